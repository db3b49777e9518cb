using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// The battle screen's bars and panels, built as interface objects on the 1080 x 2160 canvas (origin at the
/// centre, y up): the top bar above the battlefield, the skill bar and the bottom bar with the machine and the spin
/// button below the wall, the choice panels and the skill details over everything.
/// </summary>
public static class BattleScreenTemplates
{
    /// <summary>Canvas units per world unit: the camera shows nine world units over the canvas's 2160.</summary>
    public const float CanvasPerWorld = 240f;

    public const float SkillBarY = -782f;
    public const float BottomBarY = -962f;
    public const float BottomBarHeight = 236f;
    public const float TopBarY = 945f;
    public const float TopBarHeight = 270f;

    /// <summary>Every art key the battle screen's own pieces use (icons come from the sprite catalogs).</summary>
    public static readonly string[] ArtKeys =
        ["Badge", "Bolt", "Button", "ButtonBlue", "ButtonGray", "Circle", "Close", "Coin", "Panel", "PanelDark", "Spark"];

    private static readonly Color Dark = new(0.08f, 0.08f, 0.12f, 0.92f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color[] StatColors =
    [
        new(0.95f, 0.35f, 0.3f, 1f), new(0.35f, 0.8f, 0.4f, 1f), new(0.35f, 0.6f, 1f, 1f), new(1f, 0.7f, 0.2f, 1f),
    ];
    private static readonly string[] StatTerms = ["공격력", "성벽 체력", "쿨타임 감소", "치명타 공격력"];
    private static readonly Color[] TierPanel =
    [
        new(0.32f, 0.33f, 0.36f, 1f), new(0.14f, 0.26f, 0.5f, 1f), new(0.33f, 0.16f, 0.45f, 1f), new(0.45f, 0.36f, 0.1f, 1f),
    ];

    // ---------- small builders ----------

    public static UiText Label(string name, Transform parent, Vector2 size, Vector2 position, float fontSize,
        string text = "", UiAlignment align = UiAlignment.MiddleCenter)
    {
        var t = Ui.Text(name, parent, size, text, fontSize);
        t.Rect.AnchoredPosition = position;
        t.Alignment = align;
        t.Color = Color.White;
        t.Overflow = UiTextOverflow.ShrinkToFit;
        t.BestFitMinSize = Math.Max(12, fontSize * 0.5f);
        t.BestFitMaxSize = fontSize;
        t.RaycastTarget = false;
        return t;
    }

    private static UiImage Image(string name, Transform parent, Vector2 size, Vector2 position, Color colour, bool raycast = false, string? sprite = null)
    {
        var img = Ui.Image(name, parent, size, position, colour);
        img.RaycastTarget = raycast;
        if (sprite != null) img.Sprite = new Sprite(sprite);
        return img;
    }

    private static UiButton Button(string name, Transform parent, Vector2 size, Vector2 position, Color colour, string sprite = "Button")
    {
        var b = Ui.Button(name, parent, size, position);
        var img = b.SceneObject.GetComponent<UiImage>()!;
        img.Color = colour;
        img.Sprite = new Sprite(sprite);
        return b;
    }

    // out and back: a pop that ends where it started
    private static Curve Pop() => new(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));

    private static T Tween<T>(SceneObject o, Curve? curve = null) where T : Tweener, new()
    {
        var t = o.AddComponent<T>();
        t.SetType(Tweener.eTWEENTYPE.Scale);
        if (curve != null) t.AnimCurve = curve;
        return t;
    }

    private static UT_ColorTweener Flash(Transform card)
    {
        var img = Image("Flash", card, new Vector2(320, 560), default, Clear);
        var flash = img.SceneObject.AddComponent<UT_ColorTweener>();
        flash.Type = ColorTweener.eTWEENTYPE.ImageColor;
        flash.From = new Color(1f, 1f, 1f, 0.6f);
        flash.To = Clear;
        flash.Duration = 0.3f;
        return flash;
    }

    private static UiRect Full(string name, Transform parent) => Ui.Rect(name, parent, new Vector2(1080, 2160));

    // ---------- top bar ----------

