using System.Runtime.InteropServices;

namespace Desktop.Art;

/// <summary>
/// A block of native memory for pixels. Atlas pages live here rather than in managed arrays: the GC neither copies
/// nor keeps them, and a page's memory goes back to the system the moment its upload is done.
/// </summary>
internal sealed unsafe class NativePixels : SafeHandle
{
    static NativePixels() => Hosting.CHeap.EnsureConfigured();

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
