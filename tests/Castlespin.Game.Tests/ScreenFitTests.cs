/*
 * Checks how cameras, canvases and anchored panels adapt to the screen's shape. Each test creates
 * a headless host, sets a screen size where it needs one, adds the fitting component and reads the
 * result. Camera and canvas fitters are checked after a host step, while safe areas are checked
 * straight after the component is added.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class ScreenFitTests
{
    // width, height, then the viewport of the battle camera (x, y, w, h), whether the plain camera takes it too, canvas match
    [Theory]
    [InlineData(1080, 2160, 0f, 0f, 1f, 1f, false, 0f)]
    [InlineData(1080, 2400, 0f, 0.05f, 1f, 0.9f, false, 0f)]
    [InlineData(1536, 2048, 0.16667f, 0f, 0.66667f, 1f, true, 1f)]
    [InlineData(1080, 2340, 0f, 0.03846f, 1f, 0.92308f, false, 0f)]
    public void Cameras_and_canvases_fit_the_screen(int width, int height, float x, float y, float w, float h, bool plainCameraFits, float match)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var battle = new SceneObject("battle").AddComponent<Camera2D>();
        battle.SceneObject.AddComponent<InGameCameraResolution>();
        var plain = new SceneObject("plain").AddComponent<Camera2D>();
        plain.SceneObject.AddComponent<CameraResolution>();
        // Starts at 0.5, which is neither expected result, so a scaler that was never adjusted
        // fails.
        var canvas = Ui.Canvas(match: 0.5f);
        canvas.SceneObject.AddComponent<CanvasResolution>();
        host.Step();

        // The battle view is the largest centred area with a 1:2 shape. At 1080x2400 it needs 2160
        // of the height, so 0.9 with 0.05 below; at 1536x2048 it needs 1024 of the width, so
        // 0.66667 with 0.16667 at the left.
        AssertRect(new Rect(x, y, w, h), battle.Viewport);
        // The plain camera is narrowed on wide screens but keeps the full view on tall ones, where
        // the battle camera gets bars.
        AssertRect(plainCameraFits ? new Rect(x, y, w, h) : new Rect(0, 0, 1, 1), plain.Viewport);
        Assert.Equal(match, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Fact]
    public void Fitters_fit_again_when_the_window_changes_shape()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("battle").AddComponent<Camera2D>();
        cam.SceneObject.AddComponent<InGameCameraResolution>();
        // Fits once at the starting size, so the next step has to notice the change and not merely
        // do a first fit.
        host.Step();
        Screen.SetSize(1536, 2048);
        host.Step();
        AssertRect(new Rect(1 / 6f, 0, 2 / 3f, 1), cam.Viewport);
    }

    [Fact]
    public void A_plain_camera_gets_its_full_view_back_when_the_window_turns_tall_again()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 2160);
        var cam = new SceneObject("plain").AddComponent<Camera2D>();
        cam.SceneObject.AddComponent<CameraResolution>();
        host.Step();
        Screen.SetSize(900, 900);
        host.Step();
        // A 1:2 view on 900x900 is 450 wide: half the width, starting at a quarter.
        AssertRect(new Rect(0.25f, 0, 0.5f, 1), cam.Viewport);
        // This size is taller than 1:2, so the narrowed view must be reset to full and not just
        // left alone.
        Screen.SetSize(450, 1200);
        host.Step();
        AssertRect(new Rect(0, 0, 1, 1), cam.Viewport);
    }

    [Fact]
    public void Safe_areas_move_the_anchors_inside_the_device_rectangle()
    {
        using var host = new HeadlessHost();
        // The rectangle starts at 100 and is 2180 high, so its top edge is at 2280 and 120 units
        // are cut off above it.
        Screen.SetSize(1080, 2400, new Rect(0, 100, 1080, 2180));
        var canvas = Ui.Canvas();
        var game = UiRectUnder(canvas, new Vector2(0.1f, 0f), new Vector2(0.9f, 1f));
        var lobby = UiRectUnder(canvas, new Vector2(0f, 0.2f), new Vector2(1f, 1f));
        game.SceneObject.AddComponent<InGameSafeArea>();
        lobby.SceneObject.AddComponent<SafeArea>();
        Assert.Equal(new Vector2(0.1f, 100 / 2400f), game.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 2280 / 2400f), game.AnchorMax);
        // The lobby panel takes only the top edge; its lower anchor stays at 0.2, whereas the game
        // panel moves at both ends.
        Assert.Equal(new Vector2(0f, 0.2f), lobby.AnchorMin);
        Assert.Equal(2280 / 2400f, lobby.AnchorMax.Y);
    }

    [Fact]
    public void A_full_safe_area_leaves_the_anchors_at_0_and_1_and_the_manager_records_the_screen()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var rt = UiRectUnder(canvas, Vector2.Zero, Vector2.One);
        rt.SceneObject.AddComponent<InGameSafeArea>();
        Assert.Equal((Vector2.Zero, Vector2.One), (rt.AnchorMin, rt.AnchorMax));

        var mgr = new SceneObject("res").AddComponent<ResolutionMgr>();
        Assert.Equal((1080f, 2160f), (mgr.fScreenWidth, mgr.fScreenHeight));
        Assert.Equal(1.125f, mgr.Ratio, 5);
    }

    /// <summary>
    /// Sets the anchors before the caller adds a safe-area component, since that component changes
    /// them as soon as it is added.
    /// </summary>
    private static UiRect UiRectUnder(Canvas canvas, Vector2 min, Vector2 max)
    {
        var o = new SceneObject("panel", canvas.Transform);
        var rt = o.AddComponent<UiRect>();
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        return rt;
    }

    /// <summary>
    /// Compares to four decimals, because the expected fractions are rounded and the computed ones
    /// are floats.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Width, actual.Width, 4);
        Assert.Equal(expected.Height, actual.Height, 4);
    }
}
