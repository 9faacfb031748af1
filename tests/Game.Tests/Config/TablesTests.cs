/*
 * Checks how the table files become records: the order they are asked for, the errors that stop a
 * load, the byte form of single records, and the reuse of tables built earlier. Load tests start
 * from TableFiles, which holds the committed bytes, swap or extend one file and run LoadAll to its
 * end; its Requested list then shows how far the load got. Record tests skip the loader and hand a
 * ConfigBuffer straight to a deserializer or table constructor. Hex strings spell the stored
 * bytes, where a text is its length followed by its characters.
 */
using cfg;
using cfg.Error;
using cfg.Game;
using Game.Sound;

namespace Game.Tests.Config;

public class TablesTests
{
    [Fact]
    public void The_committed_tables_load_in_order_and_hold_the_game_data()
    {
        var files = new TableFiles();
        var tables = files.LoadAll();

        // Requested gains a name at each Load call, so equality proves that each file was asked
        // for once and in the order of FileNames.
        Assert.Equal(Tables.FileNames, files.Requested);
        Assert.Equal(SoundNames.All, tables.TbSounds_Config!.DataList.Select(s => s.SoundName));
        Assert.All([10028, 10113, 10030, 10114], id => Assert.NotEmpty(tables.TbLanguage_Config!.Get(id).English));
        Assert.Equal(100, tables.TbGlobalConfig!.BagCapacity);
        Assert.Equal(0.25f, tables.TbGlobalConfig.DamageParamD);
        Assert.Equal("SELFIE_ALREADY_UNLOCK", tables.TbCodeInfo!.Get(EErrorCode.SELFIE_ALREADY_UNLOCK).Key);
        Assert.IsType<ErrorStyleDlgOkCancel>(tables.TbErrorInfo!["EXAMPLE_DLG_OK_CANCEL"].Style);
    }

    /// <summary>A table built before is taken again only for the very bytes it was built from, even when the loader writes its array again.</summary>
    [Fact]
    public void Tables_built_before_serve_the_same_bytes_and_changed_bytes_are_built_afresh()
    {
        var built = new BuiltTables();
        var files = new TableFiles();
        var first = files.LoadAll(built);

        // The second load goes through the same BuiltTables with unchanged bytes, so it must hand
        // back the very objects of the first, not equal copies.
        var again = files.LoadAll(built);
        Assert.Same(first.TbLanguage_Config, again.TbLanguage_Config);
        Assert.Same(first.TbSounds_Config, again.TbSounds_Config);

        // The loader's own array is written over: a one-record table followed by what is left of the old bytes.
        var language = files[Tables.LanguageFile];
        // Thirteen bytes: the record count 1, then id 7, the four-letter text "Play" and six empty
        // texts.
        var one = TableFiles.Concat([1], Hex.Bytes("07 04 50 6C 61 79 00 00 00 00 00 00"));
        // The indexer returns the array that Load wraps, so this changes what the next load reads
        // without changing the array's identity. A cache that compared references would wrongly
        // serve the old table here.
        one.CopyTo(language, 0);
        Assert.Throws<ConfigFormatError>(() => files.LoadAll(built));

        // The slice copies just the thirteen valid bytes, so nothing follows the record and the
        // load succeeds. Only the language file differs, so the sounds table must still be the
        // first one.
        var changed = new TableFiles().With(Tables.LanguageFile, language[..one.Length]).LoadAll(built);
        Assert.Equal("Play", Assert.Single(changed.TbLanguage_Config!.DataList).English);
        Assert.Same(first.TbSounds_Config, changed.TbSounds_Config);
        // A new TableFiles reads the committed bytes from disk again; the one-record table built
        // just before must not answer for them.
        Assert.Equal(first.TbLanguage_Config!.DataList.Count, new TableFiles().LoadAll(built).TbLanguage_Config!.DataList.Count);
    }

