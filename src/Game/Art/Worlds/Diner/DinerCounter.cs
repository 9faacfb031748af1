/*
 * Paints the counter top for whatever span of x the document covers, the canvas or a strip beside
 * it, so shapes are placed from doc.Left and doc.Width. Draw works from back to front: surface,
 * pattern, shine, then the two chrome rails. Boomerangs only returns markup, which Draw adds
 * between surface and shine.
 */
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
        doc.Add(Shape.Rect(doc.Left, 20, doc.Width, 420, 0, "url(#top)"));
        doc.Add(Boomerangs(doc));
        doc.Add(Shape.Rect(doc.Left, 34, doc.Width, 90, 0, "url(#shine)"));
        // The rail runs 10 past both sides, so its end outlines fall outside the view and
        // neighbouring views join without a vertical line.
        doc.Add(Shape.Rect(doc.Left - 10, 2, doc.Width + 20, 34, 14, "url(#rail)", 5));
        doc.Add(Shape.Line($"M{doc.Left} 12L{doc.Right} 12", 4, "#FFFFFF", "opacity=\"0.7\""));
        doc.Add(Shape.Rect(doc.Left, 36, doc.Width, 10, 0, Shape.Ink, 0, "opacity=\"0.12\""));
        doc.Add(Shape.Rect(doc.Left - 10, 414, doc.Width + 20, 40, 10, "url(#rail)", 5));
    }

    /// <summary>The 1950s pattern: small boomerangs and flecks in teal, tomato and mustard, faint.</summary>
    private static string Boomerangs(SvgDoc doc)
    {
        var colours = new[] { "#2A9D8F", "#E8473A", "#F5B83D" };
        var sb = new StringBuilder();
        var count = RoomPieces.ShareOf(doc, 70);
        for (var i = 0; i < count; i++)
        {
            // doc.Left goes into the hash, so each view gets its own scatter; 41, 43 and 47 keep
            // place, height and turn apart. A hash value of 0.5 gives y = 60 + 170 = 230.
            var x = doc.Left + Hash.Unit(i + (int)doc.Left, 41) * (doc.Width - 20) + 10;
            var y = 60 + Hash.Unit(i + (int)doc.Left, 43) * 340;
            var turn = Hash.Unit(i + (int)doc.Left, 47) * 360;
            var c = colours[i % colours.Length];
            sb.Append(Shape.Path("M-22 6C-12 -10 12 -10 22 6C12 -2 -12 -2 -22 6Z", c, 0,
                $"opacity=\"0.32\" transform=\"translate({SvgDoc.N(x)} {SvgDoc.N(y)}) rotate({SvgDoc.N(turn)})\""));
        }
        sb.Append(Shape.Flecks(doc.Left, 50, doc.Width, 360, RoomPieces.ShareOf(doc, 160), 2.4, "#8FBFB0", 51 + (int)doc.Left, 0.6));
        return sb.ToString();
    }
}
