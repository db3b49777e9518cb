using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>
/// Templates of the ice and lightning skills: frost arrow, ice meteor, lightning, ice tornado and lightning spear,
/// with their shots. Shots that can miss end after a time, so their skills, which wait for them, always go on.
/// </summary>
public static partial class BattleTemplates
{
    /// <summary>An ice arrow, shard or lightning spear that meets nothing ends after this long.</summary>
    public const float IceShotLifetime = 3f;

    private static void AddIceAndLightningShots(Template[] t)
    {
        t[(int)ePROJECTILE.IceArrow] = Ball<Projectile_IceArrow>("IceArrow", "Projectile/IceArrow", 0.14f, IceShotLifetime, 0.45f);
        t[(int)ePROJECTILE.SubIce] = Ball<Projectile_SubIce>("SubIce", "Projectile/SubIce", 0.1f, IceShotLifetime, 0.24f);
    }

    private static void AddIceAndLightningSkills(Template[] t)
    {
        t[(int)eSKILL.FrostArrow] = SkillObject<Skill_FrostArrow>("FrostArrow", skill =>
        {
            // the slow field sits on the hero, so enemies near the wall walk slower; the acquire entry switches it on
            var field = IceFieldTemplate().Make(skill.Transform);
            field.SetActive(false);
            skill._slowField = field;
        });
    }

    private static void AddIceAndLightningMergeSkills(Template[] t)
    {
    }
}
