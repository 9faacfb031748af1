using Desktop.Cli;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.Time;
using Game.Boot;
using Game.Services.Analytics;
using Game.Settings;

namespace Desktop.Hosting;

/// <summary>A runtime with the game installed, its saves and log in the data folder, and its first scene loaded.</summary>
public static class GameSession
{
    public const string PrefsFile = "prefs.json";
    public const string LogFile = "game.log";
    public const string AnalyticsFile = "analytics.jsonl";

    private static void Tell(Log log, bool console, string problem)
    {
        log.Warning(problem);
        if (!console) Console.Error.WriteLine(problem);
    }

    /// <param name="preparing">The sounds and sprite list being made (<see cref="GameBoot.PrepareInBackground"/>), awaited only
    /// when the game goes into the runtime, so the log, the saves and the runtime are set up meanwhile.</param>
    public static Runtime Start(HostOptions options, bool console, Task? preparing = null)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        var log = new Log();
        if (console) TerminalEcho.Attach(log, Console.Error, colours: !Console.IsErrorRedirected);
        try
        {
            Directory.CreateDirectory(dataDir);
            log.OpenFile(Path.Combine(dataDir, LogFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder the game may not write in is no reason to stop: the game plays on and says so.
            Tell(log, console, $"The log cannot be written in {dataDir} ({e.Message}); playing on without a log file.");
        }
        var prefs = new PreferenceStore(Path.Combine(dataDir, PrefsFile), log);
        // Without the window the log does not reach the terminal; a save the game will not write over is said there too.
        if (prefs.LoadProblem is { } problem && !console) Console.Error.WriteLine(problem);
        var runtime = new Runtime(new RuntimeOptions
        {
            Log = log,
            Prefs = prefs,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
        });
        runtime.Screen.SystemLanguage = PlayerSettings.StartLanguage(options.Language, runtime.Prefs);
        runtime.Screen.UrlOpened += address => WebPageOpener.Open(address, log);
        runtime.Services.Set<IAnalyticsSdk>(new JsonLinesAnalytics(Path.Combine(dataDir, AnalyticsFile), () => runtime.LocalTime.Now, log.Warning));
        preparing?.GetAwaiter().GetResult();
        GameBoot.Install(runtime);
        var first = options.Scene ?? GameBoot.FirstScene;
        if (!runtime.Scenes.IsRegistered(first))
            throw new CommandLineError($"No scene named '{first}' (known: {string.Join(", ", runtime.Scenes.RegisteredNames)}).");
        GameBoot.PrepareFirstScene(first, options.Mode, options.World, options.Level);
        runtime.Scenes.LoadScene(first);
        if (options.Autoplay is { } profile)
        {
            try
            {
                GameBoot.StartAutoplay(runtime, profile);
            }
            catch (ArgumentException e)
            {
                throw new CommandLineError(e.Message);
            }
        }
        return runtime;
    }
}
