using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The rewarded ad's full-screen view, above every canvas: while the ad service shows an ad it covers the game,
/// counts down on real time to the reward, and its close button closes the ad (before the reward: unpaid).
/// The ad manager drives it; its canvas is active only while an ad is on screen.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const int CanvasSortingOrder = 200;
    public const string HeaderTerm = "광고";
    public const string CountdownTerm = "보상까지 {0}초";
    public const string RewardedTerm = "보상 획득";
    public const string CloseTerm = "닫기";

    public UiText? _countdownTxt;
    public UiButton? _closeBtn;

    private int _shownSeconds = -1;
    private bool _shownRewarded;

    public bool IsShowing => SceneObject.ActiveSelf;

    public static AdOverlay Build()
    {
        var canvas = Ui.Canvas("AdOverlay", CanvasSortingOrder);
        var root = canvas.SceneObject;
        root.SetActive(false);
        root.KeepAcrossScenes();
        root.AddComponent<CanvasResolution>();
        var overlay = root.AddComponent<AdOverlay>();

        var screen = UiBuild.Cover("Screen", root.Transform, Color.FromBytes(18, 20, 32));
        var card = Ui.Image("Card", screen.Transform, new Vector2(900, 900), new Vector2(0, 80));
        card.Color = Color.FromBytes(56, 70, 120);
        card.RaycastTarget = false;
        UiBuild.Label("Header", card.Transform, new Vector2(800, 200), new Vector2(0, 200), 120, Terms.Get(HeaderTerm), color: Color.White, bold: true);
        overlay._countdownTxt = UiBuild.Label("Countdown", card.Transform, new Vector2(800, 140), new Vector2(0, -120), 72, "", color: Color.FromBytes(255, 226, 120), bold: true);
        var (close, _) = UiBuild.Button("CloseButton", screen.Transform, new Vector2(320, 130), new Vector2(0, -700), UiArt.ButtonCancel, Terms.Get(CloseTerm), 60);
        close.OnClick.AddListener(overlay.OnClickClose);
        overlay._closeBtn = close;
        return overlay;
    }

    /// <summary>Shows the view while the service shows an ad, with its countdown; hides it otherwise.</summary>
    public void Refresh(Cloud.IAdService? ads)
    {
        bool showing = ads is { IsShowing: true };
        if (SceneObject.ActiveSelf != showing)
        {
            SceneObject.SetActive(showing);
            _shownSeconds = -1;
            _shownRewarded = false;
        }
        if (!showing || _countdownTxt is null) return;
        // texts change once a second, not every frame
        bool rewarded = ads!.CanClose;
        int seconds = (int)Math.Ceiling(ads.RemainingSeconds);
        if (rewarded == _shownRewarded && seconds == _shownSeconds) return;
        _shownRewarded = rewarded;
        _shownSeconds = seconds;
        _countdownTxt.Text = rewarded ? Terms.Get(RewardedTerm) : Terms.Format(CountdownTerm, seconds);
    }

    public void OnClickClose() => PlatformServices.Ads?.Close();
}
