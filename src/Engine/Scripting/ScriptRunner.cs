using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Time;
using Engine.Input;

namespace Engine.Scripting;

/// <summary>A script line that cannot run; the runner stops with the line's number.</summary>
public sealed class ScriptError(int line, string message, int exitCode) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
    public int ExitCode { get; } = exitCode;
}

/// <summary>
/// Drives a runtime from a script of one command a line, the way a player would: load a scene, wait game
/// seconds in fixed 1/60 s steps, click a button by object path, press a key or pad button, set a preference, dump the
/// state as JSON, quit. The game adds its own commands and dump fields.
/// </summary>
public sealed class ScriptRunner
{
    public const float Step = 1f / 60f;
    public const int BadLine = 2;
    public const int FailedClick = 3;

    /// <summary>The longest <c>wait</c>: an hour of game time, far past any level, so a typo cannot run for ever.</summary>
    public const float MaxWaitSeconds = 3600f;

    private readonly Dictionary<string, Action<ScriptRunner, string[]>> _commands = new(StringComparer.Ordinal);
    private readonly TextWriter _output;

    public ScriptRunner(Runtime runtime, TextWriter output)
    {
        Runtime = runtime;
        _output = output;
        FrameStep = dt => Runtime.Tick(dt);
        Register("scene", (r, a) => r.LoadScene(Single(a, "scene NAME")));
        Register("wait", (r, a) => r.Wait(ParseSeconds(Single(a, "wait SECONDS"))));
        Register("click", (r, a) => r.Click(string.Join(' ', NeedArgs(a, 1, "click PATH"))));
        Register("key", (r, a) => r.Key(Single(a, "key NAME")));
        Register("set-pref", (r, a) => r.SetPref(a));
        Register("clock", (r, a) => r.SetLocalTime(ParseLocalTime(Single(a, "clock YYYY-MM-DDTHH:MM:SS"))));
        Register("dump", (r, a) => r.Dump(a.Length == 0 ? null : string.Join(' ', a)));
        Register("quit", (r, _) => r.Quitting = true);
    }

    public Runtime Runtime { get; }

    /// <summary>Runs one frame of the given seconds; a windowed host also draws it. Ticks the runtime by default.</summary>
    public Action<float> FrameStep { get; set; }

    /// <summary>Extra fields for <c>dump</c>; each writes properties into the dump's object.</summary>
    public List<Action<StateDump>> DumpExtras { get; } = [];

    public bool Quitting { get; private set; }

    /// <summary>Whether the game is ready for the first command; true by default. The game sets it to wait for content loaded in the background.</summary>
    public Func<bool> IsReady { get; set; } = () => true;

    /// <summary>How long the runner waits in real time for <see cref="IsReady"/> before it starts anyway.</summary>
    public TimeSpan ReadyTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Adds a command; handlers throw <see cref="ScriptUsageException"/> for bad arguments.</summary>
    public void Register(string name, Action<ScriptRunner, string[]> handler) => _commands[name] = handler;

