/*
 * Follows the running count that moves a coin label to a new amount, frame by frame. Count starts
 * a routine on the store, ticks until it is done and collects the texts that appeared; the tests
 * compare that list with steps worked out beforehand. Two routines are covered: MoneyCounter moves
 * the label and leaves the balance alone, while moneyCounter first changes and saves the balance
 * and then counts.
 */
using Engine.UI;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Progress;

[Collection(ClassWideState.Name)]
public class CoinCountTests
{
    /// <summary>Runs a count routine on a label and records each text it shows, and for how many frames the count ran.</summary>
    private static (List<string> Shown, int Frames) Count(Engine.Runtime rt, Label label, System.Collections.IEnumerator routine)
    {
        var shown = new List<string>();
        var running = Kitchen.Store.StartRoutine(routine);
        // StartRoutine runs the routine up to its first wait, so the first step is already on the
        // label before any tick.
        shown.Add(label.Text);
        var frames = 0;
        while (!running.IsDone && frames < 1000)
        {
            rt.Tick(Kitchen.Frame);
            frames++;
            if (shown[^1] != label.Text) shown.Add(label.Text);
        }
        return (shown, frames);
    }

    private static Label NewLabel(Engine.Runtime rt, string text)
    {
        var label = rt.Persistent.CreateRoot("Counter").AddComponent<Label>();
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The step is a tenth of the amount, cut to a whole number but at least 1 in size, and the
    /// last step is shortened to land on the target. For 25 the step is 2: twelve steps reach 24,
    /// the thirteenth stops at 25. For -1005 it is -100, and the eleventh step covers the last -5.
    /// </summary>
    [Theory]
    [InlineData(500, "100", 50, 10)]
    [InlineData(-800, "1000", -80, 10)]
    [InlineData(7, "0", 1, 7)]
    [InlineData(30, "5", 3, 10)]
    [InlineData(-7, "10", -1, 7)]
    [InlineData(15, "0", 1, 15)]
    [InlineData(25, "0", 2, 13)]
    [InlineData(99, "0", 9, 11)]
    [InlineData(-1005, "2000", -100, 11)]
    public void The_count_moves_the_label_in_even_steps_stopping_on_the_target_then_shows_the_balance(int amount, string start, int step, int steps)
    {
        var rt = Kitchen.StoreOnly();
        // Far from any target in the rows, so the final text shows that it is read from the
        // balance and not from the count.
        GlobalVariables.coins = 4321;
        var label = NewLabel(rt, start);

        var (shown, frames) = Count(rt, label, Kitchen.Store.MoneyCounter(amount, label));

        var from = int.Parse(start);
        var target = from + amount;
        var expected = Enumerable.Range(1, steps)
            .Select(i => (amount > 0 ? Math.Min(from + i * step, target) : Math.Max(from + i * step, target)).ToString())
            .Append("4321");
        Assert.Equal(expected, shown);
        // 0.07 s between steps: five 1/60 s frames each.
        Assert.Equal(steps * 5, frames);
    }

    [Fact]
    public void A_count_of_nothing_shows_the_balance_at_once()
    {
        var rt = Kitchen.StoreOnly();
        GlobalVariables.coins = 90;
        var label = NewLabel(rt, "12");

        var (shown, frames) = Count(rt, label, Kitchen.Store.MoneyCounter(0, label));

        Assert.Equal(["90"], shown);
        Assert.Equal(0, frames);
    }

    [Fact]
    public void A_label_without_a_number_counts_from_the_balance_before_the_change()
    {
        var rt = Kitchen.StoreOnly();
        GlobalVariables.coins = 500;
        var label = NewLabel(rt, "");

        var (shown, _) = Count(rt, label, Kitchen.Store.moneyCounter(-100, label));

        Assert.Equal(["490", "480", "470", "460", "450", "440", "430", "420", "410", "400"], shown);
    }

    [Fact]
    public void The_crediting_count_saves_the_coins_before_it_counts()
    {
        var rt = Kitchen.StoreOnly();
        GlobalVariables.coins = 200;
        var label = NewLabel(rt, "200");
        var saves = rt.Prefs.SaveCount;

        // No tick follows before the checks: balance, stored value, flush and log must be done
        // within this call.
        Kitchen.Store.StartRoutine(Kitchen.Store.moneyCounter(-100, label));

        Assert.Equal(100, GlobalVariables.coins);
        Assert.Equal(100, rt.Prefs.GetInt("coins"));
        Assert.True(rt.Prefs.SaveCount > saves);
        Assert.True(rt.Log.Contains("MoneyCounter -100"));
        Assert.Equal("190", label.Text);
        rt.Run(1f);
        Assert.Equal("100", label.Text);
    }

    [Fact]
    public void A_credit_near_the_largest_balance_stops_there_and_the_count_never_shows_a_negative_balance()
    {
        var rt = Kitchen.StoreOnly();
        GlobalVariables.coins = CoinBalance.Max - 100;
        var label = NewLabel(rt, GlobalVariables.coins.ToString());

        var (shown, _) = Count(rt, label, Kitchen.Store.moneyCounter(500, label));

        Assert.Equal(CoinBalance.Max, GlobalVariables.coins);
        Assert.Equal(CoinBalance.Max, rt.Prefs.GetInt("coins"));
        // Only 100 of the 500 fit; the bounds and the parse are long so that a text outside the
        // int range fails the range check rather than the parse.
        Assert.All(shown, text => Assert.InRange(long.Parse(text), CoinBalance.Max - 100L, CoinBalance.Max));
        Assert.Equal(CoinBalance.Max.ToString(), shown[^1]);
    }
}
