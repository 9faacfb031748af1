/*
 * Tests the order bubble's fit, growth and movement in a kitchen built anew for each case.
 * AtCounter plays up to the moment the first customer's order is open, ShowOrder then overwrites
 * the slot sprites to get an order of a chosen size, and Paper gives the area the food may occupy.
 * Rectangles are in canvas units with Y growing upwards. The time attack test needs no customer
 * and only looks at the bubble's sprite.
 */
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Autoplay;
using Game.Level;
using Game.Tests.Animation;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The order as the player reads it: inside its bubble, nothing overlapping, and going where its customer goes.</summary>
[Collection(ClassWideState.Name)]
public class OrderBubbleTests
{
    private const string Bubble = BuiltKitchen.Kitchen + "OrderHolder";

    /// <summary>The kitchen with the level started and its first customer standing at the counter, the order open.</summary>
    private static (BuiltKitchen Kitchen, LevelGenerator Level) AtCounter()
    {
        var kitchen = new BuiltKitchen();
        var level = kitchen.At("LevelGenerator/").Get<LevelGenerator>();
        kitchen.Runtime.Run(1.5f);
        kitchen.Runtime.Click("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
        var figure = kitchen.AnimatorAt(BuiltKitchen.Figure);
        // Both conditions are needed: the order must be open and the figure must have finished
        // arriving, or the bubble would be measured while still moving. The limit of 600 frames
        // turns an endless wait into a failure.
        for (var frame = 0; !OrderTaps.Open(level) || !figure.IsInState("CharacterIdle"); frame++)
        {
            Assert.True(frame < 600, "the first customer never stood at the counter with the order open");
            kitchen.Frames(1);
        }
        return (kitchen, level);
    }

    /// <summary>Shows an order of <paramref name="layers"/> layers and the listed side foods in the bubble's slots, as the level would.</summary>
    private static void ShowOrder(BuiltKitchen kitchen, int layers, int[] sides)
    {
        var sprites = kitchen.Runtime.Sprites;
        var stack = kitchen.At(Bubble + "/MainMealOrder");
        var sideSlots = kitchen.At(Bubble + "/SideFoodOrder");
        // Slot 0 gets ingredient 1, the last layer ingredient 2, and those between 3 + i % 3.
        // Three layers give 1, 4, 2, and the seven slots left over get the empty sprite, which
        // also clears a previous longer order.
        for (var i = 0; i < 10; i++)
            stack.GetChild(i).Get<Image>().Sprite = sprites.Get(i < layers ? SpriteNames.Ingredient(1, i == 0 ? 1 : i == layers - 1 ? 2 : 3 + i % 3) : SpriteNames.Empty);
        // Side food ids start at 1 and slots at 0, so id 3 goes into slot 2.
        for (var k = 0; k < 4; k++)
            sideSlots.GetChild(k).Get<Image>().Sprite = sprites.Get(sides.Contains(k + 1) ? SpriteNames.SideFood(1, k + 1) : SpriteNames.Empty);
        // One frame lets the bubble react to the new sprites before anything measures it.
        kitchen.Frames(1);
    }

    /// <summary>The bubble's paper: its rectangle less the tail on the left and below.</summary>
    private static Rect Paper(BuiltKitchen kitchen)
    {
        var r = BuiltKitchen.Bounds(kitchen.At(Bubble));
        // Each edge has its own inset, because the tail makes the left and lower margins differ
        // from the others.
        return Rect.FromMinMax(new Vector2(r.X + OrderBubble.PaperLeft, r.Y + OrderBubble.PaperBottom), new Vector2(r.XMax - OrderBubble.PaperRight, r.YMax - OrderBubble.PaperTop));
    }

    /// <summary>
    /// Allows half a canvas unit on each edge, so rounding does not count as leaving the paper.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The rows cover a burger alone, the fullest order, side foods without a burger, and a mix.
    /// </summary>
    [Theory]
    [InlineData(3, new int[0])]
    [InlineData(10, new[] { 1, 2, 3, 4 })]
    [InlineData(0, new[] { 2, 4 })]
    [InlineData(6, new[] { 3 })]
    public void Every_item_of_the_order_sits_inside_the_bubble_and_no_two_overlap(int layers, int[] sides)
    {
        var (kitchen, _) = AtCounter();
        ShowOrder(kitchen, layers, sides);
        var paper = Paper(kitchen);

        var stack = kitchen.At(Bubble + "/MainMealOrder");
        for (var i = 0; i < layers; i++)
        {
            var box = BuiltKitchen.Bounds(stack.GetChild(i));
            var slack = OrderBubble.LayerSlack * OrderBubble.StackScale;
            // The layer's box is narrowed by a margin on every side before the check. The margins
            // are multiplied by StackScale because the box is measured on the canvas, where the
            // stack is already scaled.
            var food = Rect.FromMinMax(new Vector2(box.X + 10 * OrderBubble.StackScale, box.Y + slack), new Vector2(box.XMax - 10 * OrderBubble.StackScale, box.YMax - slack));
            Assert.True(Within(food, paper), $"layer {i + 1} at {food} leaves the bubble's paper {paper}.");
        }
        var shown = sides.Select(id => BuiltKitchen.Bounds(kitchen.At(Bubble + "/SideFoodOrder").GetChild(id - 1))).ToArray();
        foreach (var side in shown) Assert.True(Within(side, paper), $"a side food at {side} leaves the bubble's paper {paper}.");
        for (var i = 0; i < shown.Length; i++)
            for (var j = i + 1; j < shown.Length; j++)
            {
                var overlap = shown[i].Intersect(shown[j]);
                Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"side foods {sides[i]} and {sides[j]} overlap.");
            }
        // Runs only when both kinds are shown; Max would throw on an empty list. The highest side
        // food may reach no further than the lower edge of the burger's first layer, with its
        // slack taken off.
        if (layers > 0 && shown.Length > 0)
            Assert.True(shown.Max(s => s.YMax) <= BuiltKitchen.Bounds(stack.GetChild(0)).Y + OrderBubble.LayerSlack * OrderBubble.StackScale + 0.5f, "the side foods overlap the burger.");
    }

