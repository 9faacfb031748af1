using System.Globalization;
using System.Text;
using Game.Autoplay;
using Game.Level.Timers;

namespace Balance;

/// <summary>
/// The balance simulation of the level goals, run from the repository's root:
///   tune  [--runs N]                          simulate, set the 60 goals in the level catalogue, and show what
///                                             fresh seeds give with them (rebuild, then check, to publish)
///   check [--runs N] [--table FILE] [--plot FILE]
///                                             simulate with the goals built into the game and report per level
/// Every run is a level of the first world played to its result by the built-in player, seeded.
/// </summary>
public static class Program
{
    private const int DefaultRuns = 400;
    private const int TuneSeeds = 1;
    private const int FreshSeeds = 50_000_000;
    private const int CheckSeeds = 90_000_000;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Workers.WorkerCommand) return Workers.Serve(Console.In, Console.Out);
        if (args.Length == 0 || args[0] is not ("tune" or "check"))
        {
            Console.Error.WriteLine("usage: Balance tune [--runs N] | check [--runs N] [--table FILE] [--plot FILE]");
            return 2;
        }
        var runs = Option(args, "--runs") is { } r ? int.Parse(r, CultureInfo.InvariantCulture) : DefaultRuns;
        return args[0] == "tune" ? Tune(runs) : Check(runs, Option(args, "--table"), Option(args, "--plot"));
    }

    private static int Tune(int runs)
    {
        var goals = Goals.FromRuns(Workers.RunAll(runs, TuneSeeds, PlayerProfile.All));
        Catalogue.WriteGoals(Catalogue.RelativePath, goals);
        Console.WriteLine($"Goals written to {Catalogue.RelativePath}: {string.Join(' ', goals)}");

        var fresh = Workers.RunAll(runs, FreshSeeds, PlayerProfile.All)
            .Select(run => run with { Stars = run.Score >= goals[run.Level - 1] ? LevelTimer.Stars(run.Score, goals[run.Level - 1]) : 0 })
            .ToList();
        Console.Write(Table(fresh, goals));
        return 0;
    }

    private static int Check(int runs, string? tablePath, string? plotPath)
    {
        var goals = Catalogue.ReadGoals(Catalogue.RelativePath);
        var all = Workers.RunAll(runs, CheckSeeds, PlayerProfile.All);
        var table = Table(all, goals);
        Console.Write(table);
        if (tablePath is not null) File.WriteAllText(tablePath, table);
        if (plotPath is not null) Plot.Write(plotPath, goals, Rates.PerLevel(all, "casual"), Rates.PerLevel(all, "skilled"));

        var casual = Rates.PerLevel(all, "casual");
        var skilled = Rates.PerLevel(all, "skilled");
        var ok = casual.All(c => c.Win >= 0.9) && skilled.Count(s => s.ThreeStars > 0.5) >= 31 && goals.Zip(goals.Skip(1)).All(p => p.First <= p.Second);
        Console.WriteLine(ok ? "Targets met." : "Targets missed: re-tune.");
        return ok ? 0 : 1;
    }

    /// <summary>The per-level table: goal, casual win share and median, skilled win and three-star shares and median.</summary>
    private static string Table(IReadOnlyList<Run> runs, int[] goals)
    {
        var casual = Rates.PerLevel(runs, "casual");
        var skilled = Rates.PerLevel(runs, "skilled");
        var perLevel = runs.Count / 60 / 2;
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{perLevel} runs per level and profile.");
        text.AppendLine();
        text.AppendLine("| level | goal | casual won | casual median | skilled won | skilled 3 stars | skilled median |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|---:|");
        for (var i = 0; i < 60; i++)
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {i + 1} | {goals[i]} | {casual[i].Win:P0} | {casual[i].Median} | {skilled[i].Win:P0} | {skilled[i].ThreeStars:P0} | {skilled[i].Median} |");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture,
            $"Lowest casual win rate {casual.Min(c => c.Win):P1}; skilled three stars on more than half the runs in {skilled.Count(s => s.ThreeStars > 0.5)} of 60 levels (lowest {skilled.Min(s => s.ThreeStars):P0}).");
        return text.ToString();
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
