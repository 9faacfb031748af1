using System.Text;

namespace Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log: info, warning and error lines to the console and to a log file. Colour mark-up
/// (&lt;color=…&gt;) goes to the file as written and is shown as colour on a terminal that allows it.
/// The most recent lines are kept in memory so tests and the runner can read them.
/// </summary>
public sealed class Log : IDisposable
{
    private const int KeptLines = 512;
    private const int KeptConsoleTexts = 1024;
    private readonly Dictionary<string, string> _consoleText = new(StringComparer.Ordinal);
    private readonly Queue<LogEntry> _recent = new();
    private StreamWriter? _file;

    /// <summary>Whether lines are echoed to the console (off in unit tests).</summary>
    public bool ToConsole { get; set; }

    /// <summary>Whether the console understands ANSI colour codes.</summary>
    public bool ConsoleColours { get; set { field = value; _consoleText.Clear(); } }

    /// <summary>Called for every line (the host may use it for an on-screen console).</summary>
    public event Action<LogEntry>? LineWritten;

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public void OpenFile(string path)
    {
        _file?.Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (_recent.Count == KeptLines) _recent.Dequeue();
        _recent.Enqueue(entry);
        // Written in pieces, and the console's text kept per line: the game logs the same lines all through play,
        // and a frame should not make strings to log them.
        if (_file is { } file)
        {
            file.Write(Prefix(level));
            file.WriteLine(message);
            file.Flush();
        }
        if (ToConsole)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.Write(Prefix(level));
            writer.WriteLine(ConsoleText(message));
        }
        LineWritten?.Invoke(entry);
    }

    private string ConsoleText(string message)
    {
        if (_consoleText.TryGetValue(message, out var text)) return text;
        if (_consoleText.Count >= KeptConsoleTexts) _consoleText.Clear();
        text = ConsoleColours ? AnsiMarkup.ToAnsi(message) : AnsiMarkup.Strip(message);
        _consoleText[message] = text;
        return text;
    }

    public bool Contains(string message) => _recent.Any(e => e.Message == message);

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };

    public void Dispose() => _file?.Dispose();
}
