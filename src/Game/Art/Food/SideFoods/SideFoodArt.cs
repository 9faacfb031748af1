using Engine.Assets;
using Game.Art.Svg;
using Game.Art.Worlds;

namespace Game.Art.Food.SideFoods;

/// <summary>
/// One side food, drawn standing in its <see cref="ArtSizes.SideFoodWidth"/> × <see cref="ArtSizes.SideFoodHeight"/>
/// box with its base near the bottom. The packaging takes the world's colours; the shape stays.
/// </summary>
internal abstract class SideFoodArt
{
    private const double Outline = 5;

    public abstract int Id { get; }

    /// <summary>Draws the food; <paramref name="palette"/> gives the packaging colours.</summary>
    public abstract void Draw(FoodPainter p, WorldPalette palette);

    public SpriteSource Sprite(int world)
    {
        var p = new FoodPainter(ArtSizes.SideFoodWidth, ArtSizes.SideFoodHeight, FoodTouches.OfWorld(world), Outline);
        p.Detail(Shape.ContactShadow(85, 190, 62, 8, 0.2));
        Draw(p, WorldPalette.Of(world));
        return p.Finish().ToSprite(SpriteNames.SideFood(world, Id));
    }

    /// <summary>The world's packaging: main colour, the light colour, and the trim colour.</summary>
    protected static (string Main, string Light, string Trim) Packaging(WorldPalette palette) =>
        palette == WorldPalette.Diner ? ("#E8473A", "#FFF6E4", "#F5B83D")
        : palette == WorldPalette.Seaside ? ("#3CC4C9", "#FFF6E4", "#FF7A59")
        : ("#FF3FA4", "#F4EEFF", "#36E2F5");
}
