using System.Runtime.InteropServices;
using System.Text;
using Engine.Audio;
using Microsoft.Win32.SafeHandles;

namespace Game.Sound.Cache;

/// <summary>
/// One file of 16-bit sound clips: a magic number, the header's length, the header (format version, sample rate,
/// block size, and each clip's name, sample count and a checksum per block of its samples), the header's checksum,
/// then every clip's samples in order. Opening reads the header alone; the samples are read, and checked block by
/// block, only when a clip is played (<see cref="CachedSamples"/>), so a game that plays nothing reads none.
/// </summary>
internal static class SoundCacheFile
{
    private const uint Magic = 0x32435353; // "SSC2"
    // Bump when the layout changes.
    private const int FormatVersion = 2;
    private const int LeadBytes = 8;
    private const int MaxHeaderBytes = 1 << 20;
    // No clip of the game runs this long; a larger count is a damaged header, refused before it is believed.
    private const int MaxClipSeconds = 600;

    /// <summary>
    /// The file opened for reading, its clips named as <paramref name="names"/> in that order, or null when it is
    /// missing (then <paramref name="problem"/> is null) or cannot be used (then it says why: damaged header, short,
    /// another rate...). <paramref name="damaged"/> hears of samples found damaged later, as they are read.
    /// </summary>
    public static CachedSamples? TryOpen(string path, int sampleRate, IReadOnlyList<string> names, Action<string> damaged, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return null;
        SafeFileHandle? handle = null;
        try
        {
            // Kept open while the game runs: a later start may replace or delete the file meanwhile, and this game
            // goes on reading the one it checked.
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            long fileLength = RandomAccess.GetLength(handle);
            Span<byte> lead = stackalloc byte[LeadBytes];
            if (RandomAccess.Read(handle, lead, 0) != LeadBytes || BitConverter.ToUInt32(lead) != Magic) throw new InvalidDataException("not a sound cache file");
            int headerBytes = BitConverter.ToInt32(lead[4..]);
            if (headerBytes is < 16 or > MaxHeaderBytes || headerBytes + sizeof(ulong) > fileLength - LeadBytes) throw new InvalidDataException("the header is damaged");
            var header = new byte[headerBytes + sizeof(ulong)];
            if (RandomAccess.Read(handle, header, LeadBytes) != header.Length) throw new InvalidDataException("the file is short");
            var checksum = new Checksum();
            checksum.Add(header.AsSpan(0, headerBytes));
            if (BitConverter.ToUInt64(header.AsSpan(headerBytes)) != checksum.Value) throw new InvalidDataException("the header's checksum does not match");
            var clips = ReadHeader(header, headerBytes, sampleRate, names);
            long expected = LeadBytes + header.Length + clips.Sum(clip => 2L * clip.Count);
            if (fileLength != expected) throw new InvalidDataException(fileLength < expected ? "the file is short" : "the file is too long");
            return new CachedSamples(path, handle, LeadBytes + header.Length, clips, damaged);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            handle?.Dispose();
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes <paramref name="samples"/>, the clips named <paramref name="names"/> in that order, to <paramref name="stream"/>.</summary>
    public static void Write(Stream stream, int sampleRate, IReadOnlyList<string> names, IReadOnlyList<short[]> samples)
    {
        var header = Header(sampleRate, names, samples);
        var checksum = new Checksum();
        checksum.Add(header);
        Span<byte> number = stackalloc byte[sizeof(ulong)];
        BitConverter.TryWriteBytes(number, Magic);
        BitConverter.TryWriteBytes(number[4..], header.Length);
        stream.Write(number);
        stream.Write(header);
        BitConverter.TryWriteBytes(number, checksum.Value);
        stream.Write(number);
        foreach (var clip in samples) stream.Write(MemoryMarshal.AsBytes(clip.AsSpan()));
    }

    /// <summary>The checksum of one block's samples, as the header keeps it.</summary>
    public static ulong BlockSum(ReadOnlySpan<short> block)
    {
        var checksum = new Checksum();
        checksum.Add(MemoryMarshal.AsBytes(block));
        return checksum.Value;
    }

    private static byte[] Header(int sampleRate, IReadOnlyList<string> names, IReadOnlyList<short[]> samples)
    {
        if (samples.Count != names.Count) throw new ArgumentException("One run of samples is needed for each name.", nameof(samples));
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(FormatVersion);
            writer.Write(sampleRate);
            writer.Write(AudioClip.BlockSamples);
            writer.Write(names.Count);
            for (int i = 0; i < names.Count; i++)
            {
                writer.Write(names[i]);
                writer.Write(samples[i].Length);
                for (int start = 0; start < samples[i].Length; start += AudioClip.BlockSamples)
                    writer.Write(BlockSum(samples[i].AsSpan(start, Math.Min(AudioClip.BlockSamples, samples[i].Length - start))));
            }
        }
        return memory.ToArray();
    }

    private static CachedSamples.Clip[] ReadHeader(byte[] header, int headerBytes, int sampleRate, IReadOnlyList<string> names)
    {
        using var reader = new BinaryReader(new MemoryStream(header, 0, headerBytes), Encoding.UTF8);
        if (reader.ReadInt32() != FormatVersion) throw new InvalidDataException("it was written in another format");
        if (reader.ReadInt32() != sampleRate) throw new InvalidDataException("it holds another sample rate");
        if (reader.ReadInt32() != AudioClip.BlockSamples) throw new InvalidDataException("it was written in another format");
        if (reader.ReadInt32() != names.Count) throw new InvalidDataException("it holds another set of sounds");
        var clips = new CachedSamples.Clip[names.Count];
        long offset = 0;
        for (int i = 0; i < names.Count; i++)
        {
            if (reader.ReadString() != names[i]) throw new InvalidDataException("it holds another set of sounds");
            int count = reader.ReadInt32();
            if (count < 0 || count > MaxClipSeconds * sampleRate) throw new InvalidDataException("the header is damaged");
            var sums = new ulong[(count + AudioClip.BlockSamples - 1) / AudioClip.BlockSamples];
            for (int b = 0; b < sums.Length; b++) sums[b] = reader.ReadUInt64();
            clips[i] = new CachedSamples.Clip(count, offset, sums);
            offset += 2L * count;
        }
        if (reader.BaseStream.Position != headerBytes) throw new InvalidDataException("the header is damaged");
        return clips;
    }
}
