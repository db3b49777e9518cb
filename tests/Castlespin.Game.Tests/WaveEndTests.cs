/*
 * Runs a battle in a BattleWorld up to the change of wave and checks what the wave's end does to
 * coins, castle health and attack. The big theory installs one effect at a time, lets the timer
 * expire and compares the values with those before. Fire is held and the regular healing call
 * cancelled, so that differences come from the wave's end alone. The second test repeats the
 * change to see a timed buff renewed.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WaveEndTests
{
    /// <summary>
    /// Public because the public theory takes it as a parameter. A new member needs an arm in the
    /// setup switch below, otherwise it silently runs like None.
    /// </summary>
    public enum Effect { None, PiggyBank, GoldBagFew, GoldBagMany, WaveOfLife, AccumulatedRage, IronHammer, BarrierHeal, SecretWeapon, CoinBoxEnds, CoinBoxGoesOn, LockEnds, LockGoesOn }

    /// <summary>
    /// Replaces the artifact's whole saved state, whereas the card overload only raises the level
    /// of a state that already exists.
    /// </summary>
    private static void Own(BattleWorld w, eARTIFACT a) => w.Data.ArtifactData[EnumName.Of(a)] = new ArtifactState { Level = 1, Count = 1 };
    private static void Own(BattleWorld w, eCARD c) => w.Gm.CardController.CardState[c].Level = 1;

    // wave 1 pays 4 coins at its end; the castle starts at 1500 and is lowered to 1000 so that heals show
    [Theory]
    [InlineData(Effect.None, 30, 4, 0, 0)]
    [InlineData(Effect.PiggyBank, 30, 4 + 10, 0, 0)]       // value 10 at level 1
    [InlineData(Effect.GoldBagFew, 30, 4 + 1, 0, 0)]       // 34 × 2 % is 0.68: at least 1
    [InlineData(Effect.GoldBagMany, 400, 4 + 8, 0, 0)]     // 404 × 2 % is 8.08 (below the 500-coin mission)
    [InlineData(Effect.WaveOfLife, 30, 4, 4 * 15, 0)]      // 1 % at 15, 10, 5 and 0 seconds left
    [InlineData(Effect.AccumulatedRage, 30, 4, 0, 1)]
    [InlineData(Effect.IronHammer, 30, 4, 75, 0)]          // 5 % of 1500
    [InlineData(Effect.BarrierHeal, 30, 4, 45, 0)]         // a 3 % rune
    [InlineData(Effect.SecretWeapon, 30, 4, 0, 0)]
    [InlineData(Effect.CoinBoxEnds, 30, 4 + 44, 0, 0)]     // the wave's 4 coins go into the box too, then the box pays
    [InlineData(Effect.CoinBoxGoesOn, 30, 4, 0, 0)]
    [InlineData(Effect.LockEnds, 30, 4, 0, 30)]
    [InlineData(Effect.LockGoesOn, 30, 4, 0, 0)]
    public void The_end_of_a_wave(Effect effect, double coins, double coinGain, double heal, double atkGain)
    {
        using var w = new BattleWorld(tutorialClear: false); // the castle takes no hits meanwhile
        w.Enter();
        w.HoldFire();
        var gm = w.Gm;
        var waves = w.Waves;
        gm.CancelCall(nameof(GameMgr.AddHpAbility)); // only the wave's own heals
        gm.Coin = coins;
        gm.CurrentHp = 1000;
        int startTime = 0;
        switch (effect)
        {
            case Effect.PiggyBank: Own(w, eARTIFACT.PiggyBank); break;
            case Effect.GoldBagFew or Effect.GoldBagMany: Own(w, eARTIFACT.GoldBag); break;
            // Starting at 16 lets the countdown pass 15, 10 and 5 before it reaches 0. That makes
            // four heals of 15, 1 % of 1500 each. The other effects start at 0, so their wave ends
            // at once.
            case Effect.WaveOfLife: Own(w, eCARD.WaveOfLife); startTime = 16; break;
            case Effect.AccumulatedRage: Own(w, eCARD.AccumulatedRage); break;
            case Effect.IronHammer: Own(w, eARTIFACT.IronHammer); break;
            case Effect.BarrierHeal: w.Battle.CurrentRuneValue[eRUNE_PROPERTY.BarrierHealOnWaveClear] = 3; break;
            case Effect.SecretWeapon: Own(w, eCARD.SecretWeapon); break;
            case Effect.CoinBoxEnds or Effect.CoinBoxGoesOn:
                gm.CoinBox = 40;
                // The counter drops by one at the wave's end. From 1 it reaches 0 and the box pays
                // out; from 2 it stays closed with 1 wave left. LockWaveCount is set up the same
                // way.
                gm.CoinBoxWaveCount = effect == Effect.CoinBoxEnds ? 1 : 2;
                break;
            case Effect.LockEnds or Effect.LockGoesOn: gm.LockWaveCount = effect == Effect.LockEnds ? 1 : 2; break;
        }
        // Read after the setup and before the wave ends, so that atkGain measures only what the
        // wave's end adds.
        double atk = gm.AtkBuff;
        waves.RemainTime = startTime;
        Assert.True(w.RunUntil(() => waves.Wave == 2, 30));

        Assert.Equal(coins + coinGain, gm.Coin, 6);
        Assert.Equal(1000 + heal, gm.CurrentHp, 3);
        // One decimal is enough precision because the buff starts to run down as soon as the wave
        // begins.
        Assert.Equal(effect == Effect.SecretWeapon ? 5f : 0f, gm.WaveStartAttackBuff, 1);
        var bottom = w.Ui.UI_Bottom;
        switch (effect)
        {
            case Effect.PiggyBank: Assert.Equal("+10", bottom.PigBank!.Text); break;
            case Effect.GoldBagFew: Assert.Equal("+1", bottom.GoldBag!.Text); break;
            case Effect.CoinBoxEnds: Assert.Equal((0, 0.0), (gm.CoinBoxWaveCount, gm.CoinBox)); break;
            case Effect.CoinBoxGoesOn: Assert.Equal((1, 44.0), (gm.CoinBoxWaveCount, gm.CoinBox)); break;
            case Effect.LockEnds: Assert.Equal(0, gm.LockWaveCount); break;
            case Effect.LockGoesOn: Assert.Equal(1, gm.LockWaveCount); break;
        }
        // the lock's reward lands after the top bar's stat animation
        w.RunGameTime(UI_Top.StatGainDelay + 0.5);
        Assert.Equal(atk + atkGain, gm.AtkBuff, 6);
    }

    [Fact]
    public void The_secret_weapon_is_armed_again_at_every_wave_and_runs_out_in_five_seconds()
    {
        using var w = new BattleWorld(tutorialClear: false);
        w.Enter();
        w.HoldFire();
        w.Gm.CardController.CardState[eCARD.SecretWeapon].Level = 1;
        var waves = w.Waves;
        // The second pass is the real proof: the buff has already run out once and must return to
        // 5 at wave 3.
        for (int wave = 2; wave <= 3; wave++)
        {
            waves.RemainTime = 0;
            Assert.True(w.RunUntil(() => waves.Wave == wave, 3));
            Assert.Equal(5f, w.Gm.WaveStartAttackBuff, 1);
            // Slightly longer than the buff's five seconds. It may end below zero, so the check is
            // for at most 0.
            w.RunGameTime(5.1);
            Assert.True(w.Gm.WaveStartAttackBuff <= 0);
        }
    }
}
