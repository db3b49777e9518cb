/*
 * Keeps one chain of pooled beams at a time and counts the cast as playing from PlaySkill until
 * AttackFinish. PlaySkill fills _enemyList with the enemies in range, and FireDarkBeam uses that
 * list up: each enemy tied to a beam is taken out, so a later pick falls on another one. NewAttack
 * casts the chain again with a given hit count, drawing on the whole battle's enemies, or ends the
 * cast through AttackFinish when none is left. The entries built by CreateInfo raise the buff
 * fields, and these are read when a beam or laser is cast.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The dark beam: ties a beam from the hero to the nearest enemy in range and, at higher lobby levels, chains a second
/// and third beam on to other enemies. The beams hit every interval until the budget is spent; a lost target re-casts
/// the chain with what is left. Only then does the cool-down start. The ultimate adds two zigzagging lasers.
/// </summary>
public class Skill_DarkBeam : SkillObj
{
    public const float ATTACK_DELAY = 0.25f;
    /// <summary>
    /// The base number of hits; PlaySkill adds the upgrade field AttackCount to it, so an
    /// AttackCount of 13 gives 23.
    /// </summary>
    public const int ATTACK_COUNT = 10;
    public static readonly Vector3 LaserStart = new(0f, 4.5f, 0f);

    private readonly List<Projectile> _darkBeamList = new();
    /// <summary>
    /// Candidates for the next beam. UpdateTarget or NextTarget must refill it before FireDarkBeam,
    /// since Cast removes what it uses.
    /// </summary>
    private readonly List<Enemy> _enemyList = new();

    public Skill_DarkBeam()
    {
        KeepRoom(_enemyList);
        KeepRoom(_darkBeamList, ePROJECTILE.DarkBeam);
    }

    private double AtkBuff;
    private double AtkSpeedBuff;
    /// <summary>
    /// Counts how often the cool-down entry was taken; B2 withdraws the entry at 3.
    /// </summary>
    private int CooltimeLv;
    private double CooldownBuff;
    private bool CanExplosion;
    private double ExplosionAtkBuff;
    private int AttackCount;
    private bool CanUltimate;
    private double UltimateAtkBuff;

    public bool IsPlaying { get => _isPlaying; set => _isPlaying = value; }

    // read-only views for the battle screen and tests
    public IReadOnlyList<Projectile> Beams => _darkBeamList;
    public double AtkBuffValue => AtkBuff;
    public double AtkSpeedBuffValue => AtkSpeedBuff;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public bool CanExplosionValue => CanExplosion;
    public double ExplosionAtkBuffValue => ExplosionAtkBuff;
    public int AttackCountValue => AttackCount;
    public bool CanUltimateValue => CanUltimate;
    public double UltimateAtkBuffValue => UltimateAtkBuff;

    protected override void OnFrame() => StepFireWhenReady();

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.DarkBeamCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.DarkBeamDamageIncrease, AtkBuff);

    /// <summary>
    /// AtkSpeedBuff is a percentage taken off the base interval: a buff of 50 gives 0.25 * 0.5 =
    /// 0.125.
    /// </summary>
    public float GetAttackInterval() => ATTACK_DELAY * (1f - (float)AtkSpeedBuff * 0.01f);

    /// <summary>
    /// UltimateAtkBuff is a percentage on top of 2.5 times the beam damage: damage 100 with a buff
    /// of 50 gives 100 * 2.5 * 1.5 = 375.
    /// </summary>
    public double GetUltimateDamage() => GetDamage() * 2.5f * (1 + UltimateAtkBuff * 0.01f);

    /// <summary>Every enemy strictly within the detect range, in the battle's list order.</summary>
    public override void UpdateTarget()
    {
        _enemyList.Clear();
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null) return;
        var pos = Transform.Position;
        // The range is squared to match DistanceSquared, which spares a square root per enemy.
        float range2 = SkillData.DetectRange * SkillData.DetectRange;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e != null && Vector3.DistanceSquared(e.Transform.Position, pos) < range2) _enemyList.Add(e);
        }
    }

    public override void PlaySkill()
    {
        UpdateTarget();
        // Leaves before _isPlaying or any beam is touched, so a cast without an enemy in range
        // changes nothing but the candidate list.
        if (_enemyList.Count == 0) return;
        FireDarkBeam(AttackCount + ATTACK_COUNT);
        _isPlaying = true;
        // The upper bound of Range is exclusive, as its use for list indices shows, so 0 and 1 out
        // of ten values pass: two casts in ten.
        if (CanUltimate && GameRandom.Range(0, 10) < 2) FireLasers();
        PlayMainSkillAttack();
    }

    /// <summary>
    /// Casts up to three beams by lobby level: one below 6, two from 6 and three from 12, fewer
    /// when the candidates run out. Each beam gets the full attackCount, not a share of it.
    /// </summary>
    public void FireDarkBeam(int attackCount)
    {
        ClearBeams();
        var first = GetNearesetTarget();
        if (first == null) return;
        // The chain starts at the skill object; the second beam starts at the first enemy and the
        // third at the second enemy.
        Cast(first, first, Transform, attackCount);
        int level = Projectile_Arrow.SkillLevel(eSKILL.DarkBeam);
        if (_enemyList.Count == 0 || level < 6) return;
        // Cannot be null, because the empty list was ruled out just before.
        var second = GetRandomTarget()!;
        Cast(first, second, first.Transform, attackCount);
        if (_enemyList.Count == 0 || level < 12) return;
        Cast(first, GetRandomTarget()!, second.Transform, attackCount);
    }

    private void Cast(Enemy first, Enemy target, Transform start, int attackCount)
    {
        // Removed before the pool is asked, so the enemy counts as used even if no beam comes out,
        // and the level steps in FireDarkBeam go on with the others.
        _enemyList.Remove(target);
        // Each beam of the chain is placed at the first enemy's position; where it runs is given
        // by the target and start passed to Fire.
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.DarkBeam, first.Transform.Position) is not Projectile_DarkBeam beam) return;
        beam.SetDamage(GetDamage());
        beam.SetSkillObj(this);
        beam.Fire(this, target, start, CanExplosion, ExplosionAtkBuff, attackCount, GetAttackInterval());
        _darkBeamList.Add(beam);
    }

    /// <summary>
    /// Goes on with a running cast. attackCount is used as it is, without adding ATTACK_COUNT
    /// again, so passing 4 casts a chain with 4 hits; adding the base here would refill the budget
    /// at each lost target.
    /// </summary>
    public void NewAttack(int attackCount)
    {
        // A call that arrives after AttackFinish must not start a new chain during the cool-down.
        if (!_isPlaying) return;
        NextTarget();
        if (_enemyList.Count == 0) AttackFinish();
        else FireDarkBeam(attackCount);
    }

    /// <summary>
    /// Unlike UpdateTarget it makes no range test, so a chain that goes on can reach enemies that
    /// could not have started the cast.
    /// </summary>
    public void NextTarget()
    {
        _enemyList.Clear();
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null) return;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i] != null) _enemyList.Add(enemies[i]);
    }

    public void AttackFinish()
    {
        // Without this check a second call would set SkillTimer back to the full cool-down.
        if (!_isPlaying) return;
        ClearBeams();
        SkillTimer = GetCooltime();
        _isPlaying = false;
    }

    private void ClearBeams()
    {
        // Must come before Clear, as the list is the only record here of which beams to
        // deactivate.
        SkillShots.DeactivateAll(_darkBeamList);
        _darkBeamList.Clear();
    }

    /// <summary>The candidate nearest the skill object; the later one in the list on a tie.</summary>
    public Enemy? GetNearesetTarget()
    {
        var pos = Transform.Position;
        Enemy? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < _enemyList.Count; i++)
        {
            float d = Vector3.DistanceSquared(_enemyList[i].Transform.Position, pos);
            if (d <= bestD)
            {
                best = _enemyList[i];
                bestD = d;
            }
        }
        // Null when there are no candidates, which FireDarkBeam takes as nothing to cast.
        return best;
    }

    public Enemy? GetRandomTarget() => _enemyList.Count == 0 ? null : _enemyList[GameRandom.Range(0, _enemyList.Count)];

    private void FireLasers()
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        if (pool == null) return;
        for (int i = 0; i < 2; i++)
        {
            // A laser the pool cannot give is skipped and the other is still tried. Lasers do not
            // go into _darkBeamList, so ClearBeams leaves them alone and they outlast a re-cast of
            // the chain.
            if (pool.GetFromPool((int)ePROJECTILE.DarkBeamDiamondLaser, LaserStart) is not Projectile_DarkBeamDiamondLaser laser) continue;
            laser.SetDamage(GetUltimateDamage());
            laser.SetSkillObj(this);
            // The first laser moves towards negative x, the second towards positive x.
            laser.Move(i == 0 ? -Vector3.UnitX : Vector3.UnitX);
        }
    }

    public override void RemoveProjectiles() => ClearBeams();

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("다크빔"),
            [1] = MakeText("어둠 증폭"),
            [2] = MakeText("암흑 속사"),
            [3] = MakeText("어둠 응축"),
            [4] = MakeText("어둠 폭발"),
            [5] = MakeText("폭발 증폭"),
            [6] = MakeText("추가 타격", "다크빔 추가 타격 설명"),
            [7] = MakeText("다크 레일"),
            [8] = MakeText("위력 상승"),
        };
        var t = SkillTextTable;
        // Each action looks its amount up in the table when it is taken, so the number in the
        // entry is the one place to change it.
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 5, () => AtkSpeedBuff += D_Table[2].Value),
            [3] = new(t[6], 3, () => AttackCount += (int)D_Table[3].Value),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 10, () => AtkSpeedBuff += C_Table[1].Value),
            [2] = new(t[4], C2),
            [3] = new(t[5], 20, () => ExplosionAtkBuff += C_Table[3].Value),
            [4] = new(t[6], 5, () => AttackCount += (int)C_Table[4].Value),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 15, () => AtkSpeedBuff += B_Table[1].Value),
            [2] = new(t[3], 10, B2),
            [3] = new(t[6], 7, () => AttackCount += (int)B_Table[3].Value),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 40, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 20, () => AtkSpeedBuff += A_Table[1].Value),
            [2] = new(t[6], 9, () => AttackCount += (int)A_Table[2].Value),
            [3] = new(t[7], A3),
            [4] = new(t[8], 50, () => UltimateAtkBuff += A_Table[4].Value),
        };
        // Only the acquire entry is on offer at this tier at first; D0 replaces it with entries 1
        // to 3.
        AddList(D_Table[0], D_List);
        // Entry 3 is left out because it strengthens the explosion, which C2 has to unlock first.
        // A_Table[4] is held back in the same way until A3.
        foreach (int k in new[] { 0, 1, 2, 4 }) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 3; k++) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 3; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with the perks of its lobby level and of the Pharaoh.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        // From level 18 a cast has 10 + 10 = 20 hits; from level 25 the interval is halved as
        // well.
        if (Level > 17)
        {
            AttackCount += 10;
            if (Level > 24) AtkSpeedBuff += 50;
        }
        int pharaoh = Util.CheckCurrentCharacterLevel(eCHARACTER.Pharaoh);
        // The highest step is tested first, so one value applies: level 12 fails the first test
        // and gets 20.
        if (pharaoh > 14) AtkBuff = 30;
        else if (pharaoh > 9) AtkBuff = 20;
        else if (pharaoh > 4) AtkBuff = 10;
        Remove(D_Table[0]);
        for (int k = 1; k <= 3; k++) AddList(D_Table[k], D_List);
    }

    /// <summary>
    /// Unlocks the explosion once: the entry takes itself off the list and puts its damage upgrade
    /// there instead.
    /// </summary>
    private void C2()
    {
        CanExplosion = true;
        Remove(C_Table[2]);
        AddList(C_Table[3], C_List);
    }

    /// <summary>
    /// Can be taken three times: CooltimeLv reaches 3 on the third, the entry leaves the list, and
    /// CooldownBuff has gained 30 from it.
    /// </summary>
    private void B2()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[2].Value;
        if (CooltimeLv > 2) Remove(B_Table[2]);
    }

    /// <summary>
    /// Opens the laser roll in PlaySkill and swaps this entry for the one that raises
    /// UltimateAtkBuff.
    /// </summary>
    private void A3()
    {
        CanUltimate = true;
        Remove(A_Table[3]);
        AddList(A_Table[4], A_List);
    }

    // nothing in the battle asks for these; a random entry on offer at the tier
    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
