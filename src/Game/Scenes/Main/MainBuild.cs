using Engine.Assets;
using Engine.Core;
using Game.Menus;

namespace Game.Scenes.Main;

/// <summary>What the parts of the main menu scene's builder share: its art, the menu manager and the two layers "Menus" and "PopUps".</summary>
internal sealed record MainBuild(SpriteCatalog Art, MenuManager Menus, GameObject MenusLayer, GameObject PopUps)
{
    public Sprite Sprite(string name) => Art.Get(name);

    /// <summary>Closes a pop-up with a click and tells the back key what is open beneath it.</summary>
    public void Close(GameObject popUp, int popupTypeBeneath)
    {
        Menus.PlayButtonSound();
        Menus.ClosePopUpMenu(popUp);
        Menus.ChangePopUpType(popupTypeBeneath);
    }

    /// <summary>Opens a pop-up with a click and tells the back key it is open.</summary>
    public void Open(GameObject popUp, int popupType)
    {
        Menus.PlayButtonSound();
        Menus.ShowPopUpMenu(popUp);
        Menus.ChangePopUpType(popupType);
    }
}
