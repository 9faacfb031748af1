/*
 * Packs lists of cell sizes with AtlasPacker.Pack and checks the layout: each cell lies within its
 * page, no two cells on a page overlap, and the pages hold little empty space. Cells are matched
 * to sizes by index, so Pack has to keep the input order.
 */
using Desktop.Art;

namespace Desktop.Tests.Art;

public class AtlasPackerTests
{
    private const int MaxPage = 1024;

    public static TheoryData<string, (int, int)[]> Fixtures => new()
    {
        { "a customer look's few parts", [(160, 140), (135, 135), (155, 75), (75, 85), (190, 28), (48, 92), (36, 83), (32, 56), (42, 38), (42, 38), (38, 37), (46, 24)] },
        { "many equal tiles", Enumerable.Repeat((60, 40), 40).ToArray() },
        { "more than a page", Enumerable.Repeat((300, 300), 14).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Cells_stay_apart_on_their_pages_and_the_pages_waste_little(string fixture, (int, int)[] sizes)
    {
        var layout = AtlasPacker.Pack(sizes, MaxPage);

        for (var i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            var c = layout.Cells[i];
            var (pw, ph) = layout.PageSizes[c.Page];
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X + w <= pw && c.Y + h <= ph, $"{fixture}: cell {i} leaves its page");
            for (var j = 0; j < i; j++)
            {
                var d = layout.Cells[j];
                // Two cells are apart if one ends at or before the other's start on either axis;
                // touching edges are allowed.
                var apart = d.Page != c.Page || c.X + w <= d.X || d.X + sizes[j].Item1 <= c.X || c.Y + h <= d.Y || d.Y + sizes[j].Item2 <= c.Y;
                Assert.True(apart, $"{fixture}: cells {j} and {i} overlap");
            }
        }
        var cells = sizes.Sum(s => (long)s.Item1 * s.Item2);
        var pages = layout.PageSizes.Sum(p => (long)p.Width * p.Height);
        Assert.True(pages <= cells * 1.3, $"{fixture}: {pages} px of pages for {cells} px of cells");
        // For fourteen 300 by 300 tiles, 1,260,000 × 1.3 / 1,048,576 is about 1.56, so two pages
        // are allowed.
        Assert.True(layout.PageSizes.Count <= Math.Ceiling(cells * 1.3 / ((double)MaxPage * MaxPage)), $"{fixture}: {layout.PageSizes.Count} pages");
    }
}
