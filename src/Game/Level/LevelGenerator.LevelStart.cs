using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;
using Game.Level.Timers;
using Game.Progress;

namespace Game.Level;

// Starting the level: the start routine and the calls it schedules.
public sealed partial class LevelGenerator
{
    public const string ButtonPauseName = "ButtonPause";
    private const float FirstOrderLeadSeconds = 1.5f;
    private const float TrayDelaySeconds = 0.5f;

    /// <summary>The start control: runs the level start routine.</summary>
    public void StartGame()
    {
        PrepareGoalTexts();
        StartRoutine(StartGameRoutine());
    }

    /// <summary>Marks the level as started.</summary>
    public void StartGameChange() => gameStarted = true;

    /// <summary>The tray slides in; a tray whose animator is off (the championship) stays where it is.</summary>
    public void FoodDeliveryStart()
    {
        var animator = FoodDeliveryHolder!.Get<Animator>();
        if (animator.Enabled) animator.Play("TrayArriving");
    }

    public void ActivatePauseButton() => RequiredObject(ButtonPauseName).Get<Button>().Interactable = true;

    /// <summary>The customer figure takes a new look of the current customer type.</summary>
    public void NewCharacter() => mCharacter!.NewCharacter(currentCharacter);

    private IEnumerator StartGameRoutine()
    {
        if (!IsChampionship) GenerateNewOrder();
        yield return Wait.Seconds(FirstOrderLeadSeconds);
        // Paused in the wait (the back key): the level starts only once the pause pop-up is closed.
        var clock = IsChampionship ? null : RequiredObject(LevelTimer.ObjectName).Get<LevelTimer>();
        while (clock is { isPause: true }) yield return null;

        if (!IsChampionship) RequiredObject("ClockHolder").Get<Animator>().Play("ClockIdle");
        gameActive = true;
        Invoke(nameof(FoodDeliveryStart), TrayDelaySeconds);

        if (GlobalVariables.GameplayMode == GameplayModes.Level)
        {
            mCharacter!.mAnimationHolder!.Play("CharacterIArriving");
            customerActive = true;
            RequiredObject(CustomerTimer.ObjectName).Get<CustomerTimer>().StartCustomerTimer();
        }

        Runtime.Log.Info("maxNumberOfSideFoodOrders " + maxNumberOfSideFoodOrders);
        for (var k = 0; k < maxNumberOfSideFoodOrders; k++) mSideFoods[k]!.GameObject.Get<Button>().Interactable = true;
        Runtime.Log.Info("GlobalVariables.numberOfUnlockedIngredients " + GlobalVariables.numberOfUnlockedIngredients);
        for (var k = 0; k < GlobalVariables.numberOfUnlockedIngredients; k++) mFoods[k]!.GameObject.Get<Button>().Interactable = true;

        clock?.StartLevelTimer();
        ActivatePauseButton();
    }
}
