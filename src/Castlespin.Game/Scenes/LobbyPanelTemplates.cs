/*
 * Builds the lobby's main panel in code and hands its widgets to the components that drive them.
 * Panels creates the MainUI_Panel layer, then has one builder per tab attach its panel to that
 * layer's transform. BattlePanel is the only tab built here: it creates the panel component first,
 * then stores the widgets in its fields and connects button clicks to its handlers. Texts left
 * empty here are for the component to fill, while fixed captions go through Terms.Get.
 */
using System.Numerics;
using static Castlespin.Game.LobbyScene;

namespace Castlespin.Game;

/// <summary>The lobby's tab panels: the chapter panel of the battle tab, and the other four.</summary>
public static class LobbyPanelTemplates
{
    /// <summary>
    /// These strings are lookup keys for Terms.Get, so editing one changes which entry is looked up
    /// as well as the Korean wording.
    /// </summary>
    public const string BestWaveTerm = "최고 웨이브";
    public const string ChapterListTerm = "챕터 선택";
    public const string SweepTerm = "소탕";
    public const string DungeonTerm = "던전";
    public const string MilestoneTerm = "웨이브 보상";
    public const string HardModeTerm = "하드 모드";
    public const string DoubleTerm = "2배";

    private static readonly Color Soft = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Plate = new(0.08f, 0.08f, 0.14f, 0.78f);

    internal static MainUI_Panel Panels(Transform parent)
    {
        var layer = Layer<MainUI_Panel>("MainUI_Panel", parent);
        var t = layer.Transform;
        BattlePanel(t);
        LobbyTemplates.Panel<EquipmentPanel>(t, false);
        ArtifactTabTemplates.ArtifactPanel(t);
        SkillTabTemplates.SkillPanel(t);
        ShopTabTemplates.ShopPanel(t);
        // Reads the component back from the layer's own object; the null-forgiving mark means the
        // layer must already carry a MainUI_Panel.
        return layer.SceneObject.GetComponent<MainUI_Panel>()!;
    }

