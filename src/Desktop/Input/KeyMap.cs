/*
 * Translates keyboard keys through a switch and gamepad buttons through a table of pairs, holding
 * no changing state. InputReader walks the pairs each frame, calls Of for each key taken from the
 * queue, and polls the Repeating keys for auto-repeat. It passes those on without checking for
 * Key.None, so a key added to Repeating needs a case in Of too.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>The window library's keys and pad buttons in the engine's terms.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Face buttons are matched by position, so the lower one is PadA and the right one PadB.
    /// </summary>
    public static readonly (GamepadButton Pad, Key Key)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.MiddleRight, Key.PadStart), (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder), (GamepadButton.RightTrigger1, Key.PadRightShoulder),
    ];

    /// <summary>
    /// Letters and digits are mapped by their distance from the first of the range, so both enums
    /// must keep them consecutive and in order: C is A + 2. Keypad 7 and the top-row 7 both give D0
    /// + 7.
    /// </summary>
    public static Key Of(KeyboardKey k) => k switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (k - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (k - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.D0 + (k - KeyboardKey.Kp0),
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Minus => Key.Minus,
        KeyboardKey.Equal => Key.Equals,
        KeyboardKey.LeftBracket => Key.LeftBracket,
        KeyboardKey.RightBracket => Key.RightBracket,
        KeyboardKey.Semicolon => Key.Semicolon,
        KeyboardKey.Apostrophe => Key.Apostrophe,
        KeyboardKey.Comma => Key.Comma,
        KeyboardKey.Period => Key.Period,
        KeyboardKey.Slash => Key.Slash,
        KeyboardKey.Backslash => Key.Backslash,
        KeyboardKey.Grave => Key.Grave,
        _ => Key.None,
    };

    /// <summary>The keys whose auto-repeat moves the focus on.</summary>
    public static readonly KeyboardKey[] Repeating = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Tab];
}
