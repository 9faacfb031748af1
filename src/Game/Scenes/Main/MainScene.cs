using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Menus;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// Builds the main menu scene "MainScene" on the 1920×1080 canvas: the street backdrop, the layer "Menus"
/// (main menu, world chooser, level chooser, shop) and the layer "PopUps" (settings, message, rate prompt,
/// special offer, interstitial, more games, and the loading curtains on top), all under the menu manager "Canvas".
/// </summary>
public static class MainScene
{
    public const string Name = SceneNames.MainScene;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        PersistentObjects.EnsureIn(scene);
        var canvas = scene.CreateRoot(MenuManager.ObjectName);
        canvas.Transform.Stretch();
        canvas.AddComponent<Canvas>();
        var menus = canvas.AddComponent<MenuManager>();
        StreetBuilder.Build(canvas, scene.Runtime.Sprites);
        var b = new MainBuild(scene.Runtime.Sprites, menus, Fill(canvas, "Menus"), Fill(canvas, "PopUps"));

        menus.currentMenu = MainMenuBuilder.Build(b);
        WorldChooserBuilder.Build(b);
        LevelChooserBuilder.Build(b);
        ShopBuilder.Build(b);
        PopUpSettingsBuilder.Build(b);
        PopUpMessageBuilder.Build(b);
        PopUpRateBuilder.Build(b);
        PopUpDoubleCoinsBuilder.Build(b);
        PopUpInterstitialBuilder.Build(b);
        PopUpCrossPromotionBuilder.Build(b);
        DailyRewardBuilder.Build(b);
        LoadingMenuBuilder.BuildLift(b);
        LoadingMenuBuilder.Build(b);
    }
}
