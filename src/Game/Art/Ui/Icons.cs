/*
 * Builds the interface icon sprites as SVG drawn in code. All hands Icon a sprite name and a
 * drawing callback; Icon makes a fresh document, runs the callback on it and turns the result into
 * a sprite. Simple glyphs are inline lambdas, while the trophy, video and gift have drawing
 * methods of their own. Padlock instead returns markup, so a caller can place it at any position
 * and scale. Shapes paint in the order they are added, so later ones cover earlier ones.
 */
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>
/// Interface icons in a 96 square. Button glyphs (pause, home, restart, next, close, sound, music, statistics) are
/// white with the ink outline so they sit on any button; the others are full colour.
/// </summary>
internal static class Icons
{
    private const string Glyph = "#FFFFFF";
    private const double Ink = 5;

    public static IEnumerable<SpriteSource> All()
    {
        yield return Icon(SpriteNames.Pause, d => d
            .Add(Shape.Rect(22, 18, 20, 60, 7, Glyph, Ink)).Add(Shape.Rect(54, 18, 20, 60, 7, Glyph, Ink)));
        yield return Icon(SpriteNames.Home, d => d
            .Add(Shape.Path("M48 12L88 46L78 46L78 84L58 84L58 62L38 62L38 84L18 84L18 46L8 46Z", Glyph, Ink)));
        yield return Icon(SpriteNames.Restart, d => d
            .Add(Shape.Path("M48 14C67 14 82 29 82 48C82 67 67 82 48 82C29 82 14 67 14 48L30 48C30 58 38 66 48 66C58 66 66 58 66 48" +
                            "C66 38 58 30 48 30L48 42L26 22L48 2Z", Glyph, Ink)));
        yield return Icon(SpriteNames.Next, d => d
            .Add(Shape.Path("M26 14C26 10 30 8 34 10L80 42C84 45 84 51 80 54L34 86C30 88 26 86 26 82Z", Glyph, Ink)));
        yield return Icon(SpriteNames.Close, d => d
            .Add(Shape.Path("M24 12L48 36L72 12L84 24L60 48L84 72L72 84L48 60L24 84L12 72L36 48L12 24Z", Glyph, Ink)));
        // The sound waves are open strokes, so their outline comes from stroking the same path
        // twice: 13 wide in the default line colour, then 5 wide in white. That leaves a rim of
        // (13 - 5) / 2 = 4 on each side. The wide stroke has to go first, or it would hide the
        // white one.
        yield return Icon(SpriteNames.SoundOn, d => d
            .Add(Shape.Path("M10 36L28 36L50 16L50 80L28 60L10 60Z", Glyph, Ink))
            .Add(Shape.Line("M62 34C68 42 68 54 62 62M72 24C84 38 84 58 72 72", 13))
            .Add(Shape.Line("M62 34C68 42 68 54 62 62M72 24C84 38 84 58 72 72", 5, Glyph)));
        yield return Icon(SpriteNames.MusicOn, d => d
            .Add(Shape.Path("M34 18L82 8L82 66C82 76 74 82 64 82C56 82 50 77 50 70C50 62 58 57 66 58L66 30L50 33L50 74C50 84 42 90 32 90" +
                            "C24 90 18 85 18 78C18 70 26 65 34 66Z", Glyph, Ink)));
        yield return Icon(SpriteNames.OffMarker, d => d
            .Add(Shape.Line("M16 16L80 80", 18)).Add(Shape.Line("M16 16L80 80", 9, UiColours.Tomato)));
        yield return Icon(SpriteNames.Lock, d => d.Add(Padlock(48, 52, 1)));
        yield return Icon(SpriteNames.Trophy, Trophy);
        yield return Icon(SpriteNames.Video, Video);
        yield return Icon(SpriteNames.Gift, Gift);
        yield return Icon(SpriteNames.Stats, d => d
            .Add(Shape.Rect(12, 52, 18, 32, 5, Glyph, Ink)).Add(Shape.Rect(39, 32, 18, 52, 5, Glyph, Ink)).Add(Shape.Rect(66, 14, 18, 70, 5, Glyph, Ink)));
    }

