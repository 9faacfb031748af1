namespace Game.Menus;

/// <summary>How today stands to the last day the game counted: nothing to give, the next day of the cycle, or a fresh cycle.</summary>
public enum DayStep
{
    SameDay,
    NextDay,
    Reset,
}

/// <summary>Calendar rules of the daily reward, in the player's local dates.</summary>
public static class DailyCalendar
{
    /// <summary>
    /// The next calendar day is exactly one day after <paramref name="last"/> (month, year and leap-day
    /// ends included); the same day or an earlier one (a clock set back) gives nothing; any later day
    /// starts the cycle again.
    /// </summary>
    public static DayStep Step(DateTime last, DateTime today)
    {
        var days = (today.Date - last.Date).Days;
        return days <= 0 ? DayStep.SameDay : days == 1 ? DayStep.NextDay : DayStep.Reset;
    }
}
