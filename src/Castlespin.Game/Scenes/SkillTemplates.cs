using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The skill side of the battle templates: shots, blasts and status markers, and the skill objects under the hero.
/// Shots that can miss carry an <see cref="ActiveOffTimer"/>, so a missed shot ends and no pool grows without bound.
/// </summary>
public static partial class BattleTemplates
{
    /// <summary>Lifetime of a ball or sub ball that meets nothing: long enough to leave the screen at 7.5 units/s.</summary>
    public const float BallLifetime = 3f;
    /// <summary>How long a blast stays on screen after its one hit.</summary>
    public const float BlastLifetime = 0.5f;
    /// <summary>Radius of the hero's meteor blast.</summary>
    public const float MeteorBlastRadius = 0.6f;

    public static Template[] Projectiles()
    {
        var t = new Template[35];
        t[(int)ePROJECTILE.Arrow] = Ball<Projectile_Arrow>("Arrow", "Projectile/MagicBall", 0.3f, BallLifetime);
        t[(int)ePROJECTILE.SubArrow] = Ball<Projectile_SubArrow>("SubArrow", "Projectile/SubMagicBall", 0.2f, BallLifetime);
        t[(int)ePROJECTILE.Explosion] = Blast<Projectile_ExplosionAttack>("Explosion", "Projectile/Explosion", 0.6f);
        t[(int)ePROJECTILE.NearAttack] = Blast<Projectile_NearAttack>("NearAttack", "Projectile/NearAttack", 0.8f);
        AddFireSkillProjectiles(t);
        t[(int)ePROJECTILE.FireSpark] = new Template("FireSpark", () =>
        {
            var o = new SceneObject("FireSpark");
            o.AddComponent<Projectile_FireSpark>();
            Look(o, "Marker/FireSpark", 0.35f, 30);
            return o;
        });
        t[(int)ePROJECTILE.Bleeding] = new Template("Bleeding", () =>
        {
            var o = new SceneObject("Bleeding");
            var b = o.AddComponent<BleedingObj>();
            Look(o, "Marker/Bleeding", 0.3f, 30);
            var fx = new SceneObject("Drops", o.Transform);
            b._effect = fx.AddComponent<Particles>();
            b._effect.PlayOnAwake = false;
            b._effect.Loop = false;
            b._effect.BurstCount = 6;
            b._effect.Duration = 0.3f;
            b._effect.StartLifetime = 0.3f;
            b._effect.StartColor = Color.Red;
            return o;
        });
        AddIceAndLightningShots(t);
        t[(int)ePROJECTILE.Meteor] = new Template("Meteor", () =>
        {
            var o = new SceneObject("Meteor");
            o.AddComponent<Projectile_Meteor>();
            StraightTween(o).Duration = MeteorFallTime;
            Look(o, "Projectile/Meteor", 0.55f, 27);
            return o;
        });
        t[(int)ePROJECTILE.Explosion_Meteor] = new Template("Explosion_Meteor", () =>
        {
            var o = new SceneObject("Explosion_Meteor");
            o.AddComponent<Projectile_ExplosionAttack_Meteor>();
            var area = o.AddComponent<CircleShape>();
            area.Radius = MeteorBlastRadius;
            area.IsTrigger = true;
            o.AddComponent<ActiveOffTimer>()._time = BlastLifetime;
            Look(o, "Projectile/MeteorBlast", MeteorBlastRadius * 2f, 25);
            return o;
        });
        AddNatureAndLightShots(t);
        return Complete(t, "projectile");
    }

    static partial void AddFireSkillProjectiles(Template[] t);

    /// <summary>Stun (0) and freeze (1) markers.</summary>
    public static Template[] StunMarkers() =>
    [
        Marker("Stun", "Marker/Stun"),
        Marker("Freeze", "Marker/Freeze"),
    ];

    /// <summary>An ice area; no battle code places one, but a template may carry it.</summary>
    public static Template IceFieldTemplate() => new("IceField", () =>
    {
        var o = new SceneObject("IceField");
        o.AddComponent<IceField>();
        Look(o, "Field/Ice", 6f, -10);
        return o;
    });

