/*
 * Pins down how Targets judges balance: the shape of a goal list, the rise allowed between two
 * goals, the shares of wins and three-star runs, and the stars a score earns. The two data tables
 * pair a label for the failure message with an input and the expected outcome. Share cases build
 * their runs through Fixture.WithStars, which asks a function for the stars of each level, profile
 * and run index.
 */
namespace Balance.Tests;

public class TargetsTests
{
    private static int[] Climb(int first, int step) => [.. Enumerable.Range(0, Targets.Levels).Select(i => first + step * i)];

    /// <summary>
    /// Levels count from 1, hence the index level - 1; the array passed in stays unchanged.
    /// </summary>
    private static int[] With(int[] goals, int level, int goal)
    {
        var changed = (int[])goals.Clone();
        changed[level - 1] = goal;
        return changed;
    }

    /// <summary>
    /// Each row lists all expected misses in order. Climb(100, 2) gives level 30 the goal 158 and
    /// level 60 the goal 218, above the doubled 200, so 157 at level 31 breaks only the rule
    /// against falls.
    /// </summary>
    public static TheoryData<string, int[], string[]> Curves => new()
    {
        { "a steady climb to more than twice the start", Climb(100, 2), [] },
        { "a goal below the one before", With(Climb(100, 2), 31, 157), ["the goal falls from 158 to 157 at level 31"] },
        {
            "a rise of 16 % then a fall", With(Climb(100, 2), 10, 137),
            ["the goal jumps from 116 to 137 at level 10 (more than 15 %)", "the goal falls from 137 to 120 at level 11"]
        },
        { "a rise of exactly 15 % is no spike", With(Climb(100, 0), 60, 115), ["level 60's goal 115 is less than 2 times level 1's 100"] },
        { "a climb to less than twice the start", Climb(100, 1), ["level 60's goal 159 is less than 2 times level 1's 100"] },
        { "too few goals", [100, 200], ["2 goals instead of 60"] },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void The_shape_of_the_goals_is_judged(string curve, int[] goals, string[] misses) =>
        Assert.True(misses.SequenceEqual(Targets.CurveMisses(goals)), curve + ": " + string.Join("; ", Targets.CurveMisses(goals)));

    /// <summary>
    /// The 15 % limit is inclusive and not rounded up: from 7 it is 8.05, so 8 passes, but from 6
    /// it is 6.9, so 7 does not.
    /// </summary>
    [Theory]
    [InlineData(100, 115, true)]
    [InlineData(100, 116, false)]
    [InlineData(7, 8, true)]
    [InlineData(6, 7, false)]
    [InlineData(100, 99, false)]
    public void A_rise_is_measured_in_whole_points(int before, int goal, bool allowed) =>
        Assert.Equal(allowed, Targets.RiseAllowed(before, goal));

    /// <summary>A sample that meets every target: the learning and casual players win with one star, the skilled one gets three.</summary>
    private static int Healthy(int level, string profile, int i) => profile == "skilled" ? 3 : 1;

    /// <summary>
    /// With 100 runs a level, each level is judged alone; with 4, levels are pooled. Eleven losses
    /// in the 25 × 4 = 100 runs of levels 1-25 leave 89.0 %. Levels 51-60 hold only 40 runs, so
    /// they join 26-50: of 140 runs, 20 × 3 = 60 miss three stars, leaving 80 / 140 = 57.1 %.
    /// </summary>
    public static TheoryData<string, int, Func<int, string, int, int>, string?, bool> Samples => new()
    {
        { "every target met", 100, Healthy, null, false },
        { "one level with 100 runs, 11 lost", 100, (l, p, i) => p == "learning" && l == 7 && i < 11 ? 0 : Healthy(l, p, i), "learning wins on 89.0 % of runs on level 7", false },
        { "one level with 100 runs, 10 lost", 100, (l, p, i) => p == "learning" && l == 7 && i < 10 ? 0 : Healthy(l, p, i), null, false },
        { "four runs a level pooled: one lost on each of levels 1-11", 4, (l, p, i) => p == "learning" && l <= 11 && i == 0 ? 0 : Healthy(l, p, i), "learning wins on 89.0 % of runs on levels 1-25", false },
        { "four runs a level pooled: the short last band joins the one before", 4, (l, p, i) => p == "skilled" && l >= 41 && i < 3 ? 2 : Healthy(l, p, i), "skilled gets three stars on 57.1 % of runs on levels 26-60", false },
        { "the casual player is judged on levels 1-3 only", 100, (l, p, i) => p == "casual" && l > 3 ? 0 : Healthy(l, p, i), null, false },
        { "the casual player loses 4 % of level 2", 100, (l, p, i) => p == "casual" && l == 2 && i < 4 ? 0 : Healthy(l, p, i), "casual wins on 96.0 % of runs on level 2", false },
        { "the learning player gets three stars on most runs", 100, (l, p, i) => p == "learning" && l == 5 && i < 51 ? 3 : Healthy(l, p, i), "learning gets three stars on 51.0 % of runs on level 5 (at most 50 % wanted)", true },
        { "skilled three stars on 69 %", 100, (l, p, i) => p == "skilled" && l == 60 && i < 31 ? 2 : Healthy(l, p, i), "skilled gets three stars on 69.0 % of runs on level 60", false },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Shares_are_judged_per_level_or_over_pooled_bands(string sample, int perLevel, Func<int, string, int, int> stars, string? miss, bool yields)
    {
        // These goals pass the curve rules, so a miss can only come from the shares.
        var misses = Targets.Misses(Fixture.WithStars(perLevel, stars), Climb(100, 2));

        if (miss is null)
        {
            Assert.True(misses.Count == 0, sample + ": " + string.Join("; ", misses.Select(m => m.Text)));
            return;
        }
        var found = Assert.Single(misses);
        Assert.Contains(miss, found.Text);
        Assert.Equal(yields, found.Yields);
    }

    /// <summary>
    /// Scores sit on both sides of each step: the goal itself earns one star, but the second and
    /// third need more than 110 % and 130 % of it.
    /// </summary>
    [Theory]
    [InlineData(100, 99, 0)]
    [InlineData(100, 100, 1)]
    [InlineData(100, 110, 1)]
    [InlineData(100, 111, 2)]
    [InlineData(100, 130, 2)]
    [InlineData(100, 131, 3)]
    public void Stars_against_a_goal_follow_the_level_s_result(int goal, int score, int stars) =>
        Assert.Equal(stars, Targets.StarsFor(score, goal));
}
