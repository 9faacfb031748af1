/*
 * Draws the milkshake from back to front: straw, glass, foot, cream and cherry. The order matters,
 * since the glass covers the straw's lower end and the cream covers the rim.
 */
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Food.SideFoods;

/// <summary>Side food 4: a milkshake in a tall flared glass, topped with cream and a cherry.</summary>
internal sealed class Milkshake : SideFoodArt
{
    public override int Id => 4;

    public override void Draw(FoodPainter p, WorldPalette palette)
    {
        var (_, light, trim) = Packaging(palette);
        // A palette that is neither Diner nor Seaside gets the last colour.
        var shake = palette == WorldPalette.Diner ? "#FF9EB8" : palette == WorldPalette.Seaside ? "#FFC46A" : "#9E8CFF";
        p.Stem("M96 50L120 6", trim, 9);
        const string glass = "M30 56L140 56L116 150C114 158 106 162 98 162L72 162C64 162 56 158 54 150Z";
        p.Silhouette(glass, p.Vertical(Colour.Lighter(shake, 0.3), shake, Colour.Darker(shake, 0.15)));
        p.Detail(Shape.Path("M36 70L134 70L130 84L40 84Z", Colour.Lighter(shake, 0.55)));
        p.Shine("M44 68C50 96 58 124 64 150L72 150C66 124 58 96 54 68Z", 0.55);
        p.Close();
        // The parts overlap to leave no gap: this stem starts at y 160, above the glass's bottom
        // at 162, and ends at 180, below the base's top at 176.
        p.Silhouette("M78 160L92 160L94 180L76 180Z", p.Vertical(light, Colour.Darker(light, 0.12)));
        p.Silhouette("M42 194C42 182 60 176 85 176C110 176 128 182 128 194Z", p.Vertical(light, Colour.Darker(light, 0.12)));
        p.Close();
        var cream = PathBuilder.Smooth([(28, 58), (34, 40), (52, 32), (66, 20), (86, 16), (104, 22), (116, 32), (134, 40), (142, 58)], 0.8);
        p.Silhouette(cream, p.Vertical("#FFFFFF", "#F4EEE6"));
        p.Close();
        // The stalk starts inside the cherry, which is drawn next and hides that end.
        p.Stem("M86 14Q90 4 100 0", "#6E8F2E", 4);
        p.Silhouette(PathBuilder.Ellipse(84, 18, 12, 11), p.Radial(0.35, 0.3, 0.7, "#FF8A8A", "#E8303A", "#A81E26"));
        p.Shine("M78 14C80 10 84 9 87 10C84 12 82 14 81 17Z", 0.8);
    }
}
