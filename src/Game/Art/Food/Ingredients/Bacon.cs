/*
 * Draws both bacon pictures with one shared strip routine that fills, stripes and outlines a wavy
 * band. The world's meat colour also feeds the top face that the base class paints behind the
 * stack slice.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 8, bacon: two wavy strips, dark meat with a pale stripe of fat.</summary>
internal sealed class Bacon : IngredientArt
{
    public override int Id => 8;

    protected override string? TopColour(FoodPainter p) => Meat(p);

    private static string Meat(FoodPainter p) => Pick(p, "#B63A2B", "#A8322A", "#C8383A");

    protected override void DrawStack(FoodPainter p)
    {
        Strip(p, 18, 282, 67, 8, 1.5, 0, 17);
        // Half a wave out of phase, so the strips mirror each other: their centre lines nearly
        // meet at y = 75 and 76 and part to 59 and 92.
        Strip(p, 12, 288, 84, 8, 1.5, Math.PI, 17);
    }

    protected override void DrawButton(FoodPainter p)
    {
        p.Detail("<g transform=\"rotate(-28 60 60)\">");
        Strip(p, 6, 114, 50, 7, 1.2, 0, 17);
        Strip(p, 10, 110, 72, 7, 1.2, Math.PI, 17);
        p.Detail("</g>");
    }

    private static void Strip(FoodPainter p, double x0, double x1, double y, double amp, double waves, double phase, double thickness)
    {
        var meat = Meat(p);
        p.Silhouette(FoodShapes.WaveBand(x0, x1, y, amp, waves, phase, thickness), p.Vertical(Colour.Lighter(meat, 0.15), meat, Colour.Darker(meat, 0.3)));
        p.Line(FoodShapes.WaveLine(x0 + 4, x1 - 4, y - 1.5, amp, waves, phase), "#F6C2A8", thickness * 0.24);
        p.Line(FoodShapes.WaveLine(x0 + 10, x1 - 10, y - thickness * 0.3, amp, waves, phase), Colour.Lighter(meat, 0.4), 1.8, 0.8);
        // Outlining now lets the next strip cover this one and keeps the button's outlines inside
        // its rotated group.
        p.Close();
    }
}
