/*
 * Paints the room back to front into one SvgDoc: the sea view clipped to the wall opening, the
 * plank walls with a hole over it, the bamboo frame, the hung and leaning things, the deck, and a
 * vignette over everything. Draw sets the order and adds the markup; the helpers return strings,
 * and some also register gradients in the document as they run. The opening, x 230 to 1690 and y
 * 80 to 560, is written out separately in the clip, the sky, the wall hole, the seams and the
 * outline, so resizing it means changing them together.
 */
using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds.Seaside;

/// <summary>Seaside Shack: plank walls round a wide opening onto a sunset sea, a leaning palm,
/// surfboards, a life ring, string lights and a wooden deck.</summary>
internal static class SeasideRoom
{
    /// <summary>
    /// Coral, Turquoise and Palm hold the same values as Warm, Cool and Extra in
    /// WorldPalette.Seaside, but as separate literals, so a change to the palette does not reach
    /// this room.
    /// </summary>
    private const string Coral = "#FF7A59";
    private const string Turquoise = "#3CC4C9";
    private const string Palm = "#3F8F4E";
    private const string Sand = "#F4DDB1";

    public static void Draw(SvgDoc doc)
    {
        doc.Vertical("sunset", "#FF8E72", "#FFB070", "#FFD58A", "#FFEBB5");
        doc.Vertical("sea", "#55D3D3", Turquoise, "#2A8FA0");
        doc.Vertical("plank", "#E9C48E", "#D9A86A");
        doc.Vertical("bamboo", "#F0C878", "#D29B4C");

        // The clip is needed because the scenery overshoots the opening: the palm's trunk goes
        // down to y 580 and one frond reaches x 1742, which would otherwise be painted beyond the
        // edges at 560 and 1690.
        doc.Def($"<clipPath id=\"view\">{Shape.Rect(230, 80, 1460, 480, 0, "#FFFFFF")}</clipPath>");
        doc.Add(Shape.Group(View(doc), "clip-path=\"url(#view)\""));
        doc.Add(Walls(doc));
        doc.Add(Shape.Rect(230, 80, 1460, 480, 0, "none", 6));
        doc.Add(Frame());
        doc.Add(Surfboard(70, 150, -5, Coral, "#FFFFFF"));
        doc.Add(Surfboard(160, 190, 4, Turquoise, "#FFC94D"));
        doc.Add(LifeRing(1805, 300));
        // Seen only in a wide window, beside the canvas: more boards, and the life ring's twin.
        doc.Add(Surfboard(2120, 170, -4, Coral, "#FFC94D"));
        doc.Add(LifeRing(-240, 300));
        doc.Add(StringLights(doc));
        // Six board rows run from y 620 to 1080, narrowing towards a vanishing point at (960,
        // 180). Rows are even in depth, not on screen: the joint after three rows falls near y 771
        // rather than at the halfway 850. With checker false only joints are drawn, in the second
        // colour.
        doc.Add(RoomPieces.Floor(doc, 620, 1080, 180, 960, 6, 130, "#D6A46A", "#A8743E", false, 4));
        // Covers the meeting of wall and deck: the deck begins at 620 and the wall ends at 622,
        // where this strip ends too. The wall seams stop at its top, 604.
        doc.Add(Shape.Rect(doc.Left, 604, doc.Width, 18, 0, "#8A5A33", 0));
        doc.Vertical("floorShade", "#3B2314/0.3", "#3B2314/0", "#3B2314/0");
        doc.Add(Shape.Rect(doc.Left, 622, doc.Width, 458, 0, "url(#floorShade)"));
        doc.Add(RoomPieces.Vignette(doc, "vignette", 0.25));
    }

    /// <summary>
    /// Returns the scene behind the opening, unclipped; Draw wraps it in the clip group. Order
    /// gives the depth: the sea, added from y 410 down, covers the lower half of the sun centred at
    /// 410 and the foot of the island, whose base is at 420.
    /// </summary>
    private static string View(SvgDoc doc)
    {
        var sb = new StringBuilder(Shape.Rect(230, 80, 1460, 480, 0, "url(#sunset)"));
        sb.Append(RoomPieces.Glow(doc, "sunGlow", 1240, 410, 420, 260, "#FFF3C4", 0.8));
        sb.Append(Shape.Circle(1240, 410, 92, "#FFE9A0", 0));
        sb.Append(Shape.Circle(1240, 410, 78, "#FFF6D0", 0));
        // Each cloud is laid out in fractions of its width w, so the first one spans x 420 to 590.
        foreach (var (x, y, w) in new[] { (420.0, 150.0, 170.0), (700, 200, 120), (1500, 170, 150) })
            sb.Append(Shape.Path($"M{x} {y}C{x + w * 0.2} {y - 30} {x + w * 0.5} {y - 30} {x + w * 0.6} {y - 10}C{x + w * 0.8} {y - 26} {x + w} {y - 10} {x + w} {y}Z",
                "#FFF1D8", 0, "opacity=\"0.75\""));
        sb.Append(Shape.Path("M330 420C360 380 420 370 470 384C500 372 540 376 560 420Z", "#5E8C62", 4));
        sb.Append(Shape.Line("M440 384C442 360 446 344 452 330", 5, "#6E4A2A"));
        sb.Append(Shape.Path("M452 330C430 322 418 326 406 336M452 330C472 318 488 322 498 334M452 330C448 312 454 304 466 300", "none", 0,
            $"stroke=\"{Palm}\" stroke-width=\"8\" stroke-linecap=\"round\""));
        sb.Append(Shape.Rect(230, 410, 1460, 150, 0, "url(#sea)"));
        var streaks = new PathBuilder();
        // The sun's reflection: 14 strokes centred under it, from y 424 to 554 and so above the
        // opening's lower edge. The fixed part of the half-length shrinks from 90 to 38, and
        // Hash.Unit varies it.
        for (var i = 0; i < 14; i++)
        {
            var y = 424 + i * 10;
            var half = 90 - i * 4 + Hash.Unit(i, 3) * 20;
            streaks.M(1240 - half, y).L(1240 + half, y);
        }
        sb.Append(Shape.Line(streaks.ToString(), 4, "#FFF3C4", "opacity=\"0.7\""));
        var waves = new PathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var x = 280 + Hash.Unit(i, 5) * 1300;
            var y = 440 + Hash.Unit(i, 6) * 100;
            waves.M(x, y).Q(x + 20, y - 8, x + 40, y);
        }
        sb.Append(Shape.Line(waves.ToString(), 4, "#FFFFFF", "opacity=\"0.55\""));
        foreach (var (x, y) in new[] { (820.0, 180.0), (870, 210), (1010, 160) })
            sb.Append(Shape.Line($"M{x - 14} {y}Q{x - 7} {y - 8} {x} {y}Q{x + 7} {y - 8} {x + 14} {y}", 4, "#6E4A5A"));
        sb.Append(PalmTree());
        return sb.ToString();
    }

