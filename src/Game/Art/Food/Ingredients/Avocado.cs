using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 12, avocado: a fan of curved slices with dark skin along their backs.</summary>
internal sealed class Avocado : IngredientArt
{
    public override int Id => 12;

    protected override string? TopColour(FoodPainter p) => Pick(p, "#8CC152", "#86BC4E", "#9BE05A");

    private const string SliceOutline = "M-58 6C-42 -16 30 -18 58 -4C62 -1 61 5 56 7C30 15 -30 19 -54 13C-60 11 -61 9 -58 6Z";
    private const string SkinEdge = "M-58 6C-42 -16 30 -18 58 -4C62 -1 61 5 56 6C36 -4 -30 -8 -56 10Z";

    protected override void DrawStack(FoodPainter p)
    {
        for (var k = 0; k < 5; k++)
        {
            var x = 66 + k * 42;
            var y = 78 - Math.Abs(k - 2) * 3;
            Slice(p, x, y, -10 + k * 5);
        }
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
        p.Silhouette(SliceOutline, p.Vertical("#BFDB6E", "#D8EA8C", "#A7CC52"), place);
        p.Detail(Shape.Path(SkinEdge, "#3F6A22", 0, place));
        p.Detail(Shape.Line("M-40 6C-10 2 20 2 44 4", 2.4, "#EEF6B8", place));
        p.Close();
    }
}
