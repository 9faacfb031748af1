/*
 * Runs the advert pop-up inside a ServicesRig, from its opening to the outcome of the advert. Open
 * shows the pop-up, which fades in and then asks the scripted network for an advert. LoadFor and
 * FillNext give the test that load or advert to fail, close or watch to its end. The outcome comes
 * back as a word in rig.Heard and as analytics entries in rig.Events, while Watch stops the frames
 * at set times to check fades and delays.
 */
using Engine.UI;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>The advert pop-up every advert goes through: its fades and delays, the close button, and the first-advert events.</summary>
[Collection(ClassWideState.Name)]
public sealed class AdvertPopUpTests
{
    /// <summary>
    /// Entries read name/parameter=value. The advert's own pair, 0 when it is asked for and 1 when
    /// it is watched, must lie between the start and finish events of the first advert.
    /// </summary>
    private static readonly string[] FirstAdvert =
        ["first_ad/first_ad_start=0", "RewardedAd/CoinReward=0", "RewardedAd/CoinReward=1", "first_ad/first_ad_finish=1"];

    private sealed class Watch(ServicesRig rig)
    {
        /// <summary>
        /// Taken at construction, so a watch has to be made right after the moment it times.
        /// Targets count from that moment and do not add up: To(0.4) and then To(0.8) runs 0.4 s
        /// more.
        /// </summary>
        private readonly double _from = rig.Rt.Clock.Time;

        /// <summary>Runs frames until <paramref name="seconds"/> have passed since the watch began.</summary>
        public void To(double seconds)
        {
            while (rig.Rt.Clock.Time < _from + seconds - 1e-6) rig.Rt.Tick(Kitchen.Frame);
        }
    }

    private static float Alpha(ServicesRig rig) => rig.PopUp.GameObject.Get<CanvasGroup>().Alpha;
    private static bool CloseShown(ServicesRig rig) => rig.PopUp.m_Btn_Close!.ActiveSelf;

