/*
 * Checks when PreferenceStore writes and what it does when the disk refuses. Save only asks for a
 * write, Pump passes the frame time that spaces writes out, and Flush returns once the outcome is
 * known. The runtime covers the same ground through Tick, SetPaused and Quit. Results are read
 * back through a new store, since the first would answer from memory.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>Saves are coalesced and written off the frame thread, and a disk that refuses costs nothing but the write.</summary>
public sealed class SaveWritingTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string StorePath => _folder.Path("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_asked_for_on_every_frame_is_written_a_few_times_a_second_and_the_last_value_reaches_the_disk()
    {
        Directory.CreateDirectory(_folder.Root);
        var store = new PreferenceStore(StorePath, _log);

        store.SetInt("coins", 0);
        store.Save();
        Assert.False(File.Exists(StorePath), "Save() wrote on the frame thread.");
        for (var frame = 1; frame <= 120; frame++)
        {
            store.SetInt("coins", frame);
            store.Save();
            store.Pump(Frame);
        }
        Assert.True(store.Flush());

        // The loop covers 120 / 60 = 2 seconds, and the extra 2 leave room for writes at either
        // end. A gap of 0.25 s, for example, would allow 2 * 4 + 2 = 10 writes.
        Assert.InRange(store.WriteCount, 1, 2 * (int)(1 / PreferenceStore.SecondsBetweenWrites) + 2);
        Assert.Equal(120, new PreferenceStore(StorePath, _log).GetInt("coins"));
        // SaveCount counts requests, not writes: 1 before the loop, 120 in it and 1 for the flush
        // make 122.
        Assert.Equal(121, store.SaveCount - 1);
    }

    [Fact]
    public void A_focus_loss_writes_a_waiting_save_at_once_and_quitting_waits_for_the_disk()
    {
        Directory.CreateDirectory(_folder.Root);
        var runtime = new Runtime(new RuntimeOptions { Log = _log, Prefs = new PreferenceStore(StorePath, _log) });
        runtime.Tick(Frame);
        runtime.Prefs.SetInt("coins", 5);
        runtime.Prefs.Save();
        runtime.Tick(Frame);
        runtime.Prefs.SetInt("coins", 6);
        runtime.Prefs.Save();

        runtime.SetPaused(true);

        // The pause does not wait for the disk, so the test polls. The value is checked as well
        // because the file may already exist holding 5.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath) && new PreferenceStore(StorePath, new Log()).GetInt("coins") == 6, TimeSpan.FromSeconds(10)));
        // No Save follows, so Quit has to write the change itself and finish before it returns;
        // the next line reads without polling.
        runtime.Prefs.SetInt("coins", 7);
        runtime.Quit();
        Assert.Equal(7, new PreferenceStore(StorePath, _log).GetInt("coins"));
    }

    /// <summary>A full disk: the temporary file is a link to a device that refuses every write, and so is the log.</summary>
    [Fact]
    public void A_full_disk_fails_the_save_without_a_crash_and_leaves_no_temporary_file_even_when_the_log_fails_too()
    {
        Directory.CreateDirectory(_folder.Root);
        var log = new Log();
        log.WriteFileTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        var store = new PreferenceStore(StorePath, log);
        store.SetInt("coins", 10);
        // The store writes its temporary file under this name, so the write follows the link to
        // the full device and fails.
        File.CreateSymbolicLink(StorePath + ".tmp", "/dev/full");

        Assert.False(store.Flush());

        Assert.Contains(log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved"));
        // GetFiles lists links too, so an empty folder means the link was removed. That is also
        // why the next flush can write a real file and succeed.
        Assert.Empty(Directory.GetFiles(_folder.Root));
        Assert.True(store.Flush());
        Assert.Equal(10, new PreferenceStore(StorePath, _log).GetInt("coins"));
    }
}
