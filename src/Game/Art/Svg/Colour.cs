using System.Globalization;

namespace Game.Art.Svg;

/// <summary>Hex colour arithmetic for deriving light and shade from one base colour.</summary>
internal static class Colour
{
    public static string Mix(string a, string b, double t)
    {
        var (ar, ag, ab) = Parse(a);
        var (br, bg, bb) = Parse(b);
        return Hex(ar + (br - ar) * t, ag + (bg - ag) * t, ab + (bb - ab) * t);
    }

    public static string Lighter(string hex, double t) => Mix(hex, "#FFFFFF", t);

    /// <summary>Darkens towards the warm outline brown rather than black, so shadows stay warm.</summary>
    public static string Darker(string hex, double t) => Mix(hex, "#3B2314", t);

    private static (double R, double G, double B) Parse(string hex)
    {
        var v = int.Parse(hex.AsSpan(1, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return ((v >> 16) & 255, (v >> 8) & 255, v & 255);
    }

    private static string Hex(double r, double g, double b) =>
        string.Create(CultureInfo.InvariantCulture, $"#{(int)Math.Round(r):X2}{(int)Math.Round(g):X2}{(int)Math.Round(b):X2}");
}
