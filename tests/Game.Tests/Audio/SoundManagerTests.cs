/*
 * Checks how the sound manager turns play, stop, pause and fade requests into changes on its audio
 * sources. A test builds a store-only runtime, calls the manager, lets frames or seconds pass
 * where timing matters, then reads source state such as IsPlaying, PlayCount and Time. The
 * switches and the saved countdown position are static fields of SoundManager, so they outlive a
 * single runtime; the shared xUnit collection keeps these tests from running in parallel with
 * others that use it.
 */
using Engine;
using Engine.Audio;
using Game.Audio;
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Audio;

[Collection(ClassWideState.Name)]
public class SoundManagerTests
{
    /// <summary>The store-only scene with a two-second clip for every sound.</summary>
    private static Runtime WithClips(Action<Runtime>? prefs = null) =>
        Kitchen.StoreOnly(rt =>
        {
            // 2000 samples at 1000 a second outlast the half-second runs below, so a source that
            // has gone quiet was stopped or paused and did not simply reach its end.
            foreach (var name in SoundNames.All) rt.AudioClips[name] = new AudioClip(name, 1000, new short[2000]);
            prefs?.Invoke(rt);
        });

    /// <summary>
    /// Looked up on each use, so it follows the runtime the current test has just built; a cached
    /// manager would belong to an earlier one.
    /// </summary>
    private static SoundManager Sounds => SoundManager.Required;

