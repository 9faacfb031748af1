using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Config;
using Game.Controls;
using Game.Foundation;
using Game.Menus;
using Game.Scenes;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>
/// "PopUpConfirm": a question with Yes and No, asked before something that cannot be undone (quitting, leaving
/// or restarting a level, resetting progress). No, or the back key, closes it and nothing happens. Enter
/// presses the answer the question makes the default.
/// </summary>
public sealed class Confirmation : Component
{
    public const string ObjectName = "PopUpConfirm";

    private TextLanguage _title = null!;
    private TextLanguage _message = null!;
    private DefaultAction _yesDefault = null!;
    private DefaultAction _noDefault = null!;
    private Action? _onYes;
    private int _popupTypeBeneath;

    /// <summary>The back key's state while the question is shown; the back key's table closes it.</summary>
    public int PopupType { get; private set; }

    internal static Confirmation Build(GameObject popUps, SpriteCatalog art)
    {
        var popUp = PopUpParts.Frame(popUps, art, ObjectName, 1000, 560, out var body);
        var confirm = popUp.AddComponent<Confirmation>();
        // Each question sets its own texts; until the first, the pop-up holds the quit question's.
        confirm._title = body.FindRequired("HeaderHolder/TextHeader").AddComponent<TextLanguage>();
        confirm._title.Id = SettingsTexts.Quit;
        var message = Text(body, "TextMessage", SettingsTexts.QuitTheGame, 0, 70, 860, 240, 50, Palette.TextDark);
        confirm._message = message.GameObject.GetComponent<TextLanguage>()!;
        var yes = PopUpParts.CaptionButton(body, art, "ButtonYes", SettingsTexts.Yes, -190, -170, () => confirm.Answer(true));
        var no = PopUpParts.CaptionButton(body, art, "ButtonNo", SettingsTexts.No, 190, -170, () => confirm.Answer(false), green: false);
        confirm._yesDefault = yes.AddComponent<DefaultAction>();
        confirm._noDefault = no.AddComponent<DefaultAction>();
        KitchenKeys.EnterCap(yes, art.Get(KeyCapArt.Name)).ShownWhen = () => confirm._yesDefault.Enabled;
        KitchenKeys.EnterCap(no, art.Get(KeyCapArt.Name)).ShownWhen = () => confirm._noDefault.Enabled;
        return confirm;
    }

    /// <summary>
    /// Shows the question (language texts <paramref name="titleId"/> and <paramref name="messageId"/>) over what is open; Yes runs
    /// <paramref name="onYes"/>. The back key's state becomes <paramref name="popupType"/> and returns to
    /// <paramref name="popupTypeBeneath"/> when the question closes.
    /// </summary>
    public void Ask(int titleId, int messageId, Action onYes, bool yesIsDefault, int popupType, int popupTypeBeneath)
    {
        Show(_title, titleId);
        Show(_message, messageId);
        _onYes = onYes;
        _yesDefault.Enabled = yesIsDefault;
        _noDefault.Enabled = !yesIsDefault;
        PopupType = popupType;
        _popupTypeBeneath = popupTypeBeneath;
        Menus.ShowPopUpMenu(GameObject);
        MenuManager.popupType = popupType;
    }

    // Re-enabling a label's text makes it read its new id now.
    private static void Show(TextLanguage text, int id)
    {
        text.Id = id;
        text.Enabled = false;
        text.Enabled = true;
    }

    /// <summary>The back key closed the question: as No.</summary>
    public void Dismiss() => Answer(false);

    private MenuManager Menus => Runtime.FindRequired(MenuManager.ObjectName).Get<MenuManager>();

    private void Answer(bool yes)
    {
        if (!GameObject.ActiveSelf || MenuManager.popupType != PopupType) return;
        var action = yes ? _onYes : null;
        _onYes = null;
        SoundButton();
        Menus.ClosePopUpMenu(GameObject);
        MenuManager.popupType = _popupTypeBeneath;
        action?.Invoke();
    }

    private static void SoundButton() => Audio.SoundManager.Instance?.Play_ButtonClick();
}
