namespace Desktop.Tests.EndToEnd;

/// <summary>
/// A first start draws only the sprites its first frame shows and swaps in the whole groups as they are done; a
/// later start reads those groups from the cache, and draws no SVG at all. Every frame must look the same either way.
/// </summary>
public sealed class FirstStartRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-e2e-first-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    public void The_kitchen_looks_the_same_on_a_first_start_as_on_a_start_from_the_cache(int frames)
    {
        byte[] Shot(string name)
        {
            var png = Path.Combine(_dir, name);
            var run = GameProcess.Run(true, "--screenshot", png, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--data-dir", _dir, "--seed", "3", "--scene", "GamePlay", "--mode", "1", "--world", "2", "--level", "4");
            Assert.True(run.ExitCode == 0, run.Output + run.Errors);
            return File.ReadAllBytes(png);
        }

        var first = Shot("first.png");
        Assert.Contains("only the sprites shown", File.ReadAllText(Path.Combine(_dir, "game.log")));
        var again = Shot("again.png");

        Assert.Contains("from the cache", File.ReadAllText(Path.Combine(_dir, "game.log")));
        Assert.True(first.AsSpan().SequenceEqual(again), "The first start's frame differs from the cached start's.");
    }
}
