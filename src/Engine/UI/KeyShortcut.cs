using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A key that acts for the button on its object: when the key goes down and the pointer could click the
/// button now (shown, interactable, not covered by a pop-up), the button is clicked, or
/// <see cref="OnPressed"/> runs in place of the click.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; }

    /// <summary>What the key does instead of clicking the button; null to click it.</summary>
    public Action? OnPressed { get; set; }

    // Fires when the object becomes active: the key starts to act.
    protected internal override void OnEnable() => Runtime.Ui.Shortcuts.Add(this);

    // Fires when the object is hidden or destroyed: the key stops acting.
    protected internal override void OnDisable() => Runtime.Ui.Shortcuts.Remove(this);

    /// <summary>Acts if the button can be reached; false when it cannot, so the key may mean something else.</summary>
    internal bool TryPress()
    {
        if (GameObject.GetComponent<Button>() is not { } button || !Runtime.Ui.CanReach(button, out _)) return false;
        if (OnPressed is { } action) action();
        else button.OnClick.Invoke();
        return true;
    }
}

/// <summary>The shortcuts of the shown objects; a key press goes to the first one of its key that can act.</summary>
public sealed class KeyShortcuts
{
    private readonly List<KeyShortcut> _live = [];

    internal void Add(KeyShortcut shortcut)
    {
        if (!_live.Contains(shortcut)) _live.Add(shortcut);
    }

    internal void Remove(KeyShortcut shortcut) => _live.Remove(shortcut);

    /// <summary>The shown shortcut bound to a key, if any (for hints).</summary>
    public KeyShortcut? For(Key key) => _live.Find(s => s.Key == key);

    /// <summary>Presses the key; true when a shortcut acted on it. Shortcuts added or removed by the action wait for the next key.</summary>
    internal bool Press(Key key)
    {
        foreach (var shortcut in _live.ToArray())
            if (shortcut.Key == key && shortcut.TryPress()) return true;
        return false;
    }
}
