using Engine.Core;
using Game.Menus;

namespace Game.Services.Ads;

/// <summary>
/// Shows the house banner while the menu it sits on is open with nothing over it (the main menu, whose street
/// at the bottom holds no button) and takes it away when anything opens over it, the menu closes or its scene goes.
/// </summary>
public sealed class BannerSpot : Component
{
    /// <summary>The back key's state of the main menu with nothing over it: every other menu or pop-up has buttons where the banner would be.</summary>
    private const int MainMenuAlone = 1;

    private Menu? _menu;
    private bool _shown;

    // Fires before the first frame: the banner unit is made once the network has started.
    protected override void Start() => _menu = GameObject.GetComponent<Menu>();

    // Every frame: follows the menu's opening and closing.
    protected override void Update()
    {
        var wanted = _menu is { IsOpen: true } && MenuManager.popupType == MainMenuAlone
            && SDKManager.Instance is { NoAds: false, Ads.IsInitialised: true };
        if (wanted == _shown) return;
        _shown = wanted;
        if (SDKManager.Instance is not { } sdk) return;
        if (!wanted)
        {
            sdk.HideBannerAd();
            return;
        }
        if (sdk.Ads!.Banner is null) sdk.Ads.RequestBannerAd(Network.BannerPosition.Bottom);
        sdk.ShowBanner();
    }

    // Fires when the menu's scene goes away.
    protected override void OnDestroy()
    {
        if (_shown) SDKManager.Instance?.HideBannerAd();
    }
}
