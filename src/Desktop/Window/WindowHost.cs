using System.Diagnostics;
using System.Globalization;
using Desktop.Audio;
using Desktop.Cli;
using Desktop.Hosting;
using Desktop.Rendering;
using Desktop.Text;
using Engine;
using Engine.UI;
using Game.Boot;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The game in a window: each frame reads the pointer and keys, ticks the runtime, streams sound and
/// draws the UI tree letterboxed to fit. Focus loss pauses the game; closing runs the quit callbacks.
/// </summary>
public static class WindowHost
{
    private const int DefaultScreenshotFrames = 120;
    private static readonly Raylib_cs.Color Bars = new(38, 24, 18, 255);

    public static int Run(HostOptions options)
    {
        var startup = Stopwatch.StartNew();
        var preparing = GameBoot.PrepareInBackground();
        var fixedStep = options.ScreenshotFile is not null || options.BenchFrames is not null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (fixedStep ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(1280, 720, "Stack & Serve");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!fixedStep) Raylib.SetTargetFPS(120);

        var windowOpen = startup.ElapsedMilliseconds;
        preparing.Wait();
        var soundsReady = startup.ElapsedMilliseconds;
        var runtime = GameSession.Start(options, console: true);
        var sceneReady = startup.ElapsedMilliseconds;
        var dataDir = DataFolder.Resolve(options.DataDir);
        var audio = new AudioOutput(runtime.Audio, runtime.Log);
        var textures = new SpriteTextures();
        var text = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), runtime.Log);
        var renderer = new UiRenderer(textures, text);
        var atlas = new AtlasLoader(runtime, textures, Path.Combine(dataDir, "sprite-cache"));
        atlas.LoadNow(CurrentFit().Scale);
        runtime.Log.Info($"Ready to play {startup.ElapsedMilliseconds} ms after start (window {windowOpen} ms, sounds {soundsReady} ms, scene {sceneReady} ms).");

        var frameLimit = options.BenchFrames ?? (options.ScreenshotFile is not null ? options.Frames ?? DefaultScreenshotFrames : int.MaxValue);
        var frameTimes = new List<double>();
        var focus = new FocusWatch(runtime, enabled: !fixedStep);
        var exitCode = 0;
        for (var frame = 1; frame <= frameLimit && !Raylib.WindowShouldClose(); frame++)
        {
            var started = Stopwatch.GetTimestamp();
            if (Raylib.IsKeyPressed(KeyboardKey.F11) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
                Raylib.ToggleBorderlessWindowed();
            var fit = CurrentFit();
            atlas.Update(fit.Scale);
            focus.Update();
            ReadInput(runtime, fit);
            if (!focus.Paused) runtime.Tick(fixedStep ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), 0.1f));
            audio.Pump();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Bars);
            renderer.Draw(runtime.Ui.BuildDrawList(), fit);
            Rlgl.DrawRenderBatchActive();
            frameTimes.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (options.ScreenshotFile is { } file && frame == frameLimit) exitCode = SaveScreenshot(file, runtime);
            Raylib.EndDrawing();
        }

        runtime.Quit();
        // GPU resources go before the window that owns their context.
        text.Dispose();
        textures.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        if (options.BenchFrames is not null) Console.WriteLine(BenchLine(frameTimes));
        return exitCode;
    }

    private static CanvasFit CurrentFit() => CanvasFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private static void ReadInput(Runtime runtime, CanvasFit fit)
    {
        var input = runtime.Input;
        var mouse = Raylib.GetMousePosition();
        var dpiX = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        var dpiY = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        input.Pointer = fit.ToCanvas(mouse.X * dpiX, mouse.Y * dpiY);
        input.PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = Raylib.GetMouseWheelMove();
        input.BackPressed |= Raylib.IsKeyPressed(KeyboardKey.Escape);
    }

    private static int SaveScreenshot(string file, Runtime runtime)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) runtime.Log.Info($"Screenshot written to {full}.");
        else runtime.Log.Error($"Screenshot could not be written to {full}.");
        return ok ? 0 : 1;
    }

    private static string BenchLine(List<double> frameTimes)
    {
        var sorted = frameTimes.Skip(Math.Min(10, frameTimes.Count / 10)).Order().ToArray();
        double At(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture, $"{{\"frames\":{frameTimes.Count},\"cpu_ms_p50\":{At(0.5):0.###},\"cpu_ms_p99\":{At(0.99):0.###}}}");
    }
}
