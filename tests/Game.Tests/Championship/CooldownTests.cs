/*
 * Tests the calculations behind the championship lock without starting the game. Cooldown.Stored
 * turns the saved seconds, played flag and moment into the lock left at a given time,
 * Cooldown.Readout formats seconds for display, and StoredDateTime writes and reads the moment. A
 * fixed Now and a fresh preference store for each case make the results independent of the real
 * clock and of other tests.
 */
using System.Globalization;
using Engine.Storage;
using Game.Level.Championship;
using Game.Progress;

namespace Game.Tests.Championship;

/// <summary>The lock left from the stored pair, the read-out, and the stored moment's text form.</summary>
public class CooldownTests
{
    private static readonly DateTime Now = new(2026, 12, 25, 1, 36, 51);

    /// <summary>
    /// Lock left is the stored seconds less the time since the moment, held between 0 and 7200:
    /// 5000 less ten minutes is 4400, and 100 less 200 seconds gives 0. A missing, unreadable or
    /// future moment takes nothing off. What decides between a lock and none is whether ChefPlayed
    /// exists, not its value.
    /// </summary>
    public static TheoryData<string, float?, int?, string?, float?> StoredPairs => new()
    {
        // case, "ChefTimer", "ChefPlayed", "VremeQuit", lock left now (null: no lock)
        { "running", 7200f, 1, "2026-12-25T00:36:51", 3600f },
        { "running, reset played flag", 5000f, 0, "2026-12-25T01:26:51", 4400f },
        { "expired", 100f, 1, "2026-12-25T01:33:31", 0f },
        { "never played", null, null, "2026-12-25T00:00:00", null },
        { "quits only, never played", 7200f, null, "2026-12-25T01:30:00", null },
        { "moment missing", 1800f, 0, null, 1800f },
        { "moment unparseable", 1800f, 0, "yesterday-ish", 1800f },
        { "clock set back a day", 7200f, 1, "2026-12-26T01:36:51", 7200f },
        { "clock set back, lock part gone", 3000f, 1, "2026-12-25T03:00:00", 3000f },
        { "more than two hours stored", 90000f, 1, "2026-12-25T01:36:51", 7200f },
    };

    [Theory]
    [MemberData(nameof(StoredPairs))]
    public void The_lock_left_comes_from_the_stored_pair_and_never_exceeds_two_hours(string name, float? chefTimer, int? chefPlayed, string? vremeQuit, float? left)
    {
        var prefs = new PreferenceStore(new Engine.Logging.Log());
        if (chefTimer is { } t) prefs.SetFloat(PrefKeys.ChefTimer, t);
        if (chefPlayed is { } p) prefs.SetInt(PrefKeys.ChefPlayed, p);
        if (vremeQuit is not null) prefs.SetString(PrefKeys.VremeQuit, vremeQuit);

        // Comparing nullable floats with == is true when both are null, so the "no lock" cases
        // pass through the same line; the case name becomes the failure message.
        Assert.True(left == Cooldown.Stored(prefs, Now), name);
    }

    /// <summary>
    /// Fractions are cut off and not rounded: 3599.9 still shows 00:59:59. Negative values show as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(7200f, "02:00:00")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3599f, "00:59:59")]
    [InlineData(3599.9f, "00:59:59")]
    [InlineData(59f, "00:00:59")]
    [InlineData(0.5f, "00:00:00")]
    [InlineData(0f, "00:00:00")]
    [InlineData(-3f, "00:00:00")]
    public void The_read_out_shows_whole_seconds_as_hours_minutes_seconds(float seconds, string shown) =>
        Assert.Equal(shown, Cooldown.Readout(seconds));

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    public void Moments_are_written_in_one_form_everywhere_and_the_old_culture_form_is_still_read(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // CurrentCulture outlives this method on its thread, so it is put back even when an
        // assertion throws.
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("2026-12-25T01:36:51", StoredDateTime.Format(Now));
            Assert.True(StoredDateTime.TryParse("2026-12-25T01:36:51", out var iso));
            Assert.Equal(Now, iso);
            // The "G" form depends on the culture's order, separators and calendar but keeps the
            // seconds, so the parsed value can equal Now exactly.
            Assert.True(StoredDateTime.TryParse(Now.ToString("G", CultureInfo.CurrentCulture), out var old));
            Assert.Equal(Now, old);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
