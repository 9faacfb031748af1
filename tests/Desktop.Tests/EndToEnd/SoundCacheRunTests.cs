/*
 * Runs the game twice with the same arguments and data folder, so the second run can only find in
 * sound-cache what the first left there.
 */
namespace Desktop.Tests.EndToEnd;

/// <summary>The window keeps the synthesised sounds in the data folder and finds them there on the next start.</summary>
public sealed class SoundCacheRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-e2e-sound-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_second_start_finds_the_sounds_the_first_kept()
    {
        var png = Path.Combine(_dir, "shot.png");
        string[] args = ["--screenshot", png, "--frames", "30", "--data-dir", _dir, "--scene", "Demo"];

        var first = GameProcess.Run(true, args);
        Assert.True(first.ExitCode == 0, first.Output + first.Errors);
        // Single fails on no file as well as on several, so one run must leave exactly one cache
        // file.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(_dir, "sound-cache")));
        Assert.EndsWith(".pcm", kept);

        var second = GameProcess.Run(true, args);
        Assert.True(second.ExitCode == 0, second.Output + second.Errors);
        // The log must name the very path found after the first run.
        Assert.Contains($"Sounds found in {kept}", File.ReadAllText(Path.Combine(_dir, "game.log")));
    }
}
