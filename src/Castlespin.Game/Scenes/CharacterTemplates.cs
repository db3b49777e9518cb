/*
 * Builds the hero screens in code and fills the fields of the components that drive them. TileLook
 * draws one hero tile and serves two users: the Tile template, whose copies can be tapped, and the
 * info popup, which shows a single tile that cannot. BuildPanel makes the detail area and an empty
 * grid, then hands the panel that grid and the Tile template. BuildInfoPopup and BuildGetPopup put
 * their content inside a common dialog. Texts made with an empty string are left for the
 * components to fill.
 */
using System.Numerics;
using static Castlespin.Game.LobbyLook;

namespace Castlespin.Game;

/// <summary>The heroes overlay, its tile and the two hero popups, laid out for the 1080 x 2160 reference screen.</summary>
internal static class CharacterLook
{
    /// <summary>
    /// These constants are keys for Terms.Get, not finished captions; the build methods look them
    /// up when they run.
    /// </summary>
    public const string UnlockTerm = "영웅 획득";
    public const string EquipTerm = "장착";
    public const string UpgradeTerm = "강화하기";
    public const string ShopTerm = "상점";
    public const string SkillLockTerm = "스킬 필요";
    public const string StepTitleTerm = "레벨 효과";
    public const string GotTerm = "영웅 획득!";

    /// <summary>
    /// Four colours to match the four entries of _tierBG. The same array goes to each tile, so
    /// treat it as read-only: a change made through one tile would show on the others.
    /// </summary>
    private static readonly Color[] TierFrames =
    [
        new(0.55f, 0.55f, 0.6f, 1f), new(0.25f, 0.45f, 0.95f, 1f), new(0.62f, 0.3f, 0.85f, 1f), new(0.9f, 0.7f, 0.2f, 1f),
    ];

    public static readonly Template Tile = new("CharacterObj", () =>
    {
        var o = new SceneObject("CharacterObj");
        TileLook(o.AddComponent<CharacterObj>(), tappable: true);
        return o;
    });

