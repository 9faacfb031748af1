/*
 * Appends tableware shapes to the SvgDoc passed in and keeps no state between calls. Later shapes
 * cover earlier ones, so the tray and plate are built from shadow to body to rim light. Their
 * gradients are registered under an id that the fill repeats as url(#id), so the two spellings
 * must change together.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Neon;

/// <summary>The night diner's black tray with a magenta glow rim, its white plate with a cyan rim,
/// and its dark button tile.</summary>
internal static class NeonTableware
{
    public static void Tray(SvgDoc doc)
    {
        doc.Vertical("tray", "#3A3566", "#221F48", "#16132E");
        doc.Add(Shape.ContactShadow(310, 136, 300, 14, 0.35));
        doc.Add(Shape.Rect(8, 22, 604, 118, 44, "#0E0C20", 5));
        // Same size as the dark slab before it but 8 units higher, so a strip of that slab stays
        // visible below as the tray's thickness.
        doc.Add(Shape.Rect(8, 14, 604, 114, 44, "url(#tray)", 5));
        doc.Add(Shape.Rect(20, 24, 580, 94, 36, "none", 0, "stroke=\"#FF3FA4\" stroke-width=\"10\" opacity=\"0.25\""));
        doc.Add(Shape.Rect(20, 24, 580, 94, 36, "none", 0, "stroke=\"#FF8ACB\" stroke-width=\"3.5\""));
        doc.Add(Shape.Rect(38, 34, 544, 74, 24, "#1A1738", 3));
        doc.Add(Shape.Line("M60 20C200 16 420 16 560 20", 4, "#FFFFFF", "opacity=\"0.35\""));
    }

    public static void Plate(SvgDoc doc)
    {
        doc.Radial("china", 0.4, 0.35, 0.75, "#FFFFFF", "#EEF0F8", "#C8CAE0");
        doc.Add(Shape.ContactShadow(200, 96, 180, 12, 0.35));
        doc.Add(Shape.Ellipse(200, 60, 190, 44, "#9A9CC0", 5));
        doc.Add(Shape.Ellipse(200, 52, 190, 44, "url(#china)", 5));
        // The glow is a wide faint stroke with a narrow strong one on the same ellipse; moving one
        // means moving the other.
        doc.Add(Shape.Ellipse(200, 52, 168, 36, "none", 0, "stroke=\"#36E2F5\" stroke-width=\"10\" opacity=\"0.3\""));
        doc.Add(Shape.Ellipse(200, 52, 168, 36, "none", 0, "stroke=\"#36E2F5\" stroke-width=\"4\""));
        doc.Add(Shape.Ellipse(200, 54, 128, 26, "#F2F3FA"));
        doc.Add(Shape.Path("M70 38C100 22 160 16 200 16", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" opacity=\"0.9\""));
    }

    public static void ButtonFrame(SvgDoc doc)
    {
        ButtonTiles.Tile(doc, "#F4F1FF", "#DAD4F4", "#C02A7E");
        doc.Add(Shape.Rect(14, 13, 122, 108, 22, "none", 0, "stroke=\"#36E2F5\" stroke-width=\"3\" opacity=\"0.8\""));
    }
}
