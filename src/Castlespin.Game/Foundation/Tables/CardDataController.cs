/*
 * Gives each card from 0 up to Max a row, with the tier decided by its place in the enum.
 */
namespace Castlespin.Game;

public sealed class CardDataController
{
    /// <summary>
    /// Cards declared before this one are tier B; this one and those after it are tier A.
    /// </summary>
    private const eCARD FirstTierA = eCARD.ChainReaction;

    public IReadOnlyDictionary<eCARD, CardData> CardTable { get; }

    public CardDataController()
    {
        var cards = new Dictionary<eCARD, CardData>();
        for (var card = (eCARD)0; card < eCARD.Max; card++)
            cards.Add(card, new CardData(card < FirstTierA ? eTIER.B : eTIER.A, true));
        CardTable = cards;
    }
}
