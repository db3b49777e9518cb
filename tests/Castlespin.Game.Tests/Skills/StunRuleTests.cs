/*
 * Checks how StunRule.Stun and StunRule.Freeze set an enemy's stun time and marker. The cases
 * combine a fresh or already stunned enemy with a chapter that may block freezes, and a last test
 * covers an enemy that has just died. The marker's pool index tells the kinds apart: 0 for a stun,
 * 1 for a freeze.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class StunRuleTests
{
    [Theory]
    // freeze, already stunned, chapter → marker index (-1: none) and the stun time afterwards
    [InlineData(false, false, 1, 0, 2f)]
    [InlineData(true, false, 1, 1, 2f)]
    [InlineData(true, false, 33, -1, 0f)]  // chapter 33 blocks freezes
    [InlineData(false, false, 33, 0, 2f)]  // ... but not stuns
    [InlineData(false, true, 1, 0, 2f)]    // already stunned: the time restarts, the old marker stays
    [InlineData(true, true, 33, 0, 2f)]    // a stunned enemy's time restarts even where freezes are blocked
    public void A_stun_or_freeze_restarts_a_stun_or_places_its_marker_unless_the_chapter_blocks_it(
        bool freeze, bool stunned, int chapter, int marker, float time)
    {
        using var w = ElementSkills.World(_ => { });
        var e = w.Enemy(0, 4);
        StunObj? before = null;
        if (stunned)
        {
            // The first stun lasts 5 s, so a time of 2 s afterwards shows that the new time
            // replaces the old one, even when shorter.
            StunRule.Stun(e, 5f);
            before = e.StunMarker;
        }
        // The chapter is set after the first stun, so it affects only the call under test.
        ElementSkills.Chapter(chapter);
        if (freeze) StunRule.Freeze(e, 2f);
        else StunRule.Stun(e, 2f);

        Assert.Equal(marker >= 0, e.IsStun);
        Assert.Equal(time, e.StunTime);
        if (stunned) Assert.Same(before, e.StunMarker);
        else if (marker < 0) Assert.Null(e.StunMarker);
        else
        {
            Assert.Equal(marker, e.StunMarker!.PoolObjIndex);
            Assert.Same(e.Transform, e.StunMarker.Transform.Parent);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_the_hit_before_has_killed_gets_no_marker(bool freeze)
    {
        using var w = ElementSkills.World(_ => { });
        var e = w.Enemy(0, 4);
        e.DieOnHit = true;
        e.Hit(null, 1, eSKILL_PROPERTY.Normal);
        // An unchanged count of free markers shows that none was taken from the pool, not merely
        // that none was attached.
        int pooled = PoolMgr.Instance!.StunObjPool.Pool[freeze ? 1 : 0].Count;
        if (freeze) StunRule.Freeze(e, 2f);
        else StunRule.Stun(e, 2f);
        Assert.Null(e.StunMarker);
        Assert.False(e.IsStun);
        Assert.Equal(pooled, PoolMgr.Instance.StunObjPool.Pool[freeze ? 1 : 0].Count);
    }
}
