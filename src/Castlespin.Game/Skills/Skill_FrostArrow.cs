using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The frost arrow: when ready it aims at the lowest enemy in range and shoots volleys of ice arrows that pierce and
/// freeze. Upgrades add arrows, volleys, pierce and freeze time, the shards that split off a first strike and, at
/// tier A, a ring of shards whenever one of its freezes ends. From lobby level 6 it switches on its slow field.
/// </summary>
public class Skill_FrostArrow : SkillObj
{
    public const float SpreadAngle = 7f;
    public const float VolleyGap = 0.2f;

    /// <summary>The slow field under the skill (an <see cref="IceField"/>), set by the template.</summary>
    public SceneObject? _slowField;

    private double AtkBuff;
    private double SpeedBuff = 0; // no entry changes it: arrows fly at the base speed
    private int PierceCount;
    private double FreezeTime;
    private double CooldownBuff;
    private bool CanSubIce;
    private double SubIceAtkBuff;
    private int MultishotCount;
    private int FireCount;
    private bool CanUltimate;
    private int UltimateCount;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public int PierceCountValue => PierceCount;
    public double FreezeTimeValue => FreezeTime;
    public double CooldownBuffValue => CooldownBuff;
    public bool CanSubIceValue => CanSubIce;
    public double SubIceAtkBuffValue => SubIceAtkBuff;
    public int MultishotCountValue => MultishotCount;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public int UltimateCountValue => UltimateCount;

    protected override void OnFrame() => StepTargetWhenReady();

    /// <summary>A fresh search every time: the lowest enemy in range, or none.</summary>
    public override void UpdateTarget() => Target = FindLowestInRange();

    public override void PlaySkill()
    {
        PlayMainSkillAttack();
        StartRoutine(Cor_PlaySkill());
    }

    // a cast every few seconds all battle long: one body runs them all
    private VolleyRun? _volleys;

    protected override void OnCreated() => PrepareRoutine(_volleys ??= new VolleyRun(this));

    public IEnumerator Cor_PlaySkill()
    {
        if (_volleys == null || _volleys.IsStepping) _volleys = new VolleyRun(this);
        return _volleys;
    }

    /// <summary>Volley 0 to <see cref="FireCount"/>, <see cref="VolleyGap"/> apart; direction and side hold for the whole cast, even if the target dies.</summary>
    private sealed class VolleyRun(Skill_FrostArrow s) : CastRun
    {
        private Vector3 _from, _dir;
        private float _side;
        private int _volley;

        protected override void Begin() => _volley = -1;

        protected override bool Step()
        {
            if (_volley < 0)
            {
                if (s.Target == null) return false;
                s._isPlaying = true;
                _from = s.FirePosition();
                var aim = s.Target.Transform.Position;
                _dir = Projectile_Arrow.Normalised(aim - _from);
                _side = aim.X > 0f ? 1f : -1f;
            }
            if (++_volley <= s.FireCount)
            {
                for (int j = 0; j <= s.MultishotCount; j++)
                {
                    float a = j * SpreadAngle * _side * (MathF.PI / 180f);
                    float cos = MathF.Cos(a), sin = MathF.Sin(a);
                    s.Launch(_from, new Vector3(_dir.X * cos - _dir.Y * sin, _dir.X * sin + _dir.Y * cos, 0f));
                }
                return WaitFor(VolleyGap);
            }
            s.SkillTimer = s.GetCooltime();
            s._isPlaying = false;
            return false;
        }
    }

    private void Launch(Vector3 from, Vector3 direction)
    {
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.IceArrow, from) is not Projectile_IceArrow arrow) return;
        arrow.SetDirection(direction);
        arrow.SetDamage(GetDamage());
        arrow.SetSkillObj(this);
        arrow.SetSpeed((float)(1 + SpeedBuff * Percent));
        arrow.SetSubIce(CanSubIce, SubIceAtkBuff);
        arrow.SetPierceCount(PierceCount);
        arrow.SetFrostTime((float)FreezeTime);
        arrow.SetUltimate(CanUltimate, UltimateCount);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceArrow);
    }

    private Vector3 FirePosition() => Player != null ? Player.FirePosition : Transform.Position;

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.IceArrowCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.IceArrowDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("얼음 화살"),
            [1] = MakeText("예리한 서리"),
            [2] = MakeText("관통 얼음"),
            [3] = MakeText("얼음 지속"),
            [4] = MakeText("다발 사격"),
            [5] = MakeText("얼음 확산"),
            [6] = MakeText("확산 강화"),
            [7] = MakeText("연속 사격"),
            [8] = MakeText("서리 파열"),
            [9] = MakeText("서리 확산"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 15, () => { PierceCount += 1; CooldownBuff -= D_Table[2].Value; }),
            [3] = new(t[3], 1, () => FreezeTime += D_Table[3].Value),
            [4] = new(t[4], 15, () => { MultishotCount += 1; AtkBuff -= D_Table[4].Value; }),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 5, () => { PierceCount += 1; CooldownBuff -= C_Table[1].Value; }),
            [2] = new(t[3], 2, () => FreezeTime += C_Table[2].Value),
            [3] = new(t[4], 10, () => { MultishotCount += 1; AtkBuff -= C_Table[3].Value; }),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[3], 3, () => FreezeTime += B_Table[1].Value),
            [2] = new(t[5], B2),
            [3] = new(t[6], 10, () => SubIceAtkBuff += B_Table[3].Value),
            [4] = new(t[4], 5, () => { MultishotCount += 1; AtkBuff -= B_Table[4].Value; }),
            [5] = new(t[7], 10, () => { FireCount += 1; AtkBuff -= B_Table[5].Value; }),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 40, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[3], 4, () => FreezeTime += A_Table[1].Value),
            [2] = new(t[4], 0, () => { MultishotCount += 1; AtkBuff -= A_Table[2].Value; }),
            [3] = new(t[7], 0, () => { FireCount += 1; AtkBuff -= A_Table[3].Value; }),
            [4] = new(t[8], A4),
            [5] = new(t[9], 2, () => UltimateCount += (int)A_Table[5].Value),
        };
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 3; k++) AddList(C_Table[k], C_List);
        foreach (int k in (int[])[0, 1, 2, 4, 5]) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 4; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with its slow field, the perks of its lobby level and of the Archer.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        _slowField?.SetActive(Projectile_Arrow.SkillLevel(eSKILL.FrostArrow) > 5);
        if (Level > 17)
        {
            PierceCount += 1;
            if (Level > 24) FireCount += 1;
        }
        int archer = Util.CheckCurrentCharacterLevel(eCHARACTER.Archer);
        if (archer > 14) AtkBuff = 30;
        else if (archer > 9) AtkBuff = 20;
        else if (archer > 4) AtkBuff = 10;
        Remove(D_Table[0]);
        for (int k = 1; k <= 4; k++) AddList(D_Table[k], D_List);
    }

    private void B2()
    {
        CanSubIce = true;
        Remove(B_Table[2]);
        AddList(B_Table[3], B_List);
    }

    private void A4()
    {
        CanUltimate = true;
        Remove(A_Table[4]);
        AddList(A_Table[5], A_List);
    }

    public override SkillInfo Get_D_Amount() => D_List.Count <= 1 ? D_Table[0] : D_Table[4];
    public override SkillInfo Get_C_Amount() => C_Table[3];
    public override SkillInfo Get_B_Amount() => B_Table[4];
    public override SkillInfo Get_A_Amount() => A_Table[2];
}
