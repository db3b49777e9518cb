/*
 * Tests when components receive their lifecycle hooks and how objects behave in a hierarchy. Most
 * tests attach HookRecorder components, clear the shared journal, make one change and compare the
 * journal with an exact sequence, so both the order and the absence of hooks count. The remaining
 * tests look at component lookups and at world positions under a parent. All of them need a live
 * HeadlessHost, whose Step runs the frame hooks and carries out deferred destruction.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class ObjectHookTests
{
    /// <summary>
    /// Both objects start active, and their creation hooks land in the journal, so callers clear it
    /// before the change they want to observe.
    /// </summary>
    private static (SceneObject parent, SceneObject child) Pair()
    {
        var parent = new SceneObject("P");
        parent.AddComponent<HookRecorder>();
        var child = new SceneObject("C", parent.Transform);
        child.AddComponent<HookRecorder>();
        return (parent, child);
    }

    /// <summary>
    /// Each row holds a name, a change applied to parent, child and an inactive outsider, and the
    /// journal expected afterwards. The parent's hook comes before the child's in both directions.
    /// Turning the child off under an inactive parent logs nothing, because it was already inactive
    /// in effect, but its own flag keeps it off when the parent returns.
    /// </summary>
    public static IEnumerable<object[]> ActivationCases() => new[]
    {
        new object[] { "parent off", (Action<SceneObject, SceneObject, SceneObject>)((p, c, o) => p.SetActive(false)),
            new[] { "P.deactivated", "C.deactivated" } },
        new object[] { "parent off then on", (Action<SceneObject, SceneObject, SceneObject>)((p, c, o) => { p.SetActive(false); p.SetActive(true); }),
            new[] { "P.deactivated", "C.deactivated", "P.activated", "C.activated" } },
        new object[] { "child off under inactive parent is silent", (Action<SceneObject, SceneObject, SceneObject>)((p, c, o) => { p.SetActive(false); c.SetActive(false); p.SetActive(true); }),
            new[] { "P.deactivated", "C.deactivated", "P.activated" } },
        new object[] { "re-parent under inactive", (Action<SceneObject, SceneObject, SceneObject>)((p, c, o) => c.Transform.SetParent(o.Transform)),
            new[] { "C.deactivated" } },
        new object[] { "re-parent back to active", (Action<SceneObject, SceneObject, SceneObject>)((p, c, o) => { c.Transform.SetParent(o.Transform); c.Transform.SetParent(p.Transform); }),
            new[] { "C.deactivated", "C.activated" } },
        new object[] { "same flag twice is no change", (Action<SceneObject, SceneObject, SceneObject>)((p, c, o) => { c.SetActive(true); p.SetActive(true); }),
            Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(ActivationCases))]
    public void Activation_hooks_run_only_on_real_changes(string name, Action<SceneObject, SceneObject, SceneObject> change, string[] expected)
    {
        using var host = new HeadlessHost();
        var (p, c) = Pair();
        var other = new SceneObject("O", null, active: false);
        // This step lets the start hooks run now, so they cannot appear among the entries of the
        // change.
        host.Step();
        HookRecorder.Journal.Clear();
        change(p, c, other);
        // Comparing by hand instead of with Assert.Equal lets a failure show the case name and the
        // whole journal.
        Assert.True(expected.SequenceEqual(HookRecorder.Journal), $"{name}: {string.Join(", ", HookRecorder.Journal)}");
    }

    [Fact]
    public void Made_inactive_runs_creation_on_first_activation_and_start_before_first_frame()
    {
        using var host = new HeadlessHost();
        HookRecorder.Journal.Clear();
        var o = new SceneObject("X", null, active: false);
        o.AddComponent<HookRecorder>().RecordFrames = true;
        host.Step();
        // Even OnCreated waits for the first activation: a frame has passed and nothing is logged.
        Assert.Empty(HookRecorder.Journal);
        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "X.created", "X.activated", "X.start", "X.frame", "X.late" }, HookRecorder.Journal);
    }

    [Fact]
    public void Template_runs_creation_and_activation_inside_make_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        HookRecorder.Journal.Clear();
        // Hooks are held back until the builder returns, which is why "built" comes first although
        // both components were added before it. Each object then gets created and activated before
        // its child gets either.
        var template = new Template("T", () =>
        {
            var root = new SceneObject("R");
            root.AddComponent<HookRecorder>();
            var kid = new SceneObject("K", root.Transform);
            kid.AddComponent<HookRecorder>();
            HookRecorder.Journal.Add("built");
            return root;
        });
        var made = template.Make(new System.Numerics.Vector3(2, 3, 0));
        // No Step runs here, so an entry ahead of "caller" can only come from inside Make.
        HookRecorder.Journal.Add("caller");
        Assert.Equal(new[] { "built", "R.created", "R.activated", "K.created", "K.activated", "caller" }, HookRecorder.Journal);
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0), made.Transform.Position);
        Assert.Same(template, made.Template);
    }

    [Fact]
    public void Destroy_is_deferred_and_leaves_fields_readable()
    {
        using var host = new HeadlessHost();
        var (p, c) = Pair();
        var rec = c.GetComponent<HookRecorder>()!;
        host.Step();
        HookRecorder.Journal.Clear();
        SceneObject.Destroy(p);
        // Destroy only marks the object; it stays alive until the next Step.
        Assert.True(p.IsAlive);
        host.Step();
        Assert.False(p.IsAlive);
        Assert.False(c.IsAlive);
        Assert.False(rec.IsAlive);
        Assert.Equal("C", rec.SceneObject.Name);
        // The whole hierarchy is deactivated before any of it is destroyed, parent first in both
        // passes.
        Assert.Equal(new[] { "P.deactivated", "C.deactivated", "P.destroyed", "C.destroyed" }, HookRecorder.Journal);
    }

    [Fact]
    public void Lookups_reach_inactive_objects_when_asked()
    {
        using var host = new HeadlessHost();
        var (p, c) = Pair();
        c.SetActive(false);
        Assert.Single(p.GetComponentsInChildren<HookRecorder>());
        Assert.Equal(2, p.GetComponentsInChildren<HookRecorder>(includeInactive: true).Count);
        // from an inactive object: the parent is found, its own component only when inactive ones count
        Assert.Same(p.GetComponent<HookRecorder>(), c.GetComponentInParent<HookRecorder>());
        Assert.Same(c.GetComponent<HookRecorder>(), c.GetComponentInParent<HookRecorder>(includeInactive: true));
    }

    [Fact]
    public void Child_world_position_follows_parent_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var p = new SceneObject("P");
        p.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        p.Transform.LocalRotation = 90;
        p.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var c = new SceneObject("C", p.Transform);
        c.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        // The local offset (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and
        // added to the parent's (10, 0), which gives (10, 2).
        var w = c.Transform.Position;
        Assert.Equal(10, w.X, 4);
        Assert.Equal(2, w.Y, 4);
        // Detaching keeps the world position, so the local one has to be recomputed from it.
        c.Transform.SetParent(null);
        Assert.Equal(10, c.Transform.Position.X, 4);
        Assert.Equal(2, c.Transform.Position.Y, 4);
    }
}
