/*
 * Gives access to one row's cells by column name, converting them on demand. Every typed reader
 * goes through Text, trims the cell and parses it with the invariant culture, so results do not
 * depend on the machine's locale. Failures become a SourceError naming the file and line.
 */
using System.Globalization;

namespace TableExport;

/// <summary>One record line of a <see cref="TsvSource"/>, with typed access to its cells.</summary>
public sealed class TsvRow
{
    private readonly string[] _cells;
    private readonly IReadOnlyDictionary<string, int> _columns;

    internal TsvRow(string fileName, int lineNumber, string[] cells, IReadOnlyDictionary<string, int> columns)
    {
        FileName = fileName;
        LineNumber = lineNumber;
        _cells = cells;
        _columns = columns;
    }

    public string FileName { get; }

    public int LineNumber { get; }

    public string Text(string column)
    {
        if (!_columns.TryGetValue(column, out var index))
        {
            throw Error($"the header has no column \"{column}\"");
        }

        // A row may have fewer cells than the header, which only matters once a missing cell is
        // read.
        if (index >= _cells.Length)
        {
            throw Error($"the row has no cell for column \"{column}\" (it has {_cells.Length} of {_columns.Count})");
        }

        // Returned untrimmed, so spaces around a text reach the table.
        return _cells[index];
    }

    public int Int(string column)
    {
        var cell = Text(column).Trim();
        // Only a leading sign is allowed besides digits: "-5" parses, while "1,000", "1.5" and an
        // empty cell fail.
        return int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"column \"{column}\" holds \"{cell}\", which is not a whole number");
    }

    public float Float(string column)
    {
        var cell = Text(column).Trim();
        // Exponents such as "1e-3" are accepted; the finite check turns away "NaN" and "Infinity",
        // which TryParse lets through.
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error($"column \"{column}\" holds \"{cell}\", which is not a number");
    }

    /// <summary>An enumeration member by name, or a plain number for a value without a member.</summary>
    public TEnum Enum<TEnum>(string column)
        where TEnum : struct, Enum
    {
        var cell = Text(column).Trim();
        if (int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            // Unboxing an int this way needs an enum whose underlying type is int; another one
            // throws InvalidCastException. The number is not checked against the members.
            return (TEnum)(object)number;
        }

        // TryParse also accepts comma-separated names, so IsDefined rejects a combination that
        // matches no member.
        return System.Enum.TryParse<TEnum>(cell, ignoreCase: false, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw Error($"column \"{column}\" holds \"{cell}\", which is not a member of {typeof(TEnum).Name}");
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can use it in throw expressions.
    /// </summary>
    public SourceError Error(string what) => new($"{FileName} line {LineNumber}: {what}");
}
