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

    public static int Run(HostOptions options)
    {
        var startup = Stopwatch.StartNew();
        var preparing = GameBoot.PrepareInBackground();
        var fixedStep = options.ScreenshotFile is not null || options.BenchFrames is not null || options.Script is not null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (fixedStep ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(options.WindowSize.Width, options.WindowSize.Height, "Stack & Serve");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!fixedStep) Raylib.SetTargetFPS(120);

        var windowOpen = startup.ElapsedMilliseconds;
        preparing.Wait();
        var soundsReady = startup.ElapsedMilliseconds;
        int exitCode;
        try
        {
            var runtime = GameSession.Start(options, console: true);
            var sceneReady = startup.ElapsedMilliseconds;
            using var window = new GameWindow(runtime, DataFolder.Resolve(options.DataDir), pauseOnFocusLoss: !fixedStep);
            runtime.Log.Info($"Ready to play {startup.ElapsedMilliseconds} ms after start (window {windowOpen} ms, sounds {soundsReady} ms, scene {sceneReady} ms).");
            exitCode = options.Script is { } script ? RunScript(window, script)
                : options.BenchFrames is { } benchFrames ? FrameBench.Run(window, benchFrames, Path.Combine(DataFolder.Resolve(options.DataDir), "bench-quads.txt"))
                : options.ScreenshotFile is { } file ? Screenshot(window, file, options.Frames ?? DefaultScreenshotFrames)
                : Play(window);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private static int Play(GameWindow window)
    {
        while (!window.ShouldClose) window.Frame(null);
        return 0;
    }

    private static int Screenshot(GameWindow window, string file, int frames)
    {
        for (var frame = 1; frame < frames && !window.ShouldClose; frame++) window.Frame(FixedStep);
        return TrySave(window, () => window.Frame(FixedStep, file));
    }

    /// <summary>A script as in the headless runner, but every frame is drawn, and <c>screenshot FILE</c> saves one.</summary>
    private static int RunScript(GameWindow window, string script)
    {
        if (!File.Exists(script)) throw new CommandLineError($"No script at '{script}'.");
        var runner = new ScriptRunner(window.Runtime, Console.Out) { FrameStep = dt => window.Frame(dt) };
        GameBoot.InstallScriptCommands(runner);
        runner.Register("screenshot", (_, args) =>
        {
            var file = ScriptRunner.Single(args, "screenshot FILE");
            if (TrySave(window, () => window.Frame(FixedStep, file)) != 0) throw new ScriptUsageException($"the screenshot {file} could not be written");
        });
        return runner.Run(File.ReadLines(script), Console.Error);
    }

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
