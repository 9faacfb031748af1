using Engine.Assets;
using Game.Art.Food.Ingredients;

namespace Game.Art;

/// <summary>Registers every sprite of the game, drawn as SVG by our own code, under its name.</summary>
public static class ArtCatalog
{
    public static void RegisterAll(SpriteCatalog catalog)
    {
        var drawn = Drawn().ToDictionary(s => s.Name, StringComparer.Ordinal);
        foreach (var sprite in drawn.Values)
            catalog.Add(sprite);
        foreach (var sprite in PlaceholderArt.All().Where(s => !drawn.ContainsKey(s.Name)))
            catalog.Add(sprite);
    }

    private static IEnumerable<SpriteSource> Drawn()
    {
        for (var world = 1; world <= 3; world++)
            foreach (var ingredient in IngredientSet.All)
            {
                yield return ingredient.StackSprite(world);
                yield return ingredient.ButtonSprite(world);
            }
    }
}
