/*
 * Builds one row for each eACHIEVEMENT value below Max, pairing the table's reward with a
 * localised title. Activation builds the rows only while the list is empty, then has each one
 * refresh itself, so later showings reuse the same rows.
 */
namespace Castlespin.Game;

/// <summary>The 25 achievements; the rows are made the first time the tab is shown and redrawn at every showing.</summary>
public class AchievementPanel : Behaviour
{
    public Transform? _rowParent;
    public Template? _rowTemplate;
    private readonly List<UI_Achievement> _rows = new();

    public IReadOnlyList<UI_Achievement> Rows => _rows;

    protected override void OnActivated()
    {
        if (_rows.Count == 0) InitAchievement();
        UpdateAchievementsUI();
    }

    public void InitAchievement()
    {
        var table = GameDataMgr.Instance?.QuestDataCtrl?.AchievementTable;
        // Leaving the list empty when the template, parent or table is missing lets the next
        // activation try again.
        if (_rowTemplate is null || _rowParent is null || table is null) return;
        for (var a = (eACHIEVEMENT)0; a < eACHIEVEMENT.Max; a++)
        {
            var reward = table[a].Reward;
            var row = _rowTemplate.Make<UI_Achievement>(_rowParent);
            row.Init((int)a, reward.RewardType, reward.RewardCount, Terms.Get("Achievement_" + EnumName.Of(a)));
            _rows.Add(row);
        }
    }

    public void UpdateAchievementsUI()
    {
        foreach (var row in _rows) row.UpdateUI();
    }
}
