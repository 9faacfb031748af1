using Game.Art.Svg;

namespace Game.Art.Food;

/// <summary>Outline generators shared by the food drawings.</summary>
internal static class FoodShapes
{
    /// <summary>A rounded slab: a superellipse (exponent 2 is an ellipse, higher is squarer) with its
    /// radius wobbled by up to <paramref name="wobble"/>, smoothed through <paramref name="count"/> points.</summary>
    public static string Lumpy(double cx, double cy, double a, double b, int count, double exponent, double wobble,
        int seed, double tension = 1) =>
        PathBuilder.Smooth(SlabPoints(cx, cy, a, b, count, exponent, wobble, seed), tension);

    public static List<(double X, double Y)> SlabPoints(double cx, double cy, double a, double b, int count,
        double exponent, double wobble, int seed)
    {
        var points = new List<(double, double)>(count);
        for (var i = 0; i < count; i++)
        {
            var t = i * Math.PI * 2 / count;
            var c = Math.Cos(t);
            var s = Math.Sin(t);
            var x = Math.Sign(c) * Math.Pow(Math.Abs(c), 2 / exponent);
            var y = Math.Sign(s) * Math.Pow(Math.Abs(s), 2 / exponent);
            var r = 1 + wobble * Hash.Signed(i, seed);
            points.Add((cx + x * a * r, cy + y * b * (1 + (r - 1) * 2.5)));
        }
        return points;
    }

    /// <summary>A closed shape whose edge zigzags finely, like a crinkle-cut slice.</summary>
    public static string Crinkle(double cx, double cy, double rx, double ry, int teeth, double depth) =>
        PathBuilder.Smooth(PathBuilder.Around(cx, cy, rx, ry, teeth * 2, (_, i) => i % 2 == 0 ? 1 : 1 - depth), 0.5);

    /// <summary>A band that follows a sine wave from x0 to x1: centre line y = y0 + amp·sin(phase + waves·2π·u).</summary>
    public static string WaveBand(double x0, double x1, double y0, double amp, double waves, double phase, double thickness)
    {
        const int steps = 16;
        var top = new List<(double X, double Y)>();
        var bottom = new List<(double X, double Y)>();
        for (var i = 0; i <= steps; i++)
        {
            var u = (double)i / steps;
            var x = x0 + (x1 - x0) * u;
            var y = y0 + amp * Math.Sin(phase + waves * Math.PI * 2 * u);
            top.Add((x, y - thickness / 2));
            bottom.Add((x, y + thickness / 2));
        }
        bottom.Reverse();
        var b = new PathBuilder().Raw(PathBuilder.SmoothOpen(top));
        var endR = bottom[0];
        b.Q(x1 + thickness * 0.45, (top[^1].Y + endR.Y) / 2, endR.X, endR.Y);
        var rest = PathBuilder.SmoothOpen(bottom);
        b.Raw(rest[rest.IndexOf('C')..]);
        var start = top[0];
        b.Q(x0 - thickness * 0.45, (start.Y + bottom[^1].Y) / 2, start.X, start.Y);
        return b.Z().ToString();
    }

    /// <summary>The centre line of <see cref="WaveBand"/>, for stripes inside it.</summary>
    public static string WaveLine(double x0, double x1, double y0, double amp, double waves, double phase)
    {
        const int steps = 16;
        var points = new List<(double X, double Y)>();
        for (var i = 0; i <= steps; i++)
        {
            var u = (double)i / steps;
            points.Add((x0 + (x1 - x0) * u, y0 + amp * Math.Sin(phase + waves * Math.PI * 2 * u)));
        }
        return PathBuilder.SmoothOpen(points);
    }

    /// <summary>How much a round slice lying flat in a stack slice is foreshortened: its height over its width.</summary>
    public const double LyingFlat = 0.58;

    /// <summary>A group transform that draws circle-space detail (centred on 0, 0) onto a round piece lying flat at
    /// (cx, cy); only for strokeless detail, since the squash would thin an outline.</summary>
    public static string FlatAt(double cx, double cy) =>
        $"transform=\"translate({SvgDoc.N(cx)} {SvgDoc.N(cy)}) scale(1 {SvgDoc.N(LyingFlat)})\"";

    /// <summary>A round slice lying flat with its cut edge showing: the top half of its face and the bottom half of
    /// the same ellipse <paramref name="thickness"/> lower.</summary>
    public static string Puck(double cx, double cy, double rx, double ry, double thickness) =>
        new PathBuilder().M(cx - rx, cy).A(rx, ry, cx + rx, cy).L(cx + rx, cy + thickness)
            .A(rx, ry, cx - rx, cy + thickness).Z().ToString();

    /// <summary>The near half of a lying slice's face edge, where its face meets its cut edge.</summary>
    public static string FaceEdge(double cx, double cy, double rx, double ry) =>
        new PathBuilder().M(cx + rx, cy).A(rx, ry, cx - rx, cy).ToString();
}
