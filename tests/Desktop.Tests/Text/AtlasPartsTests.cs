/*
 * Checks that splitting the work on glyph atlases and outlines leaves the result unchanged. Each
 * test does the same job once in one part and once in several, then compares the results byte for
 * byte, so a seam between parts would show as a difference.
 */
using Desktop.Text;
using Raylib_cs;

namespace Desktop.Tests.Text;

public unsafe class AtlasPartsTests
{
    [Theory]
    [InlineData("SnSSansJP-Regular.otf", 24, 5)]
    [InlineData(FontSet.LatinFile, 16, 3)]
    public void Glyphs_drawn_in_parts_pack_the_very_atlas_one_pass_draws(string file, int size, int parts)
    {
        var face = Fonts.Set.All.Single(f => f.FileName == file);
        var whole = GlyphAtlas.Rasterise(face, size, 1);
        var split = GlyphAtlas.Rasterise(face, size, parts);
        try
        {
            Assert.Equal(whole.Count, split.Count);
            Assert.Equal((whole.Image.Width, whole.Image.Height), (split.Image.Width, split.Image.Height));
            // Two bytes a pixel, grey and alpha.
            var bytes = whole.Image.Width * whole.Image.Height * 2;
            Assert.True(new ReadOnlySpan<byte>(whole.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(split.Image.Data, bytes)));
            for (var i = 0; i < whole.Count; i++)
            {
                Assert.Equal(whole.Recs[i], split.Recs[i]);
                Assert.Equal((whole.Glyphs[i].Value, whole.Glyphs[i].OffsetX, whole.Glyphs[i].OffsetY, whole.Glyphs[i].AdvanceX),
                    (split.Glyphs[i].Value, split.Glyphs[i].OffsetX, split.Glyphs[i].OffsetY, split.Glyphs[i].AdvanceX));
            }
        }
        finally
        {
            // The atlases are read through raw pointers, so they are freed only after the last
            // comparison, even when an assertion fails.
            whole.Free();
            split.Free();
        }
    }

    [Fact]
    public void An_outline_grown_in_bands_of_rows_is_the_one_grown_whole()
    {
        // Grey-and-alpha pixels with a few lit dots near band edges and corners.
        const int w = 37, h = 29;
        var pixels = new byte[w * h * 2];
        // Only alpha is lit: dot (20, 14) puts 110 at byte (14 * 37 + 20) * 2 + 1 = 1077. Grey
        // stays 0, so its turning white can be seen.
        foreach (var (x, y) in new[] { (0, 0), (36, 28), (5, 6), (6, 7), (20, 14), (12, 21), (30, 3) }) pixels[(y * w + x) * 2 + 1] = (byte)(90 + x);
        var whole = (byte[])pixels.Clone();
        var banded = (byte[])pixels.Clone();

        fixed (byte* p = whole) OutlineAtlas.Grow(p, w, h, 2, 1);
        fixed (byte* p = banded) OutlineAtlas.Grow(p, w, h, 2, 6);

        Assert.Equal(whole, banded);
        // Two pixels out is grown, three is not, and the grey turns white.
        Assert.Equal((255, 90 + 20), (whole[(14 * w + 22) * 2], whole[(14 * w + 22) * 2 + 1]));
        // Column 23 is three pixels right of the dot at column 20, and no other dot is near enough
        // to reach it.
        Assert.Equal(0, whole[(14 * w + 23) * 2 + 1]);
    }
}
