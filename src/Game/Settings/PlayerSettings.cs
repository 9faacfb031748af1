using Engine;
using Engine.Storage;
using Game.Config;

namespace Game.Settings;

/// <summary>
/// The desktop settings kept in the preference store beside the sound switches: the music and sound volumes
/// (0 to 1) and the chosen display language, which overrides the system's.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Language = "Language";

    /// <summary>The languages the game has texts for, in the order the settings show them.</summary>
    public static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English, SystemLanguage.ChineseSimplified, SystemLanguage.Japanese, SystemLanguage.Korean,
        SystemLanguage.ChineseTraditional, SystemLanguage.Spanish, SystemLanguage.Thai,
    ];

    /// <summary>Puts the saved volumes on the mixer; called once at start.</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.MusicVolume = Volume(runtime.Prefs, MusicVolume);
        runtime.Audio.SoundVolume = Volume(runtime.Prefs, SoundVolume);
    }

    public static float Volume(PreferenceStore prefs, string key) => Math.Clamp(prefs.GetFloat(key, 1f), 0f, 1f);

    /// <summary>
    /// The display language to start in: the command line's when given, else the one the player chose (when the
    /// game has texts for it), else the system's.
    /// </summary>
    public static int StartLanguage(string? commandLine, PreferenceStore prefs)
    {
        if (string.IsNullOrWhiteSpace(commandLine) && prefs.HasKey(Language) && Array.IndexOf(Languages, (SystemLanguage)prefs.GetInt(Language)) >= 0)
            return prefs.GetInt(Language);
        return LanguageChoice.FromEnvironment(commandLine);
    }
}
