/*
 * Checks draws, rune conversion, text formatting, colours and child lookup in Util. Draw tests
 * create a host and then put a ScriptedRandom into the static GameRandom.Source. It hands out the
 * given numbers in call order and records the requested ranges in Asked, so both the order and the
 * bounds of the draws are pinned. Text tests also touch shared settings: the current culture,
 * which is restored, and the language of Terms.
 */
using System.Globalization;

namespace Castlespin.Game.Tests;

/// <summary>Character and rune draws under a scripted random, rune sockets, short numbers, durations and colours.</summary>
[Collection("Engine")]
public class UtilPickFormatTests
{
    /// <summary>
    /// The first two rows and the last two sit on either side of a tier boundary: a tier draw of 57
    /// or 58, and of 93 or 94, leads to members of different tiers.
    /// </summary>
    [Theory]
    [InlineData(57, 2, eCHARACTER.Archer)]
    [InlineData(58, 3, eCHARACTER.Cat)]
    [InlineData(93, 8, eCHARACTER.Devil)]
    [InlineData(94, 10, eCHARACTER.Angel)]
    public void Random_character_draws_the_tier_then_a_member(int tierDraw, int memberDraw, eCHARACTER expected)
    {
        using var host = new HeadlessHost();
        var random = new ScriptedRandom(tierDraw, memberDraw);
        GameRandom.Source = random;
        Assert.Equal(expected, Util.GetRandomCharacter());
        // the member comes from the tier's own range
        var (min, max) = random.Asked[1];
        // Asked[0] is the tier draw and Asked[1] the member draw. Its upper bound is exclusive,
        // hence max - 1.
        Assert.InRange((int)expected, min, max - 1);
    }

    [Fact]
    public void Tier_character_of_an_unknown_tier_is_the_king()
    {
        using var host = new HeadlessHost();
        // No numbers are scripted, as the fallback to King should need no draw. S is treated as
        // unknown here, just like None.
        GameRandom.Source = new ScriptedRandom();
        Assert.Equal(eCHARACTER.King, Util.GetTierRandomCharacter(eTIER.S));
        Assert.Equal(eCHARACTER.King, Util.GetTierRandomCharacter(eTIER.None));
    }

    [Fact]
    public void Random_rune_key_draws_type_then_property_within_the_real_members()
    {
        using var host = new HeadlessHost();
        // 5 and 38 are the highest values the two draws can give, with exclusive bounds of 6 and
        // 39. They must map to real members, so neither range may take in an end marker. The tier
        // is passed through and not drawn.
        var random = new ScriptedRandom(5, 38);
        GameRandom.Source = random;
        var key = Util.GetRandomRuneKey(eTIER.A);
        Assert.Equal(new RuneKey(eTIER.A, eEQUIP_TYPE.Ring, eRUNE_PROPERTY.CritChanceAgainstFullHPEnemies), key);
        Assert.Equal([(0.0, 6.0), (0.0, 39.0)], random.Asked);
        // The key must survive the trip to its string form and back.
        Assert.Equal(key, Util.GetRuneKey(Util.GetRuneKeyStr(key)));
    }

    [Fact]
    public void Rune_slots_from_the_index_keyed_form()
    {
        var b = new RuneKey(eTIER.B, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)5);
        var d = new RuneKey(eTIER.D, eEQUIP_TYPE.Weapon, 0);
        // Keys are zero-based positions in text form. The highest key sets the length, so "3"
        // gives four slots, and positions without a key become null.
        var slots = Util.ConvertRuneSlot(new Dictionary<string, RuneKey> { ["1"] = b, ["3"] = d });
        Assert.Equal([null, b, null, d], slots);
        Assert.Empty(Util.ConvertRuneSlot(new Dictionary<string, RuneKey>()));
        // A key that is not a number is rejected, not skipped.
        Assert.Throws<FormatException>(() => Util.ConvertRuneSlot(new Dictionary<string, RuneKey> { ["x"] = b }));
    }

    /// <summary>
    /// Below 1000 the value is rounded to a whole number without a suffix, so 999.5 becomes "1,000"
    /// and not "1k". From 1000 on it is cut to one decimal, never rounded up: 1550 gives 1.5k and
    /// 999999 gives 999.9k. "t" is the last suffix, so 1.5e15 reads 1500t. Negative numbers get no
    /// suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1,000")]
    [InlineData(-5000, "-5,000")]
    [InlineData(1000, "1k")]
    [InlineData(1099, "1k")]
    [InlineData(1550, "1.5k")]
    [InlineData(999999, "999.9k")]
    [InlineData(2500000, "2.5m")]
    [InlineData(7.25e9, "7.2b")]
    [InlineData(1e12, "1t")]
    [InlineData(1.5e15, "1500t")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void Short_numbers(double value, string text)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting swaps the comma and the point, so "1,000" and "1.5k" can only pass
            // if the method ignores the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(text, Util.GetConvertValue(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Once there are hours, seconds are dropped: 1 h 0 min 30 s reads "1h 0m". Whole days are
    /// dropped too, so one day and two hours reads "2h 0m".
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 30, "1시간 0분", "1h 0m")]
    [InlineData(0, 0, 0, 59, "59초", "59s")]
    [InlineData(0, 0, 5, 30, "5분 30초", "5m 30s")]
    [InlineData(1, 2, 0, 0, "2시간 0분", "2h 0m")]
    [InlineData(0, 0, 0, 0, "0초", "0s")]
    public void Durations_show_two_units_and_no_days(int days, int hours, int minutes, int seconds, string ko, string en)
    {
        using var world = new OperationWorld(inLobby: false);
        var span = new TimeSpan(days, hours, minutes, seconds);
        // The Korean text is expected before any language is chosen, so this check must stay ahead
        // of the switch to English.
        Assert.Equal(ko, Util.FormatTimeSpan(span));
        Terms.TrySetLanguage("en");
        Assert.Equal(en, Util.FormatTimeSpan(span));
    }

    [Fact]
    public void Tier_and_element_colours()
    {
        Assert.Equal("#FFFFFF", Util.GetTierColorStr(eTIER.D));
        Assert.Equal("#661A1A", Util.GetTierColorStr(eTIER.SS));
        Assert.Equal("#FFFFFF", Util.GetTierColorStr(eTIER.None));
        Assert.Equal(Color.White, Util.GetTierColor(eTIER.None));
        Assert.Equal(new Color(0.2f, 0.45f, 1f, 1f), Util.GetTierColor(eTIER.C));
        // None is fully transparent here, whereas an unknown tier is opaque white.
        Assert.Equal(new Color(0, 0, 0, 0), Util.GetSkillPropertyColor(eSKILL_PROPERTY.None));
        Assert.Equal(new Color(0.4f, 0.75f, 1f), Util.GetSkillPropertyColor(eSKILL_PROPERTY.Ice));
    }

    [Fact]
    public void Child_lookup_walks_active_objects_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Enemy");
        var hidden = new SceneObject("Body", root.Transform, active: false);
        // This Center comes first in the hierarchy, but its parent is inactive, so the search must
        // pass over the whole branch and return the one under Body2.
        new SceneObject("Center", hidden.Transform);
        var body = new SceneObject("Body2", root.Transform);
        var center = new SceneObject("Center", body.Transform);
        Assert.Same(center.Transform, Util.FindChildObject(root, "Center"));
        // The search includes the root itself, and a name that is not found gives null.
        Assert.Same(root.Transform, Util.FindChildObject(root, "Enemy"));
        Assert.Null(Util.FindChildObject(root, "FirePosition"));
    }
}
