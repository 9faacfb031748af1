using Engine;
using Engine.Core;
using Engine.UI;
using Game.Audio;
using Game.Foundation;
using Game.Menus;
using Game.Progress;

namespace Game.Level.Timers;

// Time up: the controls stop, and the level ends with its result, its stars and its menu.
public sealed partial class LevelTimer
{
    public const string PopUpsPath = "Canvas/PopUps";
    private const float ResultDelaySeconds = 0.5f;
    private const string Smoke = "AnimationHolder/SmokeHolder/SmokeParticleMidle";

    /// <summary>The result once the level has ended, else null.</summary>
    public LevelResult? Result { get; private set; }

    /// <summary>Every item button and both clock power-ups stop responding (also an animation event of the result menus).</summary>
    public static void DisableLevelControls(Runtime runtime)
    {
        foreach (var holder in new[] { "IngredientsHolder", "SideFoodsHolder" })
        {
            var slots = runtime.FindRequired(holder);
            for (var k = 0; k < slots.Children.Count; k++) slots.GetChild(k).GetChild(0).Get<Button>().Interactable = false;
        }
        foreach (var power in new[] { "AddTimeImage", "StopTimeImage" })
            if (runtime.Find(power)?.GetComponent<Button>() is { } button) button.Interactable = false;
    }

    public void TimeUpDisableInteraction() => DisableLevelControls(Runtime);

    /// <summary>Once per level: everything stops, and the result follows by mode.</summary>
    private void TimeUp()
    {
        if (timeIsUp) return;
        timeIsUp = true;
        StopRoutine(Countdown);
        TimeUpDisableInteraction();
        timerText!.Text = "00:00";
        LevelGenerator.gameActive = false;
        SoundManager.Required.Stop_TimeCountDown();
        LevelGenerator.hintsPowerActive = LevelGenerator.tipsMasterPowerActive = LevelGenerator.happyTimePowerActive = false;

        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.Level:
                Invoke(nameof(ShowWinLosePopUpWithDelay), ResultDelaySeconds);
                break;
            case GameplayModes.TimeAttack:
                SoundManager.Required.Stop_GameplayMusic();
                Runtime.Log.Info("TimeAttack MODE".Colored(Colors.cyan));
                SoundManager.Required.Play_Win();
                // As at a level's result: the back key has nothing to pause or resume under the end menu.
                MenuManager.popupType = 0;
                Menus.ShowMenu(PopUp("TimeAttackEndMenu"));
                ReconcileMealEarnings();
                Text("TimeAttackFinalText", CachedText.Of(LevelGenerator.mealEarningFinal));
                Result = new LevelResult(LevelResult.TimeAttack, LevelGenerator.score, 0, 0);
                Runtime.Prefs.SaveNow();
                break;
            default:
                Runtime.Log.Info("Chef Championship MODE".Colored(Colors.cyan));
                break;
        }
    }

    /// <summary>The level's result half a second after time up: won or lost against the goal, the earnings, and one to three stars recorded.</summary>
    public void ShowWinLosePopUpWithDelay()
    {
        var ingredients = Runtime.FindRequired("IngredientsHolder");
        var sideFoods = Runtime.FindRequired("SideFoodsHolder");
        if (LevelGenerator.tutorial) HideHints(ingredients, 6);
        SoundManager.resumeCountdownTime = 0;
        var sounds = SoundManager.Required;
        sounds.Stop_TimeCountDown();
        sounds.Stop_CustomerMad();
        sounds.Stop_CustomerMadDeparting();
        sounds.Stop_CustomerHappyDeparting();
        Runtime.FindRequired("ClockHolder").FindRequired(Smoke).SetActive(false);
        HideHints(ingredients, LevelGenerator.IngredientCount);
        HideHints(sideFoods, LevelGenerator.SideFoodCount);

        var score = LevelGenerator.score;
        var goal = LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal;
        var won = score >= goal;
        sounds.Stop_GameplayMusic();
        if (won)
        {
            LevelGenerator.winGame = true;
            if (LevelGenerator.tutorial)
            {
                GlobalVariables.tutorialPassed = true;
                Runtime.Prefs.SetInt(PrefKeys.TutorialPassed, 1);
                Runtime.Prefs.Save();
            }
            sounds.Play_Win();
        }
        else
        {
            sounds.Play_Lose();
        }
        MenuManager.popupType = 0;
        Menus.ShowMenu(PopUp(won ? "WinMenu" : "LoseMenu"));

        ReconcileMealEarnings();
        var side = won ? "Win" : "Lose";
        Text("IngredientsScore" + side + "Text", CachedText.Of(LevelGenerator.mealEarningFinal));
        Text("TipsScore" + side + "Text", CachedText.Of(LevelGenerator.tipsEarningsFinal));
        Text("GoalFinal" + side + "Text", (won ? "<color=#00ff00ff>" : "<color=#ff0000ff>") + CachedText.Of(score) + "</color>/" + CachedText.Of(goal));

        var stars = won ? Stars(score, goal) : 0;
        if (won)
        {
            if (stars < 3) Runtime.FindRequired("Star3Holder").SetActive(false);
            if (stars < 2) Runtime.FindRequired("Star2Holder").SetActive(false);
            Runtime.FindRequired(GlobalVariables.ObjectName).Get<GlobalVariables>().ChangeStarsOnWorld(GlobalVariables.numberOfWorldSelected, stars);
        }
        Result = new LevelResult(won ? LevelResult.Win : LevelResult.Lose, score, goal, stars);
        // The level's coins and stars reach the disk now rather than with the next coalesced save.
        Runtime.Prefs.SaveNow();
    }

    /// <summary>Stars of a won level: up to 10 % over the goal one, up to 30 % over two, more three (whole-number percentages).</summary>
    public static int Stars(int score, int goal) =>
        score <= goal + goal * 10 / 100 ? 1 : score <= goal + goal * 30 / 100 ? 2 : 3;

    /// <summary>The food earnings shown are what the score holds beyond the tips (points of orders a customer walked away from are not shown).</summary>
    private static void ReconcileMealEarnings()
    {
        if (LevelGenerator.score != LevelGenerator.tipsEarningsFinal + LevelGenerator.mealEarningFinal)
            LevelGenerator.mealEarningFinal = LevelGenerator.score - LevelGenerator.tipsEarningsFinal;
    }

    private static void HideHints(GameObject holder, int count)
    {
        for (var k = 0; k < count; k++) holder.GetChild(k).GetChild(0).GetChild(0).SetActive(false);
    }

    private MenuManager Menus => Runtime.FindRequired(MenuManager.ObjectName).Get<MenuManager>();

    private GameObject PopUp(string name) => Runtime.FindRequired(PopUpsPath).FindRequired(name);

    private void Text(string label, string text) => Runtime.FindRequired(label).Get<Label>().Text = text;
}