    [Fact]
    public void The_pop_up_fades_in_asks_for_its_advert_then_fades_out_and_hides_after_the_outcome()
    {
        var rig = ServicesRig.Start();
        Assert.False(rig.PopUp.GameObject.ActiveSelf);
        rig.Open(interstitial: false);
        var watch = new Watch(rig);
        Assert.True(rig.PopUp.GameObject.ActiveSelf);

        // Seconds since opening, alpha, rewarded loads asked for, close button shown.
        (double At, float Alpha, int Loads, bool Close)[] steps =
            [(0.4, 0.5f, 0, false), (0.8, 1f, 0, false), (1.28, 1f, 0, false), (1.32, 1f, 1, false), (3.95, 1f, 1, false), (4.02, 1f, 1, true)];
        // The times bracket each change: the load is asked for between 1.28 and 1.32 s, about half
        // a second after the fade ends, and the close button appears between 3.95 and 4.02 s.
        foreach (var step in steps)
        {
            watch.To(step.At);
            // A frame of 1/60 s moves a fade of 0.8 s by about 0.02, so the tolerance of 0.03
            // allows for being one frame off.
            Assert.Equal(step.Alpha, Alpha(rig), 0.03f);
            Assert.Equal(step.Loads, rig.Network.Rewarded.Count());
            Assert.Equal(step.Close, CloseShown(rig));
        }

        rig.LoadFor(rewarded: true).Fill().WatchToEnd();
        Assert.Equal(["finish"], rig.Heard);
        var after = new Watch(rig);
        after.To(0.4);
        Assert.Equal(0.5f, Alpha(rig), 0.03f);
        // The pop-up is hidden between 0.55 and 0.65 s, before a fade at this pace, half gone
        // after 0.4 s, would reach zero.
        after.To(0.55);
        Assert.True(rig.PopUp.GameObject.ActiveSelf);
        after.To(0.65);
        Assert.False(rig.PopUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_again_restarts_the_close_buttons_four_seconds()
    {
        var rig = ServicesRig.Start();
        rig.Open(interstitial: true);
        var watch = new Watch(rig);
        watch.To(2);
        rig.Open(interstitial: true);
        // The second opening at 2 s moves the button from 4 s to 6 s. This check at 4.5 s would
        // catch the first opening's timer still running.
        watch.To(4.5);
        Assert.False(CloseShown(rig));
        watch.To(5.95);
        Assert.False(CloseShown(rig));
        watch.To(6.05);
        Assert.True(CloseShown(rig));
    }

    [Fact]
    public void The_first_completed_rewarded_advert_of_an_install_is_reported_around_its_own_events()
    {
        var rig = ServicesRig.Start();
        rig.Open(interstitial: false);
        rig.FillNext(rewarded: true).WatchToEnd();

        Assert.Equal(FirstAdvert, rig.Events);
        Assert.Equal(1, GlobalVariables.AdTotalTimes);
        // The total is kept in the preferences as well as in the static field, so it outlasts the
        // session.
        Assert.Equal(1, rig.Rt.Prefs.GetInt(PrefKeys.AdTriggerTotalTimes));

        var preloaded = rig.LoadFor(rewarded: true).Fill(); // the next advert loads in the background
        rig.Run(1);
        rig.Open(interstitial: false);
        // The pop-up asks for its advert about 1.3 s after opening, so 1.5 s is enough for the
        // preloaded one to be shown.
        rig.Run(1.5f);
        Assert.True(preloaded.Shown);
        preloaded.WatchToEnd();
        Assert.Equal([.. FirstAdvert, "RewardedAd/CoinReward=0", "RewardedAd/CoinReward=1"], rig.Events);
        Assert.Equal(2, GlobalVariables.AdTotalTimes);
        Assert.Equal(["finish", "finish"], rig.Heard);
    }

    [Fact]
    public void A_first_advert_that_fails_leaves_the_next_one_still_the_first()
    {
        var rig = ServicesRig.Start();
        rig.Open(interstitial: false);
        rig.Run(1.5f);
        rig.LoadFor(rewarded: true).Fail();
        rig.Run(1);
        rig.Open(interstitial: false);
        rig.FillNext(rewarded: true).WatchToEnd();

        // The failed try sends the start event and ends its own pair with 2, but sends no finish.
        // As it does not count as watched, the whole first-advert sequence follows again.
        Assert.Equal(["first_ad/first_ad_start=0", "RewardedAd/CoinReward=0", "RewardedAd/CoinReward=2", .. FirstAdvert], rig.Events);
        Assert.Equal(["fail", "finish"], rig.Heard);
    }

    [Fact]
    public void A_returning_player_who_has_watched_adverts_before_sends_no_first_advert_events()
    {
        // The stored total is set before loading, so the game begins at 3 and the one advert
        // watched here makes it 4.
        var rig = ServicesRig.Start(beforeLoad: rt => rt.Prefs.SetInt(PrefKeys.AdTriggerTotalTimes, 3));
        rig.Open(interstitial: false);
        rig.FillNext(rewarded: true).WatchToEnd();
        Assert.Equal(["RewardedAd/CoinReward=0", "RewardedAd/CoinReward=1"], rig.Events);
        Assert.Equal(4, GlobalVariables.AdTotalTimes);
    }

    [Theory]
    [InlineData(true, "finish")]
    [InlineData(false, "fail")]
    public void An_interstitial_runs_the_callback_of_the_last_rewarded_outcome_and_reports_under_its_own_names(bool lastRewardedWatched, string heard)
    {
        var rig = ServicesRig.Start();
        rig.Open(interstitial: false);
        if (lastRewardedWatched) rig.FillNext(rewarded: true).WatchToEnd();
        else rig.FillNext(rewarded: true).Close();
        rig.Run(1);
        // The rewarded outcome is cleared away, so what is heard below comes from the interstitial
        // alone.
        rig.Heard.Clear();

        rig.Open(interstitial: true, eventName: "Interstitial", parameter: "0");
        rig.FillNext(rewarded: false).Close();

        Assert.Equal([heard], rig.Heard);
        // The event name and parameter given to Open are not used for an interstitial; it reports
        // under its fixed names.
        Assert.Equal(["game_ad_event/InterstitialAd=0", "game_ad_event/InterstitialAd=1"], rig.Events.TakeLast(2));
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("Interstitial/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_close_button_hides_the_pop_up_at_once_and_a_later_outcome_still_runs()
    {
        var rig = ServicesRig.Start();
        rig.Open(interstitial: false);
        var ad = rig.FillNext(rewarded: true);
        rig.Run(3);
        rig.PopUp.m_Btn_Close!.Get<Button>().OnClick.Invoke();
        Assert.False(rig.PopUp.GameObject.ActiveSelf);

        // The callback does not depend on the pop-up being active, so the player still gets the
        // outcome after hiding it.
        ad.WatchToEnd();
        Assert.Equal(["finish"], rig.Heard);
    }

    [Fact]
    public void A_refused_request_leaves_the_pop_up_open_until_the_player_closes_it()
    {
        var rig = ServicesRig.Start();
        rig.ShowRewarded(); // outstanding: the gate is shut
        rig.Open(interstitial: false);
        rig.Run(10);

        Assert.True(rig.PopUp.GameObject.ActiveSelf);
        Assert.True(CloseShown(rig));
        Assert.Empty(rig.Heard);
        // Ten seconds are well past the moment of asking, yet the one load is still that of
        // ShowRewarded. With no outcome to react to, the pop-up does not fade out by itself.
        Assert.Single(rig.Network.Rewarded);
    }

    [Fact]
    public void A_pop_up_opened_again_while_the_last_one_fades_out_stays_open_and_shown()
    {
        var rig = ServicesRig.Start();
        rig.Open(interstitial: false);
        rig.FillNext(rewarded: true).WatchToEnd();
        // This is halfway through the fade-out, whose hide is due at about 0.6 s. If that hide
        // survived the new opening, the pop-up would vanish during the run below.
        rig.Run(0.3f);

        rig.Open(interstitial: true);
        rig.Run(1.5f);
        Assert.True(rig.PopUp.GameObject.ActiveSelf);
        Assert.Equal(1f, Alpha(rig), 0.01f);
        Assert.Single(rig.Network.Interstitials);
    }
}
