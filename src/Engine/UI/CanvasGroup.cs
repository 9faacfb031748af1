using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades a subtree (alpha multiplies down the tree) and decides whether its buttons respond
/// (<see cref="Interactable"/>) and whether it catches the pointer at all (<see cref="BlocksRaycasts"/>).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
