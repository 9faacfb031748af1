using System.Collections;
using Engine.Routines;

namespace Game.Level.Timers;

/// <summary>
/// A once-a-second countdown routine that is made once and started again and again: the clocks restart their
/// countdown at every customer, pause and power-up, and a fresh iterator and wait each time would allocate in
/// the middle of play. It steps exactly as the loop
/// <c>while (running()) { yield return oneSecond; tick(); }</c> does. Only one routine may run it at a time:
/// the owner stops the previous countdown before it starts the next (<see cref="Restart"/>).
/// </summary>
internal sealed class SecondTicks(Func<bool> running, Action tick) : IEnumerator
{
    private readonly SecondsWait _second = new(1f);
    private bool _waiting;
    private bool _ended;
    private int _generation;

    public object Current => _second;

    /// <summary>Rewinds the countdown for the routine about to run it; the routine that ran it before must be stopped.</summary>
    public IEnumerator Restart()
    {
        _waiting = false;
        _ended = false;
        _generation++;
        return this;
    }

    public bool MoveNext()
    {
        if (_ended) return false;
        if (_waiting)
        {
            var generation = _generation;
            tick();
            // The tick restarted the countdown for a new routine: this (stopped) one must not touch its state.
            if (generation != _generation) return false;
        }
        _waiting = running();
        _ended = !_waiting;
        return _waiting;
    }

    public void Reset() => Restart();
}
