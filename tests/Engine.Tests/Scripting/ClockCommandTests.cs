/*
 * Checks the script command that sets the runtime's local time. Accepted moments move on with game
 * time, while malformed ones stop the script and leave the time as it was.
 */
using Engine.Scripting;
using Engine.Tests.Support;

namespace Engine.Tests.Scripting;

public class ClockCommandTests
{
    [Fact]
    public void The_clock_command_sets_the_local_time_which_then_moves_on_with_game_time()
    {
        var runtime = new Runtime();
        var runner = new ScriptRunner(runtime, TextWriter.Null);
        // Until a script sets it, local time follows the machine's clock; the minute of tolerance
        // absorbs the delay between the two readings.
        Assert.Equal(DateTime.Now, runtime.LocalTime.Now, TimeSpan.FromMinutes(1));

        Assert.Equal(0, runner.Run(["clock 2026-02-28T23:59:30"], TextWriter.Null));
        Assert.Equal(new DateTime(2026, 2, 28, 23, 59, 30), runtime.LocalTime.Now);

        // Game time carries the set moment over midnight into March.
        Assert.Equal(0, runner.Run(["wait 45"], TextWriter.Null));
        // 23:59:30 plus 45 seconds is 00:00:15 the next day, which is 1 March because 2026 is not
        // a leap year.
        Assert.Equal(new DateTime(2026, 3, 1, 0, 0, 15), runtime.LocalTime.Now, TimeSpan.FromMilliseconds(5));
    }

    [Theory]
    [InlineData("clock 2026-13-01T00:00:00")]
    [InlineData("clock 2026-02-30T10:00:00")]
    [InlineData("clock 25/12/2026")]
    [InlineData("clock")]
    [InlineData("clock 2026-12-25 10:00:00")]
    public void A_moment_that_is_not_a_local_date_and_time_stops_the_script_with_its_line(string line)
    {
        var rig = new Rig();
        var errors = new StringWriter();
        var before = rig.Runtime.LocalTime.Now;
        Assert.Equal(ScriptRunner.BadLine, new ScriptRunner(rig.Runtime, TextWriter.Null).Run(["# set the day", line], errors));
        Assert.StartsWith("script line 2:", errors.ToString());
        Assert.Equal(before, rig.Runtime.LocalTime.Now);
    }
}
