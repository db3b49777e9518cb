using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in popup stack: only the OK dialog, recorded with its title and body.</summary>
public sealed class PopupMgr : DontDestroy<PopupMgr>
{
    private OkPopup? _okPopup;

    public OkPopup OkPopup => _okPopup ??= new SceneObject("OkPopup", Transform, false).AddComponent<OkPopup>();

    public void ShowOkPopup(string title, string body, OkPopup.OkDel? del, string ok)
    {
        StandinLog.Record($"PopupMgr.ShowOkPopup {title} / {body}");
        OkPopup.Set(title, body, del, Terms.Get(ok));
        OkPopup.SceneObject.SetActive(true);
    }
}
