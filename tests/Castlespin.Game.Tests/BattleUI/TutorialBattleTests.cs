/*
 * Plays a new player's first battle through the tutorial overlay, and separately checks the page
 * that explains the speed button. The autoplayer moves the battle on frame by frame while the loop
 * records each step and scripted skill list; at the steps with a framed button and at the last
 * one, the test taps for itself. The recorded steps, the save and the analytics events are
 * compared once the overlay has closed. Time scale, popups and the call log are static, so the
 * class belongs to the Engine collection.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class TutorialBattleTests
{
    [Fact]
    public void A_new_players_first_battle_goes_through_the_sixteen_steps_in_order_and_saves_the_clear()
    {
        using var world = new BattleWorld(tutorialClear: false, tutorialOverlay: true);
        ScreenWorld.GiveToast();
        world.Enter();
        AutoPlayer.Reset();
        var front = world.Ui.UI_Front;
        var tutorial = front._tutorialPanel!;
        var bottom = world.Ui.UI_Bottom;
        Assert.True(tutorial.SceneObject.ActiveSelf);
        Assert.False(PopupMgr.Instance!.PossibleClickBackBtn);

        var steps = new List<int>();
        var skillLists = new List<List<eSKILL>>();
        int spinsAtStep0 = -1;
        double heroAt = -1;
        // The limit of 54,000 frames turns a stuck tutorial into a failed step comparison below
        // instead of an endless loop.
        for (int frame = 0; frame < 60 * 900 && tutorial.SceneObject.ActiveSelf; frame++)
        {
            // A step lasts many frames and is noted only when it changes; a negative step means no
            // message has opened yet and is left out.
            if (steps.Count == 0 || steps[^1] != tutorial.Step)
                if (tutorial.Step >= 0) steps.Add(tutorial.Step);
            if (front.SkillSelectPanel!.TutorialSkillList is { } list && (skillLists.Count == 0 || !ReferenceEquals(list, Last)))
            {
                // The panel shows the same list object for many frames, so comparing references
                // records each scripted offer once.
                Last = list;
                skillLists.Add(list.Select(s => s.SkillData.Skill).ToList());
            }
            // the bounty boss leaving the field stands here for the bounty work
            if (tutorial.Step == 11 && heroAt < 0 && !tutorial.IsWaiting)
            {
                // Only the sign of this time is read: it lets the flag be raised once. The hero
                // card spin lowers the flag, and raising it again would script a second hero card.
                heroAt = GameTime.Time;
                tutorial.CanHeroCard = true;
            }
            if (tutorial.Step == 0 && tutorial.IsWaiting && spinsAtStep0 < 0)
            {
                // Taken before the tap, so the check for one more proves that the tap on the frame
                // spins exactly once.
                spinsAtStep0 = world.Data.SpinCount;
                Assert.Equal(0f, GameTime.Scale);
                // the framed spin button takes the tap for the tutorial: one spin, the scripted one
                var hole = tutorial._hole_Spin!.GetComponent<TutorialHole>()!;
                Assert.Equal(bottom._spinBtn!.Rect.CanvasRect, hole.Hole);
                while (tutorial.Cor_Msg != null) world.Step();
                world.Host.Click(hole.Tap!.GetComponent<UiButton>()!);
                Assert.Equal(spinsAtStep0 + 1, world.Data.SpinCount);
                Assert.Equal(1f, GameTime.Scale);
                // Leaves out the autoplayer for this pass, so the step is read afresh before
                // anything else acts.
                continue;
            }
            if (tutorial.Step == 9 && tutorial.IsWaiting)
            {
                Assert.Equal(0, world.Data.GameStep);
                while (tutorial.Cor_Msg != null) world.Step();
                // the tap on the framed speed button is the tutorial's, so the button's refusal does not come
                world.Host.Click(tutorial._hole_Speed!.GetComponent<TutorialHole>()!.Tap!.GetComponent<UiButton>()!);
                Assert.Equal("", Toast);
                Assert.Equal(1, world.Data.GameStep);
                // The battle resumes at the speed just chosen, not at the plain 1 that follows
                // step 0.
                Assert.Equal(world.Gm.GetSpeed(), GameTime.Scale);
                continue;
            }
            if (tutorial.Step == 14 && tutorial.IsWaiting)
            {
                // a second bounty button or hero card spin brings no second step
                tutorial.ShowWanted();
                tutorial.ShowHeroCard();
                Assert.Equal(14, tutorial.Step);
            }
            if (tutorial.Step == 15 && tutorial.IsWaiting)
            {
                // The clear is already set while the last message is still showing, before the
                // closing tap.
                Assert.True(world.Data.TutorialClear);
                Assert.NotNull(tutorial.Cor_Msg); // one tap ends it, typing or not
                tutorial.OnClickNext();
                // Step 15 was recorded at the top of this same pass, so leaving here loses
                // nothing.
                break;
            }
            AutoPlayer.Act();
            world.Step();
        }

        Assert.Equal(Enumerable.Range(0, 16), steps);
        Assert.Equal([[eSKILL.FrostArrow, eSKILL.Fireball, eSKILL.Lightning], [eSKILL.Lightning, eSKILL.FrostArrow, eSKILL.Whirlwind]], skillLists);
        Assert.False(tutorial.SceneObject.ActiveSelf);
        Assert.True(PopupMgr.Instance.PossibleClickBackBtn);
        Assert.True(world.Data.TutorialClear);
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);
        var sent = world.Analytics.Events.Where(e => e.Name.StartsWith("Tutorial_")).Select(e => e.Name).ToList();
        // Sixteen names for sixteen steps: step 0 sends Start, steps 1 to 14 their number and step
        // 15 Clear.
        Assert.Equal(["Tutorial_Start", .. Enumerable.Range(1, 14).Select(i => "Tutorial_" + i), "Tutorial_Clear"], sent);
        var idx = world.Analytics.Attribution.Where(e => e.Name == "m_tutorial").Select(e => e.Parameters!.Single()).ToList();
        Assert.Equal(Enumerable.Range(0, 16).Select(i => ("idx", i.ToString())), idx.Select(p => (p.Key, p.Value.ToString() ?? "")));
    }

    [Fact]
    public void The_speed_tutorial_page_stops_the_battle_and_its_close_clears_the_tutorial()
    {
        using var world = new BattleWorld(tutorialClear: false);
        world.Enter();
        var page = world.Ui.UI_Front._speedTutorialPanel!;
        Assert.False(page.SceneObject.ActiveSelf); // nothing opens it by itself

        page.SceneObject.SetActive(true);
        world.Step();
        Assert.Equal(0f, GameTime.Scale);
        Assert.False(PopupMgr.Instance!.PossibleClickBackBtn);
        Assert.False(world.Data.TutorialClear);

        // Counted beforehand because the log may already hold saves; the close must add exactly
        // one.
        int saves = StandinLog.Calls.Count(c => c == "DatabaseMgr.SaveGameData");
        world.Host.Click(page.Transform.Find("TutorialBox")!.Find("CloseButton")!.SceneObject.GetComponent<UiButton>()!);
        Assert.True(world.Data.TutorialClear);
        Assert.Equal(world.Gm.GetSpeed(), GameTime.Scale);
        Assert.True(PopupMgr.Instance.PossibleClickBackBtn);
        Assert.False(page.SceneObject.ActiveSelf);
        Assert.Equal(saves + 1, StandinLog.Calls.Count(c => c == "DatabaseMgr.SaveGameData"));
    }

    /// <summary>
    /// Static, so it outlives a run; the test for an empty skillLists lets the first list in
    /// whatever is left here.
    /// </summary>
    private static List<SkillObj>? Last;

    /// <summary>
    /// Gives an empty string when the popup manager, the toast or its text is missing, so the check
    /// at step 9 relies on the toast set up before the battle is entered.
    /// </summary>
    private static string Toast => PopupMgr.Instance?._msg?._msg?.Text ?? "";
}
