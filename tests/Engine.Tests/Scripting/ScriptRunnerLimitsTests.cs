/*
 * Checks the edges of what scripts accept and print: waits that are too long or are not a time,
 * and floats that JSON numbers cannot express. Each test runs its lines on a fresh runtime through
 * one helper that collects exit code, output and errors.
 */
using System.Text.Json;
using Engine.Scripting;

namespace Engine.Tests.Scripting;

public class ScriptRunnerLimitsTests
{
    /// <summary>
    /// Gives the runner's output and its errors separate writers, so a test can parse the dump as
    /// JSON with no error text mixed in.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(Runtime runtime, params string[] lines)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new ScriptRunner(runtime, output).Run(lines, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The two kinds of refusal have different messages: a valid number above 3600 names the limit,
    /// while a negative or infinite value is not taken as a number of seconds at all. The argument
    /// is echoed as typed, so 1e9 stays 1e9.
    /// </summary>
    [Theory]
    [InlineData("wait 1e9", "line 1: wait takes at most 3600 seconds, not 1e9")]
    [InlineData("wait 3600.5", "line 1: wait takes at most 3600 seconds, not 3600.5")]
    [InlineData("wait -1", "line 1: '-1' is not a number of seconds")]
    [InlineData("wait Infinity", "line 1: 'Infinity' is not a number of seconds")]
    public void A_wait_past_an_hour_or_not_a_time_stops_the_script_with_a_clear_error(string line, string message)
    {
        var runtime = new Runtime();

        var (code, _, errors) = Run(runtime, line);

        Assert.Equal(ScriptRunner.BadLine, code);
        Assert.Equal("script " + message, errors.Trim());
        // The line is refused before it runs, so not a single frame has passed.
        Assert.Equal(0, runtime.Clock.FrameCount);
    }

    [Fact]
    public void The_dump_writes_floats_that_are_not_numbers_as_text()
    {
        var runtime = new Runtime();
        runtime.Prefs.SetFloat("nan", float.NaN);
        runtime.Prefs.SetFloat("up", float.PositiveInfinity);
        runtime.Prefs.SetFloat("down", float.NegativeInfinity);
        runtime.Prefs.SetFloat("half", 0.5f);

        var (code, output, _) = Run(runtime, "dump");

        Assert.Equal(0, code);
        var prefs = JsonDocument.Parse(output).RootElement.GetProperty("prefs");
        // JSON has no number form for NaN or the infinities, so these are read with GetString,
        // while 0.5 stays a number and is read with GetSingle.
        Assert.Equal(("NaN", "Infinity", "-Infinity", 0.5f),
            (prefs.GetProperty("nan").GetString(), prefs.GetProperty("up").GetString(), prefs.GetProperty("down").GetString(), prefs.GetProperty("half").GetSingle()));
    }
}
