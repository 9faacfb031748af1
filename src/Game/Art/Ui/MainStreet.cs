/*
 * Draws the main menu's street and a matching strip to continue it beside the canvas. Sprite and
 * Beside both start from Street, which returns a document already holding the gradients, sky,
 * pavement and road, so the two pictures line up at their shared edges. Sprite then adds markup
 * strings from the helper methods, working from the back to the front: sun, clouds, skyline,
 * buildings, lamps. Each building helper takes its left edge and width and finds its own top from
 * Kerb.
 */
using System.Text;
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>
/// The main menu's backdrop: a street at golden hour with the three restaurants side by side, the diner on
/// the left, the beach shack in the middle and the neon diner on the right, the sky left clear for the title.
/// </summary>
internal static class MainStreet
{
    private const int W = 1920, H = 1080;
    /// <summary>
    /// Vertical anchor for what stands on the street. The pavement begins at Kerb - 40 = 860, and
    /// walls and far blocks are sized so that their feet land there: the diner starts at 900 - 420
    /// = 480 and is 380 high. If a building's top moves, its height has to change by the same
    /// amount.
    /// </summary>
    private const int Kerb = 900;

    public static SpriteSource Sprite()
    {
        var doc = Street(W);
        doc.Add(Shape.Circle(1660, 170, 90, "#FFF3A8", 0, "opacity=\"0.9\""));
        doc.Add(Clouds());
        doc.Add(Skyline());
        doc.Add(Diner(90, 430));
        doc.Add(Shack(700, 470));
        doc.Add(Neon(1330, 410));
        // The lamps stand in the gaps between the walls, which run from 520 to 700 and from 1170
        // to 1330.
        doc.Add(Lamp(640));
        doc.Add(Lamp(1280));
        return doc.ToSprite(SpriteNames.MainStreet);
    }

    /// <summary>The street continued beside the canvas: sky, a far block, pavement and road, meeting the main picture's edges.</summary>
    public static SpriteSource Beside()
    {
        // Street takes a whole number of units, so the cast drops any fraction of the width.
        var w = (int)ArtSizes.BesideWidth;
        var doc = Street(w);
        // Both blocks end at Kerb - 40, like those of the skyline, and use the same colour and
        // opacity so they read as the same distance.
        doc.Add(Shape.Rect(60, Kerb - 300, 150, 260, 6, "#A9C9CF", 0, "opacity=\"0.55\""));
        doc.Add(Shape.Rect(260, Kerb - 220, 130, 180, 6, "#A9C9CF", 0, "opacity=\"0.55\""));
        return doc.ToSprite(SpriteNames.MainStreetBeside);
    }

    /// <summary>The sky, the pavement with its kerb and the road with its lane marks, <paramref name="width"/> wide.</summary>
    private static SvgDoc Street(int width)
    {
        var doc = new SvgDoc(width, H)
            .Vertical("streetSky", "#7FD0E6", "#CDEFF0", "#FFE6B0")
            .Vertical("pavement", "#D9CFC0", "#BFB3A2")
            .Vertical("road", "#6B6470", "#4E4856");
        doc.Add(Shape.Rect(0, 0, width, H, 0, "url(#streetSky)"));
        doc.Add(Shape.Rect(0, Kerb - 40, width, 60, 0, "url(#pavement)"));
        doc.Add(Shape.Line($"M0 {Kerb - 40}L{width} {Kerb - 40}", 5));
        doc.Add(Shape.Rect(0, Kerb + 20, width, H - Kerb - 20, 0, "url(#road)"));
        // The kerb strip covers the join between pavement and road at Kerb + 20. It runs 10 past
        // both sides so that its outlined ends fall outside the picture and no vertical line shows
        // at the seam.
        doc.Add(Shape.Rect(-10, Kerb + 14, width + 20, 14, 0, "#E9E2D6", 4));
        // Marks are 120 long with gaps of 120. At a width of 1920 the last one starts at 1740 and
        // ends at 1860, leaving 60; a strip joined on the right starts its first mark at 60, so
        // the gap across the seam is 120 as well.
        for (var x = 60; x < width; x += 240) doc.Add(Shape.Rect(x, 1010, 120, 16, 8, "#F5E9C8", 0, "opacity=\"0.8\""));
        return doc;
    }

