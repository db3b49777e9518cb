using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Templates of the whirlwind, log, shadow blade and light beam: tornadoes with their hit and pull areas, logs,
/// blades, beams, the beam's charging centre, and the field's edge boxes the great blade turns at.
/// </summary>
public static partial class BattleTemplates
{
    /// <summary>
    /// A log rolls at 0.7 units/s from y −2 (small ones from −3.2); this long carries it across the whole field, and
    /// it must end, since its skill waits for it.
    /// </summary>
    public const float LogLifetime = 12f;

    /// <summary>
    /// Depth of the edge boxes: the great blade moves 2.1 units between its checks (7 u/s every 0.3 s), so a thinner
    /// box could be stepped over and the blade would fly off for good.
    /// </summary>
    public const float SideColliderDepth = 3f;

    private static readonly Color TornadoGreen = new(0.45f, 0.9f, 0.5f, 0.55f);

    private static void AddNatureAndLightShots(Template[] t)
    {
        t[(int)ePROJECTILE.Tornado] = new Template("Tornado", () =>
        {
            var o = new SceneObject("Tornado");
            var tornado = o.AddComponent<Projectile_Tornado>();
            tornado._renderer = EnemyLayerLook(o, "Projectile/Tornado", new Vector2(0.8f, 1f));
            tornado._particleSystem = Glow(o, TornadoGreen, 0.8f);
            new SceneObject("Hit", o.Transform).AddComponent<TornadoHit>();
            tornado._pull = new SceneObject("Pull", o.Transform, false).AddComponent<Tornado_PullCollider>();
            return o;
        });
        t[(int)ePROJECTILE.SubTornado] = new Template("SubTornado", () =>
        {
            var o = new SceneObject("SubTornado");
            var sub = o.AddComponent<Projectile_SubTornado>();
            sub._renderer = EnemyLayerLook(o, "Projectile/SubTornado", new Vector2(0.4f, 0.5f));
            return o;
        });
        t[(int)ePROJECTILE.BigTornado] = new Template("BigTornado", () =>
        {
            var o = new SceneObject("BigTornado");
            var big = o.AddComponent<Projectile_BigTornado>();
            big._renderer = EnemyLayerLook(o, "Projectile/BigTornado", new Vector2(1.4f, 1.6f));
            big._particleSystem = Glow(o, TornadoGreen, 1.4f);
            big._pull = new SceneObject("Pull", o.Transform, false).AddComponent<Tornado_PullCollider>();
            return o;
        });
        t[(int)ePROJECTILE.Log] = new Template("Log", () =>
        {
            var o = new SceneObject("Log");
            var log = o.AddComponent<Projectile_Log>();
            o.AddComponent<ActiveOffTimer>()._time = LogLifetime;
            var body = new SpriteView { Sprite = new Sprite("Projectile/Log"), Size = new Vector2(1.3f, 0.26f), SortingLayer = "Effect", SortingOrder = 18 };
            o.AddComponent(body);
            log._body = body;
            log._red = new Color(1f, 0.42f, 0.3f);
            var fire = new SceneObject("Fire", o.Transform, false);
            var flames = fire.AddComponent<Particles>();
            flames.EmissionRate = 30f;
            flames.StartLifetime = 0.4f;
            flames.StartSpeedMin = 0.2f;
            flames.StartSpeedMax = 0.5f;
            flames.StartSizeMin = 0.08f;
            flames.StartSizeMax = 0.16f;
            flames.EmitRadius = 0.6f;
            flames.StartColor = new Color(1f, 0.55f, 0.1f, 0.9f);
            flames.EndColor = new Color(1f, 0.2f, 0f, 0f);
            flames.SortingLayer = "Effect";
            flames.SortingOrder = 19;
            log._fireEffect = fire;
            return o;
        });
        t[(int)ePROJECTILE.ShadowBlade] = new Template("ShadowBlade", () =>
        {
            var o = new SceneObject("ShadowBlade");
            o.AddComponent<Projectile_ShadowBlade>()._tween = StraightTween(o);
            Look(o, "Projectile/ShadowBlade", 0.36f, 24);
            o.AddComponent<AutoRotate>()._speed = 900f;
            return o;
        });
        t[(int)ePROJECTILE.UltimateShadowBlade] = new Template("UltimateShadowBlade", () =>
        {
            var o = new SceneObject("UltimateShadowBlade");
            var blade = o.AddComponent<Projectile_UltimateShadowBlade>();
            var tween = o.AddComponent<Tweener>();
            tween.Type = Tweener.eTWEENTYPE.Scale;
            tween.AnimCurve = Curve.Linear();
            blade._tween = tween;
            Look(o, "Projectile/UltimateShadowBlade", 1.3f, 24);
            o.GetComponent<SpriteView>()!.Size = new Vector2(1.3f, 0.32f);
            return o;
        });
        t[(int)ePROJECTILE.LightBeam] = new Template("LightBeam", () =>
        {
            var o = new SceneObject("LightBeam");
            var beam = o.AddComponent<Projectile_LightBeam>();
            // at width factor 1: a 0.12-unit core in a glow as wide as the strip it strikes (0.34)
            beam._glow = Beam(o, 2f, new Color(1f, 0.85f, 0.35f, 0.3f), new Color(1f, 0.9f, 0.5f, 0.05f));
            beam._laser = Beam(o, 0.24f, new Color(1f, 1f, 0.9f, 0.95f), new Color(1f, 0.85f, 0.35f, 0.6f));
            return o;
        });
    }

