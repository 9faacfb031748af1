using System.Globalization;
using Engine.Time;
using Game.Services.Ads.Network;

namespace Game.Services.Ads.Strategies;

/// <summary>
/// Keeps a rewarded advert loading ahead of the player: the first load starts two minutes after start-up, or at
/// the first show if that comes sooner; after each reward the other unit starts loading for the next show.
/// </summary>
public sealed class PreloadRewardedVideoAdStrategy(Func<string, RewardedAdDecorator> createUnit, AdLog log, Func<double> now, IRandomSource random)
    : BaseAdStrategy(createUnit, log)
{
    public const float WaitTime = 120f;

    private double _startTime;
    private bool _isPreload;
    private int _nowIndex;
    private Action<AdReward>? _successAction;

    public int NowIndex => _nowIndex;
    public bool IsPreload => _isPreload;

    public override void LoadAd(string unitId1, string unitId2)
    {
        base.LoadAd(unitId1, unitId2);
        _isPreload = false;
        _startTime = now();
        _nowIndex = random.Range(0, 2);
    }

    public override void Tick()
    {
        if (_isPreload || now() - _startTime < WaitTime) return;
        _isPreload = true;
        adapters[_nowIndex].RequestRewardedAd();
        Print(string.Format(CultureInfo.InvariantCulture, "预加载启动:{0}", _nowIndex));
    }

    public override void ShowAd(Action<AdReward> onReward, Action? fail)
    {
        _successAction = onReward;
        if (!_isPreload)
        {
            Print("预加载未开始加载,启动实时加载取消预加载");
            _isPreload = true;
            adapters[_nowIndex].RequestAndShow(SuccessBack, fail);
            return;
        }
        var shown = adapters[_nowIndex].Show(SuccessBack, fail);
        Print("预加载广告播放：" + (shown ? "True" : "False"));
        if (shown) return;
        _nowIndex = 1 - _nowIndex;
        adapters[_nowIndex].RequestAndShow(SuccessBack, fail);
    }

    private void SuccessBack(AdReward reward)
    {
        LoadNextAd();
        _successAction?.Invoke(reward);
    }

    private void LoadNextAd()
    {
        _nowIndex = 1 - _nowIndex;
        Print(string.Format(CultureInfo.InvariantCulture, "预加载广告播放完成,预加载下一个:{0}", _nowIndex));
        adapters[_nowIndex].RequestRewardedAd();
    }
}
