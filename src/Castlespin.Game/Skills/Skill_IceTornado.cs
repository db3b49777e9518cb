using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The ice tornado (a merge skill): when ready and an enemy is in range it raises one tornado on the lowest enemy in
/// range, or two with a chance that grows with its lobby level. The tornadoes wander the field, hitting and freezing;
/// the cool-down starts again when every tornado has died down.
/// </summary>
public class Skill_IceTornado : SkillObj
{
    public const float DEFAULT_TIME = 8f;

    private readonly List<Projectile> _tornadoObjs = new();
    private readonly List<Enemy> _enemyList = new();

    public Skill_IceTornado()
    {
        KeepRoom(_enemyList);
        KeepRoom(_tornadoObjs, ePROJECTILE.IceTornado);
    }

    private double AtkBuff;
    private double ScaleBuff;
    private float FrostTime;
    private int CooltimeLv;
    private double CooldownBuff;
    private double AttackTime;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public double ScaleBuffValue => ScaleBuff;
    public float FrostTimeValue => FrostTime;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public double AttackTimeValue => AttackTime;
    public IReadOnlyList<Projectile> TornadoObjs => _tornadoObjs;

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

    /// <summary>Tenths of a chance to raise two tornadoes, by lobby level.</summary>
    public static int TwoTornadoChance(int level) => level < 6 ? 0 : level < 12 ? 2 : level < 18 ? 4 : level < 25 ? 6 : 8;

    // a cast each time the last tornadoes die down: one body runs them all
    private RaiseRun? _raise;

    protected override void OnCreated() => PrepareRoutine(_raise ??= new RaiseRun(this));

    public IEnumerator Cor_Fire()
    {
        if (_raise == null || _raise.IsStepping) _raise = new RaiseRun(this);
        return _raise;
    }

    /// <summary>One or two tornadoes on the target at once, then the wait for every tornado to die down.</summary>
    private sealed class RaiseRun(Skill_IceTornado s) : CastRun
    {
        private bool _raised;

        protected override void Begin() => _raised = false;

        protected override bool Step()
        {
            if (!_raised)
            {
                if (s.Target == null) return false;
                _raised = true;
                s.Raise(s.Target.Transform.Position);
            }
            return WaitForShots(s, s._tornadoObjs);
        }
    }

    private void Raise(Vector3 at)
    {
        _isPlaying = true;
        int count = GameRandom.Range(0, 10) < TwoTornadoChance(Level) ? 2 : 1;
        for (int i = 0; i < count; i++)
        {
            if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.IceTornado, at) is not Projectile_IceTornado tornado) continue;
            SkillShots.AddOnce(_tornadoObjs, tornado);
            tornado.Spawn((float)AttackTime + DEFAULT_TIME, (float)ScaleBuff);
            tornado.SetDamage(GetDamage());
            tornado.SetFrostTime(FrostTime);
            tornado.SetSkillObj(this);
        }
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Tornado);
    }

    /// <summary>A random enemy of the whole field for a tornado to wander to; none when the field is empty.</summary>
    public Enemy? GetRandomTarget()
    {
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null || enemies.Count == 0) return null;
        return enemies[GameRandom.Range(0, enemies.Count)];
    }

    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_tornadoObjs);

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.TornadoCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.TornadoDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("서리 폭풍"),
            [1] = MakeText("서리 폭풍 공격력 증가"),
            [2] = MakeText("서리 폭풍 크기 증가"),
            [3] = MakeText("서리 폭풍 빙결 시간 증가"),
            [4] = MakeText("서리 폭풍 지속시간 증가"),
            [5] = MakeText("서리 폭풍 쿨타임 감소"),
        };
        var t = SkillTextTable;
        D_Table = Growth(20, 15, 1, 1);
        C_Table = Growth(30, 25, 2, 2);
        A_Table = Growth(50, 45, 4, 4);
        var b = Growth(40, 35, 3, 3);
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], B0),
            [1] = b[0],
            [2] = b[1],
            [3] = b[2],
            [4] = b[3],
            [5] = new(t[5], 10, B5),
        };
        for (int k = 0; k <= 3; k++)
        {
            AddList(D_Table[k], D_List);
            AddList(C_Table[k], C_List);
            AddList(A_Table[k], A_List);
        }
        AddList(B_Table[0], B_List);
    }

    // the four entries every tier holds: attack, size, freeze time and life
    private Dictionary<int, SkillInfo> Growth(double atk, double scale, double frost, double life)
    {
        var t = SkillTextTable;
        var table = new Dictionary<int, SkillInfo>();
        SkillInfo a = null!, s = null!, f = null!, l = null!;
        a = new(t[1], atk, () => AtkBuff += a.Value);
        s = new(t[2], scale, () => ScaleBuff += s.Value);
        f = new(t[3], frost, () => FrostTime += (float)f.Value);
        l = new(t[4], life, () => AttackTime += l.Value);
        table[0] = a;
        table[1] = s;
        table[2] = f;
        table[3] = l;
        return table;
    }

    /// <summary>The acquire entry: the skill starts; its lobby level acts only through damage, cool-down and the second tornado.</summary>
    private void B0()
    {
        SceneObject.SetActive(true);
        Remove(B_Table[0]);
        for (int k = 1; k <= 5; k++) AddList(B_Table[k], B_List);
    }

    private void B5()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[5].Value;
        if (CooltimeLv >= 3) Remove(B_Table[5]);
    }

    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
