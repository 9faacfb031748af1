using Desktop.Cli;

namespace Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void Reads_every_flag()
    {
        var o = CommandLine.Parse(["--headless", "--run", "a.script", "--data-dir", "/tmp/x", "--lang", "ja", "--seed", "-4", "--scene", "GamePlay", "--autoplay", "casual"]);

        Assert.Equal(new HostOptions { Headless = true, Script = "a.script", DataDir = "/tmp/x", Language = "ja", Seed = -4, Scene = "GamePlay", Autoplay = "casual" }, o);
        Assert.Equal(new HostOptions { ScreenshotFile = "s.png", Frames = 5 }, CommandLine.Parse(["--screenshot", "s.png", "--frames", "5"]));
    }

    [Theory]
    [InlineData("Unknown option '--fly'", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a positive whole number, not '0'", "--frames", "0")]
    [InlineData("--bench-frames needs a positive whole number, not 'lots'", "--bench-frames", "lots")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--run needs --headless", "--run", "x")]
    [InlineData("need the window", "--headless", "--screenshot", "a.png")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    public void Rejects_a_bad_command_line_with_a_clear_message(string message, params string[] args)
    {
        var e = Assert.Throws<CommandLineError>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }
}
