/*
 * Drives the interstitial, rewarded and banner units through an AdRig, where the test answers
 * loads by hand and moves the clock itself. Interstitials and banners go through AdController. The
 * tests of a single rewarded unit build their own RewardedAdDecorator on the rig's network and
 * clock, and pass a null strategyPreload so that no strategy of the controller adds loads to the
 * counts. Callbacks are noted as words in a list, which lets a test assert both their order and
 * their number.
 */
using Engine.Logging;
using Game.Services.Ads;
using Game.Services.Ads.Network;

namespace Game.Tests.Services;

/// <summary>The interstitial, rewarded and banner units over a scripted network.</summary>
public sealed class AdUnitTests
{
    [Fact]
    public void Each_interstitial_is_loaded_fresh_for_its_show_and_destroyed_when_it_closes()
    {
        var rig = new AdRig();
        rig.Ads.InitInterstitialAd();
        // Initialising sends no request; the load goes out with the show below.
        Assert.Empty(rig.Network.Interstitials);

        rig.ShowInterstitial();
        // The show is waiting for this load, so filling it opens the advert without another call.
        var first = rig.Network.LastLoad.Fill();
        Assert.True(first.Shown);
        Assert.Equal(["house-interstitial"], rig.Network.Interstitials.Select(l => l.UnitId));
        Assert.Equal(["burger"], rig.Network.LastLoad.Request.Keywords);
        first.Close();
        Assert.Equal(["closed"], rig.Outcomes);
        Assert.True(first.Destroyed);
        // Closing starts no load in advance: the count stays at one until the next show.
        Assert.Single(rig.Network.Interstitials);

        rig.ShowInterstitial();
        Assert.Equal(2, rig.Network.Interstitials.Count());
        var second = rig.Network.LastLoad.Fill();
        Assert.NotSame(first, second);
        Assert.True(second.Shown);
        second.Close();
        Assert.Equal(["closed", "closed"], rig.Outcomes);
    }

    /// <summary>
    /// An advert that loads but is not showable runs neither callback, so its row expects an empty
    /// list and not "fail".
    /// </summary>
    public static TheoryData<string, string[], int> InterstitialEnds => new()
    {
        // How the advert ends, what the caller hears, how many loads in all (no retry before the next show).
        { "load fails", ["fail"], 1 },
        { "fails to open", ["fail"], 1 },
        { "loads but cannot be shown", [], 1 },
    };

    [Theory]
    [MemberData(nameof(InterstitialEnds))]
    public void An_interstitial_that_fails_tells_the_caller_once_and_is_not_retried(string end, string[] heard, int loads)
    {
        var rig = new AdRig();
        rig.Ads.InitInterstitialAd();
        rig.ShowInterstitial();
        var load = rig.Network.LastLoad;
        ScriptedAd? ad = null;
        switch (end)
        {
            case "load fails": load.Fail(3, "no fill"); break;
            case "fails to open": ad = load.Fill(showable: true); ad.FailToOpen(); break;
            default: ad = load.Fill(showable: false); break;
        }
        // A minute is three times the twenty-second cooldown of rewarded loads, which gives a late
        // retry or a second callback time to turn up.
        rig.Run(60);
        Assert.Equal(heard, rig.Outcomes);
        Assert.Equal(loads, rig.Network.Interstitials.Count());
        if (end == "fails to open") Assert.True(ad!.Destroyed);
        if (end == "load fails") Assert.True(rig.Logged("Interstitial ad failed to load an ad code:3  error :no fill "));
    }

    [Fact]
    public void An_interstitial_asked_for_before_the_network_has_started_fails_at_once()
    {
        // The rig has completed the network's start here. What has not been called is
        // UpdateAdStrategy or InitInterstitialAd, and the show fails without a request reaching
        // the network.
        var rig = new AdRig(strategyPreload: null);
        rig.ShowInterstitial();
        Assert.Equal(["fail"], rig.Outcomes);
        Assert.Empty(rig.Network.Loads);
        Assert.True(rig.Logged("<color=yellow>Interstitial ad is not ready yet.</color>"));
    }

