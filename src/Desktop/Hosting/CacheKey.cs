namespace Desktop.Hosting;

/// <summary>
/// A 64-bit FNV-1a hash for naming cache files. A cache key only has to tell inputs apart, not resist an attacker,
/// and this one needs no crypto library (a start that loads none saves its load and memory).
/// </summary>
internal struct CacheKey()
{
    private ulong _hash = 14695981039346656037;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) _hash = (_hash ^ b) * 1099511628211;
    }

    /// <summary>The hash as 16 lower-case hex digits.</summary>
    public readonly string Hex => _hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
