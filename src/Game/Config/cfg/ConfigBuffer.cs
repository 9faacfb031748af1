using System.Buffers.Binary;
using System.Text;

namespace cfg;

/// <summary>
/// A read cursor over the bytes of one configuration table. Every read checks that the bytes it needs lie
/// before <see cref="WriterIndex"/> and otherwise raises <see cref="ConfigFormatError"/> without moving.
/// </summary>
public sealed class ConfigBuffer
{
    public ConfigBuffer(byte[] bytes)
    {
        Bytes = bytes;
        ReaderIndex = 0;
        WriterIndex = bytes.Length;
    }

    public byte[] Bytes { get; }

    public int ReaderIndex { get; private set; }

    public int WriterIndex { get; }

    private int Remaining => WriterIndex - ReaderIndex;

    public uint ReadUint()
    {
        if (Remaining < 1)
        {
            throw new ConfigFormatError();
        }

        var b0 = Bytes[ReaderIndex];
        var length = CompactLength(b0);
        if (Remaining < length)
        {
            throw new ConfigFormatError();
        }

        var at = ReaderIndex;
        uint value = length switch
        {
            1 => b0,
            2 => ((uint)(b0 & 0x3F) << 8) | Bytes[at + 1],
            3 => ((uint)(b0 & 0x1F) << 16) | ((uint)Bytes[at + 1] << 8) | Bytes[at + 2],
            4 => ((uint)(b0 & 0x0F) << 24) | ((uint)Bytes[at + 1] << 16) | ((uint)Bytes[at + 2] << 8) | Bytes[at + 3],
            _ => ((uint)Bytes[at + 1] << 24) | ((uint)Bytes[at + 2] << 16) | ((uint)Bytes[at + 3] << 8) | Bytes[at + 4],
        };
        ReaderIndex += length;
        return value;
    }

    public int ReadInt() => unchecked((int)ReadUint());

    /// <summary>An element count; the same bytes as <see cref="ReadUint"/>, so a count with the top bit set
    /// comes back negative and the tables treat it as empty.</summary>
    public int ReadSize() => ReadInt();

    public float ReadFloat()
    {
        if (Remaining < 4)
        {
            throw new ConfigFormatError();
        }

        var value = BinaryPrimitives.ReadSingleLittleEndian(Bytes.AsSpan(ReaderIndex, 4));
        ReaderIndex += 4;
        return value;
    }

    public string ReadString()
    {
        var start = ReaderIndex;
        var length = ReadInt();
        if (length <= 0)
        {
            return string.Empty;
        }

        // Compared against what is left rather than by adding to the index, which could overflow. A text cut
        // short leaves the cursor at its length, like every other read that fails.
        if (length > Remaining)
        {
            ReaderIndex = start;
            throw new ConfigFormatError();
        }

        var text = Encoding.UTF8.GetString(Bytes, ReaderIndex, length);
        ReaderIndex += length;
        return text;
    }

    private static int CompactLength(byte b0) => b0 switch
    {
        < 0x80 => 1,
        < 0xC0 => 2,
        < 0xE0 => 3,
        < 0xF0 => 4,
        _ => 5,
    };
}