    /// <summary>
    /// Expects an object that carries a CharacterObj; the rect is added only if it is missing.
    /// Children are created from back to front, so their order decides what covers what.
    /// </summary>
    private static void TileLook(CharacterObj tile, bool tappable)
    {
        var o = tile.SceneObject;
        (o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>()).SizeDelta = new Vector2(230, 270);
        tile._windowImg = Img("Window", o.Transform, new Vector2(230, 270), Vector2.Zero, Color.White, "PanelDark", raycast: tappable);
        // The four backgrounds use the same sprite, so the tier is told apart by the colour of the
        // band and not by the window.
        tile._tierBG = [new Sprite("PanelDark"), new Sprite("PanelDark"), new Sprite("PanelDark"), new Sprite("PanelDark")];
        tile._tierBand = Img("TierBand", o.Transform, new Vector2(200, 12), new Vector2(0, 122), Color.White, "White");
        tile._tierColors = TierFrames;
        tile._iconImg = Img("Icon", o.Transform, new Vector2(160, 160), new Vector2(0, 36), Color.White);
        // Covers the whole tile but is created before the level and the gauge, so a locked tile
        // has a dimmed icon while those two stay bright.
        tile._lockObj = Img("Lock", o.Transform, new Vector2(230, 270), Vector2.Zero, new Color(0f, 0f, 0f, 0.45f), "PanelDark").SceneObject;
        tile._lockObj.SetActive(false);
        tile._levelTxt = Txt("Level", o.Transform, new Vector2(210, 44), new Vector2(0, -62), 34, "", color: Color.White, bold: true);
        var gaugeBack = Img("Gauge", o.Transform, new Vector2(200, 40), new Vector2(12, -106), new Color(0f, 0f, 0f, 0.85f), "PanelDark");
        var fill = Img("Fill", gaugeBack.Transform, new Vector2(200, 40), Vector2.Zero, new Color(0.12f, 0.45f, 0.2f, 1f), "White");
        // Anchor and pivot both sit at the middle of the left edge, so a narrower fill keeps its
        // left end in place. At a width of 100 out of 200 it covers the left half; with a centred
        // pivot it would shrink from both ends.
        fill.Rect.AnchorMin = fill.Rect.AnchorMax = new Vector2(0f, 0.5f);
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.AnchoredPosition = Vector2.Zero;
        var gauge = gaugeBack.SceneObject.AddComponent<SliceGaugeBar>();
        gauge._gageImg = fill;
        gauge._text = Txt("Text", gaugeBack.Transform, new Vector2(190, 38), Vector2.Zero, 29, "", color: Color.White, bold: true);
        tile._gaugeBar = gauge;
        // Created after the gauge to lie over its left end: the icon reaches x -71 and the gauge
        // starts at -88.
        tile._pieceIconImg = Img("PieceIcon", o.Transform, new Vector2(50, 50), new Vector2(-96, -106), Color.White);
        var equipped = Img("Equipped", o.Transform, new Vector2(170, 44), new Vector2(-24, 98), new Color(0.1f, 0.4f, 0.15f, 1f), "PanelDark");
        Txt("Text", equipped.Transform, new Vector2(166, 40), Vector2.Zero, 29, Terms.Get("장착중"), color: Color.White, bold: true);
        tile._equipped = equipped.SceneObject;
        tile._equipped.SetActive(false);
        // Despite the field's name, this holds what Dot returns, placed near the tile's top right
        // corner.
        tile._arrow = Dot(o.Transform, new Vector2(98, 118));
        // Eight units larger than the tile each way, which leaves a rim of 4 on each side around
        // the tinted face.
        var select = Img("Select", o.Transform, new Vector2(238, 278), Vector2.Zero, new Color(1f, 0.9f, 0.3f, 0.35f), "PanelDark");
        tile._selectObj = select.SceneObject;
        tile._selectObj.SetActive(false);
        // Goes with the raycast flag given to the window above: the window has to be a raycast
        // target for the tap to reach it.
        if (tappable) Tap(tile._windowImg.SceneObject, tile.OnClickCharacter);
    }

