/*
 * Checks what sets the boss kinds apart: summoning, locking skill slots, shields, healing and
 * cleansing, all held in the Kit that each boss carries. A table lists the expected traits by kind
 * name, and one test runs every kind for 20 seconds against its row. The other tests pick a kind
 * with the trait in question and check its timing, limits and behaviour at death. Most of them run
 * the world until a timer is due and look just before or after it, so the order and length of the
 * runs matter.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BossKindTests
{
    /// <summary>
    /// One case for each index in BossKinds.All, so a new kind is tested as soon as it is added and
    /// fails on the lookup until Table has a row for it.
    /// </summary>
    public static TheoryData<int> AllKinds()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < BossKinds.All.Length; i++) data.Add(i);
        return data;
    }

    // name, ranged, summons per cycle, locks, shielded, heals over time, cleanses itself, once-heal percent
    private static readonly Dictionary<string, (bool Ranged, int N, bool Lock, bool Shield, bool Heals, bool Cleanse, float Once)> Table = new()
    {
        ["Dragon"] = (true, 5, false, false, false, false, 50), ["Dragon2"] = (true, 5, true, false, false, false, 0),
        ["FireWizard"] = (true, 10, false, false, true, false, 0), ["Flame"] = (true, 7, false, false, false, false, 50),
        ["Ghost"] = (false, 0, true, false, false, true, 0), ["Ghost2"] = (false, 5, false, false, false, true, 100),
        ["Goblin"] = (false, 0, false, false, true, false, 0), ["GreenSlime"] = (false, 10, true, false, false, false, 0),
        ["IceGolem"] = (false, 0, false, true, true, false, 0), ["Jar"] = (false, 10, false, false, true, false, 0),
        ["Knight"] = (false, 0, false, false, true, true, 0), ["Leaf"] = (true, 0, false, true, true, false, 0),
        ["Mud"] = (false, 0, false, true, false, true, 0), ["Mummy"] = (false, 10, false, false, true, true, 0),
        ["MushRoom"] = (false, 7, false, false, true, true, 0), ["Panda"] = (true, 0, false, false, true, true, 0),
        ["PoisonWizard"] = (true, 7, false, false, true, false, 0), ["PurpleFlame"] = (true, 0, true, false, false, true, 0),
        ["Scorpion"] = (true, 5, false, false, false, false, 50), ["Skeleton"] = (false, 5, true, false, false, false, 0),
        ["Slime"] = (false, 5, false, false, false, false, 50), ["Snake"] = (true, 0, true, false, false, true, 0),
        ["Stone"] = (false, 0, false, false, true, false, 0), ["Stone2"] = (false, 0, false, true, true, false, 0),
        ["StoneKnight"] = (false, 10, false, true, true, false, 0), ["Stump"] = (false, 5, false, false, false, true, 0),
        ["Wolf"] = (false, 0, false, false, true, true, 0), ["Yeti"] = (false, 0, false, false, false, true, 50),
        ["Zombie"] = (false, 10, true, false, true, true, 0),
    };

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Each_kind_runs_its_behaviours_for_20_seconds(int kindIndex)
    {
        var kind = BossKinds.All[kindIndex];
        var row = Table[kind.Name];
        using var w = new BossWorld();
        var boss = w.Boss(kindIndex, new Vector3(0, 0.5f, 0), hp: 1000);
        Assert.Equal(row.Ranged, boss is RangeBoss);
        Assert.Equal(row.Once, kind.OnceHeal);
        var kit = ((IBoss)boss).Kit!;
        // Half of 1000 leaves room for a heal to show, also for a ranged boss, whose maximum is
        // only 700. No hit is made in this test, so the heal that waits for one cannot blur the
        // result.
        boss.Hp = 500;
        var marker = PoolMgr.Instance!.StunObjPool.GetFromPool(0, boss.Transform)!;
        boss.Stun(60f, marker); // 20 s on a boss
        w.Run(2);
        // The stun has some 18 s left at this point, so a boss that is free again must have
        // cleansed itself.
        Assert.Equal(!row.Cleanse, boss.IsStun);

        bool shieldSeen = false;
        int locked = 0;
        // Shield and lock come and go, so they are watched in every frame; the state at the end
        // alone could miss them. These 18 s and the 2 s above make the 20.
        for (int i = 0; i < 18 * 60; i++)
        {
            w.Host.Step();
            shieldSeen |= kit._isShield;
            if (kit._lockSkill != null) locked++;
        }
        int others = w.Gm.EnableEnemies.Count(e => e != boss);
        Assert.Equal(2 * row.N, others); // two summon cycles in 20 s
        Assert.Equal(row.Shield, shieldSeen);
        Assert.Equal(row.Lock, locked > 0);
        Assert.Equal(row.Heals, boss.Hp > 500);
        Assert.True(boss.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Kinds_fill_the_chapters_so_that_every_kind_appears_and_chapter_1_opens_with_the_goblin()
    {
        Assert.Equal(["Goblin", "GreenSlime", "IceGolem", "Jar", "Knight"], Enumerable.Range(0, 5).Select(k => BossKinds.All[BossKinds.KindAt(0, k)].Name));
        var seen = new HashSet<int>();
        // A kind may fill more than one place, so the set counts each only once; 29 is also the
        // number of rows in Table.
        for (int c = 0; c < ChapterTable.ChapterCount; c++)
            for (int k = 0; k < 5; k++) seen.Add(BossKinds.KindAt(c, k));
        Assert.Equal(29, seen.Count);
    }

    // Hp before the hit (per cent), damage (per cent of max), healed by this hit
    [Theory]
    [InlineData(31, 6, false)]  // the hit that takes it below 30 % does not heal
    [InlineData(30, 5, true)]   // at 30 % the next hit heals first
    [InlineData(20, 5, true)]
    [InlineData(31, 40, false)] // killed from above 30 %: no heal
    public void The_once_heal_fires_on_the_first_hit_at_or_below_30_percent_before_its_damage(int hpPercent, int damagePercent, bool heals)
    {
        using var w = new BossWorld();
        var boss = w.Boss(BossWorld.Kind("Slime"), new Vector3(0, 3, 0), hp: 1000);
        boss.Hp = hpPercent * 10;
        // The heal is 500 and comes before the damage: from 300 a hit of 50 leaves 300 + 500 - 50
        // = 750. From 310 a hit of 60 leaves 250 with no heal, since the check looks at the hit
        // points before the hit.
        w.PlainHit(boss, damagePercent * 10);
        var kit = ((IBoss)boss).Kit!;
        Assert.Equal(heals, kit._isUseHeal);
        if (boss.SceneObject.ActiveSelf)
            Assert.Equal(Math.Min(1000, hpPercent * 10 + (heals ? 500 : 0)) - damagePercent * 10, boss.Hp, 3);
        if (!heals || !boss.SceneObject.ActiveSelf) return;
        // Back at 10 percent the heal would be due again, so a plain loss of 10 shows that it is
        // used up.
        double before = boss.Hp = 100;
        w.PlainHit(boss, 10);
        Assert.Equal(before - 10, boss.Hp, 3); // once per boss
    }

    [Fact]
    public void A_raised_shield_ignores_skill_hits_meteors_and_burn_ticks_and_lowers_on_its_cycle()
    {
        using var w = new BossWorld();
        var boss = w.Boss(BossWorld.Kind("IceGolem"), new Vector3(0, 3, 0), hp: 1000);
        var kit = ((IBoss)boss).Kit!;
        // The shield goes up at 5 s, so this stops just after it.
        w.Run(5.05);
        Assert.True(kit._isShield);
        Assert.True(kit._shieldObj!.ActiveSelf);
        w.PlainHit(boss, 100);
        boss.HitMeteor();
        var spark = (Projectile_FireSpark)PoolMgr.Instance!.ProjectilePool.GetFromPool((int)ePROJECTILE.FireSpark, boss.Transform)!;
        // The burn gets its target, a 3 s timer and its damage by hand and then has 2 s to tick,
        // all while the shield is still up.
        spark.SetTarget(boss);
        spark.SetTimer(3f);
        spark.SetDamage(50);
        w.Run(2);
        Assert.Equal(1000, boss.Hp);
        // A blocked hit shows no damage number either; both lists of the pool stay empty.
        Assert.Equal(0, PoolMgr.Instance.DamageTextPool.ObjectList[0].Count + PoolMgr.Instance.DamageTextPool.ObjectList[1].Count);
        w.Run(3.1); // up 5 s, then down
        Assert.False(kit._isShield);
        w.PlainHit(boss, 100);
        Assert.True(boss.Hp < 1000);
    }

    [Theory]
    [InlineData("Leaf", false)]
    [InlineData("IceGolem", true)]
    public void Some_shielded_kinds_lower_their_shield_at_death(string name, bool keeps)
    {
        using var w = new BossWorld();
        var boss = w.Boss(BossWorld.Kind(name), new Vector3(0, 3, 0), hp: 1000);
        var kit = ((IBoss)boss).Kit!;
        w.Run(5.05);
        Assert.True(kit._isShield);
        // Only the kit is told of the death and the boss object stays, so the shield can still be
        // read afterwards. The 10 s that follow cover a whole cycle of 5 s down and 5 s up.
        kit.Die();
        Assert.Equal(keeps, kit._isShield);
        w.Run(10);
        Assert.Equal(keeps, kit._isShield); // no step of the cycle runs after death
    }

    // draws inside the unit circle as (angle, squared radius); the boss stands at (0.5, 0.2): x + 1.7 reaches 2.2
    [Fact]
    public void Summon_points_stay_strictly_inside_the_bounds_and_a_boss_too_low_summons_nothing()
    {
        using var w = new BossWorld();
        var boss = w.Boss(BossWorld.Kind("Slime"), new Vector3(0.5f, 0.2f, 0), hp: 1000);
        var kit = ((IBoss)boss).Kit!;
        // five points: the first try of point 1 lands on x = 2.2 and the first of point 2 on y <= -1.5
        using (w.W.Script(0, 1, 0, 0.25, MathF.PI * 1.5f, 1, 0, 0.25, 0, 0.5, 0, 0.1, 0, 0.2))
            kit.CreatePosition();
        Assert.Equal(5, kit._spawnPosition.Count);
        Assert.All(kit._spawnPosition, p => Assert.True(p.X > -2.2f && p.X < 2.2f && p.Y > -1.5f));
        Assert.Equal(0.5f + 0.5f * 1.7f, kit._spawnPosition[0].X, 5);

        // Even straight up the reach ends at -3.3 + 1.7 = -1.6, below the -1.5 limit, so no try
        // can succeed. CreatePosition must give up with an empty list and not go on drawing.
        var low = w.Boss(BossWorld.Kind("Slime"), new Vector3(0, -3.3f, 0), hp: 1000);
        var lowKit = ((IBoss)low).Kit!;
        lowKit.CreatePosition();
        Assert.Empty(lowKit._spawnPosition);
    }

    [Fact]
    public void A_boss_dying_within_a_second_of_a_summon_draw_summons_nothing()
    {
        using var w = new BossWorld();
        var boss = w.Boss(BossWorld.Kind("Jar"), new Vector3(0, 2, 0), hp: 10);
        w.Run(8.5); // drawn at 8 s
        Assert.Equal(10, ((IBoss)boss).Kit!._spawnPosition.Count);
        w.PlainHit(boss, 1e6);
        // This runs to 10 s, past the moment about a second after the draw when the ten enemies
        // would have appeared.
        w.Run(1.5);
        Assert.Empty(w.Gm.EnableEnemies);
    }

    [Fact]
    public void Healing_and_cleansing_reach_every_enemy_within_2_2_carriers_included()
    {
        using var w = new BossWorld();
        var boss = w.Boss(BossWorld.Kind("MushRoom"), new Vector3(0, 3, 0), hp: 1000);
        var kit = ((IBoss)boss).Kit!;
        // Exactly 2.2 away still counts as near, and 2.3 does not. The carrier comes from another
        // pool and stands 1.5 below the boss, so it has to be reached as well.
        var near = w.W.Spawn(100, at: new Vector3(2.2f, 3, 0));
        var far = w.W.Spawn(100, at: new Vector3(2.3f, 3, 0));
        var carrier = PoolMgr.Instance!.UtilEnemyPool.GetFromPool((int)eUTIL_ENEMY.HeroCard, new Vector3(0, 1.5f, 0))!;
        carrier.InitData(100, 0);
        foreach (var e in new[] { near, far, carrier }) e.Hp = 50;
        kit.NearHeal();
        Assert.Equal(52, near.Hp, 4);
        Assert.Equal(50, far.Hp);
        Assert.Equal(52, carrier.Hp, 4);
        boss.Hp = 1000;
        kit.HealInvoke(); // nothing at full hit points
        Assert.Equal(1000, boss.Hp);

        foreach (var e in new[] { near, far, carrier })
            e.Stun(5f, PoolMgr.Instance.StunObjPool.GetFromPool(0, e.Transform)!);
        kit.NearCCRemove();
        Assert.Equal((false, true, false), (near.IsStun, far.IsStun, carrier.IsStun));
    }

    [Fact]
    public void A_locking_boss_holds_one_normal_slot_moves_it_every_7_seconds_and_frees_it_at_death()
    {
        using var w = new BossWorld();
        var slots = GameUIMgr.Instance!.UI_Middle!.SkillSlots;
        var held = slots.Where(s => s.SkillObj != null).ToList();
        // The lock needs a filled slot to hold, so the test makes sure there is one.
        Assert.NotEmpty(held);
        var boss = w.Boss(BossWorld.Kind("Ghost"), new Vector3(0, 3, 0), hp: 10);
        var kit = ((IBoss)boss).Kit!;
        w.Run(2.9);
        Assert.Null(kit._lockSkill);
        // The first lock falls at 3 s, between the checks at 2.9 s and 3.1 s.
        w.Run(0.2);
        Assert.NotNull(kit._lockSkill);
        Assert.True(kit._lockSkill!.SkillObj!._isLock);
        w.Run(7);
        // The lock has moved on at 10 s; exactly one locked slot means that the earlier one was
        // freed.
        Assert.Single(slots, s => s.SkillObj is { _isLock: true });
        w.PlainHit(boss, 1e6);
        // No step runs between the killing hit and this check, so the slot must be freed by the
        // death itself.
        Assert.Null(kit._lockSkill);
        Assert.DoesNotContain(slots, s => s.SkillObj is { _isLock: true });
    }

    [Fact]
    public void With_no_skill_in_a_normal_slot_the_lock_locks_nothing_and_tries_again_7_seconds_later()
    {
        using var w = new BossWorld();
        var middle = GameUIMgr.Instance!.UI_Middle!;
        foreach (var slot in middle.SkillSlots)
            if (slot.SkillObj != null) middle.RemoveSkillSlot(slot.SkillObj);
        var boss = w.Boss(BossWorld.Kind("Ghost"), new Vector3(0, 3, 0), hp: 1000);
        w.Run(3.1);
        Assert.Null(((IBoss)boss).Kit!._lockSkill);
        // A failed try must still book the next one, otherwise a slot filled later would never be
        // locked. The pending call is looked up by its method name.
        Assert.True(boss.IsCallPending(nameof(Boss.LockSkill)));
    }
}
