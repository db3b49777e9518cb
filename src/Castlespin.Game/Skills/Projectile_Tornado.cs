/*
 * Runs a tornado on a single countdown, _stayDuration, that covers both the drift and the stay.
 * The setters prepare a launch, with SetTime filling the countdown and starting the particles;
 * OnFrame then spends it, moves the tornado and calls Cor_StayAtTarget once on arrival. There the
 * upgrades act: small tornadoes are thrown, and a big tornado may take over the time that is left
 * while this object switches itself off.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The whirlwind tornado: drifts to its spot and stays there until its time, counted from launch, runs out; its hit
/// child strikes for it. On arrival it may throw small tornadoes and may turn into a big tornado.
/// </summary>
public class Projectile_Tornado : Projectile
{
    public const float MOVE_SPEED = 2f;
    public const float DISTANCE_THRESHOLD = 0.01f;
    public const float STAY_DURATION = 4f;
    public const int OrderOffset = 5;

    public Particles? _particleSystem;
    public SpriteView? _renderer;
    public Tornado_PullCollider? _pull;
    private float _stayDuration;
    private bool _hasSubTornado;
    private int _subTornadoCount;
    private bool _hasReachedTarget;
    private bool _hasUltimate;
    private double _ultimateatkBuff;
    private float _moveSpeed;
    private Vector3 _finalPosition;

    public float StayDuration => _stayDuration;
    public bool HasReachedTarget => _hasReachedTarget;
    public int SubTornadoCount => _subTornadoCount;
    public float MoveSpeed => _moveSpeed;
    public Vector3 FinalPosition => _finalPosition;

    /// <summary>
    /// The particles are stopped while their times change and then restarted to last the whole
    /// countdown. With addTime 1 that is 5 s and 20 sheet cycles; the cast drops any fraction. The
    /// pull child is on only from lobby level 6.
    /// </summary>
    public void SetTime(float addTime)
    {
        _particleSystem?.Stop();
        _stayDuration = STAY_DURATION + addTime;
        if (_particleSystem != null)
        {
            _particleSystem.Duration = _stayDuration;
            _particleSystem.StartLifetime = _stayDuration;
            _particleSystem.SheetCycles = (int)(_stayDuration * 4f);
            _particleSystem.Play();
        }
        _pull?.SceneObject.SetActive(LobbyLevel.Of("Whirlwind") > 5);
    }

    /// <summary>
    /// Stores the destination only; the drift starts from wherever the transform stands.
    /// </summary>
    public override void SetPosition(Vector3 position) => _finalPosition = position;

    /// <summary>
    /// The argument is a percentage bonus: 50 gives 3 units/s.
    /// </summary>
    public override void SetSpeed(float speed) => _moveSpeed = (1f + speed * 0.01f) * MOVE_SPEED;

    public void SetSize(float buff) => Transform.LocalScale = new Vector3(buff);

    public void SetHasSubTornado(bool has) => _hasSubTornado = has;

    public void SetSubTornadoCnt(int count) => _subTornadoCount = count + 3;

    public void SetHasUltimate(bool has) => _hasUltimate = has;

    public void SetUltimateAtkBuff(double buff) => _ultimateatkBuff = buff;

    protected override void OnFrame()
    {
        // Drifting uses up the same time: a spot 4 units away at 2 units/s takes 2 s, which leaves
        // 2 s of a 4 s countdown.
        _stayDuration -= GameTime.DeltaF;
        if (_stayDuration <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (!_hasReachedTarget)
        {
            Transform.Position = VectorMath.MoveTowards(Transform.Position, _finalPosition, _moveSpeed * GameTime.DeltaF);
            if (Vector3.Distance(Transform.Position, _finalPosition) <= DISTANCE_THRESHOLD)
            {
                Cor_StayAtTarget();
                // The arrival may have handed over to a big tornado and switched this object off.
                if (!SceneObject.ActiveSelf) return;
            }
        }
        if (_renderer != null) _renderer.SortingOrder = SpriteOrderCtrl.OrderFor(OrderOffset, Transform.Position.Y);
    }

    /// <summary>The arrival, done within its frame.</summary>
    public void Cor_StayAtTarget()
    {
        // Keeps OnFrame from moving the tornado or running the arrival again; OnDeactivated clears
        // it for the next launch.
        _hasReachedTarget = true;
        var pool = PoolMgr.Instance?.ProjectilePool;
        var pos = Transform.Position;
        if (_hasSubTornado)
        {
            var enemies = GameMgr.Instance?.EnableEnemies;
            for (int i = 0; i < _subTornadoCount; i++)
            {
                Vector3 direction;
                // Each small tornado draws its own enemy, so several may head for the same one; on
                // an empty field the heading is random.
                if (enemies != null && enemies.Count > 0)
                    direction = LobbyLevel.SafeNormalize(enemies[GameRandom.Range(0, enemies.Count)].Transform.Position - pos);
                else
                {
                    var r = GameRandom.InsideUnitCircle;
                    direction = LobbyLevel.SafeNormalize(new Vector3(r.X, r.Y, 0f));
                }
                if (pool?.GetFromPool((int)ePROJECTILE.SubTornado, pos) is not Projectile_SubTornado sub) continue;
                sub.SetDirection(direction);
                sub.SetDamage(Damage * 0.5);
                sub.SetSkillObj(SkillObj);
                // The base 4 s, whatever time was added to this tornado.
                sub.SetDuration(STAY_DURATION);
            }
            SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Tornado);
        }
        if (_hasUltimate && pool?.GetFromPool((int)ePROJECTILE.BigTornado, pos) is Projectile_BigTornado big)
        {
            (GameMgr.Instance?.SkillController.Skills[(int)eSKILL.Whirlwind] as Skill_Whirlwind)?.AddTornadoObj(big);
            // damage and skill before the duration: its first strike falls in this frame
            big.SetSkillObj(SkillObj);
            // With Damage 100 and a buff of 50 this is 100 * 1.2 * 1.5 = 180.
            big.SetDamage(Damage * 1.2 * (1 + _ultimateatkBuff * 0.01));
            big.SetDuration(_stayDuration);
            // Must follow the hand-over of _stayDuration, which OnDeactivated sets to 0.
            SceneObject.SetActive(false);
            SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Tornado);
        }
    }

    /// <summary>
    /// Only the arrival flag and the countdown are reset; upgrade flags, counts, speed and scale
    /// keep their values until their setters are called again.
    /// </summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _hasReachedTarget = false;
        _stayDuration = 0f;
        _particleSystem?.Stop();
    }
}
