/*
 * Checks where the engine's UI layout places rectangles and how often it does the work. Each test
 * creates a HeadlessHost, builds a canvas with the Ui helpers, changes rectangles or the
 * hierarchy, then compares CanvasRect, ScreenRect, draw order or the layout counters. Canvas
 * rectangles are measured from the bottom left with y upwards, screen rectangles from the top left
 * with y downwards. Screen size and layout counters are static, so the class belongs to the
 * "Engine" collection, whose tests xUnit runs one after another.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

[Collection("Engine")]
public class UiLayoutTests
{
    /// <summary>
    /// Allowed difference per component, in canvas units or pixels, since scaled positions are
    /// float results and rarely come out exact.
    /// </summary>
    private const float Eps = 0.02f;

    /// <summary>
    /// Compares the four components separately and strictly below Eps, so one wrong edge fails even
    /// when the others match; the message prints both rectangles.
    /// </summary>
    private static void Near(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < Eps && MathF.Abs(expected.Y - actual.Y) < Eps
                    && MathF.Abs(expected.Width - actual.Width) < Eps && MathF.Abs(expected.Height - actual.Height) < Eps,
            $"expected {expected}, got {actual}");
    }

    // screen, match, then the canvas's scale and size it must give
    public static TheoryData<int, int, float, float, float, float> Scalers => new()
    {
        { 1080, 2160, 0, 1f, 1080, 2160 },
        { 1080, 2160, 1, 1f, 1080, 2160 },
        { 1536, 2048, 0, 1536f / 1080, 1080, 1440 },
        { 1536, 2048, 1, 2048f / 2160, 1620, 2160 },
        { 1080, 2400, 0.5f, 1.0540925f, 1024.578f, 2276.840f }, // halfway in log space
    };

    /// <summary>
    /// The reference size is 1080 x 2160. On 1536 x 2048, match 0 scales by 1536 / 1080 = 1.4222
    /// and leaves a height of 2048 / 1.4222 = 1440; match 1 scales by 2048 / 2160 and leaves a
    /// width of 1620. On 1080 x 2400 the two ratios are 1 and 1.1111, and match 0.5 gives their
    /// geometric mean, 1.0541, not the average 1.0556.
    /// </summary>
    [Theory, MemberData(nameof(Scalers))]
    public void Scaler_follows_width_or_height(int w, int h, float match, float scale, float cw, float ch)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(w, h);
        var canvas = Ui.Canvas(match: match);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(cw, canvas.Size.X, 1);
        Assert.Equal(ch, canvas.Size.Y, 1);
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, then the canvas rectangle on
    // (a) 1080 x 2160, (b) 1536 x 2048 following the height (canvas 1620 x 2160), (c) the same following the width (1080 x 1440)
    public static TheoryData<string, float[], float[], float[], float[]> Rects => new()
    {
        { "centred", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], [440, 1030, 200, 100], [710, 1030, 200, 100], [440, 670, 200, 100] },
        { "top left", [0, 1, 0, 1, 0, 1, 20, -30, 100, 50], [20, 2080, 100, 50], [20, 2080, 100, 50], [20, 1360, 100, 50] },
        { "stretched", [0, 0, 1, 1, 0.5f, 0.5f, -10, -10, -40, -60], [10, 20, 1040, 2100], [10, 20, 1580, 2100], [10, 20, 1040, 1380] },
        { "bottom bar", [0, 0, 1, 0, 0.5f, 0, 0, 25, -100, 150], [50, 25, 980, 150], [50, 25, 1520, 150], [50, 25, 980, 150] },
        { "right pivot", [1, 0.5f, 1, 0.5f, 1, 0, -10, 0, 300, 40], [770, 1080, 300, 40], [1310, 1080, 300, 40], [770, 720, 300, 40] },
    };

    /// <summary>
    /// Traced for "stretched" on 1080 x 2160: the anchors span the whole canvas, so the size is
    /// 1080 - 40 by 2160 - 60, or 1040 x 2100. The pivot lies at (540 - 10, 1080 - 10), and half
    /// the size back from it gives the corner (10, 20). For "right pivot" the x is 1080 - 10 - 300
    /// = 770, as the pivot is the right edge.
    /// </summary>
    [Theory, MemberData(nameof(Rects))]
    public void Anchors_and_pivot_place_the_rectangle(string name, float[] set, float[] a, float[] b, float[] c)
    {
        // The name only tells the cases apart in the test report; the discard counts as a use of
        // the parameter.
        _ = name;
        foreach (var (w, h, match, exp) in new[] { (1080, 2160, 0f, a), (1536, 2048, 1f, b), (1536, 2048, 0f, c) })
        {
            // Declared inside the loop, so each host is disposed at the end of its pass, before
            // the next screen size gets a new one.
            using var host = new HeadlessHost();
            Screen.SetSize(w, h);
            var canvas = Ui.Canvas(match: match);
            var r = Ui.Rect("r", canvas.Transform, Vector2.Zero);
            r.AnchorMin = new(set[0], set[1]);
            r.AnchorMax = new(set[2], set[3]);
            r.Pivot = new(set[4], set[5]);
            r.AnchoredPosition = new(set[6], set[7]);
            r.SizeDelta = new(set[8], set[9]);
            var expected = new Rect(exp[0], exp[1], exp[2], exp[3]);
            Near(expected, r.CanvasRect);
            float sf = canvas.ScaleFactor;
            // The screen rectangle flips y and scales by the canvas factor. "Top left" on 1080 x
            // 2160 has its lower edge at 2080 and is 50 high, so it starts 2160 - 2080 - 50 = 30
            // pixels below the top of the screen.
            Near(new Rect(exp[0] * sf, (canvas.Size.Y - exp[1] - exp[3]) * sf, exp[2] * sf, exp[3] * sf), r.ScreenRect);
        }
    }

    [Fact]
    public void Offsets_read_and_write_the_same_corners()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var r = Ui.Rect("r", canvas.Transform, Vector2.Zero);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        // An uneven pivot makes the test stricter: writing one corner changes size and anchored
        // position in unequal shares per axis, and the opposite corner must still stay put.
        r.Pivot = new(0.25f, 0.75f);
        r.OffsetMin = new(10, 20);
        r.OffsetMax = new(-30, -40);
        // With full stretch the offsets are the insets of the corners: width 1080 - 10 - 30 =
        // 1040, height 2160 - 20 - 40 = 2100.
        Near(new Rect(10, 20, 1040, 2100), r.CanvasRect);
        Assert.Equal(new Vector2(10, 20), r.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), r.OffsetMax);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_children_and_hits()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var parent = Ui.Rect("p", canvas.Transform, new(200, 200));
        var child = Ui.Rect("c", parent.Transform, new(50, 50), new(50, 0));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // parent pivot at the canvas centre (540, 1080); the child sits 100 right of it, 100 wide
        Near(new Rect(590, 1030, 100, 100), child.CanvasRect);
        // The two points tell scaled from unscaled hit testing. Scaled, the child spans x 590 to
        // 690, so 680 hits and 580 misses; unscaled it would span 565 to 615 and both answers
        // would be reversed.
        Assert.True(child.ContainsScreenPoint(new Vector2(680, 1080)));
        Assert.False(child.ContainsScreenPoint(new Vector2(580, 1080)));
    }

    [Fact]
    public void A_move_through_the_transform_is_kept_and_siblings_reorder()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var a = Ui.Rect("a", canvas.Transform, new(100, 100));
        var b = Ui.Rect("b", canvas.Transform, new(100, 100));
        // Laid out before the move, so that the += below starts from the placed position.
        a.ForceRebuild();
        a.Transform.LocalPosition += new Vector3(30, -20, 0);
        // The centred corner (490, 1030) moved by (30, -20). The next assertion shows that the
        // move was taken over into AnchoredPosition, so a later layout does not undo it.
        Near(new Rect(520, 1010, 100, 100), a.CanvasRect);
        Assert.Equal(new Vector2(30, -20), a.AnchoredPosition);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());

        // re-parented keeping its world place, it stays where it was on the screen
        b.AnchorMin = b.AnchorMax = new(1, 1);
        // Puts b's centre at (1080 - 200, 2160 - 300) = (880, 1860). The centre of a is at (570,
        // 1060), so keeping its place under b takes a local offset of (-310, -800).
        b.AnchoredPosition = new(-200, -300);
        var before = a.ScreenRect;
        a.Transform.SetParent(b.Transform, worldPositionStays: true);
        Near(before, a.ScreenRect);
        // moved back keeping its local values, it keeps its anchored position (-310, -800) from the centre
        a.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // From the canvas centre: 540 - 310 - 50 = 180 and 1080 - 800 - 50 = 230.
        Near(new Rect(180, 230, 100, 100), a.CanvasRect);
    }

    [Fact]
    public void A_camera_canvas_sits_in_its_cameras_world_and_viewport()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 2400);
        var cam = new SceneObject("camera").AddComponent<Camera2D>();
        cam.Transform.Position = new Vector3(3, 4, 0);
        cam.OrthographicSize = 10;
        cam.Viewport = new Rect(0, 0.05f, 1, 0.9f); // 1 : 2 with bands
        var canvas = Ui.Canvas();
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.Camera = cam;
        var r = Ui.Rect("r", canvas.Transform, new(100, 100));
        r.AnchorMin = r.AnchorMax = new(1, 1);
        r.AnchoredPosition = new(-50, -50);
        Assert.Equal(1f, canvas.ScaleFactor, 3);
        // The viewport starts at 0.05 of 2400 pixels and covers 0.9 of them, which gives y 120 and
        // height 2160.
        Near(new Rect(0, 120, 1080, 2160), canvas.PixelRect);
        // The box touches the top right corner of the canvas, so its screen y is the 120 pixels of
        // the band above the viewport, not 0.
        Near(new Rect(980, 120, 100, 100), r.ScreenRect);
        // 20 world units over 2160 units of canvas: the corner box's centre is 490 x 1030 units from the centre
        var world = r.WorldPosition;
        Assert.Equal(3 + 490 * 20f / 2160, world.X, 3);
        Assert.Equal(4 + 1030 * 20f / 2160, world.Y, 3);
        cam.Transform.Position = Vector3.Zero; // a shake moves the camera, and the canvas with it
        // With the camera back at the origin only the offset within the canvas is left, about
        // 4.537 world units; no host step is needed before reading it.
        Assert.Equal(490 * 20f / 2160, r.WorldPosition.X, 3);
    }

    [Fact]
    public void Nothing_is_laid_out_again_while_nothing_changes_and_frames_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var list = Ui.Rect("list", canvas.Transform, new(400, 800));
        list.SceneObject.AddComponent<VerticalLayout>().Spacing = 4;
        for (int i = 0; i < 20; i++) Ui.Text("t" + i, list.Transform, new(400, 40), "row " + i, 30);
        Ui.Button("b", canvas.Transform, new(100, 100));
        UiEventTests.BuildList(canvas, 8, out _);
        // The first frames lay out the new objects and may allocate, so the baselines are read
        // only after these have run.
        host.Step(3);
        long before = UiLayout.LayoutCount;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        // Read inside the measured stretch, so the pointer query has to be free of allocations
        // too.
        _ = UiEvents.IsPointerOverUi;
        // The byte count is taken while the arguments are evaluated, so whatever Assert itself
        // allocates stays out of it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal(before, UiLayout.LayoutCount);
        list.SizeDelta = new(500, 800);
        host.Step();
        // Resizing a column of 20 rows costs one layout for the frame, not one for each row.
        Assert.Equal(before + 1, UiLayout.LayoutCount);

        // objects outside every canvas changing parents (a battle's markers and shots) leave the interface alone
        var enemy = new SceneObject("enemy");
        var marker = new SceneObject("marker");
        // Lets the creation of the two objects settle before the baseline is read again.
        host.Step();
        before = UiLayout.LayoutCount;
        marker.Transform.SetParent(enemy.Transform);
        marker.Transform.SetParent(null);
        SceneObject.Destroy(enemy);
        host.Step();
        Assert.Equal(before, UiLayout.LayoutCount);
        // one moved into the canvas is laid out, and so is one leaving it
        static SceneObject enemyHolder() => new("holder");
        // The row starts under a plain object outside the canvas, so the SetParent below is what
        // brings it in.
        var row = Ui.Text("late", enemyHolder().Transform, new(400, 40), "late row", 30);
        host.Step();
        before = UiLayout.LayoutCount;
        row.Transform.SetParent(list.Transform, false);
        Assert.Equal(21, list.Transform.ChildCount);
        // No frame is stepped after the move: reading LocalRect has to bring the pending layout
        // about itself, which the count of one more then confirms.
        Assert.True(row.Rect.LocalRect.Width > 0);
        Assert.Equal(before + 1, UiLayout.LayoutCount);
        list.Transform.GetChild(0).SetParent(null);
        host.Step();
        Assert.Equal(before + 2, UiLayout.LayoutCount);
    }

    [Fact]
    public void A_change_is_laid_out_where_it_happened_and_what_left_the_canvas_is_left_alone()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var list = Ui.Rect("list", canvas.Transform, new(400, 800));
        list.SceneObject.AddComponent<VerticalLayout>().Spacing = 4;
        var rows = new List<UiImage>();
        for (int i = 0; i < 6; i++) rows.Add(Ui.Image("row" + i, list.Transform, new(400, 40)));
        var late = Ui.Image("late", canvas.Transform, new(50, 50));
        late.SceneObject.SetActive(false);
        var hidden = Ui.Image("hidden", late.Transform, new(20, 20)); // never laid out while its parent was off
        var away = Ui.Rect("away", canvas.Transform, new(100, 100));
        Ui.Image("mark", away.Transform, new(10, 10));
        host.Step();
        // Six rows and "mark". The list and "away" are bare rectangles that draw nothing, and
        // "late" is inactive, which also keeps out its child "hidden".
        Assert.Equal(7, canvas.Graphics.Count);

        // a row shown again is placed by its column, drawn in its place among the rows, without a whole layout
        long whole = UiLayout.LayoutCount - UiLayout.PartialCount;
        rows[2].SceneObject.SetActive(false);
        host.Step();
        Assert.DoesNotContain(rows[2], canvas.Graphics);
        // With row 2 off, row 3 follows row 1 directly: 40 of height plus 4 of spacing lower.
        Assert.Equal(rows[1].Rect.CanvasRect.Y - 44, rows[3].Rect.CanvasRect.Y);
        rows[2].SceneObject.SetActive(true);
        late.SceneObject.SetActive(true);
        rows[0].Transform.SetAsLastSibling();
        // Graphics are listed in hierarchy order, a parent before its child. Take(8) leaves out
        // "mark", which comes ninth. No step runs first, so reading the list has to apply the
        // pending changes.
        Assert.Equal(new UiGraphic[] { rows[1], rows[2], rows[3], rows[4], rows[5], rows[0], late, hidden }, canvas.Graphics.Take(8));
        Assert.Equal(rows[5].Rect.CanvasRect.Y - 44, rows[0].Rect.CanvasRect.Y);
        Assert.Equal(new Rect(530, 1070, 20, 20), hidden.Rect.CanvasRect);
        // LayoutCount less PartialCount is the number of whole layouts. It has not moved, so all
        // the changes above were handled as partial ones.
        Assert.Equal(whole, UiLayout.LayoutCount - UiLayout.PartialCount);
        // Null means that the partial results match what laying out everything would give.
        Assert.Null(UiLayoutCheck.DifferenceFromWholeLayout());

        // an empty rectangle draws nothing, but its column places the rows by order
        var gap = Ui.Rect("gap", list.Transform, new(400, 100));
        host.Step();
        // Read while the gap already counts as the last child, so the only thing that changes
        // below is the order. Moving the gap first pushes the row down by its height of 100 plus
        // the spacing of 4.
        float top = rows[1].Rect.CanvasRect.Y;
        gap.SetAsFirstSibling();
        Assert.Equal(top - 104, rows[1].Rect.CanvasRect.Y);

        // a pooled object brought out and put last draws after its siblings
        var pool = Ui.Rect("pool", canvas.Transform, new(300, 300));
        var items = new List<UiImage>();
        for (int i = 0; i < 3; i++) items.Add(Ui.Image("item" + i, pool.Transform, new(30, 30)));
        items[1].SceneObject.SetActive(false);
        host.Step();
        items[1].SceneObject.SetActive(true);
        // Shown and reordered with no step between, so both changes reach the layout together.
        items[1].Transform.SetAsLastSibling();
        int at = canvas.Graphics.ToList().IndexOf(items[0]);
        Assert.Equal(new UiGraphic[] { items[0], items[2], items[1] }, canvas.Graphics.Skip(at).Take(3));
        Assert.Null(UiLayoutCheck.DifferenceFromWholeLayout());

        // a subtree taken out of the canvas keeps its last results; changing it afterwards leaves the canvas as it is
        away.Transform.SetParent(null);
        host.Step();
        // A copy taken after the frame in which the subtree left, so later changes to the canvas's
        // own list cannot alter what it is compared with.
        var before = canvas.Graphics.ToList();
        away.SizeDelta = new(300, 300);
        away.Transform.GetChild(0).SceneObject.GetComponent<UiRect>()!.AnchoredPosition = new(5, 5);
        host.Step();
        Assert.Equal(before, canvas.Graphics);
        Assert.Null(UiLayoutCheck.DifferenceFromWholeLayout());
    }
}
