/*
 * Routes advert calls from the facade to units that share one network and one AdRequest. Init
 * starts the network, UpdateAdStrategy chooses how rewarded adverts load, and Tick must run each
 * frame to drive that strategy. Interstitials and banners take two steps: the first call only
 * creates the decorator, and the show call starts the load. Banners cannot be requested or shown
 * before initialisation completes, while a full-screen show without its unit reports failure
 * through the callback.
 */
using System.Globalization;
using Engine.Time;
using Game.Services.Ads.Network;
using Game.Services.Ads.Strategies;

namespace Game.Services.Ads;

/// <summary>
/// Between the services facade and the advertising network: starts the network and owns the interstitial
/// unit, the rewarded strategy with its two units, and the banner.
/// </summary>
public sealed class AdController(IAdNetwork network, AdSettings settings, AdLog log, Func<double> now, IRandomSource random, Action<Action> onMainThread)
{
    private const int NoStrategy = 0;
    private const int Preload = 1;
    private const int Realtime = 2;

    private readonly AdRequest _request = new([settings.Keyword]);
    private bool _initFinish;
    private InterstitialAdDecorator? _interstitial;
    private IRewardedVideoAdStrategy? _strategy;
    private BannerDecorator? _banner;
    private int _lastStrategy = NoStrategy;

    /// <summary>Runs on the main thread once the network has started; set by the facade.</summary>
    public Action? InitFinishEvent { get; set; }

    public bool IsInitialised => _initFinish;
    public IRewardedVideoAdStrategy? Strategy => _strategy;
    public BannerDecorator? Banner => _banner;

    /// <summary>
    /// Call it once, since each call subscribes another state handler and would repeat those log
    /// lines.
    /// </summary>
    public void Init()
    {
        network.Initialize(adapters =>
        {
            log.Info("Initialization complete.");
            _initFinish = true;
            foreach (var a in adapters)
                log.Info(string.Format(CultureInfo.InvariantCulture, "MyApp Adapter name:{0} Description:{1} Latency:{2}", a.Name, a.Description, a.Latency));
            // The event is read when the queued action runs, so a handler set after Init but
            // before that moment is still called.
            onMainThread(() => InitFinishEvent?.Invoke());
        });
        network.AppStateChanged += state => PrintStatus("App State is " + state);
    }

    /// <summary>
    /// Asking for the current mode again returns early and keeps the strategy with whatever it has
    /// loaded. For example, true, true, false builds a preload strategy, does nothing, then
    /// replaces it with a realtime one. Each new strategy starts loading straight away.
    /// </summary>
    public void UpdateAdStrategy(bool preload)
    {
        var wanted = preload ? Preload : Realtime;
        if (wanted == _lastStrategy) return;
        PrintStatus(preload ? "UpdateAdStrategy PreloadReward." : "UpdateAdStrategy RealtimeReward.");
        _strategy = preload
            ? new PreloadRewardedVideoAdStrategy(NewRewardedUnit, log, now, random)
            : new RealtimeRewardedVideoAdStrategy(NewRewardedUnit, log, random);
        LoadRewardedAd();
        _lastStrategy = wanted;
    }

    /// <summary>
    /// Needs at least two rewarded unit ids in the settings; without a strategy it only logs.
    /// </summary>
    public void LoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        _strategy?.LoadAd(settings.RewardedUnitIds[0], settings.RewardedUnitIds[1]);
    }

    public void ShowRewardedAd(Action<AdReward> onReward, Action? fail)
    {
        if (_strategy is null) fail?.Invoke();
        else _strategy.ShowAd(onReward, fail);
    }

    /// <summary>
    /// Loads nothing yet: the decorator fetches a fresh advert at each Show.
    /// </summary>
    public void InitInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        _interstitial = new InterstitialAdDecorator(network, _request, settings.InterstitialUnitId, log);
    }

    public void ShowInterstitialAd(Action? success, Action? fail)
    {
        if (_interstitial is not null)
        {
            _interstitial.Show(success, fail);
            return;
        }
        fail?.Invoke();
        PrintStatus("Interstitial ad is not ready yet.");
    }

    /// <summary>Every frame: the strategy's timer.</summary>
    public void Tick() => _strategy?.Tick();

    /// <summary>
    /// Must come before ShowBannerAd, which does nothing while no decorator exists. A call before
    /// initialisation is dropped, not queued.
    /// </summary>
    public void RequestBannerAd(BannerPosition position)
    {
        if (!_initFinish) return;
        PrintStatus("Requesting Banner ad.");
        _banner = new BannerDecorator(network, _request, settings.BannerUnitIds, log);
    }

    public void ShowBannerAd()
    {
        if (_initFinish) _banner?.Show(BannerPosition.Bottom);
    }

    public void HideBannerAd() => _banner?.Hide();

    public void PrintStatus(string message) => log.Yellow(message);

    private RewardedAdDecorator NewRewardedUnit(string unitId) => new(network, _request, unitId, log, now);
}
