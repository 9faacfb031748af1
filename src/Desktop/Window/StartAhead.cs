using System.Diagnostics;
using Desktop.Cli;
using Desktop.Hosting;
using Engine;
using Engine.UI;

namespace Desktop.Window;

/// <summary>
/// The part of a start that needs no window, run on its own thread while the window opens (opening it is most of
/// a bare window's start): the sounds and sprite list are awaited, the runtime is built with its first scene loaded,
/// and the sprite groups of that scene's first frame are read from the disk cache (or drawn) at the scale the window
/// is expected to open at. The runtime is then handed to the window's thread, the only one to touch it from then on.
/// </summary>
internal sealed class StartAhead
{
    private readonly Task<Result> _work;

    /// <summary>What the worker made, and when (milliseconds of the start's clock) each part was done.</summary>
    public sealed record Result(Runtime Runtime, FirstSprites Sprites, long Prepared, long SceneLoaded, long SpritesRead);

    /// <param name="preparing">The sounds and sprite list being made (the scene needs both).</param>
    /// <param name="startup">The start's clock, for the log's stage times.</param>
    public StartAhead(HostOptions options, string dataDir, Task preparing, int width, int height, Stopwatch startup)
    {
        // A thread of its own rather than the pool's: the runtime it builds marks itself current on the building
        // thread, and that thread ends with the work instead of running other tasks with the mark still on it.
        _work = Task.Factory.StartNew(() =>
        {
            var prepared = preparing.ContinueWith(_ => startup.ElapsedMilliseconds, TaskScheduler.Default);
            var runtime = GameSession.Start(options, console: true, preparing);
            var sceneLoaded = startup.ElapsedMilliseconds;
            // The first frame's window shape decides what it shows beside the canvas (a wide window's room).
            runtime.Screen.Width = width;
            runtime.Screen.Height = height;
            var sprites = AtlasLoader.ReadAhead(runtime.Sprites, runtime.Ui.BuildDrawList(), CanvasFit.For(width, height).Scale, dataDir);
            return new Result(runtime, sprites, prepared.Result, sceneLoaded, startup.ElapsedMilliseconds);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>On the window's thread: waits for the work, then takes the runtime over (a fault in it is thrown here).</summary>
    public Result Take()
    {
        var result = _work.GetAwaiter().GetResult();
        result.Runtime.MakeCurrent();
        return result;
    }

    /// <summary>The window could not open: lets the work end (so no file is left half written) and drops what it made.</summary>
    public void Abandon()
    {
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // The window's fault is the one the player is told about.
        }
    }
}
