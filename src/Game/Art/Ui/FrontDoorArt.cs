/*
 * Draws the front door's sprites as SVG and yields them one by one, together with two from
 * MainStreet. Each drawing fills its own SvgDoc and ends in ToSprite, which pairs the markup with
 * a SpriteNames name. Icons share one helper that makes the document and passes it to a drawing
 * method. Later elements paint over earlier ones, so the order of Add calls is part of each
 * picture.
 */
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>
/// The front door's own sprites: the title's stacked-burger logo, the splash's chunky progress bar, the
/// settings and shop icons, the carousel's arrow and a soft round shadow for cards and tiles.
/// </summary>
internal static class FrontDoorArt
{
    public static IEnumerable<SpriteSource> All()
    {
        yield return Logo();
        yield return ProgressTrack();
        yield return ProgressFill();
        yield return Icon(SpriteNames.Settings, Gear);
        yield return Icon(SpriteNames.ShopIcon, Bag);
        yield return Icon(SpriteNames.Quit, Door);
        // A chevron pointing right: the outer edge runs through its tip at x 74, and the inner
        // edge returns through x 50.
        yield return Icon(SpriteNames.Arrow, d => d.Add(Shape.Path("M30 10L74 48L30 86L20 74L50 48L20 22Z", "#FFFFFF", 5)));
        yield return SoftShadow();
        yield return CardShade();
        yield return MainStreet.Sprite();
        yield return MainStreet.Beside();
    }

    /// <summary>The title logo: the burger emblem on a sunburst with a cream ring.</summary>
    private static SpriteSource Logo()
    {
        const int s = 520;
        // The three stops fall at the centre, half way and the rim, so the glow fades to nothing
        // at the circle's edge.
        var doc = new SvgDoc(s, s).Radial("burst", 0.5, 0.5, 0.5, "#FFF3A8/0.95", "#FFC83A/0.55", "#FFC83A/0");
        doc.Add(Shape.Circle(s / 2, s / 2, 250, "url(#burst)"));
        var rays = new PathBuilder();
        for (var i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 9 degrees wide, leaving gaps of 13.5. Each is
            // a closed triangle from the centre, and all 16 go into one path.
            var a0 = i * Math.PI / 8;
            var a1 = a0 + Math.PI / 20;
            rays.M(s / 2, s / 2).L(s / 2 + 250 * Math.Cos(a0), s / 2 + 250 * Math.Sin(a0)).L(s / 2 + 250 * Math.Cos(a1), s / 2 + 250 * Math.Sin(a1)).Z();
        }
        doc.Add(Shape.Path(rays.ToString(), "#FFFFFF", 0, "opacity=\"0.35\""));
        doc.Add(Shape.ContactShadow(s / 2, s / 2 + 170, 150, 26));
        // Covers the middle of the rays and most of the contact shadow, so it must come after
        // both. The rays show only outside its outline, from radius 179 to 250.
        doc.Add(Shape.Circle(s / 2, s / 2, 175, UiColours.Cream, 8));
        // Passes outline 0 so that Shape writes no stroke of its own, and supplies the mustard one
        // as extra attributes. Round caps add 5 at both ends of a dash, so the 6 and 20 pattern
        // looks like 16 on and 10 off.
        doc.Add(Shape.Circle(s / 2, s / 2, 155, "none", 0, $"stroke=\"{UiColours.Mustard}\" stroke-width=\"10\" stroke-dasharray=\"6 20\" stroke-linecap=\"round\""));
        doc.Add(Panels.BurgerEmblem(s / 2, s / 2 + 6, 1.15));
        return doc.ToSprite(SpriteNames.Logo);
    }

    private static SpriteSource ProgressTrack()
    {
        const int w = 300, h = 80;
        var doc = new SvgDoc(w, h).Vertical("track", "#5A3A2A", "#3B2314");
        // Ends at y 78, while the track's outline ends at 75, so a thin strip of shadow shows
        // below.
        doc.Add(Shape.Rect(4, 8, w - 8, h - 10, 34, Shape.Ink, 0, "opacity=\"0.3\""));
        doc.Add(Shape.Rect(4, 4, w - 8, h - 12, 34, "url(#track)", 6));
        // The rounded ends finish 38 units in from the sides, within the borders of 40; keep that
        // so if the radius changes.
        return doc.ToSprite(SpriteNames.ProgressTrack, new SliceBorders(40, 0, 40, 0));
    }

