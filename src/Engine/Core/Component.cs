using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The runtime calls its hooks in this order:
/// <see cref="Awake"/> once, the first time the object is active in a loaded scene;
/// <see cref="OnEnable"/> right after, and whenever it is re-enabled or its object re-activated;
/// <see cref="Start"/> once, at the start of the first frame after it was enabled;
/// <see cref="Update"/> every frame while enabled and active; <see cref="OnDisable"/> when disabled,
/// deactivated or destroyed; <see cref="OnDestroy"/> at the end of the frame it was destroyed in (only if
/// it had woken). <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> go to every woken
/// component when the window loses or regains focus and when the game closes.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal GameObject? GameObjectOrNull => _gameObject;
    internal bool Woken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool IsDestroyed { get; set; }
    internal bool InUpdateList { get; set; }

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");
    public RectTransform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;

    /// <summary>Whether the component is enabled: a disabled one gets no every-frame call.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is { IsLive: true } go && go.ActiveInHierarchy && Woken)
                go.Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { } go && go.ActiveInHierarchy && !IsDestroyed;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Fires once, the first time the object is active in a loaded scene.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Fires after <see cref="Awake"/> and each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Fires once, at the start of the first frame in which the component is enabled and active.</summary>
    protected internal virtual void Start() { }

    /// <summary>Fires every frame while enabled and active, after routines and delayed calls.</summary>
    protected internal virtual void Update() { }

    /// <summary>Fires when the component stops being enabled and active (also before destruction).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Fires at the end of the frame in which the component or its object was destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Fires with true when the application loses focus and false when it regains it.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Fires once when the application is closing, before the store is saved.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a timed routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine, null);

    /// <summary>Starts the routine method of this component with the given name; its first step runs at once.</summary>
    public Routine StartRoutine(string methodName, object? argument = null) =>
        Runtime.Routines.Start(this, MethodCache.InvokeRoutine(this, methodName, argument), methodName);

    /// <summary>Stops every routine of this component that was started under <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName) => Runtime.Routines.StopNamed(this, methodName);

    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>Stops the routine if there is one (a field that has held none yet, say).</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.DelayedCalls.Schedule(this, methodName, delaySeconds);

    /// <summary>
    /// Looks up the methods of these names now (as the scene is built), so that the first delayed call, routine or
    /// message of each during play finds its method ready instead of reading the type in that frame.
    /// </summary>
    protected void PrepareCalls(params ReadOnlySpan<string> methodNames)
    {
        foreach (var name in methodNames)
            if (!MethodCache.Has(GetType(), name)) throw new MissingMethodException($"{GetType().Name} has no method '{name}' to call by name.");
    }

    /// <summary>Cancels pending delayed calls of <paramref name="methodName"/>, or all of this component's when null.</summary>
    public void CancelInvoke(string? methodName = null) => Runtime.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => _gameObject is { IsLive: true } && Runtime.DelayedCalls.IsPending(this, methodName);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>A copy for object duplication: the engine's own bookkeeping starts fresh.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Woken = copy.Started = copy.EnabledCalled = copy.IsDestroyed = copy.InUpdateList = false;
        copy.ForgetRuntimeLists();
        return copy;
    }

    /// <summary>Fires on a fresh copy of this component: it is in none of the lists the runtime keeps of its own kind.</summary>
    private protected virtual void ForgetRuntimeLists() { }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on {_gameObject.Path}";
}
