/*
 * Holds the table exporter to exact results: the committed .bytes files must equal a fresh export
 * of the committed sources, and small TSV texts built in memory must give exact bytes or an exact
 * SourceError message. An in-memory case passes through TsvSource.Parse and then a shape's Export,
 * and either step may be the one that rejects it. The tests that use RepoPaths read the
 * repository's own files, so editing a source without running the export again fails here.
 */
using System.Text;
using cfg;
using TableExport;

namespace Game.Tests.Config;

public class TableExportTests
{
    /// <summary>
    /// Nine columns, so a full row needs eight tabs. Note is the one column that is not exported.
    /// </summary>
    private const string LanguageHeader = "Id\tEnglish\tSchinese\tJapanese\tKorean\tChineseTraditional\tSpanish\tThai\tNote\n";

    [Fact]
    public void The_committed_tables_are_exactly_what_the_exporter_writes_from_the_committed_sources()
    {
        var exported = Exporter.ExportAll(RepoPaths.Sources);

        // Compared as a sequence, so a missing, extra or reordered table fails before any bytes
        // are looked at.
        Assert.Equal(Tables.FileNames, exported.Select(e => e.FileName));
        foreach (var (fileName, bytes) in exported)
        {
            var committed = File.ReadAllBytes(Path.Combine(RepoPaths.Tables, fileName + ".bytes"));
            Assert.True(committed.AsSpan().SequenceEqual(bytes), $"{fileName}.bytes is stale: run the table export");
        }
    }

    [Fact]
    public void A_language_row_is_written_in_the_shortest_forms()
    {
        var source = TsvSource.Parse("t.tsv", Encoding.UTF8.GetBytes(LanguageHeader + "7\tPlay\t\t\t\t\t\t\tnotes are not exported\n"));

        // 01 is the record count, 07 the id, 04 the length of "Play" and the next four bytes its
        // letters; the six 00 are the empty texts from Schinese to Thai.
        Assert.Equal("01 07 04 50 6C 61 79 00 00 00 00 00 00", Hex.Of(TableShapes.Language.Export(source)));
    }

    public static TheoryData<string, string, string> BadSources() => new()
    {
        { Tables.LanguageFile, LanguageHeader + "7\ta\t\t\t\t\t\t\t\n\n7\tb\t\t\t\t\t\t\t\n", "t.tsv line 4: key 7 is already used on line 2" },
        { Tables.LanguageFile, "Id\tEnglish\tSchinese\tJapanese\tKorean\tChineseTraditional\tSpanish\n7\ta\t\t\t\t\t\n", "t.tsv: the header has no column \"Thai\"" },
        { Tables.LanguageFile, LanguageHeader + "7\ta\t\t\t\n", "t.tsv line 2: the row has no cell for column \"ChineseTraditional\" (it has 5 of 9)" },
        { Tables.LanguageFile, LanguageHeader + "7\ta\t\t\t\t\t\tun\ttab\tไทย\tnote\n", "t.tsv line 2: the row has 11 cells but the header names 9 columns" },
        { Tables.LanguageFile, LanguageHeader + "seven\ta\t\t\t\t\t\t\t\n", "t.tsv line 2: column \"Id\" holds \"seven\", which is not a whole number" },
        { Tables.CodeInfoFile, "Code\tKey\nOK\tok\nNOT_A_CODE\tx\n", "t.tsv line 3: column \"Code\" holds \"NOT_A_CODE\", which is not a member of EErrorCode" },
        { Tables.ErrorInfoFile, "Code\tDesc\tStyle\tButton1\tButton2\tOperation\nc\td\tPopup\t\t\t\n", "t.tsv line 2: style \"Popup\" is none of Tip, Msgbox, DlgOk, DlgOkCancel" },
        { Tables.SoundsFile, "Id\tSoundName\tSoundPriority\tSoundVolume\tLoop\tSpatialBlend\tDistance\n1\tx\tHigh\tloud\t0\t0\t1\n", "t.tsv line 2: column \"SoundVolume\" holds \"loud\", which is not a number" },
    };

    [Theory]
    [MemberData(nameof(BadSources))]
    public void A_bad_source_is_rejected_with_a_message_naming_the_row(string fileName, string tsv, string message)
    {
        var shape = TableShapes.All.Single(s => s.FileName == fileName);

        // Parsing happens inside the lambda, so a source refused while it is read counts as well
        // as one refused by the shape.
        var error = Assert.Throws<SourceError>(() => shape.Export(TsvSource.Parse("t.tsv", Encoding.UTF8.GetBytes(tsv))));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_text_that_is_not_utf8_is_rejected_with_its_line()
    {
        // 0xC3 opens a two-byte UTF-8 sequence and 0x28 cannot continue it. The bytes are appended
        // raw because encoding a string would not produce them.
        var bytes = Encoding.UTF8.GetBytes(LanguageHeader + "7\tok\t\t\t\t\t\t\t\n8\t").Concat(new byte[] { 0xC3, 0x28, (byte)'\n' }).ToArray();

        var error = Assert.Throws<SourceError>(() => TsvSource.Parse("t.tsv", bytes));

        Assert.Equal("t.tsv line 3: the text is not valid UTF-8", error.Message);
    }

    [Fact]
    public void The_global_table_takes_exactly_one_row()
    {
        // The header comes from the committed source, so only the row below has to be kept at the
        // table's width of 20 cells.
        var header = string.Join('\t', File.ReadLines(Path.Combine(RepoPaths.Sources, "common_tbglobalconfig.tsv")).First());
        var row = string.Join('\t', Enumerable.Repeat("1", 20));
        var source = TsvSource.Parse("g.tsv", Encoding.UTF8.GetBytes($"{header}\n{row}\n{row}\n"));

        var error = Assert.Throws<SourceError>(() => TableShapes.GlobalConfig.Export(source));

        Assert.Equal("g.tsv: this table holds exactly one record, but the file has 2", error.Message);
    }
}