    public static UI_Top Top(Transform root)
    {
        var top = Full("UI_Top", root).SceneObject.AddComponent<UI_Top>();
        var t = top.Transform;
        Image("TopBack", t, new Vector2(1080, TopBarHeight), new Vector2(0, TopBarY), new Color(0.05f, 0.05f, 0.1f, 0.55f));

        top._menuBtn = Button("MenuButton", t, new Vector2(150, 90), new Vector2(-450, 1020), Color.White, "ButtonGray");
        Label("Label", top._menuBtn.Transform, new Vector2(140, 80), default, 34, Terms.Get("메뉴")).Color = Color.FromBytes(40, 40, 50);
        top._speedBtn = Button("SpeedButton", t, new Vector2(150, 90), new Vector2(450, 1020), Color.White, "ButtonBlue");
        top._speedTxt = Label("SpeedText", top._speedBtn.Transform, new Vector2(140, 80), default, 40);

        top._waveTxt = Label("WaveText", t, new Vector2(560, 80), new Vector2(0, 1022), 62);
        top._waveRemainTimeTxt = Label("WaveTimeText", t, new Vector2(300, 56), new Vector2(0, 956), 44);

        var cells = new Transform[4];
        var texts = new UiText[4];
        top._statBtns = new UiButton[4];
        for (int i = 0; i < 4; i++)
        {
            var cell = Button("Stat" + i, t, new Vector2(250, 84), new Vector2(-390 + i * 260, 872), new Color(0.12f, 0.12f, 0.18f, 0.9f), "PanelDark");
            Image("Mark", cell.Transform, new Vector2(10, 64), new Vector2(-112, 0), StatColors[i]);
            Label("Caption", cell.Transform, new Vector2(220, 32), new Vector2(6, 20), 24, Terms.Get(StatTerms[i])).Color = StatColors[i];
            texts[i] = Label("Value", cell.Transform, new Vector2(220, 42), new Vector2(6, -16), 34, "0%");
            cells[i] = cell.Transform;
            Tween<Tweener>(cell.SceneObject);
            top._statBtns[i] = cell;
        }
        Tweener Pulse(int i) => cells[i].SceneObject.GetComponent<Tweener>()!;
        (top._atkTween, top._hpTween, top._cooltimeTween, top._criticalTween) = (Pulse(0), Pulse(1), Pulse(2), Pulse(3));
        (top._atkTxt, top._hpTxt, top._cooltimeTxt, top._criticalTxt) = (texts[0], texts[1], texts[2], texts[3]);

        var gauge = Image("PlayGauge", t, new Vector2(640, 14), new Vector2(0, 818), Color.FromBytes(240, 200, 60));
        gauge.Type = UiImageType.Filled;
        gauge.FillMethod = UiFillMethod.Horizontal;
        top.PlayGauge = gauge.SceneObject.AddComponent<PlayGauge>();
        top.PlayGauge._fill = gauge;

        // taken cards: a row of icons under the bar
        var history = Ui.Rect("CardHistoryPool", t, new Vector2(1040, 64), new Vector2(0, 768));
        var grid = history.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(64, 64);
        grid.Spacing = new Vector2(8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 14;
        grid.ChildAlignment = UiAlignment.UpperLeft;
        var cardPool = history.SceneObject.AddComponent<CardHistoryPool>();
        cardPool._origin = [CardHistoryIcon()];
        top._cardHistoryPool = cardPool;

        var notice = Label("BossNotice", t, new Vector2(620, 100), new Vector2(0, 560), 66, Terms.Get("보스 등장"));
        notice.Color = Color.FromBytes(255, 90, 80);
        top.BossNotice = notice.SceneObject;
        top.BossNotice.SetActive(false);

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
        top._waveTimerObj = countdown.SceneObject;
        top._waveTimerObj.SetActive(false);

        var banners = Ui.Rect("StatResultPool", t, new Vector2(760, 120), new Vector2(0, 150));
        var bannerPool = banners.SceneObject.AddComponent<StatResultPool>();
        bannerPool._origin = [StatBanner()];
        top._statResultPool = bannerPool;

        var icons = Ui.Rect("StatObjPool", t, new Vector2(1080, 2160));
        var iconPool = icons.SceneObject.AddComponent<StatObjPool>();
        iconPool._origin = [FlyingIcon(0), FlyingIcon(1), FlyingIcon(2), FlyingIcon(3)];
        top._statObjPool = iconPool;

        var statInfo = Image("StatInfo", t, new Vector2(480, 120), new Vector2(0, 740), new Color(0.05f, 0.05f, 0.08f, 0.95f), false, "PanelDark");
        top._statInfo = statInfo.SceneObject;
        top._rect = statInfo.Rect;
        top._statDescriptionTxt = Label("Text", statInfo.Transform, new Vector2(450, 100), default, 30);
        top._statDescriptionTxt.Overflow = UiTextOverflow.Overflow;
        top._statInfo.SetActive(false);

        var bubble = Image("CardDescription", t, new Vector2(820, 280), new Vector2(0, 560), new Color(0.05f, 0.05f, 0.08f, 0.96f), false, "PanelDark");
        var desc = bubble.SceneObject.AddComponent<CardDescription>();
        desc._headerTxt = Label("Header", bubble.Transform, new Vector2(780, 60), new Vector2(0, 90), 40);
        desc._headerTxt.Color = Color.FromBytes(255, 220, 110);
        desc._descriptionTxt = Label("Description", bubble.Transform, new Vector2(780, 170), new Vector2(0, -30), 32);
        desc._descriptionTxt.Overflow = UiTextOverflow.ShrinkToFit;
        top.CardDescription = desc;
        bubble.SceneObject.SetActive(false);
        return top;
    }

    /// <summary>The pause layer the menu button toggles; it has its own button where the menu button is.</summary>
    public static SceneObject MenuBlind(Transform root, UI_Top top)
    {
        var blind = Image("MenuBlind", root, new Vector2(1080, 2160), default, Dim, true);
        var resume = Button("MenuButton", blind.Transform, new Vector2(150, 90), new Vector2(-450, 1020), Color.White, "ButtonGray");
        Label("Label", resume.Transform, new Vector2(140, 80), default, 34, Terms.Get("메뉴")).Color = Color.FromBytes(40, 40, 50);
        resume.OnClick.AddListener(top.OnClickMenu);
        blind.SceneObject.SetActive(false);
        return blind.SceneObject;
    }

    private static UI_ArtifactEffect Artifact(string name, Transform parent, Vector2 position)
    {
        var text = Label(name, parent, new Vector2(190, 40), position, 28);
        text.Color = Color.FromBytes(255, 230, 150);
        var effect = text.SceneObject.AddComponent<UI_ArtifactEffect>();
        effect._text = text;
        text.SceneObject.SetActive(false);
        return effect;
    }

    public static Template CardHistoryIcon() => new("CardHistoryObj", () =>
    {
        var o = new SceneObject("CardHistoryObj");
        var r = o.AddComponent<UiRect>();
        r.SizeDelta = new Vector2(64, 64);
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
        back.RaycastTarget = false;
        var banner = o.AddComponent<StatResult>();
        banner._tween = Tween<Tweener>(o);
        banner._enableCurve = Pop();
        banner._disableCurve = new Curve();
        var pictures = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            var colour = i < 4 ? StatColors[i] : Color.White;
            pictures[i] = Image("Picture" + i, o.Transform, new Vector2(80, 80), new Vector2(-320, 0), colour, false, i < 4 ? "Circle" : "Coin").SceneObject;
        }
        banner._statTypes = pictures;
        banner._msg = Label("Message", o.Transform, new Vector2(600, 100), new Vector2(50, 0), 40);
        return o;
    });

