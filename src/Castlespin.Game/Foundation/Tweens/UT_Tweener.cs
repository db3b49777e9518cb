using System.Numerics;

namespace Castlespin.Game;

/// <summary>A <see cref="Tweener"/> on real time, so it keeps moving while the game is paused. Bodies are not moved.</summary>
public class UT_Tweener : Tweener
{
    protected override float StepDelta => GameTime.RealDeltaF;

    protected override void Apply(Vector3 v)
    {
        if (Type >= eTWEENTYPE.Velocity) return;
        base.Apply(v);
    }
}
