using cfg;
using TableExport;

namespace Game.Tests.Config;

/// <summary>
/// The five table files for a load, starting from the committed ones; a test replaces one file's bytes
/// and sees which files the load asked for.
/// </summary>
internal sealed class TableFiles
{
    private readonly Dictionary<string, byte[]> _files = Tables.FileNames.ToDictionary(
        name => name, name => File.ReadAllBytes(Path.Combine(RepoPaths.Tables, name + ".bytes")));

    public List<string> Requested { get; } = [];

    public TableFiles With(string fileName, byte[] bytes)
    {
        _files[fileName] = bytes;
        return this;
    }

    public byte[] this[string fileName] => _files[fileName];

    public Task<ConfigBuffer> Load(string fileName)
    {
        Requested.Add(fileName);
        return Task.FromResult(new ConfigBuffer(_files[fileName]));
    }

    /// <summary>Runs a load to its end; the loader answers at once, so nothing waits.</summary>
    public Tables LoadAll() => LoadAll(null);

    /// <summary>A load that may take tables built before from the same bytes.</summary>
    public Tables LoadAll(BuiltTables? built)
    {
        var tables = new Tables();
        tables.LoadAsync(Load, built).GetAwaiter().GetResult();
        return tables;
    }

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
