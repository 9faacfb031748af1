/*
 * Plays a main-menu visit on a chosen date and checks which day of the reward cycle it brings,
 * what collecting pays and when the leaving moment is stored. Open sets the local clock first and
 * then lets the test write the preferences a former visit would have left. The day is already
 * decided when Open returns, so tests read the reward and the stored day at once, and run the
 * clock only to let the pop-up and its coin counter move. Stored reads the leaving moment back for
 * the pause and quit checks.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>The daily reward in the main menu: which day a visit brings, and what collecting pays.</summary>
[Collection(ClassWideState.Name)]
public class DailyRewardTests
{
    private const string PopUp = FrontDoor.PopUps + DailyRewards.PopUp;
    private const string Collect = PopUp + "/AnimationHolder/Body/ButtonCollect";

    /// <summary>
    /// Leaving on the 14th with day 2 stored and coming back on the 15th gives day 3. A gap of two
    /// days or more starts again at 1, and so does the day after 6. Calendar days count, not hours:
    /// 31 January to 1 February is one step, while 28 February to 1 March 2028 is two, because of
    /// the 29th between them. With no leaving moment stored the day becomes 0, even if 4 was
    /// stored.
    /// </summary>
    public static TheoryData<string?, string?, int?, string, int?, int> Visits => new()
    {
        // last left ("VremeQuit"), last day counted, stored day of the cycle, today; the day shown (null: no pop-up), stored day after
        { null, null, null, "2026-03-14T09:00:00", null, 0 },
        { null, null, 4, "2026-03-14T09:00:00", null, 0 },
        { "2026-03-14T21:00:00", null, 2, "2026-03-15T08:00:00", 3, 3 },
        { "2026-03-14T21:00:00", null, 2, "2026-03-14T23:00:00", null, 2 },
        { "2026-03-12T21:00:00", null, 4, "2026-03-15T08:00:00", 1, 1 },
        { "2026-03-14T21:00:00", null, 6, "2026-03-15T08:00:00", 1, 1 },
        { "2026-01-31T21:00:00", null, 1, "2026-02-01T08:00:00", 2, 2 },
        { "2026-01-30T21:00:00", null, 3, "2026-02-01T08:00:00", 1, 1 },
        { "2026-12-31T21:00:00", null, 5, "2027-01-01T08:00:00", 6, 6 },
        { "2028-02-28T21:00:00", null, 2, "2028-03-01T08:00:00", 1, 1 },
        { "2028-02-28T21:00:00", null, 2, "2028-02-29T08:00:00", 3, 3 },
        // A clock set back, and a return to the menu on a day already counted, give nothing.
        { "2026-03-16T10:00:00", null, 3, "2026-03-15T10:00:00", null, 3 },
        { "2026-03-14T21:00:00", "2026-03-15", 3, "2026-03-15T18:00:00", null, 3 },
        // Left on a day set back after the cycle counted the real day: the real next day is the next of the cycle.
        { "2026-03-10T10:00:00", "2026-03-15", 3, "2026-03-16T10:00:00", 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void A_main_menu_visit_brings_the_day_of_the_cycle_that_its_date_earns(
        string? lastLeft, string? lastCounted, int? storedDay, string today, int? shown, int storedAfter)
    {
        // A null column leaves its key unwritten, so those rows test a missing preference and not
        // an empty one.
        var rt = Open(today, r =>
        {
            if (lastLeft is not null) r.Prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(At(lastLeft)));
            if (lastCounted is not null) r.Prefs.SetString(PrefKeys.DailyRewardDay, lastCounted);
            if (storedDay is { } day) r.Prefs.SetInt(PrefKeys.LevelReward, day);
        });

        var rewards = Rewards(rt);
        // Checked before any time runs: the decision and the stored day must not wait for the
        // pop-up, whose button is looked for only after 0.6 seconds.
        Assert.Equal(shown is not null, rewards.Arrived);
        Assert.Equal(storedAfter, rt.Prefs.GetInt(PrefKeys.LevelReward));
        Assert.Equal(shown ?? storedAfter, DailyRewards.LevelReward);
        rt.Run(0.6f);
        Assert.Equal(shown is not null, rt.Find(Collect) is not null);
        // Rows that bring no reward end here, as there are no day cards to compare.
        if (shown is not { } d) return;

        Assert.Equal(DailyRewards.DayState, rt.Required(PopUp + "/AnimationHolder/Body/DaysHolder/Day" + d).Get<Animator>().CurrentStateName);
        // For day 3, cards 1 and 2 carry the collected mark, cards 1 to 3 are fully opaque and the
        // later ones are dimmed to 0.45. Today's card is bright but not yet marked.
        for (var day = 1; day <= DailyRewards.Days; day++)
        {
            var card = PopUp + "/AnimationHolder/Body/DaysHolder/Day" + day;
            Assert.Equal(day < d, rt.Find(card + "/Collected") is not null);
            Assert.Equal(day <= d ? 1f : 0.45f, rt.Required(card + "/Image").Get<Image>().Color.A, 3);
        }
    }

    /// <summary>
    /// The first number is the day stored by the last visit, so the pay belongs to the day after
    /// it: stored 2 pays day 3 with 300, stored 5 pays day 6 with 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 300)]
    [InlineData(5, 1000)]
    public void Collecting_pays_the_day_once_counts_it_up_and_sends_the_pop_up_away(int storedDay, int paid)
    {
        var rt = Open("2026-03-15T08:00:00", r =>
        {
            r.Prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(At("2026-03-14T21:00:00")));
            r.Prefs.SetInt(PrefKeys.LevelReward, storedDay);
            r.Prefs.SetInt(PrefKeys.Coins, 250);
        });
        rt.Run(0.6f);
        var counter = rt.Required(PopUp + "/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text").Get<Label>();
        // The pop-up's counter starts from 0 although the player already holds 250 coins.
        Assert.Equal("0", counter.Text);

        // Two clicks and a direct call with no time between them must pay once: 250 becomes 550
        // for the first row, not 850 or more.
        rt.Click(Collect);
        rt.Click(Collect);
        Rewards(rt).TakeSixthReward();
        // The total is credited at once, while the counter on screen is still climbing 0.3 seconds
        // later.
        Assert.Equal(250 + paid, GlobalVariables.coins);
        rt.Run(0.3f);
        Assert.InRange(int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture), 1, 250 + paid);

        rt.Run(1.5f);
        Assert.Equal((250 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Text);
        Assert.Equal(counter.Text, rt.Required(FrontDoor.Menus + "MainMenu/AnimationHolder/CoinHomeHolder/CoinHomeText").Get<Label>().Text);
        Assert.Null(rt.Find(Collect));
        // Read again once the pop-up has gone, so a second payment at the end of the count would
        // show up here.
        Assert.Equal(250 + paid, GlobalVariables.coins);
    }

    [Fact]
    public void Leaving_the_game_or_losing_focus_keeps_the_moment_it_was_left()
    {
        var rt = Open("2026-03-15T08:00:00");
        rt.SetLocalTime(At("2026-03-15T22:10:05"));
        rt.SetPaused(true);
        Assert.Equal(At("2026-03-15T22:10:05"), Stored(rt));

        // Coming back after midnight must not overwrite the stored moment; it stays at 22:10:05 on
        // the 15th until the quit writes 00:20 on the 16th.
        rt.SetLocalTime(At("2026-03-16T00:20:00"));
        rt.SetPaused(false);
        Assert.Equal(At("2026-03-15T22:10:05"), Stored(rt));
        rt.Quit();
        Assert.Equal(At("2026-03-16T00:20:00"), Stored(rt));
    }

    private static Runtime Open(string today, Action<Runtime>? prefs = null) =>
        FrontDoor.Open(r =>
        {
            r.SetLocalTime(At(today));
            prefs?.Invoke(r);
        });

    private static DailyRewards Rewards(Runtime rt) => rt.Required("Canvas/PopUps").Get<DailyRewards>();

    /// <summary>
    /// A missing or unreadable value becomes DateTime.MinValue, so a test fails on a plain mismatch
    /// and not on an exception.
    /// </summary>
    private static DateTime Stored(Runtime rt) =>
        StoredDateTime.TryParse(rt.Prefs.GetString(PrefKeys.VremeQuit), out var left) ? left : DateTime.MinValue;

    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
