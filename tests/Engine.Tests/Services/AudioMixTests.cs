/*
 * Checks the samples that the mixer writes into an output buffer, by value and order, for single
 * clips and for two buses together. Source puts a clip of known samples on a rig, and the test
 * marks a device as attached, plays the sources and calls Mix itself instead of stepping frames.
 * Results are compared as steps divided by AudioClip.FullScale, within a small tolerance.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Services;

public class AudioMixTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Sets the source up but does not play it.
    /// </summary>
    private static AudioSource Source(Rig rig, string name, short[] samples, bool loop = false, AudioBus bus = AudioBus.Sound)
    {
        var source = rig.Add<AudioSource>(name);
        source.Clip = new AudioClip(name, Rate, samples);
        source.Loop = loop;
        source.Bus = bus;
        return source;
    }

    // Buffers shorter and longer than the clip, of lengths that are and are not whole vectors, so every run
    // of the mix (vector part, tail, wrap inside a buffer, end inside a buffer) is crossed.
    [Theory]
    [InlineData(10, false, 4, 4)]
    [InlineData(10, true, 4, 7)]
    [InlineData(3, true, 8, 3)]
    [InlineData(37, true, 16, 6)]
    [InlineData(100, false, 40, 4)]
    [InlineData(100, true, 64, 5)]
    public void Buffer_after_buffer_each_sample_sounds_once_and_in_order(int clipLength, bool loop, int bufferLength, int buffers)
    {
        var rig = new Rig();
        // Neighbouring steps differ by 100, so a skipped, repeated or misplaced sample shows.
        var ramp = Enumerable.Range(1, clipLength).Select(i => (short)(i * 100)).ToArray();
        var source = Source(rig, "Ramp", ramp, loop);
        rig.Runtime.Audio.DeviceAttached = true;
        source.Play();

        var heard = new List<float>();
        var buffer = new float[bufferLength];
        for (int b = 0; b < buffers; b++)
        {
            rig.Runtime.Audio.Mix(buffer, Rate);
            heard.AddRange(buffer);
        }

        for (int n = 0; n < heard.Count; n++)
        {
            // With 3 looped samples, heard sample 7 is ramp[1]. With 10 unlooped, samples 10 to 15
            // must be silence.
            float expected = loop ? ramp[n % clipLength] : n < clipLength ? ramp[n] : 0;
            Assert.True(System.Math.Abs(expected / AudioClip.FullScale - heard[n]) < 1e-6, $"sample {n}: {heard[n]} for step {expected}");
        }
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void Each_bus_has_its_volume_and_the_sum_is_clipped_to_full_scale()
    {
        var rig = new Rig();
        // MinValue + 1 is -32767, the exact mirror of MaxValue.
        var music = Source(rig, "Music", [short.MaxValue, 8192, -8192, short.MinValue + 1], loop: true, bus: AudioBus.Music);
        var effect = Source(rig, "Effect", [short.MaxValue, 8192, -8192, short.MinValue + 1], loop: true);
        var mixer = rig.Runtime.Audio;
        mixer.DeviceAttached = true;
        mixer.MusicVolume = 0.5f;
        mixer.SoundVolume = 1f;
        music.Play();
        effect.Play();

        var output = new float[4];
        mixer.Mix(output, Rate);

        float quarter = 8192 / AudioClip.FullScale;
        // Music counts half and effects whole: full scale sums to 1.5 and is clipped to 1, while
        // 8192 gives 1.5 quarters, unclipped.
        Assert.Equal([1f, 1.5f * quarter, -1.5f * quarter, -1f], output, (a, b) => System.Math.Abs(a - b) < 1e-6);
    }
}
