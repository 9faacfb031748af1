/*
 * Checks BC3 atlas pages by decoding them with Bc3Decode.Page and reading the pixels at each
 * sprite's region. One test packs clashing flat sprites and looks for a neighbour's colour in and
 * just around each of them; the other draws the same art as raw and as block pages and limits the
 * mean visible difference. Both pass a null cache directory, so the pages are drawn afresh.
 */
using Desktop.Art;
using Engine.Assets;

namespace Desktop.Tests.Art;

public class BlockPageTests
{
    // Odd sizes, so every cell needs rounding up to whole blocks; red and blue alternate so neighbours clash.
    private static readonly SpriteSource[] Sprites = Enumerable.Range(0, 12).Select(i =>
    {
        // The remainders are taken before the sums, so widths run from 5 to 15 and heights from 3
        // to 15: sprite 4 is 5 + 12 % 11 = 6 wide and 3 + 20 % 13 = 10 high.
        var (w, h) = (5 + i * 3 % 11, 3 + i * 5 % 13);
        var fill = i % 2 == 0 ? "#e01010" : "#1010e0";
        return new SpriteSource($"s{i:00}", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}"><rect width="{w}" height="{h}" fill="{fill}"/></svg>""", w, h, SliceBorders.None);
    }).ToArray();

    /// <summary>Filtering reads one pixel past a sprite's edge; a block shared with a neighbour would smear its colour in there.</summary>
    [Fact]
    public void No_sprite_nor_its_edge_picks_up_a_neighbours_colour()
    {
        using var atlas = AtlasBuilder.Load(Sprites, 1f, null, format: PageFormat.Bc3);

        var page = Assert.Single(atlas.Pages);
        Assert.Equal(PageFormat.Bc3, page.Format);
        // Bc3Decode.Page reads whole blocks only, so this has to hold before the page is decoded.
        Assert.Equal((0, 0), (page.Width % 4, page.Height % 4));
        var pixels = Bc3Decode.Page(page.Bytes, page.Width, page.Height);
        foreach (var (sprite, index) in Sprites.Select((s, i) => (s, i)))
        {
            var r = atlas[sprite.Name];
            var red = index % 2 == 0;
            // Both loops run from one pixel before the region to one past it. This needs a region
            // to keep at least a pixel from the page's edge, or the index would leave the row or
            // the page.
            for (var y = r.Y - 1; y <= r.Y + r.Height; y++)
                for (var x = r.X - 1; x <= r.X + r.Width; x++)
                {
                    var at = (y * page.Width + x) * 4;
                    var (own, other) = red ? (pixels[at], pixels[at + 2]) : (pixels[at + 2], pixels[at]);
                    // The fills have 224 in their own channel and 16 in the other, so 200 and 40
                    // leave 24 steps for encoding error. Alpha must be 255 outside the sprite too,
                    // so its edge has to be carried on into the border.
                    Assert.True(own > 200 && other < 40 && pixels[at + 3] == 255, $"{sprite.Name} at {x},{y}: {pixels[at]},{pixels[at + 1]},{pixels[at + 2]},{pixels[at + 3]}");
                }
        }
    }

    [Fact]
    public void A_block_page_looks_like_the_raw_one()
    {
        SpriteSource[] art =
        [
            new("ring", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><circle cx="20" cy="20" r="15" fill="none" stroke="#c84" stroke-width="6"/></svg>""", 40, 40, SliceBorders.None),
            new("sky", """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="30"><defs><linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#8cf"/><stop offset="1" stop-color="#fe9"/></linearGradient></defs><rect width="60" height="30" fill="url(#g)"/></svg>""", 60, 30, SliceBorders.None),
        ];
        using var raw = AtlasBuilder.Load(art, 1.5f, null);
        using var blocks = AtlasBuilder.Load(art, 1.5f, null, format: PageFormat.Bc3);

        // Only the first page of each atlas is read, so the art must stay small enough for one
        // page.
        var rawPage = raw.Pages[0];
        var blockPage = blocks.Pages[0];
        var decoded = Bc3Decode.Page(blockPage.Bytes, blockPage.Width, blockPage.Height);
        foreach (var sprite in art)
        {
            var (a, b) = (raw[sprite.Name], blocks[sprite.Name]);
            // Positions are left out, since the two formats may place cells differently; the loops
            // below use each atlas's own region and page width.
            Assert.Equal((a.Width, a.Height, a.Fill), (b.Width, b.Height, b.Fill));
            long difference = 0, seen = 0;
            for (var y = 0; y < a.Height; y++)
                for (var x = 0; x < a.Width; x++)
                {
                    var p = rawPage.Bytes.Slice(((a.Y + y) * rawPage.Width + a.X + x) * 4, 4);
                    var q = decoded.AsSpan(((b.Y + y) * blockPage.Width + b.X + x) * 4, 4);
                    // What a player sees: colour weighted by coverage.
                    for (var c = 0; c < 3; c++) difference += Math.Abs(p[c] * p[3] - q[c] * q[3]) / 255;
                    // Alpha counts as a fourth channel, hence 4 more seen per pixel. For example,
                    // reds of 200 and 190 at alpha 51 on both sides add (10200 - 9690) / 255 = 2,
                    // and colour under zero alpha adds nothing.
                    difference += Math.Abs(p[3] - q[3]);
                    seen += 4;
                }
            Assert.True(difference / (double)seen < 2, $"{sprite.Name}: mean difference {difference / (double)seen:0.00} per channel");
        }
    }
}