    /// <summary>
    /// Reuses a rect and an image already on the panel's object, but adds the children anew on each
    /// call, so run it once per panel. A rect that already exists keeps its layout and is not
    /// stretched.
    /// </summary>
    public static void BuildPanel(CharacterPanel panel)
    {
        // Held until the method returns, so the whole build happens inside the scope. The two
        // popup builders do the same.
        using var scope = GameLoop.Build();
        var root = panel.SceneObject;
        if (root.GetComponent<UiRect>() is null) root.AddComponent<UiRect>().Stretch();
        var dim = root.GetComponent<UiImage>() ?? root.AddComponent<UiImage>();
        dim.Color = new Color(0.08f, 0.08f, 0.12f, 0.97f);
        dim.RaycastTarget = true;
        var t = root.Transform;
        // Reaches from y 775 down to 135, and the grid below starts at 131. Only 4 units lie
        // between them, so making either taller means moving the other.
        var detail = Img("Detail", t, new Vector2(1040, 640), new Vector2(0, 455), Dark, "PanelDark", raycast: true);
        var (close, _) = UiBuild.Button("CloseButton", detail.Transform, new Vector2(96, 96), new Vector2(470, 270), UiArt.ButtonClose, "×", 64);
        close.OnClick.AddListener(panel.OnClickClose);
        var stage = Img("Stage", detail.Transform, new Vector2(400, 440), new Vector2(-290, 60), new Color(0.2f, 0.22f, 0.32f, 1f), "PanelDark");
        panel._characterImg = Img("Body", stage.Transform, new Vector2(340, 340), new Vector2(0, 20), Color.White);
        panel._weaponImg = Img("Weapon", stage.Transform, new Vector2(200, 200), new Vector2(110, -40), Color.White);
        panel._levelTxt = Txt("Level", stage.Transform, new Vector2(360, 50), new Vector2(0, -190), 38, "", color: Color.White, bold: true);
        panel._nameTxt = Txt("Name", detail.Transform, new Vector2(480, 70), new Vector2(230, 260), 54, "", UiAlignment.MiddleLeft, Color.White, true);
        var skill = Img("SkillSlot", detail.Transform, new Vector2(120, 120), new Vector2(20, 150), Color.White, UiArt.IconSlot);
        panel._skillImg = Img("SkillIcon", skill.Transform, new Vector2(100, 100), Vector2.Zero, Color.White);
        var skillLock = Img("SkillLock", skill.Transform, new Vector2(120, 120), Vector2.Zero, new Color(0f, 0f, 0f, 0.7f), "PanelDark");
        Txt("Text", skillLock.Transform, new Vector2(116, 80), Vector2.Zero, 29, Terms.Get(SkillLockTerm), color: Color.White, bold: true);
        panel._skillLockObj = skillLock.SceneObject;
        var value = Img("ValueButton", detail.Transform, new Vector2(400, 170), new Vector2(310, 130), new Color(0.2f, 0.22f, 0.32f, 1f), "PanelDark", raycast: true);
        panel._valueTxt = Txt("Value", value.Transform, new Vector2(380, 150), Vector2.Zero, 38, "", color: Color.White, bold: true);
        Tap(value.SceneObject, panel.OnClickEquipValuePopup);
        // Spans x 80 to 380 and so overlaps both the equip button (-25 to 195) and the upgrade
        // button (215 to 475). It takes the place of that pair; the panel switches them through
        // the stored objects.
        var (get, _) = Btn("GetButton", detail.Transform, new Vector2(300, 110), new Vector2(230, -50), "Button", Terms.Get(UnlockTerm), panel.OnClickGet, 42);
        panel._getBtn = get.SceneObject;
        var (equip, _) = Btn("EquipButton", detail.Transform, new Vector2(220, 110), new Vector2(85, -50), "ButtonBlue", Terms.Get(EquipTerm), panel.OnClickEquipped, 42);
        panel._equippedBtn = equip.SceneObject;
        var (upgrade, _) = Btn("UpgradeButton", detail.Transform, new Vector2(260, 130), new Vector2(345, -50), "Button", Terms.Get(UpgradeTerm), panel.OnClickUpgrade, 40);
        // Done before the cost text is added, so the search cannot land on that one. The caption
        // moves up to make room for the cost strip below it.
        upgrade.GetComponentInChildren<UiText>()!.Rect.AnchoredPosition = new Vector2(0, 20);
        var costBack = Img("CostBack", upgrade.Transform, new Vector2(236, 48), new Vector2(0, -30), new Color(0f, 0f, 0f, 0.7f), "PanelDark");
        panel._costTxt = Txt("Cost", costBack.Transform, new Vector2(230, 44), Vector2.Zero, 34, "", color: Color.White, bold: true);
        panel._upgradeBtn = upgrade.SceneObject;
        panel._disableObj = Img("Disable", upgrade.Transform, new Vector2(260, 130), Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 0.6f), "PanelDark", raycast: true).SceneObject;
        var (shop, _) = Btn("ShopButton", detail.Transform, new Vector2(240, 100), new Vector2(-290, -255), "ButtonGray", Terms.Get(ShopTerm), panel.OnClickGoShop, 40);
        // The panel has no field for this button. Its handler is already bound, so nothing more is
        // needed from it.
        _ = shop;
        // Rests at alpha 0, so it is invisible until the tween takes it from 0.8 back to 0.
        // Created last in the detail area to lie over everything there.
        var flash = Img("Flash", detail.Transform, new Vector2(1040, 640), Vector2.Zero, new Color(1f, 1f, 1f, 0f), "PanelDark");
        var tween = flash.SceneObject.AddComponent<ColorTweener>();
        tween.From = new Color(1f, 1f, 1f, 0.8f);
        tween.To = new Color(1f, 1f, 1f, 0f);
        tween.Duration = 0.4f;
        panel._whiteFlash = tween;

