using Engine;
using Game.Boot;
using Game.Controls;
using Game.Progress;
using Game.Scenes.Splash;

namespace Game.Settings;

/// <summary>
/// Resets the player's progress: stars, levels, coins, power-ups, rewards and the championship lock are
/// forgotten; the settings (sound, volumes, language, keys, the adverts and statistics switches) and what was bought (no adverts) are kept. The game
/// then starts again from its splash, as on a first run.
/// </summary>
public static class ProgressReset
{
    /// <summary>The preferences a reset keeps.</summary>
    public static readonly IReadOnlySet<string> Kept = new HashSet<string>(StringComparer.Ordinal)
    {
        PrefKeys.MusicOn, PrefKeys.SoundOn, PrefKeys.RemoveAds, PrefKeys.AppStartedNumber, PrefKeys.AlreadyRated,
        PlayerSettings.MusicVolume, PlayerSettings.SoundVolume, PlayerSettings.Language, KeyBindings.PrefKey,
        Services.Ads.AdSettings.EnabledKey, Services.SDKManager.AnalyticsEnabledKey,
    };

    public static void Run(Runtime runtime)
    {
        var prefs = runtime.Prefs;
        foreach (var key in prefs.Keys.Where(k => !Kept.Contains(k)).ToList()) prefs.DeleteKey(key);
        prefs.Save();
        runtime.Log.Info("Progress reset: the game starts again.");
        FreshGame.ResetClassWideState();
        foreach (var root in runtime.Persistent.Roots.ToList()) runtime.Destroy(root);
        runtime.Scenes.LoadScene(SplashScreen.Name);
    }
}
