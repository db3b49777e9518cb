/*
 * Pins down the order in which the engine calls behaviour hooks within a frame, and which objects
 * take part when some are switched on, switched off or spawned midway. Small behaviours planted on
 * scene objects cause those changes from inside a frame step, and host.Step runs one frame:
 * starts, frame steps, then late steps. HookRecorder.Journal collects the calls as "name.hook" and
 * is shared by the tests, so it is cleared just before the step under test and compared as a list
 * right after.
 */
namespace Castlespin.EngineTests;

/// <summary>
/// Notes what Damage was at activation and at the first late step. The -1 defaults tell a hook that
/// never ran from one that saw 0.
/// </summary>
public sealed class Spawned : Behaviour
{
    public double Damage;
    public double SeenInActivation = -1;
    public double SeenInLate = -1;
    public int LateCount;

    protected internal override void OnActivated() => SeenInActivation = Damage;

    protected internal override void OnLateFrame()
    {
        if (LateCount++ == 0) SeenInLate = Damage;
    }
}

/// <summary>
/// Makes one object from the template in the frame step after Fire is set, then lowers the flag so
/// that later frames make no more.
/// </summary>
public sealed class Spawner : Behaviour
{
    public Template? Template;
    public Spawned? Last;
    public bool Fire;

    protected internal override void OnFrame()
    {
        if (!Fire) return;
        Fire = false;
        Last = Template!.Make<Spawned>(System.Numerics.Vector3.Zero);
        Last.Damage = 42; // the caller's set-up comes after the hooks
    }
}

public sealed class StartOnly : Behaviour
{
    protected internal override void OnSceneStart() => HookRecorder.Journal.Add(SceneObject.Name + ".start");
}

/// <summary>
/// Switches its target on from inside a frame step, once, since the target is then forgotten.
/// </summary>
public sealed class Switcher : Behaviour
{
    public SceneObject? Target;

    protected internal override void OnFrame()
    {
        Target?.SetActive(true);
        Target = null;
    }
}

/// <summary>
/// Journals its frame step, then runs Act, so the changes Act makes come after this object's own
/// entry.
/// </summary>
public sealed class FrameAction : Behaviour
{
    public Action? Act;

    protected internal override void OnFrame()
    {
        HookRecorder.Journal.Add(SceneObject.Name + ".frame");
        var act = Act;
        // Cleared before the call, so the action runs in one frame only, even if it throws.
        Act = null;
        act?.Invoke();
    }
}

[Collection("Engine")]
public class FrameOrderTests
{
    [Fact]
    public void Frame_steps_go_to_those_live_at_the_start_of_the_phase_whatever_goes_off_and_on_during_it()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first").AddComponent<FrameAction>();
        var older = Recorder("older");      // off since an earlier frame, switched on during the phase
        var bounce = Recorder("bounce");    // switched off and on again before its turn
        var gone = Recorder("gone");        // switched off before its turn
        var back = Recorder("back");        // switched off and on again after its turn
        var late = new SceneObject("late").AddComponent<FrameAction>();
        var fresh = Recorder("fresh");      // switched on for the first time during the phase
        // Off before the first step, so it has never started when the phase switches it on.
        fresh.SceneObject.SetActive(false);
        host.Step();
        older.SceneObject.SetActive(false);
        fresh.SceneObject.SetActive(false);
        // A whole frame passes with older off, so it is not among those live when the next phase
        // begins.
        host.Step();
        first.Act = () =>
        {
            older.SceneObject.SetActive(true);
            bounce.SceneObject.SetActive(false);
            bounce.SceneObject.SetActive(true);
            gone.SceneObject.SetActive(false);
            fresh.SceneObject.SetActive(true);
        };
        late.Act = () =>
        {
            back.SceneObject.SetActive(false);
            back.SceneObject.SetActive(true);
        };
        HookRecorder.Journal.Clear();
        host.Step();
        // older and fresh were off when the phase began and must wait. bounce was live then and is
        // on again at its turn, so it steps; gone is off at its turn and is skipped; back has
        // already stepped and gets no second turn.
        Assert.Equal(["first.frame", "bounce.frame", "back.frame", "late.frame"], HookRecorder.Journal.Where(e => e.EndsWith(".frame")));
        HookRecorder.Journal.Clear();
        host.Step();
        // One frame later the two newcomers step in their creation places, not at the end in order
        // of switching on. gone is still off.
        Assert.Equal(["first.frame", "older.frame", "bounce.frame", "back.frame", "late.frame", "fresh.frame"], HookRecorder.Journal.Where(e => e.EndsWith(".frame")));
    }

    [Fact]
    public void Steps_keep_creation_order_when_objects_go_off_and_on_and_a_late_start_takes_its_creation_place()
    {
        using var host = new HeadlessHost();
        var a = Recorder("a");
        var b = Recorder("b");
        // made between b and c, switched on during the frame steps: it starts in the late phase, in its place
        var late = new SceneObject("late", null, false);
        late.AddComponent<StartOnly>();
        Recorder("c");
        var switcher = new SceneObject("switch").AddComponent<Switcher>();
        host.Step();
        b.SceneObject.SetActive(false);
        a.SceneObject.SetActive(false);
        host.Step();
        // Switched on in the reverse of creation order, so a list kept by activation would put b
        // before a.
        b.SceneObject.SetActive(true);
        a.SceneObject.SetActive(true);
        switcher.Target = late;
        HookRecorder.Journal.Clear();
        host.Step();
        // late was off through the start phase, so its start falls in the late phase, between b
        // and c where it was created. Switcher journals nothing.
        Assert.Equal(["a.frame", "b.frame", "c.frame", "a.late", "b.late", "late.start", "c.late"], HookRecorder.Journal);
    }

    private static HookRecorder Recorder(string name)
    {
        var r = new SceneObject(name).AddComponent<HookRecorder>();
        // Frame and late entries are journalled only with this set; without it the lists compared
        // here would lack them.
        r.RecordFrames = true;
        return r;
    }

    [Fact]
    public void Object_spawned_in_a_frame_step_gets_its_late_step_in_the_same_frame_after_the_setters()
    {
        using var host = new HeadlessHost();
        var spawner = new SceneObject("S").AddComponent<Spawner>();
        spawner.Template = new Template("Shot", () =>
        {
            var o = new SceneObject("Shot");
            o.AddComponent<Spawned>();
            return o;
        });
        host.Step();
        spawner.Fire = true;
        host.Step();
        // Activation ran inside Make, before Damage became 42. Reading 0 rather than -1 shows that
        // the hook did run.
        Assert.Equal(0, spawner.Last!.SeenInActivation);
        Assert.Equal(42, spawner.Last.SeenInLate);
        // One step has passed since Fire was set, so a count of 1 means the late step came in the
        // spawning frame itself.
        Assert.Equal(1, spawner.Last.LateCount);
    }

    [Fact]
    public void Focus_and_quit_reach_active_behaviours()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var o = new SceneObject("F").AddComponent<FocusProbe>();
        o.Seen = seen;
        host.Step();
        host.LoseFocus();
        host.Quit();
        Assert.Equal(new[] { "focus False", "quit" }, seen);
    }

    /// <summary>
    /// Writes focus and quit calls to a list that the test supplies and can read after the host has
    /// quit.
    /// </summary>
    public sealed class FocusProbe : Behaviour
    {
        public List<string> Seen = new();
        protected internal override void OnAppFocus(bool focused) => Seen.Add($"focus {focused}");
        protected internal override void OnAppQuit() => Seen.Add("quit");
    }
}

