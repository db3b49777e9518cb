/*
 * Builds the event popups in code, together with the row templates for a beginner day and a shop
 * item. A popup method first makes a RewardUi.Window, adds its popup component to the returned dim
 * object, then creates the child views under the panel and stores them in the component's fields.
 * The character and skill reset events share one generic body, while the beginner popup receives a
 * row template instead of finished rows. Clicks go straight to methods of the popup or row
 * component, so these builders hold layout and wiring but no reward logic.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The event popups: the beginner ladder, the two seven-step events, the letter event, the Christmas
/// notice and the event shop row.</summary>
public static class EventTemplates
{
    public const string BeginnerTitleTerm = "초보자 이벤트";
    public const string CharacterTitleTerm = "캐릭터 이벤트";
    public const string SkillResetTitleTerm = "스킬 초기화 이벤트";
    public const string StepHintTerm = "M_하루 3회 플레이";
    public const string LetterTitleTerm = "새해 이벤트";
    public const string ExchangeTerm = "교환";
    public const string ChristmasTitleTerm = "크리스마스 이벤트";

    public static readonly Template BeginnerDay = new("Btn_BegginerReward", BuildBeginnerDay);
    public static readonly Template ShopRow = new("EventShopObj", BuildShopRow);

    /// <summary>
    /// Makes only the frame and a scroll list, which is still empty on return. The popup gets the
    /// list's content transform as its grid and BeginnerDay as the prefab for the day rows.
    /// </summary>
    public static BegginerEventPopup Beginner(Transform parent)
    {
        var size = new Vector2(1000, 1900);
        BegginerEventPopup? popup = null;
        // The window must exist before the component that sits on its dim object, yet it already
        // needs a close handler. The lambda captures the variable popup, not its present null, so
        // a click after the next assignment finds the component.
        var (dim, panel) = RewardUi.Window("BegginerEventPopup", parent, size, Terms.Get(BeginnerTitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<BegginerEventPopup>();
        var (scroll, content) = RewardUi.List(panel, new Vector2(960, 1640), new Vector2(0, -100), 12);
        popup._scroll = scroll;
        popup._grid = content.Transform;
        popup._prefab = BeginnerDay;
        return popup;
    }

    private static SceneObject BuildBeginnerDay()
    {
        var back = RewardUi.RowRoot("Btn_BegginerReward", new Vector2(920, 200));
        var day = back.SceneObject.AddComponent<Btn_BegginerReward>();
        day._dayTxt = UiBuild.Label("Day", back.Transform, new Vector2(170, 70), new Vector2(-360, 0), 44, color: UiArt.Ink, bold: true);
        // The three reward slots stand 165 apart (-180, -15, 150), between the day label at -360
        // and the claim button at 350. Their order in the array is left to right.
        day._rewards = [RewardUi.Asset(back.Transform, new Vector2(-180, 0)), RewardUi.Asset(back.Transform, new Vector2(-15, 0)), RewardUi.Asset(back.Transform, new Vector2(150, 0))];
        var get = RewardUi.ClaimButton("GetButton", back.Transform, new Vector2(170, 100), new Vector2(350, 0), "받기", day.OnClickGet);
        day._noticeObj = RewardUi.Dot(get.Transform, new Vector2(75, 40));
        // Both covers take the row's own 920 by 200, so a change to the row size has to be
        // repeated in them.
        day._completeObj = RewardUi.Cover("Complete", back.Transform, new Vector2(920, 200), RewardUi.DoneCover, "완료", 56);
        day._lockObj = RewardUi.Cover("Lock", back.Transform, new Vector2(920, 200), RewardUi.LockCover, "잠김", 56);
        return back.SceneObject;
    }

    public static CharacterEventPopup Character(Transform parent) => Steps<CharacterEventPopup>(parent, "CharacterEventPopup", CharacterTitleTerm);

    public static SkillResetEventPopup SkillReset(Transform parent) => Steps<SkillResetEventPopup>(parent, "SkillResetEventPopup", SkillResetTitleTerm);

    /// <summary>
    /// The constraint to SevenStepEventPopup is what lets this body fill _completeObj, _infoIcons
    /// and _getBtn for either event. One claim button serves all the steps; the tiles only show
    /// information and completion.
    /// </summary>
    private static T Steps<T>(Transform parent, string name, string title) where T : SevenStepEventPopup, new()
    {
        var size = new Vector2(1000, 1400);
        T? popup = null;
        var (dim, panel) = RewardUi.Window(name, parent, size, Terms.Get(title), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<T>();
        UiBuild.Label("Hint", panel, new Vector2(900, 90), new Vector2(0, 500), 40, Terms.Get(StepHintTerm), color: UiArt.Ink);
        // Both arrays are filled by the same loop index, so slot k in each belongs to the tile
        // labelled day k + 1.
        popup._completeObj = new SceneObject[SevenStepEventPopup.Steps];
        popup._infoIcons = new UiImage[SevenStepEventPopup.Steps];
        for (int k = 0; k < SevenStepEventPopup.Steps; k++)
        {
            // A for loop has a single k shared by all its closures. Without this copy, every info
            // button would pass the value k holds after the loop, SevenStepEventPopup.Steps,
            // instead of its own step.
            int step = k;
            // Four tiles fill the upper row at x = -345, -115, 115 and 345; the next three are
            // centred below at -230, 0 and 230. An eighth tile would land at x = 460 and, being
            // 210 wide, reach past the panel's half width of 500.
            var at = k < 4 ? new Vector2(-345 + 230 * k, 260) : new Vector2(-230 + 230 * (k - 4), -60);
            var tile = Ui.Image("Step" + k, panel, new Vector2(210, 290), at, RewardUi.Row);
            tile.RaycastTarget = false;
            UiBuild.Label("Day", tile.Transform, new Vector2(200, 56), new Vector2(0, 110), 40, Terms.Format(DayButton.DayTerm, k + 1), color: UiArt.Ink, bold: true);
            var info = Ui.Button("Info", tile.Transform, new Vector2(150, 150), new Vector2(0, -10));
            // The button's own image doubles as the reward icon, so the popup can change the
            // picture while clicks still reach the button. The tile behind it has its raycast
            // target off.
            var icon = info.GetComponent<UiImage>()!;
            icon.RaycastTarget = true;
            info.OnClick.AddListener(() => popup.OnClickShowInfo(step));
            popup._infoIcons[k] = icon;
            popup._completeObj[k] = RewardUi.Cover("Complete", tile.Transform, new Vector2(210, 290), RewardUi.DoneCover, "완료", 44);
        }
        popup._getBtn = RewardUi.ClaimButton("GetButton", panel, new Vector2(380, 130), new Vector2(0, -480), "받기", popup.OnClickGet, 54);
        return popup;
    }

    public static HappyNewYearEventPopup Letters(Transform parent)
    {
        var size = new Vector2(1000, 1500);
        HappyNewYearEventPopup? popup = null;
        var (dim, panel) = RewardUi.Window("HappyNewYearEventPopup", parent, size, Terms.Get(LetterTitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<HappyNewYearEventPopup>();
        popup._timerTxt = UiBuild.Label("Timer", panel, new Vector2(600, 70), new Vector2(0, 580), 52, color: UiArt.Ink, bold: true);
        popup._words = new Event_Word[HappyNewYearEventPopup.LetterCount];
        for (int i = 0; i < HappyNewYearEventPopup.LetterCount; i++)
        {
            // Four letters to a row: the remainder gives the column and the integer division the
            // row. Letter 5, for example, is column 1 of row 1, at x = -115 and y = 120.
            var at = new Vector2(-345 + 230 * (i % 4), 380 - 260 * (i / 4));
            // Letters are taken by counting up from eASSET.H, so the enum must keep LetterCount
            // members in a row from there, in display order. A member inserted among them would
            // shift the icons that follow.
            popup._words[i] = Letter(panel, at, (eASSET)((int)eASSET.H + i));
        }
        var (get, _) = UiBuild.Button("ExchangeButton", panel, new Vector2(380, 130), new Vector2(0, -560), UiArt.ButtonOk, Terms.Get(ExchangeTerm), 54);
        get.OnClick.AddListener(popup.OnClickGet);
        // The cover is a child of the button and has its size, so it follows the button if that is
        // moved.
        popup._disableObj = RewardUi.Cover("ExchangeDisable", get.Transform, new Vector2(380, 130), RewardUi.LockCover);
        return popup;
    }

    /// <summary>
    /// The icon is fixed here from the letter, while the count label is left for the component to
    /// fill. The disable cover has an alpha of only 0.35, so the letter stays readable beneath it.
    /// </summary>
    private static Event_Word Letter(Transform parent, Vector2 position, eASSET letter)
    {
        var tile = Ui.Image("Event_Word", parent, new Vector2(210, 240), position, RewardUi.Row);
        tile.RaycastTarget = false;
        var word = tile.SceneObject.AddComponent<Event_Word>();
        word._iconImg = Ui.Image("Icon", tile.Transform, new Vector2(150, 150), new Vector2(0, 30));
        word._iconImg.Sprite = new Sprite(SpriteKeys.Asset(letter));
        word._iconImg.RaycastTarget = false;
        word._countTxt = UiBuild.Label("Count", tile.Transform, new Vector2(200, 56), new Vector2(0, -85), 44, color: UiArt.Ink, bold: true);
        word._disableObj = RewardUi.Cover("Disable", tile.Transform, new Vector2(210, 240), new Color(0.3f, 0.3f, 0.3f, 0.35f));
        return word;
    }

    /// <summary>
    /// Needs only the titled window and its component, so the panel is discarded and no view is
    /// wired.
    /// </summary>
    public static ChristmasEventPopup Christmas(Transform parent)
    {
        ChristmasEventPopup? popup = null;
        var (dim, _) = RewardUi.Window("ChristmasEventPopup", parent, new Vector2(1000, 900), Terms.Get(ChristmasTitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<ChristmasEventPopup>();
        return popup;
    }

    /// <summary>
    /// Unlike the wide beginner row, this is a 300 by 380 cell with icon, amount, buy count and buy
    /// button stacked from top to bottom.
    /// </summary>
    private static SceneObject BuildShopRow()
    {
        var back = RewardUi.RowRoot("EventShopObj", new Vector2(300, 380));
        var row = back.SceneObject.AddComponent<EventShopObj>();
        var info = Ui.Button("Info", back.Transform, new Vector2(170, 170), new Vector2(0, 80));
        row._iconImg = info.GetComponent<UiImage>()!;
        row._iconImg.RaycastTarget = true;
        info.OnClick.AddListener(row.OnClickShowInfo);
        row._amountTxt = UiBuild.Label("Amount", back.Transform, new Vector2(280, 50), new Vector2(0, -30), 40, color: UiArt.Ink, bold: true);
        row._buyCountTxt = UiBuild.Label("BuyCount", back.Transform, new Vector2(280, 40), new Vector2(0, -75), 32, color: UiArt.Ink);
        // The button's caption is kept as _costTxt, so the price appears on the button itself.
        var (buy, cost) = UiBuild.Button("BuyButton", back.Transform, new Vector2(240, 90), new Vector2(0, -140), UiArt.ButtonOk, "", 40);
        buy.OnClick.AddListener(row.OnClickBuy);
        row._buyBtn = buy;
        row._costTxt = cost;
        row._blindObj = RewardUi.Cover("Blind", back.Transform, new Vector2(300, 380), RewardUi.LockCover);
        return back.SceneObject;
    }
}
