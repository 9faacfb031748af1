using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Foundation;

namespace Game.Menus;

/// <summary>
/// The screen-navigation controller on the scene object "Canvas": opens and closes menus and pop-ups.
/// The back key, scene music and start-up pop-ups come with the menu work.
/// </summary>
public sealed class MenuManager : Component
{
    public const string ObjectName = "Canvas";
    private const float PopUpCloseSeconds = 1.2f;
    private const float UnlockedToGoalSeconds = 0.75f;

    /// <summary>What the back key should undo; class-wide, kept across scene loads.</summary>
    public static int popupType = 1;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;

    /// <summary>Closes the current full menu, then opens <paramref name="menu"/> as the current one.</summary>
    public void ShowMenu(GameObject menu)
    {
        if (currentMenu is not null) currentMenu.IsOpen = false;
        menu.SetActive(true);
        currentMenu = menu.Get<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Opens a pop-up on top of what is shown.</summary>
    public void ShowPopUpMenu(GameObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.Get<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    /// <summary>Plays the pop-up's closing animation, then hides it.</summary>
    public void ClosePopUpMenu(GameObject menu) => StartRoutine(nameof(HidePopUp), menu);

    public IEnumerator HidePopUp(GameObject menu)
    {
        menu.Get<Menu>().IsOpen = false;
        yield return Wait.Seconds(PopUpCloseSeconds);
        menu.SetActive(false);
    }

    /// <summary>The unlock pop-up's close control: the goal pop-up follows it.</summary>
    public void CloseUnlockedPopUpAndStartGoalPopUp() => StartRoutine(nameof(CloseUnlockedPopUp));

    public IEnumerator CloseUnlockedPopUp()
    {
        var popUps = Runtime.FindRequired("Canvas/PopUps");
        ClosePopUpMenu(popUps.FindRequired("PopUpUnlocked"));
        yield return Wait.Seconds(UnlockedToGoalSeconds);
        ShowPopUpMenu(popUps.FindRequired("PopUpGoal"));
    }
}
