/*
 * Checks the area effects that fire and dark skills leave behind, taken straight from the
 * projectile pool or through the burn rule, and the skill that a fire or dark hero starts with. No
 * skill casts in the projectile tests: each sets damage and owner by hand, using the locked magic
 * ball as the owner, so every recorded hit comes from the object under test.
 */
using System.Numerics;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class FireAreaTests
{
    [Fact]
    public void An_after_flame_at_height_1_draws_at_minus_45_and_hits_six_times_in_3_s()
    {
        using var w = FireKit.World();
        var e = w.Enemy(0.3f, 1.05f);
        var flame = (Projectile_Afterflame)w.Pool.GetFromPool((int)ePROJECTILE.AfterFlame, new Vector3(0f, 1f, 0f))!;
        flame.Transform.LocalScale = new Vector3(1.5f);
        flame.Spawn(3f);
        flame.SetDamage(2);
        flame.SetSkillObj(w.Ball);
        Assert.Equal(3, flame._renderer.Count);
        Assert.All(flame._renderer, r => Assert.Equal(-45, r.SortingOrder));
        // Six sheet cycles over 3 s give one cycle per half second, the same rate as the six hits
        // expected below.
        Assert.All(flame._effect, fx => Assert.Equal((3f, 3f, 6), (fx.StartLifetime, fx.Duration, fx.SheetCycles)));
        w.RunGameTime(3.1);
        Assert.Equal(6, e.Hits.Count); // the hit due with the end still lands
        Assert.All(e.Hits, h => Assert.Equal((w.Ball, 2.0, eSKILL_PROPERTY.Fire), h));
        Assert.False(flame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dark_beam_blast_hits_once_with_its_spawners_values_and_ends()
    {
        using var w = FireKit.World();
        var e = w.Enemy(0f, 2f);
        var blast = w.Pool.GetFromPool((int)ePROJECTILE.DarkBeamExplosion, new Vector3(0.4f, 2f, 0f))!;
        blast.SetDamage(5);
        blast.SetSkillObj(w.Ball);
        // A whole second leaves time for a second hit to show up if the blast could strike twice.
        w.RunGameTime(1);
        Assert.Equal([(w.Ball, 5.0, eSKILL_PROPERTY.Dark)], e.Hits);
        Assert.False(blast.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(31, false)] // chapter 32
    public void The_burn_rule_sets_a_marker_unless_the_chapter_blocks_burns(int chapter, bool burns)
    {
        using var w = FireKit.World();
        w.World.Data.CurrentChapter = chapter;
        var e = w.Enemy(0f, 2f);
        // Burn is called directly and no frame runs after it, so the marker's timer can be
        // compared with exactly 1.5.
        Projectile_FireSpark.Burn(e, 1.5f, 3, w.Ball);
        Assert.Equal(burns, e.Spark != null);
        if (!burns) return;
        Assert.Equal((1.5f, 3.0, w.Ball), (e.Spark!._timer, e.Spark.Damage, (SkillObj?)e.Spark.SkillObj));
        Projectile_FireSpark.Burn(e, 2f, 4, w.Ball); // a newer burn ends the older one
        Assert.Single(w.InUse(ePROJECTILE.FireSpark));
    }

    [Theory]
    [InlineData("Wizard", eSKILL.Fireball)]
    [InlineData("Devil", eSKILL.FlameBurst)]
    [InlineData("Pharaoh", eSKILL.DarkBeam)]
    public void A_save_equipping_a_fire_or_dark_hero_starts_with_the_heros_skill(string hero, eSKILL skill)
    {
        using var w = FireKit.World(d => d.EquippedCharacter = hero);
        var s = w.Ctrl.Skills[(int)skill]!;
        Assert.Equal(skill, w.Ctrl.MainSkill);
        Assert.True(s.SceneObject.ActiveSelf);
        // The hero's skill counts as one pick already made, so its acquire entry must be gone from
        // the offers and the magic ball must not be owned.
        Assert.Equal(1, w.Ctrl.SelectSkills[s].LevelUpCount);
        Assert.DoesNotContain(s.D_Table[0], s.D_List);
        Assert.DoesNotContain(w.Ball, w.Ctrl.SelectSkills.Keys);
    }
}