    public static Template FlyingIcon(int stat) => new("StatObj" + stat, () =>
    {
        var o = new SceneObject("StatObj" + stat);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(44, 44);
        var img = o.AddComponent<UiImage>();
        img.Sprite = new Sprite("Circle");
        img.Color = StatColors[stat];
        img.RaycastTarget = false;
        var move = o.AddComponent<UI_Tweener>();
        move.Type = UI_Tweener.eTWEENTYPE.AnchoredPosition;
        o.AddComponent<StatObj>()._moveTween = move;
        return o;
    });

    // ---------- skill bar ----------

    public static UI_Middle Middle(Transform root, int normalSlots = 5, int mergeSlots = 3)
    {
        var middle = Full("UI_Middle", root).SceneObject.AddComponent<UI_Middle>();
        middle.SkillSlots = new Btn_SkillSlot[normalSlots];
        middle.MergeSkillSlots = new Btn_SkillSlot[mergeSlots];
        for (int i = 0; i < normalSlots; i++)
            middle.SkillSlots[i] = Slot("SkillSlot" + i, middle.Transform, new Vector2(-470 + i * 122, SkillBarY));
        for (int i = 0; i < mergeSlots; i++)
            middle.MergeSkillSlots[i] = Slot("MergeSkillSlot" + i, middle.Transform, new Vector2(160 + i * 122, SkillBarY));
        return middle;
    }

