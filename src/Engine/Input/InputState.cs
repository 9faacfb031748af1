using Engine.Math;

namespace Engine.Input;

/// <summary>
/// What the player did this frame, filled by the host before the frame runs: every press and release in
/// the order they happened (so a click whose press and release fall between two frames still counts),
/// where the pointer is now, the wheel, the back key and the keys held.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> _events = [];
    private readonly HashSet<Key> _held = [];

    /// <summary>The pointer in reference-canvas space, or null when it is outside the canvas or absent.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Whether the pointer's button is down now (after this frame's events).</summary>
    public bool PointerHeld { get; private set; }

    public float Wheel { get; set; }

    /// <summary>The back key (Escape, or the pad's B) went down this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Whether Shift is held (Tab then moves the focus backwards).</summary>
    public bool ShiftHeld { get; set; }

    /// <summary>The device of the last press: screens show key caps or pad hints by it.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>This frame's presses and releases, oldest first.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public bool PointerDown => _events.Exists(e => e.Kind == InputEventKind.PointerDown);
    public bool PointerUp => _events.Exists(e => e.Kind == InputEventKind.PointerUp);

    /// <summary>The pointer's button went down at a canvas point (null over the bars).</summary>
    public void PressPointer(Vector2? at)
    {
        _events.Add(new InputEvent(InputEventKind.PointerDown, at));
        Pointer = at;
        PointerHeld = true;
        LastDevice = InputDevice.Pointer;
    }

    public void ReleasePointer(Vector2? at)
    {
        _events.Add(new InputEvent(InputEventKind.PointerUp, at));
        Pointer = at;
        PointerHeld = false;
    }

    /// <summary>A key or pad button went down (or repeats while held); Escape and the pad's B are the back key.</summary>
    public void PressKey(Key key, bool repeat = false)
    {
        if (key == Key.None) return;
        _events.Add(new InputEvent(InputEventKind.KeyDown, Key: key, Repeat: repeat));
        _held.Add(key);
        LastDevice = key.IsPad() ? InputDevice.Pad : InputDevice.Keyboard;
        if (!repeat && key is Key.Escape or Key.PadB) BackPressed = true;
    }

    public void ReleaseKey(Key key)
    {
        if (!_held.Remove(key)) return;
        _events.Add(new InputEvent(InputEventKind.KeyUp, Key: key));
    }

    /// <summary>A press and a release of the key in one go, as a script's <c>key NAME</c> does.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    /// <summary>Whether a letter key is held (development shortcuts).</summary>
    public bool IsKeyHeld(char letter) =>
        char.ToUpperInvariant(letter) is >= 'A' and <= 'Z' and var c && _held.Contains(Key.A + (c - 'A'));

    /// <summary>Whether the key went down this frame (repeats not counted).</summary>
    public bool WasPressed(Key key) => _events.Exists(e => e.Kind == InputEventKind.KeyDown && e.Key == key && !e.Repeat);

    /// <summary>Clears the one-frame events after the frame has used them.</summary>
    internal void EndFrame()
    {
        _events.Clear();
        BackPressed = false;
        Wheel = 0;
    }
}
