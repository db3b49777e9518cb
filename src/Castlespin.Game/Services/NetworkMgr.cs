using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The network watch: the player's data lives only in the cloud, so without a connection the game does not run on.
/// On the title a loss ends the game through a dialog; elsewhere time stops behind the wait overlay until the
/// connection returns. It watches only while its object is active (a chapter battle switches it off).
/// </summary>
public sealed class NetworkMgr : DontDestroy<NetworkMgr>
{
    public const string TitleTerm = "안내";
    public const string LostTerm = "네트워크 끊김";
    public const string DelayTerm = "네트워크 지연";

    /// <summary>What the watch last acted on outside the title scene.</summary>
    public eNETWORK_STATE _state = eNETWORK_STATE.Connect;

    private OkPopup.OkDel? _exit;

    protected override void OnFrame()
    {
        var scenes = LoadSceneMgr.Instance;
        if (scenes is null) return;
        bool reachable = (PlatformServices.Network?.Reachability ?? NetworkReachability.ReachableViaLocalAreaNetwork)
            != NetworkReachability.NotReachable;
        var popups = PopupMgr.Instance;

        if (scenes.SceneState == eSCENESTATE.Title)
        {
            // the dialog stays once shown: its only way out quits
            if (!reachable)
                popups?.ShowOkPopup(Terms.Get(TitleTerm), Terms.Get(LostTerm), _exit ??= ApplicationExit, PopupMgr.OkTerm, backProof: true);
            return;
        }

        if (!reachable)
        {
            if (_state != eNETWORK_STATE.Connect) return;
            GameTime.Scale = 0;
            popups?.ShowBlindPopup(Terms.Get(TitleTerm), Terms.Get(DelayTerm));
            _state = eNETWORK_STATE.DisConnect;
        }
        else if (_state == eNETWORK_STATE.DisConnect)
        {
            // back at x1 whatever ran before the loss, until something sets the speed again
            GameTime.Scale = 1;
            popups?.HideBlindPopup();
            _state = eNETWORK_STATE.Connect;
        }
    }

    public void SetNetworkState(eNETWORK_STATE state) => _state = state;

    public void ApplicationExit() => AppInfo.Quit();
}
