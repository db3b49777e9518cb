using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// An interface tween that advances a fixed 0.016 s per frame whatever the frame time or the time scale, so paused
/// panels still animate and take the same number of frames on every device.
/// </summary>
public class UT_UI_Tweener : UI_Tweener
{
    public const float DELTATIME = 0.016f;

    protected override float StepDelta => DELTATIME;

    /// <summary>Starts with no test of the object's own flag (an inactive object runs nothing anyway).</summary>
    public override void StartTween(TweenDel? del) => BeginRun(del);

    protected override void Apply(Vector3 v)
    {
        // the first four kinds only
        if (Type > eTWEENTYPE.Scale) return;
        base.Apply(v);
    }
}
