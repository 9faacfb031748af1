using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// What an animator keeps for one track of a clip, so that sampling it every frame needs no lookup: the target
/// object, where the animator keeps its rest pose (once known), the key segment the last search ended in, the
/// component the track writes (found again only when the object's components have changed), and the value a still
/// track last left.
/// </summary>
internal struct TrackBinding
{
    public GameObject? Target;

    /// <summary>The target's rest pose among the animator's, or -1 until the track first samples.</summary>
    public int Rest;
    public int Cursor;

    /// <summary>For a track that never moves: the value its last write left on the target (NaN, equal to nothing, before one).</summary>
    public Vector4 Written;
    private Component? _part;
    private int _partVersion;

    public TrackBinding(GameObject? target, int rest = -1)
    {
        Target = target;
        Rest = rest;
        Written = new Vector4(float.NaN);
        _partVersion = -1;
    }

    /// <summary>The component <paramref name="track"/> writes on the target, or null when it has none.</summary>
    public Component? Part(Track track, GameObject target)
    {
        if (_partVersion != target.ComponentsVersion || _part is { IsDestroyed: true })
        {
            _part = track.FindPart(target);
            _partVersion = target.ComponentsVersion;
        }
        return _part;
    }
}
