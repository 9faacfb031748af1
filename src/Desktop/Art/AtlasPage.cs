namespace Desktop.Art;

/// <summary>How a page's pixels are stored, and so uploaded.</summary>
public enum PageFormat
{
    /// <summary>Straight-alpha RGBA8, 4 bytes a pixel, rows top to bottom.</summary>
    Rgba8,

    /// <summary>BC3 (DXT5) blocks of 4×4 pixels, 16 bytes each, block rows top to bottom: a quarter of the memory.</summary>
    Bc3,
}

/// <summary>
/// One atlas page: <see cref="Width"/> × <see cref="Height"/> pixels in native memory, in <see cref="Format"/>.
/// Disposing frees the pixels (the renderer does so once the GPU has them).
/// </summary>
public sealed class AtlasPage : IDisposable
{
    private readonly NativePixels _pixels;

    internal AtlasPage(int width, int height, PageFormat format, bool zeroed = true)
    {
        if (format == PageFormat.Bc3 && (width % 4 != 0 || height % 4 != 0))
            throw new ArgumentException($"A block-compressed page is whole blocks; {width}×{height} is not.");
        Width = width;
        Height = height;
        Format = format;
        _pixels = new NativePixels(ByteCount(width, height, format), zeroed);
    }

    public int Width { get; }
    public int Height { get; }
    public PageFormat Format { get; }

    /// <summary>The stored bytes (pixels or blocks), valid until the page is disposed.</summary>
    public Span<byte> Bytes => _pixels.Span;

    internal unsafe byte* Pointer => _pixels.Pointer;

    /// <summary>The bytes a page of this size takes in this format.</summary>
    public static long ByteCount(int width, int height, PageFormat format) => format switch
    {
        PageFormat.Bc3 => (long)(width / 4) * (height / 4) * Bc3Encoder.BlockBytes,
        _ => (long)width * height * 4,
    };

    public void Dispose() => _pixels.Dispose();
}
