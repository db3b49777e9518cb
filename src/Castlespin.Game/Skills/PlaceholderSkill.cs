namespace Castlespin.Game;

/// <summary>
/// Stands in the skill arrays for a kind whose own work has not landed yet: set up with its row, holds no entries,
/// never offered (see the placeholder filter of <see cref="SkillController"/>) and never active.
/// </summary>
public sealed class PlaceholderSkill : SkillObj
{
    public override float GetCooltime() => CooltimeOrigin;
    public override double GetDamage() => 0;
    public override void PlaySkill() { }
    public override void CreateInfo() { }
    public override SkillInfo Get_D_Amount() => throw NotBuilt();
    public override SkillInfo Get_C_Amount() => throw NotBuilt();
    public override SkillInfo Get_B_Amount() => throw NotBuilt();
    public override SkillInfo Get_A_Amount() => throw NotBuilt();

    private InvalidOperationException NotBuilt() => new($"Skill {SceneObject.Name} is a placeholder and has no entries.");
}
