using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Progress;

namespace Game.Audio;

/// <summary>
/// The settings screen's two toggles. Each flips its switch, saves both switches and shows the
/// image of "SoundOnOff" / "MusicOnOff" as the "off" marker while its switch is off.
/// </summary>
public sealed class SoundSettings : Component
{
    public const string SoundMarker = "SoundOnOff";
    public const string MusicMarker = "MusicOnOff";

    // Fires before the first frame.
    protected override void Start() => InitialiseSoundSettings();

    /// <summary>Takes the saved switches and shows the marker of each that is off (markers start hidden).</summary>
    public void InitialiseSoundSettings()
    {
        if (Runtime.Prefs.HasKey(PrefKeys.SoundOn))
        {
            SoundManager.musicOn = Runtime.Prefs.GetInt(PrefKeys.MusicOn);
            SoundManager.soundOn = Runtime.Prefs.GetInt(PrefKeys.SoundOn);
        }
        if (SoundManager.soundOn == 0) Marker(SoundMarker).Enabled = true;
        if (SoundManager.musicOn == 0) Marker(MusicMarker).Enabled = true;
    }

    /// <summary>The sound toggle: turning sound on plays one click, turning it off plays none.</summary>
    public void SoundOnOff()
    {
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            Marker(SoundMarker).Enabled = true;
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.Required.Play_ButtonClick();
            Marker(SoundMarker).Enabled = false;
        }
        Save();
    }

    /// <summary>The music toggle: the menu music stops (while its gate still passes) or starts.</summary>
    public void MusicOnOff()
    {
        if (SoundManager.musicOn == 1)
        {
            SoundManager.Required.Stop_MenuMusic();
            SoundManager.musicOn = 0;
            Marker(MusicMarker).Enabled = true;
        }
        else
        {
            SoundManager.musicOn = 1;
            SoundManager.Required.Play_MenuMusic();
            Marker(MusicMarker).Enabled = false;
        }
        Save();
    }

    private Image Marker(string name) =>
        Runtime.FindRequired(name).Get<Image>();

    private void Save()
    {
        Runtime.Prefs.SetInt(PrefKeys.SoundOn, SoundManager.soundOn);
        Runtime.Prefs.SetInt(PrefKeys.MusicOn, SoundManager.musicOn);
        Runtime.Prefs.Save();
    }
}
