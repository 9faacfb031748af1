namespace Engine.Resources;

/// <summary>
/// The streaming data folder shipped beside the executable, read asynchronously. Paths are relative and
/// may not leave the folder.
/// </summary>
public sealed class StreamingAssets(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The full path of a file in the folder; throws for a path that escapes it.</summary>
    public string PathOf(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSep, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"'{relative}' is outside the streaming data folder.");
        return full;
    }

    public Task<byte[]> ReadAllBytesAsync(string relative, CancellationToken cancel = default) =>
        File.ReadAllBytesAsync(PathOf(relative), cancel);
}
