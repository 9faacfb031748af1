using Engine.Math;

namespace Engine.Input;

/// <summary>
/// What the player did this frame, filled by the host before the frame runs: the pointer in canvas space,
/// its button, the wheel, the back key and held letter keys.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<char> _held = [];

    /// <summary>The pointer in reference-canvas space, or null when it is outside the canvas or absent.</summary>
    public Vector2? Pointer { get; set; }
    public bool PointerDown { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerUp { get; set; }
    public float Wheel { get; set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed { get; set; }

    public bool IsKeyHeld(char key) => _held.Contains(char.ToUpperInvariant(key));

    public void SetKeyHeld(char key, bool held)
    {
        if (held) _held.Add(char.ToUpperInvariant(key));
        else _held.Remove(char.ToUpperInvariant(key));
    }

    /// <summary>Clears the one-frame events after the frame has used them.</summary>
    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        BackPressed = false;
        Wheel = 0;
    }
}
