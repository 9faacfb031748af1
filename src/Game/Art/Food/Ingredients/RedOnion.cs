/*
 * Draws three onion rings lying flat in the stack and one facing the viewer on the button. Each
 * ring is two ellipses in one path, and the even-odd rule leaves the inner one unfilled. Unfilled
 * circles stroked within the band then mark the layers.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 7, red onion: rings lying flat, each with its hole open and its paler inner layers showing.</summary>
internal sealed class RedOnion : IngredientArt
{
    public override int Id => 7;

    private static string Skin(FoodPainter p) => Pick(p, "#9C3A8A", "#A8408A", "#B23CB8");

    /// <summary>
    /// The hole keeps the outer proportions because the depth shrinks by width times LyingFlat:
    /// radius 66 and width 20 leave a hole of 46 by 46 times LyingFlat.
    /// </summary>
    private static string Ring(double cx, double cy, double rx, double ry, double width) =>
        PathBuilder.Ellipse(cx, cy, rx, ry) + PathBuilder.Ellipse(cx, cy, rx - width, ry - width * FoodShapes.LyingFlat);

    protected override void DrawStack(FoodPainter p)
    {
        var skin = Skin(p);
        foreach (var (cx, cy) in new[] { (78.0, 58.0), (222.0, 57.0), (150.0, 63.0) })
        {
            const double r = 66;
            const double width = 20;
            var ry = r * FoodShapes.LyingFlat;
            p.Silhouette(Ring(cx, cy, r, ry, width), p.Radial(0.5, 0.5, 0.5, "#FFFFFF", Colour.Lighter(skin, 0.8), Colour.Lighter(skin, 0.35), skin),
                "fill-rule=\"evenodd\"");
            // The circles are drawn round (0, 0) and FlatAt lays them in place. Both strokes stay
            // within the band from 46 to 66: they cover 57.5 to 64.5 and 51.5 to 54.5.
            var rings = Shape.Circle(0, 0, r - 5, "none", 0, $"stroke=\"{skin}\" stroke-width=\"7\"")
                        + Shape.Circle(0, 0, r - 13, "none", 0, $"stroke=\"{Colour.Lighter(skin, 0.8)}\" stroke-width=\"3\"");
            p.Detail(Shape.Group(rings, FoodShapes.FlatAt(cx, cy)));
            p.Close();
        }
    }

    protected override void DrawButton(FoodPainter p)
    {
        var skin = Skin(p);
        p.Silhouette(PathBuilder.Ellipse(60, 60, 46, 44) + PathBuilder.Ellipse(60, 60, 22, 21),
            p.Radial(0.5, 0.5, 0.5, "#FFFFFF", Colour.Lighter(skin, 0.8), Colour.Lighter(skin, 0.3), skin), "fill-rule=\"evenodd\"");
        var light = Colour.Lighter(skin, 0.8);
        // Only 39 passes the r > 35 test and gets a thick skin-coloured line; 32 and 27 become
        // thin pale ones.
        foreach (var r in new[] { 39.0, 32, 27 })
            p.Detail(Shape.Circle(60, 60, r, "none", 0, $"stroke=\"{(r > 35 ? skin : light)}\" stroke-width=\"{(r > 35 ? 5 : 2.5)}\""));
        p.Shine("M24 44C30 30 44 22 58 20C46 26 34 36 30 50Z", 0.4);
    }
}
