using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The yardstick for the game's window: a Raylib-cs program that opens the same kind of window and does nothing
/// else, or, given the quads the game's frame bench wrote down, draws exactly those quads every frame from textures
/// of the same sizes. It prints "first-frame" when its first frame is on screen and then the same JSON line as the
/// game's frame bench, so the side-by-side script can divide one by the other.
/// Usage: BareWindow [--size WxH] [--frames N] [--quads FILE]
/// </summary>
public static class Program
{
    private sealed record Quad(int Texture, float[] Corners, Color Tint);

    public static int Main(string[] args)
    {
        var (width, height, frames, quadsFile) = (1280, 720, 600, (string?)null);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--size":
                    var parts = args[i + 1].Split('x');
                    (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
                    break;
                case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--quads": quadsFile = args[i + 1]; break;
                default: Console.Error.WriteLine($"Unknown option {args[i]}"); return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, "Bare window");
        var (textures, quads) = quadsFile is null ? ([], []) : Load(quadsFile);
        Frame(textures, quads);
        Console.Out.WriteLine("first-frame");
        Console.Out.Flush();

        var warmUp = Math.Min(120, frames / 4);
        for (var i = 1; i < warmUp; i++) Frame(textures, quads);
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var times = new double[Math.Max(1, frames - warmUp)];
        long allocated = 0;
        for (var i = 0; i < times.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            times[i] = Frame(textures, quads);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        Array.Sort(times);
        double At(double q) => times[Math.Min(times.Length - 1, (int)(q * times.Length))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{times.Length},\"cpu_ms_p50\":{At(0.5):0.###},\"cpu_ms_p99\":{At(0.99):0.###},\"process_cpu_ms_per_frame\":{cpu / times.Length:0.###},\"bytes_per_frame\":{(double)allocated / times.Length:0.#},\"quads\":{quads.Length},\"peak_rss_mib\":{PeakResidentMiB():0.#}}}"));
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>One frame: clear, draw every quad, submit; returns the main thread's milliseconds up to the swap.</summary>
    private static double Frame(Dictionary<int, Texture2D> textures, Quad[] quads)
    {
        var started = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(38, 24, 18, 255));
        foreach (var quad in quads)
        {
            var c = quad.Corners;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textures[quad.Texture].Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
            for (var k = 0; k < 16; k += 4)
            {
                Rlgl.TexCoord2f(c[k + 2], c[k + 3]);
                Rlgl.Vertex2f(c[k], c[k + 1]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        var cpu = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Raylib.EndDrawing();
        return cpu;
    }

    /// <summary>The game's quads, and one texture per texture id of the same size, filled with half-transparent noise.</summary>
    private static (Dictionary<int, Texture2D>, Quad[]) Load(string file)
    {
        var textures = new Dictionary<int, Texture2D>();
        var quads = new List<Quad>();
        foreach (var line in File.ReadLines(file))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length != 23) continue;
            var id = int.Parse(f[0], CultureInfo.InvariantCulture);
            if (!textures.ContainsKey(id))
            {
                var image = Raylib.GenImageWhiteNoise(int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture), 0.5f);
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                textures[id] = texture;
            }
            var corners = f[3..19].Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var tint = new Color(byte.Parse(f[19], CultureInfo.InvariantCulture), byte.Parse(f[20], CultureInfo.InvariantCulture), byte.Parse(f[21], CultureInfo.InvariantCulture), byte.Parse(f[22], CultureInfo.InvariantCulture));
            quads.Add(new Quad(id, corners, tint));
        }
        return (textures, quads.ToArray());
    }

    private static double PeakResidentMiB()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        return 0;
    }
}
