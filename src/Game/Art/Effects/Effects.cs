/*
 * Builds the play-feedback sprites as SVG drawings. All is the entry point: it yields the two
 * plain utility sprites itself and gets the others from one private method per kind, with tick and
 * cross sharing Verdict. Each method fills a new SvgDoc from back to front and turns it into a
 * SpriteSource under a name from SpriteNames, so no drawing state is shared. The bubble and the
 * ticket also pass slice borders, which have to agree with their outlines.
 */
using Engine.Assets;
using Game.Art.Svg;
using Game.Art.Ui;

namespace Game.Art.Effects;

/// <summary>The play feedback: order bubble, tick and cross, sparkles, hint arrow, lock cover, sweat drop,
/// and the blank and white utility sprites.</summary>
internal static class Effects
{
    private const double Ink = 5;

    /// <summary>
    /// An iterator: each sprite is built only when the caller reaches it, and enumerating the
    /// result again builds them again.
    /// </summary>
    public static IEnumerable<SpriteSource> All()
    {
        yield return new SvgDoc(8, 8).ToSprite(SpriteNames.Empty);
        yield return new SvgDoc(8, 8).Add(Shape.Rect(0, 0, 8, 8, 0, "#FFFFFF")).ToSprite(SpriteNames.White);
        yield return OrderBubble();
        yield return OrderTicket();
        yield return Verdict(SpriteNames.Tick, UiColours.Green, "M40 84L68 112L122 50");
        yield return Verdict(SpriteNames.Cross, UiColours.Tomato, "M52 52L108 108M108 52L52 108");
        yield return Sparkle();
        yield return HintArrow();
        yield return LockCover();
        yield return SweatDrop();
    }

    /// <summary>The customer's speech bubble; its tail points down-left towards the customer and lives in the
    /// bottom-left slice corner, so the bubble can be stretched to any order size.</summary>
    private static SpriteSource OrderBubble()
    {
        // Right and bottom coordinates are measured from w and h, left and top ones are fixed. The
        // bubble's body ends at h - 70, and the strip below holds the tail, whose tip is at (12, h
        // - 12).
        var w = ArtSizes.OrderBubbleWidth;
        var h = ArtSizes.OrderBubbleHeight;
        var outline = $"M88 10L{SvgDoc.N(w - 50)} 10C{SvgDoc.N(w - 26)} 10 {SvgDoc.N(w - 10)} 26 {SvgDoc.N(w - 10)} 50" +
                      $"L{SvgDoc.N(w - 10)} {SvgDoc.N(h - 110)}C{SvgDoc.N(w - 10)} {SvgDoc.N(h - 86)} {SvgDoc.N(w - 26)} {SvgDoc.N(h - 70)} {SvgDoc.N(w - 50)} {SvgDoc.N(h - 70)}" +
                      $"L100 {SvgDoc.N(h - 70)}C86 {SvgDoc.N(h - 50)} 50 {SvgDoc.N(h - 22)} 12 {SvgDoc.N(h - 12)}C36 {SvgDoc.N(h - 40)} 48 {SvgDoc.N(h - 60)} 50 {SvgDoc.N(h - 84)}" +
                      $"C46 {SvgDoc.N(h - 96)} 48 {SvgDoc.N(h - 104)} 48 {SvgDoc.N(h - 112)}L48 50C48 26 64 10 88 10Z";
        var doc = new SvgDoc(w, h)
            .Vertical("paper", "#FFFFFF", "#FFFCF4", "#F6EBD6")
            .Add(Shape.Path(outline, Shape.Ink, 0, "opacity=\"0.22\" transform=\"translate(0 8)\""))
            .Add(Shape.Path(outline, "url(#paper)", 6))
            .Add(Shape.Line($"M92 26L{SvgDoc.N(w - 60)} 26", 5, "#FFFFFF"));
        // The tail takes up x = 12 to 100 and roughly the lowest 110 units, which the two 110
        // borders enclose. Reshaping the tail means checking them, or it would be stretched with
        // the bubble.
        return doc.ToSprite(SpriteNames.OrderBubble, new SliceBorders(110, 60, 60, 110));
    }

    /// <summary>An order ticket: cream paper with a torn, zigzag foot and a red band with a pin at the head,
    /// nine-sliced so it stretches to any order.</summary>
    private static SpriteSource OrderTicket()
    {
        const double w = 240, h = 300, tooth = 16;
        var outline = new PathBuilder().M(12, 20).Q(12, 10, 22, 10).L(w - 22, 10).Q(w - 12, 10, w - 12, 20).L(w - 12, h - 14);
        // Walks the foot from right to left in 14 steps, x = 228 down to 20. Even steps stay flat
        // and odd ones make a point: step 0 adds (220, 286) and (212, 286), step 1 adds (204, 296)
        // and (196, 286). In the last step x - tooth would be 4, so Math.Max holds it at the left
        // edge, 12.
        for (var x = w - 12; x > 12 + 0.1; x -= tooth)
            outline.L(x - tooth / 2, h - 4 - (((int)((w - 12 - x) / tooth)) % 2 == 0 ? 10 : 0)).L(Math.Max(12, x - tooth), h - 14);
        // Continues the same builder, closing the outline up the left side to where it began.
        var path = outline.L(12, 20).Z().ToString();
        var doc = new SvgDoc((float)w, (float)h)
            .Vertical("ticket", "#FFFDF6", "#FFF6E2", "#F4E6C8")
            .Add(Shape.Path(path, Shape.Ink, 0, "opacity=\"0.22\" transform=\"translate(0 7)\""))
            .Add(Shape.Path(path, "url(#ticket)", 5))
            .Add(Shape.Rect(17, 15, w - 34, 22, 6, UiColours.Tomato))
            .Add(Shape.Line($"M30 60L{SvgDoc.N(w - 30)} 60", 3, "#E6D3AE"))
            .Add(Shape.Circle(w / 2, 24, 9, "#FFD34D", 4));
        return doc.ToSprite(SpriteNames.OrderTicket, new SliceBorders(40, 70, 40, 40));
    }

