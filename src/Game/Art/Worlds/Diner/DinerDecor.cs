/*
 * Draws one of four counter-top ornaments, chosen by k, into a small square document. Draw lays
 * the contact shadow first and then hands over to one helper, which adds its shapes straight to
 * the document from back to front. The objects end at about y 290, so that they stand on the
 * shadow centred at 292.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Diner;

/// <summary>Counter-top things of the diner: squeeze bottles, a napkin dispenser, shakers, a pie under glass.</summary>
internal static class DinerDecor
{
    public static void Draw(SvgDoc doc, int k)
    {
        doc.Add(Shape.ContactShadow(160, 292, 120, 14));
        switch (k)
        {
            case 0:
                // The two bottles share one document, so each needs its own gradient id; with a
                // shared id both would be filled from the same gradient. Bodies reach 42 to either
                // side of x, which leaves 152 to 168 free between them.
                Bottle(doc, 110, "#E8473A", "k");
                Bottle(doc, 210, "#F5B83D", "m");
                break;
            case 1:
                Napkins(doc);
                break;
            case 2:
                Shaker(doc, 118, "#FFFFFF", "s");
                Shaker(doc, 202, "#5A4A44", "p");
                break;
            // KitchenArt passes 0 to 3, so this is the case for 3; any other number would draw the
            // pie too.
            default:
                Pie(doc);
                break;
        }
    }

    private static void Bottle(SvgDoc doc, double x, string colour, string id)
    {
        doc.Shade(id, colour, 0.35, 0.2);
        doc.Add(Shape.Path($"M{x - 38} 290L{x - 42} 150C{x - 42} 120 {x - 24} 106 {x} 106C{x + 24} 106 {x + 42} 120 {x + 42} 150L{x + 38} 290Z",
            $"url(#{id})", 6));
        doc.Add(Shape.Rect(x - 22, 78, 44, 34, 8, "#FFF3DC", 5));
        doc.Add(Shape.Path($"M{x - 8} 80L{x - 4} 40L{x + 4} 40L{x + 8} 80Z", colour, 5));
        doc.Add(Shape.Rect(x - 30, 180, 60, 60, 10, "#FFF3DC", 4));
        doc.Add(Shape.Path($"M{x - 26} 142C{x - 26} 128 {x - 16} 120 {x - 6} 118", "none", 0,
            "stroke=\"#FFFFFF\" stroke-width=\"8\" opacity=\"0.55\" stroke-linecap=\"round\""));
    }

    private static void Napkins(SvgDoc doc)
    {
        doc.Vertical("steel", "#FFFFFF", "#C9D2D8", "#8E9AA3");
        // The napkins go in before the steel body, whose top at y 124 hides their lower part and
        // leaves 14 units showing.
        doc.Add(Shape.Rect(96, 110, 128, 40, 6, "#FFFFFF", 5));
        doc.Add(Shape.Path("M60 290L70 140C72 128 80 124 92 124L228 124C240 124 248 128 250 140L260 290Z", "url(#steel)", 6));
        doc.Add(Shape.Rect(96, 160, 128, 90, 14, "#E8473A", 5));
        doc.Add(Shape.Circle(160, 205, 26, "#FFF3DC", 4));
        doc.Add(Shape.Path("M84 150L88 270", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"8\" opacity=\"0.6\" stroke-linecap=\"round\""));
    }

    private static void Shaker(SvgDoc doc, double x, string glass, string id)
    {
        doc.Vertical(id, Colour.Lighter(glass, 0.4), glass, Colour.Darker(glass, 0.12));
        doc.Add(Shape.Path($"M{x - 34} 290L{x - 30} 170C{x - 30} 160 {x - 22} 154 {x - 12} 154L{x + 12} 154C{x + 22} 154 {x + 30} 160 {x + 30} 170L{x + 34} 290Z",
            $"url(#{id})", 6));
        // The cap comes after the glass and ends at y 160, so it covers the top edge of the glass
        // at 154.
        doc.Add(Shape.Path($"M{x - 30} 160C{x - 30} 120 {x + 30} 120 {x + 30} 160Z", "#C9D2D8", 5));
        doc.Add(Shape.Circle(x - 8, 140, 3, Shape.Ink));
        doc.Add(Shape.Circle(x + 8, 140, 3, Shape.Ink));
        doc.Add(Shape.Circle(x, 130, 3, Shape.Ink));
        doc.Add(Shape.Path($"M{x - 20} 180L{x - 18} 270", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"7\" opacity=\"0.6\" stroke-linecap=\"round\""));
    }

    private static void Pie(SvgDoc doc)
    {
        doc.Add(Shape.Rect(150, 250, 20, 40, 4, "#C9D2D8", 5));
        doc.Add(Shape.Ellipse(160, 290, 70, 10, "#C9D2D8", 5));
        doc.Add(Shape.Ellipse(160, 246, 120, 16, "#E8E4DC", 5));
        doc.Add(Shape.Path("M70 240L84 196C120 186 200 186 236 196L250 240Z", "#F5B83D", 5));
        doc.Add(Shape.Path("M84 196C120 186 200 186 236 196C200 204 120 204 84 196Z", "#E8473A", 4));
        // The dome is drawn twice. Opacity fades fill and outline together, so this pass gives the
        // pale glass, and the next repeats the curve unfilled at full strength. That one is left
        // open, so no strong line crosses the plate.
        doc.Add(Shape.Path("M46 242C46 130 100 80 160 80C220 80 274 130 274 242Z", "#DDF3F6", 6, "opacity=\"0.45\""));
        doc.Add(Shape.Path("M46 242C46 130 100 80 160 80C220 80 274 130 274 242", "none", 6));
        doc.Add(Shape.Circle(160, 74, 12, "#C9D2D8", 5));
        doc.Add(Shape.Path("M80 200C84 150 110 112 146 100", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"9\" opacity=\"0.7\" stroke-linecap=\"round\""));
    }
}
