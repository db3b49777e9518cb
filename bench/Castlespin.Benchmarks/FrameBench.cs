/*
 * Loads a headless host with a fixed crowd of behaviours, routines and repeating calls, steps it
 * 600 frames to settle, then times 6,000 more. Each figure is the total over those frames divided
 * by their number, so rare work is spread thin. Bytes are those of the calling thread only.
 */
using System.Collections;
using System.Diagnostics;

namespace Castlespin.Benchmarks;

/// <summary>One engine frame with 1,000 active behaviours, 200 running routines and 200 pending delayed calls.</summary>
public static class FrameBench
{
    private sealed class Busy : Behaviour
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
        protected override void OnLateFrame() => Frames++;
    }

    private sealed class Looper : Behaviour
    {
        /// <summary>
        /// One shared wait for the 200 routines, so the loop adds no allocation of its own to the
        /// bytes per frame.
        /// </summary>
        private static readonly WaitTime Wait = new(0.05);
        public int Ticks;

        public IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait;
                Ticks++;
                yield return null;
            }
        }

        public void Again() => Ticks++;
    }

    public static void Run()
    {
        using var host = new HeadlessHost(1) { FailOnError = true };
        for (int i = 0; i < 1000; i++) new SceneObject("busy" + i).AddComponent<Busy>();
        var loopers = new List<Looper>();
        for (int i = 0; i < 200; i++)
        {
            var l = new SceneObject("loop" + i).AddComponent<Looper>();
            l.StartRoutine(l.Loop());
            // Kept so that the repeating calls below can be put on the same 200 objects.
            loopers.Add(l);
        }
        // 200 calls always pending: each repeats on its own period
        for (int i = 0; i < 200; i++) loopers[i].CallRepeating(nameof(Looper.Again), 0.5 + i * 0.01, 0.5 + i * 0.01);

        host.Step(600); // warm-up
        const int frames = 6000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"frame: 1000 behaviours, 200 routines, 200 pending delayed calls");
        Console.WriteLine($"  time per frame   {sw.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us");
        Console.WriteLine($"  bytes per frame  {(double)bytes / frames:0.##} (goal 0)");
    }
}
