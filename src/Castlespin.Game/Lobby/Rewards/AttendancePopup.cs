/*
 * Shows the missions of a chosen day, marks the days that have something to collect, and hands out
 * one final reward from day 7. Activation starts the countdown, sets up the day buttons once,
 * refreshes the notices and then clicks the button of the current day. Day numbers start at 1 on
 * the buttons and in the save, but the mission table is keyed from 0. Claims go through the
 * lobby's RewardPanel, which credits them when it is closed.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>The seven-day mission board: one page of missions per unlocked day, and the clear reward at day 7.</summary>
public class AttendancePopup : Popup
{
    public const int ClearRewardKeys = 10;

    public DayButton[] _dayBtns = [];
    public RewardObj_Asset? _rewardObj;
    public SceneObject? _clearRewardObj;
    public SceneObject? _clearObj;
    public AttendanceSubjectPool? _pool;
    public UiText? _remainResetTimeTxt;
    private bool _isInit;

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    protected override void OnCreated() => _rewardObj?.SetReward(eASSET.ArtifactKey, ClearRewardKeys);

    protected override void OnActivated()
    {
        // Stopping the old routine first keeps a single countdown running after the popup is shown
        // again.
        StopAllRoutines();
        StartRoutine(Cor_UpdateDailyResetRemainingTime());
        if (!_isInit) InitSelectDay();
        ShowNotice();
        int day = Data?.AttendanceDay ?? 1;
        foreach (var btn in _dayBtns)
            if (btn.Day == day) btn.OnClickDay();
        var d = Data;
        // Up to day 6 both objects stay off; from day 7 the reward object shows until it is
        // claimed, then the clear object takes its place.
        _clearRewardObj?.SetActive(d is { AttendanceClearReward: false, AttendanceDay: > 6 });
        _clearObj?.SetActive(d is { AttendanceClearReward: true });
    }

    public void InitSelectDay()
    {
        for (int k = 0; k < _dayBtns.Length; k++)
        {
            _dayBtns[k].SetDay(k + 1);
            _dayBtns[k].SelectInit();
        }
        _isInit = true;
    }

    public void ShowNotice()
    {
        if (Data is not { } d || GameDataMgr.Instance?.AttendanceDataCtrl?.AttendanceData is not { } table) return;
        // Only unlocked days are checked, and never more than there are buttons: with
        // AttendanceDay 3 the keys are 0, 1 and 2.
        for (int day = 0; day < d.AttendanceDay && day < _dayBtns.Length; day++)
        {
            _dayBtns[day].SetNoticeActive(false);
            if (!table.TryGetValue(day, out var rows)) continue;
            // One finished mission that is not yet taken is enough to light the day, so the search
            // stops there.
            for (int r = 0; r < rows.Count; r++)
                if (!AttendanceSubject.Taken(d, day + 1, r) && Util.GetAttendanceCurrent(rows[r].Key) >= rows[r].TargetCount)
                {
                    _dayBtns[day].SetNoticeActive(true);
                    break;
                }
        }
    }

    public void ShowDay(int day)
    {
        if (_pool is null) return;
        _pool.AllObjActiveOff();
        if (GameDataMgr.Instance?.AttendanceDataCtrl?.AttendanceData is not { } table || !table.TryGetValue(day - 1, out var rows)) return;
        for (int i = 0; i < rows.Count; i++)
        {
            // a reused row keeps its old place: put it in list order first; taken ones then move to the end
            var row = _pool.GetFromPool(0, _pool.Transform);
            row.Transform.SetAsLastSibling();
            row.SetData(day, i, rows[i]);
        }
    }

    public void OnClickGetReward()
    {
        if (Data is not { AttendanceClearReward: false, AttendanceDay: > 6 } d) return;
        // The flag is set before the reward is queued, so a second click fails the check above.
        d.AttendanceClearReward = true;
        _clearRewardObj?.SetActive(false);
        _clearObj?.SetActive(true);
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        panel?.AddReward(eASSET.ArtifactKey, ClearRewardKeys);
        panel?.ShowReward();
    }

    public IEnumerator Cor_UpdateDailyResetRemainingTime()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            if (_remainResetTimeTxt != null && TimeMgr.Instance is { } time) _remainResetTimeTxt.Text = time.GetDailyRemainString();
            yield return YieldCache.WaitForSeconds(1f);
        }
    }
}
