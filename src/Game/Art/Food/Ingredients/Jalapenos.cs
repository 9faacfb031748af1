using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 13, jalapeños: two halved pods with curled stems, seeds showing in the cut.</summary>
internal sealed class Jalapenos : IngredientArt
{
    public override int Id => 13;

    protected override string? TopColour(FoodPainter p) => Skin(p);

    private const string PodOutline = "M-60 -4C-60 -16 -40 -20 -10 -18C20 -16 48 -10 60 2C64 7 61 13 55 11C40 6 20 10 -10 12C-40 14 -60 10 -60 -4Z";
    private const string Cut = "M-48 -3C-46 -9 -30 -11 -8 -10C16 -9 36 -5 46 2C30 1 12 4 -10 5C-32 6 -48 5 -48 -3Z";

    private static string Skin(FoodPainter p) => Pick(p, "#3E9A3A", "#3A9036", "#3FBF4A");

    protected override void DrawStack(FoodPainter p)
    {
        Pod(p, 96, 74, -5, false);
        Pod(p, 206, 80, 5, true);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var skin = Skin(p);
        const string pepper = "M30 30C40 24 52 28 60 38C72 52 86 72 100 96C102 100 98 102 94 100C72 86 48 72 34 56C24 46 22 36 30 30Z";
        p.Silhouette(pepper, p.Shade(skin, 0.3, 0.3));
        p.Shine("M36 38C42 36 50 40 56 46C48 44 42 44 38 48Z", 0.6);
        p.Line("M44 52C58 64 72 76 90 94", Colour.Lighter(skin, 0.35), 2.6, 0.7);
        p.Stem("M32 32C26 24 24 16 30 10", "#6F8F2E", 6);
        p.Detail(Shape.Ellipse(34, 32, 9, 6, "#5E8A2C", 4.2, "transform=\"rotate(-30 34 32)\""));
    }

    private static void Pod(FoodPainter p, double x, double y, double turn, bool mirrored)
    {
        var place = $"transform=\"translate({SvgDoc.N(x)} {SvgDoc.N(y)}) rotate({SvgDoc.N(turn)}){(mirrored ? " scale(-1 1)" : "")}\"";
        var skin = Skin(p);
        p.Detail($"<g {place}>");
        p.Stem("M-58 -6C-68 -8 -74 -16 -72 -26", "#6F8F2E", 6);
        p.Silhouette(PodOutline, p.Shade(skin, 0.3, 0.3));
        p.Detail(Shape.Path(Cut, "#CDEB9A"));
        p.Detail(Shape.Flecks(-40, -8, 76, 10, 9, 2.6, "#FFF6D2", 23));
        p.Shine("M-50 -10C-40 -16 -20 -17 0 -16C-16 -13 -34 -11 -46 -6Z", 0.5);
        p.Close();
        p.Detail("</g>");
    }
}
