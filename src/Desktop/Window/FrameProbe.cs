using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>The stages of one window frame, in the order <see cref="GameWindow.Frame"/> runs them.</summary>
internal enum FramePart { Prepare, Input, Tick, Fullscreen, Audio, DrawList, Sprites, Text, Draw, Submit, Present }

/// <summary>
/// Measures one frame stage by stage for the frame bench's detail mode: wall time and bytes the main thread
/// allocated in each <see cref="FramePart"/>, with the frame's thread CPU time, collections and methods compiled.
/// The window marks the end of each stage; the bench reads the frame once it is drawn.
/// </summary>
internal sealed partial class FrameProbe
{
    public static readonly int PartCount = Enum.GetValues<FramePart>().Length;

    private long _stamp, _bytes;

    public double[] Milliseconds { get; } = new double[PartCount];

    public long[] Bytes { get; } = new long[PartCount];

    /// <summary>The thread's page faults, waits and preemptions from the frame's start to the end of its submission (the part the bench times).</summary>
    public (long Faults, long Waits, long Preempted) Switches { get; private set; }

    private (long Faults, long Waits, long Preempted) _switchesAtBegin;

    /// <summary>Called as the frame starts.</summary>
    public void Begin()
    {
        Array.Clear(Milliseconds);
        Array.Clear(Bytes);
        _stamp = Stopwatch.GetTimestamp();
        _bytes = GC.GetAllocatedBytesForCurrentThread();
        _switchesAtBegin = ThreadSwitches();
        Switches = default;
    }

    /// <summary>Called as <paramref name="part"/> ends: what passed since the previous mark is that stage's.</summary>
    public void End(FramePart part)
    {
        var stamp = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Milliseconds[(int)part] += Stopwatch.GetElapsedTime(_stamp, stamp).TotalMilliseconds;
        Bytes[(int)part] += bytes - _bytes;
        _stamp = stamp;
        _bytes = bytes;
        if (part == FramePart.Submit)
        {
            var now = ThreadSwitches();
            Switches = (now.Faults - _switchesAtBegin.Faults, now.Waits - _switchesAtBegin.Waits, now.Preempted - _switchesAtBegin.Preempted);
        }
    }

    /// <summary>CPU time the calling thread has used, in milliseconds (Linux; 0 elsewhere).</summary>
    public static double ThreadCpuMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var t) != 0) return 0;
        return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
    }

    private const int ThreadCpuClock = 3;

    /// <summary>
    /// The calling thread's page faults served without disk, and its waits and preemptions so far (Linux; zeros
    /// elsewhere): a slow frame with few CPU milliseconds either waited (for the GL's threads, a lock) or was
    /// pushed off its core by other work on the machine.
    /// </summary>
    public static (long Faults, long Waits, long Preempted) ThreadSwitches()
    {
        if (!OperatingSystem.IsLinux() || GetRusage(ThreadUsage, out var u) != 0) return default;
        return (u.MinorFaults, u.VoluntarySwitches, u.InvoluntarySwitches);
    }

    private const int ThreadUsage = 1;

    // struct rusage on 64-bit Linux: two timevals, then fourteen longs.
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public TimeSpec User, System;
        public long MaxResident, Shared, Data, Stack, MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut,
            MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetRusage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
