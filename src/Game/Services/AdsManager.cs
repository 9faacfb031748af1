using Engine.Core;
using Game.Foundation;
using Game.Level;
using Game.Progress;

namespace Game.Services;

/// <summary>
/// The game-side entry point for adverts: opens the advert pop-up, shows the watch-video offers of the
/// current scene and grants their rewards. Lives on a persistent object; <see cref="Instance"/> never creates one.
/// </summary>
public sealed class AdsManager : Component
{
    private static AdsManager? instance;

    /// <summary>The id the championship's video offer asks a rewarded advert with.</summary>
    public const int ChampionshipVideoId = 3;

    public static AdsManager? Instance => LiveComponent.Find(ref instance);

    // Fires once when created: the manager lives for the whole run under its own name.
    protected override void Awake()
    {
        GameObject.Name = "AdsManager";
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>An interstitial advert now. The advert pop-up is not built yet, so the request is only logged.</summary>
    public void ShowInterstitial() => Runtime.Log.Info("Advert asked for: Interstitial");

    /// <summary>Shows the watch-video offers of the loaded scene.</summary>
    public void IsVideoRewardAvailable() => UpdateActiveSceneGameObjs(true);

    /// <summary>
    /// Asks for a rewarded advert for the offer <paramref name="id"/>; a video watched to its reward grants the
    /// offer's reward. No advert source is connected yet, so nothing is shown and nothing is granted.
    /// </summary>
    public void ShowVideoReward(int id) => Runtime.Log.Info("RewardedAd " + id + ": no advert source yet");

    /// <summary>Shows (true) or hides (false) the watch-video offers of the loaded scene.</summary>
    public void UpdateActiveSceneGameObjs(bool active)
    {
        if (Runtime.Scenes.ActiveSceneName != "GamePlay") return;
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
        {
            if (!LevelGenerator.timeVideoWatched)
                Runtime.Find("PopUps")?.Find("PopUpGoal/AnimationHolder/Body/WatchVideoHolder")?.SetActive(active);
        }
        else if (GlobalVariables.GameplayMode == GameplayModes.ChefChampionship)
        {
            LevelGenerator.videoChampAvailable = active;
        }
    }
}
