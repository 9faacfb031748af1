using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Level;
using Game.Level.Timers;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>A started level on the real kitchen, and the taps and looks the level tests share.</summary>
internal static class Play
{
    public const string PopUps = "Canvas/PopUps/";

    /// <summary>Opens the kitchen, presses its start control and runs until the level is on (the first order is out).</summary>
    public static Runtime Started(int mode, int world, int level, Action<Runtime>? beforeLoad = null, System.Reflection.Assembly? resourcesFirst = null)
    {
        var rt = Kitchen.Open(mode, world, level, beforeLoad, resourcesFirst: resourcesFirst);
        rt.Run(1.5f);
        if (rt.Find(PopUps + "PopUpUnlocked") is not null)
        {
            rt.Click(PopUps + "PopUpUnlocked/AnimationHolder/Body/ButtonClose");
            rt.Run(1f);
        }
        rt.Click(PopUps + (mode == 1 ? "PopUpGoal" : "PopUpMessage") + "/AnimationHolder/Body/ButtonPlay");
        rt.Run(1.55f);
        Assert.True(LevelGenerator.gameActive);
        return rt;
    }

    public static LevelGenerator Level(this Runtime rt) => rt.Required(LevelGenerator.ObjectName).Get<LevelGenerator>();

    public static LevelTimer Clock(this Runtime rt) => rt.Required(LevelTimer.ObjectName).Get<LevelTimer>();

    public static CustomerTimer Patience(this Runtime rt) => rt.Required(CustomerTimer.ObjectName).Get<CustomerTimer>();

    public static string State(this Runtime rt, string path) => rt.Required(path).Get<Animator>().CurrentStateName;

    public static string Text(this Runtime rt, string path) => rt.Required(path).Get<Label>().Text;

    public static void TapIngredient(this Runtime rt, int id) => rt.Click($"IngredientsHolder/Ingredient{id}/FoodImage");

    public static void TapSideFood(this Runtime rt, int index) => rt.Click($"SideFoodsHolder/SideFood{index + 1}/FoodImage");

    /// <summary>Replaces the current order by a known one (a fixture: the drawn ones are random) with an empty tray.</summary>
    public static void Order(this LevelGenerator level, int[] layers, int[] sideFoods)
    {
        level.ingredientsList.Clear();
        level.ingredientsList.AddRange(layers);
        level.numberOfIngredientsForMainMeal = layers.Length;
        level.numberofMainMealOrders = layers.Length > 0 ? 1 : 0;
        level.mainFoodFoodChecked = layers.Length == 0;
        level.sideFoodOrders.Clear();
        level.sideFoodOrders.AddRange(sideFoods);
        level.sideFoodOrdersBackUp.Clear();
        level.sideFoodOrdersBackUp.AddRange(sideFoods);
        level.numberOfSideFoodOrders = sideFoods.Length;
        level.sideFoodChecked = sideFoods.Length == 0;
        level.currentIndexOfIngredient = level.currentSideOrder = level.mealPrice = 0;
    }

    /// <summary>Taps everything the current order still wants, main meal first.</summary>
    public static void ServeOrder(this Runtime rt)
    {
        var level = rt.Level();
        while (!level.mainFoodFoodChecked) rt.TapIngredient(level.ingredientsList[level.currentIndexOfIngredient]);
        while (!level.sideFoodChecked) rt.TapSideFood(level.sideFoodOrders[0] - 1);
    }

    /// <summary>Gives the level a goal of its own (the catalogue's goals are tuned, tests want round numbers).</summary>
    public static void SetGoal(int level, int goal)
    {
        var record = LevelsParser.ListOfLevels[level - 1];
        record.levelGoal = goal;
        LevelsParser.ListOfLevels[level - 1] = record;
    }

    /// <summary>Runs the level clock out, taps nothing, and waits for the result menu.</summary>
    public static void RunOut(this Runtime rt)
    {
        for (var t = 0f; t < 200 && rt.Clock().Result is null; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);
        Assert.NotNull(rt.Clock().Result);
    }
}
