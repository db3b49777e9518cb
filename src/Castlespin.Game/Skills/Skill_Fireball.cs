/*
 * Splits a cast into routines that run side by side: the main volleys, the sub fireballs, a
 * barrage that happens by chance and an ultimate that happens by chance. All but the barrage go
 * through Throw, which records each ball in _fireballObjs. VolleyRun marks the skill as playing
 * and, after its last volley, starts FinishRun, which waits on that list. VolleyRun and SubRun
 * share _tempEnemies: the first refills it for each volley, and Aim takes enemies off it for both.
 * The upgrade entries change the counts and buffs, which are read afresh at each throw.
 */
using System.Collections;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The fireball: volleys of fireballs at the lowest enemies, sub fireballs given by the Wizard, random explosion
/// barrages from lobby level 6 and, once unlocked, an ultimate burst of ten. The cool-down starts only when every
/// fireball of the skill has ended.
/// </summary>
public class Skill_Fireball : SkillObj
{
    /// <summary>
    /// Also the pause between sub fireballs and between the balls of the ultimate.
    /// </summary>
    public const float ThrowGap = 0.1f;
    /// <summary>
    /// Comes on top of the ThrowGap that follows the last ball of a volley, so 0.1 + 0.25 = 0.35
    /// lies between that ball and the next volley.
    /// </summary>
    public const float VolleyGap = 0.25f;
    public const float BarrageGap = 0.12f;

    /// <summary>
    /// Balls of the volleys, the sub fireballs and the ultimate together. Barrage explosions are
    /// not in it, so they do not hold back the cool-down.
    /// </summary>
    private readonly List<Projectile> _fireballObjs = new();
    private double AtkBuff;
    private int CooltimeLv;
    private double CooldownBuff;
    private double ExplosionAtkBuff;
    private double ExplosionRangeBuff;
    /// <summary>
    /// Extra balls per volley: 0 still throws one.
    /// </summary>
    private int MultishotCount;
    /// <summary>
    /// Extra volleys per cast: 0 still throws one volley.
    /// </summary>
    private int FireCount;
    private int SubFireballCount;
    private bool CanFireSpark;
    private double FireSparkAtkBuff;
    private bool CanUltimate;

    // read-only views for the battle screen and tests
    public double AtkBuffValue => AtkBuff;
    public int CooltimeLvValue => CooltimeLv;
    public double CooldownBuffValue => CooldownBuff;
    public double ExplosionAtkBuffValue => ExplosionAtkBuff;
    public double ExplosionRangeBuffValue => ExplosionRangeBuff;
    public int MultishotCountValue => MultishotCount;
    public int FireCountValue => FireCount;
    public int SubFireballCountValue => SubFireballCount;
    public bool CanFireSparkValue => CanFireSpark;
    public double FireSparkAtkBuffValue => FireSparkAtkBuff;
    public bool CanUltimateValue => CanUltimate;

    protected override void OnFrame() => StepKeepTarget();

    public override float GetCooltime() => CommonCooltime(eRUNE_PROPERTY.FireballCooldownReduction, CooldownBuff);

    public override double GetDamage() => CommonDamage(eRUNE_PROPERTY.FireballDamageIncrease, AtkBuff);

    public override void PlaySkill()
    {
        // Only decides whether to cast. The routines choose their own aim and do not use Target.
        if (Target == null) return;
        PlayMainSkillAttack();
        // Started ahead of the sub fireballs, which aim from the list that this run fills.
        StartRoutine(_volleys.Next());
        StartRoutine(_subs.Next());
        StartRoutine(_barrages.Next());
        UltimateSkill();
    }

    public void UltimateSkill()
    {
        // Two of the ten values 0 to 9 pass, so about one cast in five gets the burst once it is
        // unlocked.
        if (CanUltimate && GameRandom.Range(0, 10) < 2) StartRoutine(_ultimates.Next());
    }

    // a cast every few seconds all battle long: its routines run on bodies made once, each run on its own as a new
    // routine would be
    private readonly CastRuns<VolleyRun> _volleys;
    private readonly CastRuns<SubRun> _subs;
    private readonly CastRuns<BarrageRun> _barrages;
    private readonly CastRuns<UltimateRun> _ultimates;
    private readonly CastRuns<FinishRun> _finishes;

    public Skill_Fireball()
    {
        _volleys = new(() => new VolleyRun(this));
        _subs = new(() => new SubRun(this));
        _barrages = new(() => new BarrageRun(this));
        _ultimates = new(() => new UltimateRun(this));
        _finishes = new(() => new FinishRun(this));
        KeepRoom(_fireballObjs, ePROJECTILE.Fireball);
    }

