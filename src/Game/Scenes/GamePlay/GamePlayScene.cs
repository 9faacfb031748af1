using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Art;
using Game.Level;
using Game.Menus;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>
/// Builds the kitchen scene "GamePlay" on the 1920×1080 canvas: the customer behind the counter with the
/// order bubble beside them, the tray in front, the item buttons along the bottom, the header across the
/// top, the level's pop-ups over it all, and the level controller "LevelGenerator" with the art of all
/// three worlds.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        PersistentObjects.EnsureIn(scene);
        var art = new KitchenArt(scene.Runtime.Sprites);

        var canvas = scene.CreateRoot(MenuManager.ObjectName);
        canvas.Transform.Stretch();
        canvas.AddComponent<Canvas>();
        var menus = canvas.AddComponent<MenuManager>();
        var levelObject = new GameObject(LevelGenerator.ObjectName);
        var level = levelObject.AddComponent<LevelGenerator>();

        var mainMenu = Fill(canvas, "MainMenu");
        mainMenu.AddComponent<CanvasGroup>();
        mainMenu.AddComponent<Engine.Animation.Animator>().Controller = Animation.MenuAnimations.Kitchen();
        menus.currentMenu = mainMenu.AddComponent<Menu>();
        var kitchen = Fill(mainMenu, "AnimationHolder");
        var popUps = Fill(canvas, "PopUps");
        var build = new GamePlayBuild(scene, art, level, menus, popUps);

        KitchenBuilder.BuildBackground(build, kitchen);
        CustomerBuilder.BuildCustomer(build, kitchen);
        CustomerBuilder.BuildOrderBubble(build, kitchen);
        KitchenBuilder.BuildCounter(build, kitchen);
        KitchenBuilder.BuildCorrectHolder(build, kitchen);
        KitchenBuilder.BuildTipsTutorial(build, kitchen);
        HeaderBuilder.BuildChampionshipControls(build, kitchen);
        HeaderBuilder.BuildPowerUps(build, kitchen);
        HeaderBuilder.BuildIce(build, kitchen);
        HeaderBuilder.BuildHeader(build, kitchen);
        GamePlayPopUps.Build(build);
        BuildReferenceImages(art, canvas);

        GiveArt(level, art);
        level.TipsTemplate = KitchenBuilder.TipTemplate(build);
        LevelControls.Wire(build);
        scene.AddRoot(levelObject);
    }

    /// <summary>The tick and cross the controller reads its sprites from; present but never drawn.</summary>
    private static void BuildReferenceImages(KitchenArt art, GameObject canvas)
    {
        var reference = Node(canvas, "ReferenceImage", 0, 0, 10, 10);
        Node(reference, "CorrectImage", 0, 0, 10, 10).WithImage(art.Get(SpriteNames.Tick), Palette.Hidden, raycast: false);
        Node(reference, "IncorrectImage", 0, 0, 10, 10).WithImage(art.Get(SpriteNames.Cross), Palette.Hidden, raycast: false);
    }

    /// <summary>Every sprite slot of the level controller, for all three worlds (art worlds 1, 2, 3 = world values 1, 2, 0).</summary>
    private static void GiveArt(LevelGenerator level, KitchenArt art)
    {
        level.WorldOneSprites = art.WorldSet(1);
        level.WorldTwoSprites = art.WorldSet(2);
        level.WorldThreeSprites = art.WorldSet(3);
        level.IngredientWorld1ReferenceSprites = art.Ingredients(1);
        level.IngredientWorld2ReferenceSprites = art.Ingredients(2);
        level.IngredientWorld3ReferenceSprites = art.Ingredients(3);
        level.IngredientOnTableWorld1ReferenceSprites = art.IngredientButtons(1);
        level.IngredientOnTableWorld2ReferenceSprites = art.IngredientButtons(2);
        level.IngredientOnTableWorld3ReferenceSprites = art.IngredientButtons(3);
        level.SideFoodSpritesWorld1 = art.SideFoods(1);
        level.SideFoodSpritesWorld2 = art.SideFoods(2);
        level.SideFoodSpritesWorld3 = art.SideFoods(3);
        level.UnlockedSpritesWorld1 = art.Unlocked(1);
        level.UnlockedSpritesWorld2 = art.Unlocked(2);
        level.UnlockedSpritesWorld3 = art.Unlocked(3);
        level.empty = art.Get(SpriteNames.Empty);
    }
}
