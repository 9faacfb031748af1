using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Progress;

namespace Game.Menus;

/// <summary>A chooser's coin header: its label shows the coin balance.</summary>
public sealed class CoinHeadHold : UIElement
{
    public readonly Label? mCoinlText;

    public CoinHeadHold(GameObject go) : base(go) => mCoinlText = GetText("CoinlText");

    public void UpdateCoin() => mCoinlText!.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
}
