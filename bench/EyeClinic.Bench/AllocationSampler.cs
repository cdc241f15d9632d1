using System.Diagnostics.Tracing;

namespace EyeClinic.Bench;

/// <summary>
/// Tells which types a scene keeps allocating: the runtime reports a sample about every 100 KB allocated, with
/// the type of the object that crossed the line; counted by type name, the big spenders show.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _byType = new();

    /// <summary>Samples by type name, most first.</summary>
    public IEnumerable<(string Type, int Samples)> Counts
    {
        get { lock (_byType) return _byType.OrderByDescending(kv => kv.Value).Select(kv => (kv.Key, kv.Value)).ToList(); }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: allocation ticks
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (i < 0) return;
        var type = e.Payload[i] as string ?? "?";
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }
}
