using System.Text.Json;
using Engine.Logging;

namespace Desktop.Window;

/// <summary>The window as the player left it: size and position while windowed, and whether it was borderless fullscreen.</summary>
public sealed record WindowState(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public static readonly WindowState Default = new(1280, 720, null, null, false);
}

/// <summary>
/// Keeps <see cref="WindowState"/> in "window.json" in the data folder, apart from the game's saves so that
/// resetting progress keeps it. A file that cannot be read gives the defaults and the reason.
/// The file is read and written by hand with the JSON reader and writer the saves already use: the general
/// serializer would bring its reflection and a great deal of code into every start for five values.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static WindowState Load(string dataDir, out string? problem)
    {
        problem = null;
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return WindowState.Default;
        try
        {
            var state = Parse(File.ReadAllBytes(path));
            if (state is { Width: > 0, Height: > 0 }) return state;
            problem = $"The window settings in {path} are not usable: the window opens at its default size.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = $"The window settings in {path} could not be read ({e.Message}): the window opens at its default size.";
        }
        return WindowState.Default;
    }

    /// <summary>
    /// The state in <paramref name="content"/>; a name left out takes its zero (so a missing size is unusable), a
    /// name repeated takes its last value, names it does not know are passed over, and letter case counts.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, not an object, or a value is not of its name's kind.</exception>
    private static WindowState? Parse(ReadOnlyMemory<byte> content)
    {
        if (content.Span.StartsWith(ByteOrderMark)) content = content[ByteOrderMark.Length..];
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the settings are a JSON {root.ValueKind}, not an object");
        int width = 0, height = 0;
        int? x = null, y = null;
        var fullscreen = false;
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case nameof(WindowState.Width): width = Whole(p); break;
                case nameof(WindowState.Height): height = Whole(p); break;
                case nameof(WindowState.X): x = p.Value.ValueKind == JsonValueKind.Null ? null : Whole(p); break;
                case nameof(WindowState.Y): y = p.Value.ValueKind == JsonValueKind.Null ? null : Whole(p); break;
                case nameof(WindowState.Fullscreen):
                    fullscreen = p.Value.ValueKind switch
                    {
                        JsonValueKind.True => true,
                        JsonValueKind.False => false,
                        _ => throw new JsonException($"\"{p.Name}\" is not true or false"),
                    };
                    break;
            }
        }
        return new WindowState(width, height, x, y, fullscreen);
    }

    private static int Whole(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var value)
            ? value
            : throw new JsonException($"\"{p.Name}\" is not a whole number");

    public static void Save(string dataDir, WindowState state, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, Serialize(state));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window settings could not be saved to {path}: {e.Message}");
        }
    }

    private static byte[] Serialize(WindowState state)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(WindowState.Width), state.Width);
            json.WriteNumber(nameof(WindowState.Height), state.Height);
            WriteOptional(json, nameof(WindowState.X), state.X);
            WriteOptional(json, nameof(WindowState.Y), state.Y);
            json.WriteBoolean(nameof(WindowState.Fullscreen), state.Fullscreen);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteOptional(Utf8JsonWriter json, string name, int? value)
    {
        if (value is { } v) json.WriteNumber(name, v);
        else json.WriteNull(name);
    }
}
