/*
 * Follows the banner through the front-door scene by looking at which of the scripted network's
 * banners are not yet destroyed. One test goes from the menu to the world chooser and back; the
 * other stores adverts as off before the scene loads and expects no banner to be created.
 */
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>Where the banner shows in the real main scene: only over the main menu with nothing open on it.</summary>
[Collection(ClassWideState.Name)]
public sealed class BannerSpotTests
{
    [Fact]
    public void The_banner_shows_on_the_main_menu_alone_and_goes_when_the_world_chooser_opens()
    {
        var rig = ServicesRig.Around(FrontDoor.Open, FrontDoor.Player(coins: 0));
        rig.Run(2);
        rig.DismissInterstitials();
        var banner = Assert.Single(rig.Network.Banners, b => !b.Destroyed);
        Assert.Equal(Game.Services.Ads.Network.BannerPosition.Bottom, banner.Position);
        banner.CompleteLoad();

        rig.Rt.Click(FrontDoor.Play);
        rig.Run(1.5f);
        // The network keeps destroyed banners in its list, so this check has at least the first
        // banner to look at.
        Assert.All(rig.Network.Banners, b => Assert.True(b.Destroyed));

        rig.Rt.Back();
        rig.Run(2);
        Assert.Single(rig.Network.Banners, b => !b.Destroyed);
    }

    [Fact]
    public void No_banner_shows_with_adverts_switched_off()
    {
        var rig = ServicesRig.Around(FrontDoor.Open, rt =>
        {
            FrontDoor.Player(coins: 0)(rt);
            rt.Prefs.SetInt(Game.Services.Ads.AdSettings.EnabledKey, 0);
        });
        rig.Run(3);
        Assert.Empty(rig.Network.Banners);
    }
}
