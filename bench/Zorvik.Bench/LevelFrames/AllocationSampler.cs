using System.Diagnostics.Tracing;

namespace Zorvik.Bench.LevelFrames;

/// <summary>
/// Which types the process allocates, sampled by the runtime about once every 100 KB
/// (its allocation tick events): where a frame's garbage comes from. Set
/// ZORVIK_BENCH_ALLOCATIONS=1 for a level run to print the most sampled types at its end.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();
    private bool _counting;

    public static bool Wanted => Environment.GetEnvironmentVariable("ZORVIK_BENCH_ALLOCATIONS") == "1";

    /// <summary>Only what is allocated while counting is kept (the load is left out).</summary>
    public bool Counting
    {
        set { lock (_bytes) _counting = value; }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int nameAt = e.PayloadNames!.IndexOf("TypeName"), sizeAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0) return;
        string name = e.Payload[nameAt] as string ?? "?";
        long bytes = sizeAt >= 0 ? Convert.ToInt64(e.Payload[sizeAt]) : 100_000;
        lock (_bytes)
        {
            if (!_counting) return;
            _bytes[name] = _bytes.GetValueOrDefault(name) + bytes;
        }
    }

    public void Print()
    {
        lock (_bytes)
        {
            Console.WriteLine("allocations sampled while timing (type, bytes):");
            foreach (var (name, bytes) in _bytes.OrderByDescending(p => p.Value).Take(40))
                Console.WriteLine($"  {bytes,12}  {name}");
        }
    }
}
