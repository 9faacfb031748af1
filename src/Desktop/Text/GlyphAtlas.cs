using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// One face's glyphs rasterised by Raylib at one pixel size into a texture, with where each glyph's bitmap
/// sits relative to the pen on the baseline. Mipmaps are optional: trilinear sampling is several times
/// slower to fill on a software rasteriser, so faces whose atlas sizes lie close together go without.
/// The glyphs can be rasterised ahead on another thread (<see cref="Rasterise"/>); only the upload needs the window's.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    // Raylib's own padding around each glyph of a font atlas.
    private const int GlyphPadding = 4;
    private readonly Font _font;
    private readonly Dictionary<int, int> _index = [];
    private readonly int _ascentPixels;

    /// <summary>A face's glyphs drawn at a size, packed into an image in memory, not yet on the GPU.</summary>
    internal sealed class Rasterised(GlyphInfo* glyphs, Rectangle* recs, int count, Image image)
    {
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly int Count = count;
        public readonly Image Image = image;

        /// <summary>Frees glyphs that were drawn ahead but never needed.</summary>
        public void Free()
        {
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Image);
        }
    }

    // Below this many glyphs a part is not worth a thread of its own.
    private const int SmallestPart = 256;

    /// <summary>
    /// Draws the glyphs without touching the GPU, so any thread may. A large face (thousands of CJK glyphs) is drawn in
    /// parts on several threads and the parts joined in code point order, which packs the very atlas one pass would.
    /// </summary>
    public static Rasterised Rasterise(FontFace face, int pixelSize) =>
        Rasterise(face, pixelSize, Math.Clamp(face.CodePoints.Length / SmallestPart, 1, Math.Max(1, Environment.ProcessorCount / 2)));

    /// <summary>Draws the glyphs in <paramref name="parts"/> parts at once.</summary>
    internal static Rasterised Rasterise(FontFace face, int pixelSize, int parts)
    {
        var codePoints = face.CodePoints;
        // Asked for no characters, the window library draws its default set from the file, trusting its tables: a
        // face that maps none (a damaged file) would be read wherever they point.
        if (codePoints.Length == 0) throw new InvalidDataException($"{face} maps no character to a glyph; it cannot be drawn.");
        var drawn = new nint[parts];
        var data = face.Data;
        Parallel.For(0, parts, part =>
        {
            var (start, end) = (codePoints.Length * part / parts, codePoints.Length * (part + 1) / parts);
            fixed (byte* bytes = data)
            fixed (int* points = codePoints)
                drawn[part] = (nint)Raylib.LoadFontData(bytes, data.Length, pixelSize, points + start, end - start, FontType.Default);
        });
        if (Array.IndexOf(drawn, 0) >= 0)
        {
            for (var part = 0; part < parts; part++)
                if (drawn[part] != 0) Raylib.UnloadFontData((GlyphInfo*)drawn[part], codePoints.Length * (part + 1) / parts - codePoints.Length * part / parts);
            throw new InvalidDataException($"The glyphs of {face} cannot be drawn at {pixelSize} px.");
        }

        var glyphs = parts == 1 ? (GlyphInfo*)drawn[0] : Join(drawn, codePoints.Length);
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, pixelSize, GlyphPadding, 0);
        FreeBitmaps(glyphs, codePoints.Length);
        return new Rasterised(glyphs, recs, codePoints.Length, image);
    }

    /// <summary>The parts' glyphs moved, in order, into one array the window library can free as a font's.</summary>
    private static GlyphInfo* Join(nint[] parts, int count)
    {
        var joined = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var part = 0; part < parts.Length; part++)
        {
            var (start, end) = (count * part / parts.Length, count * (part + 1) / parts.Length);
            new ReadOnlySpan<GlyphInfo>((void*)parts[part], end - start).CopyTo(new Span<GlyphInfo>(joined + start, end - start));
            Raylib.MemFree((void*)parts[part]);
        }
        return joined;
    }

    /// <summary>
    /// Frees each glyph's own bitmap once it is packed into the atlas image: only the atlas, the rectangles and the
    /// offsets are drawn from (the window library frees a glyph's missing bitmap as nothing).
    /// </summary>
    private static void FreeBitmaps(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>Draws and uploads the glyphs now; main thread.</summary>
    public GlyphAtlas(FontFace face, int pixelSize, bool mipmapped)
        : this(face, pixelSize, mipmapped, Rasterise(face, pixelSize))
    {
    }

    /// <summary>Uploads glyphs rasterised ahead; main thread.</summary>
    public GlyphAtlas(FontFace face, int pixelSize, bool mipmapped, Rasterised glyphs)
        : this(face, pixelSize, mipmapped, Upload(glyphs, pixelSize))
    {
    }

    private static Font Upload(Rasterised glyphs, int pixelSize)
    {
        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = glyphs.Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(glyphs.Image),
            Recs = glyphs.Recs,
            Glyphs = glyphs.Glyphs,
        };
        Raylib.UnloadImage(glyphs.Image);
        return font;
    }

    private GlyphAtlas(FontFace face, int pixelSize, bool mipmapped, Font font)
    {
        PixelSize = pixelSize;
        Mipmapped = mipmapped;
        _font = font;
        FreeBitmaps(_font.Glyphs, _font.GlyphCount);
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            _index[_font.Glyphs[i].Value] = i;
        }

        // Raylib scales the face so that ascender minus descender fills the pixel size and measures each
        // glyph's offset from the top of that line; the pen sits on the baseline, the ascent below the top.
        Scale = pixelSize / (float)(face.Ascender - face.Descender);
        _ascentPixels = (int)(face.Ascender * Scale);
        var texture = _font.Texture;
        if (mipmapped)
        {
            Raylib.GenTextureMipmaps(ref texture);
        }

        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        _font.Texture = texture;
    }

    public int PixelSize { get; }

    public bool Mipmapped { get; }

    /// <summary>Empty pixels Raylib leaves on every side of each glyph: a glyph may grow this far without reaching another.</summary>
    public int Padding => _font.GlyphPadding;

    /// <summary>Atlas pixels per font unit.</summary>
    public float Scale { get; }

    public Texture2D Texture => _font.Texture;

    /// <summary>The glyph's rectangle in the texture and its bitmap's top-left from the pen, in atlas pixels.</summary>
    public bool TryGet(int codePoint, out Rectangle source, out float left, out float top)
    {
        if (!_index.TryGetValue(codePoint, out var i))
        {
            source = default;
            left = top = 0;
            return false;
        }

        source = _font.Recs[i];
        left = _font.Glyphs[i].OffsetX;
        top = _font.Glyphs[i].OffsetY - _ascentPixels;
        return source.Width > 0 && source.Height > 0;
    }

    public void Dispose() => Raylib.UnloadFont(_font);
}
