using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// An animator's bindings for the clip of one of its states. Room for them is made with the animator's controller;
/// the clip's targets are looked up, by path, once, the first time the state is sampled (an object the clip moves
/// may be made after the animator). A copy of the animator's object gets bindings to the copy's objects, with the
/// same rest poses.
/// </summary>
internal sealed class ClipBinding : ICloneWithMap
{
    private ClipBinding(AnimatorState state, TrackBinding[] tracks, bool resolved)
    {
        State = state;
        Tracks = tracks;
        Resolved = resolved;
    }

    /// <summary>Room for the bindings of the state's clip, whose targets are not looked up yet.</summary>
    public ClipBinding(AnimatorState state) : this(state, new TrackBinding[state.Clip.Tracks.Count], resolved: false)
    {
        for (var i = 0; i < Tracks.Length; i++) Tracks[i] = new TrackBinding(null);
    }

    /// <summary>The state bound: a controller changed under the animator leaves a binding that no longer matches.</summary>
    public AnimatorState State { get; }

    public TrackBinding[] Tracks { get; private set; }

    /// <summary>Whether the targets have been looked up.</summary>
    public bool Resolved { get; private set; }

    /// <summary>Looks the clip's targets up below the animator's object (the clip may have gained tracks since the room was made).</summary>
    public void Resolve(Animator animator)
    {
        var tracks = State.Clip.Tracks;
        if (Tracks.Length != tracks.Count) Tracks = new TrackBinding[tracks.Count];
        for (var i = 0; i < Tracks.Length; i++) Tracks[i] = new TrackBinding(animator.TargetAt(State.Clip, tracks[i].Path));
        Resolved = true;
    }

    public object CloneWithMap(Func<object, object> map)
    {
        var tracks = new TrackBinding[Tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var original = Tracks[i];
            tracks[i] = new TrackBinding(original.Target is { } target ? (GameObject)map(target) : null, original.Rest);
        }
        return new ClipBinding(State, tracks, Resolved);
    }
}
