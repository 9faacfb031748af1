/*
 * Holds at most one banner view and replaces it on every request. Show resets the failure count,
 * moves to the next unit id and requests it; a failed load moves on again and calls Request from
 * the view's own event.
 */
using Game.Services.Ads.Network;

namespace Game.Services.Ads;

/// <summary>The banner: alternates between its unit ids and gives up after four load attempts per show.</summary>
public sealed class BannerDecorator(IAdNetwork network, AdRequest request, IReadOnlyList<string> adUnitIds, AdLog log)
{
    private const int MaxReloads = 2;
    private IBannerView? _view;
    private int _index;
    private int _times;

    public int Index => _index;

    public bool IsShown => _view is not null;

    public void Show(BannerPosition position)
    {
        _times = 0;
        Advance();
        Request(position);
    }

    public void Hide()
    {
        _view?.Destroy();
        _view = null;
    }

    /// <summary>
    /// Wraps round the list, which must not be empty. With two ids the first Show requests index 1,
    /// and a retry goes to index 0.
    /// </summary>
    private void Advance() => _index = (_index + 1) % adUnitIds.Count;

    private void Request(BannerPosition position)
    {
        var id = adUnitIds[_index];
        log.Info("Requesting " + id + " Banner ad.");
        Hide();
        var view = network.CreateBanner(id, position);
        _view = view;
        view.Loaded += () => log.Info("Banner ad loaded.");
        view.LoadFailed += error =>
        {
            log.Info($"Banner ad failed to load code:{error.Code} error: {error.Message}");
            // Tests the count before this failure is added: 0, 1 and 2 allow a retry and 3 stops,
            // giving four attempts.
            var retry = _times <= MaxReloads;
            _times += 1;
            if (!retry) return;
            Advance();
            Request(position);
        };
        view.Opened += () => log.Info("Banner ad opening.");
        view.Closed += () => log.Info("Banner ad closed.");
        view.Paid += (value, currency) => log.Info($"Banner ad received a paid event. (currency: {currency}, value: {value}");
        view.Load(request);
    }
}
