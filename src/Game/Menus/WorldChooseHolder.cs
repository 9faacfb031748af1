/*
 * Fills the world-choice screen from the totals that GlobalVariables holds. The constructor finds
 * the three cards and two headers by path, and GameStart then pushes stars, locks and coins into
 * them. The cards keep what they were given, so GameStart must run again after ReadLevels
 * recomputes the totals.
 */
using System.Globalization;
using Engine.Core;
using Game.Foundation;
using Game.Progress;

namespace Game.Menus;

/// <summary>The world chooser: three world cards, the star total and the coin balance.</summary>
public sealed class WorldChooseHolder : UIElement
{
    /// <summary>Stars needed in all to open the second and the third world.</summary>
    public const int SecondWorldStars = 150;
    /// <summary>
    /// GlobalVariables.ReadLevels tests the same 150 and 310 as plain numbers, so change them
    /// together.
    /// </summary>
    public const int ThirdWorldStars = 310;

    public readonly WorldItem mWorld1;
    public readonly WorldItem mWorld2;
    public readonly WorldItem mWorld3;
    public readonly StarsHeadHold mStarHeaderHolder;
    public readonly CoinHeadHold mCoinHeaderHolder;

    public WorldChooseHolder(GameObject go) : base(go)
    {
        mWorld1 = new WorldItem(go.FindRequired("AnimationHolder/WorldsHolder/World1"));
        mWorld2 = new WorldItem(go.FindRequired("AnimationHolder/WorldsHolder/World2"));
        mWorld3 = new WorldItem(go.FindRequired("AnimationHolder/WorldsHolder/World3"));
        mStarHeaderHolder = new StarsHeadHold(go.FindRequired("AnimationHolder/HeaderHolder/StarsHolderlHolder"));
        mCoinHeaderHolder = new CoinHeadHold(go.FindRequired("AnimationHolder/HeaderHolder/CoinHolderlHolder"));
    }

    public void GameStart()
    {
        // 180 is 60 levels at 3 stars each; this card is open whatever the total.
        mWorld1.SetInfo(GlobalVariables.currentStarsWorld1 + "/180", true);
        // The lock goes by the stars of all worlds together: 100 + 50 + 0 opens world 2.
        mWorld2.SetInfo(GlobalVariables.currentStarsWorld2.ToString(CultureInfo.InvariantCulture), GlobalVariables.currentStars >= SecondWorldStars);
        mWorld3.SetInfo(GlobalVariables.currentStarsWorld3.ToString(CultureInfo.InvariantCulture), GlobalVariables.currentStars >= ThirdWorldStars);
        mStarHeaderHolder.UpdateStars(GlobalVariables.currentStars);
        mCoinHeaderHolder.UpdateCoin();
    }

    public void UpdateCoin() => mCoinHeaderHolder.UpdateCoin();

    /// <summary>World card 1, 2 or 3 shakes its locked look; any other number does nothing.</summary>
    public void PlayLockedAni(int index)
    {
        // Card positions, not stored world values: the third world's value 0 matches nothing here
        // unless WorldCarousel.Shown turns it into 3.
        var item = index switch { 1 => mWorld1, 2 => mWorld2, 3 => mWorld3, _ => null };
        item?.PlayAnimation(WorldItem.LockedClick);
    }
}
