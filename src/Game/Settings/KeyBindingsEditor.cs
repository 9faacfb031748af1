using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Controls;
using Game.Scenes;
using static Game.Scenes.Ui;

namespace Game.Settings;

/// <summary>
/// "PopUpKeys": every ingredient and side food with the key that taps it. Clicking a key waits for the next
/// letter, digit or sign and binds it (a key taken by another item swaps with it); the change is saved and a
/// kitchen that is open takes it at once.
/// </summary>
public sealed class KeyBindingsEditor : Component
{
    public const string ObjectName = "PopUpKeys";
    private const int FirstFoodName = 13000;
    private const int FirstSideFoodName = 13050;
    private const int Rows = 9;

    private readonly Dictionary<string, Label> _keyLabels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextLanguage> _waitingTexts = new(StringComparer.Ordinal);
    private KeyBindings _bindings = KeyBindings.Default();
    private string? _waitingFor;

    internal static GameObject Build(GameObject popUps, Engine.Assets.SpriteCatalog art, Action onClose)
    {
        var popUp = PopUpParts.Frame(popUps, art, ObjectName, 1500, 960, out var body, SettingsTexts.Keys);
        var editor = popUp.AddComponent<KeyBindingsEditor>();
        var content = Fill(body, "ContentHolder");
        for (var i = 0; i < KeyBindings.Actions.Count; i++)
        {
            var action = KeyBindings.Actions[i];
            var x = i < Rows ? -360f : 360f;
            var y = 300 - (i % Rows) * 78f;
            var nameId = i < KeyBindings.Ingredients ? FirstFoodName + i + 1 : FirstSideFoodName + i - KeyBindings.Ingredients + 1;
            var row = Node(content, action, x, y, 680, 74);
            Text(row, "TextName", nameId, -110, 0, 420, 66, 36, Palette.TextDark).Alignment = TextAlign.MiddleLeft;
            var key = Node(row, "ButtonKey", 230, 0, 190, 68);
            var face = key.WithImage(art.Get(KeyCapArt.Name));
            face.Type = ImageType.Sliced;
            face.PreserveAspect = false;
            key.WithButton(() => editor.Wait(action));
            editor._keyLabels[action] = Fill(key, "TextKey").WithLabel("", 32, KeyCapArt.Letter);
            var waiting = Fill(key, "TextWaiting");
            waiting.WithLabel("", 22, KeyCapArt.Letter);
            editor._waitingTexts[action] = waiting.AddComponent<TextLanguage>();
            editor._waitingTexts[action].Id = SettingsTexts.PressAKey;
            waiting.SetActive(false);
        }
        PopUpParts.CloseButton(body, art, onClose);
        return popUp;
    }

    // Fires each time the pop-up opens: shows the saved keys, waiting for none.
    protected override void OnEnable()
    {
        _bindings = KeyBindings.Load(Runtime.Prefs);
        Wait(null);
    }

    /// <summary>Waits for the key of <paramref name="action"/> (null: waits for none).</summary>
    public void Wait(string? action)
    {
        _waitingFor = action;
        foreach (var (name, label) in _keyLabels)
        {
            var waiting = name == action;
            label.GameObject.SetActive(!waiting);
            label.Text = KeyNames.Cap(_bindings[name]);
            _waitingTexts[name].GameObject.SetActive(waiting);
        }
    }

    // Fires every frame: while waiting, the first letter, digit or sign pressed becomes the key.
    protected override void Update()
    {
        if (_waitingFor is not { } action) return;
        foreach (var e in Runtime.Input.Events)
        {
            if (e.Kind != InputEventKind.KeyDown || e.Repeat || !e.Key.IsBindable()) continue;
            _bindings.Bind(action, e.Key);
            _bindings.Save(Runtime.Prefs);
            KitchenKeys.Rebind(Runtime, _bindings);
            Audio.SoundManager.Instance?.Play_ButtonClick();
            Wait(null);
            return;
        }
    }
}
