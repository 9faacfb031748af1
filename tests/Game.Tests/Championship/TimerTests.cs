/*
 * Builds a small scene around the championship timer and judges the cooldown by what the scene
 * shows: panel, button, icon colour and read-out. Tests that need a stored lock write it through
 * the callback given to Chooser, so it is handed over before the scene loads, and then check
 * Locked, Open and Readout while running the frame loop. The quitting test skips the scene and
 * drives the static lock directly. Because the timer keeps static state, the class belongs to the
 * ClassWideState collection.
 */
using Engine;
using Engine.Core;
using Engine.Math;
using Engine.Time;
using Engine.UI;
using Game.Level.Championship;
using Game.Progress;
using Game.Tests.Support;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Tests.Championship;

/// <summary>
/// The cooldown on a minimal chooser: the championship button "ChefDeselected" with its icon "ChefBlue", the
/// lock panel "Available" carrying the read-out, and the timer component.
/// </summary>
[Collection(ClassWideState.Name)]
public class TimerTests
{
    private const string Button = "ChefDeselected";
    private const string Panel = "ChefDeselected/ChefBlue/Available";
    private const string OpenLine = "Chef Championship open";

    /// <summary>Opens the chooser with a stored pair written by <paramref name="store"/> (the local clock reads 2025-03-14 09:30:00).</summary>
    private static Runtime Chooser(Action<Runtime>? store = null)
    {
        var rt = Kitchen.NewRuntime(store);
        rt.Scenes.Register("Chooser", scene =>
        {
            Game.Scenes.PersistentObjects.EnsureIn(scene);
            var button = scene.CreateRoot(Button);
            button.AddComponent<Button>();
            var icon = button.CreateChild("ChefBlue");
            icon.AddComponent<Image>();
            var panel = icon.CreateChild("Available");
            var text = panel.CreateChild("TimerText").AddComponent<Label>();
            var timer = scene.CreateRoot("ModeHolder").AddComponent<ChampionshipTimer>();
            timer.timerText = text;
            timer.Available = panel;
            timer.ChefDeselected = button;
        });
        rt.Scenes.LoadScene("Chooser");
        // One frame runs before the runtime is handed back, so callers look at the chooser after
        // its first update.
        rt.Tick(Kitchen.Frame);
        return rt;
    }

