using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lets this object's subtree draw over the whole window, the bars beside or above the canvas included.
/// Everything else on a canvas is clipped to the canvas (the play area), so a wide or tall window never shows
/// a kitchen piece sliding past its edge. With <see cref="Stretch"/> the object's own rectangle also grows to the
/// window's, so its image (a pop-up's dim) and its stretched children cover the window; without it the object
/// keeps its rectangle and its children may lie outside the canvas (a room's extension into the extra width).
/// </summary>
public sealed class WindowBleed : Component
{
    public bool Stretch { get; set; }
}
