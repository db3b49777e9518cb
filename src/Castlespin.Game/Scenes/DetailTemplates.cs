/*
 * Builds the skill detail window as a tree of interface objects and hands its parts to the
 * components that fill them. Details makes the dimmed backdrop, the window and a scrolling column,
 * then calls DetailRow eight times for that column. DetailRow gives a row a fixed head and a
 * stretching history area, whose pool makes its lines from the HistoryLine template. Popup and
 * rows are returned with texts blank and parts switched off, so their components must fill and
 * show them.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The skill details: one row per owned skill with its upgrade history.</summary>
public static partial class BattleScreenTemplates
{
    private static DetailPopup Details(Transform parent)
    {
        var dim = Image("DetailPopup", parent, new Vector2(1080, 2160), default, Dim, true);
        var popup = dim.SceneObject.AddComponent<DetailPopup>();
        var window = Image("Window", dim.Transform, new Vector2(900, 1560), default, new Color(0.12f, 0.12f, 0.17f, 1f), true, "PanelDark");
        Label("Title", window.Transform, new Vector2(700, 80), new Vector2(0, 720), 50, Terms.Get("스킬 정보"));
        popup._closeBtn = Button("Close", window.Transform, new Vector2(80, 80), new Vector2(400, 720), Color.White, "Close");

        var view = Ui.Rect("Viewport", window.Transform, new Vector2(860, 1400), new Vector2(0, -40));
        view.ClipsChildren = true;
        // Nearly clear, but it takes raycasts: the row backs do not, so a drag begun between heads
        // still lands on something inside the viewport.
        Image("ViewBack", view.Transform, new Vector2(860, 1400), default, new Color(0f, 0f, 0f, 0.01f), true);
        var content = Ui.Rect("Content", view.Transform, new Vector2(820, 1400));
        // Anchors and pivot sit at the top centre, so a taller column grows downwards and the
        // first row keeps its place.
        content.AnchorMin = new Vector2(0.5f, 1f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 16;
        column.ChildAlignment = UiAlignment.UpperCenter;
        column.Padding = new UiPadding(0, 0, 10, 10);
        // The fitter takes the height from the column's preferred size, so the 1400 above is just
        // a starting value and the scroll range follows unfolded rows.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        scroll.Content = content;
        popup._grid = content;

        popup._skillDetailObjs = new SkillDetailObj[5];
        popup._mergeSkillDetailObjs = new SkillDetailObj[3];
        // Creation order is display order in the column: five skill rows, then three merge rows.
        // The loop counts must match the array lengths above.
        for (int i = 0; i < 5; i++) popup._skillDetailObjs[i] = DetailRow("SkillDetail" + i, content.Transform);
        for (int i = 0; i < 3; i++) popup._mergeSkillDetailObjs[i] = DetailRow("MergeSkillDetail" + i, content.Transform);
        dim.SceneObject.SetActive(false);
        return popup;
    }

    private static SkillDetailObj DetailRow(string name, Transform parent)
    {
        var back = Image(name, parent, new Vector2(SkillDetailObj.DEFAULT_SIZE_X, SkillDetailObj.DEFAULT_SIZE_Y), default, new Color(0.2f, 0.2f, 0.27f, 1f), false, "PanelDark");
        var row = back.SceneObject.AddComponent<SkillDetailObj>();
        row._rectTrs = back.Rect;
        // the head keeps its place at the row's top while the history grows below
        var head = Ui.Rect("Head", back.Transform, new Vector2(800, 180));
        head.AnchorMin = head.AnchorMax = new Vector2(0.5f, 1f);
        head.Pivot = new Vector2(0.5f, 1f);
        var button = Button("HeadButton", head.Transform, new Vector2(800, 180), default, new Color(1f, 1f, 1f, 0.01f), "PanelDark");
        row._button = button;
        row._iconImg = Image("Icon", head.Transform, new Vector2(130, 130), new Vector2(-310, 0), Color.White);
        row._nameTxt = Label("Name", head.Transform, new Vector2(400, 60), new Vector2(-20, 35), 40, "", UiAlignment.MiddleLeft);
        row._totalDmgTxt = Label("TotalDamage", head.Transform, new Vector2(440, 50), new Vector2(0, -35), 30, "", UiAlignment.MiddleLeft);
        var levelBack = Image("LevelBack", head.Transform, new Vector2(90, 60), new Vector2(270, 35), new Color(0f, 0f, 0f, 0.4f), false, "PanelDark");
        row._levelTxt = Label("Level", levelBack.Transform, new Vector2(86, 56), default, 36);
        var arrow = Label("Arrow", head.Transform, new Vector2(60, 60), new Vector2(350, -35), 40, "▼");
        row._toggleObj = arrow.Transform;

        var history = Ui.Rect("History", back.Transform, new Vector2(780, 400));
        // Stretches with the row: 20 is kept free below and 200 above, which clears the 180 high
        // head. A row 600 high gives a history of 380, and the offsets replace the 400 set at
        // creation.
        history.AnchorMin = new Vector2(0.5f, 0f);
        history.AnchorMax = new Vector2(0.5f, 1f);
        history.Pivot = new Vector2(0.5f, 1f);
        history.OffsetMin = new Vector2(-390, 20);
        history.OffsetMax = new Vector2(390, -200);
        var column = history.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = 15;
        column.ChildAlignment = UiAlignment.UpperCenter;
        var pool = history.SceneObject.AddComponent<SkillHistoryObjPool>();
        // The pool sits on the same object as the vertical layout, the parent its lines need in
        // order to be stacked.
        pool._origin = [HistoryLine()];
        row._pool = pool;
        row._historyRect = history;
        history.SceneObject.SetActive(false);
        return row;
    }

    public static Template HistoryLine() => new("SkillHistoryObj", () =>
    {
        var o = new SceneObject("SkillHistoryObj");
        // The two labels reach from 53 above the centre to 54 below it, so HISTORY_SIZE_Y has to
        // leave about 107 or text spills into the next line.
        o.AddComponent<UiRect>().SizeDelta = new Vector2(760, SkillDetailObj.HISTORY_SIZE_Y);
        var img = o.AddComponent<UiImage>();
        img.Color = new Color(0f, 0f, 0f, 0.35f);
        img.RaycastTarget = false;
        var line = o.AddComponent<SkillHistoryObj>();
        // a heading and two lines of description fill one history line
        line._header = Label("Header", o.Transform, new Vector2(720, 36), new Vector2(0, 35), 30, "", UiAlignment.MiddleLeft);
        line._des = Label("Des", o.Transform, new Vector2(720, 72), new Vector2(0, -18), 29, "", UiAlignment.MiddleLeft);
        return o;
    });
}
