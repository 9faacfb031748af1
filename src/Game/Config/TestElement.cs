using Engine.Core;

namespace Game.Config;

/// <summary>Marks a developer-only object: it hides itself unless developer elements are switched on.</summary>
public sealed class TestElement : Component
{
    /// <summary>Fires when created.</summary>
    protected override void Awake()
    {
        if (!GlobalConst.EditorResourceMode)
        {
            GameObject.SetActive(false);
        }
    }
}
