using System.Buffers.Binary;

namespace Desktop.Art;

/// <summary>
/// Encodes straight-alpha RGBA8 pixels as BC3 (DXT5) blocks: per 4×4 block, 8 bytes of alpha (two endpoints and
/// 3-bit indices) and 8 bytes of colour (two RGB565 endpoints and 2-bit indices). Colour endpoints follow the
/// block's principal colour axis, refined by least squares; a block of one colour uses the endpoint pair whose
/// blend lands nearest it. Colour error is weighted by alpha, so the colour of a see-through pixel only counts where
/// it was bled from a visible neighbour (filtering reaches it there).
/// </summary>
internal static class Bc3Encoder
{
    public const int BlockBytes = 16;

    // For each 8-bit value, the 5-bit (and 6-bit) endpoint pair whose two-thirds blend decodes nearest to it.
    private static readonly (byte High, byte Low)[] Single5 = SingleColourTable(5);
    private static readonly (byte High, byte Low)[] Single6 = SingleColourTable(6);

    /// <summary>Encodes a cell of whole blocks into a grid of blocks, <paramref name="blocksPerRow"/> wide, from its first block on.</summary>
    public static void EncodeCell(PixelRect cell, Span<byte> blocks, int blocksPerRow)
    {
        Span<byte> pixels = stackalloc byte[64];
        for (var by = 0; by < cell.Height / 4; by++)
        {
            for (var bx = 0; bx < cell.Width / 4; bx++)
            {
                for (var row = 0; row < 4; row++)
                    cell.Row(by * 4 + row).Slice(bx * 16, 16).CopyTo(pixels.Slice(row * 16, 16));
                EncodeBlock(pixels, blocks.Slice((by * blocksPerRow + bx) * BlockBytes, BlockBytes));
            }
        }
    }

    /// <param name="pixels">16 pixels, RGBA8, row by row.</param>
    /// <param name="block">The 16 bytes of the block.</param>
    public static void EncodeBlock(ReadOnlySpan<byte> pixels, Span<byte> block)
    {
        EncodeAlpha(pixels, block[..8]);
        EncodeColour(pixels, block.Slice(8, 8));
    }

    private static void EncodeAlpha(ReadOnlySpan<byte> pixels, Span<byte> block)
    {
        int min = 255, max = 0, innerMin = 255, innerMax = 0;
        for (var i = 0; i < 16; i++)
        {
            int a = pixels[i * 4 + 3];
            min = Math.Min(min, a);
            max = Math.Max(max, a);
            if (a is 0 or 255) continue;
            innerMin = Math.Min(innerMin, a);
            innerMax = Math.Max(innerMax, a);
        }
        block.Clear();
        if (min == max)
        {
            // Equal endpoints: every index 0 decodes to the value itself.
            block[0] = block[1] = (byte)min;
            return;
        }

        // Six-value mode (first endpoint not above the second) holds 0 and 255 exactly, for hard edges; eight-value
        // mode spreads eight steps over the whole range, for soft ones. The one that errs less is kept.
        if (innerMin > innerMax) innerMin = innerMax = 0;
        Span<byte> six = stackalloc byte[8];
        Span<byte> eight = stackalloc byte[8];
        var sixError = AlphaIndices(pixels, (byte)innerMin, (byte)innerMax, six);
        var eightError = AlphaIndices(pixels, (byte)max, (byte)min, eight);
        (sixError <= eightError ? six : eight).CopyTo(block);
    }

    private static int AlphaIndices(ReadOnlySpan<byte> pixels, byte a0, byte a1, Span<byte> block)
    {
        Span<int> palette = stackalloc int[8];
        AlphaPalette(a0, a1, palette);
        ulong bits = 0;
        var error = 0;
        for (var i = 0; i < 16; i++)
        {
            int a = pixels[i * 4 + 3];
            int best = 0, bestError = int.MaxValue;
            for (var k = 0; k < 8; k++)
            {
                var e = Math.Abs(palette[k] - a);
                if (e < bestError) (best, bestError) = (k, e);
            }
            bits |= (ulong)best << (3 * i);
            error += bestError * bestError;
        }
        block[0] = a0;
        block[1] = a1;
        for (var b = 0; b < 6; b++) block[2 + b] = (byte)(bits >> (8 * b));
        return error;
    }

    /// <summary>The eight alpha values a block's endpoints decode to.</summary>
    public static void AlphaPalette(int a0, int a1, Span<int> palette)
    {
        palette[0] = a0;
        palette[1] = a1;
        if (a0 > a1)
        {
            for (var k = 2; k < 8; k++) palette[k] = ((8 - k) * a0 + (k - 1) * a1) / 7;
            return;
        }
        for (var k = 2; k < 6; k++) palette[k] = ((6 - k) * a0 + (k - 1) * a1) / 5;
        palette[6] = 0;
        palette[7] = 255;
    }

