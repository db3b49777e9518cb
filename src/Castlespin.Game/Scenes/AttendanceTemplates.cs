/*
 * Builds the attendance popup and gives its component the day buttons, the row pool and the reward
 * objects to drive. Make lays out the fixed parts and calls BuildDay for each tab, while mission
 * rows come from the Subject template through the pool. Texts that depend on progress are left for
 * the components to fill.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The attendance popup: seven day tabs, the day's mission rows and the clear reward.</summary>
public static class AttendanceTemplates
{
    /// <summary>
    /// Both constants are keys for Terms.Get, looked up when the popup is made; the text shown is
    /// the result of that lookup.
    /// </summary>
    public const string TitleTerm = "출석";
    public const string ClearTerm = "출석 완료 보상";

    public static readonly Template Subject = new("AttendanceSubject", BuildSubject);

    public static AttendancePopup Make(Transform parent)
    {
        var size = new Vector2(1000, 1900);
        // The window wants its close handler before the component exists. The lambda captures the
        // variable, not its value, so it finds the popup assigned just below; a call before that
        // would throw.
        AttendancePopup? popup = null;
        var (dim, panel) = RewardUi.Window("AttendancePopup", parent, size, Terms.Get(TitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<AttendancePopup>();
        popup._dayBtns = new DayButton[7];
        // The array index is the tab's place from left to right: k = 0 sits at x -420, k = 6 at
        // 420. A step of 140 leaves 10 units between the 130-wide buttons.
        for (int k = 0; k < 7; k++) popup._dayBtns[k] = BuildDay(panel, new Vector2(-420 + 140 * k, 730));
        popup._remainResetTimeTxt = UiBuild.Label("ResetTime", panel, new Vector2(600, 60), new Vector2(0, 625), 42, color: UiArt.Ink);

        var (_, content) = RewardUi.List(panel, new Vector2(960, 1130), new Vector2(0, -10), 12);
        var pool = content.SceneObject.AddComponent<AttendanceSubjectPool>();
        // The pool's single origin is the row template, so its rows share one layout.
        pool._origin = [Subject];
        popup._pool = pool;

        var clear = Ui.Image("ClearReward", panel, new Vector2(940, 240), new Vector2(0, -770), RewardUi.Row);
        clear.RaycastTarget = false;
        UiBuild.Label("ClearTitle", clear.Transform, new Vector2(420, 80), new Vector2(-230, 0), 44, Terms.Get(ClearTerm), color: UiArt.Ink, bold: true);
        popup._rewardObj = RewardUi.Asset(clear.Transform, new Vector2(100, 0));
        popup._clearRewardObj = RewardUi.ClaimButton("ClearButton", clear.Transform, new Vector2(200, 110), new Vector2(320, 0), "받기", popup.OnClickGetReward).SceneObject;
        // Covers the whole reward row, so its size must follow that of ClearReward.
        popup._clearObj = RewardUi.Cover("ClearDone", clear.Transform, new Vector2(940, 240), RewardUi.DoneCover, "완료", 56);
        return popup;
    }

    /// <summary>
    /// Makes one tab with its selection bar, lock cover and notice dot. The tab does not receive
    /// its day number here.
    /// </summary>
    private static DayButton BuildDay(Transform parent, Vector2 position)
    {
        var (btn, label) = UiBuild.Button("DayButton", parent, new Vector2(130, 110), position, UiArt.ButtonCancel, "", 36);
        var day = btn.SceneObject.AddComponent<DayButton>();
        btn.OnClick.AddListener(day.OnClickDay);
        day._dayTxt = label;
        // With the button's lower edge at -55, the 12-high bar spans -60 to -72 and so lies just
        // below it.
        var select = Ui.Image("Select", btn.Transform, new Vector2(130, 12), new Vector2(0, -66), Color.FromBytes(240, 180, 40));
        select.RaycastTarget = false;
        select.SceneObject.SetActive(false);
        day._selectObj = select.SceneObject;
        day._lockObj = RewardUi.Cover("Lock", btn.Transform, new Vector2(130, 110), RewardUi.LockCover);
        day._noticeObj = RewardUi.Dot(btn.Transform, new Vector2(55, 45));
        return day;
    }

    /// <summary>
    /// Builds one mission row with two reward slots, so the row component always has exactly two
    /// places for rewards.
    /// </summary>
    private static SceneObject BuildSubject()
    {
        var back = RewardUi.RowRoot("AttendanceSubject", new Vector2(920, 250));
        var row = back.SceneObject.AddComponent<AttendanceSubject>();
        row._headerTxt = UiBuild.Label("Header", back.Transform, new Vector2(880, 64), new Vector2(0, 84), 40, align: UiAlignment.MiddleLeft, color: UiArt.Ink, bold: true);
        row._rewardObjs = [RewardUi.Asset(back.Transform, new Vector2(-360, -30)), RewardUi.Asset(back.Transform, new Vector2(-195, -30))];
        var btn = RewardUi.ClaimButton("ClaimButton", back.Transform, new Vector2(200, 110), new Vector2(330, -30), "받기", row.OnClickGetReward);
        row._noticeObj = RewardUi.Dot(btn.Transform, new Vector2(88, 44));
        row._completeObj = RewardUi.Cover("Complete", back.Transform, new Vector2(920, 250), RewardUi.DoneCover, "완료", 56);
        return back.SceneObject;
    }
}
