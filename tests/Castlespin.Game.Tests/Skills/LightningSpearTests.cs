/*
 * Checks the lightning spear skill in a simulated battle: its strike budget, its sparks, how
 * volleys pick targets, and its upgrade lists. Two helpers do the set-up: Owned builds a world
 * that has the skill but keeps it locked, and Spear throws one projectile by hand. Tests then
 * either advance game time with that single spear, or unlock the skill and compare the spears in
 * flight with the expected aims. Hits are read from the lists the test enemies keep.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

/// <summary>
/// GameRandom.Source is static, so these tests must not run beside others that set it; sharing one
/// collection makes xUnit run them one after another.
/// </summary>
[Collection("Engine")]
public class LightningSpearTests
{
    /// <summary>
    /// Taking B 0 is what acquires the skill. The lock then stops it casting by itself, so only
    /// hand-made spears fly until a test unlocks it. The random source is set last, after world and
    /// pick are done. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (SkillWorld W, Skill_LightningSpear S) Owned(int level = 1)
    {
        var w = World(d => d.MergeSkillLevelData["LightningSpear"] = level);
        var s = Merge<Skill_LightningSpear>(w, eMERGE_SKILL.LightningSpear);
        Take(w, s, eTIER.B, 0);
        s.SetLock(true);
        GameRandom.Source = new LenientRandom(); // the last enemy on a random pick, the top right spot
        return (w, s);
    }

    /// <summary>A spear thrown by the skill's own order of setters, from <paramref name="from"/> straight up.</summary>
    private static Projectile_LightningSpear Spear(SkillWorld w, SkillObj s, Vector3 from, int sparks = 2)
    {
        var spear = (Projectile_LightningSpear)w.Pool.GetFromPool((int)ePROJECTILE.LightningSpear, from)!;
        spear.SetSkillObj(s);
        spear.SetDirection(Vector3.UnitY);
        spear.SetDamage(100);
        spear.SetElectric(sparks, 0);
        spear.SetStunTime(0);
        return spear;
    }

    /// <summary>
    /// Each row is a lobby level and the enemies one spear may strike. Only level 5 is also played
    /// out: the other rows return after reading the budget.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(6, 9)]
    [InlineData(12, 12)]
    [InlineData(18, 100)]
    public void The_strike_budget_follows_the_skill_level(int level, int budget)
    {
        var (w, s) = Owned(level);
        using var _ = w;
        var spear = Spear(w, s, new Vector3(0, -1, 0), sparks: 0);
        Assert.Equal(budget, spear.AttackCount);
        if (level != 5) return;
        var line = Enumerable.Range(0, 7).Select(i => w.Enemy(0, i * 0.5f, 0.2f)).ToArray();
        // Seven enemies stand at heights 0 to 3, half a unit apart. The sixth strike, at height
        // 2.5, spends the budget, so the enemy at 3 stays unhurt and the spear switches off.
        w.RunGameTime(1.2);
        Assert.Equal([1, 1, 1, 1, 1, 1, 0], line.Select(e => e.Hits.Count));
        Assert.False(spear.SceneObject.ActiveSelf);
        Assert.All(line.Take(6), e => Assert.Equal(2f, e.StunTime)); // stun 0 + 2 s
    }

    /// <summary>
    /// Striking a sends sparks to b and c, about 1 and 1.1 units away. Striking b could send two
    /// more, but a was struck, c was sparked, and far is over 3 units off and out of reach.
    /// </summary>
    [Fact]
    public void A_spear_sends_two_sparks_with_no_upgrade_and_never_sparks_an_enemy_it_struck_or_sparked()
    {
        var (w, s) = Owned();
        using var _ = w;
        var a = w.Enemy(0, 1f, 0.2f);
        var b = w.Enemy(0, 2f, 0.2f);
        var c = w.Enemy(1f, 1.5f, 0.2f);
        var far = w.Enemy(3f, 1f, 0.2f);
        Spear(w, s, new Vector3(0, 0, 0));
        w.RunGameTime(1.5);
        Assert.Equal(2, Made(w, ePROJECTILE.ElectricObj)); // from a: to b and c; from b: nobody new
        Assert.Equal([100.0], a.Hits.Select(h => Math.Round(h.Damage, 6)));
        // A spark deals 30 percent of the spear's 100. The hits are sorted because spark and spear
        // may reach b in either order.
        Assert.Equal([30.0, 100.0], b.Hits.Select(h => Math.Round(h.Damage, 4)).Order());
        Assert.Equal([30.0], c.Hits.Select(h => Math.Round(h.Damage, 4)));
        Assert.Empty(far.Hits);
        Assert.All(a.Hits.Concat(b.Hits).Concat(c.Hits), h => Assert.Equal((s, eSKILL_PROPERTY.Light), (h.Skill, h.Property)));
    }

    /// <summary>
    /// The enemy dies at 0.5 s, halfway through the spark's 1 s flight. The check at 1.1 s falls
    /// after arrival, so a spark that merely stayed in flight would fail it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spark_whose_enemy_died_on_the_way_deals_nothing_and_still_ends(bool dies)
    {
        var (w, s) = Owned();
        using var _ = w;
        var e = w.Enemy(0, 4f);
        var spark = w.Pool.GetFromPool((int)ePROJECTILE.ElectricObj, new Vector3(0, 2f, 0))!;
        spark.SetSkillObj(s);
        spark.SetDamage(7);
        spark.SetTarget(e); // 2 units: 1 s
        w.RunGameTime(0.5);
        if (dies) e.IsDie = true;
        w.RunGameTime(0.6);
        Assert.Equal(dies ? 0 : 1, e.Hits.Count);
        Assert.False(spark.SceneObject.ActiveSelf);
    }

    [Theory]
    // extra spears per volley, extra volleys, enemies (made in this order) → the enemy each spear aims at (-1: the top spot)
    [InlineData(0, 1, 3, new[] { 2, 0 })]                   // the first volley at random, the next at the snapshot's lowest
    [InlineData(3, 1, 3, new[] { 2, 2, 2, 2, 2, 2, 2, 2 })] // 3 left is not more than 3: random picks
    [InlineData(0, 2, 1, new[] { 0, 0, -1 })]               // the snapshot used up: a random spot
    public void Later_volleys_aim_at_the_lowest_of_the_snapshot_while_it_holds_more_than_a_volley(int multi, int fire, int enemies, int[] aims)
    {
        var (w, s) = Owned();
        using var _ = w;
        Take(w, s, eTIER.C, 1, times: multi);
        Take(w, s, eTIER.B, 6, times: fire);
        var at = new[] { new Vector2(-1f, 2f), new Vector2(1f, 3f), new Vector2(0f, 4f) };
        var e = at.Take(enemies).Select(p => w.Enemy(p.X, p.Y)).ToArray();
        foreach (var x in e) x.SceneObject.GetComponent<BoxShape>()!.Size = new Vector2(0.01f, 0.01f); // let the spears fly past
        s.SetLock(false);
        w.RunGameTime(0.05);
        // Every volley must have left while all its spears are still flying, since only spears in
        // use are counted. One extra volley of single spears gets 2 * (0.1 + 0.35) = 0.9 s; two
        // volleys of four get 2 * (0.4 + 0.35) = 1.5 s.
        w.RunGameTime((fire + 1) * ((multi + 1) * 0.1 + 0.35));
        var from = w.Gm.Player.FirePosition;
        var thrown = w.InUse(ePROJECTILE.LightningSpear).Cast<Projectile_LightningSpear>().Select(p => Angle(p.Direction)).ToArray();
        // The thrown angles are compared in pool order, so the aims must be listed in the order of
        // throwing.
        var expected = aims.Select(i => Angle((i < 0 ? new Vector3(2.2f, 5.5f, 0) : e[i].Transform.Position) - from)).ToArray();
        Assert.Equal(expected.Length, thrown.Length);
        for (int k = 0; k < expected.Length; k++) Assert.Equal(expected[k], thrown[k], 2);
    }

    /// <summary>
    /// Builds the world without Owned, because the B list must be seen before acquisition, when it
    /// holds just entry 0.
    /// </summary>
    [Fact]
    public void Lists_follow_the_tables_and_lobby_level_25_brings_a_volley()
    {
        using var w = World(d => d.MergeSkillLevelData["LightningSpear"] = 25);
        var s = Merge<Skill_LightningSpear>(w, eMERGE_SKILL.LightningSpear);
        Assert.Equal([0, 1, 2], Keys(s, eTIER.D));
        Assert.Equal([0, 1, 2, 3, 4], Keys(s, eTIER.C));
        Assert.Equal([0], Keys(s, eTIER.B));
        Assert.Equal([0, 1, 2, 3, 4, 5], Keys(s, eTIER.A));
        Assert.Same(s.B_Table[0], s.Get_B_Amount());
        Take(w, s, eTIER.B, 0);
        Assert.Equal(1, s.FireCountValue);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Keys(s, eTIER.B));
        // Entry 7 leaves the list after its third take, and the three takes together give a
        // cool-down buff of 30.
        Take(w, s, eTIER.B, 7, times: 3);
        Assert.Equal([1, 2, 3, 4, 5, 6], Keys(s, eTIER.B));
        Assert.Equal(30, s.CooldownBuffValue);
    }
}