    [Theory]
    [InlineData("00")]
    [InlineData("02")]
    public void A_global_table_without_exactly_one_record_fails_before_any_later_file(string count)
    {
        // The whole file is just its record count, 0 or 2, and the load must reject both because
        // this table holds one record.
        var files = new TableFiles().With(Tables.GlobalConfigFile, Hex.Bytes(count));

        var error = Assert.Throws<ConfigFormatError>(files.LoadAll);

        Assert.Equal("table mode=one, but size != 1", error.Message);
        // The global table is the first file asked for, and its failure ends the load before a
        // second request.
        Assert.Equal([Tables.GlobalConfigFile], files.Requested);
    }

    [Fact]
    public void A_duplicate_key_fails_the_load_with_the_maps_error()
    {
        var record = Hex.Bytes("07 04 50 6C 61 79 00 00 00 00 00 00");
        // The count 2 matches the two records, so the format is sound and only the repeated id 7
        // can fail. Assert.Throws wants the exact exception type, so a subclass of
        // ArgumentException would not pass.
        var files = new TableFiles().With(Tables.LanguageFile, TableFiles.Concat([2], record, record));

        Assert.Throws<ArgumentException>(files.LoadAll);
    }

    [Theory]
    [InlineData(Tables.ErrorInfoFile)]
    [InlineData(Tables.CodeInfoFile)]
    [InlineData(Tables.SoundsFile)]
    [InlineData(Tables.LanguageFile)]
    public void A_list_table_of_the_single_byte_00_is_empty(string fileName)
    {
        var tables = new TableFiles().With(fileName, [0]).LoadAll();

        // The lists have different element types, so they are held as object and checked through
        // the non-generic IEnumerable.
        object table = fileName switch
        {
            Tables.ErrorInfoFile => tables.TbErrorInfo!.DataList,
            Tables.CodeInfoFile => tables.TbCodeInfo!.DataList,
            Tables.SoundsFile => tables.TbSounds_Config!.DataList,
            _ => tables.TbLanguage_Config!.DataList,
        };
        Assert.Empty((System.Collections.IEnumerable)table);
    }

    [Theory]
    [InlineData(Tables.GlobalConfigFile, "00")]
    [InlineData(Tables.ErrorInfoFile, "FF FF C0")]
    [InlineData(Tables.CodeInfoFile, "01")]
    [InlineData(Tables.SoundsFile, "00 00")]
    [InlineData(Tables.LanguageFile, "FF FF C0")]
    public void Bytes_after_the_last_record_fail_the_table(string fileName, string junk)
    {
        var files = new TableFiles();
        // The junk goes behind a complete, valid table, so every record still reads well and only
        // the check for leftover bytes can fail: "FF FF C0" must be reported as 3 bytes.
        files.With(fileName, TableFiles.Concat(files[fileName], Hex.Bytes(junk)));

        var error = Assert.Throws<ConfigFormatError>(files.LoadAll);

        Assert.Contains($"{fileName}: {Hex.Bytes(junk).Length} bytes after the last record", error.Message);
        Assert.Equal(fileName, files.Requested[^1]);
    }

    [Fact]
    public void A_language_record_is_its_id_then_seven_texts()
    {
        var buf = new ConfigBuffer(Hex.Bytes("07 04 50 6C 61 79 00 00 00 00 00 00"));

        var record = Language_Config.DeserializeLanguage_Config(buf);

        // Equal indexes mean the record used up all twelve bytes: one for the id, five for "Play"
        // and one for each of the six empty texts.
        Assert.Equal(buf.WriterIndex, buf.ReaderIndex);
        Assert.Equal("{ Id:7,English:Play,Schinese:,Japanese:,Korean:,ChineseTraditional:,Spanish:,Thai:,}", record.ToString());
        Assert.Equal(Language_Config.TypeId, record.GetTypeId());
    }

