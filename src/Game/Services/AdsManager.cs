using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Level;
using Game.Level.Timers;
using Game.Menus;
using Game.Progress;
using Game.Services.Rewards;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Services;

/// <summary>
/// The game-side entry point for adverts: opens the advert pop-up for interstitials and watch-video offers,
/// shows the offers of the current scene, and grants what a watched video promises there: coins in the main
/// menu, half an hour off the championship lock in the world chooser, a 75 s clock in a level, the better
/// judging in the championship. Lives on a persistent object; <see cref="Instance"/> never creates one.
/// </summary>
public sealed class AdsManager : Component
{
    private static AdsManager? instance;

    /// <summary>The id the championship's video offer asks a rewarded advert with.</summary>
    public const int ChampionshipVideoId = 3;

    /// <summary>The id of the level goal pop-up's extra-time offer.</summary>
    public const int ExtraTimeVideoId = 2;

    /// <summary>The id of the world chooser's offer to shorten the championship lock.</summary>
    public const int SpeedUpVideoId = 4;

    public const int MenuCoins = 100;
    public const string MenuCoinsState = "HomeCoinsWatchVideo";
    public const float ExtraTimeSeconds = 75f;
    private const float SpeedUpSeconds = 1800f;

    /// <summary>The advert pop-up; set in the scene.</summary>
    public GameRewordAd? GameRewordAd;

    public static AdsManager? Instance => LiveComponent.Find(ref instance);

    // Fires once when created: the manager lives for the whole run under its own name.
    protected override void Awake()
    {
        GameObject.Name = "AdsManager";
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Adverts switched off in the settings (or no services at all): the pop-up never opens.</summary>
    private static bool AdvertsOff => SDKManager.Instance is not { NoAds: false };

    public void ShowInterstitial()
    {
        Runtime.Log.Info("Advert asked for: Interstitial");
        if (AdvertsOff) return;
        GameRewordAd?.OnOpen(new GameRewordParams("Interstitial", "0", true, null, null));
    }

    /// <summary>A rewarded advert for the offer <paramref name="id"/> (its analytics parameter); watched to its reward it grants the current scene's reward.</summary>
    public void ShowVideoReward(int id)
    {
        var parameter = id.ToString(CultureInfo.InvariantCulture);
        Runtime.Log.Info("Advert asked for: RewardedAd " + parameter);
        if (AdvertsOff) return;
        GameRewordAd?.OnOpen(new GameRewordParams("RewardedAd", parameter, false, HandleVideoRewarded, () => UpdateActiveSceneGameObjs(false)));
    }

    /// <summary>Shows the watch-video offers of the loaded scene.</summary>
    public void IsVideoRewardAvailable() => UpdateActiveSceneGameObjs(true);

    /// <summary>
    /// Shows (true) or hides (false) the watch-video offers of the loaded scene. With adverts switched off
    /// there is nothing to watch, so the offers are hidden.
    /// </summary>
    public void UpdateActiveSceneGameObjs(bool active)
    {
        active &= !AdvertsOff;
        switch (Runtime.Scenes.ActiveSceneName)
        {
            case SceneNames.MainScene:
                Runtime.Find(MenuManager.ObjectName)?.Find("Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/ModeHolder/DeselectedHolder/ChefDeselected/ChefBlue/Available/ButtonSpeedUp")?.SetActive(active);
                break;
            case SceneNames.GamePlay when GlobalVariables.GameplayMode == GameplayModes.Level:
                if (!LevelGenerator.timeVideoWatched)
                    Runtime.Find("PopUps")?.Find("PopUpGoal/AnimationHolder/Body/WatchVideoHolder")?.SetActive(active);
                break;
            case SceneNames.GamePlay when GlobalVariables.GameplayMode == GameplayModes.ChefChampionship:
                LevelGenerator.videoChampAvailable = active;
                break;
        }
    }

    /// <summary>A video watched to its reward: what it grants depends on where the player is.</summary>
    public void HandleVideoRewarded()
    {
        switch (Runtime.Scenes.ActiveSceneName)
        {
            case SceneNames.MainScene:
                var menus = Runtime.Find(MenuManager.ObjectName)?.GetComponent<MenuManager>();
                if (InWorldChooser(menus)) SpeedUpChampionship();
                else if (menus?.currentMenu is { } menu && menu.GameObject.Name.Contains("MainMenu", StringComparison.Ordinal))
                    new AddCoinCommand(Runtime, MenuCoins, MenuCoinsState).Execute();
                break;
            case SceneNames.GamePlay when GlobalVariables.GameplayMode == GameplayModes.Level:
                LevelGenerator.timeVideoWatched = true;
                Runtime.Find("PopUpGoal/AnimationHolder/Body/WatchVideoHolder")?.SetActive(false);
                Runtime.Find("LevelTimer")?.GetComponent<LevelTimer>()?.SetFullTime(ExtraTimeSeconds);
                if (Runtime.Find("TimerText")?.GetComponent<Label>() is { } clock) clock.Text = "01:15";
                break;
            case SceneNames.GamePlay:
                LevelGenerator.videoChampWatched = true;
                Runtime.Find(LevelGenerator.ObjectName)?.GetComponent<LevelGenerator>()?.CloseWatchVideoReview();
                break;
        }
    }

    /// <summary>
    /// The world chooser is what the player sees: its own menu, or the pop-up opened over the main menu (the
    /// shop, opened the same way, keeps the main menu's coin reward).
    /// </summary>
    private static bool InWorldChooser(MenuManager? menus) =>
        menus?.currentMenu?.GameObject.Name == WorldChooserMenu || menus?.currentPopUpMenu is { IsOpen: true } open && open.GameObject.Name == WorldChooserMenu;

    private const string WorldChooserMenu = "WorldChooserMenu";

    /// <summary>Half an hour off the championship lock, or its end when half an hour or less is left.</summary>
    private void SpeedUpChampionship()
    {
        var prefs = Runtime.Prefs;
        var now = Runtime.LocalTime.Now;
        if (ChampionshipTimer.counterTime > SpeedUpSeconds)
        {
            ChampionshipTimer.counterTime -= SpeedUpSeconds;
            ChampionshipTimer.counterTimeAt = now;
            prefs.SetInt(PrefKeys.ChefPlayed, 0);
            prefs.SetFloat(PrefKeys.ChefTimer, ChampionshipTimer.counterTime);
            prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(now));
            prefs.Save();
            return;
        }
        ChampionshipTimer.counterTime = 0;
        ChampionshipTimer.counterTimeAt = now;
        Runtime.Log.Info("OnFullScreenADdisplayed psotqavi na 0");
        Runtime.Find(ChampionshipTimer.AvailableName)?.SetActive(false);
        if (Runtime.Find(ChampionshipTimer.ChefDeselectedName) is { } button)
        {
            if (button.GetComponent<Button>() is { } b) b.Interactable = true;
            if (button.Find(ChampionshipTimer.ChefBlueName)?.GetComponent<Image>() is { } blue) blue.Color = new Engine.Math.Color(1, 1, 1, 1);
        }
        prefs.SetFloat(PrefKeys.ChefTimer, 0);
        prefs.SetInt(PrefKeys.ChefPlayed, 1);
        prefs.Save();
    }
}
