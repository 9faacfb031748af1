/*
 * Follows the championship lock on the main menu's world chooser, reached either by finishing a
 * round or by storing a lock in the preferences first. The stored lock is a pair: the seconds left
 * and the local moment at which they were true. When the chooser opens, the time since that moment
 * is taken off, and the read-out then counts down until the button becomes usable. Readout and
 * Usable inspect the button, and the local clock is moved by hand to stand for time away.
 */
using Engine;
using Engine.UI;
using Game.Level;
using Game.Menus;
using Game.Progress;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Championship;

/// <summary>The lock on the real world chooser's championship button, after a round and as it runs out.</summary>
[Collection(ClassWideState.Name)]
public class ChooserLockTests
{
    private const string Chef = FrontDoor.WorldChooser + "ModeHolder/DeselectedHolder/ChefDeselected";

    /// <summary>The main menu of a player past the tutorial, with a lock of <paramref name="lockSeconds"/> stored now (or none).</summary>
    private static Runtime ReturningPlayer(float? lockSeconds) => FrontDoor.Open(r =>
    {
        r.Prefs.SetInt(PrefKeys.TutorialPassed, 1);
        r.Prefs.SetInt(PrefKeys.Coins, 0);
        // Without a lock the three keys stay unset, which is how a player who has not played yet
        // looks.
        if (lockSeconds is not { } seconds) return;
        r.Prefs.SetFloat(PrefKeys.ChefTimer, seconds);
        r.Prefs.SetInt(PrefKeys.ChefPlayed, 1);
        // Storing the present moment means no time has gone by yet, so the countdown starts from
        // the full lockSeconds.
        r.Prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(r.LocalTime.Now));
    });

    private static void OpenChooser(Runtime rt)
    {
        rt.Run(1.5f);
        rt.Click(FrontDoor.Play);
        rt.Run(1.5f);
    }

    /// <summary>The read-out, also once its lock panel has hidden.</summary>
    private static string Readout(Runtime rt) => rt.Required(Chef).FindRequired("ChefBlue/Available/TimerText").Get<Label>().Text;

    /// <summary>
    /// Two conditions must agree: the lock panel is no longer found by its path, and the button
    /// itself accepts clicks.
    /// </summary>
    private static bool Usable(Runtime rt) => rt.Find(Chef + "/ChefBlue/Available") is null && rt.Required(Chef).Get<Button>().Interactable;

    [Fact]
    public void After_a_round_the_chooser_shows_the_lock_counting_down_from_two_hours()
    {
        var rt = Round.Started(new FixedDraws(0.1f));
        GlobalVariables.tutorialPassed = true;
        rt.Tap(1, 2);
        rt.Submit();
        rt.Run(7f);
        rt.Click(Round.Board + "ButtonHome");
        // Steps frame by frame until the main menu is active and gives up after ten simulated
        // seconds; the assertion below then reports a failed change of scene.
        for (var t = 0f; t < 10 && rt.Scenes.ActiveSceneName != SceneNames.MainScene; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);
        Assert.Equal(SceneNames.MainScene, rt.Scenes.ActiveSceneName);

        OpenChooser(rt);

        Assert.False(Usable(rt));
        var shown = Readout(rt);
        Assert.Matches("^0[12]:[0-5][0-9]:[0-5][0-9]$", shown);
        // Zero-padded times sort as text in time order, so an ordinal comparison is enough. It
        // allows up to twenty seconds to have gone since the lock began at 02:00:00.
        Assert.True(string.CompareOrdinal(shown, "01:59:40") >= 0, shown);
        rt.Run(1f);
        Assert.NotEqual(shown, Readout(rt));
    }

    [Fact]
    public void A_lock_running_out_on_the_open_chooser_makes_the_button_usable_once()
    {
        var rt = ReturningPlayer(lockSeconds: 10f);
        OpenChooser(rt);
        Assert.False(Usable(rt));
        // Takes the seconds from the last two characters. Opening the chooser uses up to three of
        // the ten seconds, hence 7 to 9.
        var left = int.Parse(Readout(rt)[^2..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(left, 7, 9);

        // Stops half a second short: with 7 shown, 6.5 seconds later the read-out is at 1 and the
        // button still locked. The next 0.6 seconds bring 0 and the unlocking.
        rt.Run(left - 0.5f);
        Assert.Equal("00:00:01", Readout(rt));
        Assert.False(Usable(rt));
        rt.Run(0.6f);
        Assert.Equal("00:00:00", Readout(rt));
        Assert.True(Usable(rt));
        Assert.Equal(1, rt.Logged("Chef Championship open"));

        rt.Click(Chef);
        Assert.Equal(GameplayModes.ChefChampionship, GlobalVariables.GameplayMode);
        rt.Run(2f);
        // Two more seconds at zero must not log the opening again, so the unlocking runs once and
        // not on every frame.
        Assert.Equal(1, rt.Logged("Chef Championship open"));
    }

    [Fact]
    public void Time_away_from_the_chooser_counts_when_it_opens_again()
    {
        var rt = ReturningPlayer(lockSeconds: 600f);
        OpenChooser(rt);
        Assert.StartsWith("00:09:5", Readout(rt));

        rt.Click(FrontDoor.WorldChooser + "HeaderHolder/ButtonBack");
        rt.Run(1.5f);
        ((Engine.Time.ManualLocalDateTime)rt.LocalTime).Advance(TimeSpan.FromMinutes(5));
        // Five minutes passed on the local clock while the chooser was closed, so reopening must
        // take 300 seconds off: 00:09:5x becomes 00:04:5x.
        OpenChooser(rt);

        Assert.StartsWith("00:04:5", Readout(rt));
        Assert.False(Usable(rt));
    }

    [Fact]
    public void Leaving_the_window_keeps_the_lock_with_the_moment_so_a_game_closed_without_quitting_is_charged_right()
    {
        var rt = ReturningPlayer(lockSeconds: 3600f);
        OpenChooser(rt);
        var clock = (Engine.Time.ManualLocalDateTime)rt.LocalTime;
        clock.Advance(TimeSpan.FromMinutes(20));

        rt.SetPaused(true);

        Assert.True(StoredDateTime.TryParse(rt.Prefs.GetString(PrefKeys.VremeQuit), out var left));
        Assert.Equal(clock.Now, left);
        // 3600 less the 1200 seconds advanced is 2400, with five seconds allowed for opening the
        // chooser. The moment has to be renewed with it: the old moment beside the new remainder
        // would charge the twenty minutes twice at the next start.
        Assert.InRange(rt.Prefs.GetFloat(PrefKeys.ChefTimer), 2395f, 2400f);
    }

    [Fact]
    public void A_player_who_never_played_finds_the_button_usable()
    {
        var rt = ReturningPlayer(lockSeconds: null);
        OpenChooser(rt);

        Assert.True(Usable(rt));
    }
}
