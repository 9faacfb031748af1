namespace Game.Level;

/// <summary>The level mode's parameters by level number (inclusive upper bounds).</summary>
public static class LevelModeTables
{
    /// <summary>Largest main meal in layers: 5 up to level 9, one more every ten levels, 10 from level 50.</summary>
    public static int MaxIngredientsPerOrder(int level) => level switch
    {
        <= 9 => 5,
        <= 19 => 6,
        <= 29 => 7,
        <= 39 => 8,
        <= 49 => 9,
        _ => 10,
    };

    /// <summary>Customer types in play: 2 up to level 4, one more every ten levels from level 5, 7 from level 45.</summary>
    public static int MaxCharacters(int level) => level switch
    {
        <= 4 => 2,
        <= 14 => 3,
        <= 24 => 4,
        <= 34 => 5,
        <= 44 => 6,
        _ => 7,
    };

    /// <summary>Ingredients in play: 5 up to level 9, a new one at level 10 and every fourth level after, all 14 from level 42.</summary>
    public static int UnlockedIngredients(int level) => level switch
    {
        <= 9 => 5,
        <= 13 => 6,
        <= 17 => 7,
        <= 21 => 8,
        <= 25 => 9,
        <= 29 => 10,
        <= 33 => 11,
        <= 37 => 12,
        <= 41 => 13,
        _ => 14,
    };

    /// <summary>Side foods in play: none up to level 5, one from level 6, then one more at 46, 50 and 54.</summary>
    public static int UnlockedSideFoods(int level) => level switch
    {
        <= 5 => 0,
        <= 45 => 1,
        <= 49 => 2,
        <= 53 => 3,
        _ => 4,
    };
}
