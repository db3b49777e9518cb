/*
 * Assembles the chapter reward popup in code and wires it to its WaveRewardPopup component. Make
 * creates the window first, attaches the component, then fills the component's fields with the
 * labels, paging buttons, scroll list, row pool and purchase button it builds. Clicks go to the
 * component's own handlers, and the rows come from the template passed in.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The chapter milestone popup: the chapter's banner with paging, its five milestone rows and the premium.</summary>
public static class WaveRewardTemplates
{
    public const string TitleTerm = "챕터 보상";

    /// <summary>The popup, inactive; its rows are made from <paramref name="row"/>, the milestone row's template.</summary>
    public static WaveRewardPopup Make(Transform parent, Template row)
    {
        var size = new Vector2(1000, 1600);
        WaveRewardPopup? popup = null;
        // The window wants its close handler before the component exists. The lambda captures the
        // variable, not its value, so a later click sees the popup assigned on the next line.
        var (dim, panel) = RewardUi.Window("WaveRewardPopup", parent, size, Terms.Get(TitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<WaveRewardPopup>();
        var banner = Ui.Image("Banner", panel, new Vector2(700, 200), new Vector2(0, 530), Color.FromBytes(70, 90, 140));
        banner.RaycastTarget = false;
        popup._banner = banner;
        popup._chapterTxt = UiBuild.Label("Chapter", banner.Transform, new Vector2(660, 90), new Vector2(0, 30), 62, color: Color.White, bold: true);
        popup._currentChapterTxt = UiBuild.Label("Progress", banner.Transform, new Vector2(660, 60), new Vector2(0, -55), 44, color: Color.White, bold: true);
        // The paging buttons flank the banner: its edge is at 350 and a button's inner edge at 420
        // - 55 = 365, leaving 15 units.
        var (prev, _) = UiBuild.Button("PrevButton", panel, new Vector2(110, 130), new Vector2(-420, 530), UiArt.ButtonCancel, "<", 64);
        var (next, _) = UiBuild.Button("NextButton", panel, new Vector2(110, 130), new Vector2(420, 530), UiArt.ButtonCancel, ">", 64);
        prev.OnClick.AddListener(popup.OnClickPrev);
        next.OnClick.AddListener(popup.OnClickNext);
        popup._prevBtn = prev;
        popup._nextBtn = next;

        var (scroll, content) = RewardUi.List(panel, new Vector2(960, 720), new Vector2(0, 0), 12);
        popup._scroll = scroll;
        var pool = content.SceneObject.AddComponent<ChapterRewardPool>();
        pool._origin = [row];
        popup._pool = pool;

        popup._productNameTxt = UiBuild.Label("ProductName", panel, new Vector2(480, 80), new Vector2(-220, -620), 46, color: UiArt.Ink, bold: true);
        // The price label starts empty and is handed to the popup as _purchaseTxt.
        var (buy, price) = UiBuild.Button("PurchaseButton", panel, new Vector2(360, 120), new Vector2(260, -620), UiArt.ButtonOk, "", 48);
        buy.OnClick.AddListener(popup.OnClickPurchase);
        popup._purchaseTxt = price;
        return popup;
    }
}