    private static void EncodeColour(ReadOnlySpan<byte> pixels, Span<byte> block)
    {
        Span<float> weight = stackalloc float[16];
        Span<float> colour = stackalloc float[48];
        float total = 0, meanR = 0, meanG = 0, meanB = 0;
        var single = true;
        var first = -1;
        for (var i = 0; i < 16; i++)
        {
            int r = pixels[i * 4], g = pixels[i * 4 + 1], b = pixels[i * 4 + 2], a = pixels[i * 4 + 3];
            colour[i * 3] = r;
            colour[i * 3 + 1] = g;
            colour[i * 3 + 2] = b;
            // A see-through pixel left black was never bled into: nothing ever samples its colour.
            weight[i] = a == 0 && (r | g | b) == 0 ? 0 : a + 32;
            if (weight[i] == 0) continue;
            if (first < 0) first = i;
            else single &= r == pixels[first * 4] && g == pixels[first * 4 + 1] && b == pixels[first * 4 + 2];
            total += weight[i];
            meanR += weight[i] * r;
            meanG += weight[i] * g;
            meanB += weight[i] * b;
        }

        block.Clear();
        if (first < 0) return;
        if (single)
        {
            WriteSingleColour(pixels[first * 4], pixels[first * 4 + 1], pixels[first * 4 + 2], block);
            return;
        }

        meanR /= total;
        meanG /= total;
        meanB /= total;
        var (axisR, axisG, axisB) = PrincipalAxis(colour, weight, meanR, meanG, meanB);
        float low = float.MaxValue, high = float.MinValue;
        for (var i = 0; i < 16; i++)
        {
            if (weight[i] == 0) continue;
            var t = (colour[i * 3] - meanR) * axisR + (colour[i * 3 + 1] - meanG) * axisG + (colour[i * 3 + 2] - meanB) * axisB;
            low = Math.Min(low, t);
            high = Math.Max(high, t);
        }

        var c0 = To565(meanR + axisR * high, meanG + axisG * high, meanB + axisB * high);
        var c1 = To565(meanR + axisR * low, meanG + axisG * low, meanB + axisB * low);
        Span<byte> indices = stackalloc byte[16];
        Span<byte> tried = stackalloc byte[16];
        var error = ColourIndices(colour, weight, c0, c1, indices);
        for (var pass = 0; pass < 2 && error > 0; pass++)
        {
            if (!LeastSquares(colour, weight, indices, out var n0, out var n1)) break;
            var e = ColourIndices(colour, weight, n0, n1, tried);
            if (e >= error) break;
            (c0, c1, error) = (n0, n1, e);
            tried.CopyTo(indices);
        }
        WriteColour(c0, c1, indices, block);
    }

    // The largest eigenvector of the weighted colour covariance, by power iteration.
    private static (float R, float G, float B) PrincipalAxis(ReadOnlySpan<float> colour, ReadOnlySpan<float> weight, float mr, float mg, float mb)
    {
        float rr = 0, rg = 0, rb = 0, gg = 0, gb = 0, bb = 0;
        for (var i = 0; i < 16; i++)
        {
            var w = weight[i];
            if (w == 0) continue;
            float r = colour[i * 3] - mr, g = colour[i * 3 + 1] - mg, b = colour[i * 3 + 2] - mb;
            rr += w * r * r; rg += w * r * g; rb += w * r * b;
            gg += w * g * g; gb += w * g * b; bb += w * b * b;
        }
        // Start from the covariance column of the widest channel: it cannot be square to the axis, as (1, 1, 1) is
        // for a block whose red rises as its blue falls.
        var (x, y, z) = rr >= gg && rr >= bb ? (rr, rg, rb) : gg >= bb ? (rg, gg, gb) : (rb, gb, bb);
        for (var k = 0; k < 8; k++)
        {
            var nx = rr * x + rg * y + rb * z;
            var ny = rg * x + gg * y + gb * z;
            var nz = rb * x + gb * y + bb * z;
            var length = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
            if (length < 1e-6f) return (0.57735f, 0.57735f, 0.57735f);
            (x, y, z) = (nx / length, ny / length, nz / length);
        }
        return (x, y, z);
    }

    private static float ColourIndices(ReadOnlySpan<float> colour, ReadOnlySpan<float> weight, ushort c0, ushort c1, Span<byte> indices)
    {
        Span<int> palette = stackalloc int[12];
        ColourPalette(c0, c1, palette);
        float error = 0;
        for (var i = 0; i < 16; i++)
        {
            indices[i] = 0;
            if (weight[i] == 0) continue;
            float best = float.MaxValue;
            for (var k = 0; k < 4; k++)
            {
                float dr = colour[i * 3] - palette[k * 3], dg = colour[i * 3 + 1] - palette[k * 3 + 1], db = colour[i * 3 + 2] - palette[k * 3 + 2];
                var e = dr * dr + dg * dg + db * db;
                if (e < best) (best, indices[i]) = (e, (byte)k);
            }
            error += weight[i] * best;
        }
        return error;
    }

