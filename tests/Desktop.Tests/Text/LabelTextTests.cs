/*
 * Checks that a label's kept text storage can be reused from one text to the next, and that work
 * is redone only when its inputs change. The first test runs one LabelText through a list of
 * texts, parsing, shaping and laying out in that order because each step reads what the one before
 * wrote, and compares it with newly made objects. The others use TakeText and TakeBox, which tell
 * whether shaping or layout is due, and LabelText.Of, which ties storage to a label through
 * HostState.
 */
using Desktop.Text;
using Engine.UI;

namespace Desktop.Tests.Text;

public class LabelTextTests
{
    // Longer and shorter texts in turn, mark-up, other scripts and line feeds: stale storage would show in the next one.
    private static readonly string[] Texts =
    [
        "Build your best burger and impress the judges!", "9", "<color=green>120</color>/100 <b>ok</b>", "12",
        "新しい食材：トマト", "น้ำ สุด", "a long line\nand another", "0:59", "Build your best burger and impress the judges!",
    ];

    [Fact]
    public void A_label_s_changing_text_shaped_and_laid_out_in_its_kept_storage_matches_a_fresh_shaping()
    {
        var kept = new LabelText();
        foreach (var text in Texts)
        {
            kept.Styled.Read(text);
            Fonts.Shaper.Shape(kept.Styled, kept.Shaped, null);
            TextLayout.Layout(kept.Shaped, 300, 120, 40, TextAlign.MiddleCenter, wrap: true, bestFit: true, kept.Layout);

            var styled = StyledText.Parse(text);
            var fresh = Fonts.Shaper.Shape(styled);
            var layout = TextLayout.Layout(fresh, 300, 120, 40, TextAlign.MiddleCenter, wrap: true, bestFit: true);

            Assert.Equal(styled.Plain.ToString(), kept.Styled.Plain.ToString());
            Assert.Equal(styled.Style.ToArray(), kept.Styled.Style.ToArray());
            Assert.Equal(fresh.Glyphs, kept.Shaped.Glyphs);
            Assert.Equal(fresh.Length, kept.Shaped.Length);
            // Only the first Length entries are compared: kept arrays may be longer than the
            // present text needs, as when "9" follows a sentence of 46 characters.
            var n = fresh.Length;
            Assert.Equal(fresh.Advance[..n], kept.Shaped.Advance[..n]);
            Assert.Equal(fresh.BreakBefore[..n], kept.Shaped.BreakBefore[..n]);
            Assert.Equal(fresh.CutBefore[..n], kept.Shaped.CutBefore[..n]);
            Assert.Equal(fresh.IsSpace[..n], kept.Shaped.IsSpace[..n]);
            Assert.Equal(fresh.IsNewLine[..n], kept.Shaped.IsNewLine[..n]);
            Assert.Equal((fresh.Ascent, fresh.Descent, fresh.LineHeight, fresh.InkCentre),
                (kept.Shaped.Ascent, kept.Shaped.Descent, kept.Shaped.LineHeight, kept.Shaped.InkCentre));
            Assert.Equal(layout.Glyphs, kept.Layout.Glyphs);
            Assert.Equal((layout.PixelSize, layout.LineCount), (kept.Layout.PixelSize, kept.Layout.LineCount));
        }
    }

    public static TheoryData<string, bool, bool> Changes => new()
    {
        // what changes from the frame before → shaped again, laid out again
        { "nothing", false, false },
        { "an equal text in another string", false, false },
        { "the text", true, true },
        { "the font", true, true },
        { "the box", false, true },
        { "the size", false, true },
        { "the alignment", false, true },
        { "wrapping", false, true },
        { "best fit", false, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_is_shaped_again_only_for_a_new_text_and_laid_out_again_only_for_a_new_text_or_box(string change, bool shaped, bool laidOut)
    {
        var label = new Label { Text = "Score 120" };
        var kept = LabelText.Of(label);
        (float W, float H, float Size, TextAlign Align, bool Wrap, bool Fit) box = (300, 80, 40, TextAlign.MiddleCenter, true, true);
        // Nothing has been taken yet, so both calls must return true. They also set the state that
        // the calls after the switch are measured against.
        Assert.True(kept.TakeText(label.Text, label.FontVersion));
        Assert.True(kept.TakeBox(box.W, box.H, box.Size, box.Align, box.Wrap, box.Fit));

        switch (change)
        {
            // Concat builds a separate string at run time, so this case expects false only if
            // texts are compared by value and not by reference.
            case "an equal text in another string": label.Text = string.Concat("Score ", "120"); break;
            case "the text": label.Text = "Score 121"; break;
            // The text stays equal here, so only a changed FontVersion can make TakeText return
            // true.
            case "the font": label.RebuildFont(); break;
            case "the box": box.W = 320; break;
            case "the size": box.Size = 36; break;
            case "the alignment": box.Align = TextAlign.UpperLeft; break;
            case "wrapping": box.Wrap = false; break;
            case "best fit": box.Fit = false; break;
        }

        Assert.Same(kept, LabelText.Of(label));
        Assert.Equal(shaped, kept.TakeText(label.Text, label.FontVersion));
        // TakeText runs first because a new text must force a layout even in an unchanged box:
        // "Score 121" keeps the 300 by 80 box and still expects true here.
        Assert.Equal(laidOut, kept.TakeBox(box.W, box.H, box.Size, box.Align, box.Wrap, box.Fit));
    }

    [Fact]
    public void A_copied_label_gets_kept_text_of_its_own()
    {
        var original = new Label { Text = "1" };
        // The copy starts out holding the original's storage in HostState. Of has to notice that
        // it belongs to another label and replace it, or the two labels would overwrite each
        // other's text.
        var copy = new Label { Text = "2", HostState = LabelText.Of(original) };

        Assert.NotSame(LabelText.Of(original), LabelText.Of(copy));
        Assert.Same(copy.HostState, LabelText.Of(copy));
    }
}
