using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Linq;

namespace Zenthra.Tools.Bench;

/// <summary>
/// Hears the runtime's allocation samples (one about every 100 KB) while <see cref="Listening"/> is on, and sums
/// them by type: where a frame's garbage comes from, without a profiler.
/// </summary>
public sealed class AllocationListener : EventListener
{
    const string Runtime = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const int AllocationTick = 10;

    readonly Dictionary<string, long> byType = new(StringComparer.Ordinal);

    public bool Listening { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Listening || e.EventId != AllocationTick || e.Payload == null)
            return;
        int nameAt = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        int amountAt = e.PayloadNames?.IndexOf("AllocationAmount64") ?? -1;
        if (nameAt < 0 || amountAt < 0)
            return;
        string type = e.Payload[nameAt] as string ?? "?";
        long amount = Convert.ToInt64(
            e.Payload[amountAt],
            System.Globalization.CultureInfo.InvariantCulture
        );
        lock (byType)
            byType[type] = byType.GetValueOrDefault(type) + amount;
    }

    /// <summary>The types that took the most, with their share of everything sampled.</summary>
    public IEnumerable<string> Top(int count)
    {
        lock (byType)
        {
            long all = Math.Max(1, byType.Values.Sum());
            return byType
                .OrderByDescending(p => p.Value)
                .Take(count)
                .Select(p => $"{100.0 * p.Value / all, 5:F1}% {p.Key}")
                .ToList();
        }
    }
}
