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
    private readonly WindowMoveHook? _moves;
    private readonly WindowedRect _windowed;
    private bool _fullscreen;

    /// <param name="sprites">The first frame's sprites as read while the window opened, or null to read them now.</param>
    public GameWindow(Runtime runtime, string dataDir, bool pauseOnFocusLoss, bool fullscreen, FirstSprites? sprites)
    {
        Runtime = runtime;
        Hosting.CHeap.EnsureConfigured();
        _audio = new AudioOutput(runtime.Audio, runtime.AudioClips.Values, runtime.Log);
        _text = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "Fonts"), runtime.Log) { Quads = Quads };
        _renderer = new UiRenderer(_textures, _text, Quads);
        _atlas = new AtlasLoader(runtime, _textures, dataDir);
        _atlas.LoadNow(CurrentFit().Scale, runtime.Ui.BuildDrawList(), sprites);
        _focus = new FocusWatch(runtime, pauseOnFocusLoss);
        _input = new InputReader(runtime.Log);
        _moves = WindowMoveHook.Install();
        if (_moves is null) runtime.Log.Info("Window moves cannot be heard here: the window's position is asked for every frame.");
        _windowed = new WindowedRect(CurrentRect());
        runtime.Screen.Fullscreen = fullscreen;
        FollowFullscreen();
    }

    /// <summary>The window's rectangle the last time it was windowed (what is remembered for the next run).</summary>
    public ScreenRect Windowed => _windowed.Last;

    public Runtime Runtime { get; }

    /// <summary>The frame's quads, written down while recording (the frame bench).</summary>
    internal QuadLog Quads { get; } = new();

    /// <summary>When set, each frame's stages are measured into it (the frame bench's detail mode).</summary>
    internal FrameProbe? Probe { get; set; }

    /// <summary>How many texts were shaped, laid out and glyph atlases made so far, and sprite groups a frame had to load or began to read ahead.</summary>
    internal (long Shaped, long LaidOut, long Atlases, long SpriteLoads) Loads =>
        (_text.Counts.Shaped, _text.Counts.LaidOut, _text.Counts.Atlases, _spriteLoads + _atlas.ReadsStarted);

    private long _spriteLoads;

    public bool ShouldClose => Raylib.WindowShouldClose() || Runtime.QuitRequested;

    /// <summary>
    /// Runs one frame of <paramref name="fixedStep"/> seconds (or of the real frame time when null) and draws
    /// it; saves the drawn frame as a PNG when <paramref name="screenshotFile"/> is given. Returns the CPU
    /// time of update and draw submission, in milliseconds.
    /// </summary>
    public double Frame(float? fixedStep, string? screenshotFile = null)
    {
        var started = Stopwatch.GetTimestamp();
        var probe = Probe;
        probe?.Begin();
        var fit = CurrentFit();
        // The game lays out what reaches past the canvas (a room's extension, a pop-up's dim) by the window's shape.
        Runtime.Screen.Width = Raylib.GetRenderWidth();
        Runtime.Screen.Height = Raylib.GetRenderHeight();
        _atlas.Update(fit.Scale);
        _focus.Update();
        probe?.End(FramePart.Prepare);
        var step = fixedStep ?? MathF.Min(Raylib.GetFrameTime(), 0.1f);
        _input.Read(Runtime.Input, fit, step);
        if (_input.FullscreenToggled) Runtime.Screen.Fullscreen = !Runtime.Screen.Fullscreen;
        probe?.End(FramePart.Input);
        if (!_focus.Paused) Runtime.Tick(step);
        probe?.End(FramePart.Tick);
        FollowFullscreen();
        probe?.End(FramePart.Fullscreen);
        _audio.Pump();
        probe?.End(FramePart.Audio);

        var drawList = Runtime.Ui.BuildDrawList();
        probe?.End(FramePart.DrawList);
        _textures.BeginFrame(step);
        if (probe is not null) CountSpriteLoads(drawList);
        _atlas.Ensure(drawList);
        probe?.End(FramePart.Sprites);
        _renderer.Prepare(drawList, fit);
        probe?.End(FramePart.Text);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        _renderer.Draw(drawList, fit);
        probe?.End(FramePart.Draw);
        Rlgl.DrawRenderBatchActive();
        probe?.End(FramePart.Submit);
        var cpu = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (screenshotFile is not null) SaveScreenshot(screenshotFile);
        Raylib.EndDrawing();
        probe?.End(FramePart.Present);
        return cpu;
    }

    private void CountSpriteLoads(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
            if (ShownSprite.Of(item) is { } sprite && _textures.MissingGroup(sprite) is not null) _spriteLoads++;
    }

    private static CanvasFit CurrentFit() => CanvasFit.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Switches between windowed and borderless fullscreen when the game asked for the other; notes the windowed rectangle.</summary>
    private void FollowFullscreen()
    {
        // Without move events the position is asked for: a round trip to the display server on X11.
        if (_moves is null) ReadPosition();
        else if (_moves.TakeMove() is { } moved) _windowed.Moved(moved.X, moved.Y);
        _windowed.Frame(Shape(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Runtime.Screen.Fullscreen == _fullscreen) return;
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = Runtime.Screen.Fullscreen;
        // Back in a window, it is where it was before; its move event may come a few frames later.
        if (!_fullscreen) ReadPosition();
    }

    private WindowShape Shape() =>
        _fullscreen ? WindowShape.Fullscreen
        : Raylib.IsWindowMinimized() ? WindowShape.Minimised
        : Raylib.IsWindowMaximized() ? WindowShape.Maximised
        : WindowShape.Plain;

    private void ReadPosition()
    {
        var at = Raylib.GetWindowPosition();
        _windowed.Moved((int)at.X, (int)at.Y);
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
