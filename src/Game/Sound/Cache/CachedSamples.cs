using System.Runtime.InteropServices;
using Engine.Audio;
using Microsoft.Win32.SafeHandles;

namespace Game.Sound.Cache;

/// <summary>
/// The samples of an open sound cache file, a <see cref="SampleStore"/> per clip. Each read is bounds-checked
/// against the layout the header promised and each block against its checksum, so a file cut short, changed or
/// damaged under a running game gives silence, never a crash or noise. The first damage found deletes the file, so
/// the next start synthesises the sounds again, and is told once.
/// </summary>
internal sealed class CachedSamples
{
    /// <summary>One clip's place in the file: its sample count, where its samples start after the header, and its blocks' checksums.</summary>
    public sealed record Clip(int Count, long Offset, ulong[] BlockSums);

    private readonly string _path;
    private readonly SafeFileHandle _handle;
    private readonly long _samplesStart;
    private readonly Action<string> _damaged;
    private int _toldDamage;

    public CachedSamples(string path, SafeFileHandle handle, long samplesStart, IReadOnlyList<Clip> clips, Action<string> damaged)
    {
        _path = path;
        _handle = handle;
        _samplesStart = samplesStart;
        _damaged = damaged;
        Stores = [.. clips.Select(clip => new ClipStore(this, clip))];
    }

    /// <summary>Each clip's store, in the file's order.</summary>
    public IReadOnlyList<SampleStore> Stores { get; }

    /// <summary>Each clip's sample count, in the file's order.</summary>
    public int SampleCount(int clip) => ((ClipStore)Stores[clip]).Clip.Count;

    private bool Read(Clip clip, int start, Span<short> target)
    {
        int end = start + target.Length;
        if (start < 0 || start % AudioClip.BlockSamples != 0 || end > clip.Count || (end % AudioClip.BlockSamples != 0 && end != clip.Count))
            throw new ArgumentOutOfRangeException(nameof(start), "Reads run from block to block.");
        var bytes = MemoryMarshal.AsBytes(target);
        long at = _samplesStart + clip.Offset + 2L * start;
        try
        {
            for (int done = 0; done < bytes.Length;)
            {
                int read = RandomAccess.Read(_handle, bytes[done..], at + done);
                if (read == 0) return Damaged("it was cut short");
                done += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return Damaged(e.Message);
        }
        for (int block = start; block < end; block += AudioClip.BlockSamples)
        {
            var samples = target.Slice(block - start, Math.Min(AudioClip.BlockSamples, end - block));
            if (SoundCacheFile.BlockSum(samples) != clip.BlockSums[block / AudioClip.BlockSamples]) return Damaged("a block's checksum does not match");
        }
        return true;
    }

    private bool Damaged(string why)
    {
        if (Interlocked.Exchange(ref _toldDamage, 1) == 0)
        {
            try { File.Delete(_path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            _damaged($"The sound cache {_path} is damaged ({why}): what it holds plays silent, and the next start synthesises the sounds again.");
        }
        return false;
    }

    private sealed class ClipStore(CachedSamples file, Clip clip) : SampleStore
    {
        public Clip Clip => clip;

        public override bool TryRead(int start, Span<short> target) => file.Read(clip, start, target);
    }
}
