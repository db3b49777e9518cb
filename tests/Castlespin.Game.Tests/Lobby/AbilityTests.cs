/*
 * Tests the lobby's ability panel, where stamps buy a reroll of the slots that are visible and not
 * locked. Each test seeds the save through the EquipWorld callback or takes the default one, opens
 * the panel with Open, calls its click handlers directly and then compares the save with the
 * widget texts. Calls hands back the logged calls and empties the log, so a bare call to it marks
 * the point from which later saves are counted. Draws are random unless a test scripts them with
 * ScreenWorld.WithDraws.
 */
namespace Castlespin.Game.Tests;

/// <summary>
/// xUnit runs classes that share a collection name one after another, which matters here because
/// the tests reach static state such as PopupMgr.Instance.
/// </summary>
[Collection("Engine")]
public class AbilityTests
{
    /// <summary>
    /// Owning the skills and the artifacts is what takes the covers off slots four and five, so all
    /// five slots count. The locks are cleared last so that a test starts from none and sets only
    /// its own.
    /// </summary>
    private static void OwnEverything(GameData d)
    {
        EquipWorld.OwnEverySkill(d);
        foreach (var state in d.ArtifactData.Values) state.Level = 1;
        foreach (var set in d.AbilitySet)
            foreach (var slot in set) slot.IsLock = false;
    }

    /// <summary>
    /// The tab has to be shown before the ability button is clicked, and the panel field is read
    /// only after that click.
    /// </summary>
    private static AbilityPanel Open(EquipWorld w)
    {
        w.ShowTab();
        w.Panel.OnClickAbility();
        return w.Panel._abilityPanel!;
    }

    /// <summary>
    /// With five visible slots the price is the number of locks plus one, capped at 3 stamps: two
    /// locks and three locks both cost 3. With all five locked there is nothing left to draw, so
    /// the label is a dash and the click does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "x 1")]
    [InlineData(1, "x 2")]
    [InlineData(2, "x 3")]
    [InlineData(3, "x 3")]
    [InlineData(5, "-")]
    public void The_cost_follows_the_locked_visible_slots(int locked, string cost)
    {
        using var w = new EquipWorld(d =>
        {
            OwnEverything(d);
            // The locked slots still hold no ability, so a slot that is None after the reroll
            // shows that its lock was respected.
            for (int i = 0; i < locked; i++) d.AbilitySet[0][i].IsLock = true;
            d.Stamp = 5;
        });
        var panel = Open(w);
        Assert.Equal(cost, panel._costTxt!.Text);
        Assert.False(panel._hiddenArtifact!.ActiveSelf);
        Assert.False(panel._hiddenSkill!.ActiveSelf);
        w.Calls();
        panel.OnClickAbiltiyChange();
        if (locked == 5)
        {
            Assert.Equal(5, w.Data.Stamp);
            Assert.Empty(w.Calls()); // nothing refreshed, nothing saved
            return;
        }
        // Dropping the first two characters turns "x 3" into 3, so 5 stamps leave 2.
        Assert.Equal(5 - int.Parse(cost[2..]), w.Data.Stamp);
        var set = w.Data.AbilitySet[0];
        for (int i = 0; i < 5; i++) Assert.Equal(i >= locked, set[i].Ability != eABILITY.None);
        var ev = w.Op.Analytics.Attribution.Single(e => e.Name == "m_ability");
        // The event reports how many slots were drawn and the stamps spent: with two locks, cnt=3
        // and stem=3.
        Assert.Equal($"m_ability stage=1 wave=0 lv=1 cnt={5 - locked} stem={cost[2..]}", ev.ToString());
    }

    [Fact]
    public void A_new_save_hides_slots_four_and_five_and_a_reroll_for_one_stamp_fills_the_first_three()
    {
        using var w = new EquipWorld(d => d.Stamp = 1);
        var panel = Open(w);
        Assert.True(panel._hiddenArtifact!.ActiveSelf);
        Assert.True(panel._hiddenSkill!.ActiveSelf);
        Assert.False(panel._abilityObj[3]._btn!.Interactable);
        Assert.Equal("x 1", panel._costTxt!.Text);
        Assert.Equal(Terms.Get(AbilityObj.EmptyTerm), panel._abilityObj[0]._valueTxt!.Text);
        Assert.False(panel._disableBtnObj!.ActiveSelf);
        panel.OnClickAbiltiyChange();
        Assert.Equal(0, w.Data.Stamp);
        var set = w.Data.AbilitySet[0];
        Assert.All(set.Take(3), s => Assert.NotEqual(eABILITY.None, s.Ability));
        // The two covered slots get no draw, and they did not raise the price either, which stayed
        // at one stamp.
        Assert.All(set.Skip(3), s => Assert.Equal(eABILITY.None, s.Ability));
        var first = set[0];
        // The draw is not scripted here, so the expected text is built from whatever ability and
        // tier landed in the slot.
        Assert.Equal($"{Terms.Get(EnumName.Of(first.Ability))} {Util.GetAbilityValue(first.Ability, first.Tier)}%", panel._abilityObj[0]._valueTxt!.Text);
        Assert.True(panel._disableBtnObj.ActiveSelf);

        // too few stamps: nothing changes, no message, but the save is made all the same
        var before = set.Select(s => (s.Ability, s.Tier)).ToArray();
        w.Calls();
        panel.OnClickAbiltiyChange();
        Assert.Equal(before, set.Select(s => (s.Ability, s.Tier)));
        Assert.Equal(1, w.Saves(w.Calls()));
    }

