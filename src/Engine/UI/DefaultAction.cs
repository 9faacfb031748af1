using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Marks the button a pop-up's Enter, Space or pad A presses when no button has the visible focus
/// (start the level, next level, close). Among several that can be reached, the topmost wins.
/// </summary>
public sealed class DefaultAction : Component;
