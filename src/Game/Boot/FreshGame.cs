using Game.Audio;
using Game.Config;
using Game.Level;
using Game.Level.Characters;
using Game.Level.PopUps;
using Game.Menus;
using Game.Progress;
using Game.Services.Host;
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
        AnimEvents.startShowned = false;
        MenuManager.popupType = 1;
        ChampionshipTimer.counterTime = 7200f;
        HostActivityCalls.Host = new NoHostActivity();
        GlobalConfig.ForgetInstance();
    }
}
