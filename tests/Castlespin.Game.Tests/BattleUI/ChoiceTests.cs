/*
 * Follows the skill, stat and card choices from opening to the effect of a pick. An opened panel
 * stops the battle clock, the Wait helpers let its offers appear, OnClickSelect takes one, and the
 * clock returns to the player's speed once the panel has closed. The kinds differ in when a pick
 * lands: a card while its panel is still open, a skill after the close, and a stat bonus after a
 * further delay in game time. For that reason the tests read state at the tap, at the close and
 * later.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ChoiceTests
{
    /// <summary>
    /// Taps a skill offer and waits up to 3 s for the panel to switch off. Closing takes time and a
    /// skill is applied only afterwards, so reading the result right after the tap would be too
    /// early.
    /// </summary>
    private static void Pick(ScreenWorld s, SkillSelectObj offer)
    {
        offer.OnClickSelect();
        Assert.True(s.RunUntil(() => !s.SkillPanel.SceneObject.ActiveSelf, 3));
    }

    [Theory]
    [InlineData(eTIER.D, "일반 스킬")]
    [InlineData(eTIER.C, "희귀 스킬")]
    [InlineData(eTIER.B, "영웅 스킬")]
    [InlineData(eTIER.A, "전설 스킬")]
    public void Skill_choice_offers_three_distinct_upgrades_and_a_pick_applies_one(eTIER tier, string header)
    {
        // Step 1 means speed x2, so restoring the speed after the choice can be told from a reset
        // to x1.
        using var s = new ScreenWorld(setup: d => d.GameStep = 1);
        var ctrl = s.Gm.SkillController;
        s.Front.SkillSelectPanel!.ShowSkillSelect(tier);
        Assert.Equal(0, GameTime.Scale);
        s.WaitSkillOffers();
        var offers = s.SkillPanel.Offers;
        Assert.Equal(3, offers.Count);
        Assert.Equal(header, s.SkillPanel.HeaderText);
        Assert.Equal(3, offers.Select(o => o.Info).Distinct().Count());
        // The three offers come from one skill's list for the tier, so they have to differ as
        // upgrades, not as skills.
        Assert.All(offers, o => Assert.Contains(o.Info!, s.MagicBall.GetList(tier)));
        Assert.All(offers, o => Assert.Equal("1 → 2", o.LevelText));
        Assert.All(offers, o => Assert.Equal(o.Info!.Text.Header, o.Header));

        var chosen = offers[1].Info!;
        Pick(s, offers[1]);
        Assert.Equal(2, GameTime.Scale); // speed x2 back
        Assert.Equal(2, ctrl.SelectSkills[s.MagicBall].LevelUpCount);
        var line = ctrl.SkillHistory[s.MagicBall][^1];
        // Tiers above D add the tier's name in its colour. header[..2] takes the first two
        // characters of the panel header, so "희귀 스킬" gives "희귀".
        Assert.Equal(tier == eTIER.D ? chosen.Text.Header : chosen.Text.Header + "<color=" + Util.GetTierColorStr(tier) + "> (" + header[..2] + ")</color>", line.Header);
        Assert.Equal(1, s.Data.SkillSelectInGameCount["MagicBall"]);
        Assert.Equal("2", s.Middle.SkillSlots[0].LevelText);
    }

    [Fact]
    public void A_second_tap_while_closing_changes_nothing_and_the_battle_waits_until_closed()
    {
        using var s = new ScreenWorld();
        s.Front.SkillSelectPanel!.ShowSkillSelect(eTIER.D);
        s.WaitSkillOffers();
        var offers = s.SkillPanel.Offers.ToArray();
        offers[0].OnClickSelect();
        offers[2].OnClickSelect();
        // Half a second is still within the closing, so the battle must not have resumed.
        s.RunReal(0.5);
        Assert.Equal(0, GameTime.Scale);
        Assert.True(s.RunUntil(() => !s.SkillPanel.SceneObject.ActiveSelf, 2));
        // The count starts at 1 and the first tap makes it 2; had the second tap counted too, it
        // would be 3.
        Assert.Equal(2, s.Gm.SkillController.SelectSkills[s.MagicBall].LevelUpCount);
        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void Before_the_tutorial_is_cleared_the_choice_places_one_offer_per_candidate()
    {
        using var s = new ScreenWorld(tutorialClear: false);
        s.Front.SkillSelectPanel!.ShowSkillSelect(eTIER.D);
        s.WaitSkillOffers();
        // One candidate skill gives one offer here, where a cleared tutorial draws three from the
        // same skill.
        Assert.Single(s.SkillPanel.Offers);
        Assert.False(s.Front.SkillSelectPanel._refreshBtn!.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_list_is_used_once()
    {
        using var s = new ScreenWorld(tutorialClear: false);
        var panel = s.Front.SkillSelectPanel!;
        // The same skill listed twice makes two candidates and so two offers, which must still be
        // different upgrades.
        panel.SetTutorialSkill([s.MagicBall, s.MagicBall]);
        panel.ShowSkillSelect(eTIER.C);
        s.WaitSkillOffers();
        Assert.Equal(2, s.SkillPanel.Offers.Count);
        Assert.NotEqual(s.SkillPanel.Offers[0].Info, s.SkillPanel.Offers[1].Info);
        // The show that used the list clears it, so it cannot steer a later choice.
        Assert.Null(panel.TutorialSkillList);
    }

    [Fact]
    public void Refresh_needs_an_ad_and_is_one_per_ten_waves()
    {
        using var s = new ScreenWorld();
        var panel = s.Front.SkillSelectPanel!;
        s.Gm.CanSkillRefresh = true;
        panel.ShowSkillSelect(eTIER.C);
        s.WaitSkillOffers();
        Assert.True(panel._refreshBtn!.ActiveSelf);
        var before = s.SkillPanel.Offers.Select(o => o.Info).ToArray();
        // No ad is ready, so the tap only brings up the toast and must leave both the offers and
        // the right to refresh as they were.
        UiTestDriver.Click(panel._refreshBtn.GetComponent<UiRect>()!);
        s.Step();
        Assert.Equal("광고 준비중입니다", s.LastToast);
        Assert.Equal(before, s.SkillPanel.Offers.Select(o => o.Info));
        Assert.True(s.Gm.CanSkillRefresh);

        panel.Refresh(); // what the ad's reward runs
        Assert.False(s.Gm.CanSkillRefresh);
        Assert.False(panel._refreshBtn.ActiveSelf);
        // The new offers appear in the panel that is still open and have to be waited for again,
        // with the clock still at 0.
        s.WaitSkillOffers();
        Assert.Equal(3, s.SkillPanel.Offers.Count);
        Assert.Equal(0, GameTime.Scale);
    }

    [Theory]
    [InlineData(eTIER.D)]
    [InlineData(eTIER.C)]
    public void Stat_choice_values_come_from_the_tier_and_land_with_the_first_icon(eTIER tier)
    {
        using var s = new ScreenWorld();
        var gm = s.Gm;
        s.Front.CardSelectPanel!.ShowStatSelect(tier);
        s.WaitCardOffers();
        var offers = s.CardPanel.StatOffers;
        Assert.Equal(3, offers.Count);
        foreach (var o in offers)
        {
            var (low, high) = StatSelectObj.Range(o.Stat, tier);
            Assert.InRange(o.Value, low, high);
            Assert.Contains(o.Value + "%", o.Description);
        }
        Assert.Equal(tier == eTIER.D ? "일반 카드" : "희귀 카드", s.CardPanel.HeaderText);

        var pick = offers[0];
        // Copied before the tap, so the later checks do not depend on the card object, which a
        // later choice can reuse.
        var (stat, value) = (pick.Stat, pick.Value);
        // Reads the total that the drawn stat feeds, since the draw decides which one it is.
        // Attack is cut to whole points to compare with the others.
        int Bonus() => stat switch
        {
            eSTAT_TYPE.Atk => (int)gm.AtkBuff,
            eSTAT_TYPE.Hp => gm.HpBuff,
            eSTAT_TYPE.Cooldown => gm.CoolDownBuff,
            _ => gm.CriticalAtkBuff,
        };
        int before = Bonus();
        pick.OnClickSelect();
        Assert.True(s.RunUntil(() => !s.CardPanel.SceneObject.ActiveSelf, 3));
        // The panel has closed but the bonus is still pending. It needs StatGainDelay of game
        // time: the first run stops 0.1 s short, and the next 0.15 s ends 0.05 s past it.
        Assert.Equal(before, Bonus());
        s.RunGameTime(UI_Top.StatGainDelay - 0.1);
        Assert.Equal(before, Bonus());
        s.RunGameTime(0.15);
        Assert.Equal(before + value, Bonus());
    }

    [Theory]
    [InlineData(true, eGAME_TYPE.Chapter)]
    [InlineData(true, eGAME_TYPE.Dungeon)]
    [InlineData(false, eGAME_TYPE.Chapter)]
    public void Stat_draws_follow_the_mode_and_the_tutorial(bool cleared, eGAME_TYPE mode)
    {
        using var s = new ScreenWorld(tutorialClear: cleared);
        BattleMgr.Instance!.GameType = mode;
        var counts = new int[4];
        for (int i = 0; i < 400; i++)
        {
            var stats = CardSelectPanel.DrawStats(s.Gm);
            if (!cleared) Assert.Equal(3, stats.Distinct().Count());
            foreach (var st in stats) counts[(int)st]++;
        }
        // 400 draws of three make 1200 stats. A dungeon must not offer castle points even once. In
        // a chapter about 120 attack draws are expected; with independent draws the spread is near
        // 10, so 60 to 180 leaves ample room for chance.
        if (mode == eGAME_TYPE.Dungeon) Assert.Equal(0, counts[(int)eSTAT_TYPE.Hp]);
        else if (cleared) Assert.InRange(counts[(int)eSTAT_TYPE.Atk], 60, 180); // a tenth of 1200
    }

    [Theory]
    [InlineData(eTIER.B)]
    [InlineData(eTIER.A)]
    public void Card_choice_records_the_card_at_the_tap_and_levels_it_after_the_shrink(eTIER tier)
    {
        using var s = new ScreenWorld();
        s.Front.CardSelectPanel!.ShowCardSelect(tier);
        s.WaitCardOffers();
        var offers = s.CardPanel.CardOffers;
        Assert.Equal(3, offers.Count);
        Assert.Equal(3, offers.Select(o => o.Info!.Card).Distinct().Count());
        var table = GameDataMgr.Instance!.CardDataCtrl.CardTable;
        Assert.All(offers, o => Assert.Equal(tier, table[o.Info!.Card].Tier));
        var info = offers[0].Info!;
        offers[0].OnClickSelect();
        Assert.Contains(info.Card, s.Top.CardHistory.Keys);
        // The tap only enters the card in the history; its level, and with it the effect, follows
        // while the panel closes.
        Assert.Equal(0, info.Level);
        Assert.True(s.RunUntil(() => !s.CardPanel.SceneObject.ActiveSelf, 3));
        Assert.Equal(1, info.Level);
        Assert.Equal(1, GameTime.Scale);
        Assert.True(s.Top._cardHistoryObjTable[info.Card].SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_no_card_left_the_card_choice_stays_shut_and_the_machine_is_free()
    {
        using var s = new ScreenWorld();
        // A card at level 1 counts as taken, so nothing is left to offer.
        foreach (var c in s.Gm.CardController.CardState.Values) c.Level = 1;
        s.Bottom.Machine._slots[0].ShowFail(eMACHINE_RESULT.Card); // a slot still turning
        Assert.False(s.Bottom.Machine.CanSpin());
        s.Front.CardSelectPanel!.ShowCardSelect(eTIER.A);
        // With no panel to close, the call itself must release the machine and leave the clock
        // running, or the player could not spin again.
        Assert.False(s.CardPanel.SceneObject.ActiveSelf);
        Assert.True(s.Bottom.Machine.CanSpin());
        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void Coin_cards_name_the_coins_they_take()
    {
        using var s = new ScreenWorld();
        s.Gm.Coin = 123.9;
        // The text cuts 123.9 to 123 and does not round up.
        Assert.Equal("코인 123개를 모두 사용해 성벽 체력을 모두 회복합니다.", CardTexts.Description(eCARD.GoldenWall));
    }

    /// <summary>Notes, when the panel object switches off, whether the tapped offer's pick had already landed.</summary>
    private sealed class CloseProbe : Behaviour
    {
        public Func<bool> Applied = () => false;
        public bool? AppliedAtClose;
        /// <summary>
        /// The ??= keeps the answer from the first time the object switches off; later ones do not
        /// overwrite it.
        /// </summary>
        protected override void OnDeactivated() => AppliedAtClose ??= Applied();
    }

    [Theory]
    [InlineData("skill", false)]
    [InlineData("stat", false)]
    [InlineData("card", true)]
    public void A_card_pick_lands_while_its_panel_is_open_a_skill_or_stat_pick_after_it_closed(string kind, bool beforeClose)
    {
        using var s = new ScreenWorld();
        ChoicePanel panel;
        // Each kind has its own sign that a pick has landed: the skill's level count, an active
        // banner or the card's level.
        Func<bool> applied;
        Action tap;
        switch (kind)
        {
            case "skill":
                s.Front.SkillSelectPanel!.ShowSkillSelect(eTIER.D);
                s.WaitSkillOffers();
                panel = s.SkillPanel;
                applied = () => s.Gm.SkillController.SelectSkills[s.MagicBall].LevelUpCount == 2;
                tap = s.SkillPanel.Offers[0].OnClickSelect;
                break;
            case "stat":
                s.Front.CardSelectPanel!.ShowStatSelect(eTIER.D);
                s.WaitCardOffers();
                panel = s.CardPanel;
                // The stat bonus itself comes only after a further delay, so the banner that
                // announces it is watched instead.
                var banners = s.Top._statResultPool!.Transform;
                applied = () => Enumerable.Range(0, banners.ChildCount).Any(i => banners.GetChild(i).SceneObject.ActiveSelf);
                tap = s.CardPanel.StatOffers[0].OnClickSelect;
                break;
            default:
                s.Front.CardSelectPanel!.ShowCardSelect(eTIER.B);
                s.WaitCardOffers();
                panel = s.CardPanel;
                // Held in a local so that the check keeps asking about the tapped card, whatever
                // the panel does with its offers on closing.
                var info = s.CardPanel.CardOffers[0].Info!;
                applied = () => info.Level == 1;
                tap = s.CardPanel.CardOffers[0].OnClickSelect;
                break;
        }
        // The probe sits on the panel's own object, so it is notified as that object switches off.
        // It has to be in place before the tap.
        var probe = panel.SceneObject.AddComponent<CloseProbe>();
        probe.Applied = applied;
        tap();
        Assert.False(applied());
        Assert.True(s.RunUntil(() => !panel.SceneObject.ActiveSelf, 3));
        Assert.Equal(beforeClose, probe.AppliedAtClose);
        Assert.True(applied());
    }

    [Theory]
    [InlineData("skill")]
    [InlineData("stat")]
    [InlineData("card")]
    public void A_reused_offer_card_starts_without_the_flash_of_its_last_pick(string kind)
    {
        using var s = new ScreenWorld();
        // Opens the choice of the given kind and waits for its offers. They are returned as their
        // common base type, which the covariant list interface allows, so the checks below serve
        // all three kinds.
        IReadOnlyList<ChoiceCard> Open()
        {
            switch (kind)
            {
                case "skill":
                    s.Front.SkillSelectPanel!.ShowSkillSelect(eTIER.D);
                    s.WaitSkillOffers();
                    return s.SkillPanel.Offers;
                case "stat":
                    s.Front.CardSelectPanel!.ShowStatSelect(eTIER.D);
                    s.WaitCardOffers();
                    return s.CardPanel.StatOffers;
                default:
                    s.Front.CardSelectPanel!.ShowCardSelect(eTIER.B);
                    s.WaitCardOffers();
                    return s.CardPanel.CardOffers;
            }
        }
        // Copied, so that the first cards stay at hand even if the panel refills its own list.
        var first = Open().ToArray();
        first[0].OnClickSelect();
        s.RunReal(0.1); // closed while its flash is still fading
        Assert.True(s.RunUntil(() => !s.Front.IsChoiceOpen, 3));
        s.WaitIdle();
        var again = Open();
        // Proves that the tapped card really is used again; with fresh cards alone the check on
        // the flash would show nothing.
        Assert.Contains(first[0], again);
        Assert.All(again, o => Assert.Equal(0f, o._colorTween!.GetComponent<UiImage>()!.Color.A));
    }
}
