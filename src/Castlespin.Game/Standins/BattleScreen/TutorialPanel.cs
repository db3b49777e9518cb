namespace Castlespin.Game;

/// <summary>Stand-in battle tutorial: it never offers the hero card and records the steps it is asked to start.</summary>
public class TutorialPanel : Behaviour
{
    public bool CanHeroCard;

    /// <summary>The hero's meteor button, which the battle tutorial will bring out; hidden until then.</summary>
    internal PlayerActiveSkill? _activeSkillBtn;

    public void ShowUniqueDes() => StandinLog.Record("TutorialPanel.ShowUniqueDes");

    public void ShowStatDes() => StandinLog.Record("TutorialPanel.ShowStatDes");

    public void ShowHeroCard() => StandinLog.Record("TutorialPanel.ShowHeroCard");

    public void ShowClearMsg() => StandinLog.Record("TutorialPanel.ShowClearMsg");

    public void ShowBoss() => StandinLog.Record("TutorialPanel.ShowBoss");

    public void ShowWanted() => StandinLog.Record("TutorialPanel.ShowWanted");
}
