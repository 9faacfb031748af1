using System.Diagnostics;
using Engine;
using Engine.Audio;

namespace SoundBench;

/// <summary>
/// What the mixer costs the frame thread: the menu music and four effects sounding at once, mixed in the sound
/// device's 1024-sample buffers at 44.1 kHz, as the window's audio pump asks for them. Prints the time per buffer
/// and per 1/60 s frame of sound, and the bytes the mixing allocated. Clips read from the sound cache (the music
/// streamed) have their reads run on the mixing thread here, so their cost is in the figure; the game runs them
/// on a pool thread.
/// </summary>
internal static class MixBench
{
    private const int OutputRate = 44100;
    private const int BufferFrames = 1024;
    private const int Buffers = 20000;
    private static readonly string[] Playing = ["menuMusic", "Coins", "Ingredient", "CustomerArrival", "TipsCollect"];

    public static void Run(IReadOnlyDictionary<string, AudioClip> clips, int rounds, string kind)
    {
        var runtime = new Runtime();
        long readTicks = 0;
        runtime.Audio.ReadAhead = read =>
        {
            long started = Stopwatch.GetTimestamp();
            read.Execute();
            readTicks += Stopwatch.GetTimestamp() - started;
        };
        runtime.Scenes.Register("Mix", scene =>
        {
            foreach (var name in Playing)
            {
                var source = scene.CreateRoot(name).AddComponent<AudioSource>();
                source.Clip = clips[name];
                source.Loop = true;
                source.Volume = 0.8f;
                source.Bus = name == "menuMusic" ? AudioBus.Music : AudioBus.Sound;
            }
        });
        runtime.Scenes.LoadScene("Mix");
        runtime.Tick(1f / 60);
        foreach (var source in runtime.Audio.Sources) source.Play();
        runtime.Audio.DeviceAttached = true;
        var buffer = new float[BufferFrames];
        for (int i = 0; i < Buffers / 10; i++) runtime.Audio.Mix(buffer, OutputRate);

        var perBuffer = new double[rounds];
        var readsPerBuffer = new double[rounds];
        long allocated = 0;
        for (int round = 0; round < rounds; round++)
        {
            readTicks = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            for (int i = 0; i < Buffers; i++) runtime.Audio.Mix(buffer, OutputRate);
            long ended = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            readsPerBuffer[round] = Stopwatch.GetElapsedTime(0, readTicks).TotalMicroseconds / Buffers;
            perBuffer[round] = Stopwatch.GetElapsedTime(started, ended - readTicks).TotalMicroseconds / Buffers;
        }
        Array.Sort(perBuffer);
        Array.Sort(readsPerBuffer);
        double median = perBuffer[rounds / 2];
        Console.WriteLine(FormattableString.Invariant(
            $"mix of {Playing.Length} sources {kind}: {median:F2} µs per {BufferFrames}-sample buffer, {median * OutputRate / 60 / BufferFrames:F2} µs per frame of sound, and {readsPerBuffer[rounds / 2]:F2} µs of reads per buffer (a pool thread's in the game); {allocated} bytes allocated in {rounds * Buffers} buffers"));
    }
}
