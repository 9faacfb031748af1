using Engine;
using Engine.Scripting;
using Game.Art;
using Game.Autoplay;
using Game.Scenes.GamePlay;

namespace Game.Boot;

/// <summary>
/// Puts the game into a runtime: its built-in text resources, sprites, sounds and scene builders.
/// The desktop host, the headless runner and the tests all start the game through here.
/// </summary>
public static class GameBoot
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => GamePlayScene.Name;

    public static void Install(Runtime runtime)
    {
        runtime.Resources.AddAssembly(typeof(GameBoot).Assembly);
        ArtCatalog.RegisterAll(runtime.Sprites);
        DemoScene.Register(runtime.Scenes);
        GamePlayScene.Register(runtime.Scenes);
        StandInScenes.RegisterMissing(runtime.Scenes);
    }

    /// <summary>
    /// Before the first scene loads: the kitchen needs a chosen level, which the menus would have written;
    /// opened directly it takes the given one (mode, world and level default to the first level).
    /// </summary>
    public static void PrepareFirstScene(string scene, int? mode, int? world, int? level)
    {
        if (scene != GamePlayScene.Name) return;
        var d = LevelChoice.Default;
        new LevelChoice(mode ?? d.Mode, world ?? d.World, level ?? d.Level).Apply();
    }

    /// <summary>Adds the game's own commands and dump fields to the headless script runner.</summary>
    public static void InstallScriptCommands(ScriptRunner runner)
    {
        runner.DumpExtras.Add(dump => GameStateDump.Write(runner.Runtime, dump));
        AutoplayCommands.Install(runner);
    }

    /// <summary>Lets the built-in player with the named profile play in a running game (the window's --autoplay).</summary>
    /// <exception cref="ArgumentException">No profile has that name; the message lists the known ones.</exception>
    public static void StartAutoplay(Runtime runtime, string profile) =>
        AutoPlayer.Attach(runtime, PlayerProfile.Named(profile)
            ?? throw new ArgumentException($"Unknown player profile '{profile}' (known: {PlayerProfile.KnownNames}).", nameof(profile)));
}
