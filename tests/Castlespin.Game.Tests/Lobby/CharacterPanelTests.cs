/*
 * Tests the hero panel of the equipment tab: upgrading, unlocking, equipping, the step popup and
 * the way to the shop. Each test seeds hero levels, pieces or gold through the EquipWorld
 * callback, opens the panel with Open and selects a hero by clicking its tile, because the buttons
 * act on the selected hero. A hero at level 0 counts as not owned. Checks cover the save, the
 * panel's widgets and, where saving matters, the calls logged since the last w.Calls.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class CharacterPanelTests
{
    /// <summary>
    /// The tab comes first, then the panel's button, and one frame runs before any widget is read.
    /// </summary>
    private static CharacterPanel Open(EquipWorld w)
    {
        w.ShowTab();
        w.Panel.OnClickShowCharacter();
        w.Host.Step();
        return w.Characters;
    }

    // hero, level → pieces for the next level and the upgrade's gold
    [Theory]
    [InlineData(eCHARACTER.King, 1, 9, "1,300")]
    [InlineData(eCHARACTER.King, 2, 12, "2,700")]
    [InlineData(eCHARACTER.Wolf, 3, 15, "11,500")]
    [InlineData(eCHARACTER.Cat, 1, 9, "3,800")]
    [InlineData(eCHARACTER.Devil, 1, 9, "10,600")]
    [InlineData(eCHARACTER.Angel, 1, 9, "29,600")]
    public void An_owned_hero_shows_its_upgrade_price_and_pieces(eCHARACTER hero, int level, int pieces, string gold)
    {
        // Only the level is seeded, so the gauge starts at 0. The pieces needed grow by three a
        // level, 9, 12 and 15 for levels 1 to 3, and are the same 9 for the four heroes tested at
        // level 1, while the gold differs by hero.
        using var w = new EquipWorld(d => d.CharacterData[EnumName.Of(hero)].Level = level);
        var panel = Open(w);
        panel._list[(int)hero].OnClickCharacter();
        Assert.Equal(gold, panel._costTxt!.Text);
        Assert.Equal($"0/{pieces}", panel._list[(int)hero]._gaugeBar!._text!.Text);
        Assert.Equal("Lv." + level, panel._levelTxt!.Text);
        Assert.True(panel._upgradeBtn!.ActiveSelf);
        // The upgrade button is shown because the hero is owned, but it is covered as disabled
        // while the pieces are short.
        Assert.True(panel._disableObj!.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_pays_pieces_and_gold_and_refreshes_the_attack()
    {
        using var w = new EquipWorld(d =>
        {
            // One piece more than the 9 needed and exactly the gold, so the upgrade must leave 1
            // piece and no gold.
            d.CharacterData["King"].PieceCount = 10;
            d.Gold = 1300;
        });
        var panel = Open(w);
        Assert.Equal(eCHARACTER.King, panel.Selected);
        Assert.True(panel._list[0].IsSelectShown);
        Assert.False(panel._disableObj!.ActiveSelf);
        // Read before the upgrade, because the test only asks that the attack rises, not by how
        // much.
        double atk = BattleMgr.Instance!.Atk;
        w.Calls();
        panel.OnClickUpgrade();
        Assert.Equal(2, w.Data.CharacterData["King"].Level);
        Assert.Equal(1, w.Data.CharacterData["King"].PieceCount);
        Assert.Equal(0, w.Data.Gold);
        Assert.True(BattleMgr.Instance.Atk > atk);
        Assert.Equal(1, w.Saves(w.Calls()));
        // Level 2 asks for 12 pieces and 2,700 gold, and only 1 piece is left, so this click must
        // change nothing.
        panel.OnClickUpgrade();
        Assert.Equal(2, w.Data.CharacterData["King"].Level);
    }

    /// <summary>
    /// Unlocking takes 30 pieces: 35 leave 5 and 30 leave none, while 29 are refused and kept.
    /// </summary>
    [Theory]
    [InlineData(35, true, 5)]
    [InlineData(30, true, 0)]
    [InlineData(29, false, 29)]
    public void A_hero_not_owned_unlocks_with_thirty_pieces_keeping_the_rest(int pieces, bool button, int left)
    {
        using var w = new EquipWorld(d => d.CharacterData["Pirate"].PieceCount = pieces);
        var panel = Open(w);
        var tile = panel._list[(int)eCHARACTER.Pirate];
        Assert.Equal($"{pieces}/30", tile._gaugeBar!._text!.Text);
        Assert.Equal(pieces >= 30, tile._arrow!.ActiveSelf);
        Assert.Equal($"<color=orange>{Terms.Get(CharacterObj.NotOwnedTerm)}</color>", tile._levelTxt!.Text);
        tile.OnClickCharacter();
        // A hero not owned fills the detail side but gets no selection frame, and the frame on the
        // first tile goes off too.
        Assert.False(tile.IsSelectShown);
        Assert.False(panel._list[0].IsSelectShown);
        Assert.Equal(Terms.Get(CharacterObj.NotOwnedTerm), panel._levelTxt!.Text);
        Assert.Equal(button, panel._getBtn!.ActiveSelf);
        Assert.False(panel._equippedBtn!.ActiveSelf);
        Assert.False(panel._upgradeBtn!.ActiveSelf);
        // Called even where the button is hidden, so that the handler's own test of the pieces is
        // covered as well.
        panel.OnClickGet();
        Assert.Equal(button ? 1 : 0, w.Data.CharacterData["Pirate"].Level);
        Assert.Equal(left, w.Data.CharacterData["Pirate"].PieceCount);
        if (!button) return;
        Assert.Same(w.Popups.GetCharacter, w.Top);
        Assert.Equal(SpriteKeys.CharacterFrontBody(eCHARACTER.Pirate), w.Popups.GetCharacter!._characterBody!.Sprite!.Key);
        Assert.Equal("m_char stage=1 wave=0 lv=1 idx=5", w.Op.Analytics.Attribution.Single(e => e.Name == "m_char").ToString());
    }

    /// <summary>
    /// The badge lights at 25 pieces, five short of the 30 that unlock the hero.
    /// </summary>
    [Fact]
    public void The_tab_badge_lights_at_25_pieces_of_a_hero_not_owned()
    {
        using var w = new EquipWorld(d => d.CharacterData["Devil"].PieceCount = 24);
        w.ShowTab();
        Assert.False(w.Panel._characterNotice!.ActiveSelf);
        // The badge is worked out when the tab is shown, so the tab is switched off and shown
        // again to pick up the changed count.
        w.Panel.SceneObject.SetActive(false);
        w.Data.CharacterData["Devil"].PieceCount = 25;
        w.ShowTab();
        Assert.True(w.Panel._characterNotice.ActiveSelf);
        w.Panel.OnClickShowCharacter();
        Assert.False(w.Panel._characterNotice.ActiveSelf);
    }

    [Fact]
    public void Equipping_waits_for_the_linked_skill_then_saves_and_submits_the_leaderboard()
    {
        using var w = new EquipWorld(d =>
        {
            d.CharacterData["Wizard"].Level = 1;
            // Fireball is the skill linked to Wizard; at level 0 it blocks equipping even though
            // the hero is owned.
            d.SkillLevelData["Fireball"] = 0;
        });
        var panel = Open(w);
        panel._list[(int)eCHARACTER.Wizard].OnClickCharacter();
        Assert.True(panel._equippedBtn!.ActiveSelf);
        Assert.True(panel._skillLockObj!.ActiveSelf);
        w.Calls();
        panel.OnClickEquipped();
        Assert.Equal(Terms.Get(CharacterPanel.CannotEquipTerm), w.LastToast);
        Assert.Equal("King", w.Data.EquippedCharacter);
        Assert.Empty(w.Calls());

        // The panel is not refreshed in between, so the next click succeeds only because the
        // handler reads the skill level from the save at that moment.
        w.Data.SkillLevelData["Fireball"] = 1;
        panel.OnClickEquipped();
        Assert.Equal("Wizard", w.Data.EquippedCharacter);
        Assert.False(panel._equippedBtn.ActiveSelf);
        Assert.True(panel._list[(int)eCHARACTER.Wizard]._equipped!.ActiveSelf);
        Assert.False(panel._list[0]._equipped!.ActiveSelf);
        var calls = w.Calls();
        // The comparison is ordered: the save must come before the leaderboard update, and each
        // must happen once. Other logged calls are filtered out.
        Assert.Equal(["DatabaseMgr.SaveGameData", "RankMgr.UpdateRank"], calls.Where(c => c is "DatabaseMgr.SaveGameData" or "RankMgr.UpdateRank"));
        Assert.Equal(SpriteKeys.CharacterFrontBody(eCHARACTER.Wizard), w.Lobby.MainUI_Top._characterImg!.Sprite!.Key);
        Assert.Equal(SpriteKeys.Character(eCHARACTER.Wizard), w.Panel._characterImg!.Sprite!.Key);
    }

    /// <summary>
    /// A step stays marked as reached once its level is passed, but only the highest one reached is
    /// highlighted: level 10 reaches the first two and highlights the second.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { false, false, false }, new[] { false, false, false })]
    [InlineData(10, new[] { true, true, false }, new[] { false, true, false })]
    [InlineData(15, new[] { true, true, true }, new[] { false, false, true })]
    public void The_step_popup_marks_the_steps_reached_and_the_one_in_force(int level, bool[] reached, bool[] highlighted)
    {
        using var w = new EquipWorld(d => d.CharacterData["Archer"].Level = level);
        var panel = Open(w);
        panel._list[(int)eCHARACTER.Archer].OnClickCharacter();
        panel.OnClickEquipValuePopup();
        var popup = w.Popups.CharacterInfo!;
        Assert.Same(popup, w.Top);
        Assert.Equal(reached, popup._step.Select(s => s.IsReached));
        Assert.Equal(highlighted, popup._step.Select(s => s.IsHighlighted));
        // The second step's value is 20 in all the rows, so it depends on the step and not on the
        // hero's present level.
        Assert.Equal(Terms.Format("Archer_Level_Step", 20), popup._step[1].Value);
        Assert.Equal(Terms.Get("Archer"), popup._nameTxt!.Text);
    }

    [Fact]
    public void A_hero_value_reads_with_its_increase_and_a_hero_not_owned_counts_nothing()
    {
        using var w = new EquipWorld(d => d.CharacterData["Wolf"].Level = 3);
        var panel = Open(w);
        panel._list[(int)eCHARACTER.Wolf].OnClickCharacter();
        Assert.Equal(18, Util.GetCharacterValue(eCHARACTER.Wolf));
        Assert.Equal(Terms.Format("Wolf_Value", "18<color=orange>(+1.5)</color>"), panel._valueTxt!.Text);
        // At level 0 the panel still previews a value and its increase, while GetCharacterValue
        // returns 0, so a hero not owned adds nothing to the game's sums.
        w.Data.CharacterData["King"].Level = 0;
        panel._list[0].OnClickCharacter();
        Assert.Equal(Terms.Format("King_Value", "4<color=orange>(+1)</color>"), panel._valueTxt.Text);
        Assert.Equal(0, Util.GetCharacterValue(eCHARACTER.King));
    }

    [Fact]
    public void The_shop_button_closes_the_panel_and_switches_to_the_shop_tab_which_keeps_the_side_column_off_too()
    {
        using var w = new EquipWorld();
        var panel = Open(w);
        Assert.False(w.Lobby.MainUI_Side.SceneObject.ActiveSelf); // the tab keeps the side column off its edges
        panel.OnClickGoShop();
        Assert.False(w.Lobby.MainUI_Side.SceneObject.ActiveSelf); // the shop tab steps the column aside as well
        // Switching tabs must close both the hero panel and the equipment tab under it, leaving
        // only the shop of the three.
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(w.Lobby.MainUI_Panel.ShopPanel.SceneObject.ActiveSelf);
        Assert.False(w.Panel.SceneObject.ActiveSelf);
    }
}
