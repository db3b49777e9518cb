/*
 * Builds the lobby's fixed interface in code: the layer methods create objects under a given
 * parent, store the ones a component needs in its fields and wire buttons to its handlers. Notice
 * dots are collected in the shared LobbyDots under NoticeMgr member names, and LobbyScene passes
 * them to the NoticeMgr once the layers exist. The tour is built after the side, tab and front
 * layers, since it finds its targets by object name and hangs under the front layer. Positions are
 * set by hand for bars 1080 wide, so sizes, steps and row counts have to change together.
 */
using System.Numerics;
using static Castlespin.Game.LobbyScene;

namespace Castlespin.Game;

/// <summary>The lobby's status bar, side columns, tab bar, overlay layer, front layer with its menu, and the tour.</summary>
public static class LobbyTemplates
{
    public const string MenuTerm = "메뉴";
    /// <summary>
    /// Tints both the status bar and the tab bar, so a change here shows at the top and the bottom
    /// of the lobby.
    /// </summary>
    public static readonly Color BarColor = new(0.1f, 0.1f, 0.16f, 0.9f);
    private static readonly Color Soft = new(1f, 1f, 1f, 0.9f);

    // ---- status bar ----

    internal static MainUI_Top Top(Transform parent, LobbyDots dots)
    {
        var layer = Layer<MainUI_Top>("MainUI_Top", parent);
        var top = layer.SceneObject.GetComponent<MainUI_Top>()!;
        var t = layer.Transform;
        var bar = Image("Bar", t, new Vector2(1080, 300), new Vector2(0, 930), LobbyArt.TopBar, BarColor, taps: true);

        var (profile, _) = UiBuild.Button("Profile", bar.Transform, new Vector2(150, 150), new Vector2(-440, 60), LobbyArt.Portrait, "");
        profile.OnClick.AddListener(top.OnClickShowProfile);
        // Created without a sprite; the component receives the image and has to give it a picture.
        top._characterImg = Image("Character", profile.Transform, new Vector2(130, 130), Vector2.Zero, null);
        var badge = Image("LevelBadge", profile.Transform, new Vector2(80, 80), new Vector2(56, -56), LobbyArt.LevelBadge);
        top._levelTxt = UiBuild.Label("Level", badge.Transform, new Vector2(76, 60), Vector2.Zero, 36, "", color: UiArt.ButtonInk, bold: true);
        top._nicknameTxt = UiBuild.Label("Nickname", bar.Transform, new Vector2(440, 64), new Vector2(-110, 95), 44, "", UiAlignment.MiddleLeft, bold: true);
        var gauge = Image("ExpGauge", bar.Transform, new Vector2(440, 30), new Vector2(-110, 40), LobbyArt.Gauge);
        // Two units smaller than the gauge on each side, so the gauge shows as a border. The bar
        // grows by FillAmount rather than by width, and starts at 0 so that it is empty until the
        // component sets the player's progress.
        var fill = Image("ExpFill", gauge.Transform, new Vector2(436, 26), Vector2.Zero, LobbyArt.GaugeFill);
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0;
        top._expFillImg = fill;

        var (menu, _) = UiBuild.Button("Menu", bar.Transform, new Vector2(130, 130), new Vector2(450, 60), LobbyArt.MenuButton, "▼", 60);
        menu.OnClick.AddListener(top.OnClickMenu);
        dots[nameof(NoticeMgr.MenuNotice)] = Dot(menu.Transform, new Vector2(50, 50));

        (top._energyIconTrs, top._energyTxt) = Currency("Energy", bar.Transform, new Vector2(-340, -85), eASSET.Energy, top.OnClickEnergy);
        // Centred on the bar's lower edge (the bar is 300 high, so its edge is at -150), which
        // leaves half of the 48-high label hanging below it.
        top._energyTimerTxt = UiBuild.Label("EnergyTimer", bar.Transform, new Vector2(200, 48), new Vector2(-300, -150), 36, "", color: Soft);
        (top._gemIconTrs, top._gemTxt) = Currency("Gem", bar.Transform, new Vector2(0, -85), eASSET.Gem, top.OnClickShowGem);
        (top._goldIconTrs, top._goldTxt) = Currency("Gold", bar.Transform, new Vector2(340, -85), eASSET.Gold, top.OnClickShowGold);
        return top;
    }

