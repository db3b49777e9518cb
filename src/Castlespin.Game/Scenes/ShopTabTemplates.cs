/*
 * Builds the shop tab in code and returns its ShopPanel. ShopPanel() sets up a clipped viewport, a
 * scroll view and a layout column, then adds the sections one after another, and the order of
 * those calls is the order on screen from top to bottom. A section gets its frame first, then
 * usually a script component, then images, texts and buttons, which are stored in that component's
 * fields or hooked to its click handlers. Texts that change start as "" and are handed over for
 * the component to fill. Apart from two constants no state is kept here.
 */
using System.Numerics;
using static Castlespin.Game.LobbyKit;

namespace Castlespin.Game;

/// <summary>The shop tab: one scrolled column of the package cards, the daily shop, the summons and the currency
/// products, the gems last (the status bar's gem icon scrolls to the bottom, its gold icon a fifth above).</summary>
public static class ShopTabTemplates
{
    /// <summary>
    /// Shared by the scrolled content and the sections in it. Button and tile positions are plain
    /// numbers worked out for this width (half of it is 500), so a change here does not move them
    /// along.
    /// </summary>
    private const float Width = 1000;
    private static readonly Color Ink = UiArt.ButtonInk;

    /// <summary>
    /// Hand-wires the panel: the scroll view, the viral card, the two packages, the daily shop and
    /// the rune summon are stored on it, while the other sections are reachable only through the
    /// hierarchy. Sections may be resized freely, since the column restacks them, but reordering
    /// them changes where a given scroll position lands.
    /// </summary>
    public static ShopPanel ShopPanel(Transform parent)
    {
        // The root starts inactive, so the finished tab stays hidden until it is switched on.
        var root = UiBuild.Stretch("ShopPanel", parent, active: false);
        var panel = root.SceneObject.AddComponent<ShopPanel>();
        var back = Img("Back", root.Transform, new Vector2(1040, 1560), new Vector2(0, -40), Window, "PanelDark", raycast: true);
        var view = Ui.Rect("Viewport", back.Transform, new Vector2(1030, 1540));
        view.ClipsChildren = true;
        // An invisible raycast target as large as the viewport, so a drag that starts in a gap
        // between two sections still hits something inside the scroll view. It is created before
        // the content and therefore lies behind it.
        Img("ViewBack", view.Transform, new Vector2(1030, 1540), Vector2.Zero, Clear, raycast: true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(Width, 1540));
        // Anchors and pivot all sit at the top centre, so position zero lines the content up with
        // the viewport's top edge and added height extends it downwards only.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 24;
        column.ChildAlignment = UiAlignment.UpperCenter;
        column.Padding = new UiPadding(0, 0, 16, 24);
        // Replaces the starting height of 1540 with the summed height of the sections, their
        // spacing and the padding. Without it the content would stay as tall as the viewport and
        // there would be nothing to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Content = content;
        panel._scrollRect = scroll;
        var c = content.Transform;

        var viral = Section("Viral", c, Width, 200);
        Img("Back", viral.Transform, new Vector2(Width, 200), Vector2.Zero, Card, "PanelDark");
        Btn("GetButton", viral.Transform, new Vector2(300, 120), new Vector2(300, 0), "ButtonGray", Terms.Get("받기"), panel.OnClickGetViral);
        // The panel gets the whole section, not just the button, so switching this object off
        // removes the card and lets the column close the gap.
        panel._viralObj = viral.SceneObject;

        var packages = Section("Packages", c, Width, 700);
        // A column nested in the outer one: both package cards stack inside a single section and
        // count as one entry of the shop column.
        var list = packages.SceneObject.AddComponent<VerticalLayout>();
        list.Spacing = 20;
        list.ChildAlignment = UiAlignment.UpperCenter;
        panel.StarterPacakge = ShopPackages.Starter(packages.Transform);
        panel.ArtifactKeyPackage = ShopPackages.ArtifactKey(packages.Transform);

        panel.ShopDaily = DailyShop(c);
        panel.RuneGacha = RuneSummon(c);
        HeroSummon(c);
        FreeProducts(c);
        Energy(c);
        // Built inline rather than in a helper. The component is added before the visuals because
        // its fields and its click handler are needed while they are created.
        var challenge = Section("Btn_ChallengeObj", c, Width, 160);
        var row = challenge.SceneObject.AddComponent<Btn_ChallengeObj>();
        Img("Back", challenge.Transform, new Vector2(Width, 160), Vector2.Zero, Card, "PanelDark");
        row._chapterTxt = Txt("Chapter", challenge.Transform, new Vector2(500, 80), new Vector2(-200, 0), 40);
        row._lockObj = Img("Lock", challenge.Transform, new Vector2(Width, 160), Vector2.Zero, Cover, "PanelDark").SceneObject;
        row._clearObj = Img("Clear", challenge.Transform, new Vector2(120, 120), new Vector2(380, 0), Gold, "Circle").SceneObject;
        Btn("GetButton", challenge.Transform, new Vector2(240, 110), new Vector2(300, 0), "Button", Terms.Get("받기"), row.OnClickGet);
        // Starts hidden and takes no room in the column while inactive. This comes after the
        // children are built and wired, so switching the object on is enough to show a complete
        // row.
        challenge.SceneObject.SetActive(false);
        // The last argument is the number of offers, laid out two to a row: 4 gives two rows, 2
        // gives one. The type pair picks the section script and the script on each button.
        GemProducts<Shop_SkillStone, Btn_SkillStoneProduct>(c, "Shop_SkillStone", eASSET.SkillStone, 4);
        GemProducts<Shop_AbilityCoin, Btn_StampProduct>(c, "Shop_AbilityCoin", eASSET.Stamp, 2);
        GemProducts<Shop_Gold, Btn_GoldProduct>(c, "Shop_Gold", eASSET.Gold, 2);
        PaidGems(c);
        return panel;
    }

