/*
 * Drives the house advertising network through the SDK facade and checks what is on screen and
 * which callback fires. All tests but the check of setting ranges build one House, which opens the
 * store and runs it until the network is up. The test then asks for an advert, moves the clock
 * with Run and looks for the card by its object path. Callbacks write to one list in the order
 * they fire. The services are reached through a static instance, so the class joins the collection
 * for class-wide state and does not run in parallel with it.
 */
using Engine;
using Engine.UI;
using Game.Services;
using Game.Services.Ads;
using Game.Services.Ads.Network;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>The game's own advertising network behind the services, with its card in the window and its settings.</summary>
[Collection(ClassWideState.Name)]
public sealed class HouseNetworkTests
{
    private const string Card = "AdsManager/HouseAdNetwork/Card";

    private sealed class House
    {
        public readonly Runtime Rt;
        public readonly List<string> Heard = [];

        public House(Action<Runtime>? settings = null)
        {
            Rt = Kitchen.StoreOnly(settings);
            // The run must outlast any latency a test sets, the longest here being 2 s, or the
            // assertion below fails before the test proper begins.
            Rt.Run(2.5f); // the network starts after its latency
            Assert.True(Sdk.Ads!.IsInitialised);
        }

        public SDKManager Sdk => SDKManager.Instance!;
        public HouseAdNetwork Network => Rt.Required("HouseAdNetwork").Get<HouseAdNetwork>();
        /// <summary>
        /// A lookup by path decides, so renaming the card's objects breaks these tests even when
        /// its behaviour is unchanged.
        /// </summary>
        public bool CardShown => Rt.Find(Card) is not null;
        public bool CloseShown => Rt.Find(Card + "/Panel/Btn_Close") is not null;
        /// <summary>
        /// Empty when there is no badge, so a comparison with a number fails with both texts shown
        /// instead of throwing.
        /// </summary>
        public string Countdown => Rt.Find(Card + "/Panel/CountdownBadge/Countdown")?.Get<Label>().Text ?? "";

        public void Rewarded() => Sdk.ShowRewardedAd("RewardedAd", "CoinReward", () => Heard.Add("success"), () => Heard.Add("fail"));
        public void Interstitial() => Sdk.ShowInterstitialAd("game_ad_event", "InterstitialAd", () => Heard.Add("success"), () => Heard.Add("fail"));
    }

    [Fact]
    public void A_rewarded_card_counts_down_grants_its_reward_at_the_end_and_then_waits_to_be_closed()
    {
        var house = new House();
        house.Rewarded();
        house.Rt.Run(0.5f);
        Assert.False(house.CardShown); // still loading
        house.Rt.Run(0.2f);
        Assert.True(house.CardShown);
        Assert.True(house.CloseShown); // a rewarded card can be left at any time
        Assert.Equal("5", house.Countdown);

        // About 4.8 s on the card: 0.2 s of the five remain and the badge still reads 1, so the
        // countdown rounds up. The next 0.4 s passes the end.
        house.Rt.Run(4.7f);
        Assert.Equal("1", house.Countdown);
        Assert.Empty(house.Heard);
        house.Rt.Run(0.4f);
        Assert.Equal(["success"], house.Heard);
        Assert.NotNull(house.Rt.Find(Card + "/Panel/Reward"));

        // The reward came with the end of the countdown, so closing must not add a second entry.
        house.Network.CloseCard();
        Assert.False(house.CardShown);
        Assert.Equal(["success"], house.Heard);
        Assert.True(house.Sdk.CanRequest);
    }

    [Fact]
    public void A_rewarded_card_closed_before_its_end_grants_nothing_and_the_next_can_be_asked_for()
    {
        var house = new House();
        house.Rewarded();
        house.Rt.Run(2);
        house.Network.CloseCard();
        Assert.Equal(["fail"], house.Heard);

        house.Rewarded();
        // Seven seconds cover 0.6 s of loading and 5 s of countdown, so success arrives while the
        // card is still open.
        house.Rt.Run(7);
        Assert.Equal(["fail", "success"], house.Heard);
    }

