using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Foundation;
using Game.Audio;

namespace Game.Level.Timers;

/// <summary>
/// The level's clock on "HeaderHolder/LevelTimerHolder/LevelTimer": a once-a-second countdown shown as MM:SS and
/// as a ring that drains from green through yellow to red. It adds and removes seconds, runs the two clock
/// power-ups, pauses and resumes the level, and when the time is up ends it with its result.
/// </summary>
public sealed partial class LevelTimer : Component
{
    public const string ObjectName = "LevelTimer";
    public const string Countdown = "TimerDecrease";
    private const int LastSeconds = 10;

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Yellow = new(1, 0.92157f, 0.01569f, 1);
    private static readonly string?[] TimeTexts = new string?[6000];

    public Image? timerImage;
    public Label? timerText;
    public Color MyGreen = new(0.01961f, 0.97255f, 0.45490f, 1);
    public Color Add2GreenMain = new(0.69804f, 1, 0, 1);
    public Color Add2GreenOutline = new(0.00392f, 0.30980f, 0.04314f, 1);
    public Color Remove2RedMain = new(0.66275f, 0.01961f, 0.01961f, 1);
    public Color PowerMain = new(1, 0.92941f, 0, 1);
    public Color PowerOutline = new(0.58039f, 0, 0, 1);

    /// <summary>Seconds left; the scene's full level time until the clock starts.</summary>
    public float counterTime = 60f;

    /// <summary>The full time, taken when the clock starts; added seconds never go above it.</summary>
    public float counterTimeStart;

    public int minutes;
    public int seconds;

    /// <summary>Percent of the ring per second.</summary>
    public float timeUnit;

    public bool isPause;
    public bool timeFrezzeActive;

    /// <summary>The level's start has set the clock going (it may be paused or frozen since).</summary>
    public bool clockStarted { get; private set; }

    /// <summary>The last-ten-seconds warning (the clock's alarm and its sound) is on.</summary>
    private bool _lastSecondsWarning;

    /// <summary>The clock has run out; the level is over and nothing restarts it.</summary>
    public bool timeIsUp { get; private set; }

    private SecondTicks? _ticks;
    private Animator? _clock;
    private Animator? _addTimeSeconds;
    private Label? _secondsText;
    private Outline? _secondsOutline;

    private Animator ClockAnimator => _clock ??= Runtime.FindRequired("ClockHolder").Get<Animator>();

    // Fires before the first frame: takes the ring and the read-out and shows the full time.
    protected override void Start()
    {
        timerImage = GameObject.Get<Image>();
        timerText = GameObject.GetChild(0).Get<Label>();
        timeUnit = 100f / counterTime;
        counterTimeStart = counterTime;
        PrepareTimeTexts();
        PrepareCalls(nameof(ShowWinLosePopUpWithDelay), nameof(TimeFreezeRoutine));
        SetTimerText();
    }

    /// <summary>
    /// The level's full time becomes <paramref name="seconds"/> (the extra-time video): the clock shows it, and
    /// added seconds may reach it, so buying time afterwards never takes any away.
    /// </summary>
    public void SetFullTime(float seconds)
    {
        counterTime = counterTimeStart = seconds;
        timeUnit = 100f / seconds;
        PrepareTimeTexts();
        SetTimerText();
    }

    /// <summary>The level starts: the clock counts down once a second.</summary>
    public void StartLevelTimer()
    {
        clockStarted = true;
        RestartCountdown();
    }

    /// <summary>The tips tutorial is over: the clock goes on.</summary>
    public void StartTimerDecreaseForTut() => RestartCountdown();

    /// <summary>The tips tutorial holds the clock.</summary>
    public void StopTimerDecrease() => StopRoutine(Countdown);

    /// <summary>One countdown at a time: starting again replaces one still waiting for its tick.</summary>
    private void RestartCountdown()
    {
        StopRoutine(Countdown);
        StartRoutine(Countdown);
    }