    private static Btn_SkillSlot Slot(string name, Transform parent, Vector2 position)
    {
        var window = Image(name, parent, new Vector2(108, 108), position, Color.White, true, "PanelDark");
        var slot = window.SceneObject.AddComponent<Btn_SkillSlot>();
        slot._window = window;
        slot._skillImg = Image("Icon", window.Transform, new Vector2(86, 86), default, Color.White);
        var fill = Image("Cooltime", window.Transform, new Vector2(108, 108), default, new Color(0f, 0f, 0f, 0.55f));
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Vertical;
        slot._cooltimeImg = fill;
        slot._levelTxt = Label("Level", window.Transform, new Vector2(50, 36), new Vector2(32, -36), 30);
        slot._immuneTxt = Label("Immune", window.Transform, new Vector2(100, 30), new Vector2(0, 38), 24);
        slot._immuneTxt.Color = Color.FromBytes(255, 110, 100);
        var buff = Image("Buff", window.Transform, new Vector2(56, 30), new Vector2(-28, -38), Color.FromBytes(250, 200, 40));
        Label("Text", buff.Transform, new Vector2(54, 28), default, 20, Terms.Get("강화")).Color = Color.FromBytes(60, 40, 0);
        slot._slotBuffObj = buff.SceneObject;
        buff.SceneObject.SetActive(false);
        var lockObj = Image("Lock", window.Transform, new Vector2(108, 108), default, new Color(0.1f, 0.1f, 0.1f, 0.8f));
        Label("Text", lockObj.Transform, new Vector2(100, 40), default, 28, Terms.Get("잠김"));
        slot._lockObj = lockObj.SceneObject;
        lockObj.SceneObject.SetActive(false);
        return slot;
    }

    // ---------- bottom bar ----------

    public static UI_Bottom Bottom(Transform root)
    {
        var bottom = Full("UI_Bottom", root).SceneObject.AddComponent<UI_Bottom>();
        var t = bottom.Transform;
        Image("BottomBack", t, new Vector2(1080, BottomBarHeight), new Vector2(0, BottomBarY), Dark);

        var machineRect = Ui.Rect("Machine", t, new Vector2(380, 230), new Vector2(-250, BottomBarY));
        var grid = Ui.Rect("Grid", machineRect.Transform, new Vector2(380, 230));
        var slots = new Machine_Slot[Machine.SlotCount];
        for (int i = 0; i < Machine.SlotCount; i++)
            slots[i] = MachineSlot(i, grid.Transform, new Vector2(-125 + (i % 3) * 125, i < 3 ? 58 : -58));
        var effects = new SceneObject("EffectPool", machineRect.Transform).AddComponent<ComponentPool>();
        effects._origin = [SlotEffect(0), SlotEffect(1), SlotEffect(2), SlotEffect(3), SlotEffect(4)];
        var gridTween = Tween<Tweener>(grid.SceneObject, Pop());
        gridTween.From = Vector3.One;
        gridTween.To = new Vector3(1.05f);
        gridTween.Duration = 0.2f;
        var machine = machineRect.SceneObject.AddComponent<Machine>();
        machine.EffectPool = effects;
        machine._gridTween = gridTween;
        bottom.Machine = machine;
        foreach (var s in slots) s._machine = machine;

        bottom._slotLevelText = Label("SlotLevelText", t, new Vector2(90, 60), new Vector2(-492, BottomBarY), 30);

        var glow = Image("EnableNotice", t, new Vector2(444, 182), new Vector2(230, -990), new Color(1f, 0.9f, 0.3f, 0.45f), false, "Button");
        bottom._enableNotice = glow.SceneObject;
        var spin = Button("SpinButton", t, new Vector2(420, 160), new Vector2(230, -990), Color.White);
        bottom._spinBtn = spin;
        bottom._enableTween = Tween<Tweener>(spin.SceneObject);
        Label("Label", spin.Transform, new Vector2(400, 70), new Vector2(0, 32), 54, Terms.Get("뽑기")).Color = Color.FromBytes(90, 40, 0);
        var minus = Label("Minus", spin.Transform, new Vector2(40, 50), new Vector2(-104, -38), 40, "-");
        minus.Color = Color.FromBytes(90, 40, 0);
        bottom._minusCount = minus.SceneObject;
        Image("CoinIcon", spin.Transform, new Vector2(44, 44), new Vector2(-60, -38), Color.White, false, "Coin");
        bottom._costTxt = Label("CostText", spin.Transform, new Vector2(160, 52), new Vector2(66, -38), 42, "", UiAlignment.MiddleLeft);
        var cover = Image("Disable", spin.Transform, new Vector2(420, 160), default, new Color(0.15f, 0.15f, 0.15f, 0.55f));
        bottom._disableObj = cover.SceneObject;

        var free = Image("Free", t, new Vector2(120, 56), new Vector2(400, -918), Color.FromBytes(230, 60, 60), false, "Badge");
        bottom._freeCountTxt = Label("Count", free.Transform, new Vector2(110, 50), default, 34);
        bottom._freeObj = free.SceneObject;
        free.SceneObject.SetActive(false);
        var hero = Image("HeroSlot", t, new Vector2(250, 46), new Vector2(120, -918), TierPanel[2], false, "PanelDark");
        bottom._heroCount = Label("Count", hero.Transform, new Vector2(240, 42), default, 28);
        bottom._heroslotCount = hero.SceneObject;
        hero.SceneObject.SetActive(false);

        var arrow = Label("NoticeArrow", t, new Vector2(60, 80), new Vector2(-8, -990), 56, "▶");
        arrow.Color = Color.FromBytes(255, 220, 90);
        bottom._noticeArrow = arrow.SceneObject;
        arrow.SceneObject.SetActive(false);

        Image("CoinBack", t, new Vector2(420, 50), new Vector2(230, -874), new Color(0f, 0f, 0f, 0.35f), false, "PanelDark");
        Image("CoinIcon", t, new Vector2(40, 40), new Vector2(80, -874), Color.White, false, "Coin");
        bottom._goldTxt = Label("CoinText", t, new Vector2(260, 46), new Vector2(240, -874), 38, "", UiAlignment.MiddleLeft);

        bottom._heroResultObj = Banner("HeroResult", t, Terms.Get("Tier_B"), TierPanel[2], Util.GetTierColor(eTIER.B));
        bottom._legendResultObj2 = Image("LegendGlow", t, new Vector2(1080, 260), new Vector2(0, 200), new Color(1f, 0.85f, 0.3f, 0.3f)).SceneObject;
        bottom._legendResultObj2.SetActive(false);
        bottom._legendResultObj = Banner("LegendResult", t, Terms.Get("Tier_A"), TierPanel[3], Util.GetTierColor(eTIER.A));

        bottom._noticeText = Label("MissionNotice", t, new Vector2(900, 56), new Vector2(0, 700), 36);
        bottom._noticeText.SceneObject.AddComponent<ActiveOffAfter>().Seconds = 3f;
        bottom._noticeText.SceneObject.SetActive(false);
        bottom.GoldPool = new SceneObject("GoldPool", t).AddComponent<GoldPool>();
        bottom.SupplyBox = Artifact("SupplyBox", t, new Vector2(-330, -560));
        bottom.PigBank = Artifact("PigBank", t, new Vector2(-110, -560));
        bottom.GoldBag = Artifact("GoldBag", t, new Vector2(110, -560));
        bottom.LootPouch = Artifact("LootPouch", t, new Vector2(330, -560));
        return bottom;
    }

