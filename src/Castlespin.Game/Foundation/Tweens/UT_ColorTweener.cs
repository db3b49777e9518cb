namespace Castlespin.Game;

/// <summary>A colour fade on real time, for fades that run while the game is paused. A kind of its own, not a
/// <see cref="ColorTweener"/>: the enemy and wall flashes that look one up never find it.</summary>
public class UT_ColorTweener : ColorTweenerBase
{
    // kept with the component's settings; the run steps on real time instead
    public float DELTATIME = 0.016f;

    protected override float StepDelta => GameTime.RealDeltaF;

    public void StopTween() => ResetRun();
}
