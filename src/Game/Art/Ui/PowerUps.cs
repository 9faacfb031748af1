/*
 * Draws the power-up badges. All passes Badge a sprite name, a base colour and a callback; Badge
 * paints the round backing in shades of that colour, then runs the callback so the emblem lands on
 * top. Clock and Snowflake add shared parts to the document they are given. Emblem coordinates are
 * absolute and built around a centre near (60, 60), so they depend on the sprite being 120 square
 * and do not follow a change of size.
 */
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>
/// The five power-up badges: add time (clock and plus), time freeze (clock in ice), hint arrows,
/// tip master (a magnet pulling coins) and happy time (a beaming sun).
/// </summary>
internal static class PowerUps
{
    private const double Ink = 5;

    public static IEnumerable<SpriteSource> All()
    {
        yield return Badge(SpriteNames.PowerAddTime, UiColours.Green, d =>
        {
            Clock(d, 56, 64);
            d.Add(Shape.Circle(88, 30, 20, UiColours.Mustard, Ink));
            d.Add(Shape.Path("M84 18L92 18L92 26L100 26L100 34L92 34L92 42L84 42L84 34L76 34L76 26L84 26Z", "#FFFFFF", 3));
        });
        yield return Badge(SpriteNames.PowerFreeze, UiColours.Sky, d =>
        {
            Clock(d, 60, 62);
            // The ice is translucent and must come after the clock for the clock to look frozen
            // inside it.
            d.Add(Shape.Rect(24, 26, 72, 72, 16, UiColours.Ice, Ink, "opacity=\"0.6\""));
            d.Add(Shape.Line("M34 40L48 30M78 86L88 74M34 74L30 86", 4, "#FFFFFF"));
            Snowflake(d, 92, 28, 16);
        });
        yield return Badge(SpriteNames.PowerHint, UiColours.Mustard, d =>
        {
            d.Add(Shape.Path("M44 20L76 20L76 54L92 54L60 92L28 54L44 54Z", UiColours.Green, Ink));
            d.Add(Shape.Line("M52 28L52 58", 6, "#FFFFFF", "opacity=\"0.5\""));
        });
        yield return Badge(SpriteNames.PowerTipMaster, UiColours.Tomato, d =>
        {
            d.Add(Shape.Path("M24 30L44 30L44 62C44 72 50 78 60 78C70 78 76 72 76 62L76 30L96 30L96 62C96 84 80 98 60 98C40 98 24 84 24 62Z",
                "#E8473A", Ink));
            d.Add(Shape.Rect(24, 30, 20, 14, 0, "#E4EAEE", Ink));
            d.Add(Shape.Rect(76, 30, 20, 14, 0, "#E4EAEE", Ink));
            // Each coin brings its own gradient definitions, so each gets a different prefix to
            // keep the ids unique within this one document.
            d.Add(Rewards.CoinFace(30, 18, 0.3, "coinA"));
            d.Add(Rewards.CoinFace(60, 12, 0.3, "coinB"));
            d.Add(Rewards.CoinFace(90, 18, 0.3, "coinC"));
        });
        yield return Badge(SpriteNames.PowerHappyTime, "#FF7A59", d =>
        {
            d.Add(Shape.Path(PathBuilder.Star(60, 62, 44, 32, 12), UiColours.Gold, Ink));
            d.Add(Shape.Circle(60, 62, 28, "#FFE27A", Ink));
            d.Add(Shape.Path("M48 56C48 50 54 50 54 56M66 56C66 50 72 50 72 56", "none", 4));
            d.Add(Shape.Path("M46 66C50 78 70 78 74 66Z", "#8A2A2A", 4));
        });
    }

    private static void Clock(SvgDoc d, double cx, double cy)
    {
        // The button on top reaches down to cy - 32 and the face starts at cy - 34, so the face
        // goes second and covers the join.
        d.Add(Shape.Rect(cx - 8, cy - 44, 16, 12, 3, "#C9D2D8", Ink));
        d.Add(Shape.Circle(cx, cy, 34, "#FFFFFF", Ink));
        // One hand points straight up and the other 14 right and 8 down, which reads as four
        // o'clock.
        d.Add(Shape.Line($"M{SvgDoc.N(cx)} {SvgDoc.N(cy)}L{SvgDoc.N(cx)} {SvgDoc.N(cy - 20)}M{SvgDoc.N(cx)} {SvgDoc.N(cy)}L{SvgDoc.N(cx + 14)} {SvgDoc.N(cy + 8)}", 5));
        d.Add(Shape.Circle(cx, cy, 4, Shape.Ink));
    }

    public static void Snowflake(SvgDoc d, double cx, double cy, double r)
    {
        var b = new PathBuilder();
        for (var k = 0; k < 6; k++)
        {
            // Six arms, 60 degrees apart. Two twigs leave each arm at 60% of its length, turned
            // 0.7 radians (about 40 degrees) to either side and 0.35 r long. With r = 16 the first
            // arm ends 16 right of the centre, and its twigs run from 9.6 to about 13.9 across and
            // 3.6 up or down.
            var a = k * Math.PI / 3;
            var (c, s) = (Math.Cos(a), Math.Sin(a));
            b.M(cx, cy).L(cx + c * r, cy + s * r);
            var bx = cx + c * r * 0.6;
            var by = cy + s * r * 0.6;
            b.M(bx, by).L(bx + Math.Cos(a + 0.7) * r * 0.35, by + Math.Sin(a + 0.7) * r * 0.35);
            b.M(bx, by).L(bx + Math.Cos(a - 0.7) * r * 0.35, by + Math.Sin(a - 0.7) * r * 0.35);
        }
        // The wide stroke beneath gives the white one a rim of 2.5. Both widths are fixed, so a
        // much smaller r would close the gaps between the twigs.
        d.Add(Shape.Line(b.ToString(), 9));
        d.Add(Shape.Line(b.ToString(), 4, "#FFFFFF"));
    }

    /// <summary>A round badge in the power's colour with a bright rim, the emblem drawn on top.</summary>
    private static SpriteSource Badge(string name, string colour, Action<SvgDoc> emblem)
    {
        var s = ArtSizes.PowerUpSize;
        var doc = new SvgDoc(s, s)
            .Radial("badge", 0.4, 0.35, 0.7, Colour.Lighter(colour, 0.4), colour, Colour.Darker(colour, 0.2))
            .Add(Shape.Circle(60, 64, 54, Colour.Darker(colour, 0.35), Ink))
            .Add(Shape.Circle(60, 60, 54, "url(#badge)", Ink))
            .Add(Shape.Circle(60, 60, 46, "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"3\" opacity=\"0.5\""));
        emblem(doc);
        return doc.ToSprite(name);
    }
}
