/*
 * Starts the real executable with generated scripts or screenshot flags and judges it from
 * outside: by exit code, printed JSON, error text and saved pictures. The script tests on the
 * demo's state and on bad lines run headless, while those that need pictures ask for a display.
 * Each test writes its script or pictures into the temporary folder that the game also uses for
 * its data.
 */
using System.Text.Json;
using SkiaSharp;

namespace Desktop.Tests.EndToEnd;

/// <summary>The executable end to end: the runner clicks through the demo, and the window draws it.</summary>
public sealed class DemoRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every run starts from an empty data
    /// folder and cannot see another's preferences.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("sas-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Runner_clicks_through_the_pop_up_and_dumps_the_state()
    {
        var script = Path.Combine(_dir, "demo.script");
        // The first dump is taken while the pop-up is open and covers only its branch; the second
        // comes after closing it and setting the preference, and covers the whole scene.
        File.WriteAllLines(script, [
            "wait 0.5", "click Canvas/OpenButton", "wait 0.5", "dump Canvas/PopUp",
            "click Canvas/PopUp/Panel/CloseButton", "wait 0.5", "set-pref demo.visits int 3", "dump", "quit",
        ]);

        var run = GameProcess.Run(false, "--headless", "--run", script, "--data-dir", _dir, "--scene", "Demo");

        Assert.True(run.ExitCode == 0, run.Errors);
        // Each dump is one line of JSON, so lines and dumps match one to one; any other text on
        // standard output would fail to parse.
        var dumps = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(2, dumps.Length);
        Assert.Contains(dumps[0].GetProperty("objects").EnumerateArray(), o => o.GetProperty("path").GetString() == "Canvas/PopUp/Panel/CloseButton" && o.GetProperty("active").GetBoolean());
        // A closed pop-up stays in the dump with active set to false, so Single also proves it was
        // hidden and not removed.
        var popUp = dumps[1].GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "Canvas/PopUp");
        Assert.False(popUp.GetProperty("active").GetBoolean());
        Assert.Equal(3, dumps[1].GetProperty("prefs").GetProperty("demo.visits").GetInt32());
        // The process has ended by now, so this shows the preference reached the disk and not only
        // the game's memory.
        Assert.Contains("demo.visits", File.ReadAllText(Path.Combine(_dir, "prefs.json")));
    }

    [Theory]
    [InlineData("wait soon", 2, "line 2: 'soon' is not a number of seconds")]
    [InlineData("jump Canvas", 2, "unknown command 'jump'")]
    [InlineData("click Canvas/PopUp/Panel/CloseButton", 3, "it is inactive")]
    [InlineData("click Canvas/Nowhere", 3, "no such object")]
    public void Runner_stops_on_a_bad_line_with_its_exit_code(string line, int exitCode, string message)
    {
        var script = Path.Combine(_dir, "bad.script");
        File.WriteAllLines(script, ["wait 0.1", line]);

        var run = GameProcess.Run(false, "--headless", "--run", script, "--data-dir", _dir, "--scene", "Demo");

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void Window_draws_the_demo_into_a_screenshot()
    {
        var png = Path.Combine(_dir, "demo.png");

        var run = GameProcess.Run(true, "--screenshot", png, "--frames", "30", "--data-dir", _dir, "--scene", "Demo");

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        using var bitmap = SKBitmap.Decode(png);
        // No --size is passed, so this also pins the default window size.
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        var colours = DistinctColours(bitmap);
        Assert.True(colours > 20, $"The screenshot looks blank: {colours} colours.");
    }

    [Fact]
    public void A_script_in_the_window_clicks_and_saves_screenshots_of_what_it_shows()
    {
        var script = Path.Combine(_dir, "window.script");
        var closed = Path.Combine(_dir, "closed.png");
        var open = Path.Combine(_dir, "open.png");
        // Both pictures come from one run, before and after the click, so the click is what
        // separates them. The half-second wait lets the pop-up appear before the second picture.
        File.WriteAllLines(script, ["wait 0.3", $"screenshot {closed}", "click Canvas/OpenButton", "wait 0.5", $"screenshot {open}", "quit"]);

        var run = GameProcess.Run(true, "--run", script, "--scene", "Demo", "--data-dir", _dir);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        using var before = SKBitmap.Decode(closed);
        using var after = SKBitmap.Decode(open);
        // The open pop-up changes the middle of the window, so one pixel there is enough to tell
        // the two states apart.
        var centre = (before.Width / 2, before.Height / 2);
        Assert.NotEqual(before.GetPixel(centre.Item1, centre.Item2), after.GetPixel(centre.Item1, centre.Item2));
    }

    [Fact]
    public void The_built_in_player_plays_a_level_to_its_result_in_the_window()
    {
        var script = Path.Combine(_dir, "level.script");
        var result = Path.Combine(_dir, "result.png");
        // The screenshot and the dump both come after play-level has finished and the result menu
        // has had two seconds to show. The dump is last, so the final output line is the one to
        // parse.
        File.WriteAllLines(script, ["wait 1", "play-level skilled", "wait 2", $"screenshot {result}", "dump Canvas/PopUps/WinMenu", "quit"]);

        var run = GameProcess.Run(true, "--run", script, "--scene", "GamePlay", "--level", "3", "--data-dir", _dir);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var dump = JsonDocument.Parse(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last()).RootElement;
        // The result and the stars are top-level values of the dump, beside the listed objects, so
        // the path given to dump does not filter them out.
        Assert.Equal("win", dump.GetProperty("result").GetString());
        Assert.InRange(dump.GetProperty("stars").GetInt32(), 1, 3);
        using var bitmap = SKBitmap.Decode(result);
        var colours = DistinctColours(bitmap);
        Assert.True(colours > 50, $"The result screenshot looks blank: {colours} colours.");
    }

    /// <summary>Distinct colours on an 8-pixel grid: a blank or single-colour frame has a handful.</summary>
    private static int DistinctColours(SKBitmap bitmap)
    {
        // At 1280 × 720 the grid reads 160 × 90 = 14,400 pixels, enough to notice a drawn scene
        // without visiting each pixel.
        var colours = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 8)
            for (var x = 0; x < bitmap.Width; x += 8)
                colours.Add((uint)bitmap.GetPixel(x, y));
        return colours.Count;
    }
}