    private static SceneObject Banner(string name, Transform parent, string text, Color back, Color textColour)
    {
        var plate = Image(name, parent, new Vector2(760, 170), new Vector2(0, 200), back, false, "PanelDark");
        var label = Label("Text", plate.Transform, new Vector2(720, 150), default, 96, text);
        label.Color = textColour;
        label.Bold = true;
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }

    private static readonly string[] ResultSprites = ["Bolt", "Panel", "Coin"];
    private static readonly string[] ResultTerms = ["스킬", "카드", "코인"];

    private static Machine_Slot MachineSlot(int index, Transform parent, Vector2 position)
    {
        var root = Ui.Rect("Slot" + index, parent, new Vector2(112, 112), position);
        var slot = root.SceneObject.AddComponent<Machine_Slot>();
        slot._tween = Tween<Tweener>(root.SceneObject, Pop());
        var lit = Image("Enable", root.Transform, new Vector2(124, 124), default, new Color(1f, 0.95f, 0.6f, 0.9f), false, "Button");
        lit.SceneObject.SetActive(false);
        slot._enableObj = lit.SceneObject;
        var inner = Ui.Rect("Inner", root.Transform, new Vector2(112, 112));
        slot._childTween = Tween<Tweener>(inner.SceneObject);
        slot._tierImg = Image("Tier", inner.Transform, new Vector2(112, 112), default, new Color(0.25f, 0.25f, 0.3f, 1f), false, "PanelDark");
        var result = Image("Result", inner.Transform, new Vector2(70, 70), new Vector2(0, 10), Color.White, false, ResultSprites[0]);
        slot._resultImg = result;
        slot._resultSpr = [new Sprite(ResultSprites[0]), new Sprite(ResultSprites[1]), new Sprite(ResultSprites[2])];
        slot._resultCaption = Label("Caption", result.Transform, new Vector2(110, 30), new Vector2(0, -46), 24);
        result.SceneObject.SetActive(false); // an empty slot until the first spin
        var spinning = Image("SpinEffect", inner.Transform, new Vector2(80, 80), default, new Color(1f, 1f, 1f, 0.8f), false, "Spark");
        spinning.SceneObject.SetActive(false);
        slot._spinEffect = spinning.SceneObject;
        slot.SetSpinReady(true);
        return slot;
    }

