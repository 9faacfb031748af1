using System.Text;

namespace TableExport;

/// <summary>
/// A tab-separated source table: a header row of column names, then one record per line. Cells are taken
/// literally (no quoting or escapes), so a translator's "\n" reaches the table as the two characters it is.
/// Blank lines are skipped; columns not asked for (notes, names) are ignored.
/// </summary>
public sealed class TsvSource
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, int> _columns;

    private TsvSource(string fileName, Dictionary<string, int> columns, List<TsvRow> rows)
    {
        FileName = fileName;
        _columns = columns;
        Rows = rows;
    }

    public string FileName { get; }

    public IReadOnlyList<TsvRow> Rows { get; }

    public static TsvSource Parse(string fileName, byte[] bytes)
    {
        var lines = SplitLines(bytes);
        var header = lines.FirstOrDefault(l => l.Bytes.Length > 0)
            ?? throw new SourceError($"{fileName}: the file has no header row");
        var names = Decode(fileName, header).Split('\t');
        var columns = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < names.Length; i++)
        {
            if (!columns.TryAdd(names[i].Trim(), i))
            {
                throw new SourceError($"{fileName} line {header.Number}: column \"{names[i]}\" appears twice in the header");
            }
        }

        var rows = new List<TsvRow>();
        foreach (var line in lines.Where(l => l.Number > header.Number && l.Bytes.Length > 0))
        {
            var cells = Decode(fileName, line).Split('\t');
            if (cells.Length > names.Length)
            {
                // A tab typed inside a text would shift every later cell into the wrong column.
                throw new SourceError($"{fileName} line {line.Number}: the row has {cells.Length} cells but the header names {names.Length} columns");
            }

            rows.Add(new TsvRow(fileName, line.Number, cells, columns));
        }

        return new TsvSource(fileName, columns, rows);
    }

    /// <summary>Fails unless the header names every one of the columns.</summary>
    public void RequireColumns(params string[] names)
    {
        foreach (var name in names)
        {
            if (!_columns.ContainsKey(name))
            {
                throw new SourceError($"{FileName}: the header has no column \"{name}\"");
            }
        }
    }

    private static string Decode(string fileName, Line line)
    {
        try
        {
            return StrictUtf8.GetString(line.Bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new SourceError($"{fileName} line {line.Number}: the text is not valid UTF-8");
        }
    }

    private static List<Line> SplitLines(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        var lines = new List<Line>();
        var number = 1;
        while (start <= bytes.Length)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            var stop = end < 0 ? bytes.Length : end;
            var length = stop - start;
            if (length > 0 && bytes[stop - 1] == '\r')
            {
                length--;
            }

            lines.Add(new Line(number++, bytes.AsSpan(start, length).ToArray()));
            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }

        return lines;
    }

    private sealed record Line(int Number, byte[] Bytes);
}
