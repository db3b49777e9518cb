/*
 * Builds the shop's offer popups in code, one public method for each. Each method makes a dimmed
 * frame, adds the popup component to the dim's object, then adds title, close button and body, and
 * stores in the popup's fields the parts it works with later. The component comes before the
 * buttons because their handlers are its methods. VIP and special shop share the daily gift
 * helpers, and Period builds both the week and the month panel from tables read by card index.
 * Prices and timers start as empty texts whose labels are handed over.
 */
using System.Numerics;
using static Castlespin.Game.LobbyKit;

namespace Castlespin.Game;

/// <summary>The offer popups: VIP, special shop with its week and month tabs, first purchase, skill-stone offers
/// and skill level-up packages.</summary>
public static class ShopPopupTemplates
{
    /// <summary>
    /// Makes an asset row from the battle screen's template and moves it into place. The template
    /// has to carry both a UiRect and a RewardObj, since neither lookup is checked for null.
    /// </summary>
    private static RewardObj Gift(Transform window, Vector2 position)
    {
        var row = BattleScreenTemplates.AssetEntry().Make(window);
        row.GetComponent<UiRect>()!.AnchoredPosition = position;
        return row.GetComponent<RewardObj>()!;
    }

    /// <summary>
    /// The button and the "purchased" mark have the same size and place, so they are meant to be
    /// shown one at a time. Nothing is switched here; both objects go back to the caller, which
    /// stores them in the popup.
    /// </summary>
    private static (SceneObject Get, SceneObject Clear) GiftButtons(Transform window, Vector2 position, Action get)
    {
        var (button, _) = Btn("GetButton", window, new Vector2(300, 120), position, UiArt.ButtonOk, Terms.Get("받기"), get, 44);
        var clear = Img("Clear", window, new Vector2(300, 120), position, Cover, "PanelDark");
        Txt("Label", clear.Transform, new Vector2(290, 110), Vector2.Zero, 40, Terms.Get("구매 완료"), color: Gold, bold: true);
        return (button.SceneObject, clear.SceneObject);
    }

    public static VIPPopup VIPPopup(Transform parent)
    {
        var size = new Vector2(1000, 1640);
        var (dim, window) = Frame("VIPPopup", parent, size);
        var popup = dim.SceneObject.AddComponent<VIPPopup>();
        Title(window, size, "VIP");
        CloseButton(window, size, popup.OnClickClose);
        // The layout stacks the cards, which is why MakeCard can leave them at zero. Four cards of
        // 250 and three gaps of 20 take 1060 of the 1100 units; a fifth card would need a taller
        // list.
        var list = Ui.Rect("Cards", window, new Vector2(880, 1100), new Vector2(0, 80));
        var layout = list.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 20;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        // The amounts are used only to draw the slots on the card.
        popup._vvipPackage = ShopPackages.Vip<VVIPPackage>(list.Transform, Terms.Get("VIP 패키지"), Terms.Get("광고 제거") + " + " + Terms.Get("배속"), [(eASSET.Gem, 2000)]);
        popup._vipPackage1 = ShopPackages.Vip<VIPPackage1>(list.Transform, Terms.Get("광고 제거 패키지"), Terms.Get("광고 제거"), [(eASSET.Gem, 500)]);
        popup._vipPackage2 = ShopPackages.Vip<VIPPackage2>(list.Transform, Terms.Get("배속 패키지"), Terms.Get("배속"), [(eASSET.Gem, 500)]);
        popup._energyPackage = ShopPackages.Vip<EnergyPackage>(list.Transform, Terms.Get("에너지 패키지"), Terms.Get("에너지 최대치 50"), [(eASSET.Energy, 50)]);
        // Measured from the window's bottom edge: the centre is at -820 + 150 = -670, so the strip
        // reaches up to -560 and stays clear of the card list, which ends at 80 - 550 = -470.
        var giftBack = Img("GiftBack", window, new Vector2(880, 220), new Vector2(0, -size.Y / 2 + 150), Card, "PanelDark");
        Txt("Label", giftBack.Transform, new Vector2(320, 60), new Vector2(-60, 0), 38, Terms.Get("일일 무료 선물"), UiAlignment.MiddleLeft, Gold, true);
        popup._rewardObj = Gift(giftBack.Transform, new Vector2(-340, -20));
        (popup._getBtn, popup._clearObj) = GiftButtons(giftBack.Transform, new Vector2(250, 0), popup.OnClickGetReward);
        return popup;
    }

