using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>The window could not be opened; the message is the one line the player sees.</summary>
public sealed class WindowError(string message) : Exception(message);

/// <summary>
/// Why no window can be opened here, found before the window library tries: on Linux it crashes when it
/// cannot reach a display, so the display is tried first.
/// </summary>
public static unsafe class DisplayCheck
{
    public const string HeadlessHint = "run with --headless --run SCRIPT to play a script without a window";

    /// <summary>A one-line reason when no display can be reached (Linux and other X11/Wayland systems), else null.</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> canOpenX11)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var x11 = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            return $"No display: neither DISPLAY nor WAYLAND_DISPLAY is set, so the game's window cannot open ({HeadlessHint}).";
        if (!string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland) && !canOpenX11(x11))
            return $"No display: the X display '{x11}' cannot be opened (is it running, and may this user draw on it?), so the game's window cannot open ({HeadlessHint}).";
        return null;
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, CanOpenX11);

    public const string OpenFailed = "The game's window could not be opened (the graphics driver may lack OpenGL 3.3).";

    /// <summary>Whether the X display can be opened (false too when the X library is missing).</summary>
    private static bool CanOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var name = Marshal.StringToHGlobalAnsi(display);
            try
            {
                var connection = open(name);
                if (connection == 0) return false;
                close(connection);
                return true;
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
