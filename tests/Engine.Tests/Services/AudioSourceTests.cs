/*
 * Follows a source's IsPlaying, Time and PlayCount through play, pause, stop, looping and
 * deactivation. Setup gives a rig and a source holding a clip of the wanted length. With no device
 * attached, rig.Step and rig.Run carry playback forward in game time; the last test attaches one,
 * after which only calls to Mix move it.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Services;

public class AudioSourceTests
{
    private static (Rig rig, AudioSource source) Setup(float seconds, int sampleRate = 44100, bool loop = false)
    {
        var rig = new Rig();
        var source = rig.Add<AudioSource>("Sound");
        // The samples are zeros, since most tests here look only at time; the array's length sets
        // the duration.
        source.Clip = new AudioClip("Coins", sampleRate, new short[(int)(seconds * sampleRate)]);
        source.Loop = loop;
        return (rig, source);
    }

    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    [InlineData(8000)]
    public void Without_a_device_a_clip_plays_for_its_length_in_game_time_and_then_stops(int sampleRate)
    {
        var (rig, source) = Setup(1f, sampleRate);
        source.Play();
        for (var frame = 1; frame < 60; frame++)
        {
            rig.Step();
            Assert.True(source.IsPlaying, $"frame {frame}");
            // Sixty frames make the clip's one second whatever its sample rate, so the 60th step
            // stops it and puts Time back to 0.
            Assert.Equal(frame / 60f, source.Time, 2);
        }
        rig.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_playing()
    {
        var (rig, source) = Setup(0.5f, loop: true);
        source.Play();
        rig.Run(1.25f);
        Assert.True(source.IsPlaying);
        // 1.25 s through a 0.5 s loop is two rounds and 0.25 s.
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_time_unpause_goes_on_and_stop_rewinds()
    {
        var (rig, source) = Setup(2f);
        source.Play();
        rig.Run(0.5f);
        source.Pause();
        rig.Run(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        source.UnPause();
        rig.Run(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();
        // Two calls to Play were made; UnPause does not count as one.
        Assert.Equal(2, source.PlayCount);
    }

    [Fact]
    public void A_source_on_an_inactive_object_does_not_start_and_so_never_claims_to_be_playing()
    {
        var (rig, source) = Setup(0.5f);
        source.GameObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        rig.Run(1f);
        // Activating the object again does not bring back the refused Play.
        Assert.False(source.IsPlaying);
        source.Play();
        rig.Run(1f);
        Assert.False(source.IsPlaying);
        // Only the second Play counts. Its 0.5 s clip ended within the 1 s run.
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sound()
    {
        var (rig, source) = Setup(2f);
        source.Play();
        rig.Run(0.5f);
        source.GameObject.SetActive(false);
        rig.Run(0.5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void With_a_device_the_mix_advances_playback_instead_of_the_frame()
    {
        var (rig, source) = Setup(1f, sampleRate: 22050);
        // A constant level keeps its value when 22050 Hz is resampled to 44100, so one expected
        // number fits the whole buffer.
        Array.Fill(source.Clip!.Samples!, (short)16384);
        source.Volume = 0.5f;
        var mixer = rig.Runtime.Audio;
        mixer.DeviceAttached = true;
        source.Play();
        rig.Run(0.5f);
        Assert.Equal(0f, source.Time);

        // A quarter second of output, well short of the clip's end, so no silence gets into the
        // buffer.
        var output = new float[44100 / 4];
        mixer.Mix(output, 44100);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.All(output, s => Assert.Equal(16384 / AudioClip.FullScale * 0.5f, s, 1e-6f));
    }
}
