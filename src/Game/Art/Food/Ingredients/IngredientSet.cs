/*
 * Holds one shared instance of each ingredient drawing.
 */
namespace Game.Art.Food.Ingredients;

/// <summary>The fourteen ingredient drawings in id order.</summary>
internal static class IngredientSet
{
    /// <summary>
    /// The drawing with id n must sit at index n - 1, because UnlockArt looks it up that way.
    /// </summary>
    public static IReadOnlyList<IngredientArt> All { get; } =
    [
        new BottomBun(), new TopBun(), new Patty(), new Cheese(), new Lettuce(), new Tomato(), new RedOnion(),
        new Bacon(), new Pickles(), new FriedEgg(), new Mushrooms(), new Avocado(), new Jalapenos(), new CrispyChicken(),
    ];
}
