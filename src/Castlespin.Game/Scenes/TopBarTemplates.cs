/*
 * Builds the battle screen's top bar and the pause layer in code, and supplies the templates for
 * the objects that the bar's pools show. Top creates the widgets under one UI_Top and stores them
 * in its fields, and MenuBlind then needs that UI_Top because two of its buttons call the menu
 * handler on it. Stats go by an index from 0 to 3 throughout, in the order attack, HP, cooltime,
 * critical, and the colours, captions, chips and flying icons all rely on it. Positions are fixed
 * units around the centre of a 1080 by 2160 layout.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The top bar: wave, speed and menu, the four stat chips, the card history, notices, banners and flying stat icons.</summary>
public static partial class BattleScreenTemplates
{
    /// <summary>
    /// Returns the bar with its fields filled; notices, bubbles and the wave countdown are left
    /// inactive until other code shows them.
    /// </summary>
    public static UI_Top Top(Transform root)
    {
        var top = Full("UI_Top", root).SceneObject.AddComponent<UI_Top>();
        var t = top.Transform;
        Image("TopBack", t, new Vector2(1080, TopBarHeight), new Vector2(0, TopBarY), new Color(0.05f, 0.05f, 0.1f, 1f));

        top._menuBtn = Button("MenuButton", t, new Vector2(150, 90), new Vector2(-450, 1020), Color.White, "ButtonGray");
        Label("Label", top._menuBtn.Transform, new Vector2(140, 80), default, 34, Terms.Get("메뉴")).Color = Color.FromBytes(40, 40, 50);
        top._speedBtn = Button("SpeedButton", t, new Vector2(150, 90), new Vector2(450, 1020), Color.White, "ButtonBlue");
        top._speedTxt = Label("SpeedText", top._speedBtn.Transform, new Vector2(140, 80), default, 46, bold: true);

        top._waveTxt = Label("WaveText", t, new Vector2(560, 80), new Vector2(0, 1022), 62);
        top._waveRemainTimeTxt = Label("WaveTimeText", t, new Vector2(300, 56), new Vector2(0, 956), 44);

        // The loop collects the cells and value texts by stat index, so that the named fields can
        // be assigned from them afterwards.
        var cells = new Transform[4];
        var texts = new UiText[4];
        top._statBtns = new UiButton[4];
        // Chips are 250 wide and 260 apart, with centres at x -390, -130, 130 and 390. The row
        // runs from -515 to 515, which fits the 1080-wide bar with gaps of 10.
        for (int i = 0; i < 4; i++)
        {
            var cell = Button("Stat" + i, t, new Vector2(250, 84), new Vector2(-390 + i * 260, 872), new Color(0.12f, 0.12f, 0.18f, 0.9f), "PanelDark");
            // the stat's colour as a stripe along the top leaves the chip's width to its name
            Image("Mark", cell.Transform, new Vector2(226, 6), new Vector2(0, 36), StatColors[i]);
            Label("Caption", cell.Transform, new Vector2(240, 36), new Vector2(0, 14), 29, Terms.Get(StatTerms[i]), color: StatColors[i]);
            texts[i] = Label("Value", cell.Transform, new Vector2(240, 42), new Vector2(0, -20), 34, "0%");
            cells[i] = cell.Transform;
            // This adds the Tweener that Pulse fetches below. Its null-forgiving mark checks
            // nothing at run time, so without this line the four tween fields would silently be
            // null.
            Tween<Tweener>(cell.SceneObject);
            top._statBtns[i] = cell;
        }
        Tweener Pulse(int i) => cells[i].SceneObject.GetComponent<Tweener>()!;
        (top._atkTween, top._hpTween, top._cooltimeTween, top._criticalTween) = (Pulse(0), Pulse(1), Pulse(2), Pulse(3));
        (top._atkTxt, top._hpTxt, top._cooltimeTxt, top._criticalTxt) = (texts[0], texts[1], texts[2], texts[3]);

        var gauge = Image("PlayGauge", t, new Vector2(640, 14), new Vector2(0, 818), Color.FromBytes(240, 200, 60));
        // As a horizontally filled image the gauge keeps its 640-unit rect while only part of it
        // is drawn, so the track parented to it keeps its place and length.
        gauge.Type = UiImageType.Filled;
        gauge.FillMethod = UiFillMethod.Horizontal;
        top.PlayGauge = gauge.SceneObject.AddComponent<PlayGauge>();
        top.PlayGauge._gauge = gauge;
        // the marker walks a 200-unit track drawn stretched over the gauge's length
        var track = Ui.Rect("Track", gauge.Transform, new Vector2(200, 14));
        // Anchor and pivot both sit at the middle of the left edge, so the scale below stretches
        // the track to the right only, starting from the gauge's left end.
        track.AnchorMin = track.AnchorMax = new Vector2(0f, 0.5f);
        track.Pivot = new Vector2(0f, 0.5f);
        // The factor is 640 / 200 = 3.2, so a marker at x 50 on the track appears 160 units along
        // the gauge, and one at 200 appears at its end. A new gauge width must be changed here and
        // in the dot's scale.
        track.Transform.LocalScale = new Vector3(640f / 200f, 1f, 1f);
        var marker = Ui.Rect("Current", track.Transform, new Vector2(12, 12));
        // Anchored to the track's left edge, the marker has an anchored x that counts from 0 at
        // the start to 200 at the end.
        marker.AnchorMin = marker.AnchorMax = new Vector2(0f, 0.5f);
        var dot = Image("Dot", marker.Transform, new Vector2(28, 28), new Vector2(0, 25), Color.White, false, "Circle");
        // Undoes the track's stretch, since 3.2 * 0.3125 = 1; otherwise the 28-unit dot would be
        // drawn about 90 wide.
        dot.Transform.LocalScale = new Vector3(200f / 640f, 1f, 1f);
        top.PlayGauge._currentRectTrs = marker;

        // taken cards: a row of icons under the bar
        var history = Ui.Rect("CardHistoryPool", t, new Vector2(1040, 64), new Vector2(0, 768));
        var grid = history.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(64, 64);
        grid.Spacing = new Vector2(8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Fourteen cells of 64 with 13 gaps of 8 take 1000 of the 1040 units. A fifteenth card
        // starts a second row, 72 units lower and outside this 64-high strip.
        grid.ConstraintCount = 14;
        grid.ChildAlignment = UiAlignment.UpperLeft;
        var cardPool = history.SceneObject.AddComponent<CardHistoryPool>();
        // The pool is given the template and not a finished icon, so no icon is built on this
        // line.
        cardPool._origin = [CardHistoryIcon()];
        top._cardHistoryPool = cardPool;

        var notice = Label("BossNotice", t, new Vector2(620, 100), new Vector2(0, 560), 66, Terms.Get("보스 등장"));
        notice.Color = Color.FromBytes(255, 90, 80);
        top.BossNotice = notice.SceneObject;
        // nothing else hides the warning: it goes by itself
        notice.SceneObject.AddComponent<ActiveOffTimer>()._time = 2f;
        top.BossNotice.SetActive(false);

        // The artifact marks form two columns at x -440 and 440, with rows 45 units apart at y
        // 660, 615 and 570.
        top.Hourglass = Artifact("Hourglass", t, new Vector2(-440, 660));
        top.RedButton = Artifact("RedButton", t, new Vector2(-440, 615));
        top.Brick = Artifact("Brick", t, new Vector2(-440, 570));
        top.Spring = Artifact("Spring", t, new Vector2(440, 660));
        top.PowerGlove = Artifact("PowerGlove", t, new Vector2(440, 615));
        top.Scope = Artifact("Scope", t, new Vector2(440, 570));

        var countdown = Ui.Rect("WaveTimer", t, new Vector2(300, 260), new Vector2(0, 340));
        top._waveTimerTxt = Label("Text", countdown.Transform, new Vector2(300, 260), default, 200);
        top._waveTimerTxt.Color = new Color(1f, 1f, 1f, 0.85f);
        top._waveTimerTxt.Overflow = UiTextOverflow.Overflow; // it pulses through its font size
        // The field holds the surrounding object and not the text, so switching it on or off takes
        // the number along.
        top._waveTimerObj = countdown.SceneObject;
        top._waveTimerObj.SetActive(false);

        var banners = Ui.Rect("StatResultPool", t, new Vector2(760, 120), new Vector2(0, 150));
        var bannerPool = banners.SceneObject.AddComponent<StatResultPool>();
        bannerPool._origin = [StatBanner()];
        top._statResultPool = bannerPool;

        var icons = Ui.Rect("StatObjPool", t, new Vector2(1080, 2160));
        var iconPool = icons.SceneObject.AddComponent<StatObjPool>();
        // The templates are listed in stat order, so a position in this array is also the index
        // into StatColors.
        iconPool._origin = [FlyingIcon(0), FlyingIcon(1), FlyingIcon(2), FlyingIcon(3)];
        top._statObjPool = iconPool;

        var statInfo = Image("StatInfo", t, new Vector2(480, 120), new Vector2(0, 740), new Color(0.05f, 0.05f, 0.08f, 0.95f), false, "PanelDark");
        top._statInfo = statInfo.SceneObject;
        top._rect = statInfo.Rect;
        top._statDescriptionTxt = Label("Text", statInfo.Transform, new Vector2(450, 100), default, 30);
        // Text longer than the 450 by 100 box runs past its edges and keeps its font size; the
        // card description below shrinks its text instead.
        top._statDescriptionTxt.Overflow = UiTextOverflow.Overflow;
        top._statInfo.SetActive(false);

        var bubble = Image("CardDescription", t, new Vector2(820, 280), new Vector2(0, 560), new Color(0.05f, 0.05f, 0.08f, 0.96f), false, "PanelDark");
        var desc = bubble.SceneObject.AddComponent<CardDescription>();
        desc._headerTxt = Label("Header", bubble.Transform, new Vector2(780, 60), new Vector2(0, 90), 40);
        desc._headerTxt.Color = Color.FromBytes(255, 220, 110);
        desc._descriptionTxt = Label("Description", bubble.Transform, new Vector2(780, 170), new Vector2(0, -30), 32);
        desc._descriptionTxt.Overflow = UiTextOverflow.ShrinkToFit;
        top.CardDescription = desc;
        // Hidden last, once the header and description fields are set, so the bubble is complete
        // when it is first shown.
        bubble.SceneObject.SetActive(false);
        return top;
    }

    /// <summary>
    /// The pause layer the menu button toggles: its own button where the menu button is, and the pause menu's
    /// details, settings and give-up buttons.
    /// </summary>
    public static SceneObject MenuBlind(Transform root, UI_Top top)
    {
        // The layer spans the full 1080 by 2160 layout, and its buttons are its descendants, so
        // activating this one object shows or hides the whole menu.
        var blind = Image("MenuBlind", root, new Vector2(1080, 2160), default, Dim, true);
        // Same size and position as the bar's menu button, so a second press on the same spot
        // closes the menu again.
        var resume = Button("MenuButton", blind.Transform, new Vector2(150, 90), new Vector2(-450, 1020), Color.White, "ButtonGray");
        Label("Label", resume.Transform, new Vector2(140, 80), default, 34, Terms.Get("메뉴")).Color = Color.FromBytes(40, 40, 50);
        resume.OnClick.AddListener(top.OnClickMenu);

        // PauseMenu sits on the layer itself and not on the panel; the three buttons below are
        // bound to this instance.
        var menu = blind.SceneObject.AddComponent<PauseMenu>();
        var panel = Image("PauseMenu", blind.Transform, new Vector2(700, 760), new Vector2(0, 60), Color.White, true, "PanelDark");
        Label("Title", panel.Transform, new Vector2(560, 100), new Vector2(0, 290), 64, Terms.Get("일시 정지"), bold: true);
        var (detail, _) = UiBuild.Button("DetailButton", panel.Transform, new Vector2(520, 130), new Vector2(0, 120), UiArt.ButtonCancel, Terms.Get("스킬 정보"), 50);
        detail.OnClick.AddListener(menu.OnClickDetail);
        var (setting, _) = UiBuild.Button("SettingButton", panel.Transform, new Vector2(520, 130), new Vector2(0, -40), UiArt.ButtonCancel, Terms.Get("설정"), 50);
        setting.OnClick.AddListener(menu.OnClickSetting);
        var (quit, _) = UiBuild.Button("QuitButton", panel.Transform, new Vector2(520, 130), new Vector2(0, -200), UiArt.ButtonOk, Terms.Get("포기하기"), 50);
        quit.OnClick.AddListener(menu.OnClickQuit);
        // The panel reaches 350 to the right and 380 up from its centre. A 96-unit button centred
        // at (300, 330) ends at 348 and 378, just inside the corner.
        var (back, _) = UiBuild.Button("ResumeButton", panel.Transform, new Vector2(96, 96), new Vector2(300, 330), UiArt.ButtonClose, "×", 64);
        back.OnClick.AddListener(top.OnClickMenu);
        blind.SceneObject.SetActive(false);
        return blind.SceneObject;
    }

    public static Template CardHistoryIcon() => new("CardHistoryObj", () =>
    {
        var o = new SceneObject("CardHistoryObj");
        var r = o.AddComponent<UiRect>();
        r.SizeDelta = new Vector2(64, 64);
        // The outline is the image on the root itself, 64 units wide. The 56-unit window leaves a
        // 4-unit rim of it visible, and the 46-unit icon leaves 5 units of window around it.
        var outline = o.AddComponent<UiImage>();
        var obj = o.AddComponent<CardHistoryObj>();
        obj._button = o.AddComponent<UiButton>();
        obj._outlineImg = outline;
        obj._windowImg = Image("Window", o.Transform, new Vector2(56, 56), default, Color.White);
        obj._iconImg = Image("Icon", o.Transform, new Vector2(46, 46), default, Color.White);
        return o;
    });

    public static Template StatBanner() => new("StatResult", () =>
    {
        var o = new SceneObject("StatResult");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(760, 120);
        var back = o.AddComponent<UiImage>();
        back.Color = new Color(0.06f, 0.06f, 0.1f, 0.92f);
        back.Sprite = new Sprite("PanelDark");
        // The banner takes no pointer hits, so it does not block presses on what lies beneath it.
        back.RaycastTarget = false;
        var banner = o.AddComponent<StatResult>();
        banner._tween = Tween<Tweener>(o);
        banner._enableCurve = Pop();
        banner._disableCurve = new Curve();
        // Pictures 0 to 3 are the stats' coloured circles and 4 is the coin. All five share the
        // same spot, so only one should be active at a time.
        var pictures = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            var colour = i < 4 ? StatColors[i] : Color.White;
            pictures[i] = Image("Picture" + i, o.Transform, new Vector2(80, 80), new Vector2(-320, 0), colour, false, i < 4 ? "Circle" : "Coin").SceneObject;
        }
        banner._statTypes = pictures;
        // Centred at x 50 and 600 wide, the message starts at -250, which leaves 30 units beside
        // the picture's right edge at -280.
        banner._msg = Label("Message", o.Transform, new Vector2(600, 100), new Vector2(50, 0), 40);
        return o;
    });

    /// <summary>
    /// The stat is captured and used as an index into StatColors when an icon is built, so an index
    /// out of range fails then and not when the template is created.
    /// </summary>
    public static Template FlyingIcon(int stat) => new("StatObj" + stat, () =>
    {
        var o = new SceneObject("StatObj" + stat);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(44, 44);
        var img = o.AddComponent<UiImage>();
        img.Sprite = new Sprite("Circle");
        img.Color = StatColors[stat];
        img.RaycastTarget = false;
        var move = o.AddComponent<UI_Tweener>();
        // The tween drives the anchored position, so its start and end points are measured in the
        // parent rect's units.
        move.Type = UI_Tweener.eTWEENTYPE.AnchoredPosition;
        o.AddComponent<StatObj>()._moveTween = move;
        return o;
    });
}
