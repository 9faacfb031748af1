using Engine.UI;
using Desktop.Text;

namespace Desktop.Tests.Text;

/// <summary>Thai vowels and tone marks are placed over and under their letter, not after it.</summary>
public class ThaiShapingTests
{
    [Theory]
    [InlineData("ที่", "ท")] // sara ii and mai ek over tho thahan
    [InlineData("เริ่ม", "เรม")] // two marks stacked over ro rua
    [InlineData("สุด", "สด")] // sara u under so suea
    [InlineData("ตั้ง", "ตง")]
    public void Marks_add_no_width(string withMarks, string bases)
    {
        Assert.Equal(Fonts.Width(bases), Fonts.Width(withMarks), 3);
    }

    [Theory]
    [InlineData("ที่", 2)]
    [InlineData("ตั้ง", 2)]
    [InlineData("สุด", 1)]
    public void Marks_are_inked_over_or_under_their_letter(string text, int marks)
    {
        const float size = 50;
        var layout = TextLayout.Layout(Fonts.Shape(text), 400, 100, size, TextAlign.UpperLeft, wrap: false, bestFit: false);
        var letter = layout.Glyphs[0];
        var (left, right) = Ink(letter, size);

        // A mark the font swaps for a shifted form is drawn from a private-use code point.
        var markGlyphs = layout.Glyphs.Where(g => Scripts.IsMark(g.AtlasCodePoint) || g.AtlasCodePoint >= 0xF0000).ToList();
        Assert.Equal(marks, markGlyphs.Count);
        foreach (var mark in markGlyphs)
        {
            var (markLeft, markRight) = Ink(mark, size);
            Assert.InRange((markLeft + markRight) / 2, left, right);
        }
    }

    private static (float Left, float Right) Ink(PlacedGlyph glyph, float size)
    {
        var font = glyph.Face.ShapingFont;
        Assert.True(font.TryGetNominalGlyph(glyph.AtlasCodePoint, out var id));
        Assert.True(font.TryGetGlyphExtents(id, out var extents));
        var scale = size / glyph.Face.UnitsPerEm;
        return (glyph.X + extents.XBearing * scale, glyph.X + (extents.XBearing + extents.Width) * scale);
    }

    [Fact]
    public void Sara_am_and_its_tone_mark_are_all_drawable()
    {
        var shaped = Fonts.Shape("น้ำ");

        Assert.True(shaped.Glyphs.Count >= 3);
        Assert.All(shaped.Glyphs, g => Assert.True(g.AtlasCodePoint >= 0));
    }
}
