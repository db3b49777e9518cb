/*
 * Checks that display settings cannot change the course of a battle. Play autoplays one seeded
 * chapter to its finish panel and packs the result into an Outcome, whose record equality compares
 * two runs in one step. The second test covers the flying stat icons, with a random source that
 * has no draws to give.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class DisplaySwitchTests
{
    private readonly record struct Outcome(int Wave, int Kills, double Coin, double Hp, int Spins, int Picks, bool Clear, int Texts);

    private static Outcome Play(bool shown)
    {
        using var s = new ScreenWorld(play: true, seed: 4242, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
            KeyValueStore.SetInt("DAMAGE", shown ? 1 : 0);
            KeyValueStore.SetInt("Effect", shown ? 1 : 0);
        });
        Assert.Equal(shown, s.Gm.ShowDamageText);
        Assert.Equal(shown, s.Gm.ShowEffect);
        AutoPlayer.Reset();
        var finish = s.Front.FinishPanel!;
        int texts = 0;
        var numbers = PoolMgr.Instance!.DamageTextPool;
        Assert.True(s.RunUntil(() =>
        {
            AutoPlayer.Act();
            // The pool's list shrinks again as numbers vanish, so the peak count is kept rather
            // than the last one.
            texts = Math.Max(texts, numbers.ObjectList[0].Count);
            return finish.IsShown;
        }, 3600));
        var kills = s.Data.AchievementData[EnumName.Of(eACHIEVEMENT.KillEnemy)].CurrentValue;
        return new Outcome(s.Gm.WaveCtrl.Wave, kills, s.Gm.Coin, s.Gm.CurrentHp, AutoPlayer.Spins, AutoPlayer.Picks, finish.IsClear, texts);
    }

    [Fact]
    public void A_seeded_chapter_ends_the_same_with_damage_numbers_and_effects_on_or_off()
    {
        var on = Play(shown: true);
        var off = Play(shown: false);
        Assert.True(on.Texts > 0 && off.Texts == 0, $"numbers on screen: {on.Texts} / {off.Texts}");
        Assert.True(on.Kills > 0 && on.Spins > 0, on.ToString());
        // Texts differs by design, so it is zeroed before wave, kills, coins, hit points, spins
        // and picks are compared.
        Assert.Equal(on with { Texts = 0 }, off);
    }

    [Fact]
    public void The_flying_stat_icons_draw_nothing_from_the_battle_stream()
    {
        using var s = new ScreenWorld();
        var battle = new ScriptedRandom(); // any battle draw fails
        ScreenWorld.WithDraws(battle, () =>
        {
            s.Top.AddAtk(10);
            // Running past the delay lets the gain arrive while the scripted source is still in
            // place.
            s.RunGameTime(UI_Top.StatGainDelay + 1);
        });
        Assert.Equal(10, s.Gm.AtkBuff);
        Assert.Empty(battle.Asked);
    }
}
