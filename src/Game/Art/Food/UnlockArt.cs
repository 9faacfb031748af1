using Engine.Assets;
using Game.Art.Food.Ingredients;
using Game.Art.Food.SideFoods;
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Food;

/// <summary>
/// The unlock pop-up's pictures, one per item the levels unlock, in the order they unlock: side food 1
/// (level 6), ingredients 6 to 14 (levels 10 to 42), side foods 2 to 4 (levels 46, 50, 54). Each shows the
/// item large on a sunburst badge in the world's colours.
/// </summary>
internal static class UnlockArt
{
    /// <summary>The unlocked items by picture index: positive numbers are ingredient ids, negative ones side foods.</summary>
    public static readonly int[] Items = [-1, 6, 7, 8, 9, 10, 11, 12, 13, 14, -2, -3, -4];

    public static SpriteSource Sprite(int world, int k)
    {
        var size = ArtSizes.UnlockSize;
        var palette = WorldPalette.Of(world);
        var p = new FoodPainter(size, size, FoodTouches.OfWorld(world), 5);
        var c = size / 2;
        var rays = new PathBuilder();
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * Math.PI * 2 / count;
            var a1 = a0 + Math.PI / count;
            rays.M(c, c).L(c + Math.Cos(a0) * 200, c + Math.Sin(a0) * 200).L(c + Math.Cos(a1) * 200, c + Math.Sin(a1) * 200).Z();
        }
        var glow = p.Radial(0.5, 0.5, 0.5, Colour.Lighter(palette.Extra, 0.5), palette.Extra, Colour.Darker(palette.Extra, 0.15));
        p.Detail(Shape.Circle(c, c, 170, glow, 6));
        p.Doc.Def($"<clipPath id=\"badge\">{Shape.Circle(c, c, 167, "#FFFFFF")}</clipPath>");
        p.Detail(Shape.Group(Shape.Path(rays.ToString(), "#FFFFFF", 0, "opacity=\"0.35\""), "clip-path=\"url(#badge)\""));
        p.Detail(Shape.Circle(c, c, 150, "none", 0, $"stroke=\"{palette.Warm}\" stroke-width=\"10\" stroke-dasharray=\"4 18\" stroke-linecap=\"round\""));
        p.Detail(Shape.Circle(c, c, 118, Colour.Lighter(palette.Base, palette == WorldPalette.Neon ? 0.2 : 0.4), 5));
        
        var item = Items[k];
        var (w, h, zoom) = item < 0
            ? (ArtSizes.SideFoodWidth, ArtSizes.SideFoodHeight, 1.45)
            : (ArtSizes.IngredientButtonSize, ArtSizes.IngredientButtonSize, 2.0);
        p.Detail($"<g transform=\"translate({SvgDoc.N(c - w * zoom / 2)} {SvgDoc.N(c - h * zoom / 2)}) scale({SvgDoc.N(zoom)})\">");
        if (item < 0)
            SideFoodSet.All[-item - 1].Draw(p, palette);
        else
            IngredientSet.All[item - 1].DrawButtonInto(p);
        p.Close();
        p.Detail("</g>");
        foreach (var (x, y, r) in new[] { (62.0, 70.0, 22.0), (300, 92, 16), (292, 292, 24), (70, 284, 14) })
            p.Detail(Shape.Path(PathBuilder.Star(x, y, r, r * 0.32, 4), "#FFFFFF", 4));
        return p.Finish().ToSprite(SpriteNames.Unlock(world, k));
    }
}
