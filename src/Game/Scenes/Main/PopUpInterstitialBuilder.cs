using Engine.Core;
using Game.Art;
using Game.Config;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>"PopUpInterstitial": the frame a house advert between screens is shown in, with its close button.</summary>
internal static class PopUpInterstitialBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var popUp = PopUpParts.Frame(b.PopUps, b.Art, "PopUpInterstitial", 1200, 800, out var body, TextIds.FrontDoor.Advertisement);
        var content = Fill(body, "ContentHolder");
        Node(content, "Poster", 0, -20, 480, 600).WithImage(b.Sprite(SpriteNames.WorldCard(2)), raycast: false);
        PopUpParts.CloseButton(body, b.Art, () => b.Close(popUp, 1));
        return popUp;
    }
}
