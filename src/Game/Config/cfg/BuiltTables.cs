namespace cfg;

/// <summary>
/// The tables last built from each file, with the bytes they were built from. Every kitchen loads the same five
/// files at its start, and building the language table's thousands of texts again each time was a good part of a
/// level's start; a table is reused only when its file's bytes are the very bytes it was built from. The tables
/// are only read once built, so one copy serves every load.
/// </summary>
public sealed class BuiltTables
{
    // One entry per file, replaced whole, so a load on another thread sees bytes with their own table.
    private readonly Dictionary<string, Entry> _byFile = new(StringComparer.Ordinal);

    private sealed record Entry(byte[] Bytes, object Table);

    internal T? Find<T>(string file, byte[] bytes) where T : class
    {
        Entry? entry;
        lock (_byFile) _byFile.TryGetValue(file, out entry);
        return entry is not null && entry.Table is T table && entry.Bytes.AsSpan().SequenceEqual(bytes) ? table : null;
    }

    /// <summary>Keeps a copy of the bytes: the loader's array is its own and may be written again.</summary>
    internal void Keep(string file, byte[] bytes, object table)
    {
        var entry = new Entry(bytes.ToArray(), table);
        lock (_byFile) _byFile[file] = entry;
    }
}
