namespace Castlespin.Game;

/// <summary>
/// What a chapter makes before its first wave so that its frames make nothing: the pooled numbers, effects and
/// bars a battle shows, and the number texts of the coin and price labels. Enemies and skill shots are not made
/// ahead: made early they step in another order among the other objects, and the battle would not end the same.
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
        for (int i = 0; i < KeptCoinTexts; i++) TextCache.Number(i, grouped: true);
    }
}
