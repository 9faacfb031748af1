/*
 * Draws the lettuce in three views: from above, from the side in the stack, and as a tilted leaf
 * on the button. Each view picks one leaf colour, fills a ruffled outline with shades derived from
 * it and lays paler veins on top.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 5, lettuce: a ruffled leaf wider than the bun with a deeply scalloped lower edge.</summary>
internal sealed class Lettuce : IngredientArt
{
    public override int Id => 5;

    /// <summary>The leaf seen from above: a ruffled edge all round and veins fanning out from the rib, so the top of
    /// the stack and the button picture read as a leaf, not a green disc.</summary>
    protected override void DrawTop(FoodPainter p)
    {
        // DrawStack and DrawButton repeat these three colours, so change all three lists together
        // or the views stop matching.
        var leaf = Pick(p, "#7BC443", "#6DBE4A", "#7DDB4A");
        // Even points keep the full radius and odd ones drop to 0.88; the count of 34 is even, so
        // the alternation also holds where the outline meets itself.
        var edge = PathBuilder.Smooth(PathBuilder.Around(150, 54, 136, 44, 34,
            (_, i) => (i % 2 == 0 ? 1 : 0.88) + 0.03 * Hash.Signed(i, 4)), 0.9);
        p.Silhouette(edge, p.Radial(0.42, 0.4, 0.75, Colour.Lighter(leaf, 0.5), leaf, Colour.Darker(leaf, 0.2)));
        var vein = Colour.Lighter(leaf, 0.6);
        p.Line("M34 62C90 50 200 48 268 52", vein, 4);
        for (var i = 0; i < 7; i++)
        {
            var x = 62 + i * 30;
            // The lean grows with the distance from the middle, -22 at x 62 and 23 at x 242, which
            // fans the veins outwards.
            var lean = (x - 150) * 0.25;
            p.Line($"M{x} 54Q{SvgDoc.N(x + lean * 0.5)} 36 {SvgDoc.N(x + lean)} 20", vein, 2.6, 0.9);
        }
        p.Close();
    }

    protected override void DrawStack(FoodPainter p)
    {
        var leaf = Pick(p, "#7BC443", "#6DBE4A", "#7DDB4A");
        var b = new PathBuilder().M(14, 70);
        for (var i = 0; i < 9; i++)
        {
            // Nine steps of 30.2 carry the top edge from x 14 to 285.8, next to the curve that
            // turns down to the lower edge.
            var x = 14 + (i + 1) * 30.2;
            b.Q(x - 15, 50 + Hash.Signed(i, 5) * 3, x, 60 + Hash.Signed(i, 8) * 3);
        }
        b.Q(292, 66, 284, 80);
        for (var i = 0; i < 9; i++)
        {
            // The lower edge runs back from x 284 to 14 in steps of 30. Both control points lie at
            // depth, below the ends, so each scallop hangs down.
            var x = 284 - (i + 1) * 30;
            var depth = 102 + Hash.Signed(i, 12) * 5;
            b.C(x + 26, depth, x + 6, depth, x, 84 + Hash.Signed(i, 2) * 3);
        }
        b.Q(8, 80, 14, 70).Z();
        p.Silhouette(b.ToString(), p.Vertical(Colour.Lighter(leaf, 0.4), leaf, Colour.Darker(leaf, 0.25)));
        var vein = Colour.Lighter(leaf, 0.55);
        for (var i = 0; i < 9; i++)
        {
            var x = 29 + i * 30;
            p.Line($"M{x} 64Q{x - 2} 78 {x + 4} 92", vein, 2.6, 0.8);
        }
        p.Line("M24 66C80 58 220 58 276 64", Colour.Lighter(leaf, 0.6), 3, 0.7);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var leaf = Pick(p, "#7BC443", "#6DBE4A", "#7DDB4A");
        // The cosine shortens the radius by 12% at angle 2.4 and lengthens it by 12% on the
        // opposite side, so the leaf is lopsided along its rib.
        var outline = PathBuilder.Smooth(PathBuilder.Around(60, 58, 46, 40, 22,
            (a, i) => (i % 2 == 0 ? 1 : 0.86) * (1 - 0.12 * Math.Cos(a - 2.4))), 0.9);
        p.Silhouette(outline, p.Radial(0.4, 0.35, 0.75, Colour.Lighter(leaf, 0.5), leaf, Colour.Darker(leaf, 0.25)));
        var vein = Colour.Lighter(leaf, 0.6);
        p.Line("M32 84C46 68 62 54 88 30", vein, 3.5);
        p.Line("M50 64C44 54 42 44 44 34", vein, 2.4);
        p.Line("M62 52C70 50 80 50 92 54", vein, 2.4);
        p.Line("M42 74C32 70 24 64 20 56", vein, 2.4);
        p.Line("M72 44C70 36 68 28 64 20", vein, 2.4);
    }
}
