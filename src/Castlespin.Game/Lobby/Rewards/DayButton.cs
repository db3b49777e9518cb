/*
 * Shows one attendance day as a tab and opens that day in the parent AttendancePopup when clicked.
 * SetDay must run first, since the click uses the day stored there.
 */
namespace Castlespin.Game;

/// <summary>One day tab of the attendance board: locked until that day is unlocked.</summary>
public class DayButton : Behaviour
{
    public const string DayTerm = "n일차";

    public UiText? _dayTxt;
    public SceneObject? _selectObj;
    public SceneObject? _lockObj;
    public SceneObject? _noticeObj;
    private int _day;

    public int Day => _day;

    public void SetDay(int day)
    {
        _day = day;
        if (_dayTxt != null) _dayTxt.Text = Terms.Format(DayTerm, day);
        _lockObj?.SetActive((PlayerDataMgr.Instance?.GameData?.AttendanceDay ?? 0) < day);
    }

    public void SelectInit() => _selectObj?.SetActive(false);

    public void SetNoticeActive(bool on) => _noticeObj?.SetActive(on);

    public void OnClickDay()
    {
        // Tests the current save and not the lock drawn by SetDay; without a save the day counts
        // as 0, so day 1 stays closed too.
        if ((PlayerDataMgr.Instance?.GameData?.AttendanceDay ?? 0) < _day) return;
        var popup = GetComponentInParent<AttendancePopup>(true);
        SetNoticeActive(false);
        popup?.InitSelectDay();
        popup?.ShowDay(_day);
        _selectObj?.SetActive(true);
    }
}