    private static string Clouds()
    {
        var sb = new StringBuilder();
        foreach (var (x, y, s) in new[] { (240.0, 150.0, 1.0), (760, 90, 0.7), (1240, 190, 0.85) })
        {
            // Sizes and offsets are all multiplied by s, so a smaller cloud keeps its shape: at
            // 0.7 the base is 77 by 23.8 and the left puff sits 28 to the left and 14 up.
            sb.Append(Shape.Ellipse(x, y, 110 * s, 34 * s, "#FFFFFF", 0, "opacity=\"0.85\""));
            sb.Append(Shape.Ellipse(x - 40 * s, y - 20 * s, 60 * s, 40 * s, "#FFFFFF", 0, "opacity=\"0.85\""));
            sb.Append(Shape.Ellipse(x + 36 * s, y - 26 * s, 54 * s, 44 * s, "#FFFFFF", 0, "opacity=\"0.85\""));
        }
        return sb.ToString();
    }

    private static string Skyline()
    {
        var sb = new StringBuilder();
        for (var i = 0; i < 14; i++)
        {
            // Fourteen blocks at steps of 140 span the full width: the first starts at -20 and the
            // last at 1800, ending at exactly 1920.
            var x = i * 140.0 - 20;
            var h = 180 + Hash.Unit(i, 11) * 200;
            sb.Append(Shape.Rect(x, Kerb - 40 - h, 120, h, 6, "#A9C9CF", 0, "opacity=\"0.55\""));
        }
        return sb.ToString();
    }

