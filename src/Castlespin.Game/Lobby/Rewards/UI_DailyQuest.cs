/*
 * Shows one daily quest and turns it into points when it is clicked with its target met. Progress
 * and the claimed flag live in the save under the quest's name, and the target comes from the
 * quest table, so UpdateUI can be called at any time after Init. A claim adds the points, redraws
 * this row, has the parent DailyQuestPanel redraw its bar and chests, and then saves.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>One daily quest: its progress, and its points once the target is reached.</summary>
public class UI_DailyQuest : Behaviour
{
    private int _index;
    private float _fullWidth;
    private float _fullHeight;
    public UiImage? _bodyImg;
    public UiText? _pointTxt;
    public UiText? _titleTxt;
    public UiRect? _gauge;
    public UiText? _progressTxt;
    public SceneObject? _doneObj;
    public Color _readyColor = Color.White;
    public Color _notReadyColor = Color.White;

    public eDAILY_QUEST Quest => (eDAILY_QUEST)_index;

    public void Init(int index, int rewardCnt, string titleTxt)
    {
        _index = index;
        if (_gauge != null)
        {
            // Remembers the full bar before UpdateUI first shrinks it, so Init has to see the
            // gauge at its full size.
            _fullWidth = _gauge.SizeDelta.X;
            _fullHeight = _gauge.SizeDelta.Y;
        }
        if (_pointTxt != null) _pointTxt.Text = rewardCnt.ToString(CultureInfo.InvariantCulture);
        if (_titleTxt != null) _titleTxt.Text = titleTxt;
        UpdateUI();
    }

    // a quest the save lacks reads as 0 and not claimed
    private DailyQuestData? Entry
        => PlayerDataMgr.Instance?.GameData?.DailyQuestData is { } all && all.TryGetValue(EnumName.Of(Quest), out var q) ? q : null;

    /// <summary>
    /// Falls back to 1 when the table or the row is missing, which keeps the division in Ratio away
    /// from zero.
    /// </summary>
    private static int Target(eDAILY_QUEST q)
        => GameDataMgr.Instance?.QuestDataCtrl?.DailyQuestTable is { } t && t.TryGetValue(q, out var row) ? row.TargetAmount : 1;

    private float Ratio => (float)((Entry?.CurrentValue ?? 0) / Target(Quest));

    public void UpdateUI()
    {
        double current = Entry?.CurrentValue ?? 0;
        int target = Target(Quest);
        float ratio = Ratio;
        if (_gauge != null) _gauge.SizeDelta = new Vector2(Math.Clamp(ratio, 0f, 1f) * _fullWidth, _fullHeight);
        if (_progressTxt != null)
            _progressTxt.Text = string.Format(CultureInfo.InvariantCulture, "<size=60>{0}</size>/{1}", Util.GetConvertValue(current), Util.GetConvertValue(target));
        // A claimed quest still has a ratio of 1 or more, so this case comes first and returns;
        // otherwise the row would be coloured ready and moved to the top.
        if (Entry is { IsClaimed: true })
        {
            if (_bodyImg != null) _bodyImg.Color = _notReadyColor;
            _doneObj?.SetActive(true);
            Transform.SetAsLastSibling();
            return;
        }
        if (ratio >= 1f)
        {
            if (_bodyImg != null) _bodyImg.Color = _readyColor;
            Transform.SetAsFirstSibling();
        }
        else if (_bodyImg != null) _bodyImg.Color = _notReadyColor;
        _doneObj?.SetActive(false);
    }

    public void OnButtonClick()
    {
        // A quest without a save entry fails the pattern and cannot be claimed, and a claimed one
        // stops here, so a second click adds no points.
        if (Entry is not { IsClaimed: false } entry || Ratio < 1f || PlayerDataMgr.Instance is not { GameData: { } data } players) return;
        // The fallback applies only when there is no quest data; otherwise the table's row
        // decides.
        int points = GameDataMgr.Instance?.QuestDataCtrl?.DailyQuestTable[Quest].RewardAmount ?? QuestDataController.DailyQuestPoints;
        data.DailyQuestRewardPoint += points;
        // Has to precede UpdateUI, which reads the flag to mark the row done and move it to the
        // end.
        entry.IsClaimed = true;
        players.AddAchievementCount(eACHIEVEMENT.CompleteDailyQuest, 1);
        UpdateUI();
        // The points were added above, so the bar and chests already show the new total.
        GetComponentInParent<DailyQuestPanel>(true)?.UpdateRewardChests();
        // Comes after the points, the flag and the achievement count have changed, so that one
        // save covers all three.
        DatabaseMgr.Instance?.SaveGameData();
        NoticeMgr.Instance?.CheckQuestReward();
        if (TpPluginSystem.Instance?.AnalyticsProp is { } analytics)
        {
            var p = analytics.GetBaseParam(true);
            p.Add(new TpParameter("idx", _index));
            p.Add(new TpParameter("type", 0));
            analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_quest", [p]);
        }
    }
}
