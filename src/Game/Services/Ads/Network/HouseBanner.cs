/*
 * Forwards load and removal requests to the network it is given and turns that network's Raise
 * calls into the banner's events.
 */
namespace Game.Services.Ads.Network;

/// <summary>The house network's banner: a strip promoting one of the game's modes, shown once it has loaded.</summary>
internal sealed class HouseBanner(HouseAdNetwork network, string unitId) : IBannerView
{
    private bool _destroyed;

    public string UnitId { get; } = unitId;

    public void Load(AdRequest request) => network.LoadBanner(this);

    public void Destroy()
    {
        // The flag is set before the network is told, so a repeated or re-entrant Destroy stops
        // here.
        if (_destroyed) return;
        _destroyed = true;
        network.RemoveBanner(this);
    }

    internal bool Destroyed => _destroyed;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<long, string>? Paid;

    internal void RaiseLoaded()
    {
        // Loaded goes first, so a handler that subscribes to Paid during it still receives the
        // zero payment.
        Loaded?.Invoke();
        Paid?.Invoke(0, "COINS");
    }

    internal void RaiseLoadFailed(AdError error) => LoadFailed?.Invoke(error);
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
