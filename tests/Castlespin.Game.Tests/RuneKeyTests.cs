/*
 * Pins the exact text of a rune key, which serves as a dictionary key in save data, so a changed
 * character would stop stored runes from being found. Keys go through Util to text and back, and
 * the text is also compared with what SaveJson writes for the same RuneKey.
 */
using System.Globalization;

namespace Castlespin.Game.Tests;

public class RuneKeyTests
{
    /// <summary>
    /// Enums are written as numbers, and None is -1, so the last case is the one that puts minus
    /// signs into the text.
    /// </summary>
    [Theory]
    [InlineData(eTIER.SS, eEQUIP_TYPE.Weapon, eRUNE_PROPERTY.DamageIncreaseAbove70PercentHP, "{\"Tier\":5,\"Type\":3,\"Property\":12}")]
    [InlineData(eTIER.D, eEQUIP_TYPE.Hat, eRUNE_PROPERTY.CritChanceIncrease, "{\"Tier\":0,\"Type\":0,\"Property\":0}")]
    [InlineData(eTIER.B, eEQUIP_TYPE.Weapon, eRUNE_PROPERTY.CritChanceIncrease, "{\"Tier\":2,\"Type\":3,\"Property\":0}")]
    [InlineData(eTIER.None, eEQUIP_TYPE.None, eRUNE_PROPERTY.CritChanceAgainstFullHPEnemies, "{\"Tier\":-1,\"Type\":-1,\"Property\":38}")]
    public void Key_string_is_exact_and_reads_back(eTIER tier, eEQUIP_TYPE type, eRUNE_PROPERTY property, string text)
    {
        var key = Util.GetRuneKey(tier, type, property);
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // a culture with its own minus sign must not leak into a saved key
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            Assert.Equal(System.Text.Encoding.UTF8.GetBytes(text), System.Text.Encoding.UTF8.GetBytes(Util.GetRuneKeyStr(key)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        Assert.Equal(key, Util.GetRuneKey(text));
    }

    [Fact]
    public void Key_string_matches_the_key_form_inside_documents()
    {
        var key = new RuneKey(eTIER.A, eEQUIP_TYPE.Necklace, eRUNE_PROPERTY.LogCooldownReduction);
        Assert.Equal(SaveJson.Serialize(key), Util.GetRuneKeyStr(key));
    }
}