    private static string PalmTree()
    {
        var sb = new StringBuilder();
        sb.Append(Shape.Path("M1700 580C1650 460 1610 330 1560 240L1584 232C1640 322 1680 450 1730 580Z", "#8A5A33", 5));
        var rings = new PathBuilder();
        // Bark rings at ninths of a straight line from the trunk's foot (1715, 580) to its top
        // (1570, 236). Starting at 1 and stopping before 9 leaves both ends bare.
        for (var i = 1; i < 9; i++)
        {
            var t = i / 9.0;
            var x = 1715 - t * 145;
            var y = 580 - t * 344;
            rings.M(x - 14, y + 4).L(x + 12, y - 4);
        }
        sb.Append(Shape.Line(rings.ToString(), 3.5, "#5E3A1E"));
        // Each entry is a frond: the tip's offset from the crown, and a sideways shift of the
        // curve's control point. Two curves with the same ends enclose the leaf, their control
        // points 36 units apart, which makes it 18 thick halfway along. The rib's control point,
        // at my - 8, lies midway between them. For the first frond the tip is (1382, 276) and mx
        // is 1437.
        foreach (var (dx, dy, bend) in new[] { (-190.0, 40.0, -40.0), (-150, -70, -30), (40, -90, 20), (170, -10, 40), (120, 90, 30), (-110, 110, -20) })
        {
            var x = 1572.0;
            var y = 236.0;
            var mx = x + dx * 0.5 + bend;
            var my = y + dy * 0.5 - 40;
            sb.Append(Shape.Path($"M{x} {y}Q{mx} {my - 26} {x + dx} {y + dy}Q{mx} {my + 10} {x} {y}Z", Palm, 5));
            sb.Append(Shape.Line($"M{x} {y}Q{mx} {my - 8} {x + dx} {y + dy}", 3, "#2E6E3A"));
        }
        // The coconuts come last so that they cover the point where the fronds meet.
        sb.Append(Shape.Circle(1562, 250, 14, "#7A5230", 4));
        sb.Append(Shape.Circle(1586, 256, 13, "#7A5230", 4));
        return sb.ToString();
    }

