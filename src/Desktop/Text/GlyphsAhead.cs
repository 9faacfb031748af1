using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// Glyphs of a face drawn at one size on another thread before any text asked for them, so the first frame only
/// packs and uploads them. An atlas takes the ones its texts need; the rest are freed once the first scene is up.
/// </summary>
internal sealed unsafe class GlyphsAhead
{
    private readonly Dictionary<int, int> _index = [];
    private GlyphInfo* _glyphs;
    private readonly int _count;

    private GlyphsAhead(GlyphInfo* glyphs, int count)
    {
        _glyphs = glyphs;
        _count = count;
        for (var i = 0; i < count; i++) _index[glyphs[i].Value] = i;
    }

    /// <summary>The characters a first screen is most likely to show: printable ASCII.</summary>
    public static int[] Likely(FontFace face) => [.. Enumerable.Range(0x20, 0x7F - 0x20).Where(face.Covers)];

    /// <summary>Draws <paramref name="codePoints"/> (which the face maps) at <paramref name="pixelSize"/>; any thread.</summary>
    public static GlyphsAhead Draw(FontFace face, int pixelSize, int[] codePoints) =>
        new(GlyphBitmap.Draw(face, pixelSize, codePoints), codePoints.Length);

    /// <summary>The glyph of <paramref name="codePoint"/> when it was drawn ahead and not taken yet.</summary>
    public GlyphBitmap? Take(int codePoint)
    {
        if (_glyphs == null || !_index.Remove(codePoint, out var i)) return null;
        return GlyphBitmap.Take(ref _glyphs[i]);
    }

    /// <summary>Frees the glyphs nobody took (a taken glyph's pixels are already freed here).</summary>
    public void Free()
    {
        if (_glyphs == null) return;
        Raylib.UnloadFontData(_glyphs, _count);
        _glyphs = null;
        _index.Clear();
    }
}
