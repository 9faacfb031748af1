namespace Desktop.Art;

/// <summary>
/// Turns Skia's premultiplied pixels into straight alpha, then gives every fully transparent pixel
/// beside a visible one the average colour of its visible neighbours. With straight alpha a filtered
/// sample mixes colours regardless of alpha, so transparent black would darken every anti-aliased edge.
/// </summary>
internal static class StraightAlpha
{
    // 255/a in 16.16 fixed point, so unpremultiplying needs no division per channel.
    private static readonly uint[] Reciprocal = BuildReciprocals();

    public static void Convert(PixelRect rect)
    {
        Unpremultiply(rect);
        BleedIntoTransparent(rect);
    }

    private static void Unpremultiply(PixelRect rect)
    {
        for (var y = 0; y < rect.Height; y++)
        {
            var row = rect.Row(y);
            for (var i = 0; i < row.Length; i += 4)
            {
                var a = row[i + 3];
                if (a is 0 or 255)
                    continue;
                var recip = Reciprocal[a];
                row[i] = Unscale(row[i], recip);
                row[i + 1] = Unscale(row[i + 1], recip);
                row[i + 2] = Unscale(row[i + 2], recip);
            }
        }
    }

    private static byte Unscale(byte premultiplied, uint recip) =>
        (byte)Math.Min(255u, (premultiplied * recip + 0x8000) >> 16);

    private static void BleedIntoTransparent(PixelRect rect)
    {
        // Only transparent pixels are written and only visible ones are read, so one in-place pass is exact.
        for (var y = 0; y < rect.Height; y++)
        {
            var row = rect.Row(y);
            for (var x = 0; x < rect.Width; x++)
            {
                if (row[x * 4 + 3] == 0)
                    BleedPixel(rect, x, y);
            }
        }
    }

    private static void BleedPixel(PixelRect rect, int x, int y)
    {
        int r = 0, g = 0, b = 0, count = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(rect.Height - 1, y + 1); ny++)
        {
            var row = rect.Row(ny);
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(rect.Width - 1, x + 1); nx++)
            {
                var i = nx * 4;
                if (row[i + 3] == 0)
                    continue;
                r += row[i];
                g += row[i + 1];
                b += row[i + 2];
                count++;
            }
        }

        if (count == 0)
            return;
        var pixel = rect.Row(y).Slice(x * 4, 3);
        pixel[0] = (byte)(r / count);
        pixel[1] = (byte)(g / count);
        pixel[2] = (byte)(b / count);
    }

    private static uint[] BuildReciprocals()
    {
        var table = new uint[256];
        for (var a = 1; a < 256; a++)
            table[a] = (uint)Math.Round(255.0 * 65536.0 / a);
        return table;
    }
}
