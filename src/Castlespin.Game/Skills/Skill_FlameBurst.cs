using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The flame burst: sets a flame on the lowest enemy in range and more on other enemies in range, one per enemy;
/// after its ultimate it casts fire tornadoes instead. From lobby level 6 it also lays up to three permanent fire
/// strips when taken. The cool-down starts again when every flame of the cast has gone out.
/// </summary>
public class Skill_FlameBurst : SkillObj
{
    public const float DEFAULT_TIME = 2.0f;
    public static readonly Vector3[] FireFieldPositions = [new(0f, -1.75f, 0f), new(0f, 0f, 0f), new(0f, 1.75f, 0f)];

    private readonly List<Enemy> _enemyList = new();
    private readonly List<Projectile> _flameObjs = new();
    private readonly List<Projectile> _fireField = new();
    private double AtkBuff;
    private double FireSparkTime;
    private double FireSparkAtkBuff;
    private double AttackTime;
    private double ScaleBuff;
    private int FireCount;
    private bool CanUltimate;
    private double UltimateAtkBuff;

    // read-only views for the battle screen and tests
    public IReadOnlyList<Projectile> FireFields => _fireField;
    public double AtkBuffValue => AtkBuff;
    public double FireSparkTimeValue => FireSparkTime;
    public double FireSparkAtkBuffValue => FireSparkAtkBuff;
    public double AttackTimeValue => AttackTime;
    public double ScaleBuffValue => ScaleBuff;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public double UltimateAtkBuffValue => UltimateAtkBuff;

    protected override void OnFrame() => StepFireWhenReady();

