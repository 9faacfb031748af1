using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// How glibc's malloc keeps and returns memory, set once for the process before the first sprite pixels are allocated.
/// <list type="bullet">
/// <item>By default glibc raises its threshold for mapping a block on its own to the largest block freed (up to 32 MiB),
/// after which sprite cells, pages and Skia's drawing layers come from per-thread heaps that keep them once freed:
/// drawing a world in the background then leaves hundreds of MiB resident. A fixed threshold keeps every large block
/// mapped on its own, so freeing it returns it.</item>
/// <item>A fixed threshold also fixes the trim threshold at 128 KiB. The software GL driver frees its frame's working
/// memory at each swap and takes it again in the next frame, so every frame then faulted those pages in afresh
/// (hundreds of faults a frame: main-thread p50 0.5 ms became 0.9 ms at 1280x720, 1.1 ms became 2.4 ms at 3840x2160).
/// The heap's top keeps up to 8 MiB free instead; large blocks still go back when freed.</item>
/// </list>
/// </summary>
internal static partial class CHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private static readonly Lazy<bool> Configured = new(Configure);

    /// <summary>Sets the thresholds the first time it is called; later calls do nothing.</summary>
    public static void EnsureConfigured() => _ = Configured.Value;

    private static bool Configure()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            mallopt(MmapThreshold, 128 * 1024);
            mallopt(TrimThreshold, 8 * 1024 * 1024);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) keeps no such heaps.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
