/*
 * Builds the skills tab and the windows that belong to it. Tile() makes the skill card used
 * throughout: the two panels receive it as a template plus an empty grid, while the popups build
 * one directly and fix it in place. Detail() lays out the window shared by the two info popups and
 * returns its pieces in a DetailParts, which each popup then copies into its own fields. The
 * public methods return the wired component, and its texts and states are filled in later.
 */
using System.Numerics;
using static Castlespin.Game.LobbyKit;

namespace Castlespin.Game;

/// <summary>The skills tab, its tiles, the merge-skill overlay and the skill popups.</summary>
public static class SkillTabTemplates
{
    /// <summary>
    /// Also the cell size of both grids. The positions inside Tile() are fixed numbers for this
    /// size and do not scale with it.
    /// </summary>
    public static readonly Vector2 TileSize = new(236, 300);

    /// <summary>
    /// Holds a builder function, not a finished object, so tiles come from running Tile(). The
    /// other template uses the same object name and differs only in having a price plate.
    /// </summary>
    public static readonly Template SkillTile = new("UI_SkillObj", () => Tile("UI_SkillObj", withCost: false));

    private static readonly Template PriceTile = new("UI_SkillObj", () => Tile("UI_SkillObj", withCost: true));

    /// <summary>One tile: frame, window, icon, level, name, the stones gauge, the up arrow and the lock.</summary>
    private static SceneObject Tile(string name, bool withCost)
    {
        // The object is built without a parent. Callers that place it themselves attach it
        // afterwards, and only then set its position.
        var o = new SceneObject(name);
        o.AddComponent<UiRect>().SizeDelta = TileSize;
        var outline = o.AddComponent<UiImage>();
        outline.Sprite = new Sprite("PanelDark");
        outline.RaycastTarget = true;
        var tile = o.AddComponent<UI_SkillObj>();
        var button = o.AddComponent<UiButton>();
        button.OnClick.AddListener(tile.OnClickShowSkillInfo);
        o.AddComponent<ButtonClick>();
        // The root image is the outline. The window is 16 smaller in both directions, which leaves
        // an 8 wide border visible on each side, so recolouring the root recolours the frame.
        var window = Img("Window", o.Transform, TileSize - new Vector2(16, 16), Vector2.Zero, Color.White, "PanelDark");
        tile._outLineImg = outline;
        tile._windowImg = window;
        tile._levelTxt = Txt("Level", o.Transform, new Vector2(150, 44), new Vector2(-30, 118), 34, bold: true);
        tile._iconImg = Icon("Icon", o.Transform, 110, new Vector2(0, 42));
        tile._skillNameTxt = Txt("Name", o.Transform, new Vector2(220, 72), new Vector2(0, -52), 31, bold: true);
        var gauge = Img("Gauge", o.Transform, new Vector2(200, 40), new Vector2(0, -116), GaugeBack, "SliderTrack");
        var bar = gauge.SceneObject.AddComponent<SliceGaugeBar>();
        var fill = Img("Fill", gauge.Transform, new Vector2(200, 40), Vector2.Zero, GaugeFill, "SliderFill");
        // Anchored and pivoted at the left middle, so a change of the fill's width moves only its
        // right end and the bar grows from left to right.
        fill.Rect.AnchorMin = fill.Rect.AnchorMax = fill.Rect.Pivot = new Vector2(0, 0.5f);
        fill.Rect.AnchoredPosition = Vector2.Zero;
        bar._gageImg = fill;
        bar._text = Txt("Label", gauge.Transform, new Vector2(196, 38), Vector2.Zero, 29, bold: true);
        tile._gaugeBar = bar;
        var arrow = Img("UpArrow", o.Transform, new Vector2(64, 64), new Vector2(88, 118), Color.FromBytes(90, 220, 110), "Circle");
        Txt("Up", arrow.Transform, new Vector2(60, 60), Vector2.Zero, 30, "UP", bold: true, color: UiArt.ButtonInk);
        tile._upArrow = arrow.SceneObject;
        // taps pass on to the tile's button above it
        var lockCover = Img("Lock", o.Transform, TileSize - new Vector2(16, 16), Vector2.Zero, new Color(0f, 0f, 0f, 0.55f), "PanelDark", raycast: true);
        tile._lockObj = lockCover.SceneObject;
        if (withCost)
        {
            // The plate hangs from the lock cover, so it appears and disappears with the lock. It
            // lies at the same height as the gauge and hides most of it. Without the cost option
            // the tile's cost text is never assigned here.
            var price = Img("Price", lockCover.Transform, new Vector2(190, 52), new Vector2(0, -116), new Color(0f, 0f, 0f, 0.8f), "PanelDark");
            Icon("Gem", price.Transform, 40, new Vector2(-66, 0), SpriteKeys.Asset(eASSET.Gem));
            tile._costTxt = Txt("Cost", price.Transform, new Vector2(120, 46), new Vector2(18, 0), 32, bold: true);
        }
        return o;
    }

