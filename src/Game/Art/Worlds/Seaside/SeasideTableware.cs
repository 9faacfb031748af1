/*
 * Draws the shack's tray, plate and button tile, each by its own method on the SvgDoc it receives,
 * with nothing remembered between calls. Tray and plate are layered from shadow through a dark
 * lower body to a gradient-filled top set 8 units higher, then decorated. Their gradients are
 * found by id, so the name registered and the name in url(#id) must agree.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Seaside;

/// <summary>The shack's teak tray lined with a banana leaf, its turquoise plate, and its button tile.</summary>
internal static class SeasideTableware
{
    public static void Tray(SvgDoc doc)
    {
        doc.Vertical("teak", "#C98A4E", "#A86C38", "#8A5428");
        doc.Vertical("leaf", "#7CC46A", "#4E9E4A");
        doc.Add(Shape.ContactShadow(310, 136, 300, 14));
        doc.Add(Shape.Rect(8, 22, 604, 118, 40, "#6E4220", 5));
        doc.Add(Shape.Rect(8, 14, 604, 114, 40, "url(#teak)", 5));
        doc.Add(Shape.Rect(30, 28, 560, 86, 28, "#94582C", 4));
        doc.Add(Shape.Line("M40 56L580 56M40 86L580 86", 3, "#7A4622", "opacity=\"0.7\""));
        doc.Add(Shape.Path("M52 72C120 20 480 18 570 70C480 124 120 124 52 72Z", "url(#leaf)", 4));
        doc.Add(Shape.Line("M60 72C200 66 420 66 562 70", 4, "#C8EFA0"));
        var veins = new PathBuilder();
        // Ten pairs of veins, from x 110 to 506, leave the midrib line y 71 and curve to y 40 and
        // y 102, mirror images 31 units either way.
        for (var x = 110; x < 540; x += 44)
            veins.M(x, 71).Q(x + 16, 50, x + 34, 40).M(x, 71).Q(x + 16, 92, x + 34, 102);
        doc.Add(Shape.Line(veins.ToString(), 2.5, "#A8DC7C", "opacity=\"0.8\""));
        doc.Add(Shape.Line("M60 22C200 17 420 17 560 22", 5, "#FFFFFF", "opacity=\"0.4\""));
    }

    public static void Plate(SvgDoc doc)
    {
        doc.Radial("glaze", 0.4, 0.35, 0.75, "#9FEFEF", "#3CC4C9", "#2A8FA0");
        doc.Add(Shape.ContactShadow(200, 96, 180, 12));
        doc.Add(Shape.Ellipse(200, 60, 190, 44, "#23798A", 5));
        doc.Add(Shape.Ellipse(200, 52, 190, 44, "url(#glaze)", 5));
        var waves = new PathBuilder();
        // Eighteen arcs of 20 degrees form a scalloped ring. Each starts and ends on the 172 by 38
        // ellipse and is pulled outwards by a control point on the 184 by 42 one at the middle
        // angle. The first runs from (372, 52) to about (361.6, 65), and the next starts where it
        // ends, so the ring closes at k = 17.
        for (var k = 0; k < 18; k++)
        {
            var a0 = k * Math.PI * 2 / 18;
            var a1 = a0 + Math.PI * 2 / 18;
            waves.M(200 + Math.Cos(a0) * 172, 52 + Math.Sin(a0) * 38)
                .Q(200 + Math.Cos((a0 + a1) / 2) * 184, 52 + Math.Sin((a0 + a1) / 2) * 42, 200 + Math.Cos(a1) * 172, 52 + Math.Sin(a1) * 38);
        }
        doc.Add(Shape.Line(waves.ToString(), 3.5, "#FFFFFF", "opacity=\"0.85\""));
        doc.Add(Shape.Ellipse(200, 54, 128, 26, "#F4FBF8"));
        doc.Add(Shape.Path("M70 38C100 22 160 16 200 16", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" opacity=\"0.8\""));
    }

    public static void ButtonFrame(SvgDoc doc) =>
        ButtonTiles.Tile(doc, "#FFF4DC", "#F4DDB1", "#2AA6AE");
}
