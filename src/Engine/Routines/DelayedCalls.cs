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

    private sealed class Call(Component target, string method, double due, long order)
    {
        public Component Target { get; } = target;
        public string Method { get; } = method;
        public double Due { get; } = due;
        public long Order { get; } = order;
        public bool Cancelled { get; set; }
    }

    private long _next;

    internal DelayedCalls(Runtime runtime) => _runtime = runtime;

    internal void Schedule(Component target, string method, float delaySeconds)
    {
        if (!MethodCache.Has(target.GetType(), method))
            throw new MissingMethodException($"{target.GetType().Name} has no method '{method}' to call later.");
        _calls.Add(new Call(target, method, _runtime.Clock.Time + System.Math.Max(0, delaySeconds), _next++));
    }

    internal void Cancel(Component target, string? method)
    {
        foreach (var c in _calls)
            if (c.Target == target && (method is null || c.Method == method)) c.Cancelled = true;
        _calls.RemoveAll(static c => c.Cancelled);
    }

    internal bool IsPending(Component target, string? method)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Target == target && (method is null || c.Method == method)) return true;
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
            if (c.Cancelled || c.Target.IsDestroyed || c.Target.GameObjectOrNull is not { IsLive: true }) continue;
            MethodCache.TryInvoke(c.Target, c.Method, null);
        }
        _due.Clear();
    }

    internal void DropFor(Component target) => _calls.RemoveAll(c => c.Target == target);
}
