using System.Globalization;
using System.Text.RegularExpressions;

namespace Balance;

/// <summary>The goals in the level catalogue's source file: read, and rewritten in place (nothing else in the file changes).</summary>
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
}
