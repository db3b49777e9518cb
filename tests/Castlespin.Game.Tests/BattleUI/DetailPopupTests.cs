/*
 * Drives the skill detail popup on a battle screen built by ScreenWorld, checking its rows, its
 * place on the popup stack and its effect on the clock. Opening it through ShowDetailPopup leaves
 * GameTime.Scale at 0, and closing it, by button or back key, brings the speed back unless the
 * battle has finished. The tests share the static GameTime, PopupMgr and Input, so the class
 * belongs to the Engine collection, whose classes xUnit does not run in parallel with each other.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class DetailPopupTests
{
    [Fact]
    public void Rows_list_owned_skills_and_expand_into_their_upgrades()
    {
        using var s = new ScreenWorld(setup: d => d.GameStep = 1);
        var ctrl = s.Gm.SkillController;
        var ball = s.MagicBall;
        // One C and one D pick on top of the starting skill make the level 3 expected below.
        SkillSelectObj.ApplyPick(ctrl, ball, eTIER.C, ball.C_Table[3]);
        SkillSelectObj.ApplyPick(ctrl, ball, eTIER.D, ball.D_Table[2]);
        // The fraction shows that the label rounds: 12345.6 must read 12,346 and not 12,345.
        ctrl.SelectSkills[ball].TotalDamage = 12345.6;
        s.Front.ShowDetailPopup();
        var popup = s.Front._detailPopup!;
        Assert.Equal(0, GameTime.Scale);
        Assert.Equal(5, popup._skillDetailObjs.Length);
        Assert.Equal(3, popup._mergeSkillDetailObjs.Length);
        var row = popup._skillDetailObjs[0];
        Assert.True(row.SceneObject.ActiveSelf);
        Assert.All(popup._skillDetailObjs.Skip(1).Concat(popup._mergeSkillDetailObjs), r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.Equal(("마법구", "3", "누적 피해량 : 12,346 "), (row.NameText, row.LevelText, row.TotalDamageText));
        Assert.Equal(new Vector2(800, 180), row.Size);

        row.OnClickDetail();
        Assert.True(row.IsExpanded);
        Assert.Equal(new Vector2(800, 580), row.Size); // three lines: the start, the C pick, the D pick
        // Inactive pool entries are left out of the count; index 0 is the start, which puts the C
        // pick at 1.
        var lines = row._pool!.ObjectList!.Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(ball.C_Table[3].Text.Header + "<color=#2377FF> (희귀)</color>", lines[1].Header);
        row.OnClickDetail();
        Assert.Equal(new Vector2(800, 180), row.Size);

        popup.OnClickClose();
        Assert.Equal(2, GameTime.Scale);
    }

    [Fact]
    public void Merge_rows_hold_up_to_three_merge_skills()
    {
        using var s = new ScreenWorld();
        var ctrl = s.Gm.SkillController;
        foreach (var m in ctrl.MergeSkills) ctrl.AddMergeHistory(m!, "h", "d");
        s.Front.ShowDetailPopup();
        var rows = s.Front._detailPopup!._mergeSkillDetailObjs;
        Assert.All(rows, r => Assert.True(r.SceneObject.ActiveSelf));
        Assert.Equal(["불꽃 표창", "얼음 회오리", "번개 창"], rows.Select(r => r.NameText));
    }

    [Fact]
    public void The_popup_sits_on_the_popup_stack_and_the_back_key_closes_it()
    {
        using var s = new ScreenWorld(setup: d => d.GameStep = 1);
        s.Front.ShowDetailPopup();
        var popup = s.Front._detailPopup!;
        Assert.True(PopupMgr.Instance!.IsContains(popup));
        s.Step();
        Assert.Equal(0, GameTime.Scale);
        Input.FeedBack();
        s.Step();
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(2, GameTime.Scale);
    }

    [Fact]
    public void After_the_battle_closing_the_popup_leaves_the_time_scale()
    {
        using var s = new ScreenWorld();
        // Set before the popup opens: with the battle over, closing must keep 0 instead of
        // restoring a speed.
        s.Gm.IsFinish = true;
        s.Front.ShowDetailPopup();
        s.Step();
        s.Front._detailPopup!.OnClickClose();
        Assert.Equal(0, GameTime.Scale);
    }
}
