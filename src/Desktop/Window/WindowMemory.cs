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
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static WindowState Load(string dataDir, out string? problem)
    {
        problem = null;
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return WindowState.Default;
        try
        {
            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path), Json);
            if (state is { Width: > 0, Height: > 0 }) return state;
            problem = $"The window settings in {path} are not usable: the window opens at its default size.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = $"The window settings in {path} could not be read ({e.Message}): the window opens at its default size.";
        }
        return WindowState.Default;
    }

    public static void Save(string dataDir, WindowState state, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(state, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window settings could not be saved to {path}: {e.Message}");
        }
    }
}
