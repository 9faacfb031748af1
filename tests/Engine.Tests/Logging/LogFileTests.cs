/*
 * Checks that opening a log file moves the last run's file aside, and that a failing file does not
 * disturb logging.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_start_keeps_the_previous_runs_log_beside_the_new_one()
    {
        var path = _folder.Path("game.log");
        // Each log is disposed at the end of its pass, which closes the file before the next run
        // renames it. Only one older run is kept, so "first run" is in neither file afterwards.
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            using var log = new Log();
            log.OpenFile(path);
            log.Info(run);
        }

        Assert.Equal("[info] third run", File.ReadAllText(path).Trim());
        Assert.Equal("[info] second run", File.ReadAllText(Log.PreviousPath(path)).Trim());
        Assert.Equal(_folder.Path("game.previous.log"), Log.PreviousPath(path));
    }

    [Fact]
    public void A_log_file_that_refuses_its_lines_does_not_stop_the_log()
    {
        using var log = new Log();
        // On Linux this device can be opened, but each write to it fails as if the disk were full.
        // Contains must therefore find the lines without the file.
        log.WriteFileTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));

        log.Error("disk full");
        log.Info("still here");

        Assert.True(log.Contains("disk full"));
        Assert.True(log.Contains("still here"));
    }
}
