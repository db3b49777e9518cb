namespace Castlespin.Game;

/// <summary>Stand-in battle tutorial: it sets the hero card choice's fixed cards and records the steps it is asked to start.</summary>
public class TutorialPanel : Behaviour
{
    public bool CanHeroCard;

    /// <summary>The hero's meteor button, which the battle tutorial will bring out; hidden until then.</summary>
    internal PlayerActiveSkill? _activeSkillBtn;

    public void ShowUniqueDes() => StandinLog.Record("TutorialPanel.ShowUniqueDes");

    public void ShowStatDes() => StandinLog.Record("TutorialPanel.ShowStatDes");

    /// <summary>The tutorial's hero card choice: three fixed cards.</summary>
    public void ShowHeroCard()
    {
        StandinLog.Record("TutorialPanel.ShowHeroCard");
        var cards = GameMgr.Instance?.CardController?.CardState;
        var panel = GameUIMgr.Instance?.UI_Front?.CardSelectPanel;
        if (cards == null || panel == null) return;
        var list = new List<CardInfo>(TutorialHeroCards.Length);
        foreach (var card in TutorialHeroCards)
            if (cards.TryGetValue(card, out var info)) list.Add(info);
        panel.SetTutorialCard(list);
    }

    public static readonly eCARD[] TutorialHeroCards = [eCARD.MoneyDuplication, eCARD.SpinChanceBonus, eCARD.SkillMania];

    public void ShowClearMsg() => StandinLog.Record("TutorialPanel.ShowClearMsg");

    public void ShowBoss() => StandinLog.Record("TutorialPanel.ShowBoss");

    public void ShowWanted() => StandinLog.Record("TutorialPanel.ShowWanted");
}
