using System.Text;

namespace Game.Progress;

/// <summary>
/// The stored level record "AllLevels": three world sections joined by "%", each 60 cells joined by "!".
/// A cell is "-1" for a locked level or the best star count "0" to "3".
/// </summary>
public static class LevelRecord
{
    public const int Worlds = 3;
    public const int LevelsPerWorld = 60;
    public const string Locked = "-1";
    public const char WorldSeparator = '%';
    public const char CellSeparator = '!';

    /// <summary>One world with level 1 open and the rest locked: "0" then 59 times "!-1" (178 characters).</summary>
    public static string FirstSection()
    {
        var section = new StringBuilder("0");
        for (var i = 1; i < LevelsPerWorld; i++) section.Append(CellSeparator).Append(Locked);
        return section.ToString();
    }

    /// <summary>The record written on a first run (536 characters).</summary>
    public static string First()
    {
        var section = FirstSection();
        return section + WorldSeparator + section + WorldSeparator + section;
    }

    /// <summary>The record of three world arrays, first world first.</summary>
    public static string Join(string[] world1, string[] world2, string[] world3) =>
        string.Join(CellSeparator, world1) + WorldSeparator + string.Join(CellSeparator, world2) + WorldSeparator + string.Join(CellSeparator, world3);
}
