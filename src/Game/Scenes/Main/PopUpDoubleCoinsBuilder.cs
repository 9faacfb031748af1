/*
 * Builds the offer as a framed pop-up with two coin pictures, two lines of text and a close
 * button, the only control added here. Closing hides it and sets the back key to type 1.
 */
using Engine.Core;
using Game.Art;
using Game.Config;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>The special offer "PopUpDoubleCoins": what it offers, under a coin pile, and a close button.</summary>
internal static class PopUpDoubleCoinsBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var popUp = PopUpParts.Frame(b.PopUps, b.Art, "PopUpDoubleCoins", 820, 620, out var body, TextIds.FrontDoor.SpecialOffer);
        var content = Fill(body, "ContentHolder");
        // The coins are 150 wide with centres 140 apart, so they overlap by 10.
        Node(content, "CoinsImage", -70, 110, 150, 150).WithImage(b.Sprite(SpriteNames.Coin), raycast: false);
        Node(content, "CoinsImage2", 70, 110, 150, 150).WithImage(b.Sprite(SpriteNames.Coin), raycast: false);
        Text(content, "TextTitle", TextIds.FrontDoor.DoubleCoins, 0, -10, 700, 80, 56, Palette.Gold);
        Text(content, "TextMessage", TextIds.FrontDoor.DoubleCoinsMessage, 0, -100, 700, 80, 38, Palette.TextDark);
        PopUpParts.CloseButton(body, b.Art, () => b.Close(popUp, 1));
        return popUp;
    }
}
