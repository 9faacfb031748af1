using System.Diagnostics;
using Engine.Audio;

namespace Game.Sound.Cache;

/// <summary>
/// The game's sounds, and what the start did to get them for the log (null when there is nothing to say). Newly
/// synthesised sounds are written to the cache after they are handed over, so <see cref="Told"/> ends then.
/// </summary>
public sealed record SoundBank(IReadOnlyDictionary<string, AudioClip> Clips, Task<SoundBank.Note?> Told)
{
    public readonly record struct Note(string Text, bool IsWarning);
}

/// <summary>
/// The synthesised sounds kept between runs in the data folder's "sound-cache", one file per build of the
/// synthesis code, so a start with the file reads a few megabytes instead of synthesising. A missing, damaged,
/// short or unreadable file is a miss: the sounds are synthesised and the file written again. A folder that
/// cannot be written costs only the start's time, never the game.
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
    /// (headless runs, tests) they are synthesised and nothing is written.
    /// </summary>
    public static SoundBank Load(string? dataFolder, int sampleRate = 44100) => dataFolder is null
        ? new SoundBank(SoundLibrary.BuildAll(sampleRate), Task.FromResult<SoundBank.Note?>(null))
        : LoadOrBuild(Path.Combine(dataFolder, FolderName), BuildId, sampleRate, SoundNames.All, () => SoundLibrary.BuildAll(sampleRate));

    internal static string FileName(string build) => Prefix + build + Extension;

    internal static SoundBank LoadOrBuild(string folder, string build, int sampleRate, IReadOnlyList<string> names,
        Func<IReadOnlyDictionary<string, AudioClip>> synthesise)
    {
        var clock = Stopwatch.StartNew();
        var path = Path.Combine(folder, FileName(build));
        if (SoundCacheFile.TryRead(path, sampleRate, names, out var unusable) is { } read)
            return new SoundBank(read, Task.FromResult<SoundBank.Note?>(new($"Sounds read from {path} in {clock.ElapsedMilliseconds} ms.", false)));

        var clips = synthesise();
        var synthesised = clock.ElapsedMilliseconds;
        var why = unusable is null ? "" : $" ({path} could not be used: {unusable})";
        // The start need not wait for the disk: the clips are ready. A game that ends at once waits a little for
        // the write; one killed meanwhile leaves only a temporary file, cleared by a later write.
        var kept = Task.Run<SoundBank.Note?>(() => TryWrite(folder, path, sampleRate, names, clips) is { } cannotWrite
            ? new($"Sounds synthesised in {synthesised} ms{why}; the sound cache cannot be written in {folder} ({cannotWrite}), " +
                "so they are synthesised at every start.", true)
            : new($"Sounds synthesised in {synthesised} ms{why} and kept in {path}.", false));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => ((IAsyncResult)kept).AsyncWaitHandle.WaitOne(ExitWait);
        return new SoundBank(clips, kept);
    }

    /// <summary>Writes the file under a temporary name and renames it, so no reader ever sees half a file; null when it worked, else why not.</summary>
    private static string? TryWrite(string folder, string path, int sampleRate, IReadOnlyList<string> names, IReadOnlyDictionary<string, AudioClip> clips)
    {
        var temp = $"{path}.tmp-{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(folder);
            // Not flushed to the disk before the rename: a file torn by a power cut fails its checksum and is a miss.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                SoundCacheFile.Write(stream, sampleRate, names, clips);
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
