/*
 * Tests the castle's side of battle in GameMgr: damage, shield, reflection, maximum hit points,
 * coins and game speed. Each test enters a BattleWorld, sets the few fields its case needs, calls
 * one GameMgr method and reads the result back. Where a hit is rolled, GameRandom.Source is
 * replaced first, so that the spread and any chance are known numbers. The castle starts with 1500
 * of 1500 hit points, which the expected values rest on.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// The random source is static and replaced by these tests, so they must not run beside others that
/// use it.
/// </summary>
[Collection("Engine")]
public class CastleTests
{
    /// <summary>
    /// Cases come in pairs around a limit: just below half and exactly half, shield smaller than
    /// and equal to the hit, castle left at exactly zero and one point under it.
    /// </summary>
    public enum Case { Spread, IronWallBelowHalf, IronWallAtHalf, ShieldFirst, ShieldEqual, ExactlyZero, BelowZero, TutorialNotCleared, AfterTheEnd }

    // castle 1500 / 1500 unless the case sets it
    [Theory]
    [InlineData(Case.Spread, 100, 1.1, 1390, false, "-110")]
    [InlineData(Case.IronWallBelowHalf, 100, 1.0, 650, false, "-50")]
    [InlineData(Case.IronWallAtHalf, 100, 1.0, 650, false, "-100")]
    [InlineData(Case.ShieldFirst, 100, 1.0, 1450, false, "-50")]
    [InlineData(Case.ShieldEqual, 100, 1.0, 1500, false, "-0")]
    [InlineData(Case.ExactlyZero, 100, 1.0, 0, false, "-100")]
    [InlineData(Case.BelowZero, 100, 1.0, 0, true, "-100")]
    [InlineData(Case.TutorialNotCleared, 100, 1.0, 1500, false, "-100")]
    [InlineData(Case.AfterTheEnd, 100, 1.0, 1500, true, "")]
    public void Castle_hit(Case c, double damage, double spread, double hpAfter, bool finished, string number)
    {
        using var world = new BattleWorld(tutorialClear: c != Case.TutorialNotCleared);
        world.Enter(play: false);
        var gm = world.Gm;
        switch (c)
        {
            case Case.IronWallBelowHalf:
                // Both iron wall cases end at 650: from 700 the hit is halved to 50, while from
                // 750, exactly half of 1500, the full 100 lands. The number shown is what tells
                // them apart.
                gm.CardController.CardState[eCARD.IronWallDefense].Level = 1;
                gm.CurrentHp = 700;
                break;
            case Case.IronWallAtHalf:
                gm.CardController.CardState[eCARD.IronWallDefense].Level = 1;
                gm.CurrentHp = 750;
                break;
            case Case.ShieldFirst:
            case Case.ShieldEqual:
                // A shield of 50 lets 50 of the 100 through, leaving 1450. A shield of 100 absorbs
                // it all, and the hit still shows as -0.
                gm.ShieldCurrentHp = gm.MaxShieldHp = c == Case.ShieldFirst ? 50 : 100;
                gm.WallShield.SceneObject.SetActive(true);
                gm._shieldHpBar.SceneObject.SetActive(true);
                break;
            case Case.ExactlyZero:
            case Case.BelowZero:
                // 100 minus 100 leaves zero and the game goes on; 99 minus 100 falls below zero
                // and ends it.
                gm.CurrentHp = c == Case.ExactlyZero ? 100 : 99;
                break;
            case Case.AfterTheEnd:
                gm.IsFinish = true;
                break;
        }
        bool finishedBefore = gm.IsFinish;
        // The spread multiplies the damage: 100 at 1.1 takes 110 and leaves 1390.
        GameRandom.Source = new ScriptedRandom(spread);
        int shownBefore = world.Ui.HpPool.ShownCount;

        gm.Hit(damage, null);

        Assert.Equal(hpAfter, gm.CurrentHp, 3);
        if (hpAfter == 0) Assert.Equal("0/1500", gm._hpBar.Text); // a lost castle reads 0, never the overshoot
        Assert.Equal(finished, gm.IsFinish);
        // Comparing the count proves that no number appeared, since LastText could still hold an
        // older one.
        if (number == "") Assert.Equal(shownBefore, world.Ui.HpPool.ShownCount);
        else Assert.Equal(number, world.Ui.HpPool.LastText);
        if (c is Case.ShieldFirst or Case.ShieldEqual)
        {
            // A used-up shield hides itself and its bar, and the plain wall must be showing.
            Assert.Equal(0, gm.ShieldCurrentHp);
            Assert.False(gm.WallShield.SceneObject.ActiveSelf);
            Assert.False(gm._shieldHpBar.SceneObject.ActiveSelf);
            Assert.True(gm._wall.SceneObject.ActiveSelf);
        }
        if (c == Case.BelowZero && !finishedBefore) Assert.True(gm.UseRevive); // the first loss offers the revive
    }

    [Fact]
    public void A_reflected_hit_spares_the_castle_and_strikes_the_attacker()
    {
        using var world = new BattleWorld();
        world.Enter();
        // Lets the wave bring out an enemy, as the next line needs one to act as the attacker.
        world.RunGameTime(0.1);
        var enemy = world.Gm.EnableEnemies[0];
        double before = enemy.Hp;
        world.Battle.CurrentRuneValue[eRUNE_PROPERTY.BarrierReflectDamageChance] = 30;
        // A roll of 29 lies under the chance of 30, so the hit is reflected.
        GameRandom.Source = new LenientRandom(1.0, 29);

        world.Gm.Hit(10, enemy);

        Assert.Equal(world.Gm.MaxHp, world.Gm.CurrentHp);
        Assert.True(enemy.Hp < before);

        // no attacker: nothing to reflect on, and no chance is drawn
        GameRandom.Source = new ScriptedRandom(1.0);
        world.Gm.Hit(10, null);
        Assert.Equal(world.Gm.MaxHp - 10, world.Gm.CurrentHp, 6);
    }

    [Fact]
    public void Fixed_damage_still_applies_after_the_end()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        world.Gm.IsFinish = true;
        // JustHit takes exactly 200 from 1500 even though the game is finished, whereas Hit in the
        // same state does nothing.
        world.Gm.JustHit(200);
        Assert.Equal(1300, world.Gm.CurrentHp);
    }

    [Theory]
    [InlineData(-10, 1350, 1300, 1300)] // below the new maximum: unchanged
    [InlineData(-10, 1350, 1450, 1350)] // above it: cut to it
    [InlineData(10, 1650, 1000, 1150)]  // a rise lifts the castle by the gain
    public void Max_hp_changes_by_a_share_of_the_original(double per, double maxAfter, double hp, double hpAfter)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        world.Gm.CurrentHp = hp;
        // Ten percent of 1500 is 150, so the maximum becomes 1350 or 1650. On a rise the current
        // value gains the same 150, from 1000 to 1150.
        world.Gm.AddMaxHp(per);
        Assert.Equal(maxAfter, world.Gm.MaxHp, 3);
        Assert.Equal(hpAfter, world.Gm.CurrentHp, 3);
    }

    [Fact]
    public void Coin_gains_feed_the_coin_box_and_the_golden_sword()
    {
        using var world = new BattleWorld();
        world.Data.ArtifactData["GoldenSword"].Level = 1;
        world.Enter(play: false);
        var gm = world.Gm;
        double value = world.Battle.GetArtifactValue(eARTIFACT.GoldenSword);
        double coins = gm.Coin, atk = gm.AtkBuff;
        // The box is given two waves to run, so that the gain below is also added to it.
        gm.CoinBoxWaveCount = 2;

        gm.AddCoin(100);
        Assert.Equal(coins + 100, gm.Coin);
        Assert.Equal(100, gm.CoinBox);
        // Attack rises by the artifact's value in percent of the coins gained; for 100 coins that
        // is the value itself.
        Assert.Equal(atk + value * 0.01f * 100, gm.AtkBuff, 6);

        gm.DecreasedCoin(100);
        Assert.Equal(coins, gm.Coin);
        // Spending takes back the same amount of attack, so the bonus follows the coins held. The
        // float factor calls for a tolerance.
        Assert.Equal(atk, gm.AtkBuff, 6);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(2f, 3f)]
    [InlineData(3f, 1f)]
    public void Speed_follows_the_game_step(float step, float speed)
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        world.Data.GameStep = step;
        Assert.Equal(speed, world.Gm.GetSpeed());
        // Quick play overrides the step, so the speed is 6 whichever row is running.
        world.Gm.WaveCtrl.CanQuickPlay = true;
        Assert.Equal(6f, world.Gm.GetSpeed());
    }
}
