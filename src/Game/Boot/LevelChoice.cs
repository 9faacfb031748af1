using Game.Level;
using Game.Progress;

namespace Game.Boot;

/// <summary>
/// A level to open straight away (until the menus choose one): the mode (0 Chef Championship, 1 level mode,
/// 2 Time Attack), the world value (1, 2, or 0 for the third world) and the level number 1..60.
/// </summary>
public sealed record LevelChoice(int Mode, int World, int Level)
{
    public static readonly LevelChoice Default = new(GameplayModes.Level, GameplayModes.FirstWorld, 1);

    /// <summary>What is wrong with a value given for a choice, or null when it is one the game can open.</summary>
    public static string? Problem(string option, int value) => option switch
    {
        "mode" when value is < 0 or > 2 => "--mode is 0 (Chef Championship), 1 (levels) or 2 (Time Attack)",
        "world" when value is < 0 or > 2 => "--world is 1 (first), 2 (second) or 0 (third world)",
        "level" when value is < 1 or > LevelRecord.LevelsPerWorld => $"--level is a level number from 1 to {LevelRecord.LevelsPerWorld}",
        _ => null,
    };

    /// <summary>Writes the choice where the menus would: the progress store's mode, world, level and scene to load.</summary>
    public void Apply()
    {
        GlobalVariables.GameplayMode = Mode;
        GlobalVariables.numberOfWorldSelected = World;
        GlobalVariables.currentLevel = Level;
        GlobalVariables.SceneToLoad = Mode switch
        {
            GameplayModes.ChefChampionship => 3,
            GameplayModes.TimeAttack => 2,
            _ => 1,
        };
    }
}
