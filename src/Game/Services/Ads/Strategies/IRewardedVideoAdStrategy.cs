using Game.Services.Ads.Network;

namespace Game.Services.Ads.Strategies;

/// <summary>When rewarded adverts are loaded: in advance, or at the moment the player asks for one.</summary>
public interface IRewardedVideoAdStrategy
{
    void LoadAd(string unitId1, string unitId2);

    /// <summary>Every frame.</summary>
    void Tick();

    void ShowAd(Action<AdReward> onReward, Action? fail);
}
