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

[Collection("Engine")]
public class FrameOrderTests
{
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
