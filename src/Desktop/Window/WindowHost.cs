/*
 * Starts the game on two threads at once and runs it in one of four modes. Run starts the sounds,
 * sprite list and icon in the background and gives the scene to a StartAhead worker, while its own
 * thread opens and places the window. Once both are done it takes the runtime over, wraps it in a
 * GameWindow and lets RunScript, FrameBench, Screenshot or Play drive the frames. The mode's
 * result is the exit code, and only play reads and writes the remembered window state.
 */
using System.Diagnostics;
using System.Globalization;
using Desktop.Cli;
using Desktop.Hosting;
using Engine.Scripting;
using Game.Boot;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The game in a window: played with the mouse, or driven by a script (with screenshots), or run for a fixed
/// number of frames to take one screenshot or to measure the CPU time per frame.
/// </summary>
public static class WindowHost
{
    private const int DefaultScreenshotFrames = 120;
    private const float FixedStep = 1f / 60f;

    /// <exception cref="WindowError">There is no display, or the window could not be opened on it.</exception>
    public static int Run(HostOptions options)
    {
        // Asked before any background work starts, so a missing display leaves no task to wait
        // for.
        if (DisplayCheck.Problem() is { } noDisplay) throw new WindowError(noDisplay);
        var startup = Stopwatch.StartNew();
        var dataDir = DataFolder.Resolve(options.DataDir);
        var preparing = GameBoot.PrepareInBackground(dataDir);
        var icon = WindowIcon.DrawInBackground(dataDir);
        // True for every mode but play. It also turns off vsync, the frame rate cap, pausing on
        // focus loss, fullscreen and the saving of window.json.
        var fixedStep = options.ScreenshotFile is not null || options.BenchFrames is not null || options.Script is not null;
        // Scripts, screenshots and the bench open at the size asked for; play opens as the player left it.
        string? memoryProblem = null;
        var remembered = fixedStep ? WindowState.Default : WindowMemory.Load(dataDir, out memoryProblem);
        var (width, height) = options.WindowSize ?? (remembered.Width, remembered.Height);
        // The worker gets the size asked for, before Place may change it to fit the screen, so its
        // sprites are read at the expected scale.
        var ahead = new StartAhead(options, dataDir, preparing, width, height, startup);
        ScreenRect placed;
        try
        {
            OpenWindow(width, height, fixedStep);
            // A remembered position counts only when both X and Y are known and no size was given
            // in the options; otherwise null lets the placement centre the window.
            placed = Place(width, height, options.WindowSize is null ? (remembered.X, remembered.Y) switch { ({ } x, { } y) => (x, y), _ => null } : null);
        }
        catch (WindowError)
        {
            ahead.Abandon();
            throw;
        }

        var windowOpen = startup.ElapsedMilliseconds;
        int exitCode;
        try
        {
            // Must come before any use of the runtime here: it waits for the worker and makes the
            // runtime current on this thread.
            var (runtime, sprites, prepared, sceneLoaded, spritesRead) = ahead.Take();
            var taken = startup.ElapsedMilliseconds;
            // Held back until now because the log comes with the runtime.
            if (memoryProblem is not null) runtime.Log.Warning(memoryProblem);
            runtime.Log.Info($"Window {placed.Width}x{placed.Height} at {placed.X},{placed.Y}.");
            WindowIcon.Apply(icon, runtime.Log);
            using var window = new GameWindow(runtime, dataDir, pauseOnFocusLoss: !fixedStep, fullscreen: !fixedStep && remembered.Fullscreen, sprites);
            runtime.Log.Info($"Ready to play {startup.ElapsedMilliseconds} ms after start (window open {windowOpen} ms; while it opened: sounds and sprite list {prepared} ms, scene {sceneLoaded} ms, first sprites read {spritesRead} ms; taken over {taken} ms).");
            // The first option set wins, in the order script, bench, screenshot; with none of them
            // the game is played.
            exitCode = options.Script is { } script ? RunScript(window, script)
                : options.BenchFrames is { } benchFrames ? FrameBench.Run(window, benchFrames, Path.Combine(DataFolder.Resolve(options.DataDir), "bench-quads.txt"))
                : options.ScreenshotFile is { } file ? Screenshot(window, file, options.Frames ?? DefaultScreenshotFrames)
                : Play(window);
            if (!fixedStep)
            {
                // The last plain windowed rectangle, so quitting while fullscreen or maximised
                // still keeps a normal size to return to.
                var w = window.Windowed;
                WindowMemory.Save(dataDir, new WindowState(w.Width, w.Height, w.X, w.Y, runtime.Screen.Fullscreen), runtime.Log);
            }
        }
        finally
        {
            // Runs after the GameWindow is disposed at the end of the try block, and also when
            // Take throws the worker's fault.
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>Opens the window hidden (it shows once placed); the window library's own start-up lines stay off the terminal.</summary>
    private static void OpenWindow(int width, int height, bool fixedStep)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Flags take effect only if set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow | (fixedStep ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(width, height, "Stack & Serve");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady()) throw new WindowError(DisplayCheck.OpenFailed);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Stops Escape, the library's default exit key, from closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!fixedStep) Raylib.SetTargetFPS(120);
    }

    /// <summary>Sizes and moves the window by the placement rules, then shows it.</summary>
    private static ScreenRect Place(int width, int height, (int X, int Y)? position)
    {
        var screens = Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(m => (At: Raylib.GetMonitorPosition(m), W: Raylib.GetMonitorWidth(m), H: Raylib.GetMonitorHeight(m)))
            .Where(m => m.W > 0 && m.H > 0)
            .Select(m => new ScreenRect((int)m.At.X, (int)m.At.Y, m.W, m.H))
            .ToList();
        // With no position, 1280x720 on a 1920x1080 screen at 0,0 lands at 320,180. An empty
        // screen list keeps the size asked for.
        var placed = WindowPlacement.Resolve(width, height, position, screens);
        if (placed.Width != width || placed.Height != height) Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return placed;
    }

    private static int Play(GameWindow window)
    {
        while (!window.ShouldClose) window.Frame(null);
        return 0;
    }

    private static int Screenshot(GameWindow window, string file, int frames)
    {
        // Counts from 1 because the saved frame is the last: 120 frames are 119 here and one
        // below. Closing the window early only shortens the run-up.
        for (var frame = 1; frame < frames && !window.ShouldClose; frame++) window.Frame(FixedStep);
        return TrySave(window, () => window.Frame(FixedStep, file));
    }

    /// <summary>A script as in the headless runner, but every frame is drawn, and <c>screenshot FILE</c> saves one.</summary>
    private static int RunScript(GameWindow window, string script)
    {
        if (!File.Exists(script)) throw new CommandLineError($"No script at '{script}'.");
        // Each step the script takes goes through the window, which is what draws it.
        var runner = new ScriptRunner(window.Runtime, Console.Out) { FrameStep = dt => window.Frame(dt) };
        GameBoot.InstallScriptCommands(runner);
        runner.Register("screenshot", (_, args) =>
        {
            var file = ScriptRunner.Single(args, "screenshot FILE");
            // TrySave has already logged the cause; throwing turns the failure into a script
            // error.
            if (TrySave(window, () => window.Frame(FixedStep, file)) != 0) throw new ScriptUsageException($"the screenshot {file} could not be written");
        });
        return runner.Run(File.ReadLines(script), Console.Error);
    }

    /// <summary>
    /// Gives 0 when the frame was saved and 1 when its screenshot failed; other exceptions pass
    /// through.
    /// </summary>
    private static int TrySave(GameWindow window, Action frame)
    {
        try
        {
            frame();
            return 0;
        }
        catch (GameWindow.ScreenshotError e)
        {
            window.Runtime.Log.Error(e.Message);
            return 1;
        }
    }
}
