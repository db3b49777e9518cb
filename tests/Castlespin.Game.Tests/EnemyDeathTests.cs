/*
 * Checks what an enemy's death sets off: blasts, coins, counters and the release of its stun
 * marker. Each test spawns an enemy in an EnemyWorld, grants the cards or artifacts it needs and
 * kills it under a script of random draws. The values are consumed in the order the game asks for
 * them, so a script must match the effects owned. JustDie and NormalEnemyDie are tested as the
 * other ways to bring an enemy down.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the shared static pools and
/// random source depend on.
/// </summary>
[Collection("Engine")]
public class EnemyDeathTests
{
    /// <summary>
    /// Gives the list of taken projectiles of one kind, indexed by the enum value; an empty list
    /// means that the effect did not fire.
    /// </summary>
    private static List<Projectile> Taken(ePROJECTILE kind) => PoolMgr.Instance!.ProjectilePool.ObjectList[(int)kind];

    // draws of a kill by one hit: spread, critical, then the dynamite roll (always), then the chain-reaction roll
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Dynamite_blasts_for_a_tenth_of_the_maximum_when_its_value_beats_the_roll(int roll, bool blasts)
    {
        using var w = new EnemyWorld();
        w.Own(eARTIFACT.Dynamite);   // value 5
        var e = w.Spawn(200, at: new Vector3(0.5f, 2f, 0f));
        // A roll of 4 is below the value 5 and blasts, while 5 is not. The hit of 500 on 200 hit
        // points kills whatever the roll.
        using (w.Script(1.0, 50, roll)) e.Hit(null, 500, eSKILL_PROPERTY.Normal);
        var taken = Taken(ePROJECTILE.Explosion);
        Assert.Equal(blasts ? 1 : 0, taken.Count);
        if (!blasts) return;
        // A tenth of the 200 maximum hit points, not of the 500 damage dealt.
        Assert.Equal(20, taken[0].Damage, 6);
        Assert.Null(taken[0].SkillObj);
        Assert.Equal(new Vector3(0.5f, 2f, 0f), taken[0].Transform.Position);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Chain_reaction_takes_a_near_attack_of_half_the_killing_hit_one_time_in_five(int roll, bool near)
    {
        using var w = new EnemyWorld();
        w.Own(eCARD.ChainReaction);
        var e = w.Spawn(200);
        using (var s = w.Script(1.0, 50, 99, roll))
        {
            e.Hit(null, 500, eSKILL_PROPERTY.Normal);
            // The fourth draw asks for the range 0 to 10, where 0 and 1 succeed: two in ten, the
            // one in five of the test's name.
            Assert.Equal((0, 10), s.Random.Asked[3]);
        }
        var taken = Taken(ePROJECTILE.NearAttack);
        Assert.Equal(near ? 1 : 0, taken.Count);
        if (near) Assert.Equal(250, taken[0].Damage, 6);   // half the whole hit, overkill included
    }

    [Fact]
    public void A_kill_counts_everywhere_and_releases_its_marker()
    {
        using var w = new EnemyWorld();
        var e = w.Spawn(50);
        // The marker is taken from the pool by hand and given to the enemy, so the test can see it
        // switched off and detached after the death.
        var marker = PoolMgr.Instance!.StunObjPool.GetFromPool(0, Vector3.Zero)!;
        e.Stun(3, marker);
        int kills = w.Data.KillCount, points = w.Gm.BattlePoint;
        double coins = w.Gm.Coin;
        using (w.Script(1.0, 50, 99)) e.Hit(null, 100, eSKILL_PROPERTY.Normal);

        Assert.True(e.IsDie);
        Assert.False(e.SceneObject.ActiveSelf);
        Assert.DoesNotContain(e, w.Gm.EnableEnemies);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.Null(marker.Transform.Parent);
        Assert.Equal(kills + 1, w.Data.KillCount);
        Assert.Equal(points + 1, w.Gm.BattlePoint);
        Assert.Equal(coins + 1, w.Gm.Coin);
        Assert.Equal(1, w.Gm.InGameMissionData[eMISSION_LIST.Kill50Enemies].CurrentCount);
    }

    // greedy gaze roll (below 10 pays two), battlefield luck doubles
    [Theory]
    [InlineData(false, false, null, 1)]
    [InlineData(true, false, 9, 2)]
    [InlineData(true, false, 10, 1)]
    [InlineData(false, true, null, 2)]
    [InlineData(true, true, 0, 4)]
    public void Coins_of_a_kill(bool greedy, bool luck, int? roll, int expected)
    {
        // The gaze turns 1 coin into 2 on a roll below 10, and the luck card then doubles the
        // result, so both together pay 4.
        using var w = new EnemyWorld();
        if (greedy) w.Own(eCARD.GreedyGaze);
        if (luck) w.Own(eCARD.BattlefieldLuck);
        var e = w.Spawn(50);
        double coins = w.Gm.Coin;
        // The gaze roll comes after the dynamite's 99 and is asked for only when the card is
        // owned, so the script has a fourth value just in those cases.
        var draws = roll is { } r ? new double[] { 1.0, 50, 99, r } : [1.0, 50, 99];
        using (w.Script(draws)) e.Hit(null, 100, eSKILL_PROPERTY.Normal);
        Assert.Equal(coins + expected, w.Gm.Coin);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 0)]
    public void Loot_pouch_pays_its_value_one_time_in_twenty(int roll, int paid)
    {
        using var w = new EnemyWorld();
        w.Own(eARTIFACT.LootPouch);   // value 3
        var e = w.Spawn(50);
        double coins = w.Gm.Coin;
        // The pouch roll comes before the dynamite's, so it takes third place and 99 moves to
        // fourth.
        using (w.Script(1.0, 50, roll, 99)) e.Hit(null, 100, eSKILL_PROPERTY.Normal);
        // The pouch pays on top of the ordinary coin: 1 + 3 = 4 on a roll of 4, and 1 on a roll of
        // 5.
        Assert.Equal(coins + 1 + paid, w.Gm.Coin);
    }

    [Fact]
    public void Every_hundredth_kill_with_kill_bonus_pays_fifty()
    {
        using var w = new EnemyWorld();
        w.Own(eCARD.KillBonus);
        // One short of a hundred, so the single kill below reaches the bonus.
        w.Gm.KillCount = 99;
        var e = w.Spawn(50);
        double coins = w.Gm.Coin;
        using (w.Script(1.0, 50, 99)) e.Hit(null, 100, eSKILL_PROPERTY.Normal);
        Assert.Equal(100, w.Gm.KillCount);
        Assert.Equal(coins + 50 + 1, w.Gm.Coin);
    }

    [Fact]
    public void Just_die_draws_nothing_and_skips_the_kill_bonuses()
    {
        using var w = new EnemyWorld();
        w.Own(eARTIFACT.Dynamite);
        w.Own(eCARD.ChainReaction);
        w.Own(eCARD.KillBonus);
        var e = w.Spawn(50);
        int points = w.Gm.BattlePoint;
        double coins = w.Gm.Coin;
        // The empty script has no value to give, so a draw for dynamite, chain reaction or a
        // critical would fail the test.
        using (w.Script()) e.JustDie();
        Assert.True(e.IsDie);
        Assert.False(e.SceneObject.ActiveSelf);
        Assert.Equal(points + 1, w.Gm.BattlePoint);
        Assert.Equal(coins + 1, w.Gm.Coin);
        // The kill bonus card is owned, yet its counter stays at 0, while the point and the coin
        // are still paid.
        Assert.Equal(0, w.Gm.KillCount);
        Assert.Empty(Taken(ePROJECTILE.Explosion));
        Assert.Empty(Taken(ePROJECTILE.NearAttack));
    }

    [Fact]
    public void Normal_enemy_die_can_leave_the_enemy_alive_through_spread_and_resistance()
    {
        using var w = new EnemyWorld(15);
        var immune = Util.GetChapterImmune(15);
        var e = w.Spawn(1000);
        using (w.Script(0.8, 50)) e.NormalEnemyDie(null, 1, immune);
        Assert.False(e.IsDie);
        // The hit is worth the whole 1000 hit points, but resistance 0.7 and spread 0.8 cut it to
        // 560, so 440 remain.
        Assert.Equal(1000 - 1000 * 0.7 * 0.8, e.Hp, 3);
    }
}
