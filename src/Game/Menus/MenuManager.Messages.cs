/*
 * Fills the title and text labels of the message pop-up and opens it through ShowPopUpMenu. The
 * public methods all go through Message and differ in the texts they pass, whether they open the
 * pop-up and whether their own name goes to the error log. A text that is not passed keeps what
 * its label last held, so a title set alone shows at the next opening.
 */
using Engine.Core;
using Engine.UI;
using Game.Foundation;

namespace Game.Menus;

// The message pop-up "PopUps/PopUpMessage": a title and a message, some operations also opening it.
public sealed partial class MenuManager
{
    /// <summary>
    /// Searched from the manager's own object, "Canvas", so the path carries no "Canvas/" prefix.
    /// </summary>
    public const string MessagePopUp = "PopUps/PopUpMessage";
    public const string MessageTitle = MessagePopUp + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageText = MessagePopUp + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    public void ShowPopUpMessage(string messageTitleText, string messageText) => Message(null, messageTitleText, messageText);

    public void ShowPopUpMessageTitleText(string messageTitleText) => Message(nameof(ShowPopUpMessageTitleText), messageTitleText, null, open: false);

    public void ShowPopUpMessageCustomMessageText(string messageText) => Message(nameof(ShowPopUpMessageCustomMessageText), null, messageText);

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => Message(nameof(ShowPopUpDialog), dialogTitleText, dialogMessageText);

    public void ShowPopUpDialogTitleText(string dialogTitleText) => Message(null, dialogTitleText, null, open: false);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => Message(nameof(ShowPopUpDialogCustomMessageText), null, dialogMessageText);

    /// <summary>Writes the error-log line if any, sets the texts given and opens the pop-up; the back-key state stays as it is.</summary>
    private void Message(string? logLine, string? title, string? message, bool open = true)
    {
        if (logLine is not null) Runtime.Log.Error(logLine);
        var root = GameObject;
        // Null leaves the label untouched, whereas an empty string blanks it.
        if (title is not null) root.FindRequired(MessageTitle).Get<Label>().Text = title;
        if (message is not null) root.FindRequired(MessageText).Get<Label>().Text = message;
        // Opening comes last, so the pop-up appears with its new texts in place.
        if (open) ShowPopUpMenu(root.FindRequired(MessagePopUp));
    }
}
