using Engine.Core;
using Engine.Math;

namespace Game.Tests.Support;

public static class CanvasRects
{
    /// <summary>The object's rectangle on the canvas, as its transforms place it now.</summary>
    public static Rect OnCanvas(this GameObject o)
    {
        var (rect, toCanvas) = o.Transform.World();
        Vector2[] corners = [toCanvas.Apply(rect.Min), toCanvas.Apply(rect.Max), toCanvas.Apply(new Vector2(rect.X, rect.YMax)), toCanvas.Apply(new Vector2(rect.XMax, rect.Y))];
        return Rect.FromMinMax(new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}
