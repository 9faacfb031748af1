/*
 * Checks the two ways of reading content: text embedded in an assembly, looked up by path, and
 * files in a streaming folder, read from disk. Missing text gives null, whereas a missing file
 * throws.
 */
using Engine.Resources;
using Engine.Tests.Support;

namespace Engine.Tests.Services;

public sealed class ResourceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The path must match in full: a shortened name, a bare folder and an unknown path all find
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Levels/Levels", true)]
    [InlineData("Levels/Level", false)]
    [InlineData("Levels", false)]
    [InlineData("Characters/Characters", false)]
    public void Built_in_text_is_found_by_its_path_without_extension(string path, bool found)
    {
        var resources = new TextResources();
        resources.AddAssembly(typeof(ResourceTests).Assembly);
        var text = resources.LoadText(path);
        Assert.Equal(found, text is not null);
        if (found) Assert.StartsWith("<?xml", text);
    }

    [Fact]
    public async Task A_streaming_file_is_read_whole_and_a_path_out_of_the_folder_is_refused()
    {
        _folder.Write("bytes/GlobalConst.bytes", [1, 2, 3]);
        var streaming = new StreamingAssets(_folder.Root);

        Assert.Equal([1, 2, 3], await streaming.ReadAllBytesAsync("bytes/GlobalConst.bytes"));
        // A missing file fails through the awaited task, while PathOf below throws directly from
        // the call.
        await Assert.ThrowsAsync<FileNotFoundException>(() => streaming.ReadAllBytesAsync("bytes/Missing.bytes"));
        Assert.Throws<UnauthorizedAccessException>(() => streaming.PathOf("../outside.txt"));
        // A rooted path is refused just like one that climbs out with "..".
        Assert.Throws<UnauthorizedAccessException>(() => streaming.PathOf(Path.Combine(Path.GetTempPath(), "outside.txt")));
    }
}
