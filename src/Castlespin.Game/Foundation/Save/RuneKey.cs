namespace Castlespin.Game;

/// <summary>Identity of one kind of rune. Compared by value; its text form is the rune key string.</summary>
public record struct RuneKey
{
    public eTIER Tier;
    public eEQUIP_TYPE Type;
    public eRUNE_PROPERTY Property;

    /// <summary>Stores the three values unchecked.</summary>
    public RuneKey(eTIER tier, eEQUIP_TYPE type, eRUNE_PROPERTY property)
    {
        Tier = tier;
        Type = type;
        Property = property;
    }

    /// <summary>
    /// True when the rune boosts a skill the player does not own (level below 1, or no saved level): the list greys
    /// it. Nothing else follows from it: it can still be socketed and counts in battle.
    /// </summary>
    public readonly bool CheckNotUseRune()
    {
        if (SkillOf(Property) is not { } skill) return false;
        var levels = PlayerDataMgr.Instance?.GameData?.SkillLevelData;
        int level = levels is not null && levels.TryGetValue(EnumName.Of(skill), out int lv) ? lv : 0;
        return level < 1;
    }

    private static eSKILL? SkillOf(eRUNE_PROPERTY property) => property switch
    {
        eRUNE_PROPERTY.ArrowDamageIncrease or eRUNE_PROPERTY.ArrowCooldownReduction => eSKILL.MagicBall,
        eRUNE_PROPERTY.FireballDamageIncrease or eRUNE_PROPERTY.FireballCooldownReduction => eSKILL.Fireball,
        eRUNE_PROPERTY.IceArrowDamageIncrease or eRUNE_PROPERTY.IceArrowCooldownReduction => eSKILL.FrostArrow,
        eRUNE_PROPERTY.LightningDamageIncrease or eRUNE_PROPERTY.LightningCooldownReduction => eSKILL.Lightning,
        eRUNE_PROPERTY.TornadoDamageIncrease or eRUNE_PROPERTY.TornadoCooldownReduction => eSKILL.Whirlwind,
        eRUNE_PROPERTY.FlameBurstDamageIncrease or eRUNE_PROPERTY.FlameBurstCooldownReduction => eSKILL.FlameBurst,
        eRUNE_PROPERTY.GlacierFallDamageIncrease or eRUNE_PROPERTY.GlacierFallCooldownReduction => eSKILL.IceMeteor,
        eRUNE_PROPERTY.LogDamageIncrease or eRUNE_PROPERTY.LogCooldownReduction => eSKILL.Log,
        eRUNE_PROPERTY.ShadowBladeDamageIncrease or eRUNE_PROPERTY.ShadowBladeCooldownReduction => eSKILL.ShadowBlade,
        eRUNE_PROPERTY.DarkSkillDamageIncrease or eRUNE_PROPERTY.DarkBeamDamageIncrease or eRUNE_PROPERTY.DarkBeamCooldownReduction => eSKILL.DarkBeam,
        eRUNE_PROPERTY.LightSkillDamageIncrease or eRUNE_PROPERTY.LightBeamDamageIncrease or eRUNE_PROPERTY.LightBeamCooldownReduction => eSKILL.LightBeam,
        _ => null,
    };
}
