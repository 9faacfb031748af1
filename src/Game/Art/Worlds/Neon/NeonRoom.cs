/*
 * Paints the night room in fixed scene coordinates, of which each document shows its own part.
 * Draw defines the shared gradients and layers wall, city window, signs, floor and vignette from
 * back to front. City, Tiles and the sign helpers return markup; City fills its sky from the
 * gradient that Draw names night, and relies on Draw to clip it to the window.
 */
using System.Text;
using Game.Art.Svg;

namespace Game.Art.Worlds.Neon;

/// <summary>Neon Night: a tiled ink-blue diner at night, a wide window onto the lit city and the moon,
/// neon signs in magenta, cyan and amber, and a glossy dark checker floor.</summary>
internal static class NeonRoom
{
    private const string Magenta = "#FF3FA4";
    private const string Cyan = "#36E2F5";
    private const string Amber = "#FFC94D";

    public static void Draw(SvgDoc doc)
    {
        doc.Vertical("wall", "#2A2552", "#221E46", "#1E1B3A");
        doc.Vertical("night", "#120E2C", "#2A1A52", "#4A2466");
        doc.Vertical("metal", "#5A5680", "#3A365E", "#2A2648");

        doc.Add(Shape.Rect(doc.Left, 0, doc.Width, 622, 0, "url(#wall)"));
        doc.Add(Tiles(doc));
        doc.Def($"<clipPath id=\"city\">{Shape.Rect(380, 70, 1160, 440, 16, "#FFFFFF")}</clipPath>");
        doc.Add(Shape.Group(City(doc), "clip-path=\"url(#city)\""));
        // A stroke lies half to each side of its path, so 32 wide on this rectangle covers 348 to
        // 380 on the left. Its inner edge meets the city's clip, its outer edge the outline drawn
        // next; all four rectangles have to change together.
        doc.Add(Shape.Rect(364, 54, 1192, 472, 26, "none", 0, "stroke=\"url(#metal)\" stroke-width=\"32\""));
        doc.Add(Shape.Rect(348, 38, 1224, 504, 34, "none", 5));
        doc.Add(Shape.Rect(380, 70, 1160, 440, 16, "none", 5));
        doc.Add(Shape.Line("M960 70L960 510", 14, "#3A365E"));
        doc.Add(Shape.Line("M392 60L1528 60", 3, Cyan, "opacity=\"0.7\""));

        // Both signs are added in every view, since their glows cross the canvas's edge: the
        // burger's is centred on 190 and 230 wide to either side, so it reaches x -40.
        doc.Add(BurgerSign(doc));
        doc.Add(StarSign(doc));
        doc.Add(RoomPieces.NeonTube($"M{doc.Left - 10} 560L{doc.Right + 10} 560", Magenta, 6));
        doc.Add(Shape.Rect(doc.Left, 572, doc.Width, 50, 0, "#16132E"));
        doc.Add(RoomPieces.Floor(doc, 622, 1080, 180, 960, 7, 150, "#1C1838", "#2C2754", true));
        doc.Vertical("floorGlow", "#FF3FA4/0.22", "#FF3FA4/0", "#FF3FA4/0");
        doc.Add(Shape.Rect(doc.Left, 622, doc.Width, 458, 0, "url(#floorGlow)"));
        doc.Add(RoomPieces.Vignette(doc, "vignette", 0.35));
    }

    private static string Tiles(SvgDoc doc)
    {
        var grid = new PathBuilder();
        for (var y = 40; y < 560; y += 40)
            grid.M(doc.Left, y).L(doc.Right, y);
        for (var row = 0; row < 14; row++)
            for (var x = RoomPieces.PatternStart(doc, row % 2 * 40, 80); x < doc.Right; x += 80)
                grid.M(x, row * 40).L(x, row * 40 + 40);
        return Shape.Line(grid.ToString(), 3, "#37316A", "opacity=\"0.8\"");
    }

    private static string City(SvgDoc doc)
    {
        var sb = new StringBuilder(Shape.Rect(380, 70, 1160, 440, 0, "url(#night)"));
        sb.Append(Shape.Flecks(380, 80, 1160, 200, 60, 2.2, "#FFFFFF", 71, 0.8));
        sb.Append(RoomPieces.Glow(doc, "moonGlow", 1380, 150, 150, 150, Amber, 0.5));
        sb.Append(Shape.Circle(1380, 150, 52, "#FFE7A3"));
        // A disc in the middle colour of the night gradient covers the moon's upper right and
        // leaves a crescent; if that colour changes, this one must follow.
        sb.Append(Shape.Circle(1400, 138, 44, "#2A1A52"));
        var far = new StringBuilder();
        for (var i = 0; i < 14; i++)
        {
            var x = 370 + i * 86;
            var h = 120 + Hash.Unit(i, 13) * 140;
            far.Append(Shape.Rect(x, 510 - h, 80, h + 10, 4, "#2E2258"));
        }
        sb.Append(far);
        // The lit windows are gathered apart and added after all near towers. Towers can overlap,
        // and one drawn later would otherwise cover its neighbour's lights.
        var lights = new StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var x = 380 + i * 118 + Hash.Unit(i, 21) * 20;
            var w = 90 + Hash.Unit(i, 23) * 30;
            var h = 180 + Hash.Unit(i, 25) * 160;
            sb.Append(Shape.Rect(x, 510 - h, w, h + 10, 6, "#1A1636", 4));
            // The row count leaves room at the top and bottom: a tower of 180 gets 5 - 1 = 4 rows,
            // the last ending 144 below the roof.
            for (var r = 0; r < (int)(h / 36) - 1; r++)
                for (var c = 0; c < 3; c++)
                {
                    var lit = Hash.Unit(i * 31 + r * 7 + c, 29);
                    // Below 0.45 the window stays dark; from there to 0.7 it is amber, above 0.7
                    // magenta and above 0.85 cyan.
                    if (lit < 0.45)
                        continue;
                    var colour = lit > 0.85 ? Cyan : lit > 0.7 ? Magenta : Amber;
                    // Columns are (w - 28) / 3 apart and (w - 40) / 3 wide, so the gap is 4 at any
                    // width.
                    lights.Append(Shape.Rect(x + 14 + c * (w - 28) / 3, 530 - h + r * 36, (w - 40) / 3, 16, 3, colour, 0, "opacity=\"0.85\""));
                }
        }
        sb.Append(lights);
        sb.Append(Shape.Path("M380 140L700 70L760 70L380 230Z", "#FFFFFF", 0, "opacity=\"0.06\""));
        return sb.ToString();
    }

