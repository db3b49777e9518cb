namespace Castlespin.Game;

/// <summary>The static row of one skill or merge skill; shared, never changed.</summary>
public sealed class SkillData
{
    public eSKILL Skill { get; }
    public eMERGE_SKILL MergeSkill { get; }
    /// <summary>The damage element.</summary>
    public eSKILL_PROPERTY Property { get; }
    public float DamagePer { get; }
    /// <summary>World units within which the skill picks a target.</summary>
    public float DetectRange { get; }
    /// <summary>Base cool-down in seconds.</summary>
    public float AttackCooltime { get; }
    public bool IsMergeSkill { get; }

    public SkillData(eSKILL skill, float damage, float detectRange, float cooltime, eSKILL_PROPERTY property)
    {
        Skill = skill;
        DamagePer = damage;
        DetectRange = detectRange;
        AttackCooltime = cooltime;
        Property = property;
        IsMergeSkill = false;
    }

    public SkillData(eMERGE_SKILL mergeSkill, float damage, float detectRange, float cooltime, eSKILL_PROPERTY property)
    {
        MergeSkill = mergeSkill;
        DamagePer = damage;
        DetectRange = detectRange;
        AttackCooltime = cooltime;
        Property = property;
        IsMergeSkill = true;
    }
}
