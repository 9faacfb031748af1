using cfg;
using TableExport;

namespace Game.Tests.Config;

public class ConfigBufferTests
{
    [Theory]
    [InlineData(5u, "05")]
    [InlineData(127u, "7F")]
    [InlineData(128u, "80 80")]
    [InlineData(300u, "81 2C")]
    [InlineData(16383u, "BF FF")]
    [InlineData(16384u, "C0 40 00")]
    [InlineData(2097151u, "DF FF FF")]
    [InlineData(2097152u, "E0 20 00 00")]
    [InlineData(268435455u, "EF FF FF FF")]
    [InlineData(268435456u, "F0 10 00 00 00")]
    [InlineData(0xFFFFFFFFu, "F0 FF FF FF FF")] // -1 as a signed value
    [InlineData(2263253441u, "F0 86 E6 81 C1")] // -2031713855 as a signed value
    public void Compact_integers_read_and_write_in_their_shortest_form(uint value, string hex)
    {
        var buf = new ConfigBuffer(Hex.Bytes(hex));
        Assert.Equal(value, buf.ReadUint());
        Assert.Equal(buf.WriterIndex, buf.ReaderIndex);

        Assert.Equal(unchecked((int)value), new ConfigBuffer(Hex.Bytes(hex)).ReadInt());

        var writer = new ConfigWriter();
        writer.WriteUint(value);
        Assert.Equal(hex, Hex.Of(writer.ToArray()));
    }

    [Theory]
    [InlineData("FF 10 00 00 00", 268435456)] // the low bits of a five-byte marker do not matter
    [InlineData("F7 10 00 00 00", 268435456)]
    [InlineData("80 05", 5)] // a longer form than needed is accepted
    [InlineData("C0 00 05", 5)]
    public void Reader_accepts_any_marker_low_bits_and_long_forms(string hex, int expected)
    {
        var buf = new ConfigBuffer(Hex.Bytes(hex));
        Assert.Equal(expected, buf.ReadInt());
        Assert.Equal(buf.WriterIndex, buf.ReaderIndex);
    }

    [Theory]
    [InlineData(1.0f, "00 00 80 3F")]
    [InlineData(0.5f, "00 00 00 3F")]
    [InlineData(-2.5f, "00 00 20 C0")]
    public void Floats_are_little_endian_singles(float value, string hex)
    {
        Assert.Equal(value, new ConfigBuffer(Hex.Bytes(hex)).ReadFloat());

        var writer = new ConfigWriter();
        writer.WriteFloat(value);
        Assert.Equal(hex, Hex.Of(writer.ToArray()));
    }

    [Theory]
    [InlineData("", "00", 1)]
    [InlineData("abc", "03 61 62 63", 4)]
    [InlineData("é", "02 C3 A9", 3)] // the length counts bytes, not characters
    [InlineData("", "F0 FF FF FF FF", 5)] // a negative length is the empty text and consumes only itself
    public void Strings_are_a_byte_length_then_utf8(string text, string hex, int consumed)
    {
        var buf = new ConfigBuffer(Hex.Bytes(hex + " 7F"));
        Assert.Equal(text, buf.ReadString());
        Assert.Equal(consumed, buf.ReaderIndex);
    }

    [Fact]
    public void Written_strings_use_the_same_encoding()
    {
        var writer = new ConfigWriter();
        writer.WriteString("abc");
        writer.WriteString("");
        Assert.Equal("03 61 62 63 00", Hex.Of(writer.ToArray()));
    }

    [Fact]
    public void Invalid_utf8_decodes_to_the_replacement_character()
    {
        Assert.Equal("a\uFFFD", new ConfigBuffer(Hex.Bytes("02 61 FF")).ReadString());
    }

    public enum Read { Uint, Int, Float, String }

    /// <summary>Each case reads <c>valuesBefore</c> whole integers first, then the value that is cut short.</summary>
    [Theory]
    [InlineData("", 0, Read.Uint, 0)]
    [InlineData("C0", 0, Read.Int, 0)] // a three-byte form announced, one byte present
    [InlineData("05 C0 01", 1, Read.Int, 1)] // the cursor stays at the cut-short value
    [InlineData("F0 00 00 00", 0, Read.Uint, 0)]
    [InlineData("00 00 80", 0, Read.Float, 0)]
    [InlineData("04 61 62 63", 0, Read.String, 0)] // the text is cut short: the cursor stays at its length
    [InlineData("05 81 00 61", 1, Read.String, 1)]
    public void A_read_past_the_end_raises_ConfigFormatError_and_leaves_the_cursor(string hex, int valuesBefore, Read what, int cursorAtFault)
    {
        var buf = new ConfigBuffer(Hex.Bytes(hex));
        for (var i = 0; i < valuesBefore; i++)
        {
            buf.ReadInt();
        }

        Action read = what switch
        {
            Read.Uint => () => buf.ReadUint(),
            Read.Int => () => buf.ReadInt(),
            Read.Float => () => buf.ReadFloat(),
            _ => () => buf.ReadString(),
        };
        Assert.Throws<ConfigFormatError>(read);
        Assert.Equal(cursorAtFault, buf.ReaderIndex);
    }
}