    /// <summary>The word under a slot's result picture.</summary>
    public static string ResultTerm(eMACHINE_RESULT result) => (int)result is >= 0 and < 3 ? ResultTerms[(int)result] : "";

    public static Template SlotEffect(int index) => new("SlotEffect" + index, () =>
    {
        var o = new SceneObject("SlotEffect" + index);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(130, 130);
        var img = o.AddComponent<UiImage>();
        img.Sprite = new Sprite("Spark");
        img.RaycastTarget = false;
        var c = index < 4 ? Util.GetTierColor((eTIER)index) : new Color(0.5f, 0.5f, 0.5f, 1f);
        img.Color = new Color(c.R, c.G, c.B, 0.7f);
        o.AddComponent<ActiveOffTimer>()._time = 0.4f;
        return o;
    });

    // ---------- front: choices and details ----------

    public static void Front(UI_Front front)
    {
        var t = front.Transform;
        front.SkillSelectPanel = SkillChoice(t);
        front.CardSelectPanel = CardChoice(t);
        front.DetailPopup = Details(t);
    }

    private static (SceneObject Panel, UiText Header, UiImage HeaderImg, UiRect Offers, SceneObject Blind) Modal(string name, Transform parent)
    {
        var panel = Image(name, parent, new Vector2(1080, 2160), default, Dim, true);
        var headerImg = Image("Header", panel.Transform, new Vector2(780, 130), new Vector2(0, 520), TierPanel[0], false, "PanelDark");
        var header = Label("HeaderText", headerImg.Transform, new Vector2(740, 110), default, 60);
        var offers = Ui.Rect("Offers", panel.Transform, new Vector2(1040, 580), new Vector2(0, 60));
        var row = offers.SceneObject.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        var blind = Image("Blind", panel.Transform, new Vector2(1080, 2160), default, Clear, true);
        blind.SceneObject.SetActive(false);
        return (panel.SceneObject, header, headerImg, offers, blind.SceneObject);
    }

    private static Sprite[] HeaderSprites() => [new("PanelDark"), new("PanelDark"), new("PanelDark"), new("PanelDark")];

    private static SkillSelectPanel SkillChoice(Transform parent)
    {
        var opener = Full("SkillSelectPanel", parent).SceneObject.AddComponent<SkillSelectPanel>();
        var (panel, header, headerImg, offers, blind) = Modal("SkillSelect", opener.Transform);
        var select = panel.AddComponent<SkillSelect>();
        select._headerTxt = header;
        select._headerImg = headerImg;
        select._headerSprs = HeaderSprites();
        select._grid = offers.SceneObject.GetComponent<HorizontalLayout>();
        var pool = offers.SceneObject.AddComponent<SkillSelectObjPool>();
        pool._origin = [SkillOffer(eTIER.D), SkillOffer(eTIER.C), SkillOffer(eTIER.B), SkillOffer(eTIER.A)];
        select._pool = pool;
        select._blind = blind;

        var refresh = Button("RefreshButton", panel.Transform, new Vector2(420, 110), new Vector2(0, -330), Color.White, "ButtonBlue");
        Label("Label", refresh.Transform, new Vector2(400, 100), default, 40, Terms.Get("새로고침 (광고)"));
        opener._refreshBtn = refresh.SceneObject;
        blind.Transform.SetAsLastSibling();
        opener._skillSelect = select;
        panel.SetActive(false);
        return opener;
    }

    private static UiImage OfferCard(SceneObject o, eTIER tier)
    {
        o.AddComponent<UiRect>().SizeDelta = new Vector2(320, 560);
        var back = o.AddComponent<UiImage>();
        back.Color = TierPanel[(int)tier];
        back.Sprite = new Sprite("PanelDark");
        Image("TierStripe", o.Transform, new Vector2(300, 12), new Vector2(0, 266), Util.GetTierColor(tier));
        return back;
    }

    public static Template SkillOffer(eTIER tier) => new("SkillSelectObj_" + tier, () =>
    {
        var o = new SceneObject("SkillSelectObj_" + tier);
        OfferCard(o, tier);
        var obj = o.AddComponent<SkillSelectObj>();
        obj._tween = Tween<UT_Tweener>(o);
        obj._button = o.AddComponent<UiButton>();
        obj._iconImg = Image("Icon", o.Transform, new Vector2(150, 150), new Vector2(0, 160), Color.White);
        obj._headerTxt = Label("Header", o.Transform, new Vector2(300, 70), new Vector2(0, 40), 36);
        obj._levelTxt = Label("Level", o.Transform, new Vector2(300, 44), new Vector2(0, -18), 32);
        obj._levelTxt.Color = Color.FromBytes(255, 230, 150);
        obj._descriptionTxt = Label("Description", o.Transform, new Vector2(290, 210), new Vector2(0, -150), 28);
        obj._colorTween = Flash(o.Transform);
        return o;
    });

