/*
 * Checks in one table how the date of the last counted day and today's date decide whether the
 * daily reward cycle stays, moves on or starts again.
 */
using Game.Menus;

namespace Game.Tests.Progress;

/// <summary>
/// Calendar dates count, not hours passed: 23:59:59 to 00:00:00 is a next day after one second. A
/// date earlier than the last one counts as the same day, so a clock set back neither advances nor
/// resets the cycle. 28 February to 1 March is the next day in 2026 but a reset in 2028, where the
/// 29th lies between.
/// </summary>
public class DailyCalendarTests
{
    // Last day counted, today, and what today is to the reward cycle.
    [Theory]
    [InlineData("2026-03-14T23:59:00", "2026-03-14T00:01:00", DayStep.SameDay)]
    [InlineData("2026-03-14T09:00:00", "2026-03-15T08:00:00", DayStep.NextDay)]
    [InlineData("2026-03-14T23:59:59", "2026-03-15T00:00:00", DayStep.NextDay)]
    [InlineData("2026-03-14T09:00:00", "2026-03-16T09:00:00", DayStep.Reset)]
    [InlineData("2026-01-31T20:00:00", "2026-02-01T07:00:00", DayStep.NextDay)]
    [InlineData("2026-01-30T20:00:00", "2026-02-01T07:00:00", DayStep.Reset)]
    [InlineData("2026-04-30T20:00:00", "2026-05-01T07:00:00", DayStep.NextDay)]
    [InlineData("2026-02-28T20:00:00", "2026-03-01T07:00:00", DayStep.NextDay)]
    [InlineData("2028-02-28T20:00:00", "2028-03-01T07:00:00", DayStep.Reset)]
    [InlineData("2028-02-28T20:00:00", "2028-02-29T07:00:00", DayStep.NextDay)]
    [InlineData("2028-02-29T20:00:00", "2028-03-01T07:00:00", DayStep.NextDay)]
    [InlineData("2026-12-31T23:00:00", "2027-01-01T01:00:00", DayStep.NextDay)]
    [InlineData("2026-03-31T12:00:00", "2027-04-01T12:00:00", DayStep.Reset)]
    [InlineData("2026-12-30T12:00:00", "2027-01-01T12:00:00", DayStep.Reset)]
    [InlineData("2026-03-15T12:00:00", "2026-03-14T12:00:00", DayStep.SameDay)]
    [InlineData("2027-01-01T12:00:00", "2026-12-31T12:00:00", DayStep.SameDay)]
    public void Today_against_the_last_day_counted(string last, string today, DayStep expected) =>
        Assert.Equal(expected, DailyCalendar.Step(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture)));
}