    /// <summary>FireCount + 1 volleys of MultishotCount + 1 fireballs, ThrowGap apart and VolleyGap after each; then the
    /// wait for every fireball to end starts.</summary>
    private sealed class VolleyRun(Skill_Fireball s) : CastRun
    {
        private int _volley, _shot;
        /// <summary>
        /// _begun tells the first step from later ones; _inVolley tells a pause between balls from
        /// a pause between volleys.
        /// </summary>
        private bool _begun, _inVolley;

        /// <summary>
        /// Resets only the flags, because Step sets _volley and _shot before it reads them.
        /// </summary>
        protected override void Begin()
        {
            _begun = false;
            _inVolley = false;
        }

        /// <summary>
        /// With FireCount 1 and MultishotCount 2 the steps give three balls, a VolleyGap, three
        /// balls, a VolleyGap, and then the hand-over to FinishRun.
        /// </summary>
        protected override bool Step()
        {
            // A later step that finds _inVolley false comes from the pause after a volley, so that
            // volley is counted there.
            if (!_begun)
            {
                _begun = true;
                s._isPlaying = true;
                _volley = 0;
            }
            else if (!_inVolley) _volley++;
            while (true)
            {
                if (!_inVolley)
                {
                    if (_volley > s.FireCount)
                    {
                        // Must wait until no volley is left: started earlier, it could find all
                        // balls ended during a gap and begin the cool-down in the middle of a
                        // cast.
                        s.StartRoutine(s._finishes.Next());
                        return false;
                    }
                    // Refilled for each volley, so the aim starts again from the lowest enemies as
                    // they stand now.
                    s.FillEnemies();
                    _shot = 0;
                    _inVolley = true;
                }
                if (_shot <= s.MultishotCount)
                {
                    // Aim is asked for each ball, so the balls of one volley can go to different
                    // enemies.
                    s.Throw(s.Aim(), s.GetDamage(), 1f, s.ExplosionRangeBuff, s.ExplosionAtkBuff);
                    _shot++;
                    return WaitFor(ThrowGap);
                }
                _inVolley = false;
                return WaitFor(VolleyGap);
            }
        }
    }

    /// <summary>The Wizard's sub fireballs, ThrowGap apart, aimed from the list the main volley fills.</summary>
    private sealed class SubRun(Skill_Fireball s) : CastRun
    {
        private int _shot;

        protected override void Begin() => _shot = 0;

        protected override bool Step()
        {
            // Without the Wizard's perk the count is 0 and the run ends on its first step.
            if (_shot >= s.SubFireballCount) return false;
            // A weaker ball: 30 percent of the damage and of the explosion range buff at 0.6 size,
            // but with the full explosion attack buff.
            s.Throw(s.Aim(), s.GetDamage() * 0.3f, 0.6f, s.ExplosionRangeBuff * 0.3f, s.ExplosionAtkBuff);
            _shot++;
            return WaitFor(ThrowGap);
        }
    }

    /// <summary>From lobby level 6, one cast in ten: 5, 10 or 15 explosions at random places, BarrageGap apart.</summary>
    private sealed class BarrageRun(Skill_Fireball s) : CastRun
    {
        private int _blast, _count;

        /// <summary>
        /// -1 means the chance has not been rolled yet.
        /// </summary>
        protected override void Begin() => _blast = -1;

