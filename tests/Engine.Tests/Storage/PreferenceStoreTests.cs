/*
 * Checks that PreferenceStore brings typed values back from its JSON file, replaces that file
 * whole and copes with files it cannot use. Most tests fill one store, flush it and open a second
 * on the same path, so the assertions read the disk and not the first store's memory. A value set
 * after the last flush is therefore missing from the second store. The stores share the test's
 * log, so a warning from any of them shows up in the assertions on it.
 */
using System.Text;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private const string StoreFile = "data/prefs.json";

    private string StorePath => _folder.Path(StoreFile);

    private PreferenceStore Open() => new(StorePath, _log);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_come_back_with_their_types_after_a_reload()
    {
        var store = Open();
        store.SetInt("coins", 4000);
        // The lowest int has no positive counterpart, so code that reads the digits first and
        // negates afterwards would overflow on it.
        store.SetInt("negative", int.MinValue);
        store.SetFloat("ChefTimer", 7199.5f);
        // 0.1 has no exact binary form, so the equality below holds only if enough digits are
        // written to find the same float again.
        store.SetFloat("tenth", 0.1f);
        store.SetString("VremeQuit", "05/01/2024 12:00:00");
        // Quotes, the newline and the tab must be escaped inside a JSON string, and the letters
        // beyond ASCII must survive the encoding.
        store.SetString("quotes", "a \"b\"\n\tc ć 汉字");
        store.SetString("empty", "");
        store.Flush();

        var again = Open();
        Assert.Equal(4000, again.GetInt("coins"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal(7199.5f, again.GetFloat("ChefTimer"));
        Assert.Equal(0.1f, again.GetFloat("tenth"));
        Assert.Equal("05/01/2024 12:00:00", again.GetString("VremeQuit"));
        Assert.Equal("a \"b\"\n\tc ć 汉字", again.GetString("quotes"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal("", again.GetString("empty", "default"));
        Assert.Equal(["int", "float", "text"], new[] { "coins", "ChefTimer", "VremeQuit" }.Select(again.TypeOf));
    }

    [Fact]
    public void A_missing_key_or_one_of_another_type_reads_as_the_default()
    {
        var store = Open();
        // The key exists but holds text, so the int and float getters fall back just as they do
        // for a missing key: to the second argument, or to 0 when GetInt is given none.
        store.SetString("coins", "lots");
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(-1, store.GetInt("appStartedNumber", -1));
        Assert.Equal(2.5f, store.GetFloat("coins", 2.5f));
        Assert.Equal("x", store.GetString("missing", "x"));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_save_and_reload_and_unsaved_changes_are_not_kept()
    {
        var store = Open();
        store.SetInt("alreadyRated", 1);
        store.SetInt("MusicOn", 0);
        store.Flush();
        store.DeleteKey("alreadyRated");
        store.Flush();
        // Never flushed, so this 1 lives only in the first store; the reload finds the 0 that was
        // flushed before.
        store.SetInt("MusicOn", 1);

        var again = Open();
        Assert.False(again.HasKey("alreadyRated"));
        Assert.Equal(0, again.GetInt("MusicOn"));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();

        // One file after two writes means that neither a temporary file nor a backup of the first
        // version stays behind.
        Assert.Equal([StorePath], Directory.GetFiles(Path.GetDirectoryName(StorePath)!));
        Assert.Equal(2, Open().GetInt("coins"));
        // Flush counts as a save by itself, without a call to Save before it.
        Assert.Equal(2, store.SaveCount);
    }

    [Fact]
    public void A_save_cut_off_half_way_leaves_the_previous_file_in_force()
    {
        var store = Open();
        store.SetInt("coins", 150);
        store.Flush();
        // Mimics a crash during a write: the temporary file holds half a document while prefs.json
        // is still whole. Loading must ignore the leftover, and the next flush must get past it.
        File.WriteAllText(StorePath + ".tmp", "{\"version\":1,\"values\":{\"coins\":{\"ty");

        var again = Open();
        Assert.Equal(150, again.GetInt("coins"));
        again.SetInt("coins", 151);
        again.Flush();
        Assert.Equal(151, Open().GetInt("coins"));
        Assert.Empty(_log.Recent);
    }

    /// <summary>
    /// The first four rows are not valid JSON. The last three parse but have no object under
    /// values, so there are no entries to rescue one by one.
    /// </summary>
    public static TheoryData<string, byte[]> Corruptions => new()
    {
        { "empty file", [] },
        { "cut off", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":{\"type\":\"int\",\"val") },
        { "not json", Encoding.UTF8.GetBytes("coins=4000") },
        { "binary", [0xff, 0xfe, 0x00, 0x9c, 0x13] },
        { "array root", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "no values", Encoding.UTF8.GetBytes("{\"version\":1}") },
        { "values not an object", Encoding.UTF8.GetBytes("{\"values\":[]}") },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_file_that_is_not_a_save_is_kept_aside_with_a_warning_and_the_store_starts_empty(string _, byte[] content)
    {
        _folder.Write(StoreFile, content);

        var store = Open();

        Assert.Empty(store.Keys);
        var warning = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The only file left has another name, so the file was moved and not copied. A save with
        // just one bad entry stays in place instead.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(StorePath)!));
        Assert.NotEqual(StorePath, aside);
        Assert.Contains(Path.GetFileName(aside), warning.Message);
        Assert.Equal(content, File.ReadAllBytes(aside));

        store.SetInt("coins", 10);
        store.Flush();
        Assert.Equal(10, Open().GetInt("coins"));
        // The later save went to prefs.json and left the file set aside as it was.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_unreadable_file_is_kept_aside_without_overwriting_the_first()
    {
        _folder.Write(StoreFile, "first"u8.ToArray());
        // Opening is enough to move the bad file away, which frees the path for the second one.
        Open();
        File.WriteAllText(StorePath, "second");
        Open();

        // Sorted because GetFiles promises no order and the names given to the kept files are not
        // known here. Both texts must be there, so the second move needs a name of its own.
        var kept = Directory.GetFiles(Path.GetDirectoryName(StorePath)!).Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void Floats_that_are_not_numbers_survive_a_save_instead_of_breaking_it()
    {
        var store = Open();
        store.SetInt("coins", 300);
        // JSON has no number for NaN or infinity, so the store has to write them in some other
        // form. The coins value beside them shows that the rest of the save is unharmed.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.PositiveInfinity);
        store.Flush();

        var again = Open();
        Assert.Equal(300, again.GetInt("coins"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, again.GetFloat("inf"));
    }

    [Fact]
    public void An_in_memory_store_counts_saves_and_writes_nothing()
    {
        var store = new PreferenceStore(_log);
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Equal(1, store.SaveCount);
        Assert.Null(store.FilePath);
        // TempFolder only picks a name until something is written, so a missing root shows that
        // the store created nothing there.
        Assert.False(Directory.Exists(_folder.Root));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_logged_and_reported_and_the_values_stay_in_memory()
    {
        Directory.CreateDirectory(_folder.Root);
        // A plain file takes the name of the folder that prefs.json needs, so the folder cannot be
        // made. This works for root too, whom permissions would not stop.
        File.WriteAllText(_folder.Path("data"), "a file where the folder should be");
        var store = Open();
        store.SetInt("coins", 5);

        Assert.False(store.Flush());

        Assert.Contains(_log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved"));
        Assert.Equal(5, store.GetInt("coins"));
    }
}
