using Engine.Core;
using Engine.Math;

namespace Engine.UI;

/// <summary>Draws the label on the same object with a coloured outline of <see cref="Distance"/> canvas units.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);
    public float Distance { get; set; } = 2f;
}
