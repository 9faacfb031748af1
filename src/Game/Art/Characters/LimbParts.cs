using Game.Art.Svg;

namespace Game.Art.Characters;

/// <summary>How a type dresses its arms: sleeve colours (null = bare skin) and an optional wrist cuff.</summary>
/// <param name="UpperCover">How much of the upper arm the sleeve covers, from the shoulder (0..1).</param>
internal sealed record ArmStyle(string? UpperSleeve, double UpperCover, string? LowerSleeve, string? Cuff);

/// <summary>Neck, arms, hands, legs and the soft shadow: the same cut for every look, in its colours.</summary>
internal static class LimbParts
{
    public static void Neck(SvgDoc doc, CustomerLook look) => doc
        .Vertical("shade", Colour.Darker(look.Skin, 0.3), Colour.Darker(look.Skin, 0.1), look.Skin)
        .Add(Shape.Rect(12, -6, 52, 86, 14, "url(#shade)"))
        .Add(Shape.Line("M12 0L12 74M64 0L64 74", FigureInk.Body));

    /// <summary>The upper arm, shoulder at the top; the top 15 units tuck under the shoulder line.</summary>
    public static void UpperArm(SvgDoc doc, CustomerLook look, ArmStyle style, float length)
    {
        var skin = SkinFill(doc, look);
        doc.Add(Shape.Rect(6, 2, 60, length - 4, 30, skin, FigureInk.Body));
        if (style.UpperSleeve != null)
        {
            var cover = (length - 4) * style.UpperCover;
            doc.Shade("sleeve", style.UpperSleeve, 0.2, 0.15);
            var sleeve = style.UpperCover >= 1
                ? Shape.Rect(6, 2, 60, length - 4, 30, "url(#sleeve)", FigureInk.Body)
                : Shape.Path(new PathBuilder().M(6, 32).Q(6, 2, 36, 2).Q(66, 2, 66, 32).L(68, cover).L(4, cover).Z().ToString(),
                    "url(#sleeve)", FigureInk.Body);
            doc.Add(sleeve);
        }
        doc.Add(Shape.Line(new PathBuilder().M(18, 24).Q(14, length / 2, 18, length - 30).ToString(), 6, "#FFFFFF", "opacity=\"0.3\""));
    }

    /// <summary>The forearm, elbow at the top and the wrist at the bottom, where the hand covers it.</summary>
    public static void LowerArm(SvgDoc doc, CustomerLook look, ArmStyle style, float length)
    {
        var fill = style.LowerSleeve == null ? SkinFill(doc, look) : Sleeve(doc, style.LowerSleeve);
        doc.Add(Shape.Rect(6, 2, 52, length - 4, 26, fill, FigureInk.Body));
        if (style.Cuff != null)
            doc.Add(Shape.Rect(4, length - 40, 56, 26, 8, style.Cuff, FigureInk.Body));
    }

    /// <summary>The resting fist, knuckles up, thumb towards the middle of the body.</summary>
    public static void Fist(SvgDoc doc, CustomerLook look)
    {
        var skin = SkinFill(doc, look);
        doc.Add(Shape.Rect(8, 12, 64, 56, 24, skin, FigureInk.Body))
            .Add(Shape.Line("M26 50L26 64M40 52L40 66M54 50L54 64", 3.5, Colour.Darker(look.Skin, 0.45)))
            .Add(Shape.Path("M58 22C72 18 82 28 80 40C78 50 70 54 62 50Z", skin, FigureInk.Body))
            .Add(Shape.Line("M18 24C24 18 36 16 46 18", 5, "#FFFFFF", "opacity=\"0.4\""));
    }

    /// <summary>The other hand pose: flat on the counter with the fingers spread, drumming.</summary>
    public static void FlatHand(SvgDoc doc, CustomerLook look)
    {
        var skin = SkinFill(doc, look);
        foreach (var (x, turn) in new[] { (16.0, 8.0), (30.0, 2.0), (44.0, -2.0), (58.0, -8.0) })
            doc.Add(Shape.Rect(x - 6, 36, 14, 38, 7, skin, FigureInk.Body, $"transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(x)} 40)\""));
        doc.Add(Shape.Rect(6, 6, 64, 44, 20, skin, FigureInk.Body))
            .Add(Shape.Path("M62 22C74 20 82 30 80 40C78 48 72 50 66 46Z", skin, FigureInk.Body));
    }

    public static void Leg(SvgDoc doc, CustomerLook look) => doc
        .Shade("trousers", look.Trousers, 0.15, 0.25)
        .Add(Shape.Rect(10, -10, 76, 160, 16, "url(#trousers)", FigureInk.Body))
        .Add(Shape.Rect(4, 140, 88, 40, 18, look.Shoes, FigureInk.Body))
        .Add(Shape.Line("M16 150C30 146 48 146 60 148", 4, "#FFFFFF", "opacity=\"0.35\""));

    /// <summary>The soft shadow the figure casts (used big under the body and small under each hand).</summary>
    public static void Shadow(SvgDoc doc) => doc
        .Radial("soft", 0.5, 0.5, 0.5, "#3B2314/0.45", "#3B2314/0.25", "#3B2314/0")
        .Add(Shape.Ellipse(190, 28, 188, 27, "url(#soft)"));

    public static string SkinFill(SvgDoc doc, CustomerLook look)
    {
        doc.Shade("skin", look.Skin, 0.18, 0.12);
        return "url(#skin)";
    }

    private static string Sleeve(SvgDoc doc, string colour)
    {
        doc.Shade("lowerSleeve", colour, 0.2, 0.15);
        return "url(#lowerSleeve)";
    }
}
