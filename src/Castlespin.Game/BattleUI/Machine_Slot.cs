/*
 * Plays one slot's part of a spin. The machine calls Init, then ShowSuccess or ShowFail, which
 * store the result and start the squash; its end leads to AfterPrevTween, which prepares the image
 * while it is hidden and schedules ShowResult. ShowResult uncovers the image, marks the slot
 * finished and reports to the machine. The stored tier decides the path: -1 means unlit.
 * ResultUpdate changes a slot directly, without squash or spin.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// One slot of the machine: a squash, a short spin, then the reveal of its result, lit in the tier's colour or
/// greyed out. Reports its reveal to the machine.
/// </summary>
public class Machine_Slot : Behaviour
{
    private static readonly Color ResultLit = new(1f, 1f, 1f, 1f);
    private static readonly Color ResultGrey = new(0.5f, 0.5f, 0.5f, 1f);

    internal Machine? _machine;
    internal Tweener? _tween;
    internal SceneObject? _enableObj;
    internal Tweener? _childTween;
    internal UiImage? _resultImg;
    internal UiImage? _tierImg;
    internal UiText? _resultCaption;
    internal Sprite[] _resultSpr = [];
    internal SceneObject? _spinEffect;
    internal Color _failColor = new(0.25f, 0.25f, 0.3f, 1f);
    internal eTIER _currentTier = (eTIER)(-1);
    internal eMACHINE_RESULT _currentResult = eMACHINE_RESULT.None;
    /// <summary>
    /// Seconds from the end of the squash to the reveal; with the squash's 0.06 + 0.08 + 0.06 a
    /// slot takes about 0.5 s.
    /// </summary>
    internal float _spinTime = 0.3f;

    public bool IsSuccess { get; private set; }
    public bool IsReady { get; private set; }
    public bool IsFinish { get; private set; }

    public eTIER CurrentTier => _currentTier;
    public eMACHINE_RESULT CurrentResult => _currentResult;

    /// <summary>
    /// The delegates are made once in OnCreated and reused, so the squash makes no new ones per
    /// spin.
    /// </summary>
    private Action? _afterPrev;
    private Action? _prevAction;
    private Tweener.TweenDel? _leg2, _leg3, _legsDone;

    protected override void OnCreated()
    {
        _machine ??= SceneObject.GetComponentInParent<Machine>(true);
        _tween ??= GetComponent<Tweener>();
        _afterPrev = AfterPrevTween;
        _leg2 = SquashLeg2;
        _leg3 = SquashLeg3;
        _legsDone = SquashDone;
    }

    /// <summary>
    /// Leaves IsReady and IsFinish alone; ShowSuccess and ShowFail reset those when the new result
    /// is dealt.
    /// </summary>
    public void Init()
    {
        _enableObj?.SetActive(false);
        _spinEffect?.SetActive(false);
        IsSuccess = false;
        _currentTier = (eTIER)(-1);
        _currentResult = eMACHINE_RESULT.None;
    }

    public void ShowSuccess(eTIER tier, eMACHINE_RESULT result)
    {
        IsReady = false;
        IsFinish = false;
        _currentTier = tier;
        _currentResult = result;
        PrevTween(_afterPrev!);
    }

    public void ShowFail(eMACHINE_RESULT result)
    {
        IsReady = false;
        IsFinish = false;
        // The missing tier is what sends AfterPrevTween down the unlit path, though a result is
        // still shown in grey.
        _currentTier = (eTIER)(-1);
        _currentResult = result;
        PrevTween(_afterPrev!);
    }

    // a lit slot has a tier; an unlit one does not
    private bool Lit => (int)_currentTier >= 0;

    private void AfterPrevTween()
    {
        // Spin hides the result image first, so the sprite and colour set next don't show before
        // the reveal.
        Spin();
        if (Lit)
        {
            Success();
            CallLater(ShowResult, _spinTime);
            CallLater(ActiveTween, _spinTime);
        }
        else
        {
            Fail();
            CallLater(ShowResult, _spinTime);
            CallLater(SpinFailEffect, _spinTime);
        }
    }

    // the squash before the reveal: three legs of the inner object's tweener, then the action
    public void PrevTween(Action action)
    {
        _enableObj?.SetActive(false);
        // Only one action is held: a second call before the squash ends replaces the first one's
        // action.
        _prevAction = action;
        if (_childTween == null)
        {
            // Without an inner tweener the action runs at once, within this call.
            SquashDone();
            return;
        }
        _childTween.Play(Vector3.One, new Vector3(1f, 0.8f, 1f), 0.06f, _leg2);
    }

    private void SquashLeg2() => _childTween!.Play(new Vector3(1f, 0.9f, 1f), new Vector3(1.1f, 1.3f, 1f), 0.08f, _leg3);

    private void SquashLeg3() => _childTween!.Play(new Vector3(1.1f, 1.3f, 1f), Vector3.One, 0.06f, _legsDone);

    private void SquashDone()
    {
        var action = _prevAction;
        // Cleared before the call, so an action that starts another squash doesn't have its new
        // action wiped.
        _prevAction = null;
        action?.Invoke();
    }

    public void Spin()
    {
        if (_tierImg != null) _tierImg.Color = _failColor;
        _resultImg?.SceneObject.SetActive(false);
        _spinEffect?.SetActive(true);
    }

    /// <summary>
    /// Joins the machine's list, so it must run once per spin for a lit slot; a second call would
    /// list the slot twice.
    /// </summary>
    public void Success()
    {
        _machine?.AddSuccess(this);
        IsSuccess = true;
        SetResultImage(ResultLit);
    }

    public void Fail()
    {
        IsSuccess = false;
        SetResultImage(ResultGrey);
    }

    private void SetResultImage(Color colour)
    {
        if (_resultImg == null) return;
        _resultImg.Color = colour;
        int i = (int)_currentResult;
        // A result with no sprite in the array keeps the previous sprite, while colour and caption
        // still change.
        if (i >= 0 && i < _resultSpr.Length) _resultImg.Sprite = _resultSpr[i];
        if (_resultCaption != null)
        {
            _resultCaption.Text = Terms.Get(BattleScreenTemplates.ResultTerm(_currentResult));
            _resultCaption.Color = colour;
        }
    }

    public void ShowResult()
    {
        _enableObj?.SetActive(IsSuccess);
        _resultImg?.SceneObject.SetActive(true);
        if (IsSuccess)
        {
            // Only a lit slot is recoloured; an unlit one keeps the fail colour that Spin gave it.
            if (_tierImg != null) _tierImg.Color = Util.GetTierColor(_currentTier);
            PlaceEffect((int)_currentTier);
        }
        _spinEffect?.SetActive(false);
        // Must be set before the machine checks, or the last slot would count as unfinished and
        // the result would not be handed over.
        IsFinish = true;
        _machine?.CheckResult();
    }

    /// <summary>
    /// Effects 0 to 3 belong to the tiers by their number; 4 is the one for an unlit slot.
    /// </summary>
    public void SpinFailEffect() => PlaceEffect(4);

    private void PlaceEffect(int index)
    {
        var pool = _machine?.EffectPool;
        // The effect is optional: with no pool, no such index or no image, the reveal goes on
        // without it.
        if (pool == null || index < 0 || index >= pool._origin.Length || _resultImg == null) return;
        var fx = pool.GetFromPool(index, _resultImg.Transform);
        fx.Transform.LocalPosition = Vector3.Zero;
    }

    // the pop of a lit slot; its curve goes out and back, so the slot ends at its own size
    public void ActiveTween() => _tween?.Play(Vector3.One, new Vector3(1.2f), 0.2f);

    public void ResultUpdate(eTIER tier, eMACHINE_RESULT result)
    {
        _currentTier = tier;
        _currentResult = result;
        // Set directly instead of through Success, which would add to SuccessList while
        // ChangeSuccessSlots is walking it and make the loop throw.
        IsSuccess = true;
        if (_tierImg != null) _tierImg.Color = Util.GetTierColor(tier);
        SetResultImage(ResultLit);
        ShowResult();
        ActiveTween();
    }

    /// <summary>
    /// Copies this slot's own tier and result to the lit slots of the spin.
    /// </summary>
    public void ChangeSuccessSlots()
    {
        if (_machine == null) return;
        foreach (var slot in _machine.SuccessList) slot.ResultUpdate(_currentTier, _currentResult);
    }

    public void GridTween() => _machine?.PlayGridTween();

    public void SetSpinReady(bool isReady) => IsReady = isReady;
}