    /// <summary>
    /// Makes one currency pill and returns only its icon transform and amount label; the click is
    /// already wired. Pills are 320 wide and placed 340 apart, at -340, 0 and 340, so they keep a
    /// gap of 20 and span -500 to 500 on the 1080-wide bar.
    /// </summary>
    private static (Transform Icon, UiText Text) Currency(string name, Transform parent, Vector2 position, eASSET asset, Action click)
    {
        var (pill, _) = UiBuild.Button(name, parent, new Vector2(320, 84), position, LobbyArt.Pill, "");
        pill.OnClick.AddListener(click);
        var icon = Image("Icon", pill.Transform, new Vector2(76, 76), new Vector2(-125, 0), SpriteKeys.Asset(asset));
        var text = UiBuild.Label("Amount", pill.Transform, new Vector2(220, 64), new Vector2(30, 0), 44, "", bold: true);
        return (icon.Transform, text);
    }

    // ---- side columns ----

    private static (UiButton Button, SceneObject Obj) SideButton(Transform column, string name, string term, string glyph, int row, Action click)
    {
        // Rows step by 172 for a height of 160, which leaves a gap of 12. The position counts from
        // the column's middle at this stage; the caller then moves the button up to the column's
        // top.
        var (button, label) = UiBuild.Button(name, column, new Vector2(190, 160), new Vector2(0, -row * 172), LobbyArt.SideButton, glyph, 54);
        label.Rect.SizeDelta = new Vector2(150, 62);
        label.Rect.AnchoredPosition = new Vector2(0, 44);
        // up to two lines, never below the smallest size a player reads
        UiBuild.Label("Name", button.Transform, new Vector2(186, 90), new Vector2(0, -34), 36, Terms.Get(term), bold: true);
        button.OnClick.AddListener(click);
        return (button, button.SceneObject);
    }

    internal static MainUI_Side Side(Transform parent, LobbyDots dots)
    {
        var layer = Layer<MainUI_Side>("MainUI_Side", parent);
        var side = layer.SceneObject.GetComponent<MainUI_Side>()!;
        // the columns run down from under the status bar; rows are placed from the column's top
        var left = Ui.Rect("Left", layer.Transform, new Vector2(190, 1220), new Vector2(-435, 70));
        // The columns differ in height but share a top edge: 70 + 1220 / 2 and 160 + 1040 / 2 are
        // both 680. To change a height, move the centre by half the difference. The left column
        // has room for seven rows (1192 of 1220) and the right for six (1020 of 1040).
        var right = Ui.Rect("Right", layer.Transform, new Vector2(190, 1040), new Vector2(435, 160));
        Transform l = left.Transform, r = right.Transform;
        SceneObject Make(Transform column, string name, string term, string glyph, int row, Action click, string? dot)
        {
            var (button, obj) = SideButton(column, name, term, glyph, row, click);
            float top = column.SceneObject.GetComponent<UiRect>()!.SizeDelta.Y / 2;
            // Turns the offset from the middle into one from the top, where 80 is half the
            // button's height. In the left column top is 610, so row 0 lands at 530 with its upper
            // edge at 610, and row 6 lands at 530 - 1032 = -502.
            button.Rect.AnchoredPosition += new Vector2(0, top - 80);
            if (dot != null) dots[dot] = Dot(button.Transform, new Vector2(66, 56));
            return obj;
        }
        side._vip = Make(l, "VIP", "VIP 버튼", "V", 0, side.OnClickVIP, nameof(NoticeMgr.VIPNotice));
        side._specialShop = Make(l, "SpecialShop", "특별 상점", "☆", 1, side.OnClickSpecial, nameof(NoticeMgr.SpecialNotice));
        side._d7 = Make(l, "D7", "7일 버튼", "7", 2, side.OnClickD7, nameof(NoticeMgr.D7Notice));
        side._firstPurchase = Make(l, "FirstPurchase", "첫 구매", "1", 3, side.OnClickFirstPurchaseEvent, nameof(NoticeMgr.FirstPurchaseNotice));
        side._begginerEvent = Make(l, "BegginerEvent", "초보자 버튼", "○", 4, side.OnClickBegginerEvent, nameof(NoticeMgr.BegginerNotice));
        // A null dot name gives a button without a notice dot. The timed button after this one
        // takes the last row of the column, so leaving it out makes no gap; its date is checked
        // once, while the column is built.
        side._happyNewYearEvent = Make(l, "HappyNewYearEvent", "새해 버튼", "◇", 5, side.OnClickShowHappyNewYearEvent, null);
        // the Christmas button is in the scene only while its event runs
        if (MainUI_Side.Now < MainUI_Side.ChristmasEnd)
            Make(l, "ChristmasEvent", "크리스마스 버튼", "△", 6, side.OnClickShowChristmasEvent, null);
        // Buttons stored in a field can be reached later by the component. Attendance and
        // WaveReward drop the returned object, so their click handler and dot are their only
        // links.
        side._quest = Make(r, "Quest", "퀘스트", "!", 0, side.OnClickQuestBtn, nameof(NoticeMgr.QuestRewardNotice));
        side._huntingPass = Make(r, "HuntingPass", "배틀패스", "P", 1, side.OnClickBattlePassBtn, nameof(NoticeMgr.BattlePassNotice));
        Make(r, "Attendance", "출석 버튼", "□", 2, side.OnClickAttendance, nameof(NoticeMgr.AttendanceNotice));
        Make(r, "WaveReward", "웨이브", "▲", 3, side.OnClickWaveReward, nameof(NoticeMgr.WaveRewardNotice));
        side._characterEvent = Make(r, "CharacterEvent", "캐릭터 이벤트 버튼", "♥", 4, side.OnClickCharacterEvent, nameof(NoticeMgr.CharacterEventNotice));
        side._skillResetEvent = Make(r, "SkillResetEvent", "스킬 초기화 버튼", "▽", 5, side.OnClickSkillResetEvent, nameof(NoticeMgr.SkillTicketEventNotice));
        return side;
    }

