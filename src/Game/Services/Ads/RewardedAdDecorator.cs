using Game.Services.Ads.Network;

namespace Game.Services.Ads;

/// <summary>
/// One rewarded unit: holds at most one loaded advert, and retries a failed load only when the previous
/// failure (or the unit's creation) is at least <see cref="CooldownSeconds"/> ago.
/// </summary>
public sealed class RewardedAdDecorator
{
    public const int CooldownSeconds = 20;

    private readonly IAdNetwork _network;
    private readonly AdRequest _request;
    private readonly AdLog _log;
    private readonly Func<double> _now;
    private IFullScreenAd? _ad;
    private double _lastFailTime;
    private Action<AdReward>? _onReward;
    private Action? _onClosedWithoutReward;
    private bool _rewarded;

    public RewardedAdDecorator(IAdNetwork network, AdRequest request, string unitId, AdLog log, Func<double> now)
    {
        _network = network;
        _request = request;
        _log = log;
        _now = now;
        UnitId = unitId;
        _lastFailTime = now();
    }

    public string UnitId { get; }

    public bool IsCanShow => _ad is { CanShow: true };

    /// <summary>Loads an advert in the background, replacing the one held.</summary>
    public void RequestRewardedAd() => Load(null, null);

    /// <summary>Loads an advert and shows it as soon as it arrives; a load that fails, or an advert that cannot be shown, calls <paramref name="fail"/>.</summary>
    public void RequestAndShow(Action<AdReward> onReward, Action? fail) => Load(() =>
    {
        if (!Show(onReward, fail)) fail?.Invoke();
    }, fail);

    /// <summary>
    /// Shows the loaded advert; false when there is none to show. An advert the player closes before the
    /// reward, or one that fails to open, calls <paramref name="closedWithoutReward"/>, so the request that
    /// asked for it does not wait for ever.
    /// </summary>
    public bool Show(Action<AdReward> onReward, Action? closedWithoutReward = null)
    {
        if (!IsCanShow) return false;
        _onReward = onReward;
        _onClosedWithoutReward = closedWithoutReward;
        _rewarded = false;
        _ad!.Show(reward =>
        {
            _rewarded = true;
            _onReward?.Invoke(reward);
        });
        return true;
    }

    private void Load(Action? thenShow, Action? fail)
    {
        _log.Info("Requesting " + UnitId + " Rewarded ad.");
        _ad?.Destroy();
        _ad = null;
        _network.LoadRewarded(UnitId, _request, ad =>
        {
            _log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
            _ad = ad;
            Register(ad);
            thenShow?.Invoke();
        }, error =>
        {
            _log.Info($"Rewarded ad failed to load an ad code:{error.Code}  error :{error.Message} ");
            AttemptReload();
            fail?.Invoke();
        });
    }

    private void AttemptReload()
    {
        var now = _now();
        var retry = now - _lastFailTime >= CooldownSeconds;
        _lastFailTime = now;
        if (retry) RequestRewardedAd();
    }

    private void Register(IFullScreenAd ad)
    {
        _log.Info("RewardedAd adapter class name: " + ad.AdapterClassName);
        ad.Paid += (value, currency) => _log.Info($"Rewarded ad paid {value} {currency}.");
        ad.Impression += () => _log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => _log.Info("Rewarded ad was clicked.");
        ad.Opened += () => _log.Info("Rewarded ad full screen content opened.");
        ad.Closed += () =>
        {
            _log.Info("Rewarded ad full screen content closed.");
            if (ad == _ad) _ad = null;
            if (!_rewarded) _onClosedWithoutReward?.Invoke();
            _onClosedWithoutReward = null;
        };
        ad.FailedToOpen += error =>
        {
            _log.Info("Rewarded ad failed to open full screen content with error : " + error);
            // The player saw nothing: the request that asked for it ends as a failure, as a closed one does.
            var failed = _onClosedWithoutReward;
            _onClosedWithoutReward = null;
            RequestRewardedAd();
            failed?.Invoke();
        };
    }
}
