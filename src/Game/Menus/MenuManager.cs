using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Foundation;
using Game.Audio;
using Game.Level.PopUps;

namespace Game.Menus;

/// <summary>
/// The screen-navigation controller on the scene object "Canvas": opens and closes full menus and pop-ups
/// through their "IsOpen" animations, and answers the back key in the kitchen. The main menu's start-up pop-ups come with that scene.
/// </summary>
public sealed class MenuManager : Component
{
    public const string ObjectName = "Canvas";
    public const string MessagePopUpPath = "PopUps/PopUpMessage";
    public const string MessageTitlePath = MessagePopUpPath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageTextPath = MessagePopUpPath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    private const float PopUpCloseSeconds = 1.2f;
    private const float UnlockedToGoalSeconds = 0.75f;

    /// <summary>What the back key should undo; class-wide, kept across scene loads.</summary>
    public static int popupType = 1;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;

    /// <summary>Whether the back key is accepted; false for a moment after each back-key action.</summary>
    public bool canEscape = true;

    // Fires before the first frame: in the kitchen no pop-up is open yet and its music plays.
    protected override void Start()
    {
        if (Runtime.Scenes.ActiveSceneName != AnimEvents.GamePlayScene) return;
        popupType = 0;
        SoundManager.Required.Play_GameplayMusic();
    }

    // Fires every frame: answers the back key in the kitchen (the main menu's table comes with that scene).
    protected override void Update()
    {
        if (!Runtime.Input.BackPressed || !canEscape || Runtime.Scenes.ActiveSceneName != AnimEvents.GamePlayScene) return;
        if (BackKey.Act(this) is { } lockSeconds) StartRoutine(ChangeEscapeBool(lockSeconds));
    }

    public IEnumerator ChangeEscapeBool(float time)
    {
        canEscape = false;
        yield return Wait.Seconds(time);
        canEscape = true;
    }

    /// <summary>Closes the current full menu, then opens <paramref name="menu"/> as the current one.</summary>
    public void ShowMenu(GameObject menu)
    {
        if (currentMenu is not null) currentMenu.IsOpen = false;
        menu.SetActive(true);
        currentMenu = menu.Get<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Closes a full menu and hides it at once.</summary>
    public void CloseMenu(GameObject? menu)
    {
        if (menu is null) return;
        menu.Get<Menu>().IsOpen = false;
        menu.SetActive(false);
    }

    /// <summary>Opens a pop-up on top of what is shown.</summary>
    public void ShowPopUpMenu(GameObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.Get<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    /// <summary>Fills the message pop-up "PopUps/PopUpMessage" with a title and a message and opens it.</summary>
    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        GameObject.FindRequired(MessageTitlePath).Get<Label>().Text = messageTitleText;
        GameObject.FindRequired(MessageTextPath).Get<Label>().Text = messageText;
        ShowPopUpMenu(GameObject.FindRequired(MessagePopUpPath));
    }

    /// <summary>Plays the pop-up's closing animation, then hides it.</summary>
    public void ClosePopUpMenu(GameObject menu) => StartRoutine(nameof(HidePopUp), menu);

    public IEnumerator HidePopUp(GameObject menu)
    {
        menu.Get<Menu>().IsOpen = false;
        yield return Wait.Seconds(PopUpCloseSeconds);
        menu.SetActive(false);
    }

    /// <summary>Buttons that open or close a pop-up tell the back key what is open now.</summary>
    public void ChangePopUpType(int number) => popupType = number;

    public void EnableObject(GameObject? obj)
    {
        if (obj is not null && !obj.ActiveSelf) obj.SetActive(true);
    }

    public void DisableObject(GameObject? obj)
    {
        if (obj is not null && obj.ActiveSelf) obj.SetActive(false);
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