    /// <summary>
    /// Puts a mark on a glossy disc. The shapes use fixed coordinates around (80, 80), so they do
    /// not follow a change to ArtSizes.VerdictSize. The darker disc lies 6 units lower and shows as
    /// a rim, and stroking the mark at 30 and then 18 leaves a 6-unit edge round the white.
    /// </summary>
    private static SpriteSource Verdict(string name, string colour, string mark)
    {
        var s = ArtSizes.VerdictSize;
        var doc = new SvgDoc(s, s)
            .Radial("disc", 0.4, 0.35, 0.7, Colour.Lighter(colour, 0.4), colour, Colour.Darker(colour, 0.2))
            .Add(Shape.Circle(80, 86, 70, Colour.Darker(colour, 0.35), Ink))
            .Add(Shape.Circle(80, 80, 70, "url(#disc)", Ink))
            .Add(Shape.Path("M30 60C40 34 62 20 86 18C64 26 46 40 38 64Z", "#FFFFFF", 0, "opacity=\"0.45\""))
            .Add(Shape.Line(mark, 30))
            .Add(Shape.Line(mark, 18, "#FFFFFF"));
        return doc.ToSprite(name);
    }

    /// <summary>
    /// Alternating radii of 40 and 9 over eight points make a four-pointed star. The unit radii
    /// passed to Around let those factors act as plain distances, and starting at -π/2 puts a long
    /// point at the top.
    /// </summary>
    private static SpriteSource Sparkle()
    {
        var doc = new SvgDoc(96, 96)
            .Radial("glow", 0.5, 0.5, 0.5, "#FFF6C8/0.9", "#FFE27A/0.35", "#FFE27A/0")
            .Add(Shape.Circle(48, 48, 46, "url(#glow)"))
            .Add(Shape.Path(PathBuilder.Smooth(PathBuilder.Around(48, 48, 1, 1, 8, (_, i) => i % 2 == 0 ? 40 : 9, -Math.PI / 2), 0.3),
                "#FFFFFF", 0, "stroke=\"#FFC83A\" stroke-width=\"3\""));
        return doc.ToSprite(SpriteNames.Sparkle);
    }

    /// <summary>The hint arrow over a button: a bold downward arrow.</summary>
    private static SpriteSource HintArrow()
    {
        // The same arrow is drawn twice, first in dark green 4 units lower, so the copy shows as a
        // thick lower edge. Both path strings have to change together.
        var doc = new SvgDoc(90, 110)
            .Vertical("arrow", "#9BE86A", UiColours.Green, Colour.Darker(UiColours.Green, 0.15))
            .Add(Shape.Path("M28 8L62 8L62 54L84 54L45 102L6 54L28 54Z", Colour.Darker(UiColours.Green, 0.4), Ink, "transform=\"translate(0 4)\""))
            .Add(Shape.Path("M28 8L62 8L62 54L84 54L45 102L6 54L28 54Z", "url(#arrow)", Ink))
            .Add(Shape.Line("M36 16L36 58", 6, "#FFFFFF", "opacity=\"0.55\""));
        return doc.ToSprite(SpriteNames.HintArrow);
    }

    /// <summary>Covers a locked button: a dimmed tile of the button's shape with a padlock.</summary>
    private static SpriteSource LockCover()
    {
        var s = ArtSizes.ButtonFrameSize;
        // The tile is partly transparent so that the button still shows through, while the padlock
        // goes on top at full strength, centred on the tile's width at x = 75.
        var doc = new SvgDoc(s, s)
            .Add(Shape.Rect(5, 5, 140, 126, 30, "#3B2F3A", 0, "opacity=\"0.62\""))
            .Add(Icons.Padlock(75, 72, 0.8));
        return doc.ToSprite(SpriteNames.LockCover);
    }

    /// <summary>
    /// The drop is symmetrical about x = 20, and a pale ellipse on its left side serves as the
    /// highlight.
    /// </summary>
    private static SpriteSource SweatDrop()
    {
        var doc = new SvgDoc(40, 56)
            .Vertical("drop", "#E8FBFF", "#8FE0F2", "#4CB8D8")
            .Add(Shape.Path("M20 4C26 18 36 28 36 38C36 47 29 52 20 52C11 52 4 47 4 38C4 28 14 18 20 4Z", "url(#drop)", 4))
            .Add(Shape.Ellipse(14, 38, 4, 7, "#FFFFFF", 0, "opacity=\"0.8\""));
        return doc.ToSprite(SpriteNames.SweatDrop);
    }
}
