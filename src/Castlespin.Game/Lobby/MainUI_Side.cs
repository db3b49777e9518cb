/*
 * Decides from the save and the time which event buttons are shown, and opens the matching popup
 * on a click. OnSceneStart applies the rules once; a later change in the save or the passing of an
 * end date shows only when an update method is called again. Most rules rest on PlayTotal, the sum
 * of battles started. Click handlers for buttons with a notice mark hide the mark before opening
 * the popup.
 */
namespace Castlespin.Game;

/// <summary>The lobby's columns of event buttons, each shown by a fixed rule on the save and the server date.</summary>
public sealed class MainUI_Side : Behaviour
{
    public const string EventEndTerm = "이벤트 종료";

    /// <summary>Local date-times without a zone, compared with the server time (eleven in the morning).</summary>
    public static readonly DateTime ChristmasEnd = new(2025, 12, 31, 11, 59, 59);
    public static readonly DateTime HappyNewYearEnd = new(2026, 2, 28, 11, 59, 59);

    public SceneObject? _vip;
    public SceneObject? _specialShop;
    public SceneObject? _d7;
    public SceneObject? _firstPurchase;
    public SceneObject? _begginerEvent;
    public SceneObject? _happyNewYearEvent;
    public SceneObject? _quest;
    public SceneObject? _huntingPass;
    public SceneObject? _characterEvent;
    public SceneObject? _skillResetEvent;

    protected override void OnSceneStart()
    {
        UpdateLeftSide();
        UpdatePurchaseEvent();
    }

    /// <summary>
    /// Falls back to the local Clock when there is no TimeMgr, so the date rules work without one.
    /// </summary>
    internal static DateTime Now => TimeMgr.Instance?.ServerTime ?? Clock.Now;

    /// <summary>Chapter battles started, over all chapters.</summary>
    public static int PlayTotal(GameData data)
    {
        // A missing array counts as no battles. Counts of 2, 1 and 0 give 3, which is enough for
        // the special shop (above 2) but not for the seven-day button (above 3).
        int sum = 0;
        if (data.PlayCountArray != null)
            foreach (int c in data.PlayCountArray) sum += c;
        return sum;
    }

    public void UpdateLeftSide()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;
        int p = PlayTotal(data);
        _vip?.SetActive(true);
        _specialShop?.SetActive(p > 2);
        _d7?.SetActive(p > 3);
        _firstPurchase?.SetActive(!data.IsGetFirstPurchaseReward && p > 2);
        _begginerEvent?.SetActive(p > 1 && data.BegginerEventCount < 30);
        _characterEvent?.SetActive(p > 3 && data.CharacterEventAttendance < 7);
        // Takes over from the character event: both need four battles, and at an attendance of 7
        // the one above goes and this one comes, until its own count reaches 7.
        _skillResetEvent?.SetActive(p >= 4 && data.CharacterEventAttendance >= 7 && data.SkillResetAttendance < 7);
        _happyNewYearEvent?.SetActive(Now < HappyNewYearEnd && p > 1);
    }

    public void UpdatePurchaseEvent()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;
        // The same rule as in UpdateLeftSide, applied to this button alone; change both together,
        // or the button depends on which method ran last.
        _firstPurchase?.SetActive(!data.IsGetFirstPurchaseReward && PlayTotal(data) > 2);
    }

    private static MainUI_Popup? Popups => UIMgr.Instance?.MainUI_Popup;
    private static NoticeMgr? Notice => NoticeMgr.Instance;

    public void OnClickWaveReward()
    {
        Notice?.WaveRewardNotice?.SetActive(false);
        Popups?.ShowWaveRewardPopup();
    }

    public void OnClickQuestBtn() => Popups?.ShowQuestPopup();

    public void OnClickBattlePassBtn() => Popups?.ShowBattlePassPopup();

    public void OnClickAttendance()
    {
        Notice?.AttendanceNotice?.SetActive(false);
        Popups?.ShowAttendancePopup();
    }

    public void OnClickVIP()
    {
        Notice?.VIPNotice?.SetActive(false);
        Popups?.ShowVIPPopup();
    }

    public void OnClickSpecial()
    {
        Notice?.SpecialNotice?.SetActive(false);
        Popups?.ShowSpcialShopPopup();
    }

    public void OnClickD7()
    {
        Notice?.D7Notice?.SetActive(false);
        Popups?.ShowD7EventPopup();
    }

    public void OnClickFirstPurchaseEvent()
    {
        Notice?.FirstPurchaseNotice?.SetActive(false);
        Popups?.ShowFirstPurchaseRewardPopup();
    }

    public void OnClickBegginerEvent()
    {
        Notice?.BegginerNotice?.SetActive(false);
        Popups?.ShowBegginerEventPopup();
    }

    public void OnClickCharacterEvent()
    {
        Notice?.CharacterEventNotice?.SetActive(false);
        Popups?.ShowCharacterEventPopup();
    }

    public void OnClickSkillResetEvent()
    {
        Notice?.SkillTicketEventNotice?.SetActive(false);
        Popups?.ShowSkillResetEventPopup();
    }

    public void OnClickShowChristmasEvent()
    {
        // The same test as Now being before the end; at the end itself the event is already over
        // and the click gives a message instead.
        if ((ChristmasEnd - Now).TotalSeconds > 0) Popups?.ShowChristmasEventPopup();
        else PopupMgr.Instance?.ShowMsg(Terms.Get(EventEndTerm));
    }

    public void OnClickShowHappyNewYearEvent()
    {
        // Tested again on the click because the button may have stayed visible past the end, its
        // state being set only on an update. A late click does nothing.
        if (Now < HappyNewYearEnd) Popups?.ShowHappyNewYearEventPopup();
    }
}
