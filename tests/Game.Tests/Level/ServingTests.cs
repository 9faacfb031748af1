/*
 * Checks what each tap on an ingredient or side food does to the current order, from a clean
 * serving to a slip that empties the tray. The tests put a known order in place of the random one,
 * tap food by path, and read the price, score, verdict picture and animation states. Main meal
 * layers must be tapped in sequence, side foods in any order, and each item is worth one point
 * once the order is complete.
 */
using Engine.UI;
using Game.Level;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class ServingTests
{
    /// <summary>
    /// Ingredient ids in the order they must be tapped.
    /// </summary>
    private static readonly int[] FiveLayers = [1, 3, 4, 5, 2];

    /// <summary>
    /// The order is replaced only after the level has started, because starting it draws a random
    /// one.
    /// </summary>
    private static (Engine.Runtime Rt, LevelGenerator Level) Kitchen54(int[] layers, int[] sides)
    {
        var rt = Play.Started(1, 1, 54);
        var level = rt.Level();
        level.Order(layers, sides);
        return (rt, level);
    }

    private static string Verdict(Engine.Runtime rt) => rt.Required("CorrectHolder").GetChild(1).Get<Image>().Sprite!.Name;

    [Fact]
    public void A_five_layer_meal_with_two_side_foods_served_without_a_slip_scores_seven_and_the_customer_leaves_happy()
    {
        // Orders name side foods from 1 while TapSideFood counts from 0, so sides 2 and 4 are
        // served by taps 1 and 3.
        var (rt, level) = Kitchen54(FiveLayers, [2, 4]);
        rt.TapIngredient(1);
        Assert.Equal("IgredientArrival", rt.State("FoodDeliveryHolder/TrayHolder/Plate"));
        rt.TapSideFood(3);
        foreach (var id in FiveLayers[1..]) rt.TapIngredient(id);
        Assert.Equal("IgredientArrival", rt.State("DeliveryHolder/Slot5"));
        rt.TapSideFood(1);

        // Five layers and two side foods make 7, and the score receives the price on the last tap.
        Assert.Equal((7, 7), (level.mealPrice, LevelGenerator.score));
        Assert.Equal("ui/tick", Verdict(rt));
        Assert.Equal("CharacterHappyDeparting", rt.State("CharacterHolder/AnimationHolder"));
        Assert.Equal("TrayDeparting", rt.State("FoodDeliveryHolder"));
        Assert.Equal(1, LevelGenerator.numberOfTips);
        Assert.False(rt.Required("IngredientsHolder/Ingredient1/FoodImage").Get<Button>().Interactable);

        var served = level.ordersDrawn;
        // The next order comes about one second after serving: not yet at 0.98, out at 1.03. The
        // ingredient buttons stay locked until then.
        rt.Run(0.98f);
        Assert.Equal(served, level.ordersDrawn);
        rt.Run(0.05f);
        Assert.Equal(served + 1, level.ordersDrawn);
        Assert.True(rt.Required("IngredientsHolder/Ingredient1/FoodImage").Get<Button>().Interactable);
    }

    [Fact]
    public void Side_foods_go_on_in_any_order_before_between_or_after_the_layers()
    {
        // The taps 2, 0, 3, 1 serve side foods 3, 1, 4, 2; with the last one missing the side part
        // must still be open.
        var (rt, level) = Kitchen54(FiveLayers, [1, 2, 3, 4]);
        rt.TapSideFood(2);
        rt.TapIngredient(1);
        rt.TapIngredient(3);
        rt.TapSideFood(0);
        rt.TapSideFood(3);
        rt.TapIngredient(4);
        rt.TapIngredient(5);
        rt.TapIngredient(2);
        Assert.False(level.sideFoodChecked);
        rt.TapSideFood(1);

        Assert.Equal(9, LevelGenerator.score);
    }

    /// <summary>Every kind of wrong tap empties the whole tray and rewinds both parts and the price; the order stays.</summary>
    [Theory]
    [InlineData("a layer out of turn", new[] { 1, 3, 4, 5, 2 }, new[] { 2 }, "i1 s1 i4")]
    [InlineData("an ingredient after the meal is complete", new[] { 1, 3, 2 }, new[] { 2, 3 }, "i1 i3 i2 s1 i1")]
    [InlineData("an ingredient for an order without a meal", new int[0], new[] { 2, 3 }, "s1 i1")]
    [InlineData("a side food not in the order", new[] { 1, 3, 4, 5, 2 }, new[] { 2 }, "i1 i3 s2")]
    [InlineData("the same side food twice", new[] { 1, 3, 2 }, new[] { 2, 3 }, "s1 i1 s1")]
    [InlineData("a side food for an order without any", new[] { 1, 3, 2 }, new int[0], "i1 i3 s0")]
    public void A_wrong_tap_empties_the_whole_tray(string slip, int[] layers, int[] sides, string taps)
    {
        // In a tap string, i is followed by an ingredient id and s by a zero-based side food
        // index. In the first row, s1 correctly serves side food 2, then i4 comes where layer 3 is
        // due.
        var (rt, level) = Kitchen54(layers, sides);
        foreach (var tap in taps.Split(' '))
            if (tap[0] == 'i') rt.TapIngredient(int.Parse(tap[1..]));
            else rt.TapSideFood(int.Parse(tap[1..]));

        Assert.True(level.mealPrice == 0, slip);
        Assert.Equal((0, 0, 0), (level.currentIndexOfIngredient, level.currentSideOrder, LevelGenerator.score));
        // A part the order never had counts as done even after the slip; a part it does have must
        // be open again.
        Assert.Equal(layers.Length == 0, level.mainFoodFoodChecked);
        Assert.Equal(sides.Length == 0, level.sideFoodChecked);
        // Served side foods leave this list, so the slip has to put them back in their former
        // sequence.
        Assert.Equal(sides, level.sideFoodOrders);
        Assert.Equal(layers, level.ingredientsList);
        Assert.Equal("ui/cross", Verdict(rt));
        Assert.All(rt.Required("DeliveryHolder").Children.Concat(rt.Required("DeliverySideFoodHolder").Children),
            slot => Assert.Same(level.empty, slot.Get<Image>().Sprite));

        // Serving the same order in full shows that the rewind left it usable; the first row then
        // scores 5 + 1 = 6.
        rt.ServeOrder();
        Assert.Equal(layers.Length + sides.Length, LevelGenerator.score);
    }

    [Fact]
    public void In_Time_Attack_a_slip_costs_two_seconds_a_served_order_gains_two_and_no_customer_or_tip_is_involved()
    {
        var rt = Play.Started(2, 1, 1);
        var level = rt.Level();
        var clock = rt.Clock();
        level.Order([1, 3, 2], [1]);
        // No time is run from here on, so any change in the clock comes from the taps alone.
        var before = clock.counterTime;

        rt.TapIngredient(3);
        Assert.Equal(before - 2, clock.counterTime);
        Assert.Equal("-2", rt.Text("AddTimeSecHolder/+10"));

        rt.ServeOrder();
        // The slip took two seconds and the finished order returns two, which lands exactly on the
        // starting value.
        Assert.Equal(before, clock.counterTime);
        Assert.Equal("+2", rt.Text("AddTimeSecHolder/+10"));
        Assert.Equal("AddTime", rt.State("AddTimeSecHolder"));
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(4, LevelGenerator.score);
        Assert.Equal("4", rt.Text("MainGoalText"));
        Assert.Equal("CharacterWaiting", rt.State("CharacterHolder/AnimationHolder"));
    }

    [Fact]
    public void Hint_arrows_walk_along_the_order()
    {
        var rt = Play.Started(1, 1, 54);
        LevelGenerator.hintsPowerActive = true;
        var level = rt.Level();
        // Replacing the order moves no arrow, so the arrows are first checked after a tap.
        level.Order([1, 3, 4, 2], [3]);
        bool Arrow(int id) => rt.Required("IngredientsHolder").FindRequired($"Ingredient{id}/FoodImage/HintArrow").ActiveSelf;

        rt.TapIngredient(1);
        Assert.Equal((false, true), (Arrow(1), Arrow(3)));
        rt.TapIngredient(3);
        rt.TapIngredient(4);
        rt.TapIngredient(2);
        // Side food 3 is still wanted here, so the arrow goes out because the layers are finished,
        // not because the order is.
        Assert.False(Arrow(2));
    }
}
