using Engine.Animation;
using Engine.Core;
using Game.Audio;
using Game.Progress;
using Game.Services.Host;

namespace Game.Level;

// The start power-ups, bought with coins in the goal pop-up before the level is played. Each is paid at most
// once and stays on until the level ends; the order, tip and patience logic read their flags.
public sealed partial class LevelGenerator
{
    public const string PowerSlotsName = "PowerslHolder";
    public const string NotEnoughCoinsState = "NotEnoughCoins";
    private const int BoughtMarkerChild = 4;

    /// <summary>One start power-up: its slot under "PowerslHolder", the name reported to the host, its price and its flag.</summary>
    private sealed record StartPowerUp(int Slot, string HostName, Func<LevelGenerator, int> Price, Func<bool> IsOn, Action TurnOn);

    private static readonly StartPowerUp HintArrows =
        new(0, "HintPower", l => l.hintPowerPrice, () => hintsPowerActive, () => hintsPowerActive = true);

    private static readonly StartPowerUp TipMaster =
        new(1, "TipMasterPower", l => l.tipsMasterPowerPrice, () => tipsMasterPowerActive, () => tipsMasterPowerActive = true);

    private static readonly StartPowerUp HappyTime =
        new(2, "HappyTimePower", l => l.happyTimePowerPrice, () => happyTimePowerActive, () => happyTimePowerActive = true);

    /// <summary>Hint arrows: from the next tap or order, arrows mark the next ingredient and the first side food still wanted.</summary>
    public void ActivateHintPowerUp() => Buy(HintArrows);

    /// <summary>Tip master: tips left from now on cannot be tapped and are collected by themselves a second later.</summary>
    public void ActivateTipMasterPowerUp() => Buy(TipMaster);

    /// <summary>Happy time: every customer whose patience is reset from now on waits 13 s instead of 12.</summary>
    public void ActivateHappyTimePowerUp() => Buy(HappyTime);

    /// <summary>Charges <paramref name="numberOfCoins"/> (negative for a purchase): the goal pop-up counts its coins to the new balance and the header shows it.</summary>
    public void BuyStartPowerUp(int numberOfCoins)
    {
        mPropUps!.BuyStartPowerUp(numberOfCoins);
        mHeaderHolder!.UpdateCoins();
    }

    /// <summary>The goal pop-up's content (coin display and boost slots), found also while the pop-up is closed.</summary>
    private GameObject GoalContent => mPropUps!.mPopUpGoal.SceneObject.FindRequired("AnimationHolder/Body/ContentHolder");

    private void Buy(StartPowerUp power)
    {
        if (power.IsOn()) return;
        var price = power.Price(this);
        if (GlobalVariables.coins < price)
        {
            SoundManager.Required.Play_NoMoney();
            GoalContent.FindRequired("CoinsHolder").Get<Animator>().Play(NotEnoughCoinsState);
            return;
        }

        SoundManager.Required.Play_Boost();
        BuyStartPowerUp(-price);
        power.TurnOn();
        // The patience bar is hidden in Time Attack, where there is nobody's patience to show off.
        if (power == HappyTime) Runtime.Find("CustomerTimer")?.Get<Animator>().Play("CustomerTimerIdle");
        GoalContent.FindRequired(PowerSlotsName).GetChild(power.Slot).GetChild(BoughtMarkerChild).SetActive(true);
        HostActivityCalls.FlurryLevelStartBoostUsed(Runtime.Log, power.HostName);
    }
}
