using Engine.Assets;
using Game.Art.Svg;

namespace Game.Art.Effects;

/// <summary>The tip a happy customer leaves: a little heap of coins with a folded note, and the extra coin
/// stack shown beside it (up to three times) for bigger tips.</summary>
internal static class Tips
{
    public static IEnumerable<SpriteSource> All()
    {
        var tip = new SvgDoc(ArtSizes.TipWidth, ArtSizes.TipHeight)
            .Add(Shape.ContactShadow(75, 108, 66, 9, 0.25))
            .Add(Shape.Path("M20 70L96 44L124 84L48 110Z", "#7DCB6A", 5))
            .Add(Shape.Path("M34 74L92 54L110 82L52 102Z", "none", 0, "stroke=\"#4E9E4A\" stroke-width=\"3\""))
            .Add(Shape.Circle(72, 78, 9, "#4E9E4A"));
        tip.Add(Coins(44, 100, 3, "a")).Add(Coins(98, 104, 2, "b")).Add(Coins(70, 110, 1, "c"));
        yield return tip.ToSprite(SpriteNames.Tip);

        var stack = new SvgDoc(ArtSizes.TipStackWidth, ArtSizes.TipStackHeight)
            .Add(Shape.ContactShadow(35, 92, 30, 6, 0.25))
            .Add(Coins(35, 90, 5, "s"));
        yield return stack.ToSprite(SpriteNames.TipStack);
    }

    /// <summary>A column of <paramref name="count"/> coins seen from the side, its base at (cx, baseY).</summary>
    private static string Coins(double cx, double baseY, int count, string id)
    {
        var sb = new System.Text.StringBuilder("<defs>" + Gradients.Linear("edge" + id, 0, 0, 1, 0, "#E8A424", "#FFE27A", "#D98E16") + "</defs>");
        for (var i = 0; i < count; i++)
        {
            var y = baseY - 10 - i * 13;
            sb.Append(Shape.Rect(cx - 28, y - 6, 56, 16, 8, $"url(#edge{id})", 4));
        }
        var top = baseY - 10 - (count - 1) * 13 - 6;
        sb.Append(Shape.Ellipse(cx, top, 28, 9, "#FFE27A", 4));
        sb.Append(Shape.Ellipse(cx, top, 15, 4.5, "#F5B83D"));
        return sb.ToString();
    }
}
