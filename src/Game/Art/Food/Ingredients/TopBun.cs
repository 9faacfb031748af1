/*
 * Draws the top bun as a wide dome for the stack and a smaller one for the button. Both go in the
 * same order: a dome shaded from light to dark crust, a translucent shadow along its foot, the
 * shine, and the seeds last so that nothing covers them. BunColours supplies the crust, gloss and
 * seed colours.
 */
using Game.Art.Svg;

namespace Game.Art.Food.Ingredients;

/// <summary>Id 2, the closing layer: a tall sesame dome.</summary>
internal sealed class TopBun : IngredientArt
{
    /// <summary>
    /// Each seed is a centre and a turn in degrees. Turns are negative left of the middle, x 150,
    /// and positive right of it, so the seeds lean with the dome.
    /// </summary>
    private static readonly (double X, double Y, double Turn)[] StackSeeds =
    [
        (98, 36, -24), (132, 27, -8), (170, 28, 8), (206, 38, 24), (76, 58, -30), (114, 50, -12),
        (152, 47, 2), (190, 52, 14), (228, 60, 30), (134, 70, -4), (96, 78, -16), (176, 74, 10), (214, 82, 22),
    ];

    private static readonly (double X, double Y, double Turn)[] ButtonSeeds =
    [
        (44, 36, -25), (62, 30, -5), (80, 36, 20), (34, 54, -30), (54, 50, -10), (74, 52, 10), (92, 58, 28), (62, 68, 0),
    ];

    public override int Id => 2;

    protected override void DrawStack(FoodPainter p)
    {
        var crust = BunColours.Crust(p);
        p.Silhouette("M26 90C24 46 78 14 150 14C222 14 276 46 274 90C274 98 268 103 258 103L42 103C32 103 26 98 26 90Z",
            p.Vertical(Colour.Lighter(crust, 0.35), crust, Colour.Darker(crust, 0.25)));
        // The shadow starts at x 28 and 272, 2 units inside the dome's sides, so it stays within
        // the outline.
        p.Detail(Shape.Path("M28 86C80 96 220 96 272 86L272 92C272 99 266 103 258 103L42 103C34 103 28 99 28 92Z",
            Colour.Darker(crust, 0.3), 0, "opacity=\"0.45\""));
        p.Shine("M58 54C70 32 102 22 134 21C110 28 84 40 70 62Z", BunColours.Gloss(p));
        Seeds(p, StackSeeds, 7.5, 4);
    }

    protected override void DrawButton(FoodPainter p)
    {
        var crust = BunColours.Crust(p);
        p.Silhouette("M12 76C12 40 34 18 60 18C86 18 108 40 108 76C108 86 96 92 60 92C24 92 12 86 12 76Z",
            p.Vertical(Colour.Lighter(crust, 0.35), crust, Colour.Darker(crust, 0.25)));
        p.Detail(Shape.Path("M13 74C40 84 80 84 107 74C108 86 96 92 60 92C24 92 12 86 13 74Z", Colour.Darker(crust, 0.3), 0, "opacity=\"0.45\""));
        p.Shine("M24 50C28 36 40 26 54 24C44 32 34 42 30 56Z", BunColours.Gloss(p));
        Seeds(p, ButtonSeeds, 5, 2.8);
    }

    /// <summary>
    /// Turns each seed about its own centre: without x and y in the rotate, SVG would turn it about
    /// the origin and so move it.
    /// </summary>
    private static void Seeds(FoodPainter p, (double X, double Y, double Turn)[] seeds, double rx, double ry)
    {
        foreach (var (x, y, turn) in seeds)
            p.Detail(Shape.Ellipse(x, y, rx, ry, BunColours.Seed, 0,
                $"stroke=\"#9A6227\" stroke-width=\"1.4\" transform=\"rotate({SvgDoc.N(turn)} {SvgDoc.N(x)} {SvgDoc.N(y)})\""));
    }
}
