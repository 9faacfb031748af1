using System.Diagnostics;
using System.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace SaveBench;

/// <summary>
/// What a save costs the frame thread. A store of KEYS entries on disk asks for a save on every frame of
/// FRAMES frames (a coin on every frame, far more than play gives); the frame's share (setting a value, Save,
/// Pump) is timed per frame. For comparison, the time of one save written and flushed on the spot (what each
/// coin cost when saves were synchronous) and the number of writes that reached the disk. One JSON line.
/// </summary>
public static class Program
{
    private const float Frame = 1 / 60f;

    public static int Main(string[] args)
    {
        var keys = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 5_000;
        var frames = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0 ? f : 600;
        var folder = Directory.CreateTempSubdirectory("sas-savebench-").FullName;
        try
        {
            var store = new PreferenceStore(Path.Combine(folder, "prefs.json"), new Log());
            for (var i = 0; i < keys; i++) store.SetString($"key{i}", new string('x', 40));
            store.Flush();

            var synchronous = new List<double>();
            for (var i = 0; i < 20; i++)
            {
                var clock = Stopwatch.StartNew();
                store.Flush();
                synchronous.Add(clock.Elapsed.TotalMicroseconds);
            }

            var writesBefore = store.WriteCount;
            var perFrame = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                var clock = Stopwatch.StartNew();
                store.SetInt("coins", i);
                store.Save();
                store.Pump(Frame);
                perFrame[i] = clock.Elapsed.TotalMicroseconds;
                Thread.Sleep(TimeSpan.FromSeconds(Frame));
            }
            store.Flush();
            Array.Sort(perFrame);
            synchronous.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"keys\":{keys},\"file_bytes\":{new FileInfo(Path.Combine(folder, "prefs.json")).Length},\"frames\":{frames},\"frame_us_p50\":{perFrame[frames / 2]:0.#},\"frame_us_p99\":{perFrame[frames * 99 / 100]:0.#},\"frame_us_max\":{perFrame[^1]:0.#},\"writes\":{store.WriteCount - writesBefore},\"synchronous_save_us_median\":{synchronous[synchronous.Count / 2]:0}}}"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
