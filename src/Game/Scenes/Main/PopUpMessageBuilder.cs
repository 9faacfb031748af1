using Engine.Core;
using Engine.UI;
using Game.Config;
using Game.Menus;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// "PopUpMessage": a title and a message the menu manager fills, and an OK button. Opened over the shop it
/// returns the back key to the shop.
/// </summary>
internal static class PopUpMessageBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var popUp = PopUpParts.Frame(b.PopUps, b.Art, "PopUpMessage", 800, 560, out var body);
        var text = Node(Fill(body, "ContentHolder"), "TextBG", 0, 20, 680, 240);
        text.WithImage(null, Palette.Hidden, raycast: false);
        Text(text, "TextMessage", "", 0, 0, 660, 220, 40, Palette.TextDark).GameObject.Get<Outline>().Enabled = false;
        PopUpParts.CaptionButton(body, b.Art, "ButtonOk", TextIds.Labels.Ok, 0, -210,
            () => b.Close(popUp, MenuManager.popupType == 10 ? 2 : MenuManager.popupType));
        return popUp;
    }
}
