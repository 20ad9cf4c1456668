using System.Diagnostics.Tracing;

namespace Skyvane.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated), counted by the type allocated, while
/// <see cref="Counting"/> is on: where a run's bytes go, roughly in proportion. Samples come on the runtime's event
/// thread, so the counts are locked.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _byType = new(StringComparer.Ordinal);

    public bool Counting { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Counting || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        int at = e.PayloadNames.IndexOf("TypeName");
        if (at < 0 || e.Payload?[at] is not string type) return;
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }

    /// <summary>The types sampled most, with their share of the samples.</summary>
    public List<(string Type, int Samples, double Share)> Top(int count)
    {
        lock (_byType)
        {
            double all = Math.Max(1, _byType.Values.Sum());
            return _byType.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value, p.Value / all)).ToList();
        }
    }
}
