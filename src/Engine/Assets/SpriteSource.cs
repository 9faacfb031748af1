namespace Engine.Assets;

/// <summary>
/// Where a sprite's pixels come from: vector art as SVG text, drawn at <see cref="Width"/> by
/// <see cref="Height"/> canvas units. The host rasterises it at the window's scale, so it stays crisp.
/// </summary>
/// <param name="Name">The catalogue name, e.g. "w1/background".</param>
/// <param name="Svg">The SVG document text.</param>
/// <param name="Width">Natural width in reference-canvas units (1920×1080 canvas).</param>
/// <param name="Height">Natural height in reference-canvas units.</param>
/// <param name="Slice">Nine-slice borders in canvas units, or <see cref="SliceBorders.None"/>.</param>
public sealed record SpriteSource(string Name, string Svg, float Width, float Height, SliceBorders Slice);

/// <summary>Nine-slice borders (left, top, right, bottom) in canvas units; corners keep their size.</summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom)
{
    public static readonly SliceBorders None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
