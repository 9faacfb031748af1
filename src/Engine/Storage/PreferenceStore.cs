using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The key-value preference store: typed int, float and text values held in memory and written to disk
/// as a whole. <see cref="Save"/> only asks for a write; the frame loop (<see cref="Pump"/>) hands the
/// values to a worker thread at most every <see cref="SecondsBetweenWrites"/>, so a burst of saves never
/// holds up a frame. <see cref="SaveNow"/> and <see cref="Flush"/> write without waiting for the interval.
/// Every write is atomic (temporary file, flushed, renamed over the old one).
/// Loading keeps every entry that can be read. A file that is damaged is kept aside under a new name (never
/// overwritten); one that cannot be read or set aside is left alone and the store plays on without saving.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The shortest time between two writes asked for by <see cref="Save"/>.</summary>
    public const float SecondsBetweenWrites = 0.25f;

    private const int DroppedNamesShown = 8;

    private Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private readonly SaveWriter? _writer;
    private bool _pending;
    private float _sinceWrite = SecondsBetweenWrites;

    /// <summary>An in-memory store that saves nowhere (tests).</summary>
    public PreferenceStore(Log log)
    {
        _log = log;
    }

    /// <summary>A store backed by <paramref name="path"/>, loaded now.</summary>
    public PreferenceStore(string path, Log log)
    {
        _path = path;
        _log = log;
        _writer = new SaveWriter(path, Serialize);
        Load();
    }

    public string? FilePath => _path;

    /// <summary>How many saves have been asked for (the runner and tests read it).</summary>
    public int SaveCount { get; private set; }

    /// <summary>How many saves have reached the disk.</summary>
    public int WriteCount => _writer?.Writes ?? 0;

    /// <summary>
    /// Set when the save on disk could not be read or set aside: it is left untouched, and nothing is
    /// written over it for the rest of the run. <see cref="LoadProblem"/> says why.
    /// </summary>
    public bool SavingDisabled { get; private set; }

    public string? LoadProblem { get; private set; }

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>The int stored under <paramref name="key"/>; the default when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Text ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => _values[key] = PreferenceValue.Of(value);
    public void SetFloat(string key, float value) => _values[key] = PreferenceValue.Of(value);
    public void SetString(string key, string value) => _values[key] = PreferenceValue.Of(value ?? "");

    /// <summary>"int", "float" or "text" for a stored key, else null.</summary>
    public string? TypeOf(string key) => _values.TryGetValue(key, out var e)
        ? e.Kind switch { PreferenceKind.Int => "int", PreferenceKind.Float => "float", _ => "text" }
        : null;

    /// <summary>The value of a key as shown by the runner's dump.</summary>
    public object? ValueOf(string key) => _values.TryGetValue(key, out var e)
        ? e.Kind switch { PreferenceKind.Int => e.Int, PreferenceKind.Float => e.Float, _ => e.Text }
        : null;

    /// <summary>Asks for the values to be written; the write follows within <see cref="SecondsBetweenWrites"/>.</summary>
    public void Save()
    {
        SaveCount++;
        _pending = true;
    }

    /// <summary>
    /// Called by the frame loop with the frame's real time: reports failed writes to the log and hands a
    /// pending save to the worker once the interval since the last write has passed.
    /// </summary>
    public void Pump(float deltaSeconds)
    {
        _sinceWrite += deltaSeconds;
        ReportFailures();
        if (_pending && _sinceWrite >= SecondsBetweenWrites) StartWrite();
    }

    /// <summary>Writes a pending save at once, off the frame thread (focus loss, a level's result).</summary>
    public void SaveNow()
    {
        if (_pending) StartWrite();
    }

    /// <summary>
    /// Writes every value now and waits until the disk has it (quitting). A disk that refuses (full,
    /// read-only, gone) is logged as an error and reported by returning false; the values stay in memory
    /// and the next save tries again.
    /// </summary>
    public bool Flush()
    {
        SaveCount++;
        StartWrite();
        var written = _writer?.WaitUntilIdle() ?? true;
        ReportFailures();
        return written && !SavingDisabled;
    }

    private void StartWrite()
    {
        _pending = false;
        _sinceWrite = 0;
        if (_writer is null || SavingDisabled) return;
        _writer.Write(_values);
    }

    private void ReportFailures()
    {
        if (_writer is null) return;
        foreach (var failure in _writer.TakeFailures()) _log.Error(failure);
    }

    private static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("values");
            foreach (var (key, e) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (e.Kind)
                {
                    case PreferenceKind.Int: json.WriteString("type", "int"); json.WriteNumber("value", e.Int); break;
                    case PreferenceKind.Float: json.WriteString("type", "float"); WriteFloat(json, e.Float); break;
                    default: json.WriteString("type", "text"); json.WriteString("value", e.Text); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // JSON has no NaN or infinity; written as numbers they would make every save throw, so they go as text.
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value)) json.WriteNumber("value", value);
        else json.WriteString("value", value.ToString(CultureInfo.InvariantCulture));
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        byte[] content;
        try
        {
            content = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"The saved progress {_path} cannot be read ({e.Message}); playing on without saving, so it stays as it is.");
            return;
        }
        var dropped = new List<string>();
        if (SaveFileReader.Read(content, dropped) is not { } values)
        {
            if (KeepAside(move: true) is { } aside)
                _log.Warning($"The saved preferences could not be read; kept them as {aside} and started fresh.");
            return;
        }
        _values = values;
        if (dropped.Count == 0) return;
        // The file stays in place until the next save replaces it, so a crash before then loses nothing.
        if (KeepAside(move: false) is { } copy)
            _log.Warning($"{dropped.Count} saved value(s) could not be read and were dropped: {DroppedNames(dropped)}; the rest is kept, and the original file as {copy}.");
    }

    /// <summary>Sets the save file aside under a new name; null (and saving off) when that is refused.</summary>
    private string? KeepAside(bool move)
    {
        var aside = $"{_path}.unreadable-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{_path}.unreadable-{n}";
        try
        {
            if (move) File.Move(_path!, aside);
            else File.Copy(_path!, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"The saved progress {_path} is damaged and cannot be set aside ({e.Message}); playing on without saving, so it stays as it is.");
            return null;
        }
    }

    private void Refuse(string problem)
    {
        SavingDisabled = true;
        LoadProblem = problem;
        _log.Error(problem);
    }

    private static string DroppedNames(List<string> dropped) =>
        string.Join(", ", dropped.Take(DroppedNamesShown)) + (dropped.Count > DroppedNamesShown ? $" and {dropped.Count - DroppedNamesShown} more" : "");

    /// <summary>The store as text (debugging).</summary>
    public override string ToString() => Encoding.UTF8.GetString(Serialize(_values));
}
