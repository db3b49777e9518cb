/*
 * Plays the guided tour of the first lobby visit and checks that a player who has finished it gets
 * none. Each test starts a GameHost with a save whose UI_TutorialClear flag decides between the
 * two, and runs frames until the main scene is reached. While a step waits for a tap, game time
 * stands still.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LobbyTourTests
{
    /// <summary>
    /// Looks through inactive children as well, so the panel is found even when it is switched off;
    /// null means that no root holds one.
    /// </summary>
    private static UI_TutorialPanel? Tour()
    {
        foreach (var root in GameLoop.RootObjects)
            if (root.GetComponentInChildren<UI_TutorialPanel>(true) is { } found) return found;
        return null;
    }

    [Fact]
    public void The_first_lobby_visit_tours_six_steps_with_the_back_key_inert_then_checks_rewards_and_saves_once_over()
    {
        using var host = new GameHost();
        host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = false, PlayerLevel = 2 });
        host.RunUntilScene(eSCENESTATE.Main);
        var levelUp = UIMgr.Instance!.MainUI_Popup.LevelUpRewardPopup;
        var tour = Tour()!;
        var popups = PopupMgr.Instance!;
        Assert.True(tour.SceneObject.ActiveSelf);
        Assert.False(popups.PossibleClickBackBtn);
        StandinLog.Clear();

        // One entry per step; the sixth lights no button, so its null skips the hole check.
        var holes = new[] { tour._hole_Rewards, tour._hole_Shop, tour._hole_Equipment, tour._hole_Artifact, tour._hole_Skill, null };
        for (int step = 0; step < 6; step++)
        {
            Assert.True(host.RunUntil(() => tour.Step == step && tour.IsWaiting, 3), $"step {step}");
            Assert.Equal(0f, GameTime.Scale);
            if (holes[step] is { } hole) Assert.True(hole.ActiveSelf);
            host.PressBack();
            Assert.True(popups.IsStackClean); // no quitting dialog mid-tour
            // the first tap completes the typing, the second moves on
            Assert.NotNull(tour.Cor_Msg);
            tour.OnClickNext();
            Assert.Equal(tour.Msg, tour.ShownText);
            Assert.True(tour.IsWaiting);
            tour.OnClickNext();
            Assert.False(tour.IsWaiting);
            Assert.Equal(1f, GameTime.Scale);
        }
        Assert.False(tour._blockObj!.ActiveSelf);
        // The tour ends about a second after its last tap: at 0.9 the flag is still unset, by 1.1
        // it is set and the save is made.
        host.RunFor(0.9);
        Assert.False(PlayerDataMgr.Instance!.GameData!.UI_TutorialClear);
        Assert.False(levelUp.IsShowing);
        host.RunFor(0.2);
        Assert.True(PlayerDataMgr.Instance.GameData!.UI_TutorialClear);
        // the level reached before the tour is waiting on the level-up popup, shown with the one save
        Assert.True(levelUp.IsShowing);
        Assert.Equal(1, StandinLog.Count("DatabaseMgr.SaveGameData"));
        Assert.False(tour.SceneObject.ActiveSelf);
        Assert.True(popups.PossibleClickBackBtn);
    }

    [Fact]
    public void A_lobby_after_the_tour_shows_none()
    {
        using var host = new GameHost();
        host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = true });
        host.RunUntilScene(eSCENESTATE.Main);
        Assert.False(Tour()!.SceneObject.ActiveSelf);
        Assert.True(PopupMgr.Instance!.PossibleClickBackBtn);
    }
}
