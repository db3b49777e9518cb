/*
 * Builds a row for each daily quest on the first activation and only refreshes the rows on later
 * ones. Points are read from the save at each refresh rather than kept here, and a row whose quest
 * is claimed calls back into UpdateRewardChests. A routine restarted on each activation rewrites
 * the reset countdown once a second.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>The twelve daily quests, their points bar and the five chests; built the first time it is shown.</summary>
public class DailyQuestPanel : Behaviour
{
    public const float MaxPoints = 100f;

    public UiImage? _pointBar;
    public UiText? _pointTxt;
    public Transform? _chestParent;
    public UI_DailyQuestRewardChest[] _chests = [];
    public UiText? _resetTimeTxt;
    public Transform? _questParent;
    public Template? _questTemplate;
    private readonly List<UI_DailyQuest> _quests = new();
    private bool _isBuilt;

    public IReadOnlyList<UI_DailyQuest> Quests => _quests;

    public IReadOnlyList<UI_DailyQuestRewardChest> Chests => _chests;

    protected override void OnActivated()
    {
        // Ends a countdown still running from before, so two never write the text side by side.
        StopAllRoutines();
        StartRoutine(Cor_ResetTime());
        if (!_isBuilt) Build();
        else UpdateDailyQuestUI();
    }

    protected override void OnDeactivated() => StopAllRoutines();

    private void Build()
    {
        if (_chestParent is not null) _chests = _chestParent.SceneObject.GetComponentsInChildren<UI_DailyQuestRewardChest>(true).ToArray();
        // A chest's point value follows from its place in the array: the first gets 20 and the
        // fifth 100, which equals MaxPoints, so reordering the chests changes their values.
        for (int i = 0; i < _chests.Length; i++) _chests[i].Init(20 * (i + 1));
        var table = GameDataMgr.Instance?.QuestDataCtrl?.DailyQuestTable;
        if (_questTemplate is not null && _questParent is not null && table is not null)
            for (var q = (eDAILY_QUEST)0; q < eDAILY_QUEST.Max; q++)
            {
                var row = table[q];
                var obj = _questTemplate.Make<UI_DailyQuest>(_questParent);
                obj.Init((int)q, row.RewardAmount, Terms.Format("Quest_" + EnumName.Of(q), row.TargetAmount));
                _quests.Add(obj);
            }
        _isBuilt = true;
        UpdateRewardChests();
        // rows made later land after a claimed one moved to the end: order them once all exist
        UpdateDailyQuests();
    }

    public void UpdateDailyQuestUI()
    {
        if (!_isBuilt) return;
        UpdateRewardChests();
        UpdateDailyQuests();
    }

    public void UpdateRewardChests()
    {
        int points = PlayerDataMgr.Instance?.GameData?.DailyQuestRewardPoint ?? 0;
        // The bar takes a fraction, so 60 points give 0.6; a missing save counts as 0 points.
        if (_pointBar != null) _pointBar.FillAmount = points / MaxPoints;
        if (_pointTxt != null) _pointTxt.Text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var chest in _chests) chest.UpdateUI();
    }

    public void UpdateDailyQuests()
    {
        // Walks the list and not the hierarchy, because a row may move itself to the first or last
        // place as it refreshes. Of several ready rows, the one refreshed last ends up on top.
        foreach (var q in _quests) q.UpdateUI();
    }

    private IEnumerator Cor_ResetTime()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            if (_resetTimeTxt != null && TimeMgr.Instance is { } time) _resetTimeTxt.Text = time.GetDailyRemainString();
            yield return YieldCache.WaitForSeconds(1f);
        }
    }
}
