/*
 * Sends the same three messages to a log file and to a terminal writer, then compares what each
 * received.
 */
using Desktop.Hosting;
using Engine.Logging;

namespace Desktop.Tests.Hosting;

public class TerminalEchoTests
{
    [Fact]
    public void The_terminal_shows_warnings_and_errors_only_while_the_log_file_keeps_every_line()
    {
        var file = Path.Combine(Path.GetTempPath(), $"echo-{Guid.NewGuid():N}.log");
        var terminal = new StringWriter();
        // The log is disposed before the file is read back, so the comparison sees the finished
        // file.
        using (var log = new Log())
        {
            log.OpenFile(file);
            TerminalEcho.Attach(log, terminal, colours: false);
            log.Info("Sprites ready.");
            log.Warning("No sound device: the game runs silent.");
            log.Error("<color=red>Screenshot</color> could not be written.");
        }
        // The info line is absent here, and the colour tag is stripped because colours are off;
        // the file keeps both.
        Assert.Equal(["[warn] No sound device: the game runs silent.", "[error] Screenshot could not be written."], terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["[info] Sprites ready.", "[warn] No sound device: the game runs silent.", "[error] <color=red>Screenshot</color> could not be written."], File.ReadAllLines(file));
        File.Delete(file);
    }
}
