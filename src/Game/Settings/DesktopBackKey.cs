using Game.Foundation;
using Game.Menus;

namespace Game.Settings;

/// <summary>
/// What the back key does with the desktop's pop-ups open: it closes the one on top (a question counts as
/// No) and says what is open beneath it; in the main menu with nothing open it asks "Quit the game?".
/// </summary>
public static class DesktopBackKey
{
    public const int QuitQuestion = 11;
    public const int ConfirmOverPause = 8;
    private const float LockSeconds = 1.0f;
    private const string PopUps = "Canvas/PopUps";

    private readonly record struct Row(string PopUp, int Then);

    private static readonly Dictionary<int, Row> MainMenu = new()
    {
        [QuitQuestion] = new(Confirmation.ObjectName, 1),
        [SettingsPopUp.KeysOverMenuSettings] = new(KeyBindingsEditor.ObjectName, 4),
        [SettingsPopUp.ConfirmOverMenuSettings] = new(Confirmation.ObjectName, 4),
    };

    private static readonly Dictionary<int, Row> Kitchen = new()
    {
        [SettingsPopUp.KitchenSettings] = new("PopUpSettings", 2),
        [SettingsPopUp.KeysOverKitchenSettings] = new(KeyBindingsEditor.ObjectName, SettingsPopUp.KitchenSettings),
        [ConfirmOverPause] = new(Confirmation.ObjectName, 2),
    };

    /// <summary>The lock after an action, or null when the desktop's pop-ups are not what is open.</summary>
    public static float? Act(MenuManager menus, bool mainMenu)
    {
        var popUps = menus.Runtime.FindRequired(PopUps);
        if (mainMenu && MenuManager.popupType == 1)
        {
            AskToQuit(menus);
            return LockSeconds;
        }
        if (!(mainMenu ? MainMenu : Kitchen).TryGetValue(MenuManager.popupType, out var row) || popUps.Find(row.PopUp) is not { ActiveSelf: true } popUp)
            return null;
        if (popUp.GetComponent<Confirmation>() is { } question) question.Dismiss();
        else
        {
            menus.ClosePopUpMenu(popUp);
            MenuManager.popupType = row.Then;
        }
        return LockSeconds;
    }

    /// <summary>"Quit the game?" over the main menu; Yes (the default) closes the game.</summary>
    public static void AskToQuit(MenuManager menus)
    {
        var confirm = SettingsPopUp.ConfirmationIn(menus.Runtime.FindRequired(PopUps), menus.Runtime.Sprites);
        confirm.Ask(SettingsTexts.Quit, SettingsTexts.QuitTheGame, menus.Runtime.RequestQuit, yesIsDefault: true, QuitQuestion, 1);
    }
}