    public static SpecialShopPopup SpecialShopPopup(Transform parent)
    {
        var size = new Vector2(1000, 1700);
        var (dim, window) = Frame("SpecialShopPopup", parent, size);
        var popup = dim.SceneObject.AddComponent<SpecialShopPopup>();
        Title(window, size, Terms.Get("스페셜 상점"));
        CloseButton(window, size, popup.OnClickClose);
        float tabY = size.Y / 2 - 200;
        // The marker of the chosen tab. It is made before the tab buttons so that they lie over
        // it, and being 436 x 128 against their 400 x 96 it shows as a rim of 18 at the sides and
        // 16 above and below. It starts behind the week tab.
        var bar = Img("CurrentBar", window, new Vector2(436, 128), new Vector2(-220, tabY), Gold, "PanelDark");
        var tween = bar.SceneObject.AddComponent<UI_Tweener>();
        // Only the kind and length of the move are set here, not its ends; the popup also gets the
        // rects of both tabs below.
        tween.Type = UI_Tweener.eTWEENTYPE.AnchoredPosition;
        tween.Duration = 0.15f;
        popup._currentBar = tween;
        var (week, _) = Btn("WeekButton", window, new Vector2(400, 96), new Vector2(-220, tabY), "ButtonGray", Terms.Get("주간 패키지"), popup.OnClickWeek, 42);
        var (month, _) = Btn("MonthButton", window, new Vector2(400, 96), new Vector2(220, tabY), "ButtonGray", Terms.Get("월간 패키지"), popup.OnClickMonth, 42);
        popup._weekBtn = week.Rect;
        popup._monthBtn = month.Rect;
        // The type and the prefix must name the same period: the type decides the component, the
        // prefix the contents. The timer comes back separately because week and month panels keep
        // it in differently named fields.
        popup._weekPanel = Period<WeekPackagePanel>(window, "weekpackage_", out var weekTimer);
        popup._weekPanel._weekTimerTxt = weekTimer;
        popup._monthPanel = Period<MonthPackagePanel>(window, "monthpackage_", out var monthTimer);
        popup._monthPanel._monthTimerTxt = monthTimer;
        // Both panels fill the same area, so one must be off. The week panel stays on, in line
        // with the marker's starting place.
        popup._monthPanel.SceneObject.SetActive(false);
        var giftBack = Img("GiftBack", window, new Vector2(880, 200), new Vector2(0, -size.Y / 2 + 140), Card, "PanelDark");
        Txt("Label", giftBack.Transform, new Vector2(320, 60), new Vector2(-60, 0), 38, Terms.Get("일일 무료 선물"), UiAlignment.MiddleLeft, Gold, true);
        popup._rewardObj = Gift(giftBack.Transform, new Vector2(-340, -15));
        (popup._getBtn, popup._clearObj) = GiftButtons(giftBack.Transform, new Vector2(250, 0), popup.OnClickGetReward);
        return popup;
    }

    // what each card holds, as the product contents grant it (character draws shown as their tier's pieces)
    private static readonly (eASSET Asset, int Amount)[][] WeekContents =
    [
        [(eASSET.SkillStone, 50), (eASSET.RuneTicket, 100)],
        [(eASSET.SkillStone, 70), (eASSET.RuneTicket, 150), (eASSET.ArtifactKey, 3)],
        [(eASSET.RuneTicket, 100)],
        [(eASSET.RuneTicket, 150), (eASSET.ArtifactKey, 3)],
        [(eASSET.Stamp, 50), (eASSET.RuneTicket, 100)],
        [(eASSET.Stamp, 70), (eASSET.RuneTicket, 150), (eASSET.ArtifactKey, 3)],
    ];

    /// <summary>
    /// Read by card index like the week table, so it needs six entries in the same order. Entries 2
    /// and 3 list fewer assets because a hero slot is added to those cards.
    /// </summary>
    private static readonly (eASSET Asset, int Amount)[][] MonthContents =
    [
        [(eASSET.SkillStone, 300), (eASSET.Gem, 3000)],
        [(eASSET.SkillStone, 500), (eASSET.Gem, 15000), (eASSET.ArtifactKey, 20)],
        [(eASSET.Gem, 3000)],
        [(eASSET.Gem, 15000), (eASSET.ArtifactKey, 20)],
        [(eASSET.Stamp, 300), (eASSET.Gem, 3000)],
        [(eASSET.Stamp, 500), (eASSET.Gem, 15000), (eASSET.ArtifactKey, 20)],
    ];

