/*
 * Paints the whole diner room in one fixed set of scene coordinates, of which the document shows a
 * part: the canvas, a strip beside it, or a wider span for the blurred view. Draw defines the
 * shared gradients, then adds wall, windows, wainscot, furniture, lamps and floor from back to
 * front. The helpers return markup for Draw to add, and refer by id to gradients that Draw has
 * defined. Window and Lamp also receive the document, because each needs a definition of its own
 * under a distinct id.
 */
using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds.Diner;

/// <summary>Main Street Diner: cream walls, teal wainscot, street windows, a red booth, a glowing
/// jukebox, pendant lamps and the black-and-cream checker floor.</summary>
internal static class DinerRoom
{
    private const string Teal = "#2A9D8F";
    private const string Tomato = "#E8473A";
    private const string Mustard = "#F5B83D";

    public static void Draw(SvgDoc doc)
    {
        // The helpers rely on these ids: Window uses chrome, sky and vinyl, PassThrough uses
        // chrome and kitchen, Booth and Lamp use vinyl. Renaming one here means changing its url
        // references there as well.
        doc.Vertical("wall", "#FFF8EA", "#FBEBCB", "#F3DCB0");
        doc.Vertical("chrome", "#FFFFFF", "#C9D2D8", "#8E9AA3", "#D5DCE0");
        doc.Vertical("sky", "#9EDCEB", "#D4F1F3", "#F4FBF2");
        doc.Vertical("teal", Colour.Lighter(Teal, 0.12), Teal, Colour.Darker(Teal, 0.2));
        doc.Vertical("vinyl", Colour.Lighter(Tomato, 0.2), Tomato, Colour.Darker(Tomato, 0.25));
        doc.Vertical("kitchen", "#FFE9B8", "#F7D08A");

        doc.Add(Shape.Rect(doc.Left, 0, doc.Width, 620, 0, "url(#wall)"));
        // The step of 64 goes to both PatternStart and Stripes; change them together, or the start
        // no longer belongs to the same grid as the stripes.
        doc.Add(RoomPieces.Stripes(RoomPieces.PatternStart(doc, 20, 64), doc.Right, 30, 400, 64, 26, "#EBD2A2", 0.35));
        doc.Add(Shape.Rect(doc.Left, 0, doc.Width, 30, 0, "url(#teal)"));
        doc.Add(Shape.Rect(doc.Left, 28, doc.Width, 6, 0, Shape.Ink, 0, "opacity=\"0.5\""));

        // The two windows mirror each other about x 960: the left one spans 90 to 590, the right
        // one 1330 to 1830. Every view draws all four windows and leaves it to the document's
        // bounds to cut off what lies outside.
        doc.Add(Window(doc, 90, 96, 500, 290, "L"));
        doc.Add(Window(doc, 1330, 96, 500, 290, "R"));
        // Seen only in a wide window, beside the canvas: more of the street and of the lamps.
        doc.Add(Window(doc, -400, 96, 300, 290, "WideL"));
        doc.Add(Window(doc, 2020, 96, 300, 290, "WideR"));
        doc.Add(PassThrough());

        doc.Add(Shape.Rect(doc.Left, 396, doc.Width, 20, 0, Tomato));
        doc.Add(Shape.Rect(doc.Left, 430, doc.Width, 190, 0, "url(#teal)"));
        doc.Add(RoomPieces.Stripes(RoomPieces.PatternStart(doc, 30, 96), doc.Right, 446, 604, 96, 6, Colour.Darker(Teal, 0.35), 0.45));
        // The light line starts 6 to the right of the dark one, which is the dark line's width, so
        // each pair reads as a groove with a lit edge. Both need the same step of 96.
        doc.Add(RoomPieces.Stripes(RoomPieces.PatternStart(doc, 36, 96), doc.Right, 446, 604, 96, 4, Colour.Lighter(Teal, 0.4), 0.35));
        doc.Add(Shape.Rect(doc.Left, 416, doc.Width, 18, 0, "url(#chrome)"));
        // The chrome strip's edges are drawn as two lines, not as a rectangle's outline, which
        // would also put a vertical stroke at each side of the view.
        doc.Add(Shape.Line($"M{doc.Left} 416L{doc.Right} 416M{doc.Left} 434L{doc.Right} 434", 3, Shape.Ink, "opacity=\"0.6\""));

        doc.Add(Booth());
        // The glow goes in before the jukebox so that it lights the wall behind and does not wash
        // over the cabinet. It is centred on 1690 and 300 wide to either side, so it reaches x
        // 1990 and runs on into the strip right of the canvas.
        doc.Add(RoomPieces.Glow(doc, "jukeGlow", 1690, 430, 300, 260, Mustard, 0.55));
        doc.Add(Jukebox());
        doc.Add(Lamp(doc, 700, "lampA"));
        doc.Add(Lamp(doc, 1220, "lampB"));
        // The outer lamps hang at the middle of the outer windows: -400 + 150 = -250 and 2020 +
        // 150 = 2170.
        doc.Add(Lamp(doc, -250, "lampWideL"));
        doc.Add(Lamp(doc, 2170, "lampWideR"));

        // Skirting and floor follow the furniture on purpose: the booth reaches down to y 632 and
        // the jukebox to 640, and these layers cover their lower ends.
        doc.Add(Shape.Rect(doc.Left, 604, doc.Width, 18, 0, Colour.Darker(Teal, 0.45)));
        doc.Add(RoomPieces.Floor(doc, 622, 1080, 180, 960, 7, 150, "#FFF3DC", "#3A2E35", true));
        // The last colour is repeated so that the shade has faded out by the middle stop, not only
        // at the bottom of the floor.
        doc.Vertical("floorShade", "#3B2314/0.35", "#3B2314/0", "#3B2314/0");
        doc.Add(Shape.Rect(doc.Left, 622, doc.Width, 458, 0, "url(#floorShade)"));
        doc.Add(RoomPieces.Vignette(doc, "vignette", 0.28));
    }

