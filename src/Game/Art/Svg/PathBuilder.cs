using System.Text;

namespace Game.Art.Svg;

/// <summary>Writes SVG path data with invariant numbers; the generated outlines (wavy, blobby) start here.</summary>
internal sealed class PathBuilder
{
    private readonly StringBuilder _d = new();

    public PathBuilder M(double x, double y) => Cmd('M', x, y);
    public PathBuilder L(double x, double y) => Cmd('L', x, y);
    public PathBuilder Q(double cx, double cy, double x, double y) => Cmd('Q', cx, cy, x, y);
    public PathBuilder C(double c1x, double c1y, double c2x, double c2y, double x, double y) => Cmd('C', c1x, c1y, c2x, c2y, x, y);

    /// <summary>An elliptical arc to (x, y).</summary>
    public PathBuilder A(double rx, double ry, double x, double y, bool large = false, bool sweep = true)
    {
        _d.Append('A').Append(SvgDoc.N(rx)).Append(' ').Append(SvgDoc.N(ry)).Append(" 0 ")
            .Append(large ? '1' : '0').Append(' ').Append(sweep ? '1' : '0').Append(' ')
            .Append(SvgDoc.N(x)).Append(' ').Append(SvgDoc.N(y));
        return this;
    }

    public PathBuilder Z()
    {
        _d.Append('Z');
        return this;
    }

    /// <summary>Appends raw path data (another builder's output, or a hand-written shape).</summary>
    public PathBuilder Raw(string d)
    {
        _d.Append(d);
        return this;
    }

    public override string ToString() => _d.ToString();

    private PathBuilder Cmd(char c, params double[] v)
    {
        _d.Append(c);
        for (var i = 0; i < v.Length; i++)
        {
            if (i > 0)
                _d.Append(' ');
            _d.Append(SvgDoc.N(v[i]));
        }
        return this;
    }

    /// <summary>An ellipse as path data, so it can be a silhouette or part of a compound path.</summary>
    public static string Ellipse(double cx, double cy, double rx, double ry) =>
        new PathBuilder().M(cx - rx, cy).A(rx, ry, cx + rx, cy).A(rx, ry, cx - rx, cy).Z().ToString();

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static string Smooth(IReadOnlyList<(double X, double Y)> p, double tension = 1)
    {
        var b = new PathBuilder().M(p[0].X, p[0].Y);
        var n = p.Count;
        for (var i = 0; i < n; i++)
        {
            var p0 = p[(i - 1 + n) % n];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[(i + 2) % n];
            var k = tension / 6;
            b.C(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k, p2.X, p2.Y);
        }
        return b.Z().ToString();
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static string SmoothOpen(IReadOnlyList<(double X, double Y)> p, double tension = 1)
    {
        var b = new PathBuilder().M(p[0].X, p[0].Y);
        for (var i = 0; i < p.Count - 1; i++)
        {
            var p0 = p[Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(i + 2, p.Count - 1)];
            var k = tension / 6;
            b.C(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k, p2.X, p2.Y);
        }
        return b.ToString();
    }

    /// <summary>A closed polygon through the points.</summary>
    public static string Polygon(IEnumerable<(double X, double Y)> points)
    {
        var b = new PathBuilder();
        var first = true;
        foreach (var (x, y) in points)
        {
            if (first)
                b.M(x, y);
            else
                b.L(x, y);
            first = false;
        }
        return b.Z().ToString();
    }

    /// <summary>Points round an ellipse whose radius is scaled by <paramref name="radius"/>(angle in radians,
    /// index); angle 0 points right, and angles grow clockwise on screen.</summary>
    public static List<(double X, double Y)> Around(double cx, double cy, double rx, double ry, int count,
        Func<double, int, double> radius, double start = 0)
    {
        var points = new List<(double, double)>(count);
        for (var i = 0; i < count; i++)
        {
            var a = start + i * Math.PI * 2 / count;
            var r = radius(a, i);
            points.Add((cx + Math.Cos(a) * rx * r, cy + Math.Sin(a) * ry * r));
        }
        return points;
    }

    /// <summary>A superellipse round (cx, cy): exponent 2 is an ellipse, larger values are squarer.</summary>
    public static string Superellipse(double cx, double cy, double a, double b, double exponent, int count = 32) =>
        Smooth(Around(cx, cy, a, b, count, (t, _) =>
        {
            var c = Math.Abs(Math.Cos(t));
            var s = Math.Abs(Math.Sin(t));
            return Math.Pow(Math.Pow(c, exponent) + Math.Pow(s, exponent), -1 / exponent);
        }));

    /// <summary>A star or burst: points alternate between the outer and the inner radius.</summary>
    public static string Star(double cx, double cy, double outer, double inner, int tips, double start = -Math.PI / 2) =>
        Polygon(Around(cx, cy, 1, 1, tips * 2, (_, i) => i % 2 == 0 ? outer : inner, start));
}
