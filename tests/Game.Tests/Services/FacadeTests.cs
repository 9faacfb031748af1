/*
 * Drives the services facade through a ServicesRig and compares what comes out on three sides:
 * rig.Events holds the logged progress codes, rig.Heard the success or fail callbacks, and
 * rig.Network the loads asked for. Code 0 marks a request, 1 a good end and 2 a failure. A test
 * starts a rig, makes requests and, where a load results, answers it by hand. Preferences that
 * must be known at start go in through beforeLoad, and networkReady: false holds back
 * initialisation until CompleteInit.
 */
using Game.Services.Ads.Strategies;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>The services facade: its rewarded gate, no-ads, requests before the network has started, and the progress codes it logs.</summary>
[Collection(ClassWideState.Name)]
public sealed class FacadeTests
{
    [Fact]
    public void A_second_rewarded_request_while_one_is_outstanding_does_nothing()
    {
        var rig = ServicesRig.Start();
        rig.ShowRewarded();
        Assert.False(rig.Sdk.CanRequest);
        // Taken after the first request, so a difference later can come only from the refused one.
        var loads = rig.Network.Loads.Count;

        rig.ShowRewarded("RewardedAd", "7");

        // The refused request leaves no trace: no code for "7", no further load and no callback,
        // not even a fail.
        Assert.Equal(["RewardedAd/CoinReward=0"], rig.Events);
        Assert.Equal(loads, rig.Network.Loads.Count);
        Assert.Empty(rig.Heard);

        // WatchToEnd raises the reward and then the close, yet one success and one code 1 are
        // expected for the pair.
        rig.LoadFor(rewarded: true).Fill().WatchToEnd();
        Assert.Equal(["success"], rig.Heard);
        Assert.Equal(["RewardedAd/CoinReward=0", "RewardedAd/CoinReward=1"], rig.Events);
        Assert.True(rig.Rt.Log.Contains("reward:coins num:1"));

        rig.ShowRewarded("RewardedAd", "7"); // the gate is open again
        Assert.Equal("RewardedAd/7=0", rig.Events[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_adverts_off_every_request_is_logged_and_succeeds_at_once(bool interstitial)
    {
        var rig = ServicesRig.Start();
        rig.Sdk.SetNoAds();

        if (interstitial) rig.ShowInterstitial();
        else rig.ShowRewarded();
        // Had the first request left the gate shut, this one would be ignored and only one success
        // would be heard.
        if (!interstitial) rig.ShowRewarded(); // the gate reopened at once

        Assert.Equal(interstitial ? ["game_ad_event/InterstitialAd=0"] : ["RewardedAd/CoinReward=0", "RewardedAd/CoinReward=0"], rig.Events);
        Assert.Equal(interstitial ? ["success"] : ["success", "success"], rig.Heard);
        // Runs past the two-minute strategy timer so that late work can show itself. Only
        // interstitial loads are ruled out afterwards; rewarded loads are left unchecked. Code 1
        // must not appear, since no advert was watched.
        rig.Run(130);
        Assert.DoesNotContain(rig.Network.Loads, l => !l.Rewarded);
        Assert.DoesNotContain(rig.Events, e => e.EndsWith("=1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_adverts_setting_switched_off_is_saved_and_obeyed()
    {
        var rig = ServicesRig.Start(beforeLoad: rt => rt.Prefs.SetInt(Game.Services.Ads.AdSettings.EnabledKey, 0));
        Assert.True(rig.Sdk.NoAds);
        rig.ShowRewarded();
        Assert.Equal(["success"], rig.Heard);
        // Turning adverts back on has to change both the live flag and the stored value, which
        // goes from 0 to 1.
        rig.Sdk.SetAdvertsShown(true);
        Assert.False(rig.Sdk.NoAds);
        Assert.Equal(1, rig.Rt.Prefs.GetInt(Game.Services.Ads.AdSettings.EnabledKey));
    }

    [Fact]
    public void The_statistics_switch_is_saved_applied_at_once_and_obeyed_at_the_next_start()
    {
        var rig = ServicesRig.Start();
        rig.Sdk.SetStatisticsAllowed(false);
        // With adverts off an interstitial request would still log its code 0, so the empty event
        // list below shows that the statistics switch stops even that.
        rig.Sdk.SetNoAds();
        rig.ShowInterstitial();
        Assert.Empty(rig.Events);
        Assert.Equal(0, rig.Rt.Prefs.GetInt(Game.Services.SDKManager.AnalyticsEnabledKey));

        // A second rig plays the next start. Its stored 0 is written by hand before loading, not
        // carried over from the first rig.
        var next = ServicesRig.Start(beforeLoad: rt => rt.Prefs.SetInt(Game.Services.SDKManager.AnalyticsEnabledKey, 0), analyticsOptions: false);
        Assert.False(next.Analytics.CollectionEnabled);
        next.Sdk.SetStatisticsAllowed(true);
        Assert.True(next.Analytics.CollectionEnabled);
    }

    [Fact]
    public void With_adverts_switched_off_in_the_settings_no_pop_up_opens_and_no_offer_shows()
    {
        var rig = ServicesRig.Start(beforeLoad: rt => rt.Prefs.SetInt(Game.Services.Ads.AdSettings.EnabledKey, 0));
        rig.AdsManager.ShowInterstitial();
        rig.AdsManager.ShowVideoReward(7);
        rig.Run(2);
        Assert.False(rig.PopUp.GameObject.ActiveSelf);
        Assert.Empty(rig.Network.Loads);
    }

    /// <summary>
    /// No time is run between request and checks, so codes 0 and 2 and the fail callback must all
    /// come within the call. The gate must also be open again, or no rewarded advert could be asked
    /// for once the network is up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_before_the_network_has_started_is_logged_as_failed(bool interstitial)
    {
        var rig = ServicesRig.Start(networkReady: false);

        if (interstitial) rig.ShowInterstitial();
        else rig.ShowRewarded();

        var name = interstitial ? "game_ad_event/InterstitialAd" : "RewardedAd/CoinReward";
        Assert.Equal([name + "=0", name + "=2"], rig.Events);
        Assert.Equal(["fail"], rig.Heard);
        Assert.True(rig.Sdk.CanRequest);
        Assert.Empty(rig.Network.Loads);
    }

    public static TheoryData<bool?, Type> Strategies => new()
    {
        // What the game asked for before the network started (null: nothing), the strategy it then gets.
        { null, typeof(PreloadRewardedVideoAdStrategy) },
        { false, typeof(RealtimeRewardedVideoAdStrategy) },
        { true, typeof(PreloadRewardedVideoAdStrategy) },
    };

    [Theory]
    [MemberData(nameof(Strategies))]
    public void The_strategy_asked_for_before_the_network_started_is_the_one_created_when_it_does(bool? preload, Type expected)
    {
        var rig = ServicesRig.Start(networkReady: false);
        // The null row skips this call and so tests the default, which is the preloading strategy.
        if (preload is { } p) rig.Sdk.UpdateAdStrategy(p);
        Assert.Null(rig.Sdk.Ads!.Strategy);

        rig.Network.CompleteInit();
        rig.Run(0.1f); // the hand-off to the main thread

        Assert.IsType(expected, rig.Sdk.Ads.Strategy);
        Assert.True(rig.Rt.Log.Contains("Initialization complete."));
        // The adapter's name, description and latency come from the single status that
        // CompleteInit reports.
        Assert.True(rig.Rt.Log.Contains("MyApp Adapter name:Scripted Description:test network Latency:0"));
        rig.ShowInterstitial();
        Assert.Single(rig.Network.Loads, l => !l.Rewarded); // the interstitial unit exists now
    }

    public static TheoryData<string> EndsWithoutReward => ["closed before its reward", "failed to open"];

    [Theory]
    [MemberData(nameof(EndsWithoutReward))]
    public void A_rewarded_advert_that_ends_without_its_reward_fails_and_reopens_the_gate(string end)
    {
        var rig = ServicesRig.Start();
        rig.ShowRewarded();
        var ad = rig.LoadFor(rewarded: true).Fill();
        Assert.True(ad.Shown);

        // The text only selects the branch: anything other than "failed to open" closes the
        // advert. The scripted advert is already marked as shown, so both endings arrive after
        // Show was called.
        if (end == "failed to open") ad.FailToOpen();
        else ad.Close();

        Assert.Equal(["fail"], rig.Heard);
        Assert.Equal(["RewardedAd/CoinReward=0", "RewardedAd/CoinReward=2"], rig.Events);
        Assert.True(rig.Sdk.CanRequest);
    }

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_is_not_also_reported_as_failed_when_it_closes()
    {
        var rig = ServicesRig.Start();
        rig.ShowRewarded();
        var ad = rig.LoadFor(rewarded: true).Fill();
        // The reward and the close are raised three seconds apart here, unlike in WatchToEnd. The
        // result is settled at the reward, so the later close must add neither a fail nor a code
        // 2.
        ad.Reward();
        rig.Run(3);
        ad.Close();
        Assert.Equal(["success"], rig.Heard);
        Assert.Equal(["RewardedAd/CoinReward=0", "RewardedAd/CoinReward=1"], rig.Events);
    }

    [Fact]
    public void An_interstitial_is_logged_when_asked_for_and_when_closed()
    {
        var rig = ServicesRig.Start();
        rig.ShowInterstitial();
        rig.ShowInterstitial(); // no gate: both load
        Assert.Equal(2, rig.Network.Interstitials.Count());
        // Answered loads stay in the network's list, so First and Last still name the first and
        // second request. Closing the first gives code 1 and success; failing the second gives
        // code 2 and fail.
        rig.Network.Interstitials.First().Fill().Close();
        rig.Network.Interstitials.Last().Fail();
        Assert.Equal(["game_ad_event/InterstitialAd=0", "game_ad_event/InterstitialAd=0", "game_ad_event/InterstitialAd=1", "game_ad_event/InterstitialAd=2"], rig.Events);
        Assert.Equal(["success", "fail"], rig.Heard);
    }

    [Fact]
    public void Without_the_analytics_options_events_are_dropped_with_a_log_line_and_adverts_still_show()
    {
        var rig = ServicesRig.Start(analyticsOptions: false);
        rig.Run(0.5f);
        rig.ShowRewarded();
        rig.LoadFor(rewarded: true).Fill().WatchToEnd();

        Assert.Equal(["success"], rig.Heard);
        Assert.Empty(rig.Analytics.Events);
        Assert.True(rig.Rt.Log.Contains("<color=C85F5F>Analytics has not finished starting; the event is dropped.</color>"));
    }

    [Fact]
    public void The_strategy_timer_runs_on_the_game_clock_through_the_facade()
    {
        var rig = ServicesRig.Start();
        // No load after 119 seconds and one after 120.5 places the timer between them, measured in
        // the time handed to Run.
        rig.Run(119);
        Assert.Empty(rig.Network.Loads);
        rig.Run(1.5f);
        Assert.Single(rig.Network.Loads);
    }
}
