/*
 * Runs one skill of the battle: PlaySkill starts a cast, and the nested RollRun carries it on in
 * steps that end in waits. RollRun keeps just a counter of its own and reads the skill's buff
 * fields at each step, so an upgrade picked in mid-cast already counts for the logs still to roll.
 * CreateInfo has to run before an entry can be picked, since it builds the tables whose actions
 * write those fields. The list _logObj ties the two halves together: RollMain fills it and RollRun
 * watches it to find the end of the cast.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The log: once it has a target it rolls logs up the field from y −2, one every 0.5 s; from lobby level 6 a cast may
/// add a row of five small logs. The cool-down starts again when every main log of the cast has ended.
/// </summary>
public class Skill_Log : SkillObj
{
    public const float LogGap = 0.5f;
    public const float StartY = -2f;

    private readonly List<Projectile> _logObj = new();

    public Skill_Log() => KeepRoom(_logObj, ePROJECTILE.Log);

    private double AtkBuff;
    private bool CanKnockback;
    // no entry changes it
    private double SpeedBuff = 0;
    /// <summary>
    /// Counts the picks of the cool-down entry so that B1 can withdraw it; the cool-down itself is
    /// worked out from CooldownBuff.
    /// </summary>
    private int CooltimeLv;
    private double CooldownBuff;
    private double ScaleBuff;
    /// <summary>
    /// Main logs beyond the first: 0 rolls one log, 2 rolls three.
    /// </summary>
    private int FireCount;
    private bool CanUltimate;
    private double UltimateAtkBuff;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public bool CanKnockbackValue => CanKnockback;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public double ScaleBuffValue => ScaleBuff;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public double UltimateAtkBuffValue => UltimateAtkBuff;
    public IReadOnlyList<Projectile> LogObj => _logObj;

    protected override void OnFrame() => StepKeepTarget();

    public override void PlaySkill()
    {
        // The target only opens the cast; its position is not used, as the logs start at a random
        // x.
        if (Target == null) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_Fire());
    }

    // a cast every few seconds all battle long: one body runs them all
    private RollRun? _run;

    protected override void OnCreated() => PrepareRoutine(_run ??= new RollRun(this));

    public IEnumerator Cor_Fire()
    {
        // The kept body is handed out again unless it is in the middle of a step; then a new one
        // takes its place, so the running step does not have its counter reset under it.
        if (_run == null || _run.IsStepping) _run = new RollRun(this);
        return _run;
    }

    /// <summary>The main logs <see cref="LogGap"/> apart, the chance of the row, then the wait for the main logs.</summary>
    private sealed class RollRun(Skill_Log s) : CastRun
    {
        /// <summary>
        /// −1 means the cast has not begun; from 0 on it counts the main logs tried, and goes one
        /// higher once the row has had its chance.
        /// </summary>
        private int _log;

        protected override void Begin() => _log = -1;

        protected override bool Step()
        {
            if (_log < 0)
            {
                SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Log);
                s._isPlaying = true;
                _log = 0;
            }
            // Less-or-equal gives FireCount + 1 logs. With FireCount 1 they roll at 0 s and 0.5 s,
            // and the row gets its chance at 1 s, because the last log is followed by the gap too.
            if (_log <= s.FireCount)
            {
                s.RollMain();
                _log++;
                return WaitFor(LogGap);
            }
            if (_log == s.FireCount + 1)
            {
                s.RollRow();
                _log++;
            }
            // The row is not in this list, so small logs still rolling do not hold the cast open.
            // True with a null Current keeps the routine alive without a timed wait.
            if (SkillShots.AnyActive(s._logObj))
            {
                Current = null;
                return true;
            }
            // Dropped only once no main log is active; PlaySkill then does nothing until a new
            // target is set.
            s.Target = null;
            return WaitForShots(s, s._logObj);
        }
    }

    private Vector3 FirePoint => Player != null ? Player.FirePosition : Transform.Position;

    private void RollMain()
    {
        var log = Roll(FirePoint, GetDamage(), new Vector3(GameRandom.Range(-2f, 2f), StartY, 0f), 1f + (float)ScaleBuff * Percent);
        // When the pool gives no log the turn is still used up: RollRun counts on and does not try
        // again.
        if (log == null) return;
        log.SetFire(CanUltimate, UltimateAtkBuff, CanKnockback, SpeedBuff);
        SkillShots.AddOnce(_logObj, log);
    }

    /// <summary>From lobby level 6, by chance, five small logs the cast does not wait for.</summary>
    private void RollRow()
    {
        // Range leaves out its upper end for whole numbers, so the draw is 0 to 99 and the 15
        // values from 0 to 14 let the row through.
        if (Level <= 5 || GameRandom.Range(0, 100) > 14) return;
        var firePoint = FirePoint;
        // The counter is also the x position, so the logs stand at −2, −1, 0, 1 and 2, each with
        // its own random y a little below the main logs. Each has 0.3 of the damage and 0.6 of the
        // basic size, ScaleBuff left out, and burns by lobby level 12 and not by CanUltimate.
        for (int j = -2; j <= 2; j++)
            Roll(firePoint, GetDamage() * (double)0.3f, new Vector3(j, GameRandom.Range(-3.2f, -3f), 0f), 0.6f)?.SetFire(Level > 11, 0, CanKnockback, 0);
    }

    /// <summary>
    /// Does what main and small logs share. The pool places the log at the fire point, but the
    /// given position replaces that at once. Null comes back without a pool manager or a fitting
    /// log, so callers must test for it before they set the fire.
    /// </summary>
    private Projectile_Log? Roll(Vector3 firePoint, double damage, Vector3 at, float scale)
    {
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Log, firePoint) is not Projectile_Log log) return null;
        log.SetDamage(damage);
        log.SetSkillObj(this);
        log.Transform.Position = at;
        log.Transform.LocalScale = new Vector3(scale);
        return log;
    }

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.LogCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.LogDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        Projectile_Log.ForgetEnemies(); // the battle's set-up
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("통나무"),
            [1] = MakeText("통나무 강타"),
            [2] = MakeText("오버사이즈"),
            [3] = MakeText("통나무 러쉬"),
            [4] = MakeText("튕겨내기"),
            [5] = MakeText("쿨타임 감소"),
            [6] = MakeText("불타는 통나무"),
            [7] = MakeText("화염 증폭"),
        };
        var t = SkillTextTable;
        // An action looks its value up in the table when it runs, so the number in the entry is
        // the one place to change it. The entries that raise FireCount pay for the extra log with
        // AtkBuff: 15 in D, 10 in C, 5 in B and nothing in A.
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 5, () => ScaleBuff += D_Table[2].Value),
            [3] = new(t[3], 15, () => { FireCount += 1; AtkBuff -= D_Table[3].Value; }),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 15, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[4], C1),
            [2] = new(t[2], 10, () => ScaleBuff += C_Table[2].Value),
            [3] = new(t[3], 10, () => { FireCount += 1; AtkBuff -= C_Table[3].Value; }),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[5], 10, B1),
            [2] = new(t[2], 15, () => ScaleBuff += B_Table[2].Value),
            [3] = new(t[3], 5, () => { FireCount += 1; AtkBuff -= B_Table[3].Value; }),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 25, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 20, () => ScaleBuff += A_Table[1].Value),
            [2] = new(t[3], 0, () => { FireCount += 1; AtkBuff -= A_Table[2].Value; }),
            [3] = new(t[6], A3),
            [4] = new(t[7], 30, () => UltimateAtkBuff += A_Table[4].Value),
        };
        // The D list opens with the acquire entry alone, and D0 adds the others. A_Table[4] stays
        // out of the loop because it strengthens the fire that A3 switches on.
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 3; k++)
        {
            AddList(C_Table[k], C_List);
            AddList(B_Table[k], B_List);
            AddList(A_Table[k], A_List);
        }
    }

    /// <summary>The acquire entry: the skill starts, with the Pirate's starting attack bonus.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        int pirate = Util.CheckCurrentCharacterLevel(eCHARACTER.Pirate);
        // The highest threshold is tested first: level 15 and up gives 30, 10 to 14 gives 20, 5 to
        // 9 gives 10, and below that AtkBuff stays as it is. The bonus is set, not added.
        if (pirate > 14) AtkBuff = 30;
        else if (pirate > 9) AtkBuff = 20;
        else if (pirate > 4) AtkBuff = 10;
        Remove(D_Table[0]);
        for (int k = 1; k <= 3; k++) AddList(D_Table[k], D_List);
    }

    private void C1()
    {
        CanKnockback = true;
        Remove(C_Table[1]);
    }

    private void B1()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[1].Value;
        // The third pick brings the count to 3 and takes the entry out, so CooldownBuff gains 10
        // three times, 30 in all.
        if (CooltimeLv > 2) Remove(B_Table[1]);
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
