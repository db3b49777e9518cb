/*
 * Shows one repeatable achievement and pays its reward each time the current target is met. The
 * target comes from the table row and the saved ClaimedCount, so raising that count is what moves
 * the row to its next goal. OnButtonClick checks and spends the progress, then GetReward pays,
 * raises the count and redraws. UpdateUI also sorts the row among its siblings: ready ones first,
 * finished ones last.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>One achievement: progress toward the next target, its reward, the claim that raises the target.</summary>
public class UI_Achievement : Behaviour
{
    private int _index;
    private float _fullWidth;
    private float _fullHeight;
    /// <summary>
    /// The last entry read from the save, which Entry returns when no save is at hand.
    /// </summary>
    private AchievementData? _data;
    public UiImage? _bodyImg;
    public UiText? _rewardCntTxt;
    public UiImage? _rewardIcon;
    public UiText? _titleTxt;
    public UiRect? _gauge;
    public UiText? _progressTxt;
    public SceneObject? _doneObj;
    public Color _readyColor = Color.White;
    public Color _notReadyColor = Color.White;

    public eACHIEVEMENT Achievement => (eACHIEVEMENT)_index;

    public void Init(int index, eASSET rewardAsset, double rewardCnt, string titleTxt)
    {
        _index = index;
        if (_gauge != null)
        {
            // The gauge's size at Init stands for a full bar; UpdateUI scales this stored width,
            // as the live one shrinks with progress.
            _fullWidth = _gauge.SizeDelta.X;
            _fullHeight = _gauge.SizeDelta.Y;
        }
        if (_rewardIcon != null && SpriteMgr.Instance?.AssetSprite is { } sprites) _rewardIcon.Sprite = sprites.GetSprite(rewardAsset);
        if (_rewardCntTxt != null) _rewardCntTxt.Text = rewardCnt.ToString(CultureInfo.InvariantCulture);
        if (_titleTxt != null) _titleTxt.Text = titleTxt;
        UpdateUI();
    }

    // an entry the save lacks is made at 0 on first use
    private AchievementData? Entry
    {
        get
        {
            if (PlayerDataMgr.Instance?.GameData is not { } d) return _data;
            d.AchievementData ??= new Dictionary<string, AchievementData>();
            string name = EnumName.Of(Achievement);
            if (!d.AchievementData.TryGetValue(name, out var a)) d.AchievementData[name] = a = new AchievementData();
            return _data = a;
        }
    }

    private QuestDataController.AchievementData? Row
        => GameDataMgr.Instance?.QuestDataCtrl?.AchievementTable is { } t && t.TryGetValue(Achievement, out var r) ? r : null;

    /// <summary>
    /// A negative target means there is nothing to reach; -1 also covers a missing table row or
    /// save entry, and UpdateUI shows all of these as done.
    /// </summary>
    public double Target => Row is { } r && Entry is { } e ? r.GetTargetAmount(e.ClaimedCount) : -1;

    public void UpdateUI()
    {
        double target = Target;
        if (target < 0)
        {
            if (_bodyImg != null) _bodyImg.Color = _notReadyColor;
            _doneObj?.SetActive(true);
            Transform.SetAsLastSibling();
            return;
        }
        _doneObj?.SetActive(false);
        double current = Util.GetCurrentValue(Achievement);
        double ratio = current / target;
        // Clamped so that progress past the target does not stretch the bar: 150 of 100 gives
        // ratio 1.5 but draws the full width.
        if (_gauge != null) _gauge.SizeDelta = new Vector2((float)Math.Clamp(ratio, 0, 1) * _fullWidth, _fullHeight);
        if (_progressTxt != null)
            _progressTxt.Text = string.Format(CultureInfo.InvariantCulture, "<size=60>{0}</size>/{1}", Util.GetConvertValue(current), Util.GetConvertValue(target));
        if (ratio >= 1)
        {
            if (_bodyImg != null) _bodyImg.Color = _readyColor;
            Transform.SetAsFirstSibling();
        }
        else if (_bodyImg != null) _bodyImg.Color = _notReadyColor;
    }

    public void OnButtonClick()
    {
        double target = Target;
        if (target < 0 || Util.GetCurrentValue(Achievement) < target || Entry is not { } entry) return;
        // Spends the target and keeps the surplus: 130 toward 100 leaves 30 for the next one.
        // Progress is judged by Util.GetCurrentValue but taken from the entry, and Max stops the
        // entry at 0 if it holds less than the target.
        entry.CurrentValue = Math.Max(0, entry.CurrentValue - (int)target);
        GetReward();
        NoticeMgr.Instance?.CheckQuestReward();
    }

    public void GetReward()
    {
        // Does not test progress itself; OnButtonClick does that before calling.
        if (Entry is not { } entry || Row is not { } row) return;
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        panel?.AddReward(row.Reward.RewardType, (int)row.Reward.RewardCount);
        panel?.ShowReward();
        // Raised before UpdateUI so that the redraw uses the next target. The row goes to the end
        // first, and UpdateUI brings it back to the front if that target is already met.
        entry.ClaimedCount += 1;
        Transform.SetAsLastSibling();
        UpdateUI();
        if (TpPluginSystem.Instance?.AnalyticsProp is { } analytics)
        {
            var p = analytics.GetBaseParam(true);
            p.Add(new TpParameter("idx", _index));
            // Daily quests send the same event with type 0, so this value tells the two apart.
            p.Add(new TpParameter("type", 1));
            analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_quest", [p]);
        }
    }
}
