using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Hears every press and release of the mouse's left button as the window system reports it, so a click
/// whose press and release fall between two frames (a touchpad tap) is not lost to the once-a-frame button
/// state. It sits in front of the window library's own button handler and passes every event on to it.
/// Where the handler cannot be reached (the library's symbols are not there), <see cref="Install"/> gives null
/// and the host reads the button state once a frame instead.
/// </summary>
internal sealed unsafe class PointerEventHook
{
    private static PointerEventHook? _installed;
    private static delegate* unmanaged<nint, int, int, int, void> _next;
    private readonly List<(bool Down, float X, float Y)> _events = [];

    private PointerEventHook() { }

    /// <summary>Hooks the open window's button events; null (with the reason) when that cannot be done here.</summary>
    public static PointerEventHook? Install(out string? problem)
    {
        problem = null;
        if (_installed is not null) return _installed;
        try
        {
            var set = GlfwFunctions.Find(GlfwFunctions.SetMouseButtonCallback);
            var window = GlfwFunctions.CurrentWindow();
            if (set == 0 || window == 0)
            {
                problem = set == 0 ? "the window library's event functions are not reachable" : "no window is open";
                return null;
            }
            _installed = new PointerEventHook();
            var previous = ((delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, nint>)set)(window, &OnButton);
            _next = (delegate* unmanaged<nint, int, int, int, void>)previous;
            return _installed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Moves the presses and releases seen since the last call into <paramref name="into"/> (cleared first), so a frame makes no list.</summary>
    public void TakeInto(List<(bool Down, float X, float Y)> into)
    {
        into.Clear();
        into.AddRange(_events);
        _events.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action is 0 or 1 && _installed is { } hook)
        {
            var at = Raylib.GetMousePosition();
            hook._events.Add((action == 1, at.X, at.Y));
        }
        if (_next != null) _next(window, button, action, mods);
    }
}
