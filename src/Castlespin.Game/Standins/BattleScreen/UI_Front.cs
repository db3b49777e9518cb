using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Front bar: the skill and card choices and the skill details are real; the result panel, the revive offer,
/// the start notice and the tutorial are still stand-ins.
/// </summary>
public class UI_Front : Behaviour
{
    public SkillSelectPanel? SkillSelectPanel;
    public CardSelectPanel? CardSelectPanel;
    public DetailPopup? DetailPopup;
    public FinishPanel? FinishPanel;
    public RetryPopup? RetryPopup;
    public SceneObject? GameNoticeObj;
    public TutorialPanel? tutorialPanel;

    /// <summary>True while a choice panel holds the battle.</summary>
    public bool IsChoiceOpen => (SkillSelectPanel?.IsOpen ?? false) || (CardSelectPanel?.IsOpen ?? false);

    /// <summary>Opened by the pause menu and the result panels.</summary>
    public void ShowDetailPopup()
    {
        if (DetailPopup == null) return;
        var popups = PopupMgr.Instance;
        if (popups != null) popups.AddPopup(DetailPopup);
        else DetailPopup.SceneObject.SetActive(true);
    }
}
