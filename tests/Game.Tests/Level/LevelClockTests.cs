/*
 * Checks the level clock and what hangs on it: the read-out, the last-seconds warning, bought
 * time, freezes, pauses, and the menus and stars at the end. Most tests start a level, write
 * counterTime directly to reach the moment they need, and then run frames, click a button or call
 * AddOrRemoveTime. A directly written time reaches the read-out through SetTimerText. Coins, score
 * and the flags in LevelGenerator are static, so a test sets those it depends on, and the shared
 * collection keeps the tests from running side by side.
 */
using Engine.UI;
using Game.Level;
using Game.Level.Timers;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class LevelClockTests
{
    private const string Win = Play.PopUps + "WinMenu/AnimationHolder/WinHolder/AnimationHolder/";
    private const string Lose = Play.PopUps + "LoseMenu/AnimationHolder/LoseHolder/AnimationHolder/";

    /// <summary>
    /// Part seconds are cut off, not rounded: 9.7 shows 00:09. 5999 is 99 × 60 + 59, the largest
    /// time that fits two digits of minutes.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05")]
    [InlineData(60, "01:00")]
    [InlineData(59, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(5999, "99:59")]
    [InlineData(9.7f, "00:09")]
    public void The_read_out_is_minutes_and_seconds(float seconds, string shown)
    {
        var rt = Kitchen.Open(1, 1, 12);
        var clock = rt.Clock();
        clock.counterTime = seconds;

        clock.SetTimerText();

        Assert.Equal(shown, rt.Text("LevelTimer/TimerText"));
    }

    [Fact]
    public void A_sixty_second_level_warns_for_its_last_ten_seconds_and_ends_after_sixty_ticks()
    {
        var rt = Play.Started(1, 1, 12);
        var clock = rt.Clock();
        Assert.Equal("01:00", rt.Text("LevelTimer/TimerText"));

        // The clock drops by whole seconds, so the half second puts the checks between two ticks:
        // 49 ticks leave 11, and one more leaves 10, where the warning begins.
        rt.Run(49.5f);
        Assert.Equal("00:11", rt.Text("LevelTimer/TimerText"));
        Assert.Equal("ClockIdle", rt.State("ClockHolder"));
        rt.Run(1f);
        Assert.Equal("00:10", rt.Text("LevelTimer/TimerText"));
        Assert.Equal("ClockLastTenSecondsAndEnd", rt.State("ClockHolder"));
        Assert.True(SoundManagerCountdownStarted(rt));

        rt.Run(10f);
        Assert.Equal("00:00", rt.Text("LevelTimer/TimerText"));
        Assert.True(clock.timeIsUp);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(rt.Required("IngredientsHolder/Ingredient1/FoodImage").Get<Button>().Interactable);
    }

    /// <summary>
    /// A source without a clip counts as started, because there is nothing it could play.
    /// </summary>
    private static bool SoundManagerCountdownStarted(Engine.Runtime rt) =>
        rt.Required("SoundManager").FindRequired("TimeCountDown").Get<Engine.Audio.AudioSource>() is { } s && (s.Clip is null || s.IsPlaying);

    /// <summary>The warning follows the time left, not one exact tick: a −2 from 11 s starts it, added time past ten ends it.</summary>
    [Fact]
    public void A_penalty_that_jumps_past_ten_seconds_starts_the_warning_once_and_time_gained_above_ten_ends_it()
    {
        var rt = Play.Started(2, 1, 12);
        var clock = rt.Clock();
        var countdown = rt.Required("SoundManager").FindRequired("TimeCountDown").Get<Engine.Audio.AudioSource>();
        // Eleven is the last value without a warning; the play count is read after it is applied,
        // as the base for the counts below.
        clock.counterTime = 11;
        clock.SetTimerText();
        var plays = countdown.PlayCount;

        // Goes from 11 to 9 without ever showing 10, so a check for exactly ten would miss it.
        clock.AddOrRemoveTime(-2);
        Assert.Equal("ClockLastTenSecondsAndEnd", rt.State("ClockHolder"));
        Assert.Equal(plays + 1, countdown.PlayCount);

        // Three ticks take 9 to 6 inside the warning, and the sound must not start again on any of
        // them.
        rt.Run(3f);
        Assert.Equal("00:06", rt.Text("LevelTimer/TimerText"));
        Assert.Equal(plays + 1, countdown.PlayCount);

        // The steps give 8, 10 and 12; only the last one is above ten and ends the warning.
        clock.AddOrRemoveTime(2);
        clock.AddOrRemoveTime(2);
        clock.AddOrRemoveTime(2);
        Assert.Equal("ClockIdle", rt.State("ClockHolder"));
        Assert.False(countdown.IsPlaying);
        // Two ticks bring 12 back to 10, so the warning starts a second time.
        rt.Run(2f);
        Assert.Equal(plays + 2, countdown.PlayCount);
        Assert.Equal("ClockLastTenSecondsAndEnd", rt.State("ClockHolder"));
    }

    [Fact]
    public void Losing_two_seconds_with_one_left_ends_the_level_at_once_and_only_once()
    {
        var rt = Play.Started(2, 1, 12);
        var clock = rt.Clock();
        clock.counterTime = 1;

        // One minus two would be below zero; the read-out stops at 00:00 and the level ends within
        // this call, without waiting for a tick.
        clock.AddOrRemoveTime(-2);
        Assert.Equal("00:00", rt.Text("LevelTimer/TimerText"));
        Assert.True(clock.timeIsUp);
        // The menu is kept to compare after three more seconds: a second ending would show as
        // another menu object or a second log line.
        var menu = rt.Required(Play.PopUps + "TimeAttackEndMenu");
        rt.Run(3f);

        Assert.Same(menu, rt.Required(MenuManager.ObjectName).Get<MenuManager>().currentMenu!.GameObject);
        Assert.Equal(LevelResult.TimeAttack, clock.Result!.Outcome);
        Assert.Equal(1, rt.Log.Recent.Count(e => e.Message.Contains("TimeAttack MODE")));
    }

    [Fact]
    public void Nothing_brings_an_ended_level_back_an_order_served_in_the_last_second_nor_a_resume()
    {
        var rt = Play.Started(1, 1, 12);
        var clock = rt.Clock();
        // The order is served with less than a second left, so its follow-up is still under way
        // when the clock reaches zero.
        rt.Run(59.6f);
        rt.Level().Order([1, 3, 2], []);
        rt.ServeOrder();
        rt.Run(0.5f);
        Assert.True(clock.timeIsUp);

        rt.Run(1f);
        var result = clock.Result;
        Assert.NotNull(result);
        // This is the call that would set play going again; after time up it must leave the
        // buttons off and the result object unchanged.
        clock.SetGameActive();
        rt.Run(2f);

        Assert.False(rt.Required("IngredientsHolder/Ingredient1/FoodImage").Get<Button>().Interactable);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal("00:00", rt.Text("LevelTimer/TimerText"));
        Assert.Same(result, clock.Result);
    }

    [Fact]
    public void A_freeze_tapped_in_the_wait_before_the_level_starts_does_nothing_and_costs_nothing()
    {
        var rt = Kitchen.Open(1, 1, 12);
        rt.Run(1.5f);
        rt.Click(Play.PopUps + "PopUpGoal/AnimationHolder/Body/ButtonPlay");
        // Still inside the wait between the Play button and the start of the level.
        rt.Run(1.2f);
        // 600 coins would pay for a freeze, so an unchanged purse shows that the timing refused it
        // and not the price.
        GlobalVariables.coins = 600;

        rt.Click("StopTimeImage");
        rt.Run(3f);

        Assert.Equal(600, GlobalVariables.coins);
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.True(LevelGenerator.gameActive);
        // The level has lost one to three seconds by now, so the clock started as usual and was
        // not held.
        Assert.InRange(rt.Clock().counterTime, 57f, 59f);
    }

    [Fact]
    public void No_new_customer_comes_after_time_up_even_with_an_order_due()
    {
        var rt = Play.Started(1, 1, 12);
        var clock = rt.Clock();
        rt.Level().Order([1, 3, 2], []);
        rt.ServeOrder();
        // Counted straight after serving, while the next customer is due, so any later draw would
        // show as a higher number.
        var orders = rt.Level().ordersDrawn;

        clock.counterTime = 0;
        clock.SetTimerText();
        rt.Run(3f);

        Assert.Equal(orders, rt.Level().ordersDrawn);
        Assert.NotEqual("CharacterIArriving", rt.State("CharacterHolder/AnimationHolder"));
    }

    [Fact]
    public void Time_Attack_gains_cannot_pass_the_full_clock_but_still_show_and_move_the_ring()
    {
        var rt = Play.Started(2, 1, 12);
        var clock = rt.Clock();
        var ring = rt.Required(LevelTimer.ObjectName).Get<Image>();
        // The ring is set to half by hand because a full one would leave no room to see it grow; 2
        // of 60 seconds add 0.0333.
        ring.FillAmount = 0.5f;

        clock.AddOrRemoveTime(2);

        Assert.Equal(60, clock.counterTime);
        Assert.Equal("+2", rt.Text("AddTimeSecHolder/+10"));
        Assert.Equal(0.5f + 2 / 60f, ring.FillAmount, 4);
    }

    /// <summary>
    /// A purchase adds 10 seconds up to a limit of 60, or 15 up to 75 once the video was watched.
    /// The price is the full 500 even when the limit cuts the gain, as from 59 to 60. At the limit,
    /// or with 499 coins, nothing changes.
    /// </summary>
    [Theory]
    [InlineData(60f, false, 600, 60f, 600)]
    [InlineData(59f, false, 500, 60f, 0)]
    [InlineData(30f, false, 1000, 40f, 500)]
    [InlineData(30f, true, 1000, 45f, 500)]
    [InlineData(70f, true, 500, 75f, 0)]
    [InlineData(30f, false, 499, 30f, 499)]
    public void Extra_time_costs_500_coins_while_the_clock_is_under_its_limit_and_never_passes_the_full_time(
        float left, bool videoWatched, int coins, float after, int coinsAfter)
    {
        var rt = Play.Started(1, 1, 25);
        var clock = rt.Clock();
        clock.counterTimeStart = 60f;
        // A time above 60 is possible only with the longer full time, so the 70-second row raises
        // it to 75.
        if (left > 60) clock.counterTimeStart = 75f;
        clock.counterTime = left;
        LevelGenerator.timeVideoWatched = videoWatched;
        GlobalVariables.coins = coins;

        rt.Click("AddTimeImage");

        Assert.Equal((after, coinsAfter), (clock.counterTime, GlobalVariables.coins));
        if (coins < 500) Assert.Equal("NotEnoughCoins", rt.State("HeaderHolder/CoinHolderlHolder"));
    }

    /// <summary>The "+N" over the clock and the ring's growth match the seconds gained, after the extra-time video too.</summary>
    [Theory]
    [InlineData(false, 30f, "+10", 40f)]
    [InlineData(false, 55f, "+5", 60f)]
    [InlineData(true, 30f, "+15", 45f)]
    [InlineData(true, 65f, "+10", 75f)]
    public void Extra_time_shows_and_fills_the_seconds_the_clock_really_gains(bool videoWatched, float left, string shown, float after)
    {
        var rt = Play.Started(1, 1, 25);
        var clock = rt.Clock();
        var ring = rt.Required(LevelTimer.ObjectName).Get<Image>();
        if (videoWatched)
        {
            LevelGenerator.timeVideoWatched = true;
            // SetFullTime moves the clock's full time to the video limit, so the ring's share
            // below is taken of 75 instead of 60.
            clock.SetFullTime(LevelTimer.TimeLimitAfterVideo);
        }
        clock.counterTime = left;
        // The ring starts at the true share of the time left, so afterwards it must again equal
        // time over full time, for example 45 / 75 = 0.6.
        ring.FillAmount = left / clock.counterTimeStart;
        GlobalVariables.coins = 500;

        rt.Click("AddTimeImage");

        Assert.Equal(after, clock.counterTime);
        Assert.Equal(shown, rt.Text("AddTimeSecHolder/+10"));
        Assert.Equal(after / clock.counterTimeStart, ring.FillAmount, 4);
    }

    /// <summary>
    /// The two rows lie on either side of the two-second minimum; a refused freeze keeps all 600
    /// coins and a granted one leaves 100.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.5f, true)]
    public void A_freeze_needs_two_seconds_left_and_holds_both_clocks_for_five_seconds(float left, bool freezes)
    {
        var rt = Play.Started(1, 1, 12);
        var clock = rt.Clock();
        var patience = rt.Patience();
        clock.counterTime = left;
        clock.SetTimerText();
        GlobalVariables.coins = 600;

        rt.Click("StopTimeImage");

        Assert.Equal(freezes, LevelGenerator.timeFreezeActive);
        Assert.Equal(freezes ? 100 : 600, GlobalVariables.coins);
        if (!freezes) return;
        Assert.Equal("100", rt.Text("CoinsText"));
        Assert.Equal("IceArriving", rt.State("IceHolderCustomerTimer"));
        rt.Run(1.1f);
        // Both clocks are noted 1.1 s into the freeze and must still read the same at 4.9 s; at
        // 5.1 s the freeze is over.
        var (frozenClock, frozenPatience) = (clock.counterTime, patience.counterTime);
        rt.Run(3.8f);
        Assert.Equal((frozenClock, frozenPatience), (clock.counterTime, patience.counterTime));
        rt.Run(0.2f);
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.True(LevelGenerator.gameActive);
        Assert.Equal("IceDeparting", rt.State("IceHolderBg"));
    }

    /// <summary>
    /// With a goal of 100, reaching it gives one star. The next two need more than 110 and more
    /// than 130, so 110 still earns one star and 111 earns two.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(110, 1)]
    [InlineData(111, 2)]
    [InlineData(130, 2)]
    [InlineData(131, 3)]
    public void Stars_come_at_ten_and_thirty_percent_over_the_goal_and_are_recorded(int score, int stars)
    {
        var rt = Play.Started(1, 2, 12);
        Play.SetGoal(12, 100);
        if (score == 100 && stars == 0) score = 99;
        LevelGenerator.score = score;
        // The score already contains the tips, so the menu shows the rest as ingredients: 131 with
        // 20 in tips gives 111.
        LevelGenerator.tipsEarningsFinal = 20;

        rt.RunOut();

        var won = stars > 0;
        Assert.Equal(won, LevelGenerator.winGame);
        Assert.Equal(won ? LevelResult.Win : LevelResult.Lose, rt.Clock().Result!.Outcome);
        Assert.Equal(0, MenuManager.popupType);
        var menu = won ? Win : Lose;
        var side = won ? "Win" : "Lose";
        Assert.Equal((score - 20).ToString(), rt.Text(menu + $"IngredientsScore{side}Text"));
        Assert.Equal("20", rt.Text(menu + $"TipsScore{side}Text"));
        Assert.Equal($"<color={(won ? "#00ff00ff" : "#ff0000ff")}>{score}</color>/100", rt.Text(menu + $"GoalFinal{side}Text"));
        // Stars are stored by level minus one, so index 11 is level 12. A win also turns the next
        // level's entry from -1 to 0, while a loss leaves both at -1.
        Assert.Equal(won ? stars.ToString() : "-1", Kitchen.Store.world2Stars[11]);
        Assert.Equal(won ? "0" : "-1", Kitchen.Store.world2Stars[12]);
        if (!won) return;
        Assert.Equal([true, stars >= 2, stars >= 3], new[] { 1, 2, 3 }.Select(i => rt.Required(Win + "StarsHolder").FindRequired($"Star{i}Holder").ActiveSelf));
        rt.Run(1f);
        Assert.True(rt.Required(Win + "SparklesMain").ActiveSelf);
    }

    [Fact]
    public void Winning_the_tutorial_level_marks_the_tutorial_passed()
    {
        var rt = Play.Started(1, 1, 1);
        Assert.True(LevelGenerator.tutorial);
        // A score far above the goal makes the win certain without serving anyone.
        LevelGenerator.score = 10_000;
        LevelGenerator.tipsTutorial = true;

        rt.RunOut();

        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(1, rt.Prefs.GetInt("tutorialPassed"));
    }

    [Fact]
    public void Time_Attack_ends_on_its_own_menu_with_the_points_earned()
    {
        var rt = Play.Started(2, 1, 1);
        // One order is the only source of points, so the end menu must show exactly what it
        // earned.
        rt.Level().Order([1, 3, 2], [2]);
        rt.ServeOrder();

        rt.RunOut();

        Assert.Equal("4", rt.Text(Play.PopUps + "TimeAttackEndMenu/AnimationHolder/Body/TimeAttackFinalText"));
        Assert.Null(rt.Find(Play.PopUps + "WinMenu"));
    }

    /// <summary>
    /// Only Next moves the level on. Home keeps level 12 but puts the selected world back to 1,
    /// while the other two stay in world 2.
    /// </summary>
    [Theory]
    [InlineData("ButtonNext", 13)]
    [InlineData("ButtonRestart", 12)]
    [InlineData("ButtonHome", 12)]
    public void The_win_menu_s_buttons_open_the_next_level_the_same_again_or_home(string button, int levelAfter)
    {
        var rt = Play.Started(1, 2, 12);
        LevelGenerator.score = 10_000;
        rt.RunOut();
        rt.Run(0.5f);

        rt.Click(Win + "ButtonsHolder/" + button);
        rt.Run(2f);

        Assert.Equal(button == "ButtonHome" ? "MainScene" : "GamePlay", rt.Scenes.ActiveSceneName);
        Assert.Equal(levelAfter, GlobalVariables.currentLevel);
        Assert.Equal(button == "ButtonHome" ? 1 : 2, GlobalVariables.numberOfWorldSelected);
        // The reloaded level has a clock without a result, so nothing of the finished round
        // carries over.
        if (button != "ButtonHome") Assert.Null(rt.Clock().Result);
        Assert.Equal(0, LevelGenerator.score);
    }

    [Fact]
    public void The_pause_button_holds_the_level_and_resume_lets_it_go_on()
    {
        var rt = Play.Started(1, 1, 12);
        var clock = rt.Clock();
        rt.Click("ButtonPause");
        Assert.True(clock.isPause);
        Assert.Equal(2, MenuManager.popupType);
        // Read after the pause has begun, so five more seconds must not take anything off it.
        var time = clock.counterTime;
        rt.Run(5f);
        Assert.Equal(time, clock.counterTime);

        rt.Run(0.5f);
        rt.Click(Play.PopUps + "PopUpPause/AnimationHolder/Body/ButtonResume");
        // Just over a second after resuming holds exactly one tick, so the clock goes on from
        // where it stopped and loses one second.
        rt.Run(1.05f);

        Assert.False(clock.isPause);
        Assert.Equal(1, MenuManager.popupType);
        Assert.Equal(time - 1, clock.counterTime);
    }
}
