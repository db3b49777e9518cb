/*
 * Runs the light beam skill from targeting to cool-down, together with its upgrades. PlaySkill
 * looks for enemies and starts the BeamRun handed out by Cor_Fire, whose steps switch on the
 * centre, wait out the charge, call FireAll and then watch _beams until the last one is inactive.
 * FireAll refills _enemyList; sub and main beams take their enemies out of it, so the firing order
 * decides who is left for the pulse beam. Upgrade actions built in CreateInfo change the private
 * counters and buffs, which each shot reads as it is fired.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The light beam: when ready and an enemy is in range, the centre charges for 0.4 s and fires main and sub beams,
/// each at a different enemy in range; by chance a wide pulse beam after the ultimate and, from lobby level 12,
/// support beams across the field from its sides. The cool-down starts again when every beam of the cast has ended.
/// </summary>
public class Skill_LightBeam : SkillObj
{
    /// <summary>
    /// Pulses before upgrades; HitCount or UltimateAttackCount is added on top, so a HitCount of 2
    /// gives 6.
    /// </summary>
    public const int HIT = 4;
    public const float ChargeTime = 0.4f;

    /// <summary>The charging object; its tween plays when it is switched on.</summary>
    public Tweener? _center;
    /// <summary>
    /// Refilled by UpdateTarget and used up during a cast: after the first shots it holds the
    /// enemies in range that no main or sub beam has taken.
    /// </summary>
    private readonly List<Enemy> _enemyList = new();
    // one cast's beams, reused cast after cast
    private readonly List<Projectile> _beams = new();

    public Skill_LightBeam()
    {
        KeepRoom(_enemyList);
        KeepRoom(_beams, ePROJECTILE.LightBeam);
    }

    /// <summary>
    /// Sum of the picked damage entries. Multi-beam entries subtract from it, so it can go below
    /// zero: one C pick of that kind alone leaves -10.
    /// </summary>
    private double AtkBuff;
    private int HitCount;
    private int CooltimeLv;
    private double CooldownBuff;
    private double RangeBuff;
    /// <summary>
    /// Main beams beyond the first; the loop in FireAll includes this value, so 0 still fires one.
    /// </summary>
    private int FireCount;
    private bool CanUltimate;
    private int UltimateAttackCount;
    private int SubBeamCount;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public int HitCountValue => HitCount;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public double RangeBuffValue => RangeBuff;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public int UltimateAttackCountValue => UltimateAttackCount;
    public int SubBeamCountValue => SubBeamCount;
    public IReadOnlyList<Projectile> Beams => _beams;
    public IReadOnlyList<Enemy> EnemyList => _enemyList;

    protected override void OnFrame() => StepFireWhenReady();

    /// <summary>The enemies in range, in list order; the target is the lowest of them, the first on a tie.</summary>
    public override void UpdateTarget() => TargetInRange(_enemyList);

    public override void PlaySkill()
    {
        UpdateTarget();
        if (_enemyList.Count == 0) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_Fire());
    }

    // a cast every few seconds all battle long: one body runs them all
    private BeamRun? _run;

    protected override void OnCreated() => PrepareRoutine(_run ??= new BeamRun(this));

    public IEnumerator Cor_Fire()
    {
        // The kept body is reused between casts; one that reports IsStepping is left to its own
        // cast and a new body takes over.
        if (_run == null || _run.IsStepping) _run = new BeamRun(this);
        return _run;
    }

    /// <summary>The charge, the beams, then one beam looked at per frame until the last has ended.</summary>
    private sealed class BeamRun(Skill_LightBeam s) : CastRun
    {
        private int _phase;
        private int _beam;

        protected override void Begin()
        {
            // The body serves many casts: without this reset the next one would begin in phase 2
            // and skip both charge and beams.
            _phase = 0;
            _beam = 0;
        }

        protected override bool Step()
        {
            switch (_phase)
            {
                case 0:
                    s._isPlaying = true;
                    s._beams.Clear();
                    s._center?.SceneObject.SetActive(true);
                    _phase = 1;
                    return WaitFor(ChargeTime);
                case 1:
                    s.FireAll();
                    _phase = 2;
                    Current = null;
                    return true;
            }
            // Phase 2 matches no case and lands here. A step passes at most one ended beam, so
            // four ended beams take four steps and the fifth closes the cast; an empty list closes
            // it at once.
            if (_beam < s._beams.Count)
            {
                if (!s._beams[_beam].SceneObject.ActiveSelf) _beam++;
                Current = null;
                return true;
            }
            s._center?.SceneObject.SetActive(false);
            // Set at the end and not in PlaySkill, so the charge and the beams' own time come on
            // top of the cool-down.
            s.SkillTimer = s.GetCooltime();
            s._isPlaying = false;
            return false;
        }
    }

    private void FireAll()
    {
        // The list from PlaySkill is a charge time old, so it is built again; if everyone has left
        // the range, the beams fall back to random aims.
        UpdateTarget();
        // Sub beams choose first. With 3 enemies, SubBeamCount 2 and FireCount 1 they take two,
        // the first main beam takes the third and the second main beam gets a random aim.
        for (int i = 0; i < SubBeamCount; i++) FireSubBeam(_beams);
        for (int i = 0; i <= FireCount; i++) Fire(_beams, i);
        // The upper bound is exclusive, so 0 and 1 out of ten values pass. The draw stands before
        // the CanUltimate test and uses up a random number even while the pulse beam is locked.
        if (GameRandom.Range(0, 10) <= 1 && CanUltimate) FireUltimate(_beams);
        if (Level > 11) FireSupportBeam(_beams);
    }

    private Vector3 Origin => _center != null ? _center.Transform.Position : Transform.Position;

    /// <summary>The width factor of main and support beams.</summary>
    public float Width => 1f + (float)RangeBuff * Percent;

    /// <summary>A random aim: a point in x [-3, 3], y [4, 5], normalised; the unit vector itself is the aim point.</summary>
    private static Vector3 RandomAim()
    {
        float x = GameRandom.Range(-3f, 3f);
        float y = GameRandom.Range(4f, 5f);
        return Vector3.Normalize(new Vector3(x, y, 0f));
    }

    /// <summary>
    /// Removes its pick so that the next beam gets someone else. The list must not be empty, or the
    /// index is out of range; both callers test that first.
    /// </summary>
    private Enemy TakeRandomEnemy()
    {
        int i = GameRandom.Range(0, _enemyList.Count);
        var e = _enemyList[i];
        _enemyList.RemoveAt(i);
        return e;
    }

    public void Fire(List<Projectile> list, int index)
    {
        var origin = Origin;
        Vector3 aim;
        if (_enemyList.Count == 0) aim = RandomAim();
        else
        {
            Enemy e;
            if (index != 0 && Target != null)
            {
                e = Target;
                _enemyList.Remove(e);
            }
            else e = TakeRandomEnemy();
            Target = null;
            aim = e.Transform.Position;
        }
        Shoot(list, origin, aim, GetDamage(), Width, HitCount + HIT);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Lightbeam);
    }

    /// <summary>
    /// Damage is 0.3 of a main beam's either way, but the width is 0.3 of Width at an enemy and 0.5
    /// of it on a random aim.
    /// </summary>
    public void FireSubBeam(List<Projectile> list)
    {
        var origin = Origin;
        double damage = GetDamage() * (double)0.3f;
        if (_enemyList.Count > 0) Shoot(list, origin, TakeRandomEnemy().Transform.Position, damage, Width * 0.3f, HitCount + HIT);
        else Shoot(list, origin, RandomAim(), damage, Width * 0.5f, HitCount + HIT);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Lightbeam);
    }

    /// <summary>
    /// Picks among the enemies the earlier beams left, without removing its pick. The widths 4 and
    /// 8 are fixed, so RangeBuff has no effect here.
    /// </summary>
    public void FireUltimate(List<Projectile> list)
    {
        var origin = Origin;
        if (_enemyList.Count > 0)
            Shoot(list, origin, _enemyList[GameRandom.Range(0, _enemyList.Count)].Transform.Position, GetDamage(), 4f, UltimateAttackCount + HIT);
        else Shoot(list, origin, RandomAim(), GetDamage(), 8f, UltimateAttackCount + HIT);
    }

    public void FireSupportBeam(List<Projectile> list)
    {
        // Draws run from 0 to 9: below level 25 a 0 passes, one in ten; from 25 on 0 and 1 pass,
        // two in ten.
        if (GameRandom.Range(0, 10) >= (Level >= 25 ? 2 : 1)) return;
        int count = Level >= 18 ? 6 : 4;
        for (int i = 0; i < count; i++)
        {
            // Each beam draws its side anew and aims across to the other one, at random heights,
            // without looking at enemies.
            int side = GameRandom.Range(0, 2);
            var start = new Vector3(side == 0 ? 4f : -4f, GameRandom.Range(-2f, 5f), 0f);
            var aim = new Vector3(side == 0 ? -3f : 3f, GameRandom.Range(-2f, 5f), 0f);
            Shoot(list, start, aim, GetDamage(), Width, HitCount + HIT);
        }
    }

    private void Shoot(List<Projectile> list, Vector3 start, Vector3 aim, double damage, float width, int pulses)
    {
        // With no pool or no beam from it the shot is dropped; the list does not grow, so the cast
        // does not wait for it.
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.LightBeam, start) is not Projectile_LightBeam beam) return;
        beam.SetDamage(damage);
        beam.SetSkillObj(this);
        beam.Fire(width, pulses, start, LobbyLevel.SafeNormalize(aim - start));
        list.Add(beam);
    }

    protected override void OnDeactivated() => _center?.SceneObject.SetActive(false);

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.LightBeamCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.LightBeamDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        // The texts must exist first, as the entries of all four tiers share them.
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("빛 광선"),
            [1] = MakeText("라이트 차지"),
            [2] = MakeText("연사 광선"),
            [3] = MakeText("광역 확장"),
            [4] = MakeText("다중 광선"),
            [5] = MakeText("패스트 차지"),
            [6] = MakeText("펄스 빔"),
            [7] = MakeText("펄스 강화"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 2, () => HitCount += (int)D_Table[2].Value),
            [3] = new(t[3], 10, () => RangeBuff += D_Table[3].Value),
        };
        // One more main beam costs damage by tier: 10 here, 5 in B and 0 in A.
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 15, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 3, () => HitCount += (int)C_Table[1].Value),
            [2] = new(t[3], 15, () => RangeBuff += C_Table[2].Value),
            [3] = new(t[4], 10, () => { FireCount += 1; AtkBuff -= C_Table[3].Value; }),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 4, () => HitCount += (int)B_Table[1].Value),
            [2] = new(t[5], 10, B2),
            [3] = new(t[3], 20, () => RangeBuff += B_Table[3].Value),
            [4] = new(t[4], 5, () => { FireCount += 1; AtkBuff -= B_Table[4].Value; }),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 25, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 5, () => HitCount += (int)A_Table[1].Value),
            [2] = new(t[3], 25, () => RangeBuff += A_Table[2].Value),
            [3] = new(t[4], 0, () => { FireCount += 1; AtkBuff -= A_Table[3].Value; }),
            [4] = new(t[6], A4),
            [5] = new(t[7], 15, () => UltimateAttackCount += (int)A_Table[5].Value),
        };
        // The D list starts with the acquire entry alone and D0 adds the rest; A_Table[5] stays
        // out until A4 unlocks the pulse beam.
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 3; k++) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 4; k++) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 4; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with the Angel's sub beams.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        int angel = Util.CheckCurrentCharacterLevel(eCHARACTER.Angel);
        // Highest step first, as the first match wins: levels 5 to 9 give one sub beam, 10 to 14
        // two, 15 and up three.
        if (angel > 14) SubBeamCount = 3;
        else if (angel > 9) SubBeamCount = 2;
        else if (angel > 4) SubBeamCount = 1;
        Remove(D_Table[0]);
        // the range entry stands twice, so it comes up twice as often
        foreach (int k in (int[])[1, 2, 3, 3]) AddList(D_Table[k], D_List);
    }

    private void B2()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[2].Value;
        // The third pick removes the entry, which ends CooldownBuff at 3 x 10 = 30.
        if (CooltimeLv > 2) Remove(B_Table[2]);
    }

    private void A4()
    {
        CanUltimate = true;
        Remove(A_Table[4]);
        AddList(A_Table[5], A_List);
    }

    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
