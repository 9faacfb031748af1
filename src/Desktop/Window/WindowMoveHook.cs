using Desktop.Input;

namespace Desktop.Window;

/// <summary>
/// Hears where the window system moves the window, in front of the window library's own handler (which it passes
/// every move on to), so the window's position is known without asking the display server for it every frame: on
/// X11 that question is a round trip, and the slowest part of some frames. <see cref="Install"/> gives null where the
/// handler cannot be reached; the host then asks each frame as before.
/// </summary>
internal sealed unsafe class WindowMoveHook
{
    private static WindowMoveHook? _installed;
    private static delegate* unmanaged<nint, int, int, void> _next;

    private WindowMoveHook() { }

    private (int X, int Y) _position;
    private bool _moved;

    /// <summary>Where the window was last moved to, when it moved since the last call; else null.</summary>
    public (int X, int Y)? TakeMove()
    {
        if (!_moved) return null;
        _moved = false;
        return _position;
    }

    public static WindowMoveHook? Install()
    {
        if (_installed is not null) return _installed;
        try
        {
            var set = GlfwFunctions.Find(GlfwFunctions.SetWindowPosCallback);
            var window = GlfwFunctions.CurrentWindow();
            if (set == 0 || window == 0) return null;
            _installed = new WindowMoveHook();
            var previous = ((delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, void>, nint>)set)(window, &OnMove);
            _next = (delegate* unmanaged<nint, int, int, void>)previous;
            return _installed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Fires on the window's thread while the window library reads the window system's events (at the end of each frame).</summary>
    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnMove(nint window, int x, int y)
    {
        if (_installed is { } hook)
        {
            hook._position = (x, y);
            hook._moved = true;
        }
        if (_next != null) _next(window, x, y);
    }
}
