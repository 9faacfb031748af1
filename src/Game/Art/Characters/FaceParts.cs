using Game.Art.Svg;

namespace Game.Art.Characters;

/// <summary>
/// The face features every look shares in shape: eyes (calm and mad), lids, brows, nose, mouths.
/// Drawn for the customer's right side (the viewer's left); the layout mirrors them for the left.
/// Skin-coloured parts take the look's skin so they melt into the face.
/// </summary>
internal static class FaceParts
{
    // The eye in its own box (54 × 60) and in the lids' boxes, which sit 32 units above its centre.
    private const double EyeRx = 24;
    private const double EyeRy = 27;
    private const string MadEye = "M3 20L51 33C51 50 40 57 27 57C14 57 3 48 3 33Z";

    public static void EyeWhiteNormal(SvgDoc doc) =>
        doc.Vertical("white", "#FFFFFF", "#FFFFFF", "#E4E6EE").Add(Shape.Ellipse(27, 30, EyeRx, EyeRy, "url(#white)"));

    public static void EyeOutlineNormal(SvgDoc doc) => doc
        .Add(Shape.Ellipse(27, 30, EyeRx, EyeRy, "none", FigureInk.Face))
        .Add(Shape.Line("M5 24C8 10 18 3 27 3C36 3 46 10 49 24", 7))
        .Add(Shape.Line("M6 18L1 12", 4));

    public static void EyeWhiteMad(SvgDoc doc) =>
        doc.Vertical("white", "#FFFFFF", "#FFFFFF", "#E4E6EE").Add(Shape.Path(MadEye, "url(#white)"));

    public static void EyeOutlineMad(SvgDoc doc) => doc
        .Add(Shape.Path(MadEye, "none", FigureInk.Face))
        .Add(Shape.Line("M2 19L52 33", 7.5));

    public static void EyeBall(SvgDoc doc, CustomerLook look) => doc
        .Radial("iris", 0.5, 0.4, 0.6, Colour.Lighter(look.Iris, 0.35), look.Iris, Colour.Darker(look.Iris, 0.35))
        .Add(Shape.Ellipse(13, 15, 12, 14, "url(#iris)"))
        .Add(Shape.Ellipse(13, 16, 6.5, 7.5, "#1F120A"))
        .Add(Shape.Circle(9, 10, 3.6, "#FFFFFF"))
        .Add(Shape.Circle(17, 20, 1.6, "#FFFFFF", 0, "opacity=\"0.8\""));

    /// <summary>The resting upper lid over the top of the eye: soft, slightly sleepy calm eyes.</summary>
    public static void EyeLidOpen(SvgDoc doc, CustomerLook look)
    {
        const string lid = "M8.5 13A28 31 0 0 1 51.5 13Q30 18 8.5 13Z";
        doc.Add(Shape.Path(lid, look.Skin))
            .Add(Shape.Line("M8.5 13A28 31 0 0 1 51.5 13", FigureInk.Face))
            .Add(Shape.Line("M8.5 13Q30 18 51.5 13", FigureInk.Face));
    }

    /// <summary>The lid shut: skin over the whole eye and a content downward curve of lashes.</summary>
    public static void EyeLidClosed(SvgDoc doc, CustomerLook look) => doc
        .Add(Shape.Ellipse(30, 32, 28, 31, look.Skin))
        .Add(Shape.Line("M7 30Q30 48 53 30", 5.5))
        .Add(Shape.Line("M11 34L5 39M16 38L12 44", 3.5));

    public static void Brow(SvgDoc doc, CustomerLook look) =>
        doc.Add(Shape.Path("M6 15C14 5 36 2 60 8C64 9 64 14 60 15C38 11 18 13 9 19C6 20 4 17 6 15Z", look.Hair, 3.6));

    public static void EyeBag(SvgDoc doc, CustomerLook look) => doc
        .Add(Shape.Path("M3 3Q25 21 47 3Q25 11 3 3Z", Colour.Mix(look.Skin, "#C0392B", 0.35), 0, "opacity=\"0.7\""))
        .Add(Shape.Line("M6 5Q25 16 44 5", 3, Shape.Ink, "opacity=\"0.75\""));

    public static void Nose(SvgDoc doc, CustomerLook look) => doc
        .Add(Shape.Ellipse(22, 24, 15, 13, Colour.Darker(look.Skin, 0.1)))
        .Add(Shape.Line("M8 27Q22 42 36 27", FigureInk.Face))
        .Add(Shape.Ellipse(17, 19, 5, 3.5, "#FFFFFF", 0, "opacity=\"0.5\""));

    public static void MouthNormal(SvgDoc doc) => doc
        .Add(Shape.Line("M24 17Q46 37 68 17", 5.5))
        .Add(Shape.Line("M20 13Q23 17 26 16M66 16Q69 17 72 13", 3.5));

    /// <summary>The nervous mouth: a wobbling line.</summary>
    public static void MouthSad(SvgDoc doc) =>
        doc.Add(Shape.Line("M14 28C22 17 30 17 36 25C42 33 50 33 56 25C62 17 70 17 78 28", 5.5));

    public static void MouthMad(SvgDoc doc) => doc
        .Add(Shape.Path("M16 36C20 16 72 16 76 36C77 41 73 43 68 41C56 36 36 36 24 41C19 43 15 41 16 36Z", "#7A2424", FigureInk.Face))
        .Add(Shape.Path("M25 28C36 21 56 21 67 28L65 32C55 27 37 27 27 32Z", "#FFFFFF"));

    public static void MouthHappy(SvgDoc doc) => doc
        .Add(Shape.Path("M11 9C30 14 62 14 81 9C81 34 65 45 46 45C27 45 11 34 11 9Z", "#8A2A2A", FigureInk.Face))
        .Add(Shape.Path("M27 39C33 30 59 30 65 39C59 44 33 44 27 39Z", "#F27A7A"))
        .Add(Shape.Path("M15 11C32 15 60 15 77 11L76 18C60 22 32 22 16 18Z", "#FFFFFF"));
}
