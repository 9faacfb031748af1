namespace Desktop.Art;

/// <summary>A rectangle of RGBA8 pixels inside a larger buffer: the first pixel's byte offset and the row pitch.</summary>
internal readonly record struct PixelRect(byte[] Pixels, int Offset, int RowBytes, int Width, int Height)
{
    public Span<byte> Row(int y) => Pixels.AsSpan(Offset + y * RowBytes, Width * 4);

    public static PixelRect InPage(byte[] page, int pageWidth, int x, int y, int width, int height) =>
        new(page, (y * pageWidth + x) * 4, pageWidth * 4, width, height);
}
