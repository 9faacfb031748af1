/*
 * Checks that one MarkupReader can be reused, each Read leaving only the spans of its own text,
 * and that spans index the raw string with its tags still in it.
 */
using Engine.Math;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class MarkupReaderTests
{
    [Fact]
    public void A_reader_kept_from_text_to_text_reads_each_as_a_fresh_one_would()
    {
        // Unclosed and nested colours, bold and malformed tags in turn: nothing of one text may leak into the next.
        var texts = RichTextTests.Cases.Select(c => (string)c[0]).ToArray();
        var kept = new MarkupReader();
        // Going through the list and back puts each inner text after both of its neighbours, and
        // the last one directly after itself.
        foreach (var text in texts.Concat(texts.Reverse()))
        {
            var fresh = new MarkupReader();
            fresh.Read(text, Color.Black);
            kept.Read(text, Color.Black);
            Assert.Equal(fresh.Spans, kept.Spans);
        }
    }

    [Fact]
    public void Spans_point_into_the_source_text_around_its_tags()
    {
        const string text = "<color=red>12</color>/<b>20</b>";
        var reader = new MarkupReader();
        reader.Read(text, Color.Black);

        // Starts count the tag characters too: "12" is at 11, after the 11 of the opening colour
        // tag, "/" at 21 and "20" at 25.
        Assert.Equal(["12", "/", "20"], reader.Spans.Select(s => text.Substring(s.Start, s.Length)));
        Assert.Equal([false, false, true], reader.Spans.Select(s => s.Bold));
    }
}
