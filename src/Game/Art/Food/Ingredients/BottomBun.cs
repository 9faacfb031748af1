/*
 * Paints the bun heel as a shaded crust with crumb-coloured detail over it, taking colours and
 * gloss for the painter's world from BunColours. In the stack, the base class has already drawn a
 * crumb-coloured ellipse behind the crust, whose own outline waits until the painter finishes. The
 * button picture draws its cut face itself, as a second silhouette.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 1, the opening layer: a thick flat-topped bun heel with rounded lower corners.</summary>
internal sealed class BottomBun : IngredientArt
{
    public override int Id => 1;

    protected override string? TopColour(FoodPainter p) => BunColours.Crumb(p);

    protected override void DrawStack(FoodPainter p)
    {
        var crust = BunColours.Crust(p);
        // The top edge at y = 56 covers the lower part of the top face, an ellipse from y = 22 to
        // 94.
        p.Silhouette("M30 70C30 60 38 56 50 56L250 56C262 56 270 60 270 70L268 90C266 106 252 114 232 114L68 114C48 114 34 106 32 90Z",
            p.Vertical(Colour.Lighter(crust, 0.25), crust, Colour.Darker(crust, 0.3)));
        // The cut face, just visible under the next layer.
        p.Detail(Shape.Path("M36 64C36 60 42 59 52 59L248 59C258 59 264 60 264 64C264 69 258 71 248 71L52 71C42 71 36 69 36 64Z",
            BunColours.Crumb(p)));
        p.Detail(Shape.Flecks(60, 61, 180, 7, 14, 1.6, Colour.Darker(BunColours.Crumb(p), 0.25), 11));
        p.Line("M40 94C60 104 240 104 260 94", Colour.Darker(crust, 0.35), 3, 0.6);
        p.Shine("M48 80C60 75 92 75 118 77C96 81 70 85 50 90Z", BunColours.Gloss(p));
    }

    protected override void DrawButton(FoodPainter p)
    {
        var crust = BunColours.Crust(p);
        p.Silhouette("M12 58C12 50 16 46 24 46L96 46C104 46 108 50 108 58L106 76C104 94 86 102 60 102C34 102 16 94 14 76Z",
            p.Vertical(Colour.Lighter(crust, 0.25), crust, Colour.Darker(crust, 0.3)));
        // Outline the crust before adding the face, which spans y = 33 to 67; otherwise the
        // crust's top edge at y = 46 would be drawn across it.
        p.Close();
        p.Silhouette(PathBuilder.Ellipse(60, 50, 47, 17), p.Radial(0.45, 0.4, 0.7, "#FFF6DE", BunColours.Crumb(p), Colour.Darker(BunColours.Crumb(p), 0.12)));
        p.Detail(Shape.Flecks(28, 42, 64, 14, 12, 1.5, Colour.Darker(BunColours.Crumb(p), 0.3), 5));
        p.Shine("M20 70C26 66 36 66 44 68C36 72 28 76 22 82Z", BunColours.Gloss(p));
    }
}
