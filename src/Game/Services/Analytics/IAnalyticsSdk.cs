namespace Game.Services.Analytics;

public enum DependencyStatus { Available, Unavailable }

/// <summary>The analytics service the game reports its events to. Its calls are safe from any thread.</summary>
public interface IAnalyticsSdk
{
    /// <summary>The name of the service's own login event.</summary>
    string LoginEventName { get; }

    /// <summary>Sets the service up from its options file's text.</summary>
    void Create(string optionsJson);

    /// <summary>Checks that the service can run; may complete on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Whether events are kept at all; false drops them.</summary>
    bool CollectionEnabled { get; set; }

    void LogEvent(string name);
    void LogEvent(string name, string parameter, string value);
    void LogEvent(string name, string parameter, int value);
}
