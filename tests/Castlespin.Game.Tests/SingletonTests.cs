/*
 * Pins down how long the singleton bases keep their instance, and how YieldCache shares waits. A
 * DontDestroy manager outlives scene loads and later copies, a SceneSingleton ends with its scene,
 * and a plain Singleton is created on demand and replaced after a new host starts. The lifetime
 * tests open their own HeadlessHost, because starting one discards the instances of the previous
 * one.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SingletonTests
{
    public sealed class TestManager : DontDestroy<TestManager>;
    public sealed class TestRoot : SceneSingleton<TestRoot>;
    public sealed class TestPlain : Singleton<TestPlain>;

    [Fact]
    public void First_manager_wins_and_later_copies_destroy_their_own_object()
    {
        using var host = new HeadlessHost(1);
        Scenes.Register("A", () =>
        {
            new SceneObject("first").AddComponent<TestManager>();
            new SceneObject("second").AddComponent<TestManager>();
        });
        Scenes.Register("B", () => new SceneObject("copy").AddComponent<TestManager>());

        Scenes.Load("A");
        var first = TestManager.Instance;
        // A frame runs before the lookup so that the destruction of the copy has taken effect.
        host.Step();
        Assert.Equal("first", first!.Name);
        Assert.Null(SceneObject.Find("second"));

        Scenes.Load("B");
        host.Step();
        Assert.Same(first, TestManager.Instance);
        Assert.True(first.IsAlive);
        Assert.Null(SceneObject.Find("copy"));
    }

    [Fact]
    public void Scene_root_reads_as_none_after_its_scene_and_the_next_scene_root_takes_over()
    {
        using var host = new HeadlessHost(1);
        Scenes.Register("A", () => new SceneObject("rootA").AddComponent<TestRoot>());
        Scenes.Register("Empty", () => { });

        Scenes.Load("A");
        var a = TestRoot.Instance;
        Assert.NotNull(a);

        Scenes.Load("Empty");
        Assert.Null(TestRoot.Instance);

        Scenes.Load("A");
        Assert.NotNull(TestRoot.Instance);
        Assert.NotSame(a, TestRoot.Instance);
    }

    [Fact]
    public void A_new_host_clears_every_singleton()
    {
        using (var host = new HeadlessHost(1))
        {
            new SceneObject("m").AddComponent<TestManager>();
            Assert.NotNull(TestManager.Instance);
        }
        // Read between the two hosts, so the next host has an existing instance to discard.
        var plain = TestPlain.Instance;
        using var next = new HeadlessHost(2);
        Assert.Null(TestManager.Instance);
        Assert.NotSame(plain, TestPlain.Instance);
        Assert.Same(TestPlain.Instance, TestPlain.Instance);
    }

    [Fact]
    public void Cached_wait_is_shared_per_exact_duration()
    {
        Assert.Same(YieldCache.WaitForSeconds(0.5f), YieldCache.WaitForSeconds(0.5f));
        // Adding 1 to the bit pattern gives the next float above 0.5, about 0.50000006. The cache
        // must keep the two apart, so its key may not be rounded.
        Assert.NotSame(YieldCache.WaitForSeconds(0.5f), YieldCache.WaitForSeconds(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(0.5f) + 1)));
        Assert.Equal(0.5, YieldCache.WaitForSeconds(0.5f).Seconds);
    }
}
