/*
 * Checks two ways of reusing objects: a routine body that can be started repeatedly, and a cache
 * of formatted texts. The body writes its run and step numbers to its owner's list, so the order
 * of runs can be read from one sequence. The text test compares cached results with the
 * framework's own formatting, then asks for the same instance on a repeated request.
 */
using System.Globalization;
using Castlespin.Engine.Text;

namespace Castlespin.Engine.Tests;

[Collection("Engine")]
public class RoutineBodyTests
{
    private sealed class Owner : Behaviour
    {
        public readonly List<int> Seen = new(32); // run * 10 + step
        public Steps? Body;
    }

    // three steps a frame apart
    private sealed class Steps(Owner owner) : RoutineBody
    {
        public int Run, Count;
        public bool RestartInside;

        protected override void Begin()
        {
            Run++;
            Count = 0;
        }

        protected override bool Step()
        {
            // The count rises before it is added, so the first step of run 2 writes 21.
            owner.Seen.Add(Run * 10 + ++Count);
            if (RestartInside) owner.StartRoutine(this);
            Current = null;
            // True asks for another step; the third step returns false and ends the run.
            return Count < 3;
        }
    }

    [Fact]
    public void A_body_runs_again_and_again_on_one_routine_and_a_new_start_replaces_the_running_one()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("o").AddComponent<Owner>();
        var body = owner.Body = new Steps(owner);
        var first = owner.StartRoutine(body)!;
        host.Step(4);
        Assert.True(first.IsDone);

        // The first start has already made the routine, and the list has room for 32 entries, so
        // neither adds to the bytes measured here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var second = owner.StartRoutine(body);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, second);
        Assert.Equal(0, bytes);
        host.Step();
        owner.StartRoutine(body); // in the middle of run 2: run 3 takes over
        host.Step(4);
        // Run 2 leaves two entries because its first step runs inside StartRoutine and its second
        // in the single frame stepped before run 3 replaces it.
        Assert.Equal([11, 12, 13, 21, 22, 31, 32, 33], owner.Seen);

        // starting a body from inside its own step is refused, and the routine stops with the error logged
        body.RestartInside = true;
        owner.StartRoutine(body);
        host.FailOnError = false;
        host.Step(3);
        // The second start returned the same routine object as the first, so this handle also
        // tells the state of the refused run.
        Assert.True(second!.IsDone);
    }

    [Fact]
    public void Kept_texts_read_as_string_format_writes_them_and_come_back_as_the_same_string()
    {
        var inv = CultureInfo.InvariantCulture;
        Assert.Equal(1234567L.ToString("N0", inv), TextCache.Number(1234567, grouped: true));
        // The two-digit pattern pads both numbers, giving 01:05.
        Assert.Equal(string.Format(inv, "{0:00}:{1:00}", 1, 5), TextCache.Format("{0:00}:{1:00}", 1, 5));
        Assert.Equal(string.Format(inv, "WAVE {0}", 12), TextCache.Format("WAVE {0}", 12));
        Assert.Same(TextCache.Number(-42), TextCache.Number(-42));
        Assert.Same(TextCache.Format("x{0}", 3), TextCache.Format("x{0}", 3));
        Assert.Equal("", TextCache.Of(""));
    }
}