    /// <summary>
    /// Returns only the count text, which the panel updates. The whole plate is the button for the
    /// info callback, and the asset decides both the icon and the object's name.
    /// </summary>
    private static UiText Counter(Transform parent, Vector2 position, eASSET asset, Action info)
    {
        var back = Img("Counter_" + EnumName.Of(asset), parent, new Vector2(250, 80), position, new Color(0f, 0f, 0f, 0.5f), "PanelDark", raycast: true);
        back.SceneObject.AddComponent<UiButton>().OnClick.AddListener(info);
        Icon("Icon", back.Transform, 64, new Vector2(-86, 0), SpriteKeys.Asset(asset));
        return Txt("Count", back.Transform, new Vector2(160, 70), new Vector2(30, 0), 40, "0", bold: true);
    }

    /// <summary>
    /// Creates no skill tiles itself: the panel receives the grid and the tile template. Header,
    /// grid and the two bottom buttons are placed around the centre of a 1560 high background.
    /// </summary>
    public static SkillPanel SkillPanel(Transform parent)
    {
        var root = UiBuild.Stretch("SkillPanel", parent, active: false);
        var panel = root.SceneObject.AddComponent<SkillPanel>();
        var back = Img("Back", root.Transform, new Vector2(1040, 1560), new Vector2(0, -40), Window, "PanelDark", raycast: true);
        var t = back.Transform;
        panel._skillStoneTxt = Counter(t, new Vector2(-360, 700), eASSET.SkillStone, panel.OnClickShowSkillStoneInfo);
        panel._skillResetTicketTxt = Counter(t, new Vector2(-90, 700), eASSET.SkillResetTicket, panel.OnClickShowSkillResetTicketInfo);
        panel._skillBuffTxt = Txt("HoldingBonus", t, new Vector2(440, 80), new Vector2(270, 700), 36, "", UiAlignment.MiddleRight, Gold, true);

        var grid = Ui.Rect("Grid", t, new Vector2(1000, 960), new Vector2(0, 120));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        // Four columns take 4 * 236 + 3 * 14 = 986 of 1000, and three rows 3 * 300 + 2 * 16 = 932
        // of 960. There is no scroll view here, so more than twelve tiles would run out of the
        // area.
        layout.CellSize = TileSize;
        layout.Spacing = new Vector2(14, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        panel._grid = grid.Transform;
        panel._prefab = SkillTile;

        var (merge, _) = Btn("MergeSkillButton", t, new Vector2(460, 150), new Vector2(-240, -620), "ButtonBlue", Terms.Get("합성 스킬"), panel.OnClickShowMergeSkill, 48);
        var tween = merge.SceneObject.AddComponent<Tweener>();
        tween.Type = Tweener.eTWEENTYPE.Scale;
        tween.From = Vector3.One;
        tween.To = new Vector3(1.06f, 1.06f, 1f);
        tween.Duration = 0.8f;
        tween.IsLoop = true;
        // The curve goes from 0 to 1 at half time and back to 0, so the button grows to 1.06 after
        // 0.4 seconds and is back at its normal size after 0.8. Ending where it began is what
        // keeps the loop free of a jump.
        tween.AnimCurve = new Curve(new CurveKey(0f, 0f, 0f, 0f), new CurveKey(0.5f, 1f, 0f, 0f), new CurveKey(1f, 0f, 0f, 0f));
        panel._mergeSkillBtnTween = tween;
        var lockCover = Img("Lock", merge.Transform, new Vector2(460, 150), Vector2.Zero, new Color(0f, 0f, 0f, 0.7f), "PanelDark", raycast: true);
        // The level shown comes from the constant below, whatever the object's name says. As a
        // child of the button, the cover scales along with it.
        Txt("Lv10", lockCover.Transform, new Vector2(440, 60), Vector2.Zero, 38, Terms.Format("Lv.{0} 개방", SkillPanelUnlock), bold: true);
        panel._mergeSkillLock = lockCover.SceneObject;
        var (special, _) = Btn("SpecialItemButton", t, new Vector2(460, 150), new Vector2(240, -620), "Button", Terms.Get("레벨업 패키지"), panel.OnClickSpecialItem, 46);
        panel._eventProductObj = special.SceneObject;
        return panel;
    }

    /// <summary>
    /// Qualified with the namespace because inside this class the plain name SkillPanel finds the
    /// method above and not the type.
    /// </summary>
    private const int SkillPanelUnlock = Game.SkillPanel.MergeSkillLevel;

    /// <summary>
    /// The component sits on the dimmed backdrop that Frame() returns, not on the window, so
    /// switching its object affects both together.
    /// </summary>
    public static MergeSkillPanel MergeSkillPanel(Transform parent)
    {
        var size = new Vector2(1000, 1000);
        var (dim, window) = Frame("MergeSkillPanel", parent, size);
        var panel = dim.SceneObject.AddComponent<MergeSkillPanel>();
        Title(window, size, Terms.Get("합성 스킬"));
        CloseButton(window, size, panel.OnClickClose);
        var (help, _) = Btn("DesButton", window, new Vector2(96, 96), new Vector2(-size.X / 2 + 60, size.Y / 2 - 50), "ButtonBlue", "?", panel.OnClickShowDes, 56);
        _ = help;
        panel._skillStoneTxt = Counter(window, new Vector2(-150, 280), eASSET.SkillStone, panel.OnClickShowSkillStoneInfo);
        panel._skillResetTicketTxt = Counter(window, new Vector2(150, 280), eASSET.SkillResetTicket, panel.OnClickShowSkillResetTicketInfo);
        var grid = Ui.Rect("Grid", window, new Vector2(900, 320), new Vector2(0, -40));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        // One row of three: 3 * 236 + 2 * 30 = 768 of 900, and 300 of 320 in height. The vertical
        // spacing is zero because no second row fits.
        layout.CellSize = TileSize;
        layout.Spacing = new Vector2(30, 0);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        panel._grid = grid.Transform;
        // The variant with the price plate, so a locked merge skill shows its cost on the tile.
        panel._prefab = PriceTile;
        Txt("Hint", window, new Vector2(900, 120), new Vector2(0, -320), 36, Terms.Get("MergeSkillDes"), color: Soft);
        return panel;
    }

    /// <summary>What both skill detail popups hold, built once.</summary>
    private sealed class DetailParts
    {
        /// <summary>
        /// The null! defaults only quiet the compiler. Detail() sets each of these fields before it
        /// returns the object, and a new field needs the same, plus a copy line in both popups.
        /// </summary>
        public UI_SkillObj Tile = null!;
        public UiImage PropertyImg = null!;
        public UiText PropertyTxt = null!, NameTxt = null!, DescriptionTxt = null!, AtkTxt = null!, CoolTime = null!;
        public SkillLevelStep[] Steps = [];
        public SceneObject UpgradeBtn = null!, DisableObj = null!, PurchaseBtn = null!, UpgradeObj = null!;
        public UiText CostTxt = null!, PurchaseTxt = null!, UpgradeValueTxt = null!;
        public Transform Window = null!;
    }

    private static readonly Vector2 DetailSize = new(1000, 1820);

    /// <summary>
    /// The four callbacks come from the popup, which must therefore be added to the backdrop before
    /// this is called. The price is used for the purchase label alone; charging is up to the
    /// purchase callback.
    /// </summary>
    private static DetailParts Detail(UiImage dim, int price, Action close, Action purchase, Action upgrade, Action reset)
    {
        var size = DetailSize;
        var window = Img("Window", dim.Transform, size, Vector2.Zero, Window, "PanelDark", raycast: true).Transform;
        var p = new DetailParts { Window = window };
        CloseButton(window, size, close);
        var tile = Tile("UI_SkillObj", withCost: false);
        tile.Transform.SetParent(window, false);
        tile.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-330, 690);
        // The tile's own click opens the skill info, which makes no sense inside that very popup,
        // so it is switched off.
        tile.GetComponent<UiButton>()!.Interactable = false;
        p.Tile = tile.GetComponent<UI_SkillObj>()!;
        p.NameTxt = Txt("Name", window, new Vector2(560, 80), new Vector2(150, 780), 56, "", UiAlignment.MiddleLeft, Color.White, true);
        p.PropertyImg = Img("Property", window, new Vector2(200, 60), new Vector2(-20, 700), Color.White, "ButtonGray");
        p.PropertyTxt = Txt("Label", p.PropertyImg.Transform, new Vector2(190, 54), Vector2.Zero, 34, "", color: Color.White, bold: true);
        Txt("AtkLabel", window, new Vector2(170, 50), new Vector2(180, 700), 32, Terms.Get("공격력"), UiAlignment.MiddleLeft, Soft);
        p.AtkTxt = Txt("Atk", window, new Vector2(170, 50), new Vector2(360, 700), 36, "", UiAlignment.MiddleLeft, Gold, true);
        Txt("CoolLabel", window, new Vector2(170, 50), new Vector2(180, 640), 32, Terms.Get("쿨타임"), UiAlignment.MiddleLeft, Soft);
        p.CoolTime = Txt("CoolTime", window, new Vector2(170, 50), new Vector2(360, 640), 36, "", UiAlignment.MiddleLeft, Gold, true);
        p.DescriptionTxt = Txt("Description", window, new Vector2(900, 150), new Vector2(0, 440), 36, "", color: Soft);
        // Skill texts differ in length and the box is fixed at 150 high, so long ones shrink
        // instead of running into the first step row.
        p.DescriptionTxt.Overflow = UiTextOverflow.ShrinkToFit;

        p.Steps = new SkillLevelStep[SkillLevelStep.StepCount];
        for (int i = 0; i < p.Steps.Length; i++)
        {
            // Rows are 104 high and 114 apart, starting at y 300. The buttons below begin at y
            // -730, so nine rows fit (the ninth ends at -664) and a tenth would overlap them.
            var row = Img("Step" + i, window, new Vector2(900, 104), new Vector2(0, 300 - i * 114), Card, "PanelDark", raycast: true);
            var step = row.SceneObject.AddComponent<SkillLevelStep>();
            row.SceneObject.AddComponent<UiButton>().OnClick.AddListener(step.OnClickStepInfo);
            step._stepTxt = Txt("Level", row.Transform, new Vector2(150, 80), new Vector2(-360, 0), 38, "", color: Gold, bold: true);
            step._descriptionTxt = Txt("Text", row.Transform, new Vector2(700, 96), new Vector2(80, 0), 34, "", UiAlignment.MiddleLeft, Color.White);
            step._lockObj = Img("Lock", row.Transform, new Vector2(900, 104), Vector2.Zero, new Color(0f, 0f, 0f, 0.4f), "PanelDark").SceneObject;
            p.Steps[i] = step;
        }

        // Measured from the lower edge: -1820 / 2 + 110 = -800.
        float buttonsY = -size.Y / 2 + 110;
        var (resetBtn, _) = Btn("ResetButton", window, new Vector2(280, 140), new Vector2(-330, buttonsY), "ButtonGray", Terms.Get("초기화"), reset, 44);
        Icon("Ticket", resetBtn.Transform, 56, new Vector2(-105, 0), SpriteKeys.Asset(eASSET.SkillResetTicket));
        var (up, _) = Btn("UpgradeButton", window, new Vector2(560, 140), new Vector2(170, buttonsY), "Button", "", upgrade);
        Txt("Label", up.Transform, new Vector2(300, 60), new Vector2(-100, 30), 40, Terms.Get("강화하기"), color: UiArt.ButtonInk, bold: true);
        var costBack = Img("CostBack", up.Transform, new Vector2(300, 56), new Vector2(-100, -32), new Color(0.1f, 0.08f, 0.12f, 0.9f), "PanelDark");
        Icon("Gold", costBack.Transform, 44, new Vector2(-120, 0), SpriteKeys.Asset(eASSET.Gold));
        p.CostTxt = Txt("Cost", costBack.Transform, new Vector2(220, 52), new Vector2(20, 0), 36, "", bold: true);
        p.UpgradeObj = Img("Gain", up.Transform, new Vector2(170, 110), new Vector2(170, 0), new Color(0.1f, 0.5f, 0.2f, 1f), "PanelDark").SceneObject;
        p.UpgradeValueTxt = Txt("Value", p.UpgradeObj.Transform, new Vector2(160, 60), Vector2.Zero, 36, "", bold: true);
        p.DisableObj = Img("Disable", up.Transform, new Vector2(560, 140), Vector2.Zero, new Color(0.2f, 0.2f, 0.2f, 0.6f), "PanelDark", raycast: true).SceneObject;
        p.UpgradeBtn = up.SceneObject;
        // Same place and size as the upgrade button. Being the later sibling it covers that one
        // while both are active, so the popup needs both objects to switch between upgrading and
        // buying.
        var (buy, _) = Btn("PurchaseButton", window, new Vector2(560, 140), new Vector2(170, buttonsY), "ButtonBlue", "", purchase);
        Txt("Label", buy.Transform, new Vector2(300, 60), new Vector2(0, 30), 40, Terms.Get("구매"), bold: true);
        var priceBack = Img("PriceBack", buy.Transform, new Vector2(260, 56), new Vector2(0, -32), new Color(0.1f, 0.08f, 0.12f, 0.9f), "PanelDark");
        Icon("Gem", priceBack.Transform, 44, new Vector2(-90, 0), SpriteKeys.Asset(eASSET.Gem));
        p.PurchaseTxt = Txt("Price", priceBack.Transform, new Vector2(170, 52), new Vector2(25, 0), 36, LobbyCalls.Plain(price), bold: true);
        p.PurchaseBtn = buy.SceneObject;
        return p;
    }

