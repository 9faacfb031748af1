/*
 * Draws the window icon into a fresh temporary directory, then asks for it again with the kept
 * file intact, shortened or renamed, and checks that the pixels returned and the one file left
 * both match the first drawing.
 */
using Desktop.Window;

namespace Desktop.Tests.Window;

/// <summary>The icon is drawn once and read back after; what is read back is always the drawing.</summary>
public sealed class WindowIconTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("sas-icon-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private byte[] Icon()
    {
        var (pixels, problem) = WindowIcon.DrawInBackground(_dataDir).GetAwaiter().GetResult();
        Assert.Null(problem);
        return pixels!;
    }

    private string[] Kept() => Directory.GetFiles(AtlasLoader.CacheDir(_dataDir), "icon-*");

    [Theory]
    [InlineData("kept as drawn")]
    [InlineData("cut short")]
    [InlineData("another icon's")]
    public void The_next_start_reads_the_drawn_icon_back_and_draws_it_again_when_the_kept_one_cannot_be_its(string kept)
    {
        var drawn = Icon();
        var file = Assert.Single(Kept());
        if (kept == "cut short") File.WriteAllBytes(file, drawn[..^4]);
        // The bytes stay right and only the name changes. Kept matches icon-*, so the single-file
        // check below also fails if the misnamed file lingers beside a new one.
        if (kept == "another icon's") File.Move(file, Path.Combine(Path.GetDirectoryName(file)!, "icon-0000000000000000.rgba"));

        Assert.Equal(drawn, Icon());
        Assert.Equal(drawn, File.ReadAllBytes(Assert.Single(Kept())));
        Assert.Contains(drawn, b => b != 0);
    }
}
