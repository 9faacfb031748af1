/*
 * Builds, hidden, the two object trees that HouseAdNetwork later fills and shows. The network
 * finds their parts by name, so "Panel", "Picture", "Title", "Reward", "CountdownBadge",
 * "Countdown" and "Btn_Close" must match its lookups. Clicks go straight to the network's methods,
 * which close the card and raise the advert's events.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Services.Ads.Network;
using static Game.Scenes.Ui;

namespace Game.Scenes.Services;

/// <summary>
/// The house network's two views: the full-window advert card (picture, title, countdown, "Reward earned!"
/// and its close button) and the banner on the street at the bottom of the main menu, where no button is.
/// </summary>
internal static class HouseCards
{
    public static void BuildCard(HouseAdNetwork network, SpriteCatalog art)
    {
        var card = Fill(network.GameObject, HouseAdNetwork.CardName);
        // Takes the pop-ups' dim colour at 0.9 opacity instead of 0.6, so less of the game shows
        // through.
        card.WithImage(null, Palette.Dim.WithAlpha(0.9f));
        card.AddComponent<WindowBleed>().Stretch = true;
        var panel = PopUpParts.Panel(card, art, "Panel", 0, 0, 1160, 820);
        Text(panel, "Tag", TextIds.FrontDoor.Advertisement, -380, 350, 340, 60, 34, Palette.TextDark);
        var picture = Node(panel, "Picture", 0, 70, 620, 430);
        picture.WithImage(art.Get(SpriteNames.WorldCard(1)));
        picture.WithButton(network.ClickCard);
        // Title and picture are only starting content: the network's Fill replaces both with the
        // drawn promotion at each showing.
        Text(panel, "Title", TextIds.FrontDoor.WorldNames[0], 0, -225, 1000, 110, 72, Palette.Gold);
        var reward = Text(panel, "Reward", TextIds.FrontDoor.RewardEarned, 0, -320, 900, 80, 50, Palette.PatienceGreen);
        reward.GameObject.SetActive(false);
        var badge = Node(panel, "CountdownBadge", 400, 350, 110, 110);
        badge.WithImage(art.Get(SpriteNames.ButtonRound), raycast: false);
        // Has no language id because the network writes the remaining whole seconds here as
        // digits.
        Text(badge, "Countdown", "", 0, 4, 90, 80, 54);
        PopUpParts.RoundButton(panel, art, "Btn_Close", SpriteNames.Close, 540, 370, network.CloseCard, 110);
        card.SetActive(false);
    }

    public static void BuildBanner(HouseAdNetwork network, SpriteCatalog art)
    {
        // Anchored to the bottom edge: a centre at 62 and a height of 112 span 6 to 118 above it.
        var banner = Node(network.GameObject, HouseAdNetwork.BannerName, 0, 62, 900, 112, 0.5f, 0f);
        var strip = banner.WithImage(art.Get(SpriteNames.Panel));
        strip.Type = ImageType.Sliced;
        strip.PreserveAspect = false;
        banner.WithButton(network.ClickBanner);
        Node(banner, "Picture", -370, 0, 130, 90).WithImage(art.Get(SpriteNames.WorldCard(2)), raycast: false);
        Text(banner, "Title", TextIds.FrontDoor.WorldNames[1], 40, 8, 620, 70, 46, Palette.TextDark);
        Text(banner, "Tag", TextIds.FrontDoor.Advertisement, 300, -30, 240, 28, 20, Palette.TextDark);
        banner.SetActive(false);
    }
}
