using Engine.UI;

namespace Engine.Tweens;

/// <summary>A running tween; <see cref="Kill"/> stops it without its completion callback.</summary>
public sealed class Tween
{
    internal Tween(float from, float to, float seconds, Action<float> apply, Func<bool> alive, Action? onComplete)
    {
        From = from;
        To = to;
        Seconds = seconds;
        Apply = apply;
        Alive = alive;
        OnComplete = onComplete;
    }

    internal float From { get; }
    internal float To { get; }
    internal float Seconds { get; }
    internal Action<float> Apply { get; }
    internal Func<bool> Alive { get; }
    internal Action? OnComplete { get; }
    // Double, so that n frames of 1/60 s complete a tween of n/60 s on that frame, as a wait would.
    internal double Elapsed { get; set; }

    public bool IsDone { get; internal set; }

    public void Kill() => IsDone = true;
}

/// <summary>Eases values over game time, once a frame after the every-frame callbacks.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];
    private bool _walking;

    public int Count => _tweens.Count + _added.Count;

    /// <summary>Fades a canvas group's alpha to <paramref name="to"/> over <paramref name="seconds"/>, then calls <paramref name="onComplete"/>.</summary>
    public Tween Fade(CanvasGroup group, float to, float seconds, Action? onComplete = null) =>
        Value(group.Alpha, to, seconds, a => group.Alpha = a, onComplete, () => group.GameObjectOrNull is { IsDestroyed: false });

    /// <summary>Moves a value from <paramref name="from"/> to <paramref name="to"/> linearly, calling <paramref name="apply"/> each frame.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> apply, Action? onComplete = null, Func<bool>? alive = null)
    {
        var tween = new Tween(from, to, MathF.Max(0, seconds), apply, alive ?? (static () => true), onComplete);
        (_walking ? _added : _tweens).Add(tween);
        return tween;
    }

    internal void Advance(float dt)
    {
        _walking = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t.IsDone) continue;
                if (!t.Alive()) { t.IsDone = true; continue; }
                t.Elapsed += dt;
                var k = t.Seconds <= 0 ? 1f : (float)System.Math.Min(1.0, t.Elapsed / t.Seconds);
                t.Apply(t.From + (t.To - t.From) * k);
                if (k >= 1f)
                {
                    t.IsDone = true;
                    t.OnComplete?.Invoke();
                }
            }
        }
        finally
        {
            _walking = false;
        }
        _tweens.RemoveAll(static t => t.IsDone);
        _tweens.AddRange(_added);
        _added.Clear();
    }
}
