using System.Diagnostics;
using System.Globalization;
using Game.Autoplay;

namespace Balance;

/// <summary>One level to simulate: which, by whom, with which seed.</summary>
public readonly record struct Job(int Level, PlayerProfile Profile, int Seed);

/// <summary>
/// Runs many simulations on every core. The game keeps its run-wide state class-wide, so one process holds one
/// game at a time: the work is split over worker processes of this tool, each playing its share one level after
/// another and writing one line per run.
/// </summary>
public static class Workers
{
    public const string WorkerCommand = "worker";

    /// <summary>
    /// <paramref name="runs"/> seeds from <paramref name="firstSeed"/> for every level and profile, or, with
    /// <paramref name="judgedOnly"/>, only for the levels a target judges the profile on. A level's seeds are the
    /// same for every profile, so the profiles meet the same customers and orders as far as their play allows.
    /// </summary>
    public static List<Job> Sample(int runs, int firstSeed, bool judgedOnly)
    {
        var jobs = new List<Job>();
        for (var level = 1; level <= Targets.Levels; level++)
            foreach (var profile in PlayerProfile.All)
            {
                if (judgedOnly && !Targets.Rates.Any(t => t.Profile == profile.Name && t.Covers(level))) continue;
                for (var i = 0; i < runs; i++) jobs.Add(new Job(level, profile, firstSeed + level * 100_000 + i));
            }
        return jobs;
    }

    /// <summary>Plays every job over <paramref name="workers"/> processes; the runs come back by level, profile and seed.</summary>
    public static List<Run> RunAll(IReadOnlyList<Job> jobs, int workers)
    {
        workers = Math.Clamp(workers, 1, Math.Max(1, jobs.Count));
        var shares = new List<Job>[workers];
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
            output.WriteLine(RunFile.Line(run));
        }
        return 0;
    }

    private static List<Run> RunWorker(List<Job> jobs)
    {
        using var process = Process.Start(WorkerStart())!;
        var feeding = Task.Run(() =>
        {
            foreach (var job in jobs)
                process.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{job.Level} {job.Profile.Name} {job.Seed}"));
            process.StandardInput.Close();
        });
        var runs = new List<Run>();
        while (process.StandardOutput.ReadLine() is { } line) runs.Add(RunFile.Parse(line));
        feeding.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0 || runs.Count != jobs.Count)
            throw new InvalidOperationException($"A worker stopped with code {process.ExitCode} after {runs.Count} of {jobs.Count} runs.");
        return runs;
    }

    /// <summary>
    /// This tool as a worker: its own launcher beside its assembly (also where a test project that references the
    /// tool gets it), else its assembly through the dotnet host running now.
    /// </summary>
    private static ProcessStartInfo WorkerStart()
    {
        var assembly = typeof(Workers).Assembly.Location;
        var launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(File.Exists(launcher) ? launcher : Environment.ProcessPath!)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        if (!File.Exists(launcher)) start.ArgumentList.Add(assembly);
        start.ArgumentList.Add(WorkerCommand);
        return start;
    }
}
