using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Level.Timers;
using Game.Menus;
using Game.Progress;

namespace Game.Level.PopUps;

/// <summary>The in-level header on "Canvas/MainMenu/AnimationHolder/HeaderHolder": coins, goal counter and the level clock.</summary>
public sealed class HeaderHolder : UIElement
{
    public const string Path = "Canvas/MainMenu/AnimationHolder/HeaderHolder";

    public readonly Label? mCoinsNumberText;
    public readonly Label? mMainGoalText;
    public readonly LevelTimer? mLevelTimer;

    private readonly Action<ShopCloseEvent> _onShopClose;

    /// <summary>Finds the header's parts and starts listening for a shop closing, which resumes the level.</summary>
    public HeaderHolder(GameObject go) : base(go)
    {
        mCoinsNumberText = GetText("CoinHolderlHolder/CoinsText");
        mMainGoalText = GetText("GoalHolder/MainGoalText");
        mLevelTimer = GetSceneObject("LevelTimerHolder/LevelTimer")?.GetComponent<LevelTimer>();
        _onShopClose = OnBtnClick;
        go.Runtime.Events.Register(_onShopClose);
    }

    /// <summary>A shop opened over the level has closed: the level runs on.</summary>
    public void OnBtnClick(ShopCloseEvent shopClose) => mLevelTimer!.SetGameActive();

    /// <summary>Stops listening; the level controller calls it when the gameplay scene goes away.</summary>
    public void StopListening() => sceneObject.Runtime.Events.Unregister(_onShopClose);

    /// <summary>Shows the coin balance.</summary>
    public void UpdateCoins() => mCoinsNumberText!.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>Level mode shows "0/" and the goal, Time Attack "0"; the championship keeps the scene's text.</summary>
    public void InitLevelInfo()
    {
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
            mMainGoalText!.Text = "0/" + LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal.ToString(CultureInfo.InvariantCulture);
        else if (GlobalVariables.GameplayMode == GameplayModes.TimeAttack)
            mMainGoalText!.Text = "0";
    }
}