    /// <summary>The skill objects in <see cref="eSKILL"/> order.</summary>
    public static Template[] Skills()
    {
        var t = new Template[(int)eSKILL.Max];
        t[(int)eSKILL.MagicBall] = SkillObject<Skill_Arrow>("MagicBall");
        AddIceAndLightningSkills(t);
        t[(int)eSKILL.Fireball] = SkillObject<Skill_Fireball>("Fireball");
        t[(int)eSKILL.FlameBurst] = SkillObject<Skill_FlameBurst>("FlameBurst");
        t[(int)eSKILL.DarkBeam] = SkillObject<Skill_DarkBeam>("DarkBeam");
        AddNatureAndLightSkills(t);
        return Complete(t, "skill");
    }

    public static Template[] MergeSkills()
    {
        var t = new Template[(int)eMERGE_SKILL.Max];
        AddIceAndLightningMergeSkills(t);
        t[(int)eMERGE_SKILL.FireShuriken] = SkillObject<Skill_FireShuriken>("FireShuriken");
        return Complete(t, "merge skill");
    }

    // every index needs its template: a gap would only show when a battle first asked for it
    private static Template[] Complete(Template?[] t, string what)
    {
        for (int i = 0; i < t.Length; i++)
            if (t[i] == null) throw new InvalidOperationException($"No {what} template at index {i}.");
        return t!;
    }

    /// <summary>Puts one object of every skill kind under the controller, in enum order.</summary>
    public static void DressSkills(SkillController ctrl)
    {
        var normal = new SceneObject("Skills", ctrl.Transform).Transform;
        var merge = new SceneObject("MergeSkills", ctrl.Transform).Transform;
        ctrl._skillsTrs = normal;
        ctrl._mergeSkillsTrs = merge;
        var skills = Skills();
        for (int i = 0; i < skills.Length; i++) ctrl.Skills[i] = skills[i].Make(normal).GetComponent<SkillObj>();
        var merges = MergeSkills();
        for (int i = 0; i < merges.Length; i++) ctrl.MergeSkills[i] = merges[i].Make(merge).GetComponent<SkillObj>();
    }

    private static Template SkillObject<T>(string name, Action<T>? dress = null) where T : SkillObj, new() => new(name, () =>
    {
        var o = new SceneObject(name);
        var skill = o.AddComponent<T>();
        var range = new SceneObject(SkillObj.RangeChildName, o.Transform, false);
        var circle = range.AddComponent<SpriteView>();
        circle.Sprite = new Sprite("Skill/RangeCircle");
        circle.Size = Vector2.One; // scaled to the range's diameter at set-up
        circle.Color = new Color(1f, 1f, 1f, 0.25f);
        dress?.Invoke(skill);
        return o;
    });

    /// <param name="length">Drawn this long along the flight, when above 0; round otherwise.</param>
    private static Template Ball<T>(string name, string sprite, float size, float lifetime, float length = 0f, Color? trailColor = null) where T : Projectile, new() => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        o.AddComponent<ActiveOffTimer>()._time = lifetime;
        Look(o, sprite, size, 20);
        if (length > 0f) o.GetComponent<SpriteView>()!.Size = new Vector2(length, size);
        var trail = new SceneObject("Trail", o.Transform).AddComponent<TrailView>();
        trail.Width = size * 0.6f;
        trail.Time = 0.15f;
        if (trailColor is { } c)
        {
            trail.StartColor = c;
            trail.EndColor = c.WithAlpha(0f);
        }
        return o;
    });

    private static Template Blast<T>(string name, string sprite, float size) where T : Projectile, new() => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<T>();
        o.AddComponent<ActiveOffTimer>()._time = BlastLifetime;
        Look(o, sprite, size, 25);
        return o;
    });

    private static Template Marker(string name, string sprite) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<StunObj>();
        Look(o, sprite, 0.4f, 35);
        return o;
    });

    private static void Look(SceneObject o, string sprite, float size, int order)
    {
        var view = o.AddComponent<SpriteView>();
        view.Sprite = new Sprite(sprite);
        view.Size = new Vector2(size, size);
        view.SortingLayer = "Effect";
        view.SortingOrder = order;
    }
}
