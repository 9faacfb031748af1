/*
 * Taps ingredients and side foods in a started championship round and compares the tray's record
 * with what it displays. championshipallMealsOrder holds the accepted items in tap order, two
 * counters track layers and side foods separately, and championshipEndOrder tells whether the
 * closing bun is on. Numbers below ChampionshipSideFoodBase are burger layers, and the rest are
 * side foods. The tests check that list, counters, flag and shown sprites stay in step through
 * refused taps, undo and quick sequences of both.
 */
using Game.Art;
using Game.Level;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Championship;

/// <summary>Building the free burger: which layers are accepted, side foods, and undo in reverse tap order.</summary>
[Collection(ClassWideState.Name)]
public class BuildingTests
{
    private const string Ingredients = "IngredientsHolder/";

    /// <summary>
    /// Item 1 is the opening bun and 2 the closing one. After 1 and 3 to 10 the burger has nine
    /// layers, so 11 is refused and the closing bun's button shakes: the tenth place is kept for 2.
    /// Side foods from 20 up go on before the opening bun too, and a second 20 is dropped without a
    /// signal.
    /// </summary>
    public static TheoryData<int[], int[], bool, string?> Taps => new()
    {
        // taps, what the tray keeps, burger closed, the button that shakes (or the submit that pulses)
        { [3], [], false, "Ingredient1" },
        { [2], [], false, "Ingredient1" },
        { [1], [1], false, null },
        { [1, 1, 3], [1, 1, 3], false, null },
        { [1, 2], [1, 2], true, null },
        { [1, 2, 5], [1, 2], true, "SubmitHolder" },
        { [1, 3, 4, 5, 6, 7, 8, 9, 10, 11], [1, 3, 4, 5, 6, 7, 8, 9, 10], false, "Ingredient2" },
        { [1, 3, 4, 5, 6, 7, 8, 9, 10, 2], [1, 3, 4, 5, 6, 7, 8, 9, 10, 2], true, null },
        { [1, 3, 4, 5, 6, 7, 8, 9, 10, 2, 2], [1, 3, 4, 5, 6, 7, 8, 9, 10, 2], true, "SubmitHolder" },
        { [20, 22, 20, 1, 23], [20, 22, 1, 23], false, null },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_build_the_burger_from_the_opening_bun_to_the_closing_one_within_ten_layers(int[] taps, int[] kept, bool closed, string? signal)
    {
        var rt = Round.Started();

        rt.Tap(taps);

        var level = rt.Level();
        Assert.Equal(kept, level.championshipallMealsOrder);
        Assert.Equal(closed, level.championshipEndOrder);
        // Splits the kept items as the level does. For [20, 22, 1, 23] this leaves [1], so the
        // main index must be 1 and the side index 3.
        var layers = kept.Where(i => i < LevelGenerator.ChampionshipSideFoodBase).ToArray();
        Assert.Equal(layers.Length, level.championshipMainOrderIndex);
        Assert.Equal(rt.Burger(layers), Round.Shown(level.DeliveryHolder!));
        Assert.Equal(kept.Length - layers.Length, level.championshipSideOrderIndex);
        // A closed burger answers a further layer by pulsing the submit holder, an open one by
        // shaking the bun button that is needed. With no signal expected, neither bun button may
        // be shaking.
        if (signal == "SubmitHolder") Assert.Equal("SubmitPulsing", rt.State("SubmitHolder"));
        else if (signal is not null) Assert.Equal("IngredientChampionshipWrongIdle", rt.State(Ingredients + signal));
        else Assert.All(new[] { "Ingredient1", "Ingredient2" }, b => Assert.NotEqual("IngredientChampionshipWrongIdle", rt.State(Ingredients + b)));
    }

    [Fact]
    public void Undo_takes_items_off_in_reverse_tap_order_side_foods_included_and_reopens_the_burger()
    {
        var rt = Round.Started();
        var level = rt.Level();
        rt.Tap(1, 21, 3, 2, 23);

        // The expected tray after each undo. The second undo removes the closing bun 2, from which
        // point championshipEndOrder must be false again.
        int[][] after = [[1, 21, 3, 2], [1, 21, 3], [1, 21], [1], []];
        foreach (var expected in after)
        {
            rt.Undo();
            // Gives the removed item time to leave the tray, since the shown sprites are compared
            // next.
            rt.Run(0.2f);
            Assert.Equal(expected, level.championshipallMealsOrder);
            Assert.Equal(rt.Burger(expected.Where(i => i < 20).ToArray()), Round.Shown(level.DeliveryHolder!));
            Assert.Equal(expected.Count(i => i >= 20), level.championshipSideOrderIndex);
            Assert.Equal(expected.Contains(2), level.championshipEndOrder);
        }
        Assert.All(level.DeliverySideFoodHolder!.Children, slot => Assert.Equal(SpriteNames.Empty, slot.Get<Engine.UI.Image>().Sprite?.Name));

        // Emptied, the burger must start again with the opening bun.
        rt.Tap(3);
        // The refused 3 shows that undo also restored the rule about the first layer, besides
        // emptying the list.
        Assert.Empty(level.championshipallMealsOrder);
    }

    [Fact]
    public void Undo_on_an_empty_tray_does_nothing_and_two_quick_undos_take_off_one_item_each()
    {
        var rt = Round.Started();
        var level = rt.Level();

        rt.Undo();
        rt.Run(0.2f);
        Assert.Empty(level.championshipallMealsOrder);
        Assert.Equal(0, level.championshipMainOrderIndex);

        // Three items meet four undos: they remove 4, 3 and 1 in turn, and the last finds an empty
        // tray. The counter must stop at 0 and not go below it.
        rt.Tap(1, 3, 4);
        rt.Undo();
        rt.Run(0.05f);
        rt.Undo();
        rt.Undo();
        rt.Undo();
        rt.Run(0.2f);
        Assert.Empty(level.championshipallMealsOrder);
        Assert.Equal(0, level.championshipMainOrderIndex);
        Assert.Empty(Round.Shown(level.DeliveryHolder!));
    }

    [Fact]
    public void A_layer_put_back_while_the_undone_one_leaves_stays_on_the_tray()
    {
        var rt = Round.Started();
        var level = rt.Level();
        // The tray goes from [1, 3, 22] to [1, 3], back to [1, 3, 22], then to [1, 3], [1] and [1,
        // 5]. No Run separates the steps, so a late removal of 22 or 3 could otherwise wipe the
        // slot that 5 has just taken.
        rt.Tap(1, 3, 22);

        rt.Undo();
        rt.Tap(22);
        rt.Undo();
        rt.Undo();
        rt.Tap(5);
        rt.Run(0.2f);

        Assert.Equal([1, 5], level.championshipallMealsOrder);
        Assert.Equal(rt.Burger(1, 5), Round.Shown(level.DeliveryHolder!));
        Assert.All(level.DeliverySideFoodHolder!.Children, slot => Assert.Equal(SpriteNames.Empty, slot.Get<Engine.UI.Image>().Sprite?.Name));
    }

    [Fact]
    public void An_empty_tray_cannot_be_submitted()
    {
        var rt = Round.Started();
        var coins = Game.Progress.GlobalVariables.coins;

        rt.Submit();
        rt.Run(0.1f);
        Assert.Equal("IngredientChampionshipWrongIdle", rt.State(Ingredients + "Ingredient1"));
        rt.Run(1f);

        // No menu, unchanged coins and no ChefPlayed key together show that the refused submit did
        // not start the judging, the payment or the lock.
        Assert.Null(rt.Find(Play.PopUps + "ChefChampionshipMenu"));
        Assert.Equal(coins, Game.Progress.GlobalVariables.coins);
        Assert.False(rt.Prefs.HasKey("ChefPlayed"));
    }
}
