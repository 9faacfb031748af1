namespace Engine.Input;

/// <summary>
/// A key of the keyboard or a button of a gamepad, in one space so that bindings, shortcuts and focus
/// moves treat both alike. Pad buttons are named by their position (A is the bottom face button).
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Backspace, Tab, Up, Down, Left, Right,
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadX, PadY, PadStart, PadSelect, PadLeftShoulder, PadRightShoulder,
}

/// <summary>Which kind of device the player used last: it decides which hints the screens show.</summary>
public enum InputDevice { Pointer, Keyboard, Pad }

public static class Keys
{
    public static bool IsPad(this Key key) => key >= Key.PadUp;

    /// <summary>The keys a player may bind to an action: letters, digits and punctuation (not the keys that move the focus or go back).</summary>
    public static bool IsBindable(this Key key) => key is >= Key.A and <= Key.D9 or >= Key.Minus and <= Key.Grave;
}
