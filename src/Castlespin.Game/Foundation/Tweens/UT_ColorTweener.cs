using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>A <see cref="ColorTweener"/> on real time, for fades that run while the game is paused.</summary>
public class UT_ColorTweener : ColorTweener
{
    // kept with the component's settings; the run steps on real time instead
    public float DELTATIME = 0.016f;

    protected override float StepDelta => GameTime.RealDeltaF;
    protected override bool LogsStop => false;
}
