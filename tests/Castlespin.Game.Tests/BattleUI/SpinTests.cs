/*
 * Drives the battle screen's spin from the tap to the hand-out and checks price, tier, result, lit
 * slots, timing and button texts. A tap pays with coins or a free spin, draws the tier and then
 * the result, and starts the machine, which refuses more taps until SpinReady or the hand-out
 * frees it. Scripted draws are listed in the order the spin consumes them, so a path that skips or
 * adds a draw needs a different list. The Engine collection keeps these tests from running in
 * parallel with the others in it, which share the same static clock.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SpinTests
{
    [Fact]
    public void Price_grows_by_a_hundredth_plus_three_and_free_spins_leave_it()
    {
        using var s = new ScreenWorld();
        // Enough for all 30 spins, so no tap is refused for lack of coins and no price repeats in
        // the list.
        s.Gm.Coin = 1_000_000;
        var prices = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            prices.Add((int)s.Gm.Cost);
            s.Bottom.OnClickSpin();
            // Frees the machine without playing the reveal; otherwise the next tap would be
            // ignored and the price would stand still.
            s.Bottom.Machine.SpinReady();
        }
        Assert.Equal([20, 23, 26, 29], prices.Take(4));
        // The price loses its fraction at every spin, so below 100 the hundredth adds nothing and
        // 25 raises of 3 take 20 to 95. From 101 on it counts: 101 + 1.01 + 3 = 105.01 becomes
        // 105, and 109 becomes 113.
        Assert.Equal([95, 98, 101, 105, 109], prices.Skip(25));
        Assert.Equal(113, s.Gm.Cost);

        using var f = new ScreenWorld();
        // With no coins only the free spin can pay. The tap uses it up, leaves the price at 20 and
        // still starts the machine.
        f.Gm.Coin = 0;
        f.Gm.FreeSlotCount = 1;
        f.Bottom.OnClickSpin();
        Assert.Equal((0, 20.0, 0.0), (f.Gm.FreeSlotCount, f.Gm.Cost, f.Gm.Coin));
        Assert.False(f.Bottom.Machine.CanSpin());
    }

    [Theory]
    [InlineData(22.9, false)]
    [InlineData(23.0, true)]
    public void A_spin_needs_the_whole_price(double coins, bool spins)
    {
        using var s = new ScreenWorld();
        s.Gm.Cost = 23;
        s.Gm.Coin = coins;
        s.Bottom.OnClickSpin();
        // A machine that can no longer spin is the sign that the tap was accepted.
        Assert.Equal(spins, !s.Bottom.Machine.CanSpin());
        Assert.Equal(spins ? coins - 23 : coins, s.Gm.Coin, 6);
        // 23 + 0.23 + 3 = 26.23 is cut to 26; a refused tap leaves the price alone.
        Assert.Equal(spins ? 26 : 23, s.Gm.Cost);
        Assert.Equal(spins ? "" : "코인이 부족합니다", s.LastToast);
    }

    [Fact]
    public void Locked_or_busy_machine_ignores_the_tap()
    {
        using var s = new ScreenWorld();
        s.Gm.LockWaveCount = 1;
        s.Bottom.OnClickSpin();
        Assert.Equal((50.0, 20.0), (s.Gm.Coin, s.Gm.Cost));
        s.Gm.LockWaveCount = 0;
        s.Bottom.OnClickSpin();
        // The machine is still busy with the first spin, so this tap costs nothing: 50 - 20 leaves
        // 30, with a single price rise.
        s.Bottom.OnClickSpin();
        Assert.Equal((30.0, 23.0), (s.Gm.Coin, s.Gm.Cost));
    }

    // tier draw in 0..100 against the machine level's row; the result draw in 1..100 against 80/15/5
    [Theory]
    [InlineData(1, 72f, eTIER.D)]
    [InlineData(1, 72.5f, eTIER.C)]
    [InlineData(1, 98.4f, eTIER.B)]
    [InlineData(1, 98.6f, eTIER.A)]
    [InlineData(5, 40.6f, eTIER.D)]
    [InlineData(5, 81.4f, eTIER.C)]
    [InlineData(5, 81.6f, eTIER.B)]
    [InlineData(5, 93.9f, eTIER.B)]
    [InlineData(5, 94.1f, eTIER.A)]
    public void Tier_comes_from_the_machine_level_row(int level, float draw, eTIER tier)
    {
        using var s = new ScreenWorld();
        s.Gm.SlotLevel = level;
        // The 1 is the result draw, well inside the skill range, so only the tier varies between
        // the rows.
        ScreenWorld.WithDraws(new LenientRandom(draw, 1), () => s.Bottom.OnClickSpin());
        Assert.Equal((tier, eMACHINE_RESULT.Skill), (s.Bottom.ResultTier, s.Bottom.Result));
    }

    /// <summary>
    /// The weights 80/15/5 add up to the inclusive upper ends 80, 95 and 100, so 80 is still a
    /// skill, 81 the first card and 96 the first gold.
    /// </summary>
    [Theory]
    [InlineData(80, eMACHINE_RESULT.Skill)]
    [InlineData(81, eMACHINE_RESULT.Card)]
    [InlineData(95, eMACHINE_RESULT.Card)]
    [InlineData(96, eMACHINE_RESULT.Gold)]
    public void Result_comes_from_the_wave_weights(int draw, eMACHINE_RESULT result)
    {
        using var s = new ScreenWorld();
        ScreenWorld.WithDraws(new LenientRandom(0f, draw), () => s.Bottom.OnClickSpin());
        Assert.Equal(result, s.Bottom.Result);
    }

    [Theory]
    [InlineData(1, 80)]
    [InlineData(9, 80)]
    [InlineData(10, 75)]
    [InlineData(29, 70)]
    [InlineData(49, 60)]
    [InlineData(50, 80)]
    [InlineData(51, 80)]
    public void Wave_bands_choose_the_weights(int wave, int skillWeight)
    {
        var weights = UI_Bottom.ResultWeights(wave);
        // Gold stays at 5 and the sum at 100, so the card weight in the middle takes what skill
        // loses: 20 at wave 10, 35 at wave 49. At waves 50 and 51 skill is back at 80.
        Assert.Equal((skillWeight, 5, 100), (weights[0], weights[2], weights.Sum()));
    }

    [Fact]
    public void Guaranteed_spins_are_hero_then_the_table_again()
    {
        using var s = new ScreenWorld();
        // Three spins cost 20 + 23 + 26 = 69, more than the 50 coins a new world starts with.
        s.Gm.Coin = 1000;
        s.Gm.SlotHeroCount = 2;
        var tiers = new List<eTIER>();
        for (int i = 0; i < 3; i++)
        {
            // only the third spin draws a tier: 0 is D
            ScreenWorld.WithDraws(new LenientRandom(i < 2 ? 1 : 0f, i < 2 ? 0f : 1), () => s.Bottom.OnClickSpin());
            tiers.Add(s.Bottom.ResultTier);
            s.Bottom.Machine.SpinReady();
        }
        Assert.Equal([eTIER.B, eTIER.B, eTIER.D], tiers);
        Assert.Equal(0, s.Gm.SlotHeroCount);
    }

    [Fact]
    public void A_refunded_spin_still_raises_the_price()
    {
        using var s = new ScreenWorld();
        s.Gm.CardController.CardState[eCARD.InvestmentMaster].Level = 1;
        // tier, refund roll 0 (a refund), result
        ScreenWorld.WithDraws(new LenientRandom(0f, 0, 1), () => s.Bottom.OnClickSpin());
        // The 20 coins paid come back, which restores the starting 50, but the price has already
        // moved on to 23.
        Assert.Equal((50.0, 23.0), (s.Gm.Coin, s.Gm.Cost));
    }

    [Theory]
    [InlineData(eTIER.D, 3)]
    [InlineData(eTIER.C, 4)]
    [InlineData(eTIER.B, 5)]
    [InlineData(eTIER.A, 6)]
    public void Slots_light_by_tier_and_the_others_alternate(eTIER tier, int lit)
    {
        using var s = new ScreenWorld();
        var machine = s.Bottom.Machine;
        // Called on the machine itself, so tier and result come straight from the row, without the
        // button's price or draws.
        machine.Spin(tier, eMACHINE_RESULT.Skill);
        Assert.True(s.RunUntil(() => machine._slots.All(x => x.IsFinish), 2));
        Assert.Equal(lit, machine.SuccessList.Count);
        var unlit = machine._slots.Where(x => !x.IsSuccess).Select(x => x.CurrentResult).ToList();
        Assert.DoesNotContain(eMACHINE_RESULT.Skill, unlit);
        // in shuffle order the unlit slots alternate between the two other results
        int cards = unlit.Count(r => r == eMACHINE_RESULT.Card);
        // Twice the cards less the unlit count equals cards minus golds: 0 for an even number of
        // unlit slots, 1 or -1 for an odd one.
        Assert.InRange(cards * 2 - unlit.Count, -1, 1);
        Assert.All(machine.SuccessList, x => Assert.Equal(tier, x.CurrentTier));
    }

    [Theory]
    [InlineData(0f, 28)]
    [InlineData(80f, 34)]
    [InlineData(98f, 51)]
    [InlineData(99.9f, 69)]
    public void Gold_pays_the_raised_price_times_the_tier(float tierDraw, int gold)
    {
        using var s = new ScreenWorld();
        ScreenWorld.WithDraws(new LenientRandom(tierDraw, 100), () => s.Bottom.OnClickSpin());
        Assert.Equal(eMACHINE_RESULT.Gold, s.Bottom.Result);
        s.WaitIdle();
        // 50 - 20 leaves 30. The prize is reckoned from the price after the raise, 23 and not 20,
        // so the top row pays 3 x 23 = 69.
        Assert.Equal(30 + gold, s.Gm.Coin);
        Assert.Contains(string.Format("코인 {0}개 획득", gold), s.Top._statResultPool!.ObjectList!.Select(b => b.Message));
    }

    [Fact]
    public void Hand_out_comes_half_a_second_after_the_last_reveal_and_once()
    {
        using var s = new ScreenWorld();
        ScreenWorld.WithDraws(new LenientRandom(0f, 1), () => s.Bottom.OnClickSpin());
        double start = GameTime.Time;
        Assert.True(s.RunUntil(() => s.SkillPanel.SceneObject.ActiveSelf, 3));
        // Measured from the tap, so the window covers the reveals as well as the half second after
        // the last one.
        Assert.InRange(GameTime.Time - start, 0.95, 1.1);
        Assert.True(s.Bottom.Machine.CanSpin());
        // a late second reveal report does not hand the spin out again
        s.Bottom.Machine.CheckResult();
        Assert.False(s.Bottom.IsCallPending(nameof(UI_Bottom.ShowResult)));
    }

    [Theory]
    [InlineData(98f, "HeroResult")]
    [InlineData(99.9f, "LegendResult")]
    public void High_tiers_show_the_banner_and_open_after_it(float tierDraw, string banner)
    {
        using var s = new ScreenWorld();
        // A result draw of 81 is a card, so the card panel is the one to wait for; the tier draw
        // alone decides which banner comes first.
        ScreenWorld.WithDraws(new LenientRandom(tierDraw, 81), () => s.Bottom.OnClickSpin());
        var plate = banner == "HeroResult" ? s.Bottom._heroResultObj! : s.Bottom._legendResultObj!;
        Assert.True(s.RunUntil(() => plate.ActiveSelf, 3));
        double shown = GameTime.Time;
        // The machine stays busy while the banner shows and is free again once the card panel has
        // opened.
        Assert.False(s.Bottom.Machine.CanSpin());
        Assert.True(s.RunUntil(() => s.CardPanel.SceneObject.ActiveSelf, 3));
        Assert.InRange(GameTime.Time - shown, 0.75, 0.85);
        Assert.False(plate.ActiveSelf);
        Assert.True(s.Bottom.Machine.CanSpin());
        s.WaitCardOffers();
        Assert.Equal(3, s.CardPanel.CardOffers.Count);
    }

    [Fact]
    public void Tapping_the_spin_button_spins()
    {
        using var s = new ScreenWorld();
        UiTestDriver.Click(s.Bottom._spinBtn!.Rect);
        s.Step();
        Assert.Equal((30.0, 23.0), (s.Gm.Coin, s.Gm.Cost));
        Assert.False(s.Bottom.Machine.CanSpin());
        // The labels have to follow the charge by themselves here, as the test does not call
        // UpdateCoinText.
        Assert.Equal("30", s.Bottom._goldTxt!.Text);
        Assert.Equal("23", s.Bottom._costTxt!.Text);
    }

    [Fact]
    public void Button_shows_price_free_spins_and_guarantees()
    {
        using var s = new ScreenWorld();
        s.Gm.Coin = 10;
        s.Gm.FreeSlotCount = 3;
        s.Gm.SlotHeroCount = 2;
        s.Bottom.UpdateCoinText();
        // 10 coins are below the price of 20, which turns on the overlay and the red price even
        // with three free spins in hand.
        Assert.True(s.Bottom._disableObj!.ActiveSelf);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), s.Bottom._costTxt!.Color);
        Assert.Equal(("x3", "영웅 확정 x2"), (s.Bottom._freeCountTxt!.Text, s.Bottom._heroCount!.Text));
        Assert.True(s.Bottom._freeObj!.ActiveSelf && s.Bottom._heroslotCount!.ActiveSelf);
        s.Gm.Coin = 480;
        s.Bottom.UpdateCoinText();
        Assert.False(s.Bottom._disableObj.ActiveSelf);
        Assert.Equal("480", s.Bottom._goldTxt!.Text);
        s.Gm.Cost = 1234;
        s.Bottom.UpdateCoinText();
        Assert.Equal("1,234", s.Bottom._costTxt.Text);
    }
}
