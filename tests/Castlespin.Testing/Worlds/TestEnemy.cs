using System.Numerics;

namespace Castlespin.Testing;

/// <summary>
/// An enemy that stands still and records the hits it takes, so shots and markers can be checked without the hit
/// pipeline's random spread. Its marker and slow operations follow the enemy's contract.
/// </summary>
public sealed class TestEnemy : Enemy
{
    public readonly List<(SkillObj? Skill, double Damage, eSKILL_PROPERTY Property)> Hits = new();
    public Projectile_FireSpark? Spark;
    public BleedingObj? Bleed;
    public float SlowRate = -1;
    public int SlowCalls;
    public bool TimedSlow;
    public int HitSounds;
    /// <summary>Dies at its first hit: leaves the battle's enemy list at once, as a killed enemy does.</summary>
    public bool DieOnHit;

    public override void Hit(SkillObj? obj, double damage, eSKILL_PROPERTY property)
    {
        if (IsDie) return;
        Hits.Add((obj, damage, property));
        if (!DieOnHit) return;
        IsDie = true;
        SceneObject.SetActive(false);
    }

    public override void PlayHitSFX() => HitSounds++;

    public override void SetFireSpark(Projectile_FireSpark spark)
    {
        if (Spark != null && !ReferenceEquals(Spark, spark)) Spark.Init();
        Spark = spark;
        spark.Transform.Position = Transform.Position;
    }

    public override void SetBleeding(BleedingObj bleeding)
    {
        if (Bleed != null && !ReferenceEquals(Bleed, bleeding)) Bleed.Init();
        Bleed = bleeding;
        bleeding.Transform.Position = Transform.Position;
    }

    public override void Slow(float speedRate)
    {
        SlowRate = speedRate;
        SlowCalls++;
    }

    public override void Slow(float time, float speedRate)
    {
        SlowRate = speedRate;
        SlowCalls++;
        TimedSlow = true;
    }

    /// <summary>A still enemy with a box of <paramref name="size"/> on the enemy layer at <paramref name="at"/>.</summary>
    public static TestEnemy Make(Vector3 at, float size = 0.5f)
    {
        var o = new SceneObject("TestEnemy", null, false) { Layer = Layers.Enemy, Tag = "Enemy" };
        o.Transform.Position = at;
        o.AddComponent<BoxShape>().Size = new Vector2(size, size);
        var e = o.AddComponent<TestEnemy>();
        e._speed = 0f;
        o.SetActive(true);
        return e;
    }
}
