using System.Globalization;

namespace Castlespin.Game;

/// <summary>The texts of a card as the offers and the card history show them.</summary>
public static class CardTexts
{
    /// <summary>The card's description; three cards name the battle coins they would take.</summary>
    public static string Description(eCARD card)
    {
        string text = Terms.Get(EnumName.Of(card) + "_des");
        if (card is eCARD.GoldenWall or eCARD.SpinJackpot or eCARD.LightSword)
            text = string.Format(CultureInfo.InvariantCulture, text, (long)(GameMgr.Instance?.Coin ?? 0));
        return text;
    }
}
