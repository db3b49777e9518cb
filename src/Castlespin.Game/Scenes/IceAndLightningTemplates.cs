using System.Numerics;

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
        t[(int)ePROJECTILE.IceMeteor] = new Template("IceMeteor", () =>
        {
            var o = new SceneObject("IceMeteor");
            o.AddComponent<Projectile_IceMeteor>();
            StraightTween(o).Duration = MeteorFallTime;
            Look(o, "Projectile/IceMeteor", 0.5f, 27);
            var trail = new SceneObject("Trail", o.Transform, false).AddComponent<Particles>();
            trail.EmissionRate = 40f;
            trail.StartLifetime = 0.3f;
            trail.StartSpeedMin = trail.StartSpeedMax = 0.3f;
            trail.StartSizeMin = 0.08f;
            trail.StartSizeMax = 0.16f;
            trail.StartColor = new Color(0.75f, 0.92f, 1f, 0.8f);
            trail.EndColor = new Color(0.75f, 0.92f, 1f, 0f);
            trail.SortingLayer = "Effect";
            trail.SortingOrder = 26;
            return o;
        });
        t[(int)ePROJECTILE.IceExplosion] = new Template("IceExplosion", () =>
        {
            var o = new SceneObject("IceExplosion");
            o.AddComponent<Projectile_IceExplosion>();
            o.AddComponent<ActiveOffTimer>()._time = IceExplosionLifetime;
            Look(o, "Projectile/IceExplosion", 0.9f, 25);
            return o;
        });
        t[(int)ePROJECTILE.LightningSpear] = Ball<Projectile_LightningSpear>("LightningSpear", "Projectile/LightningSpear", 0.12f, IceShotLifetime, 0.6f);
        t[(int)ePROJECTILE.ElectricObj] = new Template("ElectricObj", () =>
        {
            var o = new SceneObject("ElectricObj");
            o.AddComponent<Projectile_ElectricObj>();
            StraightTween(o); // its length is set by the distance
            Look(o, "Projectile/ElectricObj", 0.22f, 27);
            return o;
        });
        t[(int)ePROJECTILE.IceTornado] = new Template("IceTornado", () =>
        {
            var tornado = Field<Projectile_IceTornado>("IceTornado", "Projectile/IceTornado", new Vector2(1f, 1.15f), new Color(0.6f, 0.88f, 1f, 0.6f));
            tornado._tween = StraightTween(tornado.SceneObject);
            // the contact area is the tick box: an enemy that touches it is struck at once
            var contact = tornado.SceneObject.AddComponent<BoxShape>();
            contact.Size = new Vector2(1f, 0.75f);
            contact.IsTrigger = true;
            return tornado.SceneObject;
        });
        t[(int)ePROJECTILE.Lightning] = Strike<Projectile_Lightning>("Lightning", "Projectile/Lightning", 0.45f, 0.9f);
        t[(int)ePROJECTILE.SubLightning] = Strike<Projectile_SubLightning>("SubLightning", "Projectile/SubLightning", 0.3f, 0.6f);
        t[(int)ePROJECTILE.Electric] = Strike<Projectile_Electric>("Electric", "Projectile/Electric", 2.15f, 1.4f);
    }

    /// <summary>An ice meteor's fall onto its point.</summary>
    public const float MeteorFallTime = 0.5f;
    public const float IceExplosionLifetime = 0.4f;

    /// <summary>How long a bolt, side strike or electric blast shows after it has struck.</summary>
    public const float StrikeLifetime = 0.3f;

    // drawn over the enemy it strikes, taller than wide
    private static Template Strike<T>(string name, string sprite, float width, float height) where T : Projectile, new() => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        o.AddComponent<ActiveOffTimer>()._time = StrikeLifetime;
        Look(o, sprite, width, 26);
        o.GetComponent<SpriteView>()!.Size = new Vector2(width, height);
        return o;
    });

    private static void AddIceAndLightningSkills(Template[] t)
    {
        t[(int)eSKILL.FrostArrow] = SkillObject<Skill_FrostArrow>("FrostArrow", skill =>
        {
            // the slow field sits on the hero, so enemies near the wall walk slower; the acquire entry switches it on
            var field = IceFieldTemplate().Make(skill.Transform);
            field.SetActive(false);
            skill._slowField = field;
        });
        t[(int)eSKILL.Lightning] = SkillObject<Skill_Lightning>("Lightning");
        t[(int)eSKILL.IceMeteor] = SkillObject<Skill_IceMeteor>("IceMeteor");
    }

    private static void AddIceAndLightningMergeSkills(Template[] t)
    {
        t[(int)eMERGE_SKILL.LightningSpear] = SkillObject<Skill_LightningSpear>("LightningSpear");
        t[(int)eMERGE_SKILL.IceTornado] = SkillObject<Skill_IceTornado>("IceTornado");
    }
}
