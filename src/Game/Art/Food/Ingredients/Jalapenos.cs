using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 13, jalapeños: rings cut across the pod, hollow with their seeds showing (the button shows a whole pod).</summary>
internal sealed class Jalapenos : IngredientArt
{
    public override int Id => 13;

    private static string Skin(FoodPainter p) => Pick(p, "#3E9A3A", "#3A9036", "#3FBF4A");

    protected override void DrawStack(FoodPainter p)
    {
        // A back row and a front row of rings cut across the pod, each hollow with its seeds on the inner wall.
        foreach (var (cx, cy) in new[] { (78.0, 47.0), (150.0, 45.0), (222.0, 47.0), (44.0, 76.0), (114.0, 79.0), (186.0, 79.0), (256.0, 76.0) })
            Ring(p, cx, cy, 34);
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

    private static void Ring(FoodPainter p, double cx, double cy, double r)
    {
        var skin = Skin(p);
        var ry = r * FoodShapes.LyingFlat;
        // Three shallow lobes, as a pepper's cross-section has.
        var lobes = PathBuilder.Smooth(PathBuilder.Around(cx, cy, r, ry, 12, (a, _) => 1 + 0.07 * Math.Cos(3 * a)), 0.9);
        p.Silhouette(lobes + PathBuilder.Ellipse(cx, cy, r * 0.5, ry * 0.5), p.Shade(skin, 0.3, 0.3), "fill-rule=\"evenodd\"");
        var inside = Shape.Circle(0, 0, r * 0.62, "none", 0, $"stroke=\"#CDEB9A\" stroke-width=\"{SvgDoc.N(r * 0.2)}\"");
        for (var k = 0; k < 5; k++)
        {
            var a = k * Math.PI * 2 / 5 + 0.4;
            var (x, y) = (Math.Cos(a) * r * 0.5, Math.Sin(a) * r * 0.5);
            inside += Shape.Ellipse(x, y, r * 0.11, r * 0.15, "#FFF6D2", 0,
                $"transform=\"rotate({SvgDoc.N(a * 180 / Math.PI + 90)} {SvgDoc.N(x)} {SvgDoc.N(y)})\"");
        }
        p.Detail(Shape.Group(inside, FoodShapes.FlatAt(cx, cy)));
        p.Close();
    }
}
