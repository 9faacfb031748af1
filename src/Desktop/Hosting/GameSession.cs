using Desktop.Cli;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.Time;
using Game.Boot;
using Game.Settings;

namespace Desktop.Hosting;

/// <summary>A runtime with the game installed, its saves and log in the data folder, and its first scene loaded.</summary>
public static class GameSession
{
    public const string PrefsFile = "prefs.json";
    public const string LogFile = "game.log";

    public static Runtime Start(HostOptions options, bool console)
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
            throw new CommandLineError($"The data folder {dataDir} cannot be used: {e.Message}");
        }
        var prefs = new PreferenceStore(Path.Combine(dataDir, PrefsFile), log);
        // The log reaches the terminal only in the window; a save the game will not write over is said there too.
        if (prefs.LoadProblem is { } problem && !console) Console.Error.WriteLine(problem);
        var runtime = new Runtime(new RuntimeOptions
        {
            Log = log,
            Prefs = prefs,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
        });
        runtime.Screen.SystemLanguage = PlayerSettings.StartLanguage(options.Language, runtime.Prefs);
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
