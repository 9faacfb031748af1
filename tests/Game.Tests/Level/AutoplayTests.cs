/*
 * Tests the automatic player in both ways it can be started. Script feeds text commands to a
 * ScriptRunner and returns the exit code, output and errors; the other tests attach the player to
 * an open kitchen and tick frames themselves until a result appears. Time is simulated, so whole
 * levels finish quickly, and every loop has an upper limit so that a player that never finishes
 * fails the test and does not hang it.
 */
using System.Text.Json;
using Engine.Scripting;
using Game.Autoplay;
using Game.Boot;
using Game.Level;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class AutoplayTests
{
    /// <summary>Runs a script against the kitchen opened for a mode and level; returns the exit code, output and errors.</summary>
    private static (int Code, string Output, string Errors) Script(int mode, int level, params string[] lines)
    {
        var rt = Kitchen.NewRuntime();
        // Mode and level must be chosen before the script's first line loads the scene, since that
        // line names only the scene.
        GameBoot.PrepareFirstScene("GamePlay", mode, 1, level);
        var output = new StringWriter();
        var errors = new StringWriter();
        var runner = new ScriptRunner(rt, output);
        // Adds the game's own commands to the runner, so this must come before the script runs.
        GameBoot.InstallScriptCommands(runner);
        var code = runner.Run(["scene GamePlay", .. lines], errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Theory]
    [InlineData("casual")]
    [InlineData("SKILLED")]
    public void Play_level_plays_the_loaded_level_to_its_result_and_dump_tells_it(string profile)
    {
        var (code, output, errors) = Script(1, 3, "play-level " + profile, "dump HeaderHolder");

        Assert.True(code == 0, errors);
        var dump = JsonDocument.Parse(output).RootElement;
        var score = dump.GetProperty("score").GetInt32();
        var stars = dump.GetProperty("stars").GetInt32();
        // The list counts from zero, so index 2 is level 3.
        var goal = LevelsParser.ListOfLevels[2].levelGoal;
        Assert.True(score > 0);
        Assert.Equal(score, dump.GetProperty("coins").GetInt32());
        Assert.Equal(score >= goal ? "win" : "lose", dump.GetProperty("result").GetString());
        // A lost level shows no stars, whatever its score.
        Assert.Equal(score >= goal ? Game.Level.Timers.LevelTimer.Stars(score, goal) : 0, stars);
    }

    [Fact]
    public void Serve_completes_the_current_order_and_the_next_customer_follows()
    {
        // The waits give the goal pop-up time to open, the level time to start and the next
        // customer time to arrive. Without an open order, serve would stop the script.
        var (code, output, errors) = Script(1, 12,
            "wait 1.5", "click Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay", "wait 1.6",
            "serve", "wait 1.5", "serve", "dump HeaderHolder");

        Assert.True(code == 0, errors);
        var dump = JsonDocument.Parse(output).RootElement;
        Assert.Equal("playing", dump.GetProperty("result").GetString());
        Assert.InRange(dump.GetProperty("score").GetInt32(), 6, 13);
        // One tip for each of the two served orders.
        Assert.Equal(2, dump.GetProperty("LevelGenerator").GetProperty("numberOfTips").GetInt32());
    }

    /// <summary>
    /// In these cases exit code 2 goes with a wrong command line or a mode that does not allow the
    /// command, and 3 with a correct command given when there is nothing to serve.
    /// </summary>
    [Theory]
    [InlineData(1, "play-level hasty", 2, "unknown player profile 'hasty' (known: casual, learning, skilled)")]
    [InlineData(1, "play-level", 2, "usage: play-level PROFILE")]
    [InlineData(0, "play-level casual", 2, "championship")]
    [InlineData(1, "serve", 3, "no order is open")]
    [InlineData(1, "serve now", 2, "usage: serve")]
    public void Bad_uses_stop_the_script_with_a_reason(int mode, string line, int exitCode, string reason)
    {
        var (code, _, errors) = Script(mode, 5, line);

        Assert.Equal(exitCode, code);
        Assert.Contains(reason, errors);
    }

    [Fact]
    public void The_same_seed_plays_the_same_level_the_same_way()
    {
        // Plays one complete level in a new kitchen. No seed is passed, so both runs must start
        // from the same one by default. If 90 simulated seconds bring no result, the last line
        // throws.
        int Score()
        {
            var rt = Kitchen.Open(1, 1, 20);
            GameBoot.StartAutoplay(rt, "casual");
            for (var t = 0f; t < 90 && rt.Clock().Result is null; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);
            return rt.Clock().Result!.Score;
        }

        Assert.Equal(Score(), Score());
    }

    [Fact]
    public void The_windowed_player_takes_Time_Attack_to_its_end()
    {
        var rt = Kitchen.Open(2, 1, 1);
        GameBoot.StartAutoplay(rt, "skilled");
        var player = rt.FindObjectsOfType<AutoPlayer>().Single();

        // Ends at the first result, or after 600 simulated seconds, in which case the next line
        // fails on the missing result.
        for (var t = 0f; t < 600 && player.Result is null; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);

        Assert.Equal("timeattack", player.Result!.Outcome);
        Assert.True(player.Taps > 50);
        // Fewer than one tap in ten may be wrong.
        Assert.True(player.WrongTaps < player.Taps / 10);
        Assert.True(rt.Clock().counterTime <= 0);
    }

    [Fact]
    public void An_unknown_profile_for_the_window_names_the_known_ones()
    {
        var rt = Kitchen.Open(1, 1, 1);

        var e = Assert.Throws<ArgumentException>(() => GameBoot.StartAutoplay(rt, "pro"));

        Assert.Contains("casual, learning, skilled", e.Message);
        // The profile is checked before a player is attached, so the refused call leaves nothing
        // behind in the scene.
        Assert.Empty(rt.FindObjectsOfType<AutoPlayer>());
    }

    [Fact]
    public void The_player_taps_at_its_profile_s_pace_and_slips_at_its_rate()
    {
        var rt = Kitchen.Open(1, 1, 30);
        // A made-up profile that should be wrong on about half its taps, which is far enough from
        // a careful player for the rate to be measured.
        var slow = new PlayerProfile("test", 0.5f, 0f, 0.5f, 0f, 0.5f, 0f);
        var player = AutoPlayer.Attach(rt, slow);

        for (var t = 0f; t < 90 && player.Result is null; t += Kitchen.Frame) rt.Tick(Kitchen.Frame);

        Assert.InRange(player.Taps, 60, 125);
        // The cast avoids whole-number division, which would turn any share below one into 0. The
        // range is wide because the slips are random.
        Assert.InRange(player.WrongTaps / (double)player.Taps, 0.35, 0.65);
        Assert.Equal(0, LevelGenerator.tipsEarningsFinal);
    }
}
