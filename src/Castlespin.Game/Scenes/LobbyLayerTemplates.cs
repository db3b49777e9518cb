/*
 * Creates the lobby's popups under one layer and returns the layer's component. Popups calls the
 * template of each screen in turn, or Popup<T> for a bare full-screen object carrying just its
 * component. Notice and ChapterList build their panels here, and ChapterList makes one Banner row
 * per chapter. Texts are read from Terms during the build, so the terms must be loaded before
 * Popups is called. Image, Layer and Dot come from LobbyScene through the static using.
 */
using System.Numerics;
using static Castlespin.Game.LobbyScene;

namespace Castlespin.Game;

/// <summary>
/// The lobby's popup layer: one object per popup, shut until its opener runs, each from its screen's templates (a
/// popup without one builds itself when first made); the chapter list and the one-time notice are laid out here.
/// </summary>
public static class LobbyLayerTemplates
{
    /// <summary>
    /// A key looked up with Terms.Get, as is the one below; changing either string breaks its link
    /// to the terms file.
    /// </summary>
    public const string NoticeTitleTerm = "공지";
    public const string NoticeBodyTerm = "공지 내용";

    internal static MainUI_Popup Popups(Transform parent, LobbyDots dots)
    {
        var layer = Layer<MainUI_Popup>("MainUI_Popup", parent);
        var t = layer.Transform;
        // The order of these calls sets the order of the children under the layer, so moving one
        // can change which popup lies over another.
        LobbyPopupTemplates.EnergyPopup(t);
        Popup<RuneMergeResult>(t);
        Popup<RuneInfoPopup>(t);
        Popup<EquipSlotInfoPopup>(t);
        Popup<RuneMergePopup>(t);
        ArtifactTabTemplates.ArtifactPopup(t);
        ArtifactTabTemplates.GetArtifactPopup(t);
        SkillTabTemplates.SkillInfoPopup(t);
        SkillTabTemplates.MergeSkillInfoPopup(t);
        SkillTabTemplates.SkillMasteryPopup(t);
        QuestTemplates.Make(t); // with the chest balloon
        ShopPopupTemplates.VIPPopup(t);
        ShopPopupTemplates.SpecialShopPopup(t);
        D7Templates.Make(t);
        EventTemplates.Beginner(t);
        ShopPopupTemplates.FirstPurchaseRewardPopup(t);
        PassTemplates.Make(t);
        WaveRewardTemplates.Make(t, LobbyRowTemplates.ChapterRewardRow);
        SkillTabTemplates.GetSkillPopup(t);
        Popup<GetCharacterPopup>(t);
        RewardPanelTemplates.LevelUpRewardPopup(t);
        LobbyPopupTemplates.SkipPopup(t);
        Popup<ScrollPopup>(t);
        LobbyPopupTemplates.SettingPopup(t);
        LobbyPopupTemplates.LanguagePopup(t);
        LobbyPopupTemplates.ProfilePopup(t);
        LobbyPopupTemplates.NicknameChangePopup(t);
        AttendanceTemplates.Make(t);
        ChapterList(t);
        ShopPopupTemplates.SkillStonePackagePopup(t);
        ShopPopupTemplates.SkillLevelUpPackagePopup(t);
        Popup<AccountLinkPopup>(t);
        LobbyPopupTemplates.RankPopup(t);
        LobbyPopupTemplates.RankUserInfoPopup(t);
        EventTemplates.Character(t);
        Popup<RuneChangePopup>(t);
        EventTemplates.SkillReset(t);
        EventTemplates.Christmas(t);
        LobbyPopupTemplates.PostBoxPopup(t);
        Popup<CharacterInfoPopup>(t);
        EventTemplates.Letters(t);
        LobbyPopupTemplates.DungeonPopup(t);
        LobbyPopupTemplates.DungeonPlayPopup(t);
        // Relies on Layer having put the component on the layer's object; the notice is the one
        // popup handed to it here.
        var popup = layer.SceneObject.GetComponent<MainUI_Popup>()!;
        popup._noticePopup = Notice(t);

        // the quest popup's tab dots, kept here until that popup has tabs to wear them
        var questDots = Ui.Rect("QuestPopupDots", t, new Vector2(100, 100));
        // Stored under the NoticeMgr member names so that LobbyDots.Fill finds them. Their parent
        // is switched off below, so they stay unseen even when a dot itself is switched on.
        dots[nameof(NoticeMgr.QuestNotice)] = Dot(questDots.Transform, new Vector2(-30, 0));
        dots[nameof(NoticeMgr.AchievementNotice)] = Dot(questDots.Transform, new Vector2(30, 0));
        questDots.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>A full-screen popup object, shut.</summary>
    internal static T Popup<T>(Transform parent) where T : Behaviour, new()
    {
        // The object takes the type's name and is already inactive when the component is added.
        var r = UiBuild.Stretch(typeof(T).Name, parent, active: false);
        return r.SceneObject.AddComponent<T>();
    }

    private static Popup Notice(Transform parent)
    {
        var dim = UiBuild.Cover("NoticePopup", parent, UiArt.Dim, active: false);
        var popup = dim.SceneObject.AddComponent<Popup>();
        var panel = UiBuild.Panel("Panel", dim.Transform, new Vector2(900, 900), Vector2.Zero);
        var band = Image("HeaderBand", panel.Transform, new Vector2(840, 110), new Vector2(0, 365), UiArt.PopupHeader);
        UiBuild.Label("Header", band.Transform, new Vector2(700, 96), Vector2.Zero, 60, Terms.Get(NoticeTitleTerm), bold: true);
        var body = UiBuild.Label("Body", panel.Transform, new Vector2(780, 520), new Vector2(0, 20), 44, Terms.Get(NoticeBodyTerm), color: UiArt.Ink);
        // A long notice gets smaller type to stay inside its 780 by 520 box, since this popup has
        // no scrolling.
        body.Overflow = UiTextOverflow.ShrinkToFit;
        var (ok, _) = UiBuild.Button("Ok", panel.Transform, new Vector2(360, 130), new Vector2(0, -350), UiArt.ButtonOk, Terms.Get(PopupMgr.OkTerm), 54);
        ok.OnClick.AddListener(popup.OnClickClose);
        return popup;
    }

    // ---- the chapter list ----

    // dim enough to read as locked, light enough that the row still reads
    private static readonly Color RowLock = new(0f, 0f, 0f, 0.4f);

    /// <summary>
    /// Lays out a window, a clipped viewport and a tall content column inside it, then hands the
    /// scroll view and the rows to the popup. The rows are built once, here, and not each time the
    /// list opens.
    /// </summary>
    private static DifficultPopup ChapterList(Transform parent)
    {
        var dim = UiBuild.Cover(nameof(DifficultPopup), parent, UiArt.Dim, active: false);
        var popup = dim.SceneObject.AddComponent<DifficultPopup>();
        var window = UiBuild.Panel("Panel", dim.Transform, new Vector2(980, 1760), new Vector2(0, 0));
        var band = Image("HeaderBand", window.Transform, new Vector2(920, 110), new Vector2(0, 800), UiArt.PopupHeader);
        UiBuild.Label("Header", band.Transform, new Vector2(700, 96), Vector2.Zero, 60, Terms.Get(LobbyPanelTemplates.ChapterListTerm), bold: true);
        var (close, _) = UiBuild.Button("Close", window.Transform, new Vector2(96, 96), new Vector2(440, 830), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(popup.OnClickClose);

        var view = Ui.Rect("Viewport", window.Transform, new Vector2(920, 1580), new Vector2(0, -50));
        view.ClipsChildren = true;
        // An almost clear sheet that takes taps, so a drag beginning in the gap between two rows
        // still lands on the list.
        Image("ViewBack", view.Transform, new Vector2(920, 1580), default, null, new Color(0f, 0f, 0f, 0.01f), taps: true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(900, 1580));
        // Anchors and pivot sit at the top centre, so the column grows downwards as rows are added
        // and the first chapter starts at the top of the view.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 14;
        column.ChildAlignment = UiAlignment.UpperCenter;
        column.Padding = new UiPadding(0, 0, 10, 10);
        // Replaces the starting height of 1580 with what the rows need: 34 rows of 170 with 33
        // gaps of 14 come to 6242 before padding, far more than the viewport shows.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Content = content;
        popup._scrollRect = scroll;

        popup._chapters = new ChapterBanner[GameData.ChapterCount];
        // Slot 0 holds chapter 1: the array counts from zero, while Banner takes the number the
        // player sees.
        for (int i = 0; i < popup._chapters.Length; i++) popup._chapters[i] = Banner(content.Transform, i + 1);
        return popup;
    }

    /// <summary>
    /// Builds one row, chapter counted from 1. The whole row is a button that selects the chapter;
    /// its parts are stored on the ChapterBanner, which SetUI fills in at the end.
    /// </summary>
    private static ChapterBanner Banner(Transform parent, int chapter)
    {
        var (button, _) = UiBuild.Button("Chapter" + chapter, parent, new Vector2(880, 170), default, LobbyArt.Row, "");
        var row = button.SceneObject.AddComponent<ChapterBanner>();
        button.OnClick.AddListener(row.OnClickSelect);
        var t = button.Transform;
        var on = Image("Enable", t, new Vector2(880, 170), Vector2.Zero, LobbyArt.RowOn);
        // The highlight is as large as the row, so it goes to the back; otherwise it would cover
        // what the row already holds.
        on.Transform.SetAsFirstSibling();
        row._enableObj = on.SceneObject;
        // ChapterColor counts from zero, hence the minus one; chapter 11 gets the first hue of the
        // second band.
        Image("Swatch", t, new Vector2(130, 130), new Vector2(-355, 0), LobbyArt.Hill, LobbyBackdropTemplates.ChapterColor(chapter - 1, 0.6f));
        row._chapterTxt = UiBuild.Label("Chapter", t, new Vector2(400, 70), new Vector2(-70, 28), 52, "", UiAlignment.MiddleLeft, bold: true);
        row._limitTxt = UiBuild.Label("Limit", t, new Vector2(400, 50), new Vector2(-70, -40), 36, "", UiAlignment.MiddleLeft, Color.FromBytes(255, 236, 180), bold: true);

        // Chapters with no immune element get no note. For the others the note shows the element's
        // icon with the percentage below, so a value of 30 reads "-30%".
        var e = Util.GetChapterImmune(chapter);
        if (e != eSKILL_PROPERTY.None)
        {
            int value = BattlePanel.ImmunePercent(chapter, e);
            var (note, _) = UiBuild.Button("Immune", t, new Vector2(100, 100), new Vector2(220, 0), LobbyArt.Element(e), "");
            UiBuild.Label("Percent", note.Transform, new Vector2(130, 50), new Vector2(0, -64), 36, "-" + value + "%", bold: true);
            note.Rect.AnchoredPosition = new Vector2(230, 12);
            // Picks the row's handler for the element once, at build time. None is ruled out
            // above, so the last arm takes Light and also any element added later without an arm
            // of its own.
            Action<int> handler = e switch
            {
                eSKILL_PROPERTY.Nature => row.OnClickImmune_Nature,
                eSKILL_PROPERTY.Fire => row.OnClickImmune_Fire,
                eSKILL_PROPERTY.Ice => row.OnClickImmune_Ice,
                eSKILL_PROPERTY.Dark => row.OnClickImmune_Dark,
                _ => row.OnClickImmune_Light,
            };
            // The handler wants the percentage and the click event passes nothing, so the lambda
            // keeps this row's value.
            note.OnClick.AddListener(() => handler(value));
        }
        var select = Image("Select", t, new Vector2(90, 90), new Vector2(370, 0), "ToggleOn");
        row._selectObj = select.SceneObject;
        // Made after the row's other parts so that it dims them all. It takes no taps itself,
        // which leaves the press to the row button beneath.
        var lockObj = Image("Lock", t, new Vector2(880, 170), Vector2.Zero, null, RowLock, taps: false);
        Image("LockIcon", lockObj.Transform, new Vector2(90, 90), new Vector2(370, 0), LobbyArt.Lock);
        row._lockObj = lockObj.SceneObject;
        // Must stay last: the labels, highlight, tick and lock have to be assigned before the row
        // is given its chapter.
        row.SetUI(chapter);
        return row;
    }
}
