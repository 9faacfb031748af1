/*
 * Checks the level list that LevelsParser fills from the XML catalogue, for the shipped catalogue,
 * a damaged one and none at all. ParserOver resets the shared state, picks the assembly whose
 * resources are read and runs one frame; the tests then look at the static ListOfLevels, the
 * runtime's log or the parser itself. Because that list is static and a parse appends to it, each
 * test must go through ParserOver before it reads the list.
 */
using Engine;
using Engine.Logging;
using Game.Boot;
using Game.Level;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Progress;

[Collection(ClassWideState.Name)]
public class LevelCatalogueTests
{
    /// <summary>A runtime whose only built-in resources come from <paramref name="assembly"/>, with a parser that starts once.</summary>
    private static (Runtime Runtime, LevelsParser Parser) ParserOver(System.Reflection.Assembly? assembly)
    {
        // Must come before the parser runs: levels left in the static list by an earlier test
        // would stay in front of the new ones.
        ClassWideState.Reset();
        var runtime = new Runtime();
        if (assembly is not null) runtime.Resources.AddAssembly(assembly);
        LevelsParser? parser = null;
        runtime.Scenes.Register("Catalogue", scene => parser = scene.CreateRoot("Parser").AddComponent<LevelsParser>());
        runtime.Scenes.LoadScene("Catalogue");
        // The parser starts within this frame, so the list and the log can be checked as soon as
        // the method returns.
        runtime.Tick(Kitchen.Frame);
        return (runtime, parser!);
    }

    private static List<LevelsParser.LevelStruct> Shipped()
    {
        ParserOver(typeof(GameBoot).Assembly);
        // Copied into a new list, so that a later reset or parse cannot change what the caller
        // holds.
        return [.. LevelsParser.ListOfLevels];
    }

    [Fact]
    public void The_shipped_catalogue_has_sixty_levels_in_order_with_goals_that_never_fall()
    {
        var levels = Shipped();

        // Fixes the count, the order and the absence of gaps or duplicates in one comparison.
        Assert.Equal(Enumerable.Range(1, 60), levels.Select(l => l.levelNumber));
        var goals = levels.Select(l => l.levelGoal).ToArray();
        Assert.All(goals, g => Assert.True(g > 0));
        // Pairs each goal with the next one; equal neighbours pass, only a drop fails.
        Assert.All(goals.Zip(goals.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"Goal {pair.Second} follows {pair.First}."));
    }

    /// <summary>A level unlocks an item exactly where the level controller puts one more ingredient or side food in play.</summary>
    [Fact]
    public void Unlocked_items_match_the_levels_where_the_controller_adds_an_item()
    {
        var levels = Shipped();
        // The range is 2 to 60, since level 1 has no level before it to compare with.
        var unlocking = Enumerable.Range(2, 59).Where(level =>
            LevelModeTables.UnlockedIngredients(level) > LevelModeTables.UnlockedIngredients(level - 1) ||
            LevelModeTables.UnlockedSideFoods(level) > LevelModeTables.UnlockedSideFoods(level - 1)).ToArray();

        Assert.Equal([6, 10, 14, 18, 22, 26, 30, 34, 38, 42, 46, 50, 54], unlocking);
        Assert.Equal(unlocking, levels.Where(l => l.levelUnlockedItem != 0).Select(l => l.levelNumber));
        // Items are numbered in the order they unlock: level 6 gives item 1, level 10 item 2, and
        // level 54 item 13.
        Assert.Equal(Enumerable.Range(1, 13), levels.Where(l => l.levelUnlockedItem != 0).Select(l => l.levelUnlockedItem));
        foreach (var l in levels)
        {
            // A level that unlocks something needs six different positive text numbers. A
            // repeated, zero or negative one leaves fewer than six in the count.
            int[] texts = [l.levelUnlockedTitleWorld1, l.levelUnlockedMessageWorld1, l.levelUnlockedTitleWorld2,
                           l.levelUnlockedMessageWorld2, l.levelUnlockedTitleWorld3, l.levelUnlockedMessageWorld3];
            if (l.levelUnlockedItem == 0) Assert.All(texts, t => Assert.Equal(0, t));
            else Assert.Equal(texts.Length, texts.Distinct().Count(t => t > 0));
        }
    }

