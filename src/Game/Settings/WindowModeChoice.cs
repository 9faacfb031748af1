using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Scenes;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>Windowed or borderless fullscreen: two buttons, the current mode's green. F11 changes it too, so the look follows the screen.</summary>
public sealed class WindowModeChoice : Component
{
    private Image _windowed = null!;
    private Image _fullscreen = null!;
    private Engine.Assets.Sprite _on = null!;
    private Engine.Assets.Sprite _off = null!;

    internal static void Build(GameObject parent, Engine.Assets.SpriteCatalog art, float y)
    {
        var row = Node(parent, "WindowMode", 0, y, 1200, 110);
        Text(row, "TextWindow", SettingsTexts.Window, -440, 0, 300, 90, 44, Palette.TextDark);
        var choice = row.AddComponent<WindowModeChoice>();
        choice._on = art.Get(SpriteNames.ButtonGreen);
        choice._off = art.Get(SpriteNames.Button);
        choice._windowed = PopUpParts.CaptionButton(row, art, "ButtonWindowed", SettingsTexts.Windowed, -20, 0, () => choice.Set(false), width: 380, textSize: 40).Get<Image>();
        choice._fullscreen = PopUpParts.CaptionButton(row, art, "ButtonFullscreen", SettingsTexts.Fullscreen, 380, 0, () => choice.Set(true), width: 380, textSize: 40).Get<Image>();
    }

    private void Set(bool fullscreen)
    {
        Audio.SoundManager.Instance?.Play_ButtonClick();
        Runtime.Screen.Fullscreen = fullscreen;
    }

    // Fires every frame: the current mode's button is the green one.
    protected override void Update()
    {
        var full = Runtime.Screen.Fullscreen;
        _windowed.Sprite = full ? _off : _on;
        _fullscreen.Sprite = full ? _on : _off;
    }
}
