/*
 * Pins the four level-number lookups of LevelModeTables by sampling levels from 1 to 60, mostly
 * around the points where a value steps. The lookups are called directly, so no runtime, scene or
 * shared state is involved.
 */
using Game.Level;

namespace Game.Tests.Level;

public class LevelModeTablesTests
{
    /// <summary>
    /// Neighbouring rows bracket a step: levels 13 and 14 differ only in ingredients (6 to 7), 45
    /// and 46 only in side foods (1 to 2). A bound moved by one level therefore fails a row.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 2, 5, 0)]
    [InlineData(4, 5, 2, 5, 0)]
    [InlineData(5, 5, 3, 5, 0)]
    [InlineData(6, 5, 3, 5, 1)]
    [InlineData(9, 5, 3, 5, 1)]
    [InlineData(10, 6, 3, 6, 1)]
    [InlineData(13, 6, 3, 6, 1)]
    [InlineData(14, 6, 3, 7, 1)]
    [InlineData(15, 6, 4, 7, 1)]
    [InlineData(19, 6, 4, 8, 1)]
    [InlineData(20, 7, 4, 8, 1)]
    [InlineData(24, 7, 4, 9, 1)]
    [InlineData(25, 7, 5, 9, 1)]
    [InlineData(29, 7, 5, 10, 1)]
    [InlineData(30, 8, 5, 11, 1)]
    [InlineData(35, 8, 6, 12, 1)]
    [InlineData(41, 9, 6, 13, 1)]
    [InlineData(42, 9, 6, 14, 1)]
    [InlineData(45, 9, 7, 14, 1)]
    [InlineData(46, 9, 7, 14, 2)]
    [InlineData(49, 9, 7, 14, 2)]
    [InlineData(50, 10, 7, 14, 3)]
    [InlineData(53, 10, 7, 14, 3)]
    [InlineData(54, 10, 7, 14, 4)]
    [InlineData(60, 10, 7, 14, 4)]
    public void Level_parameters_change_exactly_at_their_bounds(int level, int layers, int customers, int ingredients, int sideFoods)
    {
        Assert.Equal(layers, LevelModeTables.MaxIngredientsPerOrder(level));
        Assert.Equal(customers, LevelModeTables.MaxCharacters(level));
        Assert.Equal(ingredients, LevelModeTables.UnlockedIngredients(level));
        Assert.Equal(sideFoods, LevelModeTables.UnlockedSideFoods(level));
    }
}
