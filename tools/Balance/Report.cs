/*
 * Turns a sample of runs into Markdown: one table row per level, then the headline figures. Table
 * ends by calling Headline, and each works out its rates from the runs through Rates.PerLevel.
 * Goals are only printed here, while star shares come from the stars stored in each run, so runs
 * played against other goals must pass through Targets.Restamp first.
 */
using System.Globalization;
using System.Text;

namespace Balance;

/// <summary>The published per-level table of a sample, its headline rates and the targets it misses.</summary>
public static class Report
{
    private static readonly int[] HeadlineLevels = [1, 15, 30, 45, 60];

    public static string Table(IReadOnlyList<Run> runs, int[] goals)
    {
        var casual = Rates.PerLevel(runs, "casual");
        var learning = Rates.PerLevel(runs, "learning");
        var skilled = Rates.PerLevel(runs, "skilled");
        var text = new StringBuilder();
        // Learning runs on level 1 stand for the whole sample, as Workers.Sample gives each level
        // and profile it includes the same number of seeds.
        text.AppendLine(CultureInfo.InvariantCulture, $"{runs.Count(r => r.Level == 1 && r.Profile == "learning")} runs per level and profile.");
        text.AppendLine();
        text.AppendLine("| level | goal | casual won | casual 3 stars | casual median | learning won | learning 3 stars | learning median | skilled won | skilled 3 stars | skilled median |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        for (var i = 0; i < Targets.Levels; i++)
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {i + 1} | {goals[i]} | {Pct(casual[i].Win)} | {Pct(casual[i].ThreeStars)} | {casual[i].Median} | {Pct(learning[i].Win)} | {Pct(learning[i].ThreeStars)} | {learning[i].Median} | {Pct(skilled[i].Win)} | {Pct(skilled[i].ThreeStars)} | {skilled[i].Median} |");
        text.AppendLine();
        text.Append(Headline(runs, goals));
        return text.ToString();
    }

    /// <summary>The rates the targets turn on, and the goals of a few levels across the game.</summary>
    public static string Headline(IReadOnlyList<Run> runs, int[] goals)
    {
        var learning = Rates.PerLevel(runs, "learning");
        var skilled = Rates.PerLevel(runs, "skilled");
        var casual = Rates.PerLevel(runs, "casual");
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Lowest learning win rate {Extreme(learning, r => r.Win, lowest: true)}; " +
            $"highest learning three-star rate {Extreme(learning, r => r.ThreeStars, lowest: false)}; " +
            $"lowest skilled three-star rate {Extreme(skilled, r => r.ThreeStars, lowest: true)}; " +
            $"lowest casual win rate on levels 1-3 {Extreme(casual[..3], r => r.Win, lowest: true)}.");
        text.AppendLine();
        text.AppendLine("Goals of levels " + string.Join(", ", HeadlineLevels.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l}: {goals[l - 1]}"))) + ".");
        return text.ToString();
    }

    /// <summary>
    /// Strict comparison keeps the earliest level on a tie: shares 0.95, 0.91, 0.91 with lowest set
    /// report level 2. A NaN share compares false, so a later level without runs is passed over.
    /// The array must start at level 1, as the index plus one is printed.
    /// </summary>
    private static string Extreme(Rates[] rates, Func<Rates, double> of, bool lowest)
    {
        var level = 0;
        for (var i = 1; i < rates.Length; i++)
            if (lowest ? of(rates[i]) < of(rates[level]) : of(rates[i]) > of(rates[level])) level = i;
        return string.Create(CultureInfo.InvariantCulture, $"{of(rates[level]):P1} (level {level + 1})");
    }

    /// <summary>
    /// Rates.Of gives NaN for a level without runs, such as casual above level 3 in a tuning
    /// sample; its cell stays blank.
    /// </summary>
    private static string Pct(double share) => double.IsNaN(share) ? "" : share.ToString("P0", CultureInfo.InvariantCulture);
}
