/*
 * Follows a coin credit from AddCoinCommand to the balance in GlobalVariables, the stored
 * preference and the labels of the coin displays. WithCoins stores the starting balance before the
 * game loads, CoinDisplay adds displays to the active scene, and a short run lets them settle
 * before the credit. The last test reaches the same credit through RewardButton and a scripted
 * rewarded advert.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Services.Rewards;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>Crediting coins: the command, the coin displays that count up, and the button that offers coins for an advert.</summary>
[Collection(ClassWideState.Name)]
public sealed class CoinTests
{
    private static ServicesRig WithCoins(int coins) => ServicesRig.Start(beforeLoad: rt => rt.Prefs.SetInt(PrefKeys.Coins, coins));

    /// <summary>A coin display as the scenes build one: the counter with its animator, its label on the first child.</summary>
    private static (Label Label, Animator Animator) CoinDisplay(ServicesRig rig, string name)
    {
        // The child label and the animator with its controller are in place before CoinHolder is
        // added, so the holder can find them however early it looks.
        var holder = rig.Rt.Scenes.ActiveScene!.CreateRoot(name);
        var label = holder.CreateChild("Text").AddComponent<Label>();
        var animator = holder.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Idle")
            .State("Idle", new AnimationClip("Idle", 1, loop: true))
            .State("HomeCoinsWatchVideo", new AnimationClip("HomeCoinsWatchVideo", 1));
        holder.AddComponent<CoinHolder>();
        return (label, animator);
    }

    [Fact]
    public void Credited_coins_are_saved_and_every_coin_display_plays_the_state_and_counts_up_to_the_balance()
    {
        var rig = WithCoins(250);
        var displays = new[] { CoinDisplay(rig, "HomeCoins"), CoinDisplay(rig, "HeaderCoins") };
        rig.Run(0.1f);
        Assert.All(displays, d => Assert.Equal("250", d.Label.Text));

        new AddCoinCommand(rig.Rt, 100, "HomeCoinsWatchVideo").Execute();

        // The balance and the stored value are checked before another frame runs: the credit is
        // complete at once, and only the labels take time to catch up.
        Assert.Equal(350, GlobalVariables.coins);
        Assert.Equal(350, rig.Rt.Prefs.GetInt(PrefKeys.Coins));
        Assert.All(displays, d => Assert.Equal("HomeCoinsWatchVideo", d.Animator.CurrentStateName));
        var shown = new List<int>();
        // Reads the label after each frame and notes only changes, so the list holds the steps in
        // order, however many frames a step lasts.
        for (var t = 0f; t < 1.5f; t += Kitchen.Frame)
        {
            rig.Rt.Tick(Kitchen.Frame);
            var now = int.Parse(displays[0].Label.Text, System.Globalization.CultureInfo.InvariantCulture);
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
        }
        // A credit of 100 on 250 shows as ten steps of 10: 260, 270 and so on to 350. 250 itself
        // is not expected, so the first step must be visible after the first tick.
        Assert.Equal(Enumerable.Range(1, 10).Select(k => 250 + 10 * k), shown);
        Assert.All(displays, d => Assert.Equal("350", d.Label.Text));
    }

    [Fact]
    public void A_credit_without_a_state_counts_up_and_leaves_the_animator_alone()
    {
        var rig = WithCoins(0);
        var display = CoinDisplay(rig, "TestCoinDisplay");
        rig.Run(0.1f);
        var before = display.Animator.CurrentStateName;
        new AddCoinCommand(rig.Rt, 100, null).Execute();
        rig.Run(1.5f);
        Assert.Equal(before, display.Animator.CurrentStateName);
        Assert.Equal("100", display.Label.Text);
    }

    [Fact]
    public void A_coin_display_that_is_gone_no_longer_listens()
    {
        var rig = WithCoins(0);
        var display = CoinDisplay(rig, "TestCoinDisplay");
        rig.Run(0.1f);
        // The later check is relative to this count, so other listeners to the event do not
        // disturb it.
        var listening = rig.Rt.Events.CountOf<GameCoinEvent>();
        // The label sits on the child, so its parent is the object that carries CoinHolder. The
        // count is read with no frame in between, so the listener has to go during the destroy
        // itself.
        rig.Rt.Destroy(display.Label.GameObject.Parent!);
        Assert.Equal(listening - 1, rig.Rt.Events.CountOf<GameCoinEvent>());
        new AddCoinCommand(rig.Rt, 100, null).Execute();
        rig.Run(1);
        Assert.Equal(100, GlobalVariables.coins);
    }

    [Theory]
    [InlineData(true, 350)]
    [InlineData(false, 250)]
    public void The_coin_button_credits_one_hundred_coins_only_for_an_advert_watched_to_its_reward(bool watched, int coins)
    {
        var rig = WithCoins(250);
        var button = rig.Rt.Scenes.ActiveScene!.CreateRoot("ButtonWatch");
        button.AddComponent<Button>();
        var price = button.CreateChild("Price").AddComponent<Label>();
        button.AddComponent<RewardButton>().priceText = price;
        var credited = new List<GameCoinEvent>();
        rig.Rt.Events.Register<GameCoinEvent>(credited.Add);
        rig.Run(0.1f);
        Assert.Equal("100", price.Text);

        button.Get<Button>().OnClick.Invoke();
        var ad = rig.FillNext(rewarded: true);
        if (watched) ad.WatchToEnd();
        else ad.Close();

        Assert.Equal(coins, GlobalVariables.coins);
        Assert.Equal(coins, rig.Rt.Prefs.GetInt(PrefKeys.Coins));
        // A watched advert raises one event of 100 coins with no animator state, taking 250 to
        // 350. An early close raises none and leaves 250.
        Assert.Equal(watched ? [new GameCoinEvent(100, null)] : [], credited);
        Assert.Equal(watched ? "RewardedAd/CoinReward=1" : "RewardedAd/CoinReward=2", rig.Events.Last(e => e.StartsWith("RewardedAd/", StringComparison.Ordinal)));
    }
}
