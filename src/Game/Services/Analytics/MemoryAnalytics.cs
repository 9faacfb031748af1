/*
 * Appends each logged event to a list as a name, parameter and value, with nulls when only a name
 * is given. SDKManager creates one when no analytics service is registered, and sets
 * CollectionEnabled from the saved preference.
 */
namespace Game.Services.Analytics;

/// <summary>Analytics that keeps its events in memory: the stand-in when the host gives the game no analytics file.</summary>
public sealed class MemoryAnalytics : IAnalyticsSdk
{
    private readonly List<(string Name, string? Parameter, object? Value)> _events = [];

    public string LoginEventName => JsonLinesAnalytics.StandardLoginEvent;
    public bool CollectionEnabled { get; set; } = true;
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>
    /// Returns a new list copied under the lock, so a caller can enumerate it while Add appends on
    /// another thread.
    /// </summary>
    public IReadOnlyList<(string Name, string? Parameter, object? Value)> Events
    {
        get
        {
            lock (_events) return [.. _events];
        }
    }

    /// <summary>
    /// Parses only to validate: malformed JSON throws, and the parsed options are discarded.
    /// </summary>
    public void Create(string optionsJson) => System.Text.Json.JsonDocument.Parse(optionsJson).Dispose();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public void LogEvent(string name) => Add(name, null, null);
    public void LogEvent(string name, string parameter, string value) => Add(name, parameter, value);
    public void LogEvent(string name, string parameter, int value) => Add(name, parameter, value);

    private void Add(string name, string? parameter, object? value)
    {
        // Events logged while collection is off are dropped, not queued.
        if (!CollectionEnabled) return;
        lock (_events) _events.Add((name, parameter, value));
    }
}
