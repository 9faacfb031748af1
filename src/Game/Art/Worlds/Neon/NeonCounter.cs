using Game.Art.Svg;

namespace Game.Art.Worlds.Neon;

/// <summary>The night diner's counter: small dark glossy tiles edged with a cyan neon strip.</summary>
internal static class NeonCounter
{
    public static void Draw(SvgDoc doc)
    {
        doc.Vertical("top", "#34306A", "#2A2656", "#221F48");
        doc.Vertical("shine", "#36E2F5/0.18", "#36E2F5/0");
        doc.Add(Shape.Rect(0, 20, 1920, 420, 0, "url(#top)"));
        var grout = new PathBuilder();
        for (var y = 60; y < 440; y += 48)
            grout.M(0, y).L(1920, y);
        for (var x = 0; x < 1920; x += 48)
            grout.M(x, 40).L(x, 440);
        doc.Add(Shape.Line(grout.ToString(), 3, "#4A4590", "opacity=\"0.45\""));
        doc.Add(Shape.Flecks(0, 60, 1920, 370, 60, 6, "#FFFFFF", 81, 0.06));
        doc.Add(Shape.Rect(0, 36, 1920, 120, 0, "url(#shine)"));
        doc.Add(Shape.Rect(-10, 0, 1940, 38, 14, "#17142E", 5));
        doc.Add(RoomPieces.NeonTube("M0 22L1920 22", "#36E2F5", 6));
        doc.Add(Shape.Rect(-10, 416, 1940, 40, 10, "#17142E", 5));
        doc.Add(RoomPieces.NeonTube("M0 428L1920 428", "#FF3FA4", 5));
    }
}