    private static SpriteSource ProgressFill()
    {
        const int w = 300, h = 56;
        var doc = new SvgDoc(w, h).Vertical("fill", Colour.Lighter(UiColours.Mustard, 0.4), UiColours.Mustard, Colour.Darker(UiColours.Mustard, 0.15));
        // Radius 25 is half the height of 50, which makes both ends full half circles.
        doc.Add(Shape.Rect(3, 3, w - 6, h - 6, 25, "url(#fill)", 4));
        doc.Add(Shape.Rect(16, 9, w - 32, 12, 6, "#FFFFFF", 0, "opacity=\"0.45\""));
        return doc.ToSprite(SpriteNames.ProgressFill);
    }

    private static void Gear(SvgDoc d)
    {
        var teeth = new PathBuilder();
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            double X(double r, double da) => 48 + r * Math.Cos(a + da);
            double Y(double r, double da) => 48 + r * Math.Sin(a + da);
            // Only the first tooth needs a move. Each pass ends at the base of the next tooth, 45
            // degrees on less 0.38 radians, and the last one lands back on this start.
            if (i == 0) teeth.M(X(30, -0.38), Y(30, -0.38));
            teeth.L(X(42, -0.22), Y(42, -0.22)).L(X(42, 0.22), Y(42, 0.22)).L(X(30, 0.38), Y(30, 0.38)).L(X(30, Math.PI / 4 - 0.38), Y(30, Math.PI / 4 - 0.38));
        }
        d.Add(Shape.Path(teeth.Z().ToString(), "#FFFFFF", 5));
        d.Add(Shape.Circle(48, 48, 13, UiColours.Mustard, 5));
    }

    private static void Bag(SvgDoc d)
    {
        // The same curve is stroked twice, 13 wide in ink and then 5 wide in white, leaving a dark
        // edge of 4 on both sides. The bag's body comes next and hides the handle's ends.
        d.Add(Shape.Line("M32 34C32 14 64 14 64 34", 13));
        d.Add(Shape.Line("M32 34C32 14 64 14 64 34", 5, "#FFFFFF"));
        d.Add(Shape.Path("M16 32L80 32L86 84C86 88 84 90 80 90L16 90C12 90 10 88 10 84Z", "#FFFFFF", 5));
        d.Add(Shape.Circle(48, 62, 15, "#FFC83A", 4));
        d.Add(Shape.Rect(44, 54, 8, 16, 3, "#E0961E"));
    }

    /// <summary>A door frame with an arrow leaving through it.</summary>
    private static void Door(SvgDoc d)
    {
        // The frame is left open on the right between y 26 and 70, where the arrow passes out. Ink
        // 15 wide under white 7 wide gives it an edge of 4.
        d.Add(Shape.Line("M56 26L56 14L16 14L16 82L56 82L56 70", 15));
        d.Add(Shape.Line("M56 26L56 14L16 14L16 82L56 82L56 70", 7, "#FFFFFF"));
        d.Add(Shape.Path("M38 40L64 40L64 28L88 48L64 68L64 56L38 56Z", "#FFFFFF", 5));
    }

    private static SpriteSource SoftShadow()
    {
        // The gradient is measured in fractions of the shape's box, so it stretches with the
        // ellipse and reaches zero opacity at its rim.
        var doc = new SvgDoc(200, 80).Radial("soft", 0.5, 0.5, 0.5, "#3B2314/0.35", "#3B2314/0.15", "#3B2314/0");
        doc.Add(Shape.Ellipse(100, 40, 100, 40, "url(#soft)"));
        return doc.ToSprite(SpriteNames.SoftShadow);
    }

    /// <summary>A plain white card shape (the world cards' outline), tinted to grey out a closed world.</summary>
    private static SpriteSource CardShade() =>
        new SvgDoc(ArtSizes.WorldCardWidth, ArtSizes.WorldCardHeight)
            .Add(Shape.Rect(8, 8, 464, 574, 40, "#FFFFFF"))
            .ToSprite(SpriteNames.CardShade);

    /// <summary>
    /// The drawing methods use fixed coordinates laid out around 48, so a change to IconSize
    /// resizes the document but not what is drawn in it.
    /// </summary>
    private static SpriteSource Icon(string name, Action<SvgDoc> draw)
    {
        var doc = new SvgDoc(ArtSizes.IconSize, ArtSizes.IconSize);
        draw(doc);
        return doc.ToSprite(name);
    }
}
