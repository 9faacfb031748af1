using System.Diagnostics;
using Engine.Audio;

namespace Game.Sound.Cache;

/// <summary>
/// The game's sounds, and what the start did to get them for the log (null when there is nothing to say). Newly
/// synthesised sounds are written to the cache after they are handed over, so <see cref="Told"/> ends then;
/// <see cref="Damage"/> ends if the cache file turns out damaged as its samples are read, while the game plays.
/// </summary>
public sealed record SoundBank(IReadOnlyDictionary<string, AudioClip> Clips, Task<SoundBank.Note?> Told, Task<SoundBank.Note?> Damage)
{
    public readonly record struct Note(string Text, bool IsWarning);

    internal static Task<Note?> Nothing { get; } = Task.FromResult<Note?>(null);
}

/// <summary>
/// The synthesised sounds kept between runs in the data folder's "sound-cache", one file per build of the
/// synthesis code, so a start with the file reads its header instead of synthesising. The clips read their samples
/// from the file only when they play: the music a block at a time while it plays, each effect whole when a sound
/// device is there or when it is first played; a game without a device reads none. A missing, damaged, short or
/// unreadable file is a miss: the sounds are synthesised and the file written again, and then the clips move to it.
/// A folder that cannot be written costs only the start's time, never the game.
/// </summary>
public static class SoundCache
{
    public const string FolderName = "sound-cache";
    private const string Prefix = "sounds-";
    private const string Extension = ".pcm";
    private static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(2);

    // The synthesis is deterministic, so a build of its code names its output: an unchanged build
    // reproduces its version id, and any change of the code gives another id and so another file.
    private static readonly string BuildId = typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>
    /// The game's sounds at <paramref name="sampleRate"/>: from the cache in <paramref name="dataFolder"/> when it
    /// holds this build's, else synthesised (and kept there for the next start). Without a data folder
    /// (headless runs, tests) they are synthesised, held in memory, and nothing is written.
    /// </summary>
    public static SoundBank Load(string? dataFolder, int sampleRate = 44100) => dataFolder is null
        ? new SoundBank(SoundLibrary.BuildAll(sampleRate), SoundBank.Nothing, SoundBank.Nothing)
        : LoadOrBuild(Path.Combine(dataFolder, FolderName), BuildId, sampleRate, SoundNames.All, SoundNames.IsMusic, () => SoundLibrary.BuildAll(sampleRate));

    internal static string FileName(string build) => Prefix + build + Extension;

    /// <param name="streamed">Which clips are played a block at a time (the music) rather than read whole.</param>
    internal static SoundBank LoadOrBuild(string folder, string build, int sampleRate, IReadOnlyList<string> names, Func<string, bool> streamed,
        Func<IReadOnlyDictionary<string, AudioClip>> synthesise)
    {
        var clock = Stopwatch.StartNew();
        var path = Path.Combine(folder, FileName(build));
        var damage = new TaskCompletionSource<SoundBank.Note?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var damaged = Teller(damage);

        if (SoundCacheFile.TryOpen(path, sampleRate, names, damaged, out var unusable) is { } file)
        {
            var clips = new Dictionary<string, AudioClip>(names.Count, StringComparer.Ordinal);
            for (int i = 0; i < names.Count; i++)
                clips.Add(names[i], streamed(names[i])
                    ? AudioClip.Streamed(names[i], sampleRate, file.SampleCount(i), file.Stores[i])
                    : AudioClip.OnDemand(names[i], sampleRate, file.SampleCount(i), file.Stores[i]));
            return new SoundBank(clips, Task.FromResult<SoundBank.Note?>(new($"Sounds found in {path} in {clock.ElapsedMilliseconds} ms.", false)), damage.Task);
        }

        var made = synthesise();
        var synthesised = clock.ElapsedMilliseconds;
        var samples = names.Select(name => made[name].Samples ?? throw new InvalidOperationException($"{name} was synthesised without its samples.")).ToArray();
        var held = new Dictionary<string, AudioClip>(names.Count, StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
            held.Add(names[i], streamed(names[i])
                ? AudioClip.Streamed(names[i], sampleRate, samples[i].Length, new HeldSamples(samples[i]))
                : AudioClip.OnDemand(names[i], sampleRate, samples[i].Length, new HeldSamples(samples[i]), samples[i]));
        var why = unusable is null ? "" : $" ({path} could not be used: {unusable})";
        var kept = KeepInBackground(folder, path, sampleRate, names, samples, held, damaged,
            $"Sounds synthesised in {synthesised} ms{why}");
        return new SoundBank(held, kept, damage.Task);
    }

    // Its own closure, so the file's readers (kept for the whole run) hold the note's promise and nothing else.
    private static Action<string> Teller(TaskCompletionSource<SoundBank.Note?> damage) => text => damage.TrySetResult(new SoundBank.Note(text, true));

    // The start need not wait for the disk: the clips are ready. A game that ends at once waits a little for the
    // write; one killed meanwhile leaves only a temporary file, cleared by a later write. Once written, the clips
    // read the file as a warm start's do, and what nobody plays leaves memory: the task lets go of the synthesised
    // samples itself, as a finished task still holds its delegate and so this closure.
    private static Task<SoundBank.Note?> KeepInBackground(string folder, string path, int sampleRate, IReadOnlyList<string> names,
        short[][] samples, Dictionary<string, AudioClip> clips, Action<string> damaged, string synthesised)
    {
        short[][]? toWrite = samples;
        var kept = Task.Run<SoundBank.Note?>(() =>
        {
            var written = TryWrite(folder, path, sampleRate, names, toWrite!);
            toWrite = null;
            if (written is { } cannotWrite)
                return new($"{synthesised}; the sound cache cannot be written in {folder} ({cannotWrite}), so they are synthesised at every start.", true);
            if (SoundCacheFile.TryOpen(path, sampleRate, names, damaged, out _) is { } file)
                for (int i = 0; i < names.Count; i++) clips[names[i]].MoveTo(file.Stores[i]);
            return new($"{synthesised} and kept in {path}.", false);
        });
        AppDomain.CurrentDomain.ProcessExit += (_, _) => ((IAsyncResult)kept).AsyncWaitHandle.WaitOne(ExitWait);
        return kept;
    }

    /// <summary>Writes the file under a temporary name and renames it, so no reader ever sees half a file; null when it worked, else why not.</summary>
    private static string? TryWrite(string folder, string path, int sampleRate, IReadOnlyList<string> names, IReadOnlyList<short[]> samples)
    {
        var temp = $"{path}.tmp-{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(folder);
            // Not flushed to the disk before the rename: a file torn by a power cut fails a checksum (its header's at the
            // start, a block's when that block is played) and is synthesised again.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                SoundCacheFile.Write(stream, sampleRate, names, samples);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return e.Message;
        }
        DeleteLeftovers(folder, path);
        return null;
    }

    // Each build leaves its file behind, and a game that ended while writing its temporary file; only the running
    // build's file is worth its megabytes. A temporary file is left alone for a while, as another start may be writing it.
    private static void DeleteLeftovers(string folder, string keep)
    {
        var abandoned = DateTime.UtcNow - TimeSpan.FromMinutes(10);
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, Prefix + "*"))
            {
                var name = Path.GetFileName(file);
                bool temporary = name.Contains(".tmp-", StringComparison.Ordinal);
                if (temporary ? File.GetLastWriteTimeUtc(file) < abandoned : name.EndsWith(Extension, StringComparison.Ordinal) && name != Path.GetFileName(keep))
                    TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
