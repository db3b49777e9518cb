namespace Castlespin.Game;

/// <summary>The lobby's chapter backdrops; the one of the current chapter is shown.</summary>
public sealed class MainUI_Window : Behaviour
{
    public Lobby_BG_Chapter[] _bg = [];

    public Lobby_BG_Chapter? CurrentLobby { get; private set; }

    public void ShowBG()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null || _bg.Length == 0) return;
        foreach (var bg in _bg) bg.SceneObject.SetActive(false);
        CurrentLobby = _bg[Math.Clamp(data.CurrentChapter, 0, _bg.Length - 1)];
        CurrentLobby.SceneObject.SetActive(true);
    }
}
