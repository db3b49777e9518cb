using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The hero avatar on the wall: wears the equipped character and is where every skill shot starts.</summary>
public class Player : Behaviour
{
    protected AnimationPlayer? _animator;
    protected Transform? _firePosition;
    public SpriteView? _body;
    public SpriteView? _weapon;
    protected bool _isAttack;

    public Vector3 FirePosition => _firePosition != null ? _firePosition.Position : Transform.Position;

    protected override void OnCreated()
    {
        _firePosition = Util.FindChildObject(SceneObject, "FirePosition");
        _animator = SceneObject.GetComponentInChildren<AnimationPlayer>(true);
    }

    public void Attack()
    {
        // filled by the enemy work
    }

    public void AnimEvent_Attack()
    {
    }

    public void AnimEvent_AttackFinish() => _isAttack = false;
}
