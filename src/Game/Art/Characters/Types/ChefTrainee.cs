/*
 * Draws the trainee chef by overriding the drawing steps of CustomerType, which append SVG shapes
 * to the document they receive. Jacket, buttons and neckerchief take their colours from the look,
 * while the toque keeps fixed whites in every look. Overlap does much of the work: the hat band
 * and the neckerchief's knot are added late to hide the ends of shapes beneath them.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 6: the chef in training in a toque and a double-breasted white jacket with a neckerchief.</summary>
internal sealed class ChefTrainee : CustomerType
{
    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Peach, "#6B3A1E", "#6B4A2E", "#FFFFFF", "#E8473A", "#E8473A", "#FFFFFF", "#2B2B3A", "#1E1410"),
        new(SkinTones.Bronze, "#1E1410", "#3B2314", "#F4F1EA", "#2A9D8F", "#2A9D8F", "#FFFFFF", "#3A3D46", "#3B2314"),
        new(SkinTones.Honey, "#E3A94A", "#5A7FA8", "#FFFDF7", "#1E1B3A", "#F5B83D", "#FFFFFF", "#2B3B66", "#1E1410"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (108, 112, 2.15);

    /// <summary>
    /// A cover of 1 selects the full rounded sleeve in LimbParts.UpperArm, and the same colour
    /// continues down the forearm to a contrasting cuff.
    /// </summary>
    public override ArmStyle Arms(CustomerLook look) => new(look.Top, 1, look.Top, look.Under);

    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path(Torso, Shade(doc, "jacket", look.Top), FigureInk.Body));
        // The panel starts at x = 146, left of the centre at 160, so the jacket reads as
        // overlapping; a slight darkening separates it from the layer below.
        doc.Add(Shape.Path("M146 40L252 60L250 292L150 292Z", Colour.Darker(look.Top, 0.06), FigureInk.Body));
        doc.Add(Shape.Path("M114 18L206 18L208 44C180 54 140 54 112 44Z", look.Top, 4));
        doc.Add(Shape.Line("M114 40C140 50 180 50 206 40", 4, look.Under));
        // Three rows of two buttons, the right one 4 units lower to go with the panel's sloping
        // top edge.
        foreach (var y in new[] { 110.0, 166, 222 })
        {
            doc.Add(Shape.Circle(172, y, 8, look.Under, 3.5));
            doc.Add(Shape.Circle(232, y + 4, 8, look.Under, 3.5));
        }
        doc.Add(Shape.Path("M60 120L104 120L104 134L60 134Z", look.Under, 3));
        doc.Add(TorsoShine());
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hair = Shade(doc, "hair", look.Hair);
        // Only side tufts are drawn, since the hat hides the rest; they precede it so the band
        // overlaps their tops.
        doc.Add(Shape.Path("M50 92C44 110 46 128 54 142L70 134L72 96Z", hair, FigureInk.Body));
        doc.Add(Shape.Path("M260 92C266 110 264 128 256 142L240 134L238 96Z", hair, FigureInk.Body));
        doc.Vertical("toque", "#FFFFFF", "#F4F1EA", "#DCD6CC");
        foreach (var (x, y, r) in new[] { (98.0, 46.0, 38.0), (212, 46, 38), (155, 36, 36) })
            doc.Add(Shape.Circle(x, y, r, "url(#toque)", FigureInk.Body));
        // The band spans y = 56 to 98 and covers the undersides of the three puffs, the lowest of
        // which reach 84, so they merge into one hat.
        doc.Add(Shape.Rect(60, 56, 190, 42, 12, "url(#toque)", FigureInk.Body));
        doc.Add(Shape.Line("M120 60L124 92M155 60L155 92M190 60L186 92", 3.5, "#C9C2B6"));
        doc.Add(Shape.Line("M78 34C84 22 96 14 110 12", 7, "#FFFFFF", "opacity=\"0.9\""));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path("M30 24L120 24L75 84Z", look.Accent, 4));
        doc.Add(Shape.Path("M70 50L56 92L72 96L78 56Z", Colour.Darker(look.Accent, 0.12), 4));
        doc.Add(Shape.Path("M80 50L96 90L80 96L72 56Z", Colour.Darker(look.Accent, 0.12), 4));
        // Covers the upper ends of both tails, which cross at about y = 50.
        doc.Add(Shape.Circle(75, 46, 11, look.Accent, 4));
    }
}
