/*
 * Tests how pointer input reaches interface elements: which one takes a tap, how buttons show
 * their state, and how overlays, groups and scrolling change the result. Tests build a canvas,
 * feed pointer positions and step the host, then compare click counters raised by listeners. Among
 * siblings a later one lies on top, and between canvases the higher sorting order wins. An element
 * on top can take a tap without reacting to it, which keeps the tap from those below.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

[Collection("Engine")]
public class UiEventTests
{
    private sealed class Fixture
    {
        public readonly Canvas Canvas = Ui.Canvas();
        public readonly UiButton Back, Front;
        public readonly UiImage Cover;
        public int BackClicks, FrontClicks;

        /// <summary>
        /// The order of creation sets the stack: back fills the canvas, front lies over it and
        /// cover over the middle of front.
        /// </summary>
        public Fixture()
        {
            Back = Ui.Button("back", Canvas.Transform, new(1080, 2160));
            Front = Ui.Button("front", Canvas.Transform, new(400, 400));
            Cover = Ui.Image("cover", Canvas.Transform, new(200, 200));
            Back.OnClick.AddListener(() => BackClicks++);
            Front.OnClick.AddListener(() => FrontClicks++);
        }
    }

    /// <summary>
    /// The click only feeds input; the frame stepped afterwards delivers it.
    /// </summary>
    private static void Tap(HeadlessHost host, UiRect r)
    {
        UiTestDriver.Click(r);
        host.Step();
    }

    /// <summary>
    /// The second case has the cover ignored, so front gets the click. In the third, the disabled
    /// front still stops the tap, so back's count stays 0.
    /// </summary>
    [Theory]
    [InlineData("cover blocks", true, true, 0, 0)]
    [InlineData("a non-raycast cover lets it through", false, true, 1, 0)]
    [InlineData("a disabled button takes the tap and does nothing", false, false, 0, 0)]
    public void The_top_most_target_takes_the_tap(string name, bool coverRaycast, bool frontInteractable, int front, int back)
    {
        _ = name;
        using var host = new HeadlessHost();
        var f = new Fixture();
        f.Cover.RaycastTarget = coverRaycast;
        f.Front.Interactable = frontInteractable;
        Tap(host, f.Cover.Rect);
        Assert.Equal(front, f.FrontClicks);
        Assert.Equal(back, f.BackClicks);
    }

    [Fact]
    public void A_button_shows_pressed_and_disabled_states_on_its_graphic()
    {
        using var host = new HeadlessHost();
        var f = new Fixture();
        var img = (UiImage)f.Front.TargetGraphic!;
        img.Color = new Color(1, 0.5f, 1);
        // 150 to the side is inside front, which reaches 200 from its centre, but outside cover,
        // which reaches 100 and would take the press.
        var c = f.Front.Rect.ScreenRect.Center + new Vector2(150, 0);
        Input.FeedPointer(c, true);
        host.Step();
        Assert.Equal(f.Front.PressedColor, img.Tint);
        // The state tint multiplies the graphic's own colour and leaves that colour unchanged.
        Assert.Equal(img.Color * f.Front.PressedColor, img.DrawColor);
        Input.FeedPointer(new Vector2(5, 5), false); // released elsewhere: no click, state back to normal
        host.Step();
        Assert.Equal((Color.White, 0), (img.Tint, f.FrontClicks));
        f.Front.Interactable = false;
        // Disabling changes the tint at once, with no frame stepped.
        Assert.Equal(f.Front.DisabledColor, img.Tint);
    }

    [Fact]
    public void A_label_passes_its_tap_to_the_button_and_order_decides_who_is_on_top()
    {
        using var host = new HeadlessHost();
        var f = new Fixture();
        // The cover lies over the label too, so it has to be hidden for the label to be hit.
        f.Cover.SceneObject.SetActive(false);
        var label = Ui.Text("label", f.Front.Transform, new(100, 50), "OK");
        Tap(host, label.Rect);
        Assert.Equal(1, f.FrontClicks);

        // Back now covers front along with its label, so the same tap goes to back.
        f.Back.Transform.SetAsLastSibling();
        Tap(host, label.Rect);
        Assert.Equal((1, 1), (f.FrontClicks, f.BackClicks));

        // a later canvas of a higher order covers the first, whenever it was made
        var popup = Ui.Canvas("popup", sortingOrder: 5);
        int popupClicks = 0;
        Ui.Button("shield", popup.Transform, new(600, 600)).OnClick.AddListener(() => popupClicks++);
        f.Canvas.SortingOrder = 6;
        Tap(host, f.Front.Rect);
        // The first canvas is above the popup here, and back is still its top button, so back's
        // count rises to 2.
        Assert.Equal((0, 2), (popupClicks, f.BackClicks));
        f.Canvas.SortingOrder = 4;
        Tap(host, f.Front.Rect);
        Assert.Equal((1, 2), (popupClicks, f.BackClicks));
    }

    [Fact]
    public void Over_the_interface_cut_outs_and_groups()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var button = Ui.Button("b", canvas.Transform, new(200, 200), new(0, 500));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var dim = Ui.Image("dim", canvas.Transform, Vector2.Zero, color: new Color(0, 0, 0, 0.6f));
        dim.Rect.Stretch();

        // This point is outside the button, so only the dimming image can put the pointer over the
        // interface.
        Input.FeedPointer(new Vector2(10, 10), false);
        host.Step();
        Assert.True(UiEvents.IsPointerOverUi);
        dim.SceneObject.SetActive(false);
        // Hiding the image is seen at once, without another frame or pointer move.
        Assert.False(UiEvents.IsPointerOverUi);
        dim.SceneObject.SetActive(true);

        // the tutorial frames the button: the hole lets the tap reach it, the rest of the overlay blocks
        dim.AddHoleOver(button.Rect);
        Tap(host, button.Rect);
        Assert.Equal(1, clicks);
        var pieces = new List<Rect>();
        dim.GetVisibleScreenPieces(pieces);
        Assert.Equal(4, pieces.Count);
        // The four pieces surround the hole without overlap: 2,332,800 minus 40,000 leaves
        // 2,292,800.
        Assert.Equal(1080f * 2160 - 200 * 200, pieces.Sum(p => p.Width * p.Height), 0);

        dim.Holes.Clear();
        Tap(host, button.Rect);
        // With the hole gone the overlay takes the tap again, so the count stays at 1.
        Assert.Equal(1, clicks);

        var group = dim.SceneObject.AddComponent<UiGroup>();
        // The group makes the overlay transparent to taps while it stays visible, so the button is
        // reached without a hole.
        group.BlocksRaycasts = false;
        Tap(host, button.Rect);
        Assert.Equal(2, clicks);
        var bg = button.SceneObject.AddComponent<UiGroup>();
        bg.Interactable = false;
        Tap(host, button.Rect);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_that_drags_is_no_click_and_a_listener_fault_is_reported()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var scroll = BuildList(canvas, 10, out var rows);
        int clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);
        var c = rows[0].Rect.ScreenRect.Center;
        UiTestDriver.Drag(host, c, c + new Vector2(0, -60));
        Assert.Equal(0, clicks);
        // The list starts at 1, its top, so a smaller value shows that the drag scrolled it
        // instead of clicking.
        Assert.True(scroll.NormalizedPosition.Y < 1);

        rows[1].OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        rows[1].OnClick.AddListener(() => clicks++);
        host.FailOnError = false;
        int errors = GameLoop.ErrorCount;
        Tap(host, rows[1].Rect);
        Assert.Equal(errors + 1, GameLoop.ErrorCount);
        // The first listener throws and is counted as one error, yet the second still runs.
        Assert.Equal(1, clicks);
    }

    // a 400 x 400 viewport at the centre over a full-screen background, rows of 100 stacked by a fitted layout
    internal static UiScrollView BuildList(Canvas canvas, int count, out List<UiButton> rows)
    {
        var view = Ui.Image("view", canvas.Transform, new(400, 400));
        var scroll = view.SceneObject.AddComponent<UiScrollView>();
        var content = Ui.Rect("content", view.Transform, new(0, 0));
        // Content spans the viewport's width and hangs from its top edge, so it grows downwards as
        // rows are added.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.ControlChildWidth = layout.ForceExpandWidth = true;
        // The fitter takes the height from the stacked rows: ten rows make 1000 in a viewport of
        // 400, which leaves 600 to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = UiFitMode.PreferredSize;
        scroll.Content = content;
        rows = new List<UiButton>();
        for (int i = 0; i < count; i++) rows.Add(Ui.Button("row" + i, content.Transform, new(100, 100)));
        return scroll;
    }
}
