using Desktop.Text;
using Engine.Logging;

namespace Desktop.Tests.Text;

public class FaceReadingTests
{
    private static string FontsCopy()
    {
        var dir = Directory.CreateTempSubdirectory("fonts").FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fonts"))) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    [Fact]
    public void A_face_s_file_is_read_only_when_a_text_first_needs_it()
    {
        using var fonts = new FontSet(FontsCopy(), new Log());
        using var shaper = new TextShaper(fonts);
        string[] Read() => [.. fonts.All.Where(f => f.IsRead).Select(f => f.FileName).Order()];

        Assert.Equal([FontSet.LatinFile], Read());
        foreach (var text in new[] { "Level 12", "<b>Play</b>", "<color=green>120</color>/100 ¡Sí! 01:00 - ok?" })
            shaper.Shape(StyledText.Parse(text));
        Assert.Equal([FontSet.LatinBoldFile, FontSet.LatinFile], Read());

        shaper.Shape(StyledText.Parse("新しい食材：トマト"));
        Assert.Contains("SnSSansJP-Regular.otf", Read());
        Assert.DoesNotContain(FontSet.ThaiFile, Read());
    }

    [Fact]
    public void A_face_whose_file_is_gone_when_first_needed_draws_nothing_and_says_so()
    {
        var dir = FontsCopy();
        var log = new Log();
        using var fonts = new FontSet(dir, log);
        File.Delete(Path.Combine(dir, FontSet.ThaiFile));
        var missing = new List<int>();

        using var shaper = new TextShaper(fonts);
        var shaped = shaper.Shape(StyledText.Parse("น้ำ"), missing.Add);

        Assert.DoesNotContain(shaped.Glyphs, g => g.Face.FileName == FontSet.ThaiFile);
        Assert.NotEmpty(missing);
        Assert.Contains(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains(FontSet.ThaiFile, StringComparison.Ordinal));
    }
    /// <summary>A font's table directory whose tables a face needs all lie a gigabyte past the file's end.</summary>
    private static byte[] TablesPastTheEnd()
    {
        string[] tags = ["cmap", "glyf", "head", "hhea", "hmtx", "loca"];
        var bytes = new byte[12 + tags.Length * 16];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tags.Length);
        var at = 12;
        foreach (var tag in tags)
        {
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(bytes, at);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(at + 8), 1u << 30);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(at + 12), 64);
            at += 16;
        }
        return bytes;
    }

    public static TheoryData<string, byte[]> DamagedFaces => new()
    {
        { "empty", [] },
        { "noise", Enumerable.Range(0, 3000).Select(i => (byte)(i * 151 + 7)).ToArray() },
        { "tables past the end", TablesPastTheEnd() },
    };

    [Theory]
    [MemberData(nameof(DamagedFaces))]
    public void A_damaged_main_face_is_refused_before_the_window_library_reads_it(string what, byte[] file)
    {
        // The main face's likeliest glyphs are drawn ahead at every start. A face that maps no character to a glyph is refused
        // (its texts draw nothing, as with a missing file); handed to the window library with no characters named, it
        // would be read for the library's default set, and a damaged table there is read wherever it points.
        var dir = FontsCopy();
        File.WriteAllBytes(Path.Combine(dir, FontSet.LatinFile), file);
        using var fonts = new FontSet(dir, new Log());

        Assert.True(fonts.Latin!.CodePoints.Length == 0, what);
        Assert.Empty(GlyphsAhead.Likely(fonts.Latin));
        Assert.Throws<InvalidDataException>(() => Draw(fonts.Latin, 16));
    }

    private static unsafe void Draw(FontFace face, int size) => GlyphBitmap.Draw(face, size, face.CodePoints);
}