    /// <summary>The countdown routine (started by name): a tick a second while the level is active.</summary>
    public IEnumerator TimerDecrease() => (_ticks ??= new SecondTicks(static () => LevelGenerator.gameActive, TickSecond)).Restart();

    private void TickSecond()
    {
        timerImage!.FillAmount -= timeUnit * 0.01f;
        ColourRing();
        counterTime -= 1;
        UpdateLastSecondsWarning();
        SetTimerText();
    }

    /// <summary>Shows the time left as MM:SS; at zero or below the time is up.</summary>
    public void SetTimerText()
    {
        var total = (int)counterTime;
        seconds = total % 60;
        minutes = total / 60;
        if (total <= 0)
        {
            TimeUp();
            return;
        }
        timerText!.Text = (uint)total < TimeTexts.Length ? TimeTexts[total] ??= ClockText(total) : ClockText(total);
    }

    /// <summary>Makes the read-outs of every second up to the full time before play, so the countdown makes no text.</summary>
    private void PrepareTimeTexts()
    {
        var last = Math.Min((int)counterTimeStart, TimeTexts.Length - 1);
        for (var total = 1; total <= last; total++) TimeTexts[total] ??= ClockText(total);
    }

    private static string ClockText(int total)
    {
        var m = total / 60;
        var s = total % 60;
        return (total < 600 ? "0" + CachedText.Of(m) : CachedText.Of(m)) + (s < 10 ? ":0" : ":") + CachedText.Of(s);
    }

    /// <summary>
    /// Time Attack's reward (+2 for a served order) and penalty (−2 for a wrong tap): the seconds float up over the
    /// clock, and the clock never goes above its full time.
    /// </summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        ShowSeconds(numerOfSeconds >= 1 ? PlusLine[numerOfSeconds] : MinusText(numerOfSeconds),
            numerOfSeconds >= 1 ? Add2GreenMain : Remove2RedMain, numerOfSeconds >= 1 ? Add2GreenOutline : Color.White);
        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        UpdateLastSecondsWarning();
        if (!LevelGenerator.gameActive) return;
        SetTimerText();
        timerImage!.FillAmount += timeUnit * numerOfSeconds * 0.01f;
        ColourRing();
    }

    /// <summary>
    /// The warning is on whenever ten seconds or less are left, however the clock got there (a tick, or a
    /// penalty that jumps past ten), and off again when added time lifts the clock above ten.
    /// </summary>
    private void UpdateLastSecondsWarning()
    {
        var due = counterTime <= LastSeconds;
        if (due == _lastSecondsWarning) return;
        _lastSecondsWarning = due;
        ClockAnimator.Play(due ? "ClockLastTenSecondsAndEnd" : "ClockIdle");
        if (due) SoundManager.Required.Play_TimeCountDown();
        else SoundManager.Required.Stop_TimeCountDown();
    }

    private static readonly NumberedLine PlusLine = new("+");
    private static readonly NumberedLine MinusLine = new("-");

    private static string MinusText(int numerOfSeconds) => numerOfSeconds == 0 ? "0" : MinusLine[-numerOfSeconds];

    /// <summary>The "+10" read-out over the clock shows a number of seconds in its colours and floats up.</summary>
    private void ShowSeconds(string text, Color main, Color outline)
    {
        var holder = _addTimeSeconds ??= Runtime.FindRequired("AddTimeSecHolder").Get<Animator>();
        _secondsText ??= holder.GameObject.FindRequired("+10").Get<Label>();
        _secondsOutline ??= _secondsText.GameObject.Get<Outline>();
        holder.Play("AddTime");
        _secondsText.Text = text;
        _secondsText.Color = main;
        _secondsOutline.EffectColor = outline;
    }

    /// <summary>Green above two thirds of the ring, yellow above one third, red below.</summary>
    private void ColourRing()
    {
        var fill = timerImage!.FillAmount;
        timerImage.Color = fill < 0.33f ? Red : fill < 0.66f ? Yellow : MyGreen;
    }
}
