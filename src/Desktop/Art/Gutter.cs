namespace Desktop.Art;

/// <summary>
/// Copies a sprite's edge pixels outward into the padding around it, so that filtering at the edge
/// samples the sprite itself (as a lone texture clamped to its edge would) and never its neighbour.
/// </summary>
internal static class Gutter
{
    public static void Extrude(byte[] page, int pageWidth, AtlasRegion region, int padding)
    {
        var pitch = pageWidth * 4;
        var spriteRowBytes = region.Width * 4;
        for (var y = region.Y; y < region.Y + region.Height; y++)
        {
            var rowStart = y * pitch;
            var first = page.AsSpan(rowStart + region.X * 4, 4);
            var last = page.AsSpan(rowStart + (region.X + region.Width - 1) * 4, 4);
            for (var p = 1; p <= padding; p++)
            {
                first.CopyTo(page.AsSpan(rowStart + (region.X - p) * 4, 4));
                last.CopyTo(page.AsSpan(rowStart + (region.X + region.Width - 1 + p) * 4, 4));
            }
        }

        var paddedRowBytes = spriteRowBytes + padding * 8;
        var top = page.AsSpan(region.Y * pitch + (region.X - padding) * 4, paddedRowBytes);
        var bottom = page.AsSpan((region.Y + region.Height - 1) * pitch + (region.X - padding) * 4, paddedRowBytes);
        for (var p = 1; p <= padding; p++)
        {
            top.CopyTo(page.AsSpan((region.Y - p) * pitch + (region.X - padding) * 4, paddedRowBytes));
            bottom.CopyTo(page.AsSpan((region.Y + region.Height - 1 + p) * pitch + (region.X - padding) * 4, paddedRowBytes));
        }
    }
}