    [Fact]
    public void A_code_record_stores_1201_in_two_bytes_and_prints_the_member_name()
    {
        // 84 B1 is 0x8000 + 0x04B1, and 0x04B1 is 1201; the high bit marks the two-byte form. 01
        // 6B is the key "k".
        var buf = new ConfigBuffer(Hex.Bytes("84 B1 01 6B"));

        var record = CodeInfo.DeserializeCodeInfo(buf);

        Assert.Equal(EErrorCode.SELFIE_ALREADY_UNLOCK, record.Code);
        Assert.Equal("{ Code:SELFIE_ALREADY_UNLOCK,Key:k,}", record.ToString());
        // 93 88 gives 0x1388, which is 5000. No member has that value, so the number itself is
        // printed, and 00 is an empty key.
        Assert.Equal("{ Code:5000,Key:,}", CodeInfo.DeserializeCodeInfo(new ConfigBuffer(Hex.Bytes("93 88 00"))).ToString());
    }

    // Each error record: code "c", description "d", then the style bytes; a second record "e" follows.
    [Theory]
    [InlineData("F0 BC DC 05 AC", "{ Code:c,Desc:d,Style:{ },}")]
    [InlineData("F0 BC D0 6F F9 02 4F 4B 01", "{ Code:c,Desc:d,Style:{ BtnName:OK,Operation:RESTART,},}")]
    [InlineData("F0 F5 11 17 EC 02 4F 4B", "{ Code:c,Desc:d,Style:{ BtnName:OK,},}")]
    [InlineData("EF C1 91 86 01 61 01 62", "{ Code:c,Desc:d,Style:{ Btn1Name:a,Btn2Name:b,},}")]
    [InlineData("F0 BC D0 6F F9 00 07", "{ Code:c,Desc:d,Style:{ BtnName:,Operation:7,},}")] // an undeclared value stays a number
    public void Error_records_read_the_style_their_type_id_names(string style, string text)
    {
        // The leading 2 is the record count. The second record has an empty description and a
        // style without fields; it reads correctly only if the first style consumed exactly its
        // own bytes, so a style that reads too much or too little shows up there.
        var bytes = TableFiles.Concat([2, 1, (byte)'c', 1, (byte)'d'], Hex.Bytes(style), [1, (byte)'e', 0], Hex.Bytes("F0 BC DC 05 AC"));

        var table = new TbErrorInfo(new ConfigBuffer(bytes));

        Assert.Equal(text, table.Get("c").ToString());
        Assert.IsType<ErrorStyleTip>(table.Get("e").Style);
    }

    [Theory]
    [InlineData("00")]
    [InlineData("F0 12 34 56 78")]
    public void An_unknown_style_type_id_fails_the_table(string style)
    {
        // One record whose style begins with a type id that no style has: 0 in one byte, or a
        // five-byte number. The table constructor itself must throw.
        var bytes = TableFiles.Concat([1, 1, (byte)'c', 1, (byte)'d'], Hex.Bytes(style));

        Assert.Throws<ConfigFormatError>(() => new TbErrorInfo(new ConfigBuffer(bytes)));
    }

    [Fact]
    public void Lookups_report_a_missing_key_or_answer_nothing()
    {
        var language = new TableFiles().LoadAll().TbLanguage_Config!;

        // The committed table has no id 1 but does have 12000. Get and the indexer throw for a
        // missing id, while GetOrDefault returns null.
        Assert.Throws<KeyNotFoundException>(() => language.Get(1));
        Assert.Throws<KeyNotFoundException>(() => language[1]);
        Assert.Null(language.GetOrDefault(1));
        Assert.Same(language.Get(12000), language.DataMap[12000]);
    }

    [Fact]
    public void The_tables_ship_in_the_streaming_folder_the_runtime_reads_by_default()
    {
        // Options left at their defaults name the folder, so this fails when the build does not
        // copy the tables there.
        var root = new Engine.RuntimeOptions().StreamingRoot;

        Assert.All(Tables.FileNames, name => Assert.True(File.Exists(Path.Combine(root, "bytes", name + ".bytes")), $"{name}.bytes is not beside the program"));
    }
}
