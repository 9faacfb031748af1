namespace Engine.Assets;

/// <summary>
/// Where a sprite's pixels come from: vector art as SVG text, drawn at <see cref="Width"/> by
/// <see cref="Height"/> canvas units. The host rasterises it at the window's scale, so it stays crisp. The SVG
/// text may be made only when first asked for: a host whose pixels are all in its disk cache never asks.
/// </summary>
public sealed class SpriteSource
{
    private readonly Func<string>? _draw;
    private string? _svg;

    /// <param name="name">The catalogue name, e.g. "w1/background".</param>
    /// <param name="svg">The SVG document text.</param>
    /// <param name="width">Natural width in reference-canvas units (1920×1080 canvas).</param>
    /// <param name="height">Natural height in reference-canvas units.</param>
    /// <param name="slice">Nine-slice borders in canvas units, or <see cref="SliceBorders.None"/>.</param>
    public SpriteSource(string name, string svg, float width, float height, SliceBorders slice)
        : this(name, width, height, slice, null) => _svg = svg;

    /// <summary>A sprite whose SVG text <paramref name="draw"/> makes when it is first asked for (from any thread).</summary>
    public SpriteSource(string name, float width, float height, SliceBorders slice, Func<string>? draw)
    {
        Name = name;
        Width = width;
        Height = height;
        Slice = slice;
        _draw = draw;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    public SliceBorders Slice { get; }

    /// <summary>The SVG document text. Two threads asking at once may both draw it; either gets the same text.</summary>
    public string Svg => _svg ??= _draw!();

    public override string ToString() => Name;
}

/// <summary>Nine-slice borders (left, top, right, bottom) in canvas units; corners keep their size.</summary>
public readonly record struct SliceBorders(float Left, float Top, float Right, float Bottom)
{
    public static readonly SliceBorders None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
