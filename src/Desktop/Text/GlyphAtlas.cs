using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// The glyphs of one face at one pixel size that texts have asked for, packed into a grey-and-alpha texture, with where
/// each glyph's bitmap sits relative to the pen on the baseline. A text that needs glyphs not yet in it adds them
/// (<see cref="Ensure"/>, drawing only those) and <see cref="Upload"/> writes them into free room, or into a larger
/// texture when the old one is full. Mipmaps are optional: trilinear sampling is several times slower to fill on a
/// software rasteriser, so faces whose atlas sizes lie close together go without.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    // Empty pixels on every side of each glyph, as the window library's own font atlases leave.
    private const int GlyphPadding = 4;
    private readonly FontFace _face;
    private readonly AtlasLayout _layout;
    private readonly Dictionary<int, int> _index = [];
    private readonly List<int> _pending = [];
    private readonly List<OutlineAtlas> _outlines = [];
    private readonly int _ascentPixels;
    private GlyphsAhead? _ahead;
    private Texture2D _texture;
    private int _uploaded = -1;

    /// <summary>An empty atlas; glyphs drawn ahead, when given, are taken from <paramref name="ahead"/> before any is drawn here.</summary>
    public GlyphAtlas(FontFace face, int pixelSize, bool mipmapped, GlyphsAhead? ahead = null)
    {
        _face = face;
        _ahead = ahead;
        PixelSize = pixelSize;
        Mipmapped = mipmapped;
        _layout = new AtlasLayout(pixelSize, GlyphPadding);
        // Raylib scales the face so that ascender minus descender fills the pixel size and measures each
        // glyph's offset from the top of that line; the pen sits on the baseline, the ascent below the top.
        Scale = pixelSize / (float)(face.Ascender - face.Descender);
        _ascentPixels = (int)(face.Ascender * Scale);
    }

    public int PixelSize { get; }

    public bool Mipmapped { get; }

    /// <summary>Empty pixels on every side of each glyph: a glyph may grow this far without reaching another.</summary>
    public int Padding => GlyphPadding;

    /// <summary>Atlas pixels per font unit.</summary>
    public float Scale { get; }

    /// <summary>The texture as last uploaded.</summary>
    public Texture2D Texture => _texture;

    /// <summary>Where the glyphs sit (the outline atlases grown from this one place theirs alike).</summary>
    internal AtlasLayout Layout => _layout;

    /// <summary>
    /// Adds the glyph of <paramref name="codePoint"/> when the atlas lacks it (a code point the face does not map is
    /// left out); it reaches the texture at the next <see cref="Upload"/>. Main thread.
    /// </summary>
    public void Ensure(int codePoint)
    {
        if (_index.ContainsKey(codePoint) || !_face.Covers(codePoint)) return;
        var bitmap = _ahead?.Take(codePoint) ?? GlyphBitmap.DrawOne(_face, PixelSize, codePoint);
        var index = _layout.Add(bitmap);
        _index[codePoint] = index;
        _pending.Add(index);
    }

    /// <summary>Takes in an outline atlas grown from this one: uploaded after it, its glyphs moved with it when it grows.</summary>
    public void Add(OutlineAtlas outline) => _outlines.Add(outline);

    /// <summary>
    /// Puts the glyphs added since the last upload into the texture: each into its own rectangle, or the whole atlas
    /// into a new texture when it grew; then the same for its outlines, whose glyphs sit where its own do. Before the
    /// frame's drawing starts (an old texture may be freed).
    /// </summary>
    public void Upload()
    {
        UploadGlyphs();
        foreach (var outline in _outlines) outline.Upload();
    }

    private void UploadGlyphs()
    {
        if (_pending.Count == 0 && _uploaded == _layout.Generation) return;
        if (_uploaded != _layout.Generation)
        {
            Replace(ref _texture, _layout, _layout.Render, Mipmapped);
            _uploaded = _layout.Generation;
        }
        else
        {
            foreach (var index in _pending)
            {
                var placed = _layout[index];
                var bitmap = placed.Bitmap;
                UpdateRect(_texture, bitmap.Coverage, bitmap.Width, bitmap.Height, placed.X, placed.Y);
            }

            if (Mipmapped) Raylib.GenTextureMipmaps(ref _texture);
        }

        _pending.Clear();
    }

    /// <summary>Writes one bitmap's coverage as white of that alpha into the texture at (x, y).</summary>
    internal static void UpdateRect(Texture2D texture, ReadOnlySpan<byte> coverage, int w, int h, int x, int y)
    {
        if (w == 0 || h == 0) return;
        var bytes = w * h * 2;
        var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            AtlasLayout.Write(coverage, w, h, new Span<byte>(pixels, bytes), w, 0, 0);
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, w, h), pixels);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>Replaces <paramref name="texture"/> (when there is one) by a new one of the layout's size drawn by <paramref name="render"/>.</summary>
    internal static void Replace(ref Texture2D texture, AtlasLayout layout, SpanAction render, bool mipmapped)
    {
        var bytes = layout.Width * layout.Height * 2;
        var pixels = NativeMemory.Alloc((nuint)bytes);
        try
        {
            render(new Span<byte>(pixels, bytes));
            var image = new Image { Data = pixels, Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            texture = Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }

        if (mipmapped) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    internal delegate void SpanAction(Span<byte> pixels);

    /// <summary>Frees the glyphs drawn ahead that no text of this atlas took.</summary>
    public void ReleaseAhead()
    {
        _ahead?.Free();
        _ahead = null;
    }

    /// <summary>The glyph's placement, when the atlas holds it.</summary>
    internal bool TryGetPlaced(int codePoint, out AtlasLayout.Placed placed)
    {
        if (_index.TryGetValue(codePoint, out var i))
        {
            placed = _layout[i];
            return true;
        }

        placed = default;
        return false;
    }

    /// <summary>The glyph's rectangle in the texture and its bitmap's top-left from the pen, in atlas pixels.</summary>
    public bool TryGet(int codePoint, out Rectangle source, out float left, out float top)
    {
        if (!TryGetPlaced(codePoint, out var placed) || placed.Bitmap.Width == 0 || placed.Bitmap.Height == 0)
        {
            source = default;
            left = top = 0;
            return false;
        }

        var bitmap = placed.Bitmap;
        source = new Rectangle(placed.X, placed.Y, bitmap.Width, bitmap.Height);
        left = bitmap.OffsetX;
        top = bitmap.OffsetY - _ascentPixels;
        return true;
    }

    public void Dispose()
    {
        ReleaseAhead();
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
