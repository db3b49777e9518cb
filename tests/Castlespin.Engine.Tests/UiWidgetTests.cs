/*
 * Exercises the widgets as a player would: lists, sliders, toggles, text fields and layout groups.
 * Each test builds its widget under a HeadlessHost, feeds input through UiTestDriver or Input, and
 * steps the host so that the input is handled before the result is read. UiTestDriver.Drag takes
 * the host and runs its own frames, so no step follows it. The scrolling tests share the list made
 * by UiEventTests.BuildList. Input is static, which is why the class sits in the "Engine"
 * collection and why a pointer position left by one action affects the next.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

[Collection("Engine")]
public class UiWidgetTests
{
    [Fact]
    public void Rows_outside_the_viewport_are_neither_drawn_nor_hit()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        // Fills the whole canvas and is kept as first sibling, so it lies behind the list and
        // catches a tap that the list lets through.
        var back = Ui.Button("back", canvas.Transform, new(1080, 2160));
        back.Transform.SetAsFirstSibling();
        int backClicks = 0, rowClicks = 0;
        back.OnClick.AddListener(() => backClicks++);
        UiEventTests.BuildList(canvas, 10, out var rows);
        foreach (var r in rows) r.OnClick.AddListener(() => rowClicks++);

        Assert.Contains(rows[3].TargetGraphic, canvas.Graphics);
        Assert.DoesNotContain(rows[4].TargetGraphic, canvas.Graphics);
        // row 4 lies just below the viewport: the tap goes to what is behind the list
        UiTestDriver.Click(rows[4].Rect);
        host.Step();
        Assert.Equal((1, 0), (backClicks, rowClicks));
        // row 3 is half covered by nothing: a tap on it works
        UiTestDriver.Click(rows[3].Rect);
        host.Step();
        // The count for the button behind stays at 1: a tap taken by a row does not also reach
        // what lies under it.
        Assert.Equal((1, 1), (backClicks, rowClicks));
    }

    /// <summary>
    /// Position 1 is the top and 0 the end. Ten rows leave 600 units to scroll, so the content's y
    /// is (1 - position) * 600: 0.5 gives 300, while -3 is held at 0 and gives 600. Two rows leave
    /// nothing to scroll and read as 1 even after 0 was set.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, 300f, 0.5f)]
    [InlineData(10, -3f, 600f, 0f)]
    [InlineData(10, 7f, 0f, 1f)]
    [InlineData(2, 0f, 0f, 1f)] // shorter than the viewport: stays at the top
    public void Scroll_position_is_clamped_to_the_content(int rows, float set, float contentY, float read)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var scroll = UiEventTests.BuildList(canvas, rows, out _);
        scroll.VerticalNormalizedPosition = set;
        Assert.Equal(contentY, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(read, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Drag_and_wheel_stop_at_the_ends()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var scroll = UiEventTests.BuildList(canvas, 10, out _);
        // Without inertia the content stops where the drag ends, so the distances can be checked
        // exactly.
        scroll.Inertia = false;
        var centre = scroll.Viewport.ScreenRect.Center;
        UiTestDriver.Drag(host, centre, centre + new Vector2(0, -190)); // dragging up past the start
        Assert.Equal(190, scroll.Content!.AnchoredPosition.Y, 1);
        // 190 + 1000 would pass the end; the content is held at 600, which reads as position 0.
        UiTestDriver.Drag(host, centre, centre + new Vector2(0, -1000));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // The last drag ended 1000 pixels above the list's centre, and the pointer is still there.
        Input.FeedWheel(2);
        host.Step();
        Assert.Equal(600, scroll.Content.AnchoredPosition.Y, 1); // the pointer is off the list
        // Moves the pointer over the list without pressing, so the wheel now has a target.
        Input.FeedPointer(centre, false);
        Input.FeedWheel(2);
        host.Step();
        // Two wheel steps move the content 120 back towards the start, 60 for each.
        Assert.Equal(600 - 120, scroll.Content.AnchoredPosition.Y, 1);
        // Far more than the 480 that are left, to show that the wheel is held at the start as the
        // drag is at the end.
        Input.FeedWheel(100);
        host.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        scroll.Inertia = true;
        UiTestDriver.Drag(host, centre, centre + new Vector2(0, -200), frames: 4);
        float atRelease = scroll.Content.AnchoredPosition.Y;
        host.Step(30);
        // After release the content coasts on in the direction of the drag; the next assertion
        // checks that it does not run past the end.
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease);
        Assert.True(scroll.VerticalNormalizedPosition >= 0);
    }

    [Fact]
    public void Slider_clamps_rounds_notifies_and_follows_the_pointer()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var bar = Ui.Image("bar", canvas.Transform, new(400, 40));
        var slider = bar.SceneObject.AddComponent<UiSlider>();
        var fill = Ui.Rect("fill", bar.Transform, Vector2.Zero);
        // The slider shows its value by moving this rectangle's AnchorMax: 4 of 10 gives 0.4 of
        // the bar's width.
        slider.FillRect = fill;
        slider.Max = 10;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The silent setter skips the listeners but still updates the fill.
        slider.SetValueSilently(4);
        Assert.Empty(heard);
        Assert.Equal(new Vector2(0.4f, 1), fill.AnchorMax);
        // Held at Max and reported as 10. Setting 10 again changes nothing and is not reported,
        // and 2.6 is rounded before it is reported as 3, so the listener hears two values in all.
        slider.Value = 40;
        slider.Value = 10;
        slider.WholeNumbers = true;
        slider.Value = 2.6f;
        Assert.Equal([10f, 3f], heard);

        var r = bar.Rect.ScreenRect;
        UiTestDriver.ClickAt(new Vector2(r.X + r.Width * 0.75f, r.Center.Y));
        host.Step();
        Assert.Equal(8, slider.Value); // 7.5 rounded
        // Starts on the bar and ends 100 pixels to its left: the slider follows a drag that has
        // left it and stops at its minimum.
        UiTestDriver.Drag(host, new Vector2(r.X + 40, r.Center.Y), new Vector2(r.X - 100, r.Center.Y));
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var group = canvas.SceneObject.AddComponent<UiToggleGroup>();
        // The toggles are 100 wide and 400 apart, so each tap can reach only one of them.
        var a = Ui.Image("a", canvas.Transform, new(100, 100), new(-200, 0)).SceneObject.AddComponent<UiToggle>();
        var b = Ui.Image("b", canvas.Transform, new(100, 100), new(200, 0)).SceneObject.AddComponent<UiToggle>();
        a.Group = group;
        b.Group = group;
        // Turned on silently and before the listener is added, so the count below starts from taps
        // alone.
        a.SetIsOnWithoutNotify(true);
        int changes = 0;
        a.OnValueChanged.AddListener(_ => changes++);
        UiTestDriver.Click(a.Rect);
        host.Step();
        Assert.True(a.IsOn); // switch-off refused
        UiTestDriver.Click(b.Rect);
        host.Step();
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // The refused tap on a raised no notice; the single change is a being turned off by the
        // group when b came on.
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// Builds a field as an image with the input on it and a text inside it. The input needs
    /// TextComponent to show what it holds; the caller gets the text back to check what is
    /// displayed.
    /// </summary>
    private static UiInput Field(Canvas canvas, out UiText shown)
    {
        var box = Ui.Image("field", canvas.Transform, new(600, 100));
        var input = box.SceneObject.AddComponent<UiInput>();
        shown = Ui.Text("text", box.Transform, new(580, 90), "");
        input.TextComponent = shown;
        return input;
    }

    [Fact]
    public void Text_input_takes_Hangul_counts_what_the_player_sees_and_ends_on_a_tap_elsewhere()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var input = Field(canvas, out var shown);
        input.CharacterLimit = 4;
        var ended = new List<string>();
        input.OnEndEdit.AddListener(ended.Add);

        // Typed with no field focused: the text is dropped, not held back until the field gains
        // focus.
        UiTestDriver.Type("ignored");
        host.Step();
        Assert.Equal("", input.Text);

        UiTestDriver.Click(input.Rect);
        host.Step();
        Assert.True(input.IsFocused);
        UiTestDriver.Type("안녕");
        host.Step();
        // Only two of the three syllables fit, since two of the four places are taken.
        UiTestDriver.Type("하세요");
        host.Step();
        Assert.Equal("안녕하세", input.Text);
        Input.FeedBackspace();
        host.Step();
        // After the backspace one place is free. The emoji takes it as one character, and the tag
        // after it is refused.
        UiTestDriver.Type("\U0001F600<b>");
        host.Step();
        Assert.Equal("안녕하\U0001F600", input.Text);
        // The caret counts UTF-16 units: three syllables and the emoji's two halves make 5,
        // although the limit counts them as 4.
        Assert.Equal(5, input.CaretPosition);
        // One backspace removes the whole emoji. It shares a frame with the typing after it, so
        // the order in which input was fed must be kept.
        Input.FeedBackspace();
        UiTestDriver.Type("\u1100\u1161"); // jamo as a decomposed sequence: one syllable
        host.Step();
        Assert.Equal("안녕하가", input.Text);

        // Zero means no limit.
        input.CharacterLimit = 0;
        UiTestDriver.Type("<b>");
        host.Step();
        // What the player types is shown as it is, not read as rich text.
        Assert.Equal("안녕하가<b>", shown.DisplayText);

        UiTestDriver.ClickAt(new Vector2(5, 5));
        host.Step();
        Assert.False(input.IsFocused);
        // The notice comes once, with the final text, when focus is lost; the edits before it
        // raise none.
        Assert.Equal(["안녕하가<b>"], ended);
    }

    [Fact]
    public void Enter_submits_a_single_line_field()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var input = Field(canvas, out _);
        var ended = new List<string>();
        input.OnEndEdit.AddListener(ended.Add);
        input.Focus();
        // The line break submits "ab" and ends the edit, so the letters after it in the same frame
        // go nowhere.
        UiTestDriver.Type("ab\ncd");
        host.Step();
        Assert.Equal(["ab"], ended);
        Assert.False(input.IsFocused);
    }

    // children of 100 x 50; the second is inactive and takes no room
    [Theory]
    [InlineData("vertical", "10,-10 10,-70")]
    [InlineData("horizontal", "10,-10 120,-10")]
    [InlineData("grid", "10,-10 120,-10 10,-70")]
    public void Layouts_skip_inactive_children(string kind, string topLefts)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var box = Ui.Rect("box", canvas.Transform, new(400, 400));
        // Pins the box's top left corner to that of the canvas, so child positions can be read
        // straight from there.
        box.AnchorMin = box.AnchorMax = box.Pivot = new(0, 1);
        UiLayoutGroup g = kind switch
        {
            "vertical" => box.SceneObject.AddComponent<VerticalLayout>(),
            "horizontal" => box.SceneObject.AddComponent<HorizontalLayout>(),
            _ => box.SceneObject.AddComponent<GridLayout>(),
        };
        g.Padding = UiPadding.All(10);
        if (g is UiLinearLayout l) l.Spacing = 10;
        if (g is GridLayout grid)
        {
            grid.CellSize = new(100, 50);
            grid.Spacing = new(10, 10);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 2;
        }
        var kids = new List<UiRect>();
        for (int i = 0; i < 4; i++) kids.Add(Ui.Rect("k" + i, box.Transform, new(100, 50)));
        // Four children are made and the second is switched off, then dropped from the list of
        // those checked. The linear cases also drop the last, leaving two to check; the grid keeps
        // three to show the start of its second row.
        kids[1].SceneObject.SetActive(false);
        kids.RemoveAt(1);
        if (kind != "grid") kids.RemoveAt(2);
        var got = string.Join(" ", kids.Select(k =>
        {
            var r = k.CanvasRect;
            // The top edge measured from the canvas top, so it is negative downwards. The next
            // child in a column starts at -10 - 50 - 10 = -70, the next in a row at 10 + 100 + 10
            // = 120.
            return $"{r.X:0},{r.YMax - 2160:0}";
        }));
        Assert.Equal(topLefts, got);
    }

    [Fact]
    public void A_column_can_size_and_stretch_its_children()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var box = Ui.Rect("box", canvas.Transform, new(300, 400));
        var col = box.SceneObject.AddComponent<VerticalLayout>();
        col.ControlChildWidth = col.ControlChildHeight = col.ForceExpandWidth = col.ForceExpandHeight = true;
        col.ChildAlignment = UiAlignment.MiddleCenter;
        var a = Ui.Rect("a", box.Transform, new(50, 50));
        var b = Ui.Rect("b", box.Transform, new(50, 150));
        // The heights of 50 and 150 leave 200 of 400 unused. Expanding shares that out equally,
        // 100 each, instead of making the children equally high; the width is stretched to the
        // full 300.
        Assert.Equal(new Vector2(300, 150), a.Size);
        Assert.Equal(new Vector2(300, 250), b.Size);
        // With the spare height no longer shared out, the alignment decides where the children
        // sit.
        col.ForceExpandHeight = false;
        // 200 of 400 used, centred
        Assert.Equal(1080 + 100, a.CanvasRect.YMax, 2);
    }
}
