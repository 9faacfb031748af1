using Game.Level.Timers;

namespace Balance;

/// <summary>
/// Goals from simulated scores. A level's goal may be no higher than what the casual player reaches in all but
/// <see cref="CasualMissShare"/> of runs, and low enough that the skilled player passes it by more than 30 % in
/// <see cref="SkilledThreeStarShare"/> of runs. Both are upper limits, so the highest goals that never fall from
/// one level to the next are, for each level, the least limit of it and every later level; they are rounded
/// down to a multiple of five.
/// </summary>
public static class Goals
{
    /// <summary>Tuned with a margin over the target (casual wins at least 90 %), so fresh seeds still meet it.</summary>
    public const double CasualMissShare = 0.06;

    /// <summary>Tuned with a margin over the target (skilled gets three stars on most runs).</summary>
    public const double SkilledThreeStarShare = 0.62;

    public static int[] FromRuns(IReadOnlyList<Run> runs)
    {
        var limits = new int[60];
        for (var level = 1; level <= 60; level++)
        {
            var casual = Scores(runs, level, "casual");
            var skilled = Scores(runs, level, "skilled");
            limits[level - 1] = Math.Min(CasualLimit(casual), SkilledLimit(skilled));
        }
        var goals = new int[60];
        var least = int.MaxValue;
        for (var i = 59; i >= 0; i--)
        {
            least = Math.Min(least, limits[i]);
            goals[i] = Math.Max(5, least / 5 * 5);
        }
        return goals;
    }

    /// <summary>The highest goal the casual player reaches in all but the miss share of runs.</summary>
    private static int CasualLimit(int[] sorted) => sorted[(int)Math.Floor(CasualMissShare * sorted.Length)];

    /// <summary>The highest goal whose three-star mark the skilled player beats in the wanted share of runs.</summary>
    private static int SkilledLimit(int[] sorted)
    {
        var needed = (int)Math.Ceiling(SkilledThreeStarShare * sorted.Length);
        var goal = sorted[^1];
        while (goal > 1 && sorted.Count(s => LevelTimer.Stars(s, goal) == 3) < needed) goal--;
        return goal;
    }

    public static int[] Scores(IReadOnlyList<Run> runs, int level, string profile) =>
        runs.Where(r => r.Level == level && r.Profile == profile).Select(r => r.Score).Order().ToArray();
}
