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
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";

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
            var (set, current) = Locate();
            if (set == 0 || current == 0)
            {
                problem = "the window library's event functions are not reachable";
                return null;
            }
            var window = ((delegate* unmanaged<nint>)current)();
            if (window == 0)
            {
                problem = "no window is open";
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

    /// <summary>The presses (true) and releases (false) since the last call, oldest first, with the window point of each.</summary>
    /// <summary>Moves the presses and releases seen since the last call into <paramref name="into"/> (cleared first), so a frame makes no list.</summary>
    public void TakeInto(List<(bool Down, float X, float Y)> into)
    {
        into.Clear();
        into.AddRange(_events);
        _events.Clear();
    }

    private static (nint Set, nint Current) Locate()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (NativeLibrary.TryGetExport(library, SetCallback, out var set) && NativeLibrary.TryGetExport(library, CurrentContext, out var current))
            return (set, current);
        if (!OperatingSystem.IsLinux() || LoadedFile("libraylib") is not { } file) return (0, 0);
        var symbols = ElfSymbols.Find(file, [SetCallback, CurrentContext, Anchor]);
        if (!symbols.TryGetValue(Anchor, out var anchor) || !symbols.TryGetValue(SetCallback, out var setAt) || !symbols.TryGetValue(CurrentContext, out var currentAt))
            return (0, 0);
        var bias = NativeLibrary.GetExport(library, Anchor) - (nint)anchor;
        return (bias + (nint)setAt, bias + (nint)currentAt);
    }

    /// <summary>The path of a loaded native library whose file name starts with <paramref name="prefix"/>.</summary>
    private static string? LoadedFile(string prefix) => File.ReadLines("/proc/self/maps")
        .Select(line => line.IndexOf('/') is var at and >= 0 ? line[at..] : null)
        .FirstOrDefault(path => path is not null && Path.GetFileName(path).StartsWith(prefix, StringComparison.Ordinal));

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
