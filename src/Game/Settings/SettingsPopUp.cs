using Engine.Assets;
using Engine.Core;
using Game.Menus;
using Game.Scenes;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>
/// The desktop's settings beside the sound switches: a volume slider right of each switch (and, in the main menu,
/// the adverts and statistics switches right of those), the window mode,
/// the language, and the buttons to the key bindings and (in the main menu) to resetting progress. The same
/// rows make the kitchen's settings pop-up, opened from pause, where the sliders carry the switches' names.
/// </summary>
internal static class SettingsPopUp
{
    public const float Width = 1400;
    public const float Height = 1000;

    /// <summary>The switches' places in the main menu's settings (their names sit 100 below them).</summary>
    public const float SwitchX = -500;
    public const float SoundY = 300;
    public const float MusicY = 80;

    /// <summary>The back key's states while the key bindings and a confirmation are open over the settings.</summary>
    public const int KeysOverMenuSettings = 12;
    public const int ConfirmOverMenuSettings = 13;
    public const int KitchenSettings = 6;
    public const int KeysOverKitchenSettings = 7;

    /// <summary>Adds the rows to the main menu's settings content; the key bindings and the confirmation are built beside it.</summary>
    public static void AddToMainMenu(GameObject content, GameObject popUps, SpriteCatalog art, MenuManager menus)
    {
        Sliders(content, art, SwitchX + 180);
        ServiceSwitches.Build(content, art, SoundY, MusicY);
        Rows(content, popUps, art, menus, settingsType: 4, keysType: KeysOverMenuSettings);
        var confirm = ConfirmationIn(popUps, art);
        PopUpParts.CaptionButton(content, art, "ButtonResetProgress", SettingsTexts.ResetProgress, 260, -430, () =>
        {
            menus.PlayButtonSound();
            confirm.Ask(SettingsTexts.ResetProgress, SettingsTexts.ResetProgressQuestion, () => ProgressReset.Run(menus.Runtime), yesIsDefault: false, ConfirmOverMenuSettings, 4);
        }, green: false, width: 440, textSize: 40);
    }

    /// <summary>The kitchen's settings pop-up "PopUpSettings", hidden; <paramref name="onClose"/> closes it.</summary>
    public static GameObject BuildForKitchen(GameObject popUps, SpriteCatalog art, MenuManager menus, Action onClose)
    {
        var popUp = PopUpParts.Frame(popUps, art, "PopUpSettings", Width, Height, out var body, Game.Config.TextIds.FrontDoor.Settings);
        var content = Fill(body, "ContentHolder");
        Text(content, "TextSound", Game.Config.TextIds.FrontDoor.Sound, SwitchX, SoundY, 260, 80, 44, Palette.TextDark);
        Text(content, "TextMusic", Game.Config.TextIds.FrontDoor.Music, SwitchX, MusicY, 260, 80, 44, Palette.TextDark);
        Sliders(content, art, SwitchX + 180);
        Rows(content, popUps, art, menus, settingsType: KitchenSettings, keysType: KeysOverKitchenSettings);
        // Without the reset button beside it, the keys button takes the middle.
        var keys = content.FindRequired("ButtonKeys").Transform;
        keys.AnchoredPosition = keys.AnchoredPosition with { X = 0 };
        PopUpParts.CloseButton(body, art, onClose);
        return popUp;
    }

    /// <summary>The confirmation pop-up of a scene's pop-up layer, built the first time it is asked for.</summary>
    public static Confirmation ConfirmationIn(GameObject popUps, SpriteCatalog art) =>
        popUps.Find(Confirmation.ObjectName)?.GetComponent<Confirmation>() ?? Confirmation.Build(popUps, art);

    private static void Sliders(GameObject content, SpriteCatalog art, float left)
    {
        var x = left + 330;
        VolumeSlider.Build(content, art, "SoundVolume", PlayerSettings.SoundVolume, x, SoundY);
        VolumeSlider.Build(content, art, "MusicVolume", PlayerSettings.MusicVolume, x, MusicY);
    }

    private static void Rows(GameObject content, GameObject popUps, SpriteCatalog art, MenuManager menus, int settingsType, int keysType)
    {
        WindowModeChoice.Build(content, art, -130);
        LanguagePicker.Build(content, art, -280);
        GameObject? keys = null;
        keys = KeyBindingsEditor.Build(popUps, art, () =>
        {
            menus.PlayButtonSound();
            menus.ClosePopUpMenu(keys!);
            menus.ChangePopUpType(settingsType);
        });
        PopUpParts.CaptionButton(content, art, "ButtonKeys", SettingsTexts.Keys, -260, -430, () =>
        {
            menus.PlayButtonSound();
            menus.ShowPopUpMenu(keys);
            menus.ChangePopUpType(keysType);
        }, width: 440, textSize: 40);
    }
}
