namespace TableExport;

/// <summary>How one source table becomes one binary table: its columns, its key and its record layout.</summary>
public sealed record TableShape(
    string FileName,
    string[] Columns,
    Func<TsvRow, object>? KeyOf,
    Action<ConfigWriter, TsvRow> WriteRecord)
{
    /// <summary>A table with no key holds exactly one record.</summary>
    public bool IsSingleRecord => KeyOf is null;

    public string SourceFileName => FileName + ".tsv";

    public byte[] Export(TsvSource source)
    {
        source.RequireColumns(Columns);
        if (IsSingleRecord && source.Rows.Count != 1)
        {
            throw new SourceError($"{source.FileName}: this table holds exactly one record, but the file has {source.Rows.Count}");
        }

        var seen = new Dictionary<object, int>();
        var writer = new ConfigWriter();
        writer.WriteSize(source.Rows.Count);
        foreach (var row in source.Rows)
        {
            if (KeyOf is not null)
            {
                var key = KeyOf(row);
                if (!seen.TryAdd(key, row.LineNumber))
                {
                    throw row.Error($"key {key} is already used on line {seen[key]}");
                }
            }

            WriteRecord(writer, row);
        }

        return writer.ToArray();
    }
}
