using Engine.Audio;

namespace Engine.Tests.Services;

public class AudioClipTests
{
    // Rounded to the nearest step (a half step to the even one), and clipped at full scale both ways.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(0.4f / 32767, 0)]
    [InlineData(0.6f / 32767, 1)]
    [InlineData(-0.6f / 32767, -1)]
    [InlineData(100.49f / 32767, 100)]
    [InlineData(100.51f / 32767, 101)]
    public void Float_samples_become_the_nearest_16_bit_step(float level, short step)
    {
        var clip = AudioClip.FromFloats("Tone", 44100, [level]);
        Assert.Equal(step, clip.Samples[0]);
        Assert.Equal(step / AudioClip.FullScale, clip.ToFloats()[0]);
    }
}