    private static CardSelectPanel CardChoice(Transform parent)
    {
        var opener = Full("CardSelectPanel", parent).SceneObject.AddComponent<CardSelectPanel>();
        var (panel, header, headerImg, offers, blind) = Modal("CardSelect", opener.Transform);
        var select = panel.AddComponent<CardSelect>();
        select._headerTxt = header;
        select._headerImg = headerImg;
        select._headerSprs = HeaderSprites();
        select._grid = offers.SceneObject.GetComponent<HorizontalLayout>();
        var pool = offers.SceneObject.AddComponent<CardSelectObjPool>();
        pool._origin = [CardOffer(eTIER.B), CardOffer(eTIER.A)];
        select._pool = pool;
        var statPool = new SceneObject("StatSelectObjPool", panel.Transform).AddComponent<StatSelectObjPool>();
        statPool._origin = [StatOffer(eTIER.D), StatOffer(eTIER.C)];
        select._statPool = statPool;
        var childPool = new SceneObject("CardChildObjPool", panel.Transform).AddComponent<CardChildObjPool>();
        childPool._origin = [CardChild()];
        select._childObjPool = childPool;
        select._blind = blind;
        opener._cardSelect = select;
        panel.SetActive(false);
        return opener;
    }

    public static Template CardOffer(eTIER tier) => new("CardSelectObj_" + tier, () =>
    {
        var o = new SceneObject("CardSelectObj_" + tier);
        OfferCard(o, tier);
        var obj = o.AddComponent<CardSelectObj>();
        obj._tween = Tween<UT_Tweener>(o);
        obj._button = o.AddComponent<UiButton>();
        obj._iconImg = Image("Icon", o.Transform, new Vector2(150, 150), new Vector2(0, 160), Color.White);
        obj._headerTxt = Label("Header", o.Transform, new Vector2(300, 70), new Vector2(0, 40), 36);
        obj._descriptionTxt = Label("Description", o.Transform, new Vector2(290, 230), new Vector2(0, -110), 28);
        var icons = Ui.Rect("Children", o.Transform, new Vector2(300, 56), new Vector2(0, -250));
        var row = icons.SceneObject.AddComponent<HorizontalLayout>();
        row.Spacing = 6;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        obj._grid = icons.Transform;
        obj._colorTween = Flash(o.Transform);
        return o;
    });

