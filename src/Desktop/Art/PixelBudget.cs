namespace Desktop.Art;

/// <summary>
/// Bounds the pixels being drawn at once: a drawing takes its share before it starts and gives it back when done,
/// waiting while the others hold too much. One drawing always proceeds, however large, so nothing waits forever.
/// </summary>
internal sealed class PixelBudget(long limit)
{
    private readonly object _gate = new();
    private long _used;

    public void Take(long pixels)
    {
        lock (_gate)
        {
            while (_used > 0 && _used + pixels > limit) Monitor.Wait(_gate);
            _used += pixels;
        }
    }

    public void Give(long pixels)
    {
        lock (_gate)
        {
            _used -= pixels;
            Monitor.PulseAll(_gate);
        }
    }
}
