using System.Diagnostics.Tracing;

namespace LevelBench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated) and counts them by type, so a
/// run that allocates says what it allocates. Only while <see cref="Sampling"/>: level builds are left out.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytesByType = [];

    public volatile bool Sampling;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Sampling || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        var type = e.PayloadNames?.IndexOf("TypeName") is >= 0 and var i ? e.Payload[i] as string ?? "?" : "?";
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is >= 0 and var j ? Convert.ToInt64(e.Payload[j]) : 100_000;
        lock (_bytesByType) _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + amount;
    }

    public void Print(TextWriter to)
    {
        lock (_bytesByType)
            foreach (var (type, bytes) in _bytesByType.OrderByDescending(p => p.Value).Take(25))
                to.WriteLine($"{bytes / 1024,10} KiB  {type}");
    }
}
