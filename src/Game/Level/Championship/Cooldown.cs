using System.Globalization;
using Engine.Storage;
using Game.Progress;

namespace Game.Level.Championship;

/// <summary>
/// The championship lock's arithmetic: the seconds left from a record of "seconds left at a moment", and the
/// H:MM:SS read-out. The lock never runs longer than <see cref="LockSeconds"/> from when it is read, whatever
/// the stored record or the machine's clock says.
/// </summary>
public static class Cooldown
{
    public const float LockSeconds = 7200f;

    /// <summary>
    /// Seconds left now of a lock that had <paramref name="left"/> seconds at <paramref name="at"/>. A moment in
    /// the future (the clock was set back) or an unknown one charges nothing; the result is within 0..two hours.
    /// </summary>
    public static float Left(float left, DateTime? at, DateTime now)
    {
        var elapsed = at is { } moment ? Math.Max(0d, (now - moment).TotalSeconds) : 0d;
        return (float)Math.Max(0d, Math.Min(left, LockSeconds) - elapsed);
    }

    /// <summary>
    /// The lock left now from the stored pair ("ChefTimer" at "VremeQuit"), or null when no championship lock is
    /// on record. A "ChefTimer" without "ChefPlayed" was written by quits alone, never by a round, so it is no lock.
    /// </summary>
    public static float? Stored(PreferenceStore prefs, DateTime now)
    {
        if (!prefs.HasKey(PrefKeys.ChefTimer) || !prefs.HasKey(PrefKeys.ChefPlayed)) return null;
        DateTime? at = StoredDateTime.TryParse(prefs.GetString(PrefKeys.VremeQuit), out var moment) ? moment : null;
        return Left(prefs.GetFloat(PrefKeys.ChefTimer), at, now);
    }

    /// <summary>The read-out: whole seconds as HH:MM:SS, "00:00:00" once the lock is over.</summary>
    public static string Readout(float seconds)
    {
        var total = (int)seconds;
        if (total <= 0) return "00:00:00";
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", total / 3600, total / 60 % 60, total % 60);
    }
}
