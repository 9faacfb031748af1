namespace Engine.UI;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text label. The text may carry colour mark-up (<c>&lt;color=green&gt;…&lt;/color&gt;</c> or
/// <c>&lt;color=#00ff00ff&gt;</c>) and <c>&lt;b&gt;</c>; long text wraps inside the rectangle and, when
/// <see cref="BestFit"/> is on, shrinks until it fits.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float FontSize { get; set; } = 36f;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Bold { get; set; }
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; } = true;

    /// <summary>What the drawing host keeps for this label from frame to frame (its shaped and laid-out text); the engine never reads it.</summary>
    public object? HostState { get; set; }

    /// <summary>Bumped when a host should rebuild the glyphs it caches for this label.</summary>
    public int FontVersion { get; private set; }

    public void RebuildFont() => FontVersion++;
}
