using System.Globalization;

namespace Balance;

/// <summary>
/// The balance simulation of the level goals, run from the repository's root:
///   tune  [--runs N] [--workers W] [--keep FILE | --from FILE]
///                                             simulate (or read the runs kept by an earlier tune), set the 60 goals
///                                             in the level catalogue and show how the tuning runs fare with them;
///                                             rebuild, then check on fresh seeds to publish
///   check [--runs N] [--workers W] [--keep FILE | --from FILE] [--table FILE] [--plot FILE]
///                                             simulate with the goals built into the game on fresh seeds (or read
///                                             the runs kept by an earlier check), report per level and exit 1 if a
///                                             target that must hold is missed
/// Every run is a level of the first world played to its result by the built-in player, seeded; W worker
/// processes share the runs (default: one per core).
/// </summary>
public static class Program
{
    private const int DefaultRuns = 400;
    private const int TuneSeeds = 1;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Workers.WorkerCommand) return Workers.Serve(Console.In, Console.Out);
        if (args.Length == 0 || args[0] is not ("tune" or "check"))
        {
            Console.Error.WriteLine("usage: Balance tune|check [--runs N] [--workers W] [--keep FILE | --from FILE] [--table FILE] [--plot FILE] (table and plot: check only)");
            return 2;
        }
        var runs = Option(args, "--runs") is { } r ? int.Parse(r, CultureInfo.InvariantCulture) : DefaultRuns;
        var workers = Option(args, "--workers") is { } w ? int.Parse(w, CultureInfo.InvariantCulture) : Environment.ProcessorCount;
        return args[0] == "tune"
            ? Tune(runs, workers, Option(args, "--keep"), Option(args, "--from"))
            : Check(runs, workers, Option(args, "--keep"), Option(args, "--from"), Option(args, "--table"), Option(args, "--plot"));
    }

    private static int Tune(int runs, int workers, string? keepPath, string? fromPath)
    {
        var tuning = fromPath is not null ? RunFile.Read(fromPath) : Workers.RunAll(Workers.Sample(runs, TuneSeeds, judgedOnly: false), workers);
        if (keepPath is not null) RunFile.Write(keepPath, tuning);
        var choice = Goals.FromRuns(tuning);
        Catalogue.WriteGoals(Catalogue.RelativePath, choice.Goals);
        Console.WriteLine($"Goals written to {Catalogue.RelativePath}: {string.Join(' ', choice.Goals)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Worst margin on the tuning runs: {choice.MustMargin:0.00} standard errors on the targets that must hold, {choice.YieldingMargin:0.00} on the one that yields."));
        var restamped = Restamp(tuning, choice.Goals);
        Console.Write(Report.Table(restamped, choice.Goals));
        Print(Targets.Misses(restamped, choice.Goals));
        return 0;
    }

    private static int Check(int runs, int workers, string? keepPath, string? fromPath, string? tablePath, string? plotPath)
    {
        var outcome = fromPath is not null ? Balance.Check.Judge(RunFile.Read(fromPath)) : Balance.Check.Run(runs, workers, judgedOnly: false);
        if (keepPath is not null) RunFile.Write(keepPath, outcome.Runs);
        var table = Report.Table(outcome.Runs, outcome.Goals);
        Console.Write(table);
        if (tablePath is not null) File.WriteAllText(tablePath, table);
        if (plotPath is not null) Plot.Write(plotPath, outcome.Goals, outcome.Runs);
        Print(outcome.Misses);
        return outcome.Failed ? 1 : 0;
    }

    private static void Print(List<Miss> misses)
    {
        var failed = misses.Where(m => !m.Yields).ToList();
        var yielded = misses.Where(m => m.Yields).ToList();
        Console.WriteLine(failed.Count == 0 ? "Every target that must hold is met." : "Targets missed:");
        foreach (var miss in failed) Console.WriteLine("  " + miss.Text);
        if (yielded.Count > 0) Console.WriteLine("Given way where the targets cannot all be met (docs/balance.md):");
        foreach (var miss in yielded) Console.WriteLine("  " + miss.Text);
    }

    /// <summary>The runs' results as they would be against other goals (the score does not depend on the goal).</summary>
    public static List<Run> Restamp(IEnumerable<Run> runs, int[] goals) =>
        runs.Select(run => run with { Stars = Targets.StarsFor(run.Score, goals[run.Level - 1]) }).ToList();

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
