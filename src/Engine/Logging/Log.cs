using System.Text;

namespace Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line written to the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log: info, warning and error lines to the console and to a log file. Colour mark-up
/// (&lt;color=…&gt;) goes to the file as written and is shown as colour on a terminal that allows it.
/// The most recent lines are kept in memory so tests and the runner can read them. Writing a line never
/// throws: a log file or console that refuses (a full disk, a closed terminal) is skipped, since the game
/// matters more than its log.
/// </summary>
public sealed class Log : IDisposable
{
    private const int KeptLines = 512;
    private const int KeptConsoleTexts = 1024;
    private readonly Dictionary<string, string> _consoleText = new(StringComparer.Ordinal);
    // Room for every kept line from the start, so logging in play never grows the queue.
    private readonly Queue<LogEntry> _recent = new(KeptLines);
    private StreamWriter? _file;

    /// <summary>Whether lines are echoed to the console (off in unit tests).</summary>
    public bool ToConsole { get; set; }

    /// <summary>Whether the console understands ANSI colour codes.</summary>
    public bool ConsoleColours { get; set { field = value; _consoleText.Clear(); } }

    /// <summary>Called for every line (the host may use it for an on-screen console).</summary>
    public event Action<LogEntry>? LineWritten;

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    /// <summary>The name the previous run's log is kept under beside <paramref name="path"/> ("game.log" → "game.previous.log").</summary>
    public static string PreviousPath(string path) => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    /// <summary>Starts a new log file at <paramref name="path"/>; the last run's log is kept as <see cref="PreviousPath"/>.</summary>
    public void OpenFile(string path)
    {
        CloseFile();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
        WriteFileTo(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
    }

    /// <summary>Sends the log file's lines to <paramref name="stream"/>, which the log then owns.</summary>
    public void WriteFileTo(Stream stream)
    {
        CloseFile();
        _file = new StreamWriter(stream, new UTF8Encoding(false));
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
        try
        {
            if (_file is { } file)
            {
                file.Write(Prefix(level));
                file.WriteLine(message);
                file.Flush();
            }
        }
        catch (IOException)
        {
            // The line stays in Recent and on the console; a full disk must not end the game.
        }
        if (ToConsole)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            try
            {
                writer.Write(Prefix(level));
                writer.WriteLine(ConsoleText(message));
            }
            catch (IOException)
            {
                // A terminal that went away must not end the game.
            }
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

    public void Dispose() => CloseFile();

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Lines the disk would not take are lost; closing goes on.
        }
        _file = null;
    }
}
