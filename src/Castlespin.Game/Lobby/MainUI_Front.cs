namespace Castlespin.Game;

/// <summary>The lobby's front layer: the reward panel and its coins, the fade, the lobby tour and the menu.</summary>
public sealed class MainUI_Front : Behaviour
{
    public RewardPanel RewardPanel { get; private set; } = null!;
    public RewardEffect RewardEffect { get; private set; } = null!;
    public FadeOut? FadeOut { get; private set; }
    public UI_TutorialPanel? UI_TutorialPanel { get; private set; }
    public SceneObject? _menuBlind;

    protected override void OnCreated()
    {
        // a front layer the scene lacks (a root made bare by a test) still pays rewards
        RewardPanel = GetComponentInChildren<RewardPanel>(true) ?? RewardPanelTemplates.RewardPanel(Transform);
        RewardEffect = GetComponentInChildren<RewardEffect>(true) ?? RewardPanelTemplates.RewardEffect(Transform);
        FadeOut = GetComponentInChildren<FadeOut>(true);
        UI_TutorialPanel = GetComponentInChildren<UI_TutorialPanel>(true);
    }

    protected override void OnSceneStart()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        UI_TutorialPanel?.SceneObject.SetActive(data is { UI_TutorialClear: false });
    }

    public void ShowMenu() => _menuBlind?.SetActive(true);

    public void OnClickMenuClose() => _menuBlind?.SetActive(false);

    private static MainUI_Popup? Popups => UIMgr.Instance?.MainUI_Popup;

    public void OnClickSetting()
    {
        OnClickMenuClose();
        NoticeMgr.Instance?.SettingNotice?.SetActive(false);
        Popups?.ShowSettingPopup();
    }

    public void OnClickRank()
    {
        OnClickMenuClose();
        NoticeMgr.Instance?.RankNotice?.SetActive(false);
        Popups?.ShowRankingPopup();
    }

    public void OnClickPost()
    {
        OnClickMenuClose();
        NoticeMgr.Instance?.PostNotice?.SetActive(false);
        Popups?.ShowPostBoxPopup();
    }

    // the menu stays open under the dialog
    public void OnClickExit()
        => PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get(PopupMgr.NoticeTerm), Terms.Get(PopupMgr.QuitQuestionTerm),
            AppInfo.Quit, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);
}
