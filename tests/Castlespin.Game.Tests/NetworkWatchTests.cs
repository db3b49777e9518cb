/*
 * Checks how NetworkMgr answers a lost connection in three places: outside the title it stops time
 * behind an overlay, on the title it opens a dialog that quits, and in a chapter battle nothing
 * reacts. Each test hands a SimulatedReachability to PlatformServices.Network before the host
 * starts, then flips Lost and steps frames so the change is noticed. Results are read from the
 * singletons PopupMgr and NetworkMgr and from the static GameTime and AppInfo.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class NetworkWatchTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)] // a faster battle comes back at x1, until something sets its speed again
    public void A_loss_outside_the_title_stops_time_behind_the_overlay_until_the_connection_returns(float scaleBefore)
    {
        using var host = new GameHost();
        var network = new SimulatedReachability();
        PlatformServices.Network = network;
        host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = true });
        host.RunUntilScene(eSCENESTATE.Main);
        var watch = NetworkMgr.Instance!;
        var blind = PopupMgr.Instance!._blindPopup!;
        GameTime.Scale = scaleBefore;

        // (reachable, expected state, time scale, overlay shown) frame after frame
        (bool Lost, eNETWORK_STATE State, float Scale, bool Overlay)[] table =
        [
            (false, eNETWORK_STATE.Connect, scaleBefore, false),
            (true, eNETWORK_STATE.DisConnect, 0, true),
            (true, eNETWORK_STATE.DisConnect, 0, true),
            (false, eNETWORK_STATE.Connect, 1, false),
            (false, eNETWORK_STATE.Connect, 1, false),
        ];
        // The second lost row and the last row repeat the state before them, to show that a state
        // which merely holds for another frame changes nothing.
        foreach (var row in table)
        {
            network.Lost = row.Lost;
            host.Step();
            Assert.Equal(row.State, watch._state);
            Assert.Equal(row.Scale, GameTime.Scale);
            Assert.Equal(row.Overlay, blind.SceneObject.ActiveSelf);
        }

        // A second loss, after a recovery, must raise the overlay again. Its texts are compared
        // through Terms, so the check holds in whichever language is active.
        network.Lost = true;
        host.Step();
        Assert.Equal(Terms.Get(NetworkMgr.TitleTerm), blind._headerTxt!.Text);
        Assert.Equal(Terms.Get(NetworkMgr.DelayTerm), blind._bodyTxt!.Text);
    }

    [Fact]
    public void A_loss_on_the_title_brings_the_quitting_dialog_which_the_connection_coming_back_leaves()
    {
        using var host = new GameHost();
        var network = new SimulatedReachability { Lost = true };
        PlatformServices.Network = network;
        BootOptions.StayOnTitle = true;
        host.Start();
        host.Step(3);

        var popups = PopupMgr.Instance!;
        var dialog = popups.OkPopup;
        // Three lost frames leave one popup, so the dialog is not stacked again on each frame.
        Assert.Equal(1, popups.popupsCount);
        Assert.Same(dialog, popups.IsPeek());
        Assert.Equal(Terms.Get(NetworkMgr.LostTerm), dialog.Body);
        Assert.True(dialog.IsBackProof);
        // On the title the state stays Connect and time keeps running: the dialog alone answers
        // the loss, without the overlay's path.
        Assert.Equal(eNETWORK_STATE.Connect, NetworkMgr.Instance!._state);
        Assert.Equal(1f, GameTime.Scale);

        network.Lost = false;
        // Neither the returning connection nor the back button may close the dialog or quit;
        // pressing OK is what requests the quit.
        host.PressBack();
        host.Step(3);
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.False(AppInfo.QuitRequested);
        dialog.PressOk();
        Assert.True(AppInfo.QuitRequested);
    }

    [Fact]
    public void A_chapter_battle_runs_without_the_watch()
    {
        using var host = new GameHost();
        var network = new SimulatedReachability();
        PlatformServices.Network = network;
        host.StartWithSave(new GameData { TutorialClear = true, UI_TutorialClear = true });
        host.RunUntilScene(eSCENESTATE.Main);
        host.Click(FindPlay());
        host.RunUntilScene(eSCENESTATE.Game);
        // The battle's own speed is read and not assumed to be 1, since the test needs it only to
        // be unchanged after five lost frames.
        float scale = GameTime.Scale;

        network.Lost = true;
        host.Step(5);
        Assert.Equal(scale, GameTime.Scale);
        Assert.False(PopupMgr.Instance!._blindPopup!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Call it once the lobby is up. A missing UIMgr or an unset button ends in the message below,
    /// while a missing panel in between still throws a null reference.
    /// </summary>
    private static UiButton FindPlay()
        => UIMgr.Instance?.MainUI_Panel.BattlePanel._playBtn ?? throw new InvalidOperationException("No play button in the lobby.");
}
