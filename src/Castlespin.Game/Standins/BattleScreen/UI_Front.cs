using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Stand-in front bar: the result panel, the revive offer, the start notice and the tutorial.</summary>
public class UI_Front : Behaviour
{
    public FinishPanel? FinishPanel;
    public RetryPopup? RetryPopup;
    public SceneObject? GameNoticeObj;
    public TutorialPanel? tutorialPanel;
}
