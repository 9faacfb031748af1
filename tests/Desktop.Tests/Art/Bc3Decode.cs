/*
 * Turns BC3 blocks back into RGBA8 so that tests can compare an encoder's output with its input.
 * Page decodes each 16-byte block with Block and copies its four rows into place; Block builds an
 * alpha and a colour palette, using Rgb and Mix, and looks each pixel up in them.
 */
namespace Desktop.Tests.Art;

/// <summary>A BC3 (DXT5) decoder written from the block layout, as a GL's would read the encoder's output.</summary>
internal static class Bc3Decode
{
    /// <summary>One block's 16 pixels as RGBA8, row by row.</summary>
    public static byte[] Block(ReadOnlySpan<byte> block)
    {
        var pixels = new byte[64];
        int a0 = block[0], a1 = block[1];
        var alphaBits = 0UL;
        // Six little-endian bytes hold sixteen 3-bit indexes, the first pixel's in the lowest
        // bits.
        for (var b = 0; b < 6; b++) alphaBits |= (ulong)block[2 + b] << (8 * b);
        var alphas = new int[8];
        alphas[0] = a0;
        alphas[1] = a1;
        // The endpoints' order picks the palette: a0 above a1 gives six blends, otherwise four
        // blends plus fixed 0 and 255. For 255 and 0, entry 2 is 6 × 255 / 7 = 218.
        for (var k = 2; k < 8; k++)
            alphas[k] = a0 > a1 ? ((8 - k) * a0 + (k - 1) * a1) / 7 : k < 6 ? ((6 - k) * a0 + (k - 1) * a1) / 5 : k == 6 ? 0 : 255;

        var c0 = Rgb(block[8] | block[9] << 8);
        var c1 = Rgb(block[10] | block[11] << 8);
        var colours = new[] { c0, c1, Mix(c0, c1, 2, 1), Mix(c0, c1, 1, 2) };
        var colourBits = (uint)(block[12] | block[13] << 8 | block[14] << 16 | block[15] << 24);
        for (var i = 0; i < 16; i++)
        {
            var c = colours[(colourBits >> (2 * i)) & 3];
            pixels[i * 4] = (byte)c[0];
            pixels[i * 4 + 1] = (byte)c[1];
            pixels[i * 4 + 2] = (byte)c[2];
            pixels[i * 4 + 3] = (byte)alphas[(alphaBits >> (3 * i)) & 7];
        }
        return pixels;
    }

    /// <summary>A whole page of blocks as RGBA8 rows.</summary>
    public static byte[] Page(ReadOnlySpan<byte> blocks, int width, int height)
    {
        // Width and height must be multiples of 4, as only whole blocks are read.
        var pixels = new byte[width * height * 4];
        for (var by = 0; by < height / 4; by++)
            for (var bx = 0; bx < width / 4; bx++)
            {
                var block = Block(blocks.Slice((by * (width / 4) + bx) * 16, 16));
                for (var row = 0; row < 4; row++)
                    block.AsSpan(row * 16, 16).CopyTo(pixels.AsSpan(((by * 4 + row) * width + bx * 4) * 4));
            }
        return pixels;
    }

    private static int[] Rgb(int c)
    {
        int r = c >> 11, g = (c >> 5) & 63, b = c & 31;
        // The top bits are repeated at the bottom so that the full range is reached: 31 becomes
        // 248 | 7 = 255.
        return [(r << 3) | (r >> 2), (g << 2) | (g >> 4), (b << 3) | (b >> 2)];
    }

    private static int[] Mix(int[] a, int[] b, int wa, int wb) =>
        [(wa * a[0] + wb * b[0]) / 3, (wa * a[1] + wb * b[1]) / 3, (wa * a[2] + wb * b[2]) / 3];
}
