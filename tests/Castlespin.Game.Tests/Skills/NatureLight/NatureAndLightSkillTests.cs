/*
 * Checks the upgrade tables, offer lists, hero perks and templates behind the light beam, shadow
 * blade, log and whirlwind, and then the field's edge boxes and the ghost fire. Most tests build a
 * world, fetch a skill from its controller, apply entries with Take and compare the lists or
 * values that result. Lists are compared as strings of keys, in which order and repeats count. The
 * last two tests leave the skills' tables aside and work on physics and on a projectile put
 * together by hand.
 */
using System.Numerics;
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class NatureAndLightSkillTests
{
    private static readonly eSKILL[] Kinds = [eSKILL.LightBeam, eSKILL.ShadowBlade, eSKILL.Log, eSKILL.Whirlwind];

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_entry_of_the_four_skills_is_translated_and_a_value_fills_its_description(string language)
    {
        using var w = World(_ => { });
        Assert.True(Terms.TrySetLanguage(language));
        foreach (var kind in Kinds)
        {
            // The language has to be set before this. Reading the slot again after the removal
            // gives a new skill object, while the old one would keep the texts of the language it
            // was built in.
            w.Ctrl.RemoveSkill(w.Ctrl.Skills[(int)kind]!); // a fresh object builds its texts in this language
            var fresh = w.Ctrl.Skills[(int)kind]!;
            foreach (var tier in new[] { eTIER.D, eTIER.C, eTIER.B, eTIER.A })
                foreach (var (key, e) in Table(fresh, tier))
                {
                    string where = $"{fresh.SceneObject.Name} {tier}{key}";
                    // Failed lookups are collected in MissingTerms, so an untranslated header or
                    // description is found there by its own key.
                    Assert.DoesNotContain(Terms.MissingTerms, t => t == e.Text.Header || t == e.DescriptionFormat);
                    // An entry has a value exactly when its format has a place for one; either
                    // without the other is an error.
                    Assert.True(e.HasValue == e.DescriptionFormat.Contains("{0}"), where);
                    Assert.DoesNotContain("설명", e.Text.Description);
                    if (e.HasValue) Assert.True(e.Text.Description.Contains(e.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)), where);
                }
        }
    }

    [Theory]
    [InlineData("Angel", eSKILL.LightBeam)]
    [InlineData("Wolf", eSKILL.ShadowBlade)]
    [InlineData("Pirate", eSKILL.Log)]
    [InlineData("Dwarf", eSKILL.Whirlwind)]
    public void A_save_equipping_the_hero_starts_with_the_heros_skill(string hero, eSKILL skill)
    {
        using var w = World(d => d.EquippedCharacter = hero);
        var s = w.Ctrl.Skills[(int)skill]!;
        Assert.Equal(skill, w.Ctrl.MainSkill);
        Assert.True(s.SceneObject.ActiveSelf);
        // The starting skill counts as picked once, and its acquire entry is gone from the offers,
        // just as if the player had chosen it.
        Assert.Equal(1, w.Ctrl.SelectSkills[s].LevelUpCount);
        Assert.DoesNotContain(s.D_Table[0], s.D_List);
        Assert.Single(w.Ctrl.SelectSkills);
    }

    [Theory]
    // kind, offer keys at creation (D, C, B, A), D keys after the acquire entry
    [InlineData(eSKILL.LightBeam, "0", "0123", "01234", "01234", "1233")]
    [InlineData(eSKILL.ShadowBlade, "0", "0123", "0123456", "01235", "12345")]
    [InlineData(eSKILL.Log, "0", "0123", "0123", "0123", "123")]
    [InlineData(eSKILL.Whirlwind, "0", "0123", "012356", "012346", "1234")]
    public void Offer_lists_start_and_grow_as_the_tables_say(eSKILL kind, string d, string c, string b, string a, string afterD0)
    {
        using var w = World(_ => { });
        var s = w.Ctrl.Skills[(int)kind]!;
        // Each key is a single digit, so the joined string can be read key by key. "1233" for the
        // light beam means that key 0 has left and key 3 is in the list twice.
        Assert.Equal(d, string.Concat(Keys(s, eTIER.D)));
        Assert.Equal(c, string.Concat(Keys(s, eTIER.C)));
        Assert.Equal(b, string.Concat(Keys(s, eTIER.B)));
        Assert.Equal(a, string.Concat(Keys(s, eTIER.A)));
        Take(w, s, eTIER.D, 0);
        Assert.True(s.SceneObject.ActiveSelf);
        Assert.Equal(afterD0, string.Concat(Keys(s, eTIER.D)));
    }

    [Theory]
    // kind, tier and key of the cool-down entry
    [InlineData(eSKILL.LightBeam, eTIER.B, 2)]
    [InlineData(eSKILL.ShadowBlade, eTIER.B, 3)]
    [InlineData(eSKILL.Log, eTIER.B, 1)]
    [InlineData(eSKILL.Whirlwind, eTIER.B, 2)]
    public void The_cool_down_entry_goes_after_its_third_pick_and_a_full_reduction_leaves_a_tenth_of_a_second(eSKILL kind, eTIER tier, int key)
    {
        using var w = World(_ => { });
        var s = w.Ctrl.Skills[(int)kind]!;
        Take(w, s, eTIER.D, 0);
        var entry = Table(s, tier)[key];
        // Two picks leave the entry on offer and the third removes it, which checks the limit from
        // both sides.
        Take(w, s, tier, key, 2);
        Assert.Contains(entry, s.GetList(tier));
        Take(w, s, tier, key);
        Assert.DoesNotContain(entry, s.GetList(tier));
        // 30 from the three picks and 70 here make 100, which would bring the cool-down to zero;
        // GetCooltime stops at MinCooltime instead.
        w.Gm.CoolDownBuff = 70; // with the entry's 30: all of it
        Assert.Equal(SkillObj.MinCooltime, s.GetCooltime());
    }

    [Fact]
    public void One_time_entries_leave_the_lists_and_open_their_follow_ups()
    {
        using var w = World(_ => { });
        var beam = Skill<Skill_LightBeam>(w, eSKILL.LightBeam);
        Take(w, beam, eTIER.A, 4);
        Assert.True(beam.CanUltimateValue);
        // Key 4 was picked and is gone, and key 5 has been added behind the rest.
        Assert.Equal("01235", string.Concat(Keys(beam, eTIER.A)));
        var log = Skill<Skill_Log>(w, eSKILL.Log);
        Take(w, log, eTIER.C, 1);
        Take(w, log, eTIER.A, 3);
        Assert.True(log.CanKnockbackValue && log.CanUltimateValue);
        Assert.Equal("023", string.Concat(Keys(log, eTIER.C)));
        Assert.Equal("0124", string.Concat(Keys(log, eTIER.A)));
        var blade = Skill<Skill_ShadowBlade>(w, eSKILL.ShadowBlade);
        Take(w, blade, eTIER.A, 3);
        // The list keeps the order of adding, not of keys: 3 leaves "01235" and the new 4 goes to
        // the end.
        Assert.Equal("01254", string.Concat(Keys(blade, eTIER.A)));
        var wind = Skill<Skill_Whirlwind>(w, eSKILL.Whirlwind);
        Take(w, wind, eTIER.B, 3);
        Take(w, wind, eTIER.A, 3);
        Take(w, wind, eTIER.A, 4);
        Assert.Equal("01234", string.Concat(Keys(wind, eTIER.C)));
        // Tier B began as "012356": picking 3 takes it out and puts 4 last. Tier A began as
        // "012346": 3 and 4 leave and 5 comes in behind 6.
        Assert.Equal("012564", string.Concat(Keys(wind, eTIER.B)));
        Assert.Equal("01265", string.Concat(Keys(wind, eTIER.A)));
        Assert.Equal(1, wind.FireCountValue);
    }

    [Fact]
    public void The_whirlwind_dice_entries_are_the_tornado_count_ones_whatever_the_lists_hold()
    {
        using var w = World(_ => { });
        var s = Skill<Skill_Whirlwind>(w, eSKILL.Whirlwind);
        // Before the skill is acquired the D answer is the acquire entry itself; once that is
        // taken it changes to entry 3.
        Assert.Same(s.D_Table[0], s.Get_D_Amount());
        Take(w, s, eTIER.D, 0);
        Assert.Same(s.D_Table[3], s.Get_D_Amount());
        Assert.Same(s.C_Table[2], s.Get_C_Amount());
        Assert.Same(s.B_Table[5], s.Get_B_Amount());
        Assert.Same(s.A_Table[2], s.Get_A_Amount());
        // the others draw from their own lists
        var beam = Skill<Skill_LightBeam>(w, eSKILL.LightBeam);
        Assert.Contains(beam.Get_C_Amount(), beam.C_List);
    }

    [Theory]
    // hero, level → the perk's field
    [InlineData("Angel", 5, 1)]
    [InlineData("Angel", 15, 3)]
    [InlineData("Wolf", 10, 2)]
    [InlineData("Pirate", 15, 30)]
    [InlineData("Dwarf", 4, 0)]
    [InlineData("Dwarf", 10, 2)]
    public void The_heros_perk_sets_a_starting_value_at_acquisition(string hero, int level, double expected)
    {
        // The hero and level must be in the save before the battle is built, because the equipped
        // hero's skill is acquired at the start and the perk is applied then. The expected values
        // fit one perk step for each five full levels: Dwarf 4 gives 0, Angel 15 gives 3 and
        // Pirate 15 gives 30.
        using var w = World(d =>
        {
            d.EquippedCharacter = hero;
            d.CharacterData[hero].Level = level;
        });
        double got = hero switch
        {
            "Angel" => Skill<Skill_LightBeam>(w, eSKILL.LightBeam).SubBeamCountValue,
            "Wolf" => Skill<Skill_ShadowBlade>(w, eSKILL.ShadowBlade).AttackCountValue,
            "Pirate" => Skill<Skill_Log>(w, eSKILL.Log).AtkBuffValue,
            _ => Skill<Skill_Whirlwind>(w, eSKILL.Whirlwind).SpawnTimeValue,
        };
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Every_projectile_index_has_a_template_of_its_own_kind()
    {
        using var w = World(_ => { });
        var templates = BattleTemplates.Projectiles();
        // The enum value is used as the array index, so a kind added without a template would
        // shift or overrun the lookup.
        Assert.Equal(Enum.GetValues<ePROJECTILE>().Length, templates.Length);
        foreach (var kind in Enum.GetValues<ePROJECTILE>())
        {
            var o = templates[(int)kind].Make(Vector3.Zero);
            var p = o.GetComponent<Projectile>();
            Assert.NotNull(p);
            // the class names the kind (Explosion_Meteor is Projectile_ExplosionAttack_Meteor)
            string name = p!.GetType().Name.Replace("_", ""), want = kind.ToString().Replace("_", "");
            // Explosion_Meteor becomes "ExplosionMeteor", which is found only once "Attack" is cut
            // from the class name. The uncut name is tried first for kinds that have "Attack" in
            // their own name.
            Assert.True(name.Contains(want, StringComparison.OrdinalIgnoreCase) || name.Replace("Attack", "").Contains(want, StringComparison.OrdinalIgnoreCase), $"{kind}: {p.GetType().Name}");
            SceneObject.Destroy(o);
        }
    }

    [Fact]
    public void The_field_has_four_edge_boxes_outside_the_view_deep_enough_for_the_great_blade()
    {
        using var w = World(_ => { });
        var buffer = new Shape[8];
        // Only the edge boxes are on this layer, so each probe should find one shape and the box
        // across the view none.
        int mask = Layers.Mask("SideCollider");
        // just outside each edge, and 2.5 units further out: the most a great blade moves past an edge between checks
        foreach (var (tag, a, b) in new[]
        {
            ("TopCollider", new Vector2(0, 4.55f), new Vector2(0, 7f)),
            ("BottomCollider", new Vector2(0, -4.55f), new Vector2(0, -7f)),
            ("LeftCollider", new Vector2(-2.3f, 0), new Vector2(-4.75f, 0)),
            ("RightCollider", new Vector2(2.3f, 0), new Vector2(4.75f, 0)),
        })
        {
            foreach (var at in new[] { a, b })
            {
                int n = Physics.OverlapBox(at, new Vector2(0.01f, 0.01f), 0f, mask, buffer);
                // Exactly one shape at each probe, with the right tag: the boxes have no gap there
                // and do not overlap each other.
                Assert.Equal(tag, Assert.Single(buffer.Take(n)).Tag);
            }
        }
        // A box of 4.4 by 8.9 reaches 2.2 and 4.45 from the middle and touches nothing, while the
        // probes at 2.3 and 4.55 do. Each inner edge therefore lies in that narrow gap.
        Assert.Equal(0, Physics.OverlapBox(Vector2.Zero, new Vector2(4.4f, 8.9f), 0f, mask, buffer));
    }

    [Fact]
    public void A_ghost_fire_grows_drifts_burns_what_enters_and_shrinks_away()
    {
        using var w = World(_ => { });
        var o = new SceneObject("GhostFire");
        o.AddComponent<CircleShape>().Radius = 0.2f;
        o.GetComponent<CircleShape>()!.IsTrigger = true;
        var tween = o.AddComponent<Tweener>();
        var fire = o.AddComponent<Projectile_GhostFire>();
        // No template builds this object, so the tweener it grows and shrinks with is handed over
        // here.
        fire._tween = tween;
        var skill = w.Ctrl.Skills[(int)eSKILL.Log]!;
        fire.SetDamage(7);
        fire.SetSkillObj(skill);
        fire.SetDirection(new Vector3(1f, 0f, 0f));
        fire.SetTimer(2f);
        var e = w.Enemy(1f, 0f, 0.2f);
        w.RunGameTime(0.1);
        Assert.InRange(o.Transform.LocalScale.X, 0.3f, 0.7f); // growing
        w.RunGameTime(1.0);
        // About 1.1 units in 1.1 s: it drifts at one unit a second along its direction, which
        // takes it into the enemy at x = 1.
        Assert.InRange(o.Transform.Position.X, 1.05f, 1.15f);
        var hit = Assert.Single(e.Hits);
        Assert.Equal((skill, 7d, eSKILL_PROPERTY.Fire), hit);
        Assert.Equal(0, e.HitSounds);
        // At 2.1 s the 2 s timer has run out but the object is still active while it shrinks; by
        // 2.35 s it is off.
        w.RunGameTime(1.0);
        Assert.True(o.ActiveSelf); // shrinking
        w.RunGameTime(0.25);
        Assert.False(o.ActiveSelf);
        // Staying over the enemy adds no second hit.
        Assert.Single(e.Hits);
    }
}
