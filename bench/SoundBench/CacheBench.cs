using System.Diagnostics;
using Game.Sound.Cache;

namespace SoundBench;

/// <summary>
/// What the sound cache saves a start: the sounds synthesised and written to a fresh cache (a first start), then
/// the file opened again (every later start of the same build: its header read, the samples left for when they
/// play), and the mix from the cache, in a data folder of its own that is removed after.
/// </summary>
internal static class CacheBench
{
    public static void Run(int sampleRate, int runs)
    {
        var data = Directory.CreateTempSubdirectory("sas-soundbench-").FullName;
        try
        {
            long started = Stopwatch.GetTimestamp();
            SoundCache.Load(data, sampleRate).Told.Wait();
            double written = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var reads = new double[runs];
            for (int run = 0; run < runs; run++)
            {
                started = Stopwatch.GetTimestamp();
                SoundCache.Load(data, sampleRate);
                reads[run] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
            Array.Sort(reads);
            long bytes = Directory.GetFiles(Path.Combine(data, SoundCache.FolderName)).Sum(file => new FileInfo(file).Length);
            Console.WriteLine(FormattableString.Invariant(
                $"cache: synthesised and written in {written:F0} ms; opened in {reads[runs / 2]:F1} ms (median of {runs}, fastest {reads[0]:F1}); file {bytes / 1048576.0:F1} MiB"));
            MixBench.Run(SoundCache.Load(data, sampleRate).Clips, runs, "from the cache");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
