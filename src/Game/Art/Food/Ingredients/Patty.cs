/*
 * Draws the beef patty for the stack and the button: a lumpy brown silhouette, flecks over it and
 * a shine last. When the painter's touch is Brioche, both drawings also lay slanted dark bars
 * across the meat before the shine.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 3, the beef patty: a thick slab with a lumpy edge and char flecks.</summary>
internal sealed class Patty : IngredientArt
{
    public override int Id => 3;

    /// <summary>
    /// Both draw methods repeat these three browns; keep the lists equal so that the top colour
    /// matches the meat.
    /// </summary>
    protected override string? TopColour(FoodPainter p) => Pick(p, "#7A4128", "#6E3A22", "#7E3F2C");

    protected override void DrawStack(FoodPainter p)
    {
        var meat = Pick(p, "#7A4128", "#6E3A22", "#7E3F2C");
        p.Silhouette(FoodShapes.Lumpy(150, 78, 128, 25, 30, 4.5, 0.035, 3), p.Shade(meat, 0.25, 0.3));
        p.Detail(Shape.Flecks(40, 64, 220, 26, 26, 2.6, Colour.Darker(meat, 0.45), 7, 0.8));
        p.Detail(Shape.Flecks(40, 62, 220, 24, 16, 2, Colour.Lighter(meat, 0.35), 9, 0.7));
        if (p.Touch == FoodTouch.Brioche)
            for (var i = 0; i < 7; i++)
            {
                // The bars start at x 56 to 236 and end 16 further right, so the last stops at
                // 252, inside the patty.
                var x = 56 + i * 30;
                p.Line($"M{x} 66L{x + 16} 90", "#2E1A0E", 6, 0.55);
            }
        p.Shine("M40 66C70 58 150 57 220 60C160 62 90 64 44 72Z", 0.3);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var meat = Pick(p, "#7A4128", "#6E3A22", "#7E3F2C");
        p.Silhouette(FoodShapes.Lumpy(60, 64, 48, 34, 22, 2.4, 0.04, 4), p.Shade(meat, 0.2, 0.35));
        // This lighter shape is smaller and 6 units higher, so the darker body shows below it as
        // the patty's side.
        p.Detail(Shape.Path(FoodShapes.Lumpy(60, 58, 40, 25, 20, 2.4, 0.035, 6), Colour.Lighter(meat, 0.12)));
        p.Detail(Shape.Flecks(28, 42, 64, 30, 16, 2, Colour.Darker(meat, 0.45), 3, 0.8));
        if (p.Touch == FoodTouch.Brioche)
            for (var i = 0; i < 4; i++)
            {
                var x = 34 + i * 16;
                p.Line($"M{x} 40L{x + 12} 74", "#2E1A0E", 4.5, 0.55);
            }
        p.Shine("M30 50C36 40 50 36 62 36C52 40 42 46 36 56Z", 0.35);
    }
}
