using Engine.Core;
using Engine.Math;

namespace Engine.UI;

/// <summary>The tints a button gives its target graphic in each state (multiplied with the graphic's own colour).</summary>
public readonly record struct ButtonLooks(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    public static readonly ButtonLooks Default = new(Color.White, new Color(0.94f, 0.94f, 0.94f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A clickable control. A click is a press and a release over the same button while it and every
/// canvas group above it are interactable.
/// </summary>
public sealed class Button : Component
{
    public ClickEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;
    public ButtonLooks Looks { get; set; } = ButtonLooks.Default;

    /// <summary>The graphic tinted by <see cref="Looks"/>; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The state the pointer put this button in this frame.</summary>
    public ButtonState State { get; internal set; }

    /// <summary>The tint for the current state.</summary>
    public Color Tint => State switch
    {
        ButtonState.Hover => Looks.Hover,
        ButtonState.Pressed => Looks.Pressed,
        ButtonState.Disabled => Looks.Disabled,
        _ => Looks.Normal,
    };

    /// <summary>Fires when created: picks the same object's image as the tinted graphic if none was set.</summary>
    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    /// <summary>Clicks the button as the pointer would; false (and nothing happens) when it cannot be clicked.</summary>
    public bool Click()
    {
        if (!IsClickable(out _)) return false;
        OnClick.Invoke();
        return true;
    }

    /// <summary>Whether a click would reach the listeners now, and if not, why.</summary>
    public bool IsClickable(out string reason)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) { reason = "inactive"; return false; }
        if (!Enabled) { reason = "disabled"; return false; }
        if (!Interactable) { reason = "not interactable"; return false; }
        for (var o = GameObject; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) { reason = $"group '{o.Path}' is not interactable"; return false; }
        reason = "";
        return true;
    }
}
