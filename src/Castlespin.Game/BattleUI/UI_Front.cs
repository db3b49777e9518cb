namespace Castlespin.Game;

/// <summary>
/// The battle screen's front layer: the panels and popups that cover the battle, and the openers of the small
/// popups, each pushed on the popup stack.
/// </summary>
public class UI_Front : Behaviour
{
    public SkillSelectPanel? SkillSelectPanel { get; set; }
    public CardSelectPanel? CardSelectPanel { get; set; }
    public BossReward_Dice? BossReward_Dice;
    public CardEnemyReward? CardEnemyReward;
    public FinishPanel? FinishPanel;
    public DungeonFinishPanel? DungeonFinishPanel;
    internal DetailPopup? _detailPopup;
    internal WantedPopup? _wantedPopup;
    internal MissionPopup? _missionPopup;
    internal GameSettingPopup? _gameSettingPopup;
    public RetryPopup? RetryPopup;
    internal TutorialPanel? _tutorialPanel;
    internal SpeedTutorialPanel? _speedTutorialPanel; // in the scene, inactive: nothing opens it
    public SceneObject? GameNoticeObj;
    public FadeOut? FadeOut;

    /// <summary>True while a choice panel holds the battle.</summary>
    public bool IsChoiceOpen => (SkillSelectPanel?.IsOpen ?? false) || (CardSelectPanel?.IsOpen ?? false);

    protected override void OnCreated()
    {
        SkillSelectPanel = SceneObject.GetComponentInChildren<SkillSelectPanel>(true);
        CardSelectPanel = SceneObject.GetComponentInChildren<CardSelectPanel>(true);
        var data = PlayerDataMgr.Instance?.GameData;
        _tutorialPanel?.SceneObject.SetActive(data is { TutorialClear: false });
    }

    public void ShowWantedPopup() => Push(_wantedPopup);

    public void ShowMissionPopup() => Push(_missionPopup);

    /// <summary>Opened by the pause menu and the result panels.</summary>
    public void ShowDetailPopup() => Push(_detailPopup);

    public void ShowGameSettingPopup() => Push(_gameSettingPopup);

    private static void Push(Popup? popup)
    {
        if (popup == null) return;
        var popups = PopupMgr.Instance;
        if (popups != null) popups.AddPopup(popup);
        else popup.SceneObject.SetActive(true);
    }
}
