using Engine.Audio;

namespace Engine.Tests.Services;

public class AudioClipTests
{
    // Rounded to the nearest step (a half step to the even one), and clipped at full scale both ways; a clip long
    // enough to be converted a vector at a time, with a tail, so both ways of converting are held to it.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(0.4f / 32767, 0)]
    [InlineData(0.6f / 32767, 1)]
    [InlineData(-0.6f / 32767, -1)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(100.49f / 32767, 100)]
    [InlineData(100.51f / 32767, 101)]
    public void Float_samples_become_the_nearest_16_bit_step(float level, short step)
    {
        var levels = new float[77];
        Array.Fill(levels, level);
        var clip = AudioClip.FromFloats("Tone", 44100, levels);
        Assert.All(clip.Samples!, s => Assert.Equal(step, s));
        Assert.All(clip.ToFloats(), back => Assert.Equal(step / AudioClip.FullScale, back));
    }
}
