/*
 * Drives the engine's root objects through 600 random steps per seed and makes the same change by
 * hand in a plain list. The two are compared after each step, so a mismatch points at the change
 * that caused it. Objects with a parent are held in a second list, which feeds the unparenting
 * step and a last check of child indices.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class RootOrderTests
{
    // roots come and go in every way a battle moves them; their order and indices must match a plain list's
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Roots_keep_the_order_a_plain_list_would_give(int seed)
    {
        using var host = new HeadlessHost();
        var rng = new Random(seed);
        var model = new List<SceneObject>();
        var children = new List<SceneObject>();
        int made = 0;
        for (int step = 0; step < 600; step++)
        {
            // A case whose guard fails does nothing, but the comparison below still runs. Two of
            // the seven values add a root, which keeps the list from running dry.
            switch (rng.Next(7))
            {
                case 0:
                case 1:
                    model.Add(new SceneObject($"r{made++}"));
                    break;
                case 2 when model.Count > 0:
                    // a child made under a root stands among the roots only for a moment
                    children.Add(new SceneObject($"c{made++}", model[rng.Next(model.Count)].Transform));
                    break;
                case 3 when model.Count > 1:
                {
                    var o = model[rng.Next(model.Count)];
                    var parent = model[rng.Next(model.Count)];
                    if (parent == o) break;
                    // Both objects are roots here and differ, so the new parent can't be a
                    // descendant of the moved one.
                    o.Transform.SetParent(parent.Transform);
                    model.Remove(o);
                    children.Add(o);
                    break;
                }
                case 4 when children.Count > 0:
                {
                    var o = children[rng.Next(children.Count)];
                    children.Remove(o);
                    o.Transform.SetParent(null);
                    model.Add(o);
                    break;
                }
                case 5 when model.Count > 0:
                {
                    var o = model[rng.Next(model.Count)];
                    // Reaches past both ends on purpose: with 3 roots the index runs from -1 to 4.
                    int to = rng.Next(-1, model.Count + 2);
                    o.Transform.SetSiblingIndex(to);
                    model.Remove(o);
                    // The clamp uses the count after removal: with 3 roots, 4 becomes 2, the last
                    // place, and -1 becomes 0.
                    model.Insert(Math.Clamp(to, 0, model.Count), o);
                    break;
                }
                case 6 when model.Count > 0:
                {
                    var o = model[rng.Next(model.Count)];
                    SceneObject.Destroy(o);
                    host.Step();
                    model.Remove(o);
                    // Destroying a root takes its descendants too, at any depth, so dead ones must
                    // go before a later step picks them.
                    children.RemoveAll(c => !c.IsAlive);
                    break;
                }
            }
            Assert.Equal(model, GameLoop.RootObjects);
            var probe = model.Count > 0 ? model[rng.Next(model.Count)] : null;
            if (probe != null) Assert.Equal(model.IndexOf(probe), probe.Transform.GetSiblingIndex());
        }
        Assert.All(children, c => Assert.Equal(c.Transform.Parent!.children.IndexOf(c.Transform), c.Transform.GetSiblingIndex()));
    }
}
