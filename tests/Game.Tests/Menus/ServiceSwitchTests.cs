/*
 * Clicks through the settings pop-up as a player would and checks that a switch takes hold without
 * a restart. Each test goes through the same round: open the settings, switch off, check the
 * stored 0 and that the service stays quiet, switch on again, check the stored 1 and that the
 * service answers. The services are reached through static instances, so xUnit runs this class one
 * after another with the others of its collection.
 */
using Engine.UI;
using Game.Menus;
using Game.Services;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>The settings' switches for the house adverts and the anonymous statistics.</summary>
[Collection(ClassWideState.Name)]
public class ServiceSwitchTests
{
    private const string Content = FrontDoor.PopUps + "PopUpSettings/AnimationHolder/Body/ContentHolder/";
    private const string Settings = FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonSettings";

    [Fact]
    public void Adverts_switched_off_are_saved_and_no_advert_or_offer_shows_until_they_are_on_again()
    {
        var rt = FrontDoor.Open();
        var menus = rt.Menus_();
        rt.Click(Settings);
        rt.Run(0.5f);

        rt.Click(Content + "AdvertsToggle");
        rt.Run(0.1f);
        Assert.Equal(0, rt.Prefs.GetInt(AdSettings.EnabledKey));
        Assert.True(rt.Required(Content + "AdvertsToggle/Off").Get<Image>().Enabled);
        // Called straight on the menus, so what is checked is the refusal behind the calls and not
        // a hidden button.
        menus.ShowStartInterstitial();
        menus.ShowVideoReward(1);
        rt.Run(0.1f);
        Assert.Null(rt.Find("AdsManager/GameRewordAd"));
        // Even an explicit request with true must not bring up the speed-up button while adverts
        // are off.
        AdsManager.Instance!.UpdateActiveSceneGameObjs(true);
        Assert.Null(rt.Find(FrontDoor.WorldChooser + "ModeHolder/DeselectedHolder/ChefDeselected/ChefBlue/Available/ButtonSpeedUp"));

        rt.Click(Content + "AdvertsToggle");
        rt.Run(0.1f);
        Assert.Equal(1, rt.Prefs.GetInt(AdSettings.EnabledKey));
        Assert.False(rt.Required(Content + "AdvertsToggle/Off").Get<Image>().Enabled);
        menus.ShowStartInterstitial();
        rt.Run(0.1f);
        Assert.NotNull(rt.Find("AdsManager/GameRewordAd"));
    }

    [Fact]
    public void Statistics_switched_off_are_saved_and_drop_every_event_until_switched_on()
    {
        var rt = FrontDoor.Open();
        var sdk = SDKManager.Instance!;
        // The options file is read from disk and the start-up check finishes on another thread.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!sdk.Analytics!.Initialized && waited.Elapsed < TimeSpan.FromSeconds(10)) rt.Tick(Kitchen.Frame);
        rt.Tick(Kitchen.Frame);
        // The cast opens up the list of recorded events, and fails the test if another analytics
        // service is in use.
        var analytics = (MemoryAnalytics)sdk.AnalyticsSdk!;
        Assert.True(sdk.Analytics.Initialized);

        rt.Click(Settings);
        rt.Run(0.5f);
        // Counted once switched off: the main menu's banner may report an event while the settings open.
        rt.Click(Content + "StatisticsToggle");
        var before = analytics.Events.Count;
        sdk.SendEvent("game_ad_event", "InterstitialAd", 0);
        Assert.Equal(0, rt.Prefs.GetInt(SDKManager.AnalyticsEnabledKey));
        Assert.Equal(before, analytics.Events.Count);

        rt.Click(Content + "StatisticsToggle");
        sdk.SendEvent("game_ad_event", "InterstitialAd", 1);
        Assert.Equal(1, rt.Prefs.GetInt(SDKManager.AnalyticsEnabledKey));
        // The dropped event carried 0 and this one 1, so the last entry cannot be the earlier
        // event arriving late.
        Assert.Equal(("game_ad_event", "InterstitialAd", (object?)1), analytics.Events[^1]);
    }
}
