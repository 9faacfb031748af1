namespace Engine.Math;

/// <summary>A 2D vector in canvas units. The canvas has y pointing up, origin at its bottom-left corner.</summary>
public readonly record struct Vector2(float X, float Y)
{
    public static readonly Vector2 Zero = new(0, 0);
    public static readonly Vector2 One = new(1, 1);
    public static readonly Vector2 Half = new(0.5f, 0.5f);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.X * s, a.Y * s);
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    public override string ToString() => $"({X:0.##}, {Y:0.##})";
}

/// <summary>A 3D vector, used where a scene value carries a z that 2D drawing ignores (positions, scales).</summary>
public readonly record struct Vector3(float X, float Y, float Z)
{
    public static readonly Vector3 One = new(1, 1, 1);
    public static readonly Vector3 Zero = new(0, 0, 0);
    public Vector2 XY => new(X, Y);
    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Z:0.##})";
}
