/*
 * Records what each benched frame cost, then prints one JSON object per line that separates steady
 * frames from those that loaded or compiled something. The constructor hangs a probe on the
 * window, which Frame fills stage by stage. Around each frame the bench calls Before, which notes
 * running totals, and After, which stores the differences and copies the probe's figures under the
 * frame's index. Report comes last: it takes the probe off the window and reads only the stored
 * arrays.
 */
using System.Globalization;
using System.Text;

namespace Desktop.Window;

/// <summary>
/// The frame bench's detail mode: per frame the stages' wall time and bytes (<see cref="FrameProbe"/>), the thread's CPU
/// time, page faults, waits and preemptions, collections, methods compiled and what the frame loaded new (texts shaped or laid out, glyph atlases, sprite
/// groups). A steady frame is one that loaded and compiled nothing; its figures are reported apart from the rest,
/// followed by the worst frames broken down by stage. Storage is made up front so measuring allocates nothing.
/// </summary>
internal sealed class FrameDetail
{
    /// <summary>
    /// Caps both lists in Report: the allocating frames and the slowest ones.
    /// </summary>
    private const int WorstShown = 12;
    private readonly GameWindow _window;
    private readonly FrameProbe _probe = new();
    private readonly double[] _cpu, _wall, _threadCpu;
    /// <summary>
    /// _loads holds the sum of the four counts in _loadKinds; zero there is half of the test for a
    /// steady frame.
    /// </summary>
    private readonly long[] _bytes, _collections, _compiled, _loads;
    private readonly (long Faults, long Waits, long Preempted)[] _switches;
    /// <summary>
    /// Indexed by frame, then by the numeric value of FramePart.
    /// </summary>
    private readonly double[,] _partMs;
    private readonly long[,] _partBytes;
    private double _threadBefore;
    private long _collectionsBefore, _compiledBefore;
    private (long Shaped, long LaidOut, long Atlases, long SpriteLoads) _loadsBefore;
    private readonly (long Shaped, long LaidOut, long Atlases, long SpriteLoads)[] _loadKinds;

    /// <summary>
    /// The frame count is a fixed capacity: After must be given an index below it.
    /// </summary>
    public FrameDetail(GameWindow window, int frames)
    {
        _window = window;
        // The window marks stages, and counts the sprite groups a frame has to load, only while a
        // probe is set.
        window.Probe = _probe;
        _cpu = new double[frames];
        _wall = new double[frames];
        _threadCpu = new double[frames];
        _bytes = new long[frames];
        _collections = new long[frames];
        _compiled = new long[frames];
        _loads = new long[frames];
        _switches = new (long, long, long)[frames];
        _loadKinds = new (long, long, long, long)[frames];
        _partMs = new double[frames, FrameProbe.PartCount];
        _partBytes = new long[frames, FrameProbe.PartCount];
    }

    /// <summary>Just before the bench's frame.</summary>
    public void Before()
    {
        _threadBefore = FrameProbe.ThreadCpuMilliseconds();
        _collectionsBefore = GC.CollectionCount(0);
        // Only this thread's compilations count, so a method compiled on a background thread
        // leaves the frame steady.
        _compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _loadsBefore = _window.Loads;
    }

    /// <summary>Just after frame <paramref name="i"/>, which took <paramref name="cpu"/> ms to update and submit.</summary>
    public void After(int i, double cpu, long bytes)
    {
        // This is elapsed time up to the end of submission, waits included, while the thread's CPU
        // time below spans the whole Frame call, presenting too, and is 0 outside Linux.
        _cpu[i] = cpu;
        _threadCpu[i] = FrameProbe.ThreadCpuMilliseconds() - _threadBefore;
        _bytes[i] = bytes;
        _switches[i] = _probe.Switches;
        // Collections of older generations raise the generation 0 count too, so this covers every
        // generation.
        _collections[i] = GC.CollectionCount(0) - _collectionsBefore;
        _compiled[i] = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _compiledBefore;
        var now = _window.Loads;
        _loadKinds[i] = (now.Shaped - _loadsBefore.Shaped, now.LaidOut - _loadsBefore.LaidOut, now.Atlases - _loadsBefore.Atlases, now.SpriteLoads - _loadsBefore.SpriteLoads);
        var k = _loadKinds[i];
        _loads[i] = k.Shaped + k.LaidOut + k.Atlases + k.SpriteLoads;
        var wall = 0.0;
        for (var p = 0; p < FrameProbe.PartCount; p++)
        {
            // Copied value by value because the probe clears and reuses its arrays when the next
            // frame begins.
            _partMs[i, p] = _probe.Milliseconds[p];
            _partBytes[i, p] = _probe.Bytes[p];
            wall += _probe.Milliseconds[p];
        }
        // The sum includes Present, so a frame submitted after 2 ms that then presents for 14 ms
        // has a wall time of about 16 ms.
        _wall[i] = wall;
    }

