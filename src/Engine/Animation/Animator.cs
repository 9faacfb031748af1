using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays the states of a controller on its object. Each frame after the every-frame callbacks it moves the
/// clip on by game time times <see cref="Speed"/>, samples the tracks and calls the events passed (by name,
/// on every component of its object). Speed 0 freezes the clip and its events.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    // The layout each object had when this animator first touched it, and where each object's is.
    private readonly List<RestPose> _rests = [];
    private readonly Dictionary<GameObject, int> _restOf = [];

    // Per state of the controller (by its index), the bindings of its clip once sampled: entering a state
    // and sampling it then need no lookup.
    private ClipBinding?[] _bindings = [];
    private AnimatorController? _controller;
    private AnimatorState? _state;

    // Kept in double so that n frames of 1/60 s reach a key or event at n/60 s on the same frame a wait would.
    private double _time;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings = new ClipBinding?[value?.StateCount ?? 0];
            // Room for every state's bindings now, as the scene is built, so that a state entered for the first
            // time mid-level allocates nothing.
            if (value is null) return;
            foreach (var state in value.States) _bindings[state.Index] = new ClipBinding(state);
            // And for the rest pose of every object the clips move: an object first shown mid-level (a hint arrow)
            // takes its pose without growing the lists.
            var targets = TargetCount(value);
            if (_rests.Capacity < targets) _rests.Capacity = targets;
            _restOf.EnsureCapacity(targets);
        }
    }

    /// <summary>How many different objects (track paths) the controller's clips move.</summary>
    private static int TargetCount(AnimatorController controller)
    {
        var count = 0;
        foreach (var state in controller.StateList)
        {
            var tracks = state.Clip.Tracks;
            for (var i = 0; i < tracks.Count; i++)
                if (FirstWithPath(controller, state, i)) count++;
        }
        return count;
    }

    // Whether track i of the state is the first, over the states in order, to move its path.
    private static bool FirstWithPath(AnimatorController controller, AnimatorState upTo, int index)
    {
        var path = upTo.Clip.Tracks[index].Path;
        foreach (var state in controller.StateList)
        {
            var tracks = state.Clip.Tracks;
            var end = ReferenceEquals(state, upTo) ? index : tracks.Count;
            for (var i = 0; i < end; i++)
                if (tracks[i].Path == path) return false;
            if (ReferenceEquals(state, upTo)) return true;
        }
        return true;
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Listed in the animator walk (see <see cref="AnimatorSystem"/>), and where in the order it joined.</summary>
    internal bool Listed { get; set; }
    internal long JoinOrder { get; set; }
    internal bool InRunningList { get; set; }

    /// <summary>
    /// Whether the next frame can change anything: a state that is looping, has time left or moves on. A finished
    /// clip with nowhere to go holds its last pose, sampled and its events fired when it got there.
    /// </summary>
    internal bool IsRunning => _state is { } s && (s.Clip.Loop || _time < s.Clip.Length || s.Next is not null);

    public string CurrentStateName => _state?.Name ?? "";
    public float StateTime => (float)_time;

    /// <summary>How far through the clip the current state is: 1 at its end (looping clips count whole loops).</summary>
    public float NormalizedTime => _state is null || _state.Clip.Length <= 0 ? 1 : (float)(_time / _state.Clip.Length);

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>
    /// Fires before the animator's first frame, once its object is built: looks up the methods its clips' events call
    /// on the object's components, so that the first event of each during play finds them ready.
    /// </summary>
    protected internal override void Start()
    {
        if (_controller is null) return;
        var components = GameObject.ComponentList;
        foreach (var state in _controller.StateList)
        {
            var events = state.Clip.Events;
            for (var e = 0; e < events.Count; e++)
                for (var c = 0; c < components.Count; c++) MethodCache.Has(components[c].GetType(), events[e].Method);
        }
    }

    /// <summary>Fires when enabled: joins the animator walk and starts the default state from its beginning.</summary>
    protected internal override void OnEnable()
    {
        Runtime.Animators.Add(this);
        if (Controller is not null && Controller.Find(Controller.DefaultState) is { } first) Enter(first);
    }

    private protected override void ForgetRuntimeLists() => Listed = InRunningList = false;

    /// <summary>Fires when disabled: leaves the animator walk.</summary>
    protected internal override void OnDisable() => Runtime.Animators.Remove(this);

    /// <summary>
    /// Plays a state from its start; an unknown state logs a warning and changes nothing. A looping state that
    /// is already playing keeps its place, so a state asked for again every second (a waiting customer) does
    /// not restart its cycle each time.
    /// </summary>
    public void Play(string stateName)
    {
        var state = Controller?.Find(stateName);
        if (state is null)
        {
            (GameObjectOrNull is { IsLive: true } ? Runtime.Log : null)?.Warning($"Animator on '{GameObject.Path}' has no state \"{stateName}\".");
            return;
        }
        if (state == _state && state.Clip.Loop) return;
        Enter(state);
    }

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        CheckTransitions();
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0;
        if (EnabledCalled) Runtime.Animators.Resume(this);
        Sample();
        FireEvents(-1f, 0f);
    }

    /// <summary>Takes the first transition whose flag holds; <paramref name="leavingOnly"/> skips the any-state ones.</summary>
    private void CheckTransitions(bool leavingOnly = false)
    {
        if (Controller is null || _state is null) return;
        foreach (var t in Controller.Transitions)
        {
            if (t.From is null ? leavingOnly : t.From != _state.Name) continue;
            if (t.To == _state.Name || GetBool(t.Parameter) != t.Value) continue;
            if (Controller.Find(t.To) is { } to) { Enter(to); return; }
        }
    }

    internal void Advance(float dt)
    {
        if (!IsRunning || !IsActiveAndEnabled) return;
        var clip = _state!.Clip;
        var step = (double)dt * Speed * _state.Speed;
        if (step <= 0) return;
        var from = _time;
        var to = _time + step;
        if (clip.Loop && clip.Length > 0)
        {
            var looping = _state;
            _time = to;
            var a = from % clip.Length;
            var b = a + step;
            FireEvents(a, System.Math.Min(b, clip.Length));
            while (b > clip.Length && _state == looping && IsActiveAndEnabled)
            {
                b -= clip.Length;
                FireEvents(-1e-6, System.Math.Min(b, clip.Length));
            }
            Sample();
            return;
        }
        _time = System.Math.Min(to, clip.Length);
        Sample();
        var before = _state;
        FireEvents(from, _time);
        // An event may have switched the state or switched the animator off (a menu hiding itself at the end).
        if (_state == before && IsActiveAndEnabled && to >= clip.Length && _state.Next is { } next && Controller?.Find(next) is { } nextState)
        {
            Enter(nextState);
            // A flag set while the previous clip played (closed while still arriving) applies once its state is reached.
            CheckTransitions(leavingOnly: true);
        }
    }

    /// <summary>Calls the events in (from, to]; stops if an event switched the state or disabled the animator.</summary>
    private void FireEvents(double from, double to)
    {
        var state = _state;
        if (state is null) return;
        var events = state.Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time <= from || e.Time > to) continue;
            GameObject.SendMessage(e.Method, e.Argument);
            if (_state != state || !IsActiveAndEnabled) return;
        }
    }

    private void Sample()
    {
        if (_state is null) return;
        var clip = _state.Clip;
        var time = (float)(clip.Loop && clip.Length > 0 ? _time % clip.Length : _time);
        var tracks = BindingOf(_state).Tracks;
        for (var i = 0; i < tracks.Length; i++)
        {
            ref var track = ref tracks[i];
            if (track.Target is not { IsDestroyed: false } target) continue;
            if (track.Rest < 0) track.Rest = RestOf(target);
            clip.Tracks[i].Write(ref track, target, time, CollectionsMarshal.AsSpan(_rests)[track.Rest]);
        }
    }

    private ClipBinding BindingOf(AnimatorState state)
    {
        var index = state.Index;
        if (index >= _bindings.Length) Array.Resize(ref _bindings, System.Math.Max(index + 1, _controller?.StateCount ?? 0));
        if (_bindings[index] is not { } binding || !ReferenceEquals(binding.State, state)) _bindings[index] = binding = new ClipBinding(state);
        if (!binding.Resolved) binding.Resolve(this);
        return binding;
    }

    /// <summary>Where the layout the object had when this animator first touched it is kept.</summary>
    private int RestOf(GameObject target)
    {
        if (!_restOf.TryGetValue(target, out var index))
        {
            index = _rests.Count;
            _rests.Add(new RestPose(target.Transform.AnchoredPosition, target.Transform.LocalScale, target.Transform.LocalRotation));
            _restOf[target] = index;
        }
        return index;
    }

    /// <summary>The object a track of <paramref name="clip"/> moves; a missing one is warned about and left out.</summary>
    internal GameObject? TargetAt(AnimationClip clip, string path)
    {
        var target = path.Length == 0 ? GameObject : GameObject.Find(path);
        if (target is null) Runtime.Log.Warning($"Clip \"{clip.Name}\" on '{GameObject.Path}' animates '{path}', which does not exist.");
        return target;
    }
}
