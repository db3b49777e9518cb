using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The two rewards of the battlefield on the front bar: the boss reward dice and the card carrier's offer.</summary>
public static partial class BattleScreenTemplates
{
    private static readonly Color RewardCover = new(0f, 0f, 0f, 0.78f);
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
        dice._countTxt = Label("Count", t, new Vector2(900, 60), new Vector2(0, 690), 40, color: Color.FromBytes(255, 235, 4));
        var rows = new UiText[BossReward_Dice.EntryCount];
        var marks = new SceneObject[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var back = Image("Row" + i, t, new Vector2(940, RowHeight - 14), new Vector2(0, 560 - i * RowHeight), Dark, false, "PanelDark");
            rows[i] = Label("Text", back.Transform, new Vector2(760, RowHeight - 24), new Vector2(-70, 0), 38);
            rows[i].RichText = true;
            var mark = Image("Kept", back.Transform, new Vector2(120, 56), new Vector2(390, 0), Color.FromBytes(60, 170, 80), false, "Badge");
            Label("Label", mark.Transform, new Vector2(110, 50), default, 30, Terms.Get("선택됨"), bold: true);
            marks[i] = mark.SceneObject;
        }
        dice._rowTxts = rows;
        dice._keptMarks = marks;
        Label("Hint", t, new Vector2(900, 60), new Vector2(0, -390), 34, Terms.Get("보스 보상 안내"), color: Color.FromBytes(220, 220, 230));
        var ok = Button("OkButton", t, new Vector2(420, 130), new Vector2(0, -520), Color.White, "ButtonBlue");
        Label("Label", ok.Transform, new Vector2(400, 110), default, 54, Terms.Get("확인"), bold: true);
        ok.OnClick.AddListener(dice.OnClickGet);
        return dice;
    }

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
        var get = Button("GetButton", t, new Vector2(380, 130), new Vector2(-210, -520), Color.White, "ButtonBlue");
        Label("Label", get.Transform, new Vector2(360, 110), default, 54, Terms.Get("확인"), bold: true);
        var pass = Button("PassButton", t, new Vector2(380, 130), new Vector2(210, -520), Color.White, "ButtonGray");
        Label("Label", pass.Transform, new Vector2(360, 110), default, 54, Terms.Get("취소"), bold: true);
        offer._getBtn = get.SceneObject;
        offer._passBtn = pass.SceneObject;
        return offer;
    }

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
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 170);
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        card.SceneObject.SetActive(false);
        return card;
    }
}