    private static BattlePanel BattlePanel(Transform parent)
    {
        // shown by the battle tab in the lobby's start steps
        var panel = LobbyTemplates.Panel<BattlePanel>(parent, false);
        var t = panel.Transform;

        var (banner, bannerLabel) = UiBuild.Button("ChapterBanner", t, new Vector2(620, 130), new Vector2(0, 560), LobbyArt.Banner, "", 64);
        banner.OnClick.AddListener(panel.OnClickShowDifficult);
        panel._difficultyLvTxt = bannerLabel;
        var bestPlate = Image("BestWave", t, new Vector2(420, 70), new Vector2(0, 455), "PanelDark", Plate);
        UiBuild.Label("Title", bestPlate.Transform, new Vector2(260, 56), new Vector2(-60, 0), 36, Terms.Get(BestWaveTerm), UiAlignment.MiddleRight, Soft);
        // The title spans x -190 to 70 and this value 85 to 195 on a plate reaching 210, so a
        // longer number has little room to grow.
        panel._waveTxt = UiBuild.Label("Wave", bestPlate.Transform, new Vector2(110, 56), new Vector2(140, 0), 44, "", UiAlignment.MiddleLeft, bold: true);

        // the element's icon is the info button; hiding it hides the percent too
        var (immune, _) = UiBuild.Button("Immune", t, new Vector2(90, 90), new Vector2(-60, 370), LobbyArt.Element(eSKILL_PROPERTY.Fire), "");
        immune.OnClick.AddListener(panel.OnClickImmuneInfo);
        panel._immuneImg = immune.GetComponent<UiImage>();
        panel._immuneTxt = UiBuild.Label("Percent", immune.Transform, new Vector2(130, 64), new Vector2(120, 0), 44, "", UiAlignment.MiddleLeft, bold: true);
        // Sized by eSKILL_PROPERTY.Max and filled by casting the index, so an element's enum value
        // is directly its index here.
        panel._skillPropertySpr = new Sprite?[(int)eSKILL_PROPERTY.Max];
        for (int e = 0; e < panel._skillPropertySpr.Length; e++) panel._skillPropertySpr[e] = new Sprite(LobbyArt.Element((eSKILL_PROPERTY)e));

        var (play, playLabel) = UiBuild.Button("Play", t, new Vector2(500, 210), new Vector2(0, -640), LobbyArt.PlayButton, Terms.Get(MainPlayTerm), 76);
        playLabel.Rect.SizeDelta = new Vector2(440, 100);
        // Raising the caption to span y -20 to 80 leaves the strip from -24 to -80 free for the
        // energy icon and cost.
        playLabel.Rect.AnchoredPosition = new Vector2(0, 30);
        playLabel.Color = UiArt.ButtonInk;
        play.OnClick.AddListener(panel.OnClickPlay);
        panel._playBtn = play;
        Image("EnergyIcon", play.Transform, new Vector2(56, 56), new Vector2(-36, -52), SpriteKeys.Asset(eASSET.Energy));
        panel._energyTxt = UiBuild.Label("Cost", play.Transform, new Vector2(100, 56), new Vector2(52, -52), 44, "", UiAlignment.MiddleLeft, UiArt.ButtonInk, bold: true);
        var mark = Image("Double", play.Transform, new Vector2(120, 80), new Vector2(210, 90), LobbyArt.DoubleMark);
        UiBuild.Label("Label", mark.Transform, new Vector2(110, 60), Vector2.Zero, 40, "x2", bold: true);
        // Starts hidden; the panel receives the object itself so it can switch picture and caption
        // together.
        mark.SceneObject.SetActive(false);
        panel._doubleUI = mark.SceneObject;

        // Opens the same handler as the chapter banner above, so both taps lead to one place.
        var (list, _) = RoundButton("ChapterList", t, new Vector2(-380, -640), "※", ChapterListTerm, panel.OnClickShowDifficult);
        panel._notice_mode = Dot(list.Transform, new Vector2(60, 60));
        var (toggle, _) = RoundButton("DoubleStep", t, new Vector2(380, -640), "x2", DoubleTerm, panel.OnClickPlayStep);
        panel._toggleBtn = toggle.SceneObject;
        panel._countTxt = UiBuild.Label("Count", toggle.Transform, new Vector2(160, 48), new Vector2(0, 104), 36, "", bold: true);

        (string Name, string Term, Action Click)[] row =
        [
            ("Sweep", SweepTerm, panel.OnClickShowSkip), ("Milestones", MilestoneTerm, panel.OnClickWaveReward),
            ("HardMode", HardModeTerm, panel.OnClickShowChangeDifficult), ("Dungeon", DungeonTerm, panel.OnClickShowDungeon),
        ];
        for (int i = 0; i < row.Length; i++)
        {
            var (name, term, click) = row[i];
            // large enough to read white on blue
            var (button, _) = UiBuild.Button(name, t, new Vector2(236, 124), new Vector2(-372 + i * 248, -430), "ButtonBlue", Terms.Get(term), 46);
            button.OnClick.AddListener(click);
            // The row's name doubles as the key for these two fields, so renaming an entry in the
            // table would leave its field unset without an error.
            if (name == "Sweep") panel._skipObj = button.SceneObject;
            if (name == "Dungeon") panel._dungeonBtn = button.SceneObject;
        }
        return panel;
    }

    public const string MainPlayTerm = "플레이";

    /// <summary>
    /// Puts the glyph inside the button and the term beneath it: the 160 high button ends at y -80
    /// and the name starts at -82. The name is a child of the button, so it moves and hides with
    /// it.
    /// </summary>
    private static (UiButton Button, UiText Label) RoundButton(string name, Transform parent, Vector2 position, string glyph, string term, Action click)
    {
        var (button, label) = UiBuild.Button(name, parent, new Vector2(160, 160), position, LobbyArt.RoundButton, glyph, 56);
        label.Rect.AnchoredPosition = new Vector2(0, 14);
        label.Rect.SizeDelta = new Vector2(140, 80);
        UiBuild.Label("Name", button.Transform, new Vector2(220, 48), new Vector2(0, -106), 36, Terms.Get(term), bold: true);
        button.OnClick.AddListener(click);
        return (button, label);
    }
}
