using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds.Diner;

/// <summary>The diner's sea-foam formica counter with a chrome rail at the back and a chrome front lip.</summary>
internal static class DinerCounter
{
    public static void Draw(SvgDoc doc)
    {
        doc.Vertical("top", "#E9F7F1", "#D4EEE5", "#BFE2D6");
        doc.Vertical("rail", "#FFFFFF", "#C9D2D8", "#8E9AA3", "#D5DCE0");
        doc.Vertical("shine", "#FFFFFF/0.55", "#FFFFFF/0");
        doc.Add(Shape.Rect(0, 20, 1920, 420, 0, "url(#top)"));
        doc.Add(Boomerangs());
        doc.Add(Shape.Rect(0, 34, 1920, 90, 0, "url(#shine)"));
        doc.Add(Shape.Rect(-10, 2, 1940, 34, 14, "url(#rail)", 5));
        doc.Add(Shape.Line("M20 12L1900 12", 4, "#FFFFFF", "opacity=\"0.7\""));
        doc.Add(Shape.Rect(0, 36, 1920, 10, 0, Shape.Ink, 0, "opacity=\"0.12\""));
        doc.Add(Shape.Rect(-10, 414, 1940, 40, 10, "url(#rail)", 5));
    }

    /// <summary>The 1950s pattern: small boomerangs and flecks in teal, tomato and mustard, faint.</summary>
    private static string Boomerangs()
    {
        var colours = new[] { "#2A9D8F", "#E8473A", "#F5B83D" };
        var sb = new StringBuilder();
        for (var i = 0; i < 70; i++)
        {
            var x = Hash.Unit(i, 41) * 1900 + 10;
            var y = 60 + Hash.Unit(i, 43) * 340;
            var turn = Hash.Unit(i, 47) * 360;
            var c = colours[i % colours.Length];
            sb.Append(Shape.Path("M-22 6C-12 -10 12 -10 22 6C12 -2 -12 -2 -22 6Z", c, 0,
                $"opacity=\"0.32\" transform=\"translate({SvgDoc.N(x)} {SvgDoc.N(y)}) rotate({SvgDoc.N(turn)})\""));
        }
        sb.Append(CounterFlecks());
        return sb.ToString();
    }

    private static string CounterFlecks() =>
        Shape.Flecks(0, 50, 1920, 360, 160, 2.4, "#8FBFB0", 51, 0.6);
}
