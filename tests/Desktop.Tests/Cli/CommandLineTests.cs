/*
 * Checks the command line parser directly, without starting the game. Good input must give exactly
 * the expected options, and bad input must throw an error whose message tells the player what to
 * change. An unknown language is the milder case: parsing succeeds, falls back to English and
 * carries a warning in the options.
 */
using Desktop.Cli;

namespace Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void Reads_every_flag()
    {
        // The value -4 starts with a dash and is still read as the seed, whereas the rejected row
        // "--data-dir --headless" shows that a following flag is not taken as a value.
        var o = CommandLine.Parse(["--headless", "--run", "a.script", "--data-dir", "/tmp/x", "--lang", "ja", "--seed", "-4", "--scene", "GamePlay", "--autoplay", "casual"]);

        // The whole options object is compared, so a flag that also changed some unrelated option
        // would fail here too.
        Assert.Equal(new HostOptions { Headless = true, Script = "a.script", DataDir = "/tmp/x", Language = "ja", Seed = -4, Scene = "GamePlay", Autoplay = "casual" }, o);
        Assert.Equal(new HostOptions { ScreenshotFile = "s.png", Frames = 5 }, CommandLine.Parse(["--screenshot", "s.png", "--frames", "5"]));
        Assert.Equal((2560, 1440), CommandLine.Parse(["--size", "2560x1440"]).WindowSize);
        // Zero is a valid mode and world and 60 is the last level, so this line sits at the edges
        // of the ranges; -1, 3 and 61 are refused below.
        Assert.Equal(new HostOptions { Scene = "GamePlay", Mode = 0, World = 0, Level = 60 }, CommandLine.Parse(["--scene", "GamePlay", "--mode", "0", "--world", "0", "--level", "60"]));
    }

    [Theory]
    [InlineData("Unknown option '--fly'", "--fly")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a positive whole number, not '0'", "--frames", "0")]
    [InlineData("--bench-frames needs a positive whole number, not 'lots'", "--bench-frames", "lots")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--run cannot be combined with --screenshot", "--run", "x", "--screenshot", "a.png")]
    [InlineData("need the window", "--headless", "--screenshot", "a.png")]
    [InlineData("--seed needs a whole number from -2147483648 to 2147483647, not '1.5'.", "--seed", "1.5")]
    [InlineData("--seed needs a whole number from -2147483648 to 2147483647, not '99999999999'.", "--seed", "99999999999")]
    [InlineData("--data-dir needs a folder, not an empty name.", "--data-dir", "")]
    [InlineData("--data-dir needs a folder, not an empty name.", "--data-dir", "  ")]
    [InlineData("Unknown player profile 'pro' (known: casual, learning, skilled).", "--autoplay", "pro")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "100x100")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "wide")]
    [InlineData("--mode is 0 (Chef Championship), 1 (levels) or 2 (Time Attack), not 3", "--mode", "3")]
    [InlineData("--world is 1 (first), 2 (second) or 0 (third world), not -1", "--world", "-1")]
    [InlineData("--level is a level number from 1 to 60, not 61", "--level", "61")]
    [InlineData("--level needs a whole number, not 'x'", "--level", "x")]
    [InlineData("use them with --scene GamePlay", "--scene", "Demo", "--level", "3")]
    public void Rejects_a_bad_command_line_with_a_clear_message(string message, params string[] args)
    {
        // The first string of each row is the expected message and the rest form the command line,
        // so a row with a lone flag tests a missing value.
        var e = Assert.Throws<CommandLineError>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
        // .NET's argument exceptions append "(Parameter 'name')" to their message, which would
        // mean nothing to a player.
        Assert.DoesNotContain("(Parameter", e.Message);
    }

    [Theory]
    [InlineData("xx", "en", "Unknown language 'xx' (known: en, zh-cn, ja, ko, zh-tw, es, th); showing English.")]
    [InlineData("99", "en", "Unknown language '99' (known: en, zh-cn, ja, ko, zh-tw, es, th); showing English.")]
    [InlineData("zh_TW.UTF-8", "zh_TW.UTF-8", null)]
    [InlineData("22", "22", null)]
    [InlineData("TH", "TH", null)]
    public void An_unknown_language_is_said_and_the_game_goes_on_in_english(string code, string used, string? warning)
    {
        var o = CommandLine.Parse(["--lang", code]);

        // A recognised code is kept as typed, such as zh_TW.UTF-8 or 22, with no warning; only an
        // unrecognised one is replaced by en.
        Assert.Equal((used, warning), (o.Language, o.Warning));
    }
}
