using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Time;
using Game.Autoplay;
using Game.Boot;
using Game.Config;
using Game.Level;
using Game.Scenes.GamePlay;

namespace LevelBench;

/// <summary>
/// Plays whole levels headless with the built-in player, one fresh game each, in fixed 1/60 s frames, and prints
/// one JSON line: levels per wall second (scene build included), wall milliseconds to play a 60 s level, the
/// simulated-to-wall time ratio of play, bytes allocated per frame of play (the level's start and end included), and
/// the frames of steady play (the level's clock running) that allocated. Steady play allocates nothing, so the bench
/// fails (exit 1) when any steady frame allocated; <c>--allocations</c> says what the run allocated, by type.
/// Usage: LevelBench [LEVELS] [PROFILE] [--allocations]  (defaults: 60 levels, the levels 1..60 of the first world, skilled).
/// </summary>
public static class Program
{
    private const float Step = 1f / 60f;
    private const int WarmUpLevels = 3;
    private const double LevelSeconds = 60;

    public static int Main(string[] args)
    {
        using var sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
        args = [.. args.Where(a => a != "--allocations")];
        var count = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 60;
        var profile = PlayerProfile.Named(args.Length > 1 ? args[1] : "skilled");
        if (profile is null)
        {
            Console.Error.WriteLine($"Unknown profile (known: {PlayerProfile.KnownNames}).");
            return 2;
        }

        for (var i = 0; i < WarmUpLevels; i++) Play(i % 60 + 1, profile, seed: -1 - i);
        var total = new Measure();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) total.Add(Play(i % 60 + 1, profile, seed: i, sampler));
        var wall = clock.Elapsed.TotalSeconds;

        var playSeconds = total.PlayTicks / (double)Stopwatch.Frequency;
        var simulated = total.Frames * (double)Step;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"levels\":{count},\"profile\":\"{profile.Name}\",\"levels_per_second\":{count / wall:0.0},\"ms_per_60s_level\":{playSeconds * 1000 / simulated * LevelSeconds:0.00},\"load_ms_per_level\":{(wall - playSeconds) * 1000 / count:0.00},\"sim_to_wall\":{simulated / playSeconds:0},\"bytes_per_frame\":{(double)total.Bytes / total.Frames:0.0},\"frames_allocating\":{(double)total.AllocatingFrames / total.Frames:0.000},\"steady_frames\":{total.SteadyFrames},\"steady_frames_allocating\":{total.SteadyAllocatingFrames},\"steady_bytes\":{total.SteadyBytes}}}"));
        sampler?.Print(Console.Error);
        if (total.SteadyAllocatingFrames == 0) return 0;
        Console.Error.WriteLine($"{total.SteadyAllocatingFrames} frames of steady play allocated ({total.SteadyBytes} bytes); steady play must allocate nothing.");
        return 1;
    }

    private sealed class Measure
    {
        public long PlayTicks, Frames, Bytes, AllocatingFrames, SteadyFrames, SteadyBytes, SteadyAllocatingFrames;

        public void Add(Measure m)
        {
            PlayTicks += m.PlayTicks;
            Frames += m.Frames;
            Bytes += m.Bytes;
            AllocatingFrames += m.AllocatingFrames;
            SteadyFrames += m.SteadyFrames;
            SteadyBytes += m.SteadyBytes;
            SteadyAllocatingFrames += m.SteadyAllocatingFrames;
        }
    }

    /// <summary>One level from a fresh game: build the kitchen, then play until its result shows.</summary>
    private static Measure Play(int level, PlayerProfile profile, int seed, AllocationSampler? sampler = null)
    {
        var runtime = FreshGame.OpenLevel(level, seed);
        var player = AutoPlayer.Attach(runtime, profile);
        if (sampler is not null) sampler.Sampling = true;

        var m = new Measure();
        var start = Stopwatch.GetTimestamp();
        while (player.Result is null)
        {
            // Steady: the level's tables have loaded and it runs before and after the frame (not its start pop-up, not
            // the frame its clock ends in).
            var steady = LevelGenerator.gameStarted && LevelGenerator.gameActive && (GlobalConfig.Instance?.LoadEnded ?? true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(Step);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            steady &= LevelGenerator.gameActive;
            m.Bytes += allocated;
            if (allocated > 0) m.AllocatingFrames++;
            m.Frames++;
            if (!steady) continue;
            m.SteadyFrames++;
            m.SteadyBytes += allocated;
            if (allocated > 0) m.SteadyAllocatingFrames++;
        }
        m.PlayTicks = Stopwatch.GetTimestamp() - start;
        if (sampler is not null) sampler.Sampling = false;
        return m;
    }
}
