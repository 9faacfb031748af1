using System.Globalization;
using Engine.Core;
using Engine.Math;
using Engine.Routines;
using Engine.UI;
using Game.Config;
using Game.Foundation;
using Game.Progress;

namespace Game.Level.PopUps;

/// <summary>The level's goal pop-up, child "PopUpGoal" of "Canvas/PopUps": level number, goal, coins and the three start boosts.</summary>
public sealed class PopUpGoal : UIElement
{
    private const string Content = "AnimationHolder/Body/ContentHolder/";

    /// <summary>The level from which each start boost is offered, and the key that records it.</summary>
    private static readonly (int Level, string Key)[] BoostUnlocks =
        [(8, PrefKeys.BoostHints), (32, PrefKeys.BoostMagnet), (48, PrefKeys.BoostHappines)];

    public readonly Label? mCoinsNumberText;
    public readonly Label? mHeaderGoalLevelText;
    public readonly Label? mStartGoalText;
    public readonly PowersHolderBtn mHintArrowsHolder;
    public readonly PowersHolderBtn mTipMasterHolder;
    public readonly PowersHolderBtn mHappyTimeHolder;

    private Routine? _count;

    public PopUpGoal(GameObject go) : base(go)
    {
        mCoinsNumberText = GetText(Content + "CoinsHolder/NumberOfCoinsGoal");
        mHeaderGoalLevelText = GetText("AnimationHolder/Body/HeaderHolder/TextHeaderGoalLevel");
        mStartGoalText = GetText(Content + "GoalHolder/StartGoalText");
        mHintArrowsHolder = new PowersHolderBtn(GetSceneObject(Content + "PowerslHolder/HintArrowsHolder")!);
        mTipMasterHolder = new PowersHolderBtn(GetSceneObject(Content + "PowerslHolder/TipMasterHolder")!);
        mHappyTimeHolder = new PowersHolderBtn(GetSceneObject(Content + "PowerslHolder/HappyTimeHolder")!);
    }

    private PowersHolderBtn[] Slots => [mHintArrowsHolder, mTipMasterHolder, mHappyTimeHolder];

    /// <summary>Fills the pop-up for the level about to start.</summary>
    public void GameStart()
    {
        var prefs = sceneObject.Runtime.Prefs;
        for (var i = 0; i < BoostUnlocks.Length; i++)
        {
            if (GlobalVariables.currentLevel < BoostUnlocks[i].Level) continue;
            Slots[i].UpdatePowersHolder();
            prefs.SetInt(BoostUnlocks[i].Key, 1);
            prefs.Save();
        }
        if (GlobalVariables.GameplayMode != GameplayModes.ChefChampionship) UpdateCoins();
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
        {
            mHeaderGoalLevelText!.Text = "LEVEL " + GlobalVariables.currentLevel.ToString(CultureInfo.InvariantCulture);
            mStartGoalText!.Text = LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal.ToString(CultureInfo.InvariantCulture);
        }
        else if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack)
        {
            mHeaderGoalLevelText!.Text = "Time Attack";
        }
    }

    /// <summary>
    /// Charges <paramref name="numberOfCoins"/> (negative for a purchase) and counts the coin label to the new
    /// balance; the count runs on the config service's object, which outlives this pop-up's closing. A count
    /// still running from an earlier purchase gives way, so the new one starts from the balance as it is.
    /// </summary>
    public void BuyStartPowerUp(int numberOfCoins)
    {
        var host = GlobalConfig.Instance!;
        if (_count is { IsDone: false })
        {
            host.StopRoutine(_count);
            UpdateCoins();
        }
        _count = host.StartRoutine(GlobalVariables.Instance!.moneyCounter(numberOfCoins, mCoinsNumberText!));
    }

    public void UpdateCoins() => mCoinsNumberText!.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>Developer shortcut: up to 4000 coins in memory (not saved) and every boost slot open.</summary>
    public void TestSkill()
    {
        GlobalVariables.coins = Math.Min(CoinBalance.Add(GlobalVariables.coins, 4000), 4000);
        foreach (var slot in Slots) slot.UpdatePowersHolder();
        UpdateCoins();
    }

    /// <summary>One start-boost slot: picture with its button (child 0), price (child 2), padlock (child 3).</summary>
    public sealed class PowersHolderBtn : UIElement
    {
        public readonly Image mImage;
        public readonly Image mLockImage;
        public readonly Label mCostNumberText;

        public PowersHolderBtn(GameObject go) : base(go)
        {
            mImage = go.GetChild(0).Get<Image>();
            mCostNumberText = go.GetChild(2).Get<Label>();
            mLockImage = go.GetChild(3).Get<Image>();
        }

        /// <summary>Opens the slot: picture and price in full colour, padlock hidden, button usable.</summary>
        public void UpdatePowersHolder()
        {
            mImage.Color = Color.White;
            mCostNumberText.Color = Color.White;
            mLockImage.GameObject.SetActive(false);
            mImage.GameObject.Get<Button>().Interactable = true;
        }
    }
}
