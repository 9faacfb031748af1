namespace Balance;

/// <summary>How one profile fared on one level: share of runs won, with three stars, and the median score.</summary>
public readonly record struct Rates(double Win, double ThreeStars, int Median)
{
    public static Rates Of(IEnumerable<Run> runs)
    {
        var list = runs.ToList();
        if (list.Count == 0) return new Rates(double.NaN, double.NaN, 0);
        var scores = list.Select(r => r.Score).Order().ToArray();
        return new Rates(
            list.Count(r => r.Stars > 0) / (double)list.Count,
            list.Count(r => r.Stars == 3) / (double)list.Count,
            scores[scores.Length / 2]);
    }

    /// <summary>Every level's rates for a profile, level 1 first.</summary>
    public static Rates[] PerLevel(IReadOnlyList<Run> runs, string profile)
    {
        var byLevel = runs.Where(r => r.Profile == profile).ToLookup(r => r.Level);
        return Enumerable.Range(1, Targets.Levels).Select(level => Of(byLevel[level])).ToArray();
    }
}
