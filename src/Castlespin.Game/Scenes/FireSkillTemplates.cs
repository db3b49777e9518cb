/*
 * Fills the fire and dark beam slots of the projectile template array. A slot holds a Template
 * whose builder assembles the object: a projectile component, its views, and the links between
 * them. Ball and Blast cover the simple shots, Field makes a timed flame with sprite and glow, and
 * the remaining lambdas put their objects together by hand. Glow, Beam and StraightTween supply
 * parts that start idle or without positions, so the projectile components have to drive them.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Templates of the fireball, dark beam, flame burst and fire shuriken: their shots, beams, flames and fire areas.
/// Flames and after-flames draw on the enemies' layer, so their height order interleaves with the enemies; the fire
/// strips lie on the ground under them.
/// </summary>
public static partial class BattleTemplates
{
    /// <summary>
    /// Writes into the caller's array in place, with the enum value as index, so the array must be
    /// longer than the highest ePROJECTILE value used here. Each assignment has its own slot, so
    /// their order is free.
    /// </summary>
    static partial void AddFireSkillProjectiles(Template[] t)
    {
        t[(int)ePROJECTILE.Fireball] = Ball<Projectile_FireBall>("Fireball", "Projectile/Fireball", 0.4f, BallLifetime, trailColor: new Color(1f, 0.45f, 0.1f, 0.9f));
        t[(int)ePROJECTILE.SubFireShuriken] = Ball<Projectile_SubFireShuriken>("SubFireShuriken", "Projectile/SubFireShuriken", 0.22f, BallLifetime, trailColor: new Color(1f, 0.7f, 0.3f, 0.8f));
        t[(int)ePROJECTILE.DarkBeamExplosion] = Blast<Projectile_DarkBeamExplosion>("DarkBeamExplosion", "Projectile/DarkExplosion", 0.6f);
        t[(int)ePROJECTILE.Flame] = new Template("Flame", () => Field<Projectile_Flame>("Flame", "Projectile/Flame", new Vector2(0.85f, 0.6f)).SceneObject);
        t[(int)ePROJECTILE.FlameTornado] = new Template("FlameTornado", () =>
        {
            // Same build as the flame, plus a tween. Field returns the component rather than the
            // object so that the tween can still be attached to it here.
            var tornado = Field<Projectile_FlameTornado>("FlameTornado", "Projectile/FlameTornado", new Vector2(0.9f, 1.1f));
            tornado._tween = StraightTween(tornado.SceneObject);
            return tornado.SceneObject;
        });
        t[(int)ePROJECTILE.FireField] = new Template("FireField", () =>
        {
            var o = new SceneObject("FireField");
            o.AddComponent<Projectile_FireField>();
            // Built by hand because Field would put the sprite on the enemies' layer and add a
            // glow, and this strip has neither.
            var strip = o.AddComponent<SpriteView>();
            strip.Sprite = new Sprite("Field/FireStrip");
            strip.Size = new Vector2(5f, 0.3f);
            strip.SortingLayer = "Ground";
            return o;
        });
        t[(int)ePROJECTILE.AfterFlame] = new Template("AfterFlame", () =>
        {
            var o = new SceneObject("AfterFlame");
            var flame = o.AddComponent<Projectile_Afterflame>();
            // three tongues of fire side by side, each a sprite with its own glow
            for (int i = 0; i < 3; i++)
            {
                var part = new SceneObject("Flame" + i, o.Transform);
                // The tongues sit at x = -0.26, 0 and 0.26 and are 0.3 wide, so neighbours overlap
                // by 0.04 and the whole fire spans 0.82.
                part.Transform.LocalPosition = new Vector3((i - 1) * 0.26f, 0.05f, 0f);
                var view = part.AddComponent<SpriteView>();
                view.Sprite = new Sprite("Projectile/AfterFlame");
                view.Size = new Vector2(0.3f, 0.34f);
                view.SortingLayer = "Enemy";
                // View and glow are added in the same pass, so equal indexes in _renderer and
                // _effect mean the same tongue.
                flame._renderer.Add(view);
                flame._effect.Add(Glow(part, new Color(1f, 0.45f, 0.1f, 0.8f), 0.35f));
            }
            return o;
        });
        t[(int)ePROJECTILE.DarkBeam] = new Template("DarkBeam", () =>
        {
            var o = new SceneObject("DarkBeam");
            var beam = o.AddComponent<Projectile_DarkBeam>();
            beam._laser = Beam(o, 0.12f, new Color(0.55f, 0.2f, 0.9f, 0.9f), new Color(0.85f, 0.6f, 1f, 0.9f));
            Look(o, "Projectile/DarkBeamHead", 0.35f, 26);
            var spike = new SceneObject("Spike", o.Transform);
            Glow(spike, new Color(0.6f, 0.3f, 1f, 0.7f), 0.2f);
            return o;
        });
        t[(int)ePROJECTILE.DarkBeamDiamondLaser] = new Template("DarkBeamDiamondLaser", () =>
        {
            var o = new SceneObject("DarkBeamDiamondLaser");
            var laser = o.AddComponent<Projectile_DarkBeamDiamondLaser>();
            // The end colour's alpha is 0.2 against 0.95 at the start, so the line fades out along
            // its length.
            laser._lineRenderer = Beam(o, 0.18f, new Color(0.45f, 0.1f, 0.8f, 0.95f), new Color(0.75f, 0.45f, 1f, 0.2f));
            // The diamond and the spike both hang under this object, so moving _trail carries them
            // together, while the line is a separate child of the root.
            var head = new SceneObject("Trail", o.Transform);
            laser._trail = head.Transform;
            Look(head, "Projectile/DarkDiamond", 0.4f, 27);
            var spike = new SceneObject("Spike", head.Transform);
            laser._spike = spike;
            Glow(spike, new Color(0.7f, 0.4f, 1f, 0.8f), 0.25f);
            return o;
        });
        t[(int)ePROJECTILE.FireShuriken] = new Template("FireShuriken", () =>
        {
            var o = new SceneObject("FireShuriken");
            var shuriken = o.AddComponent<Proejctile_FireShuriken>();
            // The tween drives the position and AutoRotate the rotation of one object, so the
            // shuriken spins without bending its path.
            shuriken._tween = StraightTween(o);
            Look(o, "Projectile/FireShuriken", 0.4f, 22);
            o.AddComponent<AutoRotate>()._speed = 720f;
            return o;
        });
    }

    /// <summary>
    /// Fallback for Field's glow parameter. A default argument must be a compile-time constant,
    /// which this colour is not, so null stands in for it there.
    /// </summary>
    private static readonly Color FireGlow = new(1f, 0.4f, 0.05f, 0.7f);

    /// <summary>
    /// The glow is sized from the width alone, at nine tenths of it: a flame 0.85 wide gets 0.765.
    /// Height has no effect on it.
    /// </summary>
    private static T Field<T>(string name, string sprite, Vector2 size, Color? glow = null) where T : TimedField, new()
    {
        var o = new SceneObject(name);
        var field = o.AddComponent<T>();
        var view = o.AddComponent<SpriteView>();
        view.Sprite = new Sprite(sprite);
        view.Size = size;
        view.SortingLayer = "Enemy";
        field._renderer = view;
        field._effect = Glow(o, glow ?? FireGlow, size.X * 0.9f);
        return field;
    }

    /// <summary>One soft glow that lives as long as its object's effect is told to.</summary>
    private static Particles Glow(SceneObject o, Color color, float size)
    {
        // Nothing shows until the effect is played, since it neither plays on awake nor emits over
        // time. The burst is then a single particle; equal minimum and maximum values fix its
        // size, and zero speed keeps it in place.
        var fx = o.AddComponent<Particles>();
        fx.PlayOnAwake = false;
        fx.Loop = false;
        fx.BurstCount = 1;
        fx.EmissionRate = 0f;
        fx.StartSpeedMin = fx.StartSpeedMax = 0f;
        fx.StartSizeMin = fx.StartSizeMax = size;
        fx.StartColor = color;
        fx.Sprite = new Sprite("Fx_Explosion");
        fx.SortingLayer = "Effect";
        return fx;
    }

    /// <summary>
    /// The line gets two points but no positions, so the projectile that receives it has to set
    /// both ends. It sits on a child object, apart from any sprite on the owner.
    /// </summary>
    private static LineView Beam(SceneObject o, float width, Color start, Color end)
    {
        var line = new SceneObject("Line", o.Transform).AddComponent<LineView>();
        line.PositionCount = 2;
        line.Width = width;
        line.StartColor = start;
        line.EndColor = end;
        line.SortingLayer = "Projectile";
        return line;
    }

    /// <summary>
    /// Sets only the kind of motion, a world position at even pace. Target and duration are left to
    /// whoever launches the projectile.
    /// </summary>
    private static Tweener StraightTween(SceneObject o)
    {
        var tween = o.AddComponent<Tweener>();
        tween.Type = Tweener.eTWEENTYPE.WorldPosition;
        tween.AnimCurve = Curve.Linear();
        return tween;
    }
}
