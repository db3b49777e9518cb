/*
 * Builds the panels where the player picks a skill or a card, and the templates for the offers
 * shown in them. Front fills the UI_Front's three fields. SkillChoice and CardChoice each put an
 * opener component on a full-size object and a hidden window from Modal beneath it; the opener
 * keeps a reference to the window's select component. Offers are not created here: the pools
 * receive one template per tier, and those templates share OfferCard for their base. CardChoice
 * also has pools for stat cards and for the small icons on a card.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The choice panels: skill offers, card offers and the stat cards among them.</summary>
public static partial class BattleScreenTemplates
{
    public static void Front(UI_Front front)
    {
        var t = front.Transform;
        front.SkillSelectPanel = SkillChoice(t);
        front.CardSelectPanel = CardChoice(t);
        front._detailPopup = Details(t);
    }

    /// <summary>
    /// Leaves the window active; the callers finish it and then hide it. The header starts in the
    /// first tier's colour.
    /// </summary>
    private static (SceneObject Panel, UiText Header, UiImage HeaderImg, UiRect Offers, SceneObject Blind) Modal(string name, Transform parent)
    {
        var panel = Image(name, parent, new Vector2(1080, 2160), default, Dim, true);
        var headerImg = Image("Header", panel.Transform, new Vector2(780, 130), new Vector2(0, 520), TierPanel[0], false, "PanelDark");
        var header = Label("HeaderText", headerImg.Transform, new Vector2(740, 110), default, 60);
        // Three cards fit: 3 x 320 + 2 x 20 = 1000 of 1040. A fourth would need 1340.
        var offers = Ui.Rect("Offers", panel.Transform, new Vector2(1040, 580), new Vector2(0, 60));
        var row = offers.SceneObject.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        // A transparent cover over the whole window, off at first. It has to stay the last child
        // to lie over the rest, so anything added to the window later needs it moved to the end
        // again.
        var blind = Image("Blind", panel.Transform, new Vector2(1080, 2160), default, Clear, true);
        blind.SceneObject.SetActive(false);
        return (panel.SceneObject, header, headerImg, offers, blind.SceneObject);
    }

    /// <summary>
    /// Returns a new array on each call, so the two select windows do not share one.
    /// </summary>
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
        // The tier is built into a template's colours and name, so each tier needs its own.
        pool._origin = [SkillOffer(eTIER.D), SkillOffer(eTIER.C), SkillOffer(eTIER.B), SkillOffer(eTIER.A)];
        select._pool = pool;
        select._blind = blind;

        var refresh = Button("RefreshButton", panel.Transform, new Vector2(420, 110), new Vector2(0, -330), Color.White, "ButtonBlue");
        Label("Label", refresh.Transform, new Vector2(400, 100), default, 40, Terms.Get("새로고침 (광고)"));
        opener._refreshBtn = refresh.SceneObject;
        // The refresh button was added after the cover and would otherwise lie above it.
        blind.Transform.SetAsLastSibling();
        opener._skillSelect = select;
        // Hides only the inner window. The opener's object stays active and can turn the window
        // on.
        panel.SetActive(false);
        return opener;
    }

    /// <summary>
    /// Adds the rect and the background image itself, so it needs an object without them and comes
    /// first in each offer. The stripe ends at 266 + 6 = 272, 8 below the card's top edge.
    /// </summary>
    private static UiImage OfferCard(SceneObject o, eTIER tier)
    {
        o.AddComponent<UiRect>().SizeDelta = new Vector2(320, 560);
        var back = o.AddComponent<UiImage>();
        back.Color = TierPanel[(int)tier];
        back.Sprite = new Sprite("PanelDark");
        Image("TierStripe", o.Transform, new Vector2(300, 12), new Vector2(0, 266), Util.GetTierColor(tier));
        return back;
    }

    /// <summary>
    /// The contents run down in bands without overlap: icon 235 to 85, header 75 to 5, level 4 to
    /// -40, description -45 to -255. The flash is added last, to cover them.
    /// </summary>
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
        // Cards come only in tiers B and A; the stat pool below covers D and C.
        pool._origin = [CardOffer(eTIER.B), CardOffer(eTIER.A)];
        select._pool = pool;
        // The holder hangs off the window and not off the row of offers, where the layout would
        // give it a place like a card.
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
        // Without a level line the description starts higher, at y 5, and ends at -225 to leave
        // room for the icon row.
        obj._descriptionTxt = Label("Description", o.Transform, new Vector2(290, 230), new Vector2(0, -110), 28);
        // Empty at build time. With icons of 52 and gaps of 6, five take 284 of the 300 width; six
        // would need 342.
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
        // The four icons lie on the same spot and start active, so StatSelectObj has to leave only
        // one showing. One index ties together icon, colour and term, so keep those arrays in the
        // same order and at least four long.
        for (int i = 0; i < 4; i++)
        {
            var icon = Image("Icon" + i, o.Transform, new Vector2(150, 150), new Vector2(0, 160), StatColors[i], false, "Circle");
            Label("Label", icon.Transform, new Vector2(140, 80), default, 29, Terms.Get(StatTerms[i]), color: Color.FromBytes(30, 30, 40));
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
        // Keeps the small icon from being a tap target of its own on top of the card.
        img.RaycastTarget = false;
        o.AddComponent<CardChildObj>()._iconImg = img;
        return o;
    });
}
