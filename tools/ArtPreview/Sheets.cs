/*
 * Lists the pictures that can be written, each as a name paired with an action that takes the
 * output path. Program walks the list, skips names that don't contain its filter and turns the
 * others into file names, so names must be unique and valid in a path. Listing draws nothing: the
 * work, including the collecting of sprite names, happens when an action is invoked.
 */
using Game.Art;

namespace ArtPreview;

/// <summary>The sheets the tool can write, by name.</summary>
internal static class Sheets
{
    public static IEnumerable<(string Name, Action<string> Write)> All(SpriteImages images)
    {
        yield return ("menus-1280", path => MenuMock.Write(images, 1280, path));
        yield return ("menus-2560", path => MenuMock.Write(images, 2560, path));
        yield return ("ui", path => ContactSheet.Write(images, UiNames(images).ToList(), path, 8, 240, 240, 1));
        yield return ("customers", path => CustomerSheet.Write(images, path));
        yield return ("moods", path => CustomerSheet.WriteMoods(images, path));
        yield return ("customer-heads", path => CustomerSheet.WriteHeads(images, path));
        yield return ("customer-closeup", path => CustomerSheet.WriteCloseUp(images, path));
        yield return ("parts-look0", path => ContactSheet.Write(images, PartNames(0).ToList(), path, 9, 200, 200, 1));
        for (var world = 1; world <= 3; world++)
        {
            // A for loop has a single variable that its lambdas would share. Without this copy, an
            // action invoked after the loop had ended would see world 4 instead of its own.
            var w = world;
            yield return ($"food-w{w}", path => ContactSheet.Write(images, FoodNames(w).ToList(), path, 7, 300, 150, 1));
            yield return ($"stack-w{w}", path => StackSheet.Write(images, w, path));
            // The look follows the world, giving 5, 10 and 15, so the three kitchens show
            // different figures.
            yield return ($"kitchen-w{w}-1280", path => KitchenMock.Write(images, w, w * 5, Mood.Calm, 1280, path));
            yield return ($"kitchen-w{w}-2560", path => KitchenMock.Write(images, w, w * 5, Mood.Calm, 2560, path));
            yield return ($"world-w{w}", path => ContactSheet.Write(images, WorldNames(w).ToList(), path, 4, 480, 270, 0.25f));
        }
    }

    /// <summary>
    /// Sorted by ordinal value, so the sheet's order depends neither on registration order nor on
    /// the culture.
    /// </summary>
    private static IEnumerable<string> UiNames(SpriteImages images) =>
        images.Catalog.All.Select(s => s.Name).Where(n => n.StartsWith("ui/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    private static IEnumerable<string> PartNames(int look) => SpriteNames.CharacterParts.Select(p => SpriteNames.CharacterPart(look, p));

    private static IEnumerable<string> WorldNames(int world)
    {
        for (var slot = 0; slot < SpriteNames.WorldSetSlots.Length; slot++)
            yield return SpriteNames.WorldSet(world, slot);
    }

    /// <summary>
    /// Ingredient and side ids start at 1, while unlock pictures, like the world slots above, start
    /// at 0.
    /// </summary>
    private static IEnumerable<string> FoodNames(int world)
    {
        for (var id = 1; id <= 14; id++)
            yield return SpriteNames.Ingredient(world, id);
        for (var id = 1; id <= 14; id++)
            yield return SpriteNames.IngredientButton(world, id);
        for (var id = 1; id <= 4; id++)
            yield return SpriteNames.SideFood(world, id);
        for (var k = 0; k < SpriteNames.UnlockPictures; k++)
            yield return SpriteNames.Unlock(world, k);
    }
}
