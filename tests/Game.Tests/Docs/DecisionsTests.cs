/*
 * Compares the list of customer tips quoted in DECISIONS.md with the character catalogue the game
 * loads, name by name and in the same order.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Game.Level.Characters;
using Game.Tests.Support;

namespace Game.Tests.Docs;

/// <summary>The recorded decisions that quote game data must quote what the game ships.</summary>
[Collection(ClassWideState.Name)]
public partial class DecisionsTests
{
    /// <summary>
    /// Needs at least two entries, each one or two capitalised words and a number, as in "(Name 5,
    /// Other Name 12 points of tip)".
    /// </summary>
    [GeneratedRegex(@"\(((?:[A-Z][a-z]+(?: [A-Z][a-z]+)? \d+, )+[A-Z][a-z]+(?: [A-Z][a-z]+)? \d+) points of tip\)")]
    private static partial Regex TipList();

    /// <summary>
    /// The compiler fills in this source file's path, so the document is found whatever the working
    /// directory is.
    /// </summary>
    private static string Decisions([CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "docs", "DECISIONS.md"));

    [Fact]
    public void The_customer_tips_in_the_decisions_are_the_catalogues()
    {
        Kitchen.StoreOnly();
        var shipped = CharacterParser.ListOfCharacters.Select(c => $"{c.characterName} {c.maxTip}");

        // Without a match the group is empty and the comparison below fails.
        var quoted = TipList().Match(Decisions()).Groups[1].Value.Split(", ");

        Assert.Equal(shipped, quoted);
    }
}
