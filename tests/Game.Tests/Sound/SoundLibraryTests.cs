/*
 * Checks the game's built sound clips against the rules they must keep: one clip per name, peak
 * and loudness limits, clean ends, seamless music loops, and output that repeats exactly. xUnit
 * creates one BuiltSounds fixture for the class and passes it to each test's own instance, so most
 * tests only read its clips and their float levels, looked up by sound name. The tests on repeat
 * builds, single-threading and sample rates make a second set and compare it with the fixture or
 * the category targets.
 */
using Engine.Audio;
using Game.Sound;
using Game.Sound.Synthesis;

namespace Game.Tests.Sound;

/// <summary>
/// The fixture's arrays are shared by all these tests, so a test must not write to them; sorting or
/// scaling needs its own copy, as the loop test does with its steps.
/// </summary>
public class SoundLibraryTests(BuiltSounds built) : IClassFixture<BuiltSounds>
{
    /// <summary>No effect outlasts this; the countdown is the exception (it covers the clock's last ten seconds).</summary>
    private const double MaxEffectSeconds = 3;

    [Fact]
    public void There_is_one_clip_per_sound_name_and_no_other()
    {
        // Both sides are sorted because key order is not part of the rule; a missing or an extra
        // name makes the sequences differ.
        Assert.Equal(SoundNames.All.Order(), built.Clips.Keys.Order());
        foreach (var (name, clip) in built.Clips)
        {
            Assert.Equal(name, clip.Name);
            Assert.Equal(BuiltSounds.SampleRate, clip.SampleRate);
            Assert.NotEmpty(clip.Samples!);
        }
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.AllNames), MemberType = typeof(BuiltSounds))]
    public void Samples_stay_under_the_peak_ceiling(string name)
    {
        var samples = built.Levels[name];
        // The lower bound makes a practically silent clip fail too, which a ceiling alone would
        // let through.
        Assert.InRange(Loudness.ToDb(Loudness.Peak(samples)), -60, SoundCategories.PeakCeilingDb + 0.01);
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.AllNames), MemberType = typeof(BuiltSounds))]
    public void Each_clip_sits_at_its_categorys_loudness(string name)
    {
        var category = SoundLibrary.CategoryOf(name);
        // Comparing two booleans checks both directions: music names must be in the music
        // category, and effects must not be.
        Assert.Equal(SoundNames.IsMusic(name), category == SoundCategory.Music);
        Assert.InRange(SoundLibrary.LevelDb(built.Clips[name], category),
            SoundCategories.TargetDb(category) - 0.5, SoundCategories.TargetDb(category) + 0.5);
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.EffectNames), MemberType = typeof(BuiltSounds))]
    public void Effects_are_short_and_die_away_before_their_end(string name)
    {
        var clip = built.Clips[name];
        var samples = built.Levels[name];
        if (name != "TimeCountDown") Assert.InRange(clip.Length, 0.05, MaxEffectSeconds);
        Assert.Equal(0, clip.Samples![0]);
        Assert.Equal(0, clip.Samples![^1]);
        // The last 10 ms are faded for safety; the sound itself must already be nearly silent before that,
        // or the fade would be heard as a chop.
        int tenMs = BuiltSounds.SampleRate / 100;
        // Takes the 10 ms just before the final 10 ms: at 44100 Hz, the 441 samples that start 882
        // from the end.
        var beforeFade = samples.AsSpan(samples.Length - 2 * tenMs, tenMs);
        double loudest = Loudness.ShortTermPeak(samples, clip.SampleRate);
        // The limit is relative to the effect's own loudest moment, so quiet and loud effects are
        // held to the same decay; -30 dB is about 3% of that level.
        Assert.True(Loudness.ToDb(Loudness.Rms(beforeFade) / loudest) < -30, $"{name} is still sounding at its end.");
    }

    [Fact]
    public void The_countdown_ticks_through_all_ten_seconds()
    {
        var clip = built.Clips["TimeCountDown"];
        var samples = built.Levels["TimeCountDown"];
        Assert.InRange(clip.Length, 9.5, 10.5);
        double loudest = Loudness.ShortTermPeak(samples, clip.SampleRate);
        for (int second = 0; second < 10; second++)
        {
            // The clip may last only 9.5 s, so the last slot is cut to what remains; a full second
            // would run past the array and throw.
            var slot = samples.AsSpan(second * clip.SampleRate, Math.Min(clip.SampleRate, samples.Length - second * clip.SampleRate));
            Assert.True(Loudness.ToDb(Loudness.ShortTermPeak(slot, clip.SampleRate) / loudest) > -6, $"No tick in second {second}.");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.MusicNames), MemberType = typeof(BuiltSounds))]
    public void Music_loops_run_on_from_their_last_sample_into_their_first(string name)
    {
        var samples = built.Levels[name];
        Assert.InRange(built.Clips[name].Length, 20, 60);
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        float wrapStep = Math.Abs(samples[0] - samples[^1]);
        // The jump from last sample to first may be no larger than the 99th-percentile step inside
        // the clip. For 20 s at 44100 Hz that is index 873179 of 881999 sorted steps, so the limit
        // follows the music's own movement.
        Assert.True(wrapStep <= steps[(int)(steps.Length * 0.99)], $"The loop point jumps by {wrapStep}.");
        // A fade at either end would pass the step test (silence meets silence) but dip at every repeat.
        int fiveMs = BuiltSounds.SampleRate / 200;
        AssertNoDip(samples.AsSpan(samples.Length - fiveMs), samples.AsSpan(samples.Length - 2 * fiveMs, fiveMs));
        AssertNoDip(samples.AsSpan(0, fiveMs), samples.AsSpan(fiveMs, fiveMs));
    }

    /// <summary>
    /// Fails when the edge has about half the inside's RMS or less; a louder edge passes. A linear
    /// 10 ms fade over steady sound gives about 0.29 against 0.76, or -8.5 dB, and is caught.
    /// </summary>
    private static void AssertNoDip(ReadOnlySpan<float> edge, ReadOnlySpan<float> inside) =>
        Assert.True(Loudness.ToDb(Loudness.Rms(edge) / Loudness.Rms(inside)) > -6, "The loop is faded at its ends.");

    [Fact]
    public void Building_again_gives_the_same_bytes()
    {
        var again = SoundLibrary.BuildAll(BuiltSounds.SampleRate);
        foreach (var name in SoundNames.All)
            Assert.True(built.Clips[name].Samples.AsSpan().SequenceEqual(again[name].Samples), $"{name} differs between builds.");
    }

    // Clips, notes and blocks of the mix and of the loudness measurement are all made side by side; made one at a
    // time, in order, on one thread, every sample must come out the same, or some part shares state between threads.
    [Fact]
    public void One_thread_synthesises_the_very_samples_that_many_do()
    {
        var oneThread = SoundLibrary.BuildAll(new SynthesisRun(BuiltSounds.SampleRate, new ParallelOptions { MaxDegreeOfParallelism = 1 }));
        foreach (var name in SoundNames.All)
            Assert.True(built.Clips[name].Samples.AsSpan().SequenceEqual(oneThread[name].Samples), $"{name} differs when made on one thread.");
    }

    // 16-bit samples are what the game keeps and plays; the rounding must be all that parts them from the synthesis.
    [Theory]
    [MemberData(nameof(BuiltSounds.AllNames), MemberType = typeof(BuiltSounds))]
    public void Every_kept_sample_is_within_half_a_16_bit_step_of_the_synthesis(string name)
    {
        // Single also fails the test if a name has no recipe or more than one.
        var synthesised = SoundLibrary.Synthesise(SoundRecipes.All.Single(recipe => recipe.Name == name), new SynthesisRun(BuiltSounds.SampleRate));
        var kept = built.Clips[name].Samples!;
        Assert.Equal(synthesised.Length, kept.Length);
        for (int i = 0; i < kept.Length; i++)
        {
            Assert.True(float.IsFinite(synthesised[i]), $"{name} sample {i} is {synthesised[i]}");
            // Kept samples count in 16-bit steps, so the synthesis is scaled up to match, in
            // double to add no float rounding. A value of 100.7 stored as 101 is 0.3 off;
            // truncated to 100 it would be 0.7 off and fail.
            double off = Math.Abs(kept[i] - (double)synthesised[i] * AudioClip.FullScale);
            Assert.True(off <= 0.5, $"{name} sample {i} is {off} steps from the synthesis");
        }
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(48000)]
    public void Another_sample_rate_keeps_every_duration_and_loudness(int sampleRate)
    {
        var clips = SoundLibrary.BuildAll(sampleRate);
        foreach (var name in SoundNames.All)
        {
            var clip = clips[name];
            var category = SoundLibrary.CategoryOf(name);
            Assert.Equal(sampleRate, clip.SampleRate);
            // Lengths are compared in seconds, as sample counts differ with the rate; 2 ms leaves
            // room for rounding to whole samples.
            Assert.Equal(built.Clips[name].Length, clip.Length, 0.002);
            Assert.InRange(SoundLibrary.LevelDb(clip, category),
                SoundCategories.TargetDb(category) - 0.5, SoundCategories.TargetDb(category) + 0.5);
        }
    }

    /// <summary>
    /// Covers zero, a negative rate and a positive one that is too low. Assert.Throws wants this
    /// exact exception type, so a derived or wrapped one fails.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-44100)]
    [InlineData(1000)]
    public void An_unusable_sample_rate_is_refused(int sampleRate) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundLibrary.BuildAll(sampleRate));

}
