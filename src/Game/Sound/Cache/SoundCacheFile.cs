using System.Runtime.InteropServices;
using System.Text;
using Engine.Audio;

namespace Game.Sound.Cache;

/// <summary>
/// One file of 16-bit sound clips: a magic number, the header's length, the header (format version, sample rate,
/// and each clip's name and sample count), every clip's samples in order, and a checksum of the header and the
/// samples. Samples are read straight into the clips' arrays, with no buffer between.
/// </summary>
internal static class SoundCacheFile
{
    private const uint Magic = 0x31435353; // "SSC1"
    // Bump when the layout changes.
    private const int FormatVersion = 1;
    private const int MaxHeaderBytes = 1 << 16;
    // No clip of the game runs this long; a larger count is a damaged header, refused before it is allocated.
    private const int MaxClipSeconds = 600;

    /// <summary>
    /// The clips, named as <paramref name="names"/> in that order, or null when the file is missing (then
    /// <paramref name="problem"/> is null) or cannot be used (then it says why: damaged, short, another rate...).
    /// </summary>
    public static Dictionary<string, AudioClip>? TryRead(string path, int sampleRate, IReadOnlyList<string> names, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            Span<byte> lead = stackalloc byte[8];
            stream.ReadExactly(lead);
            if (BitConverter.ToUInt32(lead) != Magic) throw new InvalidDataException("not a sound cache file");
            int headerBytes = BitConverter.ToInt32(lead[4..]);
            if (headerBytes is < 12 or > MaxHeaderBytes || headerBytes > stream.Length - stream.Position) throw new InvalidDataException("the header is damaged");
            var header = new byte[headerBytes];
            stream.ReadExactly(header);
            var checksum = new Checksum();
            checksum.Add(header);
            var counts = ReadHeader(header, sampleRate, names);
            long expected = lead.Length + headerBytes + counts.Sum(count => 2L * count) + sizeof(ulong);
            if (stream.Length != expected) throw new InvalidDataException(stream.Length < expected ? "the file is short" : "the file is too long");

            var clips = new Dictionary<string, AudioClip>(names.Count, StringComparer.Ordinal);
            for (int i = 0; i < names.Count; i++)
            {
                var samples = GC.AllocateUninitializedArray<short>(counts[i]);
                var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
                stream.ReadExactly(bytes);
                checksum.Add(bytes);
                clips.Add(names[i], new AudioClip(names[i], sampleRate, samples));
            }
            Span<byte> stored = stackalloc byte[sizeof(ulong)];
            stream.ReadExactly(stored);
            if (BitConverter.ToUInt64(stored) != checksum.Value) throw new InvalidDataException("its checksum does not match");
            return clips;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes the clips named <paramref name="names"/>, in that order, to <paramref name="stream"/>.</summary>
    public static void Write(Stream stream, int sampleRate, IReadOnlyList<string> names, IReadOnlyDictionary<string, AudioClip> clips)
    {
        var header = Header(sampleRate, names, clips);
        var checksum = new Checksum();
        checksum.Add(header);
        Span<byte> number = stackalloc byte[sizeof(ulong)];
        BitConverter.TryWriteBytes(number, Magic);
        BitConverter.TryWriteBytes(number[4..], header.Length);
        stream.Write(number);
        stream.Write(header);
        foreach (var name in names)
        {
            var bytes = MemoryMarshal.AsBytes(clips[name].Samples.AsSpan());
            checksum.Add(bytes);
            stream.Write(bytes);
        }
        BitConverter.TryWriteBytes(number, checksum.Value);
        stream.Write(number);
    }

    private static byte[] Header(int sampleRate, IReadOnlyList<string> names, IReadOnlyDictionary<string, AudioClip> clips)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(FormatVersion);
            writer.Write(sampleRate);
            writer.Write(names.Count);
            foreach (var name in names)
            {
                if (clips[name].SampleRate != sampleRate) throw new ArgumentException($"{name} is not at {sampleRate} Hz.", nameof(clips));
                writer.Write(name);
                writer.Write(clips[name].Samples.Length);
            }
        }
        return memory.ToArray();
    }

    private static int[] ReadHeader(byte[] header, int sampleRate, IReadOnlyList<string> names)
    {
        using var reader = new BinaryReader(new MemoryStream(header), Encoding.UTF8);
        if (reader.ReadInt32() != FormatVersion) throw new InvalidDataException("it was written in another format");
        if (reader.ReadInt32() != sampleRate) throw new InvalidDataException("it holds another sample rate");
        if (reader.ReadInt32() != names.Count) throw new InvalidDataException("it holds another set of sounds");
        var counts = new int[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (reader.ReadString() != names[i]) throw new InvalidDataException("it holds another set of sounds");
            counts[i] = reader.ReadInt32();
            if (counts[i] < 0 || counts[i] > MaxClipSeconds * sampleRate) throw new InvalidDataException("the header is damaged");
        }
        if (reader.BaseStream.Position != header.Length) throw new InvalidDataException("the header is damaged");
        return counts;
    }
}
