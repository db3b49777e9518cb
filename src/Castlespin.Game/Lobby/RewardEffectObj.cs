using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// One flying coin of the reward fly-in: a short burst from its pool's centre, a pause, then a flight to the status
/// bar's gold or gem icon. Only the last coin of a fly-in carries the callback that credits the reward.
/// </summary>
public class RewardEffectObj : Behaviour
{
    public const float BurstSeconds = 0.2f;
    public const float PauseSeconds = 0.25f;
    public const float FlightSeconds = 0.3f;
    /// <summary>Burst distance in lobby world units.</summary>
    public const float BurstDistance = 1.1f;
    /// <summary>Canvas units of one lobby world unit (a camera of orthographic size 4.5 over a 2160-unit canvas).</summary>
    public const float CanvasUnitsPerWorldUnit = 240f;

    public Tweener? _tween;
    public UiImage? _icon;
    public Action? _action;
    public bool _playsfx;

    private bool _isGem;
    private Tweener.TweenDel? _onBurst;
    private Tweener.TweenDel? _onLanded;

    /// <summary>True from the start of the burst until the coin lands or is taken down.</summary>
    public bool InFlight { get; private set; }

    protected override void OnCreated()
    {
        _onBurst = Burst;
        _onLanded = Landed;
    }

    public void ShowGold(Action? callback, bool playSfx) => Show(callback, playSfx, false);

    public void ShowGem(Action? callback, bool playSfx) => Show(callback, playSfx, true);

    private void Show(Action? callback, bool playSfx, bool gem)
    {
        _playsfx = playSfx;
        _isGem = gem;
        _action = null;
        _pendingCallback = callback;
        InFlight = true;
        if (_icon != null) _icon.Sprite = SpriteMgr.Instance?.AssetSprite?.GetSprite(gem ? eASSET.Gem : eASSET.Gold);

        var dir = PresentationRandom.InsideUnitCircle;
        dir = dir.LengthSquared() > 0.00001f * 0.00001f ? Vector2.Normalize(dir) : Vector2.Zero;
        var to = new Vector3(dir * (BurstDistance * CanvasUnitsPerWorldUnit), 0);
        if (_tween == null)
        {
            Transform.LocalPosition = to;
            Burst();
            return;
        }
        _tween.SetType(Tweener.eTWEENTYPE.LocalTransform);
        _tween.From = Vector3.Zero;
        _tween.To = to;
        _tween.Duration = BurstSeconds;
        Transform.LocalPosition = Vector3.Zero;
        _tween.StartTween(_onBurst);
    }

    // the callback is held from the start, so a coin taken down during its burst still pays
    private Action? _pendingCallback;

    private void Burst()
    {
        _action = _pendingCallback;
        _pendingCallback = null;
        if (_isGem) CallLater(nameof(MoveGem), PauseSeconds);
        else CallLater(nameof(MoveGold), PauseSeconds);
    }

    public void MoveGold() => Move(UIMgr.Instance?.MainUI_Top?._goldIconTrs);

    public void MoveGem() => Move(UIMgr.Instance?.MainUI_Top?._gemIconTrs);

    private void Move(Transform? target)
    {
        if (_playsfx) SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.GoldReward);
        // with no status bar to fly to, the coin lands where it is
        if (_tween == null || target == null || !target.SceneObject.IsAlive)
        {
            Landed();
            return;
        }
        _tween.SetType(Tweener.eTWEENTYPE.WorldPosition);
        _tween.From = Transform.Position;
        _tween.To = target.Position;
        _tween.Duration = FlightSeconds;
        _tween.StartTween(_onLanded);
    }

    private void Landed()
    {
        var action = TakeAction();
        action?.Invoke();
        SceneObject.SetActive(false);
    }

    private Action? TakeAction()
    {
        var action = _action ?? _pendingCallback;
        _action = null;
        _pendingCallback = null;
        InFlight = false;
        return action;
    }

    // Taken down before landing (a scene change, a pool switched off): the reward it carries is paid now.
    protected override void OnDeactivated()
    {
        CancelCall(nameof(MoveGold));
        CancelCall(nameof(MoveGem));
        TakeAction()?.Invoke();
    }

    // At the quit nothing waits for a flight: the reward is paid at once, so its save is in the quit's wait.
    protected override void OnAppQuit()
    {
        if (!InFlight) return;
        SceneObject.SetActive(false);
    }
}
