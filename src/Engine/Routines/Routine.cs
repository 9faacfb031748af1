using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A timed routine started on a component (see <see cref="RoutineRun"/> for how it is stepped). A value: the run
/// behind it is reused once the routine is over, and the handle then keeps saying the routine is done; stopping
/// through it never touches the later routine that took the run over.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRun? _run;
    private readonly int _generation;

    internal Routine(RoutineRun run)
    {
        _run = run;
        _generation = run.Generation;
        Owner = run.Owner;
        Name = run.Name;
    }

    public Component Owner { get; }

    /// <summary>The method name it was started under, or null when started from an enumerator.</summary>
    public string? Name { get; }

    public bool IsDone => _run is null || _run.Generation != _generation || _run.IsDone;

    public void Stop()
    {
        if (_run is not null && _run.Generation == _generation) _run.Stop();
    }
}
