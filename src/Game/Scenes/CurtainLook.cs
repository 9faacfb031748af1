using Engine.Assets;
using Engine.Core;
using Game.Art;
using Game.Config;
using static Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The loading curtain's look: the drapes with the emblem, the game's title above it and "Loading…" below.</summary>
internal static class CurtainLook
{
    public static void Dress(GameObject holder, SpriteCatalog art)
    {
        Fill(holder, "Curtain").WithImage(art.Get(SpriteNames.Curtain)).PreserveAspect = false;
        Text(holder, "Title", TextIds.Labels.GameTitle, 0, 300, 1200, 200, 120, Palette.Gold);
        Text(holder, "Subtitle", TextIds.Labels.Loading, 0, -250, 600, 80, 48);
    }
}
