namespace Engine.Time;

/// <summary>
/// The local date and time the game reads: its source's until it is set, then the set moment moved on by
/// the game clock, so a scripted run can put the calendar at any day and still see time pass as it plays.
/// </summary>
public sealed class SettableLocalDateTime(ILocalDateTime source, GameClock clock) : ISettableLocalDateTime
{
    private DateTime? _setTo;
    private double _setAtClock;

    public DateTime Now => _setTo is { } moment ? moment.AddSeconds(clock.Time - _setAtClock) : source.Now;

    /// <summary>From now on <see cref="Now"/> reads <paramref name="moment"/> plus the game time since this call.</summary>
    public void Set(DateTime moment)
    {
        _setTo = moment;
        _setAtClock = clock.Time;
    }
}
