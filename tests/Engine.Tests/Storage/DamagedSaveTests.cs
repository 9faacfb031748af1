/*
 * Opens PreferenceStore on files that are partly damaged, oddly written or out of reach, and
 * checks what it salvages, logs and leaves on disk. Each test writes bytes to data/prefs.json in a
 * temporary folder, opens a store on that path, then compares values, log entries and the folder's
 * listing. The last test takes access away, either with an exclusive file handle or by freezing
 * the folder with command-line tools. A frozen folder cannot be emptied, so it has to be unfrozen
 * before it is deleted.
 */
using System.Diagnostics;
using System.Text;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>A save with damage in it keeps what can be read; one that cannot be touched is left as it is.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string StorePath => _folder.Path("data", "prefs.json");

    public void Dispose()
    {
        // Comes before the delete because a failed assertion can end a test while the folder is
        // still frozen, and the delete would then fail too.
        Unfreeze(_folder.Path("data"));
        _folder.Dispose();
    }

    /// <summary>
    /// Puts the bad entry between two good ones, so a reader that stopped at the damage would lose
    /// numberOfLvl and one that gave up altogether would lose AllLevels as well. The argument is a
    /// whole name-and-value pair without commas.
    /// </summary>
    private static string SaveWith(string badEntry) =>
        "{\"version\":1,\"values\":{"
        + "\"AllLevels\":{\"type\":\"text\",\"value\":\"3!3!0\"},"
        + badEntry + ","
        + "\"numberOfLvl\":{\"type\":\"int\",\"value\":42}}}";

    /// <summary>
    /// Each row is a label and a coins entry that is well-formed JSON but no usable value, so the
    /// document parses and only the entry fails. 99999999999, for example, is past int.MaxValue,
    /// 2147483647.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "coins as a fraction", "\"coins\":{\"type\":\"int\",\"value\":3.5}" },
        { "coins as a word", "\"coins\":{\"type\":\"int\",\"value\":\"many\"}" },
        { "coins past the largest int", "\"coins\":{\"type\":\"int\",\"value\":99999999999}" },
        { "coins as true", "\"coins\":{\"type\":\"int\",\"value\":true}" },
        { "unknown type", "\"coins\":{\"type\":\"long\",\"value\":1}" },
        { "no value", "\"coins\":{\"type\":\"int\"}" },
        { "not an entry", "\"coins\":7" },
        { "text that is a number", "\"coins\":{\"type\":\"text\",\"value\":5}" },
        { "float as an object", "\"coins\":{\"type\":\"float\",\"value\":{}}" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_unreadable_entry_is_dropped_and_logged_and_every_other_entry_is_kept(string _, string badEntry)
    {
        var original = Encoding.UTF8.GetBytes(SaveWith(badEntry));
        _folder.Write("data/prefs.json", original);

        var store = new PreferenceStore(StorePath, _log);

        Assert.Equal(42, store.GetInt("numberOfLvl"));
        Assert.Equal("3!3!0", store.GetString("AllLevels"));
        Assert.False(store.HasKey("coins"));
        var warning = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"coins\"", warning.Message);
        // The damaged file is copied, not moved: exactly one other file appears beside prefs.json,
        // and both hold the original bytes.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path("data")), f => f != StorePath);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(original, File.ReadAllBytes(StorePath));
        Assert.False(store.SavingDisabled);
    }

    /// <summary>
    /// All rows must read as 4000. GetBytes encodes U+FEFF like any other character, so the first
    /// file starts with the bytes EF BB BF. 4000.0 loses nothing as an int, unlike 3.5, which
    /// counts as damage.
    /// </summary>
    [Theory]
    [InlineData("byte order mark", "\uFEFF{\"values\":{\"coins\":{\"type\":\"int\",\"value\":4000}}}")]
    [InlineData("whole number written as text", "{\"values\":{\"coins\":{\"type\":\"int\",\"value\":\"4000\"}}}")]
    [InlineData("whole number written with a fraction of zero", "{\"values\":{\"coins\":{\"type\":\"int\",\"value\":4000.0}}}")]
    public void Forms_that_still_say_what_they_hold_are_read_without_complaint(string _, string content)
    {
        _folder.Write("data/prefs.json", Encoding.UTF8.GetBytes(content));

        var store = new PreferenceStore(StorePath, _log);

        Assert.Equal(4000, store.GetInt("coins"));
        Assert.Empty(_log.Recent);
        // Nothing was dropped, so no copy may be set aside.
        Assert.Equal([StorePath], Directory.GetFiles(_folder.Path("data")));
    }

    public static TheoryData<string> Untouchable => ["locked by another program", "damaged in a folder that refuses changes"];

    /// <summary>
    /// A save the game may not read or move is no reason to stop: it starts with a clear error, plays on,
    /// and never writes over the file, which may hold the player's progress.
    /// </summary>
    [Theory]
    [MemberData(nameof(Untouchable))]
    public void A_save_that_cannot_be_read_or_set_aside_is_reported_and_never_written_over(string how)
    {
        // The locked file is valid, so only the lock stops the read. The other is cut off, so the
        // store has to set it aside, which the frozen folder prevents.
        var original = how.StartsWith("locked", StringComparison.Ordinal)
            ? "{\"values\":{\"coins\":{\"type\":\"int\",\"value\":900}}}"u8.ToArray()
            : "{\"values\":{\"coins\":"u8.ToArray();
        _folder.Write("data/prefs.json", original);
        PreferenceStore store;
        if (how.StartsWith("locked", StringComparison.Ordinal))
        {
            // FileShare.None makes the store's own open fail. The lock ends with this block,
            // before the saves below, so what keeps them from writing is the state the store took
            // on at load.
            using var holder = new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            store = new PreferenceStore(StorePath, _log);
        }
        else
        {
            Freeze(_folder.Path("data"));
            store = new PreferenceStore(StorePath, _log);
        }

        Assert.True(store.SavingDisabled);
        var error = Assert.Single(_log.Recent, e => e.Level == LogLevel.Error);
        Assert.Contains(StorePath, error.Message);
        Assert.Equal(error.Message, store.LoadProblem);

        // Goes through a save request, a second of pumped time and a direct flush, so that no
        // route to the disk is left untried.
        store.SetInt("coins", 1);
        store.Save();
        store.Pump(1f);
        Assert.False(store.Flush());
        Unfreeze(_folder.Path("data"));
        Assert.Equal(original, File.ReadAllBytes(StorePath));
        Assert.Equal([StorePath], Directory.GetFiles(_folder.Path("data")));
    }

    // Root ignores permissions, so the folder is made immutable instead when the tests run as root.
    private static void Freeze(string folder)
    {
        // Mode 555 still lets the folder be listed and its files read, but no entry in it can be
        // created, renamed or deleted.
        if (Environment.UserName == "root") Run("chattr", "+i", folder);
        else Run("chmod", "555", folder);
    }

    private static void Unfreeze(string folder)
    {
        // The folder is missing if a test stopped before its first write; the tool would then exit
        // with an error and Run would fail.
        if (!Directory.Exists(folder)) return;
        if (Environment.UserName == "root") Run("chattr", "-i", folder);
        else Run("chmod", "755", folder);
    }

    private static void Run(string tool, params string[] args)
    {
        // The arguments go over as a list, so a path with spaces needs no quoting. Standard error
        // is captured for the failure message below.
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)}: {process.StandardError.ReadToEnd()}");
    }
}
