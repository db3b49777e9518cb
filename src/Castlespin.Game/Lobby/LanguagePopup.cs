namespace Castlespin.Game;

/// <summary>The language choice: the lobby is built again in the chosen language.</summary>
public class LanguagePopup : Popup
{
    public void OnClickLanguageBtn(string lan)
    {
        LobbyLanguages.Choose(lan);
        LoadSceneMgr.Instance?.LoadSceneAsync(eSCENESTATE.Main);
    }
}
