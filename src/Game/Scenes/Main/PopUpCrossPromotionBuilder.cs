using Engine.Core;
using Game.Art;
using Game.Config;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>"PopUpCrossPromotionOfferWall": "More games", a wall of the game's own posters (its worlds), with its close button.</summary>
internal static class PopUpCrossPromotionBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var popUp = PopUpParts.Frame(b.PopUps, b.Art, "PopUpCrossPromotionOfferWall", 1300, 780, out var body, TextIds.FrontDoor.MoreGames);
        var content = Fill(body, "ContentHolder");
        for (var world = 1; world <= 3; world++)
            Node(content, $"Poster{world}", (world - 2) * 380, -40, 340, 425).WithImage(b.Sprite(SpriteNames.WorldCard(world)), raycast: false);
        PopUpParts.CloseButton(body, b.Art, () => b.Close(popUp, 1));
        return popUp;
    }
}