    private static string Walls(SvgDoc doc)
    {
        // The even-odd rule leaves the inner rectangle unfilled, so the view painted earlier shows
        // through.
        var wall = new PathBuilder().M(doc.Left, 0).L(doc.Right, 0).L(doc.Right, 622).L(doc.Left, 622).Z()
            .M(230, 80).L(230, 560).L(1690, 560).L(1690, 80).Z();
        var sb = new StringBuilder(Shape.Path(wall.ToString(), "url(#plank)", 0, "fill-rule=\"evenodd\""));
        var seams = new PathBuilder();
        // A seam is drawn in up to three pieces: above the opening, beside it and below it. The
        // middle piece is skipped where it would cross the view: x 210 gets it, x 280 does not.
        for (var x = RoomPieces.PatternStart(doc, 70, 70); x < doc.Right; x += 70)
        {
            seams.M(x, 0).L(x, 80);
            if (x < 230 || x > 1690)
                seams.M(x, 80).L(x, 560);
            seams.M(x, 560).L(x, 604);
        }
        sb.Append(Shape.Line(seams.ToString(), 3, "#A8743E", "opacity=\"0.8\""));
        // ShareOf scales the 90 flecks by the view's width, so a view half as wide as the canvas
        // gets 45 and the density stays even.
        sb.Append(Shape.Flecks(doc.Left, 0, doc.Width, 600, RoomPieces.ShareOf(doc, 90), 3, "#A8743E", 61 + (int)doc.Left, 0.5));
        return sb.ToString();
    }

