using System.Globalization;
using Game.Level.Timers;

namespace Balance;

/// <summary>One share of runs a profile must reach (or stay under) on a range of levels, counted from each run's stars.</summary>
public sealed record RateTarget(string Profile, string What, Func<int, bool> Counts, double Bound, bool AtLeast, int FirstLevel, int LastLevel, bool Yields)
{
    public bool Covers(int level) => level >= FirstLevel && level <= LastLevel;

    /// <summary>
    /// How far a share measured on <paramref name="runs"/> runs lies on the right side of the bound, in standard
    /// errors of the difference between it and a fresh check of <paramref name="checkRuns"/> runs (shares at the bound).
    /// </summary>
    public double Margin(double share, int runs, int checkRuns)
    {
        var error = Math.Sqrt(Bound * (1 - Bound) * (1.0 / runs + 1.0 / checkRuns));
        return (AtLeast ? share - Bound : Bound - share) / error;
    }

    public bool Met(double share) => AtLeast ? share >= Bound : share <= Bound;

    public static string Levels(int first, int last) => first == last ? $"level {first}" : $"levels {first}-{last}";
}

/// <summary>A target a sample misses, in words; <see cref="Yields"/> for the one allowed to give way when they cannot all be met.</summary>
public sealed record Miss(string Text, bool Yields);

/// <summary>
/// What the goals must give the players, and the judging of a sample of runs against it. The rates of a profile
/// are judged level by level when every level has at least <see cref="RunsToJudge"/> runs; a smaller sample is
/// judged over bands of consecutive levels pooled to that many, so that a few runs per level still show a curve
/// that is broken without one unlucky run failing it.
/// </summary>
public static class Targets
{
    public const int Levels = 60;
    public const int RunsToJudge = 100;
    public const double LargestRise = 0.15;
    public const double LastOverFirst = 2.0;

    private static bool Won(int stars) => stars > 0;
    private static bool ThreeStars(int stars) => stars == 3;

    /// <summary>
    /// The share targets. When they cannot all be met, the learning player's three-star cap gives way first: a
    /// level whose three stars come easily is a gentler fault than one a player cannot win.
    /// </summary>
    public static IReadOnlyList<RateTarget> Rates { get; } =
    [
        new("learning", "wins", Won, 0.90, AtLeast: true, 1, Levels, Yields: false),
        new("skilled", "gets three stars", ThreeStars, 0.70, AtLeast: true, 1, Levels, Yields: false),
        new("casual", "wins", Won, 0.97, AtLeast: true, 1, 3, Yields: false),
        new("learning", "gets three stars", ThreeStars, 0.50, AtLeast: false, 1, Levels, Yields: true),
    ];

    /// <summary>The stars a score earns against a goal, as the level's result gives them (0 for a loss).</summary>
    public static int StarsFor(int score, int goal) => score >= goal ? LevelTimer.Stars(score, goal) : 0;

    /// <summary>The runs' results as they would be against other goals (a run's score does not depend on its goal).</summary>
    public static List<Run> Restamp(IEnumerable<Run> runs, int[] goals) =>
        runs.Select(run => run with { Stars = StarsFor(run.Score, goals[run.Level - 1]) }).ToList();

    /// <summary>Every missed target; empty when the sample and the goals meet them all.</summary>
    public static List<Miss> Misses(IReadOnlyList<Run> runs, int[] goals)
    {
        var misses = CurveMisses(goals).Select(text => new Miss(text, Yields: false)).ToList();
        foreach (var target in Rates)
            foreach (var (first, last, share) in Bands(runs, target))
                if (!target.Met(share))
                    misses.Add(new Miss(string.Create(CultureInfo.InvariantCulture,
                        $"{target.Profile} {target.What} on {share:P1} of runs on {RateTarget.Levels(first, last)} ({(target.AtLeast ? "at least" : "at most")} {target.Bound:P0} wanted)"),
                        target.Yields));
        return misses;
    }

    /// <summary>What is wrong with the shape of the goals: a fall, a spike, or too little climb overall.</summary>
    public static List<string> CurveMisses(int[] goals)
    {
        var misses = new List<string>();
        if (goals.Length != Levels) return [$"{goals.Length} goals instead of {Levels}"];
        for (var i = 1; i < goals.Length; i++)
        {
            if (goals[i] < goals[i - 1]) misses.Add($"the goal falls from {goals[i - 1]} to {goals[i]} at level {i + 1}");
            else if (!RiseAllowed(goals[i - 1], goals[i]))
                misses.Add($"the goal jumps from {goals[i - 1]} to {goals[i]} at level {i + 1} (more than {LargestRise:P0})");
        }
        if (goals[^1] < LastOverFirst * goals[0])
            misses.Add($"level {Levels}'s goal {goals[^1]} is less than {LastOverFirst:0} times level 1's {goals[0]}");
        return misses;
    }

    /// <summary>Whether a goal may follow the one before: no lower, and at most 15 % higher (in whole points).</summary>
    public static bool RiseAllowed(int before, int goal) => goal >= before && goal * 100 <= before * (100 + (int)Math.Round(LargestRise * 100));

    /// <summary>The target's share per band of levels: single levels with enough runs, else consecutive levels pooled.</summary>
    public static IEnumerable<(int First, int Last, double Share)> Bands(IReadOnlyList<Run> runs, RateTarget target)
    {
        var perLevel = new List<Run>[Levels + 1];
        for (var level = 1; level <= Levels; level++) perLevel[level] = [];
        foreach (var run in runs)
            if (run.Profile == target.Profile && target.Covers(run.Level)) perLevel[run.Level].Add(run);

        var bands = new List<(int First, int Last, int Runs, int Counted)>();
        int first = target.FirstLevel, count = 0, counted = 0;
        for (var level = target.FirstLevel; level <= target.LastLevel; level++)
        {
            count += perLevel[level].Count;
            counted += perLevel[level].Count(r => target.Counts(r.Stars));
            if (count < RunsToJudge && level < target.LastLevel) continue;
            if (count < RunsToJudge && bands.Count > 0)
            {
                var (f, _, n, c) = bands[^1];
                bands[^1] = (f, level, n + count, c + counted);
            }
            else if (count > 0) bands.Add((first, level, count, counted));
            first = level + 1;
            count = counted = 0;
        }
        return bands.Select(b => (b.First, b.Last, b.Counted / (double)b.Runs));
    }
}
