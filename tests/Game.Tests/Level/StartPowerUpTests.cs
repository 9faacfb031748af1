/*
 * Checks the three boosts sold in the goal pop-up: the level that opens each slot, what a purchase
 * does to the coins, sounds and log, and how the boost behaves in play. Most tests save a coin
 * balance before the kitchen loads, open the pop-up and click a slot's picture. A slot number from
 * 0 to 2 selects the same boost in SlotNames, Flag, Slot and Bought, so their order must stay in
 * step.
 */
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Level;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>The start power-ups, bought in the goal pop-up with coins and working in play.</summary>
[Collection(ClassWideState.Name)]
public class StartPowerUpTests
{
    private const string Goal = Play.PopUps + "PopUpGoal/AnimationHolder/Body/";
    private const string Slots = Goal + "ContentHolder/PowerslHolder/";
    private const string GoalCoins = Goal + "ContentHolder/CoinsHolder";
    private const string HeaderCoins = "HeaderHolder/CoinHolderlHolder/CoinsText";
    /// <summary>
    /// The index is the slot number used throughout; Flag and the key and price rows follow the
    /// same order.
    /// </summary>
    private static readonly string[] SlotNames = ["HintArrowsHolder", "TipMasterHolder", "HappyTimeHolder"];

    /// <summary>The goal pop-up of a level (one that unlocks nothing) open, with the given coins saved.</summary>
    private static Engine.Runtime GoalOpen(int level, int coins)
    {
        // The coins go into the preferences before loading, so the kitchen starts with them as its
        // saved balance.
        var rt = Kitchen.Open(1, 1, level, r => r.Prefs.SetInt(PrefKeys.Coins, coins));
        rt.Run(1.5f);
        Assert.NotNull(rt.Find(Goal));
        return rt;
    }

    /// <summary>
    /// Reads the static switch that a purchase turns on, by slot number.
    /// </summary>
    private static bool Flag(int slot) => slot switch
    {
        0 => LevelGenerator.hintsPowerActive,
        1 => LevelGenerator.tipsMasterPowerActive,
        _ => LevelGenerator.happyTimePowerActive,
    };

    private static GameObject Slot(Engine.Runtime rt, int slot) => rt.Required("Canvas/PopUps").FindRequired("PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/" + SlotNames[slot]);

    private static bool Playing(Engine.Runtime rt, string sound) => rt.Required("SoundManager").FindRequired(sound).Get<AudioSource>().IsPlaying;

    /// <summary>
    /// Child 4 of a slot is active once its boost is bought; children 0 and 3 are the button and
    /// the object shown while the slot is closed.
    /// </summary>
    private static bool Bought(Engine.Runtime rt, int slot) => Slot(rt, slot).GetChild(4).ActiveSelf;

