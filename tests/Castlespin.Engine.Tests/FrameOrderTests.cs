namespace Castlespin.EngineTests;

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

public sealed class Switcher : Behaviour
{
    public SceneObject? Target;

    protected internal override void OnFrame()
    {
        Target?.SetActive(true);
        Target = null;
    }
}

[Collection("Engine")]
public class FrameOrderTests
{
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
        b.SceneObject.SetActive(true);
        a.SceneObject.SetActive(true);
        switcher.Target = late;
        HookRecorder.Journal.Clear();
        host.Step();
        Assert.Equal(["a.frame", "b.frame", "c.frame", "a.late", "b.late", "late.start", "c.late"], HookRecorder.Journal);
    }

    private static HookRecorder Recorder(string name)
    {
        var r = new SceneObject(name).AddComponent<HookRecorder>();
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
        Assert.Equal(0, spawner.Last!.SeenInActivation);
        Assert.Equal(42, spawner.Last.SeenInLate);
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

    public sealed class FocusProbe : Behaviour
    {
        public List<string> Seen = new();
        protected internal override void OnAppFocus(bool focused) => Seen.Add($"focus {focused}");
        protected internal override void OnAppQuit() => Seen.Add("quit");
    }
}
