using Engine.Core;
using Game.Controls;
using Game.Scenes.Main;

namespace Game.Settings;

/// <summary>The main menu from the keyboard: Enter (or the pad's A) presses Play, and its cap says so.</summary>
internal static class MainMenuKeys
{
    public static void Add(GameObject holder, MainBuild b) =>
        KitchenKeys.MarkDefault(holder.FindRequired("ButtonPlay"), b.Sprite(KeyCapArt.Name));
}
