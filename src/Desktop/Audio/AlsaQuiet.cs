using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own complaints (one per device it tries) off the terminal, so a machine
/// without a sound device shows the game's single "no sound device" line instead.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's error handler takes a format and variable arguments; this one reads none of them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
