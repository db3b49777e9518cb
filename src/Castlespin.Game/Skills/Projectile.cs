using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Base of every shot, blast, field and marker a skill puts on the field. Pooled: deactivating one hands it back to
/// the projectile pool under <see cref="QueuePoolObj.PoolObjIndex"/>; it is never destroyed.
/// </summary>
public class Projectile : QueuePoolObj
{
    public const int BoxBufferSize = 100;

    public Enemy? Target { get; set; }
    /// <summary>The skill credited with this projectile's damage; none for the kinds the enemy spawns.</summary>
    public SkillObj? SkillObj { get; set; }
    protected readonly Shape[] _boxBuffer = new Shape[BoxBufferSize];
    /// <summary>Where the next detection ray starts: the position after the previous movement step.</summary>
    protected Vector3 _prevPos;
    public double Damage { get; set; }
    protected readonly string _enemyLayer = "Enemy";

    private int _enemyMask;
    protected int EnemyMask => _enemyMask != 0 ? _enemyMask : _enemyMask = Layers.Mask(_enemyLayer);

    protected override void OnDeactivated()
    {
        PoolMgr.Instance?.ProjectilePool.ReturnPoolObject(PoolObjIndex, this);
    }

    public virtual void SetPosition(Vector3 position) { }
    public virtual void SetDirection(Vector3 direction) { }
    public virtual void SetSpeed(float speed) { }
    public virtual void SetPierceCount(int pierce) { }
    public virtual void HitEvent(Enemy e) { }

    /// <summary>Moves this frame's step along <paramref name="direction"/> and returns the first enemy the step's ray met.</summary>
    public virtual Enemy? Detect_Enemy(Vector3 direction, float moveSpeed)
    {
        var p = Transform.Position;
        var q = p + direction * moveSpeed * GameTime.DeltaF;
        float length = (q - _prevPos).Length();
        var hit = Physics.Raycast(new Vector2(_prevPos.X, _prevPos.Y), new Vector2(direction.X, direction.Y), length, EnemyMask);
        Transform.Position = q;
        _prevPos = q;
        return hit.SceneObject?.GetComponent<Enemy>();
    }

    /// <summary>Every enemy whose collider overlaps the box. The base ignores <paramref name="angle"/>.</summary>
    public virtual Enemy?[] Detect_Enemy_BoxArea(Vector3 center, Vector2 size, float angle)
    {
        int n = Physics.OverlapBox(new Vector2(center.X, center.Y), size, 0f, EnemyMask, _boxBuffer);
        return Collect(n);
    }

    public virtual Enemy?[] Detect_Enemy_CircleArea(Vector3 center, float radius)
    {
        int n = Physics.OverlapCircle(new Vector2(center.X, center.Y), radius, EnemyMask, _boxBuffer);
        return Collect(n);
    }

    public virtual Enemy?[] Detect_Enemy_CapsuleArea(Vector3 center, Vector2 size, CapsuleDirection direction, float angle)
    {
        int n = Physics.OverlapCapsule(new Vector2(center.X, center.Y), size, direction, 0f, EnemyMask, _boxBuffer);
        return Collect(n);
    }

    /// <summary>Enemies of the last <see cref="OverlapEnemies"/>; entries past its count are stale.</summary>
    protected readonly Enemy?[] _found = new Enemy?[BoxBufferSize];

    /// <summary>
    /// The box query of <see cref="Detect_Enemy_BoxArea"/> without its result array, for kinds that hit on every
    /// tick: fills <see cref="_found"/> and returns the count.
    /// </summary>
    protected int OverlapEnemies(Vector3 center, Vector2 size)
    {
        int n = Physics.OverlapBox(new Vector2(center.X, center.Y), size, 0f, EnemyMask, _boxBuffer);
        for (int i = 0; i < n; i++)
        {
            _found[i] = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!;
        }
        return n;
    }

    /// <summary>Hits every enemy in the box once with <paramref name="property"/>, credited to this projectile's skill.</summary>
    protected void HitBox(Vector3 center, Vector2 size, eSKILL_PROPERTY property)
    {
        int n = OverlapEnemies(center, size);
        for (int i = 0; i < n; i++)
        {
            var e = _found[i];
            if (e == null) continue;
            e.Hit(SkillObj, Damage, property);
            e.PlayHitSFX();
        }
    }

    /// <summary>Whether the chapter being played blocks <paramref name="effect"/>; skills test it where they would set it.</summary>
    public static bool ChapterBlocks(eLIMIT_EFFECT effect)
    {
        var data = PlayerDataMgr.Instance?.GameData;
        return data != null && Util.GetChapterLimitEffect(data.CurrentChapter + 1) == effect;
    }

    private Enemy?[] Collect(int n)
    {
        if (n == 0) return [];
        var result = new Enemy?[n];
        for (int i = 0; i < n; i++)
        {
            result[i] = _boxBuffer[i].SceneObject.GetComponent<Enemy>();
            _boxBuffer[i] = null!; // drop the reference so a pooled shot keeps nothing alive
        }
        return result;
    }

    public virtual void SetDamage(double damage) => Damage = damage;

    /// <summary>The z rotation, in degrees, that turns the right-hand axis onto <paramref name="direction"/>.</summary>
    public virtual float GetRotation(Vector3 direction) => MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);

    public virtual void SetTarget(Enemy? enemy) => Target = enemy;

    public void SetSkillObj(SkillObj? skill) => SkillObj = skill;
}
