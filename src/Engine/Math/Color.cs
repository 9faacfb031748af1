/*
 * An immutable colour value with its arithmetic and its conversions from bytes and to and from hex
 * text; no operation clamps its result to 0..1.
 */
using System.Globalization;

namespace Engine.Math;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float a) => this with { A = a };
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is blended like the other components; t = 0 gives a, t = 1 gives b, and a t outside
    /// that range extrapolates.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length < 2 || text[0] != '#') return false;
        var hex = text[1..];
        if (hex.Length == 3)
        {
            // Each digit is doubled, so "#f80" is parsed as ff8800.
            Span<char> wide = [hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]];
            return TryParseHex6Or8(wide, out color);
        }
        return TryParseHex6Or8(hex, out color);
    }

    private static bool TryParseHex6Or8(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so an opaque one is appended (ff8800 becomes ff8800ff) and
        // both lengths unpack alike below.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to the nearest byte: 0.5 gives 127.5 + 0.5 =
    /// 128, written as 80.
    /// </summary>
    public string ToHex() =>
        $"#{(byte)(R * 255 + 0.5f):x2}{(byte)(G * 255 + 0.5f):x2}{(byte)(B * 255 + 0.5f):x2}{(byte)(A * 255 + 0.5f):x2}";
}
