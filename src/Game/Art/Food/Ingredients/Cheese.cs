/*
 * Draws the cheese as a single silhouette per picture, with its drips part of the path, so fill
 * and ink outline follow them without a seam. Details go on before the painter's final outline
 * pass.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 4, the cheese slice: a thin square sheet whose corners droop past the bun, with drips.</summary>
internal sealed class Cheese : IngredientArt
{
    public override int Id => 4;

    /// <summary>
    /// The stack and button drawings repeat these three colours; change them together, or the top
    /// face stops matching the sheet's front.
    /// </summary>
    protected override string? TopColour(FoodPainter p) => Pick(p, "#FFC53A", "#FFB52E", "#FFCB3D");

    /// <summary>
    /// The sheet's lower edge runs at y = 82. The longer drip's curve starts and ends at y = 100
    /// with control points at 109, so it reaches 0.25 × 100 + 0.75 × 109 = 106.75.
    /// </summary>
    private const string StackOutline =
        "M46 56L254 56Q262 56 266 62L289 104Q291 112 283 110L252 82L216 82C212 82 211 85 211 89L211 100C211 109 195 109 195 100" +
        "L195 89C195 85 193 82 189 82L126 82C122 82 121 85 121 89L121 94C121 103 105 103 105 94L105 89C105 85 103 82 99 82" +
        "L48 82L17 110Q9 112 11 104L34 62Q38 56 46 56Z";

    protected override void DrawStack(FoodPainter p)
    {
        var cheese = Pick(p, "#FFC53A", "#FFB52E", "#FFCB3D");
        p.Silhouette(StackOutline, p.Vertical(Colour.Lighter(cheese, 0.45), cheese, Colour.Darker(cheese, 0.12)));
        p.Line("M50 79L250 79", Colour.Darker(cheese, 0.25), 2.5, 0.6);
        p.Shine("M50 61L200 61C200 64 196 65 190 65L50 65Z", 0.6);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var cheese = Pick(p, "#FFC53A", "#FFB52E", "#FFCB3D");
        const string slice = "M22 40Q20 30 30 28L88 20Q98 19 99 29L104 80Q105 88 97 89L86 90C84 90 83 92 83 95L83 100C83 106 73 106 73 100" +
                             "L73 94C73 92 71 91 69 91L34 94Q24 95 23 86Z";
        p.Silhouette(slice, p.Vertical(Colour.Lighter(cheese, 0.4), cheese, Colour.Darker(cheese, 0.12)));
        // The holes are darker ellipses painted over the fill, not cut-outs, so nothing behind
        // shows through.
        p.Detail(Shape.Ellipse(46, 52, 7, 6, Colour.Darker(cheese, 0.18)));
        p.Detail(Shape.Ellipse(74, 66, 5, 4.5, Colour.Darker(cheese, 0.18)));
        p.Detail(Shape.Ellipse(56, 78, 4, 3.5, Colour.Darker(cheese, 0.18)));
        p.Shine("M30 36L86 28C88 30 86 33 82 34L32 42Z", 0.6);
    }
}
