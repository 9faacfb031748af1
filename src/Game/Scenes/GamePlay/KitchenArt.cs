using Engine.Assets;
using Game.Art;

namespace Game.Scenes.GamePlay;

/// <summary>
/// The sprites the kitchen is built from, taken from the sprite catalogue by name. Worlds are numbered
/// 1..3 here as the player sees them (world values 1, 2 and 0).
/// </summary>
internal sealed class KitchenArt(SpriteCatalog sprites)
{
    /// <summary>The world a scene shows before the level controller dresses it (world value 3 and other unknown values keep it).</summary>
    public const int DefaultWorld = 1;

    /// <summary>
    /// What each unlock picture shows, by the catalogue's unlockedItem - 1: side food 1 (level 6), ingredients
    /// 6 to 14 (levels 10 to 42), side foods 2 to 4 (levels 46, 50, 54). Negative numbers are side foods.
    /// </summary>
    private static readonly int[] UnlockOrder = [-1, 6, 7, 8, 9, 10, 11, 12, 13, 14, -2, -3, -4];

    public Sprite Get(string name) => sprites.Get(name);

    public Sprite[] WorldSet(int world) =>
        Enumerable.Range(0, SpriteNames.WorldSetSlots.Length).Select(slot => Get(SpriteNames.WorldSet(world, slot))).ToArray();

    public Sprite[] Ingredients(int world) => Ids(14).Select(id => Get(SpriteNames.Ingredient(world, id))).ToArray();

    public Sprite[] IngredientButtons(int world) => Ids(14).Select(id => Get(SpriteNames.IngredientButton(world, id))).ToArray();

    public Sprite[] SideFoods(int world) => Ids(4).Select(id => Get(SpriteNames.SideFood(world, id))).ToArray();

    public Sprite[] Unlocked(int world) =>
        UnlockOrder.Select(item => item < 0 ? Get(SpriteNames.SideFood(world, -item)) : Get(SpriteNames.IngredientButton(world, item))).ToArray();

    private static IEnumerable<int> Ids(int count) => Enumerable.Range(1, count);
}
