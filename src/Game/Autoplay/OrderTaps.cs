using Engine.Core;
using Engine.Time;
using Engine.UI;
using Game.Level;
using Game.Progress;

namespace Game.Autoplay;

/// <summary>
/// Reads the current order off the level controller the way a player reads the bubble and the tray: which
/// button the next correct tap is, and which buttons would be wrong now.
/// </summary>
internal static class OrderTaps
{
    /// <summary>The next button the order wants (the main meal bottom up, then the side foods), or null when the order is complete.</summary>
    public static GameObject? NextCorrect(LevelGenerator level)
    {
        if (!level.mainFoodFoodChecked && level.currentIndexOfIngredient < level.ingredientsList.Count)
            return Ingredient(level, level.ingredientsList[level.currentIndexOfIngredient]);
        if (!level.sideFoodChecked && level.sideFoodOrders.Count > 0)
            return SideFood(level, level.sideFoodOrders[0] - 1);
        return null;
    }

    /// <summary>A button in play that the order does not want now, drawn at random; null if every one is right.</summary>
    public static GameObject? RandomWrong(LevelGenerator level, IRandomSource random)
    {
        var ingredients = GlobalVariables.numberOfUnlockedIngredients;
        var sides = level.maxNumberOfSideFoodOrders;
        var correct = NextCorrect(level);
        for (var attempt = 0; attempt < 16; attempt++)
        {
            var pick = random.Range(0, ingredients + sides);
            var button = pick < ingredients ? Ingredient(level, pick + 1) : SideFood(level, pick - ingredients);
            if (button != correct && !StillWanted(level, pick, ingredients)) return button;
        }
        return null;
    }

    /// <summary>A side food the order still wants is right whenever it is tapped, so it cannot serve as a slip.</summary>
    private static bool StillWanted(LevelGenerator level, int pick, int ingredients) =>
        pick >= ingredients && !level.sideFoodChecked && level.sideFoodOrders.Contains(pick - ingredients + 1);

    /// <summary>Whether the order's buttons take taps now (they are off between a served order and the next).</summary>
    public static bool Open(LevelGenerator level) =>
        LevelGenerator.gameActive && NextCorrect(level) is { } next && next.GetComponent<Button>() is { Interactable: true };

    public static GameObject Ingredient(LevelGenerator level, int id) => level.hintHolder!.GetChild(id - 1).GetChild(0);

    public static GameObject SideFood(LevelGenerator level, int index) => level.sideFoodHintsHolder!.GetChild(index).GetChild(0);
}
