namespace Desktop.Text;

/// <summary>
/// Where each glyph of an atlas sits. Glyphs are placed in the order they were added, left to right on shelves, each
/// with <see cref="Padding"/> empty pixels on every side of it (so bilinear sampling and an outline grown into them
/// never reach another glyph). When a glyph does not fit, the atlas doubles (its shorter side) and every glyph is
/// placed again: <see cref="Generation"/> counts those moves. Sizes stay powers of two, so mipmaps halve evenly.
/// </summary>
internal sealed class AtlasLayout
{
    private const int MaxSide = 16384;
    private readonly List<Placed> _glyphs = [];
    private (int X, int Y, int ShelfHeight) _cursor;

    /// <summary>A glyph's bitmap and the top-left of its pixels in the atlas.</summary>
    public readonly record struct Placed(GlyphBitmap Bitmap, int X, int Y);

    public AtlasLayout(int pixelSize, int padding)
    {
        Padding = padding;
        Width = NextPowerOfTwo(4 * (pixelSize + 2 * padding));
        Height = NextPowerOfTwo(pixelSize + 2 * padding);
    }

    public int Padding { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>How many times the atlas has grown, every glyph moving.</summary>
    public int Generation { get; private set; }

    public int Count => _glyphs.Count;

    public Placed this[int index] => _glyphs[index];

    /// <summary>Places the glyph after the others, growing the atlas when it is full; its index.</summary>
    public int Add(GlyphBitmap bitmap)
    {
        _glyphs.Add(new Placed(bitmap, 0, 0));
        if (!TryPlace(_glyphs.Count - 1))
        {
            do
            {
                if (Height < Width) Height *= 2;
                else Width *= 2;
                if (Width > MaxSide) throw new InvalidOperationException($"{_glyphs.Count} glyphs do not fit in a {MaxSide} px atlas.");
            }
            while (!PlaceAll());
            Generation++;
        }

        return _glyphs.Count - 1;
    }

    private bool PlaceAll()
    {
        _cursor = default;
        for (var i = 0; i < _glyphs.Count; i++)
            if (!TryPlace(i)) return false;
        return true;
    }

    private bool TryPlace(int index)
    {
        var bitmap = _glyphs[index].Bitmap;
        if (bitmap.Width == 0 || bitmap.Height == 0) return true;
        var (w, h) = (bitmap.Width + 2 * Padding, bitmap.Height + 2 * Padding);
        var (x, y, shelf) = _cursor;
        if (x + w > Width)
        {
            (x, y, shelf) = (0, y + shelf, 0);
        }

        if (x + w > Width || y + Math.Max(shelf, h) > Height) return false;
        _glyphs[index] = new Placed(bitmap, x + Padding, y + Padding);
        _cursor = (x + w, y, Math.Max(shelf, h));
        return true;
    }

    /// <summary>The whole atlas as grey-and-alpha pixels (<see cref="Width"/> by <see cref="Height"/>, two bytes each).</summary>
    public void Render(Span<byte> pixels)
    {
        Clear(pixels);
        foreach (var placed in _glyphs)
            Write(placed.Bitmap.Coverage, placed.Bitmap.Width, placed.Bitmap.Height, pixels, Width, placed.X, placed.Y);
    }

    /// <summary>
    /// Empty grey-and-alpha pixels: white at no coverage, as the window library's own atlases were, so that bilinear
    /// sampling at a glyph's edge blends towards white, not black.
    /// </summary>
    public static void Clear(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = 255;
            pixels[i + 1] = 0;
        }
    }

    /// <summary>Writes <paramref name="coverage"/> (w by h) as white of that alpha into grey-and-alpha pixels <paramref name="stride"/> pixels wide, at (x, y).</summary>
    public static void Write(ReadOnlySpan<byte> coverage, int w, int h, Span<byte> pixels, int stride, int x, int y)
    {
        for (var row = 0; row < h; row++)
        {
            var to = pixels.Slice(((y + row) * stride + x) * 2, w * 2);
            var from = coverage.Slice(row * w, w);
            for (var i = 0; i < w; i++)
            {
                to[i * 2] = 255;
                to[i * 2 + 1] = from[i];
            }
        }
    }

    private static int NextPowerOfTwo(int n) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(n, 1));
}
