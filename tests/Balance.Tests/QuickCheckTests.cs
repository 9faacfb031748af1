namespace Balance.Tests;

/// <summary>
/// The balance check on a small fixed sample: the goals built into the game, played by the built-in players on the
/// levels the targets judge them on, so that a change to the game or the goals that breaks the curve is seen.
/// </summary>
public class QuickCheckTests
{
    [Fact]
    public void The_built_goals_meet_every_target_that_must_hold_on_a_few_runs_per_level()
    {
        var outcome = Check.Run(runs: 5, workers: 4, judgedOnly: true);

        Assert.True(!outcome.Failed, string.Join("\n", outcome.Misses.Where(m => !m.Yields).Select(m => m.Text)));
        Assert.Equal(5 * (Targets.Levels * 2 + 3), outcome.Runs.Count);
    }
}
