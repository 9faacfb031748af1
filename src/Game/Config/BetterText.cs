using Engine.Core;
using Engine.UI;

namespace Game.Config;

/// <summary>Holds the label on its own object and asks it to rebuild its glyphs when created.</summary>
public sealed class BetterText : Component
{
    public Label? Text { get; private set; }

    /// <summary>Fires when created.</summary>
    protected override void Awake()
    {
        Text = GameObject.GetComponent<Label>();
        Text?.RebuildFont();
    }
}
