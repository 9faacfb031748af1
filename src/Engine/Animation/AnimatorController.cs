namespace Engine.Animation;

/// <summary>A named state playing one clip; a finished clip that is not looping moves on to <see cref="Next"/> when set.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, string? Next = null, float Speed = 1f)
{
    /// <summary>The state's place in its controller, so an animator keeps what it binds for each state in an array.</summary>
    internal int Index { get; init; }
}

/// <summary>Moves to <see cref="To"/> when the bool parameter has <see cref="Value"/>; from any state when <see cref="From"/> is null.</summary>
public sealed record AnimatorTransition(string? From, string To, string Parameter, bool Value);

/// <summary>The states of an animator, the one it starts in, and the transitions between them.</summary>
public sealed class AnimatorController(string defaultState)
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

    public string DefaultState { get; } = defaultState;
    public List<AnimatorTransition> Transitions { get; } = [];
    public IEnumerable<AnimatorState> States => _states.Values;

    /// <summary>The states, walked without an enumerator object (an animator's start walks them during play).</summary>
    internal Dictionary<string, AnimatorState>.ValueCollection StateList => _states.Values;

    /// <summary>How many states there are; their indexes run from 0 below it.</summary>
    internal int StateCount => _states.Count;

    public AnimatorController State(string name, AnimationClip clip, string? next = null, float speed = 1f)
    {
        var index = _states.TryGetValue(name, out var replaced) ? replaced.Index : _states.Count;
        _states[name] = new AnimatorState(name, clip, next, speed) { Index = index };
        return this;
    }

    public AnimatorController Transition(string? from, string to, string parameter, bool value)
    {
        Transitions.Add(new AnimatorTransition(from, to, parameter, value));
        return this;
    }

    public AnimatorState? Find(string name) => _states.GetValueOrDefault(name);
}
