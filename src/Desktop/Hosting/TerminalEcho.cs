using Engine.Logging;

namespace Desktop.Hosting;

/// <summary>
/// Shows the log's warnings and errors on the terminal (in colour where it allows); every line, info
/// included, still goes to the log file.
/// </summary>
public static class TerminalEcho
{
    public static void Attach(Log log, TextWriter terminal, bool colours)
    {
        log.ToConsole = false;
        log.LineWritten += entry =>
        {
            if (entry.Level == LogLevel.Info) return;
            var text = colours ? AnsiMarkup.ToAnsi(entry.Message) : AnsiMarkup.Strip(entry.Message);
            terminal.WriteLine((entry.Level == LogLevel.Error ? "[error] " : "[warn] ") + text);
        };
    }
}
