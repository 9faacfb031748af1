using Engine.Logging;

namespace Game.Services.Analytics;

/// <summary>
/// Starts the analytics service from its options text and logs the game's events with one parameter each.
/// Events before the service has started are dropped with a line in the log. The start-up check may finish
/// on another thread; its flag is set there and the rest is handed to the main thread.
/// </summary>
public sealed class AnalyticsController(IAnalyticsSdk sdk, Log log, Action<Action> onMainThread)
{
    private int _initialized;

    /// <summary>Set on whatever thread the start-up check completes on, read on the main thread.</summary>
    public bool Initialized => Volatile.Read(ref _initialized) == 1;

    public string OptionsText { get; private set; } = "";

    public void Init(string optionsText, Action<bool> onFinished)
    {
        OptionsText = optionsText;
        Debug("Setting Development environment");
        try
        {
            sdk.Create(optionsText);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
        {
            log.Error("The analytics options cannot be read; analytics stays off: " + e.Message);
            onFinished(false);
            return;
        }
        sdk.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.Unavailable;
            if (status == DependencyStatus.Available) Volatile.Write(ref _initialized, 1);
            onMainThread(() => Started(status, onFinished));
        }, TaskScheduler.Default);
    }

    private void Started(DependencyStatus status, Action<bool> onFinished)
    {
        if (status == DependencyStatus.Available)
        {
            Debug("Analytics app created and held.");
            Debug("Enabling data collection.");
            Debug("Set user properties.");
            onFinished(true);
            return;
        }
        onFinished(false);
        log.Error("Could not resolve all analytics dependencies: " + status);
    }

    public void AnalyticsLogin()
    {
        Debug("Logging a login event.");
        sdk.LogEvent(sdk.LoginEventName);
    }

    public void UploadEvent(string eventName, string parameterName, string value)
    {
        if (Initialized) sdk.LogEvent(eventName, parameterName, value);
        else NotReady();
    }

    public void UploadEvent(string eventName, string parameterName, int value)
    {
        if (Initialized) sdk.LogEvent(eventName, parameterName, value);
        else NotReady();
    }

    private void NotReady() => Debug("Analytics has not finished starting; the event is dropped.");

    private void Debug(string message) => log.Info("<color=C85F5F>" + message + "</color>");
}
