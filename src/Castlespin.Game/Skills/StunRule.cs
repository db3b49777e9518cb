namespace Castlespin.Game;

/// <summary>
/// How a shot stuns or freezes an enemy. Stun and freeze share the enemy's one stun state: an enemy already stunned
/// only has its stun restarted; otherwise, unless the chapter blocks the effect, it gets a marker (0 stun, 1 freeze)
/// and is stunned for the time. The chapter's block is tested here, never inside the marker.
/// </summary>
public static class StunRule
{
    public const int StunMarker = 0;
    public const int FreezeMarker = 1;

    public static void Stun(Enemy e, float time) => Apply(e, time, StunMarker, eLIMIT_EFFECT.Stun, null);

    /// <param name="endEvent">Runs when the marker goes out (the shard ring of the ice arrow); none for the others.</param>
    public static void Freeze(Enemy e, float time, StunObj.EndEvent? endEvent = null)
        => Apply(e, time, FreezeMarker, eLIMIT_EFFECT.Freeze, endEvent);

    private static void Apply(Enemy e, float time, int marker, eLIMIT_EFFECT blocked, StunObj.EndEvent? endEvent)
    {
        // the hit before it may have killed the enemy: a marker hung on a pooled, inactive enemy would go back to its
        // pool while the enemy still holds it
        if (e.IsDie) return;
        if (e.IsStun)
        {
            e.ResetStunTime(time);
            return;
        }
        if (Projectile.ChapterBlocks(blocked)) return;
        // a limited pool at its cap hands out nothing: the stun is skipped with its marker
        var obj = PoolMgr.Instance?.StunObjPool.GetFromPool(marker, e.Transform);
        if (obj == null) return;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        obj.SetEvent(endEvent);
        e.Stun(time, obj);
    }
}
