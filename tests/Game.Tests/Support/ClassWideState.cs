using Game.Audio;
using Game.Level;
using Game.Level.Characters;
using Game.Level.PopUps;
using Game.Menus;
using Game.Progress;
using Game.Services.Host;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Tests.Support;

/// <summary>Tests that touch the game's class-wide state run one after another in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideState
{
    public const string Name = "Class-wide game state";

    /// <summary>Puts every class-wide value of the game back to its program-start value.</summary>
    public static void Reset()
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
    }
}
