/*
 * An immutable rectangle stored as corner and size, from which its far edges, centre, hit test and
 * overlap are computed.
 */
namespace Engine.Math;

/// <summary>An axis-aligned rectangle: <see cref="X"/>,<see cref="Y"/> is the bottom-left corner (y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// All four edges count as inside, so a point on a shared border is in both rectangles.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public Rect Intersect(Rect other)
    {
        var x0 = System.Math.Max(X, other.X);
        var y0 = System.Math.Max(Y, other.Y);
        var x1 = System.Math.Min(XMax, other.XMax);
        var y1 = System.Math.Min(YMax, other.YMax);
        // Without the floor at 0, separate rectangles would give a negative size: spans 0..10 and
        // 20..30 make x1 - x0 = -10.
        return new Rect(x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
