using Game.Services.Ads.Network;

namespace Game.Services.Ads.Strategies;

/// <summary>Two rewarded units, one per unit id, for a strategy to alternate between.</summary>
public class BaseAdStrategy(Func<string, RewardedAdDecorator> createUnit, AdLog log) : IRewardedVideoAdStrategy
{
    public List<RewardedAdDecorator> adapters { get; } = [];

    public virtual void LoadAd(string unitId1, string unitId2)
    {
        adapters.Add(createUnit(unitId1));
        adapters.Add(createUnit(unitId2));
    }

    public virtual void Tick()
    {
    }

    public virtual void ShowAd(Action<AdReward> onReward, Action? fail)
    {
    }

    protected void Print(string message) => log.Yellow(message);
}
