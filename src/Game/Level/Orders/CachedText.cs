using System.Globalization;

namespace Game.Level;

/// <summary>
/// Texts that the level writes again and again (counters on labels, log lines ending in a number), made
/// once and kept, so that play does not build a new string for every tick, tap and served order.
/// </summary>
internal static class CachedText
{
    private const int Kept = 4096;
    private static readonly string?[] Numbers = new string?[Kept];

    /// <summary>Makes every kept number's text at once (before play), so counting up never makes one mid-level.</summary>
    public static void Prepare()
    {
        if (Numbers[Kept - 1] is not null) return;
        for (var i = 0; i < Kept; i++) Of(i);
    }

    /// <summary>The number in decimal.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= Kept) return value.ToString(CultureInfo.InvariantCulture);
        return Numbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// A fixed text followed by a number ("maxNumberOfSideFoodOrders 3"), kept per number. Every kept line is made
/// with the line itself (as its class loads, with the kitchen), so a number first seen mid-level (a larger tip,
/// a newly unlocked ingredient) finds its line ready.
/// </summary>
internal sealed class NumberedLine
{
    private const int Kept = 256;
    private readonly string _prefix;
    private readonly string[] _lines = new string[Kept];

    public NumberedLine(string prefix)
    {
        _prefix = prefix;
        for (var i = 0; i < Kept; i++) _lines[i] = prefix + CachedText.Of(i);
    }

    public string this[int value] => (uint)value < Kept ? _lines[value] : _prefix + CachedText.Of(value);
}
