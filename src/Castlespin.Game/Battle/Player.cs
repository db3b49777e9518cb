using System.Numerics;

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

    protected override void OnSceneStart()
    {
        var name = PlayerDataMgr.Instance?.GameData?.EquippedCharacter;
        // a save always names a character; anything else keeps the template's own look
        if (!Enum.TryParse<eCHARACTER>(name, false, out var character) || !Enum.IsDefined(character) || character == eCHARACTER.Max) return;
        var catalog = SpriteMgr.Instance?.CharacterSprite;
        if (catalog == null || (int)character >= catalog._characterSprs.Length) return;
        var group = catalog.GetCharacterSpr(character);
        if (_body != null && group.B_Body != null) _body.Sprite = group.B_Body;
        if (_weapon != null && group.Weapon != null) _weapon.Sprite = group.Weapon;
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
