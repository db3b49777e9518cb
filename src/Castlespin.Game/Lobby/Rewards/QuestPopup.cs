namespace Castlespin.Game;

/// <summary>The quest popup: the daily quests and the achievements on two tabs; the last tab chosen stays.</summary>
public class QuestPopup : Popup
{
    public DailyQuestPanel? DailyQuestPanel { get; set; }
    public AchievementPanel? AchievementPanel { get; set; }
    public UiRect? _tabMarker;
    public UiButton? _questTabBtn;
    public UiButton? _achievementTabBtn;

    /// <summary>The chests' reward balloon, drawn above this popup.</summary>
    public RewardInfoBalloonPopup? _balloon;

    private bool _built;

    protected override void OnActivated()
    {
        if (_built) return;
        _built = true;
        DailyQuestPanel?.SceneObject.SetActive(true);
        AchievementPanel?.SceneObject.SetActive(false);
        MoveMarker(_questTabBtn);
    }

    public void OnQuestTabBtnClick()
    {
        DailyQuestPanel?.SceneObject.SetActive(true);
        AchievementPanel?.SceneObject.SetActive(false);
        MoveMarker(_questTabBtn);
    }

    public void OnAchievementTabBtnClick()
    {
        AchievementPanel?.SceneObject.SetActive(true);
        DailyQuestPanel?.SceneObject.SetActive(false);
        MoveMarker(_achievementTabBtn);
    }

    private void MoveMarker(UiButton? tab)
    {
        if (_tabMarker is null || tab?.SceneObject.GetComponent<UiRect>() is not { } rect) return;
        _tabMarker.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, _tabMarker.AnchoredPosition.Y);
    }

    /// <summary>Pops the stack down to and including this popup, so the balloon above it closes too.</summary>
    public override void OnClickClose()
    {
        var popups = PopupMgr.Instance;
        if (popups is null)
        {
            RemovePopup();
            return;
        }
        while (popups.IsContains(this)) popups.RemovePopup();
    }
}
