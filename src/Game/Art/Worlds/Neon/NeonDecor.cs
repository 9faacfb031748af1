/*
 * Draws one of four night-diner ornaments, chosen by k, over a contact shadow that is laid first.
 * Each case adds its shapes directly from back to front, so that later parts cover the ends of
 * earlier ones.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Neon;

/// <summary>Counter-top things of the night diner: a neon cactus, a lava lamp, a boombox, a vinyl record.</summary>
internal static class NeonDecor
{
    public static void Draw(SvgDoc doc, int k)
    {
        doc.Add(Shape.ContactShadow(160, 292, 120, 14, 0.35));
        switch (k)
        {
            case 0:
                doc.Add(Shape.Rect(90, 250, 140, 40, 10, "#17142E", 5));
                // One path holds the trunk and both arms; the arms start at x 160 and 190, exactly
                // on the trunk's sides, and must move with them.
                doc.Add(RoomPieces.NeonTube("M160 246L160 70C160 50 190 50 190 70L190 246M160 160L120 160C104 160 100 150 100 136L100 110M190 130L220 130C236 130 240 120 240 106L240 90", "#7DFF8A", 6));
                break;
            case 1:
                doc.Vertical("lava", "#FF3FA4", "#FF7A59", "#FFC94D");
                doc.Add(Shape.Path("M130 60L190 60L224 230L96 230Z", "url(#lava)", 6));
                // The factor runs 1, 1.1, 1.2 and repeats around the eight points, which makes the
                // blob uneven before Smooth rounds it.
                doc.Add(Shape.Path(PathBuilder.Smooth(PathBuilder.Around(160, 120, 22, 28, 8, (_, i) => 1 + 0.1 * (i % 3))), "#FFE3F2", 0, "opacity=\"0.8\""));
                doc.Add(Shape.Circle(178, 190, 16, "#FFE3F2", 0, "opacity=\"0.8\""));
                // Cap and base share the glass's corners, 130 and 190 above, 96 and 224 below, so
                // a change to the glass means changing them too.
                doc.Add(Shape.Path("M120 40L200 40L190 60L130 60Z", "#3A3566", 5));
                doc.Add(Shape.Path("M96 230L224 230L240 292L80 292Z", "#3A3566", 5));
                break;
            case 2:
                // The handle comes first, so the body covers its feet at y 130.
                doc.Add(Shape.Line("M110 130C110 80 210 80 210 130", 10));
                doc.Add(Shape.Rect(40, 130, 240, 150, 24, "#2A2656", 6));
                foreach (var x in new[] { 100.0, 220 })
                {
                    doc.Add(Shape.Circle(x, 212, 42, "#17142E", 5));
                    doc.Add(Shape.Circle(x, 212, 16, "#36E2F5", 4));
                }
                doc.Add(Shape.Rect(136, 160, 48, 24, 5, "#FFC94D", 4));
                doc.Add(Shape.Line("M60 146L260 146", 4, "#FF3FA4"));
                break;
            // Stands for k = 3, and for any number outside 0 to 2.
            default:
                doc.Add(Shape.Circle(160, 190, 110, "#17142E", 6));
                foreach (var r in new[] { 96.0, 82, 68 })
                    doc.Add(Shape.Circle(160, 190, r, "none", 0, "stroke=\"#3A3566\" stroke-width=\"3\""));
                doc.Add(Shape.Circle(160, 190, 40, "#FF3FA4", 5));
                doc.Add(Shape.Circle(160, 190, 8, "#1E1B3A"));
                doc.Add(Shape.Path("M90 120C110 100 140 90 170 90", "none", 0, "stroke=\"#36E2F5\" stroke-width=\"6\" opacity=\"0.6\" stroke-linecap=\"round\""));
                break;
        }
    }
}
