using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// The run of a timed routine: an enumerator stepped by the runtime. Each step runs until the next yield; the
/// yielded value says when to go on (null: next frame; an <see cref="IWait"/>; a nested enumerator, which runs
/// to its end first; another <see cref="Routine"/>, awaited). A finished run is kept by the scheduler and reused
/// for a later routine; <see cref="Generation"/> tells the handles of its earlier routines that theirs is over.
/// </summary>
internal sealed class RoutineRun
{
    // The enumerator running now, and the ones waiting for it to end: most routines never nest, so the list
    // is only made by the first nested one.
    private IEnumerator? _top;
    private List<IEnumerator>? _outer;
    private IWait? _wait;
    private Routine? _awaited;
    private long _lastStepFrame = -1;

    public Component Owner { get; private set; } = null!;

    /// <summary>The method name it was started under, or null when started from an enumerator.</summary>
    public string? Name { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Counts the routines this run has carried; a handle holds the count of its own.</summary>
    public int Generation { get; private set; }

    /// <summary>Takes on a new routine: a fresh run, or one whose last routine is over and out of every list.</summary>
    public void Begin(Component owner, IEnumerator body, string? name)
    {
        Generation++;
        Owner = owner;
        Name = name;
        _top = body;
        _outer?.Clear();
        _wait = null;
        _awaited = null;
        _lastStepFrame = -1;
        IsDone = false;
    }

    /// <summary>Lets go of what the finished routine held, so a kept run keeps nothing of it alive.</summary>
    public void Forget()
    {
        Stop();
        _awaited = null;
        Owner = null!;
        Name = null;
    }

    public void Stop()
    {
        IsDone = true;
        _top = null;
        _outer?.Clear();
        _wait = null;
    }

    /// <summary>Runs the routine until its next yield if it is not waiting any more.</summary>
    internal void Step(Runtime runtime)
    {
        // At most one step a frame: a routine started before the routine phase (in a start callback or a
        // click) has had its first step, and "next frame" must mean the next one.
        if (IsDone || _lastStepFrame == runtime.Routines.Frame) return;
        if (_awaited is { IsDone: false }) return;
        _awaited = null;
        if (_wait is not null)
        {
            if (!_wait.IsOver(runtime)) return;
            _wait = null;
        }
        _lastStepFrame = runtime.Routines.Frame;
        while (_top is { } top && !IsDone)
        {
            var moved = top.MoveNext();
            // The step may have stopped this very routine (a clock that restarts itself by name).
            if (IsDone) return;
            if (!moved)
            {
                ResumeOuter();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    _wait = Wait.NextFrame;
                    return;
                case IEnumerator nested:
                    (_outer ??= []).Add(top);
                    _top = nested;
                    continue;
                case Routine other:
                    _awaited = other;
                    if (other.IsDone) { _awaited = null; continue; }
                    return;
                case IWait wait:
                    if (wait is IStartableWait startable) startable.Begin(runtime);
                    _wait = wait;
                    return;
                default:
                    throw new InvalidOperationException($"A routine of {Owner} yielded {top.Current.GetType().Name}, which is not a wait.");
            }
        }
        if (_top is null) IsDone = true;
    }

    /// <summary>The running enumerator has ended: the one that yielded it goes on, if any.</summary>
    private void ResumeOuter()
    {
        if (_outer is { Count: > 0 } outer)
        {
            _top = outer[^1];
            outer.RemoveAt(outer.Count - 1);
        }
        else _top = null;
    }
}
