using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Art.Characters;
using Game.Level;
using Game.Level.PopUps;
using Game.Level.Timers;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>
/// The customer standing behind the counter, the order bubble beside them and the patience bar above it.
/// </summary>
internal static class CustomerBuilder
{
    private const float FigureScale = 0.9f;
    /// <summary>The bubble's bottom-left corner (its tail) with the customer at rest: beside the customer's head, above the counter, clear of the clock.</summary>
    private const float BubbleX = 1040f;
    private const float BubbleY = 470f;

    /// <summary>The figure's hands rest on the counter top: its counter line meets the counter's top edge.</summary>
    public static void BuildCustomer(GamePlayBuild b, GameObject holder)
    {
        var customer = holder.CreateChild("CharacterHolder");
        var bottom = KitchenBuilder.CounterHeight - CharacterLayout.CounterTopY * FigureScale;
        customer.Transform.Place(Vector2.Zero, new Vector2(KitchenBuilder.TrayX, bottom),
            new Vector2(CharacterLayout.FigureWidth, CharacterLayout.FigureHeight), new Vector2(0.5f, 0));
        customer.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1);

        var figure = Fill(customer, "AnimationHolder");
        // The figure leans, squashes and breathes about its hands on the counter (a stretched rect keeps its place).
        figure.Transform.Pivot = new Vector2(0.5f, CharacterLayout.CounterTopY / CharacterLayout.FigureHeight);
        foreach (var image in CharacterLayout.Images)
        {
            var part = figure.CreateChild(image.Image);
            var (px, py) = image.PivotPosition();
            part.Transform.Place(new Vector2(0.5f, 0), new Vector2(px, py), new Vector2(image.Width, image.Height), new Vector2(image.PivotX, image.PivotY));
            part.Transform.LocalRotation = image.Rotation;
            if (image.FlipX) part.Transform.LocalScale = new Vector3(-1, 1, 1);
            part.WithImage(b.Art.Get(SpriteNames.CharacterPart(0, image.Part)), raycast: false).PreserveAspect = false;
            part.SetActive(image.VisibleAtRest);
        }
        // The nervous face's sweat drop beside the forehead, over the head; hidden until the nervous clip shows it.
        var sweat = figure.CreateChild(CharacterAnimations.SweatDrop);
        sweat.Transform.Place(new Vector2(0.5f, 0), new Vector2(94, 566), new Vector2(40, 56));
        sweat.WithImage(b.Art.Get(SpriteNames.SweatDrop), raycast: false);
        sweat.SetActive(false);
        figure.AddComponent<Animator>().Controller = CharacterAnimations.Controller();
        figure.AddComponent<AnimEvents>();
    }

    /// <summary>
    /// The speech bubble with the ordered burger (10 slots, bottom first) and side foods (slot = id - 1), in front
    /// of the customer; its tail's corner sits by the customer's shoulder and it grows up and right to fit the order.
    /// </summary>
    public static void BuildOrderBubble(GamePlayBuild b, GameObject holder)
    {
        var bubble = holder.CreateChild(OrderBubble.ObjectName);
        bubble.Transform.Place(Vector2.Zero, new Vector2(BubbleX, BubbleY), OrderBubble.SizeFor(3, 0, ticket: false), Vector2.Zero);
        var paper = bubble.WithImage(b.Art.Get(SpriteNames.OrderBubble), raycast: false);
        paper.PreserveAspect = false;
        paper.Type = ImageType.Sliced;
        KitchenBuilder.Stack(b, bubble, "MainMealOrder", 0, 0, OrderBubble.StackScale, animated: false);
        var sides = Node(bubble, "SideFoodOrder", 0, 0, 10, 10);
        KitchenBuilder.SideSlots(b, sides, OrderBubble.SideScale, animated: false);
        var layout = bubble.AddComponent<OrderBubble>();
        layout.Empty = b.Art.Get(SpriteNames.Empty);
        layout.BubbleSprite = b.Art.Get(SpriteNames.OrderBubble);
        layout.TicketSprite = b.Art.Get(SpriteNames.OrderTicket);
        layout.Customer = holder.FindRequired("CharacterHolder/AnimationHolder");
        layout.CustomerScale = FigureScale;
        layout.TicketCentreX = KitchenBuilder.TrayX;
        layout.PatienceBar = BuildPatienceBar(b, holder);
    }

    /// <summary>The patience bar over the bubble: "CustomerTimer" (hidden in Time Attack) holding the draining "CustomerTimerBar".</summary>
    private static GameObject BuildPatienceBar(GamePlayBuild b, GameObject holder)
    {
        var timer = Node(holder, "CustomerTimer", 0, 0, 300, 40, 0, 0);
        timer.AddComponent<Animator>().Controller = HeaderAnimations.CustomerTimer();
        Fill(timer, "Back").WithImage(b.Art.Get(SpriteNames.PatienceBarBack), raycast: false).PreserveAspect = false;

        var bar = Fill(timer, CustomerTimer.ObjectName);
        bar.Transform.OffsetMin = new Vector2(6, 6);
        bar.Transform.OffsetMax = new Vector2(-6, -6);
        var fill = bar.WithImage(b.Art.Get(SpriteNames.PatienceBarFill), Palette.PatienceGreen, raycast: false);
        fill.PreserveAspect = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        bar.AddComponent<CustomerTimer>();

        var ice = Fill(timer, "IceHolderCustomerTimer");
        ice.WithImage(b.Art.Get(SpriteNames.Ice), raycast: false).PreserveAspect = false;
        ice.AddComponent<Animator>().Controller = HeaderAnimations.Ice();
        return timer;
    }
}
