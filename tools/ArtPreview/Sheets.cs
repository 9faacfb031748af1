using Game.Art;

namespace ArtPreview;

/// <summary>The sheets the tool can write, by name.</summary>
internal static class Sheets
{
    public static IEnumerable<(string Name, Action<string> Write)> All(SpriteImages images)
    {
        for (var world = 1; world <= 3; world++)
        {
            var w = world;
            yield return ($"food-w{w}", path => ContactSheet.Write(images, FoodNames(w).ToList(), path, 7, 300, 150, 1));
            yield return ($"stack-w{w}", path => StackSheet.Write(images, w, path));
        }
    }

    private static IEnumerable<string> FoodNames(int world)
    {
        for (var id = 1; id <= 14; id++)
            yield return SpriteNames.Ingredient(world, id);
        for (var id = 1; id <= 14; id++)
            yield return SpriteNames.IngredientButton(world, id);
        for (var id = 1; id <= 4; id++)
            yield return SpriteNames.SideFood(world, id);
        for (var k = 0; k < 4; k++)
            yield return SpriteNames.Unlock(world, k);
    }
}
