namespace Desktop.Window;

/// <summary>A rectangle of the desktop in screen pixels (y down).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public int OverlapWidth(ScreenRect o) => System.Math.Max(0, System.Math.Min(Right, o.Right) - System.Math.Max(X, o.X));
    public int OverlapHeight(ScreenRect o) => System.Math.Max(0, System.Math.Min(Bottom, o.Bottom) - System.Math.Max(Y, o.Y));
}

/// <summary>
/// Where the window opens: where it was last time if the player can still see and grab it there (its top
/// strip lies on a screen), otherwise centred on the first screen; never larger than the screen it opens on.
/// </summary>
public static class WindowPlacement
{
    /// <summary>How much of the window's top strip must lie on one screen for the player to grab it.</summary>
    public const int GrabWidth = 120;
    public const int GrabHeight = 32;
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>
    /// The rectangle to open at: <paramref name="wanted"/>'s size, at its position when given and on a
    /// screen; a null position or one off every screen is centred on the first screen.
    /// </summary>
    public static ScreenRect Resolve(int width, int height, (int X, int Y)? position, IReadOnlyList<ScreenRect> screens)
    {
        if (screens.Count == 0) return new ScreenRect(position?.X ?? 0, position?.Y ?? 0, width, height);
        if (position is { } p && ScreenHolding(new ScreenRect(p.X, p.Y, width, height), screens) is { } home)
        {
            var fitted = Fit(width, height, home);
            return fitted with { X = p.X, Y = p.Y };
        }
        var first = Fit(width, height, screens[0]);
        return first with
        {
            X = screens[0].X + (screens[0].Width - first.Width) / 2,
            Y = screens[0].Y + (screens[0].Height - first.Height) / 2,
        };
    }

    private static ScreenRect? ScreenHolding(ScreenRect window, IReadOnlyList<ScreenRect> screens)
    {
        var strip = window with { Height = GrabHeight };
        foreach (var s in screens)
            if (strip.OverlapWidth(s) >= System.Math.Min(GrabWidth, window.Width) && strip.OverlapHeight(s) >= GrabHeight) return s;
        return null;
    }

    private static ScreenRect Fit(int width, int height, ScreenRect screen) => new(0, 0,
        System.Math.Clamp(width, MinWidth, System.Math.Max(MinWidth, screen.Width)),
        System.Math.Clamp(height, MinHeight, System.Math.Max(MinHeight, screen.Height)));
}
