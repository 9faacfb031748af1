using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 7, red onion: thin rings lying flat, each with its hole open.</summary>
internal sealed class RedOnion : IngredientArt
{
    public override int Id => 7;

    protected override string? TopColour(FoodPainter p) => Pick(p, "#9C3A8A", "#A8408A", "#B23CB8");

    private static string Ring(double cx, double cy, double rx, double ry, double width) =>
        PathBuilder.Ellipse(cx, cy, rx, ry) + PathBuilder.Ellipse(cx, cy, rx - width, ry - width * 0.62);

    protected override void DrawStack(FoodPainter p)
    {
        var skin = Pick(p, "#9C3A8A", "#A8408A", "#B23CB8");
        foreach (var (cx, cy) in new[] { (76.0, 74.0), (222.0, 73.0), (150.0, 80.0) })
        {
            p.Silhouette(Ring(cx, cy, 60, 21, 15), p.Vertical(Colour.Lighter(skin, 0.3), skin, Colour.Darker(skin, 0.25)),
                "fill-rule=\"evenodd\"");
            p.Detail(Shape.Ellipse(cx, cy, 52.5, 16.4, "none", 0, $"stroke=\"{Colour.Lighter(skin, 0.7)}\" stroke-width=\"4\""));
            p.Close();
        }
    }

    protected override void DrawButton(FoodPainter p)
    {
        var skin = Pick(p, "#9C3A8A", "#A8408A", "#B23CB8");
        p.Silhouette(PathBuilder.Ellipse(60, 60, 46, 44) + PathBuilder.Ellipse(60, 60, 22, 21),
            p.Radial(0.5, 0.5, 0.5, "#FFFFFF", Colour.Lighter(skin, 0.8), Colour.Lighter(skin, 0.3), skin), "fill-rule=\"evenodd\"");
        var light = Colour.Lighter(skin, 0.8);
        foreach (var r in new[] { 39.0, 32, 27 })
            p.Detail(Shape.Circle(60, 60, r, "none", 0, $"stroke=\"{(r > 35 ? skin : light)}\" stroke-width=\"{(r > 35 ? 5 : 2.5)}\""));
        p.Shine("M24 44C30 30 44 22 58 20C46 26 34 36 30 50Z", 0.4);
    }
}
