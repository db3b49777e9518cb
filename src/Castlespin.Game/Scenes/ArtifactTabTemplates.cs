/*
 * Builds the artifact tab and its popups as scene objects and hands each component the objects it
 * will drive. Each public method makes a root, adds the component to it, lays out children at
 * fixed offsets, stores the changeable ones in the component's fields and returns the component.
 * Levels, counts and artifact names start blank or at the builder's default, because no save data
 * is read here. Buttons call methods of the component itself, so the component must be added
 * before them. Tiles are not built with the panel, which receives a template and the grid to put
 * them in.
 */
using System.Numerics;
using static Castlespin.Game.LobbyKit;

namespace Castlespin.Game;

/// <summary>The artifact tab, its tiles, and the artifact detail and acquisition popups.</summary>
public static class ArtifactTabTemplates
{
    /// <summary>
    /// Four columns of 236 with three gaps of 12 take 980 units, which fits the 1000-wide grid
    /// content. A wider tile has to be checked against that sum.
    /// </summary>
    public static readonly Vector2 TileSize = new(236, 290);

    /// <summary>
    /// Static fields initialise in the order they are written, so TileSize has its value before
    /// this template is created.
    /// </summary>
    public static readonly Template ArtifactTile = new("UI_Artifact", BuildTile);

    /// <summary>
    /// The root holds two complete faces, Locked and Unlocked, plus the name they share. The tile
    /// component receives both faces and can switch between them without rebuilding anything.
    /// </summary>
    private static SceneObject BuildTile()
    {
        var o = new SceneObject("UI_Artifact");
        o.AddComponent<UiRect>().SizeDelta = TileSize;
        var frame = o.AddComponent<UiImage>();
        frame.Sprite = new Sprite("PanelDark");
        frame.Color = Card;
        frame.RaycastTarget = true;
        var tile = o.AddComponent<UI_Artifact>();
        // The listener is bound to this tile instance, so each built tile reports its own click.
        o.AddComponent<UiButton>().OnClick.AddListener(tile.OnArtifactBtnClick);
        o.AddComponent<ButtonClick>();

        var locked = Ui.Rect("Locked", o.Transform, TileSize);
        // Both faces have their own icon image of the same size at the same spot, so the picture
        // does not jump when the tile changes face. Both images need a sprite.
        tile._iconImg_locked = Icon("Icon", locked.Transform, 100, new Vector2(0, 28));
        tile._iconImg_locked.Color = new Color(0.35f, 0.35f, 0.4f, 1f);
        Img("Shade", locked.Transform, TileSize - new Vector2(12, 12), Vector2.Zero, new Color(0f, 0f, 0f, 0.35f), "PanelDark");
        tile._locked = locked.SceneObject;

        var unlocked = Ui.Rect("Unlocked", o.Transform, TileSize);
        tile._iconImg_unlocked = Icon("Icon", unlocked.Transform, 100, new Vector2(0, 28));
        tile._lvTxt = Txt("Level", unlocked.Transform, new Vector2(150, 76), new Vector2(-30, 106), 32, "", bold: true);
        var (fill, label, _) = Gauge("Gauge", unlocked.Transform, new Vector2(210, 42), new Vector2(0, -116), 29);
        tile._gageImgRect = fill;
        // These two repeat the gauge's 210 x 42 size for the component that holds the fill. Change
        // them together with the Gauge call above, or the fill no longer matches its frame.
        tile._maxWidth = 210;
        tile._gageOriginHeight = 42;
        tile._cntTxt = label;
        var arrow = Img("UpArrow", unlocked.Transform, new Vector2(64, 64), new Vector2(88, 116), Color.FromBytes(90, 220, 110), "Circle");
        Txt("Up", arrow.Transform, new Vector2(60, 60), Vector2.Zero, 30, "UP", bold: true, color: UiArt.ButtonInk);
        tile._upArrow = arrow.SceneObject;
        tile._unlocked = unlocked.SceneObject;
        // A new tile starts on its locked face; the unlocked one stays hidden until something
        // activates it.
        unlocked.SceneObject.SetActive(false);

        // The name hangs on the root, not on a face, so it stays visible in both states.
        tile._nameTxt = Txt("Name", o.Transform, new Vector2(224, 72), new Vector2(0, -58), 31, bold: true);
        return o;
    }

