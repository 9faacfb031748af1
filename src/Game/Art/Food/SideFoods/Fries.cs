/*
 * Draws seven fries and then the carton over them, so that the box hides their lower ends. The
 * fries keep fixed colours, while the box, its band and its star take the world's packaging
 * colours.
 */
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Food.SideFoods;

/// <summary>Side food 1: fries standing in a carton with a curved front.</summary>
internal sealed class Fries : SideFoodArt
{
    public override int Id => 1;

    public override void Draw(FoodPainter p, WorldPalette palette)
    {
        var (main, light, trim) = Packaging(palette);
        var potato = p.Vertical("#FFE38A", "#F7C64A", "#E9A633");
        foreach (var (x, top, turn) in new[] { (52.0, 34.0, -10.0), (118, 30, 9), (70, 18, -4), (100, 14, 4), (86, 26, 0), (62, 44, -14), (110, 40, 12) })
        {
            // Each fry is 18 wide and turns about its foot at (x, 120), so the tilt swings the top
            // while the foot stays behind the carton, whose rim dips only to y 88.
            p.Silhouette(new PathBuilder().M(x - 9, 120).L(x - 9, top + 6).Q(x - 9, top, x - 3, top).L(x + 3, top).Q(x + 9, top, x + 9, top + 6).L(x + 9, 120).Z().ToString(),
                potato, $"transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(x)} 120)\"");
            p.Close();
        }
        const string box = "M24 76C50 92 120 92 146 76L134 186C134 190 130 192 126 192L44 192C40 192 36 190 36 186Z";
        p.Silhouette(box, p.Shade(main, 0.25, 0.2));
        p.Detail(Shape.Path("M30 120C60 132 110 132 140 120L138 140C110 152 60 152 32 140Z", light));
        p.Detail(Shape.Path(PathBuilder.Star(85, 165, 14, 6, 5), trim));
        p.Shine("M36 92C40 120 42 150 44 180L52 180C50 150 48 120 46 96Z", 0.35);
    }
}
