/*
 * Draws the soda cup from back to front: straw, cup, printed bands and lid, all in the world's
 * packaging colours.
 */
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Food.SideFoods;

/// <summary>Side food 2: a tall soda cup with a domed lid and a striped straw.</summary>
internal sealed class SodaCup : SideFoodArt
{
    public override int Id => 2;

    public override void Draw(FoodPainter p, WorldPalette palette)
    {
        var (main, light, trim) = Packaging(palette);
        p.Stem("M100 60L118 8", light, 10);
        // The stripes follow the straw's slant at its own width of 10, so they must move with it.
        p.Detail(Shape.Line("M103 52L106 44M109 36L112 28M114 20L116 14", 10, trim));
        const string cup = "M34 66L136 66L124 186C124 190 120 192 116 192L54 192C50 192 46 190 46 186Z";
        p.Silhouette(cup, p.Shade(light, 0.4, 0.15));
        p.Detail(Shape.Path("M38 100L132 100L126 160L44 160Z", main));
        p.Detail(Shape.Path("M40 116C70 126 100 106 130 116L128 130C100 120 70 140 42 130Z", trim));
        p.Close();
        // The lid comes last to cover the straw's foot at y 60 and the cup's rim at y 66.
        p.Silhouette("M26 68C26 56 34 50 46 50L124 50C136 50 144 56 144 68C144 74 140 76 134 76L36 76C30 76 26 74 26 68Z", p.Shade(main, 0.3, 0.2));
        p.Shine("M44 84C46 120 50 150 54 182L62 182C58 150 54 120 52 84Z", 0.45);
    }
}
