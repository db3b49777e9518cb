/*
 * Turns a target into a burst of blades. PlaySkill hands the target to Cor_Fire, which stores it
 * in the reusable BladeRun; from then on the run aims at that stored enemy and not at the skill's
 * own Target. Each step throws through ThrowGreatBlade or Send, which take a projectile from the
 * pool and load it with the buffs as they stand at that moment. Those buffs are written by the
 * entry actions that CreateInfo sets up. Only blades from Send enter _blade, the list used both
 * for ending the cast and for clearing the field.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The shadow blade: once it has a target it sends blades from the fire point, 0.08 s apart, all at that target; a
/// blade hops on to other random enemies, leaving bleeding. After its ultimate every cast first throws a great blade
/// that rebounds from the field's edges. The cool-down waits for the blades (copies and the great blade aside).
/// </summary>
public class Skill_ShadowBlade : SkillObj
{
    public const float BladeGap = 0.08f;

    private readonly List<Projectile> _blade = new();

    public Skill_ShadowBlade() => KeepRoom(_blade, ePROJECTILE.ShadowBlade);

    private double AtkBuff;
    /// <summary>
    /// Added to a base of 2 in Send, so at 0 the blades still cause bleeding.
    /// </summary>
    private double BleedningTime;
    private double SpeedBuff;
    private int CooltimeLv;
    private double CooldownBuff;
    /// <summary>
    /// Set by D0 from the character's level, then raised by the entries; the great blade does not
    /// use it but has UltimateAttackCount.
    /// </summary>
    private int AttackCount;
    /// <summary>
    /// Blades beyond the first: with 0 a cast sends one, with 2 it sends three.
    /// </summary>
    private int FireCount;
    private bool CanUltimate;
    private int UltimateAttackCount;
    private int BleedingDmgBuff;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public double BleedningTimeValue => BleedningTime;
    public double SpeedBuffValue => SpeedBuff;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public int AttackCountValue => AttackCount;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public int UltimateAttackCountValue => UltimateAttackCount;
    public int BleedingDmgBuffValue => BleedingDmgBuff;
    public IReadOnlyList<Projectile> Blades => _blade;

    protected override void OnFrame() => StepKeepTarget();

    public override void PlaySkill()
    {
        if (Target == null) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_Fire(Target));
    }

    // a cast every few seconds all battle long: one body runs them all
    private BladeRun? _run;

    protected override void OnCreated() => PrepareRoutine(_run ??= new BladeRun(this));

    public IEnumerator Cor_Fire(Enemy target)
    {
        // A body in the middle of a step is not reused, as a second cast would change the target
        // and counter it is working with. The target must be stored after this choice, or it could
        // land in the body that is being replaced.
        if (_run == null || _run.IsStepping) _run = new BladeRun(this);
        _run.Aim = target;
        return _run;
    }

    /// <summary>The great blade, the blades <see cref="BladeGap"/> apart at one target, then the wait for the blades.</summary>
    private sealed class BladeRun(Skill_ShadowBlade s) : CastRun
    {
        /// <summary>
        /// Fixed for the whole cast: every blade of it goes to this enemy first, even if the
        /// skill's Target changes in between.
        /// </summary>
        public Enemy? Aim;
        private int _blade;

        protected override void Begin() => _blade = -1;

        protected override bool Step()
        {
            // Without a target the run ends at once, before _isPlaying is set or anything is
            // thrown.
            if (Aim == null) return false;
            if (_blade < 0)
            {
                s._isPlaying = true;
                // Thrown in the same step as the first blade and with no wait of its own, so it
                // does not delay the others.
                if (s.CanUltimate) s.ThrowGreatBlade(Aim);
                _blade = 0;
            }
            // The count goes up even when the pool gives no blade. With FireCount 2 the blades
            // leave at 0, 0.08 and 0.16 s, and the wait for them starts at 0.24 s.
            if (_blade <= s.FireCount)
            {
                s.Send(Aim);
                _blade++;
                return WaitFor(BladeGap);
            }
            if (SkillShots.AnyActive(s._blade))
            {
                Current = null;
                return true;
            }
            // Both references go once no blade is active: PlaySkill then needs a new target, and
            // the kept body does not hold on to an enemy between casts.
            s.Target = null;
            Aim = null;
            return WaitForShots(s, s._blade);
        }
    }

    private Vector3 FirePoint => Player != null ? Player.FirePosition : Transform.Position;

    private void ThrowGreatBlade(Enemy target)
    {
        var firePoint = FirePoint;
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.UltimateShadowBlade, firePoint) is not Projectile_UltimateShadowBlade great) return;
        // The direction is taken once, from the fire point to where the target stands now; a
        // target that moves later does not change it.
        great.SetDirection(LobbyLevel.SafeNormalize(target.Transform.Position - firePoint));
        // One and a half times a blade's damage, with the same AtkBuff already in it. The great
        // blade is not put into _blade, so neither the end of the cast nor RemoveProjectiles takes
        // account of it.
        great.SetDamage(GetDamage() * 1.5);
        great.SetSkillObj(this);
        great.SetAttackCount(UltimateAttackCount);
    }

    private void Send(Enemy target)
    {
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.ShadowBlade, FirePoint) is not Projectile_ShadowBlade blade) return;
        // the hop starts at the frame's late point, so the values after it are in place for its time and strike
        blade.SetTarget(target);
        blade.SetDamage(GetDamage());
        blade.SetSkillObj(this);
        blade.SetAttackCount(AttackCount, SpeedBuff);
        // Picking the D entry (1) and the C entry (2) gives a bleeding time of 2 + 1 + 2 = 5.
        blade.SetBleedingTime((float)(BleedningTime + 2), BleedingDmgBuff);
        // A pooled blade can come back while it is still listed from an earlier cast, hence the
        // add that allows no doubles.
        SkillShots.AddOnce(_blade, blade);
    }

    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_blade);

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.ShadowBladeCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.ShadowBladeDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("그림자 칼날"),
            [1] = MakeText("그림자 일격"),
            [2] = MakeText("그림자 상처"),
            [3] = MakeText("속도 강화"),
            [4] = MakeText("연속 타격"),
            [5] = MakeText("출혈 강화"),
            [6] = MakeText("쉐도우 템포"),
            [7] = MakeText("그림자 연사"),
            [8] = MakeText("대형 칼날"),
            [9] = MakeText("추가 타격", "거대 그림자 칼날 추가 타격 설명"),
        };
        var t = SkillTextTable;
        // Each action reads its value from the table when it runs, so a change to the number is
        // enough. Values are cast to int where they feed a whole-number field, which would drop a
        // fraction.
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 1, () => BleedningTime += D_Table[2].Value),
            [3] = new(t[3], 5, () => SpeedBuff += D_Table[3].Value),
            [4] = new(t[4], 1, () => AttackCount += (int)D_Table[4].Value),
            [5] = new(t[5], 10, () => BleedingDmgBuff += (int)D_Table[5].Value),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 2, () => BleedningTime += C_Table[1].Value),
            [2] = new(t[3], 10, () => SpeedBuff += C_Table[2].Value),
            [3] = new(t[5], 20, () => BleedingDmgBuff += (int)C_Table[3].Value),
        };
        // The entry for one more blade costs 10 AtkBuff here, while the one in A costs 0 and can
        // be taken without loss.
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 3, () => BleedningTime += B_Table[1].Value),
            [2] = new(t[3], 15, () => SpeedBuff += B_Table[2].Value),
            [3] = new(t[6], 10, B3),
            [4] = new(t[4], 2, () => AttackCount += (int)B_Table[4].Value),
            [5] = new(t[7], 10, () => { FireCount += 1; AtkBuff -= B_Table[5].Value; }),
            [6] = new(t[5], 30, () => BleedingDmgBuff += (int)B_Table[6].Value),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 40, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[3], 20, () => SpeedBuff += A_Table[1].Value),
            [2] = new(t[7], 0, () => { FireCount += 1; AtkBuff -= A_Table[2].Value; }),
            [3] = new(t[8], A3),
            [4] = new(t[9], 2, () => UltimateAttackCount += (int)A_Table[4].Value),
            [5] = new(t[5], 40, () => BleedingDmgBuff += (int)A_Table[5].Value),
        };
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 3; k++) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 6; k++) AddList(B_Table[k], B_List);
        // Index 4 is skipped because extra strikes belong to the great blade; A3 lists that entry
        // when it unlocks the blade. The other four D entries wait for D0 in the same way.
        foreach (int k in (int[])[0, 1, 2, 3, 5]) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with the Wolf's extra strikes.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        int wolf = Util.CheckCurrentCharacterLevel(eCHARACTER.Wolf);
        // Level 15 and up gives 3 extra strikes, 10 to 14 gives 2, 5 to 9 gives 1, and lower
        // levels leave the count alone. It is set and not added, while later entries add to it.
        if (wolf > 14) AttackCount = 3;
        else if (wolf > 9) AttackCount = 2;
        else if (wolf > 4) AttackCount = 1;
        Remove(D_Table[0]);
        for (int k = 1; k <= 5; k++) AddList(D_Table[k], D_List);
    }

    private void B3()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[3].Value;
        // Withdrawn at the third pick, which limits this entry to 30 CooldownBuff in total.
        if (CooltimeLv > 2) Remove(B_Table[3]);
    }

    private void A3()
    {
        CanUltimate = true;
        Remove(A_Table[3]);
        AddList(A_Table[4], A_List);
    }

    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
