using System.Diagnostics;
using System.Globalization;
using Game.Autoplay;

namespace Balance;

/// <summary>
/// Runs many simulations on every core. The game keeps its run-wide state class-wide, so one process holds one
/// game at a time: the work is split over worker processes of this tool, each playing its share one level after
/// another and writing one line per run.
/// </summary>
public static class Workers
{
    public const string WorkerCommand = "worker";

    /// <summary>Every (level, profile) pair with <paramref name="runs"/> seeds from <paramref name="firstSeed"/>.</summary>
    public static List<Run> RunAll(int runs, int firstSeed, IReadOnlyList<PlayerProfile> profiles)
    {
        var jobs = new List<string>();
        for (var level = 1; level <= 60; level++)
            foreach (var profile in profiles)
                for (var i = 0; i < runs; i++)
                    jobs.Add(string.Create(CultureInfo.InvariantCulture, $"{level} {profile.Name} {firstSeed + level * 100_000 + i}"));

        var workers = Math.Max(1, Environment.ProcessorCount);
        var shares = new List<string>[workers];
        for (var w = 0; w < workers; w++) shares[w] = [];
        for (var j = 0; j < jobs.Count; j++) shares[j % workers].Add(jobs[j]);

        var results = new List<Run>[workers];
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w => results[w] = RunWorker(shares[w]));
        return results.SelectMany(r => r).OrderBy(r => r.Level).ThenBy(r => r.Profile).ThenBy(r => r.Seed).ToList();
    }

    /// <summary>The worker's side: reads "LEVEL PROFILE SEED" lines, plays each and writes the run.</summary>
    public static int Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            var run = Simulation.Play(int.Parse(parts[0], CultureInfo.InvariantCulture), PlayerProfile.Named(parts[1])!,
                int.Parse(parts[2], CultureInfo.InvariantCulture));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{run.Level} {run.Profile} {run.Seed} {run.Score} {run.Stars} {run.Outcome}"));
        }
        return 0;
    }

    private static List<Run> RunWorker(List<string> jobs)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the tool's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Workers).Assembly.Location);
        start.ArgumentList.Add(WorkerCommand);
        using var process = Process.Start(start)!;
        var feeding = Task.Run(() =>
        {
            foreach (var job in jobs) process.StandardInput.WriteLine(job);
            process.StandardInput.Close();
        });
        var runs = new List<Run>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var p = line.Split(' ');
            runs.Add(new Run(Int(p[0]), p[1], Int(p[2]), Int(p[3]), Int(p[4]), p[5]));
        }
        feeding.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0 || runs.Count != jobs.Count)
            throw new InvalidOperationException($"A worker stopped with code {process.ExitCode} after {runs.Count} of {jobs.Count} runs.");
        return runs;
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
