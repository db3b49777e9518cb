/*
 * Checks which shapes the physics queries return, in what order, and what moves a layer's version
 * number. Apart from the layer name test, a test starts a HeadlessHost, builds scene objects with
 * shapes and asks the static Physics class about them; no step is run, so a query has to see a
 * change at once. The host is made first and disposed at the end of the test. Circle builds many
 * of the shapes, and Names joins results into one string, so one comparison covers both members
 * and order.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the static Physics and SceneObject
/// calls below depend on.
/// </summary>
[Collection("Engine")]
public class PhysicsQueryTests
{
    private static CircleShape Circle(string name, float x, float y, float r = 0.5f, int layer = Layers.Enemy)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(x, y, 0);
        var c = o.AddComponent<CircleShape>();
        c.Radius = r;
        return c;
    }

    /// <summary>
    /// Take comes before Select, so slots from n on are not read; in a partly filled buffer they
    /// may be null.
    /// </summary>
    private static string Names(Shape[] shapes, int n) => string.Join(",", shapes.Take(n).Select(s => s.Name));

    [Fact]
    public void Overlaps_come_in_registration_order_and_buffers_cap_them()
    {
        using var host = new HeadlessHost(1);
        // placed so that neither position nor grid cells agree with creation order
        Circle("a", 5, 5); Circle("b", -3, 0); Circle("c", 0.2f, 4); Circle("d", 7, -6); Circle("e", -8, 8);
        Circle("wall", 0, 0, layer: Layers.Wall);
        int enemy = Layers.Mask("Enemy");

        // Five enemies match but there is room for three, so the returned count is what was
        // written, not what was found.
        var buffer = new Shape[3];
        Assert.Equal(3, Physics.OverlapBox(Vector2.Zero, new Vector2(20, 20), 0, enemy, buffer));
        Assert.Equal("a,b,c", Names(buffer, 3));
        Assert.Equal("a,b,c,d,e", Names(Physics.OverlapBox(Vector2.Zero, new Vector2(20, 20), 0, enemy), 5));
        Assert.Equal("a,b,c,d,e,wall", Names(Physics.OverlapCircle(Vector2.Zero, 15), 6));

        // a shape that leaves and comes back is registered anew, so it moves to the end
        var a = SceneObject.Find("a")!;
        a.SetActive(false);
        Assert.Equal("b,c,d,e", Names(Physics.OverlapCircle(Vector2.Zero, 15, enemy), 4));
        a.SetActive(true);
        Assert.Equal("b,c,d,e,a", Names(Physics.OverlapCircle(Vector2.Zero, 15, enemy), 5));
        a.GetComponent<CircleShape>()!.Enabled = false;
        Assert.Equal(4, Physics.OverlapCircle(Vector2.Zero, 15, enemy).Length);
    }

    [Fact]
    public void More_hits_than_the_buffer_keeps_the_first_registered()
    {
        using var host = new HeadlessHost(1);
        // 37 shares no factor with 150, so i * 37 % 150 gives 150 different columns in shuffled
        // order: e0 stands at x = -7.5, e1 at -3.8, e2 at -0.1. However space is searched, the
        // buffer must still hold e0 to e99.
        for (int i = 0; i < 150; i++) Circle("e" + i, (i * 37 % 150) * 0.1f - 7.5f, (i * 11 % 13) * 0.5f, 0.2f);
        var buffer = new Shape[100];
        Assert.Equal(100, Physics.OverlapBox(Vector2.Zero, new Vector2(40, 40), 0, Layers.Mask("Enemy"), buffer));
        for (int i = 0; i < 100; i++) Assert.Equal("e" + i, buffer[i].Name);
    }

    [Theory]
    [InlineData(0f, 0.9f, 0.9f, true)]   // corner region of the plain square
    [InlineData(45f, 0.9f, 0.9f, false)] // cut off once it is a diamond
    [InlineData(0f, 1.3f, 0f, false)]
    [InlineData(45f, 1.3f, 0f, true)]    // the diamond reaches sqrt(2) along x
    [InlineData(90f, 0.9f, 0.9f, true)]
    public void Box_query_turns_by_its_angle(float angle, float x, float y, bool expected)
    {
        using var host = new HeadlessHost(1);
        // A radius of 0.01 makes this nearly a point. At (0.9, 0.9) the sum 1.8 exceeds sqrt(2) =
        // 1.414, the limit of |x| + |y| in the diamond, so the 45 degree case misses.
        Circle("p", x, y, 0.01f);
        Assert.Equal(expected, Physics.OverlapBox(Vector2.Zero, new Vector2(2, 2), angle).Length == 1);
    }

    [Theory]
    [InlineData(0f, 1.3f, 0f, false)]
    [InlineData(45f, 1.3f, 0f, true)]
    [InlineData(30f, 0f, 1.1f, true)]  // turned 30 degrees the square reaches 1/cos(30) = 1.155 along y
    [InlineData(30f, 0f, 1.2f, false)]
    public void Box_shape_turns_with_its_transform(float rotation, float x, float y, bool expected)
    {
        using var host = new HeadlessHost(1);
        var o = new SceneObject("box");
        o.Transform.LocalRotation = rotation;
        o.AddComponent<BoxShape>().Size = new Vector2(2, 2);
        Assert.Equal(expected, Physics.OverlapCircle(new Vector2(x, y), 0.01f).Length == 1);
    }

    [Fact]
    public void Moving_or_turning_a_parent_moves_the_child_shape()
    {
        using var host = new HeadlessHost(1);
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.AddComponent<CircleShape>().Radius = 0.25f;

        Assert.Single(Physics.OverlapCircle(new Vector2(1, 0), 0.01f));
        parent.Transform.Position = new Vector3(10, 0, 0);
        Assert.Empty(Physics.OverlapCircle(new Vector2(1, 0), 0.01f));
        Assert.Single(Physics.OverlapCircle(new Vector2(11, 0), 0.01f));

        // turned a quarter and scaled twice: the child sits at (10, 2) with radius 0.5
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // Local (1, 0) becomes (2, 0) by the scale and (0, 2) by the turn, then the parent's 10 is
        // added. The next probe is 0.45 from that centre, which an unscaled radius of 0.25 would
        // miss.
        Assert.Empty(Physics.OverlapCircle(new Vector2(11, 0), 0.01f));
        Assert.Single(Physics.OverlapCircle(new Vector2(10.45f, 2), 0.01f));
        Assert.True(Physics.Raycast(new Vector2(10, 10), new Vector2(0, -1), 20).HasHit);
        Assert.Equal(7.5f, Physics.Raycast(new Vector2(10, 10), new Vector2(0, -1), 20).Distance, 3);
    }

    [Fact]
    public void Capsule_query_and_shape_have_round_ends()
    {
        using var host = new HeadlessHost(1);
        var cap = new SceneObject("cap").AddComponent<CapsuleShape>();
        cap.Size = new Vector2(1, 3); // vertical: radius 0.5, ends centred at y = +-1
        Assert.Single(Physics.OverlapCircle(new Vector2(0.45f, 1f), 0.01f));
        // 0.45 both ways from the end centre (0, 1) is a distance of 0.64, more than the radius of
        // 0.5.
        Assert.Empty(Physics.OverlapCircle(new Vector2(0.45f, 1.45f), 0.01f)); // inside the box, outside the round end
        cap.Direction = CapsuleDirection.Horizontal; // now radius 1.5, a circle
        Assert.Single(Physics.OverlapCircle(new Vector2(1.4f, 0f), 0.01f));

        Circle("p", 2.4f, 0.3f, 0.01f);
        // Half the length less the radius puts the end centre at x = 2, and p is 0.5 from it,
        // right on the rim, so its own 0.01 radius decides the hit. The mask keeps cap, which also
        // overlaps, out of the count.
        Assert.Single(Physics.OverlapCapsule(new Vector2(0, 0), new Vector2(5, 1), CapsuleDirection.Horizontal, 0, Layers.Mask("Enemy")));
        Assert.Empty(Physics.OverlapCapsule(new Vector2(0, 0), new Vector2(5, 1), CapsuleDirection.Horizontal, 90, Layers.Mask("Enemy")));
    }

    [Fact]
    public void Rays_report_distance_normal_and_all_hits_nearest_first()
    {
        using var host = new HeadlessHost(1);
        var box = new SceneObject("box") { Layer = Layers.Wall };
        box.Transform.Position = new Vector3(0, 5, 0);
        box.AddComponent<BoxShape>().Size = new Vector2(4, 1);
        Circle("far", 0, 8); Circle("near", 0, 2);

        // The direction has length 3, yet the distance comes back as 4.5 in world units, so its
        // length does not matter. The box's lower face is at 5 - 0.5.
        var hit = Physics.Raycast(Vector2.Zero, new Vector2(0, 3), 100, Layers.Mask("Wall"));
        Assert.Equal("box", hit.Shape!.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(0, 4.5f), hit.Point);
        Assert.Equal(new Vector2(0, -1), hit.Normal);
        Assert.False(Physics.Raycast(Vector2.Zero, Vector2.UnitY, 4.4f, Layers.Mask("Wall")));
        Assert.False(Physics.Raycast(Vector2.Zero, Vector2.Zero, 10));

        // Three shapes lie on the ray, created as box, far, near. With room for two, the nearest
        // two are kept, unlike the overlap queries, which go by registration.
        var all = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastAll(Vector2.Zero, Vector2.UnitY, 100, Layers.AllMask, all));
        Assert.Equal("near", all[0].Shape!.Name);
        Assert.Equal(1.5f, all[0].Distance, 4);
        Assert.Equal("box", all[1].Shape!.Name);
        var room = new RaycastHit[8];
        Assert.Equal(3, Physics.RaycastAll(Vector2.Zero, Vector2.UnitY, 100, Layers.AllMask, room));
        Assert.Equal("far", room[2].Shape!.Name);
        // a slanted ray across many cells still finds the first shape
        Assert.Equal("near", Physics.Raycast(new Vector2(-30, -28), new Vector2(1, 1), 100).Shape!.Name);
    }

    [Theory]
    [InlineData(false, "b", 0.1f)] // the ray leaves the enemy it starts in and meets the next one
    [InlineData(true, "a", 0f)]    // the enemy it starts in is reported at once
    public void A_ray_starting_inside_a_shape_follows_the_setting(bool startInShapes, string expected, float distance)
    {
        using var host = new HeadlessHost(1);
        // Both cases check this before setting the flag, so a value left by the other one would
        // show here.
        Assert.False(Physics.QueriesStartInShapes); // the default
        Physics.QueriesStartInShapes = startInShapes;
        Circle("a", 0, 0);
        // b's edge is at 0.6 - 0.5 = 0.1, so the origin lies inside a but outside b.
        Circle("b", 0.6f, 0);
        var hit = Physics.Raycast(Vector2.Zero, Vector2.UnitX, 5, Layers.Mask("Enemy"));
        Assert.Equal(expected, hit.Shape!.Name);
        Assert.Equal(distance, hit.Distance, 4);

        var all = new RaycastHit[4];
        Assert.Equal(startInShapes ? 2 : 1, Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 5, Layers.Mask("Enemy"), all));
    }

    [Fact]
    public void Buffer_queries_allocate_nothing()
    {
        using var host = new HeadlessHost(1);
        for (int i = 0; i < 200; i++) Circle("e" + i, i % 20 - 10, i / 20, 0.3f);
        var shapes = new Shape[100];
        var hits = new RaycastHit[100];
        var mover = SceneObject.Find("e5")!.Transform;
        void Run(int i)
        {
            // i % 7 differs from one run to the next, so a shape really moves before the queries.
            mover.Position = new Vector3(i % 7, 3, 0);
            Physics.OverlapCircle(new Vector2(0, 3), 4, Layers.AllMask, shapes);
            Physics.OverlapBox(new Vector2(1, 2), new Vector2(6, 3), 30, Layers.AllMask, shapes);
            Physics.OverlapCapsule(new Vector2(1, 2), new Vector2(1, 6), CapsuleDirection.Vertical, 10, Layers.AllMask, shapes);
            Physics.Raycast(new Vector2(-12, 0.1f), new Vector2(1, 0.3f), 50);
            Physics.RaycastAll(new Vector2(-12, 5), Vector2.UnitX, 50, Layers.AllMask, hits);
        }
        // One run outside the count takes the one-time allocations, such as lists growing to size.
        Run(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < 50; i++) Run(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Unknown_layer_names_are_refused()
    {
        Assert.Equal((1 << Layers.Wall) | (1 << Layers.Enemy), Layers.Mask("Wall", "Enemy"));
        // Mask has to throw here: 1 << -1 is a valid shift in C# and would quietly give bit 31.
        Assert.Throws<ArgumentException>(() => Layers.Mask("Enemies"));
        Assert.Equal(-1, Layers.NameToLayer("Enemies"));
    }

    [Fact]
    public void A_layer_version_moves_with_every_change_a_query_of_that_layer_could_see_and_with_no_other()
    {
        using var host = new HeadlessHost();
        var wall = Circle("wall", 0, 0, layer: Layers.Wall);
        var enemy = Circle("enemy", 3, 0);
        long seen = Physics.LayerVersion(Layers.Wall);
        // Both helpers compare with seen; Changed also moves it on, so the steps below build on
        // each other and keep their order.
        void Unchanged(Action act) { act(); Assert.Equal(seen, Physics.LayerVersion(Layers.Wall)); }
        void Changed(Action act) { act(); Assert.NotEqual(seen, Physics.LayerVersion(Layers.Wall)); seen = Physics.LayerVersion(Layers.Wall); }

        Unchanged(() => enemy.Transform.Position = new System.Numerics.Vector3(4, 0, 0));
        Unchanged(() => wall.Transform.Position = System.Numerics.Vector3.Zero); // set to where it stands
        Changed(() => wall.Transform.Position = new System.Numerics.Vector3(0, 1, 0));
        Changed(() => wall.Radius = 0.7f);
        Changed(() => wall.IsTrigger = true);
        Changed(() => wall.SceneObject.SetActive(false));
        Changed(() => wall.SceneObject.SetActive(true));
        // The enemy joins the wall layer, so from the view of a wall query a shape has appeared.
        Changed(() => enemy.SceneObject.Layer = Layers.Wall);
        Changed(() => Physics.QueriesHitTriggers = false);
        // The setting is static, so it is put back for the tests that follow.
        Physics.QueriesHitTriggers = true;
    }
}