    /// <summary>Main Street Diner: cream walls, a tomato awning, a big window and the burger sign on the roof.</summary>
    private static string Diner(double x, double width)
    {
        var top = Kerb - 420.0;
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(x, top, width, 380, 14, UiColours.Cream, 6));
        sb.Append(Shape.Rect(x - 10, top - 10, width + 20, 50, 12, UiColours.Teal, 6));
        // The outline goes along the top, down the right side and back leftwards in scallops. With
        // a width of 430 each step is 470 / 8 = 58.75, and the eighth scallop ends at x - 20,
        // right below the start, so closing the path draws a straight left side.
        var awning = new PathBuilder().M(x - 20, top + 120).L(x + width + 20, top + 120).L(x + width + 20, top + 170);
        var scallops = 8;
        var step = (width + 40) / scallops;
        for (var i = 0; i < scallops; i++) awning.Q(x + width + 20 - (i + 0.5) * step, top + 205, x + width + 20 - (i + 1) * step, top + 170);
        sb.Append(Shape.Path(awning.Z().ToString(), UiColours.Tomato, 6));
        // The window and door use fixed offsets from x, and the door ends at x + 400, so the width
        // must be more than that; only the sign and emblem follow the middle.
        sb.Append(Shape.Rect(x + 30, top + 220, 220, 140, 10, "#BFE9F0", 6));
        sb.Append(Shape.Shine($"M{x + 50} {top + 240}L{x + 110} {top + 240}L{x + 70} {top + 340}L{x + 50} {top + 340}Z", 0.5));
        sb.Append(Shape.Rect(x + 290, top + 210, 110, 170, 10, "#8A4B2E", 6));
        sb.Append(Shape.Circle(x + 382, top + 300, 7, UiColours.Mustard, 3));
        sb.Append(Shape.Rect(x + width / 2 - 70, top - 120, 140, 100, 16, UiColours.Tomato, 6));
        sb.Append(Panels.BurgerEmblem(x + width / 2, top - 72, 0.36));
        return sb.ToString();
    }

    /// <summary>Seaside Shack: a wooden hut with a thatched roof, a turquoise shutter counter and a surfboard.</summary>
    private static string Shack(double x, double width)
    {
        var top = Kerb - 330.0;
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(x, top, width, 290, 10, "#D9A86A", 6));
        for (var i = 1; i < 6; i++) sb.Append(Shape.Line($"M{x} {top + i * 48}L{x + width} {top + i * 48}", 3, "#B88748"));
        // The roof is added after the wall and reaches 20 below its top, so it hides the wall's
        // upper edge.
        sb.Append(Shape.Path($"M{x - 50} {top + 20}L{x + width / 2} {top - 130}L{x + width + 50} {top + 20}Z", "#C9A24A", 6));
        sb.Append(Shape.Line($"M{x - 10} {top}L{x + width / 2} {top - 112}L{x + width + 10} {top}", 4, "#A8843A"));
        sb.Append(Shape.Rect(x + 60, top + 70, width - 120, 120, 8, "#3CC4C9", 6));
        sb.Append(Shape.Rect(x + 40, top + 190, width - 80, 26, 8, "#8A5A33", 5));
        // The surfboard stands just right of the hut, outside the given width, and takes up to
        // about 100 more units; allow for that when moving the neighbours.
        sb.Append(Shape.Path($"M{x + width + 30} {Kerb - 40}C{x + width + 10} {top + 120} {x + width + 30} {top + 20} {x + width + 60} {top + 10}" +
                             $"C{x + width + 90} {top + 20} {x + width + 100} {top + 120} {x + width + 80} {Kerb - 40}Z", "#FF7A59", 6));
        sb.Append(Shape.Line($"M{x + width + 62} {top + 30}L{x + width + 58} {Kerb - 60}", 5, "#FFFFFF"));
        return sb.ToString();
    }

    /// <summary>Neon Night: a dark tiled diner front with a magenta tube sign and cyan windows.</summary>
    private static string Neon(double x, double width)
    {
        var top = Kerb - 440.0;
        var sb = new StringBuilder();
        sb.Append(Shape.Rect(x, top, width, 400, 14, "#2A2552", 6));
        sb.Append(Shape.Rect(x + 20, top + 20, width - 40, 90, 12, "#1E1B3A", 5));
        sb.Append(Worlds.RoomPieces.NeonTube($"M{x + 60} {top + 65}L{x + width - 60} {top + 65}", "#FF3FA4", 6));
        sb.Append(Shape.Rect(x + 30, top + 150, 200, 150, 10, "#36E2F5", 5, "opacity=\"0.75\""));
        // As in Diner, the door has a fixed offset and ends at x + 400, which leaves 10 of wall at
        // the width of 410 in use.
        sb.Append(Shape.Rect(x + 270, top + 150, 130, 230, 10, "#17142E", 5));
        sb.Append(Worlds.RoomPieces.NeonTube(PathBuilder.Star(x + 130, top + 225, 34, 15, 5), "#FFC94D", 4));
        sb.Append(Shape.Rect(x + 30, top + 320, 200, 60, 8, "#3A3366", 4));
        return sb.ToString();
    }

    /// <summary>
    /// The post ends at Kerb - 30, a little in front of the walls' foot line. The bulb comes last
    /// because its top, at Kerb - 334, overlaps the shade's lower edge by 4.
    /// </summary>
    private static string Lamp(double x) =>
        Shape.Rect(x - 7, Kerb - 330, 14, 300, 6, "#4E4856", 4) +
        Shape.Path($"M{x - 40} {Kerb - 330}L{x + 40} {Kerb - 330}L{x + 24} {Kerb - 370}L{x - 24} {Kerb - 370}Z", "#4E4856", 4) +
        Shape.Circle(x, Kerb - 318, 16, "#FFF3A8", 4);
}
