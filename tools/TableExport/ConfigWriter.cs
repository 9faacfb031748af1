/*
 * Serialises values into one growing in-memory buffer, which ToArray copies out at the end.
 * Nothing marks types or field boundaries, so a reader must consume values in the order of the
 * calls. Integers, counts and string lengths all pass through WriteUint.
 */
using System.Buffers.Binary;
using System.Text;

namespace TableExport;

/// <summary>Writes values in the table byte format, always choosing the shortest compact-integer form.</summary>
public sealed class ConfigWriter
{
    private readonly MemoryStream _bytes = new();

    /// <summary>
    /// The leading bits of the first byte tell the total length, and the rest follows high byte
    /// first. For example, 300 (0x12C) becomes 0x81 0x2C.
    /// </summary>
    public void WriteUint(uint x)
    {
        if (x < 0x80)
        {
            _bytes.WriteByte((byte)x);
        }
        else if (x < 0x4000)
        {
            _bytes.WriteByte((byte)(0x80 | (x >> 8)));
            _bytes.WriteByte((byte)x);
        }
        else if (x < 0x200000)
        {
            _bytes.WriteByte((byte)(0xC0 | (x >> 16)));
            _bytes.WriteByte((byte)(x >> 8));
            _bytes.WriteByte((byte)x);
        }
        else if (x < 0x10000000)
        {
            _bytes.WriteByte((byte)(0xE0 | (x >> 24)));
            _bytes.WriteByte((byte)(x >> 16));
            _bytes.WriteByte((byte)(x >> 8));
            _bytes.WriteByte((byte)x);
        }
        else
        {
            _bytes.WriteByte(0xF0);
            _bytes.WriteByte((byte)(x >> 24));
            _bytes.WriteByte((byte)(x >> 16));
            _bytes.WriteByte((byte)(x >> 8));
            _bytes.WriteByte((byte)x);
        }
    }

    /// <summary>
    /// Negative values are reinterpreted as large unsigned ones, so -1 takes five bytes: 0xF0, then
    /// four 0xFF.
    /// </summary>
    public void WriteInt(int x) => WriteUint(unchecked((uint)x));

    public void WriteSize(int count) => WriteInt(count);

    public void WriteFloat(float x)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(four, x);
        _bytes.Write(four);
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters: "é" is written with length 2.
    /// </summary>
    public void WriteString(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        WriteInt(utf8.Length);
        _bytes.Write(utf8);
    }

    public byte[] ToArray() => _bytes.ToArray();
}
