using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Base of the battle skills. One object per kind sits under the hero, inactive until the skill is taken. An owned
/// skill counts its cool-down down, looks for a target, fires and starts its cool-down again when the firing ends.
/// Each kind builds its own upgrade tables (D to A) and the lists of entries on offer right now.
/// </summary>
public abstract class SkillObj : Behaviour
{
    public Player? Player { get; set; }
    public Enemy? Target { get; set; }
    protected readonly List<Enemy> _tempEnemies = new(200);
    // the lists a kind fills in battle frames: sized at each wave's start, so that they never grow in a frame
    private readonly List<List<Enemy>> _enemyRooms = new(2);
    private readonly List<(List<Projectile> List, ePROJECTILE[] Kinds)> _shotRooms = new(2);

    protected SkillObj() => _enemyRooms.Add(_tempEnemies);

    /// <summary>A list of this kind that holds enemies of the field (at most all of them).</summary>
    protected void KeepRoom(List<Enemy> enemies) => _enemyRooms.Add(enemies);

    /// <summary>A list of this kind that keeps each of its pooled shots of <paramref name="kinds"/> once.</summary>
    protected void KeepRoom(List<Projectile> shots, params ePROJECTILE[] kinds) => _shotRooms.Add((shots, kinds));

    /// <summary>
    /// Room in the kind's lists for <paramref name="enemies"/> enemies and for every shot the pool holds now: at a
    /// wave's start, after the pools are topped up for it.
    /// </summary>
    public void MakeRoom(int enemies, ProjectilePool? pool)
    {
        for (int i = 0; i < _enemyRooms.Count; i++) _enemyRooms[i].EnsureCapacity(enemies);
        if (_byHeight.Length < enemies) _byHeight = new (float, Enemy)[enemies];
        if (pool == null) return;
        for (int i = 0; i < _shotRooms.Count; i++)
        {
            var (list, kinds) = _shotRooms[i];
            int held = 0;
            foreach (var k in kinds) held += pool.HeldCount((int)k);
            list.EnsureCapacity(held);
        }
    }
    public WaveCtrl? WaveCtrl { get; set; }
    protected GameMgr? _gMgr;
    protected BattleMgr? _battleMgr;
    protected Transform? _range;

    public Dictionary<int, SkillText> SkillTextTable = new();
    public List<SkillInfo> D_List = new(), C_List = new(), B_List = new(), A_List = new();
    public Dictionary<int, SkillInfo> D_Table = new(), C_Table = new(), B_Table = new(), A_Table = new();

    public SkillData SkillData { get; set; } = null!;
    /// <summary>The permanent lobby level from the save, read at set-up (0 = not unlocked).</summary>
    public int Level { get; set; }
    /// <summary>The last computed cool-down: the full length of the gauge. 0 before the first one.</summary>
    public float CooltimeOrigin;
    public float SkillTimer { get; set; }
    public bool _isPlaying;
    public bool _isSlotBuff;
    public bool _isLock;

    /// <summary>Name of the child object drawn as the detect-range circle.</summary>
    public const string RangeChildName = "Range";

    // percent factors keep 0.01 in single precision
    protected const float Percent = 0.01f;

    // ---- set-up ----

    public void SetData(SkillData data)
    {
        Init();
        SkillData = data;
        D_List = new List<SkillInfo>();
        C_List = new List<SkillInfo>();
        B_List = new List<SkillInfo>();
        A_List = new List<SkillInfo>();
        CreateInfo();
        if (_range != null) _range.LocalScale = new Vector3(2f * data.DetectRange);
        Level = ReadLevel(data);
        SceneObject.SetActive(false);
    }

    public void Init()
    {
        _battleMgr = BattleMgr.Instance;
        _gMgr = GameMgr.Instance;
        WaveCtrl = _gMgr?.WaveCtrl;
        Player = SceneObject.GetComponentInParent<Player>(true);
        _range ??= FindRange();
        _range?.SceneObject.SetActive(false);
    }

