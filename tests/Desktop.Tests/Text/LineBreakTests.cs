/*
 * Checks where LineBreaker.Break may end a line, for text shaped through Fonts.Shape. Widths are
 * in multiples of the font size, as Fonts.Width gives them, so no pixel size appears here.
 */
using Desktop.Text;

namespace Desktop.Tests.Text;

public class LineBreakTests
{
    /// <summary>Each case: a text, the prefix that just fits the width, and the lines expected ("|" between them).</summary>
    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb", "aaa bbb|ccc")]
    [InlineData("Tap the tips to collect them!", "Tap the tips to", "Tap the tips to|collect them!")]
    [InlineData("今日はいい天気です。", "今日はいい天気です", "今日はいい天気で|す。")] // "。" may not start a line
    [InlineData("「開始」遊戲", "「開", "「開|始」|遊戲")] // "「" may not end a line
    [InlineData("เล่น ต่อไป", "เล่น ต่", "เล่น|ต่อไป")] // Thai breaks only at its spaces
    [InlineData("레벨 클리어!", "레벨 클", "레벨|클리어!")] // Korean breaks between words
    [InlineData("one\ntwo", "one two", "one|two")]
    public void Lines_break_where_the_script_allows(string text, string fitting, string expected)
    {
        var missing = new List<int>();
        var shaped = Fonts.Shape(text, missing);

        // The extra 0.01 keeps rounding from pushing out a prefix that fits exactly.
        var lines = LineBreaker.Break(shaped, Fonts.Width(fitting) + 0.01f, wrap: true, out var cut);

        Assert.Empty(missing);
        // A line is a Start and End range in the text, so trailing spaces or line feeds are
        // trimmed before comparing.
        Assert.Equal(expected, string.Join('|', lines.Select(l => text[l.Start..l.End].TrimEnd())));
        Assert.False(cut);
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        // Half an em is narrower than either half of the text, so a width still in force would
        // give far more than two lines.
        var lines = LineBreaker.Break(Fonts.Shape("a long line\nand another"), 0.5f, wrap: false, out _);

        Assert.Equal(2, lines.Count);
    }

    [Theory]
    [InlineData("Supercalifragilistic")]
    [InlineData("ที่ดีที่สุดของคุณ")]
    [InlineData("เฟรนช์ฟรายส์สีทอง")]
    public void A_word_longer_than_the_line_is_cut_between_clusters(string word)
    {
        var shaped = Fonts.Shape(word);

        var lines = LineBreaker.Break(shaped, Fonts.Width(word) / 3, wrap: true, out var cut);

        Assert.True(cut);
        // A third of the width needs at least three lines; clusters that cannot be split leave
        // gaps, which may add up to two more.
        Assert.InRange(lines.Count, 3, 5);
        Assert.All(lines.Skip(1), l => Assert.False(Scripts.IsMark(word[l.Start]), $"a line starts with the mark U+{(int)word[l.Start]:X4}"));
        // U+0E40 to U+0E44 are Thai vowels written before their consonant, so a break after one
        // would part it from its letter.
        Assert.All(lines.Take(lines.Count - 1), l => Assert.False(word[l.End - 1] is >= '\u0E40' and <= '\u0E44', "a line ends with a leading vowel"));
    }
}