    /// <summary>Runs every line; returns 0, or the exit code of the first failure after writing its message to <paramref name="errors"/>.</summary>
    public int Run(IEnumerable<string> lines, TextWriter errors)
    {
        AwaitReady();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                Execute(number, line);
            }
            catch (ScriptError e)
            {
                errors.WriteLine($"script {e.Message}");
                return e.ExitCode;
            }
            if (Quitting || Runtime.QuitRequested) break;
        }
        return 0;
    }

    /// <summary>
    /// Content loading in the background (from disk, in real time) must be in before the script's game time
    /// runs, so a script sees the same game however fast the disk is. The game clock stands still meanwhile;
    /// only work posted back to the main thread runs.
    /// </summary>
    private void AwaitReady()
    {
        var waited = Stopwatch.StartNew();
        while (!IsReady())
        {
            if (waited.Elapsed > ReadyTimeout)
            {
                Runtime.Log.Warning($"The game was not ready after {ReadyTimeout.TotalSeconds:0} s; the script starts anyway.");
                return;
            }
            Runtime.MainThread.Drain();
            Thread.Sleep(1);
        }
    }

    private void Execute(int number, string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!_commands.TryGetValue(parts[0], out var handler))
            throw new ScriptError(number, $"unknown command '{parts[0]}' (known: {string.Join(", ", _commands.Keys)})", BadLine);
        try
        {
            handler(this, parts[1..]);
        }
        catch (ScriptUsageException e)
        {
            throw new ScriptError(number, e.Message, BadLine);
        }
        catch (ScriptClickException e)
        {
            throw new ScriptError(number, e.Message, FailedClick);
        }
    }

    /// <summary>Advances the runtime by whole 1/60 s frames covering <paramref name="seconds"/>.</summary>
    public void Wait(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++) FrameStep(Step);
    }

    public void LoadScene(string name)
    {
        if (!Runtime.Scenes.IsRegistered(name))
            throw new ScriptUsageException($"no scene named '{name}' (known: {string.Join(", ", Runtime.Scenes.RegisteredNames)})");
        Runtime.Scenes.LoadScene(name);
        FrameStep(Step);
    }

    /// <summary>Clicks the button at an object path, then lets one frame run.</summary>
    public void Click(string path)
    {
        var target = Runtime.Find(path);
        if (target is null)
        {
            var reason = FindIncludingInactive(path) is null ? "no such object" : "it is inactive";
            throw new ScriptClickException($"cannot click '{path}': {reason}");
        }
        if (!Runtime.Ui.TryClick(target, out var why)) throw new ScriptClickException($"cannot click '{path}': {why}");
        FrameStep(Step);
    }

    private GameObject? FindIncludingInactive(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var scene in Runtime.LoadedScenes)
            foreach (var root in scene.Roots)
                if (FindDown(root, parts) is { } hit) return hit;
        return null;
    }

    private static GameObject? FindDown(GameObject o, string[] parts)
    {
        if (o.Name == parts[0] && (parts.Length == 1 ? o : o.Find(string.Join('/', parts[1..]))) is { } hit) return hit;
        foreach (var child in o.Children)
            if (FindDown(child, parts) is { } found) return found;
        return null;
    }

    /// <summary>Presses and releases a key or pad button by name ("back", "q", "enter", "pad-a"), then lets one frame run.</summary>
    private void Key(string name)
    {
        var key = KeyNames.Parse(name) ?? throw new ScriptUsageException($"unknown key '{name}' (known: back, {string.Join(", ", KeyNames.All)})");
        Runtime.Input.TapKey(key);
        FrameStep(Step);
    }

    private void SetLocalTime(DateTime moment)
    {
        if (Runtime.LocalTime is not ISettableLocalDateTime clock) throw new ScriptUsageException("this game's local time cannot be set");
        clock.Set(moment);
    }

    private void SetPref(string[] args)
    {
        if (args.Length < 3) throw new ScriptUsageException("usage: set-pref KEY int|float|text VALUE");
        var key = args[0];
        var value = string.Join(' ', args[2..]);
        switch (args[1])
        {
            case "int" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                Runtime.Prefs.SetInt(key, i);
                break;
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                Runtime.Prefs.SetFloat(key, f);
                break;
            case "text":
                Runtime.Prefs.SetString(key, value);
                break;
            case "int" or "float":
                throw new ScriptUsageException($"'{value}' is not a valid {args[1]}");
            default:
                throw new ScriptUsageException($"unknown type '{args[1]}' (known: int, float, text)");
        }
    }

    private void Dump(string? path)
    {
        GameObject? under = null;
        if (path is not null && (under = Runtime.Find(path)) is null) throw new ScriptUsageException($"dump: no active object at '{path}'");
        _output.WriteLine(StateDump.Write(Runtime, under, DumpExtras));
    }

    public static string Single(string[] args, string usage) =>
        args.Length == 1 ? args[0] : throw new ScriptUsageException($"usage: {usage}");

    public static string[] NeedArgs(string[] args, int min, string usage) =>
        args.Length >= min ? args : throw new ScriptUsageException($"usage: {usage}");

    /// <summary>A local date and time written as 2026-12-25T09:30:00.</summary>
    public static DateTime ParseLocalTime(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)
            ? moment
            : throw new ScriptUsageException($"'{text}' is not a local date and time like 2026-12-25T09:30:00");

    public static float ParseSeconds(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || !float.IsFinite(s))
            throw new ScriptUsageException($"'{text}' is not a number of seconds");
        return s <= MaxWaitSeconds
            ? s
            : throw new ScriptUsageException($"wait takes at most {MaxWaitSeconds.ToString(CultureInfo.InvariantCulture)} seconds, not {text}");
    }
}

/// <summary>Bad arguments to a script command.</summary>
public sealed class ScriptUsageException(string message) : Exception(message);

/// <summary>A click that could not reach its button.</summary>
public sealed class ScriptClickException(string message) : Exception(message);