    /// <summary>The battle's and the rune's reductions, each taken off in single precision; no bonus of its own.</summary>
    public override float GetCooltime()
    {
        float c = Util.GetSkillCooltime(SkillData.AttackCooltime, Level);
        float battle = _gMgr?.CoolDownBuff ?? 0;
        float rune = (float)RuneValue(eRUNE_PROPERTY.FlameBurstCooldownReduction);
        c = FloorCooltime(c - c * battle * Percent - c * rune * Percent);
        CooltimeOrigin = c;
        return c;
    }

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.FlameBurstDamageIncrease, AtkBuff + UltimateAtkBuff);

    /// <summary>Every enemy in range, in list order; the lowest of them (the first on a tie) is the target.</summary>
    public override void UpdateTarget()
    {
        _enemyList.Clear();
        Target = null;
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null) return;
        var pos = Transform.Position;
        float range2 = SkillData.DetectRange * SkillData.DetectRange;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e == null || Vector3.DistanceSquared(e.Transform.Position, pos) >= range2) continue;
            _enemyList.Add(e);
            if (Target == null || e.Transform.Position.Y < Target.Transform.Position.Y) Target = e;
        }
    }

    public override void PlaySkill()
    {
        UpdateTarget();
        if (_enemyList.Count == 0) return;
        PlayMainSkillAttack();
        _isPlaying = true;
        SoundMgr.Instance?.PlaySFXSound(CanUltimate ? eAUDIOCLIP_SFX.FireTonado : eAUDIOCLIP_SFX.Flame);
        var pool = PoolMgr.Instance?.ProjectilePool;
        var kind = CanUltimate ? ePROJECTILE.FlameTornado : ePROJECTILE.Flame;
        for (int i = 0; i <= FireCount && _enemyList.Count > 0; i++)
        {
            var e = i == 0 && Target != null ? Target : _enemyList[GameRandom.Range(0, _enemyList.Count)];
            _enemyList.Remove(e);
            if (pool?.GetFromPool((int)kind, e.Transform.Position) is not BurningField field) continue;
            field.Spawn((float)(AttackTime + DEFAULT_TIME), (float)ScaleBuff);
            field.SetDamage(GetDamage());
            field.SetSkillObj(this);
            field.SetFireSparkStat(FireSparkAtkBuff, (float)FireSparkTime);
            SkillShots.AddOnce(_flameObjs, field);
        }
        _enemyList.Clear();
        StartRoutine(Cor_CheckFinish());
    }

    // a cast every few seconds all battle long: the wait for its fields runs on bodies made once
    private readonly CastRuns<FinishRun> _finishes;

    public Skill_FlameBurst()
    {
        _finishes = new(() => new FinishRun(this));
        KeepRoom(_enemyList);
        KeepRoom(_flameObjs, ePROJECTILE.Flame, ePROJECTILE.FlameTornado);
        KeepRoom(_fireField, ePROJECTILE.FireField);
    }

    private FinishRun Cor_CheckFinish() => _finishes.Next();

    /// <summary>Frame by frame until every field has ended; then the cool-down starts.</summary>
    private sealed class FinishRun(Skill_FlameBurst s) : CastRun
    {
        protected override void Begin() { }

        protected override bool Step() => WaitForShots(s, s._flameObjs);
    }

    /// <summary>A uniformly random enemy alive, or none; the range plays no part.</summary>
    public Enemy? GetRandomTarget()
    {
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null || enemies.Count == 0) return null;
        return enemies[GameRandom.Range(0, enemies.Count)];
    }

    public override void RemoveProjectiles()
    {
        SkillShots.DeactivateAll(_flameObjs);
        SkillShots.DeactivateAll(_fireField);
        _fireField.Clear();
    }

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("화염"),
            [1] = MakeText("작열 강화"),
            [2] = MakeText("지속 점화"),
            [3] = MakeText("점화 증폭"),
            [4] = MakeText("불꽃 지속"),
            [5] = MakeText("불꽃 확장"),
            [6] = MakeText("다중 화염"),
            [7] = MakeText("화염 토네이도"),
            [8] = MakeText("토네이도 격화"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo> { [0] = new(t[0], D0) };
        // the same six upgrades at every tier, with the tier's values
        AddCommon(D_Table, 1, [10, 1, 10, 5, 10, 20]);
        C_Table = new Dictionary<int, SkillInfo>();
        AddCommon(C_Table, 0, [15, 2, 15, 10, 20, 15]);
        B_Table = new Dictionary<int, SkillInfo>();
        AddCommon(B_Table, 0, [20, 3, 20, 15, 30, 10]);
        A_Table = new Dictionary<int, SkillInfo>();
        AddCommon(A_Table, 0, [25, 4, 25, 20, 40, 5]);
        A_Table[6] = new(t[7], A6);
        A_Table[7] = new(t[8], 40, () => UltimateAtkBuff += A_Table[7].Value);
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 5; k++) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 5; k++) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 6; k++) AddList(A_Table[k], A_List);
    }

    private void AddCommon(Dictionary<int, SkillInfo> table, int first, double[] values)
    {
        var t = SkillTextTable;
        SkillInfo? atk = null, time = null, spark = null, life = null, scale = null, multi = null;
        table[first] = atk = new(t[1], values[0], () => AtkBuff += atk!.Value);
        table[first + 1] = time = new(t[2], values[1], () => FireSparkTime += time!.Value);
        table[first + 2] = spark = new(t[3], values[2], () => FireSparkAtkBuff += spark!.Value);
        // the flame lives exactly 1 s longer; the value is the attack that comes with it
        table[first + 3] = life = new(t[4], values[3], () => { AttackTime += 1; AtkBuff += life!.Value; });
        table[first + 4] = scale = new(t[5], values[4], () => ScaleBuff += scale!.Value);
        table[first + 5] = multi = new(t[6], values[5], () => { FireCount += 1; AtkBuff -= multi!.Value; });
    }

    /// <summary>The acquire entry: the skill starts, lays its fire strips by lobby level and takes the Devil's perk.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        var pool = PoolMgr.Instance?.ProjectilePool;
        int fields = Level > 17 ? 3 : Level > 11 ? 2 : Level > 5 ? 1 : 0;
        for (int i = 0; i < fields; i++)
            if (pool?.GetFromPool((int)ePROJECTILE.FireField, FireFieldPositions[i]) is { } field) _fireField.Add(field);
        int devil = Util.CheckCurrentCharacterLevel(eCHARACTER.Devil);
        if (devil > 14) AttackTime = 3;
        else if (devil > 9) AttackTime = 2;
        else if (devil > 4) AttackTime = 1;
        Remove(D_Table[0]);
        for (int k = 1; k <= 6; k++) AddList(D_Table[k], D_List);
    }

    private void A6()
    {
        CanUltimate = true;
        Remove(A_Table[6]);
        AddList(A_Table[7], A_List);
    }

    // the boss dice: a random entry on offer at the tier
    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