    /// <summary>
    /// Stores the lock as seconds left at the last quit plus the time of that quit. With 7200
    /// seconds and an hour ago, 3600 remain. A negative span puts the quit in the future, as if the
    /// clock had been set back.
    /// </summary>
    private static void Pair(Runtime rt, float chefTimer, TimeSpan ago)
    {
        rt.Prefs.SetFloat(PrefKeys.ChefTimer, chefTimer);
        rt.Prefs.SetInt(PrefKeys.ChefPlayed, 1);
        rt.Prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(rt.LocalTime.Now - ago));
    }

    /// <summary>
    /// All three signs have to agree, so a half-applied state is neither locked nor open; this is
    /// not simply the negation of Open.
    /// </summary>
    private static bool Locked(Runtime rt) =>
        rt.Find(Panel) is not null && !rt.Required(Button).Get<Button>().Interactable
        && rt.Required(Button + "/ChefBlue").Get<Image>().Color != Color.White;

    private static bool Open(Runtime rt) =>
        rt.Find(Panel) is null && rt.Required(Button).Get<Button>().Interactable
        && rt.Required(Button + "/ChefBlue").Get<Image>().Color == Color.White;

    /// <summary>
    /// Searches from the button object, because the read-out is still read after opening, when the
    /// runtime's own Find no longer returns the panel.
    /// </summary>
    private static string Readout(Runtime rt) => rt.Required("ChefDeselected").Find("ChefBlue/Available/TimerText")!.Get<Label>().Text;

    private static int Openings(Runtime rt) => rt.Log.Recent.Count(e => e.Message.Contains(OpenLine));

    [Fact]
    public void A_lock_stored_an_hour_ago_shows_one_hour_left_and_counts_down_each_second()
    {
        var rt = Chooser(r => Pair(r, 7200f, TimeSpan.FromHours(1)));

        Assert.True(Locked(rt));
        string[] shown = ["01:00:00", "00:59:59", "00:59:58", "00:59:57"];
        // Each value is checked before its second runs, so the four entries stand for 0, 1, 2 and
        // 3 seconds after opening the chooser.
        foreach (var expected in shown)
        {
            Assert.Equal(expected, Readout(rt));
            rt.Run(1f);
        }
        Assert.True(Locked(rt));
        // Pair stored this flag as 1; it reads 0 while the lock holds.
        Assert.Equal(0, rt.Prefs.GetInt(PrefKeys.ChefPlayed));
    }

    [Fact]
    public void A_lock_that_ran_out_while_away_opens_at_once_without_a_countdown()
    {
        var rt = Chooser(r => Pair(r, 100f, TimeSpan.FromSeconds(200)));

        Assert.True(Open(rt));
        Assert.Equal(1, rt.Prefs.GetInt(PrefKeys.ChefPlayed));
        // 100 seconds minus 200 away would be -100; the counter must stop at zero.
        Assert.Equal(0f, ChampionshipTimer.counterTime);
        // Two more seconds give a wrongly repeated opening the chance to show up in the log.
        rt.Run(2f);
        Assert.Equal(1, Openings(rt));
    }

    [Fact]
    public void The_countdown_reaching_zero_shows_zeros_and_opens_the_mode_exactly_once()
    {
        // The mode opens in the same step that shows 00:00:00. The last row repeats that state a
        // second later to prove that the opening is logged only once.
        var rt = Chooser(r => Pair(r, 3f, TimeSpan.Zero));

        (string Shown, bool Locked)[] seconds = [("00:00:03", true), ("00:00:02", true), ("00:00:01", true), ("00:00:00", false), ("00:00:00", false)];
        foreach (var (shown, locked) in seconds)
        {
            Assert.Equal(shown, Readout(rt));
            Assert.Equal(locked, Locked(rt));
            Assert.Equal(!locked, Open(rt));
            Assert.Equal(locked ? 0 : 1, Openings(rt));
            rt.Run(1f);
        }
    }

    [Fact]
    public void A_clock_set_back_never_locks_for_more_than_two_hours()
    {
        // The quit lies three days ahead, so plain subtraction would give 7200 + 259200 seconds;
        // the lock must stay at 7200.
        var rt = Chooser(r => Pair(r, 7200f, -TimeSpan.FromDays(3)));

        Assert.Equal("02:00:00", Readout(rt));
        Assert.True(Locked(rt));
    }

    [Fact]
    public void A_player_who_never_played_finds_the_mode_open_after_quitting_and_coming_back()
    {
        var first = Chooser();
        Assert.True(Open(first));
        first.Quit();
        Assert.False(first.Prefs.HasKey(PrefKeys.ChefTimer));

        // Only the flag and the quit time are carried into the second runtime, since the first
        // quit wrote no lock length.
        var played = first.Prefs.GetInt(PrefKeys.ChefPlayed);
        var leftAt = first.Prefs.GetString(PrefKeys.VremeQuit);
        var again = Chooser(r =>
        {
            r.Prefs.SetInt(PrefKeys.ChefPlayed, played);
            r.Prefs.SetString(PrefKeys.VremeQuit, leftAt);
        });
        Assert.True(Open(again));
    }

    [Fact]
    public void A_lock_on_record_from_old_quits_alone_is_no_lock()
    {
        // The played flag is left out on purpose: a full 7200 seconds with no time elapsed must
        // still not lock without it.
        var rt = Chooser(r =>
        {
            r.Prefs.SetFloat(PrefKeys.ChefTimer, 7200f);
            r.Prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(r.LocalTime.Now));
        });

        Assert.True(Open(rt));
    }

    [Fact]
    public void Quitting_keeps_what_is_left_of_the_lock_charging_time_spent_away_from_the_chooser()
    {
        var rt = Kitchen.StoreOnly();
        var clock = (ManualLocalDateTime)rt.LocalTime;
        ChampionshipTimer.StartLock(clock.Now);
        clock.Advance(TimeSpan.FromMinutes(30));

        rt.Quit();

        // The lock starts at 7200 seconds and 30 minutes cost 1800, leaving 5400, although no
        // chooser scene was ever loaded to count them.
        Assert.Equal(5400f, rt.Prefs.GetFloat(PrefKeys.ChefTimer));
        Assert.True(StoredDateTime.TryParse(rt.Prefs.GetString(PrefKeys.VremeQuit), out var left));
        Assert.Equal(clock.Now, left);
    }

    [Fact]
    public void The_lock_can_be_shortened_but_never_raised_above_what_it_was_when_the_chooser_opened()
    {
        var rt = Chooser(r => Pair(r, 600f, TimeSpan.Zero));
        var timer = rt.Required("ModeHolder").Get<ChampionshipTimer>();

        timer.AddOrRemoveTime(-300);
        Assert.Equal("00:05:00", Readout(rt));
        // 300 + 900 would be 1200 seconds, but the 600 present at opening is the ceiling. Taking
        // 600 away then reaches zero, which opens the mode without another frame.
        timer.AddOrRemoveTime(900);
        Assert.Equal("00:10:00", Readout(rt));
        timer.AddOrRemoveTime(-600);
        Assert.True(Open(rt));
    }
}
