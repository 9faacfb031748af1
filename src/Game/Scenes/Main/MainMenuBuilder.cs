/*
 * Builds the object tree of the first menu and returns its Menu component, which the scene's
 * builder stores as the menu manager's current menu. The buttons hold no logic of their own: each
 * handler plays the click and passes the work to the menu manager. This menu is built before the
 * shop and the settings pop-up, so its handlers look those up by name when pressed, not while
 * building.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Level.PopUps;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The main menu "MainMenu": the title logo over the street, the big play button, the coin balance at the top
/// left, and shop, settings and quit as round buttons at the top right.
/// </summary>
internal static class MainMenuBuilder
{
    public static Menu Build(MainBuild b)
    {
        var mainMenu = Fill(b.MenusLayer, "MainMenu");
        mainMenu.AddComponent<CanvasGroup>();
        mainMenu.AddComponent<Animator>().Controller = FrontDoorAnimations.MainMenu();
        mainMenu.AddComponent<AnimEvents>();
        var menu = mainMenu.AddComponent<Menu>();
        mainMenu.AddComponent<Game.Services.Ads.BannerSpot>();
        var holder = Fill(mainMenu, "AnimationHolder");

        Node(holder, "Logo", 0, 290, 400, 400).WithImage(b.Sprite(SpriteNames.Logo), raycast: false);
        var banner = Node(holder, "TitleBanner", 0, 40, 1060, 230);
        banner.WithImage(b.Sprite(SpriteNames.PanelHeader), raycast: false).PreserveAspect = false;
        Text(banner, "Title", TextIds.Labels.GameTitle, 0, 12, 900, 150, 120);

        var play = PopUpParts.CaptionButton(holder, b.Art, "ButtonPlay", TextIds.Labels.Play, 0, -200, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.StartWorldChooser();
        }, width: 520, height: 180, textSize: 84);
        play.AddComponent<Animator>().Controller = FrontDoorAnimations.Beckon();

        // Anchored at (0, 1), the top-left corner: 200 to the right of it and 80 down. The three
        // round buttons use (1, 1) in the same way, 150 apart.
        var coins = Node(holder, "CoinHomeHolder", 200, -80, 320, 100, 0, 1);
        coins.WithImage(b.Sprite(SpriteNames.HeaderBar), raycast: false).PreserveAspect = false;
        coins.AddComponent<Animator>().Controller = FrontDoorAnimations.HomeCoins();
        coins.AddComponent<Game.Services.Rewards.CoinHolder>();
        Node(coins, "CoinIcon", -115, 0, 84, 84).WithImage(b.Sprite(SpriteNames.Coin), raycast: false);
        Text(coins, "CoinHomeText", Progress.GlobalVariables.coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, 0, 220, 80, 54, Palette.Gold);

        PopUpParts.RoundButton(holder, b.Art, "ButtonQuit", SpriteNames.Quit, -100, -90, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.Runtime.RequestQuit();
        }, anchorX: 1, anchorY: 1);
        // Type 4 stands for the settings on the back key; closing that pop-up puts back 1, this
        // menu's own value.
        PopUpParts.RoundButton(holder, b.Art, "ButtonSettings", SpriteNames.Settings, -250, -90, () =>
            b.Open(b.PopUps.FindRequired("PopUpSettings"), 4), anchorX: 1, anchorY: 1);
        PopUpParts.RoundButton(holder, b.Art, "ButtonShop", SpriteNames.ShopIcon, -400, -90, () =>
        {
            // The shop hangs in the "Menus" layer, not in "PopUps", and its balance is built as
            // "0", hence the refresh after opening.
            b.Open(b.MenusLayer.FindRequired("ShopHolder"), 2);
            b.Menus.RefreshShopCoins();
        }, anchorX: 1, anchorY: 1);
        Settings.MainMenuKeys.Add(holder, b);
        return menu;
    }
}
