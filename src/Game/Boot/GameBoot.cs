using Engine;
using Engine.Scripting;
using Game.Art;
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
    public static void InstallScriptCommands(ScriptRunner runner) =>
        runner.DumpExtras.Add(dump => GameStateDump.Write(runner.Runtime, dump));
}
