using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 6, tomato: two round slices side by side, their cut faces showing seed chambers.</summary>
internal sealed class Tomato : IngredientArt
{
    public override int Id => 6;

    protected override string? TopColour(FoodPainter p) => Skin(p);

    private static string Skin(FoodPainter p) => Pick(p, "#E8443A", "#F05A3C", "#FF4A4A");

    protected override void DrawStack(FoodPainter p)
    {
        Slice(p, 96, 76, 76, 25, 1);
        Slice(p, 204, 79, 76, 25, 2);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var skin = Skin(p);
        p.Silhouette(PathBuilder.Ellipse(60, 60, 46, 44), p.Shade(skin, 0.2, 0.25));
        p.Detail(Shape.Circle(60, 60, 37, Colour.Lighter(skin, 0.28)));
        for (var k = 0; k < 5; k++)
        {
            var a = k * Math.PI * 2 / 5 - Math.PI / 2;
            var cx = 60 + Math.Cos(a) * 21;
            var cy = 60 + Math.Sin(a) * 21;
            p.Detail(Shape.Ellipse(cx, cy, 9, 11, "#FFB3A1", 0,
                $"transform=\"rotate({SvgDoc.N(a * 180 / Math.PI + 90)} {SvgDoc.N(cx)} {SvgDoc.N(cy)})\""));
            p.Detail(Shape.Ellipse(cx, cy, 2.5, 3.8, "#FFF1C9", 0,
                $"transform=\"rotate({SvgDoc.N(a * 180 / Math.PI + 90)} {SvgDoc.N(cx)} {SvgDoc.N(cy)})\""));
        }
        p.Detail(Shape.Circle(60, 60, 8, "#FFC7B8"));
        p.Shine("M26 44C32 30 46 22 60 20C48 26 36 36 32 50Z", 0.45);
    }

    private static void Slice(FoodPainter p, double cx, double cy, double rx, double ry, int seed)
    {
        var skin = Skin(p);
        p.Silhouette(PathBuilder.Ellipse(cx, cy, rx, ry), p.Shade(skin, 0.15, 0.25));
        p.Detail(Shape.Ellipse(cx, cy - 3, rx - 9, ry - 7, Colour.Lighter(skin, 0.3)));
        for (var k = 0; k < 4; k++)
        {
            var x = cx - rx * 0.6 + k * rx * 0.4;
            var y = cy - 3 + (k % 2 == 0 ? -3 : 3) * 0.6;
            p.Detail(Shape.Ellipse(x, y, 10, 6.5, "#FFB3A1"));
            p.Detail(Shape.Flecks(x - 6, y - 3, 12, 6, 3, 1.8, "#FFF1C9", seed * 10 + k));
        }
        p.Line($"M{SvgDoc.N(cx - rx + 14)} {SvgDoc.N(cy - 3)}L{SvgDoc.N(cx + rx - 14)} {SvgDoc.N(cy - 3)}", "#FFC7B8", 2, 0.8);
        p.Shine($"M{SvgDoc.N(cx - rx + 10)} {SvgDoc.N(cy - 8)}C{SvgDoc.N(cx - rx + 20)} {SvgDoc.N(cy - 20)} {SvgDoc.N(cx - 10)} {SvgDoc.N(cy - 23)} {SvgDoc.N(cx + 10)} {SvgDoc.N(cy - 22)}" +
                $"C{SvgDoc.N(cx - 20)} {SvgDoc.N(cy - 18)} {SvgDoc.N(cx - rx + 24)} {SvgDoc.N(cy - 14)} {SvgDoc.N(cx - rx + 10)} {SvgDoc.N(cy - 8)}Z", 0.4);
        p.Close();
    }
}
