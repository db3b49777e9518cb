namespace Castlespin.Game;

/// <summary>
/// What sets one boss kind apart: the behaviours its set-up schedules (in order), its summon count, its shield
/// and its once-heal. A step with a period repeats; one without is a single delayed call that reschedules itself.
/// </summary>
public sealed class BossKind
{
    public readonly record struct Step(BossAct Act, float First, float Period)
    {
        public bool Repeats => Period > 0f;
    }

    public required string Name { get; init; }
    public required bool Ranged { get; init; }
    public required Step[] Steps { get; init; }
    /// <summary>Summon points per cycle; 0 for kinds that do not summon.</summary>
    public int Summons { get; init; }
    /// <summary>Seconds the shield stays up; 0 for kinds without a shield.</summary>
    public float ShieldUp { get; init; }
    /// <summary>Percent of its maximum healed once at 30 % hit points; 0 for kinds without the once-heal.</summary>
    public float OnceHeal { get; init; }
    /// <summary>The shield comes down with the boss's death.</summary>
    public bool LowersShieldAtDeath { get; init; }

    public bool Shielded => ShieldUp > 0f;

    public bool Schedules(BossAct act)
    {
        foreach (var s in Steps)
            if (s.Act == act) return true;
        return false;
    }
}
