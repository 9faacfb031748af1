using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The key-value preference store: typed int, float and text values held in memory and written as a
/// whole by <see cref="Save"/>. Saving writes a temporary file, flushes it to disk and renames it over the
/// old one, so a crash mid-save leaves the previous file intact. A file that cannot be read is moved aside
/// under a new name (never overwritten) and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, Text }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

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
        Load();
    }

    public string? FilePath => _path;

    /// <summary>How many saves have been written (the runner and tests read it).</summary>
    public int SaveCount { get; private set; }

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>The int stored under <paramref name="key"/>; the default when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => _values[key] = new Entry(Kind.Int, value, 0, null);
    public void SetFloat(string key, float value) => _values[key] = new Entry(Kind.Float, 0, value, null);
    public void SetString(string key, string value) => _values[key] = new Entry(Kind.Text, 0, 0, value ?? "");

    /// <summary>"int", "float" or "text" for a stored key, else null.</summary>
    public string? TypeOf(string key) => _values.TryGetValue(key, out var e)
        ? e.Kind switch { Kind.Int => "int", Kind.Float => "float", _ => "text" }
        : null;

    /// <summary>The value of a key as shown by the runner's dump.</summary>
    public object? ValueOf(string key) => _values.TryGetValue(key, out var e)
        ? e.Kind switch { Kind.Int => e.Int, Kind.Float => e.Float, _ => e.Text }
        : null;

    /// <summary>
    /// Writes every value to disk, atomically. A disk that refuses (full, read-only, gone) is logged as an
    /// error and reported by returning false; the values stay in memory and the next save tries again.
    /// </summary>
    public bool Save()
    {
        SaveCount++;
        if (_path is null) return true;
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Progress could not be saved to {_path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("values");
            foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int: json.WriteString("type", "int"); json.WriteNumber("value", e.Int); break;
                    case Kind.Float: json.WriteString("type", "float"); WriteFloat(json, e.Float); break;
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

    private static float ReadFloat(JsonElement v) =>
        v.ValueKind == JsonValueKind.String
            ? float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : v.GetSingle();

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
            var values = doc.RootElement.GetProperty("values");
            foreach (var p in values.EnumerateObject())
            {
                var type = p.Value.GetProperty("type").GetString();
                var v = p.Value.GetProperty("value");
                _values[p.Name] = type switch
                {
                    "int" => new Entry(Kind.Int, v.GetInt32(), 0, null),
                    "float" => new Entry(Kind.Float, 0, ReadFloat(v), null),
                    "text" => new Entry(Kind.Text, 0, 0, v.GetString() ?? ""),
                    _ => throw new FormatException($"unknown value type '{type}' for key '{p.Name}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            _values.Clear();
            var aside = $"{_path}.unreadable-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            for (var n = 1; File.Exists(aside); n++) aside = $"{_path}.unreadable-{n}";
            File.Move(_path, aside);
            _log.Warning($"The saved preferences could not be read ({e.Message}); kept them as {aside} and started fresh.");
        }
    }

    /// <summary>The store as text (debugging).</summary>
    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