    private Transform? FindRange()
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.Name == RangeChildName) return child;
        return null;
    }

    private static int ReadLevel(SkillData data)
    {
        var save = PlayerDataMgr.Instance?.GameData;
        if (save == null) return 0;
        var levels = data.IsMergeSkill ? save.MergeSkillLevelData : save.SkillLevelData;
        string key = data.IsMergeSkill ? EnumName.Of(data.MergeSkill) : EnumName.Of(data.Skill);
        return levels != null && levels.TryGetValue(key, out var l) ? l : 0;
    }

    // ---- the kind's part ----

    // Every built kind replaces these; the defaults are inert so that a kind not built yet (or a test kind) is a
    // skill that never fires and offers nothing.
    public virtual float GetCooltime() => CooltimeOrigin;
    public virtual double GetDamage() => 0;
    public virtual void PlaySkill() { }
    /// <summary>Builds the texts, the four tables and the starting lists.</summary>
    public virtual void CreateInfo() { }
    public virtual SkillInfo Get_D_Amount() => throw NoEntries();
    public virtual SkillInfo Get_C_Amount() => throw NoEntries();
    public virtual SkillInfo Get_B_Amount() => throw NoEntries();
    public virtual SkillInfo Get_A_Amount() => throw NoEntries();
    public virtual void RemoveProjectiles() { }

    private InvalidOperationException NoEntries() => new($"Skill {SceneObject.Name} has no upgrade entries.");

    /// <summary>Keep-or-find: a live target stays, even out of range; otherwise the lowest enemy in range.</summary>
    public virtual void UpdateTarget()
    {
        if (Target != null)
        {
            if (!Target.SceneObject.ActiveInHierarchy) Target = null;
            return;
        }
        Target = FindLowestInRange();
    }

    /// <summary>
    /// Every enemy strictly within the detect range into <paramref name="list"/>, in list order; the target becomes
    /// the lowest of them, the first on a tie, or none.
    /// </summary>
    protected void TargetInRange(List<Enemy> list)
    {
        list.Clear();
        Target = null;
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null) return;
        var pos = Transform.Position;
        float range2 = SkillData.DetectRange * SkillData.DetectRange;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            var p = e.Transform.Position;
            if (Vector3.DistanceSquared(p, pos) >= range2) continue;
            list.Add(e);
            if (Target == null || p.Y < Target.Transform.Position.Y) Target = e;
        }
    }

    /// <summary>The enemy with the smallest y strictly within the detect range; the earliest in the list on a tie.</summary>
    protected Enemy? FindLowestInRange()
    {
        var enemies = _gMgr?.EnableEnemies;
        if (enemies == null) return null;
        var pos = Transform.Position;
        float range2 = SkillData.DetectRange * SkillData.DetectRange;
        Enemy? best = null;
        float bestY = 0f;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e == null) continue;
            var p = e.Transform.Position;
            if (Vector3.DistanceSquared(p, pos) >= range2) continue;
            if (best == null || p.Y < bestY)
            {
                best = e;
                bestY = p.Y;
            }
        }
        return best;
    }

    // ---- per-frame variants ----

    /// <summary>Target when ready: search only once the timer has run out.</summary>
    protected void StepTargetWhenReady()
    {
        if (_isPlaying || _isLock) return;
        SkillTimer -= GameTime.DeltaF;
        if (SkillTimer > 0f) return;
        UpdateTarget();
        if (Target != null) PlaySkill();
    }

    /// <summary>Keep a target: the target is kept or found on every frame.</summary>
    protected void StepKeepTarget()
    {
        if (_isPlaying || _isLock) return;
        SkillTimer -= GameTime.DeltaF;
        UpdateTarget();
        if (SkillTimer <= 0f && Target != null) PlaySkill();
    }

    /// <summary>Fire when ready: the firing picks its own targets.</summary>
    protected void StepFireWhenReady()
    {
        if (_isPlaying || _isLock) return;
        SkillTimer -= GameTime.DeltaF;
        if (SkillTimer <= 0f) PlaySkill();
    }

    // ---- common formulas ----

    protected float CommonCooltime(eRUNE_PROPERTY rune, double cooldownBuff)
    {
        float c = Util.GetSkillCooltime(SkillData.AttackCooltime, Level);
        double bonus = (_gMgr?.CoolDownBuff ?? 0) + RuneValue(rune) + cooldownBuff;
        c = FloorCooltime((float)(c - c * (double)Percent * bonus));
        CooltimeOrigin = c;
        return c;
    }

    /// <summary>Below this a cool-down counts as used up by its bonuses.</summary>
    public const float CooltimeEpsilon = 1e-4f;
    public const float MinCooltime = 0.1f;

    /// <summary>
    /// A cool-down the bonuses bring to 0 or below becomes 0.1 s. The single-precision 0.01 leaves a 100 % bonus a
    /// hair above 0 (2 s gives 4.5e-8 s), which would fire every frame, so anything within rounding of 0 counts as 0.
    /// Kinds that compute their own cool-down pass it through here too.
    /// </summary>
    public static float FloorCooltime(float c) => c < CooltimeEpsilon ? MinCooltime : c;

    protected double CommonDamage(eRUNE_PROPERTY rune, double atkBuff)
    {
        double bonus = (double)Percent * ((_gMgr?.AtkBuff ?? 0) + atkBuff + RuneValue(rune));
        return Util.GetSkillDamage(SkillData.DamagePer, Level) * (1 + bonus + (_isSlotBuff ? 1 : 0));
    }

    protected double RuneValue(eRUNE_PROPERTY rune) => _battleMgr?.GetRuneValue(rune) ?? 0;

    /// <summary>The hero plays its attack when this is the equipped character's main skill.</summary>
    protected void PlayMainSkillAttack()
    {
        var ctrl = _gMgr?.SkillController;
        if (ctrl != null && SkillData.Skill == ctrl.MainSkill) Player?.Attack();
    }

    // ---- offers ----

    public SkillInfo Get_D_Info() => Pick(D_List);
    public SkillInfo Get_C_Info() => Pick(C_List);
    public SkillInfo Get_B_Info() => Pick(B_List);
    public SkillInfo Get_A_Info() => Pick(A_List);

    // callers look at the list first: an empty tier has nothing to offer
    private SkillInfo Pick(List<SkillInfo> list)
    {
        if (list.Count == 0) throw new InvalidOperationException($"Skill {SceneObject.Name} has no entry on offer at this tier.");
        return list[GameRandom.Range(0, list.Count)];
    }

    public List<SkillInfo> GetList(eTIER tier) => tier switch
    {
        eTIER.D => D_List,
        eTIER.C => C_List,
        eTIER.B => B_List,
        eTIER.A => A_List,
        _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "Skills have tiers D to A."),
    };

    public SkillInfo GetInfo(eTIER tier) => tier switch
    {
        eTIER.D => Get_D_Info(),
        eTIER.C => Get_C_Info(),
        eTIER.B => Get_B_Info(),
        eTIER.A => Get_A_Info(),
        _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "Skills have tiers D to A."),
    };

    // ---- for the battle screen ----

    /// <summary>The gauge: full while firing, else the share of the cool-down left; empty before the first cool-down.</summary>
    public float GetCooltimeFill()
    {
        if (_isPlaying) return 1f;
        if (CooltimeOrigin <= 0f) return 0f;
        return SkillTimer / CooltimeOrigin;
    }

    public string GetCooltimeTxt()
    {
        if (_isPlaying || SkillTimer <= 0f) return "";
        return SkillTimer.ToString("N1", CultureInfo.InvariantCulture);
    }

    public void SetDetectRangeActive(bool on) => _range?.SceneObject.SetActive(on);
    public void SetLock(bool on) => _isLock = on;
    public void SetSlotBuff(bool on) => _isSlotBuff = on;

    // ---- helpers for the kinds ----

    public void FillEnemies()
    {
        _tempEnemies.Clear();
        var enemies = _gMgr?.EnableEnemies;
        if (enemies != null)
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i] != null && enemies[i].IsAlive) _tempEnemies.Add(enemies[i]);
        SortByHeight();
    }

    // The same sort as sorting the list by each enemy's height, comparison for comparison (so equal heights end in the
    // same order), with each height read once instead of at every comparison.
    private void SortByHeight()
    {
        int n = _tempEnemies.Count;
        if (n < 2) return;
        if (_byHeight.Length < n) _byHeight = new (float, Enemy)[Math.Max(n, _byHeight.Length * 2)];
        var keyed = _byHeight.AsSpan(0, n);
        for (int i = 0; i < n; i++) keyed[i] = (_tempEnemies[i].Transform.Position.Y, _tempEnemies[i]);
        keyed.Sort(ByHeight);
        for (int i = 0; i < n; i++)
        {
            _tempEnemies[i] = keyed[i].Enemy;
            keyed[i].Enemy = null!;
        }
    }

    private (float Y, Enemy Enemy)[] _byHeight = new (float, Enemy)[200];
    private static readonly Comparison<(float Y, Enemy Enemy)> ByHeight = (a, b) => a.Y.CompareTo(b.Y);

    public void AddList(SkillInfo info, List<SkillInfo> list) => list.Add(info);

    public void Remove(SkillInfo info)
    {
        D_List.Remove(info);
        C_List.Remove(info);
        B_List.Remove(info);
        A_List.Remove(info);
    }

    /// <summary>Header and description of a text key, translated now.</summary>
    protected static SkillText MakeText(string header, string? description = null)
        => new(Terms.Get(header), Terms.Get(description ?? header + " 설명"));
}
