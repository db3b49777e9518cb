using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// An interface tween that advances a fixed 0.016 s per frame whatever the frame time or the time scale, so paused
/// panels still animate and take the same number of frames on every device. A kind of its own, not a
/// <see cref="UI_Tweener"/>: a lookup of one never finds the other.
/// </summary>
public class UT_UI_Tweener : UiTweenerBase
{
    /// <summary>The first four kinds of <see cref="UI_Tweener.eTWEENTYPE"/>, with the same numbers.</summary>
    public enum eTWEENTYPE
    {
        LocalPosition = 0,
        AnchoredPosition = 1,
        AnchoredPosition3D = 2,
        Scale = 3,
    }

    public const float DELTATIME = 0.016f;

    private eTWEENTYPE _type;

    public eTWEENTYPE Type { get => _type; set => _type = value; }

    protected override float StepDelta => DELTATIME;

    /// <summary>Starts with no test of the object's own flag (an inactive object runs nothing anyway).</summary>
    public override void StartTween(TweenDel? del) => BeginRun(del);

    protected override void Apply(Vector3 v)
    {
        if (_type > eTWEENTYPE.Scale) return;
        ApplyToRect((UI_Tweener.eTWEENTYPE)(int)_type, v);
    }
}
