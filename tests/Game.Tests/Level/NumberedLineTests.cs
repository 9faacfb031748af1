using Game.Level;

namespace Game.Tests.Level;

/// <summary>The level's log lines ending in a number: right for any number, and made before play for the kept ones.</summary>
public class NumberedLineTests
{
    [Theory]
    [InlineData(0, "tipAmount 0")]
    [InlineData(37, "tipAmount 37")]
    [InlineData(255, "tipAmount 255")]
    [InlineData(256, "tipAmount 256")]
    [InlineData(-3, "tipAmount -3")]
    public void A_line_is_its_text_followed_by_the_number(int value, string expected) =>
        Assert.Equal(expected, new NumberedLine("tipAmount ")[value]);

    [Fact]
    public void A_kept_number_seen_for_the_first_time_mid_level_makes_no_string()
    {
        var line = new NumberedLine("tipAmount ");
        _ = line[0];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var value = 0; value < 256; value++) _ = line[value];
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
