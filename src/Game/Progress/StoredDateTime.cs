using System.Globalization;

namespace Game.Progress;

/// <summary>
/// Moments kept as text ("VremeQuit"): ISO 8601 local time to the second (2026-12-25T01:36:51), the same on
/// every machine and language. Text written by earlier versions in the machine culture's general date and
/// long time form is still read.
/// </summary>
public static class StoredDateTime
{
    private const string Pattern = "yyyy-MM-dd'T'HH:mm:ss";

    public static string Format(DateTime moment) => moment.ToString(Pattern, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment);
}
