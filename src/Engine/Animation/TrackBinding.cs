using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// What an animator keeps for one track of a clip, so that sampling it every frame needs no lookup: the target
/// object, its rest pose once known, the key segment the last search ended in, the component the track writes
/// (found again only when the object's components have changed), and the value a still track last left.
/// </summary>
internal struct TrackBinding
{
    public GameObject? Target;
    public RestPose Rest;
    public bool HasRest;
    public int Cursor;

    /// <summary>For a track that never moves: whether it has written, and the value the write left on the target.</summary>
    public bool HasWritten;
    public Vector4 Written;
    private Component? _part;
    private int _partVersion;

    public TrackBinding(GameObject? target)
    {
        Target = target;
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
