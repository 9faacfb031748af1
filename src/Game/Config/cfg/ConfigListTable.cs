namespace cfg;

/// <summary>
/// A table stored as a record count followed by that many records, kept both in file order and by key.
/// A repeated key fails the build with the dictionary's duplicate-key error.
/// </summary>
public abstract class ConfigListTable<TKey, TRecord>
    where TKey : notnull
    where TRecord : ConfigRecord
{
    private readonly Dictionary<TKey, TRecord> _dataMap = new();
    private readonly List<TRecord> _dataList = new();

    protected ConfigListTable(ConfigBuffer buf, Func<ConfigBuffer, TRecord> deserialize, Func<TRecord, TKey> keyOf)
    {
        // The count comes from the file, so it only bounds the loop; every record consumes bytes, which ends
        // a lying count at the end of the data.
        var count = buf.ReadSize();
        for (var n = 0; n < count; n++)
        {
            var record = deserialize(buf);
            _dataList.Add(record);
            _dataMap.Add(keyOf(record), record);
        }
    }

    public IReadOnlyDictionary<TKey, TRecord> DataMap => _dataMap;

    public IReadOnlyList<TRecord> DataList => _dataList;

    public TRecord this[TKey key] => Get(key);

    /// <summary>The record with that key; a missing key raises <see cref="KeyNotFoundException"/>.</summary>
    public TRecord Get(TKey key) => _dataMap[key];

    public TRecord? GetOrDefault(TKey key) => _dataMap.GetValueOrDefault(key);

    public void Resolve(Dictionary<string, object> tables)
    {
        foreach (var record in _dataList)
        {
            record.Resolve(tables);
        }
    }

    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var record in _dataList)
        {
            record.TranslateText(translator);
        }
    }
}
