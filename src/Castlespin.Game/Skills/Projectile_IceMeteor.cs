using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// An ice meteor: falls in a straight line from 3 right and 7 above its landing point and, on landing, leaves an
/// ice explosion of its own size, damage and skill there.
/// </summary>
public class Projectile_IceMeteor : Projectile
{
    public static readonly Vector3 FallFrom = new(3f, 7f, 0f);

    private Tweener? _tween;
    private SceneObject? _particle;
    private float _slowTime;
    private double _center;
    // made once, so a fall hands its tween no new delegate
    private readonly Tweener.TweenDel _arrive;

    public Projectile_IceMeteor() => _arrive = Arrive;

    public float SlowTime => _slowTime;

    protected override void OnCreated()
    {
        _tween = GetComponent<Tweener>();
        _particle = GetComponentInChildren<Particles>(true)?.SceneObject;
        _particle?.SetActive(false);
    }

    public void SetSlow(float time) => _slowTime = time;

    public void SetMeteor(Vector3 position, double center)
    {
        _center = center;
        var from = position + FallFrom;
        Transform.Position = from;
        Transform.Rotation = MathF.Atan2(position.Y - from.Y, position.X - from.X) * (180f / MathF.PI);
        _particle?.SetActive(true);
        if (_tween == null)
        {
            Arrive();
            return;
        }
        _tween.SetType(Tweener.eTWEENTYPE.WorldPosition);
        _tween.From = from;
        _tween.To = position;
        _tween.StartTween(_arrive);
    }

    private void Arrive()
    {
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.IceExplosion, Transform.Position) is Projectile_IceExplosion blast)
        {
            blast.Transform.LocalScale = Transform.LocalScale;
            blast.SetDamage(Damage);
            blast.SetSkillObj(SkillObj);
            blast.SetSlow(_slowTime);
            blast.SetCenterDamageBuff(_center);
        }
        _slowTime = 0f;
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceMeteor);
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _particle?.SetActive(false);
    }
}
