using Engine.Core;
using Engine.UI;
using Game.Foundation;

namespace Game.Menus;

/// <summary>A chooser's star header: the stars won of all 540.</summary>
public sealed class StarsHeadHold : UIElement
{
    public readonly Label? mTextStarsCurrentWorldChooser;

    public StarsHeadHold(GameObject go) : base(go) => mTextStarsCurrentWorldChooser = GetText("StarsText");

    public void UpdateStars(int stars) => mTextStarsCurrentWorldChooser!.Text = $"{stars}/540";
}
