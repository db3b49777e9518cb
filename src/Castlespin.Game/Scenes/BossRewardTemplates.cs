/*
 * Builds the two reward panels of the front bar, both hidden at first, and stores them on the
 * UI_Front given to Rewards. BossDice lays out a count, a list fed by a pool of DiceEntry
 * templates, a hint and a confirm button. CarrierOffer holds a title and a card for each of two
 * tiers, made by Title and OfferCardOf, with the HP texts and two buttons. Each builder fills its
 * component's fields while it creates the children, and later children are drawn over earlier
 * ones, so the order of creation matters.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The two rewards of the battlefield on the front bar: the boss reward dice and the card carrier's offer.</summary>
public static partial class BattleScreenTemplates
{
    private static readonly Color RewardCover = new(0f, 0f, 0f, 0.78f);
    /// <summary>
    /// The pitch of the list, gap included: an entry is 150 - 14 = 136 high and the column puts 14
    /// between entries. That 14 is written out in the column's spacing and in DiceEntry, so change
    /// them together.
    /// </summary>
    private const float RowHeight = 150f;

    public static void Rewards(UI_Front front)
    {
        front.BossReward_Dice = BossDice(front.Transform);
        front.CardEnemyReward = CarrierOffer(front.Transform);
    }

    private static BossReward_Dice BossDice(Transform parent)
    {
        // the cover takes every tap, so nothing behind the dice can be pressed
        var cover = Cover("BossReward_Dice", parent, RewardCover, active: false);
        var dice = cover.SceneObject.AddComponent<BossReward_Dice>();
        var t = cover.Transform;
        var header = Image("Header", t, new Vector2(780, 130), new Vector2(0, 800), TierPanel[3], false, "PanelDark");
        Label("HeaderText", header.Transform, new Vector2(740, 110), default, 60, Terms.Get("보스 보상"), bold: true);
        dice._selectCountTxt = Label("Count", t, new Vector2(900, 60), new Vector2(0, 690), 40);
        // the entries stack down from under the count, in the order drawn
        var list = Ui.Rect("List", t, new Vector2(940, BossReward_Dice.EntryCount * RowHeight));
        // With the pivot on the list's top edge, 660 is where the first entry begins: the count's
        // centre at 690 less half its height of 60.
        list.AnchoredPosition = new Vector2(0, 660);
        list.Pivot = new Vector2(0.5f, 1f);
        var column = list.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 14;
        column.ChildAlignment = UiAlignment.UpperCenter;
        var pool = list.SceneObject.AddComponent<BossRewardObjPool>();
        // These are templates, not finished rows: DiceEntry only wraps a build function, and the
        // pool makes the rows from it.
        pool._origin = [DiceEntry(eTIER.D), DiceEntry(eTIER.C), DiceEntry(eTIER.B), DiceEntry(eTIER.A)];
        dice._pool = pool;
        Label("Hint", t, new Vector2(900, 60), new Vector2(0, -390), 34, Terms.Get("보스 보상 안내"), color: Color.FromBytes(220, 220, 230));
        var ok = Button("OkButton", t, new Vector2(420, 130), new Vector2(0, -520), Color.White, "ButtonGray");
        // Both looks fill the whole button and the dice holds both, so it can switch between them.
        // The label is created after them and stays on top of whichever one shows.
        var enable = Image("Enable", ok.Transform, new Vector2(420, 130), default, Color.White, false, "ButtonBlue");
        dice._enableObj = enable.SceneObject;
        dice._disableObj = Image("Disable", ok.Transform, new Vector2(420, 130), default, new Color(0.35f, 0.35f, 0.4f, 1f), false, "ButtonGray").SceneObject;
        Label("Label", ok.Transform, new Vector2(400, 110), default, 54, Terms.Get("확인"), bold: true);
        ok.OnClick.AddListener(dice.OnClickGet);
        return dice;
    }

    /// <summary>One entry of the dice: the row of its tier's colour, tapped to mark or unmark it.</summary>
    public static Template DiceEntry(eTIER tier) => new("BossRewardObj_" + tier, () =>
    {
        var o = new SceneObject("BossRewardObj_" + tier);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(940, RowHeight - 14);
        var back = o.AddComponent<UiImage>();
        back.Color = TierPanel[(int)tier];
        back.Sprite = new Sprite("PanelDark");
        // The row's back is what receives the tap, so the whole row answers and not just its icon
        // or texts.
        back.RaycastTarget = true;
        o.AddComponent<UiButton>();
        var entry = o.AddComponent<BossRewardObj>();
        // The row's left edge is at -470, so a stripe 12 wide centred on -458 sits 6 units inside
        // it.
        Image("TierStripe", o.Transform, new Vector2(12, RowHeight - 30), new Vector2(-458, 0), Util.GetTierColor(tier));
        entry._iconImg = Image("Icon", o.Transform, new Vector2(104, 104), new Vector2(-380, 0), Color.White);
        entry._headerTxt = Label("Header", o.Transform, new Vector2(520, 50), new Vector2(-50, 34), 36, align: UiAlignment.MiddleLeft, bold: true);
        entry._levelTxt = Label("Level", o.Transform, new Vector2(180, 50), new Vector2(320, 34), 32, color: Color.FromBytes(255, 230, 150));
        entry._levelTxt.RichText = true;
        entry._descriptionTxt = Label("Description", o.Transform, new Vector2(640, 80), new Vector2(0, -32), 30, align: UiAlignment.MiddleLeft);
        // the mark: a yellow border round the row and a badge
        var mark = Ui.Rect("Select", o.Transform, new Vector2(940, RowHeight - 14));
        var edge = Color.FromBytes(255, 235, 4);
        // Each strip is 6 thick and set in by 3, so the border's outer edge meets the row's: 136 /
        // 2 - 3 = 65 up and down, 940 / 2 - 3 = 467 to the sides. The 940 and 467 are plain
        // numbers and must follow if the row's width changes.
        Image("Top", mark.Transform, new Vector2(940, 6), new Vector2(0, (RowHeight - 14) / 2 - 3), edge);
        Image("Bottom", mark.Transform, new Vector2(940, 6), new Vector2(0, -(RowHeight - 14) / 2 + 3), edge);
        Image("Left", mark.Transform, new Vector2(6, RowHeight - 14), new Vector2(-467, 0), edge);
        Image("Right", mark.Transform, new Vector2(6, RowHeight - 14), new Vector2(467, 0), edge);
        var badge = Image("Badge", mark.Transform, new Vector2(120, 50), new Vector2(390, -34), Color.FromBytes(60, 170, 80), false, "Badge");
        Label("Label", badge.Transform, new Vector2(110, 44), default, 30, Terms.Get("선택됨"), bold: true);
        entry._selectObj = mark.SceneObject;
        // A new entry starts unmarked. Border and badge are children of this one object, so a
        // single switch shows or hides the whole mark.
        mark.SceneObject.SetActive(false);
        return o;
    });

    /// <summary>
    /// Both tiers are built up front, hidden and in the same place, so showing an offer means
    /// switching on one title and the card of the same tier; with both on they would cover each
    /// other.
    /// </summary>
    private static CardEnemyReward CarrierOffer(Transform parent)
    {
        var cover = Cover("CardEnemyReward", parent, RewardCover, active: false);
        var offer = cover.SceneObject.AddComponent<CardEnemyReward>();
        var t = cover.Transform;
        offer._heroTitle = Title("HeroTitle", t, eTIER.B);
        offer._legendTitle = Title("LegendTitle", t, eTIER.A);
        offer._heroCard = OfferCardOf(CardOffer(eTIER.B), t);
        offer._legendCard = OfferCardOf(CardOffer(eTIER.A), t);
        offer._currentHpTxt = Label("CurrentHp", t, new Vector2(900, 70), new Vector2(0, -250), 44);
        offer._removeHpTxt = Label("RemoveHp", t, new Vector2(940, 120), new Vector2(0, -350), 38, color: Color.FromBytes(255, 150, 140));
        // The two buttons mirror each other about the centre: 420 apart and 380 wide, which leaves
        // 40 between them.
        var get = Button("GetButton", t, new Vector2(380, 130), new Vector2(-210, -520), Color.White, "ButtonBlue");
        Label("Label", get.Transform, new Vector2(360, 110), default, 54, Terms.Get("확인"), bold: true);
        var pass = Button("PassButton", t, new Vector2(380, 130), new Vector2(210, -520), Color.White, "ButtonGray");
        // dark writing: white on the light grey button does not read
        Label("Label", pass.Transform, new Vector2(360, 110), default, 54, Terms.Get("취소"), color: UiArt.ButtonInk, bold: true);
        offer._getBtn = get.SceneObject;
        offer._passBtn = pass.SceneObject;
        return offer;
    }

    /// <summary>
    /// The term's key is put together from the tier's name, for example "Tier_B" for eTIER.B. The
    /// plate is returned inactive and hides its text with it.
    /// </summary>
    private static SceneObject Title(string name, Transform parent, eTIER tier)
    {
        var back = Image(name, parent, new Vector2(780, 130), new Vector2(0, 640), TierPanel[(int)tier], false, "PanelDark");
        var text = Label("Text", back.Transform, new Vector2(740, 110), default, 60, Terms.Get("Tier_" + EnumName.Of(tier)), bold: true);
        text.Color = Util.GetTierColor(tier);
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    // the card only shows the offer: taking it goes through the panel's button, which also takes the price
    private static CardSelectObj OfferCardOf(Template template, Transform parent)
    {
        var card = template.Make<CardSelectObj>(parent);
        // The card template's root must carry both a UiRect and a UiImage; without either one,
        // these lines end in a null reference.
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 170);
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        card.SceneObject.SetActive(false);
        return card;
    }
}
