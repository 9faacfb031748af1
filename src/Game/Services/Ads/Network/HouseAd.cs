/*
 * A single-use advert whose state is two flags, while the network owns the card it appears on.
 * Show hands the advert to the network's Present, which answers through the internal Raise
 * methods, and those forward to whoever subscribed to the public events.
 */
namespace Game.Services.Ads.Network;

/// <summary>One of the game's own full-screen adverts, loaded by the house network and shown on its card.</summary>
internal sealed class HouseAd(HouseAdNetwork network, string unitId, bool rewarded, int promotion) : IFullScreenAd
{
    private bool _shown;
    private bool _destroyed;

    public string UnitId { get; } = unitId;
    public bool Rewarded { get; } = rewarded;

    /// <summary>Which of the game's worlds or modes the card promotes.</summary>
    public int Promotion { get; } = promotion;

    public string ResponseInfo => $"{{ unit: {UnitId}, source: house, promotion: {Promotion} }}";
    public string AdapterClassName => nameof(HouseAdNetwork);
    public bool CanShow => !_shown && !_destroyed;

    public void Show(Action<AdReward>? onReward)
    {
        if (!CanShow)
        {
            FailedToOpen?.Invoke(new AdError(HouseAdNetwork.AlreadyUsed, "This advert was already shown or destroyed."));
            return;
        }
        // Set before Present, so an advert refused because another is on screen is used up too and
        // cannot be shown again.
        _shown = true;
        network.Present(this, onReward);
    }

    /// <summary>
    /// Only blocks later showing; it does not close a card already up, which is CloseCard's work.
    /// </summary>
    public void Destroy() => _destroyed = true;

    public event Action<long, string>? Paid;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToOpen;

    /// <summary>
    /// One opening raises three events in a fixed order: opened, impression, then a payment of 0.
    /// </summary>
    internal void RaiseOpened()
    {
        Opened?.Invoke();
        Impression?.Invoke();
        Paid?.Invoke(0, "COINS");
    }

    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseFailedToOpen(AdError error) => FailedToOpen?.Invoke(error);
}
