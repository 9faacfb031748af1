/*
 * Tests the championship's judging rules directly, without a scene. Judges.Place maps a random
 * value to a place, Judges.Prize maps the place to coins, and Judges.DrawCompetitors makes the two
 * rival burgers from a random source. FixedDraws forces the ends of the integer ranges, while a
 * seeded source samples what lies between.
 */
using Engine.Time;
using Game.Level.Championship;

namespace Game.Tests.Championship;

/// <summary>The judges' draw: place thresholds with and without the video, prizes, and the competitors' burgers.</summary>
public class JudgesTests
{
    /// <summary>
    /// The upper bounds belong to the better place: first up to 0.6 and second up to 0.85. A
    /// watched video moves them to 0.85 and 0.98, so 0.86 is third without it and second with it.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.6f, false, 1)]
    [InlineData(0.61f, false, 2)]
    [InlineData(0.85f, false, 2)]
    [InlineData(0.86f, false, 3)]
    [InlineData(1f, false, 3)]
    [InlineData(0.85f, true, 1)]
    [InlineData(0.86f, true, 2)]
    [InlineData(0.98f, true, 2)]
    [InlineData(0.99f, true, 3)]
    public void The_draw_gives_the_place_by_its_thresholds(float r, bool videoWatched, int place) =>
        Assert.Equal(place, Judges.Place(r, videoWatched));

    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 100)]
    [InlineData(3, 50)]
    public void Each_place_pays_its_coins(int place, int coins) => Assert.Equal(coins, Judges.Prize(place));

    [Theory]
    [InlineData(FixedDraws.IntChoice.Lowest, 6, 0)]
    [InlineData(FixedDraws.IntChoice.Highest, 9, 4)]
    public void Competitor_burgers_run_from_six_to_nine_layers_with_up_to_four_side_foods(FixedDraws.IntChoice ints, int layers, int sideFoods)
    {
        var entries = Judges.DrawCompetitors(new FixedDraws { Ints = ints });

        Assert.Equal(2, entries.Length);
        Assert.All(entries, e =>
        {
            Assert.Equal(layers, e.Layers.Length);
            Assert.Equal(sideFoods, e.SideFoods);
        });
    }

    [Fact]
    public void Competitor_burgers_open_and_close_with_the_buns_and_fill_with_ingredients_three_to_eleven()
    {
        // The fixed seed makes the 200 rounds, 400 burgers, repeatable from run to run.
        var random = new SeededRandom(5);
        for (var round = 0; round < 200; round++)
            foreach (var entry in Judges.DrawCompetitors(random))
            {
                Assert.InRange(entry.Layers.Length, 6, 9);
                Assert.InRange(entry.SideFoods, 0, 4);
                // Layers hold sprite indices, one less than the ingredient numbers: 0 is the
                // opening bun, 1 the closing one, and ingredients 3 to 11 become 2 to 10.
                Assert.Equal(0, entry.Layers[0]);
                Assert.Equal(1, entry.Layers[^1]);
                Assert.All(entry.Layers[1..^1], sprite => Assert.InRange(sprite, 2, 10));
            }
    }
}