    [Fact]
    public void An_interstitial_card_can_be_closed_only_after_its_wait()
    {
        var house = new House();
        house.Interstitial();
        house.Rt.Run(0.7f);
        Assert.True(house.CardShown);
        Assert.False(house.CloseShown);
        house.Rt.Run(2.8f); // 2.9 s on the card
        Assert.False(house.CloseShown);
        house.Rt.Run(0.2f);
        Assert.True(house.CloseShown);
        house.Network.CloseCard();
        Assert.Equal(["success"], house.Heard);
    }

    [Fact]
    public void A_rewarded_advert_asked_for_while_another_card_is_up_fails_and_leaves_the_gate_open()
    {
        var house = new House();
        house.Interstitial();
        house.Rewarded();
        house.Rt.Run(0.7f);

        // Both adverts write to the same list: the single entry is the rewarded one's failure, as
        // the interstitial on screen has yet to report.
        Assert.Equal(["fail"], house.Heard);
        Assert.True(house.Sdk.CanRequest);
        Assert.True(house.CardShown);
    }

    public static TheoryData<float, float, bool> Latencies => new()
    {
        // Latency setting, seconds run after the request, card shown.
        { 2, 1.9f, false },
        { 2, 2.1f, true },
        { 0, 0.05f, true },
        { -5, 0.05f, true }, // below the range: no latency
    };

    [Theory]
    [MemberData(nameof(Latencies))]
    public void A_load_takes_the_latency_of_the_settings(float latency, float after, bool shown)
    {
        var house = new House(rt => rt.Prefs.SetFloat(AdSettings.LatencyKey, latency));
        house.Interstitial();
        house.Rt.Run(after);
        Assert.Equal(shown, house.CardShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_fill_every_advert_fails(bool interstitial)
    {
        var house = new House(rt => rt.Prefs.SetFloat(AdSettings.FillRateKey, 0));
        if (interstitial) house.Interstitial();
        else house.Rewarded();
        // One second is past the usual 0.6 s of loading, so a missing card means a failed load,
        // not one still under way.
        house.Rt.Run(1);
        Assert.Equal(["fail"], house.Heard);
        Assert.False(house.CardShown);
    }

    /// <summary>
    /// Finite values go to the nearest bound: a fill rate of 3 gives 1. An infinite latency gives
    /// 0.6 s instead, which is no upper bound, since 2 s is accepted in the latency test.
    /// </summary>
    public static TheoryData<string, float, float> OutOfRange => new()
    {
        // Setting, stored value, value used.
        { AdSettings.FillRateKey, 3f, 1f },
        { AdSettings.FillRateKey, -1f, 0f },
        { AdSettings.FillRateKey, float.NaN, 1f },
        { AdSettings.LatencyKey, float.PositiveInfinity, 0.6f },
        { AdSettings.RewardSecondsKey, 0f, 0.5f },
        { AdSettings.CloseAfterKey, 1000f, 60f },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Settings_out_of_their_range_are_brought_back_into_it(string key, float stored, float used)
    {
        var prefs = new Engine.Storage.PreferenceStore(new Engine.Logging.Log());
        prefs.SetFloat(key, stored);
        var settings = AdSettings.From(prefs);
        // The last arm takes any other key, so a row for a new setting needs an arm of its own or
        // it is compared with the close wait.
        var value = key switch
        {
            AdSettings.FillRateKey => settings.FillRate,
            AdSettings.LatencyKey => settings.LatencySeconds,
            AdSettings.RewardSecondsKey => settings.RewardSeconds,
            _ => settings.CloseAfterSeconds,
        };
        Assert.Equal(used, value);
    }

    /// <summary>A loaded advert tells the host which picture its card will show, before it is shown, so a window can read the pixels ahead.</summary>
    [Fact]
    public void A_loaded_card_hints_the_picture_it_then_shows()
    {
        var house = new House();
        var hinted = new List<string>();
        // Subscribed once the store is up, so pictures hinted during start-up stay out of the
        // list.
        house.Rt.Sprites.Expected += sprite => hinted.Add(sprite.Name);
        house.Rewarded();
        house.Rt.Run(0.5f);
        Assert.False(house.CardShown);
        house.Rt.Run(0.2f);
        var shown = house.Rt.Required(Card + "/Panel/Picture").Get<Image>().Sprite!.Name;
        Assert.Equal([shown], hinted);
    }
}
