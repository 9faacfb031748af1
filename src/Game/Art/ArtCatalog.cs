using System.Globalization;
using Engine.Assets;
using Game.Art.Food;
using Game.Art.Food.Ingredients;
using Game.Art.Food.SideFoods;
using Game.Art.Worlds;
using Game.Art.Worlds.Diner;
using Game.Art.Worlds.Neon;
using Game.Art.Worlds.Seaside;

namespace Game.Art;

/// <summary>Registers every sprite of the game, drawn as SVG by our own code, under its name.</summary>
public static class ArtCatalog
{
    private static readonly KitchenArt[] Kitchens = [new DinerKitchen(), new SeasideKitchen(), new NeonKitchen()];

    public static void RegisterAll(SpriteCatalog catalog)
    {
        foreach (var sprite in DrawAll())
            catalog.Add(sprite);
    }

    /// <summary>Draws every sprite. The drawings format numbers into SVG text, which must not depend on
    /// the player's locale (a decimal comma would break every path), so they run under the invariant culture.</summary>
    private static List<SpriteSource> DrawAll()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return Drawn().ToList();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static IEnumerable<SpriteSource> Drawn()
    {
        foreach (var sprite in Characters.CharacterArt.Sprites().Concat(Ui.UiArt.All()))
            yield return sprite;
        yield return Controls.KeyCapArt.Sprite();
        foreach (var kitchen in Kitchens)
            foreach (var sprite in kitchen.Sprites())
                yield return sprite;
        for (var world = 1; world <= 3; world++)
        {
            foreach (var ingredient in IngredientSet.All)
            {
                yield return ingredient.StackSprite(world);
                yield return ingredient.ButtonSprite(world);
            }
            foreach (var side in SideFoodSet.All)
                yield return side.Sprite(world);
            for (var k = 0; k < SpriteNames.UnlockPictures; k++)
                yield return UnlockArt.Sprite(world, k);
        }
    }
}