    [Fact]
    public void Three_locked_atk_buffs_are_never_drawn_again()
    {
        using var w = new EquipWorld(d =>
        {
            OwnEverything(d);
            for (int i = 0; i < 3; i++)
            {
                d.AbilitySet[0][i].Ability = eABILITY.AtkBuff;
                d.AbilitySet[0][i].Tier = eTIER.D;
                d.AbilitySet[0][i].IsLock = true;
            }
            d.Stamp = 3;
        });
        var panel = Open(w);
        // the draws ask AtkBuff first for each open slot; it is drawn again until it is another ability
        ScreenWorld.WithDraws(new ScriptedRandom(3, 3, 6, 60, 3, 0, 99.9), panel.OnClickAbiltiyChange);
        var set = w.Data.AbilitySet[0];
        Assert.Equal(eABILITY.BossSpeedDown, set[3].Ability);
        Assert.Equal(eTIER.C, set[3].Tier);
        Assert.Equal(eABILITY.BossDamageBuff, set[4].Ability);
        Assert.Equal(eTIER.S, set[4].Tier);
        // Three locks cost the full 3 stamps; the refused draws add nothing to the price.
        Assert.Equal(0, w.Data.Stamp);
    }

    [Fact]
    public void The_preset_wraps_saving_twice_and_a_lock_alone_is_not_saved_even_across_a_quit()
    {
        using var w = new EquipWorld(OwnEverything);
        var panel = Open(w);
        panel.OnClickPreset();
        Assert.Equal(1, w.Data.AbilityPreset);
        Assert.Equal("2", panel._presetTxt!.Text);
        Assert.Equal(1, w.Saves(w.Calls()));
        panel.OnClickPreset();
        // Drops the calls of the step to the third preset, so that the count below covers only the
        // wrap back to 0, which saves twice where the first step saved once.
        w.Calls();
        panel.OnClickPreset();
        Assert.Equal(0, w.Data.AbilityPreset);
        Assert.Equal(2, w.Saves(w.Calls()));

        panel._abilityObj[1].OnClickLockToggle();
        Assert.True(w.Data.AbilitySet[0][1].IsLock);
        Assert.True(panel._abilityObj[1]._lockObj!.ActiveSelf);
        Assert.Equal("x 2", panel._costTxt!.Text);
        // The toggle has changed the live save and the price, but neither quitting nor the frames
        // after it write it out.
        w.Host.Quit();
        w.Host.Step(3);
        Assert.Equal(0, w.Saves(w.Calls()));
        // Reading the stored text back shows what really reached storage, where the slot is still
        // unlocked although the live save has it locked.
        var stored = SaveJson.Deserialize<GameData>(w.Op.StoredGameData()!);
        Assert.False(stored.AbilitySet[0][1].IsLock);
    }

    [Fact]
    public void The_chances_dialog_lists_the_tiers_with_their_chances()
    {
        using var w = new EquipWorld();
        var panel = Open(w);
        panel.OnClickPriorityPopup();
        var dialog = PopupMgr.Instance!._okPopup!;
        Assert.Same(dialog, w.Top);
        // The tiers run from D to S, one coloured line each, and their chances add up to 100. A
        // blank line parts them from the guide text, so a changed chance, colour or line break has
        // to be changed here too.
        string expected = $"<color=#FFFFFF>{Terms.Get("Tier_D")} : 56.5%</color>\n<color=#2377FF>{Terms.Get("Tier_C")} : 30%</color>\n"
            + $"<color=#C960FF>{Terms.Get("Tier_B")} : 10%</color>\n<color=#FFE600>{Terms.Get("Tier_A")} : 3%</color>\n"
            + $"<color=#FF5B45>{Terms.Get("Tier_S")} : 0.5%</color>\n\n{Terms.Get(AbilityPanel.GuideTerm)}";
        Assert.Equal(expected, dialog._body!.Text);
        Assert.Equal(Terms.Get("안내"), dialog._header!.Text);
    }
}