    /// <summary>
    /// Adds the popup script first, since its methods are the callbacks for Detail(), then copies
    /// the parts over. A part left out here would stay unset in the popup even though it is visible
    /// on screen.
    /// </summary>
    public static SkillInfoPopup SkillInfoPopup(Transform parent)
    {
        var dim = UiBuild.Cover("SkillInfoPopup", parent, UiArt.Dim, active: false);
        var popup = dim.SceneObject.AddComponent<SkillInfoPopup>();
        var p = Detail(dim, UI_SkillObj.SkillPrice, popup.OnClickClose, popup.OnClickPurchase, popup.OnClickUpgrade, popup.OnClickReset);
        popup._skillObj = p.Tile;
        popup._propertyImg = p.PropertyImg;
        popup._propertyTxt = p.PropertyTxt;
        popup._nameTxt = p.NameTxt;
        popup._descriptionTxt = p.DescriptionTxt;
        popup._atkTxt = p.AtkTxt;
        popup._coolTime = p.CoolTime;
        popup._skillLevelSteps = p.Steps;
        popup._upgradeBtn = p.UpgradeBtn;
        popup._disableObj = p.DisableObj;
        popup._purchaseBtn = p.PurchaseBtn;
        popup._costTxt = p.CostTxt;
        popup._purchaseTxt = p.PurchaseTxt;
        popup._upgradeObj = p.UpgradeObj;
        popup._upgradeValueTxt = p.UpgradeValueTxt;
        return popup;
    }

