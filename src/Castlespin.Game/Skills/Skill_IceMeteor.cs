/*
 * Runs one skill from range check to landing, and holds the upgrade entries that tune it. OnFrame
 * leads to PlaySkill, which starts a DropRun; on each of its steps the run either drops a meteor
 * through ImpactPoint and Drop or waits for those in _meteorObjs to finish. Upgrade entries only
 * change the buff fields, which Drop, GetDamage and GetCooltime read when they run, so an entry
 * taken during a cast already counts for its remaining meteors. CreateInfo must fill the tables
 * before any entry can be offered or taken.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The ice meteor: when ready and an enemy is in range, meteors fall 0.2 or 0.3 s apart on the lowest enemies of the
/// whole field, one each while enough remain, else on random ones, and burst into ice explosions that can slow and
/// freeze. The ultimate brings 7 more meteors in one cast of five. The cool-down starts when the last has landed.
/// </summary>
public class Skill_IceMeteor : SkillObj
{
    public const int UltimateExtra = 7;

    /// <summary>
    /// Gates the start of a cast only; the impact points come from _tempEnemies or the full enemy
    /// list.
    /// </summary>
    private readonly List<Enemy> _enemyList = new();
    private readonly List<Projectile> _meteorObjs = new();

    public Skill_IceMeteor()
    {
        KeepRoom(_enemyList);
        KeepRoom(_meteorObjs, ePROJECTILE.IceMeteor);
    }

    private double AtkBuff;
    private double SlowTime;
    /// <summary>
    /// Handed to the meteor apart from its damage, so it plays no part in GetDamage.
    /// </summary>
    private double CenterAtkBuff;
    private double ScaleBuff;
    private int CooltimeLv;
    private double CooldownBuff;
    private int FireCount;
    private bool CanUltimate;
    /// <summary>
    /// True from a run's first step until its meteors are done; meanwhile UpdateTarget leaves
    /// _enemyList as it is.
    /// </summary>
    private bool _isFire;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public double SlowTimeValue => SlowTime;
    public double CenterAtkBuffValue => CenterAtkBuff;
    public double ScaleBuffValue => ScaleBuff;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public IReadOnlyList<Projectile> MeteorObjs => _meteorObjs;

    protected override void OnFrame() => StepFireWhenReady();

    /// <summary>The enemies in range, in list order; they only decide whether a cast may start.</summary>
    public override void UpdateTarget()
    {
        if (_isFire) return;
        _enemyList.Clear();
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null) return;
        var pos = Transform.Position;
        // Squared distances are compared, which spares a square root; an enemy exactly at
        // DetectRange is out of range.
        float range2 = SkillData.DetectRange * SkillData.DetectRange;
        for (int i = 0; i < enemies.Count; i++)
            if (Vector3.DistanceSquared(enemies[i].Transform.Position, pos) < range2) _enemyList.Add(enemies[i]);
    }

    public override void PlaySkill()
    {
        UpdateTarget();
        // With nobody in range no routine starts and no state of the cast is touched.
        if (_enemyList.Count == 0) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_PlaySkill());
    }

    // a cast every few seconds all battle long: one body runs them all
    private DropRun? _drops;

    protected override void OnCreated() => PrepareRoutine(_drops ??= new DropRun(this));

    public IEnumerator Cor_PlaySkill()
    {
        // A body that is in the middle of stepping is not handed out again, since a restart would
        // reset its count and flags; a new one takes its place.
        if (_drops == null || _drops.IsStepping) _drops = new DropRun(this);
        return _drops;
    }

    /// <summary>The meteors one after the other, 0.2 or 0.3 s apart, then the wait for the last to land.</summary>
    private sealed class DropRun(Skill_IceMeteor s) : CastRun
    {
        private int _left;
        private bool _started, _landing;

        /// <summary>
        /// The same body serves cast after cast, so both flags must be reset; a leftover _landing
        /// would skip the drops and go straight to the wait.
        /// </summary>
        protected override void Begin()
        {
            _started = false;
            _landing = false;
        }

        protected override bool Step()
        {
            if (!_started)
            {
                _started = true;
                s._isPlaying = true;
                s._isFire = true;
                // Two of the ten rolls, 0 and 1, bring the extra meteors.
                int extra = s.CanUltimate && GameRandom.Range(0, 10) <= 1 ? UltimateExtra : 0;
                // Done once per cast, before the first ImpactPoint, which takes enemies out of the
                // list as meteors fall.
                s.FillEnemies();
                // The 1 is the meteor every cast has: FireCount 2 gives 3 meteors, or 10 with the
                // ultimate's 7.
                _left = s.FireCount + extra + 1;
            }
            if (!_landing)
            {
                // The gap also follows the last meteor, so the wait for landing begins one step
                // after it. _landing then keeps this count from being read again.
                if (_left-- > 0)
                {
                    s.Drop(s.ImpactPoint());
                    return WaitFor(GameRandom.Range(2, 4) * 0.1f);
                }
                // As _isFire is still set, UpdateTarget does not refill the list, and it stays
                // empty until the last meteor is done.
                s._enemyList.Clear();
                _landing = true;
            }
            if (WaitForShots(s, s._meteorObjs)) return true;
            s._isFire = false;
            return false;
        }
    }

    // the lowest enemy while more remain than FireCount, else a random one, else a random spot near the top
    private Vector3 ImpactPoint()
    {
        // FireCount leaves out the ultimate's extras. With FireCount 0, three enemies listed and 8
        // meteors, the first three take one enemy each (3, 2 and 1 are above 0) and the other five
        // fall at random. With FireCount 2 and three listed, only the first is aimed, and a random
        // pick may hit the same enemy again.
        if (_tempEnemies.Count > FireCount)
        {
            var e = _tempEnemies[0];
            _tempEnemies.RemoveAt(0);
            return e.Transform.Position;
        }
        // Reads the current enemies, so late arrivals can be hit; an emptied field does not cut
        // the cast short.
        var enemies = _gMgr?.EnableEnemies;
        if (enemies != null && enemies.Count > 0) return enemies[GameRandom.Range(0, enemies.Count)].Transform.Position;
        return SkillShots.RandomTopPoint();
    }

    private void Drop(Vector3 point)
    {
        // The pool position is only a placeholder, as SetMeteor passes the real point. If no
        // meteor comes back, this drop is lost, because the run has already counted it.
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.IceMeteor, Vector3.Zero) is not Projectile_IceMeteor meteor) return;
        // Lobby level 6 adds a flat 0.2 on top of the upgrades: with ScaleBuff 0 the size is 1.2.
        // The scale is set outright, so a reused meteor keeps nothing of its former size.
        float size = (float)(1 + ScaleBuff * Percent) + (Projectile_Arrow.SkillLevel(eSKILL.IceMeteor) >= 6 ? 0.2f : 0f);
        meteor.Transform.LocalScale = new Vector3(size);
        meteor.SetDamage(GetDamage());
        meteor.SetSkillObj(this);
        meteor.SetSlow((float)SlowTime);
        meteor.SetMeteor(point, CenterAtkBuff);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceMeteor2);
        SkillShots.AddOnce(_meteorObjs, meteor);
    }

    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_meteorObjs);

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.GlacierFallCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.GlacierFallDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("아이스 메테오"),
            [1] = MakeText("차가운 일격"),
            [2] = MakeText("냉기 지속"),
            [3] = MakeText("핵심 타격"),
            [4] = MakeText("메테오 확장"),
            [5] = MakeText("메테오 러시"),
            [6] = MakeText("메테오 가속"),
            [7] = MakeText("블리자드"),
        };
        var t = SkillTextTable;
        // Each action looks up its own entry when taken, so the key inside it must match its slot,
        // or another entry's value is applied. Extra meteors cost attack, less at higher tiers:
        // 15, 10, 5, then 0. Taking the D and C ones once each gives FireCount 2 and AtkBuff -25.
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 5, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 1, () => SlowTime += D_Table[2].Value),
            [3] = new(t[3], 10, () => CenterAtkBuff += D_Table[3].Value),
            [4] = new(t[4], 5, () => ScaleBuff += D_Table[4].Value),
            [5] = new(t[5], 15, () => { FireCount += 1; AtkBuff -= D_Table[5].Value; }),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 10, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 2, () => SlowTime += C_Table[1].Value),
            [2] = new(t[3], 15, () => CenterAtkBuff += C_Table[2].Value),
            [3] = new(t[4], 10, () => ScaleBuff += C_Table[3].Value),
            [4] = new(t[5], 10, () => { FireCount += 1; AtkBuff -= C_Table[4].Value; }),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 15, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 3, () => SlowTime += B_Table[1].Value),
            [2] = new(t[3], 20, () => CenterAtkBuff += B_Table[2].Value),
            [3] = new(t[4], 15, () => ScaleBuff += B_Table[3].Value),
            [4] = new(t[6], 10, B4),
            [5] = new(t[5], 5, () => { FireCount += 1; AtkBuff -= B_Table[5].Value; }),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 4, () => SlowTime += A_Table[1].Value),
            [2] = new(t[3], 25, () => CenterAtkBuff += A_Table[2].Value),
            [3] = new(t[4], 20, () => ScaleBuff += A_Table[3].Value),
            [4] = new(t[5], 0, () => { FireCount += 1; AtkBuff -= A_Table[4].Value; }),
            [5] = new(t[7], A5),
        };
        // Tier D offers only the acquire entry at first; D0 swaps it for the other five.
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 4; k++) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 5; k++) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 5; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with the Ice Queen's perk.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        int queen = Util.CheckCurrentCharacterLevel(eCHARACTER.IceQueen);
        // Assigned, not added, so this has to run before any attack entry is taken. Level 4 gives
        // nothing, 5 gives 10, 10 gives 20 and 15 gives 30.
        if (queen > 14) AtkBuff = 30;
        else if (queen > 9) AtkBuff = 20;
        else if (queen > 4) AtkBuff = 10;
        Remove(D_Table[0]);
        for (int k = 1; k <= 5; k++) AddList(D_Table[k], D_List);
    }

    /// <summary>
    /// Can be taken three times, for a CooldownBuff of 30 in all; the third time takes it off the
    /// list.
    /// </summary>
    private void B4()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[4].Value;
        if (CooltimeLv >= 3) Remove(B_Table[4]);
    }

    /// <summary>
    /// A plain switch with nothing to stack, so the entry leaves the list at once.
    /// </summary>
    private void A5()
    {
        CanUltimate = true;
        Remove(A_Table[5]);
    }

    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
