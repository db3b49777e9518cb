/*
 * Collects one row per measure from the chapter, physics and start-up benches, printing each
 * detailed figure as it comes and the goal lines together at the end. Speed goals are judged on
 * the median of the runs, with the minimum shown beside it only for information. A goal that falls
 * short changes its printed word and nothing else: the run goes on to the next measure.
 */
using System.Globalization;

namespace Castlespin.Benchmarks;

/// <summary>Runs every measure of the performance table and ends with one goal line per row.</summary>
public static class Goals
{
    private readonly record struct Row(string Name, string Figure, string Target, bool Met);

    public static void Run()
    {
        var rows = new List<Row>();
        // These runs each happen in a child process, so what this process has already compiled
        // doesn't speed them up.
        var fresh = ChapterBench.Fresh(1, ChapterBench.Runs);
        var freshRates = Stats.Of(fresh.Select(r => r.Rate));
        Console.WriteLine($"chapter 1, fresh process: game s per wall s {freshRates}");
        rows.Add(new("chapter-fresh", $"{freshRates.Median:0} game s per wall s (min {freshRates.Min:0})", ">= 1000", freshRates.Median >= 1000));

        var warm = ChapterBench.Warm(1, ChapterBench.Runs);
        var warmRates = Stats.Of(warm.Select(r => r.Rate));
        Console.WriteLine($"chapter 1, after a warm-up run: game s per wall s {warmRates}");
        rows.Add(new("chapter-warm", $"{warmRates.Median:0} game s per wall s (min {warmRates.Min:0})", ">= 3000", warmRates.Median >= 3000));

        var (crowd, peak) = ChapterBench.Crowd(ChapterBench.Runs);
        var crowdRates = Stats.Of(crowd);
        Console.WriteLine($"chapter 34, waves 41-50, castle held up, up to {peak} enemies alive: game s per wall s {crowdRates}");
        rows.Add(new("crowd", $"{crowdRates.Median:0} game s per wall s with up to {peak} enemies (min {crowdRates.Min:0})", ">= 100", crowdRates.Median >= 100));

        // The byte rows reuse the last warm run instead of playing again. Coin gains are counted
        // apart from other label changes there, so both are added together for the label row.
        var last = warm[^1];
        foreach (var (name, bytes, frames) in new[]
        {
            ("bytes-quiet", last.QuietBytes, last.QuietFrames),
            ("bytes-label", last.LabelBytes + last.GainBytes, last.LabelFrames + last.GainFrames),
            ("bytes-hit", last.HitBytes, last.HitFrames),
        })
        {
            // With no frames of a kind the mean is 0, not a division by zero.
            double mean = frames == 0 ? 0 : (double)bytes / frames;
            Console.WriteLine($"chapter 1 {name}: {mean:0.##} bytes per frame over {frames} frames");
            // Met is decided on the raw total, not the rounded mean: 20 bytes over 6,000 frames
            // prints as 0 but is still short.
            rows.Add(new(name, $"{mean:0.##} bytes per frame", "0", bytes == 0));
        }

        var physics = PhysicsBench.Measure();
        foreach (var k in physics)
        {
            Console.WriteLine($"physics {k.Kind}: ours {k.OursRate:N0}/s, aether {k.AetherRate:N0}/s, ratio {k.Ratio:0.00}x");
            rows.Add(new("physics-" + k.Kind, $"{k.Ratio:0.00}x", ">= 2x", k.Ratio >= 2));
        }

        var startup = StartupBench.Measure(ChapterBench.Runs, out string? why, out _);
        // A start-up that couldn't be measured counts as short and carries the reason in its
        // figure.
        if (startup == null) rows.Add(new("startup", $"not measured ({why})", "< 1.0 s", false));
        else
        {
            var s = Stats.Of(startup);
            Console.WriteLine($"start-up to the first drawn title frame: seconds {s}");
            rows.Add(new("startup", string.Create(CultureInfo.InvariantCulture, $"{s.Median:0.00} s (min {s.Min:0.00})"), "< 1.0 s", s.Median < 1.0));
        }

        Console.WriteLine();
        foreach (var r in rows) Console.WriteLine($"goal {r.Name}: {r.Figure} (goal {r.Target}) {(r.Met ? "met" : "short")}");
    }
}
