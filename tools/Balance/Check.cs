namespace Balance;

/// <summary>The goals built into the game, played on fresh seeds and judged against the targets.</summary>
public static class Check
{
    /// <summary>Seeds of the check, apart from the tuning ones so that the goals are judged on runs they were not chosen from.</summary>
    public const int Seeds = 90_000_000;

    /// <summary>What was played and missed; <see cref="Failed"/> when a target that must hold is missed.</summary>
    public sealed record Outcome(int[] Goals, List<Run> Runs, List<Miss> Misses)
    {
        public bool Failed => Misses.Any(m => !m.Yields);
    }

    /// <param name="judgedOnly">play each profile only on the levels a target judges it on (the quick check).</param>
    public static Outcome Run(int runs, int workers, bool judgedOnly)
    {
        var goals = Catalogue.ReadBuiltGoals();
        var played = Workers.RunAll(Workers.Sample(runs, Seeds, judgedOnly), workers);
        return new Outcome(goals, played, Targets.Misses(played, goals));
    }

    /// <summary>Runs kept from an earlier check, judged again with the goals built into the game (their stars restamped).</summary>
    public static Outcome Judge(List<Run> kept)
    {
        var goals = Catalogue.ReadBuiltGoals();
        var runs = Targets.Restamp(kept, goals);
        return new Outcome(goals, runs, Targets.Misses(runs, goals));
    }
}