    /// <summary>
    /// Request method, field holding its source, and whether the music switch governs it. The field
    /// name is a plain string resolved by reflection, so its exact casing matters (Coins but
    /// buttonClick) and a rename shows up only when the test runs.
    /// </summary>
    public static TheoryData<string, string, bool> Requests() => new()
    {
        { nameof(SoundManager.Play_Coins), "Coins", false },
        { nameof(SoundManager.Play_ButtonClick), "buttonClick", false },
        { nameof(SoundManager.Play_LockedItem), "LockedItem", false },
        { nameof(SoundManager.Play_LoadingArrival), "LoadingArrival", false },
        { nameof(SoundManager.Play_TimeCountDown), "TimeCountDown", false },
        { nameof(SoundManager.Play_MenuMusic), "menuMusic", true },
        { nameof(SoundManager.Play_GameplayMusic), "gameplayMusic", true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_plays_only_through_its_own_switch(string request, string source, bool music)
    {
        WithClips();
        var audio = (AudioSource)typeof(SoundManager).GetField(source)!.GetValue(Sounds)!;
        void Ask() => typeof(SoundManager).GetMethod(request)!.Invoke(Sounds, null);

        // Only the opposite switch goes off here; the request's own switch is still 1 from a start
        // without saved settings.
        if (music) SoundManager.soundOn = 0; else SoundManager.musicOn = 0;
        Ask();
        Assert.True(audio.IsPlaying, "The other switch must not silence it.");
        // Without this stop the two-second clip would still be playing, and the last assertion
        // could not tell a refused request from an accepted one.
        audio.Stop();

        if (music) SoundManager.musicOn = 0; else SoundManager.soundOn = 0;
        Ask();
        Assert.False(audio.IsPlaying);
    }

    [Fact]
    public void A_stop_is_gated_too_so_an_effect_started_before_sound_went_off_plays_on()
    {
        WithClips();
        Sounds.Play_CustomerHappyDeparting();
        SoundManager.soundOn = 0;

        // With soundOn at 0 this call is ignored, which is why the effect must be started before
        // the switch changes.
        Sounds.Stop_CustomerHappyDeparting();

        Assert.True(Sounds.CustomerHappyDeparting!.IsPlaying);
    }

    [Fact]
    public void The_mad_sound_is_not_restarted_while_it_plays_but_the_coins_sound_is()
    {
        var rt = WithClips();
        Sounds.Play_CustomerMad();
        Sounds.Play_Coins();
        rt.Run(0.5f);

        Sounds.Play_CustomerMad();
        Sounds.Play_Coins();

        // After 0.5 s the mad sound keeps its one play and its position near 0.5, while the coins
        // sound counts a second play and is back near 0.
        Assert.Equal(1, Sounds.CustomerMad!.PlayCount);
        Assert.True(Sounds.CustomerMad.Time >= 0.45f);
        Assert.Equal(2, Sounds.Coins!.PlayCount);
        Assert.True(Sounds.Coins.Time < 0.05f);
    }

    [Fact]
    public void The_countdown_pauses_and_resumes_where_it_was_whatever_the_sound_switch()
    {
        var rt = WithClips();
        Sounds.Play_TimeCountDown();
        rt.Run(0.5f);
        // Switched off before both the pause and the resume, so each is shown to work regardless
        // of it.
        SoundManager.soundOn = 0;

        Sounds.Pause_TimeCountDown();
        // Copied now because resuming sets the static field back to 0.
        var kept = SoundManager.resumeCountdownTime;
        // If the clip ran on during the pause, its position would end near 1.0 instead of near
        // 0.5.
        rt.Run(0.5f);
        Sounds.Resume_TimeCountDown();

        Assert.InRange(kept, 0.45f, 0.55f);
        Assert.True(Sounds.TimeCountDown!.IsPlaying);
        Assert.Equal(kept, Sounds.TimeCountDown.Time, 0.02f);
        Assert.Equal(0f, SoundManager.resumeCountdownTime);
    }

    [Fact]
    public void Resuming_without_a_pause_does_nothing()
    {
        WithClips();

        Sounds.Resume_TimeCountDown();
        // Pausing a countdown that is not playing must leave the saved position at 0, or a later
        // resume would have something to start from.
        Sounds.Pause_TimeCountDown();

        Assert.False(Sounds.TimeCountDown!.IsPlaying);
        Assert.Equal(0, Sounds.TimeCountDown.PlayCount);
        Assert.Equal(0f, SoundManager.resumeCountdownTime);
    }

    [Fact]
    public void A_source_without_a_clip_ignores_every_request()
    {
        var rt = Kitchen.StoreOnly(r => r.AudioClips.Clear());

        Sounds.Play_Coins();
        Sounds.Play_TimeCountDown();
        Sounds.Pause_TimeCountDown();
        Sounds.Resume_TimeCountDown();

        Assert.Equal(0, Sounds.Coins!.PlayCount);
        // One message lists the missing clips together; a separate entry for each clip would not
        // match this prefix.
        Assert.Single(rt.Log.Recent, e => e.Message.StartsWith("No sound clip yet for: buttonClick, menuMusic"));
    }

    [Fact]
    public void A_fade_with_step_one_tenth_silences_in_ten_frames_then_stops_and_restores_the_volume()
    {
        var rt = WithClips();
        var music = Sounds.menuMusic!;
        music.Volume = 1f;
        music.Play();

        var fade = Sounds.StartRoutine(Sounds.FadeOut(music, 0.1f));
        // Each frame takes 0.1 off a volume of 1, so nine frames leave about 0.1 and the music
        // still plays; the tenth reaches silence, stops the source and puts the volume back to 1.
        for (var frame = 1; frame < 10; frame++)
        {
            rt.Tick(Kitchen.Frame);
            Assert.True(music.IsPlaying, $"Stopped early, at frame {frame}.");
        }
        rt.Tick(Kitchen.Frame);

        Assert.True(fade.IsDone);
        Assert.False(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void The_first_run_has_both_switches_on_and_writes_nothing()
    {
        var rt = WithClips();

        Assert.Equal((1, 1), (SoundManager.musicOn, SoundManager.soundOn));
        Assert.False(rt.Prefs.HasKey("SoundOn"));
        Assert.False(rt.Prefs.HasKey("MusicOn"));
        Assert.Equal(24, Sounds.GameObject.Children.Count);
        Assert.True(Sounds.gameplayMusic!.Loop);
        Assert.False(Sounds.Coins!.Loop);
    }

    /// <summary>
    /// In the second row MusicOn is never stored, yet music comes out as 0: once SoundOn exists, a
    /// missing MusicOn counts as off.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(null, 1, 0, 1)]
    [InlineData(1, 0, 1, 0)]
    public void Saved_switches_are_read_only_when_sound_on_is_stored(int? musicStored, int soundStored, int music, int sound)
    {
        WithClips(rt =>
        {
            if (musicStored is { } m) rt.Prefs.SetInt("MusicOn", m);
            rt.Prefs.SetInt("SoundOn", soundStored);
        });

        Assert.Equal((music, sound), (SoundManager.musicOn, SoundManager.soundOn));
    }

    [Fact]
    public void Music_stored_without_sound_is_not_read()
    {
        // SoundOn is the key that decides whether saved settings are read, so this lone 0 is
        // passed over and both switches stay at 1.
        WithClips(rt => rt.Prefs.SetInt("MusicOn", 0));

        Assert.Equal((1, 1), (SoundManager.musicOn, SoundManager.soundOn));
    }

    [Fact]
    public void Instance_finds_the_persistent_manager_and_never_creates_one()
    {
        var rt = WithClips();
        var sounds = SoundManager.Instance;

        Assert.NotNull(sounds);
        Assert.Same(rt.Persistent, sounds.GameObject.Scene);
        // Once the manager's object is destroyed, Instance gives null instead of building a
        // replacement, and Required throws.
        rt.Destroy(sounds.GameObject);
        Assert.Null(SoundManager.Instance);
        Assert.Throws<InvalidOperationException>(() => SoundManager.Required);
    }
}
