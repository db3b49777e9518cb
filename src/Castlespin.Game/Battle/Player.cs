using System.Numerics;
using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The hero on the wall: wears the equipped character, swings when a skill fires, and is where every shot starts.</summary>
public class Player : Behaviour, IAnimationEventListener
{
    public const string AttackTrigger = "Attack";

    protected AnimationPlayer? _animator;
    protected Transform? _firePosition;
    public SpriteView? _body;
    public SpriteView? _weapon;
    protected bool _isAttack;

    public bool IsAttack => _isAttack;

    /// <summary>World point every skill shot starts from.</summary>
    public Vector3 FirePosition => (_firePosition ?? Transform).Position;

    protected override void OnCreated()
    {
        _firePosition = Util.FindChildObject(SceneObject, "FirePosition");
        _animator = GetComponentInChildren<AnimationPlayer>(true);
    }

    public void Attack()
    {
        if (_isAttack) return;
        _isAttack = true;
        _animator?.SetTrigger(AttackTrigger);
    }

    public void AnimEvent_Attack() { }

    public void AnimEvent_AttackFinish() => _isAttack = false;

    void IAnimationEventListener.OnAnimationEvent(string name)
    {
        if (name == nameof(AnimEvent_AttackFinish)) AnimEvent_AttackFinish();
        else if (name == nameof(AnimEvent_Attack)) AnimEvent_Attack();
    }
}
