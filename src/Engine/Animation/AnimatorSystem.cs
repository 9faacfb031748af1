/*
 * Keeps the list of animators and advances each by the frame's time. Removals wait for the end of
 * a walk, as do additions made during it, so the indexed loop never shifts.
 */
namespace Engine.Animation;

/// <summary>Moves every enabled animator on once a frame. Animators enabled or disabled during the walk join or leave after it.</summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> _animators = [];
    private readonly List<Animator> _added = [];
    private bool _walking;
    private bool _dirty;

    public int Count => _animators.Count + _added.Count;

    internal void Add(Animator a)
    {
        if (_walking) _added.Add(a);
        else if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        // Only marks the main list for purging; an animator enabled again before the purge stays,
        // because the purge tests its state.
        _added.Remove(a);
        _dirty = true;
    }

    internal void Advance(float dt)
    {
        _walking = true;
        try
        {
            for (var i = 0; i < _animators.Count; i++) _animators[i].Advance(dt);
        }
        finally
        {
            _walking = false;
        }
        if (_dirty)
        {
            _animators.RemoveAll(static a => !a.IsActiveAndEnabled);
            _dirty = false;
        }
        foreach (var a in _added)
            if (a.IsActiveAndEnabled && !_animators.Contains(a)) _animators.Add(a);
        _added.Clear();
    }
}
