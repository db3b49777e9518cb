namespace Castlespin.Game;

/// <summary>Static row of one character: tier, bonus at level 1 and per level, the skill it boosts.</summary>
public readonly struct CharacterInfo
{
    public eTIER Tier { get; }
    public double DefaultValue { get; }
    public double UpgradeValue { get; }
    public eSKILL Skill { get; }

    public CharacterInfo(eTIER tier, double defaultValue, double upgradeValue, eSKILL skill)
    {
        Tier = tier;
        DefaultValue = defaultValue;
        UpgradeValue = upgradeValue;
        Skill = skill;
    }
}