    public static MergeSkillInfoPopup MergeSkillInfoPopup(Transform parent)
    {
        var dim = UiBuild.Cover("MergeSkillInfoPopup", parent, UiArt.Dim, active: false);
        var popup = dim.SceneObject.AddComponent<MergeSkillInfoPopup>();
        // Differs from the plain skill popup in the price constant, and in the limit notice added
        // at the end.
        var p = Detail(dim, UI_SkillObj.MergeSkillPrice, popup.OnClickClose, popup.OnClickPurchase, popup.OnClickUpgrade, popup.OnClickReset);
        popup._skillObj = p.Tile;
        popup._propertyImg = p.PropertyImg;
        popup._propertyTxt = p.PropertyTxt;
        popup._nameTxt = p.NameTxt;
        popup._descriptionTxt = p.DescriptionTxt;
        popup._atkTxt = p.AtkTxt;
        popup._coolTime = p.CoolTime;
        popup._skillLevelSteps = p.Steps;
        popup._upgradeBtn = p.UpgradeBtn;
        popup._disableObj = p.DisableObj;
        popup._purchaseBtn = p.PurchaseBtn;
        popup._costTxt = p.CostTxt;
        popup._purchaseTxt = p.PurchaseTxt;
        popup._upgradeObj = p.UpgradeObj;
        popup._upgradeValueTxt = p.UpgradeValueTxt;
        // the buying condition covers the buy button while the parents are short
        var limit = Img("Limit", p.Window, new Vector2(900, 150), new Vector2(0, -DetailSize.Y / 2 + 110), new Color(0.35f, 0.12f, 0.12f, 1f), "PanelDark", raycast: true);
        popup._limitTxt = Txt("Text", limit.Transform, new Vector2(860, 130), Vector2.Zero, 36, "", color: Color.White, bold: true);
        popup._limitObj = limit.SceneObject;
        return popup;
    }

