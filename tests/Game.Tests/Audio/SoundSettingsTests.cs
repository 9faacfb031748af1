/*
 * Drives the sound and music toggles of the pause pop-up through real clicks in a loaded kitchen.
 * A click is followed through to the static switches of SoundManager, the stored preferences, the
 * marker images and the sources that start or stop. Preferences have to be set in the callback
 * given to PauseOpen, because the switches are read while the game is being set up.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Audio;
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Audio;

[Collection(ClassWideState.Name)]
public class SoundSettingsTests
{
    private const string Pause = "Canvas/PopUps/PopUpPause/AnimationHolder/Body/";

    /// <summary>The kitchen with clips for every sound, the level started and the pause pop-up (which holds the toggles) open.</summary>
    private static Runtime PauseOpen(Action<Runtime>? prefs = null)
    {
        var rt = Kitchen.Open(1, 1, 3, r =>
        {
            foreach (var name in SoundNames.All) r.AudioClips[name] = new AudioClip(name, 1000, new short[2000]);
            prefs?.Invoke(r);
        });
        // The runs between clicks give the pop-ups time to animate; a click sent too early could
        // miss its button.
        rt.Run(1.5f);
        rt.Click("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        rt.Run(1.6f);
        rt.Click("ButtonPause");
        rt.Run(0.5f);
        return rt;
    }

    private static bool Marked(Runtime rt, string marker) => rt.Required(marker).Get<Image>().Enabled;

    /// <summary>
    /// The expected markers come sound first, the reverse of the inputs: music 1 with sound 0 gives
    /// (true, false).
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, true, true)]
    public void Markers_show_the_switches_that_are_off(int music, int sound, bool soundMarker, bool musicMarker)
    {
        var rt = PauseOpen(r =>
        {
            r.Prefs.SetInt("MusicOn", music);
            r.Prefs.SetInt("SoundOn", sound);
        });

        Assert.Equal((soundMarker, musicMarker), (Marked(rt, "SoundOnOff"), Marked(rt, "MusicOnOff")));
    }

    [Fact]
    public void Turning_sound_on_plays_one_click_and_turning_it_off_plays_none()
    {
        var rt = PauseOpen();
        var click = SoundManager.Required.buttonClick!;

        rt.Click(Pause + "SoundToggle");
        // The count of 0 also shows that the clicks made while opening the pop-up did not play
        // this source.
        Assert.Equal((0, 0), (SoundManager.soundOn, click.PlayCount));
        Assert.True(Marked(rt, "SoundOnOff"));
        // Both keys are written even though one switch changed. A later start that finds SoundOn
        // without MusicOn would take music as off.
        Assert.Equal((0, 1), (rt.Prefs.GetInt("SoundOn"), rt.Prefs.GetInt("MusicOn")));

        rt.Click(Pause + "SoundToggle");
        Assert.Equal((1, 1), (SoundManager.soundOn, click.PlayCount));
        Assert.False(Marked(rt, "SoundOnOff"));
        Assert.Equal(1, rt.Prefs.GetInt("SoundOn"));
    }

    [Fact]
    public void Turning_music_off_stops_the_menu_music_and_turning_it_on_starts_it()
    {
        var rt = PauseOpen();
        var menuMusic = SoundManager.Required.menuMusic!;
        // Started by hand so that the toggle has playing music to stop.
        SoundManager.Required.Play_MenuMusic();

        rt.Click(Pause + "MusicToggle");
        Assert.False(menuMusic.IsPlaying);
        Assert.Equal(0, rt.Prefs.GetInt("MusicOn"));

        rt.Click(Pause + "MusicToggle");
        Assert.True(menuMusic.IsPlaying);
        Assert.False(Marked(rt, "MusicOnOff"));
    }
}