    /// <summary>A gold padlock about 70 wide at scale 1, body centred at (cx, cy).</summary>
    public static string Padlock(double cx, double cy, double scale)
    {
        // SVG applies the rightmost transform first, so the parts are scaled around their own
        // origin and then moved. The drawing reaches from y = -48 to 42 around that origin; at cy
        // = 52 and scale 1 that is 4 to 94, just inside the 96 square.
        var place = $"transform=\"translate({SvgDoc.N(cx)} {SvgDoc.N(cy)}) scale({SvgDoc.N(scale)})\"";
        // The shackle's feet end at y = -8 and the body starts at -12, so the body must follow to
        // hide where they stop.
        return Shape.Path("M-22 -8L-22 -22C-22 -40 -10 -48 0 -48C10 -48 22 -40 22 -22L22 -8L12 -8L12 -22C12 -32 6 -36 0 -36C-6 -36 -12 -32 -12 -22L-12 -8Z",
                   "#C9D2D8", Ink, place) +
               Shape.Rect(-34, -12, 68, 54, 12, "#FFC83A", Ink, place) +
               Shape.Path("M0 4C6 4 9 8 9 12C9 16 6 18 4 19L6 30L-6 30L-4 19C-6 18 -9 16 -9 12C-9 8 -6 4 0 4Z", Shape.Ink, 0, place) +
               Shape.Rect(-26, -6, 52, 10, 5, "#FFFFFF", 0, "opacity=\"0.45\" " + place);
    }

    private static void Trophy(SvgDoc d)
    {
        d.Vertical("gold", "#FFE68A", "#FFC83A", "#E0961E");
        // The handles go in before the cup, which then covers their inner ends.
        d.Add(Shape.Line("M26 24C6 24 8 50 30 52M70 24C90 24 88 50 66 52", 13));
        d.Add(Shape.Line("M26 24C6 24 8 50 30 52M70 24C90 24 88 50 66 52", 5, "#FFC83A"));
        d.Add(Shape.Path("M22 10L74 10L72 40C70 56 60 64 48 64C36 64 26 56 24 40Z", "url(#gold)", Ink));
        d.Add(Shape.Rect(40, 62, 16, 14, 3, "#E0961E", Ink));
        d.Add(Shape.Rect(24, 74, 48, 14, 5, "#8A5A33", Ink));
        d.Add(Shape.Path(PathBuilder.Star(48, 34, 12, 5, 5), "#FFFFFF", 0, "opacity=\"0.8\""));
    }

    private static void Video(SvgDoc d)
    {
        d.Add(Shape.Rect(8, 18, 80, 60, 14, UiColours.Sky, Ink));
        d.Add(Shape.Rect(16, 26, 64, 44, 8, "#1E1B3A", 3));
        d.Add(Shape.Path("M40 34L62 48L40 62Z", "#FFFFFF", 3.5));
        d.Add(Shape.Line("M36 82L60 82", 6));
    }

    private static void Gift(SvgDoc d)
    {
        d.Add(Shape.Path("M48 30C40 10 20 10 22 22C24 30 40 30 48 30C56 30 72 30 74 22C76 10 56 10 48 30Z", UiColours.Mustard, Ink));
        d.Add(Shape.Rect(14, 44, 68, 42, 6, UiColours.Tomato, Ink));
        d.Add(Shape.Rect(8, 28, 80, 20, 6, Colour.Lighter(UiColours.Tomato, 0.15), Ink));
        // The ribbon runs from the lid's top at 28 to the box's bottom at 44 + 42 = 86, hence the
        // height of 58, and is added last so that it crosses both.
        d.Add(Shape.Rect(40, 28, 16, 58, 0, UiColours.Mustard, Ink));
    }

    private static SpriteSource Icon(string name, Action<SvgDoc> draw)
    {
        var doc = new SvgDoc(ArtSizes.IconSize, ArtSizes.IconSize);
        draw(doc);
        return doc.ToSprite(name);
    }
}