    /// <summary>A magenta outline burger with a cyan steam curl, mounted on the left wall.</summary>
    private static string BurgerSign(SvgDoc doc)
    {
        var sb = new StringBuilder(RoomPieces.Glow(doc, "burgerGlow", 190, 250, 230, 190, Magenta, 0.35));
        // The board hides the tile grid behind the burger, while the steam tube rises past its top
        // edge at y 140.
        sb.Append(Shape.Rect(70, 140, 240, 230, 30, "#17142E", 5));
        sb.Append(RoomPieces.NeonTube("M110 250C110 190 150 170 190 170C230 170 270 190 270 250Z", Magenta, 6));
        sb.Append(RoomPieces.NeonTube("M104 276C140 262 160 290 190 276C220 262 240 290 276 276", Amber, 6));
        sb.Append(RoomPieces.NeonTube("M112 306L268 306C268 326 252 336 232 336L148 336C128 336 112 326 112 306Z", Magenta, 6));
        sb.Append(RoomPieces.NeonTube("M178 150C170 136 190 128 182 112", Cyan, 5));
        return sb.ToString();
    }

    /// <summary>A cyan star and an amber arrow on the right wall.</summary>
    private static string StarSign(SvgDoc doc)
    {
        var sb = new StringBuilder(RoomPieces.Glow(doc, "starGlow", 1740, 230, 230, 200, Cyan, 0.35));
        sb.Append(RoomPieces.NeonTube(PathBuilder.Star(1740, 210, 92, 40, 5), Cyan, 6));
        sb.Append(RoomPieces.NeonTube("M1640 380L1820 380M1790 350L1824 380L1790 410", Amber, 6));
        return sb.ToString();
    }
}
