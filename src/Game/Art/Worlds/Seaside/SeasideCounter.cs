/*
 * Paints the bar top across the document's whole view, from Left to Right, in one pass from back
 * to front: board fill, joints, grain and pegs, shine, then the rail and its shadow. The row loop
 * only collects joints in one path and grain and pegs in a string; both are added after it.
 * Repeating x positions come from RoomPieces.PatternStart, so a neighbouring view continues the
 * same boards.
 */
using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds.Seaside;

/// <summary>The shack's bar: long sun-warmed boards under a rounded bamboo rail.</summary>
internal static class SeasideCounter
{
    public static void Draw(SvgDoc doc)
    {
        doc.Vertical("boards", "#E8BE84", "#D9A86A", "#C48E52");
        doc.Vertical("rail", "#F7D690", "#E0A858", "#B97E3A");
        doc.Vertical("shine", "#FFFFFF/0.35", "#FFFFFF/0");
        doc.Add(Shape.Rect(doc.Left, 20, doc.Width, 420, 0, "url(#boards)"));
        var sb = new StringBuilder();
        var joints = new PathBuilder();
        var y = 40.0;
        var row = 0;
        // Each row is 6 units taller than the last, so boards widen towards the viewer. Rows start
        // at 40, 98, 162, 232, 308 and 390; the sixth ends at 478, past the fill's lower edge at
        // 440, so no gap is left.
        while (y < 440)
        {
            var h = 58 + row * 6;
            joints.M(doc.Left, y + h).L(doc.Right, y + h);
            var offset = Hash.Unit(row, 7) * 600;
            var first = RoomPieces.PatternStart(doc, offset, 640);
            for (var x = first; x < doc.Right; x += 640)
                joints.M(x, y).L(x, y + h);
            // One grain line per board, from butt joint to butt joint.
            for (var x = first - 640; x < doc.Right; x += 640)
                sb.Append(Shape.Line(new PathBuilder().M(x + 40, y + h * 0.45).C(x + 240, y + h * 0.3, x + 420, y + h * 0.65, x + 600, y + h * 0.4).ToString(),
                    2.5, "#B07A40", "opacity=\"0.45\""));
            // Pegs sit 24 units inside both ends of a 640-unit board: x is 24 past one joint, and
            // x + 592 is 616 past it, 24 short of the next.
            for (var x = first + 24 - 640; x < doc.Right; x += 640)
                sb.Append(Shape.Circle(x, y + h / 2, 3.5, "#8A5A33")).Append(Shape.Circle(x + 592, y + h / 2, 3.5, "#8A5A33"));
            y += h;
            row++;
        }
        doc.Add(Shape.Line(joints.ToString(), 4, "#9A6636"));
        doc.Add(sb.ToString());
        doc.Add(Shape.Rect(doc.Left, 36, doc.Width, 80, 0, "url(#shine)"));
        doc.Add(Shape.Rect(doc.Left - 10, 0, doc.Width + 20, 40, 20, "url(#rail)", 5));
        var nodes = new PathBuilder();
        for (var x = RoomPieces.PatternStart(doc, 120, 240); x < doc.Right; x += 240)
            nodes.M(x, 4).L(x, 36);
        doc.Add(Shape.Line(nodes.ToString(), 4, "#A86E2E"));
        doc.Add(Shape.Line($"M{doc.Left} 12L{doc.Right} 12", 4, "#FFFFFF", "opacity=\"0.5\""));
        doc.Add(Shape.Rect(doc.Left, 40, doc.Width, 10, 0, Shape.Ink, 0, "opacity=\"0.15\""));
    }
}
