/*
 * Checks the rules that melee and ranged bosses share or differ in: starting hit points and
 * attack, control effects, damage bonuses, meteors and death rewards. Goblin stands for the melee
 * side and Dragon for the ranged side throughout. Each test prepares saved data, cards, runes or
 * artifacts in a BossWorld, creates a boss, and then hits or controls it directly. Abilities and
 * skill levels go in through the setup callback, while artifacts, cards and runes are added to the
 * world before the boss they affect is created or hit.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BossBaseTests
{
    private static readonly int Goblin = BossWorld.Kind("Goblin");
    private static readonly int Dragon = BossWorld.Kind("Dragon");

    [Fact]
    public void A_wave_boss_takes_25_times_the_hit_points_and_twice_the_attack_and_a_ranged_one_less()
    {
        using var w = new BossWorld();
        w.W.Wave.SpawnBoss(0);
        var boss = w.Gm.EnableEnemies.OfType<Boss>().Single();
        Assert.IsType<Boss_Goblin>(boss);
        Assert.Equal((1500.0, 10.0, 0), (boss.Hp, boss.Atk, boss.BossIndex));
        Assert.True(GameUIMgr.Instance!.UI_Top!.BossNotice!.ActiveSelf);
        w.Run(2.1);
        Assert.False(GameUIMgr.Instance!.UI_Top!.BossNotice!.ActiveSelf); // the warning goes by itself

        // The ranged boss keeps 70 percent of the hit points it is given and 60 percent of the
        // attack: 1500 becomes 1050 and 10 becomes 6.
        var ranged = w.Boss(Dragon, new Vector3(0, 3, 0), hp: 1500, atk: 10, still: false);
        Assert.Equal(1050, ranged.Hp, 6);
        Assert.Equal(6, ranged.Atk, 6);
    }

    [Fact]
    public void Boss_abilities_and_the_megaphone_lower_a_melee_boss_and_only_the_megaphone_a_ranged_one()
    {
        using var w = new BossWorld(setup: d =>
        {
            var set = d.AbilitySet[d.AbilityPreset];
            set[0] = new AbilityData { Ability = eABILITY.BossHpDecreased, Tier = eTIER.C }; // 5 %
            set[1] = new AbilityData { Ability = eABILITY.BossSpeedDown, Tier = eTIER.B };   // 5 %
        });
        w.W.Own(eARTIFACT.Megaphone);
        double m = w.W.Battle.GetArtifactValue(eARTIFACT.Megaphone);
        // A value of zero would let the comparisons below pass without showing any effect of the
        // artifact.
        Assert.True(m > 0);
        var melee = w.Boss(Goblin, new Vector3(0, 3, 0), hp: 1000, still: false);
        // The two percentages are added before they are applied. If m were 10 the boss would have
        // 1000 * (1 - 0.15) = 850, not the 855 that two separate cuts would give.
        Assert.Equal(1000 * (1 - (0.05 + m * 0.01)), melee.Hp, 3);
        Assert.Equal(melee.SpeedOrigin * 0.95f, melee.Speed, 5);
        var ranged = w.Boss(Dragon, new Vector3(0, 3, 0), hp: 1000, still: false);
        // The ranged cut to 700 comes first and the artifact then takes its share of that; with m
        // at 10 this would be 630. The ability's 5 percent is left out.
        Assert.Equal(700 * (1 - m / 100), ranged.Hp, 3);
        Assert.Equal(ranged.SpeedOrigin, ranged.Speed);
    }

    // height, stun applied, knockback applied, pull kept
    [Theory]
    [InlineData(1.3f, false)]
    [InlineData(1.2f, true)]
    [InlineData(0f, true)]
    public void Above_the_line_a_boss_refuses_stuns_knockbacks_and_pulls(float y, bool controlled)
    {
        using var w = new BossWorld();
        foreach (int kind in new[] { Goblin, Dragon })
        {
            var boss = w.Boss(kind, new Vector3(0, y, 0));
            // A refused stun must also put its marker away, and without calling the marker's end
            // event.
            var marker = PoolMgr.Instance!.StunObjPool.GetFromPool(0, boss.Transform)!;
            bool ended = false;
            marker.SetEvent(() => ended = true);
            boss.Stun(3f, marker);
            Assert.Equal(controlled, boss.IsStun);
            Assert.Equal(controlled, marker.SceneObject.ActiveSelf);
            // The first stun is cut to a third for both kinds, 3 s to 1 s. They differ only when a
            // stun is renewed through ResetStunTime.
            if (controlled) Assert.Equal(1f, boss.StunTime, 5);
            Assert.False(ended);

            bool pushed = false;
            boss.Knockback(0.5f, () => pushed = true);
            w.Host.Step(10);
            Assert.Equal(controlled, pushed);
            // The line is judged by height, so the pull has to be tried from the same height as
            // the stun and the push.
            boss.Transform.Position = new Vector3(0, y, 0); // back from the push

            var anchor = new SceneObject("Pull").Transform;
            boss.SetFollowTarget(anchor);
            w.Host.Step();
            Assert.Equal(controlled, boss.FollowTarget != null);
            boss.RemoveFollowTarget();
        }
    }

    [Fact]
    public void A_renewed_stun_is_a_third_for_a_melee_boss_and_whole_for_a_ranged_one()
    {
        using var w = new BossWorld();
        var melee = w.Boss(Goblin, Vector3.Zero);
        var ranged = w.Boss(Dragon, Vector3.Zero);
        melee.ResetStunTime(3f);
        ranged.ResetStunTime(3f);
        Assert.Equal(1f, melee.StunTime, 5);
        Assert.Equal(3f, ranged.StunTime, 5);
    }

    [Theory]
    [InlineData(11, 1.0)]
    [InlineData(12, 1.1)]
    public void The_frost_arrow_hits_bosses_harder_from_saved_level_12(int level, double factor)
    {
        using var w = new BossWorld(setup: d => d.SkillLevelData["FrostArrow"] = level);
        // The skill object passed with the hit decides the bonus. At level 12 a hit of 100 takes
        // 110 with this one and 100 with any other, as the second hit shows.
        var frost = w.Gm.SkillController.Skills[(int)eSKILL.FrostArrow]!;
        var other = w.Gm.SkillController.Skills[(int)eSKILL.MagicBall]!;
        var boss = w.Boss(Goblin, new Vector3(0, 3, 0), hp: 100_000);
        w.PlainHit(boss, 100, frost);
        Assert.Equal(100 * factor, 100_000 - boss.Hp, 6);
        double before = boss.Hp;
        w.PlainHit(boss, 100, other);
        Assert.Equal(100, before - boss.Hp, 6); // only the battle's frost arrow counts
    }

    [Fact]
    public void Boss_bonuses_add_the_rune_and_dagger_to_both_and_the_ability_to_a_melee_boss_only()
    {
        using var w = new BossWorld(setup: d =>
            d.AbilitySet[d.AbilityPreset][0] = new AbilityData { Ability = eABILITY.BossDamageBuff, Tier = eTIER.D }); // 5 %
        w.W.Rune(eRUNE_PROPERTY.DamageToBossIncrease, 10);
        w.W.Own(eARTIFACT.Dagger);
        double dagger = w.W.Battle.GetArtifactValue(eARTIFACT.Dagger);
        var melee = w.Boss(Goblin, new Vector3(0, 3, 0));
        var ranged = w.Boss(Dragon, new Vector3(0, 3, 0));
        // An ordinary enemy gives the base value without boss bonuses, so the test does not depend
        // on what else goes into it. The bonuses are added as plain points on top.
        var plain = w.W.Spawn(1000);
        double basis = plain.DamageBuffCalculator(eSKILL_PROPERTY.Normal, 100);
        Assert.Equal(basis + 10 + dagger + 5, melee.DamageBuffCalculator(eSKILL_PROPERTY.Normal, 100), 6);
        Assert.Equal(basis + 10 + dagger, ranged.DamageBuffCalculator(eSKILL_PROPERTY.Normal, 100), 6);
    }

    [Fact]
    public void Meteors_take_a_tenth_of_a_melee_boss_and_three_tenths_of_a_ranged_one_and_no_instant_death_works()
    {
        using var w = new BossWorld();
        var melee = w.Boss(Goblin, new Vector3(0, 3, 0), hp: 1000);
        var ranged = w.Boss(Dragon, new Vector3(0, 3, 0), hp: 1000);
        // The scripted draws keep chance out of the damage. A tenth of 1000 leaves 900; the ranged
        // boss starts at 700 and loses three tenths of that, 210.
        using (w.W.Script(1.0, 99.0)) melee.HitMeteor();
        using (w.W.Script(1.0, 99.0)) ranged.HitMeteor();
        Assert.Equal(900, melee.Hp, 3);
        Assert.Equal(700 - 210, ranged.Hp, 3);

        // Both instant death calls must do nothing to a boss, however large the damage passed in:
        // it stays active and its hit points do not move.
        melee.NormalEnemyDie(null, 1e9, eSKILL_PROPERTY.Normal);
        melee.JustDie();
        ranged.JustDie();
        Assert.True(melee.SceneObject.ActiveSelf && ranged.SceneObject.ActiveSelf);
        Assert.Equal(900, melee.Hp, 3);
    }

    // boss place, ranged, marker and dice polling, coins with Loot, castle heal with VictoryRecovery (percent)
    [Theory]
    [InlineData(0, false, true, 10, 50)]
    [InlineData(3, true, true, 100, 15)]
    [InlineData(4, false, false, 10, 50)]
    public void A_dead_boss_pays_by_place_and_base(int index, bool isRanged, bool dice, int coins, int heal)
    {
        using var w = new BossWorld();
        w.W.Own(eCARD.Loot);
        w.W.Own(eCARD.VictoryRecovery);
        var gm = w.Gm;
        // Starting at a tenth of the maximum leaves room for the largest heal, 50 percent, to show
        // in full.
        gm.CurrentHp = gm.MaxHp * 0.1;
        double hpBefore = gm.CurrentHp, coinBefore = gm.Coin;
        int kills = gm.BattlePoint;
        var achievement = w.W.Data.AchievementData[EnumName.Of(eACHIEVEMENT.KillBossEnemy)].CurrentValue;
        var boss = w.Boss(isRanged ? Dragon : Goblin, new Vector3(0.4f, 2, 0), hp: 10, index: index);
        w.PlainHit(boss, 1e6);

        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.Equal(coinBefore + coins, gm.Coin); // no ordinary kill coin
        Assert.Equal(hpBefore + gm.MaxHp * heal / 100.0, gm.CurrentHp, 3);
        Assert.Equal(kills + 1, gm.BattlePoint);
        Assert.Equal(achievement + 1, w.W.Data.AchievementData[EnumName.Of(eACHIEVEMENT.KillBossEnemy)].CurrentValue);
        Assert.Equal(dice, gm.BossDieReward!.ActiveSelf);
        if (dice) Assert.Equal(new Vector3(0.4f, 2, 0), gm.BossDieReward.Transform.Position);
        // The marker left at the place of death gives way to the dice within 1.6 s. For the boss
        // without dice, both must stay off.
        w.Run(1.6);
        Assert.Equal(dice, w.Front.BossReward_Dice!.SceneObject.ActiveSelf);
        Assert.False(gm.BossDieReward.ActiveSelf);
    }
}
