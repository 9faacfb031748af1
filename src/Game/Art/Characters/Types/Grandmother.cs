/*
 * Draws the grandmother by overriding the drawing steps of CustomerType, each adding SVG shapes to
 * the document passed in. Curls, flower petals and pearls are placed by stepping an angle round a
 * centre instead of being written out point by point. Shapes added later cover earlier ones, and
 * several steps rely on this to hide joins.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 1: the grandmother with curly grey hair in a bun, a cardigan and pearls.</summary>
internal sealed class Grandmother : CustomerType
{
    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Porcelain, "#E4E4EC", "#5A7FA8", "#C96A8B", "#FFF6F0", "#7A5CA8", "#FFFFFF", "#6B5B7A", "#5A3A2A"),
        new(SkinTones.Bronze, "#D2D2DA", "#3B2314", "#5E9E8A", "#FFF3DC", "#E8473A", "#FFFFFF", "#4E5A66", "#3B2314"),
        new(SkinTones.Tan, "#BDB8CE", "#6B4A2E", "#E0A63A", "#FFFFFF", "#3CC4C9", "#FFFFFF", "#7A5A44", "#5A3A2A"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (106, 112, 2.1);

    public override ArmStyle Arms(CustomerLook look) => new(look.Top, 1, look.Top, Colour.Darker(look.Top, 0.15));

    /// <summary>
    /// The wrinkles are mirrored about x = 135 and drawn in darkened skin, so they suit each tone.
    /// </summary>
    protected override void FaceExtras(SvgDoc doc, CustomerLook look, int variant)
    {
        var line = Colour.Darker(look.Skin, 0.35);
        doc.Add(Shape.Line("M50 118Q44 124 48 132M220 118Q226 124 222 132", 3, line));
        doc.Add(Shape.Line("M92 214Q100 222 110 222M178 214Q170 222 160 222", 3, line, "opacity=\"0.7\""));
    }

    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path("M40 292L36 104C34 64 52 44 86 36C112 30 134 26 160 26C186 26 208 30 234 36C268 44 286 64 284 104L280 292Z",
            Shade(doc, "cardigan", look.Top), FigureInk.Body));
        // The ribs go on before the blouse so that its V covers the ones crossing the opening.
        doc.Add(RibLines(look.Top));
        doc.Add(Shape.Path("M118 28L160 150L202 28Z", look.Under, FigureInk.Body));
        doc.Add(Shape.Path("M118 28C126 44 140 50 160 50C180 50 194 44 202 28", "none", 4));
        doc.Add(Shape.Path("M116 30L160 160L152 292", "none", FigureInk.Body));
        doc.Add(Shape.Path("M204 30L160 160", "none", FigureInk.Body));
        foreach (var y in new[] { 184.0, 222, 260 })
            doc.Add(Shape.Circle(166, y, 7, look.Accent, 3));
        doc.Add(Shape.Rect(70, 200, 56, 50, 10, Colour.Darker(look.Top, 0.08), 4));
        doc.Add(TorsoShine());
    }

    private static string RibLines(string colour)
    {
        var b = new PathBuilder();
        // Ten lines, from x = 60 to 258. They are not clipped, so the range itself has to stay
        // inside the cardigan, whose hem runs from 40 to 280.
        for (var x = 60; x < 280; x += 22)
            b.M(x, 60).L(x, 288);
        return Shape.Line(b.ToString(), 3, Colour.Darker(colour, 0.12), "opacity=\"0.6\"");
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hair = Shade(doc, "hair", look.Hair);
        // The bun is first in the list and so is painted behind the other curls.
        var curls = new List<(double X, double Y, double R)> { (155, 22, 26) };
        for (var i = 0; i <= 10; i++)
        {
            // Eleven curls follow the upper half of an ellipse from left to right, largest at the
            // top: i = 0 gives (45, 122) with radius 21, i = 5 gives (155, 44) with radius 24.
            var a = Math.PI * (1 + i / 10.0);
            curls.Add((155 + Math.Cos(a) * 110, 122 + Math.Sin(a) * 78, 24 - Math.Abs(i - 5) * 0.6));
        }
        foreach (var (x, y, r) in new[] { (104.0, 80.0, 17.0), (132, 72, 17), (160, 70, 17), (188, 72, 17), (214, 80, 16) })
            curls.Add((x, y, r));
        foreach (var (x, y, r) in curls)
            doc.Add(Shape.Circle(x, y, r, hair, FigureInk.Body));
        // Highlights need a second pass; drawn along with the circles, some would be covered by
        // the next overlapping curl.
        foreach (var (x, y, r) in curls)
            doc.Add(Shape.Line($"M{SvgDoc.N(x - r * 0.4)} {SvgDoc.N(y - r * 0.1)}Q{SvgDoc.N(x)} {SvgDoc.N(y - r * 0.6)} {SvgDoc.N(x + r * 0.4)} {SvgDoc.N(y - r * 0.1)}",
                3, "#FFFFFF", "opacity=\"0.6\""));
        // Both positions are 87 units from the hair's centre at x = 155; variant 1 wears the
        // flower on the right of the drawing.
        var flower = variant == 1 ? (X: 242.0, Y: 52.0) : (X: 68.0, Y: 52.0);
        for (var k = 0; k < 5; k++)
        {
            var a = k * Math.PI * 2 / 5;
            doc.Add(Shape.Circle(flower.X + Math.Cos(a) * 11, flower.Y + Math.Sin(a) * 11, 9, look.Accent, 3.5));
        }
        // Drawn after the five petals to cover the place where they meet.
        doc.Add(Shape.Circle(flower.X, flower.Y, 7, "#FFD84D", 3.5));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        for (var i = 0; i <= 12; i++)
        {
            var a = Math.PI * i / 12;
            // Subtracting the cosine strings the thirteen pearls from left to right: i = 0 is at
            // (19, 26), i = 6 at the lowest point (75, 74), i = 12 at (131, 26).
            var x = 75 - Math.Cos(a) * 56;
            var y = 26 + Math.Sin(a) * 48;
            doc.Add(Shape.Circle(x, y, 7.5, "#FFFDF6", 3));
            doc.Add(Shape.Circle(x - 2, y - 2, 2.2, "#FFFFFF"));
        }
        // The pendant starts at y = 78, overlapping the lowest pearl, so it looks attached.
        doc.Add(Shape.Path("M75 78L86 92L75 106L64 92Z", look.Accent, 4));
    }
}
