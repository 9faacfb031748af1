namespace Balance.Tests;

public class GoalsTests
{
    /// <summary>The learning player's typical score on a level: 1.5 % more each level, so level 60 is 2.4 times level 1.</summary>
    private static double Typical(int level) => 100 * Math.Pow(1.015, level - 1);

    /// <summary>
    /// Scores whose targets fit: the learning (and, on the first levels, casual) player scores evenly from 0.8 to
    /// 1.25 times the level's typical score, so a goal from 0.79 to 0.84 times it meets both learning targets;
    /// the skilled player scores 2.5 times it.
    /// </summary>
    private static IEnumerable<int> Fitting(int level, string profile) => Around(Typical(level), profile);

    private static IEnumerable<int> Around(double typical, string profile) =>
        profile == "skilled" ? Fixture.Even(2.5 * typical, 2.6 * typical, 200) : Fixture.Even(0.8 * typical, 1.25 * typical, 200);

    private static List<Miss> Judge(List<Run> runs, int[] goals) => Targets.Misses(Targets.Restamp(runs, goals), goals);

    [Fact]
    public void Where_every_target_can_be_met_the_goals_meet_them_all()
    {
        var runs = Fixture.WithScores(Fitting);

        var choice = Goals.FromRuns(runs);

        Assert.Empty(Judge(runs, choice.Goals).Select(m => m.Text));
        Assert.True(choice.MustMargin > 0, $"must margin {choice.MustMargin}");
        Assert.True(choice.YieldingMargin > 0, $"yielding margin {choice.YieldingMargin}");
    }

    [Fact]
    public void When_later_levels_score_less_the_goals_still_never_fall_and_only_the_three_star_cap_gives_way()
    {
        // Levels 50 to 60 score a fifth less than level 49, and no goal before them may be higher than theirs.
        var runs = Fixture.WithScores((level, profile) => Around(level <= 49 ? Typical(level) : 0.8 * Typical(49), profile));

        var choice = Goals.FromRuns(runs);
        var misses = Judge(runs, choice.Goals);

        Assert.Empty(Targets.CurveMisses(choice.Goals));
        Assert.All(misses, m => Assert.True(m.Yields, m.Text));
        Assert.Contains(misses, m => m.Text.Contains("level 49"));
    }
}