    /// <summary>A chrome-framed window onto a sunny street, with a scalloped red valance.</summary>
    private static string Window(SvgDoc doc, double x, double y, double w, double h, string key)
    {
        // All windows of a room share one document, so the key must differ for each; otherwise a
        // street could be clipped to another window's glass.
        var clip = "glass" + key;
        doc.Def($"<clipPath id=\"{clip}\">{Shape.Rect(x + 18, y + 18, w - 36, h - 36, 10, "#FFFFFF")}</clipPath>");
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(x, y, w, h, 22, "url(#chrome)", 6));
        var street = new StringBuilder();
        street.Append(Shape.Rect(x, y, w, h, 0, "url(#sky)"));
        street.Append(Shape.Circle(x + w * 0.78, y + 64, 34, "#FFF6C8", 0, "opacity=\"0.9\""));
        var colours = new[] { "#F6C2A0", "#F29C8E", "#B7DCCF", "#F8D98B", "#E9B7C9" };
        // The hash takes only i, so each window shows the same row of houses. They start 86 apart,
        // and a hash value of 0.5 gives a width of 90, which overlaps the next house by 4. In a
        // window 300 wide the fifth starts at 354, outside the glass, and is clipped away.
        for (var i = 0; i < 6; i++)
        {
            var bw = 70 + Hash.Unit(i, 4) * 40;
            var bx = x + 10 + i * 86;
            var bh = 110 + Hash.Unit(i, 9) * 80;
            var by = y + h - 40 - bh;
            // The extra 40 takes the house down to the window's bottom edge, where the pavement,
            // 44 high and drawn later, covers its foot.
            street.Append(Shape.Rect(bx, by, bw, bh + 40, 6, colours[i % colours.Length], 3));
            for (var r = 0; r < 3; r++)
                for (var c = 0; c < 2; c++)
                    street.Append(Shape.Rect(bx + 12 + c * (bw - 36) / 1.4, by + 16 + r * 34, 16, 20, 3, "#FFFDF3", 0, "opacity=\"0.85\""));
        }
        street.Append(Shape.Circle(x + w * 0.3, y + h - 80, 40, "#7CC46A", 3));
        street.Append(Shape.Circle(x + w * 0.3 + 34, y + h - 70, 30, "#6AB65A", 3));
        street.Append(Shape.Rect(x, y + h - 44, w, 44, 0, "#C9C2B6", 3));
        street.Append(Shape.Path($"M{x + 40} {y + 40}L{x + 120} {y + 40}L{x + 40} {y + 150}Z", "#FFFFFF", 0, "opacity=\"0.35\""));
        street.Append(Shape.Path($"M{x + 150} {y + 40}L{x + 180} {y + 40}L{x + 70} {y + 190}L{x + 40} {y + 190}Z", "#FFFFFF", 0, "opacity=\"0.3\""));
        sb.Append(Shape.Group(street.ToString(), $"clip-path=\"url(#{clip})\""));
        // This outline follows the clip rectangle exactly but lies outside the clipped group, so
        // it covers the cut edge of the street at full width.
        sb.Append(Shape.Rect(x + 18, y + 18, w - 36, h - 36, 10, "none", 4));
        sb.Append(Shape.Rect(x + w / 2 - 7, y + 18, 14, h - 36, 0, "url(#chrome)", 3));
        var valance = new PathBuilder().M(x + 10, y + 12).L(x + w - 10, y + 12).L(x + w - 10, y + 44);
        const int scallops = 8;
        for (var i = 0; i < scallops; i++)
        {
            // Scallops run from right to left, each ending at sx. With w = 500 each is 60 wide:
            // the first ends at x + 430, the eighth at x + 10, from where Z closes the left side.
            // The control point at y + 76 pulls the curve down to y + 60, halfway from y + 44.
            var sx = x + w - 10 - (i + 1) * (w - 20) / scallops;
            valance.Q(sx + (w - 20) / scallops / 2, y + 76, sx, y + 44);
        }
        sb.Append(Shape.Path(valance.Z().ToString(), "url(#vinyl)", 5));
        sb.Append(Shape.Line($"M{x + 14} {y + 26}L{x + w - 14} {y + 26}", 4, "#FFFFFF", "opacity=\"0.45\""));
        return sb.ToString();
    }

