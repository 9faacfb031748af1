using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;
using Game.Foundation;
using Game.Level.PopUps;
using Game.Audio;
using Game.Progress;
using Game.Services.Host;

namespace Game.Level.Timers;

// The clock power-ups, bought with coins during play: ten more seconds, and five seconds of frozen time.
public sealed partial class LevelTimer
{
    public const int PowerPrice = 500;
    public const float TimeLimit = 60f;
    public const float TimeLimitAfterVideo = 75f;
    private const float AddedSeconds = 10f;
    private const float AddedSecondsAfterVideo = 15f;
    private const float FreezeSeconds = 5f;

    private static readonly NumberedLine AddTimeLine = new("AddTime ");
    private static readonly NumberedLine TimeFreezeLine = new("TimeFreeze ");

    /// <summary>The add-time power-up: 500 coins for 10 seconds (15 after the extra-time video), while the clock is below its limit; never above the full time.</summary>
    public void AddTime()
    {
        Runtime.Log.Info(AddTimeLine[GlobalVariables.coins]);
        var limit = LevelGenerator.timeVideoWatched ? TimeLimitAfterVideo : TimeLimit;
        if (GlobalVariables.coins >= PowerPrice && counterTime < limit)
        {
            var button = Runtime.FindRequired("AddTimeImage").Get<Button>();
            button.Interactable = false;
            SoundManager.Required.Play_PowerUp();
            PayPower();

            // The read-out and the ring show the seconds the clock really gains: 15 after the video, fewer near the full time.
            var bonus = LevelGenerator.timeVideoWatched ? AddedSecondsAfterVideo : AddedSeconds;
            var added = Math.Clamp(counterTimeStart - counterTime, 0f, bonus);
            ShowSeconds(PlusLine[(int)MathF.Round(added)], PowerMain, PowerOutline);
            counterTime += added;
            UpdateLastSecondsWarning();
            if (LevelGenerator.gameActive)
            {
                SetTimerText();
                timerImage!.FillAmount += timeUnit * added * 0.01f;
                ColourRing();
            }
            button.Interactable = true;
            HostActivityCalls.FlurryInGamePowerUsed(Runtime.Log, "AddTime");
        }
        else if (GlobalVariables.coins < PowerPrice)
        {
            NotEnoughCoins();
        }
    }

    /// <summary>The time-freeze power-up: 500 coins for five seconds in which neither clock runs; not with under two seconds left.</summary>
    public void TimeFreeze()
    {
        Runtime.Log.Info(TimeFreezeLine[GlobalVariables.coins]);
        // Before the level's start has set the clock going there is nothing to freeze: the start would run the clocks under the ice.
        if (!clockStarted) return;
        if (!LevelGenerator.timeFreezeActive && GlobalVariables.coins >= PowerPrice)
        {
            if (minutes < 1 && seconds < 2) return;
            SoundManager.Required.Play_PowerUp();
            PayPower();
            SoundManager.Required.Play_Coins();
            StartRoutine(nameof(TimeFreezeRoutine));
            HostActivityCalls.FlurryInGamePowerUsed(Runtime.Log, "TimeFreeze");
        }
        else if (GlobalVariables.coins < PowerPrice)
        {
            NotEnoughCoins();
        }
    }

    public IEnumerator TimeFreezeRoutine()
    {
        var levelMode = GlobalVariables.GameplayMode == GameplayModes.Level;
        timeFrezzeActive = true;
        SoundManager.Required.Pause_TimeCountDown();
        ClockAnimator.Speed = 0;
        LevelGenerator.gameActive = false;
        LevelGenerator.timeFreezeActive = true;
        Ice("IceHolderBg", "IceArriving");
        Ice("IceHolderMainTimer", "IceArriving");
        if (levelMode) Ice("IceHolderCustomerTimer", "IceArriving");

        yield return Wait.Seconds(FreezeSeconds);
        while (isPause) yield return null;

        SoundManager.Required.Resume_TimeCountDown();
        ClockAnimator.Speed = 1;
        Ice("IceHolderBg", "IceDeparting");
        Ice("IceHolderMainTimer", "IceDeparting");
        if (levelMode)
        {
            Ice("IceHolderCustomerTimer", "IceDeparting");
            LevelGenerator.customerActive = true;
            LevelGenerator.gameActive = true;
            Runtime.FindRequired(CustomerTimer.ObjectName).Get<CustomerTimer>().ContinueCustomerTimer();
        }
        LevelGenerator.gameActive = true;
        LevelGenerator.timeFreezeActive = false;
        timeFrezzeActive = false;
        RestartCountdown();
    }

    private void PayPower()
    {
        GlobalVariables.coins = CoinBalance.Add(GlobalVariables.coins, -PowerPrice);
        Runtime.Prefs.SetInt(PrefKeys.Coins, GlobalVariables.coins);
        Runtime.Prefs.Save();
        Runtime.FindRequired(HeaderHolder.Path).FindRequired("CoinHolderlHolder/CoinsText").Get<Label>().Text = CachedText.Of(GlobalVariables.coins);
    }

    private void NotEnoughCoins()
    {
        SoundManager.Required.Play_NoMoney();
        Runtime.FindRequired("HeaderHolder/CoinHolderlHolder").Get<Animator>().Play("NotEnoughCoins");
    }

    private void Ice(string holder, string state) => Runtime.FindRequired(holder).Get<Animator>().Play(state);
}
