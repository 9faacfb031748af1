using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 12, avocado: crescent slices with dark skin along their backs and the pit's hollow along their inner curves.</summary>
internal sealed class Avocado : IngredientArt
{
    public override int Id => 12;

    // A crescent slice seen from above, tips up: dark skin along its round back, and the hollow the pit left
    // along its inner curve.
    private const string SliceOutline = "M-48 -22C-46 40 46 40 48 -22C28 12 -28 12 -48 -22Z";
    private const string SkinBack = "M-48 -22C-46 40 46 40 48 -22C44 26 -44 26 -48 -22Z";
    private const string PitMark = "M-38 -13C-20 5 20 5 38 -13";

    protected override void DrawStack(FoodPainter p)
    {
        foreach (var (x, y, turn) in new[] { (100.0, 50.0, -8.0), (200.0, 50.0, 8.0), (58.0, 76.0, -6.0), (242.0, 76.0, 6.0), (150.0, 78.0, 0.0) })
            Slice(p, x, y, turn);
    }

    protected override void DrawButton(FoodPainter p)
    {
        const string half = "M60 12C82 12 90 34 96 52C104 76 92 104 60 104C28 104 16 76 24 52C30 34 38 12 60 12Z";
        p.Silhouette(half, p.Vertical("#4E7A2A", "#355A1C"));
        p.Detail(Shape.Path("M60 20C77 20 83 38 88 54C95 74 86 96 60 96C34 96 25 74 32 54C37 38 43 20 60 20Z",
            p.Radial(0.5, 0.62, 0.6, "#F1F4A0", "#CFE27A", "#94BF45")));
        p.Silhouette(PathBuilder.Ellipse(60, 66, 17, 18), p.Radial(0.38, 0.35, 0.7, "#C88A57", "#9A5E33", "#6E3F20"));
        p.Shine("M52 56C54 52 58 50 62 50C58 53 56 56 55 60Z", 0.7);
    }

    private static void Slice(FoodPainter p, double x, double y, double turn)
    {
        var place = $"transform=\"translate({SvgDoc.N(x)} {SvgDoc.N(y)}) rotate({SvgDoc.N(turn)})\"";
        p.Silhouette(SliceOutline, p.Vertical("#E4EE9A", "#C4DE72", "#94BF45"), place);
        p.Detail(Shape.Path(SkinBack, "#3F6A22", 0, place));
        p.Detail(Shape.Line(PitMark, 5, "#F1F4A0", place));
        p.Close();
    }
}
