namespace Castlespin.Game;

/// <summary>The pause layer's buttons: skill details, settings, and giving the battle up.</summary>
public class PauseMenu : Behaviour
{
    private static SceneObject? Blind => GameUIMgr.Instance?.UI_Top?.MenuBlind;

    // the popups keep the battle paused while open and give the game speed back when closed
    public void OnClickDetail()
    {
        GameUIMgr.Instance?.UI_Front?.ShowDetailPopup();
        Blind?.SetActive(false);
    }

    public void OnClickSetting()
    {
        GameUIMgr.Instance?.UI_Front?.ShowGameSettingPopup();
        Blind?.SetActive(false);
    }

    public void OnClickQuit()
    {
        Blind?.SetActive(false);
        var popups = PopupMgr.Instance;
        if (popups == null) return;
        popups.ShowOkCancelPopup(Terms.Get(PopupMgr.NoticeTerm), Terms.Get(PopupMgr.QuitQuestionTerm), GiveUp, Resume,
            PopupMgr.OkTerm, PopupMgr.CancelTerm);
    }

    /// <summary>A chapter is lost with its revive used up; a dungeon fails and drops what it gathered.</summary>
    public void GiveUp()
    {
        var gm = GameMgr.Instance;
        if (gm == null) return;
        if (BattleMgr.Instance is { GameType: eGAME_TYPE.Dungeon })
        {
            gm.DungeonCtrl?.Fail();
            return;
        }
        gm.UseRevive = true;
        gm.WaveCtrl?.Fail(true);
        GameTime.Scale = gm.GetSpeed();
    }

    public void Resume() => GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;
}
