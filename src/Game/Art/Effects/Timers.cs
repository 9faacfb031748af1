using Engine.Assets;
using Game.Art.Svg;
using Game.Art.Ui;

namespace Game.Art.Effects;

/// <summary>The level clock (face, draining ring, warning smoke), the patience bar and the freeze's ice.</summary>
internal static class Timers
{
    private const double Ink = 5;
    private const double RingRadius = 84;
    private const double RingWidth = 20;

    public static IEnumerable<SpriteSource> All()
    {
        yield return ClockFace();
        yield return ClockRing();
        yield return Smoke();
        yield return PatienceBack();
        yield return PatienceFill();
        yield return Ice();
        yield return IceScreen();
    }

    /// <summary>A stopwatch body with a groove for the ring and a plain centre for the time read-out.</summary>
    private static SpriteSource ClockFace()
    {
        var s = ArtSizes.ClockSize;
        var c = s / 2;
        var doc = new SvgDoc(s, s)
            .Vertical("body", "#FFE27A", UiColours.Mustard, "#D9941E")
            .Radial("dial", 0.45, 0.4, 0.7, "#FFFFFF", "#FFF8EA", "#F1E2C4")
            .Add(Shape.Rect(c - 16, 2, 32, 22, 6, UiColours.Tomato, Ink))
            .Add(Shape.Rect(c + 62, 22, 24, 18, 5, UiColours.Tomato, Ink, $"transform=\"rotate(40 {SvgDoc.N(c + 74)} 31)\""))
            .Add(Shape.Circle(c, c + 6, 100, Colour.Darker(UiColours.Mustard, 0.4), Ink))
            .Add(Shape.Circle(c, c + 2, 100, "url(#body)", Ink))
            .Add(Shape.Circle(c, c + 2, RingRadius, "none", 0, $"stroke=\"#5A3A2A\" stroke-width=\"{SvgDoc.N(RingWidth + 6)}\""))
            .Add(Shape.Circle(c, c + 2, RingRadius - RingWidth / 2 - 3, "url(#dial)", 4))
            .Add(Shape.Path($"M{SvgDoc.N(c - 70)} {SvgDoc.N(c - 40)}C{SvgDoc.N(c - 56)} {SvgDoc.N(c - 74)} {SvgDoc.N(c - 24)} {SvgDoc.N(c - 90)} {SvgDoc.N(c + 6)} {SvgDoc.N(c - 92)}",
                "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"7\" stroke-linecap=\"round\" opacity=\"0.6\""));
        return doc.ToSprite(SpriteNames.ClockFace);
    }

    /// <summary>The ring the level clock drains radially and tints green, yellow or red: white with soft
    /// shading so every tint reads.</summary>
    private static SpriteSource ClockRing()
    {
        var s = ArtSizes.ClockSize;
        var c = s / 2;
        var doc = new SvgDoc(s, s)
            .Vertical("ring", "#FFFFFF", "#F2F2F2", "#D4D4D4")
            .Add(Shape.Circle(c, c + 2, RingRadius, "none", 0, $"stroke=\"url(#ring)\" stroke-width=\"{SvgDoc.N(RingWidth)}\""))
            .Add(Shape.Circle(c, c + 2, RingRadius - RingWidth / 2 + 3, "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.9\""));
        return doc.ToSprite(SpriteNames.ClockRing);
    }

    /// <summary>A soft grey puff for the clock's last-ten-seconds smoke.</summary>
    private static SpriteSource Smoke()
    {
        var doc = new SvgDoc(160, 120).Radial("puff", 0.4, 0.35, 0.7, "#FFFFFF", "#E4E0DC", "#B8B2AC");
        var outline = PathBuilder.Smooth([(20, 88), (16, 62), (38, 44), (52, 22), (82, 14), (106, 26), (124, 22), (146, 44), (144, 72), (128, 96), (96, 104), (60, 104)], 1);
        doc.Add(Shape.Path(outline, "url(#puff)", 4, "opacity=\"0.92\""));
        doc.Add(Shape.Path("M40 60C46 44 60 34 76 32", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"7\" stroke-linecap=\"round\""));
        return doc.ToSprite(SpriteNames.ClockSmoke);
    }

    private static SpriteSource PatienceBack()
    {
        var w = ArtSizes.PatienceBarWidth;
        var h = ArtSizes.PatienceBarHeight;
        var doc = new SvgDoc(w, h)
            .Add(Shape.Rect(3, 3, w - 6, h - 6, (h - 6) / 2, "#FFF3DC", Ink))
            .Add(Shape.Rect(11, 11, w - 22, h - 22, (h - 22) / 2, "#5A3A2A"));
        return doc.ToSprite(SpriteNames.PatienceBarBack, new SliceBorders(h / 2, 0, h / 2, 0));
    }

    /// <summary>The patience left: drawn over the back's groove and cut by the image's horizontal fill.</summary>
    private static SpriteSource PatienceFill()
    {
        var w = ArtSizes.PatienceBarWidth;
        var h = ArtSizes.PatienceBarHeight;
        var doc = new SvgDoc(w, h)
            .Vertical("juice", "#B8F27A", "#5CCB3C", "#3E9E2A")
            .Add(Shape.Rect(11, 11, w - 22, h - 22, (h - 22) / 2, "url(#juice)"))
            .Add(Shape.Rect(20, 14, w - 40, 6, 3, "#FFFFFF", 0, "opacity=\"0.5\""));
        return doc.ToSprite(SpriteNames.PatienceBarFill);
    }

    /// <summary>A translucent ice slab laid over the clock or the patience bar while time is frozen.</summary>
    private static SpriteSource Ice()
    {
        var s = ArtSizes.IceSize;
        var doc = new SvgDoc(s, s)
            .Def(Gradients.Linear("ice", 0, 0, 1, 1, "#FFFFFF/0.85", "#BDEFFF/0.7", "#7FD3F0/0.75"))
            .Add(Shape.Rect(6, 6, s - 12, s - 12, 40, "url(#ice)", 0, "stroke=\"#4AA8D0\" stroke-width=\"5\""))
            .Add(Shape.Line("M40 20L64 52L52 84M150 160L128 130L146 108", 3.5, "#FFFFFF", "opacity=\"0.9\""))
            .Add(Shape.Path("M24 60C28 38 42 24 64 20L40 44Z", "#FFFFFF", 0, "opacity=\"0.8\""));
        PowerUps.Snowflake(doc, s - 40, 40, 16);
        return doc.ToSprite(SpriteNames.Ice, new SliceBorders(56, 56, 56, 56));
    }

    /// <summary>Frost creeping in from every edge of the screen, clear in the middle.</summary>
    private static SpriteSource IceScreen()
    {
        var w = ArtSizes.CanvasWidth;
        var h = ArtSizes.CanvasHeight;
        var doc = new SvgDoc(w, h)
            .Radial("frost", 0.5, 0.5, 0.72, "#BDEFFF/0", "#BDEFFF/0", "#DDF7FF/0.45", "#FFFFFF/0.8");
        doc.Add(Shape.Rect(0, 0, w, h, 0, "url(#frost)"));
        foreach (var (x, y, r) in new[] { (60.0, 60.0, 44.0), (1860, 70, 50), (70, 1010, 50), (1850, 1000, 46), (960, 40, 30), (40, 540, 34), (1880, 540, 34), (960, 1044, 30) })
            PowerUps.Snowflake(doc, x, y, r);
        return doc.ToSprite(SpriteNames.IceScreen);
    }
}
