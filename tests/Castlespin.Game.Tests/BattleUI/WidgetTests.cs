/*
 * Checks the battle's small interface parts: castle bar, floating numbers, wave gauge, notice,
 * coin label, mission list and bounty offer. Each test enters a BattleWorld, changes the battle's
 * state or calls a widget directly, and then reads the texts, fills and active flags that result.
 * Widgets that hide or refresh by a timer need game time run forward before they are read.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class WidgetTests
{
    [Fact]
    public void Castle_bar_and_numbers_truncate_and_the_damage_switch_hides_only_the_numbers()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        var bar = gm._hpBar;
        // Only the text drops the fraction: 1234.7 reads as 1234, while the fill keeps it at about
        // 0.617.
        bar.UpdateHpUI(1234.7, 2000);
        Assert.Equal("1234/2000", bar._hpTxt!.Text);
        Assert.Equal(1234.7f / 2000, bar._hpFill!.FillAmount, 4);
        bar.UpdateHpUI(-30, 2000);
        Assert.Equal("0/2000", bar._hpTxt.Text);

        var pool = world.Ui.HpPool;
        pool.AddHp(12.9);
        var number = pool.ObjectList[0].Single(n => n.SceneObject.ActiveSelf);
        Assert.Equal("+12", number._valueTxt!.Text);
        Assert.Equal(number._green, number._valueTxt.Color);
        pool.RemoveHp(340.2);
        Assert.Equal(2, pool.ObjectList[0].Count(n => n.SceneObject.ActiveSelf));
        Assert.Equal("-340", pool.LastText);
        world.RunGameTime(0.55);
        Assert.DoesNotContain(pool.ObjectList[0], n => n.SceneObject.ActiveSelf);

        // The switch stops the floating numbers but not the bar: after JustHit the shown count
        // stands still and the bar text still matches the new hit points.
        gm.ShowDamageText = false;
        int shown = pool.ShownCount;
        gm.CurrentHp = gm.MaxHp;
        gm.JustHit(100);
        Assert.Equal(shown, pool.ShownCount);
        Assert.Equal($"{(long)gm.CurrentHp}/{(long)gm.MaxHp}", bar._hpTxt.Text);
    }

    [Fact]
    public void The_gauge_follows_the_waves_and_the_notice_and_labels_hide_by_their_timers()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        world.Waves.Wave = 25;
        var gauge = world.Ui.UI_Top.PlayGauge!;
        gauge.UpateUI();
        Assert.Equal(0.5f, gauge._gauge!.FillAmount);
        Assert.Equal(new Vector2(100, -25), gauge._currentRectTrs!.AnchoredPosition);

        var notice = world.Ui.UI_Front.GameNoticeObj!;
        notice.SetActive(true);
        Assert.Equal(Terms.Format("게임 목표 안내", "<color=orange>50</color>"), notice.GetComponent<GameNotice>()!._msg!.Text);
        var label = world.Ui.UI_Bottom.PigBank!;
        label.ShowText("+12");
        Assert.Equal("+12", label.Text);
        // The label is gone by 1.6 s while the notice outlasts it and is gone by 3.1 s, so the two
        // timers are told apart.
        world.RunGameTime(1.6);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.True(notice.ActiveSelf);
        world.RunGameTime(1.5);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_mission_list_after_100_kills_shows_the_first_mission_done_at_the_bottom()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var gm = world.Gm;
        // The row counts to 100, whatever number the enum member's name holds.
        for (int i = 0; i < 100; i++) gm.AddMissionCount(eMISSION_LIST.Kill50Enemies);
        gm.SetMissionCount(eMISSION_LIST.Spin50Times, 7);
        world.Ui.UI_Front.ShowMissionPopup();
        var popup = world.Ui.UI_Front._missionPopup!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(11, popup._missionList.Count);
        var first = popup._missionList[0];
        Assert.Equal(("100/100", true), (first._gaugeTxt!.Text, first._completeObj!.ActiveSelf));
        // A finished mission moves to the last place in the grid only; _missionList keeps its
        // order, which is why indexes 4 and 10 below still find their rows.
        Assert.Same(first.Transform, popup._grid!.GetChild(popup._grid.ChildCount - 1));
        Assert.Equal((Terms.Get("Mission4"), "50", "7/50"), (popup._missionList[4]._headerTxt!.Text,
            popup._missionList[4]._rewardAmountTxt!.Text, popup._missionList[4]._gaugeTxt!.Text));
        Assert.Equal("100", popup._missionList[10]._rewardAmountTxt!.Text);

        gm.AddMissionCount(eMISSION_LIST.Spin50Times);
        world.RunGameTime(0.55); // refreshed twice a second while open
        Assert.Equal("8/50", popup._missionList[4]._gaugeTxt!.Text);
        popup.OnClickClose();
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_bounty_offer_shows_its_step_and_coins_and_taking_it_calls_the_boss()
    {
        using var world = new BattleWorld();
        world.Enter(play: false);
        var front = world.Ui.UI_Front;
        front.ShowWantedPopup();
        var popup = front._wantedPopup!;
        Assert.Equal((Terms.Format("{0} 단계", 1), "32"), (popup._stepTxt!.Text, popup._coinTxt!.Text));
        popup.OnClickClose();
        // The step shown is _bossLv plus one, so 1 reads as step 2. The same popup object is
        // reused, and reopening it must refresh its text.
        world.Gm.WantedCtrl._bossLv = 1;
        front.ShowWantedPopup();
        Assert.Equal(Terms.Format("{0} 단계", 2), popup._stepTxt.Text);
        popup.OnClickChallenge();
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Single(world.Gm.EnableEnemies.OfType<WantedBoss>());
    }
}
