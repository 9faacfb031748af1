using Engine.Core;
using Game.Controls;
using Game.Scenes;
using Game.Scenes.Main;

namespace Game.Settings;

/// <summary>The main menu's desktop additions: a Quit button under Play, and Enter pressing Play.</summary>
internal static class MainMenuQuit
{
    public static void Add(GameObject holder, MainBuild b)
    {
        KitchenKeys.MarkDefault(holder.FindRequired("ButtonPlay"), b.Sprite(KeyCapArt.Name));
        PopUpParts.CaptionButton(holder, b.Art, "ButtonQuit", SettingsTexts.Quit, 0, -390, () =>
        {
            b.Menus.PlayButtonSound();
            b.Menus.Runtime.Screen.RequestQuit();
        }, green: false, width: 300, height: 100, textSize: 44);
    }
}
