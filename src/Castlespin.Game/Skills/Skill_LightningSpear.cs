/*
 * Runs the lightning spear skill, which throws volleys of pooled spears and waits for them to end.
 * OnFrame goes through StepKeepTarget, and PlaySkill relies on the Target it finds set, with no
 * search of its own. The ThrowRun from Cor_Fire takes one snapshot of the enemies, then for each
 * spear asks Aim for a point and passes it to Throw, which loads the spear with the current
 * upgrade values and lists it in _spearObjs. Acquiring happens in tier B: B0 switches the skill on
 * and opens the rest of that tier.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The lightning spear (a merge skill): once it has a target in range it throws volleys of spears from the hero,
/// the first volley at random enemies of the whole field, later ones at the lowest of a snapshot. Spears pierce,
/// stun and spark. The cool-down starts again when every spear has ended.
/// </summary>
public class Skill_LightningSpear : SkillObj
{
    public const float SpearGap = 0.1f;
    /// <summary>
    /// Comes on top of the last spear's own gap, so about 0.45 s lie between the last spear of a
    /// volley and the first of the next.
    /// </summary>
    public const float VolleyGap = 0.35f;
    /// <summary>
    /// Sparks of a spear before upgrades; ElectricCount is added, so one C pick gives 2 + 1 = 3.
    /// </summary>
    public const int BaseSparks = 2;

    private readonly List<Projectile> _spearObjs = new();

    public Skill_LightningSpear() => KeepRoom(_spearObjs, ePROJECTILE.LightningSpear);

    /// <summary>
    /// Sum of the damage entries, less the price of extra spears and volleys; it can fall below
    /// zero.
    /// </summary>
    private double AtkBuff;
    private int CooltimeLv;
    private double CooldownBuff;
    private float StunTime;
    private int ElectricCount;
    private double ElectricAtk;
    /// <summary>
    /// Spears per volley beyond the first, while FireCount is volleys beyond the first: 1 and 2
    /// make (1 + 1) x (2 + 1) = 6 spears.
    /// </summary>
    private int MultishotCount;
    private int FireCount;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public float StunTimeValue => StunTime;
    public int ElectricCountValue => ElectricCount;
    public double ElectricAtkValue => ElectricAtk;
    public int MultishotCountValue => MultishotCount;
    public int FireCountValue => FireCount;
    public IReadOnlyList<Projectile> SpearObjs => _spearObjs;

    protected override void OnFrame() => StepKeepTarget();

    public override void PlaySkill()
    {
        if (Target == null) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_Fire());
    }

    // a cast every few seconds all battle long: one body runs them all
    private ThrowRun? _throws;

    protected override void OnCreated() => PrepareRoutine(_throws ??= new ThrowRun(this));

    public IEnumerator Cor_Fire()
    {
        // The idle body is used again; one that reports IsStepping stays with its cast and a new
        // one is made.
        if (_throws == null || _throws.IsStepping) _throws = new ThrowRun(this);
        return _throws;
    }

    /// <summary>Volleys of spears <see cref="SpearGap"/> apart, <see cref="VolleyGap"/> more after each volley, then the wait for every spear to end.</summary>
    private sealed class ThrowRun(Skill_LightningSpear s) : CastRun
    {
        private int _volley, _spear;
        private bool _started, _ending;

        protected override void Begin()
        {
            // Clearing this is enough to restart the body, since the first step sets both counters
            // back to 0.
            _started = false;
            _ending = false;
        }

        protected override bool Step()
        {
            if (!_started)
            {
                _started = true;
                s._isPlaying = true;
                // One snapshot serves the whole cast. The first volley leaves it untouched while
                // the field has enemies, so the later volleys find it full.
                s.FillEnemies();
                _volley = 0;
                _spear = 0;
            }
            if (!_ending)
            {
                // With MultishotCount 1 and FireCount 1 spears leave at about 0, 0.1, 0.55 and
                // 0.65 s. The volley gap follows the last volley too, so the wait for the spears
                // begins at about 1.1 s.
                if (_volley <= s.FireCount)
                {
                    if (_spear <= s.MultishotCount)
                    {
                        s.Throw(s.Aim(_volley == 0));
                        _spear++;
                        return WaitFor(SpearGap);
                    }
                    _spear = 0;
                    _volley++;
                    return WaitFor(VolleyGap);
                }
                // PlaySkill starts on a set Target, so clearing it makes the next cast depend on a
                // newly found one.
                s.Target = null;
                _ending = true;
            }
            return WaitForShots(s, s._spearObjs);
        }
    }

    // the first volley at random enemies of the field; later ones at the snapshot's lowest while it holds more than
    // one volley's spears, else at random enemies; with nobody to aim at, a random spot near the top
    private Vector3 Aim(bool firstVolley)
    {
        var enemies = _gMgr?.EnableEnemies;
        bool field = enemies != null && enemies.Count > 0;
        // Each spear draws for itself, so two of the same volley can go to one enemy.
        if (firstVolley && field) return enemies![GameRandom.Range(0, enemies.Count)].Transform.Position;
        if (_tempEnemies.Count == 0) return SkillShots.RandomTopPoint();
        // With MultishotCount 1 and a snapshot of three, the second volley takes the two lowest;
        // one is left, 1 > 1 fails, and the third volley aims at random enemies. Those draws do
        // not shrink the snapshot.
        if (_tempEnemies.Count > MultishotCount)
        {
            var e = _tempEnemies[0];
            _tempEnemies.RemoveAt(0);
            return e.Transform.Position;
        }
        return field ? enemies![GameRandom.Range(0, enemies.Count)].Transform.Position : SkillShots.RandomTopPoint();
    }

    private void Throw(Vector3 aim)
    {
        // Read for each spear, so a cast follows the hero if he moves; without a hero the skill's
        // own position serves.
        var from = Player != null ? Player.FirePosition : Transform.Position;
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.LightningSpear, from) is Projectile_LightningSpear spear)
        {
            spear.SetSkillObj(this);
            // Just the direction to the aim point is handed over, so its distance plays no part.
            spear.SetDirection(Projectile_Arrow.Normalised(aim - from));
            spear.SetDamage(GetDamage());
            spear.SetElectric(ElectricCount + BaseSparks, ElectricAtk);
            spear.SetStunTime(StunTime);
            SkillShots.AddOnce(_spearObjs, spear);
        }
        // Stands outside the block, so it sounds for each throw, even when the pool gave no spear.
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Lightning);
    }

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.FireballCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.FireballDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("번개 창"),
            [1] = MakeText("번개 창 공격력 증가"),
            [2] = MakeText("번개 창 기절 시간 증가"),
            [3] = MakeText("번개 창 감전 공격력 증가"),
            [4] = MakeText("번개 창 갯수 증가"),
            [5] = MakeText("번개 창 감전 횟수 증가"),
            [6] = MakeText("번개 창 발사 횟수 증가"),
            [7] = MakeText("번개 창 쿨타임 감소"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += D_Table[0].Value),
            [1] = new(t[2], 1, () => StunTime += (float)D_Table[1].Value),
            [2] = new(t[3], 20, () => ElectricAtk += D_Table[2].Value),
        };
        // An extra spear costs 10 damage points here, 5 in B and 0 in A; an extra volley costs 10
        // in B and 0 in A.
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[4], 10, () => { MultishotCount += 1; AtkBuff -= C_Table[1].Value; }),
            [2] = new(t[2], 2, () => StunTime += (float)C_Table[2].Value),
            [3] = new(t[3], 30, () => ElectricAtk += C_Table[3].Value),
            [4] = new(t[5], 1, () => ElectricCount += (int)C_Table[4].Value),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], B0),
            [1] = new(t[1], 40, () => AtkBuff += B_Table[1].Value),
            [2] = new(t[4], 5, () => { MultishotCount += 1; AtkBuff -= B_Table[2].Value; }),
            [3] = new(t[2], 3, () => StunTime += (float)B_Table[3].Value),
            [4] = new(t[3], 40, () => ElectricAtk += B_Table[4].Value),
            [5] = new(t[5], 2, () => ElectricCount += (int)B_Table[5].Value),
            [6] = new(t[6], 10, () => { FireCount += 1; AtkBuff -= B_Table[6].Value; }),
            [7] = new(t[7], 10, B7),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 50, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[4], 0, () => { MultishotCount += 1; AtkBuff -= A_Table[1].Value; }),
            [2] = new(t[2], 4, () => StunTime += (float)A_Table[2].Value),
            [3] = new(t[3], 50, () => ElectricAtk += A_Table[3].Value),
            [4] = new(t[5], 3, () => ElectricCount += (int)A_Table[4].Value),
            [5] = new(t[6], 0, () => { FireCount += 1; AtkBuff -= A_Table[5].Value; }),
        };
        // D, C and A are filled at once, but B starts with the acquire entry alone; B0 adds B 1 to
        // 7.
        for (int k = 0; k <= 2; k++) AddList(D_Table[k], D_List);
        for (int k = 0; k <= 4; k++) AddList(C_Table[k], C_List);
        AddList(B_Table[0], B_List);
        for (int k = 0; k <= 5; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts; from lobby level 25 with one more volley.</summary>
    private void B0()
    {
        SceneObject.SetActive(true);
        // Added and not assigned, so it stacks with the volley upgrades.
        if (Level >= 25) FireCount += 1;
        // Acquiring happens once: the entry leaves the list before the upgrades of its tier come
        // in.
        Remove(B_Table[0]);
        for (int k = 1; k <= 7; k++) AddList(B_Table[k], B_List);
    }

    private void B7()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[7].Value;
        // The third pick raises the level to 3 and removes the entry, so CooldownBuff ends at 30.
        if (CooltimeLv > 2) Remove(B_Table[7]);
    }

    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
