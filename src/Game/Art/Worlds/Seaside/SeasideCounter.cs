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
        doc.Add(Shape.Rect(0, 20, 1920, 420, 0, "url(#boards)"));
        var sb = new StringBuilder();
        var joints = new PathBuilder();
        var y = 40.0;
        var row = 0;
        while (y < 440)
        {
            var h = 58 + row * 6;
            joints.M(0, y + h).L(1920, y + h);
            var offset = Hash.Unit(row, 7) * 600;
            for (var x = offset; x < 1920; x += 640)
                joints.M(x, y).L(x, y + h);
            sb.Append(Shape.Line(new PathBuilder().M(40 + offset / 3, y + h * 0.45).C(400, y + h * 0.3, 900, y + h * 0.65, 1880, y + h * 0.4).ToString(),
                2.5, "#B07A40", "opacity=\"0.45\""));
            for (var x = offset + 24; x < 1920; x += 640)
                sb.Append(Shape.Circle(x, y + h / 2, 3.5, "#8A5A33")).Append(Shape.Circle(x + 592, y + h / 2, 3.5, "#8A5A33"));
            y += h;
            row++;
        }
        doc.Add(Shape.Line(joints.ToString(), 4, "#9A6636"));
        doc.Add(sb.ToString());
        doc.Add(Shape.Rect(0, 36, 1920, 80, 0, "url(#shine)"));
        doc.Add(Shape.Rect(-10, 0, 1940, 40, 20, "url(#rail)", 5));
        var nodes = new PathBuilder();
        for (var x = 120; x < 1920; x += 240)
            nodes.M(x, 4).L(x, 36);
        doc.Add(Shape.Line(nodes.ToString(), 4, "#A86E2E"));
        doc.Add(Shape.Line("M20 12L1900 12", 4, "#FFFFFF", "opacity=\"0.5\""));
        doc.Add(Shape.Rect(0, 40, 1920, 10, 0, Shape.Ink, 0, "opacity=\"0.15\""));
    }
}
