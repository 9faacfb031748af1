/*
 * Checks how a waiting customer's patience runs down, what the figure and the bar show meanwhile,
 * and how a pause, happy time or added time changes it. A test starts level 12 through
 * Play.Started, then advances simulated time with Run and reads the timer between ticks. Started
 * has already run until the first order is out, so patience stands at 12 when a test takes over.
 */
using Engine.UI;
using Game.Level;
using Game.Level.Timers;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>
/// The tests read and set static fields of LevelGenerator, so the classes sharing this collection
/// must not run in parallel.
/// </summary>
[Collection(ClassWideState.Name)]
public class PatienceTests
{
    private const string Figure = "CharacterHolder/AnimationHolder";

    /// <summary>The figure after each of the twelve ticks of a first customer who is never served.</summary>
    [Fact]
    public void The_customer_is_calm_then_nervous_then_mad_and_storms_off_twelve_seconds_after_patience_starts()
    {
        var rt = Play.Started(1, 1, 12);
        var patience = rt.Patience();
        // Eleven entries for the ticks that leave 11 down to 1 second; the twelfth tick, the
        // departure, is checked after the loop.
        string[] expected =
        [
            "CharacterIdle", "CharacterIdle", "CharacterIdle", "CharacterIdle",
            "CharacterNervous", "CharacterNervous", "CharacterNervous", "CharacterNervous",
            "CharacterMad", "CharacterMad", "CharacterMad",
        ];
        var orders = rt.Level().ordersDrawn;
        // Ticks fall close to whole seconds after the start, so this offset puts each later look
        // between two of them.
        rt.Run(0.4f);
        for (var tick = 0; tick < expected.Length; tick++)
        {
            rt.Run(1f);
            Assert.Equal(11 - tick, patience.counterTime);
            Assert.Equal(expected[tick], rt.State(Figure));
            // Index 8 is the ninth tick, with 3 seconds left, where the mad figure also begins.
            Assert.Equal(tick >= 8, LevelGenerator.isMadCustomer);
        }
        rt.Run(1f);

        Assert.Equal("CharacterMadDeparting", rt.State(Figure));
        Assert.False(LevelGenerator.isMadCustomer);
        Assert.Equal(12, patience.counterTime);
        Assert.Equal(1, rt.Required(CustomerTimer.ObjectName).Get<Image>().FillAmount);
        rt.Run(0.35f);
        Assert.Equal(orders + 1, rt.Level().ordersDrawn);
        Assert.Equal(0, LevelGenerator.score);
    }

    [Fact]
    public void Happy_time_gives_the_next_customer_thirteen_seconds_and_leaves_the_waiting_one_alone()
    {
        var rt = Play.Started(1, 1, 12);
        var patience = rt.Patience();
        rt.Run(3f);
        var waiting = patience.counterTime;

        LevelGenerator.happyTimePowerActive = true;
        rt.Run(1f);
        Assert.Equal(waiting - 1, patience.counterTime);

        rt.Level().Order([1, 3, 2], []);
        rt.ServeOrder();
        Assert.Equal(13, patience.counterTime);
        // Long enough for the next customer's first tick and too short for a second, hence 12.
        rt.Run(0.7f + 1.02f);
        Assert.Equal(12, patience.counterTime);
    }

    [Fact]
    public void A_happy_time_customer_s_bar_drains_a_thirteenth_a_second_and_empties_only_as_patience_runs_out()
    {
        var rt = Play.Started(1, 1, 12);
        var patience = rt.Patience();
        var bar = rt.Required(CustomerTimer.ObjectName).Get<Image>();
        LevelGenerator.happyTimePowerActive = true;
        rt.Level().Order([1, 3, 2], []);
        rt.ServeOrder();
        rt.Run(0.7f + 0.02f);

        // Patience and bar must move together: at 12 left the bar is 12/13, about 0.9231, and at 1
        // left it is 1/13, not yet empty.
        for (var left = 12; left >= 1; left--)
        {
            rt.Run(1f);
            Assert.Equal(left, patience.counterTime);
            Assert.Equal(left / 13f, bar.FillAmount, 4);
        }
    }

    [Fact]
    public void A_pause_still_counts_the_tick_that_was_due_and_resuming_waits_a_full_second()
    {
        var rt = Play.Started(1, 1, 12);
        var patience = rt.Patience();
        var clock = rt.Clock();
        rt.Run(2.5f);
        Assert.Equal((10f, 58f), (patience.counterTime, clock.counterTime));

        clock.PauseGame();
        // Crosses the third second, so patience drops to 9, while the level clock stays at 58
        // because it does not count that tick.
        rt.Run(0.55f);
        Assert.Equal(9, patience.counterTime);
        Assert.Equal(58, clock.counterTime);
        rt.Run(5f);
        Assert.Equal(9, patience.counterTime);

        clock.SetGameActive();
        // Only 0.98 seconds after resuming, neither counter may move; the next 0.05 completes the
        // second for both.
        rt.Run(0.98f);
        Assert.Equal((9f, 58f), (patience.counterTime, clock.counterTime));
        rt.Run(0.05f);
        Assert.Equal((8f, 57f), (patience.counterTime, clock.counterTime));
        rt.Run(3f);
        Assert.Equal((5f, 54f), (patience.counterTime, clock.counterTime));
    }

    [Fact]
    public void Added_patience_never_goes_above_the_full_patience_but_the_bar_takes_the_whole_share()
    {
        var rt = Play.Started(1, 1, 12);
        var patience = rt.Patience();
        var bar = rt.Required(CustomerTimer.ObjectName).Get<Image>();
        rt.Run(5f);
        Assert.Equal(7, patience.counterTime);

        patience.AddTime();

        Assert.Equal(12, patience.counterTime);
        Assert.Equal(1, bar.FillAmount);
    }

    /// <summary>In the moment between a customer storming off and the next order, the old order cannot be served.</summary>
    [Fact]
    public void An_order_cannot_be_served_after_its_customer_stormed_off_and_the_next_order_comes_once()
    {
        var rt = Play.Started(1, 1, 12);
        var level = rt.Level();
        level.Order([1, 3, 2], []);
        rt.TapIngredient(1);
        rt.TapIngredient(3);
        var orders = level.ordersDrawn;
        // Runs close to the end, then steps single frames to stop on the very frame the departure
        // begins, before the next order is drawn.
        rt.Run(11f);
        while (rt.State(Figure) != "CharacterMadDeparting") rt.Tick(Kitchen.Frame);

        Assert.Equal(orders, level.ordersDrawn);
        // Ingredient 2 is the only layer missing, so an accepted tap would complete the meal and
        // score it. The tap has to throw instead.
        Assert.ThrowsAny<Exception>(() => rt.TapIngredient(2));
        rt.Run(2f);

        Assert.Equal(orders + 1, level.ordersDrawn);
        Assert.Equal((0, 0), (LevelGenerator.score, LevelGenerator.numberOfTips));
    }
}
