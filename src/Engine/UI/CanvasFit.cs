using Engine.Core;
using Engine.Math;

namespace Engine.UI;

/// <summary>
/// How the reference canvas sits in a window: scaled to fit whole and centred, with bars on the long side.
/// Window coordinates are pixels with y down; canvas coordinates have y up.
/// </summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY)
{
    public static CanvasFit For(float windowWidth, float windowHeight)
    {
        var scale = MathF.Max(1e-3f, MathF.Min(windowWidth / CanvasSpace.Width, windowHeight / CanvasSpace.Height));
        return new CanvasFit(scale, (windowWidth - CanvasSpace.Width * scale) / 2, (windowHeight - CanvasSpace.Height * scale) / 2);
    }

    /// <summary>The canvas point under a window pixel, or null over the bars.</summary>
    public Vector2? ToCanvas(float windowX, float windowY)
    {
        var x = (windowX - OffsetX) / Scale;
        var y = CanvasSpace.Height - (windowY - OffsetY) / Scale;
        return x < 0 || y < 0 || x > CanvasSpace.Width || y > CanvasSpace.Height ? null : new Vector2(x, y);
    }

    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (CanvasSpace.Height - canvas.Y) * Scale);
}
