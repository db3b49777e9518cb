/*
 * Runs each cast as one FireRun, which sprays sub shurikens, throws the fire shurikens one by one
 * and then waits for them to end. PlaySkill hands its Target to the run through Cor_Fire, and the
 * run keeps that reference for all its throws. Only the fire shurikens are recorded in _shuriken,
 * so they alone hold back the cool-down. The upgrade entries built by CreateInfo change the counts
 * and buffs, which the run reads again at each throw, so an upgrade taken during a cast counts for
 * the throws still to come.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The fire shuriken, a merge skill: a spray of small shurikens at random enemies, then fire shurikens at its target
/// that bounce from enemy to enemy. The cool-down starts when the last fire shuriken has ended.
/// </summary>
public class Skill_FireShuriken : SkillObj
{
    public const float ThrowGap = 0.08f;

    /// <summary>
    /// The class never empties this list, so the end of a cast is judged by whether any entry is
    /// still active and not by the length.
    /// </summary>
    private readonly List<Projectile> _shuriken = new();
    private double AtkBuff;
    private int CooltimeLv;
    private double CooldownBuff;
    private int AttackCount;
    private double ExplosionAtkBuff;
    private double ExplosionRangeBuff;
    /// <summary>
    /// Extra fire shurikens per cast: 0 still throws one.
    /// </summary>
    private int FireCount;
    private int SubShurikenCount;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public int AttackCountValue => AttackCount;
    public double ExplosionAtkBuffValue => ExplosionAtkBuff;
    public double ExplosionRangeBuffValue => ExplosionRangeBuff;
    public int FireCountValue => FireCount;
    public int SubShurikenCountValue => SubShurikenCount;

    protected override void OnFrame() => StepKeepTarget();

    // there are no rune properties of merge skills: the shadow blade's count
    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.ShadowBladeCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.ShadowBladeDamageIncrease, AtkBuff);

    public override void PlaySkill()
    {
        // Without a target nothing starts, and neither the timer nor _isPlaying changes.
        if (Target == null) return;
        PlayMainSkillAttack();
        StartRoutine(Cor_Fire(Target));
    }

    // a cast every few seconds all battle long: its routine runs on bodies made once, each run on its own as a new
    // routine would be
    private readonly CastRuns<FireRun> _fires;

    public Skill_FireShuriken()
    {
        _fires = new(() => new FireRun(this));
        KeepRoom(_shuriken, ePROJECTILE.FireShuriken);
    }

    private FireRun Cor_Fire(Enemy target)
    {
        var run = _fires.Next();
        // Has to be set for each cast, since the run bodies are used again and Begin does not
        // touch the target.
        run.Target = target;
        return run;
    }

    /// <summary>The sub shurikens at random enemies at once, then FireCount + 1 shurikens at the target ThrowGap
    /// apart, then frame by frame until every shuriken has ended; then the cool-down starts.</summary>
    private sealed class FireRun(Skill_FireShuriken s) : CastRun
    {
        public Enemy? Target;
        private ProjectilePool? _pool;
        private Vector3 _from;
        private int _shot;

        /// <summary>
        /// -1 marks a run whose spray is still to come; Step then moves it to 0.
        /// </summary>
        protected override void Begin() => _shot = -1;

        /// <summary>
        /// _shot holds the phase: -1 is the spray, 0 to FireCount are the throws, and anything
        /// above is the wait. With FireCount 1 the throws happen at 0 and 1, and the step that
        /// finds 2 starts waiting. True keeps the run going, false ends it.
        /// </summary>
        protected override bool Step()
        {
            if (_shot < 0)
            {
                s._isPlaying = true;
                _pool = PoolMgr.Instance?.ProjectilePool;
                var enemies = s._gMgr?.EnableEnemies;
                // Read once per cast, so the whole cast leaves from one point even if the hero
                // moves between throws.
                _from = s.Player != null ? s.Player.FirePosition : s.Transform.Position;
                for (int i = 0; i < s.SubShurikenCount; i++)
                {
                    // Ends the spray, as a missing pool or an empty field would fail for the
                    // remaining sub shurikens too; a single failed fetch below only skips that
                    // one.
                    if (_pool == null || enemies == null || enemies.Count == 0) break;
                    var pick = enemies[GameRandom.Range(0, enemies.Count)];
                    var sub = _pool.GetFromPool((int)ePROJECTILE.SubFireShuriken, _from);
                    if (sub == null) continue;
                    sub.SetDirection(Projectile_Arrow.Normalised(pick.Transform.Position - s.Transform.Position));
                    // A sub shuriken deals 30 percent of the full damage: 100 becomes 30.
                    sub.SetDamage(s.GetDamage() * 0.3f);
                    sub.SetSkillObj(s);
                }
                // There is no return here, so the first fire shuriken is thrown in the same step
                // as the spray.
                _shot = 0;
            }
            if (_shot <= s.FireCount)
            {
                if (_pool?.GetFromPool((int)ePROJECTILE.FireShuriken, _from) is Proejctile_FireShuriken shot)
                {
                    // PlaySkill checked the target for null before passing it on, and the run
                    // clears it only when it ends.
                    shot.SetTarget(Target!);
                    shot.SetDamage(s.GetDamage());
                    shot.SetSkillObj(s);
                    shot.SetAttackCount(s.AttackCount);
                    shot.SetExplosion(s.ExplosionRangeBuff, s.ExplosionAtkBuff);
                    SkillShots.AddOnce(s._shuriken, shot);
                }
                // Counts even when the pool gave nothing, so a failed fetch costs one throw and
                // cannot hold the run here for good.
                _shot++;
                return WaitFor(ThrowGap);
            }
            if (SkillShots.AnyActive(s._shuriken))
            {
                // Clears the earlier wait, so the next check is not put off by another ThrowGap.
                Current = null;
                return true;
            }
            // PlaySkill does nothing until a new target is set.
            s.Target = null;
            // Worked out only now, so a cool-down upgrade taken while the shurikens were flying
            // already counts.
            s.SkillTimer = s.GetCooltime();
            s._isPlaying = false;
            // The body is kept for later casts, so it lets go of the enemy here.
            Target = null;
            return false;
        }
    }

    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_shuriken);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("화염 표창"),
            [1] = MakeText("화염 증폭", "화염 표창 공격력 설명"),
            [2] = MakeText("화염 표창 폭발 공격력 증가"),
            [3] = MakeText("화염 표창 폭발 범위 증가"),
            [4] = MakeText("화염 표창 타격 횟수 증가"),
            [5] = MakeText("화염 표창 발사 횟수 증가"),
            [6] = MakeText("화염 표창 쿨타임 감소"),
            [7] = MakeText("작은 화염 표창 추가"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += D_Table[0].Value),
            [1] = new(t[2], 10, () => ExplosionAtkBuff += D_Table[1].Value),
            [2] = new(t[3], 10, () => ExplosionRangeBuff += D_Table[2].Value),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[2], 20, () => ExplosionAtkBuff += C_Table[1].Value),
            [2] = new(t[3], 20, () => ExplosionRangeBuff += C_Table[2].Value),
            [3] = new(t[4], 1, () => AttackCount += (int)C_Table[3].Value),
            [4] = new(t[7], 1, () => SubShurikenCount += (int)C_Table[4].Value),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], B0),
            [1] = new(t[1], 40, () => AtkBuff += B_Table[1].Value),
            [2] = new(t[2], 30, () => ExplosionAtkBuff += B_Table[2].Value),
            [3] = new(t[3], 30, () => ExplosionRangeBuff += B_Table[3].Value),
            [4] = new(t[4], 2, () => AttackCount += (int)B_Table[4].Value),
            [5] = new(t[5], 10, () => MoreShuriken(B_Table[5])),
            [6] = new(t[6], 10, B6),
            [7] = new(t[7], 2, () => SubShurikenCount += (int)B_Table[7].Value),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 50, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[2], 40, () => ExplosionAtkBuff += A_Table[1].Value),
            [2] = new(t[3], 40, () => ExplosionRangeBuff += A_Table[2].Value),
            [3] = new(t[5], 0, () => MoreShuriken(A_Table[3])),
            [4] = new(t[7], 3, () => SubShurikenCount += (int)A_Table[4].Value),
        };
        // The starting number of sub shurikens per cast; the entries named by t[7] add to it.
        SubShurikenCount = 2;
        for (int k = 0; k <= 2; k++) AddList(D_Table[k], D_List);
        for (int k = 0; k <= 4; k++) AddList(C_Table[k], C_List);
        // The acquire entry stands alone at this tier until it is taken; B0 then adds entries 1 to
        // 7.
        AddList(B_Table[0], B_List);
        for (int k = 0; k <= 4; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>
    /// Trades attack for one more throw: the entry's value is the price. With AtkBuff at 40, the B
    /// entry gives one shuriken and leaves 30, while the A entry costs 0.
    /// </summary>
    private void MoreShuriken(SkillInfo entry)
    {
        FireCount += 1;
        AtkBuff -= entry.Value;
    }

    /// <summary>The acquire entry: the skill starts; lobby level 25 throws one more fire shuriken per cast.</summary>
    private void B0()
    {
        SceneObject.SetActive(true);
        // With no other upgrade this makes two fire shurikens per cast instead of one.
        if (Level > 24) FireCount += 1;
        Remove(B_Table[0]);
        for (int k = 1; k <= 7; k++) AddList(B_Table[k], B_List);
    }

    /// <summary>
    /// Leaves the list when taken for the third time, which caps its share of CooldownBuff at 30.
    /// </summary>
    private void B6()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[6].Value;
        if (CooltimeLv > 2) Remove(B_Table[6]);
    }

    // nothing in the battle asks for these; a random entry on offer at the tier
    public override SkillInfo Get_D_Amount() => Get_D_Info();
    public override SkillInfo Get_C_Amount() => Get_C_Info();
    public override SkillInfo Get_B_Amount() => Get_B_Info();
    public override SkillInfo Get_A_Amount() => Get_A_Info();
}
