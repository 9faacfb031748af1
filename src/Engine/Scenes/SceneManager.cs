using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>Builds a scene's objects. Called while the scene is not yet live, so no hook fires until it returns.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>
/// Loads scenes by name. Scenes are built in code by builders registered under their names. A load asked
/// for during a frame happens at the end of that frame; the old scene's objects are destroyed first,
/// except the persistent ones.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private string? _pending;
    private SceneLoadOperation? _background;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    /// <summary>The scene loaded last (not the persistent one).</summary>
    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene: at once outside a frame, else at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered.");
            return;
        }
        if (_runtime.InFrame) _pending = name;
        else Replace(name);
    }

    /// <summary>
    /// Loads a scene in the background: its progress climbs over a few frames to 0.9, then the scene
    /// replaces the current one at the end of a frame and the operation is done (progress 1).
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered.");
            op.Fail();
            return op;
        }
        _background = op;
        return op;
    }

    /// <summary>End of frame: carry out a pending load.</summary>
    internal void EndOfFrame()
    {
        if (_background is { } op)
        {
            op.Advance();
            if (op.ReadyToActivate)
            {
                _background = null;
                Replace(op.SceneName);
                op.Complete();
            }
        }
        if (_pending is { } name)
        {
            _pending = null;
            Replace(name);
        }
    }

    private void Replace(string name)
    {
        if (ActiveScene is { } old)
        {
            foreach (var root in old.RootList.ToArray()) _runtime.Lifecycle.DestroyNow(root);
            old.IsLive = false;
        }
        var scene = new Scene(name, _runtime);
        ActiveScene = scene;
        // A load outside a frame (the host's first scene) runs creation hooks too: their awaits must resume
        // on the main thread, as those begun during a frame do.
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThread);
        try
        {
            _builders[name](scene);
            scene.IsLive = true;
            foreach (var root in scene.RootList.ToArray()) _runtime.Lifecycle.Activate(root);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
        _runtime.Log.Info($"Scene '{name}' loaded.");
    }
}

/// <summary>A scene loading in the background.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    private const float StepPerFrame = 0.15f;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    public float Progress { get; private set; }

    /// <summary>
    /// Whether the scene swaps in as soon as it is ready (progress 0.9). While false the load waits there,
    /// so a start-up screen can stay up for its own reasons.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal bool ReadyToActivate => !IsDone && !Failed && AllowSceneActivation && Progress >= 0.9f;

    internal void Advance() => Progress = MathF.Min(0.9f, Progress + StepPerFrame);

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
