/*
 * Paints the tiled night counter across the document's span of x, for the canvas and for the
 * strips beside it. Surface, grout, flecks and shine come first; the dark bars follow and hide the
 * grout's ends, and each neon tube lies on its bar.
 */
using Game.Art.Svg;

namespace Game.Art.Worlds.Neon;

/// <summary>The night diner's counter: small dark glossy tiles edged with a cyan neon strip.</summary>
internal static class NeonCounter
{
    public static void Draw(SvgDoc doc)
    {
        doc.Vertical("top", "#34306A", "#2A2656", "#221F48");
        doc.Vertical("shine", "#36E2F5/0.18", "#36E2F5/0");
        doc.Add(Shape.Rect(doc.Left, 20, doc.Width, 420, 0, "url(#top)"));
        var grout = new PathBuilder();
        for (var y = 60; y < 440; y += 48)
            grout.M(doc.Left, y).L(doc.Right, y);
        // The 48 given to PatternStart must equal the loop's step, or the columns lose their
        // common grid.
        for (var x = RoomPieces.PatternStart(doc, 0, 48); x < doc.Right; x += 48)
            grout.M(x, 40).L(x, 440);
        doc.Add(Shape.Line(grout.ToString(), 3, "#4A4590", "opacity=\"0.45\""));
        doc.Add(Shape.Flecks(doc.Left, 60, doc.Width, 370, RoomPieces.ShareOf(doc, 60), 6, "#FFFFFF", 81 + (int)doc.Left, 0.06));
        doc.Add(Shape.Rect(doc.Left, 36, doc.Width, 120, 0, "url(#shine)"));
        doc.Add(Shape.Rect(doc.Left - 10, 0, doc.Width + 20, 38, 14, "#17142E", 5));
        // The tube runs 10 past each side, so its ends stay out of view.
        doc.Add(RoomPieces.NeonTube($"M{doc.Left - 10} 22L{doc.Right + 10} 22", "#36E2F5", 6));
        doc.Add(Shape.Rect(doc.Left - 10, 416, doc.Width + 20, 40, 10, "#17142E", 5));
        doc.Add(RoomPieces.NeonTube($"M{doc.Left - 10} 428L{doc.Right + 10} 428", "#FF3FA4", 5));
    }
}
