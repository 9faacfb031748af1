using Engine.Animation;
using Engine.Core;
using Game.Audio;
using Game.Level.PopUps;
using Game.Menus;
using Game.Progress;

namespace Game.Level;

// Leaving the level for a restart, the next level or home.
public sealed partial class LevelGenerator
{
    /// <summary>
    /// Clears what a visit of the kitchen leaves in the class-wide level state (score, result, powers, the
    /// starting pop-up shown), so the next load of the kitchen starts afresh.
    /// </summary>
    public static void ForgetVisit()
    {
        score = 0;
        winGame = false;
        AnimEvents.startShowned = false;
        hintsPowerActive = tipsMasterPowerActive = happyTimePowerActive = false;
        gameActive = false;
        isMadCustomer = false;
        tipsTutorialHolding = false;
    }

    // Set by the first way out of this kitchen: the curtain takes a few frames to cover the buttons, and a
    // second press meanwhile would count "next" twice or, once home has put the mode back, look for the clock.
    private bool _leaving;

    /// <summary>Whether a way out of this kitchen has been taken: the curtain is coming down and play must not resume.</summary>
    public bool Leaving => _leaving;

    /// <summary>
    /// Resets what a level leaves behind and brings in the loading curtain, whose animation loads the next
    /// scene. <paramref name="msg"/> (any case): "restart" the same level, "next" the following one, "home"
    /// the main menu; anything else reloads like "restart". Only the first call of a visit acts.
    /// </summary>
    public void StartLoadingSceneFromGameplay(string msg)
    {
        if (_leaving) return;
        _leaving = true;
        if (winGame) RequiredObject("WinHolder").FindRequired("AnimationHolder/SparklesMain").SetActive(false);
        ForgetVisit();

        if (!IsChampionship) RequiredObject("ClockHolder").FindRequired("AnimationHolder/SmokeHolder/SmokeParticleMidle").SetActive(false);
        foreach (var picture in mFoods) picture!.GameObject.GetChild(0).SetActive(false);
        foreach (var picture in mSideFoods) picture!.GameObject.GetChild(0).SetActive(false);
        SoundManager.Required.Play_LoadingArrival();

        switch (msg.ToLowerInvariant())
        {
            case "home":
                GlobalVariables.numberOfWorldSelected = GameplayModes.FirstWorld;
                videoChampWatched = false;
                SoundManager.Required.Stop_GameplayMusic();
                GlobalVariables.SceneToLoad = 0;
                GlobalVariables.GameplayMode = GameplayModes.Level;
                // The main menu opens with its logo: a host can read that page while the curtain falls.
                Runtime.Sprites.Expect(Runtime.Sprites.Get(Art.SpriteNames.Logo));
                break;
            case "next":
                GlobalVariables.currentLevel += 1;
                break;
        }

        var popUps = RequiredObject(PropUps.Path);
        RequiredObject(MenuManager.ObjectName).Get<MenuManager>().ShowPopUpMenu(popUps.FindRequired("LoadingHolder"));
        popUps.FindRequired("LoadingHolder/LoadingHolder/AnimationHolder").Get<Animator>().Play(LoadingHolder.Arriving);
    }
}
