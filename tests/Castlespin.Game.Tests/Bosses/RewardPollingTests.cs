/*
 * Tests how rewards reach the player after a kill: a boss leads to the dice and a carrier to a
 * card offer. A dead boss polls CheckReward, which opens the dice when no other reward panel is
 * open and the slot machine is at rest, and otherwise schedules itself again. A carrier's offer
 * comes a second of game time after its death. Open panels stop game time, so the tests advance by
 * Run for seconds and by Host.Step for frames. The last tests call the offer panel directly to
 * check its price, its pass and an empty draw.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class RewardPollingTests
{
    private static readonly int Goblin = BossWorld.Kind("Goblin");

    /// <summary>
    /// One hit far above any hit points used here. Checking at once that the enemy is gone keeps a
    /// failed kill from showing up later as a missing reward.
    /// </summary>
    private static Enemy Kill(BossWorld w, Enemy e)
    {
        w.PlainHit(e, 1e7);
        Assert.False(e.SceneObject.ActiveSelf);
        return e;
    }

    /// <summary>
    /// Starts with zero attack and comes from the shared pool, so a carrier killed earlier may be
    /// handed out again.
    /// </summary>
    private static Enemy Carrier(BossWorld w, eUTIL_ENEMY kind = eUTIL_ENEMY.HeroCard, float y = 3f)
    {
        var c = PoolMgr.Instance!.UtilEnemyPool.GetFromPool((int)kind, new Vector3(0, y, 0))!;
        c.InitData(100, 0);
        return c;
    }

    [Fact]
    public void The_dice_waits_for_each_open_panel_and_a_turning_machine_then_opens_at_the_next_poll()
    {
        using var w = new BossWorld();
        var front = w.Front;
        var dice = front.BossReward_Dice!;
        var skill = front.SkillSelectPanel!._skillSelect!.SceneObject;
        var machine = GameUIMgr.Instance!.UI_Bottom!.Machine!;
        var boss = Kill(w, w.Boss(Goblin, new Vector3(0, 3, 0), hp: 10));
        // Just short of the first poll, which the two-boss test below sees done by 1.6 seconds.
        w.Run(1.45);
        Assert.False(dice.SceneObject.ActiveSelf);
        Assert.True(w.Gm.BossDieReward!.ActiveSelf);

        // a spin keeps the poll waiting; the choice it may bring stops battle time until it is answered
        w.Gm.Coin = 1000;
        GameUIMgr.Instance!.UI_Bottom!.OnClickSpin();
        Assert.False(machine.CanSpin());
        // Brings the time since the kill to 1.75 seconds, past the first poll. The dice is still
        // closed and the call pending again, so the poll ran into the turning machine and was put
        // off.
        w.Run(0.3);
        Assert.False(dice.SceneObject.ActiveSelf);
        Assert.True(boss.IsCallPending(nameof(Boss.CheckReward)));
        AutoPlayer.Reset();
        // Game time may stop for a choice, so AutoPlayer answers after each frame; otherwise the
        // poll would never come due.
        Assert.True(w.Host.RunUntil(() =>
        {
            AutoPlayer.Act();
            return dice.SceneObject.ActiveSelf;
        }, 30));
        Assert.True(machine.CanSpin());
        Assert.False(front.IsChoiceOpen);
        Assert.False(boss.IsCallPending(nameof(Boss.CheckReward)));
        Assert.False(w.Gm.BossDieReward.ActiveSelf);
        Assert.False(skill.ActiveSelf);
    }

    // which panel stands open when a poll runs
    [Theory]
    [InlineData("skill")]
    [InlineData("card")]
    [InlineData("carrier")]
    [InlineData("dice")]
    public void A_poll_with_any_reward_panel_open_waits_for_the_next(string open)
    {
        using var w = new BossWorld();
        var front = w.Front;
        var boss = (Boss)Kill(w, w.Boss(Goblin, new Vector3(0, 3, 0), hp: 10));
        var panel = open switch
        {
            "skill" => front.SkillSelectPanel!._skillSelect!.SceneObject,
            "card" => front.CardSelectPanel!._cardSelect!.SceneObject,
            "carrier" => front.CardEnemyReward!.SceneObject,
            _ => front.BossReward_Dice!.SceneObject,
        };
        panel.SetActive(true);
        // In the dice case the dice is itself the open panel, so the poll must leave its state as
        // it was rather than leave it closed.
        bool diceBefore = front.BossReward_Dice!.SceneObject.ActiveSelf;
        // Called directly instead of waiting for the timer, so the outcome depends on the open
        // panel alone.
        boss.CheckReward();
        Assert.Equal(diceBefore, front.BossReward_Dice.SceneObject.ActiveSelf);
        Assert.True(boss.IsCallPending(nameof(Boss.CheckReward)));
        Assert.True(w.Gm.BossDieReward!.ActiveSelf);
        panel.SetActive(false);
        boss.CheckReward();
        Assert.True(front.BossReward_Dice.SceneObject.ActiveSelf);
        // A poll left pending after the dice opened could open another one for the same boss.
        Assert.False(boss.IsCallPending(nameof(Boss.CheckReward)));
    }

    [Fact]
    public void Two_bosses_due_in_one_frame_open_two_dice_one_after_the_other()
    {
        using var w = new BossWorld();
        var dice = w.Front.BossReward_Dice!;
        Kill(w, w.Boss(Goblin, new Vector3(0, 3, 0), hp: 10, index: 0));
        Kill(w, w.Boss(Goblin, new Vector3(1, 3, 0), hp: 10, index: 1));
        // Both polls come due here. The first opens the dice, and that makes the second boss wait;
        // Run also returns, since the open dice stops game time.
        w.Run(1.6);
        Assert.True(dice.SceneObject.ActiveSelf);
        w.Host.Step(2);
        int opened = 1;
        AutoPlayer.TakeDice(dice);
        w.Host.Step();
        Assert.Equal(w.Gm.GetSpeed(), GameTime.Scale);
        // The second dice needs no further kill: it comes from the other boss's repeated poll once
        // the first has been taken.
        Assert.True(w.Host.RunUntil(() => dice.SceneObject.ActiveSelf, 5));
        opened++;
        Assert.Equal(2, opened);
    }

    [Fact]
    public void A_killed_carrier_pays_no_coin_counts_the_kill_and_offers_its_card_after_a_second_unless_the_dice_is_open()
    {
        using var w = new BossWorld();
        var gm = w.Gm;
        var offer = w.Front.CardEnemyReward!;
        var dice = w.Front.BossReward_Dice!;
        double coins = gm.Coin;
        int kills = gm.BattlePoint;
        dice.SceneObject.SetActive(true);
        Kill(w, Carrier(w));
        Assert.Equal(coins, gm.Coin);
        Assert.Equal(kills + 1, gm.BattlePoint);
        // Frames, not seconds: game time stands still under the dice, and Run would give up after
        // 60 such frames.
        w.Host.Step(120);
        Assert.False(offer.SceneObject.ActiveSelf); // the dice holds battle time and the check
        dice.SceneObject.SetActive(false);
        // The second only starts to count now: nothing after 0.95, the offer by 1.05.
        w.Run(0.95);
        Assert.False(offer.SceneObject.ActiveSelf);
        w.Run(0.1);
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.NotNull(offer.Offered);
        // A hero card carrier offers a card of tier B.
        Assert.Equal(eTIER.B, GameDataMgr.Instance!.CardDataCtrl.CardTable[offer.Offered!.Card].Tier);
    }

    [Fact]
    public void A_carrier_at_the_wall_vanishes_without_damage_or_offer_and_ignores_instant_deaths()
    {
        using var w = new BossWorld();
        var gm = w.Gm;
        double hp = gm.CurrentHp;
        var carrier = Carrier(w, eUTIL_ENEMY.LegendCard, y: -0.9f);
        // Neither of these two ways of dying may touch a carrier, however large the damage; it has
        // to stay active until it reaches the wall.
        carrier.NormalEnemyDie(null, 1e9, eSKILL_PROPERTY.Normal);
        carrier.JustDie();
        Assert.True(carrier.SceneObject.ActiveSelf);
        Assert.True(w.Host.RunUntil(() => !carrier.SceneObject.ActiveSelf, 10));
        // Well beyond the one second an offer takes after a kill, so a wrongly scheduled one would
        // be open by now.
        w.Run(3);
        Assert.Equal(hp, gm.CurrentHp);
        Assert.False(w.Front.CardEnemyReward!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_carrier_handed_out_again_cancels_its_pending_check()
    {
        using var w = new BossWorld();
        var first = Kill(w, Carrier(w));
        var again = Carrier(w);
        // The pool must return the same object, or the test would not show that reuse drops the
        // old call.
        Assert.Same(first, again);
        // Twice the delay of the offer, so the check from the first death would have fired.
        w.Run(2);
        Assert.False(w.Front.CardEnemyReward!.SceneObject.ActiveSelf);
    }

    // castle hit points in per cent, expected price of 1000 maximum
    [Theory]
    [InlineData(60, 180)]
    [InlineData(50, 150)]
    [InlineData(49, 196)]
    [InlineData(40, 160)]
    public void Taking_a_card_costs_30_percent_of_a_healthy_castle_and_40_of_a_weak_one_shield_first(int percent, int price)
    {
        using var w = new BossWorld();
        var gm = w.Gm;
        gm.MaxHp = 1000;
        gm.CurrentHp = percent * 10;
        gm.ShieldCurrentHp = 100;
        var offer = w.Front.CardEnemyReward!;
        offer.SceneObject.SetActive(true);
        offer.ShowHeroReward();
        // The price is a share of the current hit points, not of the maximum: 600 gives 30
        // percent, 180, while 490 gives 40 percent, 196. Exactly half still counts as healthy, so
        // 500 costs 150.
        Assert.Equal(price, offer.Damage);
        Assert.Equal(string.Format(Terms.Get("체력 감소 안내"), price), offer.PriceText);
        Assert.Equal(string.Format("{0} : {1}", Terms.Get("현재 체력"), percent * 10), offer.CurrentHpText);
        var card = offer.Offered!;
        offer.OnClickGet();
        Assert.Equal(0, gm.ShieldCurrentHp);
        // The shield of 100 pays first and the castle the rest. At 60 percent the price of 180
        // leaves 80 for the castle, which falls from 600 to 520.
        Assert.Equal(percent * 10 - (price - 100), gm.CurrentHp, 6);
        // The panel may take a moment to close after the click, so the test waits up to two
        // seconds.
        Assert.True(w.Host.RunUntil(() => !offer.SceneObject.ActiveSelf, 2));
        Assert.Equal(1, card.Level);
        Assert.Equal(gm.GetSpeed(), GameTime.Scale);
    }

    [Fact]
    public void Passing_an_offer_leaves_the_cards_and_the_castle_and_brings_the_speed_back()
    {
        // Game step 1 means double speed, the scale expected after the pass.
        using var w = new BossWorld(setup: d => d.GameStep = 1);
        var gm = w.Gm;
        double hp = gm.CurrentHp;
        var offer = w.Front.CardEnemyReward!;
        offer.SceneObject.SetActive(true);
        offer.ShowHeroLegend();
        Assert.StartsWith("(", offer.CurrentHpText);
        var card = offer.Offered!;
        w.Host.Step();
        Assert.Equal(0, GameTime.Scale);
        offer.OnClickPass();
        w.Host.Step();
        // The card object is kept from before the pass, since it is the offered card's own level
        // that must stay at 0.
        Assert.Equal(0, card.Level);
        Assert.Equal(hp, gm.CurrentHp);
        Assert.Equal(2, GameTime.Scale);
    }

    [Fact]
    public void An_offer_with_no_card_left_to_draw_closes_as_a_pass()
    {
        using var w = new BossWorld();
        var gm = w.Gm;
        double hp = gm.CurrentHp;
        // Without any card state there is nothing to offer, so the panel must close within the
        // same call and not leave the game paused.
        gm.CardController.CardState.Clear();
        var offer = w.Front.CardEnemyReward!;
        offer.SceneObject.SetActive(true);
        offer.ShowHeroReward();
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.Null(offer.Offered);
        w.Host.Step();
        Assert.Equal(hp, gm.CurrentHp);
        Assert.Equal(gm.GetSpeed(), GameTime.Scale);
    }
}