    /// <summary>
    /// A window closed early leaves count below the arrays' length, so only indexes under count
    /// hold measured frames.
    /// </summary>
    public void Report(int count, TextWriter to)
    {
        _window.Probe = null;
        var steady = Enumerable.Range(0, count).Where(i => _loads[i] == 0 && _compiled[i] == 0).ToArray();
        var rest = Enumerable.Range(0, count).Except(steady).ToArray();
        to.WriteLine(Summary("steady", steady));
        to.WriteLine(Summary("loading", rest));
        var parts = Enum.GetNames<FramePart>();
        // Takes the first allocating frames in running order, not the largest.
        foreach (var i in Enumerable.Range(0, count).Where(i => _bytes[i] > 0).Take(WorstShown))
        {
            var k = _loadKinds[i];
            var where = string.Join(",", Enumerable.Range(0, parts.Length).Where(p => _partBytes[i, p] != 0)
                .Select(p => string.Create(CultureInfo.InvariantCulture, $"\"{parts[p].ToLowerInvariant()}\":{_partBytes[i, p]}")));
            to.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"allocating_frame\":{i},\"bytes\":{_bytes[i]},\"jit\":{_compiled[i]},\"shaped\":{k.Shaped},\"laid_out\":{k.LaidOut},\"atlases\":{k.Atlases},\"sprite_loads\":{k.SpriteLoads},{where}}}"));
        }
        // Ranked by time to submission, so a long Present alone does not make a frame one of the
        // worst.
        foreach (var i in Enumerable.Range(0, count).OrderByDescending(i => _cpu[i]).Take(WorstShown))
        {
            var line = new StringBuilder();
            var k = _loadKinds[i];
            var (faults, waits, preempted) = _switches[i];
            line.Append(CultureInfo.InvariantCulture,
                $"{{\"worst_frame\":{i},\"cpu_ms\":{_cpu[i]:0.###},\"wall_ms\":{_wall[i]:0.###},\"thread_cpu_ms\":{_threadCpu[i]:0.###},\"faults\":{faults},\"waits\":{waits},\"preempted\":{preempted},\"bytes\":{_bytes[i]},\"gc0\":{_collections[i]},\"jit\":{_compiled[i]},\"shaped\":{k.Shaped},\"laid_out\":{k.LaidOut},\"atlases\":{k.Atlases},\"sprite_loads\":{k.SpriteLoads}");
            // Each stage adds a pair, milliseconds then bytes, to the object left open above.
            for (var p = 0; p < parts.Length; p++)
                line.Append(CultureInfo.InvariantCulture, $",\"{parts[p].ToLowerInvariant()}\":[{_partMs[i, p]:0.###},{_partBytes[i, p]}]");
            line.Append('}');
            to.WriteLine(line);
        }
    }

    private string Summary(string name, int[] frames)
    {
        var cpu = frames.Select(i => _cpu[i]).Order().ToArray();
        var thread = frames.Select(i => _threadCpu[i]).Order().ToArray();
        // Picks by rank without interpolating: of 10 values, 0.5 takes index 5, and 1 gives index
        // 10, held to 9, the maximum. An empty group gives 0.
        double At(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        // Average throws on an empty sequence, hence the test here and in the two stage lists.
        var bytes = frames.Length == 0 ? 0 : frames.Average(i => (double)_bytes[i]);
        var partBytes = string.Join(",", Enum.GetNames<FramePart>().Select((n, p) =>
            string.Create(CultureInfo.InvariantCulture, $"\"{n.ToLowerInvariant()}\":{(frames.Length == 0 ? 0 : frames.Average(i => (double)_partBytes[i, p])):0.#}")));
        var partMs = string.Join(",", Enum.GetNames<FramePart>().Select((n, p) =>
            string.Create(CultureInfo.InvariantCulture, $"\"{n.ToLowerInvariant()}\":{(frames.Length == 0 ? 0 : frames.Average(i => _partMs[i, p])):0.####}")));
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"{name}_frames\":{frames.Length},\"cpu_ms_p50\":{At(cpu, 0.5):0.###},\"cpu_ms_p99\":{At(cpu, 0.99):0.###},\"cpu_ms_max\":{At(cpu, 1):0.###},\"thread_cpu_ms_p50\":{At(thread, 0.5):0.###},\"thread_cpu_ms_p99\":{At(thread, 0.99):0.###},\"bytes_per_frame\":{bytes:0.#},\"gc0\":{frames.Sum(i => _collections[i])},\"ms_by_part\":{{{partMs}}},\"bytes_by_part\":{{{partBytes}}}}}");
    }
}
