using System.Runtime.InteropServices;

namespace Desktop.Art;

/// <summary>
/// A block of native memory for pixels. Atlas pages live here rather than in managed arrays: the GC neither copies
/// nor keeps them, and a page's memory goes back to the system the moment its upload is done.
/// </summary>
internal sealed unsafe partial class NativePixels : SafeHandle
{
    // glibc's malloc raises its threshold for mapping a block on its own to the largest block freed (up to 32 MiB),
    // after which sprite cells, pages and Skia's drawing layers come from per-thread heaps that keep them once freed:
    // drawing a world in the background then leaves hundreds of MiB resident. A fixed threshold keeps every large
    // block mapped on its own, so freeing it returns it. Set before the first pixels are allocated.
    private const int MmapThreshold = -3;

    static NativePixels()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, 128 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) keeps no such heaps.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    public NativePixels(long length, bool zeroed) : base(IntPtr.Zero, ownsHandle: true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, int.MaxValue);
        Length = (int)length;
        SetHandle((IntPtr)(zeroed ? NativeMemory.AllocZeroed((nuint)length) : NativeMemory.Alloc((nuint)length)));
    }

    public int Length { get; }

    public override bool IsInvalid => handle == IntPtr.Zero;

    /// <exception cref="ObjectDisposedException">The memory has been freed.</exception>
    public byte* Pointer => IsClosed ? throw new ObjectDisposedException(nameof(NativePixels)) : (byte*)handle;

    public Span<byte> Span => new(Pointer, Length);

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        return true;
    }
}
