/*
 * Listens in-process to the runtime's own event source and keeps a running count per type name.
 * OnEventWritten adds to the counts while Top copies out a sorted snapshot, so both lock the
 * dictionary.
 */
using System.Diagnostics.Tracing;

namespace MemWatch;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB allocated) by the type allocated.</summary>
internal sealed class AllocationTypes : EventListener
{
    /// <summary>
    /// Must stay a field initialiser: the EventListener base constructor can already call the
    /// overrides, and C# runs initialisers before it.
    /// </summary>
    private readonly Dictionary<string, int> _Counts = new(StringComparer.Ordinal);

    /// <summary>The most sampled types so far, most first.</summary>
    public IReadOnlyList<(string Type, int Samples)> Top(int n)
    {
        lock (_Counts)
            return _Counts.OrderByDescending(p => p.Value).Take(n).Select(p => (p.Key, p.Value)).ToArray();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime appends a version suffix to the event's name.
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null)
            return;
        var at = e.PayloadNames.IndexOf("TypeName");
        var name = at >= 0 ? e.Payload?[at]?.ToString() ?? "?" : "?";
        lock (_Counts)
            _Counts[name] = _Counts.GetValueOrDefault(name) + 1;
    }
}
