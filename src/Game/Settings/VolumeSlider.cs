using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>
/// A volume in ten steps: − and + buttons on either side of ten bars, each of which sets the volume up to it
/// when clicked. Every change is heard at once (the mixer's music or sound volume) and saved.
/// </summary>
public sealed class VolumeSlider : Component
{
    public const int Steps = 10;
    private const float BarWidth = 46f;
    private const float BarPitch = 54f;
    private static readonly Color Filled = new(0.42f, 0.75f, 0.29f);
    private static readonly Color Empty = new(0.72f, 0.66f, 0.6f);

    private readonly Image[] _bars = new Image[Steps];
    private string _prefKey = "";

    /// <summary>The volume in steps, 0 (silent) to <see cref="Steps"/>.</summary>
    public int Level { get; private set; }

    /// <summary>A slider centred at (<paramref name="x"/>, <paramref name="y"/>) for the volume saved under <paramref name="prefKey"/>.</summary>
    internal static VolumeSlider Build(GameObject parent, Engine.Assets.SpriteCatalog art, string name, string prefKey, float x, float y)
    {
        var holder = Node(parent, name, x, y, (Steps + 2) * BarPitch + 100, 110);
        var slider = holder.AddComponent<VolumeSlider>();
        slider._prefKey = prefKey;
        var left = -(Steps - 1) * BarPitch / 2;
        StepButton(holder, art, "ButtonLess", "-", left - 100, () => slider.Set(slider.Level - 1));
        for (var k = 0; k < Steps; k++)
        {
            var level = k + 1;
            var bar = Node(holder, "Bar" + level, left + k * BarPitch, 0, BarWidth, 40 + 5 * k);
            var image = bar.WithImage(art.Get(SpriteNames.White));
            image.PreserveAspect = false;
            bar.WithButton(() => slider.Set(level));
            slider._bars[k] = image;
        }
        StepButton(holder, art, "ButtonMore", "+", -left + 100, () => slider.Set(slider.Level + 1));
        return slider;
    }

    private static void StepButton(GameObject holder, Engine.Assets.SpriteCatalog art, string name, string sign, float x, Action onClick)
    {
        var button = Node(holder, name, x, 0, 90, 90);
        button.WithImage(art.Get(SpriteNames.ButtonRound));
        button.WithButton(onClick);
        Text(button, "Sign", sign, 0, 4, 80, 80, 64);
    }

    // Fires when created: shows the saved volume.
    protected override void Awake() => Show((int)MathF.Round(PlayerSettings.Volume(Runtime.Prefs, _prefKey) * Steps));

    /// <summary>Sets the volume to <paramref name="level"/> steps (clamped), applies and saves it.</summary>
    public void Set(int level)
    {
        Show(Math.Clamp(level, 0, Steps));
        var volume = (float)Level / Steps;
        if (_prefKey == PlayerSettings.MusicVolume) Runtime.Audio.MusicVolume = volume;
        else Runtime.Audio.SoundVolume = volume;
        Runtime.Prefs.SetFloat(_prefKey, volume);
        Runtime.Prefs.Save();
        if (_prefKey == PlayerSettings.SoundVolume) Audio.SoundManager.Instance?.Play_ButtonClick();
    }

    private void Show(int level)
    {
        Level = level;
        for (var k = 0; k < Steps; k++) _bars[k].Color = k < level ? Filled : Empty;
    }
}
