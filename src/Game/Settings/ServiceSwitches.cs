using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Scenes;
using Game.Services;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>
/// The switches for the game's own adverts and for the anonymous statistics kept on this machine, right of the
/// volume sliders: each round button shows its "off" marker while it is off, and a click saves the change.
/// </summary>
public sealed class ServiceSwitches : Component
{
    public const float X = 560;
    private Image _advertsOff = null!;
    private Image _statisticsOff = null!;

    internal static void Build(GameObject content, Engine.Assets.SpriteCatalog art, float advertsY, float statisticsY)
    {
        var switches = content.AddComponent<ServiceSwitches>();
        switches._advertsOff = Switch(content, art, "AdvertsToggle", SpriteNames.Video, SettingsTexts.Adverts, advertsY,
            () => SDKManager.Instance?.SetAdvertsShown(!AdvertsShown(switches.Runtime)));
        switches._statisticsOff = Switch(content, art, "StatisticsToggle", SpriteNames.Stats, SettingsTexts.Statistics, statisticsY,
            () => SDKManager.Instance?.SetStatisticsAllowed(!SDKManager.StatisticsAllowed(switches.Runtime.Prefs)));
    }

    private static bool AdvertsShown(Engine.Runtime runtime) => Services.Ads.AdSettings.AdvertsOn(runtime.Prefs);

    private static Image Switch(GameObject content, Engine.Assets.SpriteCatalog art, string name, string glyph, int nameId, float y, Action flip)
    {
        var toggle = PopUpParts.RoundButton(content, art, name, glyph, X, y + 10, () =>
        {
            Audio.SoundManager.Instance?.Play_ButtonClick();
            flip();
        }, 130);
        var off = Fill(toggle, "Off").WithImage(art.Get(SpriteNames.OffMarker), raycast: false);
        Text(content, name + "Name", nameId, X, y - 95, 260, 90, 30, Palette.TextDark);
        return off;
    }

    // Every frame: the markers follow the saved choices, whoever changed them.
    protected override void Update()
    {
        _advertsOff.Enabled = !AdvertsShown(Runtime);
        _statisticsOff.Enabled = !SDKManager.StatisticsAllowed(Runtime.Prefs);
    }
}
