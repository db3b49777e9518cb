using System.Diagnostics.Tracing;

namespace Castlespin.Benchmarks;

/// <summary>
/// Which types the runtime sees allocated during a held-castle chapter after its first game minute (its sampled
/// allocation ticks, about one per 100 KB), by count: where to look when the bytes per frame go up.
/// </summary>
public sealed class AllocProbe : EventListener
{
    public static void Report(int chapter)
    {
        using var probe = new AllocProbe();
        ChapterRun.Probe = probe;
        var r = ChapterRun.Play(chapter, true);
        ChapterRun.Probe = null;
        probe.Stop();
        Console.WriteLine($"chapter {chapter}: bytes per frame quiet {ChapterBench.Mean(r.QuietBytes, r.QuietFrames)}, "
            + $"label change {ChapterBench.Mean(r.LabelBytes, r.LabelFrames)}, hit {ChapterBench.Mean(r.HitBytes, r.HitFrames)}; sampled types:");
        foreach (var kv in probe.Counts.OrderByDescending(k => k.Value).Take(20)) Console.WriteLine($"{kv.Value,6} {kv.Key}");
    }

    public readonly Dictionary<string, int> Counts = new();
    private bool _on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    public void Start() => _on = true;
    public void Stop() => _on = false;

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        if (i < 0) return;
        var name = e.Payload[i]?.ToString() ?? "?";
        lock (Counts) Counts[name] = Counts.GetValueOrDefault(name) + 1;
    }
}
