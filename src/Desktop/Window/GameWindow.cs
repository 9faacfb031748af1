using System.Diagnostics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Text;
using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// One open window with the game in it. Each <see cref="Frame"/> reads the pointer, keys and pad, ticks the
/// runtime, follows the fullscreen choice, streams sound and draws the UI tree letterboxed to fit. Focus
/// loss pauses the game.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(38, 24, 18, 255);
    private readonly AudioOutput _audio;
    private readonly SpriteTextures _textures = new();
    private readonly TextRenderer _text;
    private readonly UiRenderer _renderer;
    private readonly AtlasLoader _atlas;
    private readonly FocusWatch _focus;
    private readonly InputReader _input;
    private bool _fullscreen;

    public GameWindow(Runtime runtime, string dataDir, bool pauseOnFocusLoss, bool fullscreen)
    {
        Runtime = runtime;
        _audio = new AudioOutput(runtime.Audio, runtime.Log);
        _text = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), runtime.Log) { Quads = Quads };
        _renderer = new UiRenderer(_textures, _text, Quads);
        _atlas = new AtlasLoader(runtime, _textures, Path.Combine(dataDir, "sprite-cache"), ArtVersion);
        _atlas.LoadNow(CurrentFit().Scale, runtime.Ui.BuildDrawList());
        _focus = new FocusWatch(runtime, pauseOnFocusLoss);
        _input = new InputReader(runtime.Log);
        runtime.Screen.Fullscreen = fullscreen;
        FollowFullscreen();
        Windowed = CurrentRect();
    }

    /// <summary>The window's rectangle the last time it was windowed (what is remembered for the next run).</summary>
    public ScreenRect Windowed { get; private set; }

    public Runtime Runtime { get; }

    /// <summary>The frame's quads, written down while recording (the frame bench).</summary>
    internal QuadLog Quads { get; } = new();

    public bool ShouldClose => Raylib.WindowShouldClose() || Runtime.QuitRequested;

    /// <summary>
    /// Runs one frame of <paramref name="fixedStep"/> seconds (or of the real frame time when null) and draws
    /// it; saves the drawn frame as a PNG when <paramref name="screenshotFile"/> is given. Returns the CPU
    /// time of update and draw submission, in milliseconds.
    /// </summary>
    public double Frame(float? fixedStep, string? screenshotFile = null)
    {
        var started = Stopwatch.GetTimestamp();
        var fit = CurrentFit();
        // The game lays out what reaches past the canvas (a room's extension, a pop-up's dim) by the window's shape.
        Runtime.Screen.Width = Raylib.GetRenderWidth();
        Runtime.Screen.Height = Raylib.GetRenderHeight();
        _atlas.Update(fit.Scale);
        _focus.Update();
        var step = fixedStep ?? MathF.Min(Raylib.GetFrameTime(), 0.1f);
        _input.Read(Runtime.Input, fit, step);
        if (_input.FullscreenToggled) Runtime.Screen.Fullscreen = !Runtime.Screen.Fullscreen;
        if (!_focus.Paused) Runtime.Tick(step);
        FollowFullscreen();
        _audio.Pump();

        var drawList = Runtime.Ui.BuildDrawList();
        _textures.BeginFrame();
        _atlas.Ensure(drawList);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        _renderer.Draw(drawList, fit);
        Rlgl.DrawRenderBatchActive();
        var cpu = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (screenshotFile is not null) SaveScreenshot(screenshotFile);
        Raylib.EndDrawing();
        return cpu;
    }

    /// <summary>Names the build of the art code and of the SVG renderer: the sprite cache keeps what they drew until either changes.</summary>
    private static string ArtVersion =>
        $"{typeof(Game.Boot.GameBoot).Assembly.ManifestModule.ModuleVersionId:N}/{typeof(Svg.Skia.SKSvg).Assembly.GetName().Version}";

    private static CanvasFit CurrentFit() => CanvasFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Switches between windowed and borderless fullscreen when the game asked for the other; notes the windowed rectangle.</summary>
    private void FollowFullscreen()
    {
        if (Runtime.Screen.Fullscreen != _fullscreen)
        {
            if (!_fullscreen) Windowed = CurrentRect();
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = Runtime.Screen.Fullscreen;
        }
        else if (!_fullscreen && !Raylib.IsWindowMinimized() && !Raylib.IsWindowMaximized())
        {
            Windowed = CurrentRect();
        }
    }

    private static ScreenRect CurrentRect()
    {
        var at = Raylib.GetWindowPosition();
        return new ScreenRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The screenshot failed to write.</summary>
    public sealed class ScreenshotError(string message) : Exception(message);

    private void SaveScreenshot(string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new ScreenshotError($"Screenshot could not be written to {full}.");
        Runtime.Log.Info($"Screenshot written to {full}.");
    }

    /// <summary>Runs the quit callbacks, then frees the GPU and sound resources before the window that owns them.</summary>
    public void Dispose()
    {
        Runtime.Quit();
        _text.Dispose();
        _textures.Dispose();
        _audio.Dispose();
    }
}
