using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The hero's meteor: falls in a straight line from 3 right and 7 above its landing point, lies there a moment
/// and then bursts into a meteor blast of its own size.
/// </summary>
public class Projectile_Meteor : Projectile
{
    private Tweener? _tween;
    // made once, so a fall hands its tween no new delegate
    private readonly Tweener.TweenDel _arrive;

    public Projectile_Meteor() => _arrive = Arrive;

    protected override void OnCreated() => _tween = GetComponent<Tweener>();

    public void SetMeteor(Vector3 position)
    {
        var from = position + Projectile_IceMeteor.FallFrom;
        Transform.Position = from;
        Transform.Rotation = MathF.Atan2(position.Y - from.Y, position.X - from.X) * (180f / MathF.PI);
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

    private void Arrive() => CallLater(nameof(Explosion), GameRandom.Range(0.5f, 1f));

    public void Explosion()
    {
        var blast = PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Explosion_Meteor, Transform.Position);
        if (blast != null) blast.Transform.LocalScale = Transform.LocalScale;
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceMeteor);
        CameraController.Instance?.Shake(0.1f, 0.05f);
        SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        CancelCall(nameof(Explosion));
        base.OnDeactivated();
    }
}
