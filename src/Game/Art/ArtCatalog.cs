using Engine.Assets;

namespace Game.Art;

/// <summary>Registers every sprite of the game, drawn as SVG by our own code, under its name.</summary>
public static class ArtCatalog
{
    public static void RegisterAll(SpriteCatalog catalog)
    {
        foreach (var sprite in PlaceholderArt.All())
            catalog.Add(sprite);
    }
}
