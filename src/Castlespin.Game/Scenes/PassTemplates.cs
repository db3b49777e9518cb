/*
 * Assembles the battle pass popup in code and hands its parts to the BattlePassPopup component,
 * which fills them in at run time. Make builds the window, the progress header, the purchase
 * button and an empty scrolling list, then gives the popup the Row template with the list's
 * content transform. BuildRow lays out one level as a badge followed by a free and a premium
 * reward, each with its covers and claim button.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The battle pass popup and its level row, for the 1080 x 2160 reference screen.</summary>
public static class PassTemplates
{
    public const string TitleTerm = "배틀 패스";

    public static readonly Template Row = new("PassObj", BuildRow);

    /// <summary>The popup, inactive, under a lobby popup layer.</summary>
    public static BattlePassPopup Make(Transform parent)
    {
        var size = new Vector2(1000, 1900);
        // The window needs its close action before the popup component can exist, since the
        // component goes on the window's own object. The lambda captures the variable, not its
        // present null, so a later tap reaches the component assigned just below; keep that
        // assignment.
        BattlePassPopup? popup = null;
        var (dim, panel) = RewardUi.Window("BattlePassPopup", parent, size, Terms.Get(TitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<BattlePassPopup>();
        popup._currentLevelTxt = UiBuild.Label("CurrentLevel", panel, new Vector2(130, 90), new Vector2(-400, 715), 64, color: UiArt.Ink, bold: true);
        popup._nextLevelTxt = UiBuild.Label("NextLevel", panel, new Vector2(130, 90), new Vector2(400, 715), 64, color: UiArt.Ink, bold: true);
        var bar = Ui.Image("Bar", panel, new Vector2(580, 40), new Vector2(0, 725), Color.FromBytes(70, 60, 50));
        bar.RaycastTarget = false;
        // The fill is as large as the bar and of the Filled type, so progress shows by how much of
        // it is drawn, not by resizing the rectangle.
        var fill = Ui.Image("Fill", bar.Transform, new Vector2(580, 40), default, Color.FromBytes(240, 180, 40));
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.RaycastTarget = false;
        popup._fillImg = fill;
        popup._pointTxt = UiBuild.Label("Points", panel, new Vector2(560, 50), new Vector2(0, 670), 40, color: UiArt.Ink, bold: true);
        popup._remainTimeTxt = UiBuild.Label("RemainTime", panel, new Vector2(700, 56), new Vector2(0, 615), 42, color: UiArt.Ink);
        var (buy, price) = UiBuild.Button("PurchaseButton", panel, new Vector2(380, 110), new Vector2(230, 530), UiArt.ButtonOk, "", 46);
        buy.OnClick.AddListener(popup.OnClickPurchasePass);
        popup._priceTxt = price;
        UiBuild.Label("PremiumTitle", panel, new Vector2(400, 80), new Vector2(-220, 530), 46, Terms.Get("프리미엄 패스"), color: UiArt.Ink, bold: true);

        var (scroll, content) = RewardUi.List(panel, new Vector2(960, 1380), new Vector2(0, -250), 14);
        popup._scroll = scroll;
        popup._grid = content.Transform;
        // The popup receives the template, not a finished row; no row exists in the list when Make
        // returns.
        popup._passObj = Row;
        return popup;
    }

    private static SceneObject BuildRow()
    {
        // Across the 940-wide row the parts run left to right without overlapping: the badge spans
        // -460 to -340, the free button -135 to 15 and the premium button 255 to 405, inside the
        // right edge at 470.
        var back = RewardUi.RowRoot("PassObj", new Vector2(940, 200));
        var row = back.SceneObject.AddComponent<PassObj>();
        var badge = Ui.Image("LevelBadge", back.Transform, new Vector2(120, 120), new Vector2(-400, 0), Color.FromBytes(90, 70, 150));
        badge.RaycastTarget = false;
        row._levelTxt = UiBuild.Label("Level", badge.Transform, new Vector2(110, 100), Vector2.Zero, 56, color: Color.White, bold: true);

        row._freeReward = RewardUi.Asset(back.Transform, new Vector2(-230, 0));
        // Both covers are children of the reward, at the same size, so they move with it and can
        // be switched on or off apart from the claim button, which hangs on the row itself.
        row._freeClaimedObj = RewardUi.Cover("FreeClaimed", row._freeReward.Transform, new Vector2(150, 160), RewardUi.DoneCover, "완료");
        row._freeLockObj = RewardUi.Cover("FreeLock", row._freeReward.Transform, new Vector2(150, 160), RewardUi.LockCover, "잠김");
        row._freeBtn = RewardUi.ClaimButton("FreeButton", back.Transform, new Vector2(150, 90), new Vector2(-60, 0), "받기", row.OnClickGetFree);

        row._premiumReward = RewardUi.Asset(back.Transform, new Vector2(160, 0));
        row._premiumClaimedObj = RewardUi.Cover("PremiumClaimed", row._premiumReward.Transform, new Vector2(150, 160), RewardUi.DoneCover, "완료");
        row._premiumLockObj = RewardUi.Cover("PremiumLock", row._premiumReward.Transform, new Vector2(150, 160), RewardUi.LockCover, "잠김");
        row._premiumBtn = RewardUi.ClaimButton("PremiumButton", back.Transform, new Vector2(150, 90), new Vector2(330, 0), "받기", row.OnClickGetPremium);
        return back.SceneObject;
    }
}
