namespace Castlespin.Game;

/// <summary>The timed behaviours a boss kind can schedule, each run by its method's name on the boss.</summary>
public enum BossAct
{
    CreatePosition,
    NearHeal,
    NearCCRemove,
    HealInvoke,
    LockSkill,
    ShowShield,
    /// <summary>The boss's own cleanse, the enemy's "CCRemove".</summary>
    CCRemove,
}
