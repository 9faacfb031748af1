using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Delayed calls by method name (and their cancel), run in the routine phase of the frame in which their
/// time has come, in the order they fall due.
/// </summary>
public sealed class DelayedCalls
{
    private readonly List<Call> _calls = [];
    private readonly List<Call> _due = [];
    private readonly Runtime _runtime;

    // A value, so scheduling a call allocates nothing once the lists have grown.
    private readonly record struct Call(Component Target, string Method, double Due, long Order);

    private long _next;

    internal DelayedCalls(Runtime runtime) => _runtime = runtime;

    internal void Schedule(Component target, string method, float delaySeconds)
    {
        if (!MethodCache.Has(target.GetType(), method))
            throw new MissingMethodException($"{target.GetType().Name} has no method '{method}' to call later.");
        _calls.Add(new Call(target, method, _runtime.Clock.Time + System.Math.Max(0, delaySeconds), _next++));
    }

    internal void Cancel(Component target, string? method) => Drop(target, method);

    internal bool IsPending(Component target, string? method)
    {
        foreach (var c in _calls)
            if (c.Target == target && (method is null || c.Method == method)) return true;
        return false;
    }

    internal void RunDue()
    {
        if (_calls.Count == 0) return;
        var now = _runtime.Clock.Time + 1e-6;
        foreach (var c in _calls) if (c.Due <= now) _due.Add(c);
        if (_due.Count == 0) return;
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].Due > now) _calls[kept++] = _calls[i];
        _calls.RemoveRange(kept, _calls.Count - kept);
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var c in _due)
        {
            if (c.Target.IsDestroyed || c.Target.GameObjectOrNull is not { IsLive: true }) continue;
            MethodCache.TryInvoke(c.Target, c.Method, null);
        }
        _due.Clear();
    }

    internal void DropFor(Component target) => Drop(target, null);

    /// <summary>Removes the target's pending calls (of one method, or all when null).</summary>
    private void Drop(Component target, string? method)
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Target != target || (method is not null && c.Method != method)) _calls[kept++] = c;
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }
}
