using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The lobby's reward screens: the reward panel and the coin fly-in of the front layer, and the level-up popup of the
/// popup layer, each built under the layer given (laid out for the 1080 x 2160 reference screen). The reward rows are
/// the result panels' entries.
/// </summary>
public static class RewardPanelTemplates
{
    // the window in the panel art's own colour, so it stands out from the dim; its inner areas darker
    private static readonly Color WindowColour = Color.White;
    private static readonly Color AreaColour = new(0.55f, 0.55f, 0.62f, 1f);
    private static readonly Color Gold = Color.FromBytes(255, 215, 90);
    private static readonly Color Soft = Color.FromBytes(215, 215, 230);

    public const string TitleTerm = "획득 보상";
    public const string LevelUpTerm = "레벨 업!";
    public const float CoinSize = 96f;
    /// <summary>The rows' amounts: the lobby writes nothing below 36 units (15 pixels on the starting window).</summary>
    public const float AmountSize = 38f;
    /// <summary>Four rows to a line, wide enough for a seven-figure amount at that size.</summary>
    public const float CellWidth = 200f;

    /// <summary>The reward panel: a live holder whose dimmed window shows the queued rows and the close button.</summary>
    public static RewardPanel RewardPanel(Transform front)
    {
        var holder = UiBuild.Stretch("RewardPanel", front);
        var panel = holder.SceneObject.AddComponent<RewardPanel>();
        var cover = UiBuild.Cover("Panel", holder.Transform, UiArt.BlindDim, active: false);
        panel._panelObj = cover.SceneObject;
        var window = Image("Window", cover.Transform, new Vector2(940, 1040), new Vector2(0, 40), WindowColour, true, "PanelDark");
        UiBuild.Label("Title", window.Transform, new Vector2(840, 110), new Vector2(0, 425), 68, Terms.Get(TitleTerm), color: Gold, bold: true);
        panel._pool = RowArea(window.Transform, new Vector2(0, 20), new Vector2(880, 640),
            [BattleScreenTemplates.AssetEntry(AmountSize, CellWidth - 8), BattleScreenTemplates.RuneEntry(), BattleScreenTemplates.CharacterEntry(AmountSize, CellWidth - 8)]);
        var (close, _) = UiBuild.Button("CloseButton", window.Transform, new Vector2(420, 130), new Vector2(0, -410), UiArt.ButtonOk, Terms.Get(PopupMgr.OkTerm), 54);
        close.OnClick.AddListener(panel.OnClickClose);
        return panel;
    }

    /// <summary>The coin fly-in: a pool of coins at the screen's centre, drawn over the reward panel.</summary>
    public static RewardEffect RewardEffect(Transform front)
    {
        // made off and switched on once filled: the pool sizes itself from its templates when it starts
        var o = new SceneObject("RewardEffect", front, false);
        o.AddComponent<UiRect>().SizeDelta = Vector2.Zero;
        var effect = o.AddComponent<RewardEffect>();
        var pool = o.AddComponent<RewardEffectObjPool>();
        pool._origin = [Coin()];
        effect._pool = pool;
        o.SetActive(true);
        return effect;
    }

    public static Template Coin() => new("RewardEffectObj", () =>
    {
        var o = new SceneObject("RewardEffectObj");
        o.AddComponent<UiRect>().SizeDelta = new Vector2(CoinSize, CoinSize);
        var icon = o.AddComponent<UiImage>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var coin = o.AddComponent<RewardEffectObj>();
        coin._icon = icon;
        coin._tween = o.AddComponent<Tweener>();
        return o;
    });

    /// <summary>The level-up popup: crown, header, level, the attack and castle gain, the reward rows and the close.</summary>
    public static LevelUpRewardPopup LevelUpRewardPopup(Transform parent)
    {
        var holder = UiBuild.Stretch("LevelUpRewardPopup", parent);
        var popup = holder.SceneObject.AddComponent<LevelUpRewardPopup>();
        var cover = UiBuild.Cover("Panel", holder.Transform, UiArt.BlindDim, active: false);
        popup._panelObj = cover.SceneObject;
        var window = Image("Window", cover.Transform, new Vector2(960, 1460), new Vector2(0, 20), WindowColour, true, "PanelDark");
        var t = window.Transform;

        popup._crownObj = Image("Crown", t, new Vector2(240, 240), new Vector2(0, 690), Gold, false, "Spark").SceneObject;
        popup._headerObj = UiBuild.Label("Header", t, new Vector2(860, 130), new Vector2(0, 520), 92, Terms.Get(LevelUpTerm), color: Gold, bold: true).SceneObject;

        var level = Image("LevelObj", t, new Vector2(380, 130), new Vector2(0, 360), AreaColour, false, "PanelDark");
        popup._levelObj = level.SceneObject;
        popup._levelTxt = UiBuild.Label("Level", level.Transform, new Vector2(350, 110), Vector2.Zero, 72, "", color: Color.White, bold: true);

        popup._statTxt = UiBuild.Label("Stat", t, new Vector2(820, 170), new Vector2(0, 185), 52, "", color: Color.White, bold: true);

        var list = Image("RewardList", t, new Vector2(900, 560), new Vector2(0, -200), AreaColour, false, "PanelDark");
        popup._rewardListObj = list.SceneObject;
        UiBuild.Label("Title", list.Transform, new Vector2(500, 60), new Vector2(-160, 244), 40, Terms.Get(TitleTerm), UiAlignment.MiddleLeft, Soft);
        popup._pool = RowArea(list.Transform, new Vector2(0, -30), new Vector2(880, 470), [BattleScreenTemplates.AssetEntry(AmountSize, CellWidth - 8)]);
        var tween = popup._pool.SceneObject.AddComponent<UI_Tweener>();
        tween.Type = UI_Tweener.eTWEENTYPE.Scale;
        tween.From = new Vector3(0.85f, 0.85f, 1f);
        tween.To = Vector3.One;
        tween.Duration = 0.2f;
        popup._rewardListTween = tween;

        var closeObj = Ui.Rect("CloseObj", t, new Vector2(440, 140), new Vector2(0, -620));
        popup._closeObj = closeObj.SceneObject;
        var (close, _) = UiBuild.Button("CloseButton", closeObj.Transform, new Vector2(420, 130), Vector2.Zero, UiArt.ButtonOk, Terms.Get(PopupMgr.OkTerm), 54);
        close.OnClick.AddListener(popup.OnClickClose);
        popup._closeBtn = close;
        return popup;
    }

    // a clipped, scrolling grid of reward rows, four to a line; the pool sits on the grid
    private static RewardObjPool RowArea(Transform parent, Vector2 position, Vector2 size, Template[] rows)
    {
        var view = Ui.Rect("Viewport", parent, size, position);
        view.ClipsChildren = true;
        Image("ViewBack", view.Transform, size, default, new Color(0f, 0f, 0f, 0.01f), true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(size.X - 20, size.Y));
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = new Vector2(0, -10);
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(CellWidth, 170);
        grid.Spacing = new Vector2(16, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = UiAlignment.UpperCenter;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        view.SceneObject.AddComponent<UiScrollView>().Content = content;
        var pool = content.SceneObject.AddComponent<RewardObjPool>();
        pool._origin = rows;
        return pool;
    }

    private static UiImage Image(string name, Transform parent, Vector2 size, Vector2 position, Color colour, bool raycast = false, string? sprite = null)
    {
        var img = Ui.Image(name, parent, size, position, colour);
        img.RaycastTarget = raycast;
        if (sprite != null) img.Sprite = new Sprite(sprite);
        return img;
    }
}