    /// <summary>
    /// The poles straddle the opening's edges and hide the cut: the left one covers x 214 to 242
    /// around the edge at 230. Uprights follow the crosspieces so that they lie over them at the
    /// corners.
    /// </summary>
    private static string Frame()
    {
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(214, 62, 1492, 28, 14, "url(#bamboo)", 5));
        sb.Append(Shape.Rect(200, 548, 1520, 36, 12, "url(#bamboo)", 5));
        sb.Append(Shape.Rect(214, 62, 28, 510, 14, "url(#bamboo)", 5));
        sb.Append(Shape.Rect(1678, 62, 28, 510, 14, "url(#bamboo)", 5));
        var nodes = new PathBuilder();
        for (var x = 330; x < 1700; x += 160)
            nodes.M(x, 64).L(x, 88).M(x - 40, 550).L(x - 40, 582);
        foreach (var y in new[] { 200, 340, 470 })
            nodes.M(216, y).L(240, y).M(1680, y).L(1704, y);
        sb.Append(Shape.Line(nodes.ToString(), 3.5, "#A86E2E"));
        return sb.ToString();
    }

    /// <summary>
    /// The width shifts the centre line only; the outline has fixed offsets from it. For x 70 and
    /// width 150 the centre is 105. Board, stripe and highlight share one rotation about the foot
    /// (cx, 600), so the foot stays put as the board leans.
    /// </summary>
    private static string Surfboard(double x, double width, double turn, string colour, string stripe)
    {
        var cx = x + width / 2 - 40;
        var sb = new StringBuilder();
        var board = $"M{cx} 130C{cx + 46} 200 {cx + 50} 420 {cx + 36} 600L{cx - 36} 600C{cx - 50} 420 {cx - 46} 200 {cx} 130Z";
        sb.Append(Shape.Path(board, colour, 5, $"transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(cx)} 600)\""));
        sb.Append(Shape.Path($"M{cx - 6} 160L{cx + 6} 160L{cx + 8} 600L{cx - 8} 600Z", stripe, 0, $"transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(cx)} 600)\""));
        sb.Append(Shape.Path($"M{cx - 26} 260C{cx - 30} 220 {cx - 20} 180 {cx - 8} 156", "none", 0,
            $"stroke=\"#FFFFFF\" stroke-width=\"7\" opacity=\"0.5\" stroke-linecap=\"round\" transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(cx)} 600)\""));
        return sb.ToString();
    }

    private static string LifeRing(double cx, double cy)
    {
        var sb = new StringBuilder();
        sb.Append(Shape.Line($"M{cx} 90L{cx} {cy - 70}", 5));
        var ring = FoodRing(cx, cy, 72, 36);
        sb.Append(Shape.Path(ring, "#FFFFFF", 5, "fill-rule=\"evenodd\""));
        // Four coral bands of 45 degrees with equal white gaps, the first from 22.5 to 67.5. Each
        // path follows the outer arc forward, steps in to radius 36 and returns along the inner
        // arc.
        for (var k = 0; k < 4; k++)
        {
            var a0 = k * Math.PI / 2 + Math.PI / 8;
            var a1 = a0 + Math.PI / 4;
            sb.Append(Shape.Path(new PathBuilder().M(cx + Math.Cos(a0) * 72, cy + Math.Sin(a0) * 72).A(72, 72, cx + Math.Cos(a1) * 72, cy + Math.Sin(a1) * 72)
                .L(cx + Math.Cos(a1) * 36, cy + Math.Sin(a1) * 36).A(36, 36, cx + Math.Cos(a0) * 36, cy + Math.Sin(a0) * 36, false, false).Z().ToString(), Coral, 4));
        }
        // Strokes the ring again without a fill, restoring its edge over the bands and leaving
        // their colour visible.
        sb.Append(Shape.Path(ring, "none", 5, "fill-rule=\"evenodd\""));
        return sb.ToString();
    }

    /// <summary>
    /// Joins two circles into one path; the hole appears because the caller fills it with the
    /// even-odd rule.
    /// </summary>
    private static string FoodRing(double cx, double cy, double outer, double inner) =>
        PathBuilder.Ellipse(cx, cy, outer, outer) + PathBuilder.Ellipse(cx, cy, inner, inner);

    private static string StringLights(SvgDoc doc)
    {
        var sb = new StringBuilder(Shape.Line("M240 96Q960 220 1680 96", 4, "#3B2314"));
        var colours = new[] { "#FFC94D", Coral, Turquoise, "#FFF3C4" };
        doc.Radial("bulbGlow", 0.5, 0.5, 0.5, "#FFE9A0/0.7", "#FFE9A0/0.25", "#FFE9A0/0");
        // Places 15 bulbs on the cord by evaluating the cord's own quadratic curve, so both must
        // change together. The control point's x, 960, is midway between the ends, which makes x
        // linear in t. For i = 8, t is 0.5 and the cord is at (960, 158), with the bulb centred 16
        // lower at 174.
        for (var i = 1; i < 16; i++)
        {
            var t = i / 16.0;
            var x = 240 + 1440 * t;
            var y = (1 - t) * (1 - t) * 96 + 2 * (1 - t) * t * 220 + t * t * 96;
            sb.Append(Shape.Circle(x, y + 16, 26, "url(#bulbGlow)"));
            sb.Append(Shape.Ellipse(x, y + 16, 9, 12, colours[i % colours.Length], 3.5));
        }
        return sb.ToString();
    }
}
