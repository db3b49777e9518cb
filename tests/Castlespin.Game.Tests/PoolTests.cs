/*
 * Exercises two object pools that find a spare object in different ways. The queue pool hands
 * objects out in the order they came back, and an object comes back by being deactivated: Shot's
 * OnDeactivated passes it to ReturnPoolObject under its own index. The list pool has no return
 * call and looks through its list for an object that is inactive. Each test starts a HeadlessHost
 * before touching a pool, and pools are made inside a GameLoop.Build() scope, where their
 * templates and limits are set before the first object is requested.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class PoolTests
{
    public sealed class Shot : QueuePoolObj
    {
        /// <summary>
        /// Null until the template assigns it after AddComponent; a deactivation before that
        /// returns nothing.
        /// </summary>
        public QueuePool<Shot>? Owner;
        protected override void OnDeactivated() => Owner?.ReturnPoolObject(PoolObjIndex, this);
    }

    public sealed class Row : Behaviour;

    private static QueuePool<Shot> MakeQueuePool(int limit = 0)
    {
        // The template lambda captures this variable and not its value, so pool must be assigned
        // before the first shot is made, or the shot would have no owner to return to.
        QueuePool<Shot> pool = null!;
        using (GameLoop.Build())
        {
            pool = new SceneObject("pool").AddComponent<QueuePool<Shot>>();
            var template = new Template("shot", () =>
            {
                var o = new SceneObject("shot");
                o.AddComponent<Shot>().Owner = pool;
                return o;
            });
            // One template under two indexes gives the tests a second, otherwise identical slot,
            // to show that lists and caps are kept per index.
            pool._origin = [template, template];
            // With the default of 0 the pool is uncapped; a positive limit sets both the flag and
            // the count.
            pool._isLimit = limit > 0;
            pool._limitCount = limit;
        }
        return pool;
    }

    [Fact]
    public void Queue_pool_hands_out_the_oldest_returned_first()
    {
        using var host = new HeadlessHost(1);
        var pool = MakeQueuePool();
        var a = pool.GetFromPool(1, Vector3.Zero)!;
        var b = pool.GetFromPool(1, Vector3.Zero)!;
        var c = pool.GetFromPool(1, Vector3.Zero)!;
        Assert.Equal(1, a.PoolObjIndex);

        // The return order b, a, c differs on purpose from the creation order a, b, c, so the
        // check below can tell a queue from a scan in creation order.
        foreach (var shot in new[] { b, a, c }) shot.SceneObject.SetActive(false);
        Assert.Empty(pool.ObjectList[1]);

        var again = new[] { pool.GetFromPool(1, new Vector3(2, 3, 0)), pool.GetFromPool(1, Vector3.Zero), pool.GetFromPool(1, Vector3.Zero) };
        Assert.Equal(new[] { b, a, c }, again);
        Assert.Equal(new Vector3(2, 3, 0), b.Transform.Position);
        Assert.True(b.SceneObject.ActiveSelf);
        Assert.Equal(new[] { b, a, c }, pool.ObjectList[1]);
        Assert.Empty(pool.ObjectList[0]);
    }

    [Fact]
    public void Queue_pool_hands_out_held_back_objects_only_when_none_is_free_and_keeps_ahead_of_its_peak()
    {
        using var host = new HeadlessHost(1);
        var pool = MakeQueuePool();
        // Reserved objects count neither as free nor as in use, which is why the list of index 1
        // stays empty.
        pool.Reserve(1, 2, null);
        Assert.Equal(2, pool.ReservedCount(1));
        Assert.Empty(pool.ObjectList[1]);

        var a = pool.GetFromPool(1, new Vector3(1, 2, 0))!;
        Assert.Equal(1, pool.ReservedCount(1));
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(1, a.PoolObjIndex);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);
        // handed out last, it is the newest object of all
        Assert.Same(a.SceneObject, GameLoop.RootObjects[^1]);

        // a returned object is used again before a held-back one, as it would be before a new one is made
        a.SceneObject.SetActive(false);
        Assert.Same(a, pool.GetFromPool(1, Vector3.Zero));
        // One object is still held back, so b takes it; c finds none free and none held back and
        // has to be made, which brings the peak to 3.
        var b = pool.GetFromPool(1, Vector3.Zero)!;
        var c = pool.GetFromPool(1, Vector3.Zero)!;
        Assert.Equal(0, pool.ReservedCount(1));
        Assert.Equal(3, pool.PeakInUse(1));

        // three at once: half as many again as that peak can be had, none made in between
        pool.ReserveAhead(1, 1, null);
        Assert.Equal(1, pool.ReservedCount(1)); // 3 in use + 1 held back makes 4 = 3 + 3/2
        foreach (var shot in new[] { a, b, c }) shot.SceneObject.SetActive(false);
        pool.ReserveAhead(1, 1, null);
        Assert.Equal(1, pool.ReservedCount(1)); // 3 free and 1 held back
    }

    [Fact]
    public void Queue_pool_at_its_cap_refuses_until_one_is_returned()
    {
        using var host = new HeadlessHost(1);
        var pool = MakeQueuePool(limit: 2);
        var first = pool.GetFromPool(0, Vector3.Zero)!;
        Assert.NotNull(pool.GetFromPool(0, Vector3.Zero));
        Assert.Null(pool.GetFromPool(0, Vector3.Zero));

        // Deactivating the first object opens a place under the cap of 2; the next request gets
        // that same object, not a third one.
        first.SceneObject.SetActive(false);
        Assert.Same(first, pool.GetFromPool(0, Vector3.Zero));
        Assert.NotNull(pool.GetFromPool(1, Vector3.Zero)); // the cap is per template
    }

    [Fact]
    public void Queue_pool_switching_all_off_frees_every_object_once()
    {
        using var host = new HeadlessHost(1);
        var pool = MakeQueuePool();
        var a = pool.GetFromPool(0, Vector3.Zero)!;
        var b = pool.GetFromPool(0, Vector3.Zero)!;
        pool.AllObjActiveOff();
        Assert.Empty(pool.ObjectList[0]);
        Assert.Equal(new[] { a, b }, pool.Pool[0]);

        // a free object switched on and off by hand is not queued twice
        a.SceneObject.SetActive(true);
        a.SceneObject.SetActive(false);
        Assert.Equal(2, pool.Pool[0].Count);
    }

    [Fact]
    public void Object_pool_reactivates_the_first_inactive_in_creation_order()
    {
        using var host = new HeadlessHost(1);
        ObjPool<Row> pool;
        using (GameLoop.Build())
        {
            pool = new SceneObject("rows").AddComponent<ObjPool<Row>>();
            pool._origin = [new Template("row", () => { var o = new SceneObject("row"); o.AddComponent<Row>(); return o; })];
        }
        var rows = new[] { pool.GetFromPool(0), pool.GetFromPool(0), pool.GetFromPool(0) };
        Assert.Equal(3, rows.Distinct().Count());

        rows[1].SceneObject.SetActive(false);
        rows[2].SceneObject.SetActive(false);
        // The first request reactivates rows[1], so the second passes over it and finds rows[2].
        Assert.Same(rows[1], pool.GetFromPool(0));
        Assert.Same(rows[2], pool.GetFromPool(0));

        // All three rows are active again, so a fourth is made and added at the end of the list.
        var fourth = pool.GetFromPool(0);
        Assert.DoesNotContain(fourth, rows);
        Assert.Equal([rows[0], rows[1], rows[2], fourth], pool.ObjectList!);

        pool.AllObjActiveOff();
        Assert.All(pool.ObjectList!, r => Assert.False(r.SceneObject.ActiveSelf));

        var parent = new SceneObject("parent").Transform;
        // The parent is applied to a reused row too, not only to a new one.
        Assert.Same(rows[0], pool.GetFromPool(0, parent));
        Assert.Same(parent, rows[0].Transform.Parent);
    }
}