    // ---- tab bar ----

    public static readonly (eMENU Menu, string Term, string Glyph)[] Tabs =
    [
        (eMENU.Shop, "상점", "$"), (eMENU.Equipment, "장비", "■"), (eMENU.Battle, "전투", "★"),
        (eMENU.Artifact, "유물", "◆"), (eMENU.Skill, "스킬", "●"),
    ];

    /// <summary>
    /// Returns the BottomMenu, which sits on the bar and not on the layer. The tour relies on this,
    /// because it searches for the tabs directly under that object.
    /// </summary>
    internal static BottomMenu Bottom(Transform parent, LobbyDots dots)
    {
        var layer = Layer<MainUI_Bottom>("MainUI_Bottom", parent);
        var bar = Image("TabBar", layer.Transform, new Vector2(1080, 200), new Vector2(0, -980), LobbyArt.TabBar, BarColor, taps: true);
        var menu = bar.SceneObject.AddComponent<BottomMenu>();
        // This list and the clicks below are matched to Tabs by position. Reordering Tabs alone
        // would wire a tab to another tab's handler and dot, and a new tab without entries here
        // would fail with an index out of range.
        string[] dotNames = [nameof(NoticeMgr.ShopNotice), nameof(NoticeMgr.EquipNotice), nameof(NoticeMgr.BattleNotice), nameof(NoticeMgr.ArtifactNotice), nameof(NoticeMgr.SkillNotice)];
        Action[] clicks = [menu.OnClickShop, menu.OnClickEquipment, menu.OnClickBattle, menu.OnClickArtifact, menu.OnClickSkill];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (m, term, glyph) = Tabs[i];
            // Five tabs share the 1080-wide bar, 216 each, so the centres run -432, -216, 0, 216,
            // 432. The tabs are 210 wide, which leaves 6 between them.
            float x = -432 + i * 216;
            // The tour looks the tab up by this exact name, so the prefix and the enum name must
            // stay the same in both places.
            var (tab, label) = UiBuild.Button("Tab_" + EnumName.Of(m), bar.Transform, new Vector2(210, 190), new Vector2(x, 0), LobbyArt.Tab, glyph, 64);
            label.Rect.SizeDelta = new Vector2(180, 90);
            label.Rect.AnchoredPosition = new Vector2(0, 28);
            var on = Image("On", tab.Transform, new Vector2(210, 190), Vector2.Zero, LobbyArt.TabOn);
            on.SceneObject.SetActive(false);
            // The highlight is added after the button's glyph, so it is moved to the front of the
            // child list to be drawn behind the glyph and the name.
            on.Transform.SetAsFirstSibling();
            UiBuild.Label("Name", tab.Transform, new Vector2(208, 50), new Vector2(0, -52), 36, Terms.Get(term), bold: true);
            var lockObj = Image("Lock", tab.Transform, new Vector2(210, 190), Vector2.Zero, LobbyArt.TabLock, taps: true);
            lockObj.SceneObject.SetActive(false);
            // Indexed by the enum's value, not by the loop counter, so both arrays need a slot for
            // the value of every menu in Tabs, whatever the order of the tabs.
            menu._enableObjs[(int)m] = on.SceneObject;
            menu._lockObjs[(int)m] = lockObj.SceneObject;
            tab.OnClick.AddListener(clicks[i]);
            dots[dotNames[i]] = Dot(tab.Transform, new Vector2(80, 70));
        }
        return menu;
    }

    internal static MainUI_Middle Middle(Transform parent)
    {
        var layer = Layer<MainUI_Middle>("MainUI_Middle", parent);
        var middle = layer.SceneObject.GetComponent<MainUI_Middle>()!;
        SkillTabTemplates.MergeSkillPanel(layer.Transform);
        // Starts inactive and is not returned or stored here, so it has to be found under this
        // layer to be shown.
        Panel<CharacterPanel>(layer.Transform, false);
        return middle;
    }

    /// <summary>A panel object between the status bar and the tab bar.</summary>
    internal static T Panel<T>(Transform parent, bool active) where T : Behaviour, new()
    {
        var r = Ui.Rect(typeof(T).Name, parent, new Vector2(1080, 1560), new Vector2(0, 10));
        // The active state is set before the component is added, so a panel asked for as inactive
        // never holds its T while switched on.
        r.SceneObject.SetActive(active);
        return r.SceneObject.AddComponent<T>();
    }

    // ---- front layer ----

    public static readonly (string Name, string Term)[] MenuEntries =
    [
        ("Setting", "설정"), ("Rank", "랭킹"), ("Post", "우편함"), ("Exit", "게임 종료"),
    ];

    /// <summary>
    /// Children are drawn in the order they are made: reward panel, reward effect, fade, then the
    /// menu, with the tour added later on top. Moving a call changes what covers what.
    /// </summary>
    internal static MainUI_Front Front(Transform parent, LobbyDots dots)
    {
        var layer = Layer<MainUI_Front>("MainUI_Front", parent);
        var front = layer.SceneObject.GetComponent<MainUI_Front>()!;
        var t = layer.Transform;
        RewardPanelTemplates.RewardPanel(t);
        RewardPanelTemplates.RewardEffect(t);
        Fade(t);

        var blind = UiBuild.Cover("MenuBlind", t, UiArt.Dim, active: false);
        // A tap on the dimmed area closes the menu. The panel is a child of the blind, so
        // switching the blind on or off carries the whole menu with it.
        blind.SceneObject.AddComponent<UiButton>().OnClick.AddListener(front.OnClickMenuClose);
        front._menuBlind = blind.SceneObject;
        var panel = UiBuild.Panel("MenuPanel", blind.Transform, new Vector2(480, 620), new Vector2(270, 620));
        Action[] clicks = [front.OnClickSetting, front.OnClickRank, front.OnClickPost, front.OnClickExit];
        // Matched to MenuEntries by position, like the clicks above; null marks the entry that
        // gets no dot.
        string?[] dotNames = [nameof(NoticeMgr.SettingNotice), nameof(NoticeMgr.RankNotice), nameof(NoticeMgr.PostNotice), null];
        for (int i = 0; i < MenuEntries.Length; i++)
        {
            // Buttons sit at 210, 70, -70 and -210, 20 apart, inside a panel that reaches 310 each
            // way. A fifth would land at -350, outside it. The last entry gets the cancel look, so
            // Exit has to stay last.
            var (name, term) = MenuEntries[i];
            var (button, _) = UiBuild.Button(name, panel.Transform, new Vector2(400, 120), new Vector2(0, 210 - i * 140),
                i == MenuEntries.Length - 1 ? UiArt.ButtonCancel : UiArt.ButtonOk, Terms.Get(term), 48);
            button.OnClick.AddListener(clicks[i]);
            if (dotNames[i] is { } dot) dots[dot] = Dot(button.Transform, new Vector2(185, 45));
        }
        return front;
    }

    /// <summary>The lobby's fade: a tap blocker whose black sheet grows from the middle over 1 s of game time.</summary>
    private static FadeOut Fade(Transform parent)
    {
        var blocker = UiBuild.Cover("FadeOut", parent, new Color(0f, 0f, 0f, 0.01f), active: false);
        var fade = blocker.SceneObject.AddComponent<FadeOut>();
        // Larger than the 1080-wide layout, so at full scale the sheet reaches past the bars on
        // both sides.
        var sheet = Image("Sheet", blocker.Transform, new Vector2(1600, 2800), Vector2.Zero, null, Color.Black);
        var tween = sheet.SceneObject.AddComponent<Tweener>();
        tween.SetType(Tweener.eTWEENTYPE.Scale);
        tween.From = new Vector3(0, 0, 1);
        tween.To = Vector3.One;
        tween.Duration = 1f;
        // Puts the sheet at the tween's starting scale right away; otherwise it could appear at
        // full size before the tween first writes a scale. Z stays 1 because only width and height
        // grow.
        sheet.Transform.LocalScale = tween.From;
        fade._tween = tween;
        return fade;
    }

    // ---- the lobby tour, its highlights on the real entries ----

    private static readonly Color TourDim = new(0f, 0f, 0f, 0.66f);
    private const float Beyond = 1600f;

    /// <summary>
    /// Needs the finished side columns and tab bar, since it searches them for its targets.
    /// Creation order sets the layers here too: block, holes, the tap area, and the message box on
    /// top.
    /// </summary>
    internal static UI_TutorialPanel Tour(MainUI_Front front, MainUI_Side side, BottomMenu bottom)
    {
        var root = UiBuild.Stretch("UI_TutorialPanel", front.Transform, active: false);
        var panel = root.SceneObject.AddComponent<UI_TutorialPanel>();
        var t = root.Transform;
        var block = UiBuild.Cover("Block", t, new Color(0f, 0f, 0f, 0.35f));
        Extend(block.Rect);
        panel._blockObj = block.SceneObject;

        // Targets the whole right column, not one button in it. The lookup goes by object name,
        // and the ! does not check anything at run time, so renaming the column makes this line
        // fail.
        var rewards = side.Transform.Find("Right")!.SceneObject.GetComponent<UiRect>()!;
        var tabs = bottom.Transform;
        UiRect Tab(eMENU m) => tabs.Find("Tab_" + EnumName.Of(m))!.SceneObject.GetComponent<UiRect>()!;
        UiRect[] targets = [rewards, Tab(eMENU.Shop), Tab(eMENU.Equipment), Tab(eMENU.Artifact), Tab(eMENU.Skill)];
        // One dim sheet per target, in the same order as targets; the assignment after the loop
        // depends on that order, with index 0 for the rewards and 1 to 4 for the tabs. All start
        // inactive, so the panel can switch on one step at a time.
        var holes = new SceneObject[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var dim = UiBuild.Cover("Hole" + i, t, TourDim, active: false);
            Extend(dim.Rect);
            var hole = dim.SceneObject.AddComponent<TutorialHole>();
            hole._dim = dim;
            hole._targets = [targets[i]];
            holes[i] = dim.SceneObject;
        }
        (panel._hole_Rewards, panel._hole_Shop, panel._hole_Equipment, panel._hole_Artifact, panel._hole_Skill)
            = (holes[0], holes[1], holes[2], holes[3], holes[4]);

        // tap anywhere to go on
        var next = UiBuild.Cover("NextButton", t, new Color(0f, 0f, 0f, 0f), active: false);
        // Fully transparent and made after the holes, so it lies over them and takes the tap
        // wherever it lands. It starts inactive and is handed to the panel to switch on.
        Extend(next.Rect);
        next.SceneObject.AddComponent<UiButton>().OnClick.AddListener(panel.OnClickNext);
        panel._nextBtn = next.SceneObject;
        (panel._tutorialBox, panel._tutorialMsg) = BattleScreenTemplates.TutorialBox(t);
        return panel;
    }

    /// <summary>
    /// Pushes each edge 1600 past its anchors. The tour lives under the SafeArea object, so a cover
    /// that only fills its parent would end at that rectangle; with stretched anchors this one is
    /// 3200 wider and higher than its parent.
    /// </summary>
    private static void Extend(UiRect r)
    {
        r.OffsetMin = new Vector2(-Beyond, -Beyond);
        r.OffsetMax = new Vector2(Beyond, Beyond);
    }
}
