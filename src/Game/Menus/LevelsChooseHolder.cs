/*
 * Looks up the header's objects once, at construction, and then copies values into their labels on
 * request; nothing here watches for changes, so callers must update again after coins, stars or
 * world change.
 */
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Progress;

namespace Game.Menus;

/// <summary>The level chooser's header: the world's title, the star total and the coin balance.</summary>
public sealed class LevelsChooseHolder : UIElement
{
    public readonly StarsHeadHold mLevelChooseHeader;
    public readonly CoinHeadHold mCoinHeaderHolder;
    public readonly Label? mLevelChooseText;

    public LevelsChooseHolder(GameObject go) : base(go)
    {
        // These paths must match the scene's object names exactly, odd spellings included.
        mLevelChooseHeader = new StarsHeadHold(go.FindRequired("AnimationHolder/HeaderHolder/StarsHolderlHolder"));
        mCoinHeaderHolder = new CoinHeadHold(go.FindRequired("AnimationHolder/HeaderHolder/CoinHolderlHolder"));
        mLevelChooseText = GetText("AnimationHolder/LevelChooseText");
    }

    public void GameStart()
    {
        mLevelChooseHeader.UpdateStars(GlobalVariables.currentStars);
        mCoinHeaderHolder.UpdateCoin();
    }

    /// <summary>
    /// Leaves the star total as GameStart last set it.
    /// </summary>
    public void UpdateCoins() => mCoinHeaderHolder.UpdateCoin();

    /// <summary>
    /// The index is shown unshifted: 1 gives "WORLD 1".
    /// </summary>
    public void UpdateTitle(int index) => mLevelChooseText!.Text = $"WORLD {index}";
}
