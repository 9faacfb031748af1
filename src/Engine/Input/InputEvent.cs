using Engine.Math;

namespace Engine.Input;

public enum InputEventKind { PointerDown, PointerUp, KeyDown, KeyUp }

/// <summary>
/// One press or release, in the order the player made them. A pointer event carries the canvas point
/// where it happened (null over the bars); a key event its key, and whether it is the key's auto-repeat.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2? Position = null, Key Key = Key.None, bool Repeat = false);
