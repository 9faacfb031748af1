using System.Text;
using static System.FormattableString;

namespace Game.Art.Svg;

/// <summary>Gradient definitions with evenly spaced stops.</summary>
internal static class Gradients
{
    public static string Linear(string id, double x1, double y1, double x2, double y2, params string[] colours) =>
        Invariant($"<linearGradient id=\"{id}\" x1=\"{x1}\" y1=\"{y1}\" x2=\"{x2}\" y2=\"{y2}\">") + Stops(colours) +
        "</linearGradient>";

    /// <summary>A linear gradient in the document's own units, so several shapes share one sweep of colour.</summary>
    public static string LinearUser(string id, double x1, double y1, double x2, double y2, params string[] colours) =>
        Invariant($"<linearGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" x1=\"{x1}\" y1=\"{y1}\" x2=\"{x2}\" y2=\"{y2}\">") +
        Stops(colours) + "</linearGradient>";

    public static string Radial(string id, double cx, double cy, double r, params string[] colours) =>
        Invariant($"<radialGradient id=\"{id}\" cx=\"{cx}\" cy=\"{cy}\" r=\"{r}\">") + Stops(colours) +
        "</radialGradient>";

    /// <summary>An elliptical radial gradient in the document's own units: radius <paramref name="rx"/> across,
    /// <paramref name="ry"/> up and down, so views of one drawing from different places shade alike.</summary>
    public static string RadialUser(string id, double cx, double cy, double rx, double ry, params string[] colours) =>
        Invariant($"<radialGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" cx=\"{cx}\" cy=\"{cy}\" r=\"{rx}\" ") +
        Invariant($"gradientTransform=\"translate(0 {cy}) scale(1 {ry / rx:0.#####}) translate(0 {-cy})\">") + Stops(colours) +
        "</radialGradient>";

    /// <summary>Stops spread evenly; a colour may carry its own opacity as "#RRGGBB/0.5".</summary>
    private static string Stops(string[] colours)
    {
        var stops = new StringBuilder();
        for (var i = 0; i < colours.Length; i++)
        {
            var offset = colours.Length == 1 ? 0 : (double)i / (colours.Length - 1);
            var parts = colours[i].Split('/');
            stops.Append(Invariant($"<stop offset=\"{offset:0.###}\" stop-color=\"{parts[0]}\""));
            if (parts.Length > 1)
                stops.Append(" stop-opacity=\"").Append(parts[1]).Append('"');
            stops.Append("/>");
        }
        return stops.ToString();
    }
}
