using System.Globalization;
using System.Text.RegularExpressions;
using Game.Boot;
using Game.Progress;

namespace Balance;

/// <summary>
/// The goals of the level catalogue: in its source file, read and rewritten in place (nothing else in the file
/// changes), and as built into the game, which is what a check plays against.
/// </summary>
public static partial class Catalogue
{
    public const string RelativePath = "src/Game/Content/Resources/Levels/Levels.xml";

    [GeneratedRegex(@"<goal>(\d+)</goal>")]
    private static partial Regex Goal();

    public static int[] ReadGoals(string path) =>
        Goal().Matches(File.ReadAllText(path)).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();

    public static void WriteGoals(string path, int[] goals)
    {
        var text = File.ReadAllText(path);
        var i = 0;
        var updated = Goal().Replace(text, _ => string.Create(CultureInfo.InvariantCulture, $"<goal>{goals[i++]}</goal>"));
        if (i != goals.Length) throw new InvalidDataException($"{path} holds {i} goals, not {goals.Length}.");
        File.WriteAllText(path, updated);
    }

    /// <summary>The goals the game reads from its built-in catalogue, level 1 first (a fresh game is opened to load it).</summary>
    public static int[] ReadBuiltGoals()
    {
        FreshGame.OpenLevel(1, seed: 0);
        return LevelsParser.ListOfLevels.Take(Targets.Levels).Select(level => level.levelGoal).ToArray();
    }
}
