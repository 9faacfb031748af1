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

/// <summary>A hand-set local clock for tests and replays.</summary>
public sealed class ManualLocalDateTime(DateTime start) : ILocalDateTime
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}
