using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Events;
using Engine.Input;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;

namespace Engine;

/// <summary>What a runtime is built from; every field has a headless default.</summary>
public sealed class RuntimeOptions
{
    public IRandomSource? Random { get; init; }
    public ILocalDateTime? LocalTime { get; init; }
    public PreferenceStore? Prefs { get; init; }
    public Log? Log { get; init; }
    public string StreamingRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
}

/// <summary>
/// One running game: the clock, the loaded scenes and every service the components reach through
/// <see cref="Component.Runtime"/>. The host fills <see cref="Input"/> and calls <see cref="Tick"/> once a frame.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? _current;
    private readonly List<GameObject> _toDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Log();
        Random = options.Random ?? new SeededRandom();
        LocalTime = options.LocalTime ?? new SettableLocalDateTime(new SystemLocalDateTime(), Clock);
        Prefs = options.Prefs ?? new PreferenceStore(Log);
        Streaming = new StreamingAssets(options.StreamingRoot);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
        Persistent = new Scene("DontDestroyOnLoad", this) { IsLive = true };
        _current = this;
    }

    /// <summary>
    /// The runtime of this thread: the one created or ticked last. Only for class-wide lookups that have no
    /// object to ask (scene singletons); everything else reaches its runtime through its component.
    /// </summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime has been created on this thread.");

    public static bool HasCurrent => _current is not null;

    /// <summary>
    /// Hands this runtime to the calling thread, for a host that builds the game on one thread and plays it on
    /// another (the window loads the first scene while it opens). A runtime is used from one thread at a time: the
    /// thread that built it stops touching it before this is called.
    /// </summary>
    public void MakeCurrent() => _current = this;

    public GameClock Clock { get; } = new();
    public IRandomSource Random { get; }
    /// <summary>The player's local date and time; the headless runner's <c>clock</c> command sets it.</summary>
    public ILocalDateTime LocalTime { get; }
    public PreferenceStore Prefs { get; }
    public Log Log { get; }
    public TextResources Resources { get; } = new();

    /// <summary>Services the host hands to the game by type.</summary>
    public ServiceRegistry Services { get; } = new();
    public StreamingAssets Streaming { get; }
    public EventBus Events { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public MainThreadContext MainThread { get; } = new();
    public AudioMixer Audio { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public AnimatorSystem Animators { get; } = new();

    /// <summary>Every sprite of the game by name; scene builders take their sprites from here.</summary>
    public SpriteCatalog Sprites { get; } = new();

    /// <summary>Every sound clip of the game by name.</summary>
    public Dictionary<string, AudioClip> AudioClips { get; } = new(StringComparer.Ordinal);
    public SceneManager Scenes { get; }
    public UiSystem Ui { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls DelayedCalls { get; }

    /// <summary>Objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>True while <see cref="Tick"/> runs; destroys and scene loads asked for then wait for the frame's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The persistent scene, then the active one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return Persistent;
            if (Scenes.ActiveScene is { } s) yield return s;
        }
    }

    /// <summary>Moves a root object into the persistent scene so it outlives scene loads.</summary>
    public void DontDestroyOnLoad(GameObject o)
    {
        var root = o.Root;
        if (root.OwnScene == Persistent) return;
        root.OwnScene?.RootList.Remove(root);
        root.OwnScene = Persistent;
        Persistent.RootList.Add(root);
    }

    /// <summary>
    /// The first active object named <paramref name="nameOrPath"/>, or whose path ends with the given
    /// slash path ("PopUps/PopUpGoal"); a leading slash anchors the path at a root. Null if none.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        var anchored = nameOrPath.StartsWith('/');
        var first = 0;
        if (!NextPart(nameOrPath, ref first, out _)) return null;
        return FindInScene(Persistent, nameOrPath, anchored)
            ?? (Scenes.ActiveScene is { } active ? FindInScene(active, nameOrPath, anchored) : null);
    }

    private static GameObject? FindInScene(Scene scene, string path, bool anchored)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
            if (FindIn(roots[i], path, anchored) is { } hit) return hit;
        return null;
    }

    // The path is walked in place, part by part, so a lookup allocates nothing.
    private static GameObject? FindIn(GameObject o, string path, bool anchored)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var next = 0;
        NextPart(path, ref next, out var first);
        if (first.SequenceEqual(o.Name) && MatchDown(o, path, next) is { } hit) return hit;
        if (anchored) return null;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindIn(children[i], path, false) is { } found) return found;
        return null;
    }

    private static GameObject? MatchDown(GameObject o, string path, int from)
    {
        if (!NextPart(path, ref from, out var part)) return o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed && part.SequenceEqual(child.Name) && MatchDown(child, path, from) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The next non-empty part of a slash path from <paramref name="position"/>, which moves past it; false at the end.</summary>
    private static bool NextPart(string path, ref int position, out ReadOnlySpan<char> part)
    {
        while (position < path.Length && path[position] == '/') position++;
        var end = path.IndexOf('/', position);
        if (end < 0) end = path.Length;
        part = path.AsSpan(position, end - position);
        position = end;
        return !part.IsEmpty;
    }

    /// <summary>Every enabled component of type <typeparamref name="T"/> on an active object of the loaded scenes.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.RootList)
                if (root.ActiveSelf && !root.IsDestroyed) root.GetComponentsInChildren(found);
        found.RemoveAll(static c => c is Component { Enabled: false });
        return found;
    }

    /// <summary>A deep copy of <paramref name="template"/> with its components, placed under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        var copy = ObjectCloner.Clone(template);
        if (parent is not null) copy.SetParent(parent);
        else (Scenes.ActiveScene ?? Persistent).AddRoot(copy);
        return copy;
    }

    /// <summary>Destroys an object and its tree: at the end of the frame during one, else at once.</summary>
    public void Destroy(GameObject o)
    {
        if (InFrame) { if (!_toDestroy.Contains(o)) _toDestroy.Add(o); }
        else Lifecycle.DestroyNow(o);
    }

    public void Destroy(Component c)
    {
        if (InFrame) { if (!_componentsToDestroy.Contains(c)) _componentsToDestroy.Add(c); }
        else Lifecycle.DestroyComponentNow(c);
    }

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/>: pointer dispatch, clock, starts, routines and
    /// delayed calls and main-thread continuations, every-frame callbacks, animators, tweens, audio, then
    /// end-of-frame destroys and scene loads.
    /// </summary>
    public void Tick(float deltaSeconds)
    {
        _current = this;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        InFrame = true;
        try
        {
            Routines.BeginFrame();
            Ui.DispatchInput();
            Clock.Advance(deltaSeconds);
            Lifecycle.RunStarts();
            Routines.StepAll();
            DelayedCalls.RunDue();
            MainThread.Drain();
            Lifecycle.RunUpdates();
            Animators.Advance(Clock.DeltaTime);
            Tweens.Advance(Clock.DeltaTime);
            Audio.AdvanceSilently(Clock.DeltaTime);
            Prefs.Pump(deltaSeconds);
        }
        finally
        {
            InFrame = false;
            EndOfFrame();
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void EndOfFrame()
    {
        for (var i = 0; i < _componentsToDestroy.Count; i++) Lifecycle.DestroyComponentNow(_componentsToDestroy[i]);
        _componentsToDestroy.Clear();
        for (var i = 0; i < _toDestroy.Count; i++) Lifecycle.DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
        Scenes.EndOfFrame();
        Input.EndFrame();
    }

    /// <summary>
    /// The window lost (true) or regained (false) focus: tells every live component; on a loss a save that
    /// is waiting for its turn is written at once, as the player may not come back.
    /// </summary>
    public void SetPaused(bool paused)
    {
        Lifecycle.Broadcast(LoadedScenes.SelectMany(s => s.RootList), c => c.OnApplicationPause(paused));
        if (paused) Prefs.SaveNow();
    }

    /// <summary>The game asked to close (its quit button); the host ends the run after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The game is closing: tells every live component, then writes the preference store and waits for the disk.</summary>
    public void Quit()
    {
        Lifecycle.Broadcast(LoadedScenes.SelectMany(s => s.RootList), c => c.OnApplicationQuit());
        Prefs.Flush();
    }
}
