using Engine.Core;
using Engine.Input;
using Engine.Math;
using Engine.UI;
using Game.Art;
using static Game.Scenes.Ui;

namespace Game.Controls;

/// <summary>
/// A small key cap on a button that names the key (or pad button) that presses it. It follows the device
/// the player used last: the keyboard's key, the pad's button, or nothing when the pad has no button for it
/// (the pad then moves the focus). It also hides while <see cref="ShownWhen"/> says no (a locked item).
/// </summary>
public sealed class KeyCap : Component
{
    internal const float Height = 44f;
    private const float LetterWidth = 44f;
    internal const float WordWidth = 96f;

    /// <summary>The shortcut whose key the cap shows (it follows rebinding); or a fixed key in <see cref="KeyboardKey"/>.</summary>
    public KeyShortcut? Shortcut { get; set; }
    public Key KeyboardKey { get; set; }
    public Key? PadKey { get; set; }
    public Func<bool>? ShownWhen { get; set; }

    private GameObject _cap = null!;
    private Label _label = null!;
    private InputState? _input;
    private Key? _labelledKey;
    private string _text = "";

    /// <summary>Adds a cap to <paramref name="holder"/>, centred at (<paramref name="x"/>, <paramref name="y"/>) from its centre.</summary>
    public static KeyCap Add(GameObject holder, Engine.Assets.Sprite? face, float x, float y, bool word)
    {
        var cap = Node(holder, "KeyCap", x, y, word ? WordWidth : LetterWidth, Height);
        var image = cap.WithImage(face, raycast: false);
        image.Type = ImageType.Sliced;
        image.PreserveAspect = false;
        var label = Fill(cap, "Key").WithLabel("", 28, KeyCapArt.Letter);
        var component = holder.AddComponent<KeyCap>();
        component._cap = cap;
        component._label = label;
        return component;
    }

    // Fires every frame: shows the key of the device in use, or hides the cap.
    protected override void Update()
    {
        var input = _input ??= Runtime.Input;
        var key = input.LastDevice == InputDevice.Pad ? PadKey : Shortcut?.Key ?? KeyboardKey;
        var shown = key is { } k && k != Key.None && (ShownWhen?.Invoke() ?? true);
        if (_cap.ActiveSelf != shown) _cap.SetActive(shown);
        if (!shown) return;
        // The key rarely changes (a rebinding, the other device), so its text is looked up only then.
        if (key != _labelledKey) _text = KeyNames.Cap(key!.Value);
        _labelledKey = key;
        _label.Text = _text;
    }

}
