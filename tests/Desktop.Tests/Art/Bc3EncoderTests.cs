/*
 * Encodes single 4 by 4 blocks with Bc3Encoder, decodes them with Bc3Decode and holds the worst
 * colour and alpha errors to a bound per fixture. Fixtures says how to paint each block and Bounds
 * names the same keys, so a new case needs an entry in both.
 */
using Desktop.Art;

namespace Desktop.Tests.Art;

public class Bc3EncoderTests
{
    private delegate (byte R, byte G, byte B, byte A) Pixel(int x, int y);

    /// <summary>
    /// Lays the pixels out row by row, four bytes each, which is the order Bc3Decode.Block returns,
    /// so the test can compare index by index.
    /// </summary>
    private static byte[] Fixture(Pixel pixel)
    {
        var block = new byte[64];
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                block[(y * 4 + x) * 4] = r;
                block[(y * 4 + x) * 4 + 1] = g;
                block[(y * 4 + x) * 4 + 2] = b;
                block[(y * 4 + x) * 4 + 3] = a;
            }
        return block;
    }

    private static readonly Dictionary<string, Pixel> Fixtures = new()
    {
        // Colours 565 cannot hold: the endpoint blend must land on them.
        ["flat cream"] = (_, _) => (253, 240, 214, 255),
        ["flat dark"] = (_, _) => (3, 2, 7, 255),
        ["flat half-seen teal"] = (_, _) => (19, 151, 140, 128),
        ["horizontal gradient"] = (x, _) => ((byte)(40 + x * 20), (byte)(90 + x * 10), (byte)(200 - x * 30), 255),
        ["diagonal gradient"] = (x, y) => ((byte)(120 + (x + y) * 6), (byte)(60 + (x + y) * 4), (byte)(30 + x * 3), 255),
        ["soft alpha ramp"] = (x, y) => (200, 80, 40, (byte)((x + y * 4) * 17)),
        ["hard alpha edge"] = (x, _) => x < 2 ? ((byte)230, (byte)60, (byte)50, (byte)255) : ((byte)230, (byte)60, (byte)50, (byte)0),
        ["anti-aliased edge"] = (x, _) => ((byte)40, (byte)110, (byte)210, x switch { 0 => 255, 1 => 180, 2 => 60, _ => 0 }),
    };

    /// <summary>
    /// The alpha bounds follow from the eight-entry palette. The soft ramp has sixteen values from
    /// 0 to 255 in steps of 17; with endpoints 255 and 0 the palette runs 0, 36, 72 and so on, so
    /// 17 is off by 17, within the bound of 18. The anti-aliased edge (255, 180, 60, 0) can be
    /// exact only with 60 and 180 as endpoints in the order that adds fixed 0 and 255.
    /// </summary>
    public static TheoryData<string, int, int> Bounds => new()
    {
        // fixture, worst colour error of a visible pixel, worst alpha error (8-bit steps)
        { "flat cream", 1, 0 },
        { "flat dark", 1, 0 },
        { "flat half-seen teal", 1, 0 },
        { "horizontal gradient", 4, 0 },
        { "diagonal gradient", 6, 0 },
        { "soft alpha ramp", 1, 18 },
        { "hard alpha edge", 1, 0 },
        { "anti-aliased edge", 1, 0 },
    };

    /// <summary>
    /// Also: the colour endpoints always ask for four colours, since some decoders read a BC3 colour block by BC1's
    /// rule, where a first endpoint not above the second means three colours and black.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bounds))]
    public void A_block_decodes_within_its_error_bound(string fixture, int colourBound, int alphaBound)
    {
        var pixels = Fixture(Fixtures[fixture]);
        var block = new byte[Bc3Encoder.BlockBytes];

        Bc3Encoder.EncodeBlock(pixels, block);
        var decoded = Bc3Decode.Block(block);

        int colourError = 0, alphaError = 0;
        for (var i = 0; i < 16; i++)
        {
            alphaError = Math.Max(alphaError, Math.Abs(decoded[i * 4 + 3] - pixels[i * 4 + 3]));
            // A fully transparent pixel shows no colour, so the encoder may store any there; its
            // alpha has already been checked.
            if (pixels[i * 4 + 3] == 0) continue;
            for (var c = 0; c < 3; c++)
                colourError = Math.Max(colourError, Math.Abs(decoded[i * 4 + c] - pixels[i * 4 + c]));
        }
        Assert.True(colourError <= colourBound, $"colour off by {colourError}, bound {colourBound}");
        Assert.True(alphaError <= alphaBound, $"alpha off by {alphaError}, bound {alphaBound}");
        // Bytes 8 to 11 hold the two 565 endpoints, low byte first, and bytes 12 to 15 the
        // indexes. Equal endpoints pass only if each index is 0, which picks the first colour
        // under either rule.
        int c0 = block[8] | block[9] << 8, c1 = block[10] | block[11] << 8;
        Assert.True(c0 > c1 || BitConverter.ToUInt32(block, 12) == 0, $"endpoints {c0:x4} {c1:x4} would read as three colours");
    }
}
