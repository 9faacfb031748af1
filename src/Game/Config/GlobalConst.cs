namespace Game.Config;

/// <summary>Fixed names and amounts shared by the advert pop-up and analytics, and the developer-element switch.</summary>
public static class GlobalConst
{
    /// <summary>Coin price of the time-freeze power-up.</summary>
    public const int SpendCoinFreeTime = 500;

    /// <summary>Coins granted per rewarded coin advert.</summary>
    public const int ShopAdCoin = 100;

    public static readonly string EventName_ReAd = "game_ad_event";
    public static readonly string EventName_FirstAd = "first_ad";
    public static readonly string Parameter_RandomAd = "InterstitialAd";
    public static readonly string Parameter_FirstAd_Start = "first_ad_start";
    public static readonly string Parameter_FirstAd_Finish = "first_ad_finish";

    /// <summary>Whether developer-only objects stay visible; copied from the config singleton's switch when it is created.</summary>
    public static bool EditorResourceMode { get; set; }
}
