/*
 * Draws four onion rings from the bottom up, so each lies over the one below, and then the boat,
 * which covers the front of the lowest ring.
 */
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Food.SideFoods;

/// <summary>Side food 3: a leaning stack of battered onion rings in a paper boat.</summary>
internal sealed class OnionRings : SideFoodArt
{
    public override int Id => 3;

    public override void Draw(FoodPainter p, WorldPalette palette)
    {
        var (main, light, _) = Packaging(palette);
        var batter = p.Vertical("#F7C76A", "#E9A23E", "#C9802C");
        foreach (var (x, y, turn) in new[] { (80.0, 150.0, -4.0), (90, 116, 6), (78, 82, -8), (92, 50, 10) })
        {
            // The even-odd rule keeps the inner ellipse open. It sits 2 units higher than the
            // outer one, so the band is 15 deep in front and 11 behind.
            var ring = new PathBuilder().Raw(PathBuilder.Ellipse(x, y, 52, 22)).Raw(PathBuilder.Ellipse(x, y - 2, 28, 9)).ToString();
            p.Silhouette(ring, batter, $"fill-rule=\"evenodd\" transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(x)} {SvgDoc.N(y)})\"");
            // The dashed crumb line runs inside the band and needs the ring's own rotation to stay
            // on it.
            p.Detail(Shape.Ellipse(x, y - 1, 40, 15, "none", 0,
                $"stroke=\"#FFE3A0\" stroke-width=\"3\" stroke-dasharray=\"3 9\" stroke-linecap=\"round\" transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(x)} {SvgDoc.N(y)})\""));
            p.Close();
        }
        const string boat = "M14 160L156 160L142 190C140 193 137 194 134 194L36 194C33 194 30 193 28 190Z";
        p.Silhouette(boat, p.Shade(main, 0.25, 0.2));
        p.Detail(Shape.Line("M40 176L130 176", 4, light, "opacity=\"0.8\""));
    }
}
