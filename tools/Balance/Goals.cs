namespace Balance;

/// <summary>
/// Goals from simulated scores. For every level and every whole-number goal, each share target gets a margin: how
/// many standard errors the tuning runs put it on the right side of its bound, counting the noise of the tuning
/// runs and of a fresh <see cref="MarginRuns"/>-run check. The goals are then chosen among all curves that never fall, rise at most 15 % a level and end at least
/// twice as high as they start: first the widest margin on the worst level over the targets that must hold; then,
/// keeping every level at that margin (or <see cref="Comfort"/>, if that is less), the curve that brings the target
/// that yields closest to its comfort on as many levels as it can, and among those the one that sits each goal
/// furthest inside its level's window.
/// </summary>
public static class Goals
{
    /// <summary>Runs per level of the fresh check that must still meet the targets: the published table's.</summary>
    public const int MarginRuns = 400;

    /// <summary>Margin, in standard errors, at which a target is safe: fresh seeds still meet it.</summary>
    public const double Comfort = 2.5;

    /// <summary>Margin counted at most per level and target when a goal is centred in its window.</summary>
    private const double Spread = 6.0;

    /// <summary>How much more a standard error of the yielding target weighs than the centring of a goal.</summary>
    private const double YieldingWeight = 100.0;

    /// <summary>The goals, with the worst level's margin on the targets that must hold and on the one that yields.</summary>
    public sealed record Choice(int[] Goals, double MustMargin, double YieldingMargin);

    public static Choice FromRuns(IReadOnlyList<Run> runs)
    {
        var most = runs.Max(r => r.Score) + 2;
        var must = Margins(runs, most, yields: false);
        var yielding = Margins(runs, most, yields: true);

        var (mustBest, _) = Curve.Best(must, most, allowed: null, Curve.Worst);
        if (double.IsNegativeInfinity(mustBest)) throw new InvalidDataException("No curve of goals fits the rules on rises and falls within the scores played.");
        var mustFloor = Math.Min(mustBest, Comfort);

        var value = new double[Targets.Levels][];
        for (var level = 0; level < Targets.Levels; level++)
        {
            value[level] = new double[most];
            for (var goal = 1; goal < most; goal++)
                value[level][goal] = YieldingWeight * Math.Min(yielding[level][goal], Comfort)
                    + Math.Min(must[level][goal], Spread) + Math.Min(yielding[level][goal], Spread);
        }
        var (_, goals) = Curve.Best(value, most, (level, goal) => must[level][goal] >= mustFloor, Curve.Sum);
        return new Choice(goals, Worst(must, goals), Worst(yielding, goals));
    }

    private static double Worst(double[][] margins, int[] goals) => goals.Select((goal, level) => margins[level][goal]).Min();

    /// <summary>margins[level − 1][goal]: the least margin over the targets of the given kind that cover the level.</summary>
    private static double[][] Margins(IReadOnlyList<Run> runs, int most, bool yields)
    {
        var margins = new double[Targets.Levels][];
        var byLevel = runs.ToLookup(r => (r.Level, r.Profile), r => r.Score);
        for (var level = 1; level <= Targets.Levels; level++)
        {
            var row = margins[level - 1] = new double[most];
            Array.Fill(row, double.PositiveInfinity);
            foreach (var target in Targets.Rates)
            {
                if (target.Yields != yields || !target.Covers(level)) continue;
                var scores = byLevel[(level, target.Profile)].ToArray();
                if (scores.Length == 0) throw new InvalidDataException($"No {target.Profile} runs of level {level} to tune with.");
                for (var goal = 1; goal < most; goal++)
                {
                    var counted = 0;
                    foreach (var score in scores)
                        if (target.Counts(Targets.StarsFor(score, goal))) counted++;
                    row[goal] = Math.Min(row[goal], target.Margin(counted / (double)scores.Length, scores.Length, MarginRuns));
                }
            }
        }
        return margins;
    }
}
