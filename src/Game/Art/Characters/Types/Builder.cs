/*
 * Draws the construction worker by overriding the drawing steps of CustomerType, each adding SVG
 * shapes to the given document. The body is built outwards: tee, the two vest halves, then the
 * reflective strips that must lie on them. Left and right vest pieces are written out separately
 * as mirror images about x = 160, so a change to one side needs its counterpart on the other.
 */
using Game.Art.Svg;

namespace Game.Art.Characters.Types;

/// <summary>Type 5: the construction worker in a hard hat and a hi-vis vest over a tee.</summary>
internal sealed class Builder : CustomerType
{
    private const string Reflective = "#E4EAEE";

    public override IReadOnlyList<CustomerLook> Looks { get; } =
    [
        new(SkinTones.Tan, "#3B2314", "#3B2314", "#FF8A2A", "#4E6E9A", "#F5C43D", "#FFFFFF", "#3E5FA8", "#6E4A2A"),
        new(SkinTones.Porcelain, "#C7782E", "#4E8AC8", "#C8E03A", "#5A5A66", "#FF8A2A", "#FFFFFF", "#5B4A3A", "#3B2314"),
        new(SkinTones.Umber, "#1E1410", "#3B2314", "#FFB52E", "#E8473A", "#FFFFFF", "#2A9D8F", "#3A3D46", "#6E4A2A"),
    ];

    protected override (double Rx, double Ry, double Squareness) Face => (110, 112, 3.0);

    /// <summary>
    /// A cover of 0.45 gives a short sleeve in the tee's colour, and the forearms stay bare.
    /// </summary>
    public override ArmStyle Arms(CustomerLook look) => new(look.Under, 0.45, null, null);

    protected override void FaceExtras(SvgDoc doc, CustomerLook look, int variant)
    {
        // Variant 1 is clean-shaven; the others get a translucent, unoutlined shadow along the
        // jaw, tinted from their own skin.
        if (variant == 1)
            return;
        doc.Add(Shape.Path("M44 190C60 244 100 256 135 256C170 256 210 244 226 190C210 222 180 232 135 232C90 232 60 222 44 190Z",
            Colour.Darker(look.Skin, 0.2), 0, "opacity=\"0.45\""));
    }

    public override void Body(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Path(Torso, Shade(doc, "tee", look.Under), FigureInk.Body));
        doc.Add(Shape.Path("M116 18C122 44 140 56 160 56C180 56 198 44 204 18", "none", 4));
        var vest = Shade(doc, "vest", look.Top);
        // The halves leave a gap down the middle, narrowing from 100 units at the top to 40 at the
        // hem, through which the tee shows.
        doc.Add(Shape.Path("M36 292L32 96C30 56 46 34 80 26L110 20C116 80 130 140 140 292Z", vest, FigureInk.Body));
        doc.Add(Shape.Path("M284 292L288 96C290 56 274 34 240 26L210 20C204 80 190 140 180 292Z", vest, FigureInk.Body));
        foreach (var y in new[] { 170.0, 222 })
        {
            // The 0.06 slope moves the inner end with the vest's slanting front edge: at y = 170
            // the top corner is x = 126, at y = 222 it is 129.12. The values of y are whole, so
            // they can be interpolated directly; the fractional ones go through SvgDoc.N.
            doc.Add(Shape.Path($"M33 {y}L{SvgDoc.N(126 + (y - 170) * 0.06)} {y}L{SvgDoc.N(128 + (y - 170) * 0.06)} {y + 20}L33 {y + 20}Z", Reflective, 4));
            doc.Add(Shape.Path($"M287 {y}L{SvgDoc.N(194 - (y - 170) * 0.06)} {y}L{SvgDoc.N(192 - (y - 170) * 0.06)} {y + 20}L287 {y + 20}Z", Reflective, 4));
        }
        doc.Add(Shape.Path("M84 26L104 21L108 120L88 120Z", Reflective, 4));
        doc.Add(Shape.Path("M236 26L216 21L212 120L232 120Z", Reflective, 4));
        doc.Add(TorsoShine());
    }

    public override void UpAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        var hat = Shade(doc, "hat", look.Accent);
        // No hair is drawn in this method, so the shell alone forms the top of the head.
        doc.Add(Shape.Path("M58 88C58 26 100 4 155 4C210 4 252 26 252 88Z", hat, FigureInk.Body));
        doc.Add(Shape.Path("M140 6L170 6L172 88L138 88Z", Colour.Darker(look.Accent, 0.12), 4));
        // Added after the shell and its ridge so that the brim covers their lower edges at y = 88.
        doc.Add(Shape.Path("M28 86C80 74 230 74 282 86C292 90 292 102 280 104C220 94 90 94 30 104C18 102 18 90 28 86Z",
            Colour.Darker(look.Accent, 0.08), FigureInk.Body));
        doc.Add(Shape.Rect(94, 46, 36, 22, 6, look.AccentTrim, 3.5));
        doc.Add(Shape.Line("M80 40C90 26 108 16 128 12", 8, "#FFFFFF", "opacity=\"0.4\""));
    }

    public override void DownAccessory(SvgDoc doc, CustomerLook look, int variant)
    {
        doc.Add(Shape.Rect(98, 70, 12, 16, 3, "#C9D2D8", 3));
        doc.Add(Shape.Rect(82, 84, 46, 58, 6, "#FFFFFF", 4));
        doc.Add(Shape.Rect(90, 92, 18, 20, 3, look.Under, 2.5));
        doc.Add(Shape.Line("M112 96L122 96M112 104L120 104M90 124L120 124M90 132L114 132", 3, "#8E9AA3"));
        doc.Add(Shape.Rect(24, 86, 22, 60, 4, "#F5C43D", 3.5, "transform=\"rotate(-8 35 116)\""));
        // Shares the rectangle's rotation and pivot, its centre (35, 116); with different values
        // the tip would come away from the top edge.
        doc.Add(Shape.Path("M28 86L35 70L42 86Z", "#F6D9B0", 3, "transform=\"rotate(-8 35 116)\""));
    }
}