    /// <summary>
    /// Shows one tile and an OK button. There is no corner close button here, so OK is the control
    /// that calls the popup's close handler.
    /// </summary>
    public static GetSkillPopup GetSkillPopup(Transform parent)
    {
        var size = new Vector2(760, 760);
        var (dim, window) = Frame("GetSkillPopup", parent, size);
        var popup = dim.SceneObject.AddComponent<GetSkillPopup>();
        Title(window, size, Terms.Get("스킬 획득"));
        var tile = Tile("UI_SkillObj", withCost: false);
        tile.Transform.SetParent(window, false);
        tile.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 30);
        // Here the tile is only a picture of the skill gained, so its click, which would open the
        // info popup, is turned off.
        tile.GetComponent<UiButton>()!.Interactable = false;
        popup._skillObj = tile.GetComponent<UI_SkillObj>();
        Btn("OkButton", window, new Vector2(360, 130), new Vector2(0, -size.Y / 2 + 100), UiArt.ButtonOk, Terms.Get(PopupMgr.OkTerm), popup.OnClickClose, 48);
        return popup;
    }

    /// <summary>
    /// Creates just a hidden, stretched object with its component; no children are built and no
    /// fields are assigned at this point.
    /// </summary>
    public static SkillMasteryPopup SkillMasteryPopup(Transform parent)
        => UiBuild.Stretch("SkillMasteryPopup", parent, active: false).SceneObject.AddComponent<SkillMasteryPopup>();
}
