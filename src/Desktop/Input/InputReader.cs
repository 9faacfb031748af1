/*
 * Polls the window library once a frame and turns what it finds into presses, releases and pointer
 * state on the engine's InputState. Read handles the mouse first, then ReadKeys, then ReadPad,
 * with KeyMap translating keys and pad buttons. Held keys, the stick's direction and its hold time
 * carry over between calls, so Read must run once per frame with that frame's length. Construct it
 * after the window opens, since the pointer hook needs one.
 */
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Moves the window's input into the engine once a frame: every mouse press and release in order (from the
/// event hook where it could be installed), the keys pressed in order, key releases, and the first gamepad's
/// buttons and left stick (the stick steps the focus like the D-pad, repeating while held).
/// Alt+Enter and F11 are the window's own (fullscreen) and do not reach the game.
/// </summary>
internal sealed class InputReader
{
    private const int Pad = 0;
    private const float StickThreshold = 0.55f;
    private const float StickFirstRepeat = 0.4f;
    private const float StickRepeat = 0.14f;
    private readonly PointerEventHook? _hook;
    /// <summary>
    /// Maps each engine key that is down to the physical key last pressed for it, since two
    /// physical keys can share one engine key: Enter followed by keypad Enter leaves the keypad one
    /// deciding the release.
    /// </summary>
    private readonly Dictionary<Key, KeyboardKey> _heldKeys = [];
    // Reused every frame, so reading input allocates nothing.
    private readonly List<(bool Down, float X, float Y)> _pointerEvents = [];
    private readonly List<(Key Key, KeyboardKey Raw)> _released = [];
    private Key _stick;
    private float _stickHeld;
    private bool _wasDown;

    public InputReader(Log log)
    {
        _hook = PointerEventHook.Install(out var problem);
        if (_hook is null) log.Info($"Mouse clicks are read once a frame ({problem}).");
    }

    /// <summary>Set when Alt+Enter or F11 was pressed this frame.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Read(InputState input, CanvasFit fit, float frameSeconds)
    {
        // Scales window points to render pixels before the canvas fit: 1280 points drawn as 2560
        // pixels give a factor of 2. A window of zero size uses 1, avoiding a division by zero.
        var dpiX = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        var dpiY = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        Engine.Math.Vector2? ToCanvas(float x, float y) => fit.ToCanvas(x * dpiX, y * dpiY);

        var mouse = Raylib.GetMousePosition();
        if (_hook is not null)
        {
            _hook.TakeInto(_pointerEvents);
            foreach (var (down, x, y) in _pointerEvents)
                if (down) input.PressPointer(ToCanvas(x, y));
                else input.ReleasePointer(ToCanvas(x, y));
        }
        else
        {
            var isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (isDown && !_wasDown) input.PressPointer(ToCanvas(mouse.X, mouse.Y));
            if (!isDown && _wasDown) input.ReleasePointer(ToCanvas(mouse.X, mouse.Y));
            _wasDown = isDown;
        }
        input.Pointer = ToCanvas(mouse.X, mouse.Y);
        input.Wheel = Raylib.GetMouseWheelMove();
        ReadKeys(input);
        ReadPad(input, frameSeconds);
    }

    private void ReadKeys(InputState input)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        input.ShiftHeld = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        FullscreenToggled = false;
        _released.Clear();
        // Releases are sent before new presses, so a key tapped within one frame is pressed now
        // and released on the next Read.
        foreach (var (key, raw) in _heldKeys)
            if (Raylib.IsKeyUp(raw)) _released.Add((key, raw));
        foreach (var (key, _) in _released)
        {
            input.ReleaseKey(key);
            _heldKeys.Remove(key);
        }
        // Each call takes one key off the library's queue, and Null means the queue is empty.
        for (var raw = (KeyboardKey)Raylib.GetKeyPressed(); raw != KeyboardKey.Null; raw = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (raw == KeyboardKey.F11 || (alt && raw is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                FullscreenToggled = true;
                continue;
            }
            if (alt || KeyMap.Of(raw) is not (not Key.None and var key)) continue;
            input.PressKey(key);
            _heldKeys[key] = raw;
        }
        foreach (var raw in KeyMap.Repeating)
            if (Raylib.IsKeyPressedRepeat(raw)) input.PressKey(KeyMap.Of(raw), repeat: true);
    }

    private void ReadPad(InputState input, float frameSeconds)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        foreach (var (button, key) in KeyMap.PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, button)) input.PressKey(key);
            if (Raylib.IsGamepadButtonReleased(Pad, button)) input.ReleaseKey(key);
        }
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        // The stronger axis wins, a tie goes to the vertical one, and positive y is down: x 0.6
        // with y -0.7 gives PadUp.
        var stick = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold ? Key.None
            : MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? Key.PadRight : Key.PadLeft)
            : y > 0 ? Key.PadDown : Key.PadUp;
        if (stick != _stick)
        {
            if (_stick != Key.None) input.ReleaseKey(_stick);
            _stick = stick;
            _stickHeld = 0;
            if (stick != Key.None) input.PressKey(stick);
            return;
        }
        if (stick == Key.None) return;
        var before = _stickHeld;
        _stickHeld += frameSeconds;
        // Repeats fall at 0.4 s, 0.54 s, 0.68 s and so on: going from 0.53 to 0.55 moves the step
        // count from 0 to 1. The test on before catches the first repeat, because a small negative
        // quotient also truncates to 0. A long frame that crosses several steps still sends one
        // repeat.
        if (_stickHeld >= StickFirstRepeat && (before < StickFirstRepeat || (int)((_stickHeld - StickFirstRepeat) / StickRepeat) > (int)((before - StickFirstRepeat) / StickRepeat)))
            input.PressKey(stick, repeat: true);
    }
}
