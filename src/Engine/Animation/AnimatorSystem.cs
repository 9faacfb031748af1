namespace Engine.Animation;

/// <summary>
/// Moves every enabled animator on once a frame, in the order they joined. Animators enabled during the walk join
/// after it; disabled ones leave after it. Only animators whose state can still change are walked: one holding
/// the last pose of a finished clip sits out until it enters a state again, and then takes its old place in the
/// order, so it moves on in the same frame as it would if it had been walked all along.
/// </summary>
public sealed class AnimatorSystem
{
    // Every listed animator in the order it joined; walked only to drop the disabled ones.
    private readonly List<Animator> _listed = [];
    private readonly List<Animator> _added = [];

    // The listed animators that are running, in join order: the ones the walk visits.
    private readonly List<Animator> _running = [];
    private long _joined;
    private bool _walking;
    private int _walkIndex;
    private bool _dirty;

    public int Count => _listed.Count + _added.Count;

    internal void Add(Animator a)
    {
        if (_walking) _added.Add(a);
        else Join(a);
    }

    internal void Remove(Animator a)
    {
        // Only marks the main list for purging; an animator enabled again before the purge stays,
        // because the purge tests its state.
        _added.Remove(a);
        _dirty = true;
    }

    /// <summary>An animator entered a state: a listed one that sat out is walked again, from its place in the order.</summary>
    internal void Resume(Animator a)
    {
        if (!a.Listed || a.InRunningList) return;
        var at = _running.Count;
        while (at > 0 && _running[at - 1].JoinOrder > a.JoinOrder) at--;
        _running.Insert(at, a);
        a.InRunningList = true;
        // Joining behind the walk's place: the walk has passed it this frame, as it would have passed it in the list.
        if (_walking && at <= _walkIndex) _walkIndex++;
    }

    private void Join(Animator a)
    {
        if (a.Listed) return;
        a.Listed = true;
        a.JoinOrder = _joined++;
        _listed.Add(a);
        if (a.IsRunning) Resume(a);
    }

    internal void Advance(float dt)
    {
        _walking = true;
        try
        {
            for (_walkIndex = 0; _walkIndex < _running.Count; _walkIndex++) _running[_walkIndex].Advance(dt);
        }
        finally
        {
            _walking = false;
        }
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var a = _running[i];
            if (a.Listed && a.IsRunning && a.IsActiveAndEnabled) _running[kept++] = a;
            else a.InRunningList = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
        if (_dirty)
        {
            _listed.RemoveAll(static a =>
            {
                if (a.IsActiveAndEnabled) return false;
                a.Listed = false;
                return true;
            });
            _dirty = false;
        }
        foreach (var a in _added)
            if (a.IsActiveAndEnabled) Join(a);
        _added.Clear();
    }
}
