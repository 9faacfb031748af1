using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// An animator's bindings for the clip of one of its states, made the first time the state is sampled (the
/// clip's targets are looked up then, by path, once). A copy of the animator's object gets bindings to the copy's
/// objects, with the same rest poses.
/// </summary>
internal sealed class ClipBinding : ICloneWithMap
{
    public ClipBinding(AnimatorState state, TrackBinding[] tracks)
    {
        State = state;
        Tracks = tracks;
    }

    /// <summary>The state bound: a controller changed under the animator leaves a binding that no longer matches.</summary>
    public AnimatorState State { get; }

    public TrackBinding[] Tracks { get; }

    public object CloneWithMap(Func<object, object> map)
    {
        var tracks = new TrackBinding[Tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var original = Tracks[i];
            tracks[i] = new TrackBinding(original.Target is { } target ? (GameObject)map(target) : null, original.Rest);
        }
        return new ClipBinding(State, tracks);
    }
}
