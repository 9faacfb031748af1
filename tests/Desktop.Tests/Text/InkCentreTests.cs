using Desktop.Text;
using Engine.UI;

namespace Desktop.Tests.Text;

/// <summary>A title is centred on its own script's letters: Chinese, Korean or Thai sit in a banner as Latin does, not low.</summary>
public class InkCentreTests
{
    /// <summary>The middle of the drawn ink of a laid-out line, in pixels from the box's top, from the glyph outlines themselves.</summary>
    private static float InkMiddle(LaidOutText layout)
    {
        var top = float.MaxValue;
        var bottom = float.MinValue;
        foreach (var g in layout.Glyphs)
        {
            var font = g.Face.ShapingFont;
            Assert.True(font.TryGetGlyph((uint)g.AtlasCodePoint, out var glyph));
            Assert.True(font.TryGetGlyphExtents(glyph, out var ink));
            var em = (float)g.Face.UnitsPerEm;
            top = MathF.Min(top, g.Baseline - ink.YBearing / em * layout.PixelSize);
            bottom = MathF.Max(bottom, g.Baseline - (ink.YBearing + ink.Height) / em * layout.PixelSize);
        }
        return (top + bottom) / 2;
    }

    [Theory]
    [InlineData("LEVEL")]
    [InlineData("已暂停")]
    [InlineData("關卡完成")]
    [InlineData("일시정지")]
    [InlineData("一時停止")]
    [InlineData("หยุดชั่วคราว")]
    public void A_middle_aligned_title_has_its_letters_in_the_middle_of_its_box(string title)
    {
        const float size = 56f, height = 90f;
        var layout = TextLayout.Layout(Fonts.Shape(title), 600, height, size, TextAlign.MiddleCenter, wrap: true, bestFit: false);

        Assert.InRange(InkMiddle(layout), height / 2 - size * 0.025f, height / 2 + size * 0.025f);
    }
}