    [Fact]
    public void A_bigger_order_makes_a_bigger_bubble_beside_the_customer_clear_of_the_header_and_an_empty_one_is_hidden()
    {
        var (kitchen, _) = AtCounter();
        ShowOrder(kitchen, 3, []);
        // Measured before the second order is shown, because the same bubble object is resized for
        // it.
        var small = BuiltKitchen.Bounds(kitchen.At(Bubble));
        ShowOrder(kitchen, 10, [1, 2, 3, 4]);
        var big = BuiltKitchen.Bounds(kitchen.At(Bubble));
        Assert.True(big.Width > small.Width && big.Height > small.Height, $"{small} should grow to fit the long order, not stay {big}.");
        // The tail's corner stays by the customer (who only breathes meanwhile).
        Assert.True(MathF.Abs(small.X - big.X) < 8 && MathF.Abs(small.Y - big.Y) < 8, $"the bubble's corner moved from {small.Min} to {big.Min}.");
        var bar = BuiltKitchen.Bounds(kitchen.At(BuiltKitchen.Kitchen + "CustomerTimer"));
        var clock = BuiltKitchen.Bounds(kitchen.At(BuiltKitchen.Kitchen + "HeaderHolder/LevelTimerHolder"));
        var paper = Paper(kitchen);
        var customer = BuiltKitchen.Bounds(kitchen.At(BuiltKitchen.Figure));
        // The paper may start at most one unit inside the customer's right edge. Vertically it has
        // to begin below the top of the head and end above the middle of the figure.
        Assert.True(paper.X >= customer.XMax - 1 && paper.Y < customer.YMax && paper.YMax > customer.Y + customer.Height / 2,
            $"the bubble {paper} is not beside the customer {customer} at their height.");
        // The patience bar has to end at or below 975, and the paper must lie either wholly to the
        // right of the clock or wholly beneath it.
        Assert.True(bar.YMax <= 975 && (paper.X >= clock.XMax || paper.YMax <= clock.Y), $"the bubble {paper} or its patience bar {bar} runs into the header or the clock {clock}.");

        ShowOrder(kitchen, 0, []);
        // An empty order hides the bubble through its group's alpha, so the object can still be
        // found.
        Assert.Equal(0f, kitchen.At(Bubble).Get<CanvasGroup>().Alpha);
    }

    [Fact]
    public void A_served_customer_takes_the_bubble_along_out_of_the_kitchen()
    {
        var (kitchen, level) = AtCounter();
        var runtime = kitchen.Runtime;
        var atCounter = BuiltKitchen.Bounds(kitchen.At(Bubble));
        // NextCorrect is asked again after each tap, and the frame in between lets the level take
        // in the item. The loop ends when it returns null, with nothing left to serve.
        while (OrderTaps.NextCorrect(level) is { } next)
        {
            Assert.True(runtime.Ui.TryClick(next, out var why), why);
            kitchen.Frames(1);
        }
        // Turns the length of the happy exit into frames at 60 a second. The cast drops any
        // fraction, and the two extra frames make up for it: 1.51 seconds would give 90 + 2.
        kitchen.Frames((int)(Game.Scenes.Animation.CharacterAnimations.HappyGone * 60) + 2);
        var gone = BuiltKitchen.Bounds(kitchen.At(Bubble));
        // Either way of leaving counts: past the canvas's right edge, or faded out completely.
        Assert.True(gone.X >= CanvasSpace.Width || kitchen.At(Bubble).Get<CanvasGroup>().Alpha == 0,
            $"the bubble stayed at {gone} (it stood at {atCounter}) while its customer left.");
    }

    [Fact]
    public void Time_attack_shows_the_order_on_a_ticket()
    {
        var runtime = Kitchen.Open(mode: 2, world: 1, level: 1);
        var paper = runtime.Required(Bubble).Get<Image>();
        Assert.Equal(SpriteNames.OrderTicket, paper.Sprite!.Name);
    }
}
