/*
 * Builds the battle screen's bottom bar and returns its UI_Bottom with the parts wired into its
 * fields. Bottom lays out the machine first, then the spin button with its price and badges, the
 * coin line, the tier banners, the gold pool and the artifacts. MachineSlot makes one slot of the
 * machine's grid, and SlotEffect one template of its effect pool. Parts that show only at times,
 * such as the free count and the banners, are created here and left inactive. Draw order follows
 * creation order, so moving a step can put a plate over a text.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The bottom bar: the spin machine, the spin button, coins and the tier banners.</summary>
public static partial class BattleScreenTemplates
{
    public static UI_Bottom Bottom(Transform root)
    {
        var bottom = Full("UI_Bottom", root).SceneObject.AddComponent<UI_Bottom>();
        var t = bottom.Transform;
        Image("BottomBack", t, new Vector2(1080, BottomBarHeight), new Vector2(0, BottomBarY), Dark);

        var machineRect = Ui.Rect("Machine", t, new Vector2(380, 230), new Vector2(-250, BottomBarY));
        var grid = Ui.Rect("Grid", machineRect.Transform, new Vector2(380, 230));
        var slots = new Machine_Slot[Machine.SlotCount];
        // Three slots to a row: index 0 to 2 at y = 58, later ones at -58. Index 4 has 4 % 3 = 1
        // and lands at (0, -58). The formula has room for six, since index 6 would fall on index
        // 3.
        for (int i = 0; i < Machine.SlotCount; i++)
            slots[i] = MachineSlot(i, grid.Transform, new Vector2(-125 + (i % 3) * 125, i < 3 ? 58 : -58));
        var effects = new SceneObject("EffectPool", machineRect.Transform).AddComponent<ComponentPool>();
        // The order counts: 0 to 3 take the tier colours and 4 the grey one, as SlotEffect decides
        // from the index.
        effects._origin = [SlotEffect(0), SlotEffect(1), SlotEffect(2), SlotEffect(3), SlotEffect(4)];
        var gridTween = Tween<Tweener>(grid.SceneObject, Pop());
        gridTween.From = Vector3.One;
        gridTween.To = new Vector3(1.05f);
        gridTween.Duration = 0.2f;
        var machine = machineRect.SceneObject.AddComponent<Machine>();
        machine.EffectPool = effects;
        machine._gridTween = gridTween;
        bottom.Machine = machine;
        // The slots are built before the Machine component exists, so their link back to it is
        // filled in here.
        foreach (var s in slots) s._machine = machine;

        // Fits in the strip left of the machine, which starts at -250 - 190 = -440, while this
        // text ends at -492 + 45 = -447.
        Label("SlotLevelCaption", t, new Vector2(90, 40), new Vector2(-492, BottomBarY + 24), 29, "Lv.");
        bottom._slotLevelTxt = Label("SlotLevelText", t, new Vector2(90, 50), new Vector2(-492, BottomBarY - 20), 36, "1", bold: true);

        // Created before the button on the same centre, 24 wider and 22 higher, so what shows of
        // it is a rim of 12 and 11 units around the button.
        var glow = Image("EnableNotice", t, new Vector2(444, 182), new Vector2(230, -990), new Color(1f, 0.9f, 0.3f, 0.45f), false, "Button");
        bottom._enableNotice = glow.SceneObject;
        var spin = Button("SpinButton", t, new Vector2(420, 160), new Vector2(230, -990), Color.White);
        bottom._spinBtn = spin;
        bottom._enableTween = Tween<Tweener>(spin.SceneObject);
        // the greying lies under the writing, which stays readable on a button that cannot spin
        var cover = Image("Disable", spin.Transform, new Vector2(420, 160), default, new Color(0.15f, 0.15f, 0.15f, 0.4f));
        bottom._disableObj = cover.SceneObject;
        Label("Label", spin.Transform, new Vector2(400, 70), new Vector2(0, 32), 54, Terms.Get("뽑기"), color: Color.FromBytes(60, 25, 0), bold: true);
        // the price sits on a dark plate: it is white, or red when the coins do not reach it
        Image("CostBack", spin.Transform, new Vector2(300, 60), new Vector2(10, -38), Color.White, false, "PanelDark");
        // The minus is a label of its own, and its object is what the bar keeps, so it can be
        // hidden apart from the price.
        var minus = Label("Minus", spin.Transform, new Vector2(40, 50), new Vector2(-104, -38), 40, "-");
        bottom._minusCount = minus.SceneObject;
        Image("CoinIcon", spin.Transform, new Vector2(44, 44), new Vector2(-60, -38), Color.White, false, "Coin");
        bottom._costTxt = Label("CostText", spin.Transform, new Vector2(160, 58), new Vector2(66, -38), 46, "", UiAlignment.MiddleLeft, bold: true);

        // Straddles the button's top edge, which is at -990 + 80 = -910: the badge reaches from
        // -946 to -890.
        var free = Image("Free", t, new Vector2(120, 56), new Vector2(400, -918), Color.FromBytes(230, 60, 60), false, "Badge");
        bottom._freeCountTxt = Label("Count", free.Transform, new Vector2(110, 50), default, 34);
        bottom._freeObj = free.SceneObject;
        free.SceneObject.SetActive(false);
        var hero = Image("HeroSlot", t, new Vector2(250, 46), new Vector2(120, -918), TierPanel[2], false, "PanelDark");
        bottom._heroCount = Label("Count", hero.Transform, new Vector2(240, 42), default, 28);
        bottom._heroslotCount = hero.SceneObject;
        hero.SceneObject.SetActive(false);

        // Stands between the machine, which ends at -60, and the spin button, which starts at 230
        // - 210 = 20.
        var arrow = Label("NoticeArrow", t, new Vector2(60, 80), new Vector2(-8, -990), 56, "▶");
        arrow.Color = Color.FromBytes(255, 220, 90);
        bottom._noticeArrow = arrow.SceneObject;
        arrow.SceneObject.SetActive(false);

        Image("CoinBack", t, new Vector2(420, 50), new Vector2(230, -874), new Color(0f, 0f, 0f, 0.35f), false, "PanelDark");
        Image("CoinIcon", t, new Vector2(40, 40), new Vector2(80, -874), Color.White, false, "Coin");
        bottom._goldTxt = Label("CoinText", t, new Vector2(260, 46), new Vector2(240, -874), 38, "", UiAlignment.MiddleLeft);

        bottom._heroResultObj = Banner("HeroResult", t, Terms.Get("Tier_B"), TierPanel[2], Util.GetTierColor(eTIER.B));
        // Created ahead of the legend banner so that the plate lies over it; at 1080 by 260
        // against 760 by 170 it shows all round. It is not a child of the banner, so each has to
        // be switched by itself.
        bottom._legendResultObj2 = Image("LegendGlow", t, new Vector2(1080, 260), new Vector2(0, 200), new Color(1f, 0.85f, 0.3f, 0.3f)).SceneObject;
        bottom._legendResultObj2.SetActive(false);
        bottom._legendResultObj = Banner("LegendResult", t, Terms.Get("Tier_A"), TierPanel[3], Util.GetTierColor(eTIER.A));

        var gold = Ui.Rect("GoldPool", t, new Vector2(300, 60), new Vector2(230, -820));
        bottom.GoldPool = gold.SceneObject.AddComponent<GoldPool>();
        bottom.GoldPool._origin = [GoldText()];
        Extras(bottom);
        // The four artifacts stand 220 apart and even about the centre: -330, -110, 110 and 330.
        bottom.SupplyBox = Artifact("SupplyBox", t, new Vector2(-330, -560));
        bottom.PigBank = Artifact("PigBank", t, new Vector2(-110, -560));
        bottom.GoldBag = Artifact("GoldBag", t, new Vector2(110, -560));
        bottom.LootPouch = Artifact("LootPouch", t, new Vector2(330, -560));
        return bottom;
    }

    /// <summary>
    /// The text is a child of the plate, so switching the returned object shows or hides both. The
    /// two banners share one place, so they overlap if both are on.
    /// </summary>
    private static SceneObject Banner(string name, Transform parent, string text, Color back, Color textColour)
    {
        var plate = Image(name, parent, new Vector2(760, 170), new Vector2(0, 200), back, false, "PanelDark");
        var label = Label("Text", plate.Transform, new Vector2(720, 150), default, 96, text);
        label.Color = textColour;
        label.Bold = true;
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }

    /// <summary>
    /// Kept in the same order as ResultTerms: Bolt goes with 스킬, Panel with 카드, Coin with 코인. A
    /// further result needs an entry in both arrays, in the sprite list in MachineSlot and in the
    /// upper bound in ResultTerm.
    /// </summary>
    private static readonly string[] ResultSprites = ["Bolt", "Panel", "Coin"];
    private static readonly string[] ResultTerms = ["스킬", "카드", "코인"];

    private static Machine_Slot MachineSlot(int index, Transform parent, Vector2 position)
    {
        var root = Ui.Rect("Slot" + index, parent, new Vector2(112, 112), position);
        var slot = root.SceneObject.AddComponent<Machine_Slot>();
        // The two tweens sit on nested objects: this one carries the whole slot with its lit
        // frame, the one on Inner only the contents, so both can run at once without writing to
        // the same transform.
        slot._tween = Tween<Tweener>(root.SceneObject, Pop());
        // Created before Inner and 12 units larger, so it shows as a rim of 6 around the slot.
        var lit = Image("Enable", root.Transform, new Vector2(124, 124), default, new Color(1f, 0.95f, 0.6f, 0.9f), false, "Button");
        lit.SceneObject.SetActive(false);
        slot._enableObj = lit.SceneObject;
        var inner = Ui.Rect("Inner", root.Transform, new Vector2(112, 112));
        slot._childTween = Tween<Tweener>(inner.SceneObject);
        slot._tierImg = Image("Tier", inner.Transform, new Vector2(112, 112), default, new Color(0.25f, 0.25f, 0.3f, 1f), false, "PanelDark");
        var result = Image("Result", inner.Transform, new Vector2(62, 62), new Vector2(0, 16), Color.White, false, ResultSprites[0]);
        slot._resultImg = result;
        slot._resultSpr = [new Sprite(ResultSprites[0]), new Sprite(ResultSprites[1]), new Sprite(ResultSprites[2])];
        // A child of the result picture, so it hides with it. Its centre falls at 16 - 51 = -35 in
        // the slot and its lower edge at -53, just inside the slot's edge at -56.
        slot._resultCaption = Label("Caption", result.Transform, new Vector2(110, 36), new Vector2(0, -51), 29);
        result.SceneObject.SetActive(false); // an empty slot until the first spin
        var spinning = Image("SpinEffect", inner.Transform, new Vector2(80, 80), default, new Color(1f, 1f, 1f, 0.8f), false, "Spark");
        spinning.SceneObject.SetActive(false);
        slot._spinEffect = spinning.SceneObject;
        // Comes last, when the slot's tweens, pictures and spin effect are already in their
        // fields.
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
        // Keeps the effect out of tap tests, so it does not swallow a tap on what lies under it.
        img.RaycastTarget = false;
        // Index 0 to 3 is cast to eTIER for its colour; 4 and above gets the grey. Only the red,
        // green and blue are carried over, and the alpha is 0.7 for both cases.
        var c = index < 4 ? Util.GetTierColor((eTIER)index) : new Color(0.5f, 0.5f, 0.5f, 1f);
        img.Color = new Color(c.R, c.G, c.B, 0.7f);
        o.AddComponent<ActiveOffTimer>()._time = 0.4f;
        return o;
    });
}
