using System.Globalization;

namespace Game.Progress;

/// <summary>
/// Moments kept as text ("VremeQuit"): the device culture's general date pattern with long time, read back
/// with the same culture's parser.
/// </summary>
public static class StoredDateTime
{
    public static string Format(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment);
}