        protected override bool Step()
        {
            if (_blast < 0)
            {
                int level = Projectile_Arrow.SkillLevel(eSKILL.Fireball);
                // Rolled on the first step only, so the chance applies once per cast and not once
                // per explosion.
                if (level < 6 || GameRandom.Range(0, 10) != 0) return false;
                // Levels 6 to 11 give 5, levels 12 to 17 give 10, and higher levels give 15.
                _count = level < 12 ? 5 : level < 18 ? 10 : 15;
                _blast = 0;
            }
            if (_blast >= _count) return false;
            float x = GameRandom.Range(-2.3f, 2.3f);
            float y = GameRandom.Range(-1.3f, 5f);
            var blast = PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Explosion, new Vector3(x, y, 0f));
            if (blast != null)
            {
                // With damage 100 and ExplosionAtkBuff 50 this is 1.5 * 100 * 0.3 = 45.
                blast.SetDamage(s.GetExplosionDamage());
                blast.SetSkillObj(s);
                float k = GameRandom.Range(0.8f, 1.5f);
                // Assigned rather than multiplied, so a pooled explosion does not carry over its
                // last size. A k of 1.2 with a range buff of 50 gives 1.8.
                blast.Transform.LocalScale = new Vector3((float)(k * (1 + s.ExplosionRangeBuff * 0.01f)));
            }
            // Also counts an explosion the pool could not give, so the barrage still comes to an
            // end.
            _blast++;
            return WaitFor(BarrageGap);
        }
    }

    /// <summary>The damage of one barrage explosion.</summary>
    public double GetExplosionDamage() => (1 + ExplosionAtkBuff * 0.01f) * GetDamage() * 0.3f;

    /// <summary>Ten fireballs at random enemies, ThrowGap apart, while any enemy is left.</summary>
    private sealed class UltimateRun(Skill_Fireball s) : CastRun
    {
        private int _shot;

        protected override void Begin() => _shot = 0;

        protected override bool Step()
        {
            if (_shot >= 10) return false;
            var enemies = s._gMgr?.EnableEnemies;
            // An empty field ends the burst for good; balls not yet thrown are not made up later.
            if (enemies == null || enemies.Count == 0) return false;
            // Picked anew for each ball, so one enemy can be hit by several.
            var pick = enemies[GameRandom.Range(0, enemies.Count)];
            s.Throw(Projectile_Arrow.Normalised(pick.Transform.Position - s.FirePosition()), s.GetDamage(), 1f, s.ExplosionRangeBuff, s.ExplosionAtkBuff);
            _shot++;
            return WaitFor(ThrowGap);
        }
    }

    /// <summary>Frame by frame until every fireball has ended; then the cool-down starts.</summary>
    private sealed class FinishRun(Skill_Fireball s) : CastRun
    {
        /// <summary>
        /// The run has no fields of its own to reset.
        /// </summary>
        protected override void Begin() { }

        protected override bool Step() => WaitForShots(s, s._fireballObjs);
    }

    /// <summary>The lowest enemies first while more are left than extra shots, then a random one, else the upper field.</summary>
    private Vector3 Aim()
    {
        var from = FirePosition();
        var enemies = _gMgr?.EnableEnemies;
        // With three enemies listed and MultishotCount 1, two shots take the lowest two (1 < 3, 1
        // < 2), and the next finds 1 < 1 false and goes random. With MultishotCount 3 the same
        // field gets random shots from the start.
        if (_tempEnemies.Count > 0 && MultishotCount < _tempEnemies.Count)
        {
            var first = _tempEnemies[0];
            // Taken off so that the next shot, from a volley or a sub fireball, moves on to the
            // next enemy.
            _tempEnemies.RemoveAt(0);
            return Projectile_Arrow.Normalised(first.Transform.Position - from);
        }
        // The pick comes from the battle's current enemies and not from _tempEnemies, which may
        // hold older entries.
        if (_tempEnemies.Count > 0 && enemies != null && enemies.Count > 0)
            return Projectile_Arrow.Normalised(enemies[GameRandom.Range(0, enemies.Count)].Transform.Position - from);
        // Reached when the list is used up or the field is empty, so a ball is thrown even without
        // an enemy to aim at.
        return Projectile_Arrow.Normalised(SkillShots.RandomTopPoint() - from);
    }

    private void Throw(Vector3 direction, double damage, float size, double range, double atk)
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        // A missing pool also ends up here, as null does not match the type.
        if (pool?.GetFromPool((int)ePROJECTILE.Fireball, FirePosition()) is not Projectile_FireBall ball) return;
        // Set on each throw, because a pooled ball may still have the 0.6 size of a sub fireball.
        ball.Transform.LocalScale = new Vector3(size);
        ball.SetDirection(direction);
        ball.SetDamage(damage);
        ball.SetSkillObj(this);
        ball.SetExplosion(range, atk);
        ball.SetFireSparkStat(CanFireSpark, FireSparkAtkBuff);
        // This class never clears the list, so a ball that comes back from the pool may already be
        // in it.
        SkillShots.AddOnce(_fireballObjs, ball);
        SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.Fireball);
    }

    private Vector3 FirePosition() => Player != null ? Player.FirePosition : Transform.Position;

    /// <summary>
    /// Deactivates the recorded balls only; barrage explosions are not on the list.
    /// </summary>
    public override void RemoveProjectiles() => SkillShots.DeactivateAll(_fireballObjs);

    // ---- upgrade tables ----

    public override void CreateInfo()
    {
        SkillTextTable = new Dictionary<int, SkillText>
        {
            [0] = MakeText("파이어볼"),
            [1] = MakeText("화력 증폭"),
            [2] = MakeText("속사"),
            [3] = MakeText("폭열 강화"),
            [4] = MakeText("연소 확산"),
            [5] = MakeText("멀티샷"),
            [6] = MakeText("연속 발사"),
            [7] = MakeText("점화탄"),
            [8] = MakeText("발화 증폭"),
            [9] = MakeText("파이어볼 러쉬"),
        };
        var t = SkillTextTable;
        D_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[0], D0),
            [1] = new(t[1], 10, () => AtkBuff += D_Table[1].Value),
            [2] = new(t[3], 10, () => ExplosionAtkBuff += D_Table[2].Value),
            [3] = new(t[4], 10, () => ExplosionRangeBuff += D_Table[3].Value),
            [4] = new(t[5], 15, () => Multishot(D_Table[4])),
        };
        C_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 20, () => AtkBuff += C_Table[0].Value),
            [1] = new(t[3], 20, () => ExplosionAtkBuff += C_Table[1].Value),
            [2] = new(t[4], 20, () => ExplosionRangeBuff += C_Table[2].Value),
            [3] = new(t[5], 10, () => Multishot(C_Table[3])),
            [4] = new(t[7], C4),
            [5] = new(t[8], 20, () => FireSparkAtkBuff += C_Table[5].Value),
        };
        B_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 30, () => AtkBuff += B_Table[0].Value),
            [1] = new(t[2], 10, B1),
            [2] = new(t[3], 30, () => ExplosionAtkBuff += B_Table[2].Value),
            [3] = new(t[4], 30, () => ExplosionRangeBuff += B_Table[3].Value),
            [4] = new(t[5], 5, () => Multishot(B_Table[4])),
            [5] = new(t[6], 10, () => Volley(B_Table[5])),
        };
        A_Table = new Dictionary<int, SkillInfo>
        {
            [0] = new(t[1], 40, () => AtkBuff += A_Table[0].Value),
            [1] = new(t[3], 40, () => ExplosionAtkBuff += A_Table[1].Value),
            [2] = new(t[4], 40, () => ExplosionRangeBuff += A_Table[2].Value),
            [3] = new(t[5], 0, () => Multishot(A_Table[3])),
            [4] = new(t[6], 0, () => Volley(A_Table[4])),
            [5] = new(t[9], A5),
        };
        AddList(D_Table[0], D_List);
        // Entry 5 is left out because it raises the fire spark that C4 has to unlock first.
        for (int k = 0; k <= 4; k++) AddList(C_Table[k], C_List);
        for (int k = 0; k <= 5; k++) AddList(B_Table[k], B_List);
        for (int k = 0; k <= 5; k++) AddList(A_Table[k], A_List);
    }

    /// <summary>
    /// Adds a ball to each volley and takes the entry's value off AtkBuff. The price falls with the
    /// tier: 15, 10, 5 and 0 from D to A, so an AtkBuff of 20 drops to 5 with the D entry.
    /// </summary>
    private void Multishot(SkillInfo entry)
    {
        MultishotCount += 1;
        AtkBuff -= entry.Value;
    }

    /// <summary>
    /// The same trade for one more volley: the B entry costs 10, the A entry nothing.
    /// </summary>
    private void Volley(SkillInfo entry)
    {
        FireCount += 1;
        AtkBuff -= entry.Value;
    }

    /// <summary>The acquire entry: the skill starts, with the perks of its lobby level and of the Wizard.</summary>
    private void D0()
    {
        SceneObject.SetActive(true);
        if (Level > 24) FireCount += 1;
        int wizard = Util.CheckCurrentCharacterLevel(eCHARACTER.Wizard);
        // Tested from the top, so level 12 gives 2 sub fireballs; below level 5 the count stays 0.
        if (wizard > 14) SubFireballCount = 3;
        else if (wizard > 9) SubFireballCount = 2;
        else if (wizard > 4) SubFireballCount = 1;
        Remove(D_Table[0]);
        // The list holds the acquire entry alone before this and four entries after it;
        // Get_D_Amount reads that count to tell whether the skill has been acquired.
        for (int k = 1; k <= 4; k++) AddList(D_Table[k], D_List);
    }

    /// <summary>
    /// One-time unlock that makes room for the entry raising FireSparkAtkBuff.
    /// </summary>
    private void C4()
    {
        CanFireSpark = true;
        Remove(C_Table[4]);
        AddList(C_Table[5], C_List);
    }

    /// <summary>
    /// Withdrawn when taken for the third time, with 30 added to CooldownBuff in all.
    /// </summary>
    private void B1()
    {
        CooltimeLv += 1;
        CooldownBuff += B_Table[1].Value;
        if (CooltimeLv > 2) Remove(B_Table[1]);
    }

    /// <summary>
    /// Opens the roll in UltimateSkill; no follow-up entry takes its place.
    /// </summary>
    private void A5()
    {
        CanUltimate = true;
        Remove(A_Table[5]);
    }

    // the boss dice offer the multishot entries
    public override SkillInfo Get_D_Amount() => D_List.Count < 2 ? D_Table[0] : D_Table[4];
    /// <summary>
    /// Given directly from the table, so the answer does not depend on what C_List holds.
    /// </summary>
    public override SkillInfo Get_C_Amount() => C_Table[3];
    public override SkillInfo Get_B_Amount() => B_Table[4];
    public override SkillInfo Get_A_Amount() => A_Table[3];
}
