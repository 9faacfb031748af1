/*
 * Draws the fried egg for the stack and for the button, with the white first and the yolk over it,
 * since later shapes cover earlier ones. The white is a smooth curve through a fixed table of
 * points, one table for each picture. The yolk is a dome in the stack and an ellipse on the
 * button, in the same radial colours.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 10, fried egg: a flowing white blob with a domed yolk standing up from it.</summary>
internal sealed class FriedEgg : IngredientArt
{
    public override int Id => 10;

    protected override string? TopColour(FoodPainter p) => "#FFF8EE";

    /// <summary>
    /// The points run clockwise from the left end, and their order is the outline, so swapping two
    /// can make it cross itself.
    /// </summary>
    private static readonly (double X, double Y)[] StackWhite =
    [
        (22, 86), (38, 70), (64, 63), (98, 60), (132, 64), (172, 59), (214, 61), (252, 68), (278, 80),
        (274, 96), (244, 102), (204, 98), (162, 105), (114, 101), (70, 105), (34, 100),
    ];

    private static readonly (double X, double Y)[] ButtonWhite =
    [
        (14, 56), (22, 30), (48, 18), (74, 20), (98, 30), (108, 54), (104, 78), (84, 96), (56, 100), (30, 92), (16, 76),
    ];

    protected override void DrawStack(FoodPainter p)
    {
        p.Silhouette(PathBuilder.Smooth(StackWhite), p.Vertical("#FFFFFF", "#FFF8EA", "#EADCC4"));
        p.Line("M40 98C80 104 130 100 170 102C210 100 250 98 266 92", "#D9A25A", 3, 0.7);
        p.Close();
        // The yolk's top at y 32 rises well above the white's highest point, y 59, so it stands up
        // in the side view.
        const string yolk = "M106 68C106 42 128 32 146 32C166 32 188 42 188 68C188 74 176 76 146 76C116 76 106 74 106 68Z";
        p.Silhouette(yolk, p.Radial(0.4, 0.35, 0.7, "#FFE27A", "#FFC21F", "#F09A0C"));
        p.Shine("M118 54C122 42 134 38 144 38C136 42 128 48 126 58Z", 0.7);
    }

    protected override void DrawButton(FoodPainter p)
    {
        p.Silhouette(PathBuilder.Smooth(ButtonWhite), p.Radial(0.45, 0.4, 0.7, "#FFFFFF", "#FFF8EA", "#EADCC4"));
        p.Close();
        p.Silhouette(PathBuilder.Ellipse(56, 56, 20, 19), p.Radial(0.4, 0.35, 0.7, "#FFE27A", "#FFC21F", "#F09A0C"));
        p.Shine("M44 50C46 42 52 40 58 40C52 44 48 48 48 54Z", 0.8);
    }
}
