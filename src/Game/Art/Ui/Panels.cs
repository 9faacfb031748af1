/*
 * Draws the pop-up panel, its title ribbon, the counter pill and the loading curtain, plus the
 * burger emblem as reusable markup. The first three are stretched by their slice borders: whatever
 * lies inside a border keeps its size, and the rest is stretched. Corners, tails and round ends
 * therefore have to stay within the borders given to ToSprite, and the shapes are measured from
 * the sprite's own size to keep them there. The curtain is drawn at full canvas size and has no
 * slices.
 */
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>Pop-up frames and bars: nine-sliced so one drawing serves every size of panel.</summary>
internal static class Panels
{
    /// <summary>A cream pop-up panel with a tomato border band and a soft shadow under it.</summary>
    public static SpriteSource Panel()
    {
        var s = ArtSizes.PanelSize;
        var doc = new SvgDoc(s, s)
            .Vertical("band", Colour.Lighter(UiColours.Tomato, 0.15), UiColours.Tomato, Colour.Darker(UiColours.Tomato, 0.15))
            .Vertical("face", "#FFFBF1", UiColours.Cream, "#F8E6C4")
            .Add(Shape.Rect(6, 16, s - 12, s - 20, 34, Shape.Ink, 0, "opacity=\"0.25\""))
            .Add(Shape.Rect(6, 6, s - 12, s - 16, 34, "url(#band)", 5))
            .Add(Shape.Rect(22, 22, s - 44, s - 48, 22, "url(#face)", 4))
            .Add(Shape.Rect(30, 30, s - 60, s - 64, 16, "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.8\""))
            .Add(Shape.Line($"M40 14L{SvgDoc.N(s - 40)} 14", 4, "#FFFFFF", "opacity=\"0.4\""));
        // The border must hold the rounded corners. The deepest is the inner rim's lower corner,
        // which sits 34 above the bottom edge and has a radius of 16, so its curve ends 50 up.
        var b = ArtSizes.PanelSlice;
        return doc.ToSprite(SpriteNames.Panel, new SliceBorders(b, b, b, b));
    }

    /// <summary>The ribbon across a panel's top that carries its title; its folded tails keep their size.</summary>
    public static SpriteSource Header()
    {
        var w = ArtSizes.PanelHeaderWidth;
        var h = ArtSizes.PanelHeaderHeight;
        var doc = new SvgDoc(w, h)
            .Vertical("ribbon", Colour.Lighter(UiColours.Mustard, 0.3), UiColours.Mustard, Colour.Darker(UiColours.Mustard, 0.15));
        var tail = Colour.Darker(UiColours.Mustard, 0.3);
        // Tails first, then the folds, then the ribbon, which starts at x = 44 and so covers the
        // inner ends of both.
        doc.Add(Shape.Path("M6 40L70 40L70 100L6 100L26 70Z", tail, 5));
        doc.Add(Shape.Path($"M{SvgDoc.N(w - 6)} 40L{SvgDoc.N(w - 70)} 40L{SvgDoc.N(w - 70)} 100L{SvgDoc.N(w - 6)} 100L{SvgDoc.N(w - 26)} 70Z", tail, 5));
        doc.Add(Shape.Path("M50 88L70 100L70 88Z", Colour.Darker(UiColours.Mustard, 0.5), 4));
        doc.Add(Shape.Path($"M{SvgDoc.N(w - 50)} 88L{SvgDoc.N(w - 70)} 100L{SvgDoc.N(w - 70)} 88Z", Colour.Darker(UiColours.Mustard, 0.5), 4));
        doc.Add(Shape.Rect(44, 14, w - 88, 76, 18, "url(#ribbon)", 5));
        doc.Add(Shape.Line($"M62 26L{SvgDoc.N(w - 62)} 26", 5, "#FFFFFF", "opacity=\"0.55\""));
        // The tails and folds end 70 in from either side, so caps of 90 keep them unstretched. The
        // zeros leave the height without any protected part.
        return doc.ToSprite(SpriteNames.PanelHeader, new SliceBorders(90, 0, 90, 0));
    }

    /// <summary>The in-level counter pill (coins, goal): dark glass with a light rim.</summary>
    public static SpriteSource HeaderBar()
    {
        var w = ArtSizes.HeaderBarWidth;
        var h = ArtSizes.HeaderBarHeight;
        // Half the height less the inset of 6, which makes the ends full half circles. For a
        // height of 80, r is 34: the shadow is 68 high, and the rim, 52 high, gets 34 - 8 = 26.
        // The curves end at 6 + 34 = 40, which is the h / 2 used as the slice border.
        var r = h / 2 - 6;
        var doc = new SvgDoc(w, h)
            .Vertical("glass", "#5A3A2A", "#3B2314")
            .Add(Shape.Rect(6, 10, w - 12, h - 12, r, Shape.Ink, 0, "opacity=\"0.3\""))
            .Add(Shape.Rect(6, 6, w - 12, h - 14, r, "url(#glass)", 5, "opacity=\"0.88\""))
            .Add(Shape.Rect(14, 12, w - 28, h - 28, r - 8, "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.25\""));
        return doc.ToSprite(SpriteNames.HeaderBar, new SliceBorders(h / 2, 0, h / 2, 0));
    }

