using System.Diagnostics;
using Game.Sound;
using SoundBench;

// Start-up cost of synthesising every sound. The first build in a fresh process is what a player waits for
// on a first start (it includes compiling the synthesis code); the later ones show the steady cost. Then what
// the sound cache costs to fill and to open (a later start), and what mixing the sounds costs a frame, from the
// cache and held in memory.
int sampleRate = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 44100;
int runs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;

string Measure(out int sampleCount)
{
    var pausedBefore = GC.GetTotalPauseDuration();
    int collectionsBefore = GC.CollectionCount(0);
    var clock = Stopwatch.StartNew();
    var clips = SoundLibrary.BuildAll(sampleRate);
    double ms = clock.Elapsed.TotalMilliseconds;
    sampleCount = clips.Values.Sum(c => c.SampleCount);
    return $"{ms:F0} ms (GC {GC.CollectionCount(0) - collectionsBefore}x, " +
        $"{(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:F0} ms paused)";
}

Console.WriteLine($"first build: {Measure(out int samples)}; {samples * 2 / 1048576.0:F1} MiB of 16-bit samples at {sampleRate} Hz");
for (int run = 0; run < runs; run++) Console.WriteLine($"later build: {Measure(out _)}");
CacheBench.Run(sampleRate, runs);
MixBench.Run(SoundLibrary.BuildAll(sampleRate), runs, "held in memory");
