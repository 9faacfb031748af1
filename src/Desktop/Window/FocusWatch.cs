using Engine;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Pauses the game while the window is out of focus. A window that never had focus (a virtual screen
/// without a window manager) is not treated as paused.
/// </summary>
internal sealed class FocusWatch(Runtime runtime, bool enabled)
{
    private bool _everFocused;

    public bool Paused { get; private set; }

    public void Update()
    {
        if (!enabled) return;
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        var paused = _everFocused && !focused;
        if (paused == Paused) return;
        Paused = paused;
        runtime.SetPaused(paused);
        runtime.Log.Info(paused ? "Window lost focus: game paused." : "Window focused: game resumed.");
    }
}
