namespace Castlespin.Game;

/// <summary>
/// The body of a skill's cast, made once and run for every cast, so a cast makes nothing new. The kinds step through
/// their volleys with <see cref="WaitFor"/> and end with <see cref="WaitForShots"/> where the cool-down waits for them.
/// </summary>
public abstract class CastRun : RoutineBody
{
    /// <summary>Yields a wait of game time; always true, for a step to return.</summary>
    protected bool WaitFor(float seconds)
    {
        Current = YieldCache.WaitForSeconds(seconds);
        return true;
    }

    /// <summary>Frame by frame while any of <paramref name="shots"/> is active; then the cool-down starts and the cast is over.</summary>
    protected bool WaitForShots(SkillObj skill, List<Projectile> shots)
    {
        if (SkillShots.AnyActive(shots))
        {
            Current = null;
            return true;
        }
        skill.SkillTimer = skill.GetCooltime();
        skill._isPlaying = false;
        return false;
    }
}

/// <summary>
/// Bodies of one kind of a skill's routine, each run on its own as a new routine would be: a run started while
/// others are still going takes an idle body, or a new one the first time so many run at once.
/// </summary>
public sealed class CastRuns<T>(Func<T> make) where T : RoutineBody
{
    private readonly List<T> _bodies = new(2);

    public T Next()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsRunning && !b.IsStepping) return b;
        }
        var made = make();
        _bodies.Add(made);
        return made;
    }
}
