using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Level.PopUps;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>
/// The counter at the bottom of the screen: the tray in front of the customer, the tips to its left, and
/// the ingredient (two rows of seven) and side-food (two by two) buttons along the bottom edge.
/// </summary>
internal static class KitchenBuilder
{
    public const float CounterHeight = 440f;
    public const float TrayX = 700f;
    private const float ButtonSize = 130f;
    private const float ButtonPitch = 140f;
    private const float StackStep = ArtSizes.IngredientStackStep;

    public static void BuildBackground(GamePlayBuild b, GameObject holder)
    {
        var world = KitchenArt.DefaultWorld;
        KitchenBeside.Build(b, holder);
        var bg = Fill(holder, "BG");
        bg.WithImage(b.Art.Get(SpriteNames.WorldSet(world, 0)), raycast: false).PreserveAspect = false;
        var blur = Fill(bg, "BGBlur");
        blur.WithImage(b.Art.Get(SpriteNames.WorldSet(world, 1)), raycast: false).PreserveAspect = false;
        blur.SetActive(false);
    }

    public static void BuildCounter(GamePlayBuild b, GameObject holder)
    {
        var world = KitchenArt.DefaultWorld;
        var counter = holder.CreateChild("RestorantHolder");
        counter.Transform.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, CounterHeight), new Vector2(0.5f, 0));
        counter.WithImage(b.Art.Get(SpriteNames.WorldSet(world, 2)), raycast: false).PreserveAspect = false;

        var table = Fill(counter, "TableHolder");
        for (var i = 0; i < 9; i++)
            Node(table, "Table" + (i + 1), 107 + i * 213, CounterHeight - 20, 200, 40, 0, 0).WithImage(null, Palette.Hidden, raycast: false);

        BuildTray(b, counter, world);
        var tips = Node(counter, "Tips", 235, CounterHeight - 40, 10, 10, 0, 0);
        tips.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1);
        BuildButtons(b, counter, world);
    }

    private static void BuildTray(GamePlayBuild b, GameObject counter, int world)
    {
        var delivery = Node(counter, "FoodDeliveryHolder", TrayX, CounterHeight - 45, ArtSizes.TrayWidth, ArtSizes.TrayHeight, 0, 0);
        delivery.AddComponent<Animator>().Controller = KitchenAnimations.Tray();
        var trayHolder = Fill(delivery, "TrayHolder");
        Fill(trayHolder, "Tray").WithImage(b.Art.Get(SpriteNames.WorldSet(world, 3)), raycast: false);
        var plate = Node(trayHolder, "Plate", -90, 20, ArtSizes.PlateWidth, ArtSizes.PlateHeight);
        plate.WithImage(b.Art.Get(SpriteNames.WorldSet(world, 4)), raycast: false);
        plate.AddComponent<Animator>().Controller = KitchenAnimations.Plate();

        Stack(b, trayHolder, "DeliveryHolder", -90, 0, 0.8f, animated: true);
        var sides = Node(trayHolder, "DeliverySideFoodHolder", 195, 35, 200, 150);
        SideSlots(b, sides, 0.5f, animated: true);
    }

    /// <summary>Ten image slots for a burger, bottom layer first, stacked so the layers touch.</summary>
    public static GameObject Stack(GamePlayBuild b, GameObject parent, string name, float x, float y, float scale, bool animated)
    {
        var height = ArtSizes.IngredientHeight + 9 * StackStep;
        var stack = parent.CreateChild(name);
        stack.Transform.Place(Vector2.Half, new Vector2(x, y), new Vector2(ArtSizes.IngredientWidth, height), new Vector2(0.5f, 0));
        stack.Transform.LocalScale = new Vector3(scale, scale, 1);
        for (var i = 0; i < 10; i++)
        {
            var slot = Node(stack, "Slot" + (i + 1), 0, ArtSizes.IngredientHeight / 2 + i * StackStep, ArtSizes.IngredientWidth, ArtSizes.IngredientHeight, 0.5f, 0);
            slot.WithImage(b.Art.Get(SpriteNames.Empty), raycast: false);
            if (animated) slot.AddComponent<Animator>().Controller = KitchenAnimations.FoodSlot();
        }
        return stack;
    }

    /// <summary>Four image slots for side foods, slot = side food id - 1, two at the back and two in front.</summary>
    public static void SideSlots(GamePlayBuild b, GameObject parent, float scale, bool animated)
    {
        var w = ArtSizes.SideFoodWidth * scale;
        var h = ArtSizes.SideFoodHeight * scale;
        for (var k = 0; k < 4; k++)
        {
            var slot = Node(parent, "Side" + (k + 1), -w * 0.55f + (k % 2) * w * 1.1f, k < 2 ? h * 0.3f : -h * 0.2f, w, h);
            slot.WithImage(b.Art.Get(SpriteNames.Empty), raycast: false);
            if (animated) slot.AddComponent<Animator>().Controller = KitchenAnimations.FoodSlot();
        }
    }

    private static void BuildButtons(GamePlayBuild b, GameObject counter, int world)
    {
        var ingredients = Node(counter, "IngredientsHolder", TrayX, 150, 7 * ButtonPitch, 2 * ButtonPitch, 0, 0);
        for (var k = 0; k < 14; k++)
        {
            var id = k + 1;
            ItemButton(b, ingredients, "Ingredient" + id, -3 * ButtonPitch + (k % 7) * ButtonPitch, ButtonPitch / 2 - (k / 7) * ButtonPitch,
                b.Art.Get(SpriteNames.IngredientButton(world, id)), () => b.Level.ClickedIngredient(id));
        }
        var sides = Node(counter, "SideFoodsHolder", 1420, 150, 2 * ButtonPitch, 2 * ButtonPitch, 0, 0);
        for (var k = 0; k < 4; k++)
        {
            var index = k;
            ItemButton(b, sides, "SideFood" + (k + 1), -ButtonPitch / 2 + (k % 2) * ButtonPitch, ButtonPitch / 2 - (k / 2) * ButtonPitch,
                b.Art.Get(SpriteNames.SideFood(world, k + 1)), () => b.Level.ClickedSideFood(index));
        }
    }

    /// <summary>
    /// One item button: the frame (child k of its holder), the picture "FoodImage" carrying the button with its
    /// hint arrow as child 0, and the lock cover as child 1. Items start locked: a dark picture under the cover.
    /// </summary>
    private static void ItemButton(GamePlayBuild b, GameObject holder, string name, float x, float y, Engine.Assets.Sprite picture, Action onClick)
    {
        var frame = Node(holder, name, x, y, ButtonSize, ButtonSize);
        var frameImage = frame.WithImage(b.Art.Get(SpriteNames.WorldSet(KitchenArt.DefaultWorld, 8)), raycast: false);
        frameImage.Type = ImageType.Sliced;
        frameImage.PreserveAspect = false;
        frame.AddComponent<Animator>().Controller = KitchenAnimations.ItemButton();

        // Wider than tall: a stack picture (the second and third worlds' buttons) gets the button's whole width.
        var food = Node(frame, "FoodImage", 0, 0, ButtonSize - 8, ButtonSize - 22);
        food.WithImage(picture, Palette.Locked);
        food.WithButton(onClick, interactable: false);
        var arrow = Node(food, "HintArrow", 0, ButtonSize * 0.85f, 70, 80);
        arrow.WithImage(b.Art.Get(SpriteNames.HintArrow), raycast: false);
        arrow.AddComponent<Animator>().Controller = KitchenAnimations.HintArrow();
        arrow.SetActive(false);

        var cover = Fill(frame, "Locked");
        cover.WithImage(b.Art.Get(SpriteNames.LockCover)).PreserveAspect = false;
        cover.WithButton(() => SoundManager.Required.Play_LockedItem());
        Node(cover, "Lock", 0, 0, 56, 56).WithImage(b.Art.Get(SpriteNames.Lock), raycast: false);
    }

    /// <summary>The tick or cross that pops up over the tray after an order: child 1 shows the sprite.</summary>
    public static void BuildCorrectHolder(GamePlayBuild b, GameObject holder)
    {
        var correct = Node(holder, "CorrectHolder", TrayX + 240, 520, 150, 150, 0, 0);
        correct.AddComponent<Animator>().Controller = KitchenAnimations.Correct();
        Fill(correct, "Glow").WithImage(b.Art.Get(SpriteNames.Sparkle), raycast: false);
        Node(correct, "Image", 0, 0, 110, 110).WithImage(b.Art.Get(SpriteNames.Tick), raycast: false);
    }

    /// <summary>
    /// The tips tutorial's note, over the tips' place on the counter. It has no arrow of its own: the tip it is
    /// about carries the bobbing "ArrowTips" while the tutorial waits.
    /// </summary>
    public static void BuildTipsTutorial(GamePlayBuild b, GameObject holder)
    {
        var tutorial = Node(holder, "TipsTutorialHolder", 235, 650, 380, 150, 0, 0);
        tutorial.AddComponent<Animator>().Controller = HeaderAnimations.TipsTutorial();
        Fill(tutorial, "Panel").WithImage(b.Art.Get(SpriteNames.Panel), raycast: false).PreserveAspect = false;
        Text(tutorial, "Text", TextIds.Labels.ClickTips, 0, 0, 330, 110, 34);
    }

    /// <summary>The template every tip is copied from: a tappable root, and the animated visual (child 0) with three extra coin stacks.</summary>
    public static GameObject TipTemplate(GamePlayBuild b)
    {
        var tip = new GameObject("Tip");
        tip.Transform.Place(Vector2.Half, Vector2.Zero, new Vector2(44, 40));
        tip.WithImage(null, Palette.Hidden);
        tip.WithButton(null);
        var visual = Fill(tip, "Visual");
        // Lets the tip's clips fade the coins and their stacks together.
        visual.AddComponent<CanvasGroup>();
        visual.AddComponent<Animator>().Controller = TipAnimations.Controller();
        visual.AddComponent<AnimEvents>();
        Fill(visual, "Coins").WithImage(b.Art.Get(SpriteNames.Tip), raycast: false);
        for (var i = 1; i <= 3; i++)
            Node(visual, "Stack" + i, -14 + i * 9, 8 + i * 7, 22, 22).WithImage(b.Art.Get(SpriteNames.TipStack), raycast: false);
        return tip;
    }
}
