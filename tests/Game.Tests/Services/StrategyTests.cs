/*
 * Drives the rewarded-advert strategies against a scripted network on a hand-run clock and checks
 * which unit is loaded, when, and what the caller hears. A test builds an AdRig whose random index
 * picks the first unit (0 is UnitA, 1 is UnitB), runs time forward, asks for a show and then
 * answers the latest load by filling, failing, watching or closing it. Network loads are requests
 * only, so nothing is filled or failed until the test says so.
 */
using Game.Services.Ads.Strategies;

namespace Game.Tests.Services;

/// <summary>When the rewarded adverts are loaded: two minutes ahead (preload) or at the moment of the show (realtime).</summary>
public sealed class StrategyTests
{
    private static PreloadRewardedVideoAdStrategy Preload(AdRig rig) => Assert.IsType<PreloadRewardedVideoAdStrategy>(rig.Ads.Strategy);

    [Fact]
    public void A_show_before_the_timed_preload_loads_and_shows_at_once_and_cancels_the_preload()
    {
        var rig = new AdRig(randomIndex: 1);
        rig.Run(30);
        Assert.Empty(rig.Network.Loads);

        rig.ShowRewarded();
        Assert.Equal([rig.UnitB], rig.RewardedLoads);
        var ad = rig.Network.LastLoad.Fill();
        Assert.True(ad.Shown);
        Assert.True(rig.Logged("<color=yellow>预加载未开始加载,启动实时加载取消预加载</color>"));

        // This carries the clock to 230 s, past the two-minute mark, so a preload timer that had
        // survived the show would have added a second load.
        rig.Run(200);
        Assert.Single(rig.Network.Loads);
    }

    [Theory]
    [InlineData(0, "house-rewarded-a")]
    [InlineData(1, "house-rewarded-b")]
    public void With_no_show_for_two_minutes_one_background_load_starts_on_the_chosen_unit(int index, string unit)
    {
        var rig = new AdRig(randomIndex: index);
        for (var step = 0; step < 6; step++)
        {
            rig.Run(20);
            Assert.Equal(step < 5 ? [] : [unit], rig.RewardedLoads); // 20 s to 100 s: nothing; at 120 s: one load
        }
        rig.Run(0.5);
        Assert.Equal([unit], rig.RewardedLoads);
        Assert.True(rig.Logged($"<color=yellow>预加载启动:{index}</color>"));

        var ad = rig.Network.LastLoad.Fill();
        Assert.False(ad.Shown);
        // Two further two-minute periods fit in this run, so a repeating timer would show up here
        // as an extra load.
        rig.Run(300);
        Assert.Single(rig.Network.Loads);
    }

    [Fact]
    public void An_earned_reward_starts_loading_the_other_unit_before_the_caller_hears_of_it()
    {
        var rig = new AdRig(randomIndex: 1);
        var loadsWhenRewarded = Array.Empty<string>();
        // The success callback copies the load list at the moment it is called, which is how the
        // test sees that UnitA was requested before the caller was told. It writes nothing to
        // Outcomes, so the list stays empty unless the failure callback runs.
        rig.Ads.ShowRewardedAd(_ => loadsWhenRewarded = rig.RewardedLoads, () => rig.Outcomes.Add("fail"));
        var ad = rig.Network.LastLoad.Fill();

        ad.WatchToEnd();

        Assert.Equal([rig.UnitB, rig.UnitA], loadsWhenRewarded);
        Assert.Equal(0, Preload(rig).NowIndex);
        Assert.True(rig.Logged("<color=yellow>预加载广告播放完成,预加载下一个:0</color>"));
        Assert.Empty(rig.Outcomes);

        // The next show uses the advert loaded in the background, without a new load.
        var next = rig.Network.LastLoad.Fill();
        rig.ShowRewarded();
        Assert.True(next.Shown);
        Assert.True(rig.Logged("<color=yellow>预加载广告播放：True</color>"));
        Assert.Equal(2, rig.Network.Loads.Count);
    }

    [Fact]
    public void With_both_units_empty_a_show_tries_the_current_unit_then_loads_and_shows_the_other()
    {
        var rig = new AdRig(randomIndex: 0);
        rig.Run(121);
        while (rig.Network.Loads.FirstOrDefault(l => l.Pending) is { } load) load.Fail(); // the preload and its one retry
        // Counted after the failures, so the difference below belongs to the show alone: the
        // current unit fails to show without a new load, then the index moves from 0 to 1 and
        // UnitB is loaded.
        var before = rig.Network.Loads.Count;

        rig.ShowRewarded();

        Assert.True(rig.Logged("<color=yellow>预加载广告播放：False</color>"));
        Assert.Equal(1, Preload(rig).NowIndex);
        Assert.Equal(before + 1, rig.Network.Loads.Count);
        Assert.Equal(rig.UnitB, rig.Network.LastLoad.UnitId);
        var ad = rig.Network.LastLoad.Fill();
        Assert.True(ad.Shown);
        ad.WatchToEnd();
        Assert.Equal(["reward"], rig.Outcomes);
    }

    [Fact]
    public void A_preloaded_advert_closed_before_its_reward_reports_a_failure()
    {
        var rig = new AdRig(randomIndex: 0);
        rig.Run(121);
        var ad = rig.Network.LastLoad.Fill();
        rig.ShowRewarded();
        ad.Close();
        Assert.Equal(["fail"], rig.Outcomes);
    }

    [Fact]
    public void The_realtime_strategy_loads_at_each_show_and_alternates_units_whatever_the_outcome()
    {
        var rig = new AdRig(randomIndex: 1, strategyPreload: false);
        rig.Run(10); // within the units' reload cooldown, so the failed load is not retried
        Assert.Empty(rig.Network.Loads);

        rig.ShowRewarded();
        rig.Network.LastLoad.Fail();
        rig.ShowRewarded();
        rig.Network.LastLoad.Fill().WatchToEnd();
        rig.ShowRewarded();
        rig.Network.LastLoad.Fill().Close();

        // Starting at index 1, the unit flips after the failed load and again after the reward,
        // which gives B, A, B.
        Assert.Equal([rig.UnitB, rig.UnitA, rig.UnitB], rig.RewardedLoads);
        Assert.Equal(["fail", "reward", "fail"], rig.Outcomes);
        Assert.True(rig.Logged("<color=yellow>实时加载显示:1</color>"));
        Assert.True(rig.Logged("<color=yellow>实时加载显示:0</color>"));
    }
}
