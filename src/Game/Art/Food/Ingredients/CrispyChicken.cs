/*
 * Draws the crispy chicken twice, as a wide fillet for the stack and as a rounder piece for the
 * button. Both drawings take one crust colour from the painter, lay down the jagged silhouette
 * that Craggy builds, scatter darker and lighter flecks over it and finish with a shine. TopColour
 * returns the same crust colour, so it matches the fillet.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 14, crispy chicken: a thick golden fillet whose crust breaks the outline into crags.</summary>
internal sealed class CrispyChicken : IngredientArt
{
    public override int Id => 14;

    protected override string? TopColour(FoodPainter p) => Crust(p);

    private static string Crust(FoodPainter p) => Pick(p, "#E59A3A", "#D98A2E", "#F0A43E");

    private static string Craggy(double cx, double cy, double a, double b, int count, double exponent, int seed)
    {
        var points = FoodShapes.SlabPoints(cx, cy, a, b, count, exponent, 0, seed);
        for (var i = 0; i < points.Count; i++)
        {
            var (x, y) = points[i];
            // Even points move out by about 6% and odd ones in by about 3%, with a small seeded
            // shift on top.
            var bump = (i % 2 == 0 ? 1.06 : 0.97) + 0.03 * Hash.Signed(i, seed);
            // Only 40% of the bump applies sideways: a bump of 1.06 scales x by 1.024 but y by the
            // full 1.06.
            points[i] = (cx + (x - cx) * (1 + (bump - 1) * 0.4), cy + (y - cy) * bump);
        }
        return PathBuilder.Smooth(points, 0.55);
    }

    protected override void DrawStack(FoodPainter p)
    {
        var crust = Crust(p);
        p.Silhouette(Craggy(150, 78, 136, 26, 44, 3.2, 14), p.Shade(crust, 0.3, 0.3));
        p.Detail(Shape.Flecks(30, 60, 240, 34, 34, 3.2, Colour.Darker(crust, 0.22), 4, 0.85));
        p.Detail(Shape.Flecks(30, 58, 240, 30, 26, 2.6, Colour.Lighter(crust, 0.45), 6, 0.9));
        p.Shine("M36 68C70 58 150 56 230 60C160 63 90 66 42 76Z", 0.35);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var crust = Crust(p);
        p.Silhouette(Craggy(60, 60, 48, 38, 30, 2.3, 15), p.Shade(crust, 0.3, 0.3));
        p.Detail(Shape.Flecks(24, 30, 72, 58, 24, 2.8, Colour.Darker(crust, 0.22), 8, 0.85));
        p.Detail(Shape.Flecks(24, 28, 72, 54, 18, 2.2, Colour.Lighter(crust, 0.45), 9, 0.9));
        p.Shine("M28 46C32 34 44 26 58 24C46 30 36 40 34 52Z", 0.4);
    }
}
