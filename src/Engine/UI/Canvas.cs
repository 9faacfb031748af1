using Engine.Core;

namespace Engine.UI;

/// <summary>Marks a root object as a drawn canvas. Canvases draw in ascending <see cref="SortOrder"/>, ties in scene order.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
