/*
 * Builds package cards on one shared frame. MakeCard lays out the plate, title and buy button,
 * ties the button to the new card component and returns the card with its transform; the public
 * builders then place content slots at fixed offsets on it. Starter and ArtifactKey make their
 * slots tappable, while Vip and SkillLevelUp only show them.
 */
using System.Numerics;
using static Castlespin.Game.LobbyKit;

namespace Castlespin.Game;

/// <summary>The package cards: the two of the shop tab, the four of the VIP popup and the two skill level-up cards.
/// Each shows what its package holds; the buy label is the card's.</summary>
public static class ShopPackages
{
    private static readonly Vector2 CardSize = new(1000, 340);

    /// <summary>
    /// Title and button follow the size: at 1000 x 340 the button sits at (340, -80), and its right
    /// edge, 340 + 135 = 475, stays inside the half width of 500.
    /// </summary>
    private static (T Card, Transform Back) MakeCard<T>(Transform parent, string title, Vector2 size) where T : PackageCard, new()
    {
        var back = Img(typeof(T).Name, parent, size, Vector2.Zero, Color.FromBytes(62, 50, 92), "PanelDark", raycast: true);
        // Added before the button, which takes the card's OnClickPurchase as its handler.
        var card = back.SceneObject.AddComponent<T>();
        Txt("Title", back.Transform, new Vector2(size.X - 60, 64), new Vector2(0, size.Y / 2 - 48), 46, title, UiAlignment.MiddleLeft, Gold, true);
        var (buy, label) = Btn("BuyButton", back.Transform, new Vector2(270, 120), new Vector2(size.X / 2 - 160, -size.Y / 2 + 90), "Button", "", card.OnClickPurchase, 42);
        label.Color = Color.White;
        buy.GetComponent<UiImage>()!.Color = Color.FromBytes(60, 60, 70);
        card._costTxt = label;
        return (card, back.Transform);
    }

    public static StarterPacakge Starter(Transform parent)
    {
        var (card, t) = MakeCard<StarterPacakge>(parent, Terms.Get("스타터 패키지"), CardSize);
        // Built by hand because Info takes an eASSET and this content is a skill.
        var skill = Img("Content_LightBeam", t, new Vector2(150, 170), new Vector2(-400, -40), Card, "PanelDark", raycast: true);
        Icon("Icon", skill.Transform, 110, new Vector2(0, 18), SpriteKeys.Skill(eSKILL.LightBeam));
        Txt("Amount", skill.Transform, new Vector2(146, 44), new Vector2(0, -61), 32, "x1", bold: true);
        skill.SceneObject.AddComponent<UiButton>().OnClick.AddListener(() => card.OnClickShowInfo(0));
        Info(t, new Vector2(-230, -40), eASSET.Gem, 1000, () => card.OnClickShowInfo(1));
        Info(t, new Vector2(-60, -40), eASSET.Gold, 10000, () => card.OnClickShowInfo(2));
        return card;
    }

    public static ArtifactKeyPackage ArtifactKey(Transform parent)
    {
        var (card, t) = MakeCard<ArtifactKeyPackage>(parent, Terms.Get("유물 열쇠 패키지"), CardSize);
        Info(t, new Vector2(-400, -40), eASSET.ArtifactKey, 10, card.OnClickShowInfo);
        Info(t, new Vector2(-230, -40), eASSET.Gem, 1000, card.OnClickShowInfo2);
        return card;
    }

    private static void Info(Transform parent, Vector2 position, eASSET asset, int amount, Action onClick)
    {
        Content(parent, position, asset, amount);
        // The slot is found by name, so Content must run first, and two slots of one asset under
        // the same parent could not be told apart.
        var slot = parent.Find("Content_" + EnumName.Of(asset))!;
        slot.SceneObject.GetComponent<UiImage>()!.RaycastTarget = true;
        slot.SceneObject.AddComponent<UiButton>().OnClick.AddListener(onClick);
    }

    private static readonly Vector2 VipSize = new(880, 250);

    public static T Vip<T>(Transform parent, string title, string effect, (eASSET Asset, int Amount)[] contents) where T : PackageCard, new()
    {
        var (card, t) = MakeCard<T>(parent, title, VipSize);
        Txt("Effect", t, new Vector2(500, 56), new Vector2(-130, 30), 34, effect, UiAlignment.MiddleLeft, Soft);
        // Slots step 170 to the right: -350, -180, -10. A fourth at 160 would run into the buy
        // button, whose left edge is 280 - 135 = 145.
        for (int i = 0; i < contents.Length; i++) Content(t, new Vector2(-350 + 170 * i, -60), contents[i].Asset, contents[i].Amount, 70);
        return card;
    }

    public static T SkillLevelUp<T>(Transform parent, (eASSET Asset, int Amount)[] contents) where T : SkillLevelUpPackage, new()
    {
        var (card, t) = MakeCard<T>(parent, "", new Vector2(880, 330));
        // The title was made empty; the card gets its text object to fill in, so this name must
        // match the one in MakeCard.
        card._headerTxt = t.Find("Title")!.SceneObject.GetComponent<UiText>();
        for (int i = 0; i < contents.Length; i++) Content(t, new Vector2(-340 + 170 * i, -30), contents[i].Asset, contents[i].Amount);
        return card;
    }
}