    /// <summary>The loading curtain: red stage drapes with a gold fringe and the burger emblem.</summary>
    public static SpriteSource Curtain()
    {
        // The shapes below are written for 1920 by 1080, so the canvas sizes have to match those
        // numbers for the drapes to cover it.
        var doc = new SvgDoc(ArtSizes.CanvasWidth, ArtSizes.CanvasHeight)
            .Vertical("drape", "#C8322C", "#E8473A", "#B02A26")
            .Def(Gradients.Linear("fold", 0, 0, 1, 0, "#3B2314/0.35", "#3B2314/0", "#FFFFFF/0.12", "#3B2314/0", "#3B2314/0.35"))
            .Add(Shape.Rect(0, 0, 1920, 1080, 0, "url(#drape)"));
        // Sixteen strips of 120 each repeat the whole gradient, which makes the folds.
        for (var x = 0; x < 1920; x += 120)
            doc.Add(Shape.Rect(x, 0, 120, 1080, 0, "url(#fold)"));
        // The valance runs along the top and comes back from right to left in 12 scallops of 160,
        // ending at x = 0. A control point at y = 200 between ends at 120 puts the lowest point
        // halfway, at 160.
        var valance = new PathBuilder().M(0, 0).L(1920, 0).L(1920, 120);
        for (var i = 0; i < 12; i++)
        {
            var x = 1920 - (i + 1) * 160.0;
            valance.Q(x + 80, 200, x, 120);
        }
        doc.Add(Shape.Path(valance.Z().ToString(), "#A8221F", 6));
        var fringe = new PathBuilder();
        for (var i = 0; i < 12; i++)
            for (var j = 0; j < 8; j++)
            {
                // Eight threads hang from each scallop, centred in eighths so that none falls on a
                // joint. The sine follows the scallop's hem closely, with the same depth of 40:
                // the very first thread has t = 0.0625, x = 10 and y of about 127.8.
                var t = (j + 0.5) / 8;
                var x = i * 160 + t * 160;
                var y = 120 + Math.Sin(t * Math.PI) * 40;
                fringe.M(x, y).L(x, y + 22);
            }
        doc.Add(Shape.Line(fringe.ToString(), 8, UiColours.Gold));
        doc.Add(Shape.Circle(960, 560, 170, UiColours.Cream, 8));
        doc.Add(Shape.Circle(960, 560, 150, "none", 0, $"stroke=\"{UiColours.Mustard}\" stroke-width=\"10\" stroke-dasharray=\"6 20\" stroke-linecap=\"round\""));
        doc.Add(BurgerEmblem(960, 560));
        return doc.ToSprite(SpriteNames.Curtain);
    }

    /// <summary>A simple burger badge (bun, lettuce, patty, bun) centred at (cx, cy), about 200 wide.</summary>
    public static string BurgerEmblem(double cx, double cy, double scale = 1)
    {
        // Read from the right: the art spans y = 24 to 208 around x = 100, so (-100, -116) brings
        // its middle to the origin before it is scaled and moved. Without that step, scaling would
        // also shift the badge.
        var place = $"transform=\"translate({SvgDoc.N(cx)} {SvgDoc.N(cy)}) scale({SvgDoc.N(scale)}) translate(-100 -116)\"";
        return Shape.Path("M14 190C14 160 186 160 186 190C186 204 176 208 160 208L40 208C24 208 14 204 14 190Z", "#E9A04A", 6, place) +
               Shape.Path("M10 150L190 150C200 150 200 172 186 172L14 172C0 172 0 150 10 150Z", "#7A4128", 6, place) +
               Shape.Path("M6 132C30 120 40 146 64 132C88 120 112 146 136 132C160 120 170 146 194 132L190 150L10 150Z", "#7BC443", 6, place) +
               Shape.Path("M10 126C10 60 60 24 100 24C140 24 190 60 190 126C190 134 184 138 176 138L24 138C16 138 10 134 10 126Z", "#F0A646", 6, place) +
               Shape.Path("M40 80C50 56 70 44 94 40", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"10\" stroke-linecap=\"round\" opacity=\"0.5\" " + place);
    }
}
