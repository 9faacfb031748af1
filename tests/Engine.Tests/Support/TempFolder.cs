namespace Engine.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Root { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"engine-tests-{Guid.NewGuid():N}");

    public string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);

    /// <summary>Writes a file below the folder, creating its directories.</summary>
    public string Write(string relative, byte[] content)
    {
        var full = Path(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
        return full;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
