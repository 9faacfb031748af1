using Engine.Core;
using Engine.Logging;
using Engine.Time;

namespace Engine.Tests.Support;

/// <summary>
/// A headless runtime with one loaded scene, stepped by hand in frames of 1/60 s. Objects built in the
/// builder come alive when the scene loads; objects added afterwards come alive as they are added.
/// </summary>
internal sealed class Rig
{
    public const float Dt = 1f / 60;
    public const string SceneName = "Test";

    public Rig(Action<Scene>? build = null)
    {
        Log = new Log();
        Runtime = new Runtime(new RuntimeOptions { Log = Log, Random = new SeededRandom(7), LocalTime = new ManualLocalDateTime(new DateTime(2024, 5, 1, 12, 0, 0)) });
        Runtime.Scenes.Register(SceneName, s => build?.Invoke(s));
        Runtime.Scenes.LoadScene(SceneName);
    }

    public Runtime Runtime { get; }
    public Log Log { get; }
    public Scene Scene => Runtime.Scenes.ActiveScene!;
    public long Frame => Runtime.Clock.FrameCount;

    public GameObject Root(string name) => Scene.CreateRoot(name);

    /// <summary>Adds a root object carrying a new component of type <typeparamref name="T"/>.</summary>
    public T Add<T>(string name = "Host") where T : Component, new() => Root(name).AddComponent<T>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Tick(Dt);
    }

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Dt));

    public string[] Warnings => Log.Recent.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
}
