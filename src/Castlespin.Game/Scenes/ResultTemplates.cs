/*
 * Builds the two result panels shown after a battle, the fade that leaves it, and the reward entry
 * templates. Both panels follow one plan: a dark cover carries the component, a window holds the
 * sections, and SkillArea, RewardArea and Header supply the parts they share. Sections are built
 * inactive and handed over as scene objects, so the panel component can reveal them one at a time.
 * Reward entries are not built with the panel: the pool receives their templates. EntryBase makes
 * the part that the entry kinds have in common.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The two result panels, their reward entries and skill rows, and the fade that leaves the battle.</summary>
public static partial class BattleScreenTemplates
{
    /// <summary>
    /// Both kinds share one grid of two columns: eight rows make four lines of 90 with three gaps
    /// of 8, or 384 of the 390 available. A ninth row would not fit.
    /// </summary>
    private const int NormalRows = 5;
    private const int MergeRows = 3;
    private static readonly Color WindowColour = new(0.12f, 0.12f, 0.17f, 1f);
    private static readonly Color AreaColour = new(0.2f, 0.2f, 0.27f, 1f);
    private static readonly Color Gold = Color.FromBytes(255, 215, 90);
    private static readonly Color Soft = Color.FromBytes(215, 215, 230);

    /// <summary>
    /// Sections are placed by hand from the window's centre: header at 770, wave block 495 to 685,
    /// skills -5 to 475, rewards -595 to -165, buttons around -770. Resizing one means checking its
    /// neighbours, since nothing lays them out.
    /// </summary>
    public static FinishPanel FinishPanel(Transform parent)
    {
        var cover = Image("FinishPanel", parent, new Vector2(1080, 2160), default, new Color(0f, 0f, 0f, 0.82f), true);
        var panel = cover.SceneObject.AddComponent<FinishPanel>();
        var window = Image("Window", cover.Transform, new Vector2(980, 1760), new Vector2(0, -20), WindowColour, true, "PanelDark");
        var t = window.Transform;

        // Shares the header's height and is built before it, so the decoration lies behind the
        // text. It has its own switch and can stay hidden while the header shows.
        panel._clearObj = Image("ClearDecoration", t, new Vector2(900, 170), new Vector2(0, 770), new Color(1f, 0.8f, 0.25f, 0.35f), false, "Panel").SceneObject;
        panel._clearObj.SetActive(false);
        var (headerObj, header) = Header(t, 770);
        panel._headerObj = headerObj;
        panel._headerTxt = header;

        var wave = Image("WaveState", t, new Vector2(900, 190), new Vector2(0, 590), AreaColour, false, "PanelDark");
        Label("WaveLabel", wave.Transform, new Vector2(300, 60), new Vector2(0, 55), 36, "WAVE", color: Soft);
        panel._waveTxt = Label("Wave", wave.Transform, new Vector2(400, 100), new Vector2(0, -30), 88, "", color: Color.White, bold: true);
        var best = Image("BestRecord", wave.Transform, new Vector2(230, 64), new Vector2(300, -30), Color.FromBytes(200, 60, 60), false, "Badge");
        Label("Label", best.Transform, new Vector2(220, 58), default, 32, Terms.Get("최고 기록"), bold: true);
        // The badge has its own switch inside the wave block, so it is seen when both it and the
        // block are active.
        best.SceneObject.SetActive(false);
        panel._bestRecordObj = best.SceneObject;
        panel._waveStateObj = wave.SceneObject;
        wave.SceneObject.SetActive(false);

        // The area knows nothing of the panel around it: the panel's handler goes in, and the rows
        // come back for the panel to fill.
        var (skillObj, rows, mergeRows) = SkillArea(t, new Vector2(0, 235), panel.OnClickShowDetail);
        panel._skillStateObj = skillObj;
        panel._skillStateInfo = rows;
        panel._mergeSkillStateInfo = mergeRows;

        // These templates become the pool's _origin array in this order, so a new reward kind has
        // to be added here to be available to this panel.
        var (rewardObj, pool) = RewardArea(t, new Vector2(0, -380), 430, [AssetEntry(), RuneEntry(), CharacterEntry()]);
        panel._rewardStateObj = rewardObj;
        panel._rewardObjPool = pool;

        // The two buttons are 400 wide at x -215 and 215, 30 apart. Each starts hidden and is
        // stored as a scene object, so they can appear separately.
        var (ad, _) = UiBuild.Button("AdButton", t, new Vector2(400, 130), new Vector2(-215, -770), UiArt.ButtonOk, Terms.Get("2배 받기 (광고)"), 44);
        ad.OnClick.AddListener(panel.OnClickAd);
        ad.SceneObject.SetActive(false);
        panel._adBtn = ad.SceneObject;
        var (ok, _) = UiBuild.Button("OkButton", t, new Vector2(400, 130), new Vector2(215, -770), UiArt.ButtonCancel, Terms.Get("받기"), 50);
        ok.OnClick.AddListener(panel.OnClickOk);
        ok.SceneObject.SetActive(false);
        panel._okBtn = ok.SceneObject;

        // A child of the cover, not of the window, and built last: it spans the full screen and
        // lies above the window and its buttons. Its clear colour means it changes nothing
        // visible.
        panel._blind = Image("Blind", cover.Transform, new Vector2(1080, 2160), default, Clear, true).SceneObject;
        panel._blind.SetActive(false);
        // The sections were switched off one by one before this, so activating the cover later
        // brings up the bare window first.
        cover.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Follows FinishPanel without the wave block and the ad button, in a window 120 lower in
    /// height. The skill area therefore moves up to 300, and the single OK button stands in the
    /// centre.
    /// </summary>
    public static DungeonFinishPanel DungeonFinishPanel(Transform parent)
    {
        var cover = Image("DungeonFinishPanel", parent, new Vector2(1080, 2160), default, new Color(0f, 0f, 0f, 0.82f), true);
        var panel = cover.SceneObject.AddComponent<DungeonFinishPanel>();
        var window = Image("Window", cover.Transform, new Vector2(980, 1640), new Vector2(0, -20), WindowColour, true, "PanelDark");
        var t = window.Transform;

        panel._clearObj = Image("ClearDecoration", t, new Vector2(900, 170), new Vector2(0, 710), new Color(1f, 0.8f, 0.25f, 0.35f), false, "Panel").SceneObject;
        panel._clearObj.SetActive(false);
        var (headerObj, header) = Header(t, 710);
        panel._headerObj = headerObj;
        panel._headerTxt = header;

        var (skillObj, rows, mergeRows) = SkillArea(t, new Vector2(0, 300), panel.OnClickShowDetail);
        panel._skillStateObj = skillObj;
        panel._skillStateInfo = rows;
        panel._mergeSkillStateInfo = mergeRows;

        // The pool is given the asset entry alone, so this panel has no rune or character entries
        // to draw on.
        var (rewardObj, pool) = RewardArea(t, new Vector2(0, -330), 420, [AssetEntry()]);
        panel._rewardStateObj = rewardObj;
        panel._rewardObjPool = pool;

        var (ok, _) = UiBuild.Button("OkButton", t, new Vector2(440, 130), new Vector2(0, -710), UiArt.ButtonOk, Terms.Get("받기"), 50);
        ok.OnClick.AddListener(panel.OnClickOk);
        ok.SceneObject.SetActive(false);
        panel._okBtn = ok.SceneObject;

        panel._blind = Image("Blind", cover.Transform, new Vector2(1080, 2160), default, Clear, true).SceneObject;
        panel._blind.SetActive(false);
        cover.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The cover that leaves the battle: a black sheet sliding down over the screen on real time.</summary>
    public static FadeOut FadeOut(Transform parent)
    {
        // The component sits on a holder that stays in place while the sheet moves beneath it, so
        // activating the holder shows the fade without touching the sheet's position.
        var holder = Ui.Rect("FadeOut", parent, new Vector2(1080, 2160));
        var fade = holder.SceneObject.AddComponent<FadeOut>();
        var sheet = Image("Sheet", holder.Transform, new Vector2(1080, 2160), default, Color.Black, true);
        var tween = sheet.SceneObject.AddComponent<UT_Tweener>();
        tween.SetType(Tweener.eTWEENTYPE.LocalTransform);
        // One full screen height up, the sheet is just out of view; from there it comes down to
        // cover the screen in half a second.
        tween.From = new Vector3(0, 2160, 0);
        tween.To = Vector3.Zero;
        tween.Duration = 0.5f;
        // Places the sheet at the tween's start already at build time. Left at the centre, it
        // would black out the screen until the tween's first step.
        sheet.Transform.LocalPosition = tween.From;
        fade._tween = tween;
        holder.SceneObject.SetActive(false);
        return fade;
    }

    /// <summary>
    /// Returns both the object and its text because the panel uses them apart: one to show the
    /// header, the other to write it. The text starts empty.
    /// </summary>
    private static (SceneObject Obj, UiText Text) Header(Transform parent, float y)
    {
        var header = Label("Header", parent, new Vector2(860, 130), new Vector2(0, y), 80, "", bold: true);
        header.SceneObject.SetActive(false);
        return (header.SceneObject, header);
    }

    /// <summary>
    /// The detail button takes its action from the caller, which lets both result panels use this
    /// area with their own handler.
    /// </summary>
    private static (SceneObject Obj, SkillStateInfo[] Rows, SkillStateInfo[] MergeRows) SkillArea(Transform parent, Vector2 position, Action onDetail)
    {
        var area = Image("SkillState", parent, new Vector2(900, 480), position, AreaColour, false, "PanelDark");
        Label("Title", area.Transform, new Vector2(500, 56), new Vector2(-160, 200), 38, Terms.Get("스킬 결과"), UiAlignment.MiddleLeft, Soft);
        var (detail, _) = UiBuild.Button("DetailButton", area.Transform, new Vector2(290, 70), new Vector2(290, 196), UiArt.ButtonCancel, Terms.Get("스킬 정보"), 30);
        detail.OnClick.AddListener(onDetail);
        var grid = Ui.Rect("Rows", area.Transform, new Vector2(880, 390), new Vector2(0, -30));
        // The grid places the rows, so they are created without positions of their own. Two cells
        // of 432 and a gap of 8 take 872 of the 880 width.
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(432, 90);
        layout.Spacing = new Vector2(8, 8);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = UiAlignment.UpperCenter;
        var rows = new SkillStateInfo[NormalRows];
        var mergeRows = new SkillStateInfo[MergeRows];
        // Creation order is grid order, so the normal rows come first. With all eight showing, the
        // fifth normal row shares its line with the first merge row.
        for (int i = 0; i < NormalRows; i++) rows[i] = SkillRow("SkillStateInfo" + i, grid.Transform);
        for (int i = 0; i < MergeRows; i++) mergeRows[i] = SkillRow("MergeSkillStateInfo" + i, grid.Transform);
        area.SceneObject.SetActive(false);
        return (area.SceneObject, rows, mergeRows);
    }

    private static SkillStateInfo SkillRow(string name, Transform parent)
    {
        var back = Image(name, parent, new Vector2(432, 90), default, new Color(0f, 0f, 0f, 0.35f), false, "PanelDark");
        var row = back.SceneObject.AddComponent<SkillStateInfo>();
        // Icon, level and damage stand side by side within the 432 cell, spanning -206 to -130,
        // -117 to -7 and 0 to 200. A wider level label would run into the damage figure.
        row._iconImg = Image("Icon", back.Transform, new Vector2(76, 76), new Vector2(-168, 0), Color.White);
        row._levelTxt = Label("Level", back.Transform, new Vector2(110, 50), new Vector2(-62, 0), 34, "", color: Gold, bold: true);
        row._damageTxt = Label("Damage", back.Transform, new Vector2(200, 50), new Vector2(100, 0), 32, "", UiAlignment.MiddleRight);
        back.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The height is the caller's choice, and title and viewport follow from it. At 430 the title
    /// is centred at 181 and the viewport spans -209 to 141, so the list begins below the title.
    /// </summary>
    private static (SceneObject Obj, RewardObjPool Pool) RewardArea(Transform parent, Vector2 position, float height, Template[] entries)
    {
        var area = Image("RewardState", parent, new Vector2(900, height), position, AreaColour, false, "PanelDark");
        Label("Title", area.Transform, new Vector2(500, 56), new Vector2(-160, height / 2 - 34), 38, Terms.Get("획득 보상"), UiAlignment.MiddleLeft, Soft);
        var view = Ui.Rect("Viewport", area.Transform, new Vector2(880, height - 80), new Vector2(0, -34));
        // Entries scrolled past the edge are cut off here; otherwise they would draw over the
        // title and the window below.
        view.ClipsChildren = true;
        Image("ViewBack", view.Transform, new Vector2(880, height - 80), default, new Color(0f, 0f, 0f, 0.01f), true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(860, height - 80));
        // Anchors and pivot at the top centre keep the first line in place while the content grows
        // downwards as entries are added.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        // Five cells of 150 and four gaps of 12 take 798 of the 860 width. Two lines need 332, so
        // both callers, with viewports of 350 and 340, show two full lines before scrolling.
        grid.CellSize = new Vector2(150, 160);
        grid.Spacing = new Vector2(12, 12);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.ChildAlignment = UiAlignment.UpperCenter;
        // Takes the height from what the grid needs, so the scroll range follows the number of
        // entries; the height given above is just a starting value.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        view.SceneObject.AddComponent<UiScrollView>().Content = content;
        // The pool sits on the content object itself, where the grid can lay out the entries
        // placed under it.
        var pool = content.SceneObject.AddComponent<RewardObjPool>();
        pool._origin = entries;
        area.SceneObject.SetActive(false);
        return (area.SceneObject, pool);
    }

    private static (SceneObject Root, UiImage Icon, UiButton Tap) EntryBase(string name)
    {
        var o = new SceneObject(name);
        // Matches the cell size of the reward grid. The entry has no parent yet, as a template's
        // root is placed by whoever uses it.
        o.AddComponent<UiRect>().SizeDelta = new Vector2(150, 160);
        var slot = o.AddComponent<UiImage>();
        slot.Sprite = UiArt.Sprite(UiArt.IconSlot);
        slot.RaycastTarget = true;
        // The button shares the root with the slot image, so the entire slot takes the tap. It is
        // returned unwired because the entry component is added later, by the caller.
        var tap = o.AddComponent<UiButton>();
        var icon = Image("Icon", o.Transform, new Vector2(110, 110), new Vector2(0, 14), Color.White);
        return (o, icon, tap);
    }

    /// <summary>
    /// Used by the asset and character entries; rune and artifact entries have no amount. The
    /// default width of 146 stays just inside the 150 cell.
    /// </summary>
    private static UiText Amount(Transform parent, float size, float width) =>
        Label("Amount", parent, new Vector2(width, 44), new Vector2(0, -56), size, "", color: Color.White, bold: true);

    /// <summary>An asset entry; the lobby's lists write its amount larger, in a wider cell.</summary>
    public static Template AssetEntry(float amountSize = 32, float amountWidth = 146) => new("RewardObj_Asset", () =>
    {
        // Size and width are captured when AssetEntry is called, so two templates with different
        // amounts of room can exist side by side under the same name.
        var (o, icon, tap) = EntryBase("RewardObj_Asset");
        var entry = o.AddComponent<RewardObj_Asset>();
        entry._iconImg = icon;
        entry._amountTxt = Amount(o.Transform, amountSize, amountWidth);
        // Connects the button made by EntryBase to this entry; without this call a tap would not
        // reach it.
        entry.BindTap(tap);
        return o;
    });

    /// <summary>
    /// Differs from the asset entry in having an icon and a tap but no amount, so it takes no size
    /// arguments.
    /// </summary>
    public static Template RuneEntry() => new("RewardObj_Rune", () =>
    {
        var (o, icon, tap) = EntryBase("RewardObj_Rune");
        var entry = o.AddComponent<RewardObj_Rune>();
        entry._iconImg = icon;
        entry.BindTap(tap);
        return o;
    });

    public static Template ArtifactEntry() => new("RewardObj_Artifact", () =>
    {
        var (o, icon, tap) = EntryBase("RewardObj_Artifact");
        var entry = o.AddComponent<RewardObj_Artifact>();
        entry._iconImg = icon;
        entry.BindTap(tap);
        return o;
    });

    public static Template CharacterEntry(float amountSize = 32, float amountWidth = 146) => new("RewardObj_Character", () =>
    {
        var (o, icon, tap) = EntryBase("RewardObj_Character");
        var entry = o.AddComponent<RewardObj_Character>();
        entry._iconImg = icon;
        // The label goes into _amount here, while the asset entry calls its field _amountTxt; both
        // come from the same helper.
        entry._amount = Amount(o.Transform, amountSize, amountWidth);
        entry.BindTap(tap);
        return o;
    });
}