    [Theory]
    [InlineData(7, false, false, false)]
    [InlineData(8, true, false, false)]
    [InlineData(31, true, false, false)]
    [InlineData(32, true, true, false)]
    [InlineData(47, true, true, false)]
    [InlineData(48, true, true, true)]
    public void The_boost_slots_open_by_level_and_the_opened_ones_are_recorded(int level, bool hints, bool tipMaster, bool happyTime)
    {
        // The rows sit on both sides of each threshold: 7 and 8 for hints, 31 and 32 for tip
        // master, 47 and 48 for happy time.
        var rt = Kitchen.Open(1, 1, level);
        bool[] open = [hints, tipMaster, happyTime];
        // Tip master is recorded under BoostMagnet, so the sequence of keys matters more than
        // their names.
        string[] keys = [PrefKeys.BoostHints, PrefKeys.BoostMagnet, PrefKeys.BoostHappines];

        for (var slot = 0; slot < 3; slot++)
        {
            Assert.Equal(open[slot], Slot(rt, slot).GetChild(0).Get<Button>().Interactable);
            Assert.Equal(!open[slot], Slot(rt, slot).GetChild(3).ActiveSelf);
            Assert.Equal(open[slot] ? 1 : 0, rt.Prefs.GetInt(keys[slot]));
        }
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void Hint_arrows_cost_a_thousand_coins_and_fewer_are_refused_with_the_no_money_answer(int coins, bool bought)
    {
        // Level 48 has all three slots open, so only the balance can decide whether the purchase
        // succeeds.
        var rt = GoalOpen(48, coins);

        rt.Click(Slots + "HintArrowsHolder/Image");

        Assert.Equal(bought, LevelGenerator.hintsPowerActive);
        Assert.Equal(bought, Bought(rt, 0));
        // A purchase takes 1000 from 1000; a refusal must leave 999 both in memory and in the
        // saved preferences.
        Assert.Equal(bought ? 0 : 999, GlobalVariables.coins);
        Assert.Equal(bought ? 0 : 999, rt.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(bought, Playing(rt, "Boost"));
        Assert.Equal(!bought, Playing(rt, "NoMoney"));
        Assert.Equal(bought ? "CoinsIdle" : LevelGenerator.NotEnoughCoinsState, rt.State(GoalCoins));
        Assert.Equal(bought, rt.Log.Contains("Error Contacting Android - HintPower! "));
    }

    [Theory]
    [InlineData(0, 1000, "HintPower")]
    [InlineData(1, 1500, "TipMasterPower")]
    [InlineData(2, 800, "HappyTimePower")]
    public void A_boost_is_charged_once_counted_down_in_the_pop_up_and_reported_to_the_host(int slot, int price, string reported)
    {
        var rt = GoalOpen(48, 5000);
        var picture = Slots + SlotNames[slot] + "/Image";

        rt.Click(picture);
        Assert.True(Flag(slot));
        Assert.True(Bought(rt, slot));
        Assert.Equal(5000 - price, GlobalVariables.coins);
        Assert.Equal((5000 - price).ToString(), rt.Text(HeaderCoins));
        // The header shows the new balance at once, while the pop-up's own number is still
        // counting down and reaches it within the second run below.
        Assert.NotEqual((5000 - price).ToString(), rt.Text(GoalCoins + "/NumberOfCoinsGoal"));
        Assert.Equal(1, rt.Log.Recent.Count(e => e.Message == $"Error Contacting Android - {reported}! "));

        rt.Run(1f);
        Assert.Equal((5000 - price).ToString(), rt.Text(GoalCoins + "/NumberOfCoinsGoal"));

        // A second click on a bought boost must change nothing. The extra second gives a wrongly
        // started countdown time to show, and the log must still hold one report.
        rt.Click(picture);
        rt.Run(1f);
        Assert.Equal(5000 - price, GlobalVariables.coins);
        Assert.Equal((5000 - price).ToString(), rt.Text(GoalCoins + "/NumberOfCoinsGoal"));
        Assert.Equal(1, rt.Log.Recent.Count(e => e.Message == $"Error Contacting Android - {reported}! "));
    }

    [Fact]
    public void A_second_boost_bought_while_the_coins_still_count_counts_on_from_the_balance_left_by_the_first()
    {
        var rt = GoalOpen(48, 5000);
        rt.Click(Slots + "HintArrowsHolder/Image");
        // Leaves the first countdown, from 5000 to 4000, unfinished when the second purchase is
        // made.
        rt.Run(0.1f);

        rt.Click(Slots + "TipMasterHolder/Image");
        var shown = new List<int> { int.Parse(rt.Text(GoalCoins + "/NumberOfCoinsGoal")) };
        for (var frame = 0; frame < 120; frame++)
        {
            rt.Tick(Kitchen.Frame);
            shown.Add(int.Parse(rt.Text(GoalCoins + "/NumberOfCoinsGoal")));
        }

        // The second countdown begins from 4000, the balance after the first purchase, and its
        // first step of 150 shows 3850.
        Assert.Equal(3850, shown[0]);
        // Comparing the list with its own descending sort proves the number never rises, as it
        // could if both countdowns wrote to the same label.
        Assert.Equal(shown.OrderByDescending(c => c), shown);
        // 5000 - 1000 - 1500 leaves 2500.
        Assert.Equal(2500, shown[^1]);
    }

    [Fact]
    public void Bought_hint_arrows_point_at_the_first_order_s_opening_ingredient()
    {
        var rt = GoalOpen(48, 1000);
        rt.Click(Slots + "HintArrowsHolder/Image");
        // Buying the boost alone must not light the arrow; it appears once the level is started
        // and there is an order to point at.
        Assert.False(rt.Required("IngredientsHolder").FindRequired("Ingredient1/FoodImage/HintArrow").ActiveSelf);

        rt.Click(Goal + "ButtonPlay");

        Assert.True(rt.Required("IngredientsHolder").FindRequired("Ingredient1/FoodImage/HintArrow").ActiveSelf);
    }

    [Fact]
    public void Happy_time_bought_before_the_start_leaves_the_first_customer_twelve_seconds_and_gives_the_next_thirteen()
    {
        // The balance is exactly the price of happy time.
        var rt = GoalOpen(48, 800);
        rt.Click(Slots + "HappyTimeHolder/Image");
        Assert.Equal("CustomerTimerIdle", rt.State("CustomerTimer"));
        rt.Click(Goal + "ButtonPlay");
        // The same wait Play.Started uses after pressing play, so the first order is out.
        rt.Run(1.55f);

        var patience = rt.Patience();
        // The boost was active before this customer came, yet the first one still gets 12 seconds;
        // the extra second begins with the next.
        Assert.Equal(12, patience.counterTime);
        rt.Level().Order([1, 3, 2], []);
        rt.ServeOrder();
        Assert.Equal(13, patience.counterTime);
    }

    [Fact]
    public void Tip_master_bought_while_tips_lie_on_the_counter_leaves_them_to_be_tapped_and_collects_only_new_ones()
    {
        // 2000 coins cover the 1500 that tip master costs.
        var rt = Play.Started(1, 1, 48, r => r.Prefs.SetInt(PrefKeys.Coins, 2000));
        var level = rt.Level();
        level.CreateTip();
        var earlier = rt.Required(LevelGenerator.TipsPath).GetChild(0);

        level.ActivateTipMasterPowerUp();
        // Laid after activation, this tip takes the second place among the children and is locked
        // against taps, as the boost will collect it.
        level.CreateTip();
        var later = rt.Required(LevelGenerator.TipsPath).GetChild(1);
        Assert.True(earlier.Get<Button>().Interactable);
        Assert.False(later.Get<Button>().Interactable);

        // Taken before time runs, so the final score can grow only by the later tip's amount.
        var expected = LevelGenerator.score + later.Get<TipsCollect>().tipsAmount;
        rt.Run(2f);
        Assert.Equal(expected, LevelGenerator.score);
        Assert.True(earlier.Get<TipsCollect>().IsOnCounter);
        Assert.True(earlier.Get<Button>().Interactable);
    }

    [Theory]
    [InlineData(false, 300, false)]
    [InlineData(true, 4000, true)]
    public void Holding_L_grants_coins_and_every_boost_only_with_the_developer_switch_on(bool developer, int coins, bool slotsOpen)
    {
        // At level 7 every slot is closed, so an open slot can come only from the key.
        var rt = GoalOpen(7, 300);
        Game.Config.GlobalConfig.Instance!.TestModel = developer;

        // L is also the fourth side food's key: a player holds it in play.
        rt.Input.PressKey(Engine.Input.Key.L);
        // One frame lets the game read the pressed key.
        rt.Tick(Kitchen.Frame);

        Assert.Equal(coins, GlobalVariables.coins);
        Assert.All(Enumerable.Range(0, 3), slot => Assert.Equal(slotsOpen, Slot(rt, slot).GetChild(0).Get<Button>().Interactable));
    }
}
