using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds;

/// <summary>
/// Pieces the three rooms share: floors in perspective, soft light, vignettes. A room draws its wall-wide
/// pieces across its document's whole view (<see cref="SvgDoc.Left"/> to <see cref="SvgDoc.Right"/>), so the
/// same drawing viewed beside the canvas continues the room into a wide window's extra width.
/// </summary>
internal static class RoomPieces
{
    /// <summary>The first x of a pattern repeating every <paramref name="pitch"/> from <paramref name="phase"/> that
    /// starts at or before the view's left edge, so the pattern runs on unbroken from one view into the next.</summary>
    public static double PatternStart(SvgDoc doc, double phase, double pitch) =>
        phase + Math.Floor((doc.Left - phase) / pitch) * pitch;

    /// <summary>How many of a scattered pattern (flecks, prints) fall in the view, given how many cover the canvas.</summary>
    public static int ShareOf(SvgDoc doc, int overCanvas) => Math.Max(1, (int)Math.Round(overCanvas * doc.Width / ArtSizes.CanvasWidth));

    /// <summary>
    /// A tiled floor from <paramref name="top"/> (far) to <paramref name="bottom"/> (near) in one-point
    /// perspective towards (<paramref name="vanishX"/>, <paramref name="horizon"/>). Tiles alternate between
    /// the two colours when <paramref name="checker"/> is set; otherwise only the joints are drawn, in colour b.
    /// </summary>
    public static string Floor(SvgDoc doc, double top, double bottom, double horizon, double vanishX, int rows, double nearTile,
        string a, string b, bool checker, double jointWidth = 3)
    {
        var near = bottom - horizon;
        var farZ = near / (top - horizon);
        double RowY(int i) => horizon + near / (farZ - i * (farZ - 1) / rows);
        double ColX(double nearX, double y) => vanishX + (nearX - vanishX) * (y - horizon) / near;

        var reach = Math.Max(vanishX - doc.Left, doc.Right - vanishX);
        var columns = (int)Math.Ceiling(reach * farZ / nearTile) + 1;
        var sb = new StringBuilder(Shape.Rect(doc.Left - 10, top, doc.Width + 20, bottom - top + 10, 0, a));
        if (checker)
        {
            var tiles = new PathBuilder();
            for (var i = 0; i < rows; i++)
            {
                var y0 = RowY(i);
                var y1 = RowY(i + 1);
                for (var j = -columns; j < columns; j++)
                {
                    if (((i + j) & 1) == 0)
                        continue;
                    var u0 = vanishX + j * nearTile;
                    var u1 = u0 + nearTile;
                    tiles.M(ColX(u0, y0), y0).L(ColX(u1, y0), y0).L(ColX(u1, y1), y1).L(ColX(u0, y1), y1).Z();
                }
            }
            sb.Append(Shape.Path(tiles.ToString(), b));
        }
        else
        {
            var joints = new PathBuilder();
            for (var i = 1; i <= rows; i++)
            {
                var y = RowY(i);
                joints.M(doc.Left - 10, y).L(doc.Right + 10, y);
            }
            for (var j = -columns; j <= columns; j++)
            {
                var u = vanishX + j * nearTile;
                joints.M(ColX(u, top), top).L(ColX(u, bottom), bottom);
            }
            sb.Append(Shape.Line(joints.ToString(), jointWidth, b));
        }
        return sb.ToString();
    }

    /// <summary>Darkened corners that pull the eye to the middle of the canvas; beside the canvas the room stays as dark as its edges.</summary>
    public static string Vignette(SvgDoc doc, string id, double strength = 0.3)
    {
        // An ellipse over the canvas in canvas units (not the view's box), so every view of the room shades alike.
        const double w = ArtSizes.CanvasWidth, h = ArtSizes.CanvasHeight;
        doc.Def(Gradients.RadialUser(id, w / 2, h * 0.45, w * 0.75, h * 0.75, "#3B2314/0", "#3B2314/0", "#3B2314/" + SvgDoc.N(strength)));
        return Shape.Rect(doc.Left, 0, doc.Width, doc.Height, 0, $"url(#{id})");
    }

    /// <summary>A soft round glow of light (lamps, signs).</summary>
    public static string Glow(SvgDoc doc, string id, double cx, double cy, double rx, double ry, string colour, double opacity)
    {
        doc.Radial(id, 0.5, 0.5, 0.5, colour + "/" + SvgDoc.N(opacity), colour + "/" + SvgDoc.N(opacity * 0.4), colour + "/0");
        return Shape.Ellipse(cx, cy, rx, ry, $"url(#{id})");
    }

    /// <summary>A neon tube: wide faint strokes under a bright core, so it glows without a filter.</summary>
    public static string NeonTube(string d, string colour, double width)
    {
        var sb = new StringBuilder();
        sb.Append(Shape.Line(d, width * 6, colour, "opacity=\"0.10\""));
        sb.Append(Shape.Line(d, width * 3.2, colour, "opacity=\"0.22\""));
        sb.Append(Shape.Line(d, width * 1.6, colour, "opacity=\"0.7\""));
        sb.Append(Shape.Line(d, width, Colour.Lighter(colour, 0.75)));
        return sb.ToString();
    }

    /// <summary>Evenly spaced vertical stripes across a band (wallpaper, planks, grooves).</summary>
    public static string Stripes(double x0, double x1, double y0, double y1, double pitch, double width, string colour, double opacity)
    {
        var b = new PathBuilder();
        for (var x = x0; x < x1; x += pitch)
            b.M(x, y0).L(x + width, y0).L(x + width, y1).L(x, y1).Z();
        return Shape.Path(b.ToString(), colour, 0, $"opacity=\"{SvgDoc.N(opacity)}\"");
    }
}