    /// <summary>
    /// The span is counted from the unit's creation at time 0 or from the last failure, whichever
    /// is later, and its bound is inclusive: 19.9 gives no retry, 20 gives one. A failure restarts
    /// it even when it earned no retry. Failing at 5 and again 15 s later lands on 20, yet only 15
    /// s after the last failure, so nothing is retried; 25 s later it is.
    /// </summary>
    public static TheoryData<double, double, int> Cooldowns => new()
    {
        // A failure this many s after the unit's creation, then (when not 0) another this many s later; retries in all.
        { 5, 0, 0 },
        { 19.9, 0, 0 },
        { 20, 0, 1 },
        { 5, 25, 1 },
        { 5, 15, 0 },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void A_failed_rewarded_load_is_retried_only_twenty_seconds_after_the_previous_failure(double firstFail, double secondFail, int retries)
    {
        var rig = new AdRig(strategyPreload: null);
        var unit = new RewardedAdDecorator(rig.Network, new AdRequest(["burger"]), "unit", new AdLog(rig.Log), () => rig.Now);
        var requests = 0;
        // A retry appears as a new pending load, so the loop fails it too. The clock stands still
        // meanwhile, so that failure comes 0 s after the last one and earns no further retry,
        // which ends the loop.
        void RequestAndFailEverything()
        {
            requests++;
            unit.RequestRewardedAd();
            while (rig.Network.Loads.FirstOrDefault(l => l.Pending) is { } load) load.Fail();
        }

        rig.Now = firstFail;
        RequestAndFailEverything();
        if (secondFail > 0)
        {
            rig.Now += secondFail;
            RequestAndFailEverything();
        }

        // Loads beyond those the test asked for are retries: failing at 20 makes two loads for one
        // request, so 2 - 1 = 1.
        Assert.Equal(retries, rig.Network.Loads.Count - requests);
    }

    [Fact]
    public void A_rewarded_load_and_show_that_fails_tells_the_caller_and_reloads_when_the_cooldown_allows()
    {
        var rig = new AdRig(strategyPreload: null);
        var unit = new RewardedAdDecorator(rig.Network, new AdRequest(["burger"]), "unit", new AdLog(rig.Log), () => rig.Now);
        var heard = new List<string>();
        // Thirty seconds after creation is past the cooldown, so the failure below may start a
        // reload.
        rig.Now = 30;
        unit.RequestAndShow(_ => heard.Add("reward"), () => heard.Add("fail"));
        rig.Network.LastLoad.Fail(7, "timeout");

        Assert.Equal(["fail"], heard);
        Assert.True(rig.Logged("Rewarded ad failed to load an ad code:7  error :timeout "));
        // The reload is sent from within the failure itself, with no tick of the clock between.
        Assert.Equal(2, rig.Network.Loads.Count);
        Assert.False(unit.IsCanShow);

        var retried = rig.Network.LastLoad.Fill();
        Assert.True(unit.IsCanShow);
        Assert.False(retried.Shown); // the background reload only waits for the next show
        Assert.Equal(["fail"], heard);
    }

    [Fact]
    public void Loading_a_rewarded_unit_again_destroys_the_advert_it_held()
    {
        var rig = new AdRig(strategyPreload: null);
        var unit = new RewardedAdDecorator(rig.Network, new AdRequest(["burger"]), "unit", new AdLog(rig.Log), () => rig.Now);
        unit.RequestRewardedAd();
        var held = rig.Network.LastLoad.Fill();
        unit.RequestRewardedAd();
        // The held advert goes as soon as the new request is sent, not when it is answered, so the
        // unit has nothing to show until the second load fills.
        Assert.True(held.Destroyed);
        Assert.False(unit.IsCanShow);
    }

    [Fact]
    public void A_rewarded_advert_that_fails_to_open_reloads_at_once_and_tells_the_caller()
    {
        var rig = new AdRig(strategyPreload: null);
        var unit = new RewardedAdDecorator(rig.Network, new AdRequest(["burger"]), "unit", new AdLog(rig.Log), () => rig.Now);
        var heard = new List<string>();
        rig.Now = 1; // within the load cooldown: opening failures are not bound by it
        unit.RequestAndShow(_ => heard.Add("reward"), () => heard.Add("fail"));
        rig.Network.LastLoad.Fill().FailToOpen();

        Assert.Equal(2, rig.Network.Loads.Count);
        Assert.True(rig.Network.LastLoad.Pending);
        Assert.Equal(["fail"], heard);
    }

    [Fact]
    public void The_banner_alternates_its_ids_and_stops_after_four_failed_loads_per_show()
    {
        var rig = new AdRig();
        rig.Ads.ShowBannerAd();
        Assert.Empty(rig.Network.Banners); // no banner unit yet: nothing to show

        rig.Ads.RequestBannerAd(BannerPosition.Bottom);
        // The request only settles the unit and its position; the banner is created by the show.
        Assert.Empty(rig.Network.Banners);
        rig.Ads.ShowBannerAd();
        // The show makes the first load and three failures each bring the next. The fourth failure
        // brings none, so the fifth and sixth calls hit the same last banner again and must add
        // nothing.
        for (var i = 0; i < 6; i++) rig.Network.Banners[^1].FailLoad(); // every load fails, more often than it retries

        Assert.Equal(["house-banner-b", "house-banner-a", "house-banner-b", "house-banner-a"], rig.Network.Banners.Select(b => b.UnitId));
        Assert.All(rig.Network.Banners, b => Assert.Equal(BannerPosition.Bottom, b.Position));
        // Each failed banner is destroyed when its successor replaces it; the last has no
        // successor, so it is left out.
        Assert.All(rig.Network.Banners.SkipLast(1), b => Assert.True(b.Destroyed));

        rig.Ads.ShowBannerAd(); // a new show begins its own four attempts, from the next id
        Assert.Equal("house-banner-b", rig.Network.Banners[^1].UnitId);
        rig.Network.Banners[^1].CompleteLoad();
        Assert.True(rig.Logged("Banner ad loaded."));
        rig.Ads.HideBannerAd();
        Assert.True(rig.Network.Banners[^1].Destroyed);
    }

    [Fact]
    public void The_banner_is_not_created_before_the_network_has_started()
    {
        // The controller is built by hand because AdRig completes the network's start in its
        // constructor.
        var log = new Log();
        var network = new ScriptedAdNetwork(() => 0);
        var ads = new AdController(network, new AdSettings(), new AdLog(log), () => 0, new FixedRandom(0), a => a());
        ads.Init();
        // A request made before the start completes is dropped and not queued, so the later show
        // finds no banner to create.
        ads.RequestBannerAd(BannerPosition.Bottom);
        network.CompleteInit();
        ads.ShowBannerAd();
        Assert.Empty(network.Banners);
    }

    [Fact]
    public void Asking_for_the_same_strategy_twice_creates_it_once()
    {
        var rig = new AdRig(strategyPreload: true);
        var first = rig.Ads.Strategy;
        rig.Ads.UpdateAdStrategy(true);

        Assert.Same(first, rig.Ads.Strategy);
        Assert.Single(rig.Log.Recent, e => e.Message == "<color=yellow>UpdateAdStrategy PreloadReward.</color>");
        // Two adapters show that the repeated call did not add a second set to the strategy.
        Assert.Equal(2, ((Game.Services.Ads.Strategies.BaseAdStrategy)first!).adapters.Count);

        rig.Ads.UpdateAdStrategy(false);
        Assert.IsType<Game.Services.Ads.Strategies.RealtimeRewardedVideoAdStrategy>(rig.Ads.Strategy);
        // Going back to preloading builds a new strategy; the first one is not kept for reuse.
        rig.Ads.UpdateAdStrategy(true);
        Assert.NotSame(first, rig.Ads.Strategy);
        Assert.IsType<Game.Services.Ads.Strategies.PreloadRewardedVideoAdStrategy>(rig.Ads.Strategy);
    }

    [Fact]
    public void A_rewarded_advert_asked_for_before_any_strategy_fails_at_once()
    {
        var rig = new AdRig(strategyPreload: null);
        rig.ShowRewarded();
        Assert.Equal(["fail"], rig.Outcomes);
        Assert.Empty(rig.Network.Loads);
    }
}
