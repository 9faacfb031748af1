/*
 * Turns each event into one line of JSON and appends it to a local file. The LogEvent overloads
 * meet in Write, which builds the line first and then takes a lock for the size check, the
 * rotation and the append. File errors end there, so callers see no exception from a full disk or
 * a denied path.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Services.Analytics;

/// <summary>
/// Analytics kept on this machine: each event is one JSON line (local time, name, parameters) appended to a
/// file in the data folder. Nothing is sent anywhere. Past <see cref="MaxBytes"/> the file is moved aside as
/// "*.1" (replacing the older one) and a new one begun. A file that cannot be written drops the event.
/// </summary>
public sealed class JsonLinesAnalytics(string path, Func<DateTime> now, Action<string>? warn = null, long maxBytes = JsonLinesAnalytics.MaxBytes) : IAnalyticsSdk
{
    public const long MaxBytes = 4 * 1024 * 1024;
    public const string StandardLoginEvent = "login";

    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);
    private readonly object _gate = new();
    /// <summary>
    /// Volatile because Write reads it without taking the lock.
    /// </summary>
    private volatile bool _collecting = true;
    private bool _warned;

    public string Path { get; } = path;
    public string LoginEventName => StandardLoginEvent;

    public bool CollectionEnabled
    {
        get => _collecting;
        set => _collecting = value;
    }

    /// <summary>
    /// Parsing only validates the text: malformed JSON throws a JsonException, which
    /// AnalyticsController.Init catches to leave analytics off.
    /// </summary>
    public void Create(string optionsJson) => JsonDocument.Parse(optionsJson).Dispose();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // The full path is taken first so that a bare file name still yields a folder to check.
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        return Task.FromResult(folder is not null && Directory.Exists(folder) ? DependencyStatus.Available : DependencyStatus.Unavailable);
    }

    public void LogEvent(string name) => Write(name, null, null);

    public void LogEvent(string name, string parameter, string value) => Write(name, parameter, value);

    public void LogEvent(string name, string parameter, int value) => Write(name, parameter, value);

    private void Write(string name, string? parameter, object? value)
    {
        if (!_collecting) return;
        var line = Line(name, parameter, value);
        lock (_gate)
        {
            try
            {
                // Characters can stand for bytes here because the JSON writer's default encoder
                // escapes everything outside ASCII.
                RotateIfFull(line.Length);
                File.AppendAllText(Path, line, NoMark);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_warned) warn?.Invoke($"Analytics events cannot be written to {Path}: {e.Message}");
                // Set under the lock, so one instance warns at most once however many events fail.
                _warned = true;
            }
        }
    }

    private void RotateIfFull(int adding)
    {
        var file = new FileInfo(Path);
        // With a limit of 100, a file of 90 bytes takes a 10-byte line and stays; an 11-byte line
        // moves it aside first.
        if (!file.Exists || file.Length + adding <= maxBytes) return;
        File.Move(Path, Path + ".1", overwrite: true);
    }

    private string Line(string name, string? parameter, object? value)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before the buffer is read below.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now().ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("params");
            if (parameter is not null)
            {
                // Integers stay JSON numbers; the only other values passed in are strings, which
                // the cast relies on.
                if (value is int number) json.WriteNumber(parameter, number);
                else json.WriteString(parameter, (string?)value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
