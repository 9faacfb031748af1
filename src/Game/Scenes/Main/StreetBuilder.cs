using Engine.Assets;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// The main menu's backdrop, "Background": the street on the canvas, continued past it for a window wider or
/// taller than 16:9 by more pavement and skyline beside it, sky above and road below.
/// </summary>
internal static class StreetBuilder
{
    /// <summary>Far enough past the canvas to fill any window the game opens.</summary>
    private const float Far = 8000f;

    public static void Build(GameObject canvas, SpriteCatalog art)
    {
        var background = Fill(canvas, "Background");
        background.AddComponent<WindowBleed>();
        const float w = ArtSizes.BesideWidth, h = ArtSizes.CanvasHeight;
        Piece(background, "Above", -Far, h, 2 * Far + ArtSizes.CanvasWidth, Far, null, Palette.StreetSky);
        Piece(background, "Below", -Far, -Far, 2 * Far + ArtSizes.CanvasWidth, Far, null, Palette.StreetRoad);
        Piece(background, "SkyLeft", -Far, 0, Far - w, h, art.Get(SpriteNames.MainStreetBeside), Color.White);
        Piece(background, "SkyRight", ArtSizes.CanvasWidth + w, 0, Far - w, h, art.Get(SpriteNames.MainStreetBeside), Color.White);
        Piece(background, "StreetLeft", -w, 0, w, h, art.Get(SpriteNames.MainStreetBeside), Color.White);
        Piece(background, "StreetRight", ArtSizes.CanvasWidth, 0, w, h, art.Get(SpriteNames.MainStreetBeside), Color.White);
        Fill(background, "Street").WithImage(art.Get(SpriteNames.MainStreet), raycast: false).PreserveAspect = false;
    }

    /// <summary>A rectangle at (x, y) from the canvas's bottom-left corner, in canvas units.</summary>
    private static void Piece(GameObject parent, string name, float x, float y, float width, float height, Sprite? sprite, Color colour)
    {
        var piece = parent.CreateChild(name);
        piece.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        piece.WithImage(sprite, colour, raycast: false).PreserveAspect = false;
    }
}
