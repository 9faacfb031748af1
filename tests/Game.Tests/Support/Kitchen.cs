using Engine;
using Engine.Core;
using Engine.Time;
using Game.Boot;
using Game.Progress;
using Game.Scenes.GamePlay;

namespace Game.Tests.Support;

/// <summary>The real game in a headless runtime with a manual clock and seeded randomness.</summary>
public static class Kitchen
{
    public const float Frame = 1 / 60f;

    /// <summary>
    /// A fresh runtime with the game installed (seeded randomness unless <paramref name="random"/> is given);
    /// class-wide state is reset first. Built-in texts of <paramref name="resourcesFirst"/> (fixture
    /// catalogues) take the place of the game's own.
    /// </summary>
    public static Runtime NewRuntime(Action<Runtime>? beforeLoad = null, IRandomSource? random = null, System.Reflection.Assembly? resourcesFirst = null)
    {
        ClassWideState.Reset();
        var runtime = new Runtime(new RuntimeOptions { Random = random ?? new SeededRandom(1), LocalTime = new ManualLocalDateTime(new DateTime(2025, 3, 14, 9, 30, 0)) });
        if (resourcesFirst is not null) runtime.Resources.AddAssembly(resourcesFirst);
        GameBoot.Install(runtime);
        beforeLoad?.Invoke(runtime);
        return runtime;
    }

    /// <summary>Opens the kitchen for a mode (0 championship, 1 level, 2 Time Attack), a world value and a level, and runs its first frame.</summary>
    public static Runtime Open(int mode, int world, int level, Action<Runtime>? beforeLoad = null, IRandomSource? random = null, System.Reflection.Assembly? resourcesFirst = null)
    {
        var runtime = NewRuntime(beforeLoad, random, resourcesFirst);
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.currentLevel = level;
        runtime.Scenes.LoadScene(GamePlayScene.Name);
        runtime.Tick(Frame);
        return runtime;
    }

    /// <summary>A scene holding only the persistent objects (progress store, level catalogue, sound manager), after its first frame.</summary>
    public static Runtime StoreOnly(Action<Runtime>? beforeLoad = null)
    {
        var runtime = NewRuntime(beforeLoad);
        runtime.Scenes.Register("Store", global::Game.Scenes.PersistentObjects.EnsureIn);
        runtime.Scenes.LoadScene("Store");
        runtime.Tick(Frame);
        return runtime;
    }

    public static GlobalVariables Store => GlobalVariables.Instance ?? throw new Xunit.Sdk.XunitException("No progress store is loaded.");

    public static void Run(this Runtime runtime, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) runtime.Tick(Frame);
    }

    /// <summary>Clicks a button by path the way the pointer would; fails the test with the reason when it cannot be clicked.</summary>
    public static void Click(this Runtime runtime, string path)
    {
        var target = runtime.Find(path) ?? throw new Xunit.Sdk.XunitException($"No active object at \"{path}\".");
        if (!runtime.Ui.TryClick(target, out var why)) throw new Xunit.Sdk.XunitException($"\"{path}\" cannot be clicked: {why}.");
    }

    public static GameObject Required(this Runtime runtime, string path) =>
        runtime.Find(path) ?? throw new Xunit.Sdk.XunitException($"No active object at \"{path}\".");
}
