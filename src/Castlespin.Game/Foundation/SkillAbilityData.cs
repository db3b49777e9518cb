namespace Castlespin.Game;

/// <summary>The ability a skill unlocks at one of its level steps; both texts already translated.</summary>
public readonly record struct SkillAbilityData(string Header, string Description);
