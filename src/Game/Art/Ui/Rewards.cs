/*
 * Draws the coin and the two star sprites. CoinFace returns self-contained markup, so Coin can
 * wrap it in a sprite of its own and the power-up badges can embed it at a smaller scale. Star and
 * StarEmpty share StarSprite and one outline, so either can replace the other without a shift.
 */
using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Ui;

/// <summary>The coin (gold with a burger stamp) and the filled and empty stars.</summary>
internal static class Rewards
{
    public static SpriteSource Coin()
    {
        var s = ArtSizes.IconSize;
        var doc = new SvgDoc(s, s);
        doc.Add(CoinFace(48, 48, 1));
        return doc.ToSprite(SpriteNames.Coin);
    }

    /// <summary>A gold coin about 84 across at scale 1, with a raised rim and a little burger stamped on it.</summary>
    public static string CoinFace(double cx, double cy, double scale, string idPrefix = "coin")
    {
        var place = $"transform=\"translate({SvgDoc.N(cx)} {SvgDoc.N(cy)}) scale({SvgDoc.N(scale)})\"";
        var stamp = "#C98614";
        // The gradients travel with the markup, so the caller has nothing to register. It must
        // pass a different idPrefix for every coin in the same document to keep the ids unique.
        return $"<defs>{Gradients.Linear(idPrefix + "Rim", 0, 0, 1, 1, "#FFF0A8", "#FFC83A", "#D98E16")}" +
               $"{Gradients.Linear(idPrefix + "Face", 0, 0, 1, 1, "#FFE27A", "#FFC83A", "#E8A424")}</defs>" +
               Shape.Circle(0, 4, 42, "#B8740E", 5, place) +
               Shape.Circle(0, 0, 42, $"url(#{idPrefix}Rim)", 5, place) +
               Shape.Circle(0, 0, 31, $"url(#{idPrefix}Face)", 3.5, place) +
               Shape.Path("M-16 2C-16 -12 -8 -18 0 -18C8 -18 16 -12 16 2Z", stamp, 0, place) +
               Shape.Rect(-18, 5, 36, 5, 2.5, stamp, 0, place) +
               Shape.Path("M-16 13L16 13C16 18 12 20 8 20L-8 20C-12 20 -16 18 -16 13Z", stamp, 0, place) +
               Shape.Path("M-30 -14C-24 -28 -12 -36 2 -38", "none", 0, "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" opacity=\"0.7\" " + place);
    }

    public static SpriteSource Star() => StarSprite(SpriteNames.Star, false);

    public static SpriteSource StarEmpty() => StarSprite(SpriteNames.StarEmpty, true);

    private static SpriteSource StarSprite(string name, bool empty)
    {
        var s = ArtSizes.IconSize;
        var doc = new SvgDoc(s, s);
        // Ten points alternate between radius 44 and 20, and the start angle of -90 degrees puts
        // the first tip at the top, (48, 8). The lower tips reach only 44 * cos 36 = 35.6 below
        // the centre, so the centre is at 52 to balance the star in the square.
        var star = PathBuilder.Smooth(PathBuilder.Around(48, 52, 1, 1, 10, (_, i) => i % 2 == 0 ? 44 : 20, -Math.PI / 2), 0.25);
        if (empty)
        {
            doc.Vertical("hole", "#6E5A4E", "#8A7466");
            doc.Add(Shape.Path(star, "url(#hole)", 5));
            // A smaller star, 3 lower, darkens the middle so that the shape looks hollow.
            doc.Add(Shape.Path(PathBuilder.Smooth(PathBuilder.Around(48, 55, 1, 1, 10, (_, i) => i % 2 == 0 ? 34 : 15, -Math.PI / 2), 0.25),
                "#3B2314", 0, "opacity=\"0.25\""));
        }
        else
        {
            doc.Vertical("gold", "#FFEFA0", "#FFC83A", "#F0A020");
            doc.Add(Shape.Path(star, "#C8861A", 5, "transform=\"translate(0 4)\""));
            doc.Add(Shape.Path(star, "url(#gold)", 5));
            doc.Add(Shape.Path("M40 30L48 14L54 30C50 34 44 34 40 30Z", "#FFFFFF", 0, "opacity=\"0.6\""));
        }
        return doc.ToSprite(name);
    }
}
