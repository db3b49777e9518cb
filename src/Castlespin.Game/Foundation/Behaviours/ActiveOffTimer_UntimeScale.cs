namespace Castlespin.Game;

/// <summary>An <see cref="ActiveOffTimer"/> on real time: it also counts down while the game is paused.</summary>
public class ActiveOffTimer_UntimeScale : ActiveOffTimer
{
    protected override float Delta => GameTime.RealDeltaF;
}
