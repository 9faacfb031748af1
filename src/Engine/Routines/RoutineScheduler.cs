using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Steps every live routine once per frame. Routines started while the list is being walked join it
/// after the walk (their first step has already run when they were started).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<RoutineRun> _routines = [];
    private readonly List<RoutineRun> _added = [];

    // Runs whose routine is over and out of both lists, kept for the next routines started.
    private readonly Stack<RoutineRun> _free = new();
    private readonly Runtime _runtime;
    private bool _walking;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count + _added.Count;

    /// <summary>Counts frames from their very start, so a routine can tell it has already run in this one.</summary>
    internal long Frame { get; private set; }

    internal void BeginFrame() => Frame++;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        if (!owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its object is inactive.");
        var run = _free.Count > 0 ? _free.Pop() : new RoutineRun();
        run.Begin(owner, body, name);
        var routine = new Routine(run);
        run.Step(_runtime);
        if (run.IsDone) Free(run);
        else (_walking ? _added : _routines).Add(run);
        return routine;
    }

    private void Free(RoutineRun run)
    {
        run.Forget();
        _free.Push(run);
    }

    internal void StopNamed(Component owner, string name)
    {
        foreach (var r in _routines) if (r.Owner == owner && r.Name == name) r.Stop();
        foreach (var r in _added) if (r.Owner == owner && r.Name == name) r.Stop();
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
        foreach (var r in _added) if (r.Owner == owner) r.Stop();
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var r in _routines) if (r.Owner.GameObjectOrNull == gameObject) r.Stop();
        foreach (var r in _added) if (r.Owner.GameObjectOrNull == gameObject) r.Stop();
    }

    internal void StepAll()
    {
        _walking = true;
        try
        {
            // Index loop: a step may stop other routines, but nothing is removed until the walk ends.
            for (var i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (!r.IsDone) r.Step(_runtime);
            }
        }
        finally
        {
            _walking = false;
        }
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) Free(r);
            else _routines[kept++] = r;
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
        if (_added.Count > 0)
        {
            foreach (var r in _added)
                if (r.IsDone) Free(r);
                else _routines.Add(r);
            _added.Clear();
        }
    }
}
