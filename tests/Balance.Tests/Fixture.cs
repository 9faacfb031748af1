namespace Balance.Tests;

/// <summary>Made-up runs: for each level and profile, the scores a test wants, with stars against given goals.</summary>
internal static class Fixture
{
    public static readonly string[] Profiles = ["casual", "learning", "skilled"];

    /// <summary>Runs whose stars are set by <paramref name="stars"/> (level, profile, run index) → stars.</summary>
    public static List<Run> WithStars(int perLevel, Func<int, string, int, int> stars) =>
        [.. from level in Enumerable.Range(1, Targets.Levels)
            from profile in Profiles
            from i in Enumerable.Range(0, perLevel)
            let s = stars(level, profile, i)
            select new Run(level, profile, i, 0, s, s > 0 ? "win" : "lose")];

    /// <summary>Runs with the scores given per level and profile (stars left at 0: goals are still to be chosen).</summary>
    public static List<Run> WithScores(Func<int, string, IEnumerable<int>> scores) =>
        [.. from level in Enumerable.Range(1, Targets.Levels)
            from profile in Profiles
            from pair in scores(level, profile).Select((score, i) => (score, i))
            select new Run(level, profile, pair.i, pair.score, 0, "")];

    /// <summary><paramref name="count"/> scores spread evenly from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public static IEnumerable<int> Even(double low, double high, int count) =>
        Enumerable.Range(0, count).Select(i => (int)Math.Round(low + (high - low) * i / (count - 1)));
}
