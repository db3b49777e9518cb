/*
 * Runs the lightning skill: it finds a target, strikes a series of bolts and holds the cast open
 * until they have faded. PlaySkill starts the BoltRun from Cor_Fire if there is a target; its
 * first step takes a snapshot of the enemies into _tempEnemies, and each further step asks
 * NextEnemy for a victim and hands it to Strike. Strike loads a pooled bolt with the upgrade
 * values of that moment and puts it in _lightningObjs, the list that the final wait and
 * RemoveProjectiles work on. CreateInfo builds the upgrade tables whose actions change those
 * values.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// Lightning: when ready and an enemy is in range, bolts strike the lowest enemies of the whole field 0.15 s apart,
/// one each while enough remain, else random ones. Upgrades add bolts, stun time, side strikes and, at tier A, an
/// electric blast. The cool-down starts again when every bolt of the cast has faded.
/// </summary>
public class Skill_Lightning : SkillObj
{
    public const float BoltGap = 0.15f;

    private readonly List<Projectile> _lightningObjs = new();

    public Skill_Lightning() => KeepRoom(_lightningObjs, ePROJECTILE.Lightning);

    /// <summary>
    /// Sum of the picked damage entries; each extra-bolt entry takes some back, 15 in D, 10 in C, 5
    /// in B and 0 in A, so it can be negative.
    /// </summary>
    private double AtkBuff;
    private double StunTime;
    private int CooltimeLv;
    private double CooldownBuff;
    private bool CanSubLightning;
    private double SubLightningAtkBuff;
    /// <summary>
    /// Bolts beyond the first. It also sets how many enemies the snapshot must exceed for NextEnemy
    /// to go on taking the lowest.
    /// </summary>
    private int FireCount;
    private int AddSubLightningCount;
    private bool CanUltimate;
    private double UltimateAtkBuff;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public double StunTimeValue => StunTime;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public bool CanSubLightningValue => CanSubLightning;
    public int FireCountValue => FireCount;
    public int AddSubLightningCountValue => AddSubLightningCount;
    public bool CanUltimateValue => CanUltimate;
    public IReadOnlyList<Projectile> LightningObjs => _lightningObjs;

    protected override void OnFrame() => StepFireWhenReady();

    /// <summary>A fresh search every time: the lowest enemy in range, or none.</summary>
    public override void UpdateTarget() => Target = FindLowestInRange();

    public override void PlaySkill()
    {
        UpdateTarget();
        if (Target != null) StartRoutine(Cor_Fire());
    }

    /// <summary>
    /// A share of the bolt's own damage, so AtkBuff counts here too, and the side strike buff
    /// multiplies on top. At a bolt damage of 100 and no side strike buff this is about 20.
    /// </summary>
    public double SubLightningDamage() => GetDamage() * (double)0.2f * (1 + SubLightningAtkBuff * Percent);

    public double UltimateDamage() => GetDamage() * (double)0.3f * (1 + UltimateAtkBuff * Percent);

    // a cast every few seconds all battle long: one body runs them all
    private BoltRun? _bolts;

    protected override void OnCreated() => PrepareRoutine(_bolts ??= new BoltRun(this));

    public IEnumerator Cor_Fire()
    {
        // Reuses the idle body; a body that reports IsStepping keeps its place in its own cast and
        // is replaced by a new one.
        if (_bolts == null || _bolts.IsStepping) _bolts = new BoltRun(this);
        return _bolts;
    }

    /// <summary>Up to <see cref="FireCount"/> + 1 bolts <see cref="BoltGap"/> apart, then the wait for every bolt to fade.</summary>
    private sealed class BoltRun(Skill_Lightning s) : CastRun
    {
        private int _bolt;
        private bool _fading;

        protected override void Begin()
        {
            // -1 marks a cast whose opening block has not run yet; 0 and up is the number of the
            // next bolt.
            _bolt = -1;
            _fading = false;
        }

        protected override bool Step()
        {
            if (_fading) return WaitForShots(s, s._lightningObjs);
            var enemies = s._gMgr?.EnableEnemies;
            if (_bolt < 0)
            {
                // Leaves before _isPlaying is set, so a cast that finds the field empty has no
                // state to undo.
                if (s.Target == null || enemies == null || enemies.Count == 0) return false;
                s.PlayMainSkillAttack();
                SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Lightning);
                s._isPlaying = true;
                // Taken once per cast, so NextEnemy can use up the snapshot without touching the
                // field's own list.
                s.FillEnemies();
                _bolt = 0;
            }
            // The count is tested first, because NextEnemy may remove an enemy from the snapshot.
            // A gap follows the last bolt too: with FireCount 2 bolts fall at about 0, 0.15 and
            // 0.3 s and the wait for fading begins at 0.45 s.
            if (_bolt <= s.FireCount && s.NextEnemy(enemies!) is { } enemy)
            {
                s.Strike(enemy);
                _bolt++;
                return WaitFor(BoltGap);
            }
            s.Target = null;
            _fading = true;
            return WaitForShots(s, s._lightningObjs);
        }
    }

    // the lowest while more remain than FireCount, else a random one of the field; none ends the cast
    private Enemy? NextEnemy(List<Enemy> enemies)
    {
        if (_tempEnemies.Count == 0) return null;
        // With FireCount 2 and five enemies, three bolts take the three lowest. With four, the
        // first two take the lowest, then 2 > 2 fails and the third goes to a random enemy.
        if (_tempEnemies.Count > FireCount)
        {
            var e = _tempEnemies[0];
            _tempEnemies.RemoveAt(0);
            return e;
        }
        // Drawn from the live field, so it may be an enemy already struck or one that came after
        // the snapshot. The snapshot does not shrink here, so later bolts of the cast are random
        // as well.
        return enemies.Count == 0 ? null : enemies[GameRandom.Range(0, enemies.Count)];
    }

    private void Strike(Enemy enemy)
    {
        // A bolt the pool does not supply is lost: the caller still counts it and waits its gap.
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Lightning, enemy.Transform.Position) is not Projectile_Lightning bolt)
            return;
        bolt.SetDamage(GetDamage());
        bolt.SetSkillObj(this);
        bolt.SetSubLightning(CanSubLightning, SubLightningDamage(), AddSubLightningCount);
        // One bolt in two carries the blast once it is unlocked; while it is locked no random
        // number is drawn.
        bolt.SetUltimate(CanUltimate && GameRandom.Range(0, 2) == 0, UltimateDamage());
        bolt.SetStunTime((float)StunTime);
        bolt.SetTarget(enemy);
        SkillShots.AddOnce(_lightningObjs, bolt);
    }

    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_lightningObjs);

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.LightningCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.LightningDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("번개"),
            [1] = MakeText("전격 강화"),
            [2] = MakeText("마비 강화"),
            [3] = MakeText("연쇄 강화"),
            [4] = MakeText("다중 낙뢰"),
            [5] = MakeText("급속 충전"),
            [6] = MakeText("연쇄 번개"),
            [7] = MakeText("전류"),
            [8] = MakeText("전류 강화"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 1, () => StunTime += D_Table[2].Value),
            [3] = new(t[3], 5, () => SubLightningAtkBuff += D_Table[3].Value),
            [4] = new(t[4], 15, () => { FireCount += 1; AtkBuff -= D_Table[4].Value; }),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 2, () => StunTime += C_Table[1].Value),
            [2] = new(t[3], 10, () => SubLightningAtkBuff += C_Table[2].Value),
            [3] = new(t[4], 10, () => { FireCount += 1; AtkBuff -= C_Table[3].Value; }),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 3, () => StunTime += B_Table[1].Value),
            [2] = new(t[5], 10, B2),
            [3] = new(t[6], B3),
            [4] = new(t[3], 15, () => SubLightningAtkBuff += B_Table[4].Value),
            [5] = new(t[4], 5, () => { FireCount += 1; AtkBuff -= B_Table[5].Value; }),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 40, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 4, () => StunTime += A_Table[1].Value),
            [2] = new(t[3], 20, () => SubLightningAtkBuff += A_Table[2].Value),
            [3] = new(t[4], 0, () => { FireCount += 1; AtkBuff -= A_Table[3].Value; }),
            [4] = new(t[7], A4),
            [5] = new(t[8], 30, () => UltimateAtkBuff += A_Table[5].Value),
        };
        // The D list starts with the acquire entry alone. The chain entries D 3, C 2, B 4 and A 2
        // wait for B3, and A 5 waits for A4, as they strengthen something still locked.
        AddList(D_Table[0], D_List);
        foreach (int k in (int[])[0, 1, 3]) AddList(C_Table[k], C_List);
        foreach (int k in (int[])[0, 1, 2, 3, 5]) AddList(B_Table[k], B_List);
        foreach (int k in (int[])[0, 1, 3, 4]) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with the perks of its lobby level and of the Cat.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        if (Level > 17) FireCount += 1;
        // the Cat's extra side strikes count only once chaining is unlocked
        int cat = Util.CheckCurrentCharacterLevel(eCHARACTER.Cat);
        // Tested from the top, as the first match wins: a Cat of level 12 fails > 14, passes > 9
        // and gives 2.
        if (cat > 14) AddSubLightningCount = 3;
        else if (cat > 9) AddSubLightningCount = 2;
        else if (cat > 4) AddSubLightningCount = 1;
        Remove(D_Table[0]);
        foreach (int k in (int[])[1, 2, 4]) AddList(D_Table[k], D_List);
    }

    private void B2()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[2].Value;
        // Three picks of 10 are the limit; the third takes the entry out of the list.
        if (CooltimeLv >= 3) Remove(B_Table[2]);
    }

    private void B3()
    {
        // Opens side strikes for the bolts struck from now on and brings the matching damage entry
        // into all four tiers.
        CanSubLightning = true;
        Remove(B_Table[3]);
        AddList(D_Table[3], D_List);
        AddList(C_Table[2], C_List);
        AddList(B_Table[4], B_List);
        AddList(A_Table[2], A_List);
    }

    private void A4()
    {
        CanUltimate = true;
        Remove(A_Table[4]);
        AddList(A_Table[5], A_List);
    }

    /// <summary>
    /// Before the skill is acquired the D list holds one entry, so the acquire entry is returned;
    /// D0 then leaves three or more there and the extra-bolt entry follows. The other tiers return
    /// their extra-bolt entry without a test.
    /// </summary>
    public override SkillInfo Get_D_Amount() => D_List.Count <= 1 ? D_Table[0] : D_Table[4];
    public override SkillInfo Get_C_Amount() => C_Table[3];
    public override SkillInfo Get_B_Amount() => B_Table[5];
    public override SkillInfo Get_A_Amount() => A_Table[3];
}
