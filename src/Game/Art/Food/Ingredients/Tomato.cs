/*
 * Draws two tomato slices lying flat in the stack and one facing the viewer on the button.
 * Chambers builds the five seed chambers round the origin for both; Slice then flattens the group
 * with FoodShapes.FlatAt, while the button only translates it.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 6, tomato: round slices, their cut faces showing the seed chambers round a pale core.</summary>
internal sealed class Tomato : IngredientArt
{
    public override int Id => 6;

    private static string Skin(FoodPainter p) => Pick(p, "#E8443A", "#F05A3C", "#FF4A4A");

    protected override void DrawStack(FoodPainter p)
    {
        // The slices overlap between x 144 and 156, and the second lies on top.
        Slice(p, 88, 55, 68);
        Slice(p, 212, 58, 68);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var skin = Skin(p);
        p.Silhouette(PathBuilder.Ellipse(60, 60, 46, 44), p.Shade(skin, 0.2, 0.25));
        p.Detail(Shape.Circle(60, 60, 37, Colour.Lighter(skin, 0.28)));
        p.Detail(Shape.Group(Chambers(21, 9, 11, 2.5, 3.8) + Shape.Circle(0, 0, 8, "#FFC7B8"), "transform=\"translate(60 60)\""));
        p.Shine("M26 44C32 30 46 22 60 20C48 26 36 36 32 50Z", 0.45);
    }

    /// <summary>One slice lying flat: red cut edge below, the face with five seed chambers seen from above.</summary>
    private static void Slice(FoodPainter p, double cx, double cy, double r)
    {
        var skin = Skin(p);
        var ry = r * FoodShapes.LyingFlat;
        // The puck must come first: the face ellipse covers its top and leaves the cut edge
        // showing below.
        p.Silhouette(FoodShapes.Puck(cx, cy, r, ry, 7), p.Shade(skin, 0.1, 0.3));
        p.Detail(Shape.Ellipse(cx, cy, r, ry, p.Shade(skin, 0.2, 0.15)));
        p.Line(FoodShapes.FaceEdge(cx, cy, r, ry), Colour.Darker(skin, 0.35), 3);
        // The face is laid out as a true circle and flattened as one group, so chambers and core
        // foreshorten together. Its radius of r - 10 leaves a rim of skin.
        var face = Shape.Circle(0, 0, r - 10, Colour.Lighter(skin, 0.3))
                   + Chambers(r * 0.5, r * 0.17, r * 0.24, 4, 6)
                   + Shape.Circle(0, 0, r * 0.14, "#FFC7B8");
        p.Detail(Shape.Group(face, FoodShapes.FlatAt(cx, cy)));
        // The shine follows the slice's left and upper edges, but its offsets are fixed and do not
        // scale with r.
        p.Shine($"M{SvgDoc.N(cx - r + 12)} {SvgDoc.N(cy - 6)}C{SvgDoc.N(cx - r + 22)} {SvgDoc.N(cy - ry + 6)} {SvgDoc.N(cx - 16)} {SvgDoc.N(cy - ry + 3)} " +
                $"{SvgDoc.N(cx + 4)} {SvgDoc.N(cy - ry + 4)}C{SvgDoc.N(cx - 22)} {SvgDoc.N(cy - ry + 10)} {SvgDoc.N(cx - r + 26)} {SvgDoc.N(cy - ry + 18)} {SvgDoc.N(cx - r + 12)} {SvgDoc.N(cy - 6)}Z", 0.4);
        p.Close();
    }

    /// <summary>Five pale seed chambers round the centre (0, 0), each with a seed, pointing outwards.</summary>
    private static string Chambers(double radius, double rx, double ry, double seedRx, double seedRy)
    {
        var sb = new System.Text.StringBuilder();
        for (var k = 0; k < 5; k++)
        {
            // Chambers stand 72 degrees apart; subtracting a quarter turn puts the first one
            // straight up, as SVG's y axis points down.
            var a = k * Math.PI * 2 / 5 - Math.PI / 2;
            var cx = Math.Cos(a) * radius;
            var cy = Math.Sin(a) * radius;
            // Adding 90 degrees points the ellipse's y radius outwards: the first chamber, at -90,
            // turns by 0 and the next, at -18, by 72. Callers pass ry larger than rx, so the long
            // axis follows the spoke.
            var turn = $"transform=\"rotate({SvgDoc.N(a * 180 / Math.PI + 90)} {SvgDoc.N(cx)} {SvgDoc.N(cy)})\"";
            sb.Append(Shape.Ellipse(cx, cy, rx, ry, "#FFB3A1", 0, turn));
            sb.Append(Shape.Ellipse(cx, cy, seedRx, seedRy, "#FFF1C9", 0, turn));
        }
        return sb.ToString();
    }
}
