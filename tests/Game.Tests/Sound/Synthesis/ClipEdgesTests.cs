/*
 * Checks that ClipEdges.Fade, which works in place, brings both ends to exact zero without raising
 * any sample, even when the clip is only one or two samples long.
 */
using Game.Sound.Synthesis;

namespace Game.Tests.Sound.Synthesis;

public class ClipEdgesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(100)]
    [InlineData(5000)]
    public void Fading_silences_both_ends_and_leaves_the_middle(int length)
    {
        var samples = Enumerable.Repeat(0.5f, length).ToArray();
        ClipEdges.Fade(samples, 44100);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        Assert.All(samples, sample => Assert.InRange(sample, 0f, 0.5f));
        if (length == 5000) Assert.Equal(0.5f, samples[2500]);
    }
}