/// <summary>
/// Covers objects built ahead of time and kept switched off: they stay silent while dormant, and
/// can take a place as the newest object just before their first use.
/// </summary>
[Collection("Engine")]
public class DormantObjectTests
{
    private static readonly Template Unit = new("unit", () =>
    {
        var root = new SceneObject("unit");
        root.AddComponent<HookRecorder>().RecordFrames = true;
        // The child leaves RecordFrames unset, so it journals created, activated and start but no
        // frame or late steps.
        new SceneObject("part", root.Transform).AddComponent<HookRecorder>().Label = "part";
        root.AddComponent<CircleShape>();
        return root;
    });

    [Fact]
    public void A_dormant_object_taking_its_place_as_new_runs_its_hooks_then_and_steps_and_answers_after_older_objects()
    {
        using var host = new HeadlessHost();
        // Made before older on purpose: by creation order alone it would come first in the steps,
        // the root list and the overlap result.
        var held = Unit.MakeDormant();
        Assert.False(held.ActiveSelf);
        var older = new SceneObject("older");
        older.AddComponent<HookRecorder>().RecordFrames = true;
        older.AddComponent<CircleShape>();
        HookRecorder.Journal.Clear();
        host.Step();
        // The dormant unit adds nothing, neither a start nor a step.
        Assert.Equal(["older.start", "older.frame", "older.late"], HookRecorder.Journal);

        HookRecorder.Journal.Clear();
        // Must come before SetActive, because an object that has been live can no longer change
        // its place.
        held.TakePlaceAsNew();
        held.SetActive(true);
        // The creation hooks were held back until now. The root finishes both of its hooks before
        // the child begins.
        Assert.Equal(["unit.created", "unit.activated", "part.created", "part.activated"], HookRecorder.Journal);
        HookRecorder.Journal.Clear();
        host.Step();
        // Both starts run before any frame step, and unit steps after older although it was made
        // earlier.
        Assert.Equal(["unit.start", "part.start", "older.frame", "unit.frame", "older.late", "unit.late"], HookRecorder.Journal);
        Assert.Same(older, GameLoop.RootObjects[^2]);
        Assert.Same(held, GameLoop.RootObjects[^1]);
        var both = new Shape[2];
        Assert.Equal(2, Physics.OverlapCircle(System.Numerics.Vector2.Zero, 1f, Layers.AllMask, both));
        // The overlap query fills the array in the same order, so the object that took the newer
        // place answers second.
        Assert.Same(older, both[0].SceneObject);

        // once it has been live it sits in lists kept in creation order: it cannot move
        Assert.Throws<InvalidOperationException>(held.TakePlaceAsNew);
    }
}