    // The endpoints that best fit the pixels for the given indices (per channel, weighted least squares).
    private static bool LeastSquares(ReadOnlySpan<float> colour, ReadOnlySpan<float> weight, ReadOnlySpan<byte> indices, out ushort c0, out ushort c1)
    {
        ReadOnlySpan<float> share = [1f, 0f, 2f / 3f, 1f / 3f];
        float aa = 0, ab = 0, bb = 0, ar = 0, ag = 0, ab2 = 0, br = 0, bg = 0, bb2 = 0;
        for (var i = 0; i < 16; i++)
        {
            var w = weight[i];
            if (w == 0) continue;
            var a = share[indices[i]];
            var b = 1 - a;
            aa += w * a * a; ab += w * a * b; bb += w * b * b;
            ar += w * a * colour[i * 3]; ag += w * a * colour[i * 3 + 1]; ab2 += w * a * colour[i * 3 + 2];
            br += w * b * colour[i * 3]; bg += w * b * colour[i * 3 + 1]; bb2 += w * b * colour[i * 3 + 2];
        }
        var det = aa * bb - ab * ab;
        c0 = c1 = 0;
        if (MathF.Abs(det) < 1e-3f) return false;
        c0 = To565((ar * bb - br * ab) / det, (ag * bb - bg * ab) / det, (ab2 * bb - bb2 * ab) / det);
        c1 = To565((br * aa - ar * ab) / det, (bg * aa - ag * ab) / det, (bb2 * aa - ab2 * ab) / det);
        return true;
    }

    /// <summary>The four colours (RGB, 8 bits each) a block's endpoints decode to, in four-colour mode.</summary>
    public static void ColourPalette(ushort c0, ushort c1, Span<int> palette)
    {
        Expand(c0, palette[..3]);
        Expand(c1, palette.Slice(3, 3));
        for (var ch = 0; ch < 3; ch++)
        {
            palette[6 + ch] = (2 * palette[ch] + palette[3 + ch]) / 3;
            palette[9 + ch] = (palette[ch] + 2 * palette[3 + ch]) / 3;
        }
    }

    private static void Expand(ushort c, Span<int> rgb)
    {
        int r = c >> 11, g = (c >> 5) & 63, b = c & 31;
        rgb[0] = (r << 3) | (r >> 2);
        rgb[1] = (g << 2) | (g >> 4);
        rgb[2] = (b << 3) | (b >> 2);
    }

    private static ushort To565(float r, float g, float b) =>
        (ushort)((Quantise(r, 31) << 11) | (Quantise(g, 63) << 5) | Quantise(b, 31));

    private static int Quantise(float v, int max) => (int)Math.Clamp(MathF.Round(v * max / 255f), 0, max);

    private static void WriteSingleColour(int r, int g, int b, Span<byte> block)
    {
        var c0 = (ushort)((Single5[r].High << 11) | (Single6[g].High << 5) | Single5[b].High);
        var c1 = (ushort)((Single5[r].Low << 11) | (Single6[g].Low << 5) | Single5[b].Low);
        Span<byte> indices = stackalloc byte[16];
        indices.Fill(2);
        WriteColour(c0, c1, indices, block);
    }

    // Four-colour mode wants the first endpoint above the second (BC1's rule; BC3 decoders read four colours
    // either way, but some follow it): swapping the endpoints swaps the index pairs 0/1 and 2/3.
    private static void WriteColour(ushort c0, ushort c1, ReadOnlySpan<byte> indices, Span<byte> block)
    {
        var swap = c0 < c1;
        uint bits = 0;
        if (c0 != c1)
            for (var i = 0; i < 16; i++)
                bits |= (uint)(swap ? indices[i] ^ 1 : indices[i]) << (2 * i);
        BinaryPrimitives.WriteUInt16LittleEndian(block, swap ? c1 : c0);
        BinaryPrimitives.WriteUInt16LittleEndian(block[2..], swap ? c0 : c1);
        BinaryPrimitives.WriteUInt32LittleEndian(block[4..], bits);
    }

    private static (byte High, byte Low)[] SingleColourTable(int bits)
    {
        var max = (1 << bits) - 1;
        int Expand(int v) => bits == 5 ? (v << 3) | (v >> 2) : (v << 2) | (v >> 4);
        var table = new (byte, byte)[256];
        for (var value = 0; value < 256; value++)
        {
            int best = int.MaxValue, bestSpread = int.MaxValue;
            for (var high = 0; high <= max; high++)
                for (var low = 0; low <= max; low++)
                {
                    var error = Math.Abs((2 * Expand(high) + Expand(low)) / 3 - value);
                    var spread = Math.Abs(high - low);
                    if (error > best || (error == best && spread >= bestSpread)) continue;
                    (best, bestSpread) = (error, spread);
                    table[value] = ((byte)high, (byte)low);
                }
        }
        return table;
    }
}
