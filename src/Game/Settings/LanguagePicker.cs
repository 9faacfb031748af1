using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Scenes;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>
/// The seven languages, each named in its own script; the one shown is green. A choice changes every text at
/// once and is saved, so it wins over the system's language from then on.
/// </summary>
public sealed class LanguagePicker : Component
{
    private const float Pitch = 176f;
    private readonly Image[] _buttons = new Image[PlayerSettings.Languages.Length];
    private Engine.Assets.Sprite _on = null!;
    private Engine.Assets.Sprite _off = null!;

    internal static void Build(GameObject parent, Engine.Assets.SpriteCatalog art, float y)
    {
        var row = Node(parent, "Language", 0, y, 1300, 190);
        Text(row, "TextLanguage", SettingsTexts.Language, 0, 45, 400, 70, 44, Palette.TextDark);
        var picker = row.AddComponent<LanguagePicker>();
        picker._on = art.Get(SpriteNames.ButtonGreen);
        picker._off = art.Get(SpriteNames.Button);
        for (var k = 0; k < PlayerSettings.Languages.Length; k++)
        {
            var language = PlayerSettings.Languages[k];
            var x = (k - (PlayerSettings.Languages.Length - 1) / 2f) * Pitch;
            var button = PopUpParts.CaptionButton(row, art, "Button" + language, SettingsTexts.FirstLanguageName + k, x, -40, () => picker.Choose(language), width: 168, height: 96, textSize: 34);
            picker._buttons[k] = button.Get<Image>();
        }
    }

    private void Choose(SystemLanguage language)
    {
        Audio.SoundManager.Instance?.Play_ButtonClick();
        GlobalConfig.Instance?.SetLanguage(language);
        Runtime.Prefs.SetInt(PlayerSettings.Language, (int)language);
        Runtime.Prefs.Save();
    }

    // Fires every frame: the language shown is the green one (the old "Chinese" code reads as simplified).
    protected override void Update()
    {
        var current = GlobalConfig.Instance?.SystemLanguage ?? SystemLanguage.English;
        if (current == SystemLanguage.Chinese) current = SystemLanguage.ChineseSimplified;
        for (var k = 0; k < _buttons.Length; k++) _buttons[k].Sprite = PlayerSettings.Languages[k] == current ? _on : _off;
    }
}
