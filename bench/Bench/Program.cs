using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Time;
using Game.Boot;

namespace Bench;

/// <summary>
/// Runs a scene headless (the kitchen unless one is named) for a number of frames (tick plus draw-list build, as the window does) and prints
/// one JSON line: frames per wall second and bytes allocated per frame after warm-up.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 10_000;
        var scene = args.Length > 1 ? args[1] : Game.Scenes.GamePlay.GamePlayScene.Name;
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1) });
        GameBoot.Install(runtime);
        if (!runtime.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"No scene named '{scene}'.");
            return 2;
        }
        GameBoot.PrepareFirstScene(scene, null, null, null);
        runtime.Scenes.LoadScene(scene);
        for (var i = 0; i < 300; i++) Frame(runtime);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame(runtime);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"scene\":\"{scene}\",\"frames\":{frames},\"frames_per_second\":{frames / clock.Elapsed.TotalSeconds:0},\"us_per_frame\":{clock.Elapsed.TotalMicroseconds / frames:0.##},\"bytes_per_frame\":{(double)allocated / frames:0.##}}}"));
        return 0;
    }

    private static void Frame(Runtime runtime)
    {
        runtime.Tick(1f / 60f);
        runtime.Ui.BuildDrawList();
    }
}
