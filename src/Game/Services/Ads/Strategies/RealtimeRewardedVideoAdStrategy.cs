/*
 * Fetches rewarded adverts on demand: LoadAd creates two units and picks the first to use, and
 * must run before ShowAd, which indexes them.
 */
using System.Globalization;
using Engine.Time;
using Game.Services.Ads.Network;

namespace Game.Services.Ads.Strategies;

/// <summary>Loads each rewarded advert when the player asks for it, alternating between the two units.</summary>
public sealed class RealtimeRewardedVideoAdStrategy(Func<string, RewardedAdDecorator> createUnit, AdLog log, IRandomSource random)
    : BaseAdStrategy(createUnit, log)
{
    private int _nowIndex;

    public int NowIndex => _nowIndex;

    public override void LoadAd(string unitId1, string unitId2)
    {
        base.LoadAd(unitId1, unitId2);
        _nowIndex = random.Range(0, 2);
    }

    public override void ShowAd(Action<AdReward> onReward, Action? fail)
    {
        Print(string.Format(CultureInfo.InvariantCulture, "实时加载显示:{0}", _nowIndex));
        adapters[_nowIndex].RequestAndShow(onReward, fail);
        // Swaps 0 and 1 without waiting for the outcome, so a failed load also moves the next
        // request on.
        _nowIndex = 1 - _nowIndex;
    }
}
