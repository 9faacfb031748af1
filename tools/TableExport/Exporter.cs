using System.Text;

namespace TableExport;

/// <summary>Builds the binary tables from a folder of sources, and lists the characters the texts use.</summary>
public static class Exporter
{
    /// <summary>Every table's bytes by file name (without extension), in load order.</summary>
    public static IReadOnlyList<(string FileName, byte[] Bytes)> ExportAll(string sourceDir) =>
        TableShapes.All.Select(shape => (shape.FileName, shape.Export(ReadSource(sourceDir, shape)))).ToList();

    public static TsvSource ReadSource(string sourceDir, TableShape shape)
    {
        var path = Path.Combine(sourceDir, shape.SourceFileName);
        if (!File.Exists(path))
        {
            throw new SourceError($"{shape.SourceFileName}: no such source in {sourceDir}");
        }

        return TsvSource.Parse(shape.SourceFileName, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The distinct code points of the language texts in the given columns (all seven when none are
    /// given), optionally with printable ASCII, in ascending order. Line breaks written as "\n" are not
    /// characters the fonts must carry, so the backslash and n count only where they appear otherwise.
    /// </summary>
    public static IReadOnlyList<int> Codepoints(string sourceDir, IReadOnlyCollection<string> columns, bool withAscii)
    {
        var source = ReadSource(sourceDir, TableShapes.Language);
        var wanted = columns.Count > 0 ? columns : Game.Config.LanguageColumns.StoredOrder;
        source.RequireColumns([.. wanted]);
        var set = new SortedSet<int>();
        if (withAscii)
        {
            for (var c = 0x20; c < 0x7F; c++)
            {
                set.Add(c);
            }
        }

        foreach (var row in source.Rows)
        {
            foreach (var column in wanted)
            {
                foreach (var rune in row.Text(column).Replace("\\n", "\n").EnumerateRunes())
                {
                    if (!Rune.IsControl(rune))
                    {
                        set.Add(rune.Value);
                    }
                }
            }
        }

        return [.. set];
    }
}
