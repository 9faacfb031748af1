using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// The glyphs of a glyph atlas grown by a few pixels: each pixel's alpha is the largest of the glyph's own and of the
/// glyph shifted by the radius in eight directions. Drawn once in the outline colour under the text, it gives the
/// outline that eight shifted copies of the text used to, for one quad a glyph instead of eight. Each glyph is grown
/// on its own from its bitmap, into the empty pixels around it, and sits where the glyph atlas has the glyph; only
/// the glyphs outlined texts have asked for are grown.
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    private readonly GlyphAtlas _atlas;

    private static readonly (float X, float Y)[] Directions =
        [.. Enumerable.Range(0, 8).Select(i => (MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))];

    // Each grown glyph's alpha, the glyph's padding around it included, by code point.
    private readonly Dictionary<int, byte[]> _grown = [];
    private readonly List<int> _pending = [];
    private Texture2D _texture;
    private int _uploaded = -1;

    /// <summary>An outline atlas of no glyphs yet, uploaded and moved with <paramref name="atlas"/>.</summary>
    public OutlineAtlas(GlyphAtlas atlas, int radius)
    {
        _atlas = atlas;
        Radius = radius;
        atlas.Add(this);
    }

    /// <summary>Grows the glyph of <paramref name="codePoint"/> when it is not grown yet; the glyph atlas must hold it. Main thread.</summary>
    public void Ensure(int codePoint)
    {
        if (_grown.ContainsKey(codePoint) || !_atlas.TryGetPlaced(codePoint, out var placed)) return;
        _grown[codePoint] = GrowGlyph(placed.Bitmap, _atlas.Padding, Radius);
        _pending.Add(codePoint);
    }

    /// <summary>
    /// Puts the glyphs grown since the last upload into the texture, where the glyph atlas has them; all of them into a
    /// new texture when the glyph atlas grew. Called by the glyph atlas's own upload, before the frame's drawing starts.
    /// </summary>
    public void Upload()
    {
        var layout = _atlas.Layout;
        if (_pending.Count == 0 && _uploaded == layout.Generation) return;
        var padding = _atlas.Padding;
        if (_uploaded != layout.Generation)
        {
            GlyphAtlas.Replace(ref _texture, layout, Render, _atlas.Mipmapped);
            _uploaded = layout.Generation;
        }
        else
        {
            foreach (var codePoint in _pending)
            {
                _atlas.TryGetPlaced(codePoint, out var placed);
                GlyphAtlas.UpdateRect(_texture, _grown[codePoint], placed.Bitmap.Width + 2 * padding, placed.Bitmap.Height + 2 * padding,
                    placed.X - padding, placed.Y - padding);
            }

            if (_atlas.Mipmapped) Raylib.GenTextureMipmaps(ref _texture);
        }

        _pending.Clear();
    }

    private void Render(Span<byte> pixels)
    {
        AtlasLayout.Clear(pixels);
        var (padding, width) = (_atlas.Padding, _atlas.Layout.Width);
        foreach (var (codePoint, grown) in _grown)
        {
            _atlas.TryGetPlaced(codePoint, out var placed);
            AtlasLayout.Write(grown, placed.Bitmap.Width + 2 * padding, placed.Bitmap.Height + 2 * padding, pixels, width, placed.X - padding, placed.Y - padding);
        }
    }

    /// <summary>
    /// A glyph's coverage with <paramref name="padding"/> empty pixels around it, grown by <paramref name="radius"/>
    /// (at most the padding): what growing a whole atlas gives around that glyph, since no other glyph comes nearer.
    /// </summary>
    internal static byte[] GrowGlyph(GlyphBitmap glyph, int padding, int radius)
    {
        var (w, h) = (glyph.Width + 2 * padding, glyph.Height + 2 * padding);
        if (glyph.Width == 0 || glyph.Height == 0) return new byte[w * h];
        var pixels = new byte[w * h * 2];
        for (var row = 0; row < glyph.Height; row++)
            for (var x = 0; x < glyph.Width; x++)
                pixels[((row + padding) * w + x + padding) * 2 + 1] = glyph.Coverage[row * glyph.Width + x];
        fixed (byte* p = pixels) Grow(p, w, h, radius);
        var grown = new byte[w * h];
        for (var i = 0; i < grown.Length; i++) grown[i] = pixels[i * 2 + 1];
        return grown;
    }

    /// <summary>Grows grey-and-alpha pixels in place by <paramref name="radius"/>; the grey turns white (the tint's).</summary>
    internal static void Grow(byte* pixels, int w, int h, int radius)
    {
        var alpha = (byte*)NativeMemory.Alloc((nuint)(w * h));
        var grown = (byte*)NativeMemory.Alloc((nuint)(w * h));
        try
        {
            Alpha(pixels, alpha, 0, w * h);
            new Span<byte>(alpha, w * h).CopyTo(new Span<byte>(grown, w * h));
            foreach (var (x, y) in Directions)
                Grow(grown, alpha, w, h, (int)MathF.Round(x * radius), (int)MathF.Round(y * radius), 0, h);
            Write(pixels, grown, 0, w * h);
        }
        finally
        {
            NativeMemory.Free(alpha);
            NativeMemory.Free(grown);
        }
    }

    private static void Alpha(byte* pixels, byte* alpha, int from, int to)
    {
        for (var i = from; i < to; i++) alpha[i] = pixels[i * 2 + 1];
    }

    private static void Write(byte* pixels, byte* grown, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = grown[i];
        }
    }

    /// <summary>Raises rows [<paramref name="top"/>, <paramref name="bottom"/>) of <paramref name="into"/> to <paramref name="alpha"/> moved by (dx, dy), many pixels a step.</summary>
    private static void Grow(byte* into, byte* alpha, int w, int h, int dx, int dy, int top, int bottom)
    {
        var x0 = Math.Max(0, dx);
        var length = w - Math.Abs(dx);
        if (length <= 0) return;
        for (var y = Math.Max(top, dy); y < Math.Min(bottom, h + dy); y++)
        {
            var target = new Span<byte>(into + y * w + x0, length);
            var source = new ReadOnlySpan<byte>(alpha + (y - dy) * w + x0 - dx, length);
            var i = 0;
            for (; i <= length - Vector<byte>.Count; i += Vector<byte>.Count)
                Vector.Max(new Vector<byte>(target[i..]), new Vector<byte>(source[i..])).CopyTo(target[i..]);
            for (; i < length; i++) target[i] = Math.Max(target[i], source[i]);
        }
    }

    /// <summary>How far, in atlas pixels, the glyphs were grown; their rectangles grow by as much on every side.</summary>
    public int Radius { get; }

    public Texture2D Texture => _texture;

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
