/*
 * Draws three upright mushroom slices in the stack and one whole mushroom on the button. Slice
 * builds each stack piece round its own origin and moves it into place with a transform: pale
 * flesh first, then a band of cap colour along the upper edge, then a faint line beneath.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 11, mushrooms: three sliced mushrooms, each a cap with its short stem hanging down.</summary>
internal sealed class Mushrooms : IngredientArt
{
    public override int Id => 11;

    protected override string? TopColour(FoodPainter p) => Cap(p);

    private static string Cap(FoodPainter p) => Pick(p, "#9A6B45", "#8C5E3C", "#A8704A");

    /// <summary>
    /// Traces the cap and stem symmetrically about x 0, from y -22 at the top to 38 at the foot.
    /// Widths scale with w, half the cap's width, while heights stay fixed.
    /// </summary>
    private static string SliceOutline(double w) =>
        new PathBuilder().M(-w, 10).C(-w, -12, -w * 0.55, -22, 0, -22).C(w * 0.55, -22, w, -12, w, 10)
            .C(w, 15, w * 0.85, 17, w * 0.7, 15).L(w * 0.3, 13).L(w * 0.34, 30).C(w * 0.34, 36, w * 0.22, 38, 0, 38)
            .C(-w * 0.22, 38, -w * 0.34, 36, -w * 0.34, 30).L(-w * 0.3, 13).L(-w * 0.7, 15).C(-w * 0.85, 17, -w, 15, -w, 10).Z().ToString();

    protected override void DrawStack(FoodPainter p)
    {
        // The centres are 88 apart, twice the half width of 44, so neighbouring caps meet at x 106
        // and 194 before the tilt.
        foreach (var (x, y, turn) in new[] { (62.0, 70.0, -8.0), (238.0, 70.0, 8.0), (150.0, 74.0, 0.0) })
            Slice(p, x, y, turn, 44);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var cap = Cap(p);
        // The stem starts at y 64 and the dome drawn over it reaches y 72, which hides the join.
        const string stem = "M44 64L76 64L80 96C80 104 70 106 60 106C50 106 40 104 40 96Z";
        p.Silhouette(stem, p.Vertical("#FFF4DE", "#F1DDB8"));
        p.Close();
        const string dome = "M12 62C12 30 34 14 60 14C86 14 108 30 108 62C108 70 100 72 60 72C20 72 12 70 12 62Z";
        p.Silhouette(dome, p.Shade(cap, 0.3, 0.25));
        p.Detail(Shape.Ellipse(40, 36, 7, 5, Colour.Lighter(cap, 0.45)));
        p.Detail(Shape.Ellipse(76, 32, 5, 4, Colour.Lighter(cap, 0.45)));
        p.Detail(Shape.Ellipse(62, 50, 4, 3, Colour.Lighter(cap, 0.45)));
        p.Shine("M22 48C26 32 40 22 54 20C42 28 32 38 28 54Z", 0.4);
    }

    private static void Slice(FoodPainter p, double x, double y, double turn, double halfWidth)
    {
        // SVG applies the rotation before the translation, so the slice turns about its own
        // origin. Each layer needs this same transform to stay aligned.
        var place = $"transform=\"translate({SvgDoc.N(x)} {SvgDoc.N(y)}) rotate({SvgDoc.N(turn)})\"";
        var cap = Cap(p);
        p.Silhouette(SliceOutline(halfWidth), p.Vertical("#FFF6E4", "#F3DFBE", "#E2C79C"), place);
        var w = halfWidth;
        // The first two curves repeat the top of SliceOutline and must change with it; the other
        // two return lower, at y -13 instead of -22 in the middle.
        p.Detail(Shape.Path(new PathBuilder().M(-w, 10).C(-w, -12, -w * 0.55, -22, 0, -22).C(w * 0.55, -22, w, -12, w, 10)
            .C(w - 6, 4, w * 0.6, -12, 0, -13).C(-w * 0.6, -12, -w + 6, 4, -w, 10).Z().ToString(), cap, 0, place));
        p.Detail(Shape.Line($"M{SvgDoc.N(-w * 0.6)} 9L{SvgDoc.N(w * 0.6)} 9", 2, Colour.Darker("#F3DFBE", 0.3), place + " opacity=\"0.6\""));
        p.Close();
    }
}