    /// <summary>
    /// Runs parallel to the contents by index. Zero pieces means no hero slot, and the tier is then
    /// not read.
    /// </summary>
    private static readonly (eTIER Tier, int Pieces)[] WeekHeroes = [(eTIER.None, 0), (eTIER.None, 0), (eTIER.B, 10), (eTIER.B, 20), (eTIER.None, 0), (eTIER.None, 0)];
    private static readonly (eTIER Tier, int Pieces)[] MonthHeroes = [(eTIER.None, 0), (eTIER.None, 0), (eTIER.A, 30), (eTIER.A, 50), (eTIER.None, 0), (eTIER.None, 0)];

    private static T Period<T>(Transform window, string prefix, out UiText timer) where T : PeriodPackagePanel, new()
    {
        var root = Ui.Rect(typeof(T).Name, window, new Vector2(940, 1200), new Vector2(0, -20));
        var panel = root.SceneObject.AddComponent<T>();
        // A prefix that doesn't start with "week" selects the month tables and titles.
        bool week = prefix.StartsWith("week", StringComparison.Ordinal);
        var timerBack = Img("TimerBack", root.Transform, new Vector2(520, 70), new Vector2(0, 560), new Color(0f, 0f, 0f, 0.45f), "PanelDark");
        timer = Txt("Timer", timerBack.Transform, new Vector2(500, 64), Vector2.Zero, 40, "", bold: true);
        panel._package = new SpecialShopPackage[6];
        var contents = week ? WeekContents : MonthContents;
        var heroes = week ? WeekHeroes : MonthHeroes;
        for (int i = 0; i < 6; i++)
        {
            // Two columns and three rows: even indices go left, odd ones right, and each pair
            // moves down 370, giving y = 350, -20 and -390. For example, i = 3 lands at (232,
            // -20). Cards of 450 x 350 leave gaps of 14 across and 20 down.
            var position = new Vector2(i % 2 == 0 ? -232 : 232, 350 - (i / 2) * 370);
            var back = Img("Package" + (i + 1), root.Transform, new Vector2(450, 350), position, Color.FromBytes(62, 50, 92), "PanelDark", raycast: true);
            var card = back.SceneObject.AddComponent<SpecialShopPackage>();
            Txt("Title", back.Transform, new Vector2(420, 56), new Vector2(0, 135), 36, Terms.Format(week ? "주간 패키지 {0}" : "월간 패키지 {0}", i + 1), color: Gold, bold: true);
            // Counts the slots placed so that the hero slot takes the next free one. For week card
            // i = 3 the two assets stand at -145 and 0 and the hero at 145; a fourth slot at 290
            // would lie outside the card's half width of 225.
            int n = 0;
            foreach (var (asset, amount) in contents[i]) Content(back.Transform, new Vector2(-145 + 145 * n++, 20), asset, amount, 70);
            if (heroes[i].Pieces > 0)
            {
                var hero = Img("Content_Heroes", back.Transform, new Vector2(110, 130), new Vector2(-145 + 145 * n, 20), Card, "PanelDark");
                // Tier A shows Pharaoh and any other tier IceQueen, so a new tier in the tables
                // needs its own case here.
                Icon("Icon", hero.Transform, 70, new Vector2(0, 18), SpriteKeys.CharacterPiece(heroes[i].Tier == eTIER.A ? eCHARACTER.Pharaoh : eCHARACTER.IceQueen));
                Txt("Amount", hero.Transform, new Vector2(106, 44), new Vector2(0, -41), 29, heroes[i].Tier + " x" + LobbyCalls.Plain(heroes[i].Pieces), bold: true);
            }
            // Only the label is kept, for the price; the click is already tied to the card.
            var (buy, label) = Btn("BuyButton", back.Transform, new Vector2(260, 100), new Vector2(0, -118), "ButtonBlue", "", card.OnClickPurchase, 40);
            _ = buy;
            card._costTxt = label;
            // Made last and as large as the card, so while shown it lies over everything, buy
            // button included, and takes the taps.
            var complete = Img("Complete", back.Transform, new Vector2(450, 350), Vector2.Zero, Cover, "PanelDark", raycast: true);
            Txt("Label", complete.Transform, new Vector2(420, 70), Vector2.Zero, 42, Terms.Get("구매 완료"), color: Gold, bold: true);
            card._completeObj = complete.SceneObject;
            panel._package[i] = card;
        }
        return panel;
    }

