/*
 * Assembles the lobby's popups as widget trees and connects them to the components that run them.
 * A popup builder calls Frame for the cover, title and close button, adds its own widgets to the
 * panel, stores those that change in the component's fields, and returns the component still
 * inactive. Those fields have to be filled before the popup is first shown. Repeated rows come
 * from the templates RecordRow, PostRow and RankRow, which are handed to a pool or to the popup.
 * Positions count from the parent's centre, so moving a parent carries its children along.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>
/// The lobby's player popups on the 1080 x 2160 canvas (origin at the centre, y up): energy and sweep, the dungeon
/// and its levels, settings and language, profile and rename, the mail box and the leaderboard with its player
/// popup. Each is a dimmed cover holding a light panel, shut until its opener pushes it.
/// </summary>
public static class LobbyPopupTemplates
{
    private static readonly Color Ink = UiArt.Ink;
    private static readonly Color Soft = Color.FromBytes(110, 92, 76);
    private static readonly Color RowBack = Color.FromBytes(236, 226, 206);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    /// <summary>
    /// Partly transparent, so a finished energy row stays visible under its cover.
    /// </summary>
    private static readonly Color DoneCover = new(0.1f, 0.1f, 0.14f, 0.72f);

    /// <summary>The mail row's picture of a shop product.</summary>
    public const string GiftBox = "UI_GiftBox";

    /// <summary>Every art key these popups draw besides the shared dialogs' and the catalogs'.</summary>
    public static readonly string[] ArtKeys = ["PanelDark", "Circle", "Button", GiftBox];

    // ---------- shared pieces ----------

    /// <summary>The cover, the panel with its title band and a close button; the popup sits on the cover.</summary>
    private static (T Popup, UiImage Panel) Frame<T>(string name, Transform parent, Vector2 size, string titleTerm) where T : Popup, new()
    {
        // shut from the start: the popup's hooks run at its first showing, once every member is set
        var dim = Cover(name, parent, UiArt.Dim, active: false);
        // The component goes on the cover rather than the panel, so switching popup.SceneObject
        // shows or hides the dimming and the panel together.
        var popup = dim.SceneObject.AddComponent<T>();
        var panel = Panel("Panel", dim.Transform, size, Vector2.Zero);
        // The band's centre lies 85 below the panel's top edge. On a 900 high panel that is y 365,
        // so the band runs from 310 to 420 with 30 left above it. The names HeaderBand and Title
        // are looked up by DungeonPlayPopup and must stay as they are.
        var band = Ui.Image("HeaderBand", panel.Transform, new Vector2(size.X - 60, 110), new Vector2(0, size.Y / 2 - 85));
        band.Sprite = UiArt.Sprite(UiArt.PopupHeader);
        band.RaycastTarget = false;
        Label("Title", band.Transform, new Vector2(size.X - 220, 96), Vector2.Zero, 58, Terms.Get(titleTerm), color: Color.White, bold: true);
        // Centred 40 in from the top right corner, so the 96 wide button sticks out 8 past both
        // edges. On a 920 x 900 panel its centre is (420, 410).
        var (close, _) = UiBuild.Button("CloseButton", panel.Transform, new Vector2(96, 96), new Vector2(size.X / 2 - 40, size.Y / 2 - 40), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(popup.OnClickClose);
        return (popup, panel);
    }

    /// <summary>
    /// Boxes ignore raycasts by default, so a decorative one never takes a tap meant for the button
    /// under it. A caller whose box must take or block taps turns RaycastTarget on again
    /// afterwards.
    /// </summary>
    private static UiImage Box(string name, Transform parent, Vector2 size, Vector2 position, Color colour, string sprite = "PanelDark")
    {
        var img = Ui.Image(name, parent, size, position, colour);
        img.Sprite = new Sprite(sprite);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// Keeps the picture's proportions inside a square. Without a sprite argument the image's
    /// sprite is left unset, for the owning component to supply later, as with characters and
    /// weapons.
    /// </summary>
    private static UiImage Icon(string name, Transform parent, float size, Vector2 position, Sprite? sprite = null)
    {
        var img = Ui.Image(name, parent, new Vector2(size, size), position);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        if (sprite != null) img.Sprite = sprite;
        return img;
    }

    private static Sprite AssetIcon(eASSET asset) => new(SpriteKeys.Asset(asset));

    /// <summary>
    /// The term goes through Terms.Get, so text that must not be translated, such as the arrows, is
    /// written to the button's child label afterwards. Only the button is returned, which is why
    /// those callers search for the label.
    /// </summary>
    private static UiButton Action(string name, Transform parent, Vector2 size, Vector2 position, string term, Action onClick, string art = UiArt.ButtonOk, float fontSize = 48)
    {
        var (button, _) = UiBuild.Button(name, parent, size, position, art, Terms.Get(term), fontSize);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A clipped vertical list; the returned content holds the rows, laid out from the top.</summary>
    private static UiRect List(Transform parent, Vector2 size, Vector2 position, float spacing)
    {
        // The view is the fixed window and the content is the strip that slides inside it; rows
        // belong under the content.
        var view = Ui.Rect("Viewport", parent, size, position);
        view.ClipsChildren = true;
        // Almost invisible but a raycast target, so a drag that starts in the gap between two rows
        // still hits the list.
        var back = Ui.Image("ViewBack", view.Transform, size, default, new Color(0f, 0f, 0f, 0.01f));
        back.RaycastTarget = true;
        var content = Ui.Rect("Content", view.Transform, new Vector2(size.X, size.Y));
        // Anchors and pivot all sit at the top centre, so the content grows downwards as rows are
        // added. With a centred pivot it would grow both ways and push the first rows out of view.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = spacing;
        column.ChildAlignment = UiAlignment.UpperCenter;
        // Takes the height from what the column needs, so the height given to the content above is
        // only a starting value.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        view.SceneObject.AddComponent<UiScrollView>().Content = content;
        return content;
    }

    // ---------- energy ----------

    public static EnergyPopup EnergyPopup(Transform parent)
    {
        var (popup, panel) = Frame<EnergyPopup>("EnergyPopup", parent, new Vector2(920, 900), "에너지 충전");
        var t = panel.Transform;
        Label("Hint", t, new Vector2(820, 70), new Vector2(0, 250), 40, Terms.Get("에너지 충전 안내"), color: Soft);
        (popup._adCountTxt, popup._adCompleteObj) = EnergyRow("Ad", t, 80, Game.EnergyPopup.AdEnergy, "광고 보고 충전", popup.OnClickShowAd);
        (popup._buyCountTxt, popup._buyCompleteObj) = EnergyRow("Buy", t, -200, Game.EnergyPopup.GemEnergy, "보석 100개로 충전", popup.OnClickBuy);
        // The cover was created inactive already; the popup is handed back in that same state.
        popup.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The y is the row's centre. Rows at 80 and -200 with a height of 240 span 200 to -40 and -80
    /// to -320, leaving 40 between them. It returns the two parts that change: the count text and
    /// the cover for a used-up row.
    /// </summary>
    private static (UiText Count, SceneObject Done) EnergyRow(string name, Transform parent, float y, int amount, string buttonTerm, Action onClick)
    {
        var row = Box(name + "Row", parent, new Vector2(820, 240), new Vector2(0, y), Color.White);
        Icon("Icon", row.Transform, 130, new Vector2(-320, 20), AssetIcon(eASSET.Energy));
        Label("Amount", row.Transform, new Vector2(160, 56), new Vector2(-320, -80), 40, "x" + amount, color: Color.White, bold: true);
        var count = Label("Count", row.Transform, new Vector2(300, 60), new Vector2(-60, 0), 40, "", color: Color.White);
        Action(name + "Button", row.Transform, new Vector2(300, 130), new Vector2(240, 0), buttonTerm, onClick, fontSize: 38);
        // Created last and as large as the row, so it lies over the button. Turning raycasts back
        // on makes it swallow taps while it is shown; without that the button underneath could
        // still be pressed.
        var done = Box("Complete", row.Transform, new Vector2(820, 240), default, DoneCover);
        done.RaycastTarget = true;
        Label("Label", done.Transform, new Vector2(500, 90), default, 56, Terms.Get("구매 완료"), color: Color.White, bold: true);
        done.SceneObject.SetActive(false);
        return (count, done.SceneObject);
    }

    // ---------- sweep ----------

    public static SkipPopup SkipPopup(Transform parent)
    {
        var (popup, panel) = Frame<SkipPopup>("SkipPopup", parent, new Vector2(940, 1240), "소탕");
        var t = panel.Transform;
        popup._bannerImg = Box("Banner", t, new Vector2(640, 260), new Vector2(0, 330), Color.FromBytes(70, 96, 140));
        // One slot more than the last chapter, so a chapter number can be used as the index
        // without subtracting one. With a last chapter of 10 there would be 11 slots, 0 to 10. The
        // Game prefix is needed because the bare name SkipPopup means the builder method inside
        // this class.
        popup._banner = new Sprite[Game.SkipPopup.LastChapter + 1];
        for (int i = 0; i < popup._banner.Length; i++) popup._banner[i] = new Sprite("PanelDark");
        popup._chapterTxt = Label("Chapter", popup._bannerImg.Transform, new Vector2(520, 110), default, 72, "", color: Color.White, bold: true);
        var prev = Action("PrevButton", t, new Vector2(110, 130), new Vector2(-395, 330), "", popup.OnClickPrev, UiArt.ButtonCancel);
        // Sets the arrow after the button is built, so it does not pass through the term lookup.
        prev.GetComponentInChildren<UiText>(true)!.Text = "<";
        var next = Action("NextButton", t, new Vector2(110, 130), new Vector2(395, 330), "", popup.OnClickNext, UiArt.ButtonCancel);
        next.GetComponentInChildren<UiText>(true)!.Text = ">";
        popup._prevBtn = prev.SceneObject;
        popup._nextBtn = next.SceneObject;
        Label("RewardTitle", t, new Vector2(820, 64), new Vector2(0, 140), 42, Terms.Get("소탕 보상"), color: Ink, bold: true);
        // Only the backdrop: the reward entries below are children of the panel, not of this
        // strip, so its y of 10 has to be kept equal to theirs.
        Box("RewardStrip", t, new Vector2(880, 190), new Vector2(0, 10), Color.White);
        var rewards = new RewardObj_Asset[5];
        // A single template makes all five entries; the popup keeps the components in an array
        // ordered from left to right.
        var entry = BattleScreenTemplates.AssetEntry();
        for (int i = 0; i < rewards.Length; i++)
        {
            var o = entry.Make(t);
            // Centres run -340, -170, 0, 170 and 340, which keeps the five evenly spread inside
            // the 880 wide strip.
            o.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-340 + i * 170, 10);
            rewards[i] = o.GetComponent<RewardObj_Asset>()!;
        }
        popup._rewards = rewards;
        Label("Hint", t, new Vector2(820, 90), new Vector2(0, -150), 38, Terms.Get("소탕 안내"), color: Soft);
        var (sweep, _) = UiBuild.Button("SweepButton", t, new Vector2(460, 150), new Vector2(0, -420), UiArt.ButtonOk, "", 52);
        sweep.OnClick.AddListener(popup.OnClickGetSkip);
        // The button's built-in text is centred, so it is hidden and replaced by a label on the
        // left half, which leaves the right half to the cost. The label spans x -210 to 10 and the
        // pill 35 to 205.
        sweep.GetComponentInChildren<UiText>(true)!.SceneObject.SetActive(false);
        Label("Label", sweep.Transform, new Vector2(220, 110), new Vector2(-100, 0), 50, Terms.Get("소탕"), color: UiArt.ButtonInk, bold: true);
        // the cost on a dark pill, so its white and its red both read on the green button
        var pill = Box("Cost", sweep.Transform, new Vector2(170, 96), new Vector2(120, 0), Color.FromBytes(30, 28, 44));
        Icon("Energy", pill.Transform, 60, new Vector2(-40, 0), AssetIcon(eASSET.Energy));
        // Formatted with the invariant culture, so the number looks the same whatever the device's
        // regional settings. The popup keeps the text so that it can change it later.
        popup._energyTxt = Label("CostTxt", pill.Transform, new Vector2(70, 80), new Vector2(40, 0), 48, Game.SkipPopup.EnergyCost.ToString(System.Globalization.CultureInfo.InvariantCulture), bold: true);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    // ---------- dungeon ----------

    public static DungeonPopup DungeonPopup(Transform parent)
    {
        var (popup, panel) = Frame<DungeonPopup>("DungeonPopup", parent, new Vector2(920, 1000), "던전");
        var t = panel.Transform;
        // Placed in the top left corner at the close button's height, so the two frame the title.
        var (info, _) = UiBuild.Button("InfoButton", t, new Vector2(90, 90), new Vector2(-410, 460), UiArt.ButtonCancel, "?", 56);
        info.OnClick.AddListener(popup.OnClickInfo);
        // The key and fragment boxes are 380 wide and centred at -205 and 205, so their inner
        // edges lie at -15 and 15 with a gap of 30.
        var keys = Box("Keys", t, new Vector2(380, 120), new Vector2(-205, 270), Color.FromBytes(60, 52, 78));
        Icon("KeyIcon", keys.Transform, 90, new Vector2(-120, 0), AssetIcon(eASSET.BlockDungeonKey));
        popup._blockKeyTxt = Label("KeyTxt", keys.Transform, new Vector2(220, 90), new Vector2(50, 0), 50, "", color: Color.White, bold: true);
        var fragments = Box("Fragments", t, new Vector2(380, 120), new Vector2(205, 270), Color.FromBytes(60, 52, 78));
        // Unlike the key picture beside it, the fragment picture is a button, since tapping it
        // opens the fragment info. The icon on it ignores raycasts, so the tap reaches the button.
        var (fragmentInfo, _) = UiBuild.Button("FragmentIcon", fragments.Transform, new Vector2(96, 96), new Vector2(-120, 0), UiArt.IconSlot, "", 29);
        Icon("Icon", fragmentInfo.Transform, 80, default, AssetIcon(eASSET.BlockFragment));
        fragmentInfo.OnClick.AddListener(popup.OnClickShowBlockFragmentInfo);
        popup._blockFragmentTxt = Label("FragmentTxt", fragments.Transform, new Vector2(220, 90), new Vector2(50, 0), 50, "", color: Color.White, bold: true);
        Label("ResetTitle", t, new Vector2(820, 60), new Vector2(0, 150), 40, Terms.Get("열쇠 충전까지"), color: Soft);
        popup._remainResetTimeTxt = Label("ResetTime", t, new Vector2(820, 80), new Vector2(0, 85), 54, "", color: Ink, bold: true);
        // Built from the bare Ui.Button, so sprite, tint, raycast target and ButtonClick are set
        // by hand in the lines below. The whole 820 x 320 area is the tap target, and its two
        // labels are children that move with it.
        var door = Ui.Button("BlockDungeonButton", t, new Vector2(820, 320), new Vector2(0, -190));
        var doorImg = door.GetComponent<UiImage>()!;
        doorImg.Sprite = new Sprite("PanelDark");
        doorImg.Color = Color.FromBytes(64, 100, 150);
        doorImg.RaycastTarget = true;
        door.SceneObject.AddComponent<ButtonClick>();
        door.OnClick.AddListener(popup.OnClickBlockDungeon);
        // Takes its term from DungeonPlayPopup, so the name on this door and the constant used
        // there cannot drift apart.
        Label("Name", door.Transform, new Vector2(700, 110), new Vector2(0, 40), 66, Terms.Get(Game.DungeonPlayPopup.BlockDungeonTerm), color: Color.White, bold: true);
        Label("Hint", door.Transform, new Vector2(700, 70), new Vector2(0, -70), 38, Terms.Get("블록 던전 안내"), color: Color.White);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    public static DungeonPlayPopup DungeonPlayPopup(Transform parent)
    {
        var (popup, panel) = Frame<DungeonPlayPopup>("DungeonPlayPopup", parent, new Vector2(920, 1100), "던전");
        var t = panel.Transform;
        // Frame does not return its title label, so it is found by the path HeaderBand, then
        // Title. Renaming either in Frame makes this lookup fail while the popup is being built.
        // The popup keeps the label so it can replace the title.
        popup._headerTxt = t.Find("HeaderBand")!.Find("Title")!.SceneObject.GetComponent<UiText>();
        popup._bannerImg = Box("Banner", t, new Vector2(640, 240), new Vector2(0, 265), Color.FromBytes(64, 100, 150));
        // The field is an array, and this popup is given a single banner, so only index 0 is
        // valid.
        popup._bannerSprs = [new Sprite("PanelDark")];
        popup._levelTxt = Label("Level", popup._bannerImg.Transform, new Vector2(400, 110), default, 76, "", color: Color.White, bold: true);
        var prev = Action("PrevButton", t, new Vector2(110, 130), new Vector2(-385, 265), "", popup.OnClickPrev, UiArt.ButtonCancel);
        prev.GetComponentInChildren<UiText>(true)!.Text = "<";
        var next = Action("NextButton", t, new Vector2(110, 130), new Vector2(385, 265), "", popup.OnClickNext, UiArt.ButtonCancel);
        next.GetComponentInChildren<UiText>(true)!.Text = ">";
        popup._prevBtn = prev.SceneObject;
        popup._nextBtn = next.SceneObject;
        Label("RewardTitle", t, new Vector2(820, 64), new Vector2(0, 100), 42, Terms.Get("클리어 보상"), color: Ink, bold: true);
        // The strip and the reward entry are both children of the panel, so the y of -20 appears
        // twice and must be changed in both places.
        Box("RewardStrip", t, new Vector2(200, 190), new Vector2(0, -20), Color.White);
        var o = BattleScreenTemplates.AssetEntry().Make(t);
        o.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -20);
        // The one reward is wrapped in an array because the field holds a list of entries.
        popup._rewardObjs = [o.GetComponent<RewardObj_Asset>()!];
        Label("Hint", t, new Vector2(820, 80), new Vector2(0, -170), 36, Terms.Get("던전 입장 안내"), color: Soft);
        Action("SkipButton", t, new Vector2(380, 150), new Vector2(-200, -390), "소탕", popup.OnClickSkip, UiArt.ButtonCancel, 50);
        Action("EnterButton", t, new Vector2(380, 150), new Vector2(200, -390), "입장", popup.OnClickEnter, UiArt.ButtonOk, 50);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    // ---------- settings and language ----------

    public static SettingPopup SettingPopup(Transform parent)
    {
        var (popup, panel) = Frame<SettingPopup>("SettingPopup", parent, new Vector2(960, 1900), "설정");
        var t = panel.Transform;
        // The rows go down the panel by their centre y: sliders at 760 and 650, switches at 530,
        // 410 and 290. A new row needs about 110 to 120 of height.
        popup._bgmSlider = Slider("BGM", t, 760, Terms.Get("배경음"));
        popup._sfxSlider = Slider("SFX", t, 650, Terms.Get("효과음"));
        (popup._damageImage, popup._damageOnOffTxt, popup._damageToggle) = Switch("Damage", t, 530, Terms.Get("피해량 표시"), popup.OnClickShowDamageTxt);
        (popup._effectImage, popup._effectOnOffTxt, popup._effectToggle) = Switch("Effect", t, 410, Terms.Get("효과 표시"), popup.OnClickShowEffect);
        (popup._hapticImage, popup._hapticOnOffTxt, popup._hapticToggle) = Switch("Haptic", t, 290, Terms.Get("진동"), popup.OnClickHaptic);
        // The switch image sits on the toggle button, whose parent is the whole row, so hiding
        // this object removes the label and the On/Off text too. It depends on Switch keeping the
        // toggle directly under its row.
        popup._hapticObj = popup._hapticImage.Transform.Parent!.SceneObject;

        // Uses y 290, the same place as the haptic row, so only one of the two can be read at a
        // time. Moving either means checking the other.
        var language = Box("LanguageRow", t, new Vector2(860, 120), new Vector2(0, 290), Color.White);
        Label("Label", language.Transform, new Vector2(300, 80), new Vector2(-250, 0), 42, Terms.Get("언어"), UiAlignment.MiddleLeft, Color.White);
        popup._languageTxt = Label("Value", language.Transform, new Vector2(260, 80), new Vector2(50, 0), 42, "", color: Color.White, bold: true);
        Action("LanguageButton", language.Transform, new Vector2(220, 96), new Vector2(300, 0), "변경", popup.OnClickLanguage, UiArt.ButtonOk, 40);

        var account = Box("Account", t, new Vector2(860, 330), new Vector2(0, 40), Color.FromBytes(60, 52, 78));
        popup._uidTxt = Label("Uid", account.Transform, new Vector2(600, 70), new Vector2(-110, 110), 34, "", UiAlignment.MiddleLeft, Color.White);
        Action("CopyButton", account.Transform, new Vector2(190, 84), new Vector2(310, 110), "복사", popup.OnClickCopyUid, UiArt.ButtonCancel, 38);
        // The five account marks lie on the same spot and start hidden, so the popup should show
        // no more than one at once.
        popup._guestAccountObj = Mark("Guest", account.Transform, "게스트 계정");
        popup._googleAccountObj = Mark("Google", account.Transform, "Google 계정");
        popup._gpgsAccountObj = Mark("GPGS", account.Transform, "Play 게임즈 계정");
        popup._gameCenterAccountObj = Mark("GameCenter", account.Transform, "Game Center 계정");
        popup._appleAccountObj = Mark("Apple", account.Transform, "Apple 계정");
        // The three buttons share one line: link spans x -400 to -100, reward -70 to 190 and log
        // out 210 to 430, which is the box's right edge. A wider caption has to fit by font size,
        // not by width.
        Action("LinkButton", account.Transform, new Vector2(300, 96), new Vector2(-250, -100), "계정 연동", popup.OnClickAccountLink, UiArt.ButtonOk, 38);
        var reward = Action("RewardButton", account.Transform, new Vector2(260, 96), new Vector2(60, -100), "연동 보상", popup.OnClickGetReward, UiArt.ButtonOk, 38);
        // Where the popup needs to show or hide a button, it keeps the scene object and not the
        // button component.
        popup._getRewardObj = reward.SceneObject;
        popup._logOutBtn = Action("LogOutButton", account.Transform, new Vector2(220, 96), new Vector2(320, -100), "로그아웃", popup.OnClickLogOut, UiArt.ButtonCancel, 38).SceneObject;

        popup._requestBtn = Action("AskButton", t, new Vector2(410, 120), new Vector2(-215, -220), "문의하기", popup.OnClickAsk, UiArt.ButtonCancel, 42).SceneObject;
        popup._ratingBtn = Action("RateButton", t, new Vector2(410, 120), new Vector2(215, -220), "평가하기", popup.OnClickRate, UiArt.ButtonCancel, 42).SceneObject;
        popup._privatePolicy = Action("PrivacyButton", t, new Vector2(410, 120), new Vector2(-215, -360), "개인정보 처리방침", popup.OnClickPrivacyPolicy, UiArt.ButtonCancel, 38).SceneObject;
        Action("TermsButton", t, new Vector2(410, 120), new Vector2(215, -360), "이용약관", popup.OnClickTerms, UiArt.ButtonCancel, 42);
        popup._accountDeleteBtn = Action("DeleteButton", t, new Vector2(410, 110), new Vector2(0, -520), "계정 삭제", popup.OnClickAccountDelete, UiArt.ButtonCancel, 40).SceneObject;
        popup._resetBtn = Action("ResetButton", t, new Vector2(300, 100), new Vector2(0, -640), "", popup.OnClickReset, UiArt.ButtonCancel).SceneObject;
        popup._viralBtn = Action("ViralButton", t, new Vector2(300, 100), new Vector2(0, -640), "", popup.OnClickGetViral, UiArt.ButtonCancel).SceneObject;
        popup._zuvoNoticeBtn = Action("NoticeButton", t, new Vector2(300, 100), new Vector2(0, -640), "", static () => { }, UiArt.ButtonCancel).SceneObject;
        popup._versionTxt = Label("Version", t, new Vector2(600, 60), new Vector2(0, -860), 34, "", color: Soft);
        Label("VersionTitle", t, new Vector2(600, 56), new Vector2(0, -805), 32, Terms.Get("버전"), color: Soft);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Returns the hidden object and not the label, since its text is fixed here and only its
    /// visibility changes. Every mark lands at (0, 30) in its parent.
    /// </summary>
    private static SceneObject Mark(string name, Transform parent, string term)
    {
        var mark = Label(name + "Account", parent, new Vector2(820, 70), new Vector2(0, 30), 40, Terms.Get(term), color: Gold, bold: true);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    private static UiSlider Slider(string name, Transform parent, float y, string title)
    {
        var row = Ui.Rect(name + "Row", parent, new Vector2(860, 100), new Vector2(0, y));
        Label("Label", row.Transform, new Vector2(280, 80), new Vector2(-280, 0), 42, title, UiAlignment.MiddleLeft, Ink);
        // The track carries the slider component and takes the raycasts, so a press anywhere along
        // its 480 width counts. The fill and the knob ignore raycasts and do not get in the way.
        var track = Ui.Image(name + "Slider", row.Transform, new Vector2(480, 36), new Vector2(170, 0), Color.FromBytes(120, 106, 92));
        track.RaycastTarget = true;
        var slider = track.SceneObject.AddComponent<UiSlider>();
        var fillArea = Ui.Rect("Fill", track.Transform, new Vector2(480, 36));
        fillArea.Stretch();
        var fill = Ui.Image("FillImage", fillArea.Transform, new Vector2(480, 36), default, Color.FromBytes(240, 170, 60));
        fill.RaycastTarget = false;
        // The image stretches with its parent rect. The slider is given that parent as FillRect,
        // so when it resizes the rect the colour follows without further code.
        fill.Rect.Stretch();
        slider.FillRect = fillArea;
        var handle = Ui.Rect("Handle", track.Transform, new Vector2(64, 64));
        // The knob is a picture inside the handle rect; the slider moves the rect and the knob
        // goes with it.
        Box("Knob", handle.Transform, new Vector2(64, 64), default, Color.White, "Circle");
        slider.HandleRect = handle;
        return slider;
    }

    // a row with its label and a switch: the colour, the On/Off text and the knob that jumps sides
    private static (UiImage Image, UiText OnOff, UiRect Knob) Switch(string name, Transform parent, float y, string title, Action onClick)
    {
        var row = Ui.Rect(name + "Row", parent, new Vector2(860, 110), new Vector2(0, y));
        Label("Label", row.Transform, new Vector2(460, 80), new Vector2(-190, 0), 42, title, UiAlignment.MiddleLeft, Ink);
        // The Off text is only a starting value; the label is returned so the popup can write the
        // stored state.
        var onOff = Label("OnOff", row.Transform, new Vector2(110, 70), new Vector2(140, 0), 40, "Off", color: Ink, bold: true);
        // Kept as a direct child of the row, because SettingPopup reaches the row through the
        // parent of this button's image.
        var back = Ui.Button(name + "Toggle", row.Transform, new Vector2(190, 84), new Vector2(325, 0));
        var image = back.GetComponent<UiImage>()!;
        image.Sprite = new Sprite("Button");
        image.RaycastTarget = true;
        back.OnClick.AddListener(onClick);
        // Sits on the right at x 50, where its edge at 85 stays 10 inside the 190 wide button; the
        // mirrored place is -50. It ignores raycasts, so a tap on the knob still presses the
        // button.
        var knob = Box("Knob", back.Transform, new Vector2(70, 70), new Vector2(50, 0), Color.FromBytes(60, 60, 70), "Circle").Rect;
        return (image, onOff, knob);
    }

    public static LanguagePopup LanguagePopup(Transform parent)
    {
        var (popup, panel) = Frame<LanguagePopup>("LanguagePopup", parent, new Vector2(920, 1340), "언어");
        var t = panel.Transform;
        for (int i = 0; i < LobbyLanguages.All.Length; i++)
        {
            var (name, shown, _) = LobbyLanguages.All[i];
            float x = i % 2 == 0 ? -210 : 210;
            // Two columns, filled left to right, with whole-number division choosing the row.
            // Index 0 gives (-210, 470), index 1 gives (210, 470) and index 2 gives (-210, 320).
            float y = 470 - (i / 2) * 150;
            // Centres the last language, which suits an odd count where it is alone in its row.
            // With an even count it would cover x -195 to 195 and overlap its left neighbour,
            // which ends at -15.
            if (i == LobbyLanguages.All.Length - 1) x = 0;
            var (button, _) = UiBuild.Button(name + "Button", t, new Vector2(390, 124), new Vector2(x, y), UiArt.ButtonCancel, shown, 44);
            // The lambda captures name, which is a fresh variable in each pass, so a button keeps
            // its own language. Capturing i would give every button the final index.
            button.OnClick.AddListener(() => popup.OnClickLanguageBtn(name));
        }
        popup.SceneObject.SetActive(false);
        return popup;
    }

    // ---------- profile and rename ----------

    public static ProfilePopup ProfilePopup(Transform parent)
    {
        var (popup, panel) = Frame<ProfilePopup>("ProfilePopup", parent, new Vector2(960, 1800), "프로필");
        var t = panel.Transform;
        var hero = Box("HeroSlot", t, new Vector2(260, 260), new Vector2(-300, 620), Color.FromBytes(60, 52, 78));
        popup._characterImg = Icon("Character", hero.Transform, 230, default);
        popup._nicknameTxt = Label("Nickname", t, new Vector2(560, 80), new Vector2(130, 700), 50, "", UiAlignment.MiddleLeft, Ink, bold: true);
        // The nickname is player text, so markup is turned off and any tags in it appear as plain
        // characters.
        popup._nicknameTxt.RichText = false;
        popup._levelTxt = Label("Level", t, new Vector2(230, 64), new Vector2(-35, 625), 40, "", UiAlignment.MiddleLeft, Ink);
        popup._atkTxt = AttackLine(t);
        var gaugeBack = Box("ExpBack", t, new Vector2(560, 50), new Vector2(130, 540), Color.FromBytes(60, 52, 78));
        popup._expGauge = Box("ExpFill", gaugeBack.Transform, new Vector2(560, 50), default, Color.FromBytes(90, 170, 230));
        // Back and fill have the same size; the filled type shows only a horizontal share of the
        // bar, so progress is set by amount and not by resizing.
        popup._expGauge.Type = UiImageType.Filled;
        popup._expGauge.FillMethod = UiFillMethod.Horizontal;
        popup._expTxt = Label("Exp", gaugeBack.Transform, new Vector2(540, 48), default, 32, "", color: Color.White, bold: true);
        popup._nicknameChangeBtn = Action("NicknameButton", t, new Vector2(300, 96), new Vector2(300, 420), "닉네임 변경", popup.OnClickNicknameChange, UiArt.ButtonOk, 38).SceneObject;
        Label("RecordTitle", t, new Vector2(820, 64), new Vector2(0, 330), 44, Terms.Get("기록"), color: Ink, bold: true);
        var content = List(t, new Vector2(860, 1080), new Vector2(0, -260), 8);
        // The pool sits on the list's content, next to the column layout that arranges the rows.
        // Its origin array holds one template, so there is a single kind of row at index 0.
        var pool = content.SceneObject.AddComponent<RecordObjPool>();
        pool._origin = [RecordRow()];
        popup._pool = pool;
        popup.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Places title and value on the level's line at y 625: level ends at x 80, the title spans 95
    /// to 245 and the value 255 to 415. Only the value is returned, as the title never changes.
    /// </summary>
    private static UiText AttackLine(Transform t)
    {
        Label("AtkTitle", t, new Vector2(150, 64), new Vector2(170, 625), 38, Terms.Get("공격력"), UiAlignment.MiddleRight, Soft);
        return Label("Atk", t, new Vector2(160, 64), new Vector2(335, 625), 40, "", UiAlignment.MiddleLeft, Ink, bold: true);
    }

    /// <summary>
    /// The factory creates new objects each time it runs, so rows share no widgets. A row is 840
    /// wide, which leaves 10 on both sides of the 860 wide record list.
    /// </summary>
    public static Template RecordRow() => new("RecordObj", () =>
    {
        var o = new SceneObject("RecordObj");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(840, 84);
        var back = o.AddComponent<UiImage>();
        back.Color = RowBack;
        // The row has nothing to tap, so it lets raycasts through to the list's backdrop.
        back.RaycastTarget = false;
        var row = o.AddComponent<RecordObj>();
        row._headerTxt = Label("Header", o.Transform, new Vector2(600, 70), new Vector2(-100, 0), 36, "", UiAlignment.MiddleLeft, Ink);
        row._bodyTxt = Label("Body", o.Transform, new Vector2(180, 70), new Vector2(310, 0), 38, "", UiAlignment.MiddleRight, Ink, bold: true);
        return o;
    });

    public static NicknameChangePopup NicknameChangePopup(Transform parent)
    {
        var (popup, panel) = Frame<NicknameChangePopup>("NicknameChangePopup", parent, new Vector2(900, 800), "닉네임 변경");
        var t = panel.Transform;
        Label("Rules", t, new Vector2(800, 110), new Vector2(0, 200), 36, Terms.Get("닉네임 규칙"), color: Soft);
        var field = Box("InputField", t, new Vector2(760, 120), new Vector2(0, 40), Color.White);
        // Box turned raycasts off; the field needs them on so that a tap can reach the input
        // component on the same object.
        field.RaycastTarget = true;
        var input = field.SceneObject.AddComponent<UiInput>();
        var text = Label("Text", field.Transform, new Vector2(700, 96), default, 46, "", UiAlignment.MiddleLeft, Color.White);
        input.TextComponent = text;
        // Has the same rect as the typed text, so the hint stands where the typing will begin. The
        // lower alpha sets it apart from real input.
        var placeholder = Label("Placeholder", field.Transform, new Vector2(700, 96), default, 40, Terms.Get("새 닉네임"), UiAlignment.MiddleLeft, new Color(1f, 1f, 1f, 0.6f));
        input.Placeholder = placeholder;
        popup._input = input;
        popup._btn = Action("ChangeButton", t, new Vector2(420, 140), new Vector2(0, -230), "무료 변경", popup.OnClickChange, UiArt.ButtonOk, 46);
        // Occupies exactly the place of the free button above. The popup gets both and should
        // leave only one visible, or the later one covers the other.
        var (price, _) = UiBuild.Button("PriceButton", t, new Vector2(420, 140), new Vector2(0, -230), UiArt.ButtonOk, "", 46);
        price.OnClick.AddListener(popup.OnClickChangeGem);
        // As with the sweep button, the centred text is hidden to make room for a label on the
        // left and a cost pill on the right.
        price.GetComponentInChildren<UiText>(true)!.SceneObject.SetActive(false);
        Label("Label", price.Transform, new Vector2(200, 110), new Vector2(-90, 0), 46, Terms.Get("변경"), color: UiArt.ButtonInk, bold: true);
        var pill = Box("Cost", price.Transform, new Vector2(190, 90), new Vector2(100, 0), Color.FromBytes(30, 28, 44));
        Icon("Gem", pill.Transform, 56, new Vector2(-55, 0), AssetIcon(eASSET.Gem));
        // Reads the price from the popup's own constant, so the amount shown follows a change made
        // there. The text is not kept in a field, so it stays as written here.
        Label("CostTxt", pill.Transform, new Vector2(110, 80), new Vector2(30, 0), 40, Game.NicknameChangePopup.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), color: Color.White, bold: true);
        popup._priceBtn = price;
        popup.SceneObject.SetActive(false);
        return popup;
    }

    // ---------- mail ----------

    public static PostBoxPopup PostBoxPopup(Transform parent)
    {
        var (popup, panel) = Frame<PostBoxPopup>("PostBoxPopup", parent, new Vector2(960, 1600), "우편함");
        var t = panel.Transform;
        var content = List(t, new Vector2(880, 1360), new Vector2(0, -60), 12);
        var pool = content.SceneObject.AddComponent<PostObjPool>();
        // One template at index 0, so each mail uses the same row layout whatever it carries.
        pool._origin = [PostRow()];
        popup._pool = pool;
        // Created after the list, so it is drawn over it. It begins hidden, and the popup gets the
        // object to switch it while mail is being fetched.
        var load = Label("Loading", t, new Vector2(700, 80), new Vector2(0, 0), 44, Terms.Get("불러오는 중"), color: Soft);
        popup._loadObj = load.SceneObject;
        load.SceneObject.SetActive(false);
        popup.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds a mail row 860 wide for the 880 wide list. The component is added before its widgets,
    /// so the fields and the button's handler can be set as the parts are made.
    /// </summary>
    public static Template PostRow() => new("PostObj", () =>
    {
        var o = new SceneObject("PostObj");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(860, 240);
        var back = o.AddComponent<UiImage>();
        back.Color = RowBack;
        back.RaycastTarget = false;
        var row = o.AddComponent<PostObj>();
        var slot = Box("IconSlot", o.Transform, new Vector2(160, 160), new Vector2(-330, 0), Color.White);
        row._iconImg = Icon("Icon", slot.Transform, 110, new Vector2(0, 16));
        // Lies in the lower strip of the slot, y -76 to -32, while the icon is raised by 16 to
        // make space for it.
        row._amountTxt = Label("Amount", slot.Transform, new Vector2(156, 44), new Vector2(0, -54), 32, "", color: Color.White, bold: true);
        // the texts come as the sender wrote them: two lines of title, four of body
        row._headerTxt = Label("Header", o.Transform, new Vector2(460, 84), new Vector2(-10, 70), 38, "", UiAlignment.MiddleLeft, Ink, bold: true);
        row._headerTxt.RichText = false;
        row._bodyTxt = Label("Body", o.Transform, new Vector2(460, 144), new Vector2(-10, -44), 32, "", UiAlignment.UpperLeft, Ink);
        // Header and body both have markup off, so tags inside a message are shown as typed and
        // cannot change its look.
        row._bodyTxt.RichText = false;
        row._giftBoxSpr = new Sprite(GiftBox);
        var (get, _) = UiBuild.Button("GetButton", o.Transform, new Vector2(180, 110), new Vector2(320, 0), UiArt.ButtonOk, Terms.Get("받기"), 42);
        // The handler belongs to this row's component, so a tap claims this row's mail without
        // passing an index.
        get.OnClick.AddListener(row.OnClickGet);
        return o;
    });

    // ---------- leaderboard ----------

    public static RankPopup RankPopup(Transform parent)
    {
        var (popup, panel) = Frame<RankPopup>("RankPopup", parent, new Vector2(980, 2000), "랭킹");
        var t = panel.Transform;
        // Holds the whole ranking apart from the frame, so the popup can hide the contents while
        // the title and close button stay usable.
        var window = Ui.Rect("Window", t, new Vector2(960, 1840), new Vector2(0, -60));
        popup._window = window.SceneObject;
        var w = window.Transform;
        // The places stand in podium order, second, first, third, with the first raised by 40. The
        // 304 wide cards are 312 apart, leaving a gap of 8.
        popup._rank2 = Podium(w, "Rank2", new Vector2(-312, 620), Color.FromBytes(180, 190, 204));
        popup._rank1 = Podium(w, "Rank1", new Vector2(0, 660), Gold);
        popup._rank3 = Podium(w, "Rank3", new Vector2(312, 620), Color.FromBytes(205, 140, 90));
        // The list spans y 360 to -540. The podium's lowest edge is 400, and the player's own row
        // below starts at -585, so the height has little room to grow.
        var content = List(w, new Vector2(900, 900), new Vector2(0, -90), 10);
        popup._grid = content.Transform;
        // The popup receives the template and the content transform separately, with no pool
        // component in between as in the record and mail lists.
        popup._rankObj = RankRow();
        // The player's own row uses the same layout but hangs on the window, not the list, so it
        // stays in place while the list scrolls. Its background is recoloured to stand out.
        var mine = RankRow().Make(w);
        mine.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -650);
        mine.GetComponent<UiImage>()!.Color = Color.FromBytes(255, 236, 170);
        popup._myRank = mine.GetComponent<Btn_RankObj>();
        var free = Action("FreeGemButton", w, new Vector2(420, 120), new Vector2(0, -820), "무료 보석 50", popup.OnClickGetFreeGem, UiArt.ButtonOk, 42);
        popup._freeGem = free.SceneObject;
        popup.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Uses the same Btn_RankObj component as the list rows, so a top place and an ordinary row
    /// expose the same fields and differ only in layout. Any field added to one builder is needed
    /// in the other.
    /// </summary>
    private static Btn_RankObj Podium(Transform parent, string name, Vector2 position, Color colour)
    {
        var b = Ui.Button(name, parent, new Vector2(304, 440), position);
        var img = b.GetComponent<UiImage>()!;
        img.Sprite = new Sprite("PanelDark");
        img.Color = Color.FromBytes(60, 52, 78);
        img.RaycastTarget = true;
        var row = b.SceneObject.AddComponent<Btn_RankObj>();
        b.OnClick.AddListener(row.OnClickShowUserInfo);
        var badge = Box("Place", b.Transform, new Vector2(90, 90), new Vector2(0, 170), colour, "Circle");
        row._rankTxt = Label("Rank", badge.Transform, new Vector2(80, 80), default, 50, "", color: UiArt.ButtonInk, bold: true);
        // Four larger than the card on each side, so it shows as a rim. It is created before the
        // pictures and names, so they are drawn on top of its tint.
        var vip = Box("VipOutline", b.Transform, new Vector2(312, 448), default, new Color(1f, 0.84f, 0.3f, 0.35f));
        row._vipOutline = vip.SceneObject;
        vip.SceneObject.SetActive(false);
        row._characterImg = Icon("Character", b.Transform, 150, new Vector2(-10, 50));
        row._weaponImg = Icon("Weapon", b.Transform, 70, new Vector2(80, 40));
        row._nameTxt = Label("Name", b.Transform, new Vector2(296, 56), new Vector2(0, -50), 36, "", color: Color.White, bold: true);
        row._nameTxt.RichText = false;
        row._levelTxt = Label("Level", b.Transform, new Vector2(290, 44), new Vector2(0, -98), 30, "", color: Color.White);
        row._chaterTxt = Label("Chapter", b.Transform, new Vector2(290, 44), new Vector2(0, -145), 30, "", color: Gold);
        row._waveTxt = Label("Wave", b.Transform, new Vector2(290, 44), new Vector2(0, -190), 30, "", color: Gold, bold: true);
        var vipMark = Label("Vip", b.Transform, new Vector2(90, 44), new Vector2(-95, 170), 30, "VIP", color: Gold, bold: true);
        // The VIP mark and the outline are separate objects that both start hidden, so showing a
        // VIP means switching on the two of them.
        row._vipObj = vipMark.SceneObject;
        vipMark.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The row is itself the button: the image takes the raycasts and the button on the same object
    /// reports the tap. Drags on the list therefore start on rows as well as on the backdrop.
    /// </summary>
    public static Template RankRow() => new("Btn_RankObj", () =>
    {
        var o = new SceneObject("Btn_RankObj");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(880, 130);
        var back = o.AddComponent<UiImage>();
        back.Color = RowBack;
        back.RaycastTarget = true;
        var button = o.AddComponent<UiButton>();
        var row = o.AddComponent<Btn_RankObj>();
        button.OnClick.AddListener(row.OnClickShowUserInfo);
        row._rankTxt = Label("Rank", o.Transform, new Vector2(110, 80), new Vector2(-380, 0), 40, "", color: Ink, bold: true);
        row._characterImg = Icon("Character", o.Transform, 100, new Vector2(-265, 0));
        // Overlaps the lower right corner of the character picture, and is created after it so
        // that it is drawn in front.
        row._weaponImg = Icon("Weapon", o.Transform, 50, new Vector2(-215, -25));
        var vip = Box("VipOutline", o.Transform, new Vector2(884, 134), default, new Color(1f, 0.7f, 0.1f, 0.15f));
        row._vipOutline = vip.SceneObject;
        vip.SceneObject.SetActive(false);
        row._nameTxt = Label("Name", o.Transform, new Vector2(300, 56), new Vector2(-20, 24), 38, "", UiAlignment.MiddleLeft, Ink, bold: true);
        row._nameTxt.RichText = false;
        row._levelTxt = Label("Level", o.Transform, new Vector2(200, 44), new Vector2(-70, -30), 30, "", UiAlignment.MiddleLeft, Ink);
        // The columns touch here: the name ends at x 130, the chapter runs from 130 to 320 and the
        // wave from 325 to 435, just inside the row's edge at 440. Widening one means narrowing
        // another.
        row._chaterTxt = Label("Chapter", o.Transform, new Vector2(190, 56), new Vector2(225, 0), 34, "", color: Ink);
        row._waveTxt = Label("Wave", o.Transform, new Vector2(110, 56), new Vector2(380, 0), 36, "", color: Ink, bold: true);
        var vipMark = Label("Vip", o.Transform, new Vector2(90, 40), new Vector2(80, -30), 29, "VIP", color: Color.FromBytes(120, 70, 0), bold: true);
        row._vipObj = vipMark.SceneObject;
        vipMark.SceneObject.SetActive(false);
        return o;
    });

    public static RankUserInfoPopup RankUserInfoPopup(Transform parent)
    {
        var (popup, panel) = Frame<RankUserInfoPopup>("RankUserInfoPopup", parent, new Vector2(900, 1100), "플레이어 정보");
        // Same arrangement as in the leaderboard: the contents can be hidden as one object while
        // the frame stays.
        var window = Ui.Rect("Window", panel.Transform, new Vector2(880, 960), new Vector2(0, -60));
        popup._window = window.SceneObject;
        var w = window.Transform;
        var hero = Box("HeroSlot", w, new Vector2(280, 280), new Vector2(-260, 250), Color.FromBytes(60, 52, 78));
        popup._characterImg = Icon("Character", hero.Transform, 240, default);
        // Tucked into the lower right of the hero slot, spanning x 40 to 140, so it ends flush
        // with the slot's edge.
        popup._weaponImg = Icon("Weapon", hero.Transform, 100, new Vector2(90, -70));
        var vip = Box("VipOutline", hero.Transform, new Vector2(296, 296), default, new Color(1f, 0.84f, 0.3f, 0.4f));
        popup._vipOutline = vip.SceneObject;
        vip.SceneObject.SetActive(false);
        popup._nicknameTxt = Label("Nickname", w, new Vector2(480, 80), new Vector2(170, 330), 48, "", UiAlignment.MiddleLeft, Ink, bold: true);
        popup._nicknameTxt.RichText = false;
        popup._levelTxt = Label("Level", w, new Vector2(480, 64), new Vector2(170, 250), 40, "", UiAlignment.MiddleLeft, Ink);
        popup._rankTxt = Label("Rank", w, new Vector2(480, 64), new Vector2(170, 180), 40, "", UiAlignment.MiddleLeft, Ink, bold: true);
        var vipMark = Label("Vip", w, new Vector2(120, 50), new Vector2(-80, 400), 34, "VIP", color: Color.FromBytes(170, 110, 0), bold: true);
        popup._vipObj = vipMark.SceneObject;
        vipMark.SceneObject.SetActive(false);
        Label("SkillTitle", w, new Vector2(800, 64), new Vector2(0, 20), 42, Terms.Get("자주 쓰는 스킬"), color: Ink, bold: true);
        // Icons and levels are parallel arrays: the same index means the same skill slot. Both
        // sizes and the loop limit below must stay equal.
        var icons = new UiImage[5];
        var levels = new UiText[5];
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -320 to 320 in steps of 160; with 150 wide slots that leaves gaps
            // of 10 and ends at 395, inside the window's half width of 440.
            var slot = Box("SkillSlot" + i, w, new Vector2(150, 190), new Vector2(-320 + i * 160, -150), Color.White);
            icons[i] = Icon("Icon", slot.Transform, 120, new Vector2(0, 20));
            levels[i] = Label("Level", slot.Transform, new Vector2(146, 44), new Vector2(0, -68), 32, "", color: Color.White, bold: true);
        }
        popup._skillImg = icons;
        popup._skillLvTxt = levels;
        popup.SceneObject.SetActive(false);
        return popup;
    }
}
