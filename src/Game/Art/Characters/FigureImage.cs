namespace Game.Art.Characters;

/// <summary>
/// Where one image of the customer figure sits, in figure space: origin at the figure's bottom centre,
/// x to the right, y UP, units = reference-canvas units at scale 1. <see cref="CenterX"/>/<see cref="CenterY"/>
/// is the rectangle's centre; <see cref="Rotation"/> is in degrees, counter-clockwise positive, about that
/// centre. <see cref="FlipX"/> asks for a mirrored image (scale x = -1), used by the figure's left side,
/// whose sprites are drawn for the right side.
/// </summary>
/// <param name="Image">The figure image's name, e.g. "upperArmLeft".</param>
/// <param name="Part">The body-part sprite it shows (see the body-part names of a look).</param>
/// <param name="PivotX">Pivot for animation as a fraction of the width (0 left, 1 right).</param>
/// <param name="PivotY">Pivot as a fraction of the height (0 bottom, 1 top), e.g. the shoulder of an upper arm.</param>
/// <param name="VisibleAtRest">Shown in the calm idle pose; the others are switched on by the figure's animations.</param>
public sealed record FigureImage(
    string Image,
    string Part,
    float CenterX,
    float CenterY,
    float Width,
    float Height,
    float Rotation,
    bool FlipX,
    float PivotX,
    float PivotY,
    bool VisibleAtRest)
{
    /// <summary>The pivot's position in figure space (y up), for builders that place images by their pivot.</summary>
    public (float X, float Y) PivotPosition()
    {
        var dx = (PivotX - 0.5f) * Width * (FlipX ? -1 : 1);
        var dy = (PivotY - 0.5f) * Height;
        var a = Rotation * MathF.PI / 180f;
        return (CenterX + dx * MathF.Cos(a) - dy * MathF.Sin(a), CenterY + dx * MathF.Sin(a) + dy * MathF.Cos(a));
    }
}