    /// <summary>
    /// Icon, text and button are stacked without overlap: the icon spans 220 to 0, the text -20 to
    /// -160 and the button -245 to -375. The button's object is handed over so that the popup can
    /// switch it.
    /// </summary>
    public static FirstPurchaseRewardPopup FirstPurchaseRewardPopup(Transform parent)
    {
        var size = new Vector2(860, 820);
        var (dim, window) = Frame("FirstPurchaseRewardPopup", parent, size);
        var popup = dim.SceneObject.AddComponent<FirstPurchaseRewardPopup>();
        Title(window, size, Terms.Get("첫 구매 보상"));
        CloseButton(window, size, popup.OnClickClose);
        Icon("Icon", window, 220, new Vector2(0, 110), SpriteKeys.Asset(eASSET.RandomSkill));
        Txt("Body", window, new Vector2(760, 140), new Vector2(0, -90), 40, Terms.Get("첫 구매 보상 안내"), color: Soft);
        var (get, _) = Btn("GetButton", window, new Vector2(360, 130), new Vector2(0, -size.Y / 2 + 100), UiArt.ButtonOk, Terms.Get("받기"), popup.OnClickGet, 46);
        popup._getBtn = get.SceneObject;
        return popup;
    }

    /// <summary>
    /// Both offers are built in the same place and share one buy button and one price label.
    /// Neither is switched off here; the popup holds both roots and so can show the one that
    /// applies.
    /// </summary>
    public static SkillStonePackagePopup SkillStonePackagePopup(Transform parent)
    {
        var size = new Vector2(900, 900);
        var (dim, window) = Frame("SkillStonePackagePopup", parent, size);
        var popup = dim.SceneObject.AddComponent<SkillStonePackagePopup>();
        Title(window, size, Terms.Get("스킬석 패키지"));
        CloseButton(window, size, popup.OnClickClose);
        popup._package_1 = Offer(window, "Package1", 40, 15000);
        popup._package_2 = Offer(window, "Package2", 200, 30000);
        var (buy, label) = Btn("BuyButton", window, new Vector2(380, 130), new Vector2(0, -size.Y / 2 + 100), "ButtonBlue", "", popup.OnClickPurchase, 46);
        _ = buy;
        popup._costTxt = label;
        return popup;
    }

    /// <summary>
    /// Everything of an offer hangs under one root, so switching that object shows or hides it
    /// whole. The root ends at 30 - 280 = -250, above the shared buy button's top edge at -285.
    /// </summary>
    private static SceneObject Offer(Transform window, string name, int stones, int gold)
    {
        var root = Ui.Rect(name, window, new Vector2(800, 560), new Vector2(0, 30));
        Txt("Body", root.Transform, new Vector2(780, 120), new Vector2(0, 190), 40, Terms.Get("스킬석 패키지 안내"), color: Soft);
        Content(root.Transform, new Vector2(-120, -40), eASSET.SkillStone, stones, 150);
        Content(root.Transform, new Vector2(120, -40), eASSET.Gold, gold, 150);
        return root.SceneObject;
    }

    public static SkillLevelUpPackagePopup SkillLevelUpPackagePopup(Transform parent)
    {
        var size = new Vector2(1000, 1100);
        var (dim, window) = Frame("SkillLevelUpPackagePopup", parent, size);
        var popup = dim.SceneObject.AddComponent<SkillLevelUpPackagePopup>();
        Title(window, size, Terms.Get("레벨업 패키지"));
        CloseButton(window, size, popup.OnClickClose);
        // Two cards of 330 and a gap of 30 take 690 of the 760 units; the layout places them.
        var list = Ui.Rect("Cards", window, new Vector2(880, 760), new Vector2(0, -60));
        var layout = list.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 30;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        // No title is passed: the card receives its header text through SkillLevelUp and the label
        // stays empty until it is written.
        popup._skillLevelUpPackage1 = ShopPackages.SkillLevelUp<SkillLevelUpPackage1>(list.Transform, [(eASSET.SkillStone, 100), (eASSET.Gold, 50000)]);
        popup._skillLevelUpPackage2 = ShopPackages.SkillLevelUp<SkillLevelUpPackage2>(list.Transform, [(eASSET.SkillStone, 1000), (eASSET.Gold, 200000)]);
        return popup;
    }
}
