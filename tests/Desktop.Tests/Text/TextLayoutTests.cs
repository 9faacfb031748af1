/*
 * Checks where TextLayout.Layout puts a line for several alignments and how best fit chooses the
 * pixel size. Shaped measures such as LineHeight, Ascent and line widths are in units of the font
 * size, so they are multiplied by a pixel size before being compared with the box. The last test
 * covers StyledText.Parse, whose plain text and styles are the input to shaping.
 */
using Desktop.Text;
using Engine.UI;

namespace Desktop.Tests.Text;

public class TextLayoutTests
{
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 0f)]
    [InlineData(TextAlign.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlign.LowerRight, 1f, 1f)]
    [InlineData(TextAlign.UpperRight, 1f, 0f)]
    [InlineData(TextAlign.LowerLeft, 0f, 1f)]
    public void One_line_sits_in_the_box_as_aligned(TextAlign align, float across, float down)
    {
        var shaped = Fonts.Shape("Play");
        var size = 40f;

        var layout = TextLayout.Layout(shaped, 400, 200, size, align, wrap: true, bestFit: false);

        var width = Fonts.Width("Play") * size;
        Assert.Equal(across * (400 - width), layout.Glyphs[0].X, 1.5);
        // Works back from the baseline to the line's top: the space left by Ascent and Descent
        // within LineHeight is split evenly above and below the letters.
        var lineTop = layout.Glyphs[0].Baseline - ((shaped.LineHeight - shaped.Ascent - shaped.Descent) / 2 + shaped.Ascent) * size;
        Assert.Equal(down * (200 - shaped.LineHeight * size), lineTop, 1.5);
    }

    [Fact]
    public void Best_fit_shrinks_a_text_until_it_fits_without_cutting_words()
    {
        var shaped = Fonts.Shape("Build your best burger and impress the judges!");

        var fitted = TextLayout.Layout(shaped, 200, 60, 40, TextAlign.MiddleCenter, wrap: true, bestFit: true);
        var unfitted = TextLayout.Layout(shaped, 200, 60, 40, TextAlign.MiddleCenter, wrap: true, bestFit: false);

        Assert.Equal(40, unfitted.PixelSize);
        Assert.True(fitted.PixelSize < 40);
        Assert.True(fitted.LineCount * shaped.LineHeight * fitted.PixelSize <= 60.5f);
        // Breaks the text again at the fitted size; the box width is divided by PixelSize because
        // the breaker works in font-size units.
        var lines = LineBreaker.Break(shaped, 200 / fitted.PixelSize, wrap: true, out var cut);
        Assert.False(cut);
        Assert.All(lines, l => Assert.True(l.Width * fitted.PixelSize <= 200.5f));
    }

    [Fact]
    public void A_text_that_fits_keeps_its_size()
    {
        var layout = TextLayout.Layout(Fonts.Shape("OK"), 200, 60, 40, TextAlign.MiddleCenter, wrap: true, bestFit: true);

        Assert.Equal(40, layout.PixelSize);
    }

    [Fact]
    public void Mark_up_gives_colour_slots_and_bold_without_its_tags()
    {
        var styled = StyledText.Parse("<color=#00ff00ff>120</color>/100 <b>ok</b>");
        var grey = new Engine.Math.Color(0.5f, 0.5f, 0.5f, 0.5f);

        Assert.Equal("120/100 ok", styled.Plain.ToString());
        // The tag's own alpha is ff, yet 0.5 is expected, so the base colour's transparency still
        // applies to coloured text. Index 3 below is the slash, outside the tag.
        Assert.Equal(new Engine.Math.Color(0, 1, 0, 0.5f), styled.Resolve(styled.Style[0].ColorSlot, grey));
        Assert.Equal(grey, styled.Resolve(styled.Style[3].ColorSlot, grey));
        Assert.Equal([false, false, false, false, false, false, false, false, true, true], styled.Style.ToArray().Select(s => s.Bold));
    }
}
