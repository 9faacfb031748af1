using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// One face's glyphs rasterised by Raylib at one pixel size into a texture, with where each glyph's bitmap
/// sits relative to the pen on the baseline. Mipmaps are optional: trilinear sampling is several times
/// slower to fill on a software rasteriser, so faces whose atlas sizes lie close together go without.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly Font _font;
    private readonly Dictionary<int, int> _index = [];
    private readonly int _ascentPixels;

    public GlyphAtlas(FontFace face, int pixelSize, bool mipmapped)
    {
        PixelSize = pixelSize;
        Mipmapped = mipmapped;
        var codePoints = face.CodePoints.Order().ToArray();
        _font = Raylib.LoadFontFromMemory(face.FileExtension, face.Data, pixelSize, codePoints, codePoints.Length);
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
