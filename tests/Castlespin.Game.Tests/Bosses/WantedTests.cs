/*
 * Covers the bounty boss from offer to outcome. WantedCtrl schedules ShowWantedBtn, the button
 * opens a popup, and accepting it calls the boss. Killing the boss pays coins and raises the step
 * that sets the next reward and hit points, while a boss that reaches the wall damages the castle
 * and raises nothing. When the boss leaves the field the next offer is scheduled, unless the game
 * has ended. Most tests take the boss from its pool through Spawn and leave out the button and
 * popup.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WantedTests
{
    /// <summary>
    /// The name under which the offer is scheduled, so a pending call means that the bounty has not
    /// been offered yet.
    /// </summary>
    private const string Offer = nameof(WantedCtrl.ShowWantedBtn);

    /// <summary>
    /// Zero attack, so any damage to the castle comes from something other than the boss's attack
    /// value.
    /// </summary>
    private static WantedBoss Spawn(BossWorld w, float y = 3f, double hp = 1000)
    {
        var boss = PoolMgr.Instance!.GetWantedBoss(new Vector3(0, y, 0))!;
        boss.InitData(hp, 0);
        return boss;
    }

    // chapter (from 1), bounties beaten, coins
    [Theory]
    [InlineData(1, 0, 32)]
    [InlineData(1, 1, 47)]
    [InlineData(1, 2, 81)]
    [InlineData(34, 0, 69)]
    [InlineData(34, 2, 180)]
    [InlineData(34, 4, 485)]
    public void The_reward_grows_with_each_bounty_beaten_and_with_the_chapter(int chapter, int beaten, int coins)
    {
        using var w = new BossWorld(setup: d => d.CurrentChapter = chapter - 1);
        var wanted = w.Gm.WantedCtrl;
        wanted._bossLv = beaten;
        // The cast drops the fraction, so the expected values are whole coins rounded down.
        Assert.Equal(coins, (int)wanted.GetCoin());
    }

    [Fact]
    public void The_hit_points_take_the_chapter_entries_in_turn_and_stay_at_the_fifth()
    {
        using var w = new BossWorld();
        var wanted = w.Gm.WantedCtrl;
        var hp = w.W.Chapter._hpData;
        // Steps 5 to 7 lie beyond the last entry used and must repeat the value of step 4 instead
        // of reading on.
        for (int lv = 0; lv < 8; lv++)
        {
            wanted._bossLv = lv;
            Assert.Equal(hp[Math.Min(lv, 4)] * 6 + 2000, wanted.GetHp());
        }
        wanted._bossLv = 6;
        wanted.SpawnBoss();
        // The boss must also be listed among the active enemies, and just once.
        var boss = Assert.Single(w.Gm.EnableEnemies.OfType<WantedBoss>());
        Assert.Equal(hp[4] * 6 + 2000, boss.Hp);
        Assert.InRange(boss.Transform.Position.X, -2.2f, 2.2f);
        Assert.InRange(boss.Transform.Position.Y, 4.9f, 5.2f);
    }

    [Fact]
    public void A_chapter_offers_a_bounty_at_100_s_and_again_100_s_after_the_boss_leaves_but_not_after_the_end()
    {
        using var w = new BossWorld();
        var wanted = w.Gm.WantedCtrl;
        w.Run(99.9);
        Assert.True(wanted.IsCallPending(Offer));
        // 99.9 and 0.2 seconds bracket the 100 second mark; a call no longer pending has been
        // made.
        w.Run(0.2);
        Assert.False(wanted.IsCallPending(Offer));

        // No offer is pending at this point, so the one seen after the kill was scheduled by the
        // boss leaving.
        var boss = Spawn(w);
        w.PlainHit(boss, 1e9);
        Assert.False(boss.SceneObject.ActiveSelf);
        Assert.True(wanted.IsCallPending(Offer));
        w.Run(99.9);
        Assert.True(wanted.IsCallPending(Offer));
        w.Run(0.2);
        Assert.False(wanted.IsCallPending(Offer));

        var late = Spawn(w);
        w.Gm.IsFinish = true;
        // Switched off without a hit: leaving the field is what would schedule an offer, and the
        // finished game must stop it.
        late.SceneObject.SetActive(false);
        Assert.False(wanted.IsCallPending(Offer));
    }

    [Fact]
    public void Closing_the_offer_keeps_the_button_and_accepting_hides_it_and_calls_the_boss()
    {
        using var w = new BossWorld();
        var bottom = GameUIMgr.Instance!.UI_Bottom!;
        w.Gm.WantedCtrl.ShowWantedBtn();
        Assert.True(bottom._wantedBtn!.ActiveSelf);
        bottom.OnClickWanted();
        var popup = w.Front._wantedPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        popup.OnClickClose();
        Assert.True(bottom._wantedBtn.ActiveSelf);
        // Closing the popup is not accepting, so no boss may have appeared.
        Assert.Empty(w.Gm.EnableEnemies.OfType<WantedBoss>());
        bottom.OnClickWanted();
        popup.OnClickChallenge();
        Assert.False(bottom._wantedBtn.ActiveSelf);
        Assert.Single(w.Gm.EnableEnemies.OfType<WantedBoss>());
    }

    [Fact]
    public void A_kill_pays_the_offered_reward_and_the_boss_cards_then_raises_the_step()
    {
        using var w = new BossWorld();
        w.W.Own(eCARD.Loot);
        w.W.Own(eCARD.VictoryRecovery);
        var gm = w.Gm;
        var wanted = gm.WantedCtrl;
        var tutorial = w.Front._tutorialPanel!;
        tutorial.CanHeroCard = false;
        // Half health leaves room for the healing to show; a full castle would hide it.
        gm.CurrentHp = gm.MaxHp * 0.5;
        double coins = gm.Coin;
        int missions = gm.InGameMissionData[eMISSION_LIST.Kill3WantedEnemies].CurrentCount;

        var boss = Spawn(w);
        // Instant death, the normal enemies' death and knockback must all leave the boss
        // untouched, so that an ordinary hit is the one that ends it below.
        boss.JustDie();
        boss.NormalEnemyDie(null, 1e9, eSKILL_PROPERTY.Normal);
        boss.Knockback(2f, null);
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal(3f, boss.Transform.Position.Y);

        w.PlainHit(boss, 1e9);
        Assert.False(boss.SceneObject.ActiveSelf);
        // 32 is the reward in chapter 1 with no bounty beaten. The two owned cards account for the
        // other 100 coins and for the healing from 50 to 65 percent.
        Assert.Equal(coins + 100 + 32, gm.Coin);
        Assert.Equal(gm.MaxHp * 0.65, gm.CurrentHp, 3);
        Assert.Equal(1, wanted.BossLv);
        Assert.Equal(missions + 1, gm.InGameMissionData[eMISSION_LIST.Kill3WantedEnemies].CurrentCount);
        Assert.DoesNotContain(boss, gm.EnableEnemies);
        Assert.True(tutorial.CanHeroCard);
        Assert.Same(boss, Spawn(w)); // back in its own pool
        // With one bounty beaten the offer has moved from 32 to 47 coins.
        Assert.Equal(47, (int)wanted.GetCoin());
    }

    [Fact]
    public void At_the_wall_it_blows_up_for_8_to_12_percent_of_the_current_hit_points_and_counts_nothing()
    {
        using var w = new BossWorld();
        var gm = w.Gm;
        // Below full health a share of the current hit points differs from a share of the maximum:
        // 8 to 12 percent of 60 is 4.8 to 7.2 percent of the maximum.
        gm.CurrentHp = gm.MaxHp * 0.6;
        double before = gm.CurrentHp;
        int kills = gm.GameData.KillCount, points = gm.BattlePoint;
        int missions = gm.InGameMissionData[eMISSION_LIST.Kill3WantedEnemies].CurrentCount;
        var boss = Spawn(w, y: -0.6f);
        Assert.True(w.Host.RunUntil(() => !boss.SceneObject.ActiveSelf, 10));
        Assert.InRange(before - gm.CurrentHp, before * 0.08 - 1e-6, before * 0.12 + 1e-6);
        // Reaching the wall is no kill, so the kill count, the battle points and the bounty step
        // all stay as they were.
        Assert.Equal((kills, points, 0), (gm.GameData.KillCount, gm.BattlePoint, gm.WantedCtrl.BossLv));
        Assert.Equal(missions, gm.InGameMissionData[eMISSION_LIST.Kill3WantedEnemies].CurrentCount);
        Assert.True(gm.WantedCtrl.IsCallPending(Offer));
    }

    [Fact]
    public void The_tutorial_hero_card_choice_offers_its_three_fixed_cards()
    {
        using var w = new BossWorld();
        w.Front._tutorialPanel!.SceneObject.SetActive(true); // a running tutorial answers
        w.Front._tutorialPanel.ShowHeroCard();
        var list = w.Front.CardSelectPanel!.TutorialCardList!;
        // Compares the order as well as the cards.
        Assert.Equal(TutorialPanel.TutorialHeroCards, list.Select(c => c.Card));
    }
}
