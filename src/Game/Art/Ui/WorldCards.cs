/*
 * Draws one world chooser card per world number. Card lays down the shadow and frame, picks a
 * scene method, clips its picture to the frame's opening and finishes with the outline, name plate
 * and highlights. The scene methods do two things at once: they register their gradients in the
 * document they are given and return the markup that refers to them. That markup therefore only
 * works in the same document. Scene coordinates are those of the whole card, not of the opening.
 */
using System.Text;
using Engine.Assets;
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Ui;

/// <summary>The world chooser's cards: a framed picture of the world's restaurant from outside and a
/// cream plate below it for the world's name.</summary>
internal static class WorldCards
{
    public static SpriteSource Card(int world)
    {
        var palette = WorldPalette.Of(world);
        var doc = new SvgDoc(ArtSizes.WorldCardWidth, ArtSizes.WorldCardHeight)
            .Vertical("frame", Colour.Lighter(palette.Warm, 0.2), palette.Warm, Colour.Darker(palette.Warm, 0.2));
        // The clip matches the opening, x 30 to 450 and y 30 to 440, so scenes may run past it:
        // the pavement in Diner goes on to 446 and is cut off here.
        doc.Def($"<clipPath id=\"picture\">{Shape.Rect(30, 30, 420, 410, 24, "#FFFFFF")}</clipPath>");
        doc.Add(Shape.Rect(8, 18, 464, 574, 40, Shape.Ink, 0, "opacity=\"0.25\""));
        doc.Add(Shape.Rect(8, 8, 464, 574, 40, "url(#frame)", 6));
        // Any number other than 1 or 2 gets the night diner, while the palette and sprite name
        // still follow the number passed in.
        var scene = world switch
        {
            1 => Diner(doc),
            2 => Shack(doc),
            _ => NightDiner(doc),
        };
        doc.Add(Shape.Group(scene, "clip-path=\"url(#picture)\""));
        doc.Add(Shape.Rect(30, 30, 420, 410, 24, "none", 5));
        doc.Add(Shape.Rect(40, 460, 400, 100, 24, UiColours.Cream, 5));
        doc.Add(Shape.Line("M56 474L424 474", 4, "#FFFFFF", "opacity=\"0.8\""));
        doc.Add(Shape.Line("M40 20L440 20", 5, "#FFFFFF", "opacity=\"0.4\""));
        return doc.ToSprite(SpriteNames.WorldCard(world));
    }

    private static string Diner(SvgDoc doc)
    {
        doc.Vertical("sky1", "#8FD6E8", "#E6F7F3");
        var sb = new StringBuilder(Shape.Rect(30, 30, 420, 410, 0, "url(#sky1)"));
        sb.Append(Shape.Circle(380, 90, 34, "#FFF3A8"));
        sb.Append(Shape.Rect(60, 150, 360, 250, 12, "#FFF3DC", 5));
        sb.Append(Shape.Rect(60, 150, 360, 40, 8, "#2A9D8F", 5));
        // Same construction as the street's awning: eight scallops of 380 / 8 = 47.5 from right to
        // left. The first goes from 430 to 382.5 and the last ends at 50, where the path closes
        // straight up.
        var awning = new PathBuilder().M(50, 190).L(430, 190).L(430, 230);
        for (var i = 0; i < 8; i++)
            awning.Q(430 - i * 47.5 - 23.75, 262, 430 - (i + 1) * 47.5, 230);
        sb.Append(Shape.Path(awning.Z().ToString(), "#E8473A", 5));
        sb.Append(RoomPieces.Stripes(74, 430, 192, 232, 95, 47, "#FFFFFF", 0.9));
        sb.Append(Shape.Rect(90, 262, 130, 100, 8, "#BFE9F0", 5));
        sb.Append(Shape.Rect(250, 262, 140, 138, 8, "#8A4B2E", 5));
        sb.Append(Shape.Circle(372, 334, 6, "#F5B83D", 3));
        // At scale 0.42 the emblem reaches about 39 below its centre, to y = 149, so it appears to
        // stand on the roof edge at 150.
        sb.Append(Panels.BurgerEmblem(240, 110, 0.42));
        sb.Append(Shape.Rect(30, 396, 420, 50, 0, "#C9C2B6", 5));
        return sb.ToString();
    }

    private static string Shack(SvgDoc doc)
    {
        doc.Vertical("sky2", "#FF9A72", "#FFD58A", "#FFF0C0");
        doc.Vertical("sea2", "#55D3D3", "#2A8FA0");
        var sb = new StringBuilder(Shape.Rect(30, 30, 420, 410, 0, "url(#sky2)"));
        // The sun is centred on the horizon at 230 and the sea is painted after it, hiding the
        // lower half so that it seems to be setting.
        sb.Append(Shape.Circle(330, 230, 60, "#FFF3C4"));
        sb.Append(Shape.Rect(30, 230, 420, 110, 0, "url(#sea2)"));
        sb.Append(Shape.Line("M260 250L400 250M280 266L380 266M300 282L360 282", 4, "#FFF3C4", "opacity=\"0.8\""));
        sb.Append(Shape.Path("M30 330C140 310 320 310 450 330L450 440L30 440Z", "#F4DDB1", 5));
        sb.Append(Shape.Rect(80, 250, 200, 130, 8, "#D9A86A", 5));
        sb.Append(Shape.Path("M56 262L180 180L304 262Z", "#C9A24A", 5));
        sb.Append(Shape.Line("M80 246L180 184L280 246", 4, "#A8843A"));
        sb.Append(Shape.Rect(120, 296, 120, 50, 6, "#3CC4C9", 5));
        sb.Append(Shape.Path("M400 440C394 360 384 290 366 230", "none", 0, "stroke=\"#8A5A33\" stroke-width=\"14\" stroke-linecap=\"round\""));
        // Each pair is the offset of a frond's tip from the crown at (366, 230). The leaf goes out
        // over a control point 24 above the midpoint and back over one 8 below it. For (-70, 10)
        // the tip is (296, 240) and the controls are (331, 211) and (331, 243).
        foreach (var (dx, dy) in new[] { (-70.0, 10.0), (-40, -40), (30, -40), (70, 10), (50, 50), (-50, 50) })
            sb.Append(Shape.Path($"M366 230Q{366 + dx * 0.5} {230 + dy * 0.5 - 24} {366 + dx} {230 + dy}Q{366 + dx * 0.5} {230 + dy * 0.5 + 8} 366 230Z", "#3F8F4E", 4));
        return sb.ToString();
    }

    private static string NightDiner(SvgDoc doc)
    {
        doc.Vertical("sky3", "#120E2C", "#3A1F5C");
        var sb = new StringBuilder(Shape.Rect(30, 30, 420, 410, 0, "url(#sky3)"));
        sb.Append(Shape.Flecks(30, 40, 420, 140, 30, 2.2, "#FFFFFF", 91, 0.8));
        sb.Append(Shape.Circle(370, 90, 30, "#FFE7A3"));
        // A dark disc, shifted right and up, covers part of the moon and leaves a crescent.
        sb.Append(Shape.Circle(384, 82, 26, "#1E1640"));
        for (var i = 0; i < 6; i++)
        {
            var x = 30 + i * 72.0;
            // The top is 400 - h and the height h + 40, so every block ends at 440 whatever its h.
            // With h = 200 the roof is at 200 and the windows start at 220, 250, 280 and 310.
            var h = 150 + Hash.Unit(i, 3) * 110;
            sb.Append(Shape.Rect(x, 400 - h, 64, h + 40, 4, "#1A1636", 4));
            for (var r = 0; r < 4; r++)
                sb.Append(Shape.Rect(x + 14, 420 - h + r * 30, 12, 14, 2, Hash.Unit(i * 5 + r, 7) > 0.5 ? "#FFC94D" : "#36E2F5", 0, "opacity=\"0.8\""));
        }
        // The diner is added after the city, so it covers the lower part of the blocks behind it.
        sb.Append(Shape.Rect(90, 260, 300, 150, 10, "#2A2552", 5));
        sb.Append(RoomPieces.NeonTube("M110 250L370 250", "#FF3FA4", 5));
        sb.Append(Shape.Rect(120, 290, 110, 80, 6, "#36E2F5", 4, "opacity=\"0.7\""));
        sb.Append(Shape.Rect(260, 290, 100, 120, 6, "#17142E", 4));
        sb.Append(RoomPieces.NeonTube(PathBuilder.Star(240, 180, 40, 18, 5), "#36E2F5", 4));
        sb.Append(Shape.Rect(30, 406, 420, 40, 0, "#17142E", 4));
        return sb.ToString();
    }
}
