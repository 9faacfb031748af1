/*
 * Checks that a quit request made by a script command ends the run early, yet still with exit code
 * 0.
 */
using Engine.Scripting;

namespace Engine.Tests.Scripting;

public class QuitRequestTests
{
    [Fact]
    public void A_script_stops_after_the_line_in_which_the_game_asked_to_quit()
    {
        var runtime = new Runtime();
        var runner = new ScriptRunner(runtime, TextWriter.Null);
        runner.Register("leave", (r, _) => r.Runtime.RequestQuit());

        Assert.Equal(0, runner.Run(["wait 0.5", "leave", "wait 10"], TextWriter.Null));

        Assert.True(runtime.QuitRequested);
        // Only the first wait has passed; the ten-second one after "leave" never ran.
        Assert.Equal(0.5, runtime.Clock.Time, 3);
    }
}
