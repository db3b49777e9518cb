/*
 * Draws one mission row and pays its rewards once. The pool's owner calls SetData with a day
 * counted from 1 and a row index counted from 0, and both address the taken flag in the save.
 * Progress is read afresh at each redraw and each claim, so nothing here caches it.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>One attendance mission: its progress toward the target and two rewards, taken once.</summary>
public class AttendanceSubject : Behaviour
{
    public UiText? _headerTxt;
    public SceneObject? _completeObj;
    public SceneObject? _noticeObj;
    public RewardObj_Asset[] _rewardObjs = [];
    private AttendanceData _attendanceData;
    private int _index;
    private int _day;

    public AttendanceData Data => _attendanceData;

    public int Index => _index;

    // a day or row the save lacks reads as not taken
    internal static bool Taken(GameData d, int day, int index)
        => d.AttendanceRewardState is { } s && day - 1 < s.Length && s[day - 1] is { } row && index < row.Length && row[index];

    public void SetData(int day, int index, AttendanceData data)
    {
        _day = day;
        _index = index;
        _attendanceData = data;
        UpdateUI();
    }

    private int Progress => Util.GetAttendanceCurrent(_attendanceData.Key);

    public void UpdateUI()
    {
        int target = _attendanceData.TargetCount;
        int progress = Progress;
        if (_headerTxt != null)
            _headerTxt.Text = Terms.Format("Attendance_" + EnumName.Of(_attendanceData.Key), target)
                + string.Format(CultureInfo.InvariantCulture, " ({0}/{1})", Math.Min(progress, target), target);
        var rewards = _attendanceData.RewardData;
        for (int i = 0; i < _rewardObjs.Length && rewards is not null && i < rewards.Length; i++)
            _rewardObjs[i].SetReward(rewards[i].Asset, rewards[i].Amount);
        if (PlayerDataMgr.Instance?.GameData is { } d && Taken(d, _day, _index))
        {
            _completeObj?.SetActive(true);
            _noticeObj?.SetActive(false);
            // Taken missions sink to the end of the list, which keeps the open ones on top.
            Transform.SetAsLastSibling();
            return;
        }
        _completeObj?.SetActive(false);
        _noticeObj?.SetActive(progress >= target);
    }

    public void OnClickGetReward()
    {
        // The click checks everything again, because the button's look may be older than the save.
        if (PlayerDataMgr.Instance?.GameData is not { } d || Taken(d, _day, _index) || Progress < _attendanceData.TargetCount) return;
        // Taken also answers false when the save has no slot for this row, so the slot is checked
        // here: without a place to record the claim, nothing is paid.
        if (d.AttendanceRewardState is not { } state || _day - 1 >= state.Length || state[_day - 1] is not { } row || _index >= row.Length) return;
        // Marked before the rewards are queued, so another click cannot queue them twice.
        row[_index] = true;
        UpdateUI();
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        // The panel adds up equal assets, so two rewards of 50 of the same asset show as one row
        // of 100.
        foreach (var r in _attendanceData.RewardData) panel?.AddReward(r.Asset, r.Amount);
        panel?.ShowReward();
        if (TpPluginSystem.Instance?.AnalyticsProp is { } analytics)
        {
            var p = analytics.GetBaseParam(true);
            p.Add(new TpParameter("idx", _index));
            p.Add(new TpParameter("day", _day));
            p.Add(new TpParameter("act", PlayerDataMgr.Instance.AccountData?.RetentionCount ?? 0));
            analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_attend", [p]);
        }
    }
}
