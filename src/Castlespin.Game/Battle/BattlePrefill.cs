namespace Castlespin.Game;

/// <summary>
/// What a chapter makes before its first wave so that its frames make nothing: the pooled numbers, effects and
/// bars a battle shows, and the number texts of the coin and price labels. Enemies and shots are held back
/// instead (<see cref="QueuePool{T}.Reserve"/>): made early and switched on and off, they would step in another
/// order among the other objects, and the battle would not end the same. Each wave's start tops them up for that
/// wave.
/// </summary>
public static class BattlePrefill
{
    public const int PlainNumbers = 96;
    public const int CriticalNumbers = 24;
    public const int EffectsPerKind = 16;
    public const int CastleNumbers = 24;
    public const int EnemyBars = 64;
    /// <summary>Coin counts and spin prices below this have their label text made up front.</summary>
    public const int KeptCoinTexts = 3000;
    /// <summary>Texts a battle may keep: its coin texts and the labels' numbers it comes to.</summary>
    public const int KeptTextRoom = 8000;

    /// <summary>Enemies a boss may call in beside its wave's own.</summary>
    public const int BossCalls = 12;
    /// <summary>Enemy shots of each kind held back at least.</summary>
    public const int EnemyShotsAhead = 16;
    /// <summary>Skill shots, blasts and markers of each kind held back at least.</summary>
    public const int SkillShotsAhead = 16;
    public const int StunMarkersAhead = 16;
    public const int FlyingCoinsAhead = 40;
    /// <summary>Enemies a wave may bring beside its own count and a boss's calls: carriers, the bounty, splits.</summary>
    public const int EnemyMargin = 32;

    /// <summary>
    /// Before wave <paramref name="wave"/> spawns: every enemy kind it may draw can come as many times as the
    /// spawner places, the lists of the field and the enemies' bars have room for all alive and coming, and (see
    /// <see cref="TopUp"/>) each shot, marker and number is held back to half as many again as its busiest moment.
    /// </summary>
    public static void Reserve(Chapter? chapter, int wave)
    {
        bool bossWave = wave % 10 == 0;
        int count = Spawned(WaveCtrl.GetWaveEnemyCount(wave)) + (bossWave ? BossCalls : 0);
        if (chapter?.EnemyPool is { } enemies)
        {
            for (int k = 0; k < enemies._origin.Length; k++)
                if (WaveCtrl.MayDraw(wave, k)) enemies.Reserve(k, count, null);
        }
        if (GameMgr.Instance is { } gm)
        {
            // the field: those alive now and all this wave may bring
            var alive = gm.EnableEnemies;
            int field = alive.Count + count + EnemyMargin;
            alive.EnsureCapacity(field);
            // each enemy on the field may show its bar, and a boss's heal puts a sparkle on every one near it at once
            var bars = GameUIMgr.Instance?.MonsterHpBarPool;
            bars?.Prefill(0, Math.Max(EnemyBars, field), bars.Transform);
            if (bossWave || AnyBoss(alive)) PoolMgr.Instance?.EffectPool?.Prefill((int)eEFFECT.HealEffect, field, null);
        }
        TopUp();
    }

    // the spawner places whole batches of count / 19 (rounded up, at least one) until the count has run below zero
    internal static int Spawned(int count)
    {
        int batch = (int)MathF.Ceiling(Math.Max(1f, count / 19f));
        return batch * (count / batch + 1);
    }

    private static bool AnyBoss(List<Enemy> alive)
    {
        for (int i = 0; i < alive.Count; i++)
            if (alive[i] is Boss) return true;
        return false;
    }

    /// <summary>
    /// Shots, markers, numbers, effects, bars and flying coins held back to half as many again as their busiest
    /// moment so far: at each wave's start, and when a skill or card is chosen, since a new level of a skill may
    /// fire more at once. The skills' lists get room for the field and for every shot held.
    /// </summary>
    public static void TopUp()
    {
        var pools = PoolMgr.Instance;
        if (pools != null)
        {
            Ahead(pools.EnemyProjectilePool, EnemyShotsAhead, null);
            Ahead(pools.ProjectilePool, SkillShotsAhead, null);
            Ahead(pools.StunObjPool, StunMarkersAhead, null);
            // numbers and effects only show: made early and switched on and off, they change nothing of the battle
            if (pools.DamageTextPool is { } numbers)
                for (int i = 0; i < numbers._origin.Length; i++)
                {
                    int used = numbers.PeakInUse(i);
                    numbers.Prefill(i, used + used / 2, numbers.Transform);
                }
            var effects = pools.EffectPool;
            if (effects != null)
                for (int i = 0; i < effects._origin.Length; i++)
                {
                    int used = effects.PeakInUse(i);
                    effects.Prefill(i, Math.Max(EffectsPerKind, used + used / 2), null);
                }
        }
        // the enemies' bars and the flying coins only show too
        var bars = GameUIMgr.Instance?.MonsterHpBarPool;
        if (bars != null)
            for (int i = 0; i < bars._origin.Length; i++)
            {
                int peak = bars.PeakInUse(i);
                bars.Prefill(i, Math.Max(EnemyBars, peak + peak / 2), bars.Transform);
            }
        var gold = GameUIMgr.Instance?.UI_Bottom?.GoldPool;
        if (gold != null && gold._origin.Length > 0)
        {
            int peak = gold.PeakInUse(0);
            gold.Prefill(0, Math.Max(FlyingCoinsAhead, peak + peak / 2), gold.Transform);
        }
        SkillListRoom(pools);
        // and the engine's lists of live things, for all made ahead now
        GameLoop.MakeRoom();
        Physics.MakeRoom();
        Animation.MakeRoom();
    }

    // the skills' lists of enemies and of their shots, for all the field may hold and every shot the pools hold
    private static void SkillListRoom(PoolMgr? pools)
    {
        var gm = GameMgr.Instance;
        var skills = gm?.SkillController;
        if (gm == null || skills == null) return;
        int enemies = gm.EnableEnemies.Capacity;
        var shots = pools?.ProjectilePool;
        foreach (var s in skills.Skills) s?.MakeRoom(enemies, shots);
        foreach (var s in skills.MergeSkills) s?.MakeRoom(enemies, shots);
    }

    private static void Ahead<T>(QueuePool<T>? pool, int floor, Transform? parent) where T : QueuePoolObj
    {
        if (pool == null) return;
        for (int i = 0; i < pool._origin.Length; i++) pool.ReserveAhead(i, floor, parent);
    }

    public static void Fill()
    {
        var pools = PoolMgr.Instance;
        if (pools != null)
        {
            var numbers = pools.DamageTextPool;
            if (numbers != null)
            {
                numbers.Prefill(CriticalNumbers, numbers.Transform);
                // the plain numbers come far more often than the critical ones
                if (numbers.Pool.Length > DamageTextPool.Plain) numbers.Prefill(DamageTextPool.Plain, PlainNumbers, numbers.Transform);
            }
            pools.EffectPool?.Prefill(EffectsPerKind, null);
        }
        var ui = GameUIMgr.Instance;
        if (ui != null)
        {
            ui.HpPool?.Prefill(CastleNumbers, ui.HpPool.Transform);
            ui.MonsterHpBarPool?.Prefill(EnemyBars, ui.MonsterHpBarPool.Transform);
        }
        TextCache.MakeRoom(KeptTextRoom);
        for (int i = 0; i < KeptCoinTexts; i++) TextCache.Number(i, grouped: true);
    }
}
