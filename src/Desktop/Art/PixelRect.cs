namespace Desktop.Art;

/// <summary>
/// A rectangle of RGBA8 pixels inside a larger buffer (a page, a sprite's cell, a pinned array): the first pixel
/// and the row pitch in bytes. The buffer must stay alive and in place while the rectangle is used.
/// </summary>
internal readonly unsafe struct PixelRect(byte* origin, int rowBytes, int width, int height)
{
    public byte* Origin { get; } = origin;
    public int RowBytes { get; } = rowBytes;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Span<byte> Row(int y) => new(Origin + (long)y * RowBytes, Width * 4);

    /// <summary>The part of this rectangle from (x, y), width × height pixels.</summary>
    public PixelRect Sub(int x, int y, int width, int height) => new(Origin + (long)y * RowBytes + x * 4, RowBytes, width, height);
}
