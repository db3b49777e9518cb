using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Every shot, blast, field and marker a skill puts on the battlefield.</summary>
public class Projectile : QueuePoolObj
{
    public Enemy? Target { get; set; }
    public SkillObj? SkillObj { get; set; }
    protected readonly Shape?[] _boxBuffer = new Shape?[100];
    protected Vector3 _prevPos;
    public double Damage { get; set; }
    protected string _enemyLayer = "Enemy";

    protected override void OnDeactivated() => PoolMgr.Instance?.ProjectilePool?.ReturnPoolObject(PoolObjIndex, this);

    public virtual void SetPosition(Vector3 position)
    {
    }

    public virtual void SetDirection(Vector3 direction)
    {
    }

    public virtual void SetSpeed(float speed)
    {
    }

    public virtual void SetTarget(Enemy enemy) => Target = enemy;

    public virtual void SetDamage(double damage) => Damage = damage;

    public virtual void SetSkillObj(SkillObj? obj) => SkillObj = obj;

    // filled by the skills work: detection, movement and the remaining setters
}
