/*
 * Levels up cards in a SkillWorld and checks their effect on the battle values, then checks which
 * cards the hero and legend offers can hold. Take raises a card's level directly, bypassing the
 * offer, so effects are tested without depending on a draw. Some effects apply at once and others
 * only after UI_Top.StatGainDelay of game time, which is why certain tests run the clock between
 * taking a card and asserting.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class CardTests
{
    private static void Take(SkillWorld w, eCARD card) => w.Gm.CardController.CardState[card].LevelUp();

    [Fact]
    public void Coin_and_castle_cards_change_the_battle_values()
    {
        using var w = new SkillWorld();
        var g = w.Gm;
        g.Coin = 40;
        Take(w, eCARD.MoneyDuplication);
        Assert.Equal(80, g.Coin);

        // Coin is set back to 40 so the next result stands alone: RiskyInvestment takes it to 100
        // and halves 1000 health to 500. GoldenWall then starts from that state, spending the 100
        // coins to refill the health.
        g.Coin = 40;
        g.MaxHp = 1000;
        g.CurrentHp = 1000;
        Take(w, eCARD.RiskyInvestment);
        Assert.Equal(100, g.Coin);
        Assert.Equal(500, g.CurrentHp);

        Take(w, eCARD.GoldenWall);
        Assert.Equal(0, g.Coin);
        Assert.Equal(g.MaxHp, g.CurrentHp);
    }

    [Fact]
    public void Counter_and_element_cards_change_the_battle_values()
    {
        using var w = new SkillWorld();
        var g = w.Gm;
        var cards = g.CardController;
        // Element cards are not part of the plain hero pool, so this one is added to the list
        // before it is taken.
        cards.AddCardList(eCARD.BurningWill);
        double fire = g.FireBuff;
        Take(w, eCARD.BurningWill);
        Assert.Equal(fire + 30, g.FireBuff);
        Take(w, eCARD.SpinChanceBonus);
        Take(w, eCARD.SpinJackpot);
        // The 8 free spins are the total of the two spin cards above.
        Assert.Equal(8, g.FreeSlotCount);
        Take(w, eCARD.HeroicFeast);
        Assert.Equal(1, g.SlotHeroCount);
        Take(w, eCARD.PatienceReward);
        Assert.Equal(5, g.LockWaveCount);
        Take(w, eCARD.SavingsAccount);
        Assert.Equal(3, g.CoinBoxWaveCount);
        // From slot level 5 the card must not raise the slot further, though its own level still
        // goes up to 1.
        g.SlotLevel = 5;
        Take(w, eCARD.LuckyBooster);
        Assert.Equal(5, g.SlotLevel);
        Assert.Equal(1, cards.CardState[eCARD.LuckyBooster].Level);
    }

    [Fact]
    public void Stat_cards_land_after_the_banner_and_the_ultimate_circuit_drops_the_cool_down_bonus()
    {
        using var w = new SkillWorld();
        var g = w.Gm;
        double atk = g.AtkBuff;
        Take(w, eCARD.OverchargeCircuit);
        Take(w, eCARD.SkillMania);
        Assert.Equal(atk, g.AtkBuff);
        w.RunGameTime(UI_Top.StatGainDelay + 0.05);
        Assert.Equal(atk + 30, g.AtkBuff);
        Assert.Equal(30, g.CoolDownBuff);
        Take(w, eCARD.UltimateCircuit);
        // The bonus of 30 goes at once, without running the clock. It is a one-time reset and not
        // a block, as the next OverchargeCircuit brings back 30.
        Assert.Equal(0, g.CoolDownBuff);
        Take(w, eCARD.OverchargeCircuit); // a later bonus counts again
        w.RunGameTime(UI_Top.StatGainDelay + 0.05);
        Assert.Equal(30, g.CoolDownBuff);
        Assert.Equal(atk + 90, g.AtkBuff);
    }

    [Fact]
    public void Focus_with_only_the_magic_ball_removes_nothing()
    {
        using var w = new SkillWorld();
        w.Gm.CardController.AddCardList(eCARD.FocusAndConcentrate);
        var ball = w.Ball;
        Take(w, eCARD.FocusAndConcentrate);
        // A frame runs first so that a delayed removal of the ball would be caught as well.
        w.Step();
        Assert.Same(ball, w.Ball);
        Assert.True(ball.IsAlive);
        Assert.Single(w.Ctrl.SelectSkills);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Offers_come_from_their_id_ranges_and_are_three_distinct_unowned_cards(bool hero)
    {
        using var w = new SkillWorld();
        var cards = w.Gm.CardController;
        var seen = new HashSet<eCARD>();
        // Offers are random, so many draws are collected until the union shows the whole pool.
        // Hero ids 0 to 29 less the seven excluded cards leave 23, legend ids 31 to 42 make 12,
        // and id 30 is in neither.
        for (int i = 0; i < 300; i++)
        {
            var offer = hero ? cards.GetHeroCard() : cards.GetLegendCard();
            Assert.Equal(3, offer.Select(c => c.Card).Distinct().Count());
            seen.UnionWith(offer.Select(c => c.Card));
        }
        var expected = hero
            ? Enumerable.Range(0, 30).Select(i => (eCARD)i)
                .Except([eCARD.BurningWill, eCARD.FrozenAssault, eCARD.NatureHarmony, eCARD.DarkRevelation, eCARD.LightShield,
                         eCARD.FocusAndConcentrate, eCARD.OverdraftAccount])
            : Enumerable.Range(31, 12).Select(i => (eCARD)i);
        Assert.Equal(expected.OrderBy(c => c), seen.OrderBy(c => c));
        Assert.Equal(hero ? 23 : 12, seen.Count);
    }

    [Fact]
    public void An_offer_with_fewer_than_three_cards_left_holds_those_left()
    {
        using var w = new SkillWorld();
        var cards = w.Gm.CardController;
        // A level of 1 marks a card as owned. Only ids 33 and 40 stay free, so the offer shrinks
        // to two cards, then to none, without repeats as filler.
        for (int id = 31; id <= 42; id++)
            if (id != 33 && id != 40) cards.CardState[(eCARD)id].Level = 1;
        var offer = cards.GetLegendCard();
        Assert.Equal([eCARD.OverchargeCircuit, eCARD.FinalStrike], offer.Select(c => c.Card).OrderBy(c => c));
        cards.CardState[eCARD.OverchargeCircuit].Level = 1;
        cards.CardState[eCARD.FinalStrike].Level = 1;
        Assert.Empty(cards.GetLegendCard());
    }

    [Fact]
    public void Element_cards_show_the_icons_of_unlocked_skills()
    {
        // Unlocking FlameBurst adds a second icon to BurningWill, while FrozenAssault keeps its
        // single one. A card with no icons to show has a null Child, not an empty list.
        using var w = new SkillWorld(save: d => d.SkillLevelData["FlameBurst"] = 1);
        var wait = w.Gm.CardController.WaitCard;
        Assert.Equal(["Icon_Skill_Fireball", "Icon_Skill_FlameBurst"], wait[eCARD.BurningWill].Child!.Select(s => s.Key));
        Assert.Equal(["Icon_Skill_FrostArrow"], wait[eCARD.FrozenAssault].Child!.Select(s => s.Key));
        Assert.Null(wait[eCARD.DarkRevelation].Child);
    }
}
