/*
 * Tests scene changes through two small registered scenes whose objects write their lifecycle
 * hooks to one shared journal. Registering only stores the builders; they run when a load
 * activates the scene. The tests cover the order of teardown and setup, a load held back until it
 * is allowed, and a reload of the scene already in use.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class SceneTests
{
    private static void Register()
    {
        Scenes.Register("One", () =>
        {
            var keeper = new SceneObject("Keeper");
            keeper.AddComponent<HookRecorder>();
            // Keeper must outlast the load of the second scene, so it adds nothing to the journal
            // then.
            keeper.KeepAcrossScenes();
            new SceneObject("A").AddComponent<HookRecorder>();
            new SceneObject("B").AddComponent<HookRecorder>();
        });
        Scenes.Register("Two", () => new SceneObject("C").AddComponent<HookRecorder>());
    }

    [Fact]
    public void Survivor_lives_through_a_load_and_the_rest_deactivate_before_any_is_destroyed()
    {
        using var host = new HeadlessHost();
        Register();
        var loaded = new List<string>();
        Scenes.Loaded += loaded.Add;
        // The journal is static, so entries from earlier tests have to be cleared before an exact
        // comparison.
        HookRecorder.Journal.Clear();
        Scenes.Load("One");
        Assert.Equal(new[] { "Keeper.created", "Keeper.activated", "A.created", "A.activated", "B.created", "B.activated" }, HookRecorder.Journal);
        host.Step();
        HookRecorder.Journal.Clear();
        var op = Scenes.LoadAsync("Two");
        host.Step(10);
        Assert.True(op.IsDone);
        // Both old objects deactivate before either is destroyed, and the new one is created only
        // after that.
        Assert.Equal(new[] { "A.deactivated", "B.deactivated", "A.destroyed", "B.destroyed", "C.created", "C.activated", "C.start" },
            HookRecorder.Journal);
        Assert.NotNull(SceneObject.Find("Keeper"));
        Assert.Null(SceneObject.Find("A"));
        Assert.Equal(new[] { "One", "Two" }, loaded);
    }

    [Fact]
    public void Held_load_rises_to_point_nine_and_activates_one_frame_after_it_is_allowed()
    {
        using var host = new HeadlessHost();
        Register();
        Scenes.Load("One");
        var op = Scenes.LoadAsync("Two", allowActivation: false);
        var seen = new List<float>();
        for (int i = 0; i < 6; i++) { host.Step(); seen.Add(op.Progress); }
        // Pairs each value with the one after it, so progress may pause but not fall.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second));
        Assert.True(seen[0] < 0.9f);
        Assert.Equal(0.9f, seen[^1]);
        Assert.Equal("One", Scenes.Current);
        op.AllowActivation = true;
        // Allowing activation changes nothing by itself; the switch waits for the next frame.
        Assert.Equal("One", Scenes.Current);
        host.Step();
        Assert.Equal("Two", Scenes.Current);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void Loading_the_current_scene_builds_it_again()
    {
        using var host = new HeadlessHost();
        Register();
        Scenes.Load("Two");
        var first = SceneObject.Find("C");
        Scenes.LoadAsync("Two");
        host.Step(10);
        // The held reference shows that the old object died, while the lookup by name finds its
        // replacement.
        Assert.False(first!.IsAlive);
        Assert.NotNull(SceneObject.Find("C"));
    }
}
