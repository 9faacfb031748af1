/*
 * Plays the kitchen on catalogues that are too short or empty. The first test puts this assembly's
 * resources ahead of the game's, then serves the customer types one by one; the second empties the
 * level list and loads the level scene again.
 */
using Engine.Logging;
using Game.Level;
using Game.Level.Characters;
using Game.Level.PopUps;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>Damaged level and customer catalogues (fixtures with two good records each) are found when read, and play goes on.</summary>
[Collection(ClassWideState.Name)]
public class DamagedCatalogueTests
{
    [Fact]
    public void A_level_past_the_last_record_plays_with_its_goal_and_every_customer_type_is_served_and_tips()
    {
        var rt = Play.Started(1, 1, 50, resourcesFirst: typeof(DamagedCatalogueTests).Assembly);

        Assert.Equal("0/45", rt.Text("MainGoalText"));
        Assert.Contains(rt.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("holds 2 of the 7 customer types"));
        // The list must be filled up to the number of types level 60 needs, although only two were
        // read.
        Assert.Equal(LevelModeTables.MaxCharacters(60), CharacterParser.ListOfCharacters.Count);
        var level = rt.Level();
        for (var type = 0; type < LevelModeTables.MaxCharacters(50); type++)
        {
            // The type is set before the order is placed, so that the order is served to that
            // type; the four seconds let the score arrive before the next round.
            LevelGenerator.currentCharacter = type;
            level.Order([1, 3, 2], []);
            var score = LevelGenerator.score;
            rt.ServeOrder();
            rt.Run(4f);
            Assert.True(LevelGenerator.score > score, $"Serving customer type {type} scored nothing.");
        }
        rt.RunOut();
        Assert.Equal(45, rt.Clock().Result!.Goal);
    }

    [Fact]
    public void With_no_level_record_at_all_the_level_goes_back_to_the_main_menu_with_an_error()
    {
        // A bare main scene with one named root is enough to recognise where the game went.
        var rt = Kitchen.Open(1, 1, 3, r => r.Scenes.Register(AnimEvents.MainScene, s => s.CreateRoot("MainMenuStandIn")));
        LevelsParser.ListOfLevels.Clear();

        rt.Scenes.LoadScene("GamePlay");
        rt.Run(0.5f);

        Assert.NotNull(rt.Find("MainMenuStandIn"));
        Assert.Contains(rt.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("no record for level 3"));
    }
}
