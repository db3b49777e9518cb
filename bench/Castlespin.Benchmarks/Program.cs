namespace Castlespin.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
        {
            ["frame"] = FrameBench.Run,
            ["save"] = SaveBench.Run,
            ["physics"] = PhysicsBench.Run,
            ["chapter"] = ChapterBench.Run,
            ["screen"] = ChapterBench.RunIdle,
            ["draw"] = DrawBench.Run,
            ["allocs"] = () =>
            {
                using var probe = new AllocProbe();
                ChapterRun.Probe = probe;
                int runs = Environment.GetEnvironmentVariable("RUNS") is { } rs ? int.Parse(rs) : 1;
                ChapterRun r = null!;
                for (int k = 0; k < runs; k++) { r = ChapterRun.Play(Environment.GetEnvironmentVariable("CH") is { } ch ? int.Parse(ch) : 1, true, 7 + k); probe.Stop(); }
                Console.WriteLine($"quiet {r.QuietBytes / Math.Max(1, r.QuietFrames)} label {r.LabelBytes / Math.Max(1, r.LabelFrames)} hit {r.HitBytes / Math.Max(1, r.HitFrames)}");
                foreach (var kv in probe.Counts.OrderByDescending(k => k.Value).Take(30)) Console.WriteLine($"{kv.Value,6} {kv.Key}");
            },
            ["crowd"] = () => { var r = ChapterRun.Play(34, true); Console.WriteLine($"ch34 wave {r.Wave} {r.Outcome} {r.Rate:0} game s/wall s"); for (int b = 0; b < 5; b++) Console.WriteLine($"  band {b}: {r.BandRate(b):0} mean {r.BandMeanEnemies(b):0} peak {r.BandEnemyPeak[b]}"); },
        };
        var chosen = args.Length == 0 ? benches.Keys.ToList() : args.ToList();
        foreach (var name in chosen)
        {
            if (!benches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown bench '{name}'; known: {string.Join(", ", benches.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
