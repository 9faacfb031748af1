using Engine;
using Engine.Scripting;
using Game.Level;
using Game.Level.PopUps;
using Game.Level.Timers;
using Game.Progress;

namespace Game.Autoplay;

/// <summary>
/// The built-in player in the headless runner: <c>play-level PROFILE</c> plays the loaded level to its result,
/// <c>serve</c> completes the current order correctly, and <c>dump</c> tells the score, coins, stars and result.
/// </summary>
public static class AutoplayCommands
{
    /// <summary>Game seconds after which a level that still shows no result is given up on (Time Attack can run long).</summary>
    public const float GiveUpSeconds = 900f;

    public static void Install(ScriptRunner runner)
    {
        runner.Register("play-level", (r, args) => PlayLevel(r, ScriptRunner.Single(args, "play-level PROFILE")));
        runner.Register("serve", (r, args) =>
        {
            if (args.Length != 0) throw new ScriptUsageException("usage: serve");
            Serve(r);
        });
        runner.DumpExtras.Add(dump =>
        {
            var result = LevelResultOf(runner.Runtime);
            dump.Writer.WriteNumber("score", LevelGenerator.score);
            dump.Writer.WriteNumber("coins", GlobalVariables.coins);
            dump.Writer.WriteNumber("stars", result?.Stars ?? 0);
            dump.Writer.WriteString("result", result?.Outcome ?? (Kitchen(runner.Runtime) is null ? "none" : "playing"));
        });
    }

    /// <summary>The profile of that name, or the usage error that lists the known ones.</summary>
    public static PlayerProfile Profile(string name) =>
        PlayerProfile.Named(name) ?? throw new ScriptUsageException($"unknown player profile '{name}' (known: {PlayerProfile.KnownNames})");

    private static void PlayLevel(ScriptRunner runner, string profileName)
    {
        var profile = Profile(profileName);
        var runtime = runner.Runtime;
        if (Kitchen(runtime) is null)
            throw new ScriptUsageException($"play-level: the loaded scene is '{runtime.Scenes.ActiveSceneName}', not a kitchen ({AnimEvents.GamePlayScene})");
        if (GlobalVariables.GameplayMode == GameplayModes.ChefChampionship)
            throw new ScriptUsageException("play-level: the championship has no orders to play; load a level (mode 1) or Time Attack (mode 2)");
        var player = AutoPlayer.Attach(runtime, profile);
        for (var t = 0f; player.Result is null; t += ScriptRunner.Step)
        {
            if (t > GiveUpSeconds) throw new ScriptClickException($"play-level: no result after {GiveUpSeconds} game seconds");
            runtime.Tick(ScriptRunner.Step);
        }
    }

    /// <summary>Taps every item the current order still wants, in order, one frame apart.</summary>
    private static void Serve(ScriptRunner runner)
    {
        var runtime = runner.Runtime;
        var level = Kitchen(runtime) ?? throw new ScriptUsageException($"serve: the loaded scene is '{runtime.Scenes.ActiveSceneName}', not a kitchen");
        var order = level.ordersDrawn;
        if (!OrderTaps.Open(level)) throw new ScriptClickException("serve: no order is open for taps now (the level is not running, or the next customer is on the way)");
        while (level.ordersDrawn == order && OrderTaps.NextCorrect(level) is { } next)
        {
            if (!runtime.Ui.TryClick(next, out var why)) throw new ScriptClickException($"serve: cannot tap '{next.Path}': {why}");
            runtime.Tick(ScriptRunner.Step);
        }
    }

    private static LevelGenerator? Kitchen(Runtime runtime) => runtime.Find(LevelGenerator.ObjectName)?.GetComponent<LevelGenerator>();

    private static LevelResult? LevelResultOf(Runtime runtime) => runtime.Find(LevelTimer.ObjectName)?.GetComponent<LevelTimer>()?.Result;
}
