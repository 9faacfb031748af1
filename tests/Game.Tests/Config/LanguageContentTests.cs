/*
 * Checks the shipped language table against the things that depend on it: its own seven columns,
 * the level catalogue and the published id list. The table is loaded once into a static field, and
 * each test reads it beside a file found from the repository root.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using cfg.Game;
using Game.Config;
using TableExport;

namespace Game.Tests.Config;

/// <summary>The shipped language table against what the game, the catalogue and the id list expect of it.</summary>
public partial class LanguageContentTests
{
    /// <summary>
    /// A table that fails to load breaks this initialiser, so every test of the class fails, not
    /// just one.
    /// </summary>
    private static readonly TbLanguage_Config Language = new TableFiles().LoadAll().TbLanguage_Config!;

    private static string RepoFile(params string[] parts) => Path.Combine([RepoPaths.Root, .. parts]);

    [Fact]
    public void Every_text_is_written_in_all_seven_languages_with_the_same_placeholders()
    {
        foreach (var record in Language.DataList)
        {
            var texts = new[] { record.English, record.Schinese, record.Japanese, record.Korean, record.ChineseTraditional, record.Spanish, record.Thai };
            Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text), $"text {record.Id} has an empty column"));
            // Sorting lets a translation reorder its placeholders, while a missing or repeated one
            // still fails: "{1} {0}" matches "{0} {1}", but "{0} {0}" does not.
            var placeholders = Placeholder().Matches(record.English).Select(m => m.Value).Order().ToArray();
            Assert.All(texts, text => Assert.Equal(placeholders, Placeholder().Matches(text).Select(m => m.Value).Order().ToArray()));
        }
    }

    [Fact]
    public void The_level_catalogue_refers_only_to_texts_of_the_table()
    {
        var catalogue = XDocument.Load(RepoFile("src", "Game", "Content", "Resources", "Levels", "Levels.xml"));
        // Elements starting with "unlocked" hold text ids, except unlockedItem; a zero means no
        // text and is dropped.
        var referenced = catalogue.Descendants("level")
            .SelectMany(level => level.Elements().Where(e => e.Name.LocalName.StartsWith("unlocked", StringComparison.Ordinal) && e.Name != "unlockedItem"))
            .Select(e => int.Parse(e.Value, System.Globalization.CultureInfo.InvariantCulture))
            .Where(id => id != 0)
            .ToList();

        // The exact count keeps the check below from passing on an empty list.
        Assert.Equal(3 * 2 * TextIds.UnlocksPerWorld, referenced.Count);
        Assert.All(referenced, id => Assert.NotNull(Language.GetOrDefault(id)));
        Assert.Contains(TextIds.UnlockMessage(3, TextIds.UnlocksPerWorld), referenced);
    }

    [Fact]
    public void The_published_id_list_names_exactly_the_ids_of_the_table()
    {
        var listed = IdRow().Matches(File.ReadAllText(RepoFile("docs", "TEXT-IDS.md")))
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

        // Both sides are sorted but not made distinct, so a row listed twice fails too.
        Assert.Equal(Language.DataList.Select(r => r.Id).Order(), listed.Order());
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Multiline lets the anchor match at each line start, so only table rows whose first cell is a
    /// bare number count.
    /// </summary>
    [GeneratedRegex(@"^\| (\d+) \|", RegexOptions.Multiline)]
    private static partial Regex IdRow();
}
