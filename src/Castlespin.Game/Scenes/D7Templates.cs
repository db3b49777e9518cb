/*
 * Builds the event popup and connects its buttons. Make opens a window, puts the D7EventPopup on
 * its backdrop and calls Column once per reward kind; Column adds the track component, fills it
 * with tiles from Tile and places the buttons. Amounts, days and costs are left for the tracks to
 * fill in.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The seven-day event popup: three columns of seven day tiles, each with its buttons.</summary>
public static class D7Templates
{
    public const string TitleTerm = "7일 이벤트";

    public static D7EventPopup Make(Transform parent)
    {
        var size = new Vector2(1040, 1900);
        D7EventPopup? popup = null;
        // The close callback is needed before the popup exists, because the popup is added to the
        // object that Window returns. It reads the variable when it runs, so it must not be called
        // before the next line.
        var (dim, panel) = RewardUi.Window("D7EventPopup", parent, size, Terms.Get(TitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<D7EventPopup>();
        // Columns are 320 wide and 335 apart, which leaves gaps of 15.
        popup._d7Gem = Column<D7Gem>(panel, -335, "Gem", paid: true);
        popup._d7SkillStone = Column<D7SkillStone>(panel, 0, "SkillStone", paid: true);
        popup._d7Gold = Column<D7Gold>(panel, 335, "Gold", paid: false);
        popup._remainResetTimeTxt = UiBuild.Label("ResetTime", panel, new Vector2(600, 60), new Vector2(0, -840), 42, color: UiArt.Ink);
        return popup;
    }

    private static T Column<T>(Transform panel, float x, string titleTerm, bool paid) where T : D7Track, new()
    {
        var column = Ui.Image(typeof(T).Name, panel, new Vector2(320, 1560), new Vector2(x, -30), new Color(0f, 0f, 0f, 0.06f));
        column.RaycastTarget = false;
        var track = column.SceneObject.AddComponent<T>();
        UiBuild.Label("Title", column.Transform, new Vector2(300, 70), new Vector2(0, 735), 46, Terms.Get(titleTerm), color: UiArt.Ink, bold: true);
        track._d7Rewards = new D7RewardObj[D7Track.Days];
        // Centres run from y 610 down to -410 over seven days, so the last tile ends at -485. An
        // eighth would reach -655, below the buttons' top edge at -625.
        for (int k = 0; k < D7Track.Days; k++) track._d7Rewards[k] = Tile(column.Transform, new Vector2(0, 610 - 170 * k));
        var get = RewardUi.ClaimButton("GetButton", column.Transform, new Vector2(260, 110), new Vector2(0, -680), "받기", track.OnClickGet);
        track._getBtn = get;
        track._completeObj = RewardUi.Cover("Complete", column.Transform, new Vector2(260, 110), RewardUi.DoneCover, "완료", 44);
        // Cover takes no position, so it is moved here onto the claim button.
        track._completeObj.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -680);
        // Both tests must hold: paid for a track of another type adds no buy button. The button
        // shares the claim button's spot, so the track has to choose which one shows.
        if (paid && track is D7PaidTrack bought)
        {
            var (buy, cost) = UiBuild.Button("BuyButton", column.Transform, new Vector2(260, 110), new Vector2(0, -680), UiArt.ButtonOk, "", 46);
            buy.OnClick.AddListener(bought.OnClickBuy);
            bought._buyBtn = buy;
            bought._costTxt = cost;
        }
        return track;
    }

    private static D7RewardObj Tile(Transform parent, Vector2 position)
    {
        var back = Ui.Image("D7RewardObj", parent, new Vector2(300, 150), position, RewardUi.Row);
        back.RaycastTarget = false;
        var tile = back.SceneObject.AddComponent<D7RewardObj>();
        tile._rewardIcon = Ui.Image("Icon", back.Transform, new Vector2(110, 110), new Vector2(-85, 0));
        tile._rewardIcon.RaycastTarget = false;
        tile._amountTxt = UiBuild.Label("Amount", back.Transform, new Vector2(160, 56), new Vector2(55, 24), 44, color: UiArt.Ink, bold: true);
        tile._dayTxt = UiBuild.Label("Day", back.Transform, new Vector2(160, 46), new Vector2(55, -34), 36, color: UiArt.Ink);
        // The same size as the tile and left at its centre, so it hides icon, amount and day
        // together.
        tile._completeObj = RewardUi.Cover("Complete", back.Transform, new Vector2(300, 150), RewardUi.DoneCover, "완료", 44);
        return tile;
    }
}
