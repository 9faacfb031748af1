using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Audio;
using Game.Config;
using Game.Foundation;
using Game.Menus;
using Game.Progress;

namespace Game.Level.PopUps;

/// <summary>
/// Animation-event handlers on the gameplay scene's animated objects, and the routine that shows the
/// level's starting pop-up once per visit.
/// </summary>
public sealed class AnimEvents : Component
{
    public const string GamePlayScene = "GamePlay";
    public const string LoadingScene = "LoadingGamePlayScene";
    public const string MainScene = "MainScene";

    /// <summary>The starting pop-up of this gameplay visit has been shown; cleared when the level is left.</summary>
    public static bool startShowned;

    // Fires before the component's first frame. Objects shown during play start here too, long after the pop-up
    // was taken; they start no routine, so showing them makes nothing.
    protected override void Start()
    {
        if (StartingPopUpDue) StartRoutine(nameof(StartingPopUp));
    }

    private bool StartingPopUpDue =>
        !startShowned && Runtime.Scenes.ActiveSceneName == GamePlayScene && !LevelGenerator.gameActive && !LevelGenerator.timeFreezeActive;

    /// <summary>
    /// After the curtain has gone: the unlock pop-up (then the goal pop-up) or the goal pop-up in level mode,
    /// the mode's message pop-up otherwise. Once per visit, and not while the level already runs.
    /// </summary>
    public IEnumerator StartingPopUp()
    {
        if (!StartingPopUpDue) yield break;
        // Marked at once: every animated object of the scene carries these events and starts this routine in
        // the same frame; the first to get here shows the pop-up, the others see it is taken.
        startShowned = true;
        SoundManager.Required.Play_LoadingDeparting();
        yield return Wait.Seconds(1f);

        var menus = Runtime.FindRequired(MenuManager.ObjectName).Get<MenuManager>();
        var popUps = Runtime.FindRequired(PropUps.Path);
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Level when LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelUnlockedItem != 0:
                SoundManager.Required.Play_UnlockNewItem();
                menus.ShowPopUpMenu(popUps.FindRequired("PopUpUnlocked"));
                break;
            case GameplayModes.Level:
                menus.ShowPopUpMenu(popUps.FindRequired("PopUpGoal"));
                break;
            case GameplayModes.ChefChampionship:
                ShowMessage(menus, TextIds.ChampionshipTitle, TextIds.ChampionshipMessage);
                break;
            case GameplayModes.TimeAttack:
                menus.ShowPopUpMenu(popUps.FindRequired("PopUpMessage"));
                ShowMessage(menus, TextIds.TimeAttackTitle, TextIds.TimeAttackMessage);
                break;
        }
    }

    /// <summary>
    /// The message pop-up with two texts of the language table. Its labels keep following the table, so a
    /// pop-up opened while the tables are still loading gets its texts when they arrive.
    /// </summary>
    private static void ShowMessage(MenuManager menus, int titleId, int messageId)
    {
        var config = GlobalConfig.Instance!;
        menus.ShowPopUpMessage(config.GetLanguageMsg(titleId), config.GetLanguageMsg(messageId));
        TextLanguage.Show(menus.GameObject.FindRequired(MenuManager.MessageTitle).Get<Label>(), titleId);
        TextLanguage.Show(menus.GameObject.FindRequired(MenuManager.MessageText).Get<Label>(), messageId);
    }

    /// <summary>Event: loads the short loading scene.</summary>
    public void LoadGamePlayScene() => Runtime.Scenes.LoadScene(LoadingScene);

    /// <summary>Event: loads the main menu scene.</summary>
    public void LoadMainScene() => Runtime.Scenes.LoadScene(MainScene);

    /// <summary>Event at the end of the curtain's arrival: on to a level, or home to the main menu.</summary>
    public void LoadAdequateScene()
    {
        if (GlobalVariables.SceneToLoad != 0) LoadGamePlayScene();
        else LoadMainScene();
    }

    /// <summary>
    /// Event at the end of the main menu's departure: the world chooser opens and its contents arrive. Only now
    /// is there a chooser for the back key to close; a press during the departure finds nothing to do.
    /// </summary>
    public void StartWorldChooser()
    {
        var menus = Runtime.FindRequired(MenuManager.ObjectName).Get<MenuManager>();
        menus.ShowPopUpMenu(Runtime.FindRequired("Canvas/Menus").FindRequired("WorldChooserMenu"));
        menus.ChangePopUpType(6);
        menus.SetArrivingStateOfWorldChooser();
    }

    /// <summary>Event at the end of the curtain's departure: hides the curtain's pop-up (this object's grandparent).</summary>
    public void TurnOfLoading() => GameObject.Parent?.Parent?.SetActive(false);

    /// <summary>Event as a customer walks in.</summary>
    public void CustomerArrivalSound()
    {
        if (Runtime.Scenes.ActiveSceneName == GamePlayScene) SoundManager.Required.Play_CustomerArrival();
    }

    /// <summary>Event of a tip's collect animation: the tip (this object's parent) is credited to the tips and the score.</summary>
    public void AddTips()
    {
        var amount = GameObject.Parent!.Get<TipsCollect>().tipsAmount;
        LevelGenerator.tipsEarningsFinal += amount;
        Runtime.FindRequired(LevelGenerator.ObjectName).Get<LevelGenerator>().AddPointsToScore(amount);
    }

    /// <summary>Event at the end of a tip's arrival: an untouched tip leaves by itself, except the tips tutorial's.</summary>
    public void StartTipsDeparting()
    {
        if (LevelGenerator.tipsTutorial) GameObject.Get<Animator>().Play("TipsDeparting");
    }

    /// <summary>Event at the end of a tip's last animation: the tip (this object's parent) is removed from the counter.</summary>
    public void CleanTipsAnimEvent() => GameObject.Parent!.Get<TipsCollect>().Remove();

    /// <summary>Event of the result menus: the item buttons and the clock power-ups stop responding.</summary>
    public void TimeUpDisableInteraction() => Level.Timers.LevelTimer.DisableLevelControls(Runtime);

    /// <summary>Event at the end of the judges' departure: the championship leaderboard comes in with the prize's coin sound, and the back key now leaves for home.</summary>
    public void ChampionshipLeaderboard()
    {
        MenuManager.popupType = 4;
        SoundManager.Required.Play_Coins();
        Runtime.FindRequired(PropUps.Path).FindRequired(LevelGenerator.LeaderBoardPath).Get<Animator>().Play("ChampionshipLeaderBoardArriving");
    }

    /// <summary>Event of the win menu's arrival: sparkles over the stars, in level mode.</summary>
    public void WinSparkles()
    {
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
            Runtime.FindRequired("WinHolder").FindRequired("AnimationHolder/SparklesMain").SetActive(true);
    }
}
