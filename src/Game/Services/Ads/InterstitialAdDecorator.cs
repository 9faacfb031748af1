/*
 * Show stores the caller's callbacks and asks the network for an advert, which Loaded wires up and
 * displays as soon as it arrives. The advert's Closed event then leads to the success callback,
 * and a failed load or opening to the fail callback.
 */
using Game.Services.Ads.Network;

namespace Game.Services.Ads;

/// <summary>The interstitial unit: a fresh advert is loaded for every show and released when it closes or fails.</summary>
public sealed class InterstitialAdDecorator(IAdNetwork network, AdRequest request, string unitId, AdLog log)
{
    private IFullScreenAd? _ad;
    private Action? _success;
    private Action? _fail;

    public string UnitId { get; } = unitId;

    public bool HasAdvert => _ad is not null;

    public void Show(Action? success, Action? fail)
    {
        // Kept in fields because the advert's events arrive after Show has returned; a later Show
        // replaces both.
        _success = success;
        _fail = fail;
        network.LoadInterstitial(UnitId, request, Loaded, error =>
        {
            log.Info($"Interstitial ad failed to load an ad code:{error.Code}  error :{error.Message} ");
            _fail?.Invoke();
        });
    }

    private void Loaded(IFullScreenAd ad)
    {
        log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
        _ad = ad;
        // Handlers go on before Show, because a house advert can raise Opened or FailedToOpen
        // inside that call.
        Register(ad);
        // An interstitial grants nothing, so no reward callback is passed.
        if (ad.CanShow) ad.Show(null);
    }

    private void Register(IFullScreenAd ad)
    {
        log.Info("InterstitialAd adapter class name: " + ad.AdapterClassName);
        ad.Paid += (value, currency) => log.Info($"Interstitial ad paid {value} {currency}.");
        ad.Impression += () => log.Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => log.Info("Interstitial ad was clicked.");
        ad.Opened += () => log.Info("Interstitial ad full screen content opened.");
        ad.Closed += () =>
        {
            log.Info("Interstitial ad full screen content closed.");
            _success?.Invoke();
            Release();
        };
        ad.FailedToOpen += error =>
        {
            log.Info("Interstitial ad failed to open full screen content with error : " + error);
            _fail?.Invoke();
            Release();
        };
    }

    /// <summary>
    /// Drops the advert after closing or a failed opening, so HasAdvert turns false; it does not
    /// start another load.
    /// </summary>
    private void Release()
    {
        log.Info("Requesting " + UnitId + " Interstitial ad.");
        _ad?.Destroy();
        _ad = null;
    }
}
