using static System.FormattableString;

namespace Game.Art.Svg;

/// <summary>
/// SVG element snippets in the game's style: the warm dark outline, round joins, soft contact shadows.
/// Fills are colours or "url(#id)" references to gradients of the same document.
/// </summary>
internal static class Shape
{
    /// <summary>The warm dark outline colour of every drawn object.</summary>
    public const string Ink = "#3B2314";

    public static string Stroke(double width) =>
        width <= 0 ? "" : Invariant($" stroke=\"{Ink}\" stroke-width=\"{width:0.##}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"");

    public static string Rect(double x, double y, double w, double h, double r, string fill, double outline = 0, string extra = "") =>
        Invariant($"<rect x=\"{x:0.##}\" y=\"{y:0.##}\" width=\"{w:0.##}\" height=\"{h:0.##}\" rx=\"{r:0.##}\" fill=\"{fill}\"{Stroke(outline)}{Extra(extra)}/>");

    public static string Circle(double cx, double cy, double r, string fill, double outline = 0, string extra = "") =>
        Invariant($"<circle cx=\"{cx:0.##}\" cy=\"{cy:0.##}\" r=\"{r:0.##}\" fill=\"{fill}\"{Stroke(outline)}{Extra(extra)}/>");

    public static string Ellipse(double cx, double cy, double rx, double ry, string fill, double outline = 0, string extra = "") =>
        Invariant($"<ellipse cx=\"{cx:0.##}\" cy=\"{cy:0.##}\" rx=\"{rx:0.##}\" ry=\"{ry:0.##}\" fill=\"{fill}\"{Stroke(outline)}{Extra(extra)}/>");

    public static string Path(string d, string fill, double outline = 0, string extra = "") =>
        $"<path d=\"{d}\" fill=\"{fill}\"{Stroke(outline)}{Extra(extra)}/>";

    /// <summary>An unfilled line in the outline colour (or another colour).</summary>
    public static string Line(string d, double width, string colour = Ink, string extra = "") =>
        Invariant($"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width:0.##}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"{Extra(extra)}/>");

    /// <summary>The soft contact shadow under an object: a flat dark ellipse at low opacity.</summary>
    public static string ContactShadow(double cx, double cy, double rx, double ry, double opacity = 0.22) =>
        Ellipse(cx, cy, rx, ry, Ink, 0, Invariant($"opacity=\"{opacity:0.##}\""));

    /// <summary>A soft white highlight, as from the light at the top left.</summary>
    public static string Shine(string d, double opacity = 0.45) => Path(d, "#FFFFFF", 0, Invariant($"opacity=\"{opacity:0.##}\""));

    public static string Group(string content, string attributes) => $"<g {attributes}>{content}</g>";

    public static string Text(double x, double y, double size, string fill, string text, string extra = "") =>
        Invariant($"<text x=\"{x:0.##}\" y=\"{y:0.##}\" font-size=\"{size:0.##}\" font-family=\"sans-serif\" font-weight=\"bold\" text-anchor=\"middle\" fill=\"{fill}\"{Extra(extra)}>{text}</text>");

    /// <summary>Flecks (crumbs, char, seeds, grain): small ellipses at fixed pseudo-random places in a box.</summary>
    public static string Flecks(double x, double y, double w, double h, int count, double r, string fill, int seed,
        double opacity = 1)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < count; i++)
        {
            var px = x + Hash.Unit(i, seed) * w;
            var py = y + Hash.Unit(i, seed + 17) * h;
            var pr = r * (0.7 + 0.6 * Hash.Unit(i, seed + 31));
            sb.Append(Ellipse(px, py, pr, pr * 0.75, fill, 0, opacity < 1 ? Invariant($"opacity=\"{opacity:0.##}\"") : ""));
        }
        return sb.ToString();
    }

    /// <summary>Extra attributes. A whole-element opacity is written as fill and stroke opacity: the look is the
    /// same for a shape that is only filled or only stroked, and the rasteriser then needs no offscreen layer,
    /// which made the big room sprites about a third cheaper to draw.</summary>
    private static string Extra(string extra) => extra.Length == 0 ? "" : " " + OpacityAsFillAndStroke(extra);

    /// <summary>
    /// Each attribute opacity="v" (at the start or after whitespace) in <paramref name="attributes"/> as
    /// fill-opacity="v" stroke-opacity="v". Written out rather than as a regular expression, whose compiling
    /// loaded the expression engine and code emission into the first start, which draws sprites.
    /// </summary>
    internal static string OpacityAsFillAndStroke(string attributes)
    {
        const string Name = "opacity=\"";
        var from = 0;
        System.Text.StringBuilder? written = null;
        for (var at = attributes.IndexOf(Name, StringComparison.Ordinal); at >= 0; at = attributes.IndexOf(Name, at + 1, StringComparison.Ordinal))
        {
            if (at > 0 && !char.IsWhiteSpace(attributes[at - 1])) continue;
            var end = attributes.IndexOf('"', at + Name.Length);
            if (end < 0) break;
            var value = attributes.AsSpan(at + Name.Length, end - at - Name.Length);
            written ??= new System.Text.StringBuilder(attributes.Length + 32);
            written.Append(attributes, from, at - from).Append("fill-opacity=\"").Append(value).Append("\" stroke-opacity=\"").Append(value).Append('"');
            from = end + 1;
            at = end;
        }
        return written is null ? attributes : written.Append(attributes, from, attributes.Length - from).ToString();
    }
}
