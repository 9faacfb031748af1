using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>
/// A synchronisation context whose posted work runs on the main thread when the host drains it once per
/// frame, so that continuations of asynchronous tasks resume between frames, never during one.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback, object?)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Blocking sends to the main thread would deadlock the frame loop.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next drain.</summary>
    public void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++) work.Item1(work.Item2);
    }

    public int Pending => _queue.Count;
}
