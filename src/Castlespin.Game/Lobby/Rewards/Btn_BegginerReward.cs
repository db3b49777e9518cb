/*
 * Shows and claims one day of the ladder, comparing its own day with the count of days claimed in
 * the save. Only the day right after that count can be claimed, and only while today's flag is
 * unset.
 */
namespace Castlespin.Game;

/// <summary>One day of the beginner ladder: three scrolls of 10, odd and even days alternating.</summary>
public class Btn_BegginerReward : Behaviour
{
    public const int ScrollAmount = 10;

    private static readonly eASSET[] Odd = [eASSET.HatScroll, eASSET.ArmorScroll, eASSET.ShoesScroll];
    private static readonly eASSET[] Even = [eASSET.WeaponScroll, eASSET.RingScroll, eASSET.NecklaceScroll];

    public RewardObj_Asset[] _rewards = [];
    public UiText? _dayTxt;
    public SceneObject? _completeObj;
    public SceneObject? _lockObj;
    public SceneObject? _noticeObj;
    private int _index;

    /// <summary>The day, 1 to 30.</summary>
    public int Day => _index;

    public static eASSET[] Scrolls(int day) => day % 2 == 1 ? Odd : Even;

    public void SetIndex(int index)
    {
        // Callers pass an index from 0; the stored value is the day, from 1.
        _index = index + 1;
        if (_dayTxt != null) _dayTxt.Text = Terms.Format(DayButton.DayTerm, _index);
        var scrolls = Scrolls(_index);
        for (int i = 0; i < _rewards.Length && i < scrolls.Length; i++) _rewards[i].SetReward(scrolls[i], ScrollAmount);
    }

    public void UpdateUI()
    {
        if (PlayerDataMgr.Instance?.GameData is not { } d) return;
        int c = d.BegginerEventCount;
        bool t = d.Today_BegginerEvent;
        _completeObj?.SetActive(c >= _index);
        // With 4 days claimed, day 6 is locked because 4 < 5, while day 5 is locked only if
        // today's claim is already used.
        _lockObj?.SetActive(c < _index - 1 || (t && _index == c + 1));
        _noticeObj?.SetActive(!t && _index == c + 1);
    }

    public void OnClickGet()
    {
        if (PlayerDataMgr.Instance?.GameData is not { } d || d.Today_BegginerEvent || _index != d.BegginerEventCount + 1) return;
        // Both values change before the rewards are queued, so a repeated click returns early.
        d.Today_BegginerEvent = true;
        d.BegginerEventCount = _index;
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        foreach (var scroll in Scrolls(_index)) panel?.AddReward(scroll, ScrollAmount);
        panel?.ShowReward();
        UpdateUI();
    }
}
