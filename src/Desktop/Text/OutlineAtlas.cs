using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// A glyph atlas grown by a few pixels: each pixel's alpha is the largest of the glyph's own and of the glyph shifted
/// by the radius in eight directions. Drawn once in the outline colour under the text, it gives the outline that
/// eight shifted copies of the text used to, for one quad a glyph instead of eight.
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    private static readonly (float X, float Y)[] Directions =
        [.. Enumerable.Range(0, 8).Select(i => (MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))];

    // A small atlas is grown on the calling thread: below this many pixels a band is not worth a thread.
    private const int BandPixels = 512 * 512;

    public OutlineAtlas(GlyphAtlas atlas, int radius)
    {
        Radius = radius;
        var image = Raylib.LoadImageFromTexture(atlas.Texture);
        if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        Grow((byte*)image.Data, image.Width, image.Height, radius, Math.Clamp(image.Width * image.Height / BandPixels, 1, Math.Max(1, Environment.ProcessorCount / 2)));
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (atlas.Mipmapped)
        {
            var texture = Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Texture = texture;
        }
        Raylib.SetTextureFilter(Texture, atlas.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    /// <summary>
    /// Grows grey-and-alpha pixels in place by <paramref name="radius"/>, in <paramref name="bands"/> bands of rows on
    /// several threads: each reads the whole alpha but writes only its own rows. The grey turns white (the tint's).
    /// </summary>
    internal static void Grow(byte* pixels, int w, int h, int radius, int bands)
    {
        // Working planes outside the managed heap: an atlas's are megabytes, needed for a moment.
        var alpha = (byte*)NativeMemory.Alloc((nuint)(w * h));
        var grown = (byte*)NativeMemory.Alloc((nuint)(w * h));
        try
        {
            Parallel.For(0, bands, band => Alpha(pixels, alpha, w * h * band / bands, w * h * (band + 1) / bands));
            Parallel.For(0, bands, band =>
            {
                var (top, bottom) = (h * band / bands, h * (band + 1) / bands);
                new Span<byte>(alpha + top * w, (bottom - top) * w).CopyTo(new Span<byte>(grown + top * w, (bottom - top) * w));
                foreach (var (x, y) in Directions)
                    Grow(grown, alpha, w, h, (int)MathF.Round(x * radius), (int)MathF.Round(y * radius), top, bottom);
                Write(pixels, grown, top * w, bottom * w);
            });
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

    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
