/*
 * Checks when trigger shapes report others entering and leaving them. Trigger and Enemy build
 * circles of radius 1 and 0.25, so a pair on the x axis overlaps while the centres are less than
 * 1.25 apart. Tests move or switch objects, then run host.Step, or RunTriggerPhase directly, which
 * calls the listeners on the trigger's object. Recorder logs those calls in order, Counter only
 * counts them, and Closer switches its trigger off in the middle of them.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

[Collection("Engine")]
public class PhysicsTriggerTests
{
    private sealed class Recorder : Behaviour, ITriggerListener
    {
        public readonly List<string> Log = new();
        public void OnTriggerEnter(Shape other) => Log.Add("+" + other.Name);
        public void OnTriggerExit(Shape other) => Log.Add("-" + other.Name);
    }

    private static (SceneObject obj, Recorder rec) Trigger(float x, bool active = true)
    {
        var o = new SceneObject("trigger", null, active);
        o.Transform.Position = new Vector3(x, 0, 0);
        var s = o.AddComponent<CircleShape>();
        s.IsTrigger = true;
        s.Radius = 1f;
        return (o, o.AddComponent<Recorder>());
    }

    private static SceneObject Enemy(string name, float x)
    {
        var o = new SceneObject(name) { Tag = "Enemy", Layer = Layers.Enemy };
        o.Transform.Position = new Vector3(x, 0, 0);
        o.AddComponent<CircleShape>().Radius = 0.25f;
        return o;
    }

    [Fact]
    public void Enter_fires_once_per_entry_and_exit_on_leaving()
    {
        using var host = new HeadlessHost(1);
        var (_, rec) = Trigger(0);
        var e = Enemy("e", 5);
        host.Step();
        Assert.Empty(rec.Log);

        e.Transform.Position = new Vector3(0.5f, 0, 0);
        host.Step(3);
        e.Transform.Position = new Vector3(0.2f, 0, 0); // moving about inside is no new entry
        host.Step(2);
        Assert.Equal(["+e"], rec.Log);

        e.Transform.Position = new Vector3(3, 0, 0);
        host.Step();
        e.Transform.Position = Vector3.Zero;
        host.Step();
        e.SetActive(false); // a shape that goes away has left
        host.Step();
        Assert.Equal(["+e", "-e", "+e", "-e"], rec.Log);
    }

    [Fact]
    public void Shapes_moved_by_a_parent_enter_and_a_new_trigger_over_shapes_reports_them()
    {
        using var host = new HeadlessHost(1);
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var child = Enemy("child", 0);
        // Passing false keeps the local position, so the child sits at 0 inside the holder and
        // thus at x = 10, out of reach; it was registered first but enters last.
        child.Transform.SetParent(holder.Transform, false);
        Enemy("b", 0.1f);
        Enemy("a", -0.1f);
        var (_, rec) = Trigger(0);
        host.Step();
        Assert.Equal(["+b", "+a"], rec.Log); // registration order, not position
        holder.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(["+b", "+a", "+child"], rec.Log);
    }

    [Fact]
    public void A_pooled_trigger_starts_each_use_empty()
    {
        using var host = new HeadlessHost(1);
        Enemy("e", 0);
        var (obj, rec) = Trigger(0);
        host.Step();
        obj.SetActive(false); // back to the pool while the enemy is inside: no exit heard
        host.Step();
        obj.SetActive(true);  // reused in the same place: the enemy is entered again
        host.Step(2);
        Assert.Equal(["+e", "+e"], rec.Log);

        // and a pooled enemy that leaves and is reused inside within one frame counts as a new entry
        var e = SceneObject.Find("e")!;
        e.SetActive(false);
        // No step sees the enemy gone, and a comparison of overlaps alone would find no change;
        // leaving and registering again is what brings the exit and then the entry.
        e.SetActive(true);
        host.Step();
        Assert.Equal(["+e", "+e", "-e", "+e"], rec.Log);
    }

    [Fact]
    public void A_listener_that_turns_its_trigger_off_stops_the_rest_of_its_events()
    {
        using var host = new HeadlessHost(1);
        Enemy("a", 0); Enemy("b", 0.1f);
        var (obj, rec) = Trigger(0);
        // Both enemies are inside at the first step. The event for a makes Closer switch the
        // object off, and then neither +b nor -a is heard.
        obj.AddComponent<Closer>();
        host.Step();
        Assert.Equal(["+a"], rec.Log);
        Assert.False(obj.ActiveSelf);
    }

    private sealed class Counter : Behaviour, ITriggerListener
    {
        public int Enters, Exits;
        public void OnTriggerEnter(Shape other) => Enters++;
        public void OnTriggerExit(Shape other) => Exits++;
    }

    [Fact]
    public void The_trigger_phase_allocates_nothing_in_steady_play()
    {
        using var host = new HeadlessHost(1);
        var counters = new List<Counter>();
        for (int i = 0; i < 10; i++)
        {
            var (obj, rec) = Trigger(i * 3);
            // Recorder builds strings and grows a list, which would spoil the count.
            rec.Enabled = false;
            counters.Add(obj.AddComponent<Counter>());
        }
        var enemies = Enumerable.Range(0, 30).Select(i => Enemy("e" + i, i)).ToArray();
        void Frame(int f)
        {
            for (int i = 0; i < enemies.Length; i++) enemies[i].Transform.Position = new Vector3((i + f * 0.37f) % 30, 0, 0);
            // Called directly so that the count covers the moves and this phase, not the rest of a
            // step.
            Physics.RunTriggerPhase();
        }
        // 100 frames of 0.37 carry an enemy 37 along a ring of 30, so growth from meeting the ten
        // triggers is over before counting starts.
        for (int f = 0; f < 100; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 100; f < 200; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(counters.Sum(c => c.Enters) > 100);
        // Entries less exits are the pairs still inside. Triggers stand 3 apart and reach 1.25
        // each way, so an enemy is in one at most, and 30 enemies give at most 30.
        Assert.InRange(counters.Sum(c => c.Enters) - counters.Sum(c => c.Exits), 0, 30);
    }

    private sealed class Closer : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Shape other) => SceneObject.SetActive(false);
    }
}
