using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// Keeps the C heap from giving the top of its memory back to the system after every frame. The software GL driver
/// frees its frame's working memory at each swap and takes it again in the next frame; once the sprite pixels fix the
/// heap's large-block threshold (<see cref="Art.NativePixels"/>), glibc no longer raises its trim threshold with it and
/// trims at 128 KiB, so every frame faulted those pages in afresh (hundreds of faults a frame: main-thread p50 0.5 ms
/// became 0.9 ms at 1280x720, 1.1 ms became 2.4 ms at 3840x2160). Large blocks are mapped on their own and still go
/// back when freed; only the heap's top keeps up to this much free.
/// </summary>
internal static partial class FrameHeap
{
    private const int TrimThreshold = -1;
    private const int KeptAtTop = 8 * 1024 * 1024;

    /// <summary>Called once, when the window opens.</summary>
    public static void KeepFrameMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(TrimThreshold, KeptAtTop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) trims differently.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
