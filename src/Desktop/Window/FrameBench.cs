using System.Diagnostics;
using System.Globalization;

namespace Desktop.Window;

/// <summary>
/// The window's frame bench: runs fixed-step frames and prints one JSON line with the main thread's CPU time per
/// frame (p50, p99), the whole process's CPU time per frame over all threads (the software rasteriser's worker
/// threads included), the bytes the main thread allocated per frame, and the peak resident memory. The first
/// frames are left out of the figures (they warm caches up). "first-frame" goes to standard output as soon as the
/// first frame is on screen, so a caller can time the start; the quads of one more frame are written to
/// <c>quadsFile</c> for the bare-window comparison. With SNS_FRAME_DETAIL=1 the frames are also measured stage by
/// stage (<see cref="FrameDetail"/>), and the worst frames and the steady ones are reported on standard error.
/// </summary>
internal static class FrameBench
{
    private const float FixedStep = 1f / 60f;

    public static int Run(GameWindow window, int frames, string quadsFile)
    {
        window.Frame(FixedStep);
        Console.Out.WriteLine("first-frame");
        Console.Out.Flush();

        var warmUp = Math.Min(120, frames / 4);
        for (var i = 1; i < warmUp && !window.ShouldClose; i++) window.Frame(FixedStep);
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var times = new double[Math.Max(1, frames - warmUp)];
        long allocated = 0, allocatingFrames = 0;
        var detail = Environment.GetEnvironmentVariable("SNS_FRAME_DETAIL") == "1" ? new FrameDetail(window, times.Length) : null;
        var count = 0;
        for (; count < times.Length && !window.ShouldClose; count++)
        {
            detail?.Before();
            var before = GC.GetAllocatedBytesForCurrentThread();
            times[count] = window.Frame(FixedStep);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            detail?.After(count, times[count], bytes);
            allocated += bytes;
            if (bytes > 0) allocatingFrames++;
        }
        detail?.Report(count, Console.Error);
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        // One more frame, outside the figures, has its quads written down.
        window.Quads.Recording = true;
        window.Frame(FixedStep);
        window.Quads.Recording = false;
        window.Quads.WriteTo(quadsFile);

        var sorted = times.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        double At(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        var n = Math.Max(1, count);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{count},\"cpu_ms_p50\":{At(0.5):0.###},\"cpu_ms_p99\":{At(0.99):0.###},\"process_cpu_ms_per_frame\":{cpu / n:0.###},\"bytes_per_frame\":{(double)allocated / n:0.#},\"frames_allocating\":{(double)allocatingFrames / n:0.###},\"quads\":{window.Quads.Count},\"texture_switches\":{window.Quads.TextureSwitches},\"peak_rss_mib\":{PeakResidentMiB():0.#},\"managed_heap_mib\":{GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0.#},\"managed_committed_mib\":{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.#}}}"));
        return 0;
    }

    /// <summary>VmHWM of this process in MiB (Linux); 0 where the figure is not available.</summary>
    private static double PeakResidentMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return 0;
    }
}
