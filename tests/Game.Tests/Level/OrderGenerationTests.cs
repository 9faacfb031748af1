/*
 * Checks the rules for drawing random orders: how many layers and side foods, which ids may sit
 * where, and which customer comes. Play.Started brings a level to the point where its first order
 * exists, and GenerateNewOrder then draws further ones directly, without serving them. As the
 * draws are random, most tests collect many orders and check rules that each must meet, or shares
 * that may vary within a range. Orders are read from LevelGenerator's lists and from the sprites
 * shown in the scene.
 */
using Engine.UI;
using Game.Level;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class OrderGenerationTests
{
    /// <summary>
    /// Large enough for each meal length to turn up and for a share near one half to stay within
    /// its range.
    /// </summary>
    private const int Orders = 400;

    /// <summary>The orders a level draws after its first one.</summary>
    private static List<(int[] Layers, int[] Sides, int Customer)> Draw(Engine.Runtime rt, int count)
    {
        var level = rt.Level();
        var orders = new List<(int[], int[], int)>();
        for (var i = 0; i < count; i++)
        {
            level.GenerateNewOrder();
            // The lists are copied into arrays, so the next draw cannot change an order already
            // recorded.
            orders.Add((level.ingredientsList.ToArray(), level.sideFoodOrders.ToArray(), LevelGenerator.currentCharacter));
        }
        return orders;
    }

    /// <summary>
    /// Level 54 has four side foods in play, so a first order without one cannot be put down to
    /// having none.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(54)]
    public void The_first_order_of_a_level_is_a_main_meal_alone_even_with_side_foods_in_play(int levelNumber)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // Using up a different number of random values before the start shifts the sequence,
            // so the twenty rounds begin from different points in it.
            var rt = Play.Started(1, 1, levelNumber, r => { for (var i = 0; i < seed; i++) _ = r.Random.Value; });
            var level = rt.Level();
            Assert.Equal((1, 0), (level.numberofMainMealOrders, level.numberOfSideFoodOrders));
            Assert.True(level.sideFoodChecked);
            Assert.InRange(level.ingredientsList.Count, 3, LevelModeTables.MaxIngredientsPerOrder(levelNumber));
        }
    }

    /// <summary>
    /// Every main meal: 3..max layers, the opening ingredient at the bottom and the closing one only on top, fillings
    /// from the unlocked ids, no layer equal to the one under it, and the layer under the top from ids 3 and up.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(9, 5, 5)]
    [InlineData(10, 6, 6)]
    [InlineData(42, 9, 14)]
    [InlineData(60, 10, 14)]
    public void Main_meals_keep_the_layer_rules(int levelNumber, int maxLayers, int unlocked)
    {
        // Levels 9 and 10 stand on either side of a step, from 5 layers to 6.
        var rt = Play.Started(1, 1, levelNumber);
        // An order may consist of side foods only, which leaves an empty layer list; those are not
        // meals and are skipped.
        var meals = Draw(rt, Orders).Select(o => o.Layers).Where(l => l.Length > 0).ToList();

        Assert.All(meals, layers =>
        {
            Assert.InRange(layers.Length, 3, maxLayers);
            Assert.Equal(1, layers[0]);
            Assert.Equal(2, layers[^1]);
            Assert.DoesNotContain(2, layers[..^1]);
            Assert.All(layers[1..^1], id => Assert.InRange(id, 1, unlocked));
            // In a three-layer meal this is the single filling, so such a meal has the form 1, x,
            // 2 with x from 3 up.
            Assert.InRange(layers[^2], 3, unlocked);
            Assert.All(layers.Zip(layers.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        });
        // Each allowed length must occur, not merely stay in range: a limit of 6 gives Range(3,
        // 4), that is 3, 4, 5 and 6.
        Assert.Equal(Enumerable.Range(3, maxLayers - 2), meals.Select(l => l.Length).Distinct().Order());
        // The opening ingredient may return as a filling, but not directly above itself or under
        // the top. The slice leaves out the bottom layer and the last two, so 1, 3, 1, 4, 2
        // qualifies through its middle layer.
        Assert.Contains(meals, l => l.Length > 3 && l[1..^2].Contains(1));
    }

    [Fact]
    public void Two_orders_without_a_main_meal_never_follow_each_other_and_side_foods_are_distinct_in_their_own_slots()
    {
        var rt = Play.Started(1, 1, 54);
        var level = rt.Level();
        // Starts true because a level's first order is a main meal.
        var lastHadMeal = true;
        for (var i = 0; i < Orders; i++)
        {
            level.GenerateNewOrder();
            var hasMeal = level.ingredientsList.Count > 0;
            Assert.True(hasMeal || lastHadMeal, $"Order {i} is the second in a row without a main meal.");
            Assert.Equal(level.sideFoodOrders.Count, level.sideFoodOrders.Distinct().Count());
            var slots = rt.Required("SideFoodOrder").Children.Select(c => c.Get<Image>().Sprite).ToArray();
            // Each side food has its fixed slot, at its id minus one, and slots not asked for show
            // the empty sprite. An order for 2 and 4 fills the second and fourth.
            for (var id = 1; id <= 4; id++)
                Assert.Equal(level.sideFoodOrders.Contains(id) ? level.SideFoodSprites[id - 1] : level.empty, slots[id - 1]);
            lastHadMeal = hasMeal;
        }
    }

    [Fact]
    public void With_one_side_food_in_play_about_half_the_orders_ask_for_it()
    {
        var rt = Play.Started(1, 1, 6);
        var orders = Draw(rt, Orders);

        Assert.All(orders, o => Assert.True(o.Sides.Length == 0 || o.Sides is [1]));
        // With 400 orders the accepted range is 160 to 240.
        Assert.InRange(orders.Count(o => o.Sides.Length == 1), Orders * 0.4, Orders * 0.6);
        // An order must ask for something, so one without a side food has to hold a meal.
        Assert.All(orders.Where(o => o.Sides.Length == 0), o => Assert.NotEmpty(o.Layers));
    }

    [Fact]
    public void A_customer_type_never_comes_twice_in_a_row_and_Time_Attack_has_none()
    {
        var rt = Play.Started(1, 1, 50);
        var customers = Draw(rt, Orders).Select(o => o.Customer).ToArray();
        // Types count from zero: level 50 allows seven, so 0 to 6.
        Assert.All(customers, c => Assert.InRange(c, 0, LevelModeTables.MaxCharacters(50) - 1));
        Assert.All(customers.Zip(customers.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        var timeAttack = Play.Started(2, 1, 50);
        // Mode 2 keeps the "no customer" value of -1 through each draw.
        Assert.All(Draw(timeAttack, 20), o => Assert.Equal(-1, o.Customer));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_first_arrow_points_at_the_opening_ingredient_only_with_hints_or_in_the_tutorial(bool hints, bool tutorialLevel, bool arrow)
    {
        var rt = Play.Started(1, 1, tutorialLevel ? 1 : 12);
        Assert.Equal(tutorialLevel, LevelGenerator.tutorial);
        // Set after the start, so it affects the order drawn next and not the first one.
        LevelGenerator.hintsPowerActive = hints;

        rt.Level().GenerateNewOrder();

        // Index 0 stands for Ingredient1, the bottom layer of a meal and so the first thing to
        // tap.
        var arrows = Enumerable.Range(1, 14).Select(id => rt.Required("IngredientsHolder").FindRequired($"Ingredient{id}/FoodImage/HintArrow").ActiveSelf).ToArray();
        Assert.Equal(arrow, arrows[0]);
        Assert.All(arrows.Skip(1), Assert.False);
    }

    [Fact]
    public void A_new_order_clears_the_tray_and_the_bubble_and_carries_the_abandoned_points_into_the_meal_sum()
    {
        var rt = Play.Started(1, 1, 12);
        var level = rt.Level();
        // A fixed order makes the two taps below correct ones, whatever the level had drawn.
        level.Order([1, 3, 4, 2], []);
        rt.TapIngredient(1);
        rt.TapIngredient(3);
        // Read after the taps: their two points are still held in the meal price and not yet in
        // this sum. The new order moves them over and sets the price back to 0.
        var carried = LevelGenerator.mealEarningFinal;

        level.GenerateNewOrder();

        Assert.Equal(carried + 2, LevelGenerator.mealEarningFinal);
        Assert.Equal(0, level.mealPrice);
        Assert.All(rt.Required("DeliveryHolder").Children, slot => Assert.Same(level.empty, slot.Get<Image>().Sprite));
        var bubble = rt.Required("MainMealOrder").Children.Select(c => c.Get<Image>().Sprite).ToArray();
        // The bubble is filled from its first slot in layer order, and the slots beyond the meal's
        // length go back to the empty sprite, so no picture of a longer earlier meal remains.
        Assert.Equal(level.ingredientsList.Select(id => level.IngredientsSprites[id - 1]), bubble.Take(level.ingredientsList.Count));
        Assert.All(bubble.Skip(level.ingredientsList.Count), s => Assert.Same(level.empty, s));
    }
}
