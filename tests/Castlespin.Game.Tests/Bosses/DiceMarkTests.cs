/*
 * Drives the boss reward dice as a player would: opening the panel, marking rows, taking the
 * marked upgrades and closing it. Open activates the panel and steps one frame, after which the
 * rows can be tapped through OnClickSelect and taken through OnClickGet. The tests follow the
 * marks in SelectIndex, the look of the take button, the skill levels and history, and the game
 * speed after closing. They also cover draws with fewer than three entries, where the tutorial has
 * to be told even if the dice closes by itself.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class DiceMarkTests
{
    private static SkillWorld World(Action<GameData>? save = null)
    {
        var w = new SkillWorld(magicBallLevel: 25, save: save);
        // Chapters count from 0, so this is the second one, where the first chapter's fixed offers
        // do not apply.
        w.World.Data.CurrentChapter = 1;
        w.Gm.WaveCtrl.Wave = 35;
        w.Gm.SlotLevel = 5;
        ScreenWorld.GiveToast();
        return w;
    }

    private static BossReward_Dice Open(SkillWorld w)
    {
        var dice = w.World.Ui.UI_Front.BossReward_Dice!;
        dice.SceneObject.SetActive(true);
        w.Step();
        return dice;
    }

    /// <summary>
    /// Reads as empty when no message has been shown, so a missing toast fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string Toast => PopupMgr.Instance?._msg?._msg?.Text ?? "";

    [Fact]
    public void Marks_are_refused_past_three_undone_by_a_second_tap_and_taken_in_the_order_made()
    {
        using var w = World();
        // Game step 2 stands for triple speed, which is why the scale is expected to be 3 once the
        // dice has closed.
        w.World.Data.GameStep = 2;
        var dice = Open(w);
        var rows = dice.RewardObjs;
        Assert.Equal(6, rows.Count);
        Assert.Equal(3, dice.RequiredCount);
        // A copy is needed, because the live dictionary would later be compared with itself.
        // Upgrades taken from the dice must leave these counts alone.
        var counts = new Dictionary<string, int>(w.World.Data.SkillSelectInGameCount);
        int level = w.Ctrl.SelectSkills[w.Ball].LevelUpCount;
        int history = w.Ctrl.SkillHistory[w.Ball].Count;

        // (tap, marks after it, the take's look)
        foreach (var (tap, marks, ready) in new[] { (2, new[] { 2 }, false), (0, [2, 0], false), (4, [2, 0, 4], true),
                     (1, [2, 0, 4], true), (0, [2, 4], false), (5, [2, 4, 5], true) })
        {
            // Traced through: taps 2, 0 and 4 fill the three marks, tap 1 is refused, tap 0
            // removes its own mark and leaves 2 and 4, and tap 5 goes to the end.
            rows[tap].OnClickSelect();
            Assert.Equal(marks, dice.SelectIndex);
            Assert.All(rows, r => Assert.Equal(marks.Contains(r.Index), r.IsMarked));
            Assert.Equal(ready, dice._enableObj!.ActiveSelf);
            Assert.Equal(!ready, dice._disableObj!.ActiveSelf);
            Assert.Equal($"{Terms.Get("3개 선택")} ({marks.Length}/3)", dice.CountText);
            Assert.Equal(ready ? new Color(1f, 235f / 255f, 4f / 255f, 1f) : Color.White, dice._selectCountTxt!.Color);
            // True at two steps, with marks 2, 0 and again with 2, 4, so the early take is tried
            // both on the way up and after an undo.
            if (tap == 0 && marks.Length == 2)
            {
                // short of three marks the take only says so
                dice.OnClickGet();
                Assert.True(dice.SceneObject.ActiveSelf);
                Assert.Equal(Terms.Get("3개 선택 후 획득 가능합니다"), Toast);
                Assert.Equal(level, w.Ctrl.SelectSkills[w.Ball].LevelUpCount);
            }
        }
        // Read before the take, while the rows still hold the upgrades, and in marking order so
        // that it can be matched with the new history entries.
        var taken = new[] { 2, 4, 5 }.Select(i => rows[i].Info!.Text.Description).ToList();
        dice.OnClickGet();
        w.Step();
        Assert.False(dice.SceneObject.ActiveSelf);
        Assert.Equal(level + 3, w.Ctrl.SelectSkills[w.Ball].LevelUpCount);
        Assert.Equal(taken, w.Ctrl.SkillHistory[w.Ball].Skip(history).Select(h => h.Des));
        Assert.Equal(counts, w.World.Data.SkillSelectInGameCount);
        Assert.Equal(3, GameTime.Scale);

        // the next boss's dice starts unmarked
        dice.SceneObject.SetActive(true);
        w.Step();
        Assert.Equal(6, dice.RewardObjs.Count);
        Assert.Empty(dice.SelectIndex);
        Assert.All(dice.RewardObjs, r => Assert.False(r.IsMarked));
        // Exactly six rows are active in the pool, so the rows of the first draw were not left
        // showing beside the new ones.
        Assert.Equal(6, dice._pool!.ObjectList!.Count(o => o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_draw_that_kept_two_asks_for_two_and_one_that_kept_none_closes_with_the_tutorial_message()
    {
        using var w = World(d => d.TutorialClear = false);
        var dice = Open(w);
        var ball = w.Ball;
        // lay two entries in place of what was drawn
        dice._pool!.AllObjActiveOff();
        dice._rewardObjList.Clear();
        var infos = new List<SkillInfo> { ball.Get_D_Amount(), ball.Get_C_Amount() };
        dice.ShowList(infos, [ball, ball], [eTIER.D, eTIER.C]);
        Assert.Equal(2, dice.RequiredCount);
        // The label keeps its wording for three; the number after the slash is what follows the
        // entries, here two.
        Assert.Equal($"{Terms.Get("3개 선택")} (0/2)", dice.CountText);
        dice.RewardObjs[1].OnClickSelect();
        dice.RewardObjs[0].OnClickSelect();
        Assert.True(dice._enableObj!.ActiveSelf);
        var tutorial = w.World.Ui.UI_Front._tutorialPanel!;
        tutorial.SceneObject.SetActive(true);
        w.Step();
        tutorial.StopAllRoutines(); // only its last message is looked at
        dice.OnClickGet();
        Assert.False(dice.SceneObject.ActiveSelf);
        Assert.True(tutorial.IsCallPending(nameof(TutorialPanel.ShowClearMsgInvoke)));
        // Clears the call left by the first close, so that the check further down can be met only
        // by the second one.
        tutorial.CancelCalls();

        // nothing left to draw: the dice closes at once, and the tutorial still hears of it
        for (int i = 0; i < w.Ctrl.Skills.Length; i++) w.Ctrl.Skills[i] = null;
        for (int i = 0; i < w.Ctrl.MergeSkills.Length; i++) w.Ctrl.MergeSkills[i] = null;
        w.Ctrl.SelectSkills.Clear();
        dice.SceneObject.SetActive(true);
        w.Step();
        Assert.False(dice.SceneObject.ActiveSelf);
        Assert.True(tutorial.IsCallPending(nameof(TutorialPanel.ShowClearMsgInvoke)));
        w.Step();
        Assert.Equal(w.Gm.GetSpeed(), GameTime.Scale);
    }
}
