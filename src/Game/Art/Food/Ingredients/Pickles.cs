using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 9, pickles: a row of small crinkle-cut discs with a ring of seeds.</summary>
internal sealed class Pickles : IngredientArt
{
    public override int Id => 9;

    private static string Skin(FoodPainter p) => Pick(p, "#7FAF3A", "#74A83C", "#8CCB3A");

    protected override void DrawStack(FoodPainter p)
    {
        // A back row and a front row, so each disc shows whole from above while the front row rests on the layer below.
        foreach (var (cx, cy) in new[] { (100.0, 46.0), (200.0, 47.0), (56.0, 74.0), (246.0, 75.0), (150.0, 77.0) })
            Disc(p, cx, cy, 46, 46 * FoodShapes.LyingFlat, 16);
    }

    protected override void DrawButton(FoodPainter p)
    {
        Disc(p, 44, 50, 30, 28, 14);
        Disc(p, 74, 70, 32, 30, 14);
    }

    private static void Disc(FoodPainter p, double cx, double cy, double rx, double ry, int teeth)
    {
        var skin = Skin(p);
        p.Silhouette(FoodShapes.Crinkle(cx, cy, rx, ry, teeth, 0.09), p.Shade(skin, 0.15, 0.3));
        p.Detail(Shape.Ellipse(cx, cy - ry * 0.05, rx * 0.74, ry * 0.7, Colour.Lighter(skin, 0.45)));
        p.Detail(Shape.Ellipse(cx, cy - ry * 0.05, rx * 0.3, ry * 0.28, Colour.Lighter(skin, 0.6)));
        for (var k = 0; k < 6; k++)
        {
            var a = k * Math.PI / 3;
            p.Detail(Shape.Ellipse(cx + Math.Cos(a) * rx * 0.45, cy + Math.Sin(a) * ry * 0.45, rx * 0.08, ry * 0.12, "#F4F7C8"));
        }
        p.Close();
    }
}