        // The height fits exactly three rows: 3 x 270 + 2 x 16 = 842. Four columns need 4 x 230 +
        // 3 x 20 = 980 of the 1040 width. A thirteenth hero starts a fourth row that runs past the
        // bottom edge.
        var grid = Ui.Rect("Grid", t, new Vector2(1040, 842), new Vector2(0, -290));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(230, 270);
        layout.Spacing = new Vector2(20, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        panel._grid = grid.Transform;
        panel._prefab = Tile;
    }

    public static void BuildInfoPopup(CharacterInfoPopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(940, 1100);
        var panel = Dialog(popup, size, Terms.Get(StepTitleTerm), out _);
        var tileObj = new SceneObject("CharacterObj", panel);
        var tile = tileObj.AddComponent<CharacterObj>();
        TileLook(tile, tappable: false);
        // These are hidden rather than left out, so the tile's fields still point to real objects
        // when its component uses them.
        tile._gaugeBar!.SceneObject.SetActive(false);
        tile._pieceIconImg!.SceneObject.SetActive(false);
        tile._levelTxt!.SceneObject.SetActive(false);
        // Has to follow TileLook, which creates the rect.
        tile.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-280, 280);
        popup._obj = tile;
        popup._nameTxt = Txt("Name", panel, new Vector2(460, 70), new Vector2(150, 300), 54, "", UiAlignment.MiddleLeft, Ink, true);
        popup._step = new CharacterLevelStep[3];
        // The rows centre on y 70, -95 and -260, which leaves 15 between them. The last one ends
        // at -335 and the button starts at -395, so a fourth row would run into it.
        for (int i = 0; i < 3; i++)
        {
            var back = Img("Step" + i, panel, new Vector2(860, 150), new Vector2(0, 70 - i * 165), Dark, "PanelDark");
            var step = back.SceneObject.AddComponent<CharacterLevelStep>();
            step._enableObj = Img("Enable", back.Transform, new Vector2(860, 150), Vector2.Zero, new Color(0.95f, 0.7f, 0.2f, 0.3f), "PanelDark").SceneObject;
            step._levelTxt = Txt("Level", back.Transform, new Vector2(170, 60), new Vector2(-320, 0), 42, "", color: Gold, bold: true);
            step._valueTxt = Txt("Value", back.Transform, new Vector2(620, 120), new Vector2(90, 0), 40, "", UiAlignment.MiddleLeft, Color.White, true);
            // Created after the texts so that it dims them, while the Enable tint comes before
            // them and stays behind.
            step._disableObj = Img("Disable", back.Transform, new Vector2(860, 150), Vector2.Zero, new Color(0.05f, 0.05f, 0.08f, 0.55f), "PanelDark").SceneObject;
            popup._step[i] = step;
        }
        Btn("OkButton", panel, new Vector2(380, 120), new Vector2(0, -455), UiArt.ButtonOk, Terms.Get("확인"), popup.OnClickClose, 46);
    }

    public static void BuildGetPopup(GetCharacterPopup popup)
    {
        using var scope = GameLoop.Build();
        var size = new Vector2(900, 1000);
        var panel = Dialog(popup, size, Terms.Get(GotTerm), out _);
        var stage = Img("Stage", panel, new Vector2(620, 620), new Vector2(0, 60), Dark, "PanelDark");
        popup._characterBody = Img("Body", stage.Transform, new Vector2(500, 500), Vector2.Zero, Color.White);
        // Created after the body, so the weapon lies over it. Its right edge, 170 + 130 = 300,
        // stays just inside the stage's 310.
        popup._characterWeapon = Img("Weapon", stage.Transform, new Vector2(260, 260), new Vector2(170, -100), Color.White);
        Btn("OkButton", panel, new Vector2(380, 120), new Vector2(0, -390), UiArt.ButtonOk, Terms.Get("확인"), popup.OnClickClose, 46);
    }
}
