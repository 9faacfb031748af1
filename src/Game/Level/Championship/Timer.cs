using System.Collections;
using Engine.Core;
using Engine.Math;
using Engine.Routines;
using Engine.Storage;
using Engine.UI;
using Game.Progress;

namespace Game.Level.Championship;

/// <summary>
/// The championship cooldown on the world chooser: works out how much of the two-hour lock is left whenever
/// the chooser opens, counts it down once a second as HH:MM:SS on the lock panel, and opens the championship
/// button when it runs out. Its remaining seconds are class-wide so that the progress store can save them when
/// the game quits and a rewarded video can shorten them.
/// </summary>
public sealed class Timer : Component
{
    public const string AvailableName = "Available";
    public const string ChefDeselectedName = "ChefDeselected";
    public const string ChefBlueName = "ChefBlue";

    /// <summary>The championship icon's tint while it is locked.</summary>
    public static readonly Color LockedTint = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>Seconds of cooldown left; two hours until something this run has worked it out.</summary>
    public static float counterTime = Cooldown.LockSeconds;

    /// <summary>
    /// The local moment at which <see cref="counterTime"/> was true; null while nothing this run has worked out
    /// the lock (then <see cref="counterTime"/> is only its starting value and means nothing).
    /// </summary>
    public static DateTime? counterTimeAt;

    public Label? timerText;
    public GameObject? Available;
    public GameObject? ChefDeselected;
    public float counterTimeStart;
    public int minutes;
    public int seconds;
    public int hours;
    public string previousDateTimeString = "";
    public string currentDateTimeString = "";

    private bool _opened;

    /// <summary>
    /// The lock left at <paramref name="now"/>, for saving: the live countdown when this run knows it, else the
    /// stored record; null when there is no lock on record at all (a player who never played).
    /// </summary>
    public static float? LeftAt(PreferenceStore prefs, DateTime now) =>
        counterTimeAt is { } at ? Cooldown.Left(counterTime, at, now) : Cooldown.Stored(prefs, now);

    /// <summary>
    /// Stores the lock left now ("ChefTimer", only when there is a lock on record) with the moment it is true
    /// ("VremeQuit"), so the two always agree: a round's submission, the quit, and any other writer of the moment
    /// (leaving the game) go through here.
    /// </summary>
    public static void StoreLock(PreferenceStore prefs, DateTime now)
    {
        if (LeftAt(prefs, now) is { } left) prefs.SetFloat(PrefKeys.ChefTimer, left);
        prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(now));
    }

    /// <summary>A round was just submitted: the full lock starts now.</summary>
    public static void StartLock(DateTime now)
    {
        counterTime = Cooldown.LockSeconds;
        counterTimeAt = now;
    }

    // Fires each time the chooser opens (its object becomes active): the lock left, then the countdown or the
    // open button. Closing the chooser stops the countdown, so every opening works the lock out afresh.
    protected override void OnEnable()
    {
        var prefs = Runtime.Prefs;
        var now = Runtime.LocalTime.Now;
        Available ??= Runtime.Find(AvailableName);
        ChefDeselected ??= Runtime.Find(ChefDeselectedName);
        previousDateTimeString = prefs.GetString(PrefKeys.VremeQuit);
        currentDateTimeString = StoredDateTime.Format(now);

        if (LeftAt(prefs, now) is not { } left)
        {
            prefs.SetInt(PrefKeys.ChefPlayed, 0);
            OpenMode();
            return;
        }

        counterTime = left;
        counterTimeAt = now;
        if (counterTime >= 1)
        {
            prefs.SetInt(PrefKeys.ChefPlayed, 0);
            prefs.Save();
            counterTimeStart = counterTime;
            ShowLocked();
            Services.AdsManager.Instance?.UpdateActiveSceneGameObjs(true);
            SetTimerText();
            StartRoutine(nameof(TimerDecrease));
        }
        else
        {
            counterTime = 0;
            prefs.SetInt(PrefKeys.ChefPlayed, 1);
            prefs.Save();
            OpenMode();
        }
    }

    /// <summary>Shows <see cref="counterTime"/> on the read-out; opens the mode once it has run out.</summary>
    public void SetTimerText()
    {
        var total = (int)counterTime;
        seconds = total % 60;
        minutes = total / 60 % 60;
        hours = total / 3600;
        if (timerText is not null) timerText.Text = Cooldown.Readout(counterTime);
        if (total <= 0) OpenMode();
    }

    /// <summary>Changes the lock by some seconds, never above what it was when the chooser opened.</summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        SetTimerText();
    }

    /// <summary>The once-a-second countdown while the chooser is loaded.</summary>
    public IEnumerator TimerDecrease()
    {
        while (counterTime >= 1)
        {
            yield return Wait.Seconds(1f);
            counterTime -= 1;
            counterTimeAt = Runtime.LocalTime.Now;
            SetTimerText();
        }
        OpenMode();
    }

    /// <summary>The lock panel shown, the button not usable and its icon greyed, whatever the scene's defaults.</summary>
    private void ShowLocked()
    {
        _opened = false;
        Available?.SetActive(true);
        if (ChefDeselected is null) return;
        ChefDeselected.Get<Button>().Interactable = false;
        if (ChefDeselected.Find(ChefBlueName)?.GetComponent<Image>() is { } icon) icon.Color = LockedTint;
    }

    /// <summary>The championship can be played again: the lock panel hides, the button works, its icon shows in full colour. Once.</summary>
    private void OpenMode()
    {
        if (_opened) return;
        _opened = true;
        Available?.SetActive(false);
        if (ChefDeselected is not null)
        {
            ChefDeselected.Get<Button>().Interactable = true;
            if (ChefDeselected.Find(ChefBlueName)?.GetComponent<Image>() is { } icon) icon.Color = Color.White;
        }
        Runtime.Prefs.Save();
        Runtime.Log.Info("Chef Championship open");
    }
}
