using Engine.Core;
using Game.Menus;

namespace Game.Services.Ads;

/// <summary>
/// Shows the house banner while the menu it sits on is open (the main menu, whose street at the bottom holds
/// no button) and takes it away when that menu closes or its scene goes.
/// </summary>
public sealed class BannerSpot : Component
{
    private Menu? _menu;
    private bool _shown;

    // Fires before the first frame: the banner unit is made once the network has started.
    protected override void Start() => _menu = GameObject.GetComponent<Menu>();

    // Every frame: follows the menu's opening and closing.
    protected override void Update()
    {
        var wanted = _menu is { IsOpen: true } && SDKManager.Instance is { NoAds: false, Ads.IsInitialised: true };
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
