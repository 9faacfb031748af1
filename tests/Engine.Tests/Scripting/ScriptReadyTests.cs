/*
 * Checks how a script run holds back its first command until the game reports ready. Each test
 * supplies its own readiness function and a "probe" command that notes the frame at which it ran.
 * Waiting serves work posted to the main thread but advances no frames, and it gives up with a
 * warning once the timeout has passed.
 */
using Engine.Scripting;
using Engine.Tests.Support;

namespace Engine.Tests.Scripting;

public class ScriptReadyTests
{
    /// <summary>A runner whose "probe" command records the frame count and whether the game was ready when it ran.</summary>
    private static (ScriptRunner Runner, List<(long Frame, bool Ready)> Probes) Runner(Rig rig, Func<bool> ready, double timeoutSeconds)
    {
        var probes = new List<(long, bool)>();
        var runner = new ScriptRunner(rig.Runtime, TextWriter.Null) { IsReady = ready, ReadyTimeout = TimeSpan.FromSeconds(timeoutSeconds) };
        // Calls the readiness function again at the moment the command runs, so a probe shows the
        // state then and not the one the runner saw earlier.
        runner.Register("probe", (_, _) => probes.Add((rig.Frame, ready())));
        return (runner, probes);
    }

    [Fact]
    public void The_first_command_waits_for_work_posted_back_to_the_main_thread_without_running_game_time()
    {
        var rig = new Rig();
        var loaded = false;
        // Content finishing in the background: its last step is posted back to the main thread.
        _ = Task.Run(() => rig.Runtime.MainThread.Post(_ => loaded = true, null));
        var (runner, probes) = Runner(rig, () => loaded, timeoutSeconds: 30);
        var frames = rig.Frame;

        var code = runner.Run(["probe", "wait 0.5", "probe"], TextWriter.Null);

        Assert.Equal(0, code);
        // The first probe has the frame count from before the run, so waiting cost no frames. The
        // second is 30 later: 0.5 seconds at 60 frames a second.
        Assert.Equal([(frames, true), (frames + 30, true)], probes);
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void A_game_that_never_gets_ready_starts_the_script_after_the_timeout_with_a_warning()
    {
        var rig = new Rig();
        var (runner, probes) = Runner(rig, () => false, timeoutSeconds: 0.1);

        var code = runner.Run(["probe"], TextWriter.Null);

        // A timeout is not a failure: the command still runs and the exit code stays 0.
        Assert.Equal(0, code);
        Assert.Single(probes);
        Assert.Contains(rig.Warnings, w => w.Contains("not ready", StringComparison.Ordinal));
    }
}
