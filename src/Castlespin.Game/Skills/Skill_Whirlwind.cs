/*
 * Sends tornadoes in volleys: FireCount sets how many volleys a cast has, MultishotCount how many
 * tornadoes each one holds. PlaySkill refreshes the enemies in range and starts VolleyRun, which
 * takes a snapshot for each volley, asks NextSpot for a place and has Launch send a tornado there.
 * Two enemy lists are in play: _enemyList decides whether a cast starts, while _tempEnemies is the
 * snapshot that NextSpot uses up. Launched tornadoes gather in _tornadoObj, and the run ends only
 * when none of them is active. The entry actions built in CreateInfo change the fields that the
 * run reads live.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The whirlwind: when ready and an enemy is in range it sends tornadoes to spots on the field, 0.07 s apart, lowest
/// enemies first. With upgrades they split into small tornadoes on arrival, and after the ultimate each turns into a
/// big tornado for the rest of its time. The cool-down waits for every tornado and big tornado.
/// </summary>
public class Skill_Whirlwind : SkillObj
{
    public const float TornadoGap = 0.07f;
    public const float VolleyGap = 0.2f;

    private readonly List<Enemy> _enemyList = new();
    private readonly List<Projectile> _tornadoObj = new();

    public Skill_Whirlwind()
    {
        KeepRoom(_enemyList);
        KeepRoom(_tornadoObj, ePROJECTILE.Tornado);
    }

    private double AtkBuff;
    private double ScaleBuff;
    private double SpawnTime;
    // no entry changes it
    private double Speed = 0;
    private int CooltimeLv;
    private double CooldownBuff;
    private bool CanSubTornado;
    /// <summary>
    /// Passed on with each tornado; its entries are listed only after B3 has switched splitting on.
    /// </summary>
    private int SubTordanoCount;
    /// <summary>
    /// Tornadoes in a volley beyond the first: 0 sends one, 2 sends three.
    /// </summary>
    private int MultishotCount;
    /// <summary>
    /// Volleys beyond the first; A3 is what raises it.
    /// </summary>
    private int FireCount;
    private bool CanUltimate;
    private double UltimateAtkBuff;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public double ScaleBuffValue => ScaleBuff;
    public double SpawnTimeValue => SpawnTime;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public bool CanSubTornadoValue => CanSubTornado;
    public int SubTordanoCountValue => SubTordanoCount;
    public int MultishotCountValue => MultishotCount;
    public int FireCountValue => FireCount;
    public bool CanUltimateValue => CanUltimate;
    public double UltimateAtkBuffValue => UltimateAtkBuff;
    public IReadOnlyList<Projectile> TornadoObj => _tornadoObj;

    protected override void OnFrame() => StepFireWhenReady();

    /// <summary>The enemies in range, in list order; the target is the lowest of them, the first on a tie.</summary>
    public override void UpdateTarget() => TargetInRange(_enemyList);

    public override void PlaySkill()
    {
        UpdateTarget();
        // The test is made once, at the start. If these enemies are gone later in the cast, the
        // volleys still fly, to random spots if need be.
        if (_enemyList.Count == 0) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_Fire());
    }

    /// <summary>
    /// The factor is 1 without upgrades, and ScaleBuff adds to it in percent.
    /// </summary>
    public float GetSizeBuff() => 1f + (float)ScaleBuff * Percent;

    /// <summary>
    /// Whatever is added here holds the cast open while it is active and is put out by
    /// RemoveProjectiles. A tornado already in the list is not added twice.
    /// </summary>
    public void AddTornadoObj(Projectile tornado) => SkillShots.AddOnce(_tornadoObj, tornado);

    // a cast every few seconds all battle long: one body runs them all
    private VolleyRun? _run;

    protected override void OnCreated() => PrepareRoutine(_run ??= new VolleyRun(this));

    public IEnumerator Cor_Fire()
    {
        if (_run == null || _run.IsStepping) _run = new VolleyRun(this);
        return _run;
    }

    /// <summary>Volleys of tornadoes <see cref="TornadoGap"/> apart, each from a fresh snapshot, then the wait for all of them.</summary>
    private sealed class VolleyRun(Skill_Whirlwind s) : CastRun
    {
        private int _volley;
        /// <summary>
        /// −1 asks for a new snapshot before the next launch; from 0 on it counts the launches of
        /// this volley.
        /// </summary>
        private int _tornado;
        // 1: the last tornado of a volley is out, its pause comes next; 2: the pause is over
        private int _pause;
        /// <summary>
        /// Once set, the run only watches the tornadoes; a FireCount raised after that does not
        /// open another volley in this cast.
        /// </summary>
        private bool _waiting;

        protected override void Begin()
        {
            _volley = 0;
            _tornado = -1;
            _pause = 0;
            _waiting = false;
        }

        protected override bool Step()
        {
            if (!_waiting)
            {
                s._isPlaying = true;
                // The pause takes two steps, as a step can return just one wait: the gap after the
                // last tornado runs out first, then VolleyGap. The next volley therefore starts
                // 0.07 + 0.2 = 0.27 s after that tornado.
                if (_pause == 1)
                {
                    _pause = 2;
                    return WaitFor(VolleyGap);
                }
                if (_pause == 2)
                {
                    _pause = 0;
                    // Also reached after the last volley, so the pause comes before the wait for
                    // the tornadoes too. With MultishotCount 1 and FireCount 0, tornadoes leave at
                    // 0 and 0.07 s, and the waiting starts at 0.34 s.
                    s.UpdateTarget();
                    _volley++;
                    _tornado = -1;
                }
                if (_volley <= s.FireCount)
                {
                    if (_tornado < 0)
                    {
                        // Taken once per volley and not per tornado, since NextSpot removes the
                        // enemies it has used and a refill would send every tornado to the same
                        // lowest one.
                        s.FillEnemies();
                        _tornado = 0;
                    }
                    s.Launch(s.NextSpot());
                    _tornado++;
                    // Tested after the count goes up, so MultishotCount + 1 launches make a
                    // volley. A launch for which the pool had no tornado counts as well.
                    if (_tornado > s.MultishotCount) _pause = 1;
                    return WaitFor(TornadoGap);
                }
                _waiting = true;
            }
            if (SkillShots.AnyActive(s._tornadoObj))
            {
                Current = null;
                return true;
            }
            // The enemies in range are let go between casts; PlaySkill fills the list again before
            // it reads it.
            s._enemyList.Clear();
            return WaitForShots(s, s._tornadoObj);
        }
    }

    /// <summary>The lowest enemies of the volley's snapshot while it holds more than the volley, else random ones.</summary>
    private Vector3 NextSpot()
    {
        if (_tempEnemies.Count == 0) return RandomSpot();
        // The snapshot shrinks with each use while MultishotCount stays the same. With
        // MultishotCount 2 and four enemies, the first two tornadoes take the two lowest, then 2 >
        // 2 fails and the third goes to a random enemy; with five enemies all three take the
        // lowest.
        if (_tempEnemies.Count > MultishotCount)
        {
            var first = _tempEnemies[0];
            _tempEnemies.RemoveAt(0);
            return first.Transform.Position;
        }
        // This draws from the enemies active now and not from the snapshot, and removes nothing,
        // so two tornadoes may go to the same enemy.
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null || enemies.Count == 0) return RandomSpot();
        return enemies[GameRandom.Range(0, enemies.Count)].Transform.Position;
    }

    private static Vector3 RandomSpot()
    {
        float x = GameRandom.Range(-2.3f, 2.3f);
        float y = GameRandom.Range(1f, 4f);
        return new Vector3(x, y, 0f);
    }

    private void Launch(Vector3 spot)
    {
        if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Tornado, Transform.Position) is not Projectile_Tornado tornado) return;
        // Every setting is written at each launch, because a tornado from the pool may still carry
        // those of an earlier flight. The values are those of this moment, and later upgrades do
        // not reach a tornado through here.
        tornado.SetTime((float)SpawnTime);
        tornado.SetPosition(spot);
        tornado.SetDamage(GetDamage());
        tornado.SetSkillObj(this);
        tornado.SetSpeed((float)Speed);
        tornado.SetSize(GetSizeBuff());
        tornado.SetHasSubTornado(CanSubTornado);
        tornado.SetSubTornadoCnt(SubTordanoCount);
        tornado.SetHasUltimate(CanUltimate);
        tornado.SetUltimateAtkBuff(UltimateAtkBuff);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Tornado);
        AddTornadoObj(tornado);
    }

    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_tornadoObj);

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.TornadoCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.TornadoDamageIncrease, AtkBuff);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("회오리"),
            [1] = MakeText("강풍 타격"),
            [2] = MakeText("회오리 확장"),
            [3] = MakeText("회오리 연타"),
            [4] = MakeText("회오리 지속"),
            [5] = MakeText("회오리 확산"),
            [6] = MakeText("바람의 흐름"),
            [7] = MakeText("회오리 분열"),
            [8] = MakeText("다중 회오리"),
            [9] = MakeText("거대 회오리"),
            [10] = MakeText("거대 회오리 강화"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[2], 10, () => ScaleBuff += D_Table[2].Value),
            [3] = new(t[3], 15, () => { MultishotCount += 1; AtkBuff -= D_Table[3].Value; }),
            [4] = new(t[4], 1, () => SpawnTime += D_Table[4].Value),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 15, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 20, () => ScaleBuff += C_Table[1].Value),
            [2] = new(t[3], 10, () => { MultishotCount += 1; AtkBuff -= C_Table[2].Value; }),
            [3] = new(t[4], 2, () => SpawnTime += C_Table[3].Value),
            [4] = new(t[5], 1, () => SubTordanoCount += (int)C_Table[4].Value),
        };
        // An action reads its table value when it runs. The entries for one more tornado lower
        // AtkBuff by less in each higher table: 15 in D, 10 in C, 5 in B and 0 in A.
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 30, () => ScaleBuff += B_Table[1].Value),
            [2] = new(t[6], 10, B2),
            [3] = new(t[7], B3),
            [4] = new(t[5], 2, () => SubTordanoCount += (int)B_Table[4].Value),
            [5] = new(t[3], 5, () => { MultishotCount += 1; AtkBuff -= B_Table[5].Value; }),
            [6] = new(t[4], 3, () => SpawnTime += B_Table[6].Value),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 25, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 40, () => ScaleBuff += A_Table[1].Value),
            [2] = new(t[3], 0, () => { MultishotCount += 1; AtkBuff -= A_Table[2].Value; }),
            [3] = new(t[8], 0, A3),
            [4] = new(t[9], A4),
            [5] = new(t[10], 10, () => UltimateAtkBuff += A_Table[5].Value),
            [6] = new(t[4], 4, () => SpawnTime += A_Table[6].Value),
        };
        // D_List holds this one entry until D0 adds the other four. Get_D_Amount tells the two
        // states apart by a count below 2, so a second entry listed here would make it offer the
        // tornado entry before the skill is acquired.
        AddList(D_Table[0], D_List);
        for (int k = 0; k <= 3; k++) AddList(C_Table[k], C_List);
        // Left out here are the entries that need an unlock first: C_Table[4] and B_Table[4] wait
        // for B3, A_Table[5] waits for A4.
        foreach (int k in (int[])[0, 1, 2, 3, 5, 6]) AddList(B_Table[k], B_List);
        foreach (int k in (int[])[0, 1, 2, 3, 4, 6]) AddList(A_Table[k], A_List);
    }

    /// <summary>The acquire entry: the skill starts, with its lobby-level volley and the Dwarf's longer stay.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        // The lobby level adds to the volley, so a fresh skill sends three tornadoes from level
        // 25, two from 18 to 24 and one below that.
        if (Level >= 25) MultishotCount += 2;
        else if (Level >= 18) MultishotCount += 1;
        int dwarf = Util.CheckCurrentCharacterLevel(eCHARACTER.Dwarf);
        // Levels 15, 10 and 5 are the steps to 3, 2 and 1; under 5 SpawnTime is left alone. It is
        // set here, and the later entries add to it.
        if (dwarf > 14) SpawnTime = 3;
        else if (dwarf > 9) SpawnTime = 2;
        else if (dwarf > 4) SpawnTime = 1;
        Remove(D_Table[0]);
        for (int k = 1; k <= 4; k++) AddList(D_Table[k], D_List);
    }

    private void B2()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[2].Value;
        // The third pick takes the entry out, after 3 × 10 = 30 CooldownBuff.
        if (CooltimeLv > 2) Remove(B_Table[2]);
    }

    private void B3()
    {
        CanSubTornado = true;
        Remove(B_Table[3]);
        // One unlock opens the small-tornado count in two tables, by 1 in C and by 2 in B.
        AddList(C_Table[4], C_List);
        AddList(B_Table[4], B_List);
    }

    private void A3()
    {
        // The entry goes after one pick, so it adds a single volley. Its value is 0, so the
        // subtraction below costs nothing unless the table is changed.
        FireCount += 1;
        AtkBuff -= A_Table[3].Value;
        Remove(A_Table[3]);
    }

    private void A4()
    {
        CanUltimate = true;
        Remove(A_Table[4]);
        AddList(A_Table[5], A_List);
    }

    // the boss dice offers the tornado-count entries whatever the lists hold
    public override SkillInfo Get_D_Amount() => D_List.Count < 2 ? D_Table[0] : D_Table[3];
    /// <summary>
    /// These entries are given directly, without a look at the lists, and each adds one tornado to
    /// the volley.
    /// </summary>
    public override SkillInfo Get_C_Amount() => C_Table[2];
    public override SkillInfo Get_B_Amount() => B_Table[5];
    public override SkillInfo Get_A_Amount() => A_Table[2];
}
