using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Foundation;
using Game.Audio;

namespace Game.Level.Timers;

/// <summary>
/// The customer's patience on "CustomerTimerBar": 12 seconds (13 with happy time) counted down once a second
/// while the level and the customer are active. The bar drains and the figure turns nervous, then mad; at zero
/// the customer storms off, the order is lost and the next customer comes.
/// </summary>
public sealed class CustomerTimer : Component
{
    public const string ObjectName = "CustomerTimerBar";
    public const string Countdown = "TimerDecrease";
    public const float Patience = 12f;
    public const float HappyTimePatience = 13f;
    private const float RestartSeconds = 0.7f;
    private const float NextOrderSeconds = 0.3f;
    private const float FreezeSeconds = 5f;
    private const float AddedSeconds = 10f;

    public Image? timerImage;

    /// <summary>Patience left in whole seconds.</summary>
    public float counterTime = Patience;

    /// <summary>The full patience of the customer at the counter; added time never goes above it.</summary>
    public float counterTimeStart;

    /// <summary>Percent of the bar per second: the customer's full patience empties the bar exactly.</summary>
    public float timeUnit;

    public Animator? Character;
    public GameObject? CharacterChangerObject;
    public GameObject? CorrectHolder;

    private SecondTicks? _ticks;

    private static float FullPatience => LevelGenerator.happyTimePowerActive ? HappyTimePatience : Patience;

    // Fires before the first frame.
    protected override void Start()
    {
        PrepareCalls(nameof(StartCustomerTimer), nameof(GenerateNewOrder));
        CharacterChangerObject = Runtime.FindRequired("CharacterHolder");
        CorrectHolder = Runtime.FindRequired("CorrectHolder");
        Character = Runtime.FindRequired("CharacterHolder/AnimationHolder").Get<Animator>();
        TakeFullPatience();
        timerImage = GameObject.Get<Image>();
    }

    /// <summary>The patience a new customer gets (13 s with happy time), and the bar's step to match it.</summary>
    private void TakeFullPatience()
    {
        counterTime = counterTimeStart = FullPatience;
        timeUnit = 100f / counterTimeStart;
    }

    /// <summary>Patience starts running for the customer at the counter.</summary>
    public void StartCustomerTimer()
    {
        LevelGenerator.customerActive = true;
        RestartCountdown();
    }

    /// <summary>Patience stops: the order was served, or the customer is being replaced.</summary>
    public void StopCustomerTimer()
    {
        StopRoutine(Countdown);
        LevelGenerator.customerActive = false;
    }

    /// <summary>Full patience for the next customer, whose countdown starts a moment later.</summary>
    public void ResetCustomerTimer()
    {
        LevelGenerator.isMadCustomer = false;
        TakeFullPatience();
        StopCustomerTimer();
        timerImage!.FillAmount = 1;
        Invoke(nameof(StartCustomerTimer), RestartSeconds);
    }

    /// <summary>Patience runs on from where it stopped (after a pause, a freeze or the tips tutorial).</summary>
    public void ContinueCustomerTimer() => RestartCountdown();

    /// <summary>Scene-bound: patience stands still for five seconds.</summary>
    public void TimeFreeze() => StartRoutine(FreezeRoutine());

    /// <summary>Scene-bound: ten more seconds of patience, never above the full patience.</summary>
    public void AddTime()
    {
        counterTime = Math.Min(counterTime + AddedSeconds, counterTimeStart);
        timerImage!.FillAmount += timeUnit * AddedSeconds * 0.01f;
    }

    /// <summary>A lost customer's delayed call: the level controller draws the next order.</summary>
    public void GenerateNewOrder() => Runtime.FindRequired(LevelGenerator.ObjectName).Get<LevelGenerator>().GenerateNewOrder();

    /// <summary>One countdown at a time: starting again replaces a countdown still waiting for its tick.</summary>
    private void RestartCountdown()
    {
        StopRoutine(Countdown);
        StartRoutine(Countdown);
    }

    /// <summary>The countdown routine (started by name): a tick a second while the customer and the level are active.</summary>
    public IEnumerator TimerDecrease() =>
        (_ticks ??= new SecondTicks(static () => LevelGenerator.customerActive && LevelGenerator.gameActive, Tick)).Restart();

    private void Tick()
    {
        timerImage!.FillAmount -= timeUnit * 0.01f;
        counterTime -= 1;
        if (counterTime == 0)
        {
            if (LevelGenerator.hintsPowerActive || LevelGenerator.tutorial) HideIngredientHints();
            SoundManager.Required.Stop_CustomerMad();
            SoundManager.Required.Play_CustomerMadDeparting();
            Character!.Play("CharacterMadDeparting");
            // The order left with the customer: nothing can be served until the next one is drawn.
            Runtime.FindRequired(LevelGenerator.ObjectName).Get<LevelGenerator>().DisableInteraction();
            ResetCustomerTimer();
            Invoke(nameof(GenerateNewOrder), NextOrderSeconds);
        }
        else if (counterTime >= 4)
        {
            Character!.Play(counterTime < 8 ? "CharacterNervous" : "CharacterIdle");
        }
        else
        {
            SoundManager.Required.Play_CustomerMad();
            LevelGenerator.isMadCustomer = true;
            Character!.Play("CharacterMad");
        }
    }

    private void HideIngredientHints()
    {
        var holder = Runtime.FindRequired("IngredientsHolder");
        for (var k = 0; k < LevelGenerator.IngredientCount; k++) holder.GetChild(k).GetChild(0).GetChild(0).SetActive(false);
    }

    private IEnumerator FreezeRoutine()
    {
        LevelGenerator.customerActive = false;
        yield return Wait.Seconds(FreezeSeconds);
        LevelGenerator.customerActive = true;
        RestartCountdown();
    }
}
