using Engine.Core;
using Game.Art;
using Game.Config;
using Game.Menus;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The shop "ShopHolder": the coin balance "CoinShopText" and the one offer of this game, free coins for
/// watching a house video. Its close control sends the shop's close notice to the menu manager.
/// </summary>
internal static class ShopBuilder
{
    /// <summary>The rewarded video the shop asks for.</summary>
    public const int ShopVideoId = 1;

    public static GameObject Build(MainBuild b)
    {
        var shop = PopUpParts.Frame(b.MenusLayer, b.Art, "ShopHolder", 980, 700, out var body, TextIds.FrontDoor.Shop);
        var content = Fill(body, "ContentHolder");

        var balance = Node(content, "CoinShopHolder", 0, 200, 360, 100);
        balance.WithImage(b.Sprite(SpriteNames.HeaderBar), raycast: false).PreserveAspect = false;
        Node(balance, "CoinIcon", -125, 0, 84, 84).WithImage(b.Sprite(SpriteNames.Coin), raycast: false);
        Text(balance, "CoinShopText", "0", 40, 0, 240, 80, 54, Palette.Gold);
        balance.AddComponent<Game.Services.Rewards.CoinHolder>();

        var offer = PopUpParts.Panel(content, b.Art, "FreeCoinsOffer", 0, -70, 760, 350);
        Node(offer, "VideoIcon", -250, 20, 170, 170).WithImage(b.Sprite(SpriteNames.Video), raycast: false);
        Text(offer, "TextTitle", TextIds.FrontDoor.FreeCoins, 90, 85, 460, 70, 48, Palette.TextDark);
        Node(offer, "CoinIcon", 20, 5, 70, 70).WithImage(b.Sprite(SpriteNames.Coin), raycast: false);
        Text(offer, "TextAmount", "+" + GlobalConst.ShopAdCoin, 130, 5, 180, 70, 52, Palette.Gold);
        PopUpParts.CaptionButton(offer, b.Art, "ButtonWatch", TextIds.FrontDoor.WatchVideo, 90, -85, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.ShowVideoReward(ShopVideoId);
        }, width: 340, height: 96, textSize: 40);

        PopUpParts.CloseButton(body, b.Art, () =>
        {
            b.Menus.ChangePopUpType(1);
            b.Menus.Runtime.Events.Send(new ShopCloseEvent(shop));
        });
        return shop;
    }
}
