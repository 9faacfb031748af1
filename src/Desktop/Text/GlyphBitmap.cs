using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// One glyph drawn by the window library at a pixel size: its coverage, one byte a pixel, and where its top-left sits
/// from the pen (x) and from the top of the line (y). A glyph that leaves no pixels is 0 wide or high.
/// </summary>
internal sealed unsafe class GlyphBitmap(int codePoint, int width, int height, int offsetX, int offsetY, byte[] coverage)
{
    public int CodePoint { get; } = codePoint;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int OffsetX { get; } = offsetX;

    public int OffsetY { get; } = offsetY;

    public byte[] Coverage { get; } = coverage;

    /// <summary>
    /// Draws <paramref name="codePoints"/> of the face without touching the GPU, so any thread may; the caller frees
    /// them with <see cref="Raylib.UnloadFontData"/>. Each glyph is drawn on its own, so which others are drawn with it
    /// changes none of its pixels.
    /// </summary>
    public static GlyphInfo* Draw(FontFace face, int pixelSize, ReadOnlySpan<int> codePoints)
    {
        // Asked for no characters, the window library draws its default set from the file, trusting its tables: a
        // face that maps none (a damaged file) would be read wherever they point.
        if (codePoints.IsEmpty) throw new InvalidDataException($"{face} maps no character asked for; it cannot be drawn.");
        var data = face.Data;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, pixelSize, points, codePoints.Length, FontType.Default);
        return glyphs != null ? glyphs : throw new InvalidDataException($"The glyphs of {face} cannot be drawn at {pixelSize} px.");
    }

    /// <summary>Copies a drawn glyph out of the window library's memory and frees its pixels there.</summary>
    public static GlyphBitmap Take(ref GlyphInfo glyph)
    {
        var image = glyph.Image;
        var (w, h) = image.Data != null && image.Width > 0 && image.Height > 0 ? (image.Width, image.Height) : (0, 0);
        var coverage = new ReadOnlySpan<byte>(image.Data, w * h).ToArray();
        Raylib.UnloadImage(image);
        glyph.Image = default;
        return new GlyphBitmap(glyph.Value, w, h, glyph.OffsetX, glyph.OffsetY, coverage);
    }

    /// <summary>Draws one glyph now.</summary>
    public static GlyphBitmap DrawOne(FontFace face, int pixelSize, int codePoint)
    {
        var glyphs = Draw(face, pixelSize, [codePoint]);
        try
        {
            return Take(ref glyphs[0]);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }
}
