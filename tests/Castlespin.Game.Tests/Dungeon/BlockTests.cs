/*
 * Tests how dungeon blocks take damage, pay rewards and end a run. World builds a six-block field
 * that does not fire by itself, so hit points change only through the hits and markers a test
 * applies. PlainHit fixes the random draws, which makes the damage exact. Rewards gather in
 * Ctrl.DungeonReward while blocks break; a clear adds the fragments, and a fail empties the list.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

/// <summary>The block field on a fixture of three rows of two (lines 2, 1 and 0 from the top), nothing firing.</summary>
[Collection("Engine")]
public class BlockTests
{
    /// <summary>
    /// Three rows of two blocks, so Blocks has six entries and the gem draws below need six values,
    /// one per block.
    /// </summary>
    private static readonly (int, int) Fixture = (3, 2);
    /// <summary>
    /// A draw of 5 leaves a block without a gem, while the tests use 0 to make one.
    /// </summary>
    private static readonly double[] NoGems = [5, 5, 5, 5, 5, 5];

    private static DungeonWorld World(int level = 1, double[]? gems = null, Action<GameData>? setup = null)
        => new(level, fixture: Fixture, holdFire: true, gemDraws: gems ?? NoGems, setup: setup);

    // level, hit points of lines 0, 1 and 2
    [Theory]
    [InlineData(1, 10000.0, 14000.0, 18000.0)]
    [InlineData(2, 29281.7, 40994.4, 52707.1)]
    public void The_rows_get_the_level_base_and_40_percent_more_per_line_with_the_top_row_toughest(int level, double l0, double l1, double l2)
    {
        using var w = World(level);
        Assert.Equal([2, 1, 0], w.Field._blockLines.Select(l => l._blockEnemies[0].Line));
        foreach (var (line, hp) in new[] { (0, l0), (1, l1), (2, l2) })
            Assert.All(w.Line(line), b => Assert.Equal(hp, b.Hp, 0.5));
        Assert.Equal(6, w.Gm.EnableEnemies.Count);
        Assert.Equal(Util.GetConvertValue(w.Line(2)[0].Hp), w.Line(2)[0]._hpTxt!.Text);
        // The bounty button belongs to chapter battles, so no call for it may be waiting in a
        // dungeon.
        Assert.False(w.Gm.WantedCtrl.IsCallPending(nameof(WantedCtrl.ShowWantedBtn)));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 32)]
    public void A_broken_block_pays_its_line_in_coins_and_counts_no_kill_point_or_mission(bool luck, int coins)
    {
        using var w = World();
        // On a block the card adds 2 coins, 30 becoming 32, whereas it doubles the single coin of
        // an ordinary enemy.
        if (luck) w.Gm.CardController.CardState[eCARD.BattlefieldLuck] = new CardInfo(eCARD.BattlefieldLuck, null) { Level = 1 };
        var gm = w.Gm;
        double before = gm.Coin;
        int kills = w.Data.KillCount, points = gm.BattlePoint;
        int missions = gm.InGameMissionData[eMISSION_LIST.Kill50Enemies].CurrentCount;
        var block = w.Line(2)[0];
        w.PlainHit(block, 1e9);
        Assert.False(block.SceneObject.ActiveSelf);
        Assert.DoesNotContain(block, gm.EnableEnemies);
        Assert.Equal(before + coins, gm.Coin);
        // Kill count, battle points and the kill mission are compared with their values before the
        // hit, because breaking a block must leave all three alone.
        Assert.Equal((kills, points, missions), (w.Data.KillCount, gm.BattlePoint, gm.InGameMissionData[eMISSION_LIST.Kill50Enemies].CurrentCount));
        Assert.Empty(w.Ctrl.DungeonReward);
    }

    [Fact]
    public void A_gem_block_shows_its_bonus_and_adds_ten_gems_when_broken()
    {
        using var w = World(gems: [5, 0, 5, 5, 5, 5]);
        var plain = w.Line(2)[0];
        var gem = w.Line(2)[1];
        Assert.Equal((eASSET.None, false), (plain.Bonus, plain._bonusSpr!.SceneObject.ActiveSelf));
        Assert.Equal((eASSET.Gem, 10, true, "10"), (gem.Bonus, gem.BonusAmount, gem._bonusSpr!.SceneObject.ActiveSelf, gem._bonusTxt!.Text));
        w.PlainHit(gem, 1e9);
        Assert.Equal(10, w.Ctrl.DungeonReward[eASSET.Gem]);
    }

    [Fact]
    public void A_block_hit_has_no_resistance_or_fragment_bonus_always_the_early_wave_rune_and_credits_the_skill()
    {
        // Fragments are switched on and plentiful, so a fragment bonus leaking into block hits
        // would push the damage above the expected 1500.
        using var w = World(setup: d =>
        {
            d.BlockFragmentOnOff = true;
            d.BlockFragment = 100;
        });
        w.World.Battle.CurrentRuneValue[eRUNE_PROPERTY.DamageIncreaseUntilWave10] = 50;
        var gm = w.Gm;
        var ball = gm.SkillController.Skills[(int)eSKILL.MagicBall]!;
        var block = w.Line(0)[0];
        w.PlainHit(block, 1000, ball);
        Assert.Equal(10000 - 1500, block.Hp, 6);
        Assert.Equal(Util.GetConvertValue(block.Hp), block._hpTxt!.Text);
        // The same 1500 is credited to the skill passed in; the next hit passes null and has no
        // skill to credit.
        Assert.Equal(1500, gm.SkillController.SelectSkills[ball].TotalDamage, 6);

        // a critical: spread 1, the roll under the chance
        GameRandom.Source = new ScriptedRandom(1.0, 0.0);
        block.Hit(null, 1000, eSKILL_PROPERTY.Fire);
        double d = 1500 + 1500 * (gm.CriticalAtkBuff * 0.01f);
        // A critical adds a second share d, raised by the critical bonus, and one percent of d on
        // top. With a bonus of 0 that is 1500 + 1500 + 15 = 3015.
        Assert.Equal(8500 - (1500 + d + d * 0.01), block.Hp, 6);
    }

    [Fact]
    public void Blocks_refuse_stuns_with_the_end_action_run_ignore_slows_and_pushes_and_take_burn_and_bleeding()
    {
        using var w = World();
        var block = w.Line(1)[0];
        var at = block.Transform.Position;
        var marker = PoolMgr.Instance!.StunObjPool.GetFromPool(0, block.Transform)!;
        bool ended = false;
        marker.SetEvent(() => ended = true);
        block.Stun(2f, marker);
        // The refused stun still runs the marker's end action and switches the marker off at once,
        // so whoever waits for the stun to end is not left hanging.
        Assert.True(ended);
        Assert.False(marker.SceneObject.ActiveSelf);
        Assert.False(block.IsStun);
        block.Slow(2f, 0.5f);
        block.Knockback(1f, null);
        Assert.Equal(at, block.Transform.Position);

        var pool = PoolMgr.Instance.ProjectilePool;
        var ball = w.Gm.SkillController.Skills[(int)eSKILL.MagicBall]!;
        foreach (var kind in new[] { ePROJECTILE.FireSpark, ePROJECTILE.Bleeding })
        {
            // The tick markers share the projectile pool, and the enum value is the index of their
            // template, hence the cast.
            var tick = (TickMarker)pool.GetFromPool((int)kind, block.Transform)!;
            tick.SetTarget(block);
            tick.SetTimer(1.2f);
            tick.SetDamage(100);
            tick.SetSkillObj(ball);
            Assert.Equal(block.Transform.Position, tick.Transform.Position);
        }
        // Slightly longer than the 1.2 second timers, so both markers run to their end.
        w.World.RunGameTime(1.3);
        // Allows four ticks of 100 over the two markers, each with a spread from 0.8 to 1.2:
        // between 480 and 320 damage, with 1 to spare at both ends.
        Assert.InRange(block.Hp, 14000 - 4 * 100 * 1.2 - 1, 14000 - 4 * 100 * 0.8 + 1);
    }

    [Fact]
    public void The_last_block_clears_once_and_unlocks_the_next_level()
    {
        using var w = World();
        var blocks = w.Blocks;
        foreach (var b in blocks.Take(5)) w.PlainHit(b, 1e9);
        // Five of six blocks are gone here, which shows that the run waits for the last one.
        Assert.False(w.Ctrl.IsFinish);
        w.PlainHit(blocks[5], 1e9);
        Assert.True(w.Ctrl.IsFinish);
        Assert.Equal([eASSET.BlockFragment], w.Ctrl.DungeonReward.Keys);
        // The clear pays level * 10 + 150 fragments, so 160 at level 1.
        Assert.Equal(160, w.Ctrl.DungeonReward[eASSET.BlockFragment]);
        Assert.Equal(1, w.Data.BlockDungeonLevel);
        Assert.True(w.Panel.IsShown);
        Assert.Equal("던전 클리어!", w.Panel._headerTxt!.Text);
        // a fail after the clear keeps what the panel lists
        w.Ctrl.Fail();
        Assert.Equal(160, w.Ctrl.DungeonReward[eASSET.BlockFragment]);
    }

    // level chosen, highest cleared before, after
    [Theory]
    [InlineData(5, 4, 5)]
    [InlineData(3, 5, 5)]
    [InlineData(7, 4, 4)]
    public void A_clear_unlocks_only_the_level_after_the_highest(int chosen, int cleared, int after)
    {
        // Level 5 after 4 moves the record to 5, replaying 3 keeps 5, and jumping to 7 with 4
        // cleared keeps 4. The fragments follow the chosen level in each case, for example 7 * 10
        // + 150 = 220.
        using var w = World(chosen, setup: d => d.BlockDungeonLevel = cleared);
        foreach (var b in w.Blocks) w.PlainHit(b, 1e12);
        Assert.Equal(after, w.Data.BlockDungeonLevel);
        Assert.Equal(chosen * 10 + 150, w.Ctrl.DungeonReward[eASSET.BlockFragment]);
    }

    [Fact]
    public void A_block_carried_into_the_line_fails_the_run_once_and_drops_the_gathered_rewards()
    {
        using var w = World(gems: [0, 5, 5, 5, 5, 5]);
        int keys = w.Data.BlockKey;
        w.PlainHit(w.Line(2)[0], 1e9);
        // A gem is gathered first; otherwise the empty list after the fail would prove nothing.
        Assert.Equal(10, w.Ctrl.DungeonReward[eASSET.Gem]);
        // Places the rows just above the fail line, so the field's own movement has to carry a
        // block across within the 5 seconds.
        w.Field._blockLineTrs!.Position = new Vector3(0f, BattleTemplates.BlockFailLineY + 1.25f, 0f);
        Assert.True(w.World.RunUntil(() => w.Ctrl.IsFinish, 5));
        Assert.Empty(w.Ctrl.DungeonReward);
        Assert.Equal("던전 종료", w.Panel._headerTxt!.Text);
        // The finished run stops game time, so a test that goes on must step frames instead of
        // waiting for game time to pass.
        Assert.Equal(0f, GameTime.Scale);
        // the other rows reach the line later: nothing more happens
        w.Field._blockLineTrs.Position = new Vector3(0f, BattleTemplates.BlockFailLineY, 0f);
        w.World.Step(3);
        // Breaking all blocks after the fail must not count as a clear: no reward, no key spent
        // and no level unlocked.
        foreach (var b in w.Blocks) w.PlainHit(b, 1e9);
        Assert.Empty(w.Ctrl.DungeonReward);
        Assert.Equal(keys, w.Data.BlockKey);
        Assert.Equal(0, w.Data.BlockDungeonLevel);
    }

    [Fact]
    public void Kill_cards_and_blasts_work_on_blocks()
    {
        using var w = World();
        var gm = w.Gm;
        foreach (var card in new[] { eCARD.KillBonus, eCARD.ChainReaction })
            gm.CardController.CardState[card] = new CardInfo(card, null) { Level = 1 };
        w.Data.ArtifactData[EnumName.Of(eARTIFACT.Dynamite)] = new ArtifactState { Level = 50, Count = 1 };
        // Guards the setup: with a value of 0 the dynamite roll of 0 could not succeed and the
        // blast check below would fail for the wrong reason.
        Assert.True(w.World.Battle.GetArtifactValue(eARTIFACT.Dynamite) > 0);
        var block = w.Line(0)[0];
        var pool = PoolMgr.Instance!.ProjectilePool;
        int Active(ePROJECTILE kind) => pool.ObjectList[(int)kind].Count(p => p.SceneObject.ActiveSelf);
        // Projectiles already active are counted first, so the check looks at the increase caused
        // by this one kill.
        int blasts = Active(ePROJECTILE.Explosion), near = Active(ePROJECTILE.NearAttack);
        // spread 1, no critical, then the dynamite's roll 0 and the chain reaction's roll 0
        GameRandom.Source = new ScriptedRandom(1.0, 99.0, 0, 0);
        block.Hit(null, 1e9, eSKILL_PROPERTY.Normal);
        // With the kill bonus card owned, a broken block does advance the card's own counter,
        // unlike the saved kill count.
        Assert.Equal(1, gm.KillCount);
        Assert.Equal((blasts + 1, near + 1), (Active(ePROJECTILE.Explosion), Active(ePROJECTILE.NearAttack)));
    }
}