    /// <summary>The hatch to the kitchen behind the customer: warm light, a steel shelf, order tickets.</summary>
    private static string PassThrough()
    {
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(730, 130, 460, 250, 18, "url(#chrome)", 6));
        sb.Append(Shape.Rect(752, 152, 416, 206, 8, "url(#kitchen)", 4));
        sb.Append(Shape.Rect(752, 152, 416, 206, 8, "#3B2314", 0, "opacity=\"0.12\""));
        sb.Append(Shape.Rect(790, 190, 120, 90, 8, "#D7DEE2", 4));
        sb.Append(Shape.Rect(1010, 180, 130, 100, 8, "#D7DEE2", 4));
        sb.Append(Shape.Circle(850, 235, 22, "#3B2F33", 3));
        sb.Append(Shape.Line("M760 176L1160 176", 4, "#9AA5AB"));
        for (var i = 0; i < 4; i++)
        {
            var tx = 800 + i * 96;
            // Tickets tilt by -4 and 4 degrees in turn about the middle of their top edge. The
            // writing below uses the same transform, or it would slide off its paper.
            var turn = SvgDoc.N((i % 2 == 0 ? -1 : 1) * 4);
            sb.Append(Shape.Rect(tx, 170, 44, 58, 3, "#FFFDF5", 3, $"transform=\"rotate({turn} {tx + 22} 170)\""));
            sb.Append(Shape.Line($"M{tx + 8} 186L{tx + 34} 186M{tx + 8} 198L{tx + 30} 198M{tx + 8} 210L{tx + 26} 210", 3, "#B9A48A",
                $"transform=\"rotate({turn} {tx + 22} 170)\""));
        }
        sb.Append(Shape.Rect(718, 348, 484, 34, 10, "url(#chrome)", 5));
        sb.Append(Shape.Path("M1108 348C1108 326 1120 316 1134 316C1148 316 1160 326 1160 348Z", Mustard, 4));
        sb.Append(Shape.Circle(1134, 312, 6, Mustard, 3));
        return sb.ToString();
    }

    private static string Booth()
    {
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(40, 462, 620, 170, 40, "url(#vinyl)", 6));
        sb.Append(RoomPieces.Stripes(110, 620, 480, 610, 100, 5, Colour.Darker(Tomato, 0.35), 0.5));
        // The top roll is drawn after the seams and hides their upper ends, which start at y 480,
        // above its lower edge at 506.
        sb.Append(Shape.Rect(40, 462, 620, 44, 22, Colour.Lighter(Tomato, 0.2), 6));
        sb.Append(Shape.Path("M70 474C200 468 420 468 620 474", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"6\" opacity=\"0.45\" stroke-linecap=\"round\""));
        return sb.ToString();
    }

    private static string Jukebox()
    {
        var sb = new StringBuilder();
        const string body = "M1570 640L1570 360C1570 262 1626 214 1700 214C1774 214 1830 262 1830 360L1830 640Z";
        sb.Append(Shape.Path(body, "#8A4B2E", 6));
        sb.Append(Shape.Path("M1592 640L1592 362C1592 280 1640 236 1700 236C1760 236 1808 280 1808 362L1808 640Z", "#B4643A", 0));
        var bands = new[] { Tomato, Mustard, "#FFE7A3", Teal };
        for (var i = 0; i < bands.Length; i++)
        {
            // The arches shrink from r = 90 to 76, 62 and 48 and are painted largest first, so
            // each leaves a band 14 wide at the foot of the one before. The top sits at 290 -
            // 0.6r, which is 236 for the first.
            var r = 90 - i * 14;
            sb.Append(Shape.Path($"M{1700 - r} 372C{1700 - r} {330 - r * 0.55} {1700 - r * 0.55} {290 - r * 0.6} 1700 {290 - r * 0.6}" +
                                 $"C{1700 + r * 0.55} {290 - r * 0.6} {1700 + r} {330 - r * 0.55} {1700 + r} 372Z", bands[i], i == 0 ? 5 : 0));
        }
        sb.Append(Shape.Rect(1612, 380, 176, 90, 12, "#FFF3DC", 5));
        for (var i = 0; i < 5; i++)
            sb.Append(Shape.Line($"M{1630 + i * 34} 396L{1630 + i * 34} 454", 6, i % 2 == 0 ? Tomato : Teal));
        sb.Append(Shape.Rect(1612, 490, 176, 130, 14, "#5A3221", 5));
        sb.Append(RoomPieces.Stripes(1626, 1776, 504, 606, 18, 7, "#D9A25A", 0.9));
        sb.Append(Shape.Path("M1600 330C1604 280 1640 246 1680 238", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"8\" opacity=\"0.45\" stroke-linecap=\"round\""));
        return sb.ToString();
    }

    private static string Lamp(SvgDoc doc, double x, string id)
    {
        var sb = new StringBuilder();
        sb.Append(RoomPieces.Glow(doc, id, x, 230, 190, 150, "#FFE08A", 0.55));
        // The cord starts at the lower edge of the ceiling band and ends at y 122, just inside the
        // shade, which is drawn over it and hides the end.
        sb.Append(Shape.Line($"M{x} 30L{x} 122", 5));
        sb.Append(Shape.Path($"M{x - 70} 176C{x - 70} 136 {x - 40} 118 {x} 118C{x + 40} 118 {x + 70} 136 {x + 70} 176Z", "url(#vinyl)", 5));
        sb.Append(Shape.Ellipse(x, 178, 34, 10, "#FFF6C8", 4));
        sb.Append(Shape.Path($"M{x - 50} 156C{x - 46} 140 {x - 30} 130 {x - 14} 128", "none", 0,
            "stroke=\"#FFFFFF\" stroke-width=\"6\" opacity=\"0.5\" stroke-linecap=\"round\""));
        return sb.ToString();
    }
}
