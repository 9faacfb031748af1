/*
 * Draws the office worker by overriding the drawing steps of CustomerType, which append SVG shapes
 * to the document they are given. The suit is layered from jacket to shirt to lapels, and the
 * variant number picks the pattern on the tie. That pattern is drawn oversized and cut to shape by
 * a clip path registered in the same document.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 0: the office worker in a suit with a tie and neatly parted hair.</summary>
internal sealed class OfficeWorker : CustomerType
{
    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Peach, "#4A2E1E", "#6B4A2E", "#34508A", "#EAF2FF", "#E8473A", "#F5B83D", "#2B3B66", "#3B2314"),
        new(SkinTones.Umber, "#1E1410", "#3B2314", "#4A4E5A", "#FFFFFF", "#2A9D8F", "#BFEDE6", "#3A3D46", "#241610"),
        new(SkinTones.Honey, "#B5652E", "#3D7A4E", "#B88A5A", "#FFF3DC", "#6A4C9C", "#FFD37A", "#6E5238", "#4A2E1E"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (104, 116, 2.2);

    public override ArmStyle Arms(CustomerLook look) => new(look.Top, 1, look.Top, look.Under);

    /// <summary>
    /// Collar and lapel pieces come in pairs mirrored about x = 160. The lapels go over the shirt
    /// and meet at y = 176, just below its tip at 170, which hides the point of the V.
    /// </summary>
    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        var jacket = Shade(doc, "jacket", look.Top);
        doc.Add(Shape.Path(Torso, jacket, FigureInk.Body));
        doc.Add(Shape.Path("M116 18L160 170L204 18Z", look.Under, FigureInk.Body));
        doc.Add(Shape.Path("M116 18L140 48L124 62Z", look.Under, 4));
        doc.Add(Shape.Path("M204 18L180 48L196 62Z", look.Under, 4));
        doc.Add(Shape.Path("M112 20L160 176L146 186L94 70L118 62Z", Colour.Darker(look.Top, 0.15), FigureInk.Body));
        doc.Add(Shape.Path("M208 20L160 176L174 186L226 70L202 62Z", Colour.Darker(look.Top, 0.15), FigureInk.Body));
        doc.Add(Shape.Circle(160, 212, 7, Colour.Darker(look.Top, 0.4), 3));
        doc.Add(Shape.Circle(160, 248, 7, Colour.Darker(look.Top, 0.4), 3));
        doc.Add(Shape.Path("M220 120L258 116L258 126L220 130Z", "#FFFFFF", 3));
        doc.Add(TorsoShine());
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hair = Shade(doc, "hair", look.Hair);
        // One closed outline: over the crown from left to right, then back along the hairline. The
        // two hairline curves meet at (104, 70), where the parting line below begins.
        doc.Add(Shape.Path("M44 130C30 62 80 18 155 18C230 18 282 62 266 130L254 132C252 104 246 92 236 84" +
                           "C200 96 146 92 104 70C90 82 70 96 58 132Z", hair, FigureInk.Body));
        doc.Add(Shape.Line("M104 70C130 46 190 38 232 54", 4, Colour.Darker(look.Hair, 0.4)));
        doc.Add(Shape.Line("M96 40C120 28 160 24 190 28", 7, "#FFFFFF", "opacity=\"0.3\""));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path("M60 28L90 28L84 50L66 50Z", look.Accent, 4));
        // Shared by the fill, the clip path and the final outline, so the three cannot drift
        // apart.
        const string blade = "M66 50L84 50L100 136L75 164L50 136Z";
        doc.Add(Shape.Path(blade, look.Accent, 4));
        doc.Def($"<clipPath id=\"tie\"><path d=\"{blade}\"/></clipPath>");
        // Variant 0 gets six diagonals 22 apart, the first from (40, 60) to (110, 30). Variant 1
        // gets eight dots whose x alternates between 66 and 84 while y goes from 66 to 150. Any
        // other value gets a single centre line.
        var pattern = variant switch
        {
            0 => string.Concat(Enumerable.Range(0, 6).Select(i =>
                Shape.Line($"M40 {60 + i * 22}L110 {30 + i * 22}", 6, look.AccentTrim))),
            1 => string.Concat(Enumerable.Range(0, 8).Select(i =>
                Shape.Circle(66 + i % 2 * 18, 66 + i * 12, 3.5, look.AccentTrim))),
            _ => Shape.Line("M75 56L75 150", 3, Colour.Darker(look.Accent, 0.3)),
        };
        doc.Add(Shape.Group(pattern, "clip-path=\"url(#tie)\""));
        // The pattern paints over the inner half of the blade's outline, so the outline is stroked
        // again on top.
        doc.Add(Shape.Path(blade, "none", 4));
    }
}
