using Engine;

namespace Game.Services.Rewards;

/// <summary>Offers coins for a rewarded advert: watched to its reward, the coins are credited; a failure credits nothing.</summary>
public sealed class CoinRewardedAdCommand(Runtime runtime, int amount)
{
    public const string EventName = "RewardedAd";
    public const string ParameterName = "CoinReward";

    public int mAmount { get; } = amount;

    /// <summary>Opens the advert; with adverts switched off or removed there is none to watch, and nothing happens.</summary>
    public void Execute()
    {
        if (SDKManager.Instance is not { NoAds: false }) return;
        AdsManager.Instance?.GameRewordAd?.OnOpen(new GameRewordParams(EventName, ParameterName, false,
            () => new AddCoinCommand(runtime, mAmount, null).Execute(), null));
    }
}