    /// <summary>
    /// The panel is built inactive and has to be activated by its user. It returns with an empty
    /// grid, a summon button paid with keys and a second one for watching an ad.
    /// </summary>
    public static ArtifactPanel ArtifactPanel(Transform parent)
    {
        var root = UiBuild.Stretch("ArtifactPanel", parent, active: false);
        var panel = root.SceneObject.AddComponent<ArtifactPanel>();
        var back = Img("Back", root.Transform, new Vector2(1040, 1560), new Vector2(0, -40), Window, "PanelDark", raycast: true);
        var t = back.Transform;

        var view = Ui.Rect("Viewport", t, new Vector2(1010, 1220), new Vector2(0, 150));
        view.ClipsChildren = true;
        // Fills the viewport and takes raycasts, so a touch in the gaps between tiles still lands
        // inside the scroll view.
        Img("ViewBack", view.Transform, new Vector2(1010, 1220), Vector2.Zero, Clear, raycast: true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(1000, 1220));
        // Anchors and pivot sit at the top centre, so the content grows downwards as rows are
        // added and the first row keeps its place.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = TileSize;
        grid.Spacing = new Vector2(12, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = UiAlignment.UpperCenter;
        grid.Padding = new UiPadding(0, 0, 10, 10);
        // The height follows the rows and replaces the initial 1220. Three rows need 3 x 290 + 2 x
        // 14 + 20 padding = 918 and fit the view; five need 1526 and scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        view.SceneObject.AddComponent<UiScrollView>().Content = content;
        panel._grid = content.Transform;
        panel._prefab = ArtifactTile;

        var keySize = new Vector2(460, 170);
        // The button's own caption is left empty because its face carries two lines, the label
        // above and the key count below.
        var (key, _) = Btn("KeyButton", t, keySize, new Vector2(-240, -630), "Button", "", panel.OnClickMakeArtifact);
        Txt("Label", key.Transform, new Vector2(420, 60), new Vector2(0, 36), 42, Terms.Get("유물 소환"), color: UiArt.ButtonInk, bold: true);
        var keyBack = Img("KeyBack", key.Transform, new Vector2(260, 60), new Vector2(0, -36), new Color(0.1f, 0.08f, 0.12f, 0.9f), "PanelDark");
        Icon("Key", keyBack.Transform, 48, new Vector2(-90, 0), SpriteKeys.Asset(eASSET.ArtifactKey));
        panel._artifactKeyCnt = Txt("Count", keyBack.Transform, new Vector2(170, 56), new Vector2(25, 0), 38, "", bold: true);
        panel._noticeObj = Dot(key.Transform, keySize);

        var (ad, _) = Btn("AdButton", t, keySize, new Vector2(240, -630), "ButtonBlue", "", panel.OnClickShowAd);
        Txt("Label", ad.Transform, new Vector2(420, 60), new Vector2(0, 36), 42, Terms.Get("유물 소환"), bold: true);
        Txt("Ad", ad.Transform, new Vector2(420, 56), new Vector2(0, -36), 36, Terms.Get("광고 보기"), bold: true);
        // Has the size of the whole ad button, so it covers both captions while it is active. It
        // is built active, and the panel gets the object to toggle and the time text to fill.
        var block = Img("AdBlock", ad.Transform, keySize, Vector2.Zero, new Color(0.08f, 0.08f, 0.12f, 0.88f), "PanelDark", raycast: true);
        panel._adBlockTimeTxt = Txt("Time", block.Transform, new Vector2(420, 70), Vector2.Zero, 40, "", bold: true);
        panel._adBlockObj = block.SceneObject;
        return panel;
    }

    /// <summary>
    /// Shows one artifact in detail, with arrows to step to its neighbours and an upgrade button.
    /// The title is created empty and kept as the name field, so the heading is the artifact's
    /// name.
    /// </summary>
    public static ArtifactPopup ArtifactPopup(Transform parent)
    {
        var size = new Vector2(960, 1300);
        var (dim, window) = Frame("ArtifactPopup", parent, size);
        var popup = dim.SceneObject.AddComponent<ArtifactPopup>();
        popup._nameTxt = Title(window, size, "");
        CloseButton(window, size, popup.OnClickClose);
        var slot = Img("IconSlot", window, new Vector2(300, 300), new Vector2(0, 330), Card, "PanelDark");
        popup._iconImg = Icon("Icon", slot.Transform, 240, Vector2.Zero);
        popup._noneObj = Img("None", slot.Transform, new Vector2(300, 300), Vector2.Zero, new Color(0f, 0f, 0f, 0.55f), "PanelDark").SceneObject;
        popup._lvTxt = Txt("Level", window, new Vector2(400, 64), new Vector2(0, 130), 46, "", color: Gold, bold: true);
        var (fill, label, _) = Gauge("Gauge", window, new Vector2(560, 56), new Vector2(0, 50), 36);
        popup._gageImgRect = fill;
        popup._cntTxt = label;
        var arrow = Img("UpArrow", window, new Vector2(70, 70), new Vector2(320, 50), Color.FromBytes(90, 220, 110), "Circle");
        Txt("Up", arrow.Transform, new Vector2(64, 64), Vector2.Zero, 30, "UP", bold: true, color: UiArt.ButtonInk);
        popup._upArrow = arrow.SceneObject;
        var des = Img("DescriptionBack", window, new Vector2(860, 260), new Vector2(0, -150), Card, "PanelDark");
        popup._desTxt = Txt("Description", des.Transform, new Vector2(820, 230), Vector2.Zero, 40, "");

        // Centre line of the bottom buttons, measured up from the window's lower edge: -1300 / 2 +
        // 110 = -540. The cost plate at y + 120 = -420 has its lower edge at -452, 18 above the
        // upgrade button's top at -470.
        float y = -size.Y / 2 + 110;
        Btn("LeftButton", window, new Vector2(130, 130), new Vector2(-380, y), "ButtonGray", "<", popup.OnClickLeft, 60);
        Btn("RightButton", window, new Vector2(130, 130), new Vector2(380, y), "ButtonGray", ">", popup.OnClickRight, 60);
        var costBack = Img("CostBack", window, new Vector2(300, 64), new Vector2(0, y + 120), new Color(0.08f, 0.07f, 0.1f, 1f), "PanelDark");
        Icon("Gold", costBack.Transform, 48, new Vector2(-115, 0), SpriteKeys.Asset(eASSET.Gold));
        popup._costTxt = Txt("Cost", costBack.Transform, new Vector2(220, 58), new Vector2(25, 0), 38, "", bold: true);
        var (up, _) = Btn("UpgradeButton", window, new Vector2(460, 140), new Vector2(0, y), "Button", Terms.Get("강화하기"), popup.OnClickUpgrade, 48);
        // The shade matches the upgrade button's size exactly; resize both together or part of the
        // button stays uncovered.
        popup._disableObj = Img("Disable", up.Transform, new Vector2(460, 140), Vector2.Zero, new Color(0.2f, 0.2f, 0.2f, 0.6f), "PanelDark", raycast: true).SceneObject;
        popup._upgradeBtn = up.SceneObject;
        return popup;
    }

    /// <summary>
    /// Shown for an acquired artifact. Unlike the detail popup its title is a fixed term, so the
    /// artifact's name gets a label of its own under the icon.
    /// </summary>
    public static GetArtifactPopup GetArtifactPopup(Transform parent)
    {
        var size = new Vector2(800, 900);
        var (dim, window) = Frame("GetArtifactPopup", parent, size);
        var popup = dim.SceneObject.AddComponent<GetArtifactPopup>();
        Title(window, size, Terms.Get("유물 획득"));
        var slot = Img("IconSlot", window, new Vector2(260, 260), new Vector2(0, 150), Card, "PanelDark");
        popup._iconImg = Icon("Icon", slot.Transform, 210, Vector2.Zero);
        popup._nameTxt = Txt("Name", window, new Vector2(700, 64), new Vector2(0, -20), 46, "", bold: true);
        popup._lvTxt = Txt("Level", window, new Vector2(300, 56), new Vector2(-150, -100), 40, "", color: Gold, bold: true);
        var (fill, label, _) = Gauge("Gauge", window, new Vector2(420, 52), new Vector2(0, -170), 34);
        popup._gageImgRect = fill;
        popup._cntTxt = label;
        var arrow = Img("UpArrow", window, new Vector2(64, 64), new Vector2(250, -170), Color.FromBytes(90, 220, 110), "Circle");
        Txt("Up", arrow.Transform, new Vector2(60, 60), Vector2.Zero, 30, "UP", bold: true, color: UiArt.ButtonInk);
        popup._upArrow = arrow.SceneObject;
        // Works out to -900 / 2 + 100 = -350. The two 300-wide buttons at x -170 and 170 leave a
        // gap of 40 between them.
        float y = -size.Y / 2 + 100;
        Btn("InfoButton", window, new Vector2(300, 130), new Vector2(-170, y), "ButtonBlue", Terms.Get("정보"), popup.OnClickArtifactInfo, 46);
        Btn("OkButton", window, new Vector2(300, 130), new Vector2(170, y), UiArt.ButtonOk, Terms.Get(PopupMgr.OkTerm), popup.OnClickClose, 46);
        return popup;
    }
}
