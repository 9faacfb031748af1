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
        var runs = Count(args, "--runs", DefaultRuns);
        var workers = Count(args, "--workers", Environment.ProcessorCount);
        if (args.Length == 0 || args[0] is not ("tune" or "check") || runs is null || workers is null)
        {
            Console.Error.WriteLine("usage: Balance tune|check [--runs N] [--workers W] [--keep FILE | --from FILE] [--table FILE] [--plot FILE] (table and plot: check only; N and W whole numbers from 1)");
            return 2;
        }
        return args[0] == "tune"
            ? Tune(runs.Value, workers.Value, Option(args, "--keep"), Option(args, "--from"))
            : Check(runs.Value, workers.Value, Option(args, "--keep"), Option(args, "--from"), Option(args, "--table"), Option(args, "--plot"));
    }

    private static int Tune(int runs, int workers, string? keepPath, string? fromPath)
    {
        var tuning = fromPath is not null ? RunFile.Read(fromPath) : Workers.RunAll(Workers.Sample(runs, TuneSeeds, judgedOnly: true), workers);
        if (keepPath is not null) RunFile.Write(keepPath, tuning);
        var choice = Goals.FromRuns(tuning);
        Catalogue.WriteGoals(Catalogue.RelativePath, choice.Goals);
        Console.WriteLine($"Goals written to {Catalogue.RelativePath}: {string.Join(' ', choice.Goals)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Worst margin on the tuning runs: {choice.MustMargin:0.00} standard errors on the targets that must hold, {choice.YieldingMargin:0.00} on the one that yields."));
        var restamped = Targets.Restamp(tuning, choice.Goals);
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

    /// <summary>The option's whole number, the default when it is absent, or null when it is not a number from 1.</summary>
    private static int? Count(string[] args, string name, int absent) =>
        Option(args, name) is not { } text ? absent
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
