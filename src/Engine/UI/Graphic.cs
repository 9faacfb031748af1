using Engine.Core;
using Engine.Math;

namespace Engine.UI;

/// <summary>Something drawn on the canvas: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so reach the buttons above it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
