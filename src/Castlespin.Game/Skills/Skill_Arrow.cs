/*
 * Fires the magic ball in series of volleys and holds the upgrades that shape them. OnFrame runs
 * the cool-down, finds a target, sets _isPlaying and calls PlaySkill, whose routine launches the
 * balls. After its last volley VolleyRun restarts the timer and clears _isPlaying; until then
 * OnFrame does nothing. The entries built in CreateInfo change the private fields, and Launch
 * reads these for each ball, so an upgrade taken during a series counts from the next ball.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The magic ball: when ready it aims at the lowest enemy in range and fires volleys of balls from the hero's fire
/// position; its upgrades trade attack for more balls and volleys, add piercing, shorten the cool-down, unlock the
/// sub ball and, at tier A, an ultimate row of balls from below the wall.
/// </summary>
public class Skill_Arrow : SkillObj
{
    public const float SpreadAngle = 7f;
    public const float VolleyGap = 0.2f;

    /// <summary>
    /// Percent points, added to the other bonuses in CommonDamage; the entries that add balls or
    /// volleys can take it below 0.
    /// </summary>
    private double AtkBuff;
    private double SpeedBuff = 0; // nothing changes it: the balls fly at the base speed
    private bool CanSubBall;
    private double SubBallAtkBuff;
    private int PierceCount;
    private int CooltimeLv;
    /// <summary>
    /// Percent points that shorten the cool-down; piercing entries subtract from it, and a negative
    /// sum lengthens it.
    /// </summary>
    private double CooldownBuff;
    /// <summary>
    /// Balls beyond the first in each volley: 0 still fires one. FireCount counts volleys the same
    /// way.
    /// </summary>
    private int MultiShotCount;
    private int FireCount;
    private bool CanUltimate;
    private int UltimateCount;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public bool CanSubBallValue => CanSubBall;
    public double SubBallAtkBuffValue => SubBallAtkBuff;
    public int PierceCountValue => PierceCount;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public int MultiShotCountValue => MultiShotCount;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public int UltimateCountValue => UltimateCount;

    protected override void OnFrame()
    {
        if (_isPlaying || _isLock) return;
        SkillTimer -= GameTime.DeltaF;
        // Without a target the timer stays at or below 0, so the search repeats each frame and the
        // skill fires once an enemy comes in range.
        if (SkillTimer > 0f) return;
        UpdateTarget();
        if (Target == null) return;
        _isPlaying = true;
        PlaySkill();
    }

    /// <summary>A fresh search every time: the magic ball never keeps a target.</summary>
    public override void UpdateTarget() => Target = FindLowestInRange();

    public override void PlaySkill()
    {
        StartRoutine(Cor_FireArrow());
        // Rolled once per series, not per volley.
        TryUltimate();
        var ctrl = _gMgr?.SkillController;
        if (ctrl != null && ctrl.MainSkill == eSKILL.MagicBall) Player?.Attack();
    }

    // the ball fires every second or so all battle long: one body runs every volley series
    private VolleyRun? _volleys;

    private IEnumerator Cor_FireArrow()
    {
        if (_volleys == null || _volleys.IsStepping) _volleys = new VolleyRun(this);
        return _volleys;
    }

    /// <summary>Volley 0 to <see cref="FireCount"/>, <see cref="VolleyGap"/> apart, aimed once at the start.</summary>
    private sealed class VolleyRun(Skill_Arrow s) : RoutineBody
    {
        private Vector3 _from, _dir;
        private int _flip, _volley;
        private float _angle;

        /// <summary>
        /// -1 marks a run that has not aimed yet; the first increment in Step makes it volley 0.
        /// </summary>
        protected override void Begin() => _volley = -1;

        protected override bool Step()
        {
            if (_volley < 0)
            {
                if (s.Target == null) return false;
                // Start point and direction stay fixed for the series, even if the target moves or
                // dies before the later volleys.
                _from = s.FirePosition();
                _dir = Projectile_Arrow.Normalised(s.Target.Transform.Position - _from);
                // With an upward aim, a target right of x = 0 turns the fan to the left and one on
                // the left turns it to the right, so the extra balls lean towards the middle.
                _flip = s.Target.Transform.Position.X > 0 ? 1 : -1;
                _angle = SpreadAngle;
            }
            if (++_volley <= s.FireCount)
            {
                // The first ball goes straight at the target and the rest fan out to one side:
                // MultiShotCount 2 gives 0, 7 and 14 degrees.
                float dirAngle = 0f;
                for (int b = 0; b <= s.MultiShotCount; b++)
                {
                    float a = dirAngle * (MathF.PI / 180f);
                    float cos = MathF.Cos(a), sin = MathF.Sin(a);
                    var turned = new Vector3(_dir.X * cos - _dir.Y * sin, _dir.X * sin + _dir.Y * cos, 0f);
                    s.Launch(_from, turned);
                    dirAngle += _angle * _flip;
                }
                SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.MagicBall);
                // The gap follows the last volley too, so with FireCount 1 the cool-down starts
                // about 0.4 s after the first volley.
                Current = YieldCache.WaitForSeconds(VolleyGap);
                return true;
            }
            s.SkillTimer = s.GetCooltime();
            s._isPlaying = false;
            return false;
        }
    }

    private void TryUltimate()
    {
        if (!CanUltimate) return;
        // 0 and 1 pass out of 0 to 9: one chance in five.
        if (GameRandom.Range(0, 10) > 1) return;
        int n = UltimateCount + 10;
        for (int k = 0; k < n; k++)
        {
            // The row spans x from -2 to 2: 10 balls stand 4/9 apart, 13 stand 1/3 apart.
            var at = new Vector3(-2f + k * 4f / (n - 1), -1.5f, 0f);
            Launch(at, Vector3.UnitY);
        }
    }

    private void Launch(Vector3 at, Vector3 direction)
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        // Without a pool or a ball from it the shot is dropped. Pooled balls are used again, so
        // the values below have to be set anew on each launch.
        if (pool?.GetFromPool((int)ePROJECTILE.Arrow, at) is not Projectile_Arrow ball) return;
        ball.SetDirection(direction);
        ball.SetDamage(GetDamage());
        ball.SetSkillObj(this);
        ball.SetSpeed(GetSpeed());
        ball._canSubBall = CanSubBall;
        ball._subArrowDamageBuff = SubBallAtkBuff;
        ball.SetPierceCount(PierceCount);
    }

    private Vector3 FirePosition() => Player != null ? Player.FirePosition : Transform.Position;

    /// <summary>
    /// A base of 2 s with 10 bonus points in all gives 1.8 s, and with -15 gives 2.3 s.
    /// </summary>
    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.ArrowCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.ArrowDamageIncrease, AtkBuff);

    public float GetSpeed() => (float)(1 + SpeedBuff * Percent);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("마법구"),
            [1] = MakeText("에너지 증폭"),
            [3] = MakeText("순간 집중"),
            [4] = MakeText("분열 충전"),
            [5] = MakeText("분열 강화"),
            [6] = MakeText("관통 강타"),
            [10] = MakeText("멀티샷", "마법구 멀티샷 설명"),
            [11] = MakeText("연사 모드"),
            [12] = MakeText("궁극의 구체"),
            [13] = MakeText("구체 폭풍"),
        };
        // SkillText is a struct, so each entry gets its own copy and fills its own number into a
        // text used at several tiers.
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[6], 15, () => { PierceCount += 1; CooldownBuff -= D_Table[2].Value; }),
            [3] = new(t[10], 15, () => { MultiShotCount += 1; AtkBuff -= D_Table[3].Value; }),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[6], 5, () => { PierceCount += 1; CooldownBuff -= C_Table[1].Value; }),
            [2] = new(t[10], 10, () => { MultiShotCount += 1; AtkBuff -= C_Table[2].Value; }),
            [3] = new(t[4], C3),
            [4] = new(t[5], 30, () => SubBallAtkBuff += C_Table[4].Value),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[3], 10, B1),
            [2] = new(t[10], 5, () => { MultiShotCount += 1; AtkBuff -= B_Table[2].Value; }),
            [3] = new(t[11], 10, () => { FireCount += 1; AtkBuff -= B_Table[3].Value; }),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 40, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[10], 0, () => { MultiShotCount += 1; AtkBuff -= A_Table[1].Value; }),
            [2] = new(t[11], 0, () => { FireCount += 1; AtkBuff -= A_Table[2].Value; }),
            [3] = new(t[12], A3),
            [4] = new(t[13], 3, () => UltimateCount += (int)A_Table[4].Value),
        };
        // Tier D opens with the acquire entry alone, and C_Table[4] and A_Table[4] stay off their
        // lists until C3 and A3 unlock them.
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 3; k++) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 3; k++) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 3; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with the perks of its lobby level and of the King.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        if (Level > 24) FireCount += 1;
        int king = Util.CheckCurrentCharacterLevel(eCHARACTER.King);
        // Highest step first: level 12 gives 2. The count is assigned, not added.
        if (king > 14) PierceCount = 3;
        else if (king > 9) PierceCount = 2;
        else if (king > 4) PierceCount = 1;
        Remove(D_Table[0]);
        AddList(D_Table[1], D_List);
        AddList(D_Table[2], D_List);
        AddList(D_Table[3], D_List);
    }

    private void C3()
    {
        CanSubBall = true;
        AddList(C_Table[4], C_List);
        Remove(C_Table[3]);
    }

    private void B1()
    {
        // Can be taken three times, for 30 points in all, and then leaves the list.
        CooltimeLv += 1;
        CooldownBuff += B_Table[1].Value;
        if (CooltimeLv >= 3) Remove(B_Table[1]);
    }

    private void A3()
    {
        CanUltimate = true;
        Remove(A_Table[3]);
        AddList(A_Table[4], A_List);
    }

    /// <summary>
    /// Fewer than two D entries means D0 has not run, as it leaves three; after that the multishot
    /// entry is given, as at the other tiers.
    /// </summary>
    public override SkillInfo Get_D_Amount() => D_List.Count < 2 ? D_Table[0] : D_Table[3];
    public override SkillInfo Get_C_Amount() => C_Table[2];
    public override SkillInfo Get_B_Amount() => B_Table[2];
    public override SkillInfo Get_A_Amount() => A_Table[1];
}
