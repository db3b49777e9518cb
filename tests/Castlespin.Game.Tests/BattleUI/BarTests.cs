/*
 * Exercises the battle screen's top bar (wave, timer, speed, menu, stats, card history) and the
 * middle row of skill and merge slots. The tests change battle state directly or through
 * UiTestDriver clicks, step the world so that the input is handled, and then read labels and
 * active flags. Stat gains arrive after a delay and wait while a choice is open, so they are
 * checked over time and not right after the call.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class BarTests
{
    [Fact]
    public void Top_bar_shows_wave_timer_and_the_last_seconds()
    {
        using var s = new ScreenWorld(play: true);
        Assert.Equal("WAVE 1", s.Top.WaveText);
        Assert.Equal("00:20", s.Top.WaveTimeText);
        Assert.True(s.RunUntil(() => s.Gm.WaveCtrl.RemainTime == 4, 30));
        Assert.True(s.Top._waveTimerObj!.ActiveSelf);
        Assert.Equal("4", s.Top._waveTimerTxt!.Text);
        Assert.Equal("00:04", s.Top.WaveTimeText);
        Assert.True(s.RunUntil(() => s.Gm.WaveCtrl.Wave == 2, 30));
        Assert.False(s.Top._waveTimerObj.ActiveSelf);
        Assert.Equal("WAVE 2", s.Top.WaveText);
    }

    /// <summary>
    /// The toggle starts from step 0. Without the package it alternates between 1 and 0; with it
    /// step 2, speed x3, comes in before the return to 0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 0, 1 })]
    [InlineData(true, new[] { 1, 2, 0 })]
    public void Speed_toggle_cycles_the_steps_the_player_owns(bool package, int[] steps)
    {
        using var s = new ScreenWorld(setup: d => d.P_SpeedPackage = package);
        foreach (int step in steps)
        {
            UiTestDriver.Click(s.Top._speedBtn!.Rect);
            s.Step();
            Assert.Equal(step, s.Data.GameStep);
            Assert.Equal(step + 1, GameTime.Scale);
            Assert.Equal("x " + (step + 1), s.Top.SpeedText);
        }
    }

    [Fact]
    public void Speed_and_menu_refuse_during_the_tutorial()
    {
        using var s = new ScreenWorld(tutorialClear: false);
        s.Top.OnClickSpeedToggle();
        Assert.Equal((0f, "튜토리얼중엔 이용할 수 없습니다"), (s.Data.GameStep, s.LastToast));
        s.Top.OnClickMenu();
        Assert.False(s.Top.MenuBlind!.ActiveSelf);
        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void Menu_pauses_and_its_second_tap_restores_the_speed()
    {
        // Step 1 means speed x2, so closing the menu can be seen to restore the player's speed and
        // not just reset it to 1.
        using var s = new ScreenWorld(setup: d => d.GameStep = 1);
        UiTestDriver.Click(s.Top._menuBtn!.Rect);
        s.Step();
        Assert.True(s.Top.MenuBlind!.ActiveSelf);
        Assert.Equal(0, GameTime.Scale);
        // the blind covers the bar; its own button sits where the menu button is
        UiTestDriver.Click(s.Top._menuBtn.Rect);
        s.Step();
        Assert.False(s.Top.MenuBlind.ActiveSelf);
        Assert.Equal(2, GameTime.Scale);
    }

    [Fact]
    public void Stat_labels_and_bubbles()
    {
        using var s = new ScreenWorld();
        s.Gm.AtkBuff = 12.7;
        s.Gm.CriticalAtkBuff = 8;
        // The buffs were set directly, so the labels have to be refreshed by hand. They cut the
        // fraction: 12.7 reads 12%, not 13%.
        s.Top.UpdateAtkTxt();
        s.Top.UpdateCriticalTxt();
        Assert.Equal(("12%", "8%"), (s.Top._atkTxt!.Text, s.Top._criticalTxt!.Text));
        s.Top.ShowStatInfo(0);
        Assert.Equal("공격력 : 12%", s.Top.StatInfoText);
        s.Gm.CardController.CardState[eCARD.DestructionInstinct].Level = 1;
        s.Top.ShowStatInfo(3);
        Assert.Equal("치명타 공격력 : 8%\n<size=30>(치명타 확률 : 15%)</size>", s.Top.StatInfoText);
        Assert.True(s.Top._statInfo!.ActiveSelf);
        s.Step();
        UiTestDriver.ClickAt(new System.Numerics.Vector2(540, 1400));
        s.Step(2);
        Assert.False(s.Top._statInfo.ActiveSelf);
    }

    [Fact]
    public void A_stat_granted_while_a_choice_is_open_lands_after_it_closes()
    {
        using var s = new ScreenWorld();
        s.Front.SkillSelectPanel!.ShowSkillSelect(eTIER.D);
        s.Top.AddAtk(10);
        s.WaitSkillOffers();
        // Two real seconds pass while the open choice holds the battle clock at 0, so the gain
        // must still be pending.
        s.RunReal(2);
        Assert.Equal(0, s.Gm.AtkBuff);
        s.SkillPanel.Offers[0].OnClickSelect();
        Assert.True(s.RunUntil(() => !s.SkillPanel.SceneObject.ActiveSelf, 3));
        // Once the panel is closed the usual delay has to run in game time; the extra 0.05 s
        // carries the run just past it.
        s.RunGameTime(UI_Top.StatGainDelay + 0.05);
        Assert.Equal(10, s.Gm.AtkBuff);
        Assert.Equal("10%", s.Top._atkTxt!.Text);
        Assert.Contains("전체 공격력이 10% 증가합니다", s.Top._statResultPool!.ObjectList!.Select(b => b.Message));
    }

    [Fact]
    public void Card_history_keeps_one_icon_per_card_and_its_bubble()
    {
        using var s = new ScreenWorld();
        s.Top.AddCard(eCARD.KillBonus);
        s.Top.AddCard(eCARD.KillBonus);
        s.Top.AddCard(eCARD.SkillUpgrade);
        Assert.Equal(2, s.Top.CardHistory[eCARD.KillBonus]);
        // Three additions of two different cards give two icons. The mission below also stands at
        // 2, because the repeated card does not count again.
        Assert.Equal(2, s.Top._cardHistoryPool!.ObjectList!.Count(o => o.SceneObject.ActiveSelf));
        Assert.Equal(2, s.Gm.InGameMissionData[eMISSION_LIST.Collect3Cards].CurrentCount);
        s.Step();
        UiTestDriver.Click(s.Top._cardHistoryObjTable[eCARD.KillBonus].GetComponent<UiRect>()!);
        s.Step();
        var bubble = s.Top.CardDescription!;
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(Terms.Get("KillBonus"), bubble.Header);
        // the next press elsewhere closes it; a press on another icon opens that card
        UiTestDriver.Click(s.Top._cardHistoryObjTable[eCARD.SkillUpgrade].GetComponent<UiRect>()!);
        s.Step(2);
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(Terms.Get("SkillUpgrade"), bubble.Header);
        UiTestDriver.ClickAt(new System.Numerics.Vector2(540, 1400));
        s.Step(2);
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Slots_fill_from_the_left_show_the_gauge_lock_and_buff()
    {
        using var s = new ScreenWorld();
        var ctrl = s.Gm.SkillController;
        var slots = s.Middle.SkillSlots;
        Assert.Same(s.MagicBall, slots[0].SkillObj);
        Assert.Equal("1", slots[0].LevelText);
        // The magic ball already sits in slot 0, so adding it again must not take a second slot.
        s.Middle.AddSkillSlot(s.MagicBall);
        Assert.Null(slots[1].SkillObj);
        s.RunGameTime(0.5);
        Assert.Equal(s.MagicBall.GetCooltimeFill(), slots[0].Gauge, 3);
        slots[0].SetLock(true);
        Assert.True(slots[0].IsLockShown && s.MagicBall._isLock);
        // Slot 1 holds no skill, so a request to lock it has no effect.
        slots[1].SetLock(true);
        Assert.False(slots[1].IsLockShown);
        ctrl.BuffSkill = s.MagicBall;
        s.Middle.ShowSlotBuff();
        Assert.True(slots[0].IsBuffShown);
        s.Middle.RemoveSlotBuff();
        Assert.False(slots[0].IsBuffShown);
        s.Middle.RemoveSkillSlot(s.MagicBall);
        Assert.Null(slots[0].SkillObj);
        Assert.Equal("", slots[0].LevelText);
    }

    /// <summary>
    /// The limit is inclusive: level 10 itself shows the row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 10, true)]
    public void Merge_row_shows_from_player_level_10(int chapter, int level, bool shown)
    {
        using var s = new ScreenWorld(chapter: chapter, setup: d => d.PlayerLevel = level);
        Assert.All(s.Middle.MergeSkillSlots, m => Assert.Equal(shown, m.SceneObject.ActiveSelf));
    }

    // the lightning is a nature skill; chapters 11 and 21 resist nature
    [Theory]
    [InlineData(0, "")]
    [InlineData(10, "-30%")]
    [InlineData(20, "-40%")]
    public void Slot_shows_the_chapter_resistance_rounded(int chapter, string text)
    {
        // The chapter index counts from 0, so 10 and 20 are the chapters 11 and 21 named above.
        // Chapter 0 has no resistance to show and leaves the text empty instead of reading 0%.
        using var s = new ScreenWorld(chapter: chapter);
        BattleMgr.Instance!.GameType = eGAME_TYPE.Chapter;
        var lightning = s.Gm.SkillController.Skills[(int)eSKILL.Lightning]!;
        var slot = s.Middle.SkillSlots[1];
        slot.SetSkill(lightning);
        Assert.Equal(text, slot.ImmuneText);
    }

    [Fact]
    public void Holding_a_slot_shows_the_range_while_the_finger_is_down()
    {
        using var s = new ScreenWorld();
        var slot = s.Middle.SkillSlots[0];
        var at = slot.GetComponent<UiRect>()!.ScreenRect.Center;
        // The range marker is a child of the skill's own object, not of the slot, and is found by
        // its name.
        var range = s.MagicBall.Transform.Children.First(c => c.SceneObject.Name == SkillObj.RangeChildName).SceneObject;
        // Press and release are fed separately, unlike a click, so that the held state can be read
        // between them.
        Input.FeedPointer(at, true);
        s.Step();
        Assert.True(range.ActiveSelf);
        Input.FeedPointer(at, false);
        s.Step();
        Assert.False(range.ActiveSelf);
    }
}
