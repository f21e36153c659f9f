using System.Diagnostics.Tracing;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) while enabled and adds them up by
/// type, which names the top allocators without a profiler.
/// </summary>
internal sealed class AllocationSampler : EventListener, IAllocationWindow
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly object gate = new();
    private readonly Dictionary<string, long> bytesByType = new();
    private volatile bool recording;

    /// <summary>Starts adding samples up.</summary>
    public void Record() => recording = true;

    /// <summary>Stops adding samples up.</summary>
    public void Pause() => recording = false;

    /// <summary>The types that took the most sampled bytes, largest first.</summary>
    public IReadOnlyList<(string Type, long Bytes)> Top(int count)
    {
        lock (gate)
            return bytesByType.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }

    /// <inheritdoc />
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    /// <inheritdoc />
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            return;
        var type = Payload(e, "TypeName") as string ?? "?";
        var amount = Payload(e, "AllocationAmount64") switch
        {
            ulong u => (long)u,
            long l => l,
            uint u32 => u32,
            _ => 0L,
        };
        lock (gate)
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    private static object? Payload(EventWrittenEventArgs e, string name)
    {
        var index = e.PayloadNames!.IndexOf(name);
        return index >= 0 ? e.Payload![index] : null;
    }
}
