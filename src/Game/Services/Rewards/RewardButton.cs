using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Config;

namespace Game.Services.Rewards;

/// <summary>A button that offers <see cref="GlobalConst.ShopAdCoin"/> coins for watching a rewarded advert.</summary>
public sealed class RewardButton : Component
{
    public Label? priceText;

    // Fires before the first frame: binds the click and shows the amount.
    protected override void Start()
    {
        GameObject.Get<Button>().OnClick.AddListener(() => new CoinRewardedAdCommand(Runtime, GlobalConst.ShopAdCoin).Execute());
        if (priceText is not null) priceText.Text = GlobalConst.ShopAdCoin.ToString(CultureInfo.InvariantCulture);
    }
}
