using Engine;
using Engine.Time;
using Game.Audio;
using Game.Config;
using Game.Level;
using Game.Level.Characters;
using Game.Level.PopUps;
using Game.Menus;
using Game.Progress;
using Game.Services.Host;
using Game.Scenes.GamePlay;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Boot;

/// <summary>
/// The game keeps its run-wide state class-wide, so one process holds one game. To start a game afresh in the
/// same process (tests, benchmarks, simulations) every such value goes back to its program-start value here.
/// </summary>
public static class FreshGame
{
    public static void ResetClassWideState()
    {
        GlobalVariables.ResetClassState();
        LevelGenerator.ResetClassState();
        LevelsParser.ListOfLevels.Clear();
        CharacterParser.ListOfCharacters.Clear();
        SoundManager.ResetClassState();
        Menus.DailyRewards.ResetClassState();
        Menus.Rate.ResetClassState();
        AnimEvents.startShowned = false;
        MenuManager.popupType = 1;
        Rate.ResetClassState();
        ChampionshipTimer.counterTime = 7200f;
        ChampionshipTimer.counterTimeAt = null;
        HostActivityCalls.Host = new NoHostActivity();
        GlobalConfig.ForgetInstance();
    }

    /// <summary>
    /// A fresh game in a new headless runtime, with the kitchen open at a level of world 1 and its first frame
    /// run: how simulations and benchmarks start each level they play.
    /// </summary>
    public static Runtime OpenLevel(int level, int seed)
    {
        ResetClassWideState();
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(seed) });
        GameBoot.Install(runtime);
        new LevelChoice(GameplayModes.Level, 1, level).Apply();
        runtime.Scenes.LoadScene(GamePlayScene.Name);
        runtime.Tick(1f / 60f);
        return runtime;
    }
}