    [Fact]
    public void Parsing_twice_appends_a_second_copy_that_no_reader_reaches()
    {
        var (_, parser) = ParserOver(typeof(GameBoot).Assembly);
        var first = LevelsParser.ListOfLevels[0];

        parser.ParseXML();

        // Level 60 is at index 59 and its copy at 60 + 59 = 119; the first 60 positions keep their
        // levels.
        Assert.Equal(120, LevelsParser.ListOfLevels.Count);
        Assert.Equal(first, LevelsParser.ListOfLevels[0]);
        Assert.Equal(LevelsParser.ListOfLevels[59], LevelsParser.ListOfLevels[119]);
    }

    /// <summary>Every level is read by position, so the levels after a damaged element get the last goal read and unlock nothing.</summary>
    [Fact]
    public void A_damaged_element_stops_the_parse_and_the_levels_after_it_play_with_the_last_goal_read()
    {
        // The test assembly has a catalogue of its own under the same resource path, with two good
        // elements and a third that lacks its goal.
        var (runtime, _) = ParserOver(typeof(LevelCatalogueTests).Assembly);

        Assert.Equal(60, LevelsParser.ListOfLevels.Count);
        Assert.Equal([40, 45, 45], LevelsParser.ListOfLevels.Take(3).Select(l => l.levelGoal));
        Assert.Equal((3, 11, 22, 32), (LevelsParser.ListOfLevels[1].levelUnlockedItem, LevelsParser.ListOfLevels[1].levelUnlockedTitleWorld1,
            LevelsParser.ListOfLevels[1].levelUnlockedMessageWorld2, LevelsParser.ListOfLevels[1].levelUnlockedMessageWorld3));
        // Levels 3 to 60 are filled in to complete the list: they repeat level 2's goal of 45, but
        // not its item or texts.
        Assert.All(LevelsParser.ListOfLevels.Skip(2), l => Assert.Equal((45, 0, 0), (l.levelGoal, l.levelUnlockedItem, l.levelUnlockedTitleWorld1)));
        Assert.Equal(Enumerable.Range(1, 60), LevelsParser.ListOfLevels.Select(l => l.levelNumber));
        Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("\"goal\" is missing"));
        Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("holds 2 of the 60 levels"));
    }

    /// <summary>A reading kept from an earlier level start never stands in for another text, and its errors are said at every read.</summary>
    [Fact]
    public void The_damaged_and_the_shipped_catalogue_read_by_turns_each_give_their_own_levels_and_errors()
    {
        var shippedGoal = Shipped()[0].levelGoal;
        // The order covers each kind of change: damaged to shipped, shipped to damaged, and each
        // one twice running.
        foreach (var damaged in new[] { true, false, true, true, false, false, true })
        {
            var (runtime, parser) = ParserOver(damaged ? typeof(LevelCatalogueTests).Assembly : typeof(GameBoot).Assembly);

            Assert.Equal(damaged ? 40 : shippedGoal, LevelsParser.ListOfLevels[0].levelGoal);
            Assert.Equal(damaged, runtime.Log.Recent.Any(e => e.Level == LogLevel.Error && e.Message.Contains("element 3:")));
            if (!damaged) continue;
            parser.ParseXML();
            // The first read left 60 levels, so the third element of the second read is reported
            // as 60 + 3 = 63. Its two good elements bring the list to 62, and nothing is filled in
            // after them.
            Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("element 63: the child element \"goal\" is missing"));
            Assert.Equal(62, LevelsParser.ListOfLevels.Count);
        }
    }

    [Fact]
    public void A_missing_catalogue_leaves_the_list_empty_and_says_so()
    {
        var (runtime, _) = ParserOver(null);

        // Unlike a damaged catalogue, a missing one is not filled up to 60 levels.
        Assert.Empty(LevelsParser.ListOfLevels);
        Assert.Contains(runtime.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("Levels/Levels"));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -3 ", -3)]
    public void Level_texts_are_read_as_decimal_integers(string text, int expected)
    {
        // GetLevelMessage is called directly, so no catalogue is needed.
        var (_, parser) = ParserOver(null);
        Assert.Equal(expected, parser.GetLevelMessage(text));
    }

    [Theory]
    [InlineData("1.5")]
    [InlineData("ten")]
    [InlineData("")]
    public void A_level_text_that_is_not_a_decimal_integer_is_an_error(string text)
    {
        var (_, parser) = ParserOver(null);
        Assert.Throws<FormatException>(() => parser.GetLevelMessage(text));
    }
}
