namespace Castlespin.Game;

/// <summary>
/// Stands in the skill arrays for a kind whose own work has not landed yet: set up with its row, holds no entries,
/// never offered (see the placeholder filter of <see cref="SkillController"/>) and never active.
/// </summary>
public sealed class PlaceholderSkill : SkillObj;
