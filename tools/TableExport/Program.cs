/*
 * Turns the command line into a table export, a comparison with existing tables, or a code point
 * listing. Main picks the command by the first argument and hands the remaining ones to its
 * handler. The handlers get their data from Exporter and fall back on RepoPaths when no folders
 * are given. The exit code is 0 on success, 1 for a source error or a stale table, and 2 for wrong
 * usage.
 */
namespace TableExport;

/// <summary>
/// The table-export command line:
///   export [SOURCE_DIR OUT_DIR]   write the five .bytes tables from the .tsv sources
///   check [SOURCE_DIR OUT_DIR]    exit 1 when the committed tables differ from what export would write
///   codepoints [--columns A,B] [--ascii] [SOURCE_DIR]   print the characters the texts use, one U+XXXX a line
/// Without folders it works on the repository it is run from.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: TableExport export|check [SOURCE_DIR OUT_DIR]\n" +
        "       TableExport codepoints [--columns English,Spanish,...] [--ascii] [SOURCE_DIR]";

    public static int Main(string[] args)
    {
        try
        {
            // With no arguments FirstOrDefault gives null, which lands in the usage arm, so the
            // args[1..] slices only run when a first argument exists.
            return args.FirstOrDefault() switch
            {
                "export" => Export(args[1..], compareOnly: false),
                "check" => Export(args[1..], compareOnly: true),
                "codepoints" => PrintCodepoints(args[1..]),
                _ => UsageError(),
            };
        }
        catch (SourceError e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    private static int Export(string[] args, bool compareOnly)
    {
        if (args.Length is not (0 or 2))
        {
            return UsageError();
        }

        // RepoPaths is only evaluated when no folders are named, so explicit folders also work
        // outside the repository.
        var (sourceDir, outDir) = args.Length == 2 ? (args[0], args[1]) : (RepoPaths.Sources, RepoPaths.Tables);
        var stale = 0;
        // ExportAll returns a finished list, so a source error in any table is thrown before the
        // first file is written.
        foreach (var (fileName, bytes) in Exporter.ExportAll(sourceDir))
        {
            var path = Path.Combine(outDir, fileName + ".bytes");
            // A missing table counts as different, so check reports it as stale instead of failing
            // on the read.
            var same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
            if (compareOnly)
            {
                if (!same)
                {
                    Console.Error.WriteLine($"{path} differs from its source; run the export");
                    stale++;
                }
            }
            else
            {
                Directory.CreateDirectory(outDir);
                File.WriteAllBytes(path, bytes);
                Console.WriteLine($"{path}: {bytes.Length} bytes");
            }
        }

        // Only compare mode raises stale, so a completed export returns 0.
        return stale == 0 ? 0 : 1;
    }

    private static int PrintCodepoints(string[] args)
    {
        var columns = new List<string>();
        var withAscii = false;
        string? sourceDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--ascii":
                    withAscii = true;
                    break;
                case "--columns" when i + 1 < args.Length:
                    // Advancing i consumes the list, so it is not taken for a folder. Repeated
                    // options add up, and a list with no names, such as ",", leaves columns empty,
                    // which selects all the languages.
                    columns.AddRange(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                    break;
                // A second folder or an unknown "--" option fails this guard and ends in the usage
                // error, as does "--columns" with nothing after it.
                case var dir when sourceDir is null && !dir.StartsWith("--", StringComparison.Ordinal):
                    sourceDir = dir;
                    break;
                default:
                    return UsageError();
            }
        }

        foreach (var codepoint in Exporter.Codepoints(sourceDir ?? RepoPaths.Sources, columns, withAscii))
        {
            // X4 pads to at least four digits but does not cut longer values: 0x41 prints U+0041
            // and 0x1F600 prints U+1F600.
            Console.WriteLine($"U+{codepoint:X4}");
        }

        return 0;
    }

    private static int UsageError()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