    public static Template StatOffer(eTIER tier) => new("StatSelectObj_" + tier, () =>
    {
        var o = new SceneObject("StatSelectObj_" + tier);
        OfferCard(o, tier);
        var obj = o.AddComponent<StatSelectObj>();
        obj._tween = Tween<UT_Tweener>(o);
        obj._button = o.AddComponent<UiButton>();
        obj._icon = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            var icon = Image("Icon" + i, o.Transform, new Vector2(150, 150), new Vector2(0, 160), StatColors[i], false, "Circle");
            Label("Label", icon.Transform, new Vector2(140, 60), default, 28, Terms.Get(StatTerms[i])).Color = Color.FromBytes(30, 30, 40);
            obj._icon[i] = icon.SceneObject;
        }
        obj._headerTxt = Label("Header", o.Transform, new Vector2(300, 70), new Vector2(0, 30), 40);
        obj._descriptionTxt = Label("Description", o.Transform, new Vector2(290, 210), new Vector2(0, -130), 32);
        obj._colorTween = Flash(o.Transform);
        return o;
    });

    public static Template CardChild() => new("CardChildObj", () =>
    {
        var o = new SceneObject("CardChildObj");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(52, 52);
        var img = o.AddComponent<UiImage>();
        img.RaycastTarget = false;
        o.AddComponent<CardChildObj>()._iconImg = img;
        return o;
    });

    private static DetailPopup Details(Transform parent)
    {
        var dim = Image("DetailPopup", parent, new Vector2(1080, 2160), default, Dim, true);
        var popup = dim.SceneObject.AddComponent<DetailPopup>();
        var window = Image("Window", dim.Transform, new Vector2(900, 1560), default, new Color(0.12f, 0.12f, 0.17f, 1f), true, "PanelDark");
        Label("Title", window.Transform, new Vector2(700, 80), new Vector2(0, 720), 50, Terms.Get("스킬 정보"));
        popup._closeBtn = Button("Close", window.Transform, new Vector2(80, 80), new Vector2(400, 720), Color.White, "Close");

        var view = Ui.Rect("Viewport", window.Transform, new Vector2(860, 1400), new Vector2(0, -40));
        view.ClipsChildren = true;
        Image("ViewBack", view.Transform, new Vector2(860, 1400), default, new Color(0f, 0f, 0f, 0.01f), true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(820, 1400));
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 16;
        column.ChildAlignment = UiAlignment.UpperCenter;
        column.Padding = new UiPadding(0, 0, 10, 10);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Content = content;
        popup._grid = content;

        popup._skillDetailObjs = new SkillDetailObj[5];
        popup._mergeSkillDetailObjs = new SkillDetailObj[3];
        for (int i = 0; i < 5; i++) popup._skillDetailObjs[i] = DetailRow("SkillDetail" + i, content.Transform);
        for (int i = 0; i < 3; i++) popup._mergeSkillDetailObjs[i] = DetailRow("MergeSkillDetail" + i, content.Transform);
        dim.SceneObject.SetActive(false);
        return popup;
    }

    private static SkillDetailObj DetailRow(string name, Transform parent)
    {
        var back = Image(name, parent, new Vector2(SkillDetailObj.DEFAULT_SIZE_X, SkillDetailObj.DEFAULT_SIZE_Y), default, new Color(0.2f, 0.2f, 0.27f, 1f), false, "PanelDark");
        var row = back.SceneObject.AddComponent<SkillDetailObj>();
        row._rectTrs = back.Rect;
        // the head keeps its place at the row's top while the history grows below
        var head = Ui.Rect("Head", back.Transform, new Vector2(800, 180));
        head.AnchorMin = head.AnchorMax = new Vector2(0.5f, 1f);
        head.Pivot = new Vector2(0.5f, 1f);
        var button = Button("HeadButton", head.Transform, new Vector2(800, 180), default, new Color(1f, 1f, 1f, 0.01f), "PanelDark");
        row._button = button;
        row._iconImg = Image("Icon", head.Transform, new Vector2(130, 130), new Vector2(-310, 0), Color.White);
        row._nameTxt = Label("Name", head.Transform, new Vector2(400, 60), new Vector2(-20, 35), 40, "", UiAlignment.MiddleLeft);
        row._totalDmgTxt = Label("TotalDamage", head.Transform, new Vector2(440, 50), new Vector2(0, -35), 30, "", UiAlignment.MiddleLeft);
        var levelBack = Image("LevelBack", head.Transform, new Vector2(90, 60), new Vector2(270, 35), new Color(0f, 0f, 0f, 0.4f), false, "PanelDark");
        row._levelTxt = Label("Level", levelBack.Transform, new Vector2(86, 56), default, 36);
        var arrow = Label("Arrow", head.Transform, new Vector2(60, 60), new Vector2(350, -35), 40, "▼");
        row._toggleObj = arrow.Transform;

        var history = Ui.Rect("History", back.Transform, new Vector2(780, 400));
        history.AnchorMin = new Vector2(0.5f, 0f);
        history.AnchorMax = new Vector2(0.5f, 1f);
        history.Pivot = new Vector2(0.5f, 1f);
        history.OffsetMin = new Vector2(-390, 20);
        history.OffsetMax = new Vector2(390, -200);
        var column = history.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 15;
        column.ChildAlignment = UiAlignment.UpperCenter;
        var pool = history.SceneObject.AddComponent<SkillHistoryObjPool>();
        pool._origin = [HistoryLine()];
        row._pool = pool;
        row._historyRect = history;
        history.SceneObject.SetActive(false);
        return row;
    }

    public static Template HistoryLine() => new("SkillHistoryObj", () =>
    {
        var o = new SceneObject("SkillHistoryObj");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(760, SkillDetailObj.HISTORY_SIZE_Y);
        var img = o.AddComponent<UiImage>();
        img.Color = new Color(0f, 0f, 0f, 0.35f);
        img.RaycastTarget = false;
        var line = o.AddComponent<SkillHistoryObj>();
        line._header = Label("Header", o.Transform, new Vector2(720, 44), new Vector2(0, 26), 30, "", UiAlignment.MiddleLeft);
        line._des = Label("Des", o.Transform, new Vector2(720, 50), new Vector2(0, -24), 24, "", UiAlignment.MiddleLeft);
        return o;
    });
}
