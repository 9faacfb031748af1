using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Progress;

namespace Game.Menus;

/// <summary>
/// Coins for coming back on consecutive calendar days: a cycle of six days kept in "LevelReward". Sits on
/// the object that holds the "DailyReward" pop-up; each time it is created (every main menu) it compares
/// today with the last day the game counted and, on a new day, brings the pop-up in showing that day.
/// </summary>
public sealed class DailyRewards : Component
{
    public const string PopUp = "DailyReward";
    public const string Arrival = "DailyRewardArrival";
    public const string Departing = "DailyRewardDeparting";
    public const string DayState = "DailyRewardDay";
    public const string MoneyTextPath = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";
    public const int Days = 6;

    /// <summary>Coins by day of the cycle; index 0 is never paid.</summary>
    public static readonly int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];

    /// <summary>The current day of the cycle, 0 (never rewarded) to 6; mirrored in "LevelReward".</summary>
    public static int LevelReward;

    public bool rewardCompleted;
    public Label? moneyText;

    /// <summary>The menu's own coin label, counted up with the pop-up's when the reward is collected; set in the scene.</summary>
    public Label? menuCoinsText;
    public DateTime quitTime;
    public string lastPlayDate = "";
    public string timeQuitString = "";

    /// <summary>True when this visit counted a new day and brought the pop-up in.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Seconds the pop-up stays after its coins are counted, before it leaves.</summary>
    public float leaveAfterCollect = 1.2f;

    public static void ResetClassState() => LevelReward = 0;

    // Fires before the main menu's first frame, once every pop-up's animator is awake: the day comparison,
    // and the pop-up's arrival on a new day.
    protected override void Start()
    {
        moneyText = GameObject.FindRequired(MoneyTextPath).Get<Label>();
        moneyText.Text = "0";
        var prefs = Runtime.Prefs;
        var today = Runtime.LocalTime.Now;
        LevelReward = Math.Clamp(prefs.HasKey(PrefKeys.LevelReward) ? prefs.GetInt(PrefKeys.LevelReward) : 0, 0, Days);

        var last = LastCountedDay();
        if (last is null)
        {
            LevelReward = 0;
            prefs.SetInt(PrefKeys.LevelReward, LevelReward);
            prefs.Save();
            return;
        }

        var step = DailyCalendar.Step(last.Value, today);
        if (step == DayStep.SameDay) return;

        NextDay(step);
        ShowCycle();
        GameObject.FindRequired(PopUp).Get<Animator>().Play(Arrival);
        Arrived = true;
        GameObject.FindRequired(DayPath(LevelReward)).Get<Animator>().Play(DayState);
        prefs.SetInt(PrefKeys.LevelReward, LevelReward);
        prefs.SetString(PrefKeys.DailyRewardDay, today.ToString(DayFormat, CultureInfo.InvariantCulture));
        prefs.Save();
    }

    /// <summary>Lights the image of one day's card as the day the player is on.</summary>
    public void SetActiveDay(int dayNumber) =>
        DayImage(dayNumber).Color = new Color(1, 1, 1, 1);

    /// <summary>Pays today's coins once, counting them up on the pop-up, then lets the pop-up leave.</summary>
    public void TakeReward()
    {
        if (rewardCompleted) return;
        rewardCompleted = true;
        if (LevelReward is >= 1 and <= Days && GlobalVariables.Instance is { } store)
        {
            var amount = DailyRewardAmount[LevelReward];
            StartRoutine(store.moneyCounter(amount, moneyText!));
            if (menuCoinsText is not null) StartRoutine(store.MoneyCounter(amount, menuCoinsText));
        }
        Invoke(nameof(HideAfterSixtDay), leaveAfterCollect);
    }

    /// <summary>The collect button: today's reward, whatever the day of the cycle.</summary>
    public void Collect() => TakeReward();

    /// <summary>The sixth day pays what its card shows, like every other day.</summary>
    public void TakeSixthReward() => TakeReward();

    /// <summary>Sends the pop-up away.</summary>
    public void HideAfterSixtDay() => GameObject.FindRequired(PopUp).Get<Animator>().Play(Departing);

    // Fires when the game loses or regains focus: leaving is the moment the next day is counted from.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) WriteQuitTime();
    }

    // Fires when the game closes.
    protected override void OnApplicationQuit() => WriteQuitTime();

    private void WriteQuitTime()
    {
        // The championship lock is kept with the same moment, so a game closed without quitting charges it right.
        Level.Championship.Timer.StoreLock(Runtime.Prefs, Runtime.LocalTime.Now);
        timeQuitString = Runtime.Prefs.GetString(PrefKeys.VremeQuit);
        Runtime.Prefs.Save();
    }

    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>
    /// The later of the day the game was last left ("VremeQuit") and the last day the cycle counted: the
    /// second keeps a return to the menu on the same day, or a clock set back, from paying a day again.
    /// Null when the game has never been left.
    /// </summary>
    private DateTime? LastCountedDay()
    {
        var prefs = Runtime.Prefs;
        DateTime? last = null;
        if (prefs.HasKey(PrefKeys.VremeQuit))
        {
            lastPlayDate = prefs.GetString(PrefKeys.VremeQuit);
            if (StoredDateTime.TryParse(lastPlayDate, out quitTime)) last = quitTime;
            else Runtime.Log.Warning($"The stored time the game was last left ('{lastPlayDate}') cannot be read; the daily reward starts again.");
        }
        if (prefs.HasKey(PrefKeys.DailyRewardDay)
            && DateTime.TryParseExact(prefs.GetString(PrefKeys.DailyRewardDay), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var counted)
            && (last is null || counted > last.Value))
            last = counted;
        return last;
    }

    private static void NextDay(DayStep step) =>
        LevelReward = step == DayStep.NextDay && LevelReward < Days ? LevelReward + 1 : 1;

    /// <summary>Dims the days to come and lights the days taken and today.</summary>
    private void ShowCycle()
    {
        for (var day = 1; day <= Days; day++)
        {
            var card = GameObject.FindRequired(DayPath(day));
            card.Find("Collected")?.SetActive(day < LevelReward);
            DayImage(day).Color = day <= LevelReward ? Color.White : new Color(1, 1, 1, 0.45f);
        }
        SetActiveDay(LevelReward);
    }

    private Image DayImage(int day) =>
        GameObject.FindRequired(DayPath(day) + "/Image").Get<Image>();

    public static string DayPath(int day) => "DailyReward/AnimationHolder/Body/DaysHolder/Day" + day.ToString(CultureInfo.InvariantCulture);
}
