using Engine.Core;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Settings;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>"PopUpSettings": the sound and music switches, each with its "off" marker and its name under it, and the desktop's settings.</summary>
internal static class PopUpSettingsBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var popUp = PopUpParts.Frame(b.PopUps, b.Art, "PopUpSettings", SettingsPopUp.Width, SettingsPopUp.Height, out var body, TextIds.FrontDoor.Settings);
        var settings = popUp.AddComponent<SoundSettings>();
        var content = Fill(body, "ContentHolder");
        Switch(b, content, "SoundToggle", SoundSettings.SoundMarker, SpriteNames.SoundOn, TextIds.FrontDoor.Sound, SettingsPopUp.SoundY, settings.SoundOnOff);
        Switch(b, content, "MusicToggle", SoundSettings.MusicMarker, SpriteNames.MusicOn, TextIds.FrontDoor.Music, SettingsPopUp.MusicY, settings.MusicOnOff);
        SettingsPopUp.AddToMainMenu(content, b.PopUps, b.Art, b.Menus);
        PopUpParts.CloseButton(body, b.Art, () => b.Close(popUp, 1));
        return popUp;
    }

    /// <summary>A switch: a round button whose "off" marker starts hidden, its name below; its volume slider sits to its right.</summary>
    private static void Switch(MainBuild b, GameObject content, string name, string marker, string glyph, int nameId, float y, Action onClick)
    {
        var toggle = PopUpParts.RoundButton(content, b.Art, name, glyph, SettingsPopUp.SwitchX, y, onClick, 170);
        Fill(toggle, marker).WithImage(b.Sprite(SpriteNames.OffMarker), raycast: false).Enabled = false;
        Text(content, name + "Name", nameId, SettingsPopUp.SwitchX, y - 100, 240, 60, 40, Palette.TextDark);
    }
}
