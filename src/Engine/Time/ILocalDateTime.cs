namespace Engine.Time;

/// <summary>The local date and time of the player's machine (daily rewards, cooldowns). Injected so tests
/// can set the calendar.</summary>
public interface ILocalDateTime
{
    DateTime Now { get; }
}

/// <summary>The real local clock of the machine.</summary>
public sealed class SystemLocalDateTime : ILocalDateTime
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A local clock that can be put at another moment (the headless runner's <c>clock</c> command).</summary>
public interface ISettableLocalDateTime : ILocalDateTime
{
    void Set(DateTime moment);
}

/// <summary>A hand-set local clock for tests and replays.</summary>
public sealed class ManualLocalDateTime(DateTime start) : ISettableLocalDateTime
{
    public DateTime Now { get; set; } = start;
    public void Set(DateTime moment) => Now = moment;
    public void Advance(TimeSpan by) => Now += by;
}
