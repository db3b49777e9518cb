/*
 * Checks the upgrade texts of the five ice and lightning skills in Korean and English, and the
 * skill that three heroes bring into battle. The text test sets the language first, then has each
 * skill rebuilt and walks its four tier tables. The hero test only changes the equipped hero in
 * the save and reads what the controller holds when the battle starts.
 */
using static Castlespin.Game.Tests.ElementSkills;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class IceAndLightningSkillTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_entry_of_the_five_skills_is_translated_and_a_value_fills_its_description(string language)
    {
        using var w = World(_ => { });
        Assert.True(Terms.TrySetLanguage(language));
        var skills = new SkillObj[]
        {
            Skill<Skill_FrostArrow>(w, eSKILL.FrostArrow), Skill<Skill_IceMeteor>(w, eSKILL.IceMeteor), Skill<Skill_Lightning>(w, eSKILL.Lightning),
            Merge<Skill_IceTornado>(w, eMERGE_SKILL.IceTornado), Merge<Skill_LightningSpear>(w, eMERGE_SKILL.LightningSpear),
        };
        foreach (var s in skills)
        {
            w.Ctrl.RemoveSkill(s); // a fresh object builds its texts in this language
            // Looked up again by its index, since s still refers to the removed object and the
            // texts that one was built with.
            var fresh = s.SkillData.IsMergeSkill ? w.Ctrl.MergeSkills[(int)s.SkillData.MergeSkill]! : w.Ctrl.Skills[(int)s.SkillData.Skill]!;
            foreach (var tier in new[] { eTIER.D, eTIER.C, eTIER.B, eTIER.A })
                foreach (var (key, e) in Table(fresh, tier))
                {
                    string where = $"{fresh.SceneObject.Name} {tier}{key}";
                    Assert.DoesNotContain(Terms.MissingTerms, t => t == e.Text.Header);
                    Assert.DoesNotContain("{0}", e.Text.Description);
                    Assert.DoesNotContain("설명", e.Text.Description);
                    Assert.NotEqual(e.Text.Header, e.Text.Description);
                    // An entry with value 0 has no number to show. The invariant culture writes
                    // 0.5 with a point on every machine, so the search does not depend on local
                    // settings.
                    if (e.Value != 0) Assert.True(e.Text.Description.Contains(e.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)), where);
                }
        }
    }

    [Theory]
    [InlineData("Archer", eSKILL.FrostArrow)]
    [InlineData("Cat", eSKILL.Lightning)]
    [InlineData("IceQueen", eSKILL.IceMeteor)]
    public void A_save_equipping_an_ice_or_lightning_hero_starts_with_the_heros_skill(string hero, eSKILL skill)
    {
        using var w = World(d => d.EquippedCharacter = hero);
        var s = w.Ctrl.Skills[(int)skill]!;
        Assert.Equal(skill, w.Ctrl.MainSkill);
        Assert.True(s.SceneObject.ActiveSelf);
        // A count of 1, with entry 0 gone from the D list, shows that the starting skill counts as
        // acquired by a normal pick.
        Assert.Equal(1, w.Ctrl.SelectSkills[s].LevelUpCount);
        Assert.DoesNotContain(s.D_Table[0], s.D_List);
        Assert.Single(w.Ctrl.SelectSkills);
    }
}
