/*
 * Checks that skill and card texts exist in Korean and English and that values are filled into
 * descriptions where they belong. Skill objects build their texts on creation, so a test must set
 * the language first and then remove the skills, which makes the controller put fresh ones in
 * their slots. Card terms are looked up directly and need no rebuild.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SkillTermsTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_magic_ball_text_is_translated_and_filled_in(string language)
    {
        using var w = new SkillWorld();
        Assert.True(Terms.TrySetLanguage(language));
        w.Ctrl.RemoveSkill(w.Ball); // a fresh object builds its texts in this language
        var ball = w.Ball;
        var entries = ball.D_Table.Values.Concat(ball.C_Table.Values).Concat(ball.B_Table.Values).Concat(ball.A_Table.Values);
        foreach (var e in entries)
        {
            Assert.DoesNotContain("{0}", e.Text.Description);
            // The Korean term keys for descriptions end in this word, as in "마법구 설명", so finding
            // it means that the key came back instead of a text.
            Assert.DoesNotContain("설명", e.Text.Description);
        }
        Assert.Contains("10", ball.D_Table[1].Text.Description);
        Assert.DoesNotContain(Terms.MissingTerms, t => ball.SkillTextTable.Values.Any(x => x.Header == t || x.Description == t));
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_built_skill_fills_a_value_exactly_where_its_description_has_a_place_for_one(string language)
    {
        using var w = new SkillWorld();
        Assert.True(Terms.TrySetLanguage(language));
        // ToList takes a copy, because RemoveSkill replaces the objects in these arrays during the
        // loop. The checks further down read the arrays again to get the new objects.
        var skills = w.Ctrl.Skills.Concat(w.Ctrl.MergeSkills).ToList();
        foreach (var s in skills) w.Ctrl.RemoveSkill(s!); // fresh objects build their texts in this language
        var problems = new List<string>();
        foreach (var s in w.Ctrl.Skills.Concat(w.Ctrl.MergeSkills))
            foreach (var (tier, table) in new[] { ("D", s!.D_Table), ("C", s.C_Table), ("B", s.B_Table), ("A", s.A_Table) })
                foreach (var (key, e) in table)
                {
                    string where = $"{s.SceneObject.Name} {tier}{key}";
                    // Both directions count: a value with no {0} would not be shown, and a {0}
                    // with no value would stay in the text.
                    if (e.HasValue != e.DescriptionFormat.Contains("{0}")) problems.Add($"{where}: value {e.HasValue}, \"{e.DescriptionFormat}\"");
                    if (Terms.MissingTerms.Contains(e.Text.Header) || e.Text.Description.Contains("설명")) problems.Add($"{where}: untranslated");
                }
        // Without this check, empty arrays would give no problems and the test would pass without
        // testing anything.
        Assert.True(skills.Count >= 5, "the built skills were not found");
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_card_has_a_name_and_a_description_in_both_languages()
    {
        using var w = new SkillWorld();
        // The loop goes up by number, so the enum values must run from 0 without gaps, with Max
        // last.
        for (var card = (eCARD)0; card < eCARD.Max; card++)
            foreach (var term in new[] { EnumName.Of(card), EnumName.Of(card) + "_des" })
                foreach (var language in new[] { "ko", "en" })
                {
                    Assert.True(Terms.TrySetLanguage(language));
                    Assert.True(Terms.Has(term), term);
                    Assert.NotEqual("", Terms.Get(term));
                    if (language == "ko") Assert.NotEqual(term, Terms.Get(term)); // the keys are English names
                }
        foreach (var tier in new[] { "Tier_C", "Tier_B", "Tier_A" }) Assert.True(Terms.Has(tier), tier);
    }
}
