namespace Desktop.Window;

/// <summary>What the window is showing as at a frame, as far as remembering its place goes.</summary>
internal enum WindowShape { Plain, Minimised, Maximised, Fullscreen }

/// <summary>
/// The window's rectangle the last time it was plainly windowed (not minimised, maximised or fullscreen): what
/// window.json keeps for the next run. The position comes from the window system's move events (or a direct
/// question where those cannot be heard), the size from the frame; moves while not plainly windowed (a maximised
/// window sits at the screen's corner) are followed but not remembered until the window is plain again.
/// </summary>
internal sealed class WindowedRect(ScreenRect start)
{
    private (int X, int Y) _position = (start.X, start.Y);

    public ScreenRect Last { get; private set; } = start;

    /// <summary>The window is now at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Moved(int x, int y) => _position = (x, y);

    /// <summary>Once a frame, with the window's shape and size then.</summary>
    public void Frame(WindowShape shape, int width, int height)
    {
        if (shape == WindowShape.Plain) Last = new ScreenRect(_position.X, _position.Y, width, height);
    }
}