    /// <summary>
    /// Fills a section 1130 high, so its edges are at y 565 and -565: the heading at 520, the tiles
    /// from 460 down to -360, and the two redraw buttons from -415 to -545. A taller tile area has
    /// to be paid for in the section height and in the button positions.
    /// </summary>
    private static Shop_Daily DailyShop(Transform column)
    {
        var s = Section("Shop_Daily", column, Width, 1130);
        var shop = s.SceneObject.AddComponent<Shop_Daily>();
        var t = s.Transform;
        Heading(t, Width, 520, Terms.Get("일일 상점"));
        var time = Img("ResetTime", t, new Vector2(330, 64), new Vector2(310, 520), new Color(0f, 0f, 0f, 0.4f), "PanelDark");
        shop._resetTimeTxt = Txt("Time", time.Transform, new Vector2(310, 58), Vector2.Zero, 38, "", bold: true);

        var tiles = Ui.Rect("Tiles", t, new Vector2(Width, 820), new Vector2(0, 50));
        var grid = tiles.SceneObject.AddComponent<GridLayout>();
        // Three columns take 3 * 318 + 2 * 14 = 982 of the 1000 available, and two rows take 2 *
        // 400 + 16 = 816 of the 820. The area thus holds six tiles, the free one and five offers;
        // a seventh would start a row that runs into the redraw buttons.
        grid.CellSize = new Vector2(318, 400);
        grid.Spacing = new Vector2(14, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = UiAlignment.UpperCenter;
        // Made before the offers, because the grid places children in sibling order and this one
        // is to take the first cell.
        shop._adDailyProduct = FreeGemTile(tiles.Transform);
        // This parent also holds the free tile, so its first child is not an offer and the offer
        // with index i is child i + 1.
        shop._productParent = tiles.Transform;
        // OfferTile returns nothing: the shop is given only the common parent, and the index lives
        // on in the object name and the sibling order.
        for (int i = 0; i < GameData.DailyShopSlotCount; i++) OfferTile(tiles.Transform, i);

        // A zero-size rect, so the pool has a place in the hierarchy without covering anything.
        // Its origins are one asset entry and one artifact entry, taken from the battle screen's
        // templates.
        var pool = Ui.Rect("RewardObjPool", t, Vector2.Zero).SceneObject.AddComponent<RewardObjPool>();
        pool._origin = [BattleScreenTemplates.AssetEntry(), BattleScreenTemplates.ArtifactEntry()];
        shop.RewardObjPool = pool;

        // The button's own label is left empty because two separate texts replace it, a fixed
        // caption on the left and a count on the right that the shop can change alone. The block
        // cover is added last so that it is drawn over both.
        var (ad, _) = Btn("ResetAdButton", t, new Vector2(480, 130), new Vector2(-250, -480), "ButtonBlue", "", shop.OnClickReset_Ad);
        Txt("Label", ad.Transform, new Vector2(300, 60), new Vector2(-60, 0), 38, Terms.Get("새로고침"), bold: true);
        shop._resetAdCntTxt = Txt("Count", ad.Transform, new Vector2(120, 60), new Vector2(170, 0), 38, "", bold: true);
        shop._resetAdBlockObj = Img("Block", ad.Transform, new Vector2(480, 130), Vector2.Zero, Cover, "PanelDark", raycast: true).SceneObject;
        var (gold, _) = Btn("ResetGoldButton", t, new Vector2(480, 130), new Vector2(250, -480), "Button", "", shop.OnClickReset_Gold);
        Txt("Label", gold.Transform, new Vector2(200, 56), new Vector2(-110, 24), 36, Terms.Get("새로고침"), color: Ink, bold: true);
        var price = Img("PriceBack", gold.Transform, new Vector2(220, 50), new Vector2(-110, -30), new Color(0.1f, 0.08f, 0.12f, 0.9f), "PanelDark");
        Icon("Gold", price.Transform, 40, new Vector2(-80, 0), SpriteKeys.Asset(eASSET.Gold));
        // The price is printed from the constant in Shop_Daily, so the label follows when that
        // value changes.
        Txt("Cost", price.Transform, new Vector2(150, 46), new Vector2(20, 0), 34, LobbyCalls.Plain(Shop_Daily.GoldRedrawCost), bold: true);
        shop._resetGoldCntTxt = Txt("Count", gold.Transform, new Vector2(120, 60), new Vector2(170, 0), 38, "", color: Ink, bold: true);
        shop._resetGoldBlockObj = Img("Block", gold.Transform, new Vector2(480, 130), Vector2.Zero, Cover, "PanelDark", raycast: true).SceneObject;
        return shop;
    }

    /// <summary>
    /// The returned component is stored as the shop's ad product. It has the same 318 by 400 size
    /// as the offer tiles, which the grid's cell size relies on for the children placed inside.
    /// </summary>
    private static UI_AdDailyProduct FreeGemTile(Transform parent)
    {
        var back = Img("UI_AdDailyProduct", parent, new Vector2(318, 400), Vector2.Zero, Card, "PanelDark", raycast: true);
        var tile = back.SceneObject.AddComponent<UI_AdDailyProduct>();
        // The button sits on the tile's background, so the whole card is the click area. The tile
        // component has to exist first, as the listener is one of its methods.
        back.SceneObject.AddComponent<UiButton>().OnClick.AddListener(tile.OnButtonClick);
        back.SceneObject.AddComponent<ButtonClick>();
        Txt("Name", back.Transform, new Vector2(300, 50), new Vector2(0, 160), 36, Terms.Get("Gem"), bold: true);
        Icon("Icon", back.Transform, 150, new Vector2(0, 40), SpriteKeys.Asset(eASSET.Gem));
        Txt("Amount", back.Transform, new Vector2(300, 50), new Vector2(0, -62), 38, "x" + LobbyCalls.Plain(UI_AdDailyProduct.GEM_COUNT), bold: true);
        var count = Img("CountBack", back.Transform, new Vector2(290, 70), new Vector2(0, -150), new Color(0.15f, 0.35f, 0.7f, 1f), "PanelDark");
        tile._cntTxt = Txt("Count", count.Transform, new Vector2(280, 64), Vector2.Zero, 34, "", bold: true);
        // This plate has exactly the size and position of the count plate and is created after it,
        // so while it is active it hides the count. Switching this one object therefore changes
        // the tile between "free" and the count.
        var free = Img("Free", back.Transform, new Vector2(290, 70), new Vector2(0, -150), new Color(0.15f, 0.55f, 0.25f, 1f), "PanelDark");
        Txt("Label", free.Transform, new Vector2(280, 64), Vector2.Zero, 38, Terms.Get("무료"), bold: true);
        tile._freeObj = free.SceneObject;
        var done = Img("Done", back.Transform, new Vector2(318, 400), Vector2.Zero, Cover, "PanelDark", raycast: true);
        Txt("Label", done.Transform, new Vector2(300, 70), Vector2.Zero, 40, Terms.Get("구매 완료"), color: Gold, bold: true);
        tile._doneObj = done.SceneObject;
        done.SceneObject.SetActive(false);
        return tile;
    }

    /// <summary>
    /// Creates an empty offer: name, reward, price and discount are blank until the tile's script
    /// fills them. Only the covers' and arrow's captions are fixed here.
    /// </summary>
    private static void OfferTile(Transform parent, int index)
    {
        var back = Img("UI_DailyProduct" + index, parent, new Vector2(318, 400), Vector2.Zero, Card, "PanelDark", raycast: true);
        var tile = back.SceneObject.AddComponent<UI_DailyProduct>();
        back.SceneObject.AddComponent<UiButton>().OnClick.AddListener(tile.OnClickBuy);
        back.SceneObject.AddComponent<ButtonClick>();
        tile._nameTxt = Txt("Name", back.Transform, new Vector2(300, 50), new Vector2(0, 160), 33, "", bold: true);
        // An empty holder in the middle of the card; the reward's picture is put in at run time,
        // so no icon is created here.
        tile._rewardParent = Ui.Rect("Reward", back.Transform, new Vector2(150, 160), new Vector2(0, 40)).Transform;
        var (fill, label, gauge) = Gauge("Gauge", back.Transform, new Vector2(260, 42), new Vector2(0, -72), 29);
        tile._gaugeRect = fill;
        tile._gaugeTxt = label;
        tile._gaugeObj = gauge.SceneObject;
        // The arrow is a child of the gauge, centred on its right end (half of 260 is 130), so
        // hiding the gauge hides the arrow too, whatever the arrow's own state.
        var arrow = Img("UpArrow", gauge.Transform, new Vector2(50, 50), new Vector2(130, 0), Color.FromBytes(90, 220, 110), "Circle");
        Txt("Up", arrow.Transform, new Vector2(48, 48), Vector2.Zero, 29, "UP", bold: true, color: Ink);
        tile._upArrow = arrow.SceneObject;
        var price = Img("PriceBack", back.Transform, new Vector2(290, 70), new Vector2(0, -150), new Color(0.1f, 0.08f, 0.12f, 1f), "PanelDark");
        // No sprite key is passed, unlike for the other icons of this tab, because the currency
        // depends on the offer and the tile sets it later.
        tile._priceIcon = Icon("Icon", price.Transform, 50, new Vector2(-105, 0));
        tile._priceTxt = Txt("Price", price.Transform, new Vector2(200, 64), new Vector2(25, 0), 38, "", bold: true);
        var discount = Img("Discount", back.Transform, new Vector2(150, 56), new Vector2(-84, 118), Color.FromBytes(220, 50, 50), "PanelDark");
        tile._discountTxt = Txt("Label", discount.Transform, new Vector2(144, 50), Vector2.Zero, 30, "", bold: true);
        tile._discountObj = discount.SceneObject;
        // Added last so that it covers the finished card, then switched off, so a fresh tile shows
        // as not yet bought.
        var sold = Img("Sold", back.Transform, new Vector2(318, 400), Vector2.Zero, Cover, "PanelDark", raycast: true);
        Txt("Label", sold.Transform, new Vector2(300, 70), Vector2.Zero, 40, Terms.Get("구매 완료"), color: Gold, bold: true);
        tile._soldObj = sold.SceneObject;
        sold.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Three buttons side by side: one summon, ten summons and the ad summon. Each is 310 wide and
    /// they are 330 apart, so the row reaches from -485 to 485 with gaps of 20.
    /// </summary>
    private static Rune_Gacha RuneSummon(Transform column)
    {
        var s = Section("Rune_Gacha", column, Width, 420);
        var gacha = s.SceneObject.AddComponent<Rune_Gacha>();
        var t = s.Transform;
        Heading(t, Width, 168, Terms.Get("룬 소환"));
        var tickets = Img("Tickets", t, new Vector2(260, 64), new Vector2(340, 168), new Color(0f, 0f, 0f, 0.4f), "PanelDark");
        Icon("Icon", tickets.Transform, 52, new Vector2(-90, 0), SpriteKeys.Asset(eASSET.RuneTicket));
        gacha._ticketTxt = Txt("Count", tickets.Transform, new Vector2(170, 58), new Vector2(30, 0), 38, "", bold: true);
        var size = new Vector2(310, 220);
        var (x1, _) = Btn("Summon_x1", t, size, new Vector2(-330, -50), "Button", "", gacha.OnClickSummon_x1);
        // The 1 and the 10 passed below are only printed. The click handlers take no arguments, so
        // a new price has to be changed in Rune_Gacha as well as here.
        gacha._x1_Txt = SummonFace(x1.Transform, "x1", eASSET.RuneTicket, 1);
        gacha._notice_x1 = Dot(x1.Transform, size);
        var (x10, _) = Btn("Summon_x10", t, size, new Vector2(0, -50), "Button", "", gacha.OnClickSummon_x10);
        gacha._x10_Txt = SummonFace(x10.Transform, "x10", eASSET.RuneTicket, 10);
        gacha._notice_x10 = Dot(x10.Transform, size);
        var (ad, _) = Btn("Summon_Ad", t, size, new Vector2(330, -50), "ButtonBlue", "", gacha.OnClickSummon_Ad);
        // The ad button has no price plate, so it does not use SummonFace; its second text shows
        // the ad count instead.
        Txt("Count", ad.Transform, new Vector2(290, 60), new Vector2(0, 50), 40, "x5", bold: true);
        gacha._adCount_Txt = Txt("Ad", ad.Transform, new Vector2(290, 60), new Vector2(0, -40), 36, "", bold: true);
        gacha._adBlockObj = Img("Block", ad.Transform, size, Vector2.Zero, Cover, "PanelDark", raycast: true).SceneObject;
        return gacha;
    }

    /// <summary>A summon button's face: the count above, the price with its icon on a dark plate below (the
    /// price label, white or red, is returned).</summary>
    private static UiText SummonFace(Transform button, string count, eASSET currency, int price)
    {
        // The caption is fixed and not returned, while the price label is, because its colour has
        // to change later.
        Txt("Count", button, new Vector2(290, 60), new Vector2(0, 50), 44, count, color: Ink, bold: true);
        var plate = Img("PriceBack", button, new Vector2(260, 64), new Vector2(0, -40), new Color(0.1f, 0.08f, 0.12f, 0.92f), "PanelDark");
        Icon("Icon", plate.Transform, 48, new Vector2(-90, 0), SpriteKeys.Asset(currency));
        return Txt("Price", plate.Transform, new Vector2(170, 58), new Vector2(25, 0), 38, LobbyCalls.Plain(price), bold: true);
    }

    /// <summary>
    /// Works from a table, one row per button, and stores each button's price label and notice dot
    /// under the row's index. The prices go only to the labels: the handlers get no amount, so the
    /// table and Character_Gacha must be kept in step.
    /// </summary>
    private static void HeroSummon(Transform column)
    {
        var s = Section("Character_Gacha", column, Width, 420);
        var gacha = s.SceneObject.AddComponent<Character_Gacha>();
        var t = s.Transform;
        Heading(t, Width, 168, Terms.Get("영웅 소환"));
        var size = new Vector2(310, 220);
        (string Count, int Price, Action Click)[] offers =
        [
            ("x1", 100, gacha.OnClickSummon_1),
            ("x10", 1000, gacha.OnClickSummon_10),
            ("x50", 5000, gacha.OnClickSummon_50),
        ];
        // Both arrays have a fixed length of 3 that must match the table. A fourth row would fail
        // on the first array write, and its button would be centred at x 660, outside the section.
        gacha._notice = new SceneObject?[3];
        gacha._costTxt = new UiText?[3];
        for (int i = 0; i < offers.Length; i++)
        {
            // The index gives the column: 0, 1 and 2 land at x -330, 0 and 330.
            var (button, _) = Btn("Summon_" + offers[i].Count, t, size, new Vector2(-330 + 330 * i, -50), "Button", "", offers[i].Click);
            gacha._costTxt[i] = SummonFace(button.Transform, offers[i].Count, eASSET.Gem, offers[i].Price);
            gacha._notice[i] = Dot(button.Transform, size);
        }
    }

    /// <summary>
    /// Places three tiles in one row. Two share FreeTile; the skill stone tile is built by hand
    /// because it has its own handler name, a fixed amount text, and neither an ad plate nor a
    /// notice dot.
    /// </summary>
    private static void FreeProducts(Transform column)
    {
        var s = Section("FreeProducts", column, Width, 440);
        var t = s.Transform;
        Heading(t, Width, 178, Terms.Get("무료 상품"));
        var size = new Vector2(310, 300);
        FreeTile<Btn_AdGoldProduct>(t, new Vector2(-330, -40), size, eASSET.Gold);
        FreeTile<Btn_AdAbilityCoinProduct>(t, new Vector2(0, -40), size, eASSET.Stamp);

        // Created without a handler, since the handler belongs to a component that can only be
        // added once the button's object exists; it is hooked up two lines further on.
        var (stone, _) = Btn("Btn_AdSkillStoneProduct", t, size, new Vector2(330, -40), "ButtonBlue", "", null);
        var product = stone.SceneObject.AddComponent<Btn_AdSkillStoneProduct>();
        stone.OnClick.AddListener(product.OnClickGet);
        Icon("Icon", stone.Transform, 120, new Vector2(0, 50), SpriteKeys.Asset(eASSET.SkillStone));
        Txt("Amount", stone.Transform, new Vector2(290, 50), new Vector2(0, -40), 38, "x" + LobbyCalls.Plain(Btn_AdSkillStoneProduct.Amount), bold: true);
        product._adCountTxt = Txt("Ad", stone.Transform, new Vector2(290, 50), new Vector2(0, -100), 34, "", bold: true);
        product._completeObj = SoldOut(stone.Transform, size);
    }

    /// <summary>
    /// Covers a button once its daily count is used up. It is returned switched on, unlike the
    /// "Done" and "Sold" covers above, so whether it shows is left to the product that receives it.
    /// </summary>
    private static SceneObject SoldOut(Transform button, Vector2 size)
    {
        var cover = Img("Complete", button, size, Vector2.Zero, Cover, "PanelDark", raycast: true);
        Txt("Label", cover.Transform, size - new Vector2(20, 0), Vector2.Zero, 38, Terms.Get("M_금일 횟수 모두 소진"), color: Gold, bold: true);
        return cover.SceneObject;
    }

    /// <summary>
    /// The type argument decides both the script on the button and the name of its scene object, so
    /// renaming the class renames the object too. The constraint to FreeThenAdProduct is what gives
    /// access to the fields and the handler used below.
    /// </summary>
    private static void FreeTile<T>(Transform parent, Vector2 position, Vector2 size, eASSET asset) where T : FreeThenAdProduct, new()
    {
        var (button, _) = Btn(typeof(T).Name, parent, size, position, "ButtonBlue", "", null);
        var product = button.SceneObject.AddComponent<T>();
        button.OnClick.AddListener(product.OnClickBuy);
        Icon("Icon", button.Transform, 120, new Vector2(0, 50), SpriteKeys.Asset(asset));
        product._amountTxt = Txt("Amount", button.Transform, new Vector2(290, 50), new Vector2(0, -40), 38, "", bold: true);
        var ad = Img("Ad", button.Transform, new Vector2(290, 56), new Vector2(0, -100), new Color(0.1f, 0.2f, 0.45f, 1f), "PanelDark");
        product._adCountTxt = Txt("Count", ad.Transform, new Vector2(280, 50), Vector2.Zero, 34, "", bold: true);
        product._adObj = ad.SceneObject;
        // The dot comes before the cover, so the used-up cover is drawn over it as well.
        product._noticeObj = Dot(button.Transform, size);
        product._completeObj = SoldOut(button.Transform, size);
    }

    private static void Energy(Transform column)
    {
        var s = Section("EnergyProduct", column, Width, 200);
        var energy = s.SceneObject.AddComponent<EnergyProduct>();
        var t = s.Transform;
        Img("Back", t, new Vector2(Width, 200), Vector2.Zero, Card, "PanelDark");
        Icon("Icon", t, 130, new Vector2(-400, 0), SpriteKeys.Asset(eASSET.Energy));
        // The amount of 50 is part of the text here and is not read from EnergyProduct.
        Txt("Name", t, new Vector2(380, 60), new Vector2(-120, 36), 42, Terms.Get("Energy") + " x50", UiAlignment.MiddleLeft, bold: true);
        energy._limitTxt = Txt("Limit", t, new Vector2(380, 56), new Vector2(-120, -36), 34, "", UiAlignment.MiddleLeft, Soft);
        // The button's built-in label serves as the price text, so the second tuple value is kept
        // here where other calls drop it.
        var (buy, label) = Btn("BuyButton", t, new Vector2(300, 130), new Vector2(320, 0), "Button", "", energy.OnClickPurchase, 42);
        energy._costTxt = label;
    }

    /// <summary>
    /// Builds a section of offers paid in gems. The index of an offer is not handed to its product;
    /// it shows only in the object's name and the order of the children, so the creation order
    /// matters.
    /// </summary>
    private static void GemProducts<TSection, TButton>(Transform column, string name, eASSET asset, int count)
        where TSection : Behaviour, new() where TButton : GemCurrencyProduct, new()
    {
        // Rounds up, so an odd count still gets a row for its last button: 3 gives (3 + 1) / 2 = 2
        // rows.
        int rows = (count + 1) / 2;
        var s = Section(name, column, Width, 110 + rows * 200);
        s.SceneObject.AddComponent<TSection>();
        var t = s.Transform;
        // Half the section height, which is the y of its upper edge, as positions count from the
        // centre. It must use the same formula as the height above: 4 offers give a height of 510
        // and a top of 255.
        float top = (110 + rows * 200) / 2f;
        Heading(t, Width, top - 42, Terms.Get(EnumName.Of(asset)));
        for (int i = 0; i < count; i++)
        {
            var size = new Vector2(490, 180);
            // Even indexes go left and odd ones right, and the integer division i / 2 gives the
            // row. With 4 offers, index 3 lands at x 252 and y 255 - 190 - 200 = -135, so its
            // lower edge at -225 stays 30 above the section's end.
            var position = new Vector2(i % 2 == 0 ? -252 : 252, top - 190 - (i / 2) * 200);
            var (button, _) = Btn(typeof(TButton).Name + i, t, size, position, "Button", "", null);
            var product = button.SceneObject.AddComponent<TButton>();
            button.OnClick.AddListener(product.OnClickBuy);
            Icon("Icon", button.Transform, 110, new Vector2(-170, 0), SpriteKeys.Asset(asset));
            product._amount = Txt("Amount", button.Transform, new Vector2(300, 60), new Vector2(60, 36), 44, "", color: Ink, bold: true);
            var plate = Img("PriceBack", button.Transform, new Vector2(260, 60), new Vector2(60, -40), new Color(0.1f, 0.08f, 0.12f, 0.92f), "PanelDark");
            Icon("Gem", plate.Transform, 46, new Vector2(-90, 0), SpriteKeys.Asset(eASSET.Gem));
            product._cost = Txt("Cost", plate.Transform, new Vector2(170, 56), new Vector2(25, 0), 38, "", bold: true);
        }
    }

    /// <summary>
    /// The same grid as GemProducts with a count of 4, its results written as fixed numbers: height
    /// 510, heading at 255 - 42 = 213, first row at 255 - 190 = 65. The cost stands as plain gold
    /// text without a gem icon, as gems are what is being bought.
    /// </summary>
    private static void PaidGems(Transform column)
    {
        var s = Section("Shop_Gem", column, Width, 510);
        s.SceneObject.AddComponent<Shop_Gem>();
        var t = s.Transform;
        Heading(t, Width, 213, Terms.Get("Gem"));
        for (int i = 0; i < 4; i++)
        {
            var size = new Vector2(490, 180);
            var position = new Vector2(i % 2 == 0 ? -252 : 252, 65 - (i / 2) * 200);
            var (button, _) = Btn("Btn_GemProduct" + i, t, size, position, "ButtonBlue", "", null);
            var product = button.SceneObject.AddComponent<Btn_GemProduct>();
            button.OnClick.AddListener(product.OnClickBuy);
            Icon("Icon", button.Transform, 110, new Vector2(-170, 0), SpriteKeys.Asset(eASSET.Gem));
            product._amount = Txt("Amount", button.Transform, new Vector2(300, 110), new Vector2(60, 30), 40, "", bold: true);
            product._cost = Txt("Cost", button.Transform, new Vector2(300, 50), new Vector2(60, -58), 36, "", color: Gold, bold: true);
        }
    }
}
