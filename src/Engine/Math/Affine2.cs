namespace Engine.Math;

/// <summary>
/// A 2D affine transform: p' = (A·x + C·y + Tx, B·x + D·y + Ty). Used to carry the rotation and scale of
/// parents down the UI tree to drawing and hit testing.
/// </summary>
public readonly record struct Affine2(float A, float B, float C, float D, float Tx, float Ty)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + Tx, B * p.X + D * p.Y + Ty);

    /// <summary>The transform that applies <paramref name="inner"/> first, then this one.</summary>
    public Affine2 Then(Affine2 inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.Tx + C * inner.Ty + Tx,
        B * inner.Tx + D * inner.Ty + Ty);

    /// <summary>Scale then rotate (degrees, counter-clockwise) about <paramref name="pivot"/>.</summary>
    public static Affine2 AroundPivot(Vector2 pivot, Vector2 scale, float degrees)
    {
        if (degrees == 0 && scale.X == 1 && scale.Y == 1) return Identity;
        var r = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        var a = cos * scale.X;
        var b = sin * scale.X;
        var c = -sin * scale.Y;
        var d = cos * scale.Y;
        return new Affine2(a, b, c, d, pivot.X - (a * pivot.X + c * pivot.Y), pivot.Y - (b * pivot.X + d * pivot.Y));
    }

    public bool IsAxisAligned => B == 0 && C == 0;

    public bool TryInvert(out Affine2 inverse)
    {
        var det = A * D - B * C;
        if (MathF.Abs(det) < 1e-12f) { inverse = Identity; return false; }
        var ia = D / det;
        var ib = -B / det;
        var ic = -C / det;
        var id = A / det;
        inverse = new Affine2(ia, ib, ic, id, -(ia * Tx + ic * Ty), -(ib * Tx + id * Ty));
        return true;
    }
}