    private static SpriteView EnemyLayerLook(SceneObject o, string sprite, Vector2 size)
    {
        var view = o.AddComponent<SpriteView>();
        view.Sprite = new Sprite(sprite);
        view.Size = size;
        view.SortingLayer = "Enemy";
        return view;
    }

    private static void AddNatureAndLightSkills(Template[] t)
    {
        t[(int)eSKILL.Whirlwind] = SkillObject<Skill_Whirlwind>("Whirlwind");
        t[(int)eSKILL.Log] = SkillObject<Skill_Log>("Log");
        t[(int)eSKILL.ShadowBlade] = SkillObject<Skill_ShadowBlade>("ShadowBlade");
        t[(int)eSKILL.LightBeam] = SkillObject<Skill_LightBeam>("LightBeam", skill =>
        {
            // the charging centre over the hero's head glows up from nothing in the 0.4 s charge
            var center = new SceneObject("Center", skill.Transform, false);
            center.Transform.LocalPosition = BattleLayout.FireOffset;
            var tween = center.AddComponent<Tweener>();
            tween.Type = Tweener.eTWEENTYPE.Scale;
            tween.AnimCurve = Curve.Linear();
            tween.From = Vector3.Zero;
            tween.To = Vector3.One;
            tween.Duration = Skill_LightBeam.ChargeTime;
            tween.StartOnEnable = true;
            Look(center, "Projectile/LightBeamCenter", 0.5f, 28);
            skill._center = tween;
        });
    }

    /// <summary>The four edge boxes just outside the visible field, on the layer "SideCollider".</summary>
    public static void AddSideColliders(Transform field)
    {
        float halfW = BattleLayout.CameraSize * 0.5f, halfH = BattleLayout.CameraSize;
        float d = SideColliderDepth;
        // the top and bottom boxes reach over the corners, so a blade in a corner meets an edge either way
        Side(field, "TopCollider", new Vector3(0f, halfH + d * 0.5f, 0f), new Vector2(2f * (halfW + d), d));
        Side(field, "BottomCollider", new Vector3(0f, -halfH - d * 0.5f, 0f), new Vector2(2f * (halfW + d), d));
        Side(field, "LeftCollider", new Vector3(-halfW - d * 0.5f, 0f, 0f), new Vector2(d, 2f * halfH));
        Side(field, "RightCollider", new Vector3(halfW + d * 0.5f, 0f, 0f), new Vector2(d, 2f * halfH));
    }

    private static void Side(Transform field, string name, Vector3 position, Vector2 size)
    {
        var o = new SceneObject(name, field) { Layer = Layers.SideCollider, Tag = name };
        o.Transform.LocalPosition = position;
        o.AddComponent<BoxShape>().Size = size;
    }
}
