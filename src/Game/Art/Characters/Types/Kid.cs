/*
 * Draws the kid by overriding the drawing steps of CustomerType, each adding SVG shapes to the
 * given document. The variant number chooses the shirt print and whether there are freckles; the
 * rest differs only in the look's colours. Shapes are layered in the order they are added, so hair
 * comes before cap and dome before brim.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 2: the kid in a baseball cap and a printed tee, with backpack straps.</summary>
internal sealed class Kid : CustomerType
{
    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Honey, "#3B2314", "#6B4A2E", "#3CC4C9", "#FFFFFF", "#E8473A", "#FFFFFF", "#3E5FA8", "#E8473A"),
        new(SkinTones.Porcelain, "#E3A94A", "#4E8AC8", "#F5B83D", "#E8473A", "#2A5EA8", "#F5B83D", "#5B6B7A", "#2A9D8F"),
        new(SkinTones.Umber, "#1E1410", "#3B2314", "#FF7A59", "#FFF3DC", "#3F8F4E", "#FFE7A3", "#3E5FA8", "#FFFFFF"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (112, 110, 2.05);

    /// <summary>
    /// The tee's sleeve covers 0.45 of the upper arm, leaving the forearm bare.
    /// </summary>
    public override ArmStyle Arms(CustomerLook look) => new(look.Top, 0.45, null, null);

    protected override void FaceExtras(SvgDoc doc, CustomerLook look, int variant)
    {
        // Freckles are for variant 1 alone: three on each cheek, mirrored about x = 135.
        if (variant != 1)
            return;
        foreach (var (x, y) in new[] { (66.0, 160.0), (78, 168), (90, 160), (180, 160), (192, 168), (204, 160) })
            doc.Add(Shape.Circle(x, y, 3, Colour.Darker(look.Skin, 0.3)));
    }

    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path(Torso, Shade(doc, "tee", look.Top), FigureInk.Body));
        // The outline width is 0 because the collar's stroke, in the look's own colour, is
        // supplied through the attribute string.
        doc.Add(Shape.Path("M118 18C124 44 140 54 160 54C180 54 196 44 202 18", "none", 0,
            $"stroke=\"{look.Under}\" stroke-width=\"12\""));
        doc.Add(Shape.Path("M112 17C118 48 138 62 160 62C182 62 202 48 208 17", "none", 4));
        // Each arm yields SVG markup, so prints of two shapes are simply joined strings. Variant 0
        // gets a star and 1 gets two bars; any other value falls through to the disc with a tick.
        // The bars are not clipped and must fit the torso by their own width.
        var print = variant switch
        {
            0 => Shape.Path(PathBuilder.Star(160, 150, 50, 22, 5), look.Under, 4),
            1 => Shape.Rect(40, 130, 240, 30, 0, look.Under, 4) + Shape.Rect(40, 176, 240, 18, 0, look.Under, 4),
            _ => Shape.Circle(160, 150, 44, look.Under, 4) + Shape.Path("M140 150L156 166L184 134", "none", 8),
        };
        doc.Add(print);
        doc.Add(TorsoShine());
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hair = Shade(doc, "hair", look.Hair);
        doc.Add(Shape.Path("M48 84C40 108 42 124 54 138L66 112L70 134L84 104Z", hair, FigureInk.Body));
        doc.Add(Shape.Path("M262 84C270 108 268 124 256 138L244 112L240 134L226 104Z", hair, FigureInk.Body));
        var cap = Shade(doc, "cap", look.Accent);
        // Covers the upper parts of the hair tufts, leaving their ends showing at the sides.
        doc.Add(Shape.Path("M50 94C50 30 96 8 155 8C214 8 260 30 260 94Z", cap, FigureInk.Body));
        doc.Add(Shape.Line("M155 10L155 92M104 18C96 40 94 66 96 92M206 18C214 40 216 66 214 92", 3.5, Colour.Darker(look.Accent, 0.3)));
        doc.Add(Shape.Circle(155, 10, 8, look.AccentTrim, 4));
        // The brim follows the dome and its seams so that it hides their lower ends.
        doc.Add(Shape.Path("M36 90C80 76 230 76 274 90C282 96 280 106 268 106C214 96 96 96 42 106C30 106 28 96 36 90Z",
            Colour.Darker(look.Accent, 0.18), FigureInk.Body));
        // Placed over the middle seam, with the star on top in the cap's own colour.
        doc.Add(Shape.Circle(155, 56, 20, look.AccentTrim, 4));
        doc.Add(Shape.Path(PathBuilder.Star(155, 57, 13, 6, 5), look.Accent));
        doc.Add(Shape.Line("M76 40C88 28 104 22 120 20", 8, "#FFFFFF", "opacity=\"0.35\""));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        // The two straps are centred at x = 23 and 127 at the top, evenly about 75.
        foreach (var x in new[] { 12.0, 116.0 })
        {
            doc.Add(Shape.Path($"M{x} 0L{x + 22} 0L{x + 24} 170L{x + 2} 170Z", Colour.Darker(look.Accent, 0.05), 4));
            // The buckle is 30 wide against the strap's 22, so starting 3 units to the left lets
            // it overhang both edges.
            doc.Add(Shape.Rect(x - 3, 112, 30, 22, 5, look.AccentTrim, 4));
        }
    }
}
