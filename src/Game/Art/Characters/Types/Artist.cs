/*
 * Draws the artist by overriding the drawing steps of CustomerType. Each override appends SVG
 * shapes to the document it is given, colouring most of them from the look, and later shapes cover
 * earlier ones, so the order of the Add calls is the layering. Gradients and clip paths are
 * registered in that same document and referred to by id.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 4: the artist in a beret and a striped shirt, with a knotted scarf.</summary>
internal sealed class Artist : CustomerType
{
    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Porcelain, "#2E1C12", "#4E8AC8", "#2B3B66", "#FFF8EA", "#E8473A", "#F5B83D", "#4A4E5A", "#3B2314"),
        new(SkinTones.Tan, "#8A3B2E", "#3B2314", "#E8473A", "#FFFFFF", "#1E1B3A", "#F5B83D", "#2B3B66", "#1E1410"),
        new(SkinTones.Honey, "#F0D27A", "#3D7A4E", "#2A9D8F", "#FFF3DC", "#6A4C9C", "#FF7A59", "#6E5238", "#4A2E1E"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (98, 118, 2.1);

    /// <summary>
    /// The 0.75 makes LimbParts.UpperArm draw a sleeve with a straight hem over three quarters of
    /// the arm; the forearm stays bare.
    /// </summary>
    public override ArmStyle Arms(CustomerLook look) => new(look.Under, 0.75, null, null);

    protected override void HairBehind(SvgDoc doc, CustomerLook look, int variant)
    {
        // Variant 1 has no long hair behind the head.
        if (variant == 1)
            return;
        doc.Add(Shape.Path("M30 70C10 140 16 220 40 262L84 250C62 200 60 140 70 80Z", Shade(doc, "hairBack", look.Hair), FigureInk.Body));
        // Mirrors the first lock about x = 135 (30 becomes 240). It names the gradient directly,
        // so it depends on the Shade call above using the id hairBack.
        doc.Add(Shape.Path("M240 70C260 140 254 220 230 262L186 250C208 200 210 140 200 80Z", "url(#hairBack)", FigureInk.Body));
    }

    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path(Torso, look.Under, FigureInk.Body));
        doc.Def($"<clipPath id=\"shirt\"><path d=\"{Torso}\"/></clipPath>");
        var stripes = new PathBuilder();
        // Seven bands, 16 high with gaps of 20, start at y = 60, 96 and so on to 276. They run the
        // full width and rely on the shirt clip to end at the torso's edge.
        for (var y = 60; y < 292; y += 36)
            stripes.M(0, y).L(320, y).L(320, y + 16).L(0, y + 16).Z();
        doc.Add(Shape.Group(Shape.Path(stripes.ToString(), look.Top), "clip-path=\"url(#shirt)\""));
        // The stripes paint over the inner half of the torso's outline, so it is stroked again
        // without a fill.
        doc.Add(Shape.Path(Torso, "none", FigureInk.Body));
        doc.Add(Shape.Path("M96 22C120 40 200 40 224 22", "none", 4));
        foreach (var (x, y, c) in new[] { (90.0, 220.0, "#F5B83D"), (220, 250, "#E8473A"), (236, 180, "#3CC4C9") })
            doc.Add(Shape.Path(PathBuilder.Smooth(PathBuilder.Around(x, y, 12, 10, 7, (_, i) => i % 2 == 0 ? 1.2 : 0.8)), c, 3));
        doc.Add(TorsoShine());
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hair = Shade(doc, "hair", look.Hair);
        doc.Add(Shape.Path("M52 84C44 104 46 128 54 146L70 140C66 120 68 104 76 88Z", hair, FigureInk.Body));
        doc.Add(Shape.Path("M258 84C266 104 264 128 256 146L240 140C244 120 242 104 234 88Z", hair, FigureInk.Body));
        doc.Add(Shape.Path("M70 78C100 66 140 74 160 92C176 74 214 66 240 78C230 62 200 52 155 52C110 52 82 62 70 78Z", hair, FigureInk.Body));
        var beret = Shade(doc, "beret", look.Accent);
        // Comes after the hair so that the beret sits on it; the tilt turns about the ellipse's
        // own centre, which therefore stays put.
        doc.Add(Shape.Ellipse(146, 52, 126, 36, beret, FigureInk.Body, "transform=\"rotate(-7 146 52)\""));
        doc.Add(Shape.Path("M52 74C100 88 200 88 254 66", "none", 0, $"stroke=\"{Colour.Darker(look.Accent, 0.35)}\" stroke-width=\"8\" stroke-linecap=\"round\""));
        doc.Add(Shape.Line("M150 18L156 4", 9));
        // The narrower accent line leaves 2.5 units of the wider one showing on each side, which
        // outlines the stalk.
        doc.Add(Shape.Line("M150 18L156 4", 4, look.Accent));
        doc.Add(Shape.Line("M64 40C84 28 110 22 136 22", 8, "#FFFFFF", "opacity=\"0.3\""));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path("M18 20C50 40 100 40 132 20L126 44C100 58 50 58 24 44Z", look.Accent, 4));
        doc.Add(Shape.Path("M80 46L112 150L90 156L70 52Z", look.Accent, 4));
        doc.Add(Shape.Path("M74 48L56 140L36 132L64 50Z", Colour.Darker(look.Accent, 0.12), 4));
        doc.Add(Shape.Line("M84 80L100 76M90 104L106 100M94 128L110 124", 5, look.AccentTrim));
        // The knot goes last to cover the tops of both scarf tails.
        doc.Add(Shape.Circle(74, 46, 13, Colour.Darker(look.Accent, 0.08), 4));
    }
}
