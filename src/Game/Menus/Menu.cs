using Engine.Animation;
using Engine.Core;

namespace Game.Menus;

/// <summary>A menu or pop-up: its animator opens and closes it through the bool "IsOpen".</summary>
public sealed class Menu : Component
{
    public const string IsOpenParameter = "IsOpen";

    private Animator? _animtor;

    public bool IsOpen
    {
        get => _animtor!.GetBool(IsOpenParameter);
        set => _animtor!.SetBool(IsOpenParameter, value);
    }

    // Fires once when created: takes the own animator and fits the rectangle to its anchors.
    protected override void Awake()
    {
        _animtor = GameObject.Get<Animator>();
        Transform.OffsetMin = Engine.Math.Vector2.Zero;
        Transform.OffsetMax = Engine.Math.Vector2.Zero;
    }

    /// <summary>Hides the menu's object (the end of a closing animation).</summary>
    public void ResetObject() => GameObject.SetActive(false);

    /// <summary>Hides the active scene object of that name, if there is one.</summary>
    public void DisableObject(string name)
    {
        if (Runtime.Find(name) is { ActiveSelf: true } obj) obj.SetActive(false);
    }
}
